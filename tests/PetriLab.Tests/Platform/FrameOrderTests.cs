/*
 * Checks the order in which a frame runs its passes, and when objects made, shown or hidden inside
 * a pass join in. Probes write their name and pass to a shared log, and their hooks let a test act
 * in the middle of a pass. The expected strings and lists are therefore the exact call order over
 * one or two frames.
 */
using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

public class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_start_fixed_steps_update_routines_then_late_update()
    {
        var scene = TestScenes.Create();
        var log = new List<string>();
        var a = Probe.Make(scene, "a", log);
        // The clock already reads the full 0.05 s, as 50000 ticks, when Start runs, so it moves on
        // before any pass. Two 0.02 s steps fit into that time.
        a.OnStart = () => log.Add("clock " + scene.Clock.Ticks);
        a.StartRoutine(new Routine(0, () => log.Add("routine")));

        scene.RunFrame(0.05);

        Assert.Equal(["a.Awake", "a.Start", "clock 50000", "a.Fixed", "a.Fixed", "a.Update", "routine", "a.Late"], log);
    }

    // "b" is made by "a" inside the named pass; frames are two fixed steps long and split by "|".
    [Theory]
    [InlineData("Start", "a.Start b.Awake b.Start a.Fixed b.Fixed a.Fixed b.Fixed a.Update b.Update a.Late b.Late | a.Fixed b.Fixed a.Fixed b.Fixed a.Update b.Update a.Late b.Late")]
    [InlineData("Fixed", "a.Start a.Fixed b.Awake b.Start a.Fixed b.Fixed a.Update b.Update a.Late b.Late | a.Fixed b.Fixed a.Fixed b.Fixed a.Update b.Update a.Late b.Late")]
    [InlineData("Update", "a.Start a.Fixed a.Fixed a.Update b.Awake a.Late | b.Start a.Fixed b.Fixed a.Fixed b.Fixed a.Update b.Update a.Late b.Late")]
    [InlineData("Late", "a.Start a.Fixed a.Fixed a.Update a.Late b.Awake | b.Start a.Fixed b.Fixed a.Fixed b.Fixed a.Update b.Update a.Late b.Late")]
    public void An_object_made_during_a_pass_starts_before_it_joins_the_next_pass(string pass, string expected)
    {
        var scene = TestScenes.Create();
        var log = new List<string>();
        var a = Probe.Make(scene, "a", log);
        bool made = false;
        // The guard makes "b" once only, as the hook runs again in later passes and in the second
        // frame.
        Action make = () =>
        {
            if (made) return;
            made = true;
            Probe.Make(scene, "b", log);
        };
        switch (pass)
        {
            case "Start": a.OnStart = make; break;
            case "Fixed": a.OnFixed = make; break;
            case "Update": a.OnUpdate = make; break;
            default: a.OnLate = make; break;
        }
        var frames = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            // The probes hold this same list, so it is emptied and not replaced.
            log.Clear();
            scene.RunFrame(0.04);
            frames.Add(string.Join(" ", log));
        }

        Assert.Equal(expected, string.Join(" | ", frames));
    }

    [Fact]
    public void A_hide_during_a_pass_is_at_once_and_a_show_waits_for_the_next_pass()
    {
        var scene = TestScenes.Create();
        var log = new List<string>();
        var a = Probe.Make(scene, "a", log);
        var holder = scene.CreateObject("holder");
        Probe.Make(scene, "b", log, holder);
        var cObject = scene.CreateObject("c");
        // Hidden before its probe is added, so "c" has not been woken when it is first shown. "d",
        // by contrast, has run a frame already and is only hidden afterwards.
        cObject.SetActive(false);
        cObject.AddComponent(new Probe("c", log));
        var d = Probe.Make(scene, "d", log);
        scene.RunFrame(0.02);
        d.GameObject.SetActive(false);
        a.OnUpdate = () =>
        {
            a.OnUpdate = null;
            holder.SetActive(false);
            cObject.SetActive(true);
            d.GameObject.SetActive(true);
        };

        log.Clear();
        scene.RunFrame(0.02);
        // "b" drops out straight after its fixed step. "c" wakes on being shown but gets no late
        // update, since it has not started; "d" has started, so it misses only the update pass
        // already under way.
        Assert.Equal(["a.Fixed", "b.Fixed", "a.Update", "c.Awake", "a.Late", "d.Late"], log);

        log.Clear();
        scene.RunFrame(0.02);
        // "c" starts ahead of the fixed step, while "d" is not started a second time.
        Assert.Equal(["c.Start", "a.Fixed", "c.Fixed", "d.Fixed", "a.Update", "c.Update", "d.Update", "a.Late", "c.Late", "d.Late"], log);
    }
}
