using PetriLab.Engine;
using PetriLab.Rules;
using PetriLab.Scenes;
using PetriLab.Shapes;

namespace PetriLab.Planner;

/// <summary>
/// Chooses the next move from what a player sees: the table, the hand and waiting shapes, the
/// potion counts and the research points. It cures a virus whenever a potion of its colour is in
/// stock; it places the hand shape where the cleared cells, the potions won and the best place of
/// the waiting shape after it add up to the most, judged by <see cref="TableJudge"/>; it spends a spare
/// potion on a potion block that completes a match; and when the hand fits nowhere it researches
/// or saves the game with potion blocks. Among placements within <see cref="AsGood"/> of the best it
/// draws with its own random numbers, never the game's.
/// </summary>
public sealed class MovePlanner(LabScene lab, GameRandom random)
{
    /// <summary>Placements of the hand looked at again with the waiting shape after them.</summary>
    public const int LookAhead = 12;

    /// <summary>How far below the best a move may value and still count as just as good.</summary>
    public const double AsGood = 0.05;

    public const double PotionWon = 8, WaitingFitsNowhere = 150, PerTurn = 0.01;

    private readonly TableCopy table = new();
    private readonly TableCopy after = new();
    private readonly TableCopy next = new();
    private readonly List<Candidate> candidates = new(4 * TableCopy.Cells);

    /// <summary>A placement of the hand: its value, first from the table it leaves, then with the waiting shape after it.</summary>
    private readonly record struct Candidate(double Value, int Order, int Turns, int Column, int Row, PieceLayout Layout, double Gained);

    public PlannedMove Plan()
    {
        table.ReadFrom(lab.PlayableArea);
        var hand = Layout(lab.ObjectPool.go_activeBlockShape);
        var waiting = Layout(lab.ObjectPool.go_waitingBlockShape);
        if (hand is null) return PlannedMove.Nothing;
        if (Cure() is { } cure) return cure;
        var place = BestPlacement(hand, waiting);
        if (place is not null) return SparePotionBlock() ?? place;
        int research = lab.GameManager.playerProgressRef.player_Research;
        if (research >= 1 && waiting is not null && FitsSomewhere(table, waiting)) return new PlannedMove(MoveKind.Research);
        if (Rescue(hand) is { } rescue) return rescue;
        return research >= 1 ? new PlannedMove(MoveKind.Research) : PlannedMove.Nothing;
    }

    private static PieceLayout? Layout(SceneObject? shape) =>
        shape?.GetComponent<BlockShape>() is { } s && shape.ActiveSelf ? PieceLayout.Of(s) : null;

    private int Held(GameColour colour) => lab.GameManager.playerProgressRef.PotionCount(colour);

    /// <summary>The first virus, in the table's order, whose colour is in stock.</summary>
    private PlannedMove? Cure()
    {
        for (int column = 0; column < TableSize.Cells; column++)
            for (int row = 0; row < TableSize.Cells; row++)
                if (ColourNames.ByVirusKey(table.KeyAt(column, row)) is { } virus && Held(virus) >= 1)
                    return new PlannedMove(MoveKind.Cure, column, row, Colour: virus);
        return null;
    }

    private PlannedMove? BestPlacement(PieceLayout hand, PieceLayout? waiting)
    {
        candidates.Clear();
        var turned = new List<PieceLayout>(4);
        for (int t = 0; t < 4; t++)
        {
            var layout = hand.Turned(t);
            if (turned.Any(l => l.SameAs(layout))) continue;
            turned.Add(layout);
            for (int column = 0; column < TableSize.Cells; column++)
                for (int row = 0; row < TableSize.Cells; row++)
                {
                    if (!Place(table, after, layout, column, row, out double gained)) continue;
                    candidates.Add(new Candidate(gained + TableJudge.Judge(after) - PerTurn * t, candidates.Count, t, column, row, layout, gained));
                }
        }
        if (candidates.Count == 0) return null;
        candidates.Sort((a, b) => a.Value != b.Value ? b.Value.CompareTo(a.Value) : a.Order.CompareTo(b.Order));
        int looked = Math.Min(LookAhead, candidates.Count);
        for (int i = 0; i < looked; i++)
        {
            var c = candidates[i];
            if (waiting is null) continue;
            Place(table, after, c.Layout, c.Column, c.Row, out _);
            candidates[i] = c with { Value = c.Gained - PerTurn * c.Turns + BestFollowUp(waiting) };
        }
        double top = double.NegativeInfinity;
        for (int i = 0; i < looked; i++) top = Math.Max(top, candidates[i].Value);
        // Moves this close to the best are as good as it: the choice among them is the bot's own draw.
        int near = 0;
        for (int i = 0; i < looked; i++)
            if (candidates[i].Value >= top - AsGood) candidates[near++] = candidates[i];
        var best = candidates[random.Range(0, near)];
        return new PlannedMove(MoveKind.Place, best.Column, best.Row, best.Turns, Layout: best.Layout);
    }

