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

    private static CanvasRect InGame(float top) => new(140f, top, 800f, 175f);

    public static readonly CanvasRect MainLanguage = new(920f, 40f, 120f, 120f);
    public static readonly CanvasRect MainTitle = new(225f, 170f, 670f, 220f);
    public static readonly CanvasRect MainScoreRecord = new(190f, 420f, 700f, 90f);
    public static readonly CanvasRect MainKillRecord = new(190f, 515f, 700f, 90f);
    public static readonly CanvasRect MainReset = new(390f, 625f, 300f, 110f);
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

    public static readonly CanvasRect OptionsSound = Row(400f);
    public static readonly CanvasRect OptionsMusic = Row(620f);
    public static readonly CanvasRect OptionsTutorial = Row(840f);
    public static readonly CanvasRect OptionsSymbols = Row(1060f);
    public static readonly CanvasRect OptionsCredits = Row(1280f);
    public static readonly CanvasRect OptionsBack = Row(1500f);

    public static readonly CanvasRect ResetReset = Row(900f);
    public static readonly CanvasRect ResetBack = Row(1120f);

    public static readonly CanvasRect CreditsLogo = new(90f, 420f, 900f, 220f);
    public static readonly CanvasRect CreditsBack = Row(1300f);

    /// <summary>The play screen's menu button, in the top-right corner beside the score, clear of the table.</summary>
    public static readonly CanvasRect GameModeMenuButton = new(960f, 30f, 100f, 100f);

    public static readonly CanvasRect GameMenuBack = new(90f, 250f, 900f, 1460f);
    public static readonly CanvasRect GameMenuResume = InGame(640f);
    public static readonly CanvasRect GameMenuNewGame = InGame(825f);
    public static readonly CanvasRect GameMenuSound = InGame(1010f);
    public static readonly CanvasRect GameMenuMusic = InGame(1195f);
    public static readonly CanvasRect GameMenuExit = InGame(1380f);
    public static readonly CanvasRect GameMenuLanguage = new(480f, 1575f, 120f, 120f);

    public static readonly CanvasRect GameOverRetry = new(190f, 1040f, 700f, 170f);
    public static readonly CanvasRect GameOverMenu = new(190f, 1230f, 700f, 170f);
    public static readonly CanvasRect GameOverExit = new(190f, 1420f, 700f, 170f);

    public static readonly CanvasRect InterstitialClose = new(290f, 1380f, 500f, 160f);
}
