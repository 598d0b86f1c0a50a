using System.Numerics;
using PetriLab.Engine;
using PetriLab.Game;
using PetriLab.Persistence;
using PetriLab.Rules;
using PetriLab.Scoring;

namespace PetriLab.Potions;

/// <summary>
/// The bonus menu: each time the score has grown by 500 since the last one it opens over the play
/// and offers three rewards, five potions of a colour or five research points, at most one of them
/// research and no colour twice. A chosen reward flies from the pointer to its shelf slot or to the
/// research button and is added when it lands. Play waits while the menu is open, and so does a
/// game-over decision that falls due then, until the chosen reward has landed.
/// </summary>
public sealed class Bonus : Component
{
    public const int ScoreStep = 500;
    public const int RewardAmount = 5;
    public const int ResearchIndex = 8;

    public GameManager gameManagerRef = null!;
    public PlayerProgress playerProgressRef = null!;
    public SceneObject go_bonusMenu = null!;
    public SceneObject go_potion_button_1 = null!;
    public SceneObject go_potion_button_2 = null!;
    public SceneObject go_potion_button_3 = null!;
    public SceneObject go_research_button_1 = null!;
    public SceneObject go_research_button_2 = null!;
    public SceneObject go_research_button_3 = null!;
    public Sprite?[] poitonsSprites = new Sprite?[8];
    public bool[] bools = new bool[8];
    public string[] names = new string[9];
    public UiImage button_01_IMG = null!;
    public UiImage button_02_IMG = null!;
    public UiImage button_03_IMG = null!;
    public string Button_01_name = "";
    public string Button_02_name = "";
    public string Button_03_name = "";
    public bool blue_potionIsOn;
    public bool green_potionIsOn;
    public bool lightblue_potionIsOn;
    public bool orange_potionIsOn;
    public bool purple_potionIsOn;
    public bool red_potionIsOn;
    public bool white_potionIsOn;
    public bool yellow_potionIsOn;
    public bool researchButtonOn;
    public bool bonusMenuIsActive;
    public int playerScoreCompare;
    public int randomIMG_01;
    public int randomIMG_02;
    public int randomIMG_03;

    /// <summary>A game-over decision fell due while the menu or its reward was under way and waits for them.</summary>
    public bool gameOverDecisionIsHeld;

    /// <summary>Writes the player record alone; set by the persistence layer when it is in the scene.</summary>
    public Action? writePlayer;
    /// <summary>The bonus base of the saved player record, none when there is no record; set by the persistence layer.</summary>
    public Func<int?>? readSavedBonusCompareScore;

    private SceneObject? heldDecisionHand;

    protected override void Start()
    {
        gameManagerRef = GameObject.RequireComponent<GameManager>();
        playerProgressRef = GameObject.RequireComponent<PlayerProgress>();
        bonusMenuIsActive = false;
        SetBonusTracker();
    }

    public void SetBonusTracker()
    {
        playerScoreCompare = Scene.Services.Settings.SavedGameWaits()
            ? readSavedBonusCompareScore?.Invoke() ?? 0
            : 0;
    }

    protected override void Update()
    {
        if (playerProgressRef.playerScore - ScoreStep >= playerScoreCompare && !go_bonusMenu.ActiveSelf) Open();
        if (gameManagerRef.gameIsOver)
        {
            HideButtons();
            ClearOffer();
            // Every frame of a game over: from the scene's own stream, so that how long the final
            // board stays in view never moves the next game's deals.
            DrawStoredIndices(Scene.Services.AmbientRandom);
            go_bonusMenu.SetActive(false);
            bonusMenuIsActive = false;
        }
        blue_potionIsOn = bools[0];
        green_potionIsOn = bools[1];
        lightblue_potionIsOn = bools[2];
        orange_potionIsOn = bools[3];
        purple_potionIsOn = bools[4];
        red_potionIsOn = bools[5];
        white_potionIsOn = bools[6];
        yellow_potionIsOn = bools[7];
        DecideHeldGameOver();
    }

