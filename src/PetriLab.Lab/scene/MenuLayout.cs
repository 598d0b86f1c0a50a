using PetriLab.Engine;

namespace PetriLab.Scenes;

/// <summary>
/// Where the menu controls stand on the canvas (1080 x 1920, y down), in one place so that the
/// builders, the automatic player and the window tests agree. Everything stays above the banner strip.
/// </summary>
public static class MenuLayout
{
    private const float Left = 90f, Width = 900f, Height = 200f;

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
    public static readonly CanvasRect MainOptions = Row(1220f);
    public static readonly CanvasRect MainExit = Row(1440f);

    /// <summary>The doctor and his question, at the top of the confirmations and the in-game menu.</summary>
    public static readonly CanvasRect Doctor = new(90f, 300f, 240f, 320f);
    public static readonly CanvasRect Bubble = new(350f, 330f, 660f, 260f);
    public static readonly CanvasRect Warning = new(90f, 650f, 900f, 110f);

    public static readonly CanvasRect ConfirmationNewGame = Row(820f);
    public static readonly CanvasRect ConfirmationContinue = Row(1040f);
    public static readonly CanvasRect ConfirmationBack = Row(1260f);

    /// <summary>The name of a menu screen, above its first row.</summary>
    public static readonly CanvasRect Heading = new(90f, 190f, 900f, 170f);

    // Seven rows between the heading and the banner: a little lower and closer than the menu's.
    private static CanvasRect OptionsRow(int index) => new(Left, 375f + 195f * index, Width, 190f);

    public static readonly CanvasRect OptionsSound = OptionsRow(0);
    public static readonly CanvasRect OptionsMusic = OptionsRow(1);
    public static readonly CanvasRect OptionsTutorial = OptionsRow(2);
    public static readonly CanvasRect OptionsSymbols = OptionsRow(3);
    public static readonly CanvasRect OptionsMotion = OptionsRow(4);
    public static readonly CanvasRect OptionsCredits = OptionsRow(5);
    public static readonly CanvasRect OptionsBack = OptionsRow(6);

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

    public static readonly CanvasRect GameOverRetry = new(190f, 1040f, 700f, 170f);
    public static readonly CanvasRect GameOverMenu = new(190f, 1230f, 700f, 170f);
    public static readonly CanvasRect GameOverExit = new(190f, 1420f, 700f, 170f);

    public static readonly CanvasRect InterstitialTitle = new(90f, 340f, 900f, 200f);
    public static readonly CanvasRect InterstitialThanks = new(90f, 1160f, 900f, 120f);
    public static readonly CanvasRect InterstitialClose = new(290f, 1380f, 500f, 160f);
}
