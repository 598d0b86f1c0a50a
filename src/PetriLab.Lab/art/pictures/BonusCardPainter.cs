using PetriLab.Engine;

namespace PetriLab.Art.Pictures;

/// <summary>A 256×256 bonus reward card: the glossy button face, a glow in the reward's colour and the finished "+5" reward picture over it.</summary>
internal static class BonusCardPainter
{
    public const int Size = 256;

    public static void Paint(PaintCanvas canvas, PixelImage reward, Palette glow)
    {
        GlossPainter.Paint(canvas, Shape.RoundBox(128f, 124f, 118f, 114f, 34f));
        canvas.Fill(Shape.Circle(128f, 122f, 70f), glow.Light.WithAlpha(0.45f), 28f);
        var (left, top, s) = RewardOnCard(canvas.DesignWidth(reward), canvas.DesignHeight(reward));
        canvas.Stamp(reward, left, top, s);
    }

    /// <summary>Where a reward picture of the given design size goes on the card: its top-left and scale, in design units.</summary>
    public static (float Left, float Top, float Scale) RewardOnCard(float width, float height)
    {
        const float s = 1.6f;
        return (128f - width * s / 2f, 122f - height * s / 2f, s);
    }
}
