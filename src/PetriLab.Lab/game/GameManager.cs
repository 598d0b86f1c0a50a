using System.Numerics;
using PetriLab.Engine;
using PetriLab.Field;
using PetriLab.Frontend;
using PetriLab.Persistence;
using PetriLab.Potions;
using PetriLab.Records;
using PetriLab.Rules;
using PetriLab.Scoring;
using PetriLab.Shapes;

namespace PetriLab.Game;

/// <summary>
/// Starts a game, drives every turn through a fixed chain of timed routines, notices the end of a
/// game and resets everything for the next one. Each frame: the records, the research button's
/// availability, the end of a game, and the shapes hidden while the bonus menu is up; each fixed
/// step: the doctor's blinking.
/// </summary>
public sealed partial class GameManager : Component
{
    public static GameManager? instance;

    public PlayerProgress playerProgressRef = null!;
    public Bonus bonusRef = null!;
    public Localization localizationRef = null!;
    public CanvasManager cm = null!;
    public DocSpeach docSpeach = null!;
    public PlayableArea playableAreaRef = null!;
    public ObjectPool objectPoolRef = null!;
    public SceneObject[] potionsList = new SceneObject[8];
    public List<SceneObject> allMatchedBlocks = new();
    public bool gameIsStarts;
    public bool gameIsOver;
    public SceneObject go_doc_01 = null!;
    public SceneObject go_doc_02 = null!;
    public AnimationPlayer animation_Doc_01 = null!;
    public AnimationPlayer animation_Doc_02 = null!;
    public int timerForBlinking;
    public bool potion_Red_WasAddedOnMatch;
    public bool potion_Green_WasAddedOnMatch;
    public bool potion_Blue_WasAddedOnMatch;
    public bool potion_Orange_WasAddedOnMatch;
    public bool potion_Yellow_WasAddedOnMatch;
    public bool potion_Purple_WasAddedOnMatch;
    public bool potion_LightBlue_WasAddedOnMatch;
    public bool potion_White_WasAddedOnMatch;
    public bool matchWasFound;
    public bool potion_Red_WasPicked;
    public bool potion_Green_WasPicked;
    public bool potion_Blue_WasPicked;
    public bool potion_Orange_WasPicked;
    public bool potion_Yellow_WasPicked;
    public bool potion_Purple_WasPicked;
    public bool potion_LightBlue_WasPicked;
    public bool potion_White_WasPicked;
    public bool potionIsDraging;
    public bool muteSFX;
    public bool muteMUSIC;
    public BlockShape? activeBlockInPlayerHand;
    public BlockShape? blockRemovingOnResearch;
    public bool isMenuState = true;
    public bool isGameState;

    /// <summary>How long the final board of a game stays in view before the game-over panel.</summary>
    public const double FinalBoardSeconds = 1.5;

    // When the game in play was found over; none while it goes on.
    private long? gameOverAt;

    /// <summary>Keeps the game's record, when the scene has one.</summary>
    public GameRecorder? Recorder { get; set; }

    /// <summary>The scene's sound list, assigned with the scene.</summary>
    public AudioManager audioManager = null!;

    public GameManager() => Gate = new PlayGate(this);

    /// <summary>Whether the player may act now, for each way of acting.</summary>
    public PlayGate Gate { get; }

    protected override void Awake()
    {
        instance = this;
        playerProgressRef = GameObject.RequireComponent<PlayerProgress>();
        bonusRef = GameObject.RequireComponent<Bonus>();
        localizationRef = GameObject.RequireComponent<Localization>();
        RegisterCallable("StartGameTurn", StartGameTurn);
    }

    /// <summary>Music at launch: "MUSIC" = "true" means switched off, so the theme is loaded and paused at once.</summary>
    protected override void Start()
    {
        audioManager.Play("theme_01");
        if (Scene.Services.Settings.GetSwitch(StoredSettings.Music) == true) audioManager.Pause("theme_01");
    }

