using System.Numerics;

namespace PetriLab.Engine;

/// <summary>
/// The 1080 × 1920 portrait canvas scaled uniformly into the window and centred, with bars where
/// the aspect differs. Canvas units have their origin at the top-left, y downwards, like pixels.
/// </summary>
public sealed class Letterbox
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public int WindowWidth { get; private set; } = 540;
    public int WindowHeight { get; private set; } = 960;
    public float Scale { get; private set; } = 0.5f;
    public Vector2 Offset { get; private set; }

    public void SetWindowSize(int width, int height)
    {
        WindowWidth = Math.Max(1, width);
        WindowHeight = Math.Max(1, height);
        Scale = MathF.Min(WindowWidth / CanvasWidth, WindowHeight / CanvasHeight);
        Offset = new Vector2((WindowWidth - CanvasWidth * Scale) / 2f, (WindowHeight - CanvasHeight * Scale) / 2f);
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - Offset) / Scale;
    public Vector2 CanvasToScreen(Vector2 canvas) => Offset + canvas * Scale;
}
