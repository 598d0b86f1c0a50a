/*
 * Checks AudioSource through the event list of RecordingAudio, which notes each play, pause,
 * resume and stop with the clip's name, so the tests compare order without any sound.
 */
using PetriLab.Engine;
using PetriLab.Engine.Headless;

namespace PetriLab.Tests.Platform;

public class AudioSourceTests
{
    private static PcmClip Clip(string name) => new(name, 22050, new short[10]);

    [Fact]
    public void Play_restarts_and_a_new_clip_stops_the_old_one()
    {
        var scene = TestScenes.Create();
        var audio = (RecordingAudio)scene.Services.Audio;
        var source = scene.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = Clip("pop");

        source.Play();
        // Playing again while playing is a restart, logged as a stop followed by a play.
        source.Play();
        Assert.True(source.IsPlaying);
        source.Pause();
        Assert.False(source.IsPlaying);
        source.UnPause();
        // Changing the clip stops the old one but starts nothing; the new clip needs its own Play.
        source.Clip = Clip("fanfare");
        Assert.False(source.IsPlaying);
        source.Play();
        source.Stop();

        Assert.Equal(["pop:play", "pop:stop", "pop:play", "pop:pause", "pop:resume", "pop:stop", "fanfare:play", "fanfare:stop"], audio.Events);
    }

    [Fact]
    public void Play_without_a_clip_throws()
    {
        var source = TestScenes.Create().CreateObject("speaker").AddComponent<AudioSource>();

        Assert.Throws<InvalidOperationException>(source.Play);
    }
}
