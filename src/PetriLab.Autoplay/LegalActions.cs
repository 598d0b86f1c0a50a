using System.Numerics;
using PetriLab.Engine;
using PetriLab.Field;
using PetriLab.Planner;
using PetriLab.Rules;
using PetriLab.Scenes;
using PetriLab.Shapes;

namespace PetriLab.Autoplay;

/// <summary>
/// The moves open to the player, worked out from the rules alone and the cells' flags, apart from
/// the game's own fit test: placements of the hand shape's kind on empty cells, potions in stock on
/// a virus of their colour or on an empty cell, and research with its points and conditions.
/// </summary>
public static class LegalActions
{
    public static List<LegalAction> Of(LabScene lab) => Find(lab, firstOnly: false);

    /// <summary>Whether any move is open; stops at the first one found.</summary>
    public static bool Any(LabScene lab) => Find(lab, firstOnly: true).Count > 0;

    private static List<LegalAction> Find(LabScene lab, bool firstOnly)
    {
        var actions = new List<LegalAction>();
        if (ResearchIsOpen(lab))
        {
            actions.Add(new LegalAction(ActionKind.Research));
            if (firstOnly) return actions;
        }
        var cells = Cells(lab);
        var gm = lab.GameManager;
        foreach (var colour in ColourNames.PotionOrder)
        {
            if (gm.playerProgressRef.PotionCount(colour) + gm.PotionInHands(colour) < 1) continue;
            foreach (var cell in cells)
            {
                if (cell.slotWithVirus && cell.tableBlockName == colour.VirusKey)
                    actions.Add(new LegalAction(ActionKind.Cure, cell.column, cell.row, colour));
                else if (IsFree(cell))
                    actions.Add(new LegalAction(ActionKind.PotionBlock, cell.column, cell.row, colour));
                else continue;
                if (firstOnly) return actions;
            }
        }
        if (HandInHand(lab) is not { } hand || ShapeCatalogue.All.FirstOrDefault(k => k.Name == hand.Name) is not { } kind) return actions;
        foreach (var orientation in kind.Orientations)
            for (int x = 0; x < TableSize.Cells; x++)
                for (int y = 0; y < TableSize.Cells; y++)
                {
                    if (!orientation.AnchorFits(x, y) || !orientation.Cells.All(c => IsFree(cells[x + c.dx, y + c.dy]))) continue;
                    actions.Add(new LegalAction(ActionKind.Placement, x, y, Orientation: orientation));
                    if (firstOnly) return actions;
                }
        return actions;
    }

    /// <summary>The rescues of the rules: from a coloured cell, two empty cells of a pattern and two potions of its colour, or one empty cell where the pattern allows it, one of its colour and one potion.</summary>
    public static List<Rescue> Rescues(LabScene lab)
    {
        var found = new List<Rescue>();
        var cells = Cells(lab);
        var progress = lab.GameManager.playerProgressRef;
        foreach (var anchor in cells)
        {
            if (ColourNames.ByColourKey(KeyOf(anchor)) is not { } colour) continue;
            int held = progress.PotionCount(colour) + lab.GameManager.PotionInHands(colour);
            foreach (var pattern in RescuePatterns.All)
            {
                if (!pattern.AnchorFits(anchor.column, anchor.row)) continue;
                var a = (anchor.column + pattern.First.dx, anchor.row + pattern.First.dy);
                var b = (anchor.column + pattern.Second.dx, anchor.row + pattern.Second.dy);
                string ka = KeyOf(cells[a.Item1, a.Item2]), kb = KeyOf(cells[b.Item1, b.Item2]);
                bool aFree = ka == ColourNames.BlockBlank, bFree = kb == ColourNames.BlockBlank;
                if (aFree && bFree && held >= 2) found.Add(new Rescue(pattern.Label, anchor.column, anchor.row, [a, b]));
                else if (held >= 1 && aFree && kb == colour.ColourKey && pattern.GapAllowedAtFirst)
                    found.Add(new Rescue(pattern.Label, anchor.column, anchor.row, [a]));
                else if (held >= 1 && bFree && ka == colour.ColourKey && pattern.GapAllowedAtSecond)
                    found.Add(new Rescue(pattern.Label, anchor.column, anchor.row, [b]));
            }
        }
        return found;
    }

    /// <summary>The shape in hand, while it is there to be played.</summary>
    public static SceneObject? HandInHand(LabScene lab) =>
        lab.ObjectPool.go_activeBlockShape is { } hand && hand.RequireComponent<BlockShape>().isActive ? hand : null;

    /// <summary>The hand shape lies still in the hand area.</summary>
    public static bool HandRests(LabScene lab) =>
        HandInHand(lab) is { } hand && !hand.RequireComponent<BlockShape>().isDraging
        && Vector3.DistanceSquared(hand.Position, lab.ObjectPool.go_playerHandsArea.Position) < 1e-10f;

    private static bool ResearchIsOpen(LabScene lab)
    {
        var gm = lab.GameManager;
        var pool = lab.ObjectPool;
        return gm.playerProgressRef.player_Research >= 1 && HandRests(lab) && !lab.CanvasManager.buttonResearchIsClicked
            && !lab.Bonus.bonusMenuIsActive && pool.go_waitingBlockShape is { } waiting
            && Vector3.DistanceSquared(waiting.Position, pool.go_waitingArea.Position) < 1e-10f;
    }

    private static bool IsFree(TableBlock cell) => cell.isEmpty && !cell.slotWithVirus;

    /// <summary>What a cell holds, by its flags: empty, or the name it was given.</summary>
    private static string KeyOf(TableBlock cell) => IsFree(cell) ? ColourNames.BlockBlank : cell.tableBlockName;

    private static TableBlock[,] Cells(LabScene lab)
    {
        var cells = new TableBlock[TableSize.Cells, TableSize.Cells];
        for (int x = 0; x < TableSize.Cells; x++)
            for (int y = 0; y < TableSize.Cells; y++)
                cells[x, y] = lab.PlayableArea.allBlocks[x, y].RequireComponent<TableBlock>();
        return cells;
    }
}
