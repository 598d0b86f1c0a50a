using PetriLab.Art.Pictures;

namespace PetriLab.Tests.Art;

/// <summary>
/// The eight face colours stay apart for players with a colour-vision deficiency. The bar is a
/// CIEDE2000 difference of 10 between every two faces under each simulation: about ten times the
/// difference one can just see, so two colours read as different at a glance even at the size of
/// a cell and under a tint, not only side by side.
/// </summary>
public sealed class PaletteVisionTests
{
    private const double Bar = 10;

    private static readonly string[] Keys = ["yellow", "white", "red", "orange", "perple", "light_blue", "green", "blue"];

    public static TheoryData<double, double, double, double, double, double, double> SharmaPairs() => new()
    {
        { 50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425 },
        { 50, 0, 0, 50, -1, 2, 2.3669 },
        { 50, 2.5, 0, 73, 25, -18, 27.1492 },
        { 60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644 },
    };

    [Theory]
    [MemberData(nameof(SharmaPairs))]
    public void The_colour_difference_gives_the_published_values(double l1, double a1, double b1, double l2, double a2, double b2, double expected)
    {
        Assert.Equal(expected, Ciede2000.Difference((l1, a1, b1), (l2, a2, b2)), 4);
    }

    /// <summary>Each simulation merges a pair of colours that its deficiency is known to confuse.</summary>
    [Theory]
    [InlineData(ColourVision.Protanopia, 148, 64, 214, 40, 88, 224)]
    [InlineData(ColourVision.Deuteranopia, 255, 0, 0, 0, 160, 0)]
    [InlineData(ColourVision.Tritanopia, 0, 160, 255, 0, 200, 120)]
    public void A_simulated_deficiency_confuses_its_own_colours(string vision, int r1, int g1, int b1, int r2, int g2, int b2)
    {
        double Seen(string v) => Ciede2000.Difference(ColourVision.Seen(v, r1 / 255.0, g1 / 255.0, b1 / 255.0), ColourVision.Seen(v, r2 / 255.0, g2 / 255.0, b2 / 255.0));

        Assert.True(Seen(ColourVision.Normal) > 15, $"normal vision tells them apart by only {Seen(ColourVision.Normal):F1}");
        Assert.True(Seen(vision) < Seen(ColourVision.Normal) / 4, $"{vision} still tells them apart by {Seen(vision):F1}");
    }

    [Theory]
    [InlineData(ColourVision.Normal)]
    [InlineData(ColourVision.Protanopia)]
    [InlineData(ColourVision.Deuteranopia)]
    [InlineData(ColourVision.Tritanopia)]
    public void Every_two_face_colours_differ_by_the_bar(string vision)
    {
        var seen = Keys.ToDictionary(k => k, k =>
        {
            var face = Palette.For(k).Base;
            return ColourVision.Seen(vision, face.R, face.G, face.B);
        });
        var closest = Keys.SelectMany((a, i) => Keys.Skip(i + 1).Select(b => (a, b, d: Ciede2000.Difference(seen[a], seen[b]))))
            .MinBy(p => p.d);

        Assert.True(closest.d >= Bar, $"under {vision}, {closest.a} and {closest.b} differ by only {closest.d:F2}");
    }
}
