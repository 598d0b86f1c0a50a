using PetriLab.Engine;
using PetriLab.Frontend;

namespace PetriLab.Scenes;

/// <summary>The options' row that switches the colour symbols, through the same handler as F2.</summary>
public static class SymbolsOption
{
    public static void Build(WidgetFactory ui, SceneObject panel, ColourSymbols symbols, Localization loc)
    {
        var (on, off) = MenuLook.SwitchButton(ui, "SymbolsButton_Menu", panel, MenuLayout.OptionsSymbols, 95, symbols.ToggleSymbols);
        var texts = on.GameObject.Parent!.AddComponent<SymbolsOptionTexts>();
        texts.ColourSymbols = symbols;
        texts.LocalizationRef = loc;
        texts.SymbolsOnCaption = on;
        texts.SymbolsOffCaption = off;
    }
}
