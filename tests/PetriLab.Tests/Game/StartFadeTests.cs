/*
 * Follows the fade to black between the start button and the game. CanvasManager darkens its black
 * canvas by 0.025 for each sixtieth of a second, then starts the game and clears the canvas in the
 * same frame. One test pins this frame by frame at 60 frames a second, the other measures it by
 * the scene clock at several rates.
 */
using PetriLab.Engine;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Game;

[Collection(SceneCollection.Name)]
public sealed class StartFadeTests
{
    [Fact]
    public void With_frames_of_a_sixtieth_of_a_second_the_fade_takes_41_frames_of_0_025_and_the_game_starts_on_the_41st()
    {
        var lab = new LabHarness();
        lab.Frame();
        var cm = lab.Lab.CanvasManager;
        cm.ButtonStart();
        float alpha = 0f;
        for (int frame = 1; frame <= 40; frame++)
        {
            lab.Frame(1.0 / 60);
            // The sum is built up in the same float steps as the fade, so it can be compared
            // exactly; 40 * 0.025f might differ in the last digits.
            alpha += 0.025f;
            Assert.Equal(alpha, cm.newAlphaGameStart);
            Assert.Equal(alpha, cm.blackCanvasGameStart.Color.A);
            Assert.True(cm.b_startButtonPressed);
            Assert.False(lab.Game.isGameState);
        }
        lab.Frame(1.0 / 60);
        Assert.False(cm.b_startButtonPressed);
        Assert.True(lab.Game.isGameState);
        Assert.True(lab.Table.GameObject.ActiveSelf);
        Assert.Equal(0f, cm.blackCanvasGameStart.Color.A);
    }

    [Theory]
    [InlineData(30.0)]
    [InlineData(50.0)]
    [InlineData(60.0)]
    [InlineData(75.0)]
    [InlineData(144.0)]
    [InlineData(240.0)]
    [InlineData(600.0)]
    public void The_fade_darkens_alike_and_ends_within_a_frame_of_the_same_moment_at_any_frame_rate(double framesPerSecond)
    {
        double dt = 1.0 / framesPerSecond;
        var lab = new LabHarness();
        lab.Frame();
        var cm = lab.Lab.CanvasManager;
        cm.ButtonStart();
        long start = lab.Scene.Clock.Ticks;
        while (cm.b_startButtonPressed)
        {
            lab.Frame(dt);
            // The last frame starts the game and resets the canvas, so the darkness is no longer
            // compared.
            if (!cm.b_startButtonPressed) break;
            // 0.025 for every 1/60 s gone by, whatever the frames are.
            double sixtieths = (lab.Scene.Clock.Ticks - start) / (double)GameClock.ReferenceFrameTicks;
            Assert.Equal(0.025 * sixtieths, cm.newAlphaGameStart, 3);
            Assert.False(lab.Game.isGameState);
        }
        long took = lab.Scene.Clock.Ticks - start;

        // At 60 frames a second it ends on the 41st frame: the first after 40 sixtieths.
        long forty = 40 * GameClock.ReferenceFrameTicks;
        // The fade ends on a whole frame, so it may overrun by at most one. At 30 frames a second,
        // forty sixtieths are 20 frames, and the end must fall between 20 and 21 frames.
        Assert.InRange(took, forty, forty + GameClock.ToTicks(dt));
        Assert.True(lab.Game.isGameState);
    }
}
