/*
 * Checks which overlap calls a listener gets, in what order and in which fixed step. Box lays
 * colliders out along the x axis, and listening ones write to the shared log through an
 * OverlapProbe. RunFrame then advances time; the fixed step is 0.02 s, so a frame of 0.06 s runs
 * three steps. The number that opens a log line is the step in which the call came.
 */
using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

public class OverlapTests
{
    private readonly Scene scene = TestScenes.Create();
    private readonly List<string> log = new();

    /// <summary>
    /// Boxes are logged in the order they were made, so the order of the Box calls in a test is
    /// part of what it expects.
    /// </summary>
    private BoxCollider Box(string name, float x, bool listens = false)
    {
        var obj = scene.CreateObject(name);
        obj.Position = new Vector3(x, 0, 0);
        var box = obj.AddComponent<BoxCollider>();
        if (listens) obj.AddComponent(new OverlapProbe(log));
        return box;
    }

    [Fact]
    public void Each_listening_side_hears_each_pair_once_per_fixed_step()
    {
        Box("L", 0, listens: true);
        Box("B", 0.6f, listens: true);
        Box("C", -0.6f);
        Box("far", 5);

        // B and C both touch L but lie 1.2 apart and miss each other. C touches L too, yet has no
        // probe and so logs nothing itself.
        scene.RunFrame(0.06);

        Assert.Equal(["1 L<B", "1 L<C", "1 B<L", "2 L<B", "2 L<C", "2 B<L", "3 L<B", "3 L<C", "3 B<L"], log);
    }

    [Theory]
    [InlineData("moves away")]
    [InlineData("is hidden")]
    [InlineData("loses its collider")]
    public void A_side_that_leaves_gives_one_exit_before_the_stays_of_that_step(string how)
    {
        Box("L", 0, listens: true);
        Box("C", -0.5f);
        var leaving = Box("B", 0.5f);
        scene.RunFrame(0.02);

        switch (how)
        {
            case "moves away": leaving.GameObject.Position = new Vector3(5, 0, 0); break;
            case "is hidden": leaving.GameObject.SetActive(false); break;
            default: leaving.Enabled = false; break;
        }
        // Runs steps 2 and 3: the exit comes first in step 2 and isn't repeated in step 3.
        scene.RunFrame(0.04);

        Assert.Equal(["1 L<C", "1 L<B", "2 L-B", "2 L<C", "3 L<C"], log);
    }

    [Fact]
    public void A_hidden_listener_hears_nothing()
    {
        var listener = Box("L", 0, listens: true);
        var other = Box("B", 0.5f);
        scene.RunFrame(0.02);
        listener.GameObject.SetActive(false);
        scene.RunFrame(0.04);
        // The pair breaks while the listener is still hidden, so showing it again later brings no
        // late exit.
        other.GameObject.Position = new Vector3(5, 0, 0);
        scene.RunFrame(0.02);
        listener.GameObject.SetActive(true);
        scene.RunFrame(0.02);

        Assert.Equal(["1 L<B"], log);
    }

    [Fact]
    public void MovePosition_waits_for_the_next_fixed_step_and_is_seen_by_its_overlap_pass()
    {
        Box("L", 0, listens: true);
        var body = Box("B", 5).GameObject.AddComponent<Body2D>();
        body.MovePosition(new Vector2(0.5f, 0));
        Assert.Equal(new Vector3(5, 0, 0), body.GameObject.Position);

        scene.RunFrame(0.01);
        Assert.Equal(new Vector3(5, 0, 0), body.GameObject.Position);

        // The two frames of 0.01 s add up to the first fixed step, which applies the move before
        // it looks for overlaps.
        scene.RunFrame(0.01);
        Assert.Equal(new Vector3(0.5f, 0, 0), body.GameObject.Position);
        Assert.Equal(["1 L<B"], log);
    }

    [Fact]
    public void A_move_made_in_FixedUpdate_lands_in_the_same_step()
    {
        Box("L", 0, listens: true);
        var mover = Box("B", 5).GameObject;
        var body = mover.AddComponent<Body2D>();
        // This probe gets a throwaway list, so its lifecycle lines stay out of the log under test.
        var probe = mover.AddComponent(new Probe("B", []));
        probe.OnFixed = () =>
        {
            // The count already reads 2 during step 2's FixedUpdate, and the move still lands
            // before that step's overlap pass.
            if (scene.Clock.FixedStepCount == 2) body.MovePosition(new Vector2(0.5f, 0));
        };

        scene.RunFrame(0.06);

        Assert.Equal(["2 L<B", "3 L<B"], log);
    }

    [Fact]
    public void Velocity_moves_a_body_each_fixed_step()
    {
        Box("L", 0, listens: true);
        var body = Box("B", -1.75f).GameObject.AddComponent<Body2D>();
        // 25 units per second is 0.5 a step: -1.75, -1.25, -0.75, -0.25. The first overlap comes
        // at 0.75 from L, in step 2.
        body.Velocity = new Vector2(25, 0);

        scene.RunFrame(0.01);
        Assert.Equal(-1.75f, body.GameObject.Position.X);

        scene.RunFrame(0.05);
        Assert.Equal(-0.25f, body.GameObject.Position.X, 4);
        Assert.Equal(["2 L<B", "3 L<B"], log);
    }
}
