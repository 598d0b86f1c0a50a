using PetriLab.Platform;

namespace PetriLab.Frontend;

/// <summary>The game's texts in two languages. For now it holds the three hints a resting potion shows over a cell.</summary>
public sealed class Localization : Component
{
    public SceneObject go_cureVirus = null!;
    public SceneObject go_potionCanBeUsed = null!;
    public SceneObject go_potionCanNotBeUsed = null!;
    /// <summary>
    /// The only language state of the class. Code that sets it directly gets the same result as
    /// ChangeLanguage, because Update reads it afresh each frame. The initial true is what remains
    /// when Start finds no usable value.
    /// </summary>
    public bool isEnglish = true;

    /// <summary>Hides the three potion hints.</summary>
    public void HidePotionHints()
    {
        // Update never touches the active state of these three, so they stay hidden through later
        // frames and language switches until other code activates them.
        go_cureVirus.SetActive(false);
        go_potionCanBeUsed.SetActive(false);
        go_potionCanNotBeUsed.SetActive(false);
    }
}
