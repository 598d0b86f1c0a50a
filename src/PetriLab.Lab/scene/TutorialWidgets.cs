/*
 * Builds the tutorial's whole object tree in one call and hands its pieces to two owners. The
 * screens and the line texts go into the CanvasManager's fields, while the titles, lines, captions
 * and pad pictures go to a TutorialLanguage component on the panel. Every text is created empty
 * for that component to fill. The buttons hold no navigation state: each is bound while building
 * to a CanvasManager method, so moving between screens is that class's work.
 */
using PetriLab.Engine;
using PetriLab.Frontend;

namespace PetriLab.Scenes;

/// <summary>
/// The tutorial panel: its own backdrop (the menus and the table are hidden behind it), six screens
/// each with a title, a picture, page dots and its controls, and the six texts beside them. Starts hidden.
/// </summary>
public static class TutorialWidgets
{
    private static readonly RgbaColor Backdrop = new(0.05f, 0.08f, 0.14f, 1f);
    private static readonly RgbaColor TitleInk = new(0.55f, 0.85f, 0.95f, 1f);
    private static readonly RgbaColor LineInk = new(0.92f, 0.97f, 1f, 1f);
    private static readonly RgbaColor DotLit = new(0.3f, 1f, 1f, 1f);
    private static readonly RgbaColor DotDim = new(1f, 1f, 1f, 0.25f);

    private const float TitleSize = 76f, LineSize = 50f, CaptionSize = 60f, SkipCaptionSize = 54f;
    private static readonly CanvasRect TitleRect = new(60, 180, 960, 120);
    private static readonly CanvasRect LinesRect = new(60, 1070, 960, 400);
    private static readonly CanvasRect BackRect = new(60, 1590, 400, 150);
    private static readonly CanvasRect NextRect = new(620, 1590, 400, 150);
    private static readonly CanvasRect SkipRect = new(600, 45, 440, 110);
    private const float DotSize = 34f, DotStep = 64f, DotTop = 1500f;

