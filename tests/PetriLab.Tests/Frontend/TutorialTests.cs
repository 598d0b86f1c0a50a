/*
 * Walks the tutorial from NEW GAME through its six screens to the game, and checks its sounds, its
 * stored on/off setting and its two languages. Most tests begin with OnFirstScreen, which starts a
 * game with the tutorial on and lets RunFade carry it to screen one. Click then works a control by
 * name, and ShownScreen reports where that led. Leaving by Play or Skip begins another fade, so
 * RunFade must run again before AssertGameRunning. Tests that span two launches share a temporary
 * folder.
 */
using PetriLab.Engine;
using PetriLab.Frontend;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Frontend;

[Collection(SceneCollection.Name)]
public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets a folder of its own, removed
    /// again by Dispose.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("petrilab-tutorial-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static LabHarness TutorialOn(string? dataFolder = null) =>
        new(dataFolder: dataFolder, presetSettings: s => s.SetString("TUTORIAL", "true"));

    /// <summary>NEW GAME with the tutorial on, and the fade run to its end.</summary>
    private static LabHarness OnFirstScreen()
    {
        var lab = TutorialOn();
        lab.Frame();
        Assert.True(lab.Lab.CanvasManager.isTutorialActive);
        lab.Lab.CanvasManager.ButtonStart();
        // ButtonStart only begins the fade; the first screen is there once it has ended.
        RunFade(lab);
        return lab;
    }

    /// <summary>
    /// Runs frames until the start flag drops, failing after 100 so that a stuck fade cannot hang
    /// the run. The extra frame at the end lets the scene settle after the flag changes.
    /// </summary>
    private static void RunFade(LabHarness lab)
    {
        for (int frame = 0; lab.Lab.CanvasManager.b_startButtonPressed; frame++)
        {
            Assert.True(frame < 100, "the start fade never ended");
            lab.Frame();
        }
        lab.Frame();
    }

    /// <summary>
    /// The order here must match that of Texts, since ShownScreen compares the two lists position
    /// by position.
    /// </summary>
    private static SceneObject[] Screens(CanvasManager cm) => [cm.go_tut_01, cm.go_tut_02, cm.go_tut_03, cm.go_tut_04, cm.go_tut_05, cm.go_tut_06];

    private static UiText[] Texts(CanvasManager cm) => [cm.tut_01_text, cm.tut_02_text, cm.tut_03_text, cm.tut_04_text, cm.tut_05_text, cm.tut_06_text];

    /// <summary>The one screen shown, checked to come with its own text and no other.</summary>
    private static int ShownScreen(LabHarness lab)
    {
        var cm = lab.Lab.CanvasManager;
        Assert.True(cm.go_tutorial.ActiveInHierarchy);
        var screens = Screens(cm).Select(s => s.ActiveInHierarchy).ToArray();
        var texts = Texts(cm).Select(t => t.GameObject.ActiveInHierarchy).ToArray();
        // Comparing whole lists catches a text left visible from another screen as well as a
        // missing one.
        Assert.Equal(screens, texts);
        Assert.Single(screens, shown => shown);
        // With the third screen shown, the true value sits at index 2 and the result is 3.
        return Array.IndexOf(screens, true) + 1;
    }

    /// <summary>Clicks a control of the tutorial through its button, as the pointer or the keyboard would.</summary>
    private static void Click(LabHarness lab, int screen, string control)
    {
        // Screen 2 with "Next" gives "Tutorial02Next". The search covers hidden objects too, hence
        // the check that the button is active before it is clicked.
        var name = $"Tutorial0{screen}{control}";
        var button = lab.Scene.AllObjects.Single(o => o.Name == name).RequireComponent<UiButton>();
        Assert.True(button.IsActiveAndEnabled, $"{name} is not on the screen");
        button.Click();
        lab.Frame();
    }

    private static void AssertGameRunning(LabHarness lab)
    {
        var cm = lab.Lab.CanvasManager;
        Assert.False(cm.go_tutorial.ActiveSelf);
        Assert.True(lab.Game.isGameState);
        Assert.True(lab.Table.GameObject.ActiveSelf);
        // Shapes are looked for only after some time has passed, and both the active and the
        // waiting one must be there.
        lab.Advance(2.2);
        Assert.NotNull(lab.Pool.go_activeBlockShape);
        Assert.NotNull(lab.Pool.go_waitingBlockShape);
    }

    [Fact]
    public void The_fade_of_a_new_game_ends_on_the_first_screen_silently_with_the_menus_hidden_and_no_game()
    {
        var lab = OnFirstScreen();
        var cm = lab.Lab.CanvasManager;

        Assert.Equal(1, ShownScreen(lab));
        // Changing screens plays "rotation", so zero means the first screen appeared without that
        // sound.
        Assert.Equal(0, lab.PlayCount("rotation"));
        Assert.Equal(1, lab.PlayCount("virus_points"));
        Assert.False(cm.go_GameMenu_Panel.ActiveSelf);
        Assert.False(cm.go_MenuScreen.ActiveSelf);
        Assert.False(cm.go_buttonPlay_Tutorial.ActiveInHierarchy);
        Assert.Equal(0f, cm.blackCanvasGameStart.Color.A);
        Assert.True(cm.isTutorialActive);
        Assert.False(lab.Game.isGameState);
        Assert.False(lab.Table.GameObject.ActiveSelf);
        // Longer than the 2.2 that AssertGameRunning allows, so a missing shape means no game is
        // running and not that the check came too early.
        lab.Advance(3);
        Assert.Null(lab.Pool.go_activeBlockShape);
    }

    [Fact]
    public void Next_and_back_walk_the_six_screens_one_at_a_time_with_a_sound_each_and_the_last_marks_the_tutorial_read()
    {
        var lab = OnFirstScreen();
        var cm = lab.Lab.CanvasManager;
        for (int screen = 1; screen < 6; screen++)
        {
            // Checked before each click, so the flag must hold through screen 5 and drop only on
            // reaching screen 6.
            Assert.True(cm.isTutorialActive);
            Click(lab, screen, "Next");
            Assert.Equal(screen + 1, ShownScreen(lab));
            Assert.Equal(screen, lab.PlayCount("rotation"));
        }
        Assert.False(cm.isTutorialActive);

        for (int screen = 6; screen > 1; screen--)
        {
            Click(lab, screen, "Back");
            Assert.Equal(screen - 1, ShownScreen(lab));
        }
        // Five steps forward and five back make ten sounds.
        Assert.Equal(10, lab.PlayCount("rotation"));
        Assert.False(lab.Game.isGameState);
    }

    [Fact]
    public void The_controls_answer_a_mouse_click_on_them()
    {
        var lab = OnFirstScreen();
        var next = lab.Scene.AllObjects.Single(o => o.Name == "Tutorial01Next").RequireComponent<WidgetRect>().GetCanvasRect();
        // Presses the canvas at the control's centre instead of calling the button, so the
        // pointer's path to the control is tested too.
        lab.PressCanvas(next.Centre);
        Assert.Equal(2, ShownScreen(lab));

        var back = lab.Scene.AllObjects.Single(o => o.Name == "Tutorial02Back").RequireComponent<WidgetRect>().GetCanvasRect();
        lab.PressCanvas(back.Centre);
        Assert.Equal(1, ShownScreen(lab));
    }

    [Fact]
    public void Play_on_the_last_screen_starts_the_game_behind_the_fade()
    {
        var lab = OnFirstScreen();
        for (int screen = 1; screen < 6; screen++) Click(lab, screen, "Next");
        // Counted beforehand because the theme may already have played; only the one extra play
        // matters.
        int themes = lab.PlayCount("theme_01");

        Click(lab, 6, "Play");
        // Play raises the same flag as NEW GAME, which is why RunFade can wait for this fade too.
        Assert.True(lab.Lab.CanvasManager.b_startButtonPressed);
        RunFade(lab);

        AssertGameRunning(lab);
        Assert.Equal(themes + 1, lab.PlayCount("theme_01"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Skip_leaves_the_tutorial_and_starts_the_game(int screen)
    {
        var lab = OnFirstScreen();
        // Steps to the wanted screen first: no clicks for screen 1, four for screen 5.
        for (int s = 1; s < screen; s++) Click(lab, s, "Next");

        Click(lab, screen, "Skip");
        var cm = lab.Lab.CanvasManager;
        // Skip takes effect at once, before its fade has run.
        Assert.False(cm.isTutorialActive);
        Assert.False(cm.go_tutorial.ActiveSelf);
        RunFade(lab);

        AssertGameRunning(lab);
    }

    [Theory]
    [InlineData("finished")]
    [InlineData("skipped")]
    public void A_tutorial_finished_or_skipped_stays_off_until_switched_on_again(string how)
    {
        var lab = TutorialOn(folder);
        lab.Frame();
        lab.Lab.CanvasManager.ButtonStart();
        RunFade(lab);
        var cm = lab.Lab.CanvasManager;
        // Finishing means only reaching screen 6; Play is not pressed.
        if (how == "finished")
            for (int screen = 1; screen < 6; screen++) Click(lab, screen, "Next");
        else Click(lab, 1, "Skip");

        Assert.Equal("false", lab.Settings.GetString("TUTORIAL"));
        Assert.True(cm.go_tutorial_OFF.ActiveSelf);
        Assert.False(cm.go_tutorial_ON.ActiveSelf);

        // The stored value is handed on explicitly, so the second launch starts with what the
        // first one left.
        var next = new LabHarness(dataFolder: folder, presetSettings: s => s.SetString("TUTORIAL", lab.Settings.GetString("TUTORIAL")));
        next.Frame();
        Assert.False(next.Lab.CanvasManager.isTutorialActive);
        // SetTutorial acts as a toggle: the setting was off, so this call switches it on and
        // stores "true".
        next.Lab.CanvasManager.SetTutorial();
        Assert.True(next.Lab.CanvasManager.isTutorialActive);
        Assert.Equal("true", next.Settings.GetString("TUTORIAL"));
    }

    [Fact]
    public void A_continue_never_shows_the_tutorial()
    {
        // A first lab starts a game in the shared folder, so that the second has one to continue.
        var first = new LabHarness(dataFolder: folder);
        first.StartGame();
        Assert.Equal(1, first.Settings.GetInt("ActiveGames"));

        var lab = TutorialOn(folder);
        lab.Frame();
        var cm = lab.Lab.CanvasManager;
        Assert.True(cm.isTutorialActive);
        cm.ButtonContinue();
        // Checks after each frame, so even a brief flash of the tutorial during the fade would
        // fail.
        for (int frame = 0; frame < 100; frame++)
        {
            lab.Frame();
            Assert.False(cm.go_tutorial.ActiveInHierarchy);
        }
        Assert.True(lab.Game.isGameState);
        Assert.NotNull(lab.Pool.go_activeBlockShape);
    }

    [Fact]
    public void Both_languages_give_six_texts_of_their_own_and_a_switch_shows_on_the_next_frame()
    {
        var lab = OnFirstScreen();
        var cm = lab.Lab.CanvasManager;
        var localization = lab.Game.localizationRef;
        string Caption(int screen, string control) =>
            lab.Scene.AllObjects.Single(o => o.Name == $"Tutorial0{screen}{control}_Text").RequireComponent<UiText>().Text;

        // Returning to English shows that the switch works in both directions.
        foreach (var english in new[] { true, false, true })
        {
            localization.isEnglish = english;
            lab.Frame();
            var expected = TutorialTexts.For(english);
            var shown = Texts(cm).Select(t => t.Text).ToArray();
            Assert.Equal(expected.Lines, shown);
            Assert.All(shown, text => Assert.False(string.IsNullOrWhiteSpace(text)));
            // Six distinct texts rule out one line being repeated on two screens.
            Assert.Equal(6, shown.Distinct().Count());
            Assert.Equal(expected.Next, Caption(1, "Next"));
            Assert.Equal(expected.Skip, Caption(3, "Skip"));
            Assert.Equal(expected.Back, Caption(4, "Back"));
            Assert.Equal(expected.Play, Caption(6, "Play"));
        }
        var en = TutorialTexts.English;
        var ru = TutorialTexts.Russian;
        Assert.All(Enumerable.Range(0, 6), i =>
        {
            Assert.NotEqual(en.Lines[i], ru.Lines[i]);
            Assert.NotEqual(en.Titles[i], ru.Titles[i]);
        });
        // Except drops duplicates and shared entries, so 4 remain only if the Russian captions
        // differ from each other and from the English ones.
        Assert.Equal(4, new[] { ru.Next, ru.Back, ru.Play, ru.Skip }.Except([en.Next, en.Back, en.Play, en.Skip]).Count());
    }

    [Fact]
    public void A_tutorial_shown_again_speaks_the_new_language_from_the_frame_it_appears()
    {
        var lab = OnFirstScreen();
        var cm = lab.Lab.CanvasManager;
        Click(lab, 1, "Skip");
        // Skip switched the tutorial off. Switching it on again before the fade has run makes that
        // fade end on the tutorial.
        cm.SetTutorial();
        Assert.True(cm.isTutorialActive);
        lab.Game.localizationRef.isEnglish = false;

        while (!cm.go_tutorial.ActiveSelf) lab.Frame();
        // The loop stops on the frame the panel turns active and no other frame runs before these
        // checks, so the text must already be Russian by then.
        Assert.Equal(1, ShownScreen(lab));
        Assert.Equal(TutorialTexts.Russian.Lines[0], cm.tut_01_text.Text);
        Assert.Equal(TutorialTexts.Russian.Next, lab.Scene.AllObjects.Single(o => o.Name == "Tutorial01Next_Text").RequireComponent<UiText>().Text);
    }
}
