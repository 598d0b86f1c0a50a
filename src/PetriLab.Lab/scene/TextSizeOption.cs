using PetriLab.Engine;
using PetriLab.Frontend;

namespace PetriLab.Scenes;

/// <summary>The options' row that steps the text and interface size through 100, 125 and 150 per cent; the size lives on the canvas.</summary>
public static class TextSizeOption
{
    public static void Build(WidgetFactory ui, SceneObject panel, SceneObject canvas, Localization loc)
    {
        var size = canvas.AddComponent<InterfaceSize>();
        var caption = MenuLook.TextButton(ui, "TextSizeButton_Menu", panel, MenuLayout.OptionsTextSize, 95, size.Next);
        var texts = caption.GameObject.Parent!.AddComponent<TextSizeOptionTexts>();
        texts.Size = size;
        texts.LocalizationRef = loc;
        texts.Caption = caption;
    }
}
