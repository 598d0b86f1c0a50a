/*
 * Checks when routines and named delayed calls fire, in what order, and what stops them. Both
 * kinds are started through a Probe and run in one pass of the frame, after Update, in the order
 * they were started. Routines belong to the object and end when it is hidden; delayed calls belong
 * to the component and outlive hiding. The probes get throwaway lists for their lifecycle lines,
 * so the lists compared hold just what the callbacks wrote.
 */
using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

public class RoutineTests
{
    // Started at time 0; frames are whole microseconds long (1/60 s = 16667, 1/30 s = 33333, 1/144 s = 6944, 0.25 s capped to 0.1 s).
    [Theory]
    [InlineData(1.0 / 60, 0.75, 45)]
    [InlineData(1.0 / 30, 0.5, 16)]
    [InlineData(1.0 / 144, 1.0, 145)]
    [InlineData(0.02, 0.1, 5)]
    [InlineData(0.25, 0.75, 8)]
    public void Routines_and_delayed_calls_fire_in_the_first_frame_whose_time_reaches_them(double dt, double seconds, int frame)
    {
        // Time is a sum of whole microseconds, so rounding decides the frame. At 1/60 s, 45 frames
        // make 750015 and reach 0.75 s. At 1/30 s, 15 frames make 499995, just short of 0.5 s, so
        // it takes 16. At 1/144 s, 144 frames make 999936, so it takes 145. With 0.25 s capped to
        // 0.1 s, the eighth frame is the first past 0.75 s.
        var scene = TestScenes.Create();
        var probe = Probe.Make(scene, "p", []);
        var fired = new List<string>();
        probe.Register("Later", () => fired.Add("call@" + scene.Clock.FrameCount));
        probe.StartRoutine(new Routine(seconds, () => fired.Add("routine@" + scene.Clock.FrameCount)));
        probe.Invoke("Later", seconds);

        // Two frames more than needed are run, so a callback that fired twice would show up in the
        // list.
        for (int i = 0; i < frame + 2; i++) scene.RunFrame(dt);

        Assert.Equal(["routine@" + frame, "call@" + frame], fired);
    }

    [Fact]
    public void Calls_due_in_the_same_frame_run_in_start_order()
    {
        var scene = TestScenes.Create();
        var probe = Probe.Make(scene, "p", []);
        var log = new List<string>();
        probe.Register("d1", () => log.Add("d1"));
        probe.Register("d2", () => log.Add("d2"));
        probe.StartRoutine(new Routine(0.05, () => log.Add("r1")));
        probe.Invoke("d1", 0.03);
        probe.StartRoutine(new Routine(0.01, () => log.Add("r2")));
        probe.Invoke("d2", 0.1);
        probe.StartRoutine(new Routine(0.15, () => log.Add("r3")));

        // Four of the five are due by 0.1 s, d2 exactly then. They run in start order and not by
        // due time, or r2 with its 0.01 s would come first.
        scene.RunFrame(0.1);
        Assert.Equal(["r1", "d1", "r2", "d2"], log);
        scene.RunFrame(0.1);
        Assert.Equal(["r1", "d1", "r2", "d2", "r3"], log);
        Assert.Equal(0, scene.Routines.Pending);
    }

