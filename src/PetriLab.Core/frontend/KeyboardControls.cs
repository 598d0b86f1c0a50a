using PetriLab.Game;
using PetriLab.Platform;

namespace PetriLab.Frontend;

/// <summary>Keys call the very handlers the buttons call, so a key never gets round a rule.</summary>
public sealed class KeyboardControls : Component
{
    public GameManager gameManagerRef = null!;

    protected internal override void Update()
    {
        if (Scene.Keys.WasPressed(GameKey.Rotate)) gameManagerRef.TurnActiveBlockShape();
        if (Scene.Keys.WasPressed(GameKey.Space)) gameManagerRef.ResearchActivation();
    }
}
