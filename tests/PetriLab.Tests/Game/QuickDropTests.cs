using PetriLab.Shapes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Game;

[Collection(SceneCollection.Name)]
public sealed class QuickDropTests
{
    // Full but for a single cell at (7, 7) and a two-by-two gap at columns 2-3, rows 2-3.
    private static readonly string[] TwoGaps =
    [
        "BGBGBGBGBG",
        "GBGBGBGBGB",
        "BGBGBGB.BG",
        "GBGBGBGBGB",
        "BGBGBGBGBG",
        "GBGBGBGBGB",
        "BG..BGBGBG",
        "GB..GBGBGB",
        "BGBGBGBGBG",
        "GBGBGBGBGB",
    ];

    [Fact]
    public void A_shape_dropped_before_its_fit_test_runs_is_not_judged_after_its_drop()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.PutInHand("Block_07");
        lab.PutInHand(lab.Waiting!.GameObject.Name);
        lab.PutInHand("Block_04");
        var square = lab.Shape("Block_07");
        Assert.Same(square, lab.Waiting);
        Board.Apply(lab, TwoGaps);
        lab.SetHandKeys("yellow");
        lab.DropHandOn(7, 7);

        lab.SecondsUntil(() => lab.Pool.go_activeBlockShape == square.GameObject);
        square.GameObject.LocalRotationZ = 0;
        lab.SetHandKeys("white", "orange", "purple", "yellow");
        lab.DropHandOn(2, 2, BottomLeftPiece(square));
        Assert.False(lab.Cell(3, 3).isEmpty);
        Assert.Contains(square.GameObject, lab.Pool.blocksList);

        // The square no longer fits anywhere, but the fit test started for it is stale; the one
        // started when the next shape comes into the hand decides, on the full table.
        Assert.Equal(1.50, lab.SecondsUntil(() => lab.Game.gameIsOver));
        Assert.NotSame(square.GameObject, lab.Pool.go_activeBlockShape);
    }

    private static int BottomLeftPiece(BlockShape shape)
    {
        var pieces = shape.Pieces;
        int best = 0;
        for (int k = 1; k < pieces.Count; k++)
        {
            var p = pieces[k].GameObject.Position;
            var b = pieces[best].GameObject.Position;
            if (p.X + p.Y < b.X + b.Y) best = k;
        }
        return best;
    }
}
