using System.Numerics;
using PetriLab.Engine;
using PetriLab.Rules;

namespace PetriLab.Scenes;

/// <summary>
/// The play screen at a larger interface: the counters, the menu button, the shelf's counts and the
/// research and rotation buttons grow by the size on screen, and the table fills what is left. The
/// table keeps its world units; the camera shows everything smaller by <see cref="Zoom"/>, and the
/// places around the table are worked out where they stand on screen at 100% (the layout's world
/// units there, the "frame"), moved to make room, then taken back into the world. Portrait: a
/// taller strip for the counters, the doctor's pushed down, the shelf and the hand strip pushed up.
/// Landscape: the side panel wider, the table at the left smaller, the doctor under the taller
/// counters; the shelf ends where it did in the world, so that every pop-up still reaches it.
/// At 100% every place is the layout's own, unchanged.
/// </summary>
public sealed class PlayScreenGrowth
{
    // Portrait, in canvas units: the strip above the counters' bottom grows with the size; the
    // bottom strip by as much as the taller buttons need to stay over the banner.
    private const float PortraitBottomGrowth = 160f;
    private const float CanvasPerFrame = LabLayout.CanvasUnitsPerWorldUnit;
    // Landscape, in frame units: the panel's right edge, its top, how much wider it gets, and the
    // counters' height that pushes the doctor down.
    private const float PanelRight = 19.3f, PanelTop = 10.3f, PanelWidth = 9f, PanelGrowth = 3f, CountersHeight = 1.75f;
    // The doctor's picture, smaller with the table, stands between the taller counters and the shelf.
    private const float DoctorDrop = 0.75f;
    private const float TableLeft = -0.9f, TableAcross = 11.2f;
    // The count's gap under the flask and its half height at 100%, in world units.
    private const float FlaskBelow = 0.6f, CountGap = 0.11f, CountHalf = 0.21f;

    private readonly Vector2 frameRef, worldRef;
    private readonly float topShift, bottomShift, stretch;

    public PlayScreenGrowth(bool landscape, float scale)
    {
        Landscape = landscape;
        Scale = scale;
        if (landscape)
        {
            float wider = (scale - 1f) * PanelGrowth;
            stretch = (PanelWidth + wider) / PanelWidth;
            Zoom = TableAcross / (TableAcross - wider);
            frameRef = worldRef = new Vector2(TableLeft, LabLayout.TableCentre.Y);
            topShift = (scale - 1f) * CountersHeight;
        }
        else
        {
            topShift = (scale - 1f) * LabLayout.CountersBottom;
            bottomShift = (scale - 1f) * PortraitBottomGrowth;
            const float table = TableSize.Cells * CanvasPerFrame;
            Zoom = table / (table - topShift - bottomShift);
            worldRef = new Vector2(LabLayout.TableTopEdge.X, LabLayout.TableTopEdge.Y);
            frameRef = worldRef - new Vector2(0f, topShift / CanvasPerFrame);
        }
    }

    public bool Landscape { get; }
    public float Scale { get; }

    /// <summary>How many times more of the world the camera shows than at 100%.</summary>
    public float Zoom { get; } = 1f;

    /// <summary>How much larger in the world a thing must be to grow by the size on screen.</summary>
    public float WorldGrowth => Scale == 1f ? 1f : Scale * Zoom;

    private bool Grown => Scale != 1f;

    /// <summary>Points the camera shown at 100% by the arrangement's own aim at this size.</summary>
    public void Zoomed(Camera camera)
    {
        if (!Grown) return;
        camera.Centre = World(camera.Centre);
        camera.WorldHeight *= Zoom;
    }

    /// <summary>The doctor's picture: under the taller counters.</summary>
    public Vector3 Doctor(Vector3 place) =>
        Grown ? World(Panel(place) - new Vector3(0f, Landscape ? (Scale - 1f) * DoctorDrop : topShift / CanvasPerFrame, 0f)) : place;

    /// <summary>The hand and waiting places and the buttons' markers.</summary>
    public Vector3 Bottom(Vector3 place) => Grown ? World(Panel(place) + new Vector3(0f, Landscape ? 0f : bottomShift / CanvasPerFrame, 0f)) : place;

    /// <summary>Slot <paramref name="index"/> of the shelf whose slots stand at <paramref name="slot"/> at 100%.</summary>
    public Vector3 Shelf(Func<int, Vector3> slot, int index)
    {
        if (!Grown) return slot(index);
        if (!Landscape) return Bottom(slot(index));
        // Spread from the first slot's new place to where the last one stands in the world.
        var first = Panel(slot(0));
        var last = Frame(slot(7));
        return World(Vector3.Lerp(first, new Vector3(last.X, first.Y, first.Z), index / 7f));
    }

