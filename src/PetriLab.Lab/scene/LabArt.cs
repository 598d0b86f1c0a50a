using PetriLab.Art.Pictures;
using PetriLab.Engine;
using PetriLab.Rules;

namespace PetriLab.Scenes;

/// <summary>Turns the drawn pictures into sprites and animation controllers, registered by name.</summary>
public static class LabArt
{
    public const float BlockPixelsPerUnit = 64f;
    public const string DoctorCalmController = "Doctor_01_controller";
    public const string DoctorExcitedController = "Doctor_02_controller";
    public const string BlinkParameter = "IsBlinking";
    /// <summary>A wobble every three quarters of a second; the whole loop, with its one blink, takes 2.25 s.</summary>
    public const float VirusFramesPerSecond = 8f;

    public static void Register(SpriteLibrary library, ArtBook art)
    {
        foreach (var (name, image) in art.Images.OrderBy(p => p.Key, StringComparer.Ordinal))
            library.Add(new Sprite(name, image, PixelsPerUnit(name) * art.ScaleOf(name)));
        // A symbol's place is in design pixels; an overlay's is in its sprite's own, so it follows the
        // scale the picture was painted at. A repaint keeps each sprite, and so its overlay, as it is.
        foreach (var (name, place) in art.SymbolPlaces)
        {
            float k = art.ScaleOf(name);
            library.Sprite(name).Overlay = new SpriteOverlay(library.Sprite(place.Symbol), place.X * k, place.Y * k, place.Size * k);
        }
        foreach (var (name, silhouette) in ArtBook.Silhouettes)
            library.Sprite(name).Silhouette = library.Sprite(silhouette);

        foreach (var colour in ColourNames.CellOrder)
        {
            var key = colour.ColourKey;
            var virus = Frames(library, $"virus_{key}_", ArtBook.VirusFrames);
            library.Add(new AnimationController(colour.AnimationController, [.. ArtBook.VirusLoop.Select(f => virus[f])], VirusFramesPerSecond));
            library.Add(new AnimationController(ExplosionController(colour), Frames(library, $"expl_{key}_", ArtBook.ExplosionFrames), 13f));
        }
        AddDoctor(library, DoctorCalmController, "doctor_01");
        AddDoctor(library, DoctorExcitedController, "doctor_02");
    }

    /// <summary>
    /// The sprites with their pictures from <paramref name="art"/>, a book painted at another scale: the
    /// same sprites, finer or coarser, for a new atlas. A sprite the book has no picture of keeps its own.
    /// </summary>
    public static IEnumerable<(Sprite Sprite, PixelImage Image)> Repainted(IEnumerable<Sprite> sprites, ArtBook art) =>
        sprites.Select(s => (s, art.Images.TryGetValue(s.Name, out var image) ? image : s.Image));

    public static string ExplosionController(GameColour colour) => "Explosion_" + colour.ColourKey;

    private static void AddDoctor(SpriteLibrary library, string controller, string pose)
    {
        var open = library.Sprite(pose);
        var closed = library.Sprite(pose + "_blink");
        // While blinking, the eyes close for a tenth of a second once a second.
        library.Add(new AnimationController(controller, [open], 10f, BlinkParameter, [open, open, open, open, closed, open, open, open, open, open]));
    }

    private static Sprite[] Frames(SpriteLibrary library, string prefix, int count)
    {
        var frames = new Sprite[count];
        for (int f = 0; f < count; f++) frames[f] = library.Sprite(prefix + f);
        return frames;
    }

    /// <summary>Blocks and viruses are one world unit at 64 pixels (at scale 1); pop-ups and flasks are drawn finer.</summary>
    private static float PixelsPerUnit(string name) =>
        name.StartsWith("score_", StringComparison.Ordinal) || name.StartsWith("potion_plus", StringComparison.Ordinal)
            || name == "research_plus5" ? 128f
        : name.StartsWith("flask_", StringComparison.Ordinal) ? 80f
        : name.StartsWith("doctor_", StringComparison.Ordinal) ? 80f
        : BlockPixelsPerUnit;
}
