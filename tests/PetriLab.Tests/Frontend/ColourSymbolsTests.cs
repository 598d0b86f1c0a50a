using PetriLab.Frontend;
using PetriLab.Platform;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Frontend;

[Collection(SceneCollection.Name)]
public sealed class ColourSymbolsTests
{
    private static LabHarness Lab(string? stored = null, string? dataFolder = null)
    {
        var lab = new LabHarness(dataFolder: dataFolder, presetSettings: s => { if (stored is not null) s.SetString(ColourSymbols.SettingKey, stored); });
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
        bool complained = lab.Log.Lines.Any(l => l.StartsWith("error:", StringComparison.Ordinal) && l.Contains(ColourSymbols.SettingKey, StringComparison.Ordinal));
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

        lab.Input.PressKey(GameKey.Symbols);
        lab.Frame();
        Assert.False(lab.Scene.ShowSpriteOverlays);
        Assert.Equal("false", lab.Settings.GetString(ColourSymbols.SettingKey));

        lab.Input.PressKey(GameKey.Symbols);
        lab.Frame();
        Assert.True(lab.Scene.ShowSpriteOverlays);
        Assert.Equal("true", lab.Settings.GetString(ColourSymbols.SettingKey));
    }

    [Fact]
    public void Symbols_switched_off_stay_off_at_the_next_launch()
    {
        var folder = Directory.CreateTempSubdirectory("petrilab-symbols-").FullName;
        try
        {
            var first = Lab(dataFolder: folder);
            first.Scene.FindComponent<ColourSymbols>()!.ToggleSymbols();

            Assert.False(Lab(dataFolder: folder).Scene.ShowSpriteOverlays);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
