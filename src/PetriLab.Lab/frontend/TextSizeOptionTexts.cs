using PetriLab.Engine;

namespace PetriLab.Frontend;

/// <summary>
/// The caption of the options' text size row, "TEXT SIZE 125%", in the language of the moment. Kept
/// after every frame's updates, so a step or a change of language shows in the same frame; the
/// captions are written once, so showing one allocates nothing.
/// </summary>
public sealed class TextSizeOptionTexts : Component
{
    private static readonly string[] English = Captions("TEXT SIZE");
    private static readonly string[] Russian = Captions("РАЗМЕР ТЕКСТА");

    public InterfaceSize Size = null!;
    public Localization LocalizationRef = null!;
    public UiText Caption = null!;

    protected override void LateUpdate()
    {
        bool english = LocalizationRef.isEnglish;
        Caption.Text = (english ? English : Russian)[Size.Step];
        Caption.FontSize = english ? 95 : 85;
    }

    private static string[] Captions(string name) => Array.ConvertAll(InterfaceSize.Percents, percent => $"{name} {percent}%");
}
