/*
 * Checks where physics bodies and their children are drawn between fixed steps. BodyWithChild
 * supplies a body, a child offset by half a unit and a probe whose update callback can send the
 * body a target every frame. The tests add DrawnOffset to the child's position and expect motion
 * that trails the clock by one step, while a body placed by hand, a disabled body or an object
 * without a body gets no lag.
 */
using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

public class DrawnPositionTests
{
    private const float Lag = 0.02f;

    // Frame lengths that do not divide the 0.02 s step, so some frames take no step and some two.
    public static TheoryData<double> FrameLengths => new() { 1.0 / 60, 1.0 / 144, 1.0 / 30, 0.015, 0.035 };

    /// <summary>A body under a parent-free root, with a child half a unit to its right, as a dragged shape and its piece.</summary>
    private static (Scene scene, Body2D body, SceneObject child, Probe driver) BodyWithChild()
    {
        var scene = TestScenes.Create();
        var driver = Probe.Make(scene, "shape", []);
        var body = driver.GameObject.AddComponent<Body2D>();
        var child = scene.CreateObject("piece", driver.GameObject);
        child.LocalPosition = new Vector3(0.5f, 0, 0);
        return (scene, body, child, driver);
    }

    [Theory]
    [MemberData(nameof(FrameLengths))]
    public void A_body_sent_every_frame_is_drawn_evenly_one_step_behind_while_the_rules_see_only_steps(double dt)
    {
        var (scene, body, child, driver) = BodyWithChild();
        // A pointer moving at one unit a second, read every frame as a drag reads it.
        driver.OnUpdate = () => body.MovePosition(new Vector2((float)scene.Clock.Time, 0));
        int framesWithoutStep = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            long steps = scene.Clock.FixedStepCount;
            var before = body.GameObject.Position;
            scene.RunFrame(dt);
            // A frame without a fixed step must leave the body's position alone; only what is
            // drawn may change in it.
            if (scene.Clock.FixedStepCount == steps)
            {
                framesWithoutStep++;
                Assert.Equal(before, body.GameObject.Position);
            }
            // Skips the first few steps, until the drawn line lies wholly between targets already
            // sent.
            if (scene.Clock.Time < 3 * Lag + dt) continue;
            float drawn = child.Position.X + scene.DrawnOffset(child).X;
            // One step behind plus the child's half unit: at 0.10 s the child is drawn at 0.10 -
            // 0.02 + 0.5 = 0.58.
            Assert.Equal((float)scene.Clock.Time - Lag + 0.5f, drawn, 1e-4f);
        }
        // Frames shorter than a step must have included some without one, otherwise the check
        // inside the loop never ran.
        if (dt < GameClock.FixedDeltaTime) Assert.True(framesWithoutStep > 0);
    }

    [Theory]
    [MemberData(nameof(FrameLengths))]
    public void A_body_moved_by_its_velocity_is_drawn_between_its_steps(double dt)
    {
        var (scene, body, child, _) = BodyWithChild();
        body.Velocity = new Vector2(0, 2);
        for (int frame = 0; frame < 120; frame++)
        {
            scene.RunFrame(dt);
            float drawn = child.Position.Y + scene.DrawnOffset(child).Y;
            // At 0.05 s the draw time is 0.03 s and Y is 0.06, halfway between 0.04 after the
            // first step and 0.08 after the second. Max holds it at the start during the first
            // 0.02 s.
            Assert.Equal(2 * MathF.Max(0, (float)scene.Clock.Time - Lag), drawn, 1e-4f);
        }
    }

    [Fact]
    public void An_object_placed_by_hand_is_drawn_where_it_was_placed_at_once()
    {
        var (scene, body, child, driver) = BodyWithChild();
        driver.OnUpdate = () => body.MovePosition(new Vector2((float)scene.Clock.Time, 0));
        for (int frame = 0; frame < 20; frame++) scene.RunFrame(1.0 / 60);
        // Stops new targets, so only the placement by hand decides where the body is.
        driver.OnUpdate = null;
        body.GameObject.Position = new Vector3(7, 3, 0);

        Assert.Equal(new Vector3(7.5f, 3, 0), child.Position + scene.DrawnOffset(child));
        // Twenty-one frames reach 0.35 s and cross the step at 0.34 s, so this frame takes a step.
        // Neither an old target nor a blend may pull the body back.
        scene.RunFrame(1.0 / 60);
        Assert.Equal(new Vector3(7.5f, 3, 0), child.Position + scene.DrawnOffset(child));
    }

    [Fact]
    public void Objects_under_no_body_or_a_hidden_one_are_drawn_where_they_are()
    {
        var (scene, body, child, driver) = BodyWithChild();
        var loose = scene.CreateObject("loose");
        loose.Position = new Vector3(2, 2, 0);
        driver.OnUpdate = () => body.MovePosition(new Vector2((float)scene.Clock.Time, 0));
        for (int frame = 0; frame < 20; frame++) scene.RunFrame(1.0 / 60);

        Assert.Equal(Vector3.Zero, scene.DrawnOffset(loose));
        // Switches off the body component while its object stays shown; the offset must vanish
        // without another frame.
        body.Enabled = false;
        Assert.Equal(Vector3.Zero, scene.DrawnOffset(child));
    }
}
