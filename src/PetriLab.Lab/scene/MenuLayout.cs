using PetriLab.Engine;

namespace PetriLab.Scenes;

/// <summary>
/// Where the menu controls stand on the canvas (1080 x 1920, y down), in one place so that the
/// builders, the automatic player and the window tests agree. Everything stays above the banner strip.
/// </summary>
public static class MenuLayout
{
    private const float Left = 90f, Width = 900f, Height = 200f, HalfWidth = 440f;

    private static CanvasRect Row(float top) => new(Left, top, Width, Height);

    private static CanvasRect InGame(float top) => new(140f, top, 800f, 155f);

    public static readonly CanvasRect MainLanguage = new(920f, 40f, 120f, 120f);
    public static readonly CanvasRect MainTitle = new(225f, 170f, 670f, 220f);
    /// <summary>The heading that names the two records as the best.</summary>
    public static readonly CanvasRect MainBestHeading = new(190f, 395f, 700f, 60f);
    public static readonly CanvasRect MainScoreRecord = new(190f, 455f, 700f, 80f);
    public static readonly CanvasRect MainKillRecord = new(190f, 535f, 700f, 80f);
    public static readonly CanvasRect MainReset = new(390f, 630f, 300f, 110f);
    public static readonly CanvasRect MainNewGame = Row(780f);
    public static readonly CanvasRect MainContinue = Row(1000f);
    /// <summary>The daily game and the statistics share a row, as the options and the exit share the one under it.</summary>
    public static readonly CanvasRect MainDaily = new(Left, 1220f, HalfWidth, Height);
    public static readonly CanvasRect MainStatistics = new(Left + Width - HalfWidth, 1220f, HalfWidth, Height);
    public static readonly CanvasRect MainOptions = new(Left, 1440f, HalfWidth, Height);
    public static readonly CanvasRect MainExit = new(Left + Width - HalfWidth, 1440f, HalfWidth, Height);

    /// <summary>The doctor and his question, at the top of the confirmations and the in-game menu.</summary>
    public static readonly CanvasRect Doctor = new(90f, 300f, 240f, 320f);
    public static readonly CanvasRect Bubble = new(350f, 330f, 660f, 260f);
    public static readonly CanvasRect Warning = new(90f, 650f, 900f, 110f);

    public static readonly CanvasRect ConfirmationNewGame = Row(820f);
    public static readonly CanvasRect ConfirmationContinue = Row(1040f);
    public static readonly CanvasRect ConfirmationBack = Row(1260f);

    /// <summary>The name of a menu screen, above its first row.</summary>
    public static readonly CanvasRect Heading = new(90f, 190f, 900f, 170f);

    // The options' rows are lower than the menus' so that nine fit above the banner: each sound's
    // switch shares its row with its level's − and +, and credits and back share the last.
    private const float OptionsTop = 390f, OptionsPitch = 170f, OptionsHeight = 150f;

    private static CanvasRect OptionsRow(int row) => new(Left, OptionsTop + row * OptionsPitch, Width, OptionsHeight);

    private static CanvasRect SwitchPart(CanvasRect row) => row with { Width = 450f };

    public static readonly CanvasRect OptionsSound = SwitchPart(OptionsRow(0));
    public static readonly CanvasRect OptionsMusic = SwitchPart(OptionsRow(1));
    public static readonly CanvasRect OptionsSoundLevel = LevelPart(OptionsRow(0));
    public static readonly CanvasRect OptionsMusicLevel = LevelPart(OptionsRow(1));
    public static readonly CanvasRect OptionsTutorial = OptionsRow(2);
    public static readonly CanvasRect OptionsSymbols = OptionsRow(3);
    /// <summary>The rows of the text and interface size and of reduced motion.</summary>
    public static readonly CanvasRect OptionsTextSize = OptionsRow(4);
    public static readonly CanvasRect OptionsReducedMotion = OptionsRow(5);
    public static readonly CanvasRect OptionsControls = OptionsRow(6);
    public static readonly CanvasRect OptionsCredits = OptionsRow(7) with { Width = 440f };
    public static readonly CanvasRect OptionsBack = OptionsRow(7) with { X = Left + 460f, Width = 440f };

