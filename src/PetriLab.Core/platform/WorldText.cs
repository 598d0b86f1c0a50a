namespace PetriLab.Platform;

/// <summary>A text drawn in world space, centred on its object; <see cref="size"/> is the line height in world units.</summary>
public sealed class WorldText : Component
{
    public string text { get; set; } = "";
    public RgbaColor color { get; set; } = RgbaColor.White;
    public float size { get; set; } = 0.5f;
    public int sortingOrder { get; set; }

    public long CreationOrder => creationId;
}
