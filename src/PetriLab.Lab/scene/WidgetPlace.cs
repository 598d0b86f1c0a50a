using PetriLab.Engine;

namespace PetriLab.Scenes;

/// <summary>
/// A play-screen widget's two places: the portrait one, from the place it was built at for the
/// portrait column, and a landscape one worked out from the camera, both at the interface's size; a
/// text's size goes with it unless the text sets its own. Laid out against the world, it keeps its
/// width at a larger interface.
/// </summary>
public sealed class WidgetPlace
{
    private readonly WidgetRect rect;
    private readonly CanvasRect built;
    private readonly UiText? text;
    private readonly float portraitFont;
    private readonly Func<PlayScreenGrowth, CanvasRect, CanvasRect> portrait;
    private readonly Func<Camera, PlayScreenGrowth, CanvasRect> landscape;
    private readonly float landscapeFont;

    /// <param name="portrait">The portrait place at a size, from the built one.</param>
    /// <param name="landscapeFont">The text's size in world units in landscape; 0 leaves the size alone.</param>
    public WidgetPlace(SceneObject widget, Func<PlayScreenGrowth, CanvasRect, CanvasRect> portrait, Func<Camera, PlayScreenGrowth, CanvasRect> landscape, float landscapeFont = 0f)
    {
        rect = widget.RequireComponent<WidgetRect>();
        rect.KeepsWidth = true;
        built = new CanvasRect(rect.AnchoredPosition.X, rect.AnchoredPosition.Y, rect.SizeDelta.X, rect.SizeDelta.Y);
        text = landscapeFont > 0f ? widget.RequireComponent<UiText>() : null;
        portraitFont = text?.FontSize ?? 0f;
        this.portrait = portrait;
        this.landscape = landscape;
        this.landscapeFont = landscapeFont;
    }

    public void Apply(Camera camera, PlayScreenGrowth growth)
    {
        if (!camera.Letterbox.Landscape)
        {
            var at = portrait(growth, built);
            rect.SetFixed(at.X, at.Y, at.Width, at.Height);
            if (text is not null) text.FontSize = portraitFont;
            return;
        }
        var place = landscape(camera, growth);
        rect.SetFixed(place.X, place.Y, place.Width, place.Height);
        // The text grows with the interface when drawn; here it keeps its size on screen at 100%.
        if (text is not null) text.FontSize = landscapeFont * growth.Zoom / camera.WorldUnitsPerCanvasUnit;
    }
}
