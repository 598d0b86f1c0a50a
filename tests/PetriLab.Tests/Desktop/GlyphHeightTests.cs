/*
 * Opens each named screen in a running game, records its picture and measures its texts as the
 * painter would draw them. Show starts a fresh LabHarness for each screen, brings the game there
 * through the canvas manager and returns the recorded picture with the game behind it. The test
 * then skips covered commands, settles the caption sizes over the whole picture, fits each text to
 * its width and compares the tallest glyph with the least height. Failures are gathered first, so
 * one run names every text that is too small.
 */
using System.Numerics;
using PetriLab.Desktop.Fonts;
using PetriLab.Desktop.Rendering;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Desktop;

/// <summary>
/// Every text of every screen, in both languages, in a laptop's window of either shape, is drawn
/// with glyphs at least 12 pixels tall: the ink of a text's tallest glyph, at the size it is drawn
/// (a text too wide for its room is drawn smaller).
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class GlyphHeightTests
{
    private const float Least = 12f;

    /// <summary>
    /// Four window sizes in two languages give eight cases, and each goes through all the screens.
    /// </summary>
    public static TheoryData<int, int, bool> Windows()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (var (width, height) in new[] { (1280, 800), (800, 1280), (1366, 768), (768, 1366) })
        {
            data.Add(width, height, true);
            data.Add(width, height, false);
        }
        return data;
    }

    /// <summary>
    /// Each name selects a case in Show. \"main menu\" has none, as the game starts there; a
    /// misspelt name would therefore measure the main menu again without failing.
    /// </summary>
    internal static readonly string[] Screens =
    [
        "main menu", "options", "controls", "controls refused", "credits", "reset", "new game confirmation",
        "tutorial 1", "tutorial 2", "tutorial 3", "tutorial 4", "tutorial 5", "tutorial 6",
        "pad tutorial 1", "pad tutorial 2", "pad tutorial 4", "pad tutorial 5",
        "play", "in-game menu", "bonus menu", "game over", "advert card",
        "statistics", "statistics without games", "daily game over",
    ];

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_text_on_any_screen_is_drawn_smaller_than_12_pixels(int width, int height, bool english)
    {
        var font = FontFinder.FindGameFont();
        Assert.True(font is not null, "no font with Latin and Cyrillic letters");
        using var fonts = new FontCache(font.Value.Bytes);
        var painter = new TextPainter(fonts);
        var captions = new CaptionSizes(painter);
        var opaque = new OpaqueSprites();
        var small = new List<string>();
        // Screens on which no text was measured. They would otherwise pass unnoticed, since there
        // is nothing on them to be too small.
        var silent = new List<string>();

        foreach (var screen in Screens)
        {
            var picture = Show(screen, width, height, english);
            int measured = 0;
            // What an opaque backdrop covers is never drawn.
            int first = Overdraw.FirstSeen(picture, opaque);
            // Must come before the loop, which reads the caption sizes by the index of the
            // command.
            captions.Measure(picture, first);
            for (int i = first; i < picture.Count; i++)
            {
                var command = picture[i];
                if (command.Kind != DrawKind.Text) continue;
                measured++;
                // Fit may give a smaller font than the size asked for, so the glyphs are measured
                // with the font it returns and not with captions[i].
                var sized = painter.Fit(command.Text!, captions[i], command.Target.Width, out _);
                var ink = sized.TextBounds(command.Text!, Vector2.Zero);
                float tallest = TallestGlyph(sized, command.Text!);
                if (tallest < Least) small.Add($"{screen}: \"{command.Text}\" {tallest:0.0} px (asked {command.PixelSize:0.0} px, block {ink.Y2 - ink.Y:0})");
            }
            if (measured == 0) silent.Add(screen);
        }

        Assert.True(silent.Count == 0, "no text was drawn on " + string.Join(", ", silent));
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    /// <summary>The ink height of the text's tallest glyph.</summary>
    private static float TallestGlyph(FontStashSharp.DynamicSpriteFont font, string text)
    {
        float tallest = 0f;
        // Lines are measured one at a time and empty ones skipped; a text without any glyph gives
        // 0 and so counts as too small.
        foreach (var line in text.Split('\n'))
        {
            if (line.Length == 0) continue;
            foreach (var glyph in font.GetGlyphs(line, Vector2.Zero))
                tallest = MathF.Max(tallest, glyph.Bounds.Height);
        }
        return tallest;
    }

    private static PetriLab.Frontend.ControlsScreen Controls(LabHarness lab) =>
        lab.Lab.CanvasManager.GameObject.RequireComponent<PetriLab.Frontend.ControlsScreen>();

    private static DrawList Show(string screen, int width, int height, bool english) => Show(screen, width, height, english, _ => { }).Picture;

    /// <summary>The screen's picture, and the game showing it, with the settings given stored before the start.</summary>
    internal static (DrawList Picture, LabHarness Lab) Show(string screen, int width, int height, bool english, Action<PetriLab.Engine.SettingsStore> settings)
    {
        var lab = new LabHarness(seed: 3, presetSettings: s =>
        {
            // The caller's settings are stored after this one, so they can override it.
            s.SetString("TUTORIAL", "false");
            settings(s);
        });
        lab.Scene.Camera.Letterbox.SetWindowSize(width, height);
        var loc = lab.Game.localizationRef;
        // This switches away from the language the game starts in, so it is called only when
        // English is not wanted.
        if (!english) loc.ChangeLanguage();
        var cm = lab.Lab.CanvasManager;
        lab.Frames(3);
        switch (screen)
        {
            case "options": cm.MenuOptions(); break;
            case "controls": cm.MenuOptions(); Controls(lab).Open(); break;
            case "controls refused":
                cm.MenuOptions();
                Controls(lab).Open();
                Controls(lab).Choose(1);
                lab.Input.PressPlace(44);
                break;
            case "credits": cm.MenuOptions(); cm.CreditsOnOff(); break;
            case "reset": cm.ResetRecordConfirmaton(); break;
            case "new game confirmation": cm.go_ConfirmationMenu.SetActive(true); break;
            // Takes both \"tutorial 4\" and \"pad tutorial 4\", so any new name containing the
            // word must end in a page digit from 1 to 6.
            case var tutorial when tutorial.Contains("tutorial", StringComparison.Ordinal):
                // The pad is used before the page opens, so that its prompts are already the
                // pad's.
                if (tutorial.StartsWith("pad", StringComparison.Ordinal)) UsePad(lab);
                cm.go_tutorial.SetActive(true);
                Action[] pages = [cm.SetTutorialScreen_01, cm.SetTutorialScreen_02, cm.SetTutorialScreen_03, cm.SetTutorialScreen_04, cm.SetTutorialScreen_05, cm.SetTutorialScreen_06];
                // The last character picks the page: '4' - '1' is 3, the index of
                // SetTutorialScreen_04.
                pages[tutorial[^1] - '1']();
                break;
            case "play":
                lab.StartGame();
                // PotionCount returns a reference, so this assignment sets the stored count
                // itself.
                foreach (var colour in PetriLab.Rules.ColourNames.PotionOrder) lab.Progress.PotionCount(colour) = 12;
                lab.Game.docSpeach.Wonderful();
                loc.go_cureVirus.SetActive(true);
                loc.cureVirus.Text = english ? "Cure the virus" : "Вылечить вирус";
                break;
            case "in-game menu": lab.StartGame(); cm.Panel_GameMode(); break;
            case "bonus menu": lab.StartGame(); lab.Lab.Bonus.go_bonusMenu.SetActive(true); break;
            case "game over": lab.StartGame(); lab.LoseGame(); break;
            // The same lost game as in \"game over\", run on until the advert has followed the
            // panel.
            case "advert card": lab.StartGame(); lab.LoseGame(); lab.Advance(1); break;
            case "statistics":
                // One game with long figures and one with no date, so both forms of a row are
                // measured.
                lab.Game.history.Add(98765, 432, 123456, "2026-12-30", finished: true);
                lab.Game.history.Add(120, 3, 60, null, finished: true);
                cm.StatisticsOnOff();
                break;
            case "statistics without games": cm.StatisticsOnOff(); break;
            case "daily game over":
                lab.Frame();
                cm.ButtonDaily();
                lab.UntilFadeEnds();
                lab.Advance(2.2);
                lab.LoseGame();
                break;
        }
        // Lets the opened screen run for a while, so that the picture is not taken on its first
        // frame.
        lab.Frames(30);
        var recorder = new FrameRecorder();
        recorder.Record(lab.Scene);
        return (recorder.Show(), lab);
    }

    /// <summary>A pad press: the prompts name the pad's buttons from then on.</summary>
    private static void UsePad(LabHarness lab)
    {
        // Y is held for one frame and then let go, with the pad still connected; left held, it
        // would stay pressed through the frames that follow.
        lab.Input.Pad = new PetriLab.Engine.PadSample(true, PetriLab.Engine.PadButton.Y, default, 0f, 0f);
        lab.Frame();
        lab.Input.Pad = new PetriLab.Engine.PadSample(true, PetriLab.Engine.PadButton.None, default, 0f, 0f);
    }
}
