using System.Numerics;

namespace PetriLab.Platform;

/// <summary>A rectangle in canvas units: top-left corner and size, y downwards.</summary>
public readonly record struct CanvasRect(float x, float y, float width, float height)
{
    public Vector2 centre => new(x + width / 2f, y + height / 2f);

    public bool Contains(Vector2 p) => p.X >= x && p.X < x + width && p.Y >= y && p.Y < y + height;
}
