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
        Assert.Equal("theme_01:play", lab.Audio.Events[^1]);
        lab.Settings.SetString("MUSIC", "true");
        lab.Frame();
        lab.Audio.Events.Clear();
        lab.Lab.AudioManager.Stop("theme_01");
        lab.Lab.AudioManager.Play("theme_01");
        Assert.Equal(["theme_01:pause"], lab.Audio.Events);
    }
}
