using PetriLab.Engine;

namespace PetriLab.Desktop.Audio;

/// <summary>
/// A voice with no sound. A one-shot is over as soon as it starts; a loop counts as playing until
/// stopped or paused, so the game's music logic behaves as it would with sound.
/// </summary>
public sealed class SilentVoice : IAudioVoice
{
    private bool looping;
    private bool paused;

    public bool IsPlaying => looping && !paused;

    public void Play(float volume, bool loop)
    {
        looping = loop;
        paused = false;
    }

    public void Stop()
    {
        looping = false;
        paused = false;
    }

    public void Pause() => paused = true;

    public void Resume() => paused = false;

    public void SetVolume(float volume) { }
}
