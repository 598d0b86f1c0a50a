using System.Numerics;
using PetriLab.Engine;
using PetriLab.Game;
using PetriLab.Potions;
using PetriLab.Rules;

namespace PetriLab.Scoring;

/// <summary>
/// A score pop-up lent by the pool: points rise and grow where they were earned; potions and
/// research points fly to their shelf slot or the research button and are added on arrival. Its
/// kind is told by four flags (none set: a virus score). It returns to the pool when its life
/// counter passes 20.
/// </summary>
public sealed class Score : Component
{
    internal const float FlightStep = 0.5f;
    /// <summary>The pop-up's scale in the pool and when lent; all but points grow from it as they go.</summary>
    public const float RestScale = 1.55f;

    public GameManager gameManagerRef = null!;
    public SceneObject go_Score = null!;
    public PlayerProgress playerProgressRef = null!;
    public float scoreSpeed;
    public float timerForActive;
    public float timerForPotionScoreDelay;
    public SceneObject go_simpleScore = null!;
    public SceneObject go_superScore = null!;
    public SceneObject go_potionScore = null!;
    public SceneObject go_potion_5_Score = null!;
    public SceneObject go_researchScore = null!;
    public SpriteRenderer simpleScoreRenderer = null!;
    public SpriteRenderer superScoreRenderer = null!;
    public SpriteRenderer potionScoreRenderer = null!;
    public SpriteRenderer potion_5_ScoreRenderer = null!;
    public Sprite?[] simpleScoreSprite = new Sprite?[8];
    public Sprite?[] superScoreSprite = new Sprite?[8];
    public Sprite?[] scorePotionSpritePlus_1 = new Sprite?[8];
    public Sprite?[] scorePotionSpritePlus_5 = new Sprite?[8];
    public SceneObject RedPotionSpot = null!;
    public SceneObject GreenPotionSpot = null!;
    public SceneObject BluePotionSpot = null!;
    public SceneObject OrangePotionSpot = null!;
    public SceneObject YellowPotionSpot = null!;
    public SceneObject PurplePotionSpot = null!;
    public SceneObject LightBluePotionSpot = null!;
    public SceneObject WhitePotionSpot = null!;
    public SceneObject researchButtonSpot = null!;
    public bool isSimpleScore = true;
    public bool isPotionScore;
    public bool isPotion_5_Score;
    public bool isResearchScore;
    public bool soundPotionInHands;
    public SceneObject scoreContainer = null!;
    /// <summary>Where the pop-up was lent, so that the next one lent there can stand apart.</summary>
    public Vector3 startPosition;

    private SceneObject[] kindChildren = [];

    protected override void Awake()
    {
        var manager = Scene.Find(ColourNames.GameManagerObject)!;
        gameManagerRef = manager.RequireComponent<GameManager>();
        go_Score = GameObject;
        playerProgressRef = manager.RequireComponent<PlayerProgress>();
        RedPotionSpot = Spot(ColourNames.Red.PotionName);
        GreenPotionSpot = Spot(ColourNames.Green.PotionName);
        BluePotionSpot = Spot(ColourNames.Blue.PotionName);
        OrangePotionSpot = Spot(ColourNames.Orange.PotionName);
        YellowPotionSpot = Spot(ColourNames.Yellow.PotionName);
        PurplePotionSpot = Spot(ColourNames.Purple.PotionName);
        LightBluePotionSpot = Spot(ColourNames.LightBlue.PotionName);
        WhitePotionSpot = Spot(ColourNames.White.PotionName);
        researchButtonSpot = Spot(ColourNames.ResearchButton);
        kindChildren = [go_simpleScore, go_superScore, go_potionScore, go_potion_5_Score, go_researchScore];
    }

    private SceneObject Spot(string name) =>
        Scene.Find(name) ?? throw new InvalidOperationException($"a score pop-up needs the object '{name}' in the scene");

    /// <summary>The first show: every kind child starts hidden.</summary>
    protected override void Start()
    {
        foreach (var child in kindChildren) child.SetActive(false);
    }

    internal void SetKind(bool simple, bool potion, bool potion5, bool research)
    {
        isSimpleScore = simple;
        isPotionScore = potion;
        isPotion_5_Score = potion5;
        isResearchScore = research;
    }

    /// <summary>Points rise where they were earned; potions and research points fly.</summary>
    public bool Rises => KindChild() == go_simpleScore || KindChild() == go_superScore;

    private SceneObject KindChild() =>
        isSimpleScore ? go_simpleScore
        : isPotionScore ? go_potionScore
        : isPotion_5_Score ? go_potion_5_Score
        : isResearchScore ? go_researchScore
        : go_superScore;

    protected override void Update()
    {
        ShowKindChild();
        if (Rises) scoreSpeed = 0.085f;
    }

    /// <summary>Shows the child of the pop-up's kind and hides the other four.</summary>
    public void ShowKindChild()
    {
        var shown = KindChild();
        foreach (var child in kindChildren) child.SetActive(child == shown);
    }

