using PetriLab.Desktop.Input;
using PetriLab.Engine;

namespace PetriLab.Tests.Desktop;

public sealed class InputScriptTests
{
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
        Assert.Equal(new ScriptCommand(7, ScriptAction.Key, null, key), command);
    }

    [Fact]
    public void An_unknown_key_is_refused_with_its_line()
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(["1 key Space", "2 key PageUp"]));
        Assert.Contains("line 2", error.Message);
        Assert.Throws<FormatException>(() => InputScript.Parse(["1 key 9"]));
    }
}