    private void Open()
    {
        SetBonus_Button_01();
        bonusMenuIsActive = true;
        playerScoreCompare = playerProgressRef.playerScore;
        writePlayer?.Invoke();
        gameManagerRef.audioManager.Play("bonus");
        go_bonusMenu.SetActive(true);
        gameManagerRef.objectPoolRef.SaveGameData();
    }

    private void SetBonus_Button_01()
    {
        var random = Scene.Services.Random;
        if (random.Range(0, 10) <= 7)
        {
            int i = random.Range(0, 8);
            randomIMG_01 = i;
            OfferPotion(1, i);
        }
        else OfferResearch(1);
        SetBonus_Button_02();
    }

    private void SetBonus_Button_02()
    {
        var random = Scene.Services.Random;
        while (true)
        {
            if (!researchButtonOn && random.Range(0, 10) > 7)
            {
                OfferResearch(2);
                break;
            }
            int i = random.Range(0, 8);
            randomIMG_02 = i;
            if (i != randomIMG_01)
            {
                OfferPotion(2, i);
                break;
            }
        }
        SetBonus_Button_03();
    }

    private void SetBonus_Button_03()
    {
        var random = Scene.Services.Random;
        while (true)
        {
            if (!researchButtonOn && random.Range(0, 10) > 7)
            {
                OfferResearch(3);
                return;
            }
            int i = random.Range(0, 8);
            randomIMG_03 = i;
            if (i != randomIMG_01 && i != randomIMG_02)
            {
                OfferPotion(3, i);
                return;
            }
        }
    }

    private void OfferPotion(int position, int index)
    {
        ImageAt(position).Sprite = poitonsSprites[index];
        PotionButtonAt(position).SetActive(true);
        bools[index] = true;
        NameAt(position) = names[index];
    }

    private void OfferResearch(int position)
    {
        ResearchButtonAt(position).SetActive(true);
        NameAt(position) = names[ResearchIndex];
        researchButtonOn = true;
    }

    public void Button_01() => Choose(1);
    public void Button_02() => Choose(2);
    public void Button_03() => Choose(3);

    private void Choose(int position)
    {
        gameManagerRef.Recorder?.BonusChosen(position - 1);
        var point = ChoicePoint(position);
        var name = NameAt(position);
        if (name == names[ResearchIndex]) Reward(point, ColourNames.ResearchReward, null);
        else if (ColourNames.ByColourKey(name) is { } colour) Reward(point, name, colour);
        gameManagerRef.audioManager.Play("potion_to_hands");
        HideButtons();
        ClearOffer();
        bonusMenuIsActive = false;
        DrawStoredIndices(Scene.Services.Random);
        go_bonusMenu.SetActive(false);
    }

    /// <summary>
    /// Where the chosen reward starts its flight: under the pointer, or at the button when no
    /// pointer is down (a key pressed it).
    /// </summary>
    private Vector3 ChoicePoint(int position)
    {
        var camera = Scene.Camera;
        var point = Scene.Touch.TouchCount > 0
            ? camera.ScreenToWorld(Scene.Touch.GetTouch(0).Position)
            : camera.CanvasToWorld(PotionButtonAt(position).RequireComponent<WidgetRect>().GetCanvasRect().Centre);
        return new Vector3(point, 0);
    }

    /// <summary>Sends five potions of <paramref name="colour"/>, or five research points when it is none, on their flight; with every pop-up in use they are credited at once.</summary>
    private void Reward(Vector3 point, string color, GameColour? colour)
    {
        var pool = gameManagerRef.objectPoolRef;
        if (pool.GetScore(point, false, false, colour is not null, colour is null, color) is not null) return;
        if (colour is null) playerProgressRef.player_Research += RewardAmount;
        else playerProgressRef.PotionCount(colour) += RewardAmount;
        pool.SaveGameData();
    }

