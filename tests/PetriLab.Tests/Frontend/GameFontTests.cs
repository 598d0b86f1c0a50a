/*
 * Makes sure that the shipped font is the one loaded by default and that it can draw what the game
 * writes. The first test calls FontChoice with and without a named file. The second gathers text
 * from the canvas, the tutorial and the doctor's remarks in one language, reduces it to distinct
 * letters and looks each up in the font's character map.
 */
using System.Text;
using PetriLab.Desktop.Fonts;
using PetriLab.Engine;
using PetriLab.Frontend;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Frontend;

[Collection(SceneCollection.Name)]
public sealed class GameFontTests
{
    [Fact]
    public void The_font_shipped_beside_the_program_is_chosen_unless_the_command_line_names_one()
    {
        var shipped = FontChoice.Load(null, out string problem);
        Assert.True(shipped is not null, problem);
        using (shipped.Value.Fonts) Assert.Equal(BundledFont.Path, shipped.Value.Path);

        // The copy has the same bytes as the shipped font, so only the returned path can tell
        // which file was chosen.
        string named = Path.Combine(Path.GetTempPath(), $"petrilab-font-{Guid.NewGuid():N}.ttf");
        File.Copy(BundledFont.Path, named);
        try
        {
            var chosen = FontChoice.Load(named, out problem);
            Assert.True(chosen is not null, problem);
            // The fonts are released before the finally block deletes the file.
            using (chosen.Value.Fonts) Assert.Equal(named, chosen.Value.Path);
        }
        finally
        {
            File.Delete(named);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_letter_the_game_writes_has_a_glyph_in_the_shipped_font(bool english)
    {
        var font = File.ReadAllBytes(BundledFont.Path);
        var lab = new LabHarness();
        lab.Game.localizationRef.isEnglish = english;
        lab.Frames(2);
        var texts = Labels(lab.Scene.Canvas!.GameObject).Select(t => t.Text).ToList();
        var tutorial = TutorialTexts.For(english);
        texts.AddRange([.. tutorial.Titles, .. tutorial.Lines, tutorial.Next, tutorial.Back, tutorial.Play, tutorial.Skip]);
        var doc = lab.Game.docSpeach;
        // Each remark is made and given a frame, and the canvas is then read again, so its text is
        // collected before the next remark is made.
        foreach (var remark in new Action[] { doc.Wonderful, doc.NiceMove, doc.Incrediable, doc.Doubt, doc.Zzzzz, doc.ILoveLaboratory, doc.Seriously, doc.IhaveViruses })
        {
            remark();
            lab.Frame();
            texts.AddRange(Labels(lab.Scene.Canvas!.GameObject).Select(t => t.Text));
        }

        // Runes rather than chars, so a character outside the basic plane counts as one letter and
        // not as two halves without a glyph.
        var letters = texts.SelectMany(t => t.EnumerateRunes()).Where(r => !Rune.IsWhiteSpace(r)).Distinct().ToList();
        // The range U+0410 to U+044F holds the letters А to я. Without this check, a language
        // switch that did nothing would pass on Latin text alone.
        if (!english) Assert.Contains(letters, r => r.Value is >= 0x410 and <= 0x44F);
        Assert.All(letters, r => Assert.True(TrueTypeCmap.MapsAll(font, [r.Value]), $"no glyph for U+{r.Value:X4} '{r}'"));
    }

    /// <summary>Every text on the canvas, shown or not.</summary>
    private static IEnumerable<UiText> Labels(SceneObject obj) =>
        obj.Components.OfType<UiText>().Concat(obj.Children.SelectMany(Labels));
}
