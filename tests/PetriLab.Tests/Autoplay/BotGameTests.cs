/*
 * Lets a seeded bot play the whole game from the menu, in a tall and in a wide window, until it
 * has finished one game and begun another. Each turn of the loop gives the bot its input, runs one
 * frame and then reads the score and the game's flags.
 */
using PetriLab.Engine;
using PetriLab.Planner;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Autoplay;

[Collection(SceneCollection.Name)]
public sealed class BotGameTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void A_seeded_game_started_from_the_menu_scores_well_and_the_next_starts_by_retry(int width, int height)
    {
        var lab = new LabHarness(seed: 11);
        lab.Scene.Camera.Letterbox.SetWindowSize(width, height);
        var bot = new LabBot(lab.Lab, lab.Input, new GameRandom(11));
        var gm = lab.Game;
        int best = 0, games = 0;
        bool wasOver = false;
        for (int frame = 0; games < 2; frame++)
        {
            Assert.True(frame < 200_000, $"two games never started; best score {best}");
            bot.BeforeFrame();
            lab.Frame(1.0 / 60);
            best = Math.Max(best, lab.Progress.playerScore);
            bool over = gm.gameIsStarts && gm.gameIsOver;
            // A game counts once its game-over state has gone again, not when it ends. The loop
            // then leaves on the first frame of the next game in play, so the score read below is
            // the new game's.
            if (!over && wasOver) games++;
            if (gm.gameIsStarts && !gm.gameIsOver && games == 1) break;
            wasOver = over;
        }

        // The bot that only looked for a free place scored about 30 a game.
        Assert.True(best >= 300, $"best score {best}");
        Assert.Equal(0, lab.Progress.playerScore);
        Assert.False(lab.Lab.CanvasManager.go_panelGameOver.ActiveSelf);
    }
}
