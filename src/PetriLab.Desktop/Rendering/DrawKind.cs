namespace PetriLab.Desktop.Rendering;

/// <summary>What a <see cref="DrawCommand"/> draws.</summary>
public enum DrawKind
{
    /// <summary>A sprite turned and scaled about its centre at a point.</summary>
    Sprite,
    /// <summary>A sprite, or a flat colour when it has none, stretched over a rectangle.</summary>
    Rectangle,
    /// <summary>A line of text placed against an anchor point.</summary>
    Text,
}
