/*
 * Follows the reduced-motion setting from its stored string to the scene's flag and the options
 * row. Each test gets its lab from Lab, which passes an optional stored value and data folder to
 * the harness and runs one frame before any check. The tests then read the flag on the scene, the
 * stored string and the log, or click through the menu as a player would. Captions are measured
 * with the real game font, so a font holding both alphabets must be installed.
 */
using PetriLab.Desktop.Fonts;
using PetriLab.Frontend;
using PetriLab.Persistence;
using PetriLab.Scenes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Frontend;

[Collection(SceneCollection.Name)]
public sealed class MotionOptionTests
{
    /// <summary>
    /// A null value writes nothing at all, so that case covers a missing key and not an empty one.
    /// </summary>
    private static LabHarness Lab(string? stored = null, string? dataFolder = null)
    {
        var lab = new LabHarness(dataFolder: dataFolder, presetSettings: s => { if (stored is not null) s.SetString(StoredSettings.ReducedMotion, stored); });
        lab.Frame();
        return lab;
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("yes", false)]
    public void The_stored_switch_decides_at_start_and_anything_but_true_leaves_the_motions_full(string? stored, bool reduced)
    {
        var lab = Lab(stored);

        Assert.Equal(reduced, lab.Scene.ReducedMotion);
        // Only "yes" may be logged as an error; a missing key and "false" also give full motion,
        // but quietly.
        bool complained = lab.Log.Lines.Any(l => l.StartsWith("error:", StringComparison.Ordinal) && l.Contains(StoredSettings.ReducedMotion, StringComparison.Ordinal));
        Assert.Equal(stored == "yes", complained);
    }

    [Theory]
    [InlineData(true, "REDUCED MOTION OFF", "REDUCED MOTION ON")]
    [InlineData(false, "МЕНЬШЕ ДВИЖЕНИЯ ВЫКЛ", "МЕНЬШЕ ДВИЖЕНИЯ ВКЛ")]
    public void The_options_row_switches_reduced_motion_stores_it_and_its_caption_fits_the_button(bool english, string offCaption, string onCaption)
    {
        var font = FontFinder.FindGameFont();
        Assert.True(font is not null, "no game font with Latin and Cyrillic letters");
        using var fonts = new FontCache(font.Value.Bytes);
        var lab = Lab();
        lab.Game.localizationRef.isEnglish = english;
        lab.Click(MenuLayout.MainOptions);
        var texts = lab.Scene.FindComponent<MotionOptionTexts>()!;
        // Single throws unless exactly one of the two captions is active, so each call also checks
        // that they are never shown together.
        string Caption() => new[] { texts.ReducedCaption, texts.FullCaption }.Single(t => t.GameObject.ActiveInHierarchy).Text;
        Assert.Equal(offCaption, Caption());

        lab.Click(MenuLayout.OptionsReducedMotion);
        Assert.True(lab.Scene.ReducedMotion);
        Assert.Equal("true", lab.Settings.GetString(StoredSettings.ReducedMotion));
        Assert.Equal(onCaption, Caption());

        foreach (var caption in new[] { texts.ReducedCaption, texts.FullCaption })
        {
            var size = fonts.AtPixelSize(caption.FontSize).MeasureString(caption.Text);
            // Room for the rounded ends of the button, as every menu caption leaves.
            float room = MenuLayout.OptionsReducedMotion.Width - 40f;
            Assert.True(size.X <= room && size.Y <= MenuLayout.OptionsReducedMotion.Height, $"\"{caption.Text}\" is {size.X:0} x {size.Y:0} in a room of {room:0}");
        }
    }

    [Fact]
    public void Reduced_motion_stays_on_at_the_next_launch()
    {
        var folder = Directory.CreateTempSubdirectory("petrilab-motion-").FullName;
        try
        {
            Lab(dataFolder: folder).Scene.FindComponent<MotionChoice>()!.ToggleMotion();

            // This lab presets nothing, so the flag can only come from what the first lab left in
            // the folder.
            Assert.True(Lab(dataFolder: folder).Scene.ReducedMotion);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