    /// <summary>The lowest any menu reaches: the options' last row.</summary>
    public static float MenusBottom => OptionsBack.Y + OptionsBack.Height;

    /// <summary>A level's part of its row, right of the switch: −, the level, +.</summary>
    private static CanvasRect LevelPart(CanvasRect row) => row with { X = Left + 470f, Width = Width - 470f };

    /// <summary>The − of a level part, its number and its +.</summary>
    public static CanvasRect LevelMinus(CanvasRect level) => level with { Width = 130f };
    public static CanvasRect LevelNumber(CanvasRect level) => level with { X = level.X + 130f, Width = level.Width - 260f };
    public static CanvasRect LevelPlus(CanvasRect level) => level with { X = level.X + level.Width - 130f, Width = 130f };

    /// <summary>The controls' rows, one for each action or group of actions, under the heading.</summary>
    public static CanvasRect ControlsRow(int row) => new(Left, 370f + row * 112f, Width, 100f);
    /// <summary>What the controls say: what to do, what was refused and what a key press does now.</summary>
    public static readonly CanvasRect ControlsMessage = new(Left, 1375f, Width, 65f);
    public static readonly CanvasRect ControlsMessageMore = new(Left, 1440f, Width, 55f);
    public static readonly CanvasRect ControlsReset = new(Left, 1505f, Width, 115f);
    public static readonly CanvasRect ControlsBack = new(Left, 1635f, Width, 115f);

    public static readonly CanvasRect ResetReset = Row(900f);
    public static readonly CanvasRect ResetBack = Row(1120f);

    public static readonly CanvasRect CreditsLogo = new(90f, 420f, 900f, 220f);
    public static readonly CanvasRect CreditsBack = Row(1300f);

    /// <summary>The play screen's menu button, in the top-right corner beside the score, clear of the table.</summary>
    public static readonly CanvasRect GameModeMenuButton = new(960f, 30f, 100f, 100f);

    public static readonly CanvasRect GameMenuBack = new(90f, 250f, 900f, 1495f);
    public static readonly CanvasRect GameMenuResume = InGame(630f);
    public static readonly CanvasRect GameMenuNewGame = InGame(795f);
    public static readonly CanvasRect GameMenuMainMenu = InGame(960f);
    public static readonly CanvasRect GameMenuSound = InGame(1125f);
    public static readonly CanvasRect GameMenuMusic = InGame(1290f);
    public static readonly CanvasRect GameMenuExit = InGame(1455f);
    public static readonly CanvasRect GameMenuLanguage = new(485f, 1625f, 110f, 110f);

    /// <summary>The game-over heading, over the panel's top edge, and the heading of its records.</summary>
    public static readonly CanvasRect GameOverHeading = new(90f, 230f, 900f, 140f);
    public static readonly CanvasRect GameOverBestHeading = new(140f, 680f, 800f, 70f);

    /// <summary>The daily game's date and whether it counted, under the records.</summary>
    public static readonly CanvasRect GameOverDaily = new(140f, 940f, 800f, 80f);
    public static readonly CanvasRect GameOverRetry = new(190f, 1030f, 700f, 150f);
    public static readonly CanvasRect GameOverMenu = new(190f, 1195f, 700f, 150f);
    public static readonly CanvasRect GameOverExit = new(190f, 1360f, 700f, 150f);
    /// <summary>Shown after a daily game only.</summary>
    public static readonly CanvasRect GameOverCopy = new(190f, 1525f, 700f, 150f);

    /// <summary>The statistics: a figure's row (name left, value right), the chart under them, and back.</summary>
    public static CanvasRect StatisticsRow(int index) => new(Left, 380f + 72f * index, Width, 70f);
    public static readonly CanvasRect StatisticsChartTitle = new(Left, 1020f, Width, 60f);
    public static readonly CanvasRect StatisticsChart = new(140f, 1090f, 800f, 300f);
    public static readonly CanvasRect StatisticsBack = Row(1500f);

    public static readonly CanvasRect InterstitialTitle = new(90f, 340f, 900f, 200f);
    public static readonly CanvasRect InterstitialThanks = new(90f, 1160f, 900f, 120f);
    public static readonly CanvasRect InterstitialClose = new(290f, 1380f, 500f, 160f);
}
