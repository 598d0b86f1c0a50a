namespace PetriLab.Engine;

/// <summary>A picture filling its widget rectangle; with no sprite it is a plain rectangle of its colour.</summary>
public sealed class UiImage : Component
{
    public Sprite? Sprite { get; set; }
    public RgbaColor Color { get; set; } = RgbaColor.White;
    /// <summary>Whether the image takes clicks (and so hides the widgets under it).</summary>
    public bool RaycastTarget { get; set; } = true;
}
