using PetriLab.Engine;

namespace PetriLab.Desktop.Audio;

/// <summary>Sound for a machine without a sound device: every voice plays silence.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public IAudioVoice CreateVoice(PcmClip clip) => new SilentVoice();
}
