namespace PetriLab.Engine;

/// <summary>Plays clips: the desktop's sound device, or a recorder in tests.</summary>
public interface IAudioBackend
{
    IAudioVoice CreateVoice(PcmClip clip);
}

/// <summary>One playing instance of a clip.</summary>
public interface IAudioVoice
{
    void Play(float volume, bool loop);
    void Stop();
    void Pause();
    void Resume();
    /// <summary>Changes the loudness of the voice as it plays, 0 to 1.</summary>
    void SetVolume(float volume);
    bool IsPlaying { get; }
}