    protected override void FixedUpdate()
    {
        if (!isPotionScore)
        {
            timerForActive += 0.5f;
            var p = GameObject.Position;
            GameObject.Position = new Vector3(p.X, p.Y + scoreSpeed, p.Z);
            if (!isSimpleScore) GameObject.LocalScale += new Vector3(0.0015f);
            if (isResearchScore && FlyTowards(researchButtonSpot))
            {
                playerProgressRef.player_Research += Bonus.RewardAmount;
                timerForActive = 45;
                gameManagerRef.objectPoolRef.SaveGameData();
            }
            if (isPotion_5_Score) MovePotion_5_Score();
        }
        if (isPotionScore)
        {
            timerForPotionScoreDelay += 0.5f;
            if (timerForPotionScoreDelay >= 20)
            {
                if (!soundPotionInHands)
                {
                    gameManagerRef.audioManager.Play("potion_to_hands");
                    soundPotionInHands = true;
                }
                MovePotionScore();
                timerForActive += 0.5f;
            }
        }
        if (timerForActive > 20) ReturnToPool();
    }

    /// <summary>One flight step of 0.5 units; true when the pop-up then stands on the target.</summary>
    private bool FlyTowards(SceneObject target)
    {
        var from = GameObject.Position;
        var to = target.Position;
        var gap = to - from;
        if (gap.LengthSquared() <= FlightStep * FlightStep) GameObject.Position = to;
        else GameObject.Position = from + Vector3.Normalize(gap) * FlightStep;
        return Vector3.DistanceSquared(GameObject.Position, to) < 1e-10f;
    }

    private GameColour? PotionScoreColour() =>
        GameObject.Name == "lightblue" ? ColourNames.LightBlue : ColourNames.ByColourKey(GameObject.Name);

    /// <summary>Where a flying pop-up is bound; null for points, which rise.</summary>
    internal SceneObject? FlightTarget()
    {
        if (isResearchScore) return researchButtonSpot;
        var colour = isPotionScore ? PotionScoreColour() : isPotion_5_Score ? ColourNames.ByColourKey(GameObject.Name) : null;
        return colour is null ? null : SpotOf(colour);
    }

    /// <summary>What the pop-up still carries to a counter, and of which colour (none: research points); 0 once it has landed, and for points.</summary>
    internal int Undelivered(out GameColour? colour)
    {
        colour = null;
        if (!GameObject.ActiveSelf || FlightTarget() is not { } target) return 0;
        if (Vector3.DistanceSquared(GameObject.Position, target.Position) < 1e-10f) return 0;
        if (isResearchScore) return Bonus.RewardAmount;
        colour = isPotionScore ? PotionScoreColour() : ColourNames.ByColourKey(GameObject.Name);
        return isPotionScore ? Rewards.PotionsPerMatch : Bonus.RewardAmount;
    }

    private void MovePotionScore()
    {
        var colour = PotionScoreColour();
        if (colour is null || !FlyTowards(SpotOf(colour))) return;
        playerProgressRef.PotionCount(colour) += Rewards.PotionsPerMatch;
        timerForActive = 45;
        soundPotionInHands = false;
    }

    private void MovePotion_5_Score()
    {
        var colour = ColourNames.ByColourKey(GameObject.Name);
        if (colour is null || !FlyTowards(SpotOf(colour))) return;
        playerProgressRef.PotionCount(colour) += Bonus.RewardAmount;
        timerForActive = 45;
        gameManagerRef.objectPoolRef.SaveGameData();
    }

    private SceneObject SpotOf(GameColour colour) => colour.PotionOrder switch
    {
        0 => RedPotionSpot,
        1 => GreenPotionSpot,
        2 => BluePotionSpot,
        3 => OrangePotionSpot,
        4 => YellowPotionSpot,
        5 => PurplePotionSpot,
        6 => LightBluePotionSpot,
        _ => WhitePotionSpot,
    };

    /// <summary>A pop-up carrying potions or research points goes back to the pool without adding them.</summary>
    internal void EndFlight()
    {
        if (GameObject.ActiveSelf && (isPotionScore || isPotion_5_Score || isResearchScore)) ReturnToPool();
    }

    private void ReturnToPool()
    {
        GameObject.SetParent(scoreContainer);
        GameObject.Position = scoreContainer.Position;
        GameObject.LocalScale = new Vector3(RestScale);
        timerForActive = 0;
        GameObject.Name = ColourNames.ScoreEmpty;
        SetKind(true, false, false, false);
        potionScoreRenderer.Sprite = null;
        foreach (var child in kindChildren) child.SetActive(false);
        GameObject.SetActive(false);
    }

    public void SetSimpleScoreColor(string color) => Colour(color, ColourNames.VirusOrder, false, simpleScoreRenderer, simpleScoreSprite);
    public void SetSuperScoreColor(string color) => Colour(color, ColourNames.VirusOrder, true, superScoreRenderer, superScoreSprite);
    public void SetPotionScoreColor(string color) => Colour(color, ColourNames.PotionOrder, false, potionScoreRenderer, scorePotionSpritePlus_1);
    public void SetPotion_5_ScoreColor(string color) => Colour(color, ColourNames.PotionOrder, false, potion_5_ScoreRenderer, scorePotionSpritePlus_5);

    /// <summary>On a key of its kind, gives the child the sprite at that colour's index in the array's order and names the pop-up after the key.</summary>
    private void Colour(string color, IReadOnlyList<GameColour> order, bool byVirusKey, SpriteRenderer renderer, Sprite?[] looks)
    {
        for (int i = 0; i < order.Count; i++)
        {
            var key = byVirusKey ? order[i].VirusKey : order[i].ColourKey;
            if (key != color) continue;
            renderer.Sprite = looks[i];
            GameObject.Name = color;
            return;
        }
    }
}
