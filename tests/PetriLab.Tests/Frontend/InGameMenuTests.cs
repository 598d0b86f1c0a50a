/*
 * Tests leaving a running game through the in-game menu. InGameMenu starts a game, gives it a
 * score and returns with the menu open, and each test goes on by clicking the places named in
 * MenuLayout. The state of the game, meaning its cells, score and shapes, is recorded before the
 * way out and compared afterwards, while the panel flags show which screen the player is on.
 */
using PetriLab.Persistence;
using PetriLab.Scenes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Frontend;

/// <summary>The in-game menu's ways out of a game: a new game that asks first, and the main menu that keeps the game.</summary>
[Collection(SceneCollection.Name)]
public sealed class InGameMenuTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own folder, and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("petrilab-ingame-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static LabHarness InGameMenu(string? dataFolder = null)
    {
        var lab = new LabHarness(seed: 2, dataFolder: dataFolder);
        lab.StartGame();
        // A score other than zero, so that a game started anew could not pass for the old one.
        lab.Progress.playerScore = 35;
        lab.Click(MenuLayout.GameModeMenuButton);
        Assert.True(lab.Lab.CanvasManager.go_GameMode_Menu.ActiveSelf);
        return lab;
    }

    [Theory]
    [InlineData("back")]
    [InlineData("continue")]
    public void New_game_asks_first_and_back_or_continue_leave_the_game_as_it_was(string choice)
    {
        var lab = InGameMenu();
        var cm = lab.Lab.CanvasManager;
        var hand = lab.Pool.go_activeBlockShape;

        // The click only opens the question; b_startButtonPressed must stay false, as no new game
        // may begin before the player confirms.
        lab.Click(MenuLayout.GameMenuNewGame);
        Assert.True(cm.go_ConfirmationMenu.ActiveInHierarchy);
        Assert.False(cm.b_startButtonPressed);
        lab.Click(choice == "back" ? MenuLayout.ConfirmationBack : MenuLayout.ConfirmationContinue);

        Assert.False(cm.go_ConfirmationMenu.ActiveSelf || cm.menuConfirmationIsActive || cm.b_startButtonPressed);
        // The two answers differ only here: back returns to the in-game menu, and continue closes
        // that as well and goes on with the game.
        Assert.Equal(choice == "back", cm.go_GameMode_Menu.ActiveSelf);
        Assert.False(cm.go_GameMenu_Panel.ActiveSelf);
        Assert.True(lab.Game.gameIsStarts && lab.Table.GameObject.ActiveSelf);
        Assert.Equal(35, lab.Progress.playerScore);
        // The very same shape object must still be in hand, not just one of the same kind.
        Assert.Same(hand, lab.Pool.go_activeBlockShape);
    }

    [Fact]
    public void Main_menu_keeps_the_game_and_continue_brings_it_back_as_it_was()
    {
        var lab = InGameMenu(folder);
        var cm = lab.Lab.CanvasManager;
        // The helper returns with the menu open, so it is closed before a piece can be dropped.
        lab.Click(MenuLayout.GameMenuResume);
        lab.PutInHand("Block_04");
        lab.SetHandKeys("red");
        lab.DropHandOn(4, 6);
        // Two seconds let the drop finish, so that the recorded board is not caught halfway
        // through a change.
        lab.Advance(2);
        var cells = Cells(lab);
        var before = (lab.Progress.playerScore, lab.Pool.go_activeBlockShape!.Name, lab.Pool.go_waitingBlockShape!.Name);
        Assert.Equal("red", lab.Cell(4, 6).tableBlockName);

        lab.Click(MenuLayout.GameModeMenuButton);
        lab.Click(MenuLayout.GameMenuMainMenu);

        Assert.True(cm.go_GameMenu_Panel.ActiveSelf && cm.go_MenuScreen.ActiveSelf);
        Assert.False(cm.go_GameMode_Menu.ActiveSelf || cm.go_GameMode_Panel.ActiveSelf || lab.Table.GameObject.ActiveSelf);
        Assert.False(cm.menuInGameModeIsActive || lab.Game.gameIsStarts);
        Assert.True(lab.Settings.SavedGameWaits());
        // The continue button's colour is read after a frame, once the menu has had a chance to
        // update it for the waiting game.
        lab.Frame();
        Assert.Equal(cm.color_Continue_Active, cm.CuntinueButton_TEXT.Color);

        lab.Click(MenuLayout.MainContinue);
        // The game is compared only after the fade and one more second, when loading is over.
        lab.UntilFadeEnds();
        lab.Advance(1);

        Assert.True(lab.Game.gameIsStarts && cm.go_GameMode_Panel.ActiveSelf);
        Assert.False(cm.go_GameMenu_Panel.ActiveSelf || cm.go_tutorial.ActiveSelf);
        Assert.Equal(cells, Cells(lab));
        Assert.Equal(before, (lab.Progress.playerScore, lab.Pool.go_activeBlockShape!.Name, lab.Pool.go_waitingBlockShape!.Name));
    }

    /// <summary>
    /// Copies the names into a new array in table order, so a later change to the cells does not
    /// reach the recorded board.
    /// </summary>
    private static string[] Cells(LabHarness lab) => [.. lab.Table.blocks_PlayableArea.Select(c => c.Name)];
}
