using PetriLab.Engine;

namespace PetriLab.Frontend;

/// <summary>
/// The captions of the options' symbols switch: "SYMBOLS ON" or "SYMBOLS OFF" as the symbols are, in
/// the language of the moment. Kept after every frame's updates, so a switch by F2 or a change of
/// language shows in the same frame.
/// </summary>
public sealed class SymbolsOptionTexts : Component
{
    public ColourSymbols colourSymbols = null!;
    public Localization localizationRef = null!;
    public UiText symbolsOn_OPTIONS = null!;
    public UiText symbolsOff_OPTIONS = null!;

    protected override void LateUpdate()
    {
        bool english = localizationRef.isEnglish;
        Write(symbolsOn_OPTIONS, english ? "SYMBOLS ON" : "СИМВОЛЫ ВКЛ", english ? 135 : 110);
        Write(symbolsOff_OPTIONS, english ? "SYMBOLS OFF" : "СИМВОЛЫ ВЫКЛ", english ? 135 : 110);
        symbolsOn_OPTIONS.GameObject.SetActive(colourSymbols.symbolsOn);
        symbolsOff_OPTIONS.GameObject.SetActive(!colourSymbols.symbolsOn);
    }

    private static void Write(UiText widget, string text, float size)
    {
        widget.Text = text;
        widget.FontSize = size;
    }
}
