using System.Numerics;

namespace PetriLab.Scenes;

/// <summary>A rectangle in world units: its left edge, its top (world y runs up), width and height.</summary>
public readonly record struct WorldRect(float Left, float Top, float Width, float Height)
{
    public static WorldRect Around(Vector2 centre, float width, float height) => new(centre.X - width / 2f, centre.Y + height / 2f, width, height);
}
