using Microsoft.Xna.Framework.Audio;
using PetriLab.Engine;

namespace PetriLab.Desktop.Audio;

/// <summary>One playing instance of a clip on the sound device.</summary>
public sealed class SoundEffectVoice(SoundEffectInstance instance) : IAudioVoice
{
    public bool IsPlaying => instance.State == SoundState.Playing;

    public void Play(float volume, bool loop)
    {
        instance.Stop();
        instance.IsLooped = loop;
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        try
        {
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // Every device voice is busy; dropping this one sound is better than stopping the game.
        }
    }

    public void Stop() => instance.Stop();

    public void Pause() => instance.Pause();

    public void Resume() => instance.Resume();

    public void SetVolume(float volume) => instance.Volume = Math.Clamp(volume, 0f, 1f);
}
