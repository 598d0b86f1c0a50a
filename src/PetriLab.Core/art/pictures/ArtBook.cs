using PetriLab.Platform;
using PetriLab.Rules;

namespace PetriLab.Art.Pictures;

/// <summary>Every picture the game shows, drawn by code once when the book is made and looked up by name.</summary>
public sealed class ArtBook
{
    public const int VirusFrames = VirusPainter.Pictures;
    /// <summary>The order in which a virus's pictures play, by their number; it loops without a seam.</summary>
    public static IReadOnlyList<int> VirusLoop => VirusPainter.Loop;
    public const int ExplosionFrames = ExplosionPainter.Frames;

    public IReadOnlyDictionary<string, PixelImage> Images { get; }

    public ArtBook()
    {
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

    private static void AddOthers(Dictionary<string, PixelImage> images)
    {
        images["cell_empty"] = Draw(64, 64, CellPainter.Paint);
        images["cell_frame"] = Draw(64, 64, CellFramePainter.Paint);
        images["table_back"] = TablePainter.Bench(Draw(TablePainter.Size, TablePainter.Size, TablePainter.Paint));
        images["bubble"] = Draw(256, 128, BubblePainter.Paint);
        images["button"] = Draw(256, 96, ButtonPainter.PaintWide);
        images["button_round"] = Draw(128, 128, ButtonPainter.PaintRound);
        images["icon_rotate"] = Draw(96, 96, IconPainter.PaintRotate);
        images["icon_research"] = Draw(96, 96, IconPainter.PaintResearch);
        images["icon_menu"] = Draw(96, 96, IconPainter.PaintMenu);
        images["eng_button"] = Draw(BadgePainter.Size, BadgePainter.Size, c => BadgePainter.Paint(c, "EN"));
        images["rus_button"] = Draw(BadgePainter.Size, BadgePainter.Size, c => BadgePainter.Paint(c, "RU"));
        images["panel"] = Draw(256, 256, PanelPainter.Paint);
        images["arrow"] = Draw(64, 64, ArrowPainter.Paint);
        var research = images["research_plus5"] = Draw(128, 96, c => ScorePainter.PaintResearchReward(c, images["icon_research"]));
        images["bonus_research"] = Draw(BonusCardPainter.Size, BonusCardPainter.Size, c => BonusCardPainter.Paint(c, research, Palette.For(ColourNames.LightBlue.colourKey)));
        images["pixel"] = Draw(1, 1, c => c.Fill(Shape.RoundBox(0.5f, 0.5f, 0.5f, 0.5f, 0f), ArtColour.White));
    }

    private static void AddColour(Dictionary<string, PixelImage> images, string key)
    {
        var palette = Palette.For(key);
        var block = new PaintCanvas(64, 64);
        BlockPainter.Paint(block, palette);
        images[$"block_{key}"] = block.ToImage();
        images[$"potion_block_{key}"] = Draw(64, 64, c => PotionBlockPainter.Paint(c, palette));
        var flask = images[$"flask_{key}"] = Draw(64, 96, c => FlaskPainter.Paint(c, palette));
        for (int f = 0; f < VirusFrames; f++)
        {
            // A virus stands on the very block a plain piece of its colour shows.
            var virus = block.Copy();
            VirusPainter.Paint(virus, palette, f);
            images[$"virus_{key}_{f}"] = virus.ToImage();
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
    private static void AddDoctor(Dictionary<string, PixelImage> images, string name, bool excited)
    {
        var pose = new PaintCanvas(DoctorPainter.Width, DoctorPainter.Height);
        DoctorPainter.PaintPose(pose, excited);
        var blink = pose.Copy();
        DoctorPainter.PaintEyes(pose, excited, blink: false);
        DoctorPainter.PaintEyes(blink, excited, blink: true);
        images[name] = pose.ToImage();
        images[name + "_blink"] = blink.ToImage();
    }

    private static PixelImage Draw(int width, int height, Action<PaintCanvas> paint)
    {
        var canvas = new PaintCanvas(width, height);
        paint(canvas);
        return canvas.ToImage();
    }
}
