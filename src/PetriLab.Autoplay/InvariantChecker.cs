using PetriLab.Engine;
using PetriLab.Field;
using PetriLab.Rules;
using PetriLab.Scenes;
using PetriLab.Shapes;

namespace PetriLab.Autoplay;

/// <summary>
/// Checks the state of a running lab after every frame: each cell's name agrees with its flags and
/// looks; the eleven shapes are each in one place (hand, waiting or idle), apart from the dropped or
/// thrown-away hand shape that waits in the idle list while the next one moves in; no counter is
/// negative; the score is 5 for every cleared cell that gave its points and 50 for every cure, as
/// seen from the cells that changed; and a game in play never goes long without a move the player
/// can make. A match that takes in a potion block spreads the potion-block flag over every cell of
/// its pattern, empty or of another colour, until the flags are reset before the next move: a flag
/// without a potion-block look is only a fault when it outlives that. A broken rule is recorded when it starts failing, again only after it has held once.
/// </summary>
public sealed class InvariantChecker
{
    /// <summary>The longest a dropped shape waits in the idle list before the next one reaches the hand (1.25 s), and some.</summary>
    public const double ShapeWindowSeconds = 3;

    /// <summary>How long a potion-block flag may stay spread over cells without the look, a few turns' worth.</summary>
    public const double SpreadSeconds = 10;

    /// <summary>The longest a turn's chain leaves the player without a move (1.75 s after a drop with a match), and some.</summary>
    public const double SoftLockSeconds = 4;

    public const string CellRule = "cell name and flags";
    public const string ShapeRule = "shapes in one place";
    public const string CounterRule = "counter not negative";
    public const string ScoreRule = "score from clears and cures";
    public const string SoftLockRule = "a move in play";
    public const string ExceptionRule = "no exception";

    private readonly LabScene lab;
    private readonly ulong seed;
    private readonly List<Violation> violations = [];
    private readonly HashSet<string> failing = [];
    private readonly HashSet<string> failedNow = [];
    private readonly Dictionary<SceneObject, int> places = new(ReferenceEqualityComparer.Instance);
    private readonly bool[] wasEmpty = new bool[TableSize.Cells * TableSize.Cells];
    private readonly bool[] wasVirus = new bool[TableSize.Cells * TableSize.Cells];
    private readonly bool[] wasScored = new bool[TableSize.Cells * TableSize.Cells];
    private readonly double[] flagSpreadSince = Enumerable.Repeat(-1.0, TableSize.Cells * TableSize.Cells).ToArray();
    private bool poolBuilt;
    private double windowSince = -1;
    private double noMoveSince = -1;
    private long expectedScore;
    private bool scoring;

    public InvariantChecker(LabScene lab, ulong seed, long firstFrame = 0)
    {
        this.lab = lab;
        this.seed = seed;
        Frame = firstFrame;
    }

    public IReadOnlyList<Violation> Violations => violations;

    /// <summary>Frames checked, counted on from the first frame given.</summary>
    public long Frame { get; private set; }

    /// <summary>Checks the state the last frame left.</summary>
    public void AfterFrame()
    {
        Frame++;
        failedNow.Clear();
        CheckCells();
        CheckShapes();
        CheckCounters();
        CheckScore();
        CheckMoves();
        failing.IntersectWith(failedNow);
    }

    /// <summary>A frame that threw.</summary>
    public void Threw(Exception e)
    {
        Frame++;
        violations.Add(new Violation(ExceptionRule, Frame, seed, e.GetType().Name + ": " + e.Message + " " + e.StackTrace));
    }

    private void Fail(string rule, string detail)
    {
        failedNow.Add(rule);
        if (failing.Add(rule)) violations.Add(new Violation(rule, Frame, seed, detail));
    }

