using System.Numerics;

namespace PetriLab.Engine;

/// <summary>
/// An axis-aligned box in world space: <see cref="Size"/> and <see cref="Offset"/> in the object's
/// own units, scaled with it; a quarter turn swaps the box's width and height.
/// </summary>
public sealed class BoxCollider : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }

    public string Tag => GameObject.Tag;

    /// <summary>World-space bounds: minimum and maximum corner.</summary>
    public (Vector2 min, Vector2 max) WorldBounds()
    {
        GameObject.GetWorld(out var position, out var rotation, out var scale);
        var (sin, cos) = SceneObject.SinCos(rotation);
        var scaled = new Vector2(Offset.X * scale.X, Offset.Y * scale.Y);
        var centre = new Vector2(position.X + scaled.X * cos - scaled.Y * sin, position.Y + scaled.X * sin + scaled.Y * cos);
        float hx = MathF.Abs(Size.X * scale.X) / 2f, hy = MathF.Abs(Size.Y * scale.Y) / 2f;
        if (MathF.Abs(sin) > 0.5f) (hx, hy) = (hy, hx);
        return (new Vector2(centre.X - hx, centre.Y - hy), new Vector2(centre.X + hx, centre.Y + hy));
    }

    /// <summary>Whether a world point lies inside the box (edges included).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var (min, max) = WorldBounds();
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }
}
