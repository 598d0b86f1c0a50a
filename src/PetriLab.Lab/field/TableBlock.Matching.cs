using PetriLab.Rules;

namespace PetriLab.Field;

/// <summary>The match search of one cell and the potion it awards.</summary>
public sealed partial class TableBlock
{
    /// <summary>
    /// The key of what the cell holds. A piece held over an empty cell lends the cell its key as a
    /// name until it is dropped or moves on; the cell still holds nothing, and its flags say so.
    /// </summary>
    public string HeldKey => isEmpty ? ColourNames.BlockBlank : GameObject.Name;

    public void FindMatched()
    {
        string key = HeldKey;
        if (!MatchPatterns.Searches(key)) return;
        var gm = gameManagerRef;
        var cells = new HeldKeys(playableAreaRef.allBlocks);
        var patterns = MatchPatterns.For(column, row);
        for (int p = 0; p < patterns.Count; p++)
        {
            var pattern = patterns[p];
            if (!pattern.PairHolds(cells, column, row, key)) continue;
            var first = Neighbour(pattern.First);
            var second = Neighbour(pattern.Second);

            var fourth = pattern.Fourth is { } f ? Neighbour(f) : null;
            if (isPotion || first.isPotion || second.isPotion || (fourth?.isPotion ?? false))
            {
                isPotion = first.isPotion = second.isPotion = true;
                if (fourth is not null) fourth.isPotion = true;
            }
            if (pattern.FourthJoins(cells, column, row, key)) gm.allMatchedBlocks.Add(fourth!.GameObject);
            if (!isPotion && (pattern.Number != 6 || !gm.matchWasFound)) AddPotionToPlayerOnMatch();
            foreach (int which in pattern.AppendOrder)
                gm.allMatchedBlocks.Add(which switch { 0 => GameObject, 1 => first.GameObject, _ => second.GameObject });
            gm.matchWasFound = true;
        }
    }

    private TableBlock Neighbour((int dx, int dy) offset) =>
        playableAreaRef.allBlocks[column + offset.dx, row + offset.dy].RequireComponent<TableBlock>();

    private void AddPotionToPlayerOnMatch()
    {
        var colour = ColourNames.ByColourKey(HeldKey)!;
        var gm = gameManagerRef;
        ref bool awarded = ref gm.WasAddedOnMatch(colour);
        if (awarded) return;
        awarded = true;
        if (!isPotion) StartRoutine(gm.AddPotionDelay(GameObject.Position, colour.ColourKey));
    }
}
