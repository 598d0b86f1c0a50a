using PetriLab.Engine;
using PetriLab.Frontend;

namespace PetriLab.Scenes;

/// <summary>The three hints a potion resting over a cell shows, in the strip between the score and the table; all hidden until asked for.</summary>
public static class PotionHints
{
    private const float Top = 226f, Height = 90f, FontSize = 60f;

    public static void Build(WidgetFactory ui, SceneObject parent, Localization localization)
    {
        localization.cureVirus = Hint(ui, parent, "Hint_CureVirus", new RgbaColor(0.55f, 1f, 0.45f, 1f));
        localization.go_cureVirus = localization.cureVirus.GameObject;
        localization.potionCanBeUsed = Hint(ui, parent, "Hint_PotionCanBeUsed", new RgbaColor(0.55f, 1f, 0.45f, 1f));
        localization.go_potionCanBeUsed = localization.potionCanBeUsed.GameObject;
        localization.potionCanNotBeUsed = Hint(ui, parent, "Hint_PotionCanNotBeUsed", new RgbaColor(1f, 0.45f, 0.4f, 1f));
        localization.go_potionCanNotBeUsed = localization.potionCanNotBeUsed.GameObject;
    }

    private static UiText Hint(WidgetFactory ui, SceneObject parent, string name, RgbaColor ink)
    {
        var hint = ui.Text(name, parent, 200f, Top, 860f, Height, "", FontSize);
        hint.Color = ink;
        hint.GameObject.SetActive(false);
        return hint;
    }
}
