using System.Collections.Concurrent;
using PetriLab.Platform;
using PetriLab.Rules;

namespace PetriLab.Art.Pictures;

/// <summary>
/// Every picture the game shows, drawn by code once when the book is made and looked up by name.
/// A book is painted at a scale: each picture is that many times its design size in pixels (less,
/// for one that would not fit an atlas page), the same picture finer.
/// </summary>
public sealed class ArtBook
{
    public const int VirusFrames = VirusPainter.Frames;
    public const int ExplosionFrames = ExplosionPainter.Frames;

    /// <summary>The finest scale a book is painted at: what full screen on a 4K display stood upright needs.</summary>
    public const float MaxScale = 2.875f;

    private readonly ConcurrentDictionary<PixelImage, float> scales = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyDictionary<string, PixelImage> Images { get; }

    /// <summary>The scale asked for; see <see cref="ScaleOf"/> for the one a picture got.</summary>
    public float Scale { get; }

    public ArtBook() : this(1f) { }

    public ArtBook(float scale)
    {
        if (!(scale >= 1f && scale <= MaxScale)) throw new ArgumentOutOfRangeException(nameof(scale), scale, $"an art book is painted at 1 to {MaxScale} times its design size");
        Scale = scale;
        // Half the colours and the rest are painted side by side, which halves the wait at start-up;
        // more painters at once would cost more memory than they save. Every picture is its own, so
        // the pictures are the same either way; only the banner needs the others finished.
        var images = new Dictionary<string, PixelImage>();
        var second = new Dictionary<string, PixelImage>();
        var keys = ColourNames.CellOrder;
        Parallel.Invoke(
            () =>
            {
                for (int k = 0; k < keys.Count / 2; k++) AddColour(images, keys[k].colourKey);
                AddDoctor(images, "doctor_01", excited: false);
                AddDoctor(images, "doctor_02", excited: true);
            },
            () =>
            {
                for (int k = keys.Count / 2; k < keys.Count; k++) AddColour(second, keys[k].colourKey);
                AddOthers(second);
            });
        foreach (var (name, image) in second) images.Add(name, image);
        images["banner"] = Draw(BannerPainter.Width, BannerPainter.Height, c => BannerPainter.Paint(c, images));
        Images = images.AsReadOnly();
    }

    /// <summary>The picture's pixels per design pixel: the book's scale unless the picture is too large for it.</summary>
    public float ScaleOf(string name) => scales[Images[name]];

    private void AddOthers(Dictionary<string, PixelImage> images)
    {
        images["cell_empty"] = Draw(64, 64, CellPainter.Paint);
        images["cell_frame"] = Draw(64, 64, CellFramePainter.Paint);
        var tile = Draw(TablePainter.Size, TablePainter.Size, TablePainter.Paint);
        images["table_back"] = Kept(TablePainter.Bench(tile), scales[tile]);
        images["bubble"] = Draw(256, 128, BubblePainter.Paint);
        images["button"] = Draw(256, 96, ButtonPainter.PaintWide);
        images["button_round"] = Draw(128, 128, ButtonPainter.PaintRound);
        images["icon_rotate"] = Draw(96, 96, IconPainter.PaintRotate);
        images["icon_research"] = Draw(96, 96, IconPainter.PaintResearch);
        images["panel"] = Draw(256, 256, PanelPainter.Paint);
        images["arrow"] = Draw(64, 64, ArrowPainter.Paint);
        var research = images["research_plus5"] = Draw(128, 96, c => ScorePainter.PaintResearchReward(c, images["icon_research"]));
        images["bonus_research"] = Draw(BonusCardPainter.Size, BonusCardPainter.Size, c => BonusCardPainter.Paint(c, research, Palette.For(ColourNames.LightBlue.colourKey)));
        images["pixel"] = Draw(1, 1, c => c.Fill(Shape.RoundBox(0.5f, 0.5f, 0.5f, 0.5f, 0f), ArtColour.White));
    }

    private void AddColour(Dictionary<string, PixelImage> images, string key)
    {
        var palette = Palette.For(key);
        images[$"block_{key}"] = Draw(64, 64, c => BlockPainter.Paint(c, palette));
        images[$"potion_block_{key}"] = Draw(64, 64, c => PotionBlockPainter.Paint(c, palette));
        var flask = images[$"flask_{key}"] = Draw(64, 96, c => FlaskPainter.Paint(c, palette));
        for (int f = 0; f < VirusFrames; f++)
        {
            int frame = f;
            images[$"virus_{key}_{f}"] = Draw(64, 64, c => VirusPainter.Paint(c, palette, frame));
        }
        for (int f = 0; f < ExplosionFrames; f++)
        {
            int frame = f;
            images[$"expl_{key}_{f}"] = Draw(96, 96, c => ExplosionPainter.Paint(c, palette, frame));
        }
        images[$"score_plus5_{key}"] = Draw(96, 64, c => ScorePainter.PaintText(c, "+5", palette, 48f, 32f, 48f));
        images[$"score_plus50_{key}"] = Draw(128, 64, c => ScorePainter.PaintText(c, "+50", palette, 64f, 32f, 48f));
        images[$"potion_plus1_{key}"] = Draw(128, 96, c => ScorePainter.PaintFlaskReward(c, flask, "+1", palette));
        var plusFive = images[$"potion_plus5_{key}"] = Draw(128, 96, c => ScorePainter.PaintFlaskReward(c, flask, "+5", palette));
        images[$"bonus_potion_{key}"] = Draw(BonusCardPainter.Size, BonusCardPainter.Size, c => BonusCardPainter.Paint(c, plusFive, palette));
    }

    /// <summary>A pose and its blink frame share everything but the eyes, so the pose is painted once.</summary>
    private void AddDoctor(Dictionary<string, PixelImage> images, string name, bool excited)
    {
        var (pose, scale) = Canvas(DoctorPainter.Width, DoctorPainter.Height);
        DoctorPainter.PaintPose(pose, excited);
        var blink = pose.Copy();
        DoctorPainter.PaintEyes(pose, excited, blink: false);
        DoctorPainter.PaintEyes(blink, excited, blink: true);
        images[name] = Kept(pose.ToImage(), scale);
        images[name + "_blink"] = Kept(blink.ToImage(), scale);
    }

    private PixelImage Draw(int width, int height, Action<PaintCanvas> paint)
    {
        var (canvas, scale) = Canvas(width, height);
        paint(canvas);
        return Kept(canvas.ToImage(), scale);
    }

    /// <summary>
    /// A blank canvas for a picture of the given design size, and the scale it shows it at: the book's,
    /// or for a picture that would not fit an atlas page the largest eighth at which one holds it.
    /// Its pixel size is whole: exactly the design size times the scale for scales in eighths, as every
    /// design size is a multiple of eight but the one-pixel fill's, whose scale follows its rounded size.
    /// </summary>
    private (PaintCanvas Canvas, float Scale) Canvas(int width, int height)
    {
        float fits = (float)SpriteAtlas.PageSize / Math.Max(width, height);
        float scale = Scale <= fits ? Scale : MathF.Floor(fits * 8f) / 8f;
        int w = Math.Max(1, (int)MathF.Round(width * scale)), h = Math.Max(1, (int)MathF.Round(height * scale));
        scale = (float)w / width;
        return (new PaintCanvas(w, h, scale, Scale), scale);
    }

    private PixelImage Kept(PixelImage image, float scale)
    {
        scales[image] = scale;
        return image;
    }
}
