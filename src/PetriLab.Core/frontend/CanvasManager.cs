using System.Numerics;
using PetriLab.Game;
using PetriLab.Platform;
using PetriLab.Scoring;
using PetriLab.Shapes;

namespace PetriLab.Frontend;

/// <summary>
/// The screens around the play: the play-screen panel with score and kills, the game-over panel,
/// the start fade, the stored sound switches, the rotation button's spin and the research button's look. Its flags tell the play input when a menu or the
/// tutorial is up. Each frame: the texts, the play screen during play, the start fade; each fixed
/// step: the rotation spin, the turn kept through it, and the game-over slide.
/// </summary>
public sealed class CanvasManager : Component
{
    public static CanvasManager? instance;

    public GameManager gameManagerRef = null!;
    public PlayerProgress playerProgressRef = null!;
    public ObjectPool objectPoolRef = null!;
    public SceneObject go_GameMenu_Panel = null!;
    public SceneObject go_MenuScreen = null!;
    public SceneObject go_GameMode_Panel = null!;
    public SceneObject go_ConfirmationMenu = null!;
    public SceneObject go_panelGameOver = null!;
    public WidgetRect rt_panelGameOver = null!;
    public SceneObject buttonRotation = null!;
    public SceneObject buttonResearch = null!;
    public UiImage buttonResearch_IMG = null!;
    public RgbaColor colorActive;
    public RgbaColor colorActiveText;
    public RgbaColor colorNotActive;
    public RgbaColor colorNotActiveText;
    public UiText playerResearchPoints = null!;
    public UiText playerScore = null!;
    public UiText playerVirusKills = null!;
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
    public bool menuInGameModeIsActive;
    /// <summary>Off until the tutorial screens exist, so that play input is never held back by a tutorial that cannot be shown.</summary>
    public bool isTutorialActive;

    private readonly NumberText scoreText = new();
    private readonly NumberText killsText = new();
    private readonly NumberText bestScoreText = new();
    private readonly NumberText bestKillsText = new();
    private readonly NumberText finalScoreText = new();
    private readonly NumberText finalKillsText = new();
    private readonly NumberText researchText = new("x ");

    protected internal override void Awake()
    {
        instance = this;
        colorActive = new RgbaColor(0, 1, 1, 1);
        colorActiveText = new RgbaColor(1, 1, 1, 1);
        colorNotActive = buttonResearch_IMG.Color.WithAlpha(0.25f);
        colorNotActiveText = new RgbaColor(1, 1, 1, 0.25f);
        go_GameMenu_Panel.SetActive(true);
        go_MenuScreen.SetActive(true);
        go_ConfirmationMenu.SetActive(false);
        go_panelGameOver.SetActive(false);
    }

    protected internal override void Start()
    {
        gameManagerRef = GameManager.instance!;
        playerProgressRef = gameManagerRef.playerProgressRef;
        objectPoolRef = gameManagerRef.objectPoolRef;
    }

    /// <summary>A new game: the saved game, if any, is given up and the fade to black begins.</summary>
    public void ButtonStart()
    {
        Scene.Services.Settings.SetInt("ActiveGames", 0);
        gameManagerRef.bonusRef.playerScoreCompare = 0;
        playerProgressRef.playerScore = 0;
        gameManagerRef.EndRewardFlights();
        menuInGameModeIsActive = false;
        b_startButtonPressed = true;
        go_GameMode_Panel.SetActive(false);
        gameManagerRef.audioManager.Play("virus_points");
    }

    /// <summary>
    /// Keeps a turn asked for while the last one is locked out. Only one is kept: a second turn the
    /// same way changes nothing, a turn the other way cancels the kept one.
    /// </summary>
    public void KeepTurn(int direction) => queuedTurn = Math.Clamp(queuedTurn + direction, -1, 1);

    /// <summary>The stored switches decide the mute flags; any value but "true" and "false" leaves them as they are.</summary>
    private static void RefreshMuteFlags(SettingsStore settings, GameManager gm)
    {
        switch (settings.GetString("SFX"))
        {
            case "true": gm.muteSFX = true; break;
            case "false": gm.muteSFX = false; break;
        }
        switch (settings.GetString("MUSIC"))
        {
            case "true": gm.muteMUSIC = true; break;
            case "false": gm.muteMUSIC = false; break;
        }
    }

    protected internal override void FixedUpdate()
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
            else buttonRotation.LocalRotationZ += 10f * turnDirection;
        }
        if (gameManagerRef.gameIsStarts && gameManagerRef.gameIsOver)
        {
            var p = rt_panelGameOver.AnchoredPosition;
            float y = p.Y < 0 ? MathF.Min(p.Y + 250f, 0f) : 0f;
            rt_panelGameOver.AnchoredPosition = new Vector2(p.X, y);
        }
    }

    /// <summary>The kept turn goes through the handler again, so it meets the same rules as a fresh one.</summary>
    private void TakeQueuedTurn()
    {
        int direction = queuedTurn;
        queuedTurn = 0;
        if (direction > 0) gameManagerRef.TurnActiveBlockShape();
        else if (direction < 0) gameManagerRef.TurnActiveBlockShapeBack();
    }

    protected internal override void Update()
    {
        var progress = playerProgressRef;
        var settings = Scene.Services.Settings;
        var gm = gameManagerRef;
        playerScore.Text = scoreText.Of(progress.playerScore);
        playerVirusKills.Text = killsText.Of(progress.playerVirusKills);
        playerBestScore_GameOver.Text = bestScoreText.Of(settings.GetInt("HighScore"));
        playerBestVirusKills_GameOver.Text = bestKillsText.Of(settings.GetInt("VirusKills"));
        if (!gm.gameIsOver)
        {
            playerScore_GameOver.Text = finalScoreText.Of(progress.playerScore);
            playerVirusKills_GameOver.Text = finalKillsText.Of(progress.playerVirusKills);
        }
        playerResearchPoints.Text = researchText.Of(progress.player_Research);
        RefreshMuteFlags(settings, gm);
        buttonRotation.SetActive(true);
        bool researchWorks = buttonResearchIsActive && progress.player_Research >= 1;
        buttonResearch_IMG.Color = researchWorks ? colorActive : colorNotActive;
        playerResearchPoints.Color = researchWorks ? colorActiveText : colorNotActiveText;

        if (gm.gameIsStarts && !gm.gameIsOver && gm.isGameState && gm.playableAreaRef.GameObject.ActiveSelf)
        {
            go_GameMenu_Panel.SetActive(false);
            go_MenuScreen.SetActive(false);
            go_panelGameOver.SetActive(false);
            go_GameMode_Panel.SetActive(true);
        }

        if (b_startButtonPressed && newAlphaGameStart < 1f)
        {
            // 0.025 per frame of 1/60 s, so the fade lasts as long at any frame rate.
            newAlphaGameStart += 0.025f * Scene.Clock.ReferenceFrames;
            blackCanvasGameStart.Color = new RgbaColor(0, 0, 0, newAlphaGameStart);
            if (newAlphaGameStart >= 1f)
            {
                newAlphaGameStart = 0;
                blackCanvasGameStart.Color = new RgbaColor(0, 0, 0, 0);
                go_panelGameOver.SetActive(false);
                go_ConfirmationMenu.SetActive(false);
                gm.RunGame();
                gm.audioManager.Play("theme_01");
                b_startButtonPressed = false;
            }
            return;
        }
        newAlphaGameStart = 0;
        blackCanvasGameStart.Color = new RgbaColor(0, 0, 0, 0);
    }
}
