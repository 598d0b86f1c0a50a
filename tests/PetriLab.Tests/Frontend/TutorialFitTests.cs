/*
 * Measures the tutorial's texts in the real game font against the rectangles they are drawn in,
 * for both languages and for both keyboard and pad wording. The panel is switched on directly, two
 * frames let the language and the input device reach the labels, and Labels then gathers the texts
 * recursively, hidden screens included.
 */
using PetriLab.Desktop.Fonts;
using PetriLab.Engine;
using PetriLab.Frontend;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Frontend;

[Collection(SceneCollection.Name)]
public sealed class TutorialFitTests
{
    /// <summary>Room a caption leaves for the rounded ends of its button.</summary>
    private const float ButtonEnds = 40f;

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void Every_text_of_every_screen_fits_its_rectangle_in_the_game_font(bool english, bool pad)
    {
        var font = FontFinder.FindGameFont();
        Assert.True(font is not null, "no game font with Latin and Cyrillic letters");
        using var fonts = new FontCache(font.Value.Bytes);

        var lab = new LabHarness(presetSettings: s => s.SetString("TUTORIAL", "true"));
        lab.Game.localizationRef.isEnglish = english;
        var cm = lab.Lab.CanvasManager;
        cm.go_tutorial.SetActive(true);
        // Y stays held through the frames below, which makes the pad the device in use and brings
        // up its wording.
        if (pad) lab.Input.Pad = new PadSample(true, PadButton.Y, default, 0f, 0f);
        lab.Frames(2);

        var labels = Labels(cm.go_tutorial).ToList();
        // Assert.All passes on an empty list, so finding no labels has to fail here.
        Assert.NotEmpty(labels);
        Assert.All(labels, label =>
        {
            Assert.False(string.IsNullOrEmpty(label.Text), label.GameObject.Name);
            // Canvas units measured as pixels: the window scales both alike.
            var size = fonts.AtPixelSize(label.FontSize).MeasureString(label.Text);
            var rect = label.GameObject.RequireComponent<WidgetRect>().GetCanvasRect();
            // A label directly under a button loses 40 units of width: a button 200 wide leaves
            // 160. Other labels may use their full width.
            float room = label.GameObject.Parent?.GetComponent<UiButton>() is null ? rect.Width : rect.Width - ButtonEnds;
            Assert.True(size.X <= room && size.Y <= rect.Height,
                $"{label.GameObject.Name} \"{label.Text}\" is {size.X:0} x {size.Y:0} in a room of {room:0} x {rect.Height:0}");
        });
        var texts = TutorialTexts.For(english);
        // Proves the requested wording was the one measured; entry 3 is the fourth line.
        Assert.Contains(labels, l => l.Text == (pad ? texts.PadLines : texts.Lines)[3]);
    }

    /// <summary>Every text under the panel, shown or not.</summary>
    private static IEnumerable<UiText> Labels(SceneObject obj) =>
        obj.Components.OfType<UiText>().Concat(obj.Children.SelectMany(Labels));
}
