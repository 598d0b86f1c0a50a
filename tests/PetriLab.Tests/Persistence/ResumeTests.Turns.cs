using System.Globalization;
using PetriLab.Persistence;
using PetriLab.Shapes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Persistence;

/// <summary>The shapes' turns, kept beside the save files: a continued hand lies as it was left, and a lost copy costs only the turns.</summary>
public sealed partial class ResumeTests
{
    /// <summary>Each piece's key and its place around the shape, as the player sees it.</summary>
    private static string[] PiecePlaces(BlockShape shape)
    {
        var centre = shape.GameObject.Position;
        return [.. shape.Pieces.Select(p => string.Create(CultureInfo.InvariantCulture,
            $"{p.colorThisPiece} {p.GameObject.Position.X - centre.X:F2} {p.GameObject.Position.Y - centre.Y:F2} upright={MathF.Round(p.GameObject.RotationZ) % 360 == 0}"))];
    }

    private static void TurnHand(LabHarness lab, int quarterTurns)
    {
        for (int t = 0; t < quarterTurns; t++)
        {
            lab.Game.TurnActiveBlockShape();
            // The rotation lock lets one turn through every 10 fixed steps.
            lab.Frames(12);
        }
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    public void The_shapes_continue_turned_as_they_were_left(int handTurns, int waitingTurns)
    {
        var lab = Playing();
        lab.PutInHand("Block_05");
        TurnHand(lab, handTurns);
        // A shape keeps its turn from one deal to the next, so a waiting shape may come turned.
        lab.Waiting!.GameObject.RotationZ = 90f * waitingTurns;
        lab.Frame();
        var hand = PiecePlaces(lab.Hand);
        var waiting = PiecePlaces(lab.Waiting!);
        lab.Pool.SaveGameData();

        var resumed = Relaunch();

        Assert.Equal(handTurns, ShapeTurns.QuarterTurns(resumed.Hand.GameObject));
        Assert.Equal(hand, PiecePlaces(resumed.Hand));
        Assert.Equal(waitingTurns, ShapeTurns.QuarterTurns(resumed.Waiting!.GameObject));
        Assert.Equal(waiting, PiecePlaces(resumed.Waiting!));
        Assert.DoesNotContain(resumed.Log.Lines, l => l.Contains("turns", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("not stored")]
    [InlineData("damaged")]
    [InlineData("those of other saved shapes")]
    public void A_lost_copy_of_the_turns_costs_only_the_turns(string loss)
    {
        var lab = Playing();
        lab.PutInHand("Block_05");
        TurnHand(lab, 1);
        lab.Pool.SaveGameData();
        switch (loss)
        {
            case "not stored": lab.Settings.SetString(StoredSettings.ShapeTurns, ""); break;
            case "damaged": lab.Settings.SetString(StoredSettings.ShapeTurns, "0123:turned"); break;
            default:
                // The program ended between the shapes file and its turns: the turns kept are those of the last save.
                lab.Hand.Pieces[0].colorThisPiece = lab.Hand.Pieces[0].colorThisPiece == "red" ? "blue" : "red";
                Assert.True(SaveSystem.SavePlayersBlocks(folder, lab.Log, lab.Pool));
                break;
        }
        var cells = Cells(lab);
        string counters = Counters(lab);
        var keys = lab.Hand.Pieces.Select(p => p.colorThisPiece).ToArray();

        var resumed = Relaunch();

        Assert.Equal(0, ShapeTurns.QuarterTurns(resumed.Hand.GameObject));
        Assert.Equal(keys, resumed.Hand.Pieces.Select(p => p.colorThisPiece));
        Assert.Equal(cells, Cells(resumed));
        Assert.Equal(counters, Counters(resumed));
        Assert.Single(resumed.Log.Lines, l => l.Contains("stored turns are " + loss, StringComparison.Ordinal));
    }
}
