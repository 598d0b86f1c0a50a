/*
 * Checks that GamePadReader.Of turns the framework's pad state into the engine's sample, with
 * buttons and d-pad merged into one set of flags and the stick and triggers carried over
 * unchanged.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using PetriLab.Desktop.Input;
using PetriLab.Engine;

namespace PetriLab.Tests.Desktop;

public sealed class GamePadReaderTests
{
    [Fact]
    public void A_pad_state_reads_as_its_buttons_by_place_the_stick_and_the_triggers()
    {
        // The d-pad's arguments run up, down, left, right, so Down and Left are the two pressed
        // here.
        var state = new GamePadState(
            new GamePadThumbSticks(new Vector2(0.25f, -0.75f), Vector2.Zero),
            new GamePadTriggers(0.5f, 1f),
            new GamePadButtons(Buttons.B | Buttons.Y | Buttons.RightShoulder | Buttons.Start),
            new GamePadDPad(ButtonState.Released, ButtonState.Pressed, ButtonState.Pressed, ButtonState.Released));

        var sample = GamePadReader.Of(state);

        Assert.True(sample.Connected);
        Assert.Equal(PadButton.B | PadButton.Y | PadButton.RightShoulder | PadButton.Start | PadButton.Down | PadButton.Left, sample.Held);
        Assert.Equal(new System.Numerics.Vector2(0.25f, -0.75f), sample.Stick);
        Assert.Equal((0.5f, 1f), (sample.LeftTrigger, sample.RightTrigger));
        // A state with no pad connected must read as an entirely empty sample.
        Assert.Equal(default, GamePadReader.Of(GamePadState.Default));
    }
}