    public void RunGame()
    {
        BeginGame(cm.dailyAsked);
        cm.dailyAsked = false;
        audioManager.Stop("theme_01");
        objectPoolRef.virusFirstTurnSpawCount = 0;
        gameIsStarts = false;
        gameIsOver = false;
        isMenuState = false;
        isGameState = true;
        judgeFirstHand = false;
        ShowPlayScene();
        StartRoutine(StartGame());
        docSpeach.ResetDoctorSpeach();
        localizationRef.HidePotionHints();
        ResetPotionShelf();
        SetAllWasPicked(false);
        Recorder?.NewGame();
    }

    /// <summary>The menus go and the table and the pool come, for a new game or a continued one.</summary>
    private void ShowPlayScene()
    {
        cm.go_GameMenu_Panel.SetActive(false);
        cm.go_MenuScreen.SetActive(false);
        cm.go_ConfirmationMenu.SetActive(false);
        playableAreaRef.GameObject.SetActive(true);
        objectPoolRef.GameObject.SetActive(true);
    }

    public void RetryFromGameModeMenu()
    {
        audioManager.Stop("theme_01");
        OnGameIsOver();
        cm.ButtonStart();
    }

    private Routine StartGame() => new(0.75, StartGameTurn);

    private void StartGameTurn()
    {
        int c = objectPoolRef.virusFirstTurnSpawCount;
        if (c == 2) StartRoutine(AddBlock());
        if (c == 1)
        {
            StartRoutine(AddWaitingBlock());
            Invoke("StartGameTurn", 0.5);
        }
        if (c <= 0)
        {
            StartRoutine(LastStepBeforePlayerTurn(false));
            Invoke("StartGameTurn", 0.5);
        }
        objectPoolRef.virusFirstTurnSpawCount++;
    }

    public Routine LastStepBeforePlayerTurn(bool byPotion) => new(0.35, () => objectPoolRef.StuffBeforePlayerTurn(byPotion));

    public Routine MoveWaitingBlockToPickUpArea() => new(0.25, objectPoolRef.MoveBlockToPickUpArea);

    public Routine AddBlock() => new(0.35, () =>
    {
        if (gameIsOver) return;
        objectPoolRef.GetBlockForPlayer();
        if (!judgeFirstHand) return;
        judgeFirstHand = false;
        objectPoolRef.StartRoutine(CheckGameOver());
    });

    public Routine AddWaitingBlock() => new(0.5, () =>
    {
        if (!gameIsOver) objectPoolRef.GetBlockForNextTurn();
    });

    public Routine CheckTableAfterPlayerTurn() => new(0.15, playableAreaRef.CheckTableAfterPlayerTurn);

    public Routine CheckTableAfterPotion() => new(0.15, playableAreaRef.CheckTableAfterPotion);

    /// <summary>
    /// The fit test of the shape in hand when it starts. A shape dropped or thrown away in the
    /// meantime has left the hand (the pool names it until the next one moves in); the move that
    /// took it runs its own test, so this one decides nothing. While the bonus menu or its reward
    /// is under way the test waits for them.
    /// </summary>
    public Routine CheckGameOver()
    {
        var judged = objectPoolRef.go_activeBlockShape;
        return new(0.5, () => bonusRef.DecideGameOver(judged));
    }

    /// <summary>Whether a fit test started for <paramref name="judged"/> (none: no shape was in hand) still has something to decide.</summary>
    public bool FitTestStillApplies(SceneObject? judged) => judged is null || StillInHand(judged);

    private bool StillInHand(SceneObject shape) =>
        objectPoolRef.go_activeBlockShape == shape && shape.RequireComponent<BlockShape>().isActive;

    public Routine AddPotionDelay(Vector3 position, string color) => new(0.5, () => AddPotionToPlayerOnMatch(position, color));

    /// <summary>A potion won by a match flies to its slot. With every pop-up in use it is credited at once, so the award is never lost.</summary>
    public void AddPotionToPlayerOnMatch(Vector3 position, string color)
    {
        var colour = ColourNames.ByColourKey(color);
        if (colour is null) return;
        if (objectPoolRef.GetScore(position, false, true, false, false, color) is null)
            playerProgressRef.PotionCount(colour) += Rewards.PotionsPerMatch;
    }

