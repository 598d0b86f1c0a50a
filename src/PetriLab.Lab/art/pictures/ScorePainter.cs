using PetriLab.Engine;
using PetriLab.Rules;
using static PetriLab.Art.ArtMath;

namespace PetriLab.Art.Pictures;

/// <summary>Floating reward labels: coloured numbers with a dark edge, optionally beside a flask or the research icon.</summary>
internal static class ScorePainter
{
    private static readonly ArtColour Ink = ArtColour.Rgb(28, 30, 44);

    /// <summary>Draws the text centred on (cx, cy).</summary>
    public static void PaintText(PaintCanvas canvas, string text, Palette palette, float cx, float cy, float height)
    {
        float left = cx - Lettering.Width(text, height) / 2f;
        float top = cy - height / 2f;
        var letters = Lettering.Text(text, left, top, height);
        float edge = height * 0.075f;
        canvas.FillOutlined(letters, Ink, edge, (_, y, _) =>
        {
            float t = Clamp01((y - top) / height);
            return t < 0.45f ? palette.Light.Mix(palette.Base, t / 0.45f) : palette.Base.Mix(palette.Dark, (t - 0.45f) * 0.9f);
        });
    }

    /// <summary>A 128×96 reward: the finished flask picture shrunk on the left, the amount on the right.</summary>
    public static void PaintFlaskReward(PaintCanvas canvas, PixelImage flask, string text, Palette palette)
    {
        var (left, top, s) = FlaskInReward(canvas.DesignHeight(flask));
        canvas.Stamp(flask, left, top, s);
        PaintText(canvas, text, palette, 94f, 50f, 46f);
    }

    /// <summary>Where the flask picture goes in a flask reward: its top-left and scale, in design units.</summary>
    public static (float Left, float Top, float Scale) FlaskInReward(float flaskHeight)
    {
        const float s = 0.8f;
        return (4f, (96f - flaskHeight * s) / 2f, s);
    }

    /// <summary>A 128×96 reward: the finished research icon shrunk on the left, "+5" on the right.</summary>
    public static void PaintResearchReward(PaintCanvas canvas, PixelImage icon)
    {
        const float s = 0.72f;
        canvas.Stamp(icon, 0f, (96f - canvas.DesignHeight(icon) * s) / 2f, s);
        PaintText(canvas, "+5", Palette.For(ColourNames.LightBlue.ColourKey), 96f, 50f, 46f);
    }
}
