/*
 * Turns a colour key into the three tones used for shading: For picks one face RGB, and From
 * derives the highlight and shadow from it.
 */
namespace PetriLab.Art.Pictures;

/// <summary>The three tones every coloured picture is shaded with: face, highlight and shadow.</summary>
internal sealed record Palette(ArtColour Base, ArtColour Light, ArtColour Dark)
{
    /// <summary>
    /// Keys match exactly, case included, so callers must pass "perple" as spelled here; null or an
    /// unknown key throws.
    /// </summary>
    public static Palette For(string key) => key switch
    {
        "yellow" => From(255, 206, 28),
        "white" => From(228, 232, 240),
        "red" => From(230, 46, 58),
        "orange" => From(255, 134, 24),
        "perple" => From(148, 64, 214),
        "light_blue" => From(52, 198, 242),
        "green" => From(72, 196, 64),
        "blue" => From(40, 88, 224),
        _ => throw new ArgumentException($"no palette for colour '{key}'", nameof(key)),
    };

    private static Palette From(int r, int g, int b)
    {
        var face = ArtColour.Rgb(r, g, b);
        return new Palette(face, face.Lighter(0.5f), face.Darker(0.45f));
    }
}
