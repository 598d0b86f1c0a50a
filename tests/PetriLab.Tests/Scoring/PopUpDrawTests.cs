/*
 * Checks that pop-ups are drawn smoothly between fixed steps while the steps themselves stay
 * unchanged. Play runs one pop-up from Lend until it returns to the pool, recording its position
 * after each step and the drawn position of its picture after each frame. The tests recompute the
 * drawn positions from the steps, compare the steps with a run drawn without smoothing, and check
 * that no drawing offset outlives a trip through the pool.
 */
using System.Numerics;
using PetriLab.Engine;
using PetriLab.Rules;
using PetriLab.Scoring;
using PetriLab.Tests.Harness;
using PetriLab.Tests.Platform;

namespace PetriLab.Tests.Scoring;

[Collection(SceneCollection.Name)]
public sealed class PopUpDrawTests
{
    private static readonly Vector3 Spot = new(4, 4, 0);

    public enum Kind { Points, Research }

    /// <summary>
    /// Frame times of 60 and 144 frames a second and a slow 35 ms, so that frames and steps fall
    /// out of line in different ways.
    /// </summary>
    public static TheoryData<Kind, double> KindsAndFrames => new()
    {
        { Kind.Points, 1.0 / 60 }, { Kind.Points, 1.0 / 144 }, { Kind.Points, 0.035 },
        { Kind.Research, 1.0 / 60 }, { Kind.Research, 1.0 / 144 }, { Kind.Research, 0.035 },
    };

    private static Score Lend(LabHarness lab, Kind kind)
    {
        // The research pop-up starts away from the research button, so it has a distance to fly,
        // while points simply start at Spot.
        var at = kind == Kind.Research ? lab.Scene.Find(ColourNames.ResearchButton)!.Position + new Vector3(1.5f, 4.6f, 0) : Spot;
        return lab.Pool.GetScore(at, false, false, false, kind == Kind.Research, kind == Kind.Research ? "research" : "red")!.RequireComponent<Score>();
    }

    /// <summary>Plays a pop-up to its end, noting where each step left it and where each frame drew its picture.</summary>
    private static (List<(long ticks, Vector3 at)> ruled, List<(long drawTicks, Vector3 drawn)> drawn) Play(Kind kind, double dt, bool drawnBetweenSteps)
    {
        var lab = TableScene.Ready();
        var score = Lend(lab, kind);
        var popUp = score.GameObject;
        // The pop-up's template has it drawn between steps; without, it is drawn where the steps leave it.
        if (!drawnBetweenSteps) popUp.DrawnBetweenSteps = false;
        // The starting position is entry 0, so the first real step already has a predecessor to
        // interpolate from.
        var ruled = new List<(long, Vector3)> { (0, popUp.Position) };
        // Added after the pop-up's own rules, it sees each step's outcome.
        popUp.AddComponent(new Probe("steps", [])).OnFixed = () => ruled.Add((lab.Scene.Clock.FixedTicks, popUp.Position));
        var picture = kind == Kind.Research ? score.go_researchScore : score.go_simpleScore;
        var drawn = new List<(long, Vector3)>();
        for (int frame = 0; frame < 200 && popUp.ActiveSelf; frame++)
        {
            lab.Frame(dt);
            // In the frame that returns the pop-up, the offset must already be gone.
            if (popUp.ActiveSelf) drawn.Add((lab.Scene.DrawTicks, picture.Position + lab.Scene.DrawnOffset(picture)));
            else Assert.Equal(Vector3.Zero, lab.Scene.DrawnOffset(picture));
        }
        Assert.False(popUp.ActiveSelf, "the pop-up never went back to the pool");
        return (ruled, drawn);
    }

    [Theory]
    [MemberData(nameof(KindsAndFrames))]
    public void A_pop_up_is_drawn_between_its_steps_which_stay_the_rules_own(Kind kind, double dt)
    {
        var (ruled, drawn) = Play(kind, dt, drawnBetweenSteps: true);
        foreach (var (drawTicks, at) in drawn)
        {
            // Finds the first step that ends after the drawn moment, starting at 1 because entry k
            // - 1 is needed. For a step ending at tick 1000 with 200 ticks a step, a draw at 850
            // gives (850 - 800) / 200 = 0.25 of the way. Past the last step the final position
            // holds.
            int k = ruled.FindIndex(1, r => r.ticks > drawTicks);
            var expected = k < 0 ? ruled[^1].at
                : Vector3.Lerp(ruled[k - 1].at, ruled[k].at,
                    Math.Clamp((float)(drawTicks - (ruled[k].ticks - GameClock.FixedStepTicks)) / GameClock.FixedStepTicks, 0f, 1f));
            Assert.Equal(expected.X, at.X, 1e-4f);
            Assert.Equal(expected.Y, at.Y, 1e-4f);
        }
        // At least one picture must be more than 0.001 from each step's position, or the
        // comparison above would prove nothing about smoothing.
        Assert.Contains(drawn, d => ruled.TrueForAll(r => Vector3.DistanceSquared(r.at, d.drawn) > 1e-6f));
        // Compared without tolerance: smoothing may not shift a step's tick or position at all.
        Assert.Equal(Play(kind, dt, drawnBetweenSteps: false).ruled, ruled);
    }

    [Fact]
    public void A_pop_up_back_in_the_pool_and_lent_again_is_drawn_where_it_is_at_once()
    {
        var lab = TableScene.Ready();
        var score = Lend(lab, Kind.Research);
        var popUp = score.GameObject;
        // Frames of 15 ms: the frame that takes the arriving step draws a moment inside that step.
        for (int frame = 0; frame < 40 && popUp.ActiveSelf; frame++) lab.Frame(0.015);
        Assert.False(popUp.ActiveSelf);
        Assert.Equal(score.scoreContainer.Position, popUp.Position);
        Assert.Equal(Vector3.Zero, lab.Scene.DrawnOffset(popUp));

        // The same object must come back, otherwise a leftover offset from its first flight could
        // not show up here.
        Assert.Same(score, Lend(lab, Kind.Points));
        Assert.Equal(Spot, popUp.Position);
        Assert.Equal(Vector3.Zero, lab.Scene.DrawnOffset(score.go_simpleScore));
    }
}
