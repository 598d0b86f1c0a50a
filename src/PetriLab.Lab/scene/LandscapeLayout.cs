using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Scenes;

/// <summary>
/// Where the play screen stands in a window wider than tall: the table at the left, as tall as
/// the window allows, and beside it, from the top, the score and cures with the menu button, the
/// doctor and his bubble with the potion hints under it, the shelf, the hand and waiting shapes
/// with the research and rotation buttons; along the bottom the banner's strip. The waiting
/// shape is shown larger than in portrait, so that its viruses read. The table keeps its world
/// units (cells at 0..9); the camera shows the table and the panel whole, centred in the window.
/// Rectangles are in world units: left, top, width, height.
/// </summary>
public static class LandscapeLayout
{
    private const float ViewLeft = -0.9f, ViewRight = 19.3f, ViewBottom = -1.9f, ViewTop = 10.3f;

    public static readonly Vector3 HandArea = new(13.6f, 1f, 0f);
    public static readonly Vector3 WaitingArea = new(17.7f, 1.7f, 0f);
    public static readonly Vector3 ResearchButton = new(11f, 0.9f, 0f);
    public static readonly Vector3 RotationButton = new(17.7f, -0.55f, 0f);
    public static readonly Vector3 DoctorPosition = new(11.5f, 6.7f, 0f);
    public const float ShelfY = 4.2f;
    public const float RotationIconSize = 1.4f;
    public const float WaitingScale = 1.4f;

    public static readonly WorldRect ScoreLabel = new(10.3f, 10.1f, 4f, 0.7f);
    public static readonly WorldRect ScoreValue = new(14.5f, 10.15f, 3.1f, 0.8f);
    public static readonly WorldRect KillsLabel = new(10.3f, 9.3f, 4f, 0.7f);
    public static readonly WorldRect KillsValue = new(14.5f, 9.35f, 3.1f, 0.8f);
    public const float LabelSize = 0.42f, ValueSize = 0.6f;
    public static readonly WorldRect MenuButton = WorldRect.Around(new Vector2(18.65f, 9.75f), 0.9f, 0.9f);
    public static readonly WorldRect Bubble = new(12.5f, 8.1f, 6.6f, 1.25f);
    public static readonly WorldRect Hint = new(12.5f, 6.6f, 6.6f, 0.7f);
    public const float HintSize = 0.38f;
    public static readonly WorldRect Research = WorldRect.Around(new Vector2(ResearchButton.X, ResearchButton.Y), 1.2f, 1.2f);
    public static readonly WorldRect ResearchPoints = new(10.45f, 0.25f, 1.6f, 0.55f);
    public const float ResearchPointsSize = 0.4f;
    public static readonly WorldRect Rotation = WorldRect.Around(new Vector2(RotationButton.X, RotationButton.Y), 1.5f, 1.5f);
    // Along the bottom, under the table's edge and the panel, in the middle of the window as over the menus.
    public static readonly WorldRect Banner = WorldRect.Around(new Vector2((ViewLeft + ViewRight) / 2f, -1.45f), 5.74f, 0.85f);

    /// <summary>The eight potion slots in one row across the panel.</summary>
    public static Vector3 PotionSlot(int index) => new(10.9f + index * (7.7f / 7f), ShelfY, 0f);

    /// <summary>Points the camera so that the table and the panel fill the canvas as far as its shape allows, centred.</summary>
    public static void Aim(Camera camera)
    {
        var letterbox = camera.Letterbox;
        float aspect = letterbox.Width / Letterbox.CanvasHeight;
        camera.WorldHeight = MathF.Max(ViewTop - ViewBottom, (ViewRight - ViewLeft) / aspect);
        camera.Centre = new Vector2((ViewLeft + ViewRight) / 2f, (ViewBottom + ViewTop) / 2f);
    }

    /// <summary>
    /// The banner's rectangle in the column: along the bottom, and never over the menus, which a window
    /// nearer square than 16:10 would put it on (its view reaches further below the table).
    /// </summary>
    public static CanvasRect BannerIn(Camera camera, WorldRect banner)
    {
        var rect = InColumn(camera, banner);
        float clear = MenuLayout.MenusBottom + 10f;
        return rect.Y >= clear ? rect : rect with { Y = clear };
    }

    /// <summary>A world rectangle as a widget's rectangle in the canvas's column, where the play screen's widgets are placed.</summary>
    public static CanvasRect InColumn(Camera camera, WorldRect world)
    {
        var topLeft = camera.WorldToCanvas(new Vector2(world.Left, world.Top));
        var bottomRight = camera.WorldToCanvas(new Vector2(world.Left + world.Width, world.Top - world.Height));
        var column = camera.Letterbox.Column;
        return new CanvasRect(topLeft.X - column.X, topLeft.Y - column.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }
}
