namespace PetriLab.Platform;

/// <summary>A text in its widget rectangle, centred vertically; the font size is in canvas units.</summary>
public sealed class UiText : Component
{
    public string text { get; set; } = "";
    public float fontSize { get; set; } = 48;
    public RgbaColor color { get; set; } = RgbaColor.White;
    public TextAlignment alignment { get; set; } = TextAlignment.Center;
}