    /// <summary>The best the waiting shape can do on <see cref="after"/>, in any of its turns.</summary>
    private double BestFollowUp(PieceLayout waiting)
    {
        double best = double.NegativeInfinity;
        var turned = new List<PieceLayout>(4);
        for (int t = 0; t < 4; t++)
        {
            var layout = waiting.Turned(t);
            if (turned.Any(l => l.SameAs(layout))) continue;
            turned.Add(layout);
            for (int column = 0; column < TableSize.Cells; column++)
                for (int row = 0; row < TableSize.Cells; row++)
                    if (Place(after, next, layout, column, row, out double gained))
                        best = Math.Max(best, gained + TableJudge.Judge(next));
        }
        return double.IsNegativeInfinity(best) ? TableJudge.Judge(after) - WaitingFitsNowhere : best;
    }

    /// <summary>Puts the shape on a copy of <paramref name="from"/> with piece 0 at (column, row) and runs the clearing; false where it does not fit.</summary>
    private static bool Place(TableCopy from, TableCopy into, PieceLayout layout, int column, int row, out double gained)
    {
        gained = 0;
        if (!layout.OnTable(column, row)) return false;
        var mask = layout.Mask(column, row);
        if ((mask & from.Taken) != UInt128.Zero) return false;
        into.CopyFrom(from);
        for (int k = 0; k < layout.Count; k++)
        {
            var (dx, dy) = layout.CellOf(k);
            into.Set(column + dx, row + dy, layout.KeyOf(k));
        }
        var outcome = MatchSimulation.Run(into, mask);
        gained = Rewards.PointsPerClearedCell * outcome.Cleared + PotionWon * outcome.PotionsWon;
        return true;
    }

    private static bool FitsSomewhere(TableCopy on, PieceLayout shape)
    {
        for (int t = 0; t < 4; t++)
        {
            var layout = shape.Turned(t);
            for (int column = 0; column < TableSize.Cells; column++)
                for (int row = 0; row < TableSize.Cells; row++)
                    if (layout.OnTable(column, row) && (layout.Mask(column, row) & on.Taken) == UInt128.Zero) return true;
        }
        return false;
    }

    /// <summary>A potion block that completes a match while more than one potion of its colour is in stock.</summary>
    private PlannedMove? SparePotionBlock() => PotionBlock(spare: true, hand: null);

    /// <summary>
    /// The hand fits nowhere: a potion block that completes a match after which the hand fits (or,
    /// failing that, any that clears), else the first of two potions for a gap of two.
    /// </summary>
    private PlannedMove? Rescue(PieceLayout hand) => PotionBlock(spare: false, hand) ?? FirstOfTwo();

    private PlannedMove? PotionBlock(bool spare, PieceLayout? hand)
    {
        PlannedMove? clears = null;
        foreach (var colour in ColourNames.PotionOrder)
        {
            if (Held(colour) < (spare ? 2 : 1)) continue;
            for (int column = 0; column < TableSize.Cells; column++)
                for (int row = 0; row < TableSize.Cells; row++)
                {
                    if (!table.IsFree(column, row)) continue;
                    after.CopyFrom(table);
                    after.Set(column, row, colour.ColourKey);
                    after.MarkPotionBlock(column, row);
                    if (MatchSimulation.Run(after, TableCopy.Bit(column, row)).Cleared < 3) continue;
                    var move = new PlannedMove(MoveKind.PotionBlock, column, row, Colour: colour);
                    if (hand is null || FitsSomewhere(after, hand)) return move;
                    clears ??= move;
                }
        }
        return clears;
    }

    /// <summary>A free cell beside two free cells in line with a cell of a colour of which two potions are in stock.</summary>
    private PlannedMove? FirstOfTwo()
    {
        foreach (var pattern in RescuePatterns.All)
            for (int column = 0; column < TableSize.Cells; column++)
                for (int row = 0; row < TableSize.Cells; row++)
                {
                    if (!pattern.AnchorFits(column, row) || ColourNames.ByColourKey(table.KeyAt(column, row)) is not { } colour || Held(colour) < 2) continue;
                    var (ax, ay) = (column + pattern.First.dx, row + pattern.First.dy);
                    var (bx, by) = (column + pattern.Second.dx, row + pattern.Second.dy);
                    if (table.IsFree(ax, ay) && table.IsFree(bx, by)) return new PlannedMove(MoveKind.PotionBlock, ax, ay, Colour: colour);
                }
        return null;
    }
}
