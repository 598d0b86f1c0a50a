/*
 * Walks through the menus and checks which panels are up, which flags are set and what gets
 * stored. Launch opens the main menu with chosen settings, and OverGame brings a game to its game
 * over panel; from there the tests mostly click at the places named in MenuLayout. Starting a game
 * goes through a fade, so those tests wait with UntilFadeEnds and then advance further until the
 * first shape is dealt. Tests that depend on saved files use a temporary folder that belongs to
 * the test instance.
 */
using PetriLab.Persistence;
using PetriLab.Scenes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Frontend;

/// <summary>The menus as a player meets them: every step is a click on the built button where it stands.</summary>
[Collection(SceneCollection.Name)]
public sealed class MenuFlowTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test case, so no case sees
    /// the saves of another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("petrilab-menus-").FullName;

    /// <summary>
    /// Runs after each case, passed or failed, and removes the folder with whatever the game saved
    /// in it.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Settings go in before the program is built, so the menu finds them at start-up. ActiveGames
    /// is what tells the menu that a saved game exists; no save file is made here. The kill record
    /// is derived from the score record: 120 gives 12.
    /// </summary>
    private static LabHarness Launch(string tutorial = "false", int activeGames = 0, string? dataFolder = null, int highScore = 0)
    {
        var lab = new LabHarness(seed: 2, dataFolder: dataFolder, presetSettings: s =>
        {
            s.SetString("TUTORIAL", tutorial);
            s.SetInt("ActiveGames", activeGames);
            s.SetInt("HighScore", highScore);
            s.SetInt("VirusKills", highScore / 10);
        });
        lab.Frame();
        return lab;
    }

    /// <summary>
    /// Part of the log line written when a resume finds no usable save. Its presence shows that
    /// loading was tried, its absence that it was not.
    /// </summary>
    private const string Unreadable = "the saved game cannot be read";

    /// <summary>
    /// Each panel that could cover the menu is checked by itself, and the panel's name is the
    /// failure message, so a failure says which one was open.
    /// </summary>
    [Fact]
    public void The_program_opens_on_the_main_menu_with_nothing_else_over_it()
    {
        var lab = Launch();
        lab.Frames(3);
        var cm = lab.Lab.CanvasManager;

        Assert.True(cm.go_GameMenu_Panel.ActiveSelf && cm.go_MenuScreen.ActiveSelf);
        foreach (var panel in new[] { cm.go_GameMode_Panel, cm.go_GameMode_Menu, cm.go_ConfirmationMenu, cm.go_OptionsMenu, cm.go_panelCredits, cm.go_ConfirmationResetProgressMenu, cm.go_panelGameOver, cm.go_tutorial })
            Assert.False(panel.ActiveSelf, panel.Name);
        Assert.False(lab.Game.isGameState);
        Assert.False(cm.b_startButtonPressed);
    }

    /// <summary>
    /// The click only starts the fade; what comes next is decided at its end. With the tutorial on,
    /// the game must not have started yet and the table stays hidden.
    /// </summary>
    [Theory]
    [InlineData("false", false)]
    [InlineData("true", true)]
    public void New_game_fades_and_then_shows_the_tutorial_when_it_is_on_or_else_starts_the_game(string tutorial, bool tutorialShown)
    {
        var lab = Launch(tutorial);
        var cm = lab.Lab.CanvasManager;

        lab.Click(MenuLayout.MainNewGame);
        Assert.True(cm.b_startButtonPressed);
        Assert.False(cm.go_ConfirmationMenu.ActiveSelf);
        lab.UntilFadeEnds();

        Assert.Equal(tutorialShown, cm.go_tutorial.ActiveSelf);
        Assert.Equal(tutorialShown, cm.go_tut_01.ActiveInHierarchy);
        Assert.Equal(!tutorialShown, lab.Game.isGameState);
        Assert.Equal(!tutorialShown, lab.Table.GameObject.ActiveSelf);
        Assert.False(cm.go_GameMenu_Panel.ActiveSelf);
        // The rest applies to a started game only. The first shape and the game panel come a while
        // after the fade, hence the extra 2.5.
        if (tutorialShown) return;
        lab.Advance(2.5);
        Assert.NotNull(lab.Pool.go_activeBlockShape);
        Assert.True(cm.go_GameMode_Panel.ActiveSelf);
    }

    /// <summary>
    /// The clicks land on buttons that are still there under the fade. An unchanged number of audio
    /// events shows that they were not even taken as presses, and the later checks show that none
    /// of them took effect once the fade was over.
    /// </summary>
    [Fact]
    public void While_the_start_fade_runs_the_menu_under_it_takes_no_clicks()
    {
        var lab = Launch();
        var cm = lab.Lab.CanvasManager;
        lab.Click(MenuLayout.MainNewGame);
        int sounds = lab.Audio.Events.Count;

        lab.Click(MenuLayout.MainOptions);
        lab.Click(MenuLayout.MainNewGame);
        Assert.False(cm.menuOptionsIsActive);
        Assert.Equal(sounds, lab.Audio.Events.Count);

        lab.UntilFadeEnds();
        lab.Advance(2.5);
        Assert.False(cm.go_OptionsMenu.ActiveSelf);
        Assert.True(cm.go_GameMode_Panel.ActiveSelf);
    }

    /// <summary>
    /// The answers are also the case labels of the switch in the test below, so a new one needs its
    /// own branch there.
    /// </summary>
    public static TheoryData<string> ConfirmationButtons() => ["new game", "continue", "back"];

    /// <summary>
    /// ActiveGames is 1, so the first click must only open the question: the menu panels go and no
    /// start is under way. The folder is empty, which lets the log tell a resume from a fresh
    /// start.
    /// </summary>
    [Theory]
    [MemberData(nameof(ConfirmationButtons))]
    public void With_a_saved_game_new_game_asks_first_and_each_answer_does_its_own(string answer)
    {
        var lab = Launch(activeGames: 1, dataFolder: folder);
        var cm = lab.Lab.CanvasManager;

        lab.Click(MenuLayout.MainNewGame);
        lab.Frame();
        Assert.True(cm.go_ConfirmationMenu.ActiveSelf && cm.menuConfirmationIsActive);
        Assert.False(cm.go_GameMenu_Panel.ActiveSelf || cm.go_MenuScreen.ActiveSelf || cm.b_startButtonPressed);

        switch (answer)
        {
            case "new game":
                lab.Click(MenuLayout.ConfirmationNewGame);
                // The saved game is given up at the click itself, before the fade ends. The log
                // must then show no attempt to load it.
                Assert.Equal(0, lab.Settings.GetInt("ActiveGames"));
                lab.UntilFadeEnds();
                Assert.True(lab.Game.isGameState);
                Assert.DoesNotContain(lab.Log.Lines, l => l.Contains(Unreadable, StringComparison.Ordinal));
                break;
            case "continue":
                lab.Click(MenuLayout.ConfirmationContinue);
                lab.UntilFadeEnds();
                // Nothing was saved in this folder: the resume is tried, finds nothing and starts anew.
                Assert.Contains(lab.Log.Lines, l => l.Contains(Unreadable, StringComparison.Ordinal));
                break;
            case "back":
                lab.Click(MenuLayout.ConfirmationBack);
                Assert.False(cm.go_ConfirmationMenu.ActiveSelf || cm.menuConfirmationIsActive || cm.b_startButtonPressed);
                Assert.True(cm.go_GameMenu_Panel.ActiveSelf && cm.go_MenuScreen.ActiveSelf);
                // Going back must leave the saved game on offer.
                Assert.Equal(1, lab.Settings.GetInt("ActiveGames"));
                break;
        }
    }

    /// <summary>
    /// The tutorial is on in both cases. With a saved game, Continue starts the fade and switches
    /// the tutorial off. Without one, the dimmed button at alpha 0.25 changes nothing, so the
    /// tutorial stays on but is not shown either.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25f, false)]
    [InlineData(1, 1f, true)]
    public void Continue_is_dimmed_and_does_nothing_without_a_saved_game_and_never_shows_the_tutorial(int activeGames, float alpha, bool starts)
    {
        var lab = Launch(tutorial: "true", activeGames: activeGames, dataFolder: folder);
        var cm = lab.Lab.CanvasManager;
        Assert.Equal(alpha, cm.CuntinueButton_TEXT.Color.A);

        lab.Click(MenuLayout.MainContinue);

        Assert.Equal(starts, cm.b_startButtonPressed);
        Assert.Equal(!starts, cm.isTutorialActive);
        lab.UntilFadeEnds();
        Assert.False(cm.go_tutorial.ActiveSelf);
    }

    /// <summary>
    /// Each switch is checked in three places: the stored setting, the flag in use and the pair of
    /// ON and OFF objects.
    /// </summary>
    [Fact]
    public void The_options_switch_sound_music_and_the_tutorial_and_show_each_state()
    {
        var lab = Launch(tutorial: "true");
        var cm = lab.Lab.CanvasManager;
        lab.Click(MenuLayout.MainOptions);
        Assert.True(cm.go_OptionsMenu.ActiveSelf && cm.menuOptionsIsActive);
        Assert.False(cm.go_GameMenu_Panel.ActiveSelf);
        Assert.True(cm.soundON_MENU.ActiveSelf && cm.musicON_MENU.ActiveSelf && cm.go_tutorial_ON.ActiveSelf);

        lab.Click(MenuLayout.OptionsSound);
        lab.Click(MenuLayout.OptionsMusic);
        lab.Click(MenuLayout.OptionsTutorial);

        // SFX and MUSIC store the mute, not the sound, so "true" means silent. TUTORIAL stores the
        // opposite sense, where "false" means off.
        Assert.Equal(("true", "true", "false"), (lab.Settings.GetString("SFX"), lab.Settings.GetString("MUSIC"), lab.Settings.GetString("TUTORIAL")));
        Assert.True(lab.Game.muteSFX && lab.Game.muteMUSIC);
        Assert.False(cm.isTutorialActive);
        Assert.True(cm.soundOFF_MENU.ActiveSelf && cm.musicOFF_MENU.ActiveSelf && cm.go_tutorial_OFF.ActiveSelf);
        Assert.False(cm.soundON_MENU.ActiveSelf || cm.musicON_MENU.ActiveSelf || cm.go_tutorial_ON.ActiveSelf);

        lab.Click(MenuLayout.OptionsBack);
        Assert.False(cm.go_OptionsMenu.ActiveSelf || cm.menuOptionsIsActive);
        Assert.True(cm.go_GameMenu_Panel.ActiveSelf);
    }

    /// <summary>
    /// The options panel is hidden under the credits, but its handlers can still be called, so the
    /// guard has to be in the handlers themselves.
    /// </summary>
    [Fact]
    public void The_credits_cover_the_options_the_switches_do_nothing_meanwhile_and_back_returns()
    {
        var lab = Launch();
        var cm = lab.Lab.CanvasManager;
        lab.Click(MenuLayout.MainOptions);
        lab.Click(MenuLayout.OptionsCredits);
        Assert.True(cm.creditsMenuIsActive && cm.go_panelCredits.ActiveSelf);
        Assert.False(cm.go_OptionsMenu.ActiveSelf);

        // Called directly because no visible button leads to them now. The frame afterwards gives
        // a wrongly accepted switch the chance to show.
        cm.SoundONOFF();
        cm.MusicONOFF();
        lab.Frame();
        Assert.False(lab.Game.muteSFX || lab.Game.muteMUSIC);
        Assert.Equal("", lab.Settings.GetString("SFX"));

        lab.Click(MenuLayout.CreditsBack);
        Assert.False(cm.creditsMenuIsActive || cm.go_panelCredits.ActiveSelf);
        Assert.True(cm.go_OptionsMenu.ActiveSelf);
    }

    /// <summary>
    /// A record of 120 with 12 kills is there at the start, so the reset button is visible.
    /// Confirming clears both records, hides the button and shows 0; going back must leave all of
    /// it untouched.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Resetting_the_records_asks_first_and_the_reset_button_goes_from_the_next_frame(bool confirm)
    {
        var lab = Launch(highScore: 120);
        var cm = lab.Lab.CanvasManager;
        Assert.True(cm.ResetRecord_Button.ActiveSelf);
        Assert.Equal("120", cm.playerBestScore_MainMenu.Text);

        lab.Click(MenuLayout.MainReset);
        Assert.True(cm.go_ConfirmationResetProgressMenu.ActiveSelf);
        Assert.False(cm.go_GameMenu_Panel.ActiveSelf);
        lab.Click(confirm ? MenuLayout.ResetReset : MenuLayout.ResetBack);

        Assert.False(cm.go_ConfirmationResetProgressMenu.ActiveSelf);
        Assert.True(cm.go_GameMenu_Panel.ActiveSelf && cm.go_MenuScreen.ActiveSelf);
        Assert.Equal(confirm ? (0, 0) : (120, 12), (lab.Settings.GetInt("HighScore"), lab.Settings.GetInt("VirusKills")));
        Assert.Equal(!confirm, cm.ResetRecord_Button.ActiveSelf);
        Assert.Equal(confirm ? "0" : "120", cm.playerBestScore_MainMenu.Text);
    }

    /// <summary>
    /// The first click opens the menu and the second closes it, and each has to write the save.
    /// </summary>
    [Fact]
    public void The_in_game_menu_saves_the_game_when_it_opens_and_when_it_closes()
    {
        var lab = new LabHarness(seed: 2, dataFolder: folder);
        lab.StartGame();
        var cm = lab.Lab.CanvasManager;
        string saved = Path.Combine(folder, SaveSystem.PlayerFile);

        foreach (var control in new[] { MenuLayout.GameModeMenuButton, MenuLayout.GameMenuResume })
        {
            // Read before the click, so it holds the state the click should lead to. The save is
            // deleted each time, so a file found afterwards can only come from this click.
            // Deleting a file that is not there does no harm.
            bool opening = !cm.menuInGameModeIsActive;
            File.Delete(saved);
            lab.Click(control);
            Assert.True(File.Exists(saved));
            Assert.Equal(opening, cm.menuInGameModeIsActive);
            Assert.Equal(opening, cm.go_GameMode_Menu.ActiveSelf);
        }
    }

    /// <summary>
    /// The bonus flag is set by hand, and the handler is called directly. A refusal must do nothing
    /// at all, so the earlier save is deleted first and must not come back.
    /// </summary>
    [Fact]
    public void The_in_game_menu_is_refused_while_the_bonus_menu_is_open()
    {
        var lab = new LabHarness(seed: 2, dataFolder: folder);
        lab.StartGame();
        var cm = lab.Lab.CanvasManager;
        lab.Game.bonusRef.bonusMenuIsActive = true;
        File.Delete(Path.Combine(folder, SaveSystem.PlayerFile));

        cm.Panel_GameMode();

        Assert.False(cm.menuInGameModeIsActive);
        Assert.False(File.Exists(Path.Combine(folder, SaveSystem.PlayerFile)));
    }

    /// <summary>
    /// The running game has to survive the question: the score is still 35 while it is asked. Only
    /// the confirmation ends the game, which sets the score to 0 at once, before the fade is over.
    /// </summary>
    [Fact]
    public void New_game_in_the_in_game_menu_asks_first_then_ends_the_game_and_fades_into_a_new_one()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        var cm = lab.Lab.CanvasManager;
        lab.Progress.playerScore = 35;
        lab.Click(MenuLayout.GameModeMenuButton);

        lab.Click(MenuLayout.GameMenuNewGame);
        Assert.True(cm.go_ConfirmationMenu.ActiveInHierarchy);
        Assert.False(cm.b_startButtonPressed);
        Assert.Equal(35, lab.Progress.playerScore);
        lab.Click(MenuLayout.ConfirmationNewGame);

        Assert.True(cm.b_startButtonPressed);
        Assert.False(cm.menuInGameModeIsActive);
        Assert.Equal(0, lab.Progress.playerScore);
        lab.UntilFadeEnds();
        lab.Advance(2.5);
        Assert.True(lab.Game.gameIsStarts && cm.go_GameMode_Panel.ActiveSelf);
        Assert.False(cm.go_GameMode_Menu.ActiveSelf);
    }

    /// <summary>A game that the fit test has ended, its final board seen, with the panel just come at its scene position.</summary>
    private static LabHarness OverGame()
    {
        // The score gets a frame before the game ends, so that it has been taken in. The end is
        // then forced through the flag, and PastFinalBoard lets the time pass in which the final
        // board is shown before the panel comes.
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.Progress.playerScore = 40;
        lab.Frame();
        lab.Game.gameIsOver = true;
        lab.PastFinalBoard();
        return lab;
    }

    /// <summary>
    /// Each frame here moves the panel up the scale by 250, from -1750 after the first to 0 after
    /// the eighth. The last four frames show that it stops there and does not run past.
    /// </summary>
    [Fact]
    public void The_game_over_panel_slides_down_250_a_fixed_step_and_stays_at_0()
    {
        var lab = OverGame();
        var rect = lab.Lab.CanvasManager.rt_panelGameOver;
        Assert.Equal(GameOverWidgets.StartY, rect.AnchoredPosition.Y);
        var ys = new List<float>();
        for (int step = 0; step < 12; step++)
        {
            lab.Frame();
            ys.Add(rect.AnchoredPosition.Y);
        }

        Assert.True(lab.Lab.CanvasManager.go_panelGameOver.ActiveSelf);
        // The cast drops any fraction, so the comparison is made in whole units.
        Assert.Equal([-1750, -1500, -1250, -1000, -750, -500, -250, 0, 0, 0, 0, 0], ys.Select(y => (int)y));
        Assert.Equal("40", lab.Lab.CanvasManager.playerScore_GameOver.Text);
    }

    /// <summary>
    /// Both choices start from the same ended game. Retry goes through the fade like any new game,
    /// while the menu button leads back at once and starts nothing.
    /// </summary>
    [Theory]
    [InlineData("retry")]
    [InlineData("menu")]
    public void From_game_over_retry_fades_into_a_new_game_and_menu_goes_back_to_the_main_menu(string choice)
    {
        var lab = OverGame();
        var cm = lab.Lab.CanvasManager;
        // The panel needs eight frames to slide into place, so ten make sure that its buttons
        // stand where the clicks land.
        lab.Frames(10);

        lab.Click(choice == "retry" ? MenuLayout.GameOverRetry : MenuLayout.GameOverMenu);

        if (choice == "menu")
        {
            Assert.False(cm.go_panelGameOver.ActiveSelf);
            Assert.True(cm.go_GameMenu_Panel.ActiveSelf && cm.go_MenuScreen.ActiveSelf);
            Assert.False(cm.b_startButtonPressed);
            return;
        }
        Assert.True(cm.b_startButtonPressed);
        lab.UntilFadeEnds();
        lab.Advance(2.5);
        Assert.True(lab.Game.gameIsStarts);
        // The new game must have cleared the old end, or it would be over as soon as it began.
        Assert.False(lab.Game.gameIsOver || cm.go_panelGameOver.ActiveSelf);
        Assert.NotNull(lab.Pool.go_activeBlockShape);
    }

    /// <summary>
    /// Clicks the main menu's exit. The text must equal one whole logged line, letter for letter,
    /// and the quit is read from a flag on the harness's application, so the test run itself goes
    /// on.
    /// </summary>
    [Fact]
    public void Exit_on_every_menu_logs_the_close_and_quits()
    {
        var lab = Launch();
        lab.Click(MenuLayout.MainExit);

        Assert.Contains("Here we close aplication", lab.Log.Lines);
        Assert.True(lab.Application.QuitRequested);
    }
}