    private void CheckCells()
    {
        var cells = lab.PlayableArea.blocks_PlayableArea;
        double now = lab.Scene.Clock.Time;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i].RequireComponent<TableBlock>();
            string? fault = CellFault(cell);
            if (!SpreadPotionFlag(cell)) flagSpreadSince[i] = -1;
            else if (flagSpreadSince[i] < 0) flagSpreadSince[i] = now;
            else if (now - flagSpreadSince[i] > SpreadSeconds)
                fault ??= $"has been flagged a potion block without its look for {now - flagSpreadSince[i]:F2} s";
            if (fault is null) continue;
            Fail(CellRule, $"cell ({cells[i].Position.X}, {cells[i].Position.Y}) {fault}");
            return;
        }
    }

    /// <summary>The potion-block flag on a cell that shows no potion-block look: spread there by a match (over viruses too), or a fault if it stays.</summary>
    public static bool SpreadPotionFlag(TableBlock cell) => cell.isPotion && (cell.isEmpty || cell.slotWithVirus || !cell.AnyPotionBlockShown());

    /// <summary>What is wrong with a cell by the four states of a cell (empty, plain, virus, potion block), or null; a spread potion-block flag is left to its window.</summary>
    public static string? CellFault(TableBlock cell)
    {
        string name = cell.tableBlockName;
        if (name != cell.GameObject.Name) return $"is named \"{name}\" but its object \"{cell.GameObject.Name}\"";
        bool filledShown = cell.go_filled_Block.ActiveSelf;
        if (cell.isEmpty)
        {
            if (cell.slotWithVirus) return "is empty and holds a virus";
            if (filledShown) return "is empty and shows its filled look";
            if (cell.isHighlighted ? name != ColourNames.BlockBlank && !ColourNames.IsColourKey(name) && !ColourNames.IsVirusKey(name) : name != ColourNames.BlockBlank)
                return $"is empty and named \"{name}\"";
            return null;
        }
        if (!filledShown) return $"holds \"{name}\" and hides its filled look";
        if (ColourNames.ByVirusKey(name) is not null)
        {
            if (!cell.slotWithVirus) return $"is named \"{name}\" without a virus";
            if (!cell.spriteAnimation.Enabled) return $"holds \"{name}\" and does not play it";
            return null;
        }
        if (ColourNames.IsColourKey(name))
        {
            if (cell.slotWithVirus) return $"is named \"{name}\" and holds a virus";
            if (cell.spriteAnimation.Enabled) return $"is plain \"{name}\" and plays a virus";
            return null;
        }
        return $"is filled and named \"{name}\"";
    }

    private void CheckShapes()
    {
        var pool = lab.ObjectPool;
        places.Clear();
        foreach (var idle in pool.blocksList) Count(idle);
        if (pool.go_waitingBlockShape is { } waiting) Count(waiting);
        if (pool.go_activeBlockShape is { } hand) Count(hand);
        poolBuilt |= places.Count > 0;
        if (!poolBuilt) return;
        if (places.Count != ShapeCatalogue.All.Count)
        {
            Fail(ShapeRule, $"{places.Count} shapes are in the hand, waiting or idle, not {ShapeCatalogue.All.Count}");
            return;
        }
        bool window = false;
        foreach (var (shape, count) in places)
        {
            if (count == 1) continue;
            // A dropped or thrown-away hand shape is idle while the pool still names it, until the next moves in.
            if (count == 2 && shape == pool.go_activeBlockShape && pool.blocksList.Contains(shape) && !shape.RequireComponent<BlockShape>().isActive)
            {
                window = true;
                continue;
            }
            Fail(ShapeRule, $"{shape.Name} is in {count} places");
            return;
        }
        double now = lab.Scene.Clock.Time;
        if (!window) windowSince = -1;
        else if (windowSince < 0) windowSince = now;
        else if (now - windowSince > ShapeWindowSeconds)
            Fail(ShapeRule, $"{pool.go_activeBlockShape!.Name} has been idle and in the hand for {now - windowSince:F2} s");
    }

    private void Count(SceneObject shape) => places[shape] = places.GetValueOrDefault(shape) + 1;

    private void CheckCounters()
    {
        var progress = lab.GameManager.playerProgressRef;
        Counter("score", progress.playerScore);
        Counter("kills", progress.playerVirusKills);
        Counter("research", progress.player_Research);
        Counter("best score", progress.bestPlayerScore);
        Counter("best kills", progress.bestVirusKills);
        Counter("bonus threshold", lab.Bonus.playerScoreCompare);
        foreach (var colour in ColourNames.PotionOrder) Counter(colour.PotionName, progress.PotionCount(colour));
    }

    private void Counter(string what, int value)
    {
        if (value < 0) Fail(CounterRule, $"{what} is {value}");
    }

    /// <summary>
    /// Follows the score through the cells while a game is in play: a plain or potion-block cell
    /// that becomes empty gives 5 unless it already gave them since the flags were last reset, a
    /// virus that leaves 50.
    /// Outside play (menus, the start, a resume before its shapes are back, the end) the score is
    /// taken as it is, since a new, ended or loaded game sets it without a turn.
    /// </summary>
    private void CheckScore()
    {
        var gm = lab.GameManager;
        var cells = lab.PlayableArea.blocks_PlayableArea;
        bool playing = gm.gameIsStarts && !gm.gameIsOver && lab.ObjectPool.go_activeBlockShape is not null;
        int score = gm.playerProgressRef.playerScore;
        if (playing && scoring)
        {
            // The flags reset before a move and a clearing may fall in the same frame; a cell that
            // gave its points earlier and lost the flag shows that the reset came, and a cell that
            // has the flag after it was cleared again then gave its points anew.
            bool reset = false;
            for (int i = 0; i < cells.Count; i++) reset |= wasScored[i] && !cells[i].RequireComponent<TableBlock>().scoreWasAdded;
            for (int i = 0; i < cells.Count; i++)
            {
                var cell = cells[i].RequireComponent<TableBlock>();
                if (!cell.isEmpty || wasEmpty[i]) continue;
                if (wasVirus[i]) expectedScore += Rewards.PointsPerCure;
                else if (!wasScored[i] || (reset && cell.scoreWasAdded)) expectedScore += Rewards.PointsPerClearedCell;
            }
            if (score != expectedScore) Fail(ScoreRule, $"score {score}, but the clears and cures seen make {expectedScore}");
        }
        else expectedScore = score;
        scoring = playing;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i].RequireComponent<TableBlock>();
            wasEmpty[i] = cell.isEmpty;
            wasVirus[i] = cell.slotWithVirus;
            wasScored[i] = cell.scoreWasAdded;
        }
    }

    private void CheckMoves()
    {
        var gm = lab.GameManager;
        // A table not yet built (the first frame of a continued game) has no moves to read.
        bool open = lab.PlayableArea.blocks_PlayableArea.Count == TableSize.Cells * TableSize.Cells && gm.gameIsStarts && gm.Gate.PlayScreenIsClear;
        if (!open || LegalActions.Any(lab))
        {
            noMoveSince = -1;
            return;
        }
        double now = lab.Scene.Clock.Time;
        if (noMoveSince < 0) noMoveSince = now;
        else if (now - noMoveSince > SoftLockSeconds)
            Fail(SoftLockRule, $"the game is in play and has accepted no move for {now - noMoveSince:F2} s");
    }
}