    /// <summary>
    /// Potions and research points still in the air end with the game they were earned in: they
    /// would otherwise land in the next game, or mark a game resumable during the start fade. A
    /// decision held for the bonus menu ends with them.
    /// </summary>
    public void EndRewardFlights()
    {
        foreach (var popUp in objectPoolRef.scoreList)
            popUp?.RequireComponent<Score>().EndFlight();
        bonusRef.gameOverDecisionIsHeld = false;
    }

    /// <summary>The rotation button: the hand shape a quarter turn counter-clockwise (+90 degrees about z), at most once per spin.</summary>
    public void TurnActiveBlockShape() => TurnActiveBlockShapeBy(1);

    /// <summary>The same turn the other way (-90 degrees), under the same lock and rules.</summary>
    public void TurnActiveBlockShapeBack() => TurnActiveBlockShapeBy(-1);

    /// <summary>
    /// A turn asked for while the last one is still locked out is kept by the front end and done
    /// as soon as the lock ends, so a quick second press is never lost.
    /// </summary>
    private void TurnActiveBlockShapeBy(int direction)
    {
        if (!Gate.MayTurn) return;
        var hand = objectPoolRef.go_activeBlockShape!;
        if (cm.buttonRotationIsClicked)
        {
            cm.KeepTurn(direction);
            return;
        }
        hand.LocalRotationZ += 90f * direction;
        hand.RequireComponent<BlockFingerMoveOffset>().Turned(direction);
        cm.buttonRotationIsClicked = true;
        cm.turnDirection = direction;
        audioManager.Play("rotation");
    }

    /// <summary>
    /// The end of a game is heard at once, but its final board stays in view for
    /// <see cref="FinalBoardSeconds"/> before the game-over panel and the advert come.
    /// </summary>
    private bool FinalBoardSeen()
    {
        long now = Scene.Clock.Ticks;
        if (gameOverAt is null)
        {
            gameOverAt = now;
            KeepResult();
            Recorder?.Ended();
            // A game that is over is no game to continue, should the program end while its board is on show.
            Scene.Services.Settings.ForgetSavedGame();
            if (isGameState && cm.go_GameMode_Panel.ActiveSelf) audioManager.Play("game_over");
        }
        return now - gameOverAt >= GameClock.ToTicks(FinalBoardSeconds);
    }

    public void TrackingPlayerRecords()
    {
        var p = playerProgressRef;
        var settings = Scene.Services.Settings;
        p.bestPlayerScore = p.playerScore;
        p.bestVirusKills = p.playerVirusKills;
        if (settings.GetInt(StoredSettings.HighScore) < p.bestPlayerScore) settings.SetInt(StoredSettings.HighScore, p.bestPlayerScore);
        if (settings.GetInt(StoredSettings.VirusKills) < p.bestVirusKills) settings.SetInt(StoredSettings.VirusKills, p.bestVirusKills);
    }

    /// <summary>
    /// Ends a game at whatever point its turn chain has reached: nothing it started runs on, the
    /// shapes it dealt go back (only once, when the hand shape was just dropped), and the table is
    /// reset. The first call does the work; the calls of the following frames find no shapes out.
    /// </summary>
    public void OnGameIsOver()
    {
        ClearTheGame();
        Scene.Services.Settings.ForgetSavedGame();
        go_doc_01.SetActive(false);
        go_doc_02.SetActive(true);
        if (gameIsOver && gameIsStarts && isGameState && cm.go_GameMode_Panel.ActiveSelf)
        {
            cm.go_GameMenu_Panel.SetActive(false);
            cm.go_MenuScreen.SetActive(false);
            cm.go_GameMode_Panel.SetActive(false);
            cm.go_panelGameOver.SetActive(true);
            audioManager.Stop("theme_01");
            AdsManager.instance!.Invoke("ShowInterstitial", 0.25);
        }
    }