    public void LoadBonusOnContinue(string load_button_01_name, string load_button_02_name, string load_button_03_name)
    {
        LoadPosition(1, load_button_01_name);
        LoadPosition(2, load_button_02_name);
        LoadPosition(3, load_button_03_name);
        go_bonusMenu.SetActive(true);
        bonusMenuIsActive = true;
    }

    private void LoadPosition(int position, string name)
    {
        if (name == names[ResearchIndex])
        {
            OfferResearch(position);
            return;
        }
        int index = Array.IndexOf(names, name, 0, ResearchIndex);
        if (index >= 0) OfferPotion(position, index);
        // A position that shows nothing keeps no name, so that it is saved as empty as it shows.
        else NameAt(position) = "";
    }

    /// <summary>
    /// The game-over decision for the shape that was in hand when it was started (none: no shape
    /// was). While the menu is open or a chosen reward is still in the air it is held, so that the
    /// rewards on offer can still keep the game going.
    /// </summary>
    public void DecideGameOver(SceneObject? judged)
    {
        if (DecisionMustWait())
        {
            gameOverDecisionIsHeld = true;
            heldDecisionHand = judged;
            return;
        }
        if (gameManagerRef.FitTestStillApplies(judged)) gameManagerRef.playableAreaRef.CheckGameOverStatus();
    }

    /// <summary>
    /// Makes a held decision once the menu is closed and its reward has landed, unless the player
    /// has played the shape meanwhile: the move that took it makes its own decision.
    /// </summary>
    private void DecideHeldGameOver()
    {
        if (!gameOverDecisionIsHeld || DecisionMustWait()) return;
        gameOverDecisionIsHeld = false;
        var judged = heldDecisionHand;
        heldDecisionHand = null;
        if (gameManagerRef.FitTestStillApplies(judged)) gameManagerRef.playableAreaRef.CheckGameOverStatus();
    }

    private bool DecisionMustWait()
    {
        if (bonusMenuIsActive) return true;
        foreach (var popUp in gameManagerRef.objectPoolRef.scoreList)
        {
            if (!popUp.ActiveSelf) continue;
            var score = popUp.RequireComponent<Score>();
            if (score.isPotion_5_Score || score.isResearchScore) return true;
        }
        return false;
    }

    private void HideButtons()
    {
        go_potion_button_1.SetActive(false);
        go_potion_button_2.SetActive(false);
        go_potion_button_3.SetActive(false);
        go_research_button_1.SetActive(false);
        go_research_button_2.SetActive(false);
        go_research_button_3.SetActive(false);
    }

    private void ClearOffer()
    {
        blue_potionIsOn = green_potionIsOn = lightblue_potionIsOn = orange_potionIsOn = false;
        purple_potionIsOn = red_potionIsOn = white_potionIsOn = yellow_potionIsOn = false;
        Array.Fill(bools, false);
        researchButtonOn = false;
    }

    private void DrawStoredIndices(GameRandom random)
    {
        randomIMG_01 = random.Range(0, 8);
        randomIMG_02 = random.Range(0, 8);
        randomIMG_03 = random.Range(0, 8);
    }

    private ref string NameAt(int position)
    {
        switch (position)
        {
            case 1: return ref Button_01_name;
            case 2: return ref Button_02_name;
            default: return ref Button_03_name;
        }
    }

    private UiImage ImageAt(int position) => position switch { 1 => button_01_IMG, 2 => button_02_IMG, _ => button_03_IMG };

    private SceneObject PotionButtonAt(int position) => position switch { 1 => go_potion_button_1, 2 => go_potion_button_2, _ => go_potion_button_3 };

    private SceneObject ResearchButtonAt(int position) => position switch { 1 => go_research_button_1, 2 => go_research_button_2, _ => go_research_button_3 };
}
