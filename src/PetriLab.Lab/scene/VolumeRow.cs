using PetriLab.Engine;
using PetriLab.Frontend;

namespace PetriLab.Scenes;

/// <summary>A sound's level beside its switch in the options: a − button, the level, a + button.</summary>
public static class VolumeRow
{
    private const float SignSize = 130f, NumberSize = 90f;

    public static void Build(WidgetFactory ui, SceneObject panel, string name, CanvasRect part, Action<int> step, Func<int> level)
    {
        MenuLook.TextButton(ui, name + "Down", panel, MenuLayout.LevelMinus(part), SignSize, () => step(-1)).Text = "-";
        MenuLook.TextButton(ui, name + "Up", panel, MenuLayout.LevelPlus(part), SignSize, () => step(1)).Text = "+";
        var number = MenuLook.Line(ui, name + "Number", panel, MenuLayout.LevelNumber(part), "", NumberSize, MenuLook.Ink);
        var shown = number.GameObject.AddComponent<LevelNumber>();
        shown.Caption = number;
        shown.Level = level;
    }
}
