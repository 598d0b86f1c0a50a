/*
 * Checks that an object moved in fixed steps, with DrawnBetweenSteps on, is drawn on a smooth line
 * between them, and that jumps are drawn at once. Climber builds a mover that climbs in its
 * fixed-step callback and records tick and position in ruled; Expected turns that record into the
 * position to draw at a given tick. The tests compare this with the object's position plus the
 * scene's DrawnOffset, which leaves Position itself to the steps.
 */
using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

public class DrawnBetweenStepsTests
{
    private const float PerStep = 0.25f;

    public static TheoryData<double> FrameLengths => new() { 1.0 / 60, 1.0 / 144, 1.0 / 30, 0.035 };

    /// <summary>
    /// An object under a scaled holder that climbs a fixed amount each step, with a picture hanging
    /// below it, as a pop-up in its container; the climb stops after <paramref name="steps"/> steps.
    /// </summary>
    private static (Scene scene, SceneObject mover, SceneObject picture, List<(long ticks, Vector3 at)> ruled) Climber(int steps = 12) =>
        Climber(steps, out _);

    /// <summary>The same; <paramref name="afterNextMove"/> runs once, in the next step, after that step's move.</summary>
    private static (Scene scene, SceneObject mover, SceneObject picture, List<(long ticks, Vector3 at)> ruled) Climber(int steps, out Action<Action> afterNextMove)
    {
        Action? once = null;
        // Stores the action in a captured variable instead of running it, so a test can arm it
        // between frames and have it happen inside the next step.
        afterNextMove = action => once = action;
        var scene = TestScenes.Create();
        var holder = scene.CreateObject("holder");
        holder.LocalPosition = new Vector3(1, 2, 0);
        holder.LocalScale = new Vector3(2f);
        var driver = Probe.Make(scene, "mover", [], holder);
        var mover = driver.GameObject;
        mover.DrawnBetweenSteps = true;
        var picture = scene.CreateObject("picture", mover);
        picture.LocalPosition = new Vector3(0.5f, 0, 0);
        // The starting place is entered at tick 0 so that the first move has a point to be blended
        // from.
        var ruled = new List<(long, Vector3)> { (0, mover.Position) };
        driver.OnFixed = () =>
        {
            // The starting entry counts as one, so with 12 steps the mover moves 12 times and
            // ruled ends with 13 entries.
            if (ruled.Count > steps) return;
            var p = mover.Position;
            mover.Position = p + new Vector3(0, PerStep, 0);
            ruled.Add((scene.Clock.FixedTicks, mover.Position));
            var then = once;
            // Cleared before the call, so the action runs in one step only.
            once = null;
            then?.Invoke();
        };
        return (scene, mover, picture, ruled);
    }

    /// <summary>The climb as a line through its steps, read one step behind the clock.</summary>
    private static Vector3 Expected(List<(long ticks, Vector3 at)> ruled, long drawTicks)
    {
        // Finds the first recorded step later than the draw tick and blends from the entry before
        // it over one step's length. A draw tick a quarter step before that entry gives along =
        // 0.75, so 0.1875 of a 0.25 climb. Past the last entry the mover rests there.
        for (int k = 1; k < ruled.Count; k++)
        {
            var (ticks, at) = ruled[k];
            if (drawTicks >= ticks) continue;
            float along = Math.Clamp((float)(drawTicks - (ticks - GameClock.FixedStepTicks)) / GameClock.FixedStepTicks, 0f, 1f);
            return Vector3.Lerp(ruled[k - 1].at, at, along);
        }
        return ruled[^1].at;
    }

    [Theory]
    [MemberData(nameof(FrameLengths))]
    public void An_object_moved_in_the_steps_is_drawn_between_them_with_what_hangs_below_it(double dt)
    {
        var (scene, mover, picture, ruled) = Climber();
        var lastDrawn = mover.Position;
        // Even at 1/144 s, 40 frames last about 0.278 s. The climb ends at 0.24 s and the drawing
        // trails by 0.02 s, so the mover is at rest when the loop ends.
        for (int frame = 0; frame < 40; frame++)
        {
            scene.RunFrame(dt);
            var drawn = mover.Position + scene.DrawnOffset(mover);
            var expected = Expected(ruled, scene.DrawTicks);
            Assert.Equal(expected.X, drawn.X, 1e-4f);
            Assert.Equal(expected.Y, drawn.Y, 1e-4f);
            // The drawing may neither step back nor run ahead of the position the steps have set.
            Assert.True(drawn.Y >= lastDrawn.Y - 1e-4f && drawn.Y <= mover.Position.Y + 1e-4f, $"drawn at {drawn.Y} at frame {frame}");
            lastDrawn = drawn;
            // What hangs below the mover shares its offset unchanged, although the holder above is
            // scaled by 2.
            Assert.Equal(scene.DrawnOffset(mover), scene.DrawnOffset(picture));
        }
        // The rules' positions are the steps' alone, and at rest it is drawn exactly there.
        for (int k = 1; k < ruled.Count; k++) Assert.Equal(ruled[0].at.Y + k * PerStep, ruled[k].at.Y, 1e-4f);
        Assert.Equal(Vector3.Zero, scene.DrawnOffset(mover));
    }

    public enum Snap { MovedOutsideTheSteps, HiddenInAStep, MovedWhileHidden, GivenAnotherParentInAStep, NotOptedIn }

    [Theory]
    [InlineData(Snap.MovedOutsideTheSteps)]
    [InlineData(Snap.HiddenInAStep)]
    [InlineData(Snap.MovedWhileHidden)]
    [InlineData(Snap.GivenAnotherParentInAStep)]
    [InlineData(Snap.NotOptedIn)]
    public void A_jump_is_drawn_where_it_lands_at_once(Snap snap)
    {
        var (scene, mover, _, _) = Climber(12, out var afterNextMove);
        if (snap == Snap.NotOptedIn) mover.DrawnBetweenSteps = false;
        // Three frames reach about 0.05 s, so two steps are done and the next 0.02 s frame takes
        // the third. Its draw time then lies about halfway between two steps, where a blended
        // climb would have an offset near -0.125 in Y; a zero offset therefore means no blend.
        for (int frame = 0; frame < 3; frame++) scene.RunFrame(1.0 / 60);
        switch (snap)
        {
            case Snap.MovedOutsideTheSteps:
                scene.RunFrame(0.02);
                mover.Position = new Vector3(9, 9, 0);
                break;
            case Snap.HiddenInAStep:
                // Put back and hidden in a step, and shown again, as a pool does.
                afterNextMove(() => mover.SetActive(false));
                scene.RunFrame(0.02);
                // Shown again before the check, so the zero offset must come from the hide having
                // dropped the blend, not from the object being hidden.
                mover.SetActive(true);
                break;
            case Snap.MovedWhileHidden:
                scene.RunFrame(0.02);
                mover.SetActive(false);
                mover.Position = new Vector3(9, 9, 0);
                mover.SetActive(true);
                break;
            case Snap.GivenAnotherParentInAStep:
                afterNextMove(() => mover.SetParent(null));
                scene.RunFrame(0.02);
                break;
            default:
                scene.RunFrame(0.02);
                break;
        }
        Assert.Equal(Vector3.Zero, scene.DrawnOffset(mover));
    }
}
