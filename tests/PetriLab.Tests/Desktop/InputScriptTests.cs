/*
 * Checks how InputScript.Parse turns lines of a frame number, an action and its arguments into
 * ScriptCommand values, and which lines it refuses with a FormatException. UsesPad is then asked
 * whether the parsed commands include any for the pad.
 */
using PetriLab.Desktop.Input;
using PetriLab.Engine;

namespace PetriLab.Tests.Desktop;

public sealed class InputScriptTests
{
    /// <summary>
    /// One key can have several names, as Rotate and r or Hint and F1 do, and upper and lower case
    /// are both tried.
    /// </summary>
    [Theory]
    [InlineData("Rotate", GameKey.Rotate)]
    [InlineData("r", GameKey.Rotate)]
    [InlineData("RotateBack", GameKey.RotateBack)]
    [InlineData("escape", GameKey.Escape)]
    [InlineData("Tab", GameKey.Tab)]
    [InlineData("TabBack", GameKey.TabBack)]
    [InlineData("3", GameKey.Digit3)]
    [InlineData("8", GameKey.Digit8)]
    [InlineData("F2", GameKey.Symbols)]
    [InlineData("Hint", GameKey.Hint)]
    [InlineData("F1", GameKey.Hint)]
    public void A_key_line_names_its_game_key(string name, GameKey key)
    {
        var command = Assert.Single(InputScript.Parse([$"7 key {name}"]));
        // The whole command is compared, so the parts a key line does not set must keep their
        // defaults.
        Assert.Equal(new ScriptCommand(7, ScriptAction.Key, null, key), command);
    }

    [Fact]
    public void An_unknown_key_is_refused_with_its_line()
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(["1 key Space", "2 key PageUp"]));
        Assert.Contains("line 2", error.Message);
        Assert.Throws<FormatException>(() => InputScript.Parse(["1 key 9"]));
    }

    /// <summary>
    /// A button alone is a tap, while \"down\" and \"up\" after it hold and release it. Plugging
    /// and unplugging name no button, yet still count as using the pad.
    /// </summary>
    [Theory]
    [InlineData("4 pad a", ScriptAction.PadTap, PadButton.A)]
    [InlineData("4 pad RT", ScriptAction.PadTap, PadButton.RightTrigger)]
    [InlineData("4 pad dpad-left down", ScriptAction.PadDown, PadButton.Left)]
    [InlineData("4 pad lb up", ScriptAction.PadUp, PadButton.LeftShoulder)]
    [InlineData("4 pad unplug", ScriptAction.PadUnplug, PadButton.None)]
    [InlineData("4 pad plug", ScriptAction.PadPlug, PadButton.None)]
    public void A_pad_line_names_its_button_and_what_it_does(string line, ScriptAction action, PadButton button)
    {
        var command = Assert.Single(InputScript.Parse([line]));
        Assert.Equal(new ScriptCommand(4, action, null, GameKey.None, button), command);
        Assert.True(InputScript.UsesPad([command]));
    }

    [Fact]
    public void A_stick_line_leans_the_stick_and_a_lean_past_full_is_refused()
    {
        var command = Assert.Single(InputScript.Parse(["9 pad stick 0.5 -1"]));
        // A lean of exactly -1 is full and allowed; 1.5 below is past it.
        Assert.Equal(new System.Numerics.Vector2(0.5f, -1f), command.Stick);
        Assert.Throws<FormatException>(() => InputScript.Parse(["9 pad stick 1.5 0"]));
        // Here the button is unknown; in the next line the button is known but the word after it
        // is not.
        Assert.Throws<FormatException>(() => InputScript.Parse(["9 pad z"]));
        Assert.Throws<FormatException>(() => InputScript.Parse(["9 pad a sideways"]));
        Assert.False(InputScript.UsesPad(InputScript.Parse(["1 key Enter", "2 press 10 10"])));
    }
}
