namespace PetriLab.Engine;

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
            if (ReferenceEquals(clip, value)) return;
            voice?.Stop();
            voice = null;
            clip = value;
        }
    }

    private float volume = 1f;

    /// <summary>The loudness, 0 to 1; a change reaches a voice already playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            voice?.SetVolume(value);
        }
    }

    public bool Loop { get; set; }
    public bool IsPlaying => voice?.IsPlaying ?? false;

    public void Play()
    {
        if (clip is null) throw new InvalidOperationException($"audio source on '{GameObject.Name}' has no clip");
        voice ??= Scene.Services.Audio.CreateVoice(clip);
        voice.Stop();
        voice.Play(Volume, Loop);
    }

    public void Stop() => voice?.Stop();
    public void Pause() => voice?.Pause();
    public void UnPause() => voice?.Resume();
}
