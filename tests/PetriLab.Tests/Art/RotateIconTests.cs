using PetriLab.Engine;

namespace PetriLab.Tests.Art;

public sealed class RotateIconTests(ArtBookFixture fixture) : IClassFixture<ArtBookFixture>
{
    private readonly PixelImage icon = fixture.Book.Images["icon_rotate"];

    /// <summary>Whether the icon is drawn at the given angle (degrees, screen sense: rows run down, so a growing angle turns clockwise) and radius.</summary>
    private bool Inked(double degrees, double radius)
    {
        double a = degrees * Math.PI / 180;
        int x = (int)Math.Round(48 + Math.Cos(a) * radius), y = (int)Math.Round(48 + Math.Sin(a) * radius);
        return PictureChecks.At(icon, x, y).A > 128;
    }

    [Fact]
    public void The_arrow_points_counter_clockwise_as_the_button_turns_the_shape()
    {
        // The head stands out beyond the ring; find it, then look along the ring on either side of it.
        var head = Enumerable.Range(0, 360).Where(d => Inked(d, 37)).ToList();
        Assert.NotEmpty(head);
        Assert.True(head.Max() - head.Min() < 60, $"the head is not in one place: {head.Min()}..{head.Max()}");
        double at = head.Average();
        var ahead = Enumerable.Range(15, 30).Select(d => Inked(at - d, 27)).ToList();
        var behind = Enumerable.Range(15, 30).Select(d => Inked(at + d, 27)).ToList();

        Assert.Contains(false, ahead);
        Assert.DoesNotContain(false, behind);
    }
}
