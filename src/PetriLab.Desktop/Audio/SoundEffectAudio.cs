using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using PetriLab.Engine;

namespace PetriLab.Desktop.Audio;

/// <summary>The sound device through MonoGame: one sound effect per clip, made the first time it is played.</summary>
public sealed class SoundEffectAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<PcmClip, SoundEffect> effects = new();

    /// <summary>
    /// The device's backend, or a silent one with the line to log when there is no usable device.
    /// The line is left to the caller, since this may run on the thread pool while the window opens.
    /// </summary>
    public static (IAudioBackend Backend, string? Problem) OpenOrSilent()
    {
        try
        {
            // Making a tiny effect is what first opens the device, so this is where a missing one shows.
            using (new NativeErrorsMuted()) new SoundEffect(new byte[2], 8000, AudioChannels.Mono).Dispose();
            return (new SoundEffectAudio(), null);
        }
        catch (NoAudioHardwareException)
        {
            return (new SilentAudio(), "no sound device could be opened; playing without sound");
        }
        catch (Exception e)
        {
            return (new SilentAudio(), $"the sound device failed to start ({e.Message}); playing without sound");
        }
    }

    public IAudioVoice CreateVoice(PcmClip clip)
    {
        if (!effects.TryGetValue(clip, out var effect))
        {
            // The clip's samples are 16-bit little-endian PCM already, which is what the effect takes.
            effect = new SoundEffect(MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray(), clip.SampleRate, AudioChannels.Mono);
            effects.Add(clip, effect);
        }
        return new SoundEffectVoice(effect.CreateInstance());
    }

    public void Dispose()
    {
        foreach (var effect in effects.Values) effect.Dispose();
        effects.Clear();
    }
}