    [Fact]
    public void What_the_routine_pass_starts_waits_for_the_next_frame()
    {
        var scene = TestScenes.Create();
        var probe = Probe.Make(scene, "p", []);
        var log = new List<string>();
        string Stamp(string name) => scene.Clock.FrameCount + ":" + name;
        probe.Register("nested call", () => log.Add(Stamp("nested call")));
        probe.OnUpdate = () =>
        {
            // The hook removes itself, so the second frame's Update doesn't start the chain again.
            probe.OnUpdate = null;
            // Started in Update with no delay, this still runs in frame 1, because the routine
            // pass comes later in the same frame.
            probe.StartRoutine(new Routine(0, () =>
            {
                log.Add(Stamp("from update"));
                // Both of these are due at once but were started inside the pass, so they wait for
                // frame 2. Without that rule a routine that restarts itself with no delay could
                // keep one frame busy forever.
                probe.StartRoutine(new Routine(0, () => log.Add(Stamp("nested routine"))));
                probe.Invoke("nested call", 0);
            }));
        };

        scene.RunFrame(0.02);
        scene.RunFrame(0.02);

        Assert.Equal(["1:from update", "2:nested routine", "2:nested call"], log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_whose_object_is_hidden_is_dropped_even_if_shown_again(bool hideParent)
    {
        var scene = TestScenes.Create();
        var parent = scene.CreateObject("parent");
        var probe = Probe.Make(scene, "p", [], parent);
        // Hiding the parent must have the same effect as hiding the object itself, so what counts
        // is whether the object is active in the hierarchy.
        var hidden = hideParent ? parent : probe.GameObject;
        var log = new List<string>();
        probe.Register("call", () => log.Add("call"));
        probe.StartRoutine(new Routine(0.1, () => log.Add("dropped")));
        probe.Invoke("call", 0.1);

        scene.RunFrame(0.02);
        hidden.SetActive(false);
        // Starting a routine on a hidden object isn't an error: it gives the None handle and the
        // action never runs.
        Assert.Equal(RoutineHandle.None, probe.StartRoutine(new Routine(0, () => log.Add("started while hidden"))));
        scene.RunFrame(0.02);
        hidden.SetActive(true);
        // Started at 0.04 s and due at 0.06 s, so it comes before the delayed call at 0.1 s. The
        // first routine was also due at 0.1 s, and being shown again in time doesn't bring it
        // back.
        probe.StartRoutine(new Routine(0.02, () => log.Add("started after")));
        for (int i = 0; i < 10; i++) scene.RunFrame(0.02);

        // A delayed call is not tied to its object being shown.
        Assert.Equal(["started after", "call"], log);
        Assert.Equal(0, scene.Routines.Pending);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stale_handle_does_not_stop_the_routine_that_reused_its_slot(bool firstWasStopped)
    {
        var scene = TestScenes.Create();
        var probe = Probe.Make(scene, "p", []);
        var log = new List<string>();
        var first = probe.StartRoutine(new Routine(0, () => log.Add("first")));
        // The slot can become free in two ways, by a stop or by the routine having run, and both
        // are tried.
        if (firstWasStopped) probe.StopRoutine(first);
        scene.RunFrame(0.02);

        var second = probe.StartRoutine(new Routine(0.02, () => log.Add("second")));
        // Makes sure the slot really was reused; otherwise stopping the old handle below would
        // prove nothing.
        Assert.Equal(first.Slot, second.Slot);
        // The old handle names the same slot as the live routine, so the slot alone can't decide
        // what is stopped. The call must do nothing here.
        probe.StopRoutine(first);
        scene.RunFrame(0.02);

        Assert.Equal(firstWasStopped ? ["second"] : ["first", "second"], log);
    }

    [Fact]
    public void Stopping_a_live_handle_cancels_it()
    {
        var scene = TestScenes.Create();
        var probe = Probe.Make(scene, "p", []);
        var fired = false;
        var handle = probe.StartRoutine(new Routine(0.04, () => fired = true));
        scene.RunFrame(0.02);
        probe.StopRoutine(handle);
        scene.RunFrame(0.02);
        // Runs on to 0.06 s, past the 0.04 s at which the stopped routine was due.
        scene.RunFrame(0.02);

        Assert.False(fired);
        Assert.Equal(0, scene.Routines.Pending);
    }

    [Fact]
    public void An_unknown_delayed_call_name_throws_at_the_call_to_invoke()
    {
        var scene = TestScenes.Create();
        var probe = Probe.Make(scene, "p", []);
        probe.Register("Known", () => { });

        // The name is looked up when Invoke is called, so the error appears at the faulty call and
        // not a second later, and nothing is left pending.
        var error = Assert.Throws<InvalidOperationException>(() => probe.Invoke("Unknown", 1));
        Assert.Contains("Unknown", error.Message);
        Assert.Equal(0, scene.Routines.Pending);
    }

    [Fact]
    public void Stopping_every_routine_of_an_object_leaves_other_objects_and_delayed_calls_alone()
    {
        var scene = TestScenes.Create();
        var log = new List<string>();
        var first = Probe.Make(scene, "a", []);
        // A second component on the same object: its routine must stop along with those of the
        // component that makes the call.
        var sameObject = first.GameObject.AddComponent(new Probe("c", []));
        var other = Probe.Make(scene, "b", []);
        first.Register("call", () => log.Add("call"));
        first.StartRoutine(new Routine(0.04, () => log.Add("a")));
        sameObject.StartRoutine(new Routine(0.04, () => log.Add("c")));
        other.StartRoutine(new Routine(0.04, () => log.Add("b")));
        first.Invoke("call", 0.04);

        scene.RunFrame(0.02);
        first.StopAllRoutines();
        // The stop covers what was running at that moment, not later starts. This one is due at
        // 0.04 s like the others, but was started last and so runs last.
        first.StartRoutine(new Routine(0.02, () => log.Add("started after")));
        for (int i = 0; i < 4; i++) scene.RunFrame(0.02);

        Assert.Equal(["b", "call", "started after"], log);
        Assert.Equal(0, scene.Routines.Pending);
    }

    [Fact]
    public void Cancelling_the_delayed_calls_of_a_component_leaves_its_routines_and_other_components_alone()
    {
        var scene = TestScenes.Create();
        var log = new List<string>();
        var first = Probe.Make(scene, "a", []);
        var sameObject = first.GameObject.AddComponent(new Probe("c", []));
        first.Register("call", () => log.Add("a call"));
        sameObject.Register("call", () => log.Add("c call"));
        first.Invoke("call", 0.04);
        // The same name may be pending more than once, and CancelInvokes has to remove both calls.
        first.Invoke("call", 0.06);
        sameObject.Invoke("call", 0.04);
        first.StartRoutine(new Routine(0.04, () => log.Add("a routine")));

        scene.RunFrame(0.02);
        first.CancelInvokes();
        // A new call after the cancel works as usual. It is due at 0.04 s, and the frames below
        // run on to 0.1 s, so the cancelled call due at 0.06 s would be seen if it had survived.
        first.Invoke("call", 0.02);
        for (int i = 0; i < 4; i++) scene.RunFrame(0.02);

        Assert.Equal(["c call", "a routine", "a call"], log);
        Assert.Equal(0, scene.Routines.Pending);
    }
}
