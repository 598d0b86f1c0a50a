/*
 * Reduces the running game to a few comparable numbers without changing it. Table cells, the two
 * shapes, potion totals and the bonus menu are each mixed into their own fingerprint and folded to
 * 32 bits, while score, cures and research stay plain, so a difference can be traced to one part.
 */
using PetriLab.Engine;
using PetriLab.Field;
using PetriLab.Game;
using PetriLab.Persistence;
using PetriLab.Rules;
using PetriLab.Scoring;
using PetriLab.Shapes;

namespace PetriLab.Records;

/// <summary>
/// Takes the <see cref="TablePrint"/> of a game as it stands. The hand shape's turn is left out: a
/// player may turn it before the deal has settled, and the placement that follows names its turn.
/// </summary>
public static class TablePrinter
{
    public static TablePrint Of(GameManager gm)
    {
        var pool = gm.objectPoolRef;
        var progress = gm.playerProgressRef;
        var cells = new Fingerprint();
        foreach (var cellObject in gm.playableAreaRef.blocks_PlayableArea)
        {
            var cell = cellObject.RequireComponent<TableBlock>();
            cells.Mix(cell.tableBlockName);
            // One bit per flag keeps combinations apart: an empty cell with the potion flag gives
            // 1 + 4 = 5.
            cells.Mix((cell.isEmpty ? 1 : 0) | (cell.slotWithVirus ? 2 : 0) | (cell.isPotion ? 4 : 0));
        }
        var shapes = new Fingerprint();
        MixShape(ref shapes, pool.go_activeBlockShape, withTurn: false);
        MixShape(ref shapes, pool.go_waitingBlockShape, withTurn: true);
        int research = progress.player_Research;
        Span<int> potions = stackalloc int[ColourNames.PotionOrder.Count];
        for (int i = 0; i < potions.Length; i++)
        {
            var colour = ColourNames.PotionOrder[i];
            potions[i] = progress.PotionCount(colour) + gm.PotionInHands(colour);
        }
        // Must run before the potions are mixed below, since it still adds to both totals: 2
        // counted, 1 in hands and 1 undelivered print as 4. An amount with no colour is research.
        foreach (var popUp in pool.scoreList)
        {
            int amount = popUp.RequireComponent<Score>().Undelivered(out var colour);
            if (colour is null) research += amount;
            else potions[colour.PotionOrder] += amount;
        }
        var potionPrint = new Fingerprint();
        foreach (int count in potions) potionPrint.Mix(count);
        var bonus = new Fingerprint();
        var menu = gm.bonusRef;
        bonus.Mix(menu.playerScoreCompare);
        bonus.Mix(menu.bonusMenuIsActive ? 1 : 0);
        // Button names count only while the menu is active; names held by a closed menu cannot
        // cause a difference.
        if (menu.bonusMenuIsActive)
        {
            bonus.Mix(menu.Button_01_name);
            bonus.Mix(menu.Button_02_name);
            bonus.Mix(menu.Button_03_name);
        }
        return new TablePrint(Fold(cells), Fold(shapes), progress.playerScore, progress.playerVirusKills, research, Fold(potionPrint), Fold(bonus));
    }

    private static void MixShape(ref Fingerprint print, SceneObject? shapeObject, bool withTurn)
    {
        if (shapeObject is null)
        {
            print.Mix((string?)null);
            return;
        }
        print.Mix(shapeObject.Name);
        if (withTurn) print.Mix(ShapeTurns.QuarterTurns(shapeObject));
        var shape = shapeObject.RequireComponent<BlockShape>();
        // The catalogue's piece count wins, so surplus pieces on the component stay out of the
        // print; an unknown name falls back to the component's own count.
        int count = ShapeCatalogue.ByName(shapeObject.Name)?.PieceCount ?? shape.Pieces.Count;
        for (int k = 0; k < count && k < shape.Pieces.Count; k++) print.Mix(shape.Pieces[k].colorThisPiece);
    }

    /// <summary>
    /// Both halves contribute: 0x0000000100000003 folds to 1 ^ 3 = 2.
    /// </summary>
    private static uint Fold(Fingerprint print) => (uint)(print.Value ^ (print.Value >> 32));
}
