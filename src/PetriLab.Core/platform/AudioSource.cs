/*
 * Plays its clip through a voice made on the first Play and reused until a different clip is set.
 */
namespace PetriLab.Platform;

/// <summary>Plays one clip with a volume and a loop flag: play from the start, stop, pause and resume.</summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? voice;
    private PcmClip? clip;

    public PcmClip? Clip
    {
        get => clip;
        set
        {
            // Setting the same clip again leaves a playing voice undisturbed.
            if (ReferenceEquals(clip, value)) return;
            voice?.Stop();
            voice = null;
            clip = value;
        }
    }

    public float volume { get; set; } = 1f;
    public bool loop { get; set; }
    public bool isPlaying => voice?.IsPlaying ?? false;

    public void Play()
    {
        if (clip is null) throw new InvalidOperationException($"audio source on '{gameObject.name}' has no clip");
        voice ??= Scene.Services.Audio.CreateVoice(clip);
        voice.Stop();
        // Volume and loop are handed over only here, so a change made during playback waits for
        // the next Play.
        voice.Play(volume, loop);
    }

    public void Stop() => voice?.Stop();
    public void Pause() => voice?.Pause();
    public void UnPause() => voice?.Resume();
}
