using PetriLab.Engine;

namespace PetriLab.Frontend;

/// <summary>
/// The captions of the options' symbols switch: "SYMBOLS ON" or "SYMBOLS OFF" as the symbols are, in
/// the language of the moment. Kept after every frame's updates, so a switch by F2 or a change of
/// language shows in the same frame.
/// </summary>
public sealed class SymbolsOptionTexts : Component
{
    public ColourSymbols ColourSymbols = null!;
    public Localization LocalizationRef = null!;
    public UiText SymbolsOnCaption = null!;
    public UiText SymbolsOffCaption = null!;

    protected override void LateUpdate()
    {
        bool english = LocalizationRef.isEnglish;
        Write(SymbolsOnCaption, english ? "SYMBOLS ON" : "СИМВОЛЫ ВКЛ", english ? 95 : 85);
        Write(SymbolsOffCaption, english ? "SYMBOLS OFF" : "СИМВОЛЫ ВЫКЛ", english ? 95 : 85);
        SymbolsOnCaption.GameObject.SetActive(ColourSymbols.SymbolsOn);
        SymbolsOffCaption.GameObject.SetActive(!ColourSymbols.SymbolsOn);
    }

    private static void Write(UiText widget, string text, float size)
    {
        widget.Text = text;
        widget.FontSize = size;
    }
}
