using PetriLab.Engine;
using PetriLab.Game;
using PetriLab.Rules;

namespace PetriLab.Frontend;

/// <summary>
/// Plays every sound by name. "theme_01" is the music, everything else an effect; each kind has its
/// own mute switch on the game manager, read at every request, and its own level (<see cref="SoundLevels"/>).
/// </summary>
public sealed class AudioManager : Component
{
    public const string Music = "theme_01";

    public GameManager gameManagerRef = null!;
    public Sound[] sounds = [];
    public SoundLevels Levels = null!;

    protected override void Awake()
    {
        foreach (var sound in sounds)
        {
            var source = GameObject.AddComponent<AudioSource>();
            source.Clip = sound.clip;
            source.Volume = sound.volume;
            source.Loop = sound.loop;
            sound.source = source;
        }
    }

    protected override void Start() =>
        gameManagerRef = Scene.Find(ColourNames.GameManagerObject)!.RequireComponent<GameManager>();

    /// <summary>Sets every source to its sound's volume at its kind's level; the music playing follows at once.</summary>
    public void ApplyLevels()
    {
        foreach (var sound in sounds)
            sound.source!.Volume = sound.volume * Levels.Factor(sound.name == Music);
    }

    public void Play(string name)
    {
        var sound = Entry(name);
        var source = sound.source!;
        float level = Levels.Factor(name == Music);
        // Set as it starts: the first sounds may come before the levels' Start has applied them all.
        source.Volume = sound.volume * level;
        // A level of 0 is its switch off, whichever of the two was read first at launch.
        bool silent = level == 0f;
        if (!gameManagerRef.muteSFX && name != Music && !silent) { source.Play(); return; }
        if (!gameManagerRef.muteMUSIC && name == Music && !silent) { source.Play(); return; }
        source.Pause();
        Pause(name);
    }

    public void Stop(string name)
    {
        if (Allowed(name)) Lookup(name).Stop();
    }

    public void Pause(string name)
    {
        if (Allowed(name)) Lookup(name).Pause();
    }

    public void Unpause(string name)
    {
        if (Allowed(name)) Lookup(name).UnPause();
    }

    private bool Allowed(string name) =>
        (!gameManagerRef.muteSFX && name != Music) || (!gameManagerRef.muteMUSIC && name == Music);

    private AudioSource Lookup(string name) => Entry(name).source!;

    private Sound Entry(string name)
    {
        foreach (var sound in sounds)
            if (sound.name == name) return sound;
        throw new KeyNotFoundException($"the sound list has no sound named '{name}'");
    }
}
