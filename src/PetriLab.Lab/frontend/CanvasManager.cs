using System.Numerics;
using PetriLab.Engine;
using PetriLab.Game;
using PetriLab.Persistence;
using PetriLab.Scoring;
using PetriLab.Shapes;

namespace PetriLab.Frontend;

/// <summary>
/// Every screen around the play: the main menu, the new-game confirmation, the options, the credits,
/// the record-reset confirmation, the play-screen panel, the in-game menu, the game-over panel, the
/// tutorial and the start fade. Its flags tell the play input when a menu or the tutorial is up; the
/// panels follow them. Each frame: the texts and records, the mute flags from the stored switches,
/// the research button's look, the panels of the play screen, the start fade; each fixed step: the
/// rotation spin with the turn kept through it, and the game-over slide (with motion reduced, a
/// cut in the frame).
/// </summary>
public sealed partial class CanvasManager : Component
{
    public static CanvasManager? instance;

    public GameManager gameManagerRef = null!;
    public PlayerProgress playerProgressRef = null!;
    public ObjectPool objectPoolRef = null!;
    public SceneObject go_GameMenu_Panel = null!;
    public SceneObject go_MenuScreen = null!;
    public SceneObject go_GameMode_Panel = null!;
    public SceneObject go_GameMode_Menu = null!;
    public SceneObject go_ConfirmationMenu = null!;
    public SceneObject go_ConfirmationResetProgressMenu = null!;
    public SceneObject go_OptionsMenu = null!;
    public SceneObject go_panelCredits = null!;
    public SceneObject go_panelGameOver = null!;
    public WidgetRect rt_panelGameOver = null!;
    public SceneObject soundON_GAME = null!;
    public SceneObject soundOFF_GAME = null!;
    public SceneObject musicON_GAME = null!;
    public SceneObject musicOFF_GAME = null!;
    public SceneObject soundON_MENU = null!;
    public SceneObject soundOFF_MENU = null!;
    public SceneObject musicON_MENU = null!;
    public SceneObject musicOFF_MENU = null!;
    public SceneObject Start_Button = null!;
    public SceneObject Continue_Buttton = null!;
    public SceneObject ResetRecord_Button = null!;
    public UiText CuntinueButton_TEXT = null!;
    public SceneObject buttonRotation = null!;
    public SceneObject buttonResearch = null!;
    public SceneObject buttonExit_GameMode = null!;
    public UiImage buttonResearch_IMG = null!;
    /// <summary>The cue of a research pressed with no points.</summary>
    public ResearchRefusal researchRefusal = null!;
    public RgbaColor colorActive;
    public RgbaColor colorActiveText;
    public RgbaColor colorNotActive;
    public RgbaColor colorNotActiveText;
    public RgbaColor color_Continue_Active;
    public RgbaColor color_Continue_NotActive;
    public UiText playerScore = null!;
    public UiText playerVirusKills = null!;
    public UiText playerResearchPoints = null!;
    public UiText playerBestScore_MainMenu = null!;
    public UiText playerBestVirusKills_MainMenu = null!;
    public UiText playerBestScore_GameOver = null!;
    public UiText playerBestVirusKills_GameOver = null!;
    public UiText playerScore_GameOver = null!;
    public UiText playerVirusKills_GameOver = null!;
    public bool buttonRotationIsClicked;
    /// <summary>The way the current turn goes, +1 counter-clockwise or -1 clockwise; the button spins with it.</summary>
    public int turnDirection = 1;
    /// <summary>The turn asked for during the lock-out, done when it ends: +1, -1, or 0 for none.</summary>
    public int queuedTurn;
    public bool buttonResearchIsClicked;
    public bool buttonResearchIsActive;
    public int timerRotation;
    public UiImage blackCanvasGameStart = null!;
    public bool b_startButtonPressed;
    public float newAlphaGameStart;
    public bool creditsMenuIsActive;
    public bool menuInGameModeIsActive;
    public bool menuConfirmationIsActive;
    public bool menuConfirmationResetProgressIsActive;
    public bool menuOptionsIsActive;
    public bool isTutorialActive = true;

    private readonly NumberText scoreText = new();
    private readonly NumberText killsText = new();
    private readonly NumberText bestScoreMenuText = new();
    private readonly NumberText bestKillsMenuText = new();
    private readonly NumberText bestScoreText = new();
    private readonly NumberText bestKillsText = new();
    private readonly NumberText finalScoreText = new();
    private readonly NumberText finalKillsText = new();
    private readonly NumberText researchText = new("x ");
    // Without a saved game the continue button looks switched off: a grey pill with a faint caption.
    private static readonly RgbaColor ContinuePillMuted = new(0.42f, 0.48f, 0.54f, 1f);
    private UiImage continuePill = null!;
    private RgbaColor continuePillActive;

