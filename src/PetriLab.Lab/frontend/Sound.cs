using PetriLab.Engine;

namespace PetriLab.Frontend;

/// <summary>One entry of the sound list: a name, its clip, volume and loop flag, and the source made for it.</summary>
public sealed class Sound(string name, PcmClip clip, float volume, bool loop)
{
    public string name = name;
    public PcmClip clip = clip;
    public float volume = volume;
    public bool loop = loop;
    public AudioSource? source;
}
