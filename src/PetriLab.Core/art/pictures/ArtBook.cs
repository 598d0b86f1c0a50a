using PetriLab.Platform;
using PetriLab.Rules;

namespace PetriLab.Art.Pictures;

/// <summary>Every picture the game shows, drawn by code once when the book is made and looked up by name.</summary>
public sealed class ArtBook
{
    public const int VirusFrames = VirusPainter.Frames;
    public const int ExplosionFrames = ExplosionPainter.Frames;

    // Shared by the pictures and the symbol places on them.
    private const int FlaskHeight = 96, RewardWidth = 128, RewardHeight = 96;
    private const float ScoreTextMiddle = 32f, ScoreTextHeight = 48f, PlusFiveMiddle = 48f, PlusFiftyMiddle = 64f;

    /// <summary>The picture the desktop host sets as the window's icon.</summary>
    public const string WindowIcon = "window_icon";

    public IReadOnlyDictionary<string, PixelImage> Images { get; }

    /// <summary>Each coloured picture that carries its colour's symbol, by picture name, and where the symbol sits on it.</summary>
    public IReadOnlyDictionary<string, SymbolPlace> SymbolPlaces { get; }

    public ArtBook()
    {
        // Half the colours and the rest are painted side by side, which halves the wait at start-up;
        // more painters at once would cost more memory than they save. Every picture is its own, so
        // the pictures are the same either way; only the banner needs the others finished.
        var images = new Dictionary<string, PixelImage>();
        var second = new Dictionary<string, PixelImage>();
        var keys = ColourNames.CellOrder;
        var places = new Dictionary<string, SymbolPlace>();
        foreach (var colour in keys) AddSymbolPlaces(places, colour.colourKey);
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
        SymbolPlaces = places.AsReadOnly();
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
        images[WindowIcon] = Draw(IconPainter.WindowIconSize, IconPainter.WindowIconSize, IconPainter.PaintWindow);
        images["eng_button"] = Draw(BadgePainter.Size, BadgePainter.Size, c => BadgePainter.Paint(c, "EN"));
        images["rus_button"] = Draw(BadgePainter.Size, BadgePainter.Size, c => BadgePainter.Paint(c, "RU"));
        images["panel"] = Draw(256, 256, PanelPainter.Paint);
        images["crown"] = Draw(CrownPainter.Width, CrownPainter.Height, CrownPainter.Paint);
        images["arrow"] = Draw(64, 64, ArrowPainter.Paint);
        var research = images["research_plus5"] = Draw(128, 96, c => ScorePainter.PaintResearchReward(c, images["icon_research"]));
        images["bonus_research"] = Draw(BonusCardPainter.Size, BonusCardPainter.Size, c => BonusCardPainter.Paint(c, research, Palette.For(ColourNames.LightBlue.colourKey)));
        images["pixel"] = Draw(1, 1, c => c.Fill(Shape.RoundBox(0.5f, 0.5f, 0.5f, 0.5f, 0f), ArtColour.White));
    }

    private static void AddColour(Dictionary<string, PixelImage> images, string key)
    {
        var palette = Palette.For(key);
        images[$"block_{key}"] = Draw(64, 64, c => BlockPainter.Paint(c, palette));
        images[$"potion_block_{key}"] = Draw(64, 64, c => PotionBlockPainter.Paint(c, palette));
        var flask = images[$"flask_{key}"] = Draw(64, FlaskHeight, c => FlaskPainter.Paint(c, palette));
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
        images[$"score_plus5_{key}"] = Draw(96, 64, c => ScorePainter.PaintText(c, "+5", palette, PlusFiveMiddle, ScoreTextMiddle, ScoreTextHeight));
        images[$"score_plus50_{key}"] = Draw(128, 64, c => ScorePainter.PaintText(c, "+50", palette, PlusFiftyMiddle, ScoreTextMiddle, ScoreTextHeight));
        images[$"potion_plus1_{key}"] = Draw(RewardWidth, RewardHeight, c => ScorePainter.PaintFlaskReward(c, flask, "+1", palette));
        var plusFive = images[$"potion_plus5_{key}"] = Draw(RewardWidth, RewardHeight, c => ScorePainter.PaintFlaskReward(c, flask, "+5", palette));
        images[$"bonus_potion_{key}"] = Draw(BonusCardPainter.Size, BonusCardPainter.Size, c => BonusCardPainter.Paint(c, plusFive, palette));
        images[SymbolName(key)] = Draw(SymbolPainter.Size, SymbolPainter.Size, c => SymbolPainter.Paint(c, key));
    }

    private static string SymbolName(string key) => "symbol_" + key;

    /// <summary>
    /// The symbol is large in the middle of a plain block, and a badge in the corner of a potion block
    /// and a virus, whose middles are their own pictures; on a flask it sits on the liquid, and after
    /// the number of a pop-up.
    /// </summary>
    private static void AddSymbolPlaces(Dictionary<string, SymbolPlace> places, string key)
    {
        string symbol = SymbolName(key);
        places[$"block_{key}"] = new SymbolPlace(symbol, 32f, 32f, 34f);
        var badge = new SymbolPlace(symbol, 49f, 49f, 24f);
        places[$"potion_block_{key}"] = badge;
        for (int f = 0; f < VirusFrames; f++) places[$"virus_{key}_{f}"] = badge;
        var onFlask = places[$"flask_{key}"] = new SymbolPlace(symbol, 32f, 68f, 30f);
        places[$"score_plus5_{key}"] = AfterText(symbol, "+5", PlusFiveMiddle);
        places[$"score_plus50_{key}"] = AfterText(symbol, "+50", PlusFiftyMiddle);
        var (left, top, scale) = ScorePainter.FlaskInReward(FlaskHeight);
        var onReward = places[$"potion_plus1_{key}"] = places[$"potion_plus5_{key}"] = onFlask.Stamped(left, top, scale);
        var (cardLeft, cardTop, cardScale) = BonusCardPainter.RewardOnCard(RewardWidth, RewardHeight);
        places[$"bonus_potion_{key}"] = onReward.Stamped(cardLeft, cardTop, cardScale);
    }

    private static SymbolPlace AfterText(string symbol, string text, float middle) =>
        new(symbol, middle + Lettering.Width(text, ScoreTextHeight) / 2f + 13f, ScoreTextMiddle + 4f, 26f);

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
