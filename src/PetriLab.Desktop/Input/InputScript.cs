using System.Globalization;
using System.Numerics;
using PetriLab.Engine;

namespace PetriLab.Desktop.Input;

// Input script format, one command per line; '#' starts a comment, blank lines are skipped:
//   <frame> press <x> <y>       left button down at canvas point (x, y)
//   <frame> move <x> <y>        pointer to (x, y), button unchanged
//   <frame> release [<x> <y>]   button up, where it is or at (x, y)
//   <frame> key <name>          Escape, Enter, Space, Up, Down, Left, Right, Rotate (or R), RotateBack,
//                               Tab, TabBack, F2, Hint (or H, F1), or a digit 1 to 8
//   <frame> pad <button>        a pad button down for this one frame: a, b, x, y, lb, rb, lt, rt, start,
//                               dpad-up, dpad-down, dpad-left, dpad-right
//   <frame> pad <button> down   the button held from this frame on; '... up' lets it go
//   <frame> pad stick <x> <y>   the left stick leant to (x, y), -1 to 1 each way, y up; 0 0 lets it go
//   <frame> pad unplug          the pad pulled out; 'pad plug' puts it back, every control at rest
// A script with a pad command plays on a virtual pad made for it, read as the game reads a real one.
// A tapped button needs a frame up before its next tap.
// Frames count from 1, the first frame run, and never go down from one line to the next.
// Points are in canvas units: 1080 x 1920, origin top-left, y downwards. The pointer keeps its
// last state between commands; within one frame the last pointer command wins, so a tap needs its
// press and its release on different frames.

/// <summary>Reads an input script in the format above.</summary>
public static class InputScript
{
    /// <summary>Reads and parses a script file; a malformed line throws <see cref="FormatException"/> naming the file and line.</summary>
    public static IReadOnlyList<ScriptCommand> Load(string path)
    {
        try
        {
            return Parse(File.ReadLines(path));
        }
        catch (FormatException e)
        {
            throw new FormatException($"script {path} {e.Message}", e);
        }
    }

    /// <summary>The commands in file order; a malformed line throws <see cref="FormatException"/> naming it.</summary>
    public static IReadOnlyList<ScriptCommand> Parse(IEnumerable<string> lines)
    {
        var commands = new List<ScriptCommand>();
        int lineNumber = 0, lastFrame = 1;
        foreach (var rawLine in lines)
        {
            lineNumber++;
            int hash = rawLine.IndexOf('#');
            var words = (hash >= 0 ? rawLine[..hash] : rawLine).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            var command = ParseLine(words) ?? throw new FormatException(
                $"line {lineNumber}: expected '<frame> press|move <x> <y>', '<frame> release [<x> <y>]', '<frame> key <name>' or '<frame> pad <button> [down|up]|stick <x> <y>|unplug|plug', got '{rawLine.Trim()}'");
            if (command.Frame < lastFrame)
                throw new FormatException($"line {lineNumber}: frame {command.Frame} comes after frame {lastFrame}; frames must not go down");
            lastFrame = command.Frame;
            commands.Add(command);
        }
        return commands;
    }

    private static ScriptCommand? ParseLine(string[] words)
    {
        if (words.Length < 2 || !int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
            return null;
        switch (words[1].ToLowerInvariant())
        {
            case "press" when words.Length == 4 && TryPoint(words[2], words[3], out var p):
                return new ScriptCommand(frame, ScriptAction.Press, p, GameKey.None);
            case "move" when words.Length == 4 && TryPoint(words[2], words[3], out var p):
                return new ScriptCommand(frame, ScriptAction.Move, p, GameKey.None);
            case "release" when words.Length == 2:
                return new ScriptCommand(frame, ScriptAction.Release, null, GameKey.None);
            case "release" when words.Length == 4 && TryPoint(words[2], words[3], out var p):
                return new ScriptCommand(frame, ScriptAction.Release, p, GameKey.None);
            case "key" when words.Length == 3 && TryKey(words[2], out var key):
                return new ScriptCommand(frame, ScriptAction.Key, null, key);
            case "pad":
                return ParsePad(frame, words);
            default:
                return null;
        }
    }

    /// <summary>Whether the script plays the pad, so a virtual one must be made for it.</summary>
    public static bool UsesPad(IReadOnlyList<ScriptCommand> commands)
    {
        foreach (var command in commands)
            if (command.Action >= ScriptAction.PadTap) return true;
        return false;
    }

    private static ScriptCommand? ParsePad(int frame, string[] words)
    {
        string what = words.Length > 2 ? words[2].ToLowerInvariant() : "";
        switch (what)
        {
            case "unplug" when words.Length == 3: return new ScriptCommand(frame, ScriptAction.PadUnplug, null, GameKey.None);
            case "plug" when words.Length == 3: return new ScriptCommand(frame, ScriptAction.PadPlug, null, GameKey.None);
            case "stick" when words.Length == 5 && TryPoint(words[3], words[4], out var lean) && MathF.Abs(lean.X) <= 1 && MathF.Abs(lean.Y) <= 1:
                return new ScriptCommand(frame, ScriptAction.PadStick, null, GameKey.None, Stick: lean);
        }
        var button = PadButtonOf(what);
        if (button == PadButton.None) return null;
        var action = words.Length switch
        {
            3 => ScriptAction.PadTap,
            4 when words[3].Equals("down", StringComparison.OrdinalIgnoreCase) => ScriptAction.PadDown,
            4 when words[3].Equals("up", StringComparison.OrdinalIgnoreCase) => ScriptAction.PadUp,
            _ => (ScriptAction?)null,
        };
        return action is { } a ? new ScriptCommand(frame, a, null, GameKey.None, button) : null;
    }

    private static PadButton PadButtonOf(string name) => name switch
    {
        "a" => PadButton.A,
        "b" => PadButton.B,
        "x" => PadButton.X,
        "y" => PadButton.Y,
        "lb" => PadButton.LeftShoulder,
        "rb" => PadButton.RightShoulder,
        "lt" => PadButton.LeftTrigger,
        "rt" => PadButton.RightTrigger,
        "start" => PadButton.Start,
        "dpad-up" => PadButton.Up,
        "dpad-down" => PadButton.Down,
        "dpad-left" => PadButton.Left,
        "dpad-right" => PadButton.Right,
        _ => PadButton.None,
    };

    private static bool TryPoint(string xWord, string yWord, out Vector2 point)
    {
        const NumberStyles style = NumberStyles.Float;
        bool ok = float.TryParse(xWord, style, CultureInfo.InvariantCulture, out float x)
            & float.TryParse(yWord, style, CultureInfo.InvariantCulture, out float y);
        point = new Vector2(x, y);
        return ok && float.IsFinite(x) && float.IsFinite(y);
    }

    private static bool TryKey(string name, out GameKey key)
    {
        key = name.ToLowerInvariant() switch
        {
            "escape" => GameKey.Escape,
            "enter" => GameKey.Enter,
            "space" => GameKey.Space,
            "up" => GameKey.Up,
            "down" => GameKey.Down,
            "left" => GameKey.Left,
            "right" => GameKey.Right,
            "rotate" or "r" => GameKey.Rotate,
            "rotateback" => GameKey.RotateBack,
            "tab" => GameKey.Tab,
            "tabback" => GameKey.TabBack,
            "f2" => GameKey.Symbols,
            "hint" or "h" or "f1" => GameKey.Hint,
            [>= '1' and <= '8'] => KeyInput.DigitKey(name[0] - '0'),
            _ => GameKey.None,
        };
        return key != GameKey.None;
    }
}
