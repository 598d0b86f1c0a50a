using PetriLab.Engine;

namespace PetriLab.Scenes;

/// <summary>
/// The pad's buttons beside a tutorial screen's picture, for the screens that name a control: the
/// d-pad with A and B to carry and drop, LB and RB to turn, LT and RT to take a potion, X to
/// research. Drawn from the game's button shapes and a letter; shown while the pad is in use.
/// </summary>
public sealed class PadPictures(WidgetFactory ui)
{
    private static readonly RgbaColor Face = new(0.78f, 0.84f, 0.92f, 1f);
    private static readonly RgbaColor Sunk = new(0.55f, 0.6f, 0.7f, 1f);
    private static readonly RgbaColor Letter = new(0.05f, 0.08f, 0.14f, 1f);
    private static readonly RgbaColor Green = new(0.35f, 0.8f, 0.4f, 1f);
    private static readonly RgbaColor Red = new(0.92f, 0.38f, 0.32f, 1f);
    private static readonly RgbaColor Blue = new(0.35f, 0.6f, 0.98f, 1f);
    private const float LetterSize = 60f, ShoulderLetterSize = 54f;

    /// <summary>The screen's pad buttons in a group of their own under <paramref name="parent"/>, or none for a screen that names no control.</summary>
    public SceneObject? Draw(int screen, SceneObject parent)
    {
        if (screen is not (1 or 2 or 4 or 5)) return null;
        var group = ui.Panel($"TutorialPad0{screen}", parent);
        switch (screen)
        {
            case 1:
                Cross(group, 50f, 630f, 200f);
                Round(group, "A", 860f, 620f, 120f, Green);
                Round(group, "B", 860f, 780f, 120f, Red);
                break;
            case 2:
                Shoulder(group, "LB", 320f, 830f);
                Shoulder(group, "RB", 600f, 830f);
                break;
            case 4:
                Shoulder(group, "LT", 70f, 585f);
                Shoulder(group, "RT", 250f, 585f);
                break;
            case 5:
                Round(group, "X", 100f, 875f, 100f, Blue);
                break;
        }
        return group;
    }

    /// <summary>A face button: a disc of its colour with its letter.</summary>
    private void Round(SceneObject p, string letter, float x, float y, float size, RgbaColor colour)
    {
        Picture(p, "button_round", x, y, size, size, colour);
        Label(p, letter, x, y, size, size, LetterSize);
    }

    /// <summary>A shoulder button or trigger: a wide key with its name.</summary>
    private void Shoulder(SceneObject p, string name, float x, float y)
    {
        const float width = 160f, height = 84f;
        Picture(p, "button", x, y, width, height, Face);
        Label(p, name, x, y, width, height, ShoulderLetterSize);
    }

    /// <summary>The d-pad: two flat bars crossed, the middle sunk.</summary>
    private void Cross(SceneObject p, float x, float y, float size)
    {
        float arm = size / 3f;
        Picture(p, null, x + arm, y, arm, size, Face);
        Picture(p, null, x, y + arm, size, arm, Face);
        Picture(p, null, x + arm * 1.25f, y + arm * 1.25f, arm / 2f, arm / 2f, Sunk);
    }

    private void Picture(SceneObject p, string? sprite, float x, float y, float width, float height, RgbaColor tint)
    {
        ui.Image("TutorialPad_" + (sprite ?? "flat"), p, x, y, width, height, sprite, tint).RaycastTarget = false;
    }

    private void Label(SceneObject p, string text, float x, float y, float width, float height, float size)
    {
        ui.Text("TutorialPadLabel", p, x, y, width, height, text, size).Color = Letter;
    }
}
