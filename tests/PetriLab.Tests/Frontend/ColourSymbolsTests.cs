/*
 * Tests the switch for the colour symbols, which lives in one stored setting and shows as the
 * scene's ShowSpriteOverlays flag. It can be changed by F2, by the options row or by
 * ToggleSymbols, and the tests compare the flag, the stored text and the caption after such a
 * change. The Lab helper starts a game with a chosen stored value, and with a shared data folder
 * two of them act as two launches.
 */
using PetriLab.Desktop.Fonts;
using PetriLab.Engine;
using PetriLab.Frontend;
using PetriLab.Persistence;
using PetriLab.Scenes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Frontend;

[Collection(SceneCollection.Name)]
public sealed class ColourSymbolsTests
{
    /// <summary>
    /// With a null stored value the setting is not written at all, as on a first launch. The frame
    /// lets the start-up code run before a test looks at the flag.
    /// </summary>
    private static LabHarness Lab(string? stored = null, string? dataFolder = null)
    {
        var lab = new LabHarness(dataFolder: dataFolder, presetSettings: s => { if (stored is not null) s.SetString(StoredSettings.Symbols, stored); });
        lab.Frame();
        return lab;
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("FALSE", true)]
    public void The_stored_switch_decides_at_start_and_anything_but_false_leaves_them_on(string? stored, bool shown)
    {
        var lab = Lab(stored);

        Assert.Equal(shown, lab.Scene.ShowSpriteOverlays);
        // The stored text is case-sensitive: "FALSE" is not understood, so the symbols stay on and
        // an error naming the setting is logged. A missing value is no error.
        bool complained = lab.Log.Lines.Any(l => l.StartsWith("error:", StringComparison.Ordinal) && l.Contains(StoredSettings.Symbols, StringComparison.Ordinal));
        Assert.Equal(stored == "FALSE", complained);
    }

    /// <summary>F2 acts on the play screen and over a menu alike, and each press is stored at once.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void F2_switches_the_symbols_off_and_on_and_stores_each_switch(bool inGame)
    {
        var lab = Lab();
        if (inGame) lab.StartGame();

        // The input reaches the game only when a frame runs, so each press is followed by one.
        lab.Input.PressKey(GameKey.Symbols);
        lab.Frame();
        Assert.False(lab.Scene.ShowSpriteOverlays);
        Assert.Equal("false", lab.Settings.GetString(StoredSettings.Symbols));

        lab.Input.PressKey(GameKey.Symbols);
        lab.Frame();
        Assert.True(lab.Scene.ShowSpriteOverlays);
        Assert.Equal("true", lab.Settings.GetString(StoredSettings.Symbols));
    }

    /// <summary>The options row calls the handler F2 calls, and its caption follows whichever of them switched last, in either language.</summary>
    [Theory]
    [InlineData(true, "SYMBOLS ON", "SYMBOLS OFF")]
    [InlineData(false, "СИМВОЛЫ ВКЛ", "СИМВОЛЫ ВЫКЛ")]
    public void The_options_row_switches_the_symbols_as_F2_does_and_shows_their_state(bool english, string onCaption, string offCaption)
    {
        var lab = Lab();
        // The language is chosen before the options open, so the captions are first seen in that
        // language.
        lab.Game.localizationRef.isEnglish = english;
        lab.Click(MenuLayout.MainOptions);
        // Single throws unless exactly one of the two captions is visible, so this also checks
        // that they are never shown together or both hidden.
        string Caption()
        {
            var texts = lab.Scene.FindComponent<SymbolsOptionTexts>()!;
            var shown = new[] { texts.SymbolsOnCaption, texts.SymbolsOffCaption }.Single(t => t.GameObject.ActiveInHierarchy);
            return shown.Text;
        }
        Assert.Equal(onCaption, Caption());

        lab.Click(MenuLayout.OptionsSymbols);
        Assert.False(lab.Scene.ShowSpriteOverlays);
        Assert.Equal("false", lab.Settings.GetString(StoredSettings.Symbols));
        Assert.Equal(offCaption, Caption());

        // F2 is pressed with the options still open, so the caption has to follow a change that
        // the row did not make.
        lab.Input.PressKey(GameKey.Symbols);
        lab.Frame();
        Assert.True(lab.Scene.ShowSpriteOverlays);
        Assert.Equal(onCaption, Caption());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_captions_of_the_options_row_fit_the_button_in_the_game_font(bool english)
    {
        var font = FontFinder.FindGameFont();
        // Fails with a readable message when no font is found, before Value is read from a null
        // result.
        Assert.True(font is not null, "no game font with Latin and Cyrillic letters");
        using var fonts = new FontCache(font.Value.Bytes);
        var lab = Lab();
        lab.Game.localizationRef.isEnglish = english;
        lab.Click(MenuLayout.MainOptions);

        var texts = lab.Scene.FindComponent<SymbolsOptionTexts>()!;
        foreach (var caption in new[] { texts.SymbolsOnCaption, texts.SymbolsOffCaption })
        {
            // Measured at the caption's own font size, so a longer translation or a larger size
            // can both make this fail.
            var size = fonts.AtPixelSize(caption.FontSize).MeasureString(caption.Text);
            // Room for the rounded ends of the button, as every menu caption leaves.
            float room = MenuLayout.OptionsSymbols.Width - 40f;
            Assert.True(size.X <= room && size.Y <= MenuLayout.OptionsSymbols.Height, $"\"{caption.Text}\" is {size.X:0} x {size.Y:0} in a room of {room:0}");
        }
    }

    [Fact]
    public void Symbols_switched_off_stay_off_at_the_next_launch()
    {
        // Both launches use this folder, so the setting can reach the second only through what the
        // first saved.
        var folder = Directory.CreateTempSubdirectory("petrilab-symbols-").FullName;
        try
        {
            var first = Lab(dataFolder: folder);
            first.Scene.FindComponent<ColourSymbols>()!.ToggleSymbols();

            Assert.False(Lab(dataFolder: folder).Scene.ShowSpriteOverlays);
        }
        finally
        {
            // Runs when an assertion fails as well, so no folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
