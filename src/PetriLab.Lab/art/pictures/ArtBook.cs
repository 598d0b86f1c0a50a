using System.Collections.Concurrent;
using PetriLab.Engine;
using PetriLab.Rules;

namespace PetriLab.Art.Pictures;

/// <summary>
/// Every picture the game shows, drawn by code once when the book is made and looked up by name.
/// A book is painted at a scale: each picture is that many times its design size in pixels (less,
/// for one that would not fit an atlas page), the same picture finer or, below 1, coarser.
/// </summary>
public sealed class ArtBook
{
    public const int VirusFrames = VirusPainter.Pictures;
    /// <summary>The order in which a virus's pictures play, by their number; it loops without a seam.</summary>
    public static IReadOnlyList<int> VirusLoop => VirusPainter.Loop;
    public const int ExplosionFrames = ExplosionPainter.Frames;

    /// <summary>The finest scale a book is painted at: what full screen on a 4K display stood upright needs.</summary>
    public const float MaxScale = 2.875f;

    /// <summary>The coarsest scale a book is painted at: a quarter, where a block still keeps its shape in 16 pixels.</summary>
    public const float MinScale = 0.25f;

    // Shared by the pictures and the symbol places on them.
    private const int FlaskHeight = 96, RewardWidth = 128, RewardHeight = 96;
    private const float ScoreTextMiddle = 32f, ScoreTextHeight = 48f, PlusFiveMiddle = 48f, PlusFiftyMiddle = 64f;

    /// <summary>The picture the desktop host sets as the window's icon.</summary>
    public const string WindowIcon = "window_icon";

    private readonly ConcurrentDictionary<PixelImage, float> scales = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyDictionary<string, PixelImage> Images { get; }

    /// <summary>
    /// Each coloured picture that carries its colour's symbol, by picture name, and where the symbol sits
    /// on it in design pixels: the same at every scale.
    /// </summary>
    public IReadOnlyDictionary<string, SymbolPlace> SymbolPlaces { get; }

    /// <summary>The buttons' pictures and the flat shape of each, which the keyboard's focus ring follows.</summary>
    public static readonly IReadOnlyDictionary<string, string> Silhouettes = new Dictionary<string, string>
    {
        ["button"] = "button_silhouette",
        ["button_round"] = "round_silhouette",
        ["eng_button"] = "round_silhouette",
        ["rus_button"] = "round_silhouette",
    }.AsReadOnly();

    /// <summary>The scale asked for; see <see cref="ScaleOf"/> for the one a picture got.</summary>
    public float Scale { get; }

    public ArtBook() : this(1f) { }

    public ArtBook(float scale)
    {
        if (!(scale >= MinScale && scale <= MaxScale)) throw new ArgumentOutOfRangeException(nameof(scale), scale, $"an art book is painted at {MinScale} to {MaxScale} times its design size");
        Scale = scale;
        // Half the colours and the rest are painted side by side, which halves the wait at start-up;
        // more painters at once would cost more memory than they save. Every picture is its own, so
        // the pictures are the same either way; only the banner needs the others finished.
        var images = new Dictionary<string, PixelImage>();
        var second = new Dictionary<string, PixelImage>();
        var keys = ColourNames.CellOrder;
        var places = new Dictionary<string, SymbolPlace>();
        foreach (var colour in keys) AddSymbolPlaces(places, colour.ColourKey);
        Parallel.Invoke(
            () =>
            {
                for (int k = 0; k < keys.Count / 2; k++) AddColour(images, keys[k].ColourKey);
                AddDoctor(images, "doctor_01", excited: false);
                AddDoctor(images, "doctor_02", excited: true);
            },
            () =>
            {
                for (int k = keys.Count / 2; k < keys.Count; k++) AddColour(second, keys[k].ColourKey);
                AddOthers(second);
            });
        foreach (var (name, image) in second) images.Add(name, image);
        images["banner"] = Draw(BannerPainter.Width, BannerPainter.Height, c => BannerPainter.Paint(c, images));
        Images = images.AsReadOnly();
        SymbolPlaces = places.AsReadOnly();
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
        images["button_silhouette"] = Draw(256, 96, ButtonPainter.PaintWideSilhouette);
        images["round_silhouette"] = Draw(128, 128, ButtonPainter.PaintRoundSilhouette);
        images["icon_rotate"] = Draw(96, 96, IconPainter.PaintRotate);
        images["icon_research"] = Draw(96, 96, IconPainter.PaintResearch);
        images["icon_menu"] = Draw(96, 96, IconPainter.PaintMenu);
        images[WindowIcon] = Draw(IconPainter.WindowIconSize, IconPainter.WindowIconSize, IconPainter.PaintWindow);
        images["eng_button"] = Draw(BadgePainter.Size, BadgePainter.Size, c => BadgePainter.Paint(c, "EN"));
        images["rus_button"] = Draw(BadgePainter.Size, BadgePainter.Size, c => BadgePainter.Paint(c, "RU"));
        images["panel"] = Draw(256, 256, PanelPainter.Paint);
        images["logo"] = Draw(LogoPainter.Width, LogoPainter.Height, LogoPainter.Paint);
        images["crown"] = Draw(CrownPainter.Width, CrownPainter.Height, CrownPainter.Paint);
        images["arrow"] = Draw(64, 64, ArrowPainter.Paint);
        var research = images["research_plus5"] = Draw(128, 96, c => ScorePainter.PaintResearchReward(c, images["icon_research"]));
        images["bonus_research"] = Draw(BonusCardPainter.Size, BonusCardPainter.Size, c => BonusCardPainter.Paint(c, research, Palette.For(ColourNames.LightBlue.ColourKey)));
        images["pixel"] = Draw(1, 1, c => c.Fill(Shape.RoundBox(0.5f, 0.5f, 0.5f, 0.5f, 0f), ArtColour.White));
    }

    private void AddColour(Dictionary<string, PixelImage> images, string key)
    {
        var palette = Palette.For(key);
        var (block, scale) = Canvas(64, 64);
        BlockPainter.Paint(block, palette);
        images[$"block_{key}"] = Kept(block.ToImage(), scale);
        images[$"potion_block_{key}"] = Draw(64, 64, c => PotionBlockPainter.Paint(c, palette));
        var flask = images[$"flask_{key}"] = Draw(64, FlaskHeight, c => FlaskPainter.Paint(c, palette));
        for (int f = 0; f < VirusFrames; f++)
        {
            // A virus stands on the very block a plain piece of its colour shows.
            var virus = block.Copy();
            VirusPainter.Paint(virus, palette, f);
            images[$"virus_{key}_{f}"] = Kept(virus.ToImage(), scale);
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