    /// <summary>How far under its flask a potion's count stands, in world units.</summary>
    public float CountBelow(float below) => Grown ? FlaskBelow + (CountGap + CountHalf * Scale) * Zoom : below;

    /// <summary>A portrait counter, laid out in canvas units: taller from the canvas's top, left of the larger menu button.</summary>
    public CanvasRect Counter(CanvasRect rect, float menuWidth) =>
        Grown ? new CanvasRect(rect.X - (Scale - 1f) * menuWidth, rect.Y * Scale, rect.Width, rect.Height * Scale) : rect;

    /// <summary>A portrait widget grown by the size about a canvas point, which moves as <paramref name="moved"/> moves it.</summary>
    public CanvasRect GrownAbout(CanvasRect rect, Vector2 anchor, Vector2 moved) =>
        Grown ? new CanvasRect(moved.X + (rect.X - anchor.X) * Scale, moved.Y + (rect.Y - anchor.Y) * Scale, rect.Width * Scale, rect.Height * Scale) : rect;

    /// <summary>A portrait widget of the doctor's strip: lower by what the counters grew.</summary>
    public CanvasRect DoctorStrip(CanvasRect rect) => Grown ? rect with { Y = rect.Y + topShift } : rect;

    /// <summary>Where a portrait place of the bottom strip stands on the canvas.</summary>
    public Vector2 BottomOnCanvas(Vector3 place) => Grown ? LabLayout.CanvasOf(place) - new Vector2(0f, bottomShift) : LabLayout.CanvasOf(place);

    /// <summary>A landscape counter or the menu button: taller from the panel's top, across the wider panel.</summary>
    public WorldRect Counter(WorldRect rect) =>
        Grown ? World(new WorldRect(PanelX(rect.Left), PanelTop - (PanelTop - rect.Top) * Scale, rect.Width * stretch, rect.Height * Scale)) : rect;

    /// <summary>The landscape menu button: larger by the size, its top right corner where the panel takes it.</summary>
    public WorldRect Square(WorldRect rect)
    {
        if (!Grown) return rect;
        float right = PanelX(rect.Left + rect.Width), top = PanelTop - (PanelTop - rect.Top) * Scale;
        return World(new WorldRect(right - rect.Width * Scale, top, rect.Width * Scale, rect.Height * Scale));
    }

    /// <summary>The landscape bubble and hints: across the wider panel, under the taller counters, as tall as before.</summary>
    public WorldRect DoctorStrip(WorldRect rect) =>
        Grown ? World(new WorldRect(PanelX(rect.Left), rect.Top - topShift, rect.Width * stretch, rect.Height)) : rect;

    /// <summary>A landscape widget grown by the size about a point of the panel, which moves with the panel.</summary>
    public WorldRect GrownAbout(WorldRect rect, Vector2 anchor)
    {
        if (!Grown) return rect;
        var moved = new Vector2(PanelX(anchor.X), anchor.Y);
        return World(new WorldRect(moved.X + (rect.Left - anchor.X) * Scale, moved.Y + (rect.Top - anchor.Y) * Scale, rect.Width * Scale, rect.Height * Scale));
    }

    /// <summary>A landscape rectangle that keeps its place on screen, such as the banner's.</summary>
    public WorldRect Kept(WorldRect rect) => Grown ? World(rect) : rect;

    private float PanelX(float x) => Landscape ? PanelRight - (PanelRight - x) * stretch : x;

    private Vector3 Panel(Vector3 place) => new(PanelX(place.X), place.Y, place.Z);

    private Vector2 World(Vector2 frame) => worldRef + (frame - frameRef) * Zoom;

    private Vector3 World(Vector3 frame)
    {
        var world = World(new Vector2(frame.X, frame.Y));
        return new Vector3(world.X, world.Y, frame.Z);
    }

    private Vector3 Frame(Vector3 world)
    {
        var frame = frameRef + (new Vector2(world.X, world.Y) - worldRef) / Zoom;
        return new Vector3(frame.X, frame.Y, world.Z);
    }

    private WorldRect World(WorldRect frame)
    {
        var topLeft = World(new Vector2(frame.Left, frame.Top));
        return new WorldRect(topLeft.X, topLeft.Y, frame.Width * Zoom, frame.Height * Zoom);
    }
}
