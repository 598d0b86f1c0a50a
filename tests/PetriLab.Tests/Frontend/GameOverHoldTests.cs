/*
 * Covers the pause between the last drop and the game-over panel, whose length is
 * GameManager.FinalBoardSeconds. Both tests fill the board with one drop on (9, 9) and wait for
 * gameIsOver; one then measures the pause to its end, and the other stops shortly before it and
 * checks that nothing has changed.
 */
using PetriLab.Game;
using PetriLab.Persistence;
using PetriLab.Scenes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Frontend;

/// <summary>The end of a game: its final board stays in view a moment, then the game-over panel and the advert.</summary>
[Collection(SceneCollection.Name)]
public sealed class GameOverHoldTests
{
    [Fact]
    public void The_final_board_stays_in_view_for_a_second_and_a_half_then_the_panel_comes()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.OneDropFromTheEnd();
        lab.DropHandOn(9, 9);
        lab.SecondsUntil(() => lab.Game.gameIsOver);
        lab.Frame();
        var cm = lab.Lab.CanvasManager;
        // Read while the board is still on show, to be compared once the panel is up.
        string last = lab.Cell(9, 9).GameObject.Name;

        Assert.Equal(1, lab.PlayCount("game_over"));
        Assert.False(lab.Settings.SavedGameWaits());
        double shown = lab.SecondsUntil(() => cm.go_panelGameOver.ActiveSelf, dt: LabHarness.FrameSeconds);

        // The frame run above is already part of the pause, so the measured time may fall a little
        // short of it but must not exceed it.
        Assert.InRange(shown, GameManager.FinalBoardSeconds - 0.05, GameManager.FinalBoardSeconds);
        Assert.Equal(1, lab.PlayCount("game_over"));
        Assert.False(lab.Table.GameObject.ActiveSelf);
        // The changed name shows that the cell was cleared, but only after the pause.
        Assert.NotEqual(last, lab.Cell(9, 9).GameObject.Name);
    }

    [Fact]
    public void While_the_final_board_is_on_show_it_is_untouched_and_the_menu_button_does_nothing()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.OneDropFromTheEnd();
        lab.DropHandOn(9, 9);
        lab.SecondsUntil(() => lab.Game.gameIsOver);
        var cells = lab.Table.blocks_PlayableArea.Select(c => c.Name).ToArray();

        lab.Click(MenuLayout.GameModeMenuButton);
        // Stops 0.2 seconds before the end of the pause, so the panel is not yet due and the click
        // on the menu button is the only thing that could have changed the screen.
        lab.Advance(GameManager.FinalBoardSeconds - 0.2);

        var cm = lab.Lab.CanvasManager;
        Assert.True(lab.Table.GameObject.ActiveSelf && cm.go_GameMode_Panel.ActiveSelf);
        Assert.False(cm.menuInGameModeIsActive || cm.go_panelGameOver.ActiveSelf);
        Assert.Equal(cells, lab.Table.blocks_PlayableArea.Select(c => c.Name));
    }
}
