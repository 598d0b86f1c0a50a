using PetriLab.Engine;
using PetriLab.Game;
using PetriLab.Persistence;

namespace PetriLab.Frontend;

/// <summary>
/// The loudness of the effects and of the music, 0 to 100 in steps of 10, each kept under its own
/// key beside the switches. A level of 0 is the switch turned off: stepping down to 0 turns it off and
/// stepping up from 0 turns it on, through the switches' own handlers; a switch turned on at 0 brings
/// the level back to the middle, so that it is heard. A switched-off sound stays off whatever its level.
/// </summary>
public sealed class SoundLevels : Component
{
    public const int Full = 100, Step = 10, Reopened = 50;

    public GameManager GameManagerRef = null!;
    public CanvasManager CanvasManagerRef = null!;

    private bool effectsWereOff, musicWasOff;

    public int Effects { get; private set; } = Full;
    public int Music { get; private set; } = Full;

    // Read before any Start, so no sound ever begins at a level it should not have.
    protected override void Awake()
    {
        Effects = Read(StoredSettings.SoundVolume);
        Music = Read(StoredSettings.MusicVolume);
    }

    protected override void Start()
    {
        var gm = GameManagerRef;
        if (Effects == 0 && !gm.muteSFX) CanvasManagerRef.SoundONOFF();
        if (Music == 0 && !gm.muteMUSIC) CanvasManagerRef.MusicONOFF();
        effectsWereOff = gm.muteSFX;
        musicWasOff = gm.muteMUSIC;
        gm.audioManager.ApplyLevels();
    }

    /// <summary>A switch turned on while its level is 0 (in the in-game menu too) raises the level.</summary>
    protected override void Update()
    {
        var gm = GameManagerRef;
        if (effectsWereOff && !gm.muteSFX && Effects == 0) SetEffects(Reopened);
        if (musicWasOff && !gm.muteMUSIC && Music == 0) SetMusic(Reopened);
        effectsWereOff = gm.muteSFX;
        musicWasOff = gm.muteMUSIC;
    }

    /// <summary>The − and + of the effects' row: one step down (-1) or up (+1).</summary>
    public void StepEffects(int direction)
    {
        int level = Math.Clamp(Effects + direction * Step, 0, Full);
        if (level == Effects) return;
        bool fromSilence = Effects == 0;
        SetEffects(level);
        if ((level == 0) != GameManagerRef.muteSFX && (level == 0 || fromSilence)) CanvasManagerRef.SoundONOFF();
        effectsWereOff = GameManagerRef.muteSFX;
    }

    /// <summary>The − and + of the music's row: one step down (-1) or up (+1).</summary>
    public void StepMusic(int direction)
    {
        int level = Math.Clamp(Music + direction * Step, 0, Full);
        if (level == Music) return;
        bool fromSilence = Music == 0;
        SetMusic(level);
        if ((level == 0) != GameManagerRef.muteMUSIC && (level == 0 || fromSilence)) CanvasManagerRef.MusicONOFF();
        musicWasOff = GameManagerRef.muteMUSIC;
    }

    /// <summary>The loudness a sound of the given kind is played at, 0 to 1.</summary>
    public float Factor(bool music) => (music ? Music : Effects) / (float)Full;

    private void SetEffects(int level)
    {
        Effects = level;
        Scene.Services.Settings.SetInt(StoredSettings.SoundVolume, level);
        GameManagerRef.audioManager.ApplyLevels();
    }

    private void SetMusic(int level)
    {
        Music = level;
        Scene.Services.Settings.SetInt(StoredSettings.MusicVolume, level);
        GameManagerRef.audioManager.ApplyLevels();
    }

    /// <summary>A stored level; nothing stored is full, and anything but 0 to 100 in tens is full with one line in the log.</summary>
    private int Read(string key)
    {
        var settings = Scene.Services.Settings;
        if (!settings.HasKey(key)) return Full;
        if (settings.TryGetInt(key, out int level) && level is >= 0 and <= Full && level % Step == 0) return level;
        Scene.Services.Log.Log($"the stored {key} is not a level from 0 to 100 in tens; using {Full}");
        return Full;
    }
}
