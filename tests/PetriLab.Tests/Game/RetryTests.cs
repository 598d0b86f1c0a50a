/*
 * Plays a seeded game to a chosen moment, ends it there and checks that the following game starts
 * with nothing left over. The theory ends it through the in-game menu at each Moment, the fact
 * through a real game over and the start button. Both then wait out the start fade and the start
 * sequence before AssertCleanStart looks at the table, the score and the pool of shapes.
 */
using PetriLab.Field;
using PetriLab.Rules;
using PetriLab.Shapes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Game;

/// <summary>Ending a game at any moment of its turn chain leaves the next game as clean as the first.</summary>
[Collection(SceneCollection.Name)]
public sealed class RetryTests
{
    /// <summary>
    /// Rows are listed from the top, so the last string is row 0: reds at columns 3 and 4, which a
    /// red dropped on (5, 0) makes a line of three.
    /// </summary>
    private static readonly string[] TwoReds = [.. Board.Empty[..9], "...RR....."];

    /// <summary>When the game is ended: seconds into the start sequence, or seconds after a drop (with or without a line).</summary>
    public sealed record Moment(string Name, double? IntoStart = null, double? AfterDrop = null, bool Line = false)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The times straddle the steps of the turn chain. The start sequence steps at 0.75, 1.10,
    /// 1.25, 1.75 and 2.10 s; a plain drop moves the waiting shape to the hand at 1.0 s and deals a
    /// new one at 1.5 s; a line is cleared 0.65 s after its drop, between the cases of 0.5 and 0.7.
    /// </summary>
    public static TheoryData<Moment> Moments() => new()
    {
        new("1 s into the start sequence", IntoStart: 1.0),
        new("2 s into the start sequence", IntoStart: 2.0),
        new("0.5 s after a drop", AfterDrop: 0.5),
        new("1.2 s after a drop", AfterDrop: 1.2),
        new("1.6 s after a drop", AfterDrop: 1.6),
        new("while a line is being cleared", AfterDrop: 0.5, Line: true),
        new("just after a line was cleared", AfterDrop: 0.7, Line: true),
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Ending_from_the_in_game_menu_at_any_moment_leaves_the_next_game_clean(Moment m)
    {
        var lab = new LabHarness(seed: 2);
        if (m.IntoStart is { } intoStart)
        {
            lab.Frame();
            // RunGame is called directly so that the game can be ended while its start sequence is
            // still running.
            lab.Game.RunGame();
            lab.Advance(intoStart);
        }
        else
        {
            lab.StartGame();
            lab.PutInHand("Block_04");
            if (m.Line)
            {
                Board.Apply(lab, TwoReds);
                lab.SetHandKeys("red");
                lab.DropHandOn(5, 0);
            }
            else
            {
                lab.SetHandKeys("green");
                lab.DropHandOn(6, 3);
            }
            lab.Advance(m.AfterDrop!.Value);
        }

        lab.Game.RetryFromGameModeMenu();
        lab.Frames(41);
        Assert.True(lab.Table.GameObject.ActiveSelf);
        // The start sequence takes 2.10 s, so after 2.2 s both shapes have been dealt.
        lab.Advance(2.2);
        lab.Frames(70);

        var hand = lab.Pool.go_activeBlockShape;
        var waiting = lab.Pool.go_waitingBlockShape;
        AssertCleanStart(lab);
        // A step still pending from the ended game would fire in these three seconds and deal
        // again or alter the table, so the same two shapes must still be there.
        lab.Advance(3);
        AssertCleanStart(lab);
        Assert.Same(hand, lab.Pool.go_activeBlockShape);
        Assert.Same(waiting, lab.Pool.go_waitingBlockShape);
    }

    [Fact]
    public void A_game_over_through_the_fit_test_also_leaves_the_next_game_clean()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.OneDropFromTheEnd();
        lab.DropHandOn(9, 9);
        Assert.Equal(1.50, lab.SecondsUntil(() => lab.Game.gameIsOver));
        lab.PastFinalBoard();
        lab.Frames(5);
        Assert.True(lab.Lab.CanvasManager.go_panelGameOver.ActiveSelf);

        lab.Lab.CanvasManager.ButtonStart();
        lab.Frames(41);
        lab.Advance(2.2);
        lab.Frames(70);
        AssertCleanStart(lab);
    }

    /// <summary>
    /// Call it only once the start sequence is over, as it needs a shape in the hand and another
    /// waiting.
    /// </summary>
    private static void AssertCleanStart(LabHarness lab)
    {
        Assert.True(lab.Game.gameIsStarts);
        Assert.False(lab.Game.gameIsOver);
        Assert.Equal(0, lab.Progress.playerScore);
        Assert.All(lab.Table.blocks_PlayableArea, o =>
        {
            // A filled cell's object takes the name of its colour, so the object's name is checked
            // along with the cell's own record.
            var cell = o.RequireComponent<TableBlock>();
            Assert.Equal((ColourNames.BlockBlank, ColourNames.BlockBlank), (o.Name, cell.tableBlockName));
            Assert.True(cell.isEmpty);
            Assert.False(cell.slotWithVirus || cell.isPotion || cell.isHighlighted || cell.scoreWasAdded);
            Assert.False(cell.go_filled_Block.ActiveSelf);
        });

        var pool = lab.Pool;
        var hand = pool.go_activeBlockShape!;
        var waiting = pool.go_waitingBlockShape!;
        Assert.NotSame(hand, waiting);
        Assert.True(hand.RequireComponent<BlockShape>().isActive);
        Assert.True(waiting.RequireComponent<BlockShape>().isWaiting);
        Assert.Equal(9, pool.blocksList.Count);
        // Nine in the list plus hand and waiting make eleven different shapes: none is lost,
        // listed twice or both listed and in play.
        Assert.Equal(11, pool.blocksList.Append(hand).Append(waiting).Distinct().Count());
        var shapes = lab.Scene.AllObjects.Where(o => o.GetComponent<BlockShape>() is not null).ToList();
        Assert.Equal(11, shapes.Count);
        // False sorts before true, so the waiting shape comes last and the order of the scene's
        // objects does not matter.
        Assert.Equal([hand, waiting], shapes.Where(s => s.ActiveSelf).OrderBy(s => s == waiting));
    }
}
