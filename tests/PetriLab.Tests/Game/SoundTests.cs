/*
 * Checks which requests to the AudioManager reach the sound device, read from the harness's list
 * of events such as "drop:play". Effects and music each have a mute switch, loaded from the stored
 * settings, and a request obeys the switch of its own kind. Tests clear the event list after
 * launch where the theme's own start would otherwise be counted.
 */
using PetriLab.Engine;
using PetriLab.Frontend;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Game;

[Collection(SceneCollection.Name)]
public sealed class SoundTests
{
    [Theory]
    [InlineData("", new[] { "theme_01:play" })]
    [InlineData("true", new[] { "theme_01:play", "theme_01:pause" })]
    public void The_theme_starts_at_launch_and_is_paused_at_once_when_music_is_off(string music, string[] events)
    {
        // The switch is stored before launch, so the first frame already finds it; the theme is
        // still started, then paused within that frame.
        var lab = new LabHarness(presetSettings: s => s.SetString("MUSIC", music));
        lab.Frame();
        Assert.Equal(events, lab.Audio.Events);
    }

    [Fact]
    public void Stored_switches_mute_effects_and_music_from_the_next_frame()
    {
        var lab = new LabHarness(presetSettings: s => s.SetString("SFX", "true"));
        lab.Frames(2);
        Assert.True(lab.Game.muteSFX);
        lab.Audio.Events.Clear();
        lab.Lab.AudioManager.Play("drop");
        lab.Lab.AudioManager.Play("theme_01");
        Assert.DoesNotContain(lab.Audio.Events, e => e.StartsWith("drop:"));
        // Only the last event is checked, because playing a theme that is already running stops it
        // first.
        Assert.Equal("theme_01:play", lab.Audio.Events[^1]);
        lab.Settings.SetString("MUSIC", "true");
        lab.Frame();
        lab.Audio.Events.Clear();
        lab.Lab.AudioManager.Stop("theme_01");
        lab.Lab.AudioManager.Play("theme_01");
        // With music muted, Stop passes nothing on and Play turns into a pause, which leaves a
        // single event.
        Assert.Equal(["theme_01:pause"], lab.Audio.Events);
    }

    [Fact]
    public void The_list_holds_every_name_the_game_asks_for_once_and_only_the_music_loops()
    {
        var lab = new LabHarness();
        lab.Frame();
        string[] names = ["theme_01", "rotation", "virus_points", "research", "bonus", "potion_to_hands", "test_tube", "drop", "virus_kill", "three_match_4", "game_over", "no_research"];
        var sounds = lab.Lab.AudioManager.sounds;
        // Both sides are sorted and compared in full, so a missing, extra or doubled name fails.
        Assert.Equal(names.Order(), sounds.Select(s => s.name).Order());
        Assert.All(sounds, s => Assert.Equal((s.name == "theme_01", s.name), (s.source!.Loop, s.clip.Name)));
    }

    /// <summary>Each row: the two mute switches, then requests made in turn, and what reaches the sound device.</summary>
    public static TheoryData<bool, bool, string[], string[]> Requests => new()
    {
        { false, false, ["Play drop", "Play drop"], ["drop:play", "drop:stop", "drop:play"] },
        { true, false, ["Play drop", "Stop drop", "Unpause drop"], [] },
        { true, false, ["Play theme_01"], ["theme_01:stop", "theme_01:play"] },
        { false, true, ["Play theme_01", "Stop theme_01", "Unpause theme_01"], ["theme_01:pause"] },
        { false, true, ["Play drop", "Pause drop", "Unpause drop", "Stop drop"], ["drop:play", "drop:pause", "drop:resume", "drop:stop"] },
    };

    /// <summary>
    /// The theme is already playing from launch while drop is not. That is why a muted Play pauses
    /// the theme but does nothing for drop, and why the first Play of drop has no stop before it
    /// while the second does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void Requests_obey_the_switch_of_their_own_kind(bool muteSFX, bool muteMUSIC, string[] requests, string[] reached)
    {
        var lab = new LabHarness();
        lab.Frame();
        lab.Game.muteSFX = muteSFX;
        lab.Game.muteMUSIC = muteMUSIC;
        lab.Audio.Events.Clear();
        var audio = lab.Lab.AudioManager;
        foreach (var request in requests)
        {
            var (verb, name) = (request.Split(' ')[0], request.Split(' ')[1]);
            // Whatever is not Play, Stop or Pause counts as Unpause.
            Action<string> act = verb switch { "Play" => audio.Play, "Stop" => audio.Stop, "Pause" => audio.Pause, _ => audio.Unpause };
            act(name);
        }
        Assert.Equal(reached, lab.Audio.Events);
    }

    [Fact]
    public void A_playing_effect_muted_is_paused_by_its_next_play()
    {
        var lab = new LabHarness();
        lab.Frame();
        lab.Lab.AudioManager.Play("drop");
        // The effect is muted while it sounds, so the next Play has something to silence and sends
        // a pause; a muted effect that is not playing sends nothing.
        lab.Game.muteSFX = true;
        lab.Audio.Events.Clear();
        lab.Lab.AudioManager.Play("drop");
        Assert.Equal(["drop:pause"], lab.Audio.Events);
    }

    [Fact]
    public void Of_two_entries_with_one_name_only_the_first_is_used()
    {
        var lab = new LabHarness();
        lab.Frame();
        // Events carry the clip's name, not the sound's, so clips called first and second show
        // which of the two "drop" entries answered.
        var twice = lab.Scene.CreateObject("Twice").AddComponent(new AudioManager
        {
            sounds = [new Sound("drop", new PcmClip("first", 44100, new short[4]), 1f, false), new Sound("drop", new PcmClip("second", 44100, new short[4]), 1f, false)],
            Levels = lab.Lab.AudioManager.Levels,
        });
        lab.Frame();
        lab.Audio.Events.Clear();
        twice.Play("drop");
        twice.Pause("drop");
        twice.Unpause("drop");
        twice.Stop("drop");
        Assert.Equal(["first:play", "first:pause", "first:resume", "first:stop"], lab.Audio.Events);
    }
}