    public static void Build(WidgetFactory ui, SceneObject root, CanvasManager cm)
    {
        var tutorial = cm.go_tutorial = ui.Panel("Tutorial", root);
        ui.FullScreen("TutorialBackdrop", tutorial, Backdrop);
        var language = tutorial.AddComponent<TutorialLanguage>();
        var pictures = new TutorialPictures(ui);
        var padPictures = new PadPictures(ui);

        // Shown only with the play-screen panel, which never stands beside the tutorial before a
        // game: screen 6 has its own PLAY.
        cm.go_buttonPlay_Tutorial = ui.Panel("TutorialPlay", tutorial);

        // Indexed like the screens, from 0, so screen i goes back through show[i - 1] and on
        // through show[i + 1]. The elements are read while the buttons are built, so no handler
        // captures the loop variable.
        Action[] show = [cm.SetTutorialScreen_01, cm.SetTutorialScreen_02, cm.SetTutorialScreen_03, cm.SetTutorialScreen_04, cm.SetTutorialScreen_05, cm.SetTutorialScreen_06];
        var screens = new SceneObject[TutorialTexts.Screens];
        for (int i = 0; i < screens.Length; i++)
        {
            // Names, pictures and dots count screens from 1, the arrays from 0: i = 0 builds
            // Tutorial01. TutorialPictures.Draw throws for a number outside 1 to 6.
            int number = i + 1;
            var screen = screens[i] = ui.Panel($"Tutorial0{number}", tutorial);
            language.Titles[i] = Text(ui, $"Tutorial0{number}Title", screen, TitleRect, TitleSize, TitleInk);
            pictures.Draw(number, screen);
            language.PadPictures[i] = padPictures.Draw(number, screen);
            Dots(ui, screen, number);
            // The ends differ: screen 1 has no Back, and the last screen has PLAY in Next's
            // rectangle and no Skip. The caption lists therefore don't line up with screen
            // numbers; BackCaptions[0] belongs to screen 2.
            if (number > 1)
                language.BackCaptions.Add(Control(ui, $"Tutorial0{number}Back", screen, BackRect, CaptionSize, show[i - 1]));
            if (number < TutorialTexts.Screens)
            {
                language.NextCaptions.Add(Control(ui, $"Tutorial0{number}Next", screen, NextRect, CaptionSize, show[i + 1]));
                language.SkipCaptions.Add(Control(ui, $"Tutorial0{number}Skip", screen, SkipRect, SkipCaptionSize, () =>
                {
                    // Skip ends in the same ButtonStart call as PLAY on the last screen, but runs
                    // ButtonTutorial before it.
                    cm.ButtonTutorial();
                    cm.ButtonStart();
                }));
            }
            else language.PlayCaption = Control(ui, $"Tutorial0{number}Play", screen, NextRect, CaptionSize, cm.ButtonStart);
        }
        (cm.go_tut_01, cm.go_tut_02, cm.go_tut_03, cm.go_tut_04, cm.go_tut_05, cm.go_tut_06) = (screens[0], screens[1], screens[2], screens[3], screens[4], screens[5]);

        // The lines hang from the panel, not from their screens, so hiding a screen leaves its
        // text showing. Whatever switches screens must switch both, as the loop below does.
        for (int i = 0; i < TutorialTexts.Screens; i++)
            language.Lines[i] = Text(ui, $"Tutorial0{i + 1}Text", tutorial, LinesRect, LineSize, LineInk);
        (cm.tut_01_text, cm.tut_02_text, cm.tut_03_text, cm.tut_04_text, cm.tut_05_text, cm.tut_06_text) =
            (language.Lines[0], language.Lines[1], language.Lines[2], language.Lines[3], language.Lines[4], language.Lines[5]);

        // At rest on screen 1, as every showing begins.
        for (int i = 1; i < TutorialTexts.Screens; i++)
        {
            screens[i].SetActive(false);
            language.Lines[i].GameObject.SetActive(false);
        }
        // Only the panel is switched off here; screen 1 and its text stay active within it, so
        // activating the panel shows them at once.
        tutorial.SetActive(false);
    }

    private static UiText Text(WidgetFactory ui, string name, SceneObject parent, CanvasRect rect, float size, RgbaColor ink)
    {
        var text = ui.Text(name, parent, rect.X, rect.Y, rect.Width, rect.Height, "", size);
        text.Color = ink;
        return text;
    }

    /// <summary>A button with a caption, which the language component writes; gives the caption.</summary>
    private static UiText Control(WidgetFactory ui, string name, SceneObject parent, CanvasRect rect, float captionSize, Action onClick)
    {
        var button = ui.Button(name, parent, rect.X, rect.Y, rect.Width, rect.Height, "button", captionSize, onClick);
        // The caption is the first child because the factory adds it to a new button. This needs a
        // caption size above 0; with 0 the button has no child to take.
        return button.GameObject.Children[0].RequireComponent<UiText>();
    }

    /// <summary>Six dots under the picture, the screen's own lit.</summary>
    private static void Dots(WidgetFactory ui, SceneObject screen, int number)
    {
        // Centres the row on x = 540. Its width is one step per dot less the gap after the last: 6
        // × 64 − 30 = 354, so left is 540 − 177 = 363 and the last dot ends at 363 + 320 + 34 =
        // 717, which is 177 right of the centre.
        float left = 540f - (TutorialTexts.Screens * DotStep - (DotStep - DotSize)) / 2f;
        for (int d = 1; d <= TutorialTexts.Screens; d++)
        {
            var dot = ui.Image($"Tutorial0{number}Dot0{d}", screen, left + (d - 1) * DotStep, DotTop, DotSize, DotSize, "button_round", d == number ? DotLit : DotDim);
            dot.RaycastTarget = false;
        }
    }
}
