/*
 * Launches the lab with chosen stored levels, clicks the minus, plus and switch controls of the
 * options, and compares the level, the mute flag, the settings and the volume of the playing
 * source. Launch ends on the options page, which the clicks rely on. The damaged-value test skips
 * the menu and writes the settings file itself.
 */
using PetriLab.Frontend;
using PetriLab.Persistence;
using PetriLab.Scenes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Frontend;

/// <summary>The options' sound levels: what they store, how they meet the switches, and the volume they give the sources.</summary>
[Collection(SceneCollection.Name)]
public sealed class SoundLevelTests
{
    private static LabHarness Launch(Action<PetriLab.Engine.SettingsStore>? preset = null)
    {
        var lab = new LabHarness(presetSettings: preset);
        lab.Frame();
        lab.Click(MenuLayout.MainOptions);
        return lab;
    }

    private static SoundLevels Levels(LabHarness lab) => lab.Lab.AudioManager.Levels;

    [Fact]
    public void Stepping_the_effects_to_0_switches_them_off_and_a_step_up_switches_them_on()
    {
        // From 20 the first step gives 10, still audible; the second gives 0 and mutes; the third
        // must stay at 0 and not go negative.
        var lab = Launch(s => s.SetInt(StoredSettings.SoundVolume, 20));
        var minus = MenuLayout.LevelMinus(MenuLayout.OptionsSoundLevel);
        lab.Click(minus);
        Assert.False(lab.Game.muteSFX);
        lab.Click(minus);
        lab.Click(minus);

        Assert.Equal(0, Levels(lab).Effects);
        Assert.True(lab.Game.muteSFX);
        // "true" under this key means muted, not switched on.
        Assert.Equal("true", lab.Settings.GetString(StoredSettings.Sfx));
        Assert.Equal(0, lab.Settings.GetInt(StoredSettings.SoundVolume));
        Assert.True(lab.Lab.CanvasManager.soundOFF_MENU.ActiveSelf);

        lab.Click(MenuLayout.LevelPlus(MenuLayout.OptionsSoundLevel));
        Assert.Equal(10, Levels(lab).Effects);
        Assert.False(lab.Game.muteSFX);
    }

    [Fact]
    public void The_music_switched_on_at_level_0_comes_back_at_the_middle_and_its_voice_follows_the_level()
    {
        var lab = Launch(s => s.SetInt(StoredSettings.MusicVolume, 0));
        // A stored level of 0 is enough to start muted; no switch was stored.
        Assert.True(lab.Game.muteMUSIC);
        var theme = lab.Lab.AudioManager.sounds.Single(s => s.name == AudioManager.Music);
        Assert.Equal(0f, theme.source!.Volume);

        lab.Click(MenuLayout.OptionsMusic);
        lab.Frame();
        Assert.False(lab.Game.muteMUSIC);
        Assert.Equal(SoundLevels.Reopened, Levels(lab).Music);
        // The source's volume is the sound's own volume scaled by the level: half on reopening,
        // then 0.6 after one step up. Four decimals absorb float rounding.
        Assert.Equal(theme.volume * 0.5f, theme.source.Volume, 4);
        lab.Click(MenuLayout.LevelPlus(MenuLayout.OptionsMusicLevel));
        Assert.Equal(theme.volume * 0.6f, theme.source.Volume, 4);
    }

    /// <summary>
    /// The cases are a number between the steps of ten, one above and one below the range, a number
    /// in quotes, and a fraction.
    /// </summary>
    [Theory]
    [InlineData("35")]
    [InlineData("110")]
    [InlineData("-10")]
    [InlineData("\"70\"")]
    [InlineData("7.5")]
    public void A_damaged_stored_level_is_full_with_one_line(string json)
    {
        string folder = Directory.CreateTempSubdirectory("petrilab-levels-").FullName;
        try
        {
            // The file must exist before the harness is built on the folder. Doubled braces print
            // as single ones, giving {"SOUND_VOLUME": 35}.
            File.WriteAllText(Path.Combine(folder, "settings.json"), $"{{\"SOUND_VOLUME\": {json}}}");
            var damaged = new LabHarness(dataFolder: folder);
            damaged.Frame();
            Assert.Equal(SoundLevels.Full, Levels(damaged).Effects);
            Assert.Single(damaged.Log.Lines, l => l.Contains(StoredSettings.SoundVolume));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
