using PetriLab.Art.Pictures;
using PetriLab.Scenes;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// The scale the art must be painted at for a window: a block's pixels on screen over its design
/// pixels, rounded up to an eighth (so a window dragged a little larger repaints nothing, and every
/// picture's pixel size stays whole), between the coarsest book and the finest. A window smaller
/// than the design size gets art as coarse as its own pixels, so nothing is shrunk far on screen.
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
        return Math.Clamp(steps * Step, ArtBook.MinScale, ArtBook.MaxScale);
    }
}
