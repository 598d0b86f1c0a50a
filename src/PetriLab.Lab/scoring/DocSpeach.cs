using PetriLab.Engine;
using PetriLab.Game;

namespace PetriLab.Scoring;

/// <summary>
/// The doctor's speech bubbles: praise for a large gain in one frame, a sigh when the one-piece
/// shape is turned, idle chatter when nobody has touched the game for a while. At most one bubble
/// shows, until it has been up for 100 counted fixed steps. It also hides the doctor and the
/// player's buttons while the bonus menu is up. Each frame: the bonus menu's effects, then the
/// sigh and the praise; each fixed step: the time-out, then the idle count. Its draws come from the
/// ambient random source, so what the doctor says never moves a deal.
/// </summary>
public sealed class DocSpeach : Component
{
    public const int ShownSteps = 100;
    public const int IdleSteps = 500;

    public GameManager gameManagerRef = null!;
    public PlayerProgress playerProgressRef = null!;
    public static DocSpeach? instance;
    public SceneObject docImgGameMode = null!;
    public SceneObject canvasPlayerButtons = null!;
    public SceneObject go_wonderful = null!;
    public UiText wonderful_text = null!;
    public SceneObject go_nicemove = null!;
    public UiText nicemove_text = null!;
    public SceneObject go_incredible = null!;
    public UiText incredible_text = null!;
    public SceneObject go_doubt = null!;
    public UiText doubt_text = null!;
    public SceneObject go_zzzzzz = null!;
    public UiText zzzzzz_text = null!;
    public SceneObject go_Ilovelaboratory = null!;
    public UiText Ilovelaboratory_text = null!;
    public SceneObject go_IHaveViruses = null!;
    public UiText go_IHaveViruses_text = null!;
    public SceneObject go_seriously = null!;
    public UiText seriously_text = null!;
    public int timerOnScreen;
    public int timerForNoAction;
    public int playerScoreCompare;
    public bool speachIsActive;

    // A key counts as a touch on the desktop, so a player on the keyboard is not taken for an idle one.
    // Keys last one frame and a frame may run no fixed step: such a frame's press waits for the next step.
    private bool keyPressedUnstepped;
    private long lastSteppedFrame = -1;

    protected override void Awake()
    {
        instance = this;
        timerOnScreen = 0;
        timerForNoAction = 0;
        playerScoreCompare = 0;
    }

    protected override void Start()
    {
        gameManagerRef = GameManager.instance!;
        playerProgressRef = gameManagerRef.playerProgressRef;
        speachIsActive = false;
        playerScoreCompare = playerProgressRef.playerScore;
    }

    public void Wonderful() => Show(go_wonderful, wonderful_text, "Wonderful!", "Замечательно!", 60, 60);

    public void NiceMove() => Show(go_nicemove, nicemove_text, "Nice move!", "Отличный ход!", 60, 60);

    public void Incrediable() => Show(go_incredible, incredible_text, "Incredible!", "Невероятно!", 60, 60);

    public void Doubt() => Show(go_doubt, doubt_text, "Doubt?!", "Сомнения?", 60, 60);

    public void Zzzzz() => Show(go_zzzzzz, zzzzzz_text, "Zzzzzz....", "Zzzzzz....", 60, 60);

    public void ILoveLaboratory() => Show(go_Ilovelaboratory, Ilovelaboratory_text, "I love my laboratory...", "Обожаю свою лабораторию!", 60, 50);

    // The second letter of the Russian text is a Latin "e".
    public void Seriously() => Show(go_seriously, seriously_text, "Seriously?!?", "Серьезно?!?", 60, 60);

    public void IhaveViruses() => Show(go_IHaveViruses, go_IHaveViruses_text, "I hate these viruses!", "Ненавижу вирусы", 60, 55);

    public void ResetDoctorSpeach()
    {
        HideAllBubbles();
        speachIsActive = false;
    }

    private void SetAllFromScreen() => ResetDoctorSpeach();

    private void Show(SceneObject bubble, UiText text, string english, string russian, float englishSize, float russianSize)
    {
        HideAllBubbles();
        bubble.SetActive(true);
        speachIsActive = true;
        bool isEnglish = gameManagerRef.localizationRef.isEnglish;
        text.Text = isEnglish ? english : russian;
        text.FontSize = isEnglish ? englishSize : russianSize;
    }

    private void HideAllBubbles()
    {
        go_wonderful.SetActive(false);
        go_nicemove.SetActive(false);
        go_incredible.SetActive(false);
        go_doubt.SetActive(false);
        go_zzzzzz.SetActive(false);
        go_Ilovelaboratory.SetActive(false);
        go_IHaveViruses.SetActive(false);
        go_seriously.SetActive(false);
    }

    /// <summary>The bubble on show, if any; at most one is.</summary>
    public SceneObject? ShownBubble =>
        new[] { go_wonderful, go_nicemove, go_incredible, go_doubt, go_zzzzzz, go_Ilovelaboratory, go_IHaveViruses, go_seriously }
            .FirstOrDefault(b => b.ActiveSelf);

    protected override void Update()
    {
        var gm = gameManagerRef;
        var random = Scene.Services.AmbientRandom;
        bool bonusMenu = gm.bonusRef.bonusMenuIsActive;
        if (Scene.Keys.AnyPressed && lastSteppedFrame != Scene.Clock.FrameCount) keyPressedUnstepped = true;
        if (bonusMenu) HideAllBubbles();
        if (!bonusMenu && gm.gameIsStarts)
        {
            docImgGameMode.SetActive(true);
            canvasPlayerButtons.SetActive(true);
        }
        if (bonusMenu)
        {
            docImgGameMode.SetActive(false);
            canvasPlayerButtons.SetActive(false);
        }
        if (!gm.Gate.DoctorMaySpeak) return;

        if (gm.objectPoolRef.go_activeBlockShape?.Name == "Block_04" && gm.cm.buttonRotationIsClicked && random.Range(0, 50) <= 5)
            Seriously();

        int s = playerProgressRef.playerScore;
        int c = playerScoreCompare;
        if (s - c is 20 or 25 or 30)
        {
            if (random.Range(0, 50) < 15) NiceMove();
            else Wonderful();
            c = s;
        }
        if (s - c is 35 or 40) Incrediable();
        playerScoreCompare = playerProgressRef.playerScore;
    }

    protected override void FixedUpdate()
    {
        var gm = gameManagerRef;
        var gate = gm.Gate;
        if (speachIsActive && gate.RemarkClockRuns) timerOnScreen += 1;
        if (timerOnScreen > ShownSteps)
        {
            timerOnScreen = 0;
            SetAllFromScreen();
        }

        bool running = gate.IdleClockRuns;
        bool touched = Scene.Touch.TouchCount > 0 || Scene.Keys.AnyPressed || keyPressedUnstepped;
        keyPressedUnstepped = false;
        lastSteppedFrame = Scene.Clock.FrameCount;
        if (touched && running) timerForNoAction = 0;
        if (!touched && running) timerForNoAction += 1;
        if (timerForNoAction >= IdleSteps)
        {
            if (Scene.Services.AmbientRandom.Range(0, 50) >= 35) IdleRemark(Scene.Services.AmbientRandom.Range(0, 50));
            timerForNoAction = 0;
        }
    }

    private void IdleRemark(int a)
    {
        if (a >= 30) Zzzzz();
        else if (a >= 20) IhaveViruses();
        else if (a >= 10) Doubt();
        else if (a >= 1) ILoveLaboratory();
    }
}
