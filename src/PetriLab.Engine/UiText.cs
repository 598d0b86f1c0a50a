namespace PetriLab.Engine;

/// <summary>A text in its widget rectangle, centred vertically; the font size is in canvas units.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 48;
    public RgbaColor Color { get; set; } = RgbaColor.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}
