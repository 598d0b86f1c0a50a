using Microsoft.Xna.Framework;
using PetriLab.Engine;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// Writes each frame's picture as a draw list and tells whether it differs from the one last shown,
/// so that a frame that would repaint the same pixels need not be drawn. Order: the world by sorting
/// order, the widgets, then the world's sprites that go over the widgets (a held shape). Needs no
/// graphics device.
/// </summary>
public sealed class FrameRecorder
{
    private readonly WorldLayer world = new();
    private DrawList recorded = new();
    private DrawList shown = new();
    private bool fresh;

    /// <summary>The picture last handed out by <see cref="Show"/>; empty before the first.</summary>
    public DrawList Shown => shown;

    /// <summary>Records the scene's picture for this frame; true when it differs from <see cref="Shown"/>.</summary>
    public bool Record(Scene scene)
    {
        var letterbox = scene.Camera.Letterbox;
        recorded.Begin(letterbox.WindowWidth, letterbox.WindowHeight, CanvasOnScreen(letterbox));
        world.AddUnderCanvas(recorded, scene);
        WidgetLayer.Add(recorded, scene);
        world.AddOverCanvas(recorded, scene);
        fresh = true;
        return !recorded.SameAs(shown);
    }

    /// <summary>The picture to put on screen: the last one recorded, which later frames are then compared with.</summary>
    public DrawList Show()
    {
        if (fresh) (shown, recorded) = (recorded, shown);
        fresh = false;
        return shown;
    }

    private static Rectangle CanvasOnScreen(Letterbox letterbox)
    {
        var topLeft = letterbox.CanvasToScreen(System.Numerics.Vector2.Zero);
        var bottomRight = letterbox.CanvasToScreen(new System.Numerics.Vector2(letterbox.Width, Letterbox.CanvasHeight));
        int left = (int)MathF.Round(topLeft.X), top = (int)MathF.Round(topLeft.Y);
        return new Rectangle(left, top, (int)MathF.Round(bottomRight.X) - left, (int)MathF.Round(bottomRight.Y) - top);
    }
}
