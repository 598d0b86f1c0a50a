using PetriLab.Art.Pictures;
using PetriLab.Scenes;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// The scale the art must be painted at for a window: a block's pixels on screen over its design
/// pixels, rounded up to an eighth (so a window dragged a little larger repaints nothing, and every
/// picture's pixel size stays whole), never below the design size nor above the finest book.
/// </summary>
public static class ArtDensity
{
    public const float Step = 0.125f;

    /// <summary>The scale for a canvas drawn <paramref name="letterboxScale"/> window pixels per canvas unit.</summary>
    public static float Needed(float letterboxScale)
    {
        float onScreen = letterboxScale * LabLayout.CanvasUnitsPerWorldUnit / LabArt.BlockPixelsPerUnit;
        // A hair under a step is taken as the step, so float noise never asks for one more.
        float steps = MathF.Ceiling(onScreen / Step - 1e-3f);
        return Math.Clamp(steps * Step, 1f, ArtBook.MaxScale);
    }

    /// <summary>
    /// Whether art at <paramref name="atlas"/> should be painted again for a window that needs
    /// <paramref name="needed"/>: it is too coarse, or so fine that linear filtering would skip
    /// its texels (more than two to a pixel) and waste memory.
    /// </summary>
    public static bool Repaint(float atlas, float needed) => needed > atlas || atlas > 2f * needed;
}
