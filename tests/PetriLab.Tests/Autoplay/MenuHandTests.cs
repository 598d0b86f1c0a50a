/*
 * Drives the main menu with a MenuHand until the game starts, for three combinations of tutorial
 * setting and saved-game count. Each pass calls the hand before it runs the frame, so the frame
 * can read the input the hand has just given.
 */
using PetriLab.Planner;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Autoplay;

[Collection(SceneCollection.Name)]
public sealed class MenuHandTests
{
    [Theory]
    [InlineData("true", 0)]
    [InlineData("false", 0)]
    [InlineData("true", 1)]
    public void The_menu_hand_starts_a_new_game_past_the_tutorial_or_continues_a_saved_one(string tutorial, int activeGames)
    {
        var lab = new LabHarness(seed: 4, presetSettings: s =>
        {
            s.SetString("TUTORIAL", tutorial);
            s.SetInt("ActiveGames", activeGames);
        });
        var hand = new MenuHand(lab.Lab, lab.Input);
        var cm = lab.Lab.CanvasManager;
        bool asked = false, tutorialShown = false;

        for (int frame = 0; frame < 600 && !lab.Game.gameIsStarts; frame++)
        {
            hand.BeforeFrame();
            lab.Frame();
            // Sampled after every frame, so a menu that opened and closed again on the way still
            // fails the test.
            asked |= cm.go_ConfirmationMenu.ActiveSelf;
            tutorialShown |= cm.go_tutorial.ActiveSelf;
        }

        Assert.True(lab.Game.gameIsStarts);
        Assert.False(asked || tutorialShown);
        // Nothing was saved here, so a continue finds nothing and starts anew: that line shows it was tried.
        Assert.Equal(activeGames == 1, lab.Log.Lines.Any(l => l.Contains("the saved game cannot be read", StringComparison.Ordinal)));
        // A new game leaves the setting at "false", while a continue keeps the preset: "true" with
        // one active game stays "true".
        Assert.Equal(activeGames == 1 ? tutorial : "false", lab.Settings.GetString("TUTORIAL"));
    }
}
