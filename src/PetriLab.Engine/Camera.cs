using System.Numerics;

namespace PetriLab.Engine;

/// <summary>
/// The orthographic main camera: the world point at the canvas centre and how many world units the
/// canvas height spans. Screen points go through the letterbox first.
/// </summary>
public sealed class Camera
{
    public Letterbox Letterbox { get; } = new();
    public Vector2 Centre { get; set; }
    public float WorldHeight { get; set; } = 10f;

    public float WorldUnitsPerCanvasUnit => WorldHeight / Letterbox.CanvasHeight;

    public Vector2 CanvasToWorld(Vector2 canvas)
    {
        float k = WorldUnitsPerCanvasUnit;
        return new Vector2(Centre.X + (canvas.X - Letterbox.Width / 2f) * k, Centre.Y - (canvas.Y - Letterbox.CanvasHeight / 2f) * k);
    }

    public Vector2 WorldToCanvas(Vector2 world)
    {
        float k = WorldUnitsPerCanvasUnit;
        return new Vector2(Letterbox.Width / 2f + (world.X - Centre.X) / k, Letterbox.CanvasHeight / 2f - (world.Y - Centre.Y) / k);
    }

    public Vector2 ScreenToWorld(Vector2 screen) => CanvasToWorld(Letterbox.ScreenToCanvas(screen));
    public Vector2 WorldToScreen(Vector2 world) => Letterbox.CanvasToScreen(WorldToCanvas(world));
}
