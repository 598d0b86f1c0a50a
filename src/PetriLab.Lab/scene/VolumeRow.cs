using PetriLab.Engine;
using PetriLab.Frontend;

namespace PetriLab.Scenes;

/// <summary>A sound's level beside its switch in the options: a − button, the level, a + button; the signs are bars, not letters, so no font can thin them.</summary>
public static class VolumeRow
{
    private const float NumberSize = 90f, BarLength = 52f, BarThickness = 13f;

    public static void Build(WidgetFactory ui, SceneObject panel, string name, CanvasRect part, Action<int> step, Func<int> level)
    {
        var down = MenuLook.Button(ui, name + "Down", panel, MenuLayout.LevelMinus(part), () => step(-1)).GameObject;
        Bar(ui, name + "Down_Bar", down, MenuLayout.LevelMinus(part), BarLength, BarThickness);
        var upRect = MenuLayout.LevelPlus(part);
        var up = MenuLook.Button(ui, name + "Up", panel, upRect, () => step(1)).GameObject;
        Bar(ui, name + "Up_Across", up, upRect, BarLength, BarThickness);
        Bar(ui, name + "Up_Down", up, upRect, BarThickness, BarLength);
        // Level with the buttons' faces, which stand a little above their pictures' middle.
        var numberRect = MenuLayout.LevelNumber(part);
        var number = MenuLook.Line(ui, name + "Number", panel, numberRect with { Y = numberRect.Y - numberRect.Height * 0.05f }, "", NumberSize, MenuLook.Ink);
        var shown = number.GameObject.AddComponent<LevelNumber>();
        shown.Caption = number;
        shown.Level = level;
    }

    /// <summary>A bar in the captions' ink on the face of a button, which stands a little above the picture's middle.</summary>
    private static void Bar(WidgetFactory ui, string name, SceneObject button, CanvasRect rect, float width, float height)
    {
        float x = (rect.Width - width) / 2f, y = (rect.Height - height) / 2f - rect.Height * 0.05f;
        ui.Image(name, button, x, y, width, height, null, MenuLook.CaptionInk).RaycastTarget = false;
    }
}
