using PetriLab.Platform;

namespace PetriLab.Potions;

/// <summary>The bonus menu offered every 500 points; play stops while it is shown.</summary>
public sealed class Bonus : Component
{
    public bool bonusMenuIsActive;
}