    /// <summary>
    /// The in-game menu's MAIN MENU: the game is saved where it stands, then put away as a game over
    /// puts it away but kept, so that CONTINUE reads it back; the program is back at the main menu.
    /// </summary>
    public void PutGameAway()
    {
        objectPoolRef.SaveGameData();
        ClearTheGame();
        gameIsStarts = false;
        isGameState = false;
        isMenuState = true;
    }

    /// <summary>Stops whatever the game started, returns its shapes and potions, clears the table and the counters and hides the table.</summary>
    private void ClearTheGame()
    {
        var pool = objectPoolRef;
        StopTheGamesRoutines();
        if (pool.go_activeBlockShape is not null || pool.go_waitingBlockShape is not null)
        {
            if (pool.go_activeBlockShape is { } hand) pool.ReturnToPool(hand);
            if (pool.go_waitingBlockShape is { } waiting) pool.ReturnToPool(waiting);
            var cells = playableAreaRef.blocks_PlayableArea;
            for (int i = 0; i < cells.Count; i++)
            {
                var cell = cells[i].RequireComponent<TableBlock>();
                cell.ResetForNewGame(i);
                cell.scoreWasAdded = false;
            }
            foreach (var idle in pool.blocksList)
                if (idle.ActiveSelf) idle.SetActive(false);
            pool.go_activeBlockShape = null;
            pool.go_waitingBlockShape = null;
        }
        foreach (var slot in potionsList) ResetPotionSlot(slot.RequireComponent<Potion>(), always: true);
        SetAllWasPicked(false);
        EndRewardFlights();
        var progress = playerProgressRef;
        progress.player_Research = 0;
        progress.playerScore = 0;
        progress.playerVirusKills = 0;
        progress.SetAllPotionCounts(0);
        playableAreaRef.GameObject.SetActive(false);
    }

    /// <summary>Stops the turn chain's routines and delayed calls wherever they were started: here, on the pool, the table, its cells, the shapes or the potion slots.</summary>
    private void StopTheGamesRoutines()
    {
        StopAllRoutines();
        ContinueIsLanding = false;
        CancelInvokes();
        objectPoolRef.StopAllRoutines();
        playableAreaRef.StopAllRoutines();
        var routines = Scene.Routines;
        foreach (var cell in playableAreaRef.blocks_PlayableArea) routines.StopAll(cell);
        foreach (var shape in objectPoolRef.blocksList) routines.StopAll(shape);
        if (objectPoolRef.go_activeBlockShape is { } hand) routines.StopAll(hand);
        if (objectPoolRef.go_waitingBlockShape is { } waiting) routines.StopAll(waiting);
        foreach (var slot in potionsList) routines.StopAll(slot);
    }

    protected override void Update()
    {
        TrackingPlayerRecords();
        var pool = objectPoolRef;
        var hand = activeBlockInPlayerHand;
        cm.buttonResearchIsActive = hand is not null && pool.go_playerHandsArea is not null
            && Vector3.DistanceSquared(hand.GameObject.Position, pool.go_playerHandsArea.Position) < 1e-10f;
        if (gameIsStarts && gameIsOver)
        {
            if (FinalBoardSeen()) OnGameIsOver();
        }
        else gameOverAt = null;
        if (pool.go_activeBlockShape is { } active && pool.go_waitingBlockShape is { } waiting)
        {
            if (bonusRef.bonusMenuIsActive)
            {
                active.SetActive(false);
                waiting.SetActive(false);
            }
            else if (gameIsStarts)
            {
                active.SetActive(true);
                waiting.SetActive(true);
            }
        }
    }

    protected override void FixedUpdate()
    {
        if (InPlay) PlaySteps++;
        if (gameIsStarts) timerForBlinking += 1;
        if (timerForBlinking < 50) return;
        if (go_doc_01.ActiveSelf)
        {
            animation_Doc_01.SetBool("IsBlinking", Scene.Services.AmbientRandom.Range(0, 50) > 40);
            timerForBlinking = 0;
        }
        else if (go_doc_02.ActiveSelf)
        {
            animation_Doc_02.SetBool("IsBlinking", Scene.Services.AmbientRandom.Range(0, 50) > 40);
            timerForBlinking = 0;
        }
    }

