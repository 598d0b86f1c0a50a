using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Scenes;

/// <summary>
/// A play-screen widget's two places: the one it was built at for the portrait column, and a
/// landscape one worked out from the camera; a text's size goes with it unless the text sets its own.
/// Laid out against the world, it keeps its width at a larger interface.
/// </summary>
public sealed class WidgetPlace
{
    private readonly WidgetRect rect;
    private readonly Vector2 portraitPosition, portraitSize;
    private readonly UiText? text;
    private readonly float portraitFont;
    private readonly Func<Camera, CanvasRect> landscape;
    private readonly float landscapeFont;

    /// <param name="landscapeFont">The text's size in world units in landscape; 0 leaves the size alone.</param>
    public WidgetPlace(SceneObject widget, Func<Camera, CanvasRect> landscape, float landscapeFont = 0f)
    {
        rect = widget.RequireComponent<WidgetRect>();
        rect.KeepsWidth = true;
        portraitPosition = rect.AnchoredPosition;
        portraitSize = rect.SizeDelta;
        text = landscapeFont > 0f ? widget.RequireComponent<UiText>() : null;
        portraitFont = text?.FontSize ?? 0f;
        this.landscape = landscape;
        this.landscapeFont = landscapeFont;
    }

    public void Apply(Camera camera)
    {
        if (!camera.Letterbox.Landscape)
        {
            rect.SetFixed(portraitPosition.X, portraitPosition.Y, portraitSize.X, portraitSize.Y);
            if (text is not null) text.FontSize = portraitFont;
            return;
        }
        var place = landscape(camera);
        rect.SetFixed(place.X, place.Y, place.Width, place.Height);
        if (text is not null) text.FontSize = landscapeFont / camera.WorldUnitsPerCanvasUnit;
    }
}
