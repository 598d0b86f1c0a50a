using PetriLab.Platform;
using PetriLab.Rules;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Potions;

[Collection(SceneCollection.Name)]
public sealed class NoSoftLockTests
{
    private const int MaxFrames = 60_000;
    /// <summary>The longest a turn's chain leaves the player without a move: a drop with a match, 1.75 s, and some.</summary>
    private const int IdleFrames = 200;

    public static TheoryData<ulong> Seeds()
    {
        var seeds = new TheoryData<ulong>();
        for (ulong seed = 1; seed <= 30; seed++) seeds.Add(seed);
        return seeds;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Whenever_the_turn_has_settled_the_player_has_a_move_and_the_game_ends_once_none_is_left(ulong seed)
    {
        var lab = new LabHarness(seed);
        lab.StartGame();
        Stock(lab, seed);
        var player = new RandomPlayer(lab.Scene, lab.Lab, lab.Input, seed);
        var gm = lab.Game;
        int idle = 0;
        for (int frame = 0; !gm.gameIsOver; frame++)
        {
            Assert.True(frame < MaxFrames, $"seed {seed}: no game over after {frame} frames");
            player.BeforeFrame();
            lab.Frame();
            Assert.Null(player.Fault);
            if (gm.gameIsOver) break;
            bool none = !LegalActions.Any(lab.Lab);
            Assert.False(none && RandomPlayer.Settled(lab.Scene, lab.Lab, lab.Input), $"seed {seed}, frame {frame}: settled with no move\n{Describe(lab, player)}");
            idle = none ? idle + 1 : 0;
            Assert.True(idle <= IdleFrames, $"seed {seed}, frame {frame}: no move and no game over\n{Describe(lab, player)}");
        }
    }

    /// <summary>A game under way: a table about two-fifths full, one cell in eight of those a virus, a few potions in stock and a score somewhere below the first bonus menu.</summary>
    private static void Stock(LabHarness lab, ulong seed)
    {
        var random = new GameRandom(seed).Derive();
        const string letters = "YWROPLGB";
        var rows = new string[10];
        for (int line = 0; line < 10; line++)
            rows[line] = string.Concat(Enumerable.Range(0, 10).Select(_ =>
            {
                if (random.Range(0, 5) >= 2) return '.';
                char letter = letters[random.Range(0, 8)];
                return random.Range(0, 4) == 0 ? char.ToLowerInvariant(letter) : letter;
            }));
        Board.Apply(lab, rows);
        foreach (var colour in ColourNames.PotionOrder)
            if (random.Range(0, 3) == 0) lab.Progress.PotionCount(colour) = random.Range(1, 3);
        lab.Progress.playerScore = random.Range(300, 500);
    }

    private static string Describe(LabHarness lab, RandomPlayer player)
    {
        var p = lab.Progress;
        var potions = string.Join(" ", ColourNames.PotionOrder.Select(c => $"{c.colourKey}:{p.PotionCount(c)}"));
        var made = string.Join(" ", player.Made.Select(m => $"{m.Key}:{m.Value}"));
        return string.Join("\n", Board.Read(lab)) + $"\nhand {lab.Pool.go_activeBlockShape?.Name}, potions {potions}, research {p.player_Research}, moves {made}";
    }
}
