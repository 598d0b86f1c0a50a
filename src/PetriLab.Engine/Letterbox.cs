using System.Numerics;

namespace PetriLab.Engine;

/// <summary>
/// The canvas scaled uniformly into the window and centred, with bars where the aspect differs.
/// Canvas units have their origin at the top-left, y downwards, like pixels. The canvas is the
/// 1080 × 1920 portrait column, unless it follows the window's shape: then a window wider than
/// tall gets a landscape canvas, 1920 tall and as wide as the window's aspect makes it (no bars),
/// with the column centred in it.
/// </summary>
public sealed class Letterbox
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public int WindowWidth { get; private set; } = 540;
    public int WindowHeight { get; private set; } = 960;
    public float Scale { get; private set; } = 0.5f;
    public Vector2 Offset { get; private set; }

    /// <summary>Whether a window wider than tall gets a landscape canvas; off, every window shows the column.</summary>
    public bool FollowsWindowShape
    {
        get => follows;
        set
        {
            follows = value;
            SetWindowSize(WindowWidth, WindowHeight);
        }
    }

    private bool follows;

    public bool Landscape { get; private set; }

    /// <summary>The canvas's width now: the column's, or a landscape window's.</summary>
    public float Width { get; private set; } = CanvasWidth;

    /// <summary>The whole canvas.</summary>
    public CanvasRect Whole => new(0f, 0f, Width, CanvasHeight);

    /// <summary>The 1080 × 1920 column in the middle of the canvas, which widgets are placed in.</summary>
    public CanvasRect Column => new((Width - CanvasWidth) / 2f, 0f, CanvasWidth, CanvasHeight);

    public void SetWindowSize(int width, int height)
    {
        WindowWidth = Math.Max(1, width);
        WindowHeight = Math.Max(1, height);
        Landscape = follows && WindowWidth > WindowHeight;
        Width = Landscape ? CanvasHeight * WindowWidth / WindowHeight : CanvasWidth;
        Scale = MathF.Min(WindowWidth / Width, WindowHeight / CanvasHeight);
        Offset = new Vector2((WindowWidth - Width * Scale) / 2f, (WindowHeight - CanvasHeight * Scale) / 2f);
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - Offset) / Scale;
    public Vector2 CanvasToScreen(Vector2 canvas) => Offset + canvas * Scale;

    /// <summary>The window point over a point given in the column's own units, as the menus' places are.</summary>
    public Vector2 ColumnToScreen(Vector2 column) => CanvasToScreen(new Vector2(column.X + (Width - CanvasWidth) / 2f, column.Y));
}