    protected override void Awake()
    {
        instance = this;
        colorActive = new RgbaColor(0, 1, 1, 1);
        colorActiveText = new RgbaColor(1, 1, 1, 1);
        colorNotActive = buttonResearch_IMG.Color.WithAlpha(0.25f);
        colorNotActiveText = new RgbaColor(1, 1, 1, 0.25f);
        // The continue caption keeps the look the menus give every caption, dimmed when there is nothing to continue.
        color_Continue_Active = CuntinueButton_TEXT.Color;
        color_Continue_NotActive = CuntinueButton_TEXT.Color.WithAlpha(0.25f);
        continuePill = Continue_Buttton.RequireComponent<UiImage>();
        continuePillActive = continuePill.Color;
        go_GameMenu_Panel.SetActive(true);
        go_MenuScreen.SetActive(true);
        go_OptionsMenu.SetActive(false);
        go_ConfirmationMenu.SetActive(false);
        go_GameMode_Menu.SetActive(false);
        go_panelGameOver.SetActive(false);
        go_ConfirmationResetProgressMenu.SetActive(false);
        isTutorialActive = true;
    }

    protected override void Start()
    {
        gameManagerRef = GameManager.instance!;
        playerProgressRef = gameManagerRef.playerProgressRef;
        objectPoolRef = gameManagerRef.objectPoolRef;
        switch (Scene.Services.Settings.GetSwitch(StoredSettings.Tutorial))
        {
            case false:
                isTutorialActive = false;
                go_tutorial_OFF.SetActive(true);
                go_tutorial_ON.SetActive(false);
                break;
            case true:
                isTutorialActive = true;
                go_tutorial_OFF.SetActive(false);
                go_tutorial_ON.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Keeps a turn asked for while the last one is locked out. Only one is kept: a second turn the
    /// same way changes nothing, a turn the other way cancels the kept one.
    /// </summary>
    public void KeepTurn(int direction) => queuedTurn = Math.Clamp(queuedTurn + direction, -1, 1);

    /// <summary>The stored switches decide the mute flags; any value but "true" and "false" leaves them as they are.</summary>
    private static void RefreshMuteFlags(SettingsStore settings, GameManager gm)
    {
        gm.muteSFX = settings.GetSwitch(StoredSettings.Sfx) ?? gm.muteSFX;
        gm.muteMUSIC = settings.GetSwitch(StoredSettings.Music) ?? gm.muteMUSIC;
    }

    protected override void FixedUpdate()
    {
        if (buttonRotationIsClicked)
        {
            timerRotation += 1;
            if (timerRotation >= 10)
            {
                timerRotation = 0;
                buttonRotationIsClicked = false;
                TakeQueuedTurn();
            }
            else buttonRotation.LocalRotationZ += SpinStep(timerRotation) * turnDirection;
        }
        // The panel comes once the final board has been seen; it slides from where it waited.
        if (GameOverPanelComes() && !Scene.ReducedMotion)
        {
            var p = rt_panelGameOver.AnchoredPosition;
            float y = p.Y < 0 ? MathF.Min(p.Y + 250f, 0f) : 0f;
            rt_panelGameOver.AnchoredPosition = new Vector2(p.X, y);
        }
    }

    private bool GameOverPanelComes() => gameManagerRef.gameIsStarts && gameManagerRef.gameIsOver && go_panelGameOver.ActiveSelf;

    /// <summary>With motion reduced the panel stands in place at once; put there outside the steps, no frame draws it on its way.</summary>
    private void StandGameOverPanel()
    {
        var p = rt_panelGameOver.AnchoredPosition;
        if (Scene.ReducedMotion && p.Y < 0 && GameOverPanelComes()) rt_panelGameOver.AnchoredPosition = new Vector2(p.X, 0f);
    }

    /// <summary>
    /// The button's turn in step <paramref name="step"/> of its spin: ten degrees a step, or with
    /// motion reduced the whole quarter turn in the first, so it ends as the spin would.
    /// </summary>
    private float SpinStep(int step) => !Scene.ReducedMotion ? 10f : step == 1 ? 90f : 0f;

    /// <summary>The kept turn goes through the handler again, so it meets the same rules as a fresh one.</summary>
    private void TakeQueuedTurn()
    {
        int direction = queuedTurn;
        queuedTurn = 0;
        if (direction > 0) gameManagerRef.TurnActiveBlockShape();
        else if (direction < 0) gameManagerRef.TurnActiveBlockShapeBack();
    }

    /// <summary>The play panel's score, kills and research as they stand; also at once when a continue sets them, so no frame shows the zeros before.</summary>
    public void ShowCounters()
    {
        var progress = playerProgressRef;
        playerScore.Text = scoreText.Of(progress.playerScore);
        playerVirusKills.Text = killsText.Of(progress.playerVirusKills);
        playerResearchPoints.Text = researchText.Of(progress.player_Research);
    }

    protected override void Update()
    {
        var progress = playerProgressRef;
        var settings = Scene.Services.Settings;
        var gm = gameManagerRef;
        int highScore = settings.GetInt(StoredSettings.HighScore);
        int bestKills = settings.GetInt(StoredSettings.VirusKills);
        bool savedGameWaits = settings.SavedGameWaits();

        ShowCounters();
        StandGameOverPanel();
        playerBestScore_MainMenu.Text = bestScoreMenuText.Of(highScore);
        playerBestVirusKills_MainMenu.Text = bestKillsMenuText.Of(bestKills);
        playerBestScore_GameOver.Text = bestScoreText.Of(highScore);
        playerBestVirusKills_GameOver.Text = bestKillsText.Of(bestKills);
        if (!gm.gameIsOver)
        {
            playerScore_GameOver.Text = finalScoreText.Of(progress.playerScore);
            playerVirusKills_GameOver.Text = finalKillsText.Of(progress.playerVirusKills);
        }

        ResetRecord_Button.SetActive(highScore > 0);
        RefreshMuteFlags(settings, gm);
        buttonRotation.SetActive(true);

        bool researchWorks = buttonResearchIsActive && progress.player_Research >= 1;
        buttonResearch_IMG.Color = researchWorks ? colorActive : colorNotActive;
        playerResearchPoints.Color = researchWorks ? colorActiveText : colorNotActiveText;

        go_GameMode_Menu.SetActive(menuInGameModeIsActive);
        go_panelCredits.SetActive(creditsMenuIsActive);
        if (!menuConfirmationIsActive && !b_startButtonPressed)
            go_ConfirmationResetProgressMenu.SetActive(menuConfirmationResetProgressIsActive);

        soundOFF_GAME.SetActive(gm.muteSFX);
        soundOFF_MENU.SetActive(gm.muteSFX);
        soundON_GAME.SetActive(!gm.muteSFX);
        soundON_MENU.SetActive(!gm.muteSFX);
        musicOFF_GAME.SetActive(gm.muteMUSIC);
        musicOFF_MENU.SetActive(gm.muteMUSIC);
        musicON_GAME.SetActive(!gm.muteMUSIC);
        musicON_MENU.SetActive(!gm.muteMUSIC);

        CuntinueButton_TEXT.Color = savedGameWaits ? color_Continue_Active : color_Continue_NotActive;
        continuePill.Color = savedGameWaits ? continuePillActive : ContinuePillMuted;

        if (gm.gameIsStarts && !gm.gameIsOver && gm.isGameState && gm.playableAreaRef.GameObject.ActiveSelf)
        {
            go_GameMenu_Panel.SetActive(false);
            go_MenuScreen.SetActive(false);
            go_panelGameOver.SetActive(false);
            go_GameMode_Panel.SetActive(true);
        }

        if (b_startButtonPressed) RunStartFade(settings);
        else
        {
            newAlphaGameStart = 0;
            blackCanvasGameStart.Color = new RgbaColor(0, 0, 0, 0);
        }
        go_buttonPlay_Tutorial.SetActive(go_GameMode_Panel.ActiveSelf);
        // The menu under the fade is on its way out: a click on it now (options, a second new game)
        // would open a panel over the game about to start.
        blackCanvasGameStart.RaycastTarget = b_startButtonPressed;
    }

    /// <summary>
    /// The fade to black before a start or a continue. At its end the tutorial is shown when it is
    /// on; otherwise the saved game, if any, is continued, or a new game starts with the music.
    /// </summary>
    private void RunStartFade(SettingsStore settings)
    {
        if (newAlphaGameStart == 1f) return;
        // 0.025 per frame of 1/60 s, so the fade lasts as long at any frame rate.
        newAlphaGameStart += 0.025f * Scene.Clock.ReferenceFrames;
        blackCanvasGameStart.Color = new RgbaColor(0, 0, 0, newAlphaGameStart);
        if (newAlphaGameStart < 1f) return;

        newAlphaGameStart = 0;
        blackCanvasGameStart.Color = new RgbaColor(0, 0, 0, 0);
        if (isTutorialActive)
        {
            go_tutorial.SetActive(true);
            go_GameMenu_Panel.SetActive(false);
            go_MenuScreen.SetActive(false);
            go_ConfirmationMenu.SetActive(false);
            SetTutorialScreen_01();
        }
        else go_tutorial.SetActive(false);

        var gm = gameManagerRef;
        bool savedGameWaits = settings.SavedGameWaits();
        // Cleared before the start itself: a saved game that cannot be read at all starts a new game,
        // whose own fade must not be cut short here.
        b_startButtonPressed = false;
        if (!savedGameWaits && !isTutorialActive)
        {
            go_panelGameOver.SetActive(false);
            go_GameMode_Menu.SetActive(false);
            go_ConfirmationMenu.SetActive(false);
            gm.RunGame();
            gm.audioManager.Play("theme_01");
        }
        if (savedGameWaits && !isTutorialActive) gm.LoadPlayerData();
    }
}
