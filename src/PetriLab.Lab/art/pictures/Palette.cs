namespace PetriLab.Art.Pictures;

/// <summary>
/// The three tones every coloured picture is shaded with: face, highlight and shadow. The faces are
/// chosen to stay apart under the common colour-vision deficiencies as well (the tests hold them to it):
/// purple and blue differ in lightness, not only in the red a protanope does not see.
/// </summary>
internal sealed record Palette(ArtColour Base, ArtColour Light, ArtColour Dark)
{
    public static Palette For(string key) => key switch
    {
        "yellow" => From(255, 206, 28),
        "white" => From(228, 232, 240),
        "red" => From(230, 46, 58),
        "orange" => From(252, 128, 7),
        "perple" => From(153, 64, 245),
        "light_blue" => From(44, 199, 245),
        "green" => From(88, 191, 88),
        "blue" => From(45, 82, 182),
        _ => throw new ArgumentException($"no palette for colour '{key}'", nameof(key)),
    };

    private static Palette From(int r, int g, int b)
    {
        var face = ArtColour.Rgb(r, g, b);
        return new Palette(face, face.Lighter(0.5f), face.Darker(0.45f));
    }
}
