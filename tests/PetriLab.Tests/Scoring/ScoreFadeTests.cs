/*
 * Checks how a score pop-up's opacity changes over its life and that fading leaves its movement
 * alone. Watch plays a lent pop-up to its end, collecting alpha and position per frame, and the
 * tests compare those lists with the step counts in ScoreFade. Each default frame advances one
 * step, so a list index is also a step index.
 */
using System.Numerics;
using PetriLab.Engine;
using PetriLab.Scoring;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Scoring;

[Collection(SceneCollection.Name)]
public sealed class ScoreFadeTests
{
    private static readonly Vector3 Spot = new(4, 4, 0);

    /// <summary>The alpha of the shown picture after each frame while the pop-up is out, and its positions.</summary>
    private static (List<float> alphas, List<Vector3> positions) Watch(LabHarness lab, Score score, SpriteRenderer look)
    {
        var alphas = new List<float>();
        var positions = new List<Vector3>();
        for (int frame = 0; frame < 200; frame++)
        {
            lab.Frame();
            // Leaves before recording, so the last entries belong to the last frame in which the
            // pop-up was still out.
            if (!score.GameObject.ActiveSelf) break;
            alphas.Add(look.Color.A);
            positions.Add(score.GameObject.Position);
        }
        return (alphas, positions);
    }

    [Fact]
    public void Rising_points_fade_in_over_their_first_steps_and_out_over_their_last_along_the_same_rise()
    {
        var lab = TableScene.Ready();
        var score = lab.Pool.GetScore(Spot, false, false, false, false, "red")!.RequireComponent<Score>();
        var (alphas, positions) = Watch(lab, score, score.simpleScoreRenderer);

        Assert.Equal(40, alphas.Count);
        // The first step already shows one share of the fade-in, and the last one still shows one
        // share of the fade-out, so neither end is fully invisible.
        Assert.Equal(1f / ScoreFade.FadeInSteps, alphas[0], 1e-4f);
        Assert.Equal(1f, alphas[20]);
        Assert.Equal(1f / ScoreFade.FadeOutSteps, alphas[^1], 1e-4f);
        // Entry 0 is still at the start height, and entry 39 is at 4 + 39 * 0.085 = 7.315.
        for (int i = 0; i < positions.Count; i++) Assert.Equal(Spot.Y + i * 0.085f, positions[i].Y, 3);
    }

    [Fact]
    public void A_flying_potion_is_drawn_whole_while_it_waits_and_fades_out_as_it_reaches_its_slot()
    {
        var lab = TableScene.Ready();
        var score = lab.Pool.GetScore(Spot, false, true, false, false, "green")!.RequireComponent<Score>();
        var slot = score.GreenPotionSpot.Position;
        var (alphas, positions) = Watch(lab, score, score.potionScoreRenderer);

        Assert.Equal(1, lab.Progress.player_Potion_Green_Quantaty);
        Assert.True(alphas[0] < 1f);
        Assert.Equal(1f, alphas[30]);
        // At entry 30 the potion has not left its cell, so full opacity there belongs to the wait
        // and not to the flight.
        Assert.Equal(Spot, positions[30]);
        Assert.True(alphas[^1] <= 1f / ScoreFade.FadeOutSteps + 1e-4f);
        // The last visible position is at most one flight step from the slot, so the fade ends on
        // arrival and not halfway.
        Assert.True(Vector3.Distance(positions[^1], slot) <= Score.FlightStep + 1e-4f);
        for (int i = alphas.Count - (int)ScoreFade.FadeOutSteps; i < alphas.Count; i++) Assert.True(alphas[i] <= alphas[i - 1]);
    }

    [Fact]
    public void A_pop_up_lent_again_fades_in_again()
    {
        var lab = TableScene.Ready();
        var first = lab.Pool.GetScore(Spot, false, false, false, false, "red")!.RequireComponent<Score>();
        // Played only to send the pop-up back to the pool.
        Watch(lab, first, first.simpleScoreRenderer);
        var again = lab.Pool.GetScore(Spot, false, false, false, false, "red")!.RequireComponent<Score>();
        Assert.Same(first, again);
        lab.Frame();
        // The alpha must start from the first share again, not from the value left by the previous
        // fade-out.
        Assert.Equal(1f / ScoreFade.FadeInSteps, again.simpleScoreRenderer.Color.A, 1e-4f);
    }
}