    /// <summary>The "WasAddedOnMatch" flag of a colour, by its potion-order index.</summary>
    public ref bool WasAddedOnMatch(GameColour colour)
    {
        switch (colour.PotionOrder)
        {
            case 0: return ref potion_Red_WasAddedOnMatch;
            case 1: return ref potion_Green_WasAddedOnMatch;
            case 2: return ref potion_Blue_WasAddedOnMatch;
            case 3: return ref potion_Orange_WasAddedOnMatch;
            case 4: return ref potion_Yellow_WasAddedOnMatch;
            case 5: return ref potion_Purple_WasAddedOnMatch;
            case 6: return ref potion_LightBlue_WasAddedOnMatch;
            default: return ref potion_White_WasAddedOnMatch;
        }
    }

    public void ClearAllWasAddedOnMatch()
    {
        foreach (var colour in ColourNames.PotionOrder) WasAddedOnMatch(colour) = false;
    }

    /// <summary>Whether a potion of any colour is held by the finger.</summary>
    public bool AnyPotionPicked =>
        potion_Red_WasPicked || potion_Green_WasPicked || potion_Blue_WasPicked || potion_Orange_WasPicked
        || potion_Yellow_WasPicked || potion_Purple_WasPicked || potion_LightBlue_WasPicked || potion_White_WasPicked;

    public void SetAllWasPicked(bool value)
    {
        potion_Red_WasPicked = potion_Green_WasPicked = potion_Blue_WasPicked = potion_Orange_WasPicked = value;
        potion_Yellow_WasPicked = potion_Purple_WasPicked = potion_LightBlue_WasPicked = potion_White_WasPicked = value;
    }

    /// <summary>The "WasPicked" flag of a colour, by its potion-order index.</summary>
    public ref bool WasPicked(GameColour colour)
    {
        switch (colour.PotionOrder)
        {
            case 0: return ref potion_Red_WasPicked;
            case 1: return ref potion_Green_WasPicked;
            case 2: return ref potion_Blue_WasPicked;
            case 3: return ref potion_Orange_WasPicked;
            case 4: return ref potion_Yellow_WasPicked;
            case 5: return ref potion_Purple_WasPicked;
            case 6: return ref potion_LightBlue_WasPicked;
            default: return ref potion_White_WasPicked;
        }
    }

    /// <summary>Every slot back on the shelf, as a new or a continued game starts.</summary>
    public void ResetPotionShelf()
    {
        foreach (var slot in potionsList) ResetPotionSlot(slot.RequireComponent<Potion>(), always: false);
    }

    /// <summary>One slot at rest; at the end of a game its look and count text are reset whatever it showed.</summary>
    private static void ResetPotionSlot(Potion slot, bool always)
    {
        slot.MoveHome();
        slot.GameObject.LocalScale = new Vector3(1.25f);
        slot.arrowPotion.Enabled = false;
        if (always || slot.isActive) slot.ResetPotion();
        slot.canBeUseOnEmptyBlock = false;
        slot.isDraging = false;
        slot.isPicked = false;
        slot.potionInHands = false;
        slot.canBeUsedOnVirus = false;
        slot.blockWithVirus = null;
        slot.emptyBlockForSetPotion = null;
        slot.child_Sprite.SortingOrder = Potion.RestingOrder;
    }

    /// <summary>
    /// 1 while the slot of this colour holds a potion already taken from its count, else 0: the
    /// fit test counts such a potion as still in stock, since the player can still use it.
    /// </summary>
    public int PotionInHands(GameColour colour)
    {
        foreach (var slot in potionsList)
        {
            var potion = slot.RequireComponent<Potion>();
            if (ReferenceEquals(potion.Colour, colour)) return potion.potionInHands ? 1 : 0;
        }
        return 0;
    }
}
