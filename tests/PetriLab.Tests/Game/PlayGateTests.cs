using PetriLab.Engine;
using PetriLab.Game;
using PetriLab.Shapes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Game;

[Collection(SceneCollection.Name)]
public sealed class PlayGateTests
{
    /// <summary>The gates in the order of the table's columns.</summary>
    private static readonly (string name, Func<LabHarness, bool> open)[] Gates =
    [
        ("take shape", lab => lab.Pool.go_activeBlockShape?.GetComponent<BlockShape>() is { } hand && Gate(lab).ShapeMayBeTaken(hand)),
        ("land shape", lab => Gate(lab).ShapeMayLand),
        ("take potion", lab => Gate(lab).PotionMayBeTaken),
        ("potion leaves shelf", lab => Gate(lab).PotionMayLeaveShelf),
        ("use potion", lab => Gate(lab).PotionMayBeUsed),
        ("turn", lab => Gate(lab).MayTurn),
        ("research", lab => Gate(lab).MayResearch),
        ("keys carry", lab => Gate(lab).KeysMayCarry),
        ("hint", lab => Gate(lab).HintMayShow),
        ("doctor speaks", lab => Gate(lab).DoctorMaySpeak),
        ("remark clock", lab => Gate(lab).RemarkClockRuns),
        ("idle clock", lab => Gate(lab).IdleClockRuns),
        ("play screen clear", lab => Gate(lab).PlayScreenIsClear),
    ];

    private static PlayGate Gate(LabHarness lab) => lab.Game.Gate;

    /// <summary>A game in play with the overlay put over it by the game's own handlers and keys.</summary>
    private static LabHarness Over(string overlay)
    {
        var lab = new LabHarness(seed: 3);
        lab.StartGame();
        var cm = lab.Lab.CanvasManager;
        switch (overlay)
        {
            case "none": break;
            // The options' tutorial switch: the tutorial is to be shown and, until it is read, takes the play screen.
            case "tutorial": cm.SetTutorial(); break;
            case "in-game menu": cm.Panel_GameMode(); break;
            case "bonus menu": lab.Progress.playerScore = 500; break;
            case "game over": lab.LoseGame(); break;
            // A game in play is saved, so a new game asks first; asked again, the start fade begins.
            case "confirmation": cm.ButtonStart(); break;
            case "fade": cm.ButtonStart(); lab.Frame(); cm.ButtonStart(); break;
            case "keyboard carry": lab.Input.PressKey(GameKey.Right); lab.Frames(2); break;
            default: throw new ArgumentException(overlay);
        }
        lab.Frame();
        return lab;
    }

    public static TheoryData<string, string> Table => new()
    {
        // Columns: take shape, land shape, take potion, potion leaves shelf, use potion, turn,
        // research, keys carry, hint, doctor speaks, remark clock, idle clock, play screen clear.
        { "none", "1111111111111" },
        { "tutorial", "0001111011110" },
        { "in-game menu", "0000111000000" },
        { "bonus menu", "0100000000000" },
        { "game over", "0001000001000" },
        { "confirmation", "1111111011111" },
        { "fade", "1111111011111" },
        { "keyboard carry", "1101110101111" },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_gate_is_open_or_shut_under_each_overlay(string overlay, string expected)
    {
        var lab = Over(overlay);
        var open = string.Concat(Gates.Select(g => g.open(lab) ? '1' : '0'));
        var named = string.Join(", ", Gates.Where(g => g.open(lab)).Select(g => g.name));
        Assert.True(expected == open, $"under '{overlay}' expected {expected}, got {open}: open are {named}");
    }
}
