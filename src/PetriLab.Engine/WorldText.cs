namespace PetriLab.Engine;

/// <summary>A text drawn in world space, centred on its object; <see cref="Size"/> is the line height in world units.</summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = "";
    public RgbaColor Color { get; set; } = RgbaColor.White;
    public float Size { get; set; } = 0.5f;
    public int SortingOrder { get; set; }

    public long CreationOrder => creationId;
}
