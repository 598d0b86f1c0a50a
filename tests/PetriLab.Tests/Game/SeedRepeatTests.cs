/*
 * Plays the same four moves with one seed at different frame lengths and waiting times, and
 * compares the shapes and colours dealt. Deals records each deal as text through Describe, and the
 * theory holds every run against one with frames of 0.02 s and no waiting.
 */
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Game;

/// <summary>A seed repeats a game: the same moves get the same deals, however long the player waits between them.</summary>
[Collection(SceneCollection.Name)]
public sealed class SeedRepeatTests
{
    private static List<string> Deals(double frameSeconds, double idleSeconds)
    {
        var lab = new LabHarness(seed: 5);
        lab.StartGame();
        var deals = new List<string> { Describe(lab, lab.Pool.go_activeBlockShape!), Describe(lab, lab.Pool.go_waitingBlockShape!) };
        for (int move = 0; move < 4; move++)
        {
            // Emptying the table before each move leaves room for the drop whatever shape is in
            // the hand.
            Board.Apply(lab, Board.Empty);
            lab.Advance(idleSeconds, frameSeconds);
            lab.DropHandOn(5, 5);
            // Two seconds outlast the 1.5 s a new waiting shape takes to arrive.
            lab.Advance(2, frameSeconds);
            deals.Add(Describe(lab, lab.Pool.go_waitingBlockShape!));
        }
        return deals;
    }

    private static string Describe(LabHarness lab, PetriLab.Engine.SceneObject shape) =>
        shape.Name + ": " + string.Join(" ", lab.Shape(shape.Name).Pieces.Where(p => p.GameObject.ActiveInHierarchy).Select(p => p.colorThisPiece));

    [Theory]
    [InlineData(1.0 / 60, 0)]
    [InlineData(0.02, 3)]
    [InlineData(1.0 / 30, 1.3)]
    [InlineData(0.05, 0.7)]
    public void The_doctor_s_blinks_do_not_change_what_a_seed_deals(double frameSeconds, double idleSeconds)
    {
        var expected = Deals(0.02, 0);
        // Two opening deals and four later ones must all differ, or a repeated deal could hide a
        // shift in the order.
        Assert.Equal(6, expected.Distinct().Count());
        Assert.Equal(expected, Deals(frameSeconds, idleSeconds));
    }
}
