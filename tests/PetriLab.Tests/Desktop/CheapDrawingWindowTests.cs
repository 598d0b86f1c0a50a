using System.Globalization;
using PetriLab.Engine;
using PetriLab.Potions;
using PetriLab.Scenes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Desktop;

/// <summary>
/// The cheaper drawing (point sampling and no blending where they change nothing, the baked table,
/// backdrops as the clear) shows every screen as the plain drawing does: the same scripted tours,
/// run both ways in windows of three sizes, give screenshots a peak signal-to-noise ratio of 40 dB
/// or more apart.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CheapDrawingWindowTests : IDisposable
{
    private const double LeastPsnr = 40;
    // A menu's panel settles well within this after the click that opens it.
    private const int Settle = 40;

    private readonly ProgramRun run = new() { Screen = (2000, 1200) };

    public void Dispose() => run.Dispose();

    /// <summary>A run from its own data folder: the script's lines, and the screens shot at their frames.</summary>
    private sealed record Tour(string Name, Action<string> Prepare, string[] Script, (int Frame, string Screen)[] Shots);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void Every_screen_drawn_the_cheaper_way_matches_the_plain_drawing(int width, int height)
    {
        if (!OperatingSystem.IsLinux()) return; // a display of its own comes from xvfb-run
        var letterbox = new Letterbox { FollowsWindowShape = true };
        letterbox.SetWindowSize(width, height);
        var far = new List<string>();
        foreach (var tour in Tours(letterbox))
        {
            var plain = Shots(tour, width, height, plain: true);
            var cheap = Shots(tour, width, height, plain: false);
            for (int i = 0; i < tour.Shots.Length; i++)
            {
                double psnr = Psnr(plain[i], cheap[i]);
                if (psnr < LeastPsnr) far.Add($"{tour.Shots[i].Screen}: {psnr:0.0} dB");
                // A tour that lost its way would show one screen again and compare it twice.
                if (i > 0) Assert.False(plain[i].Rgba.AsSpan().SequenceEqual(plain[i - 1].Rgba), $"{tour.Shots[i].Screen} shows what the screen before it did");
            }
        }
        Assert.True(far.Count == 0, $"{width} x {height}: " + string.Join(", ", far));
    }

    private PngImage[] Shots(Tour tour, int width, int height, bool plain)
    {
        string name = $"{tour.Name}-{(plain ? "plain" : "cheap")}";
        string data = Path.Combine(run.Folder, name);
        Directory.CreateDirectory(data);
        tour.Prepare(data);
        string script = Path.Combine(run.Folder, name + ".txt");
        File.WriteAllLines(script, tour.Script);
        string shot = Path.Combine(run.Folder, name + ".png");
        int last = tour.Shots[^1].Frame;
        string[] args = ["--data-dir", data, "--seed", "5", "--window", $"{width}x{height}", "--script", script, "--frames", (last + 1).ToString(CultureInfo.InvariantCulture),
            "--screenshot", shot, "--shots", string.Join(",", tour.Shots.Select(s => s.Frame.ToString(CultureInfo.InvariantCulture)))];
        var result = run.Run(plain ? [.. args, "--plain-drawing"] : args);
        Assert.True(result.ExitCode == 0, result.Stderr);
        return [.. tour.Shots.Select(s => PngImage.Load(Path.Combine(run.Folder, $"{name}-{s.Frame}.png")))];
    }

    private static IEnumerable<Tour> Tours(Letterbox letterbox)
    {
        string Click(int frame, CanvasRect button)
        {
            var at = letterbox.ScreenToCanvas(letterbox.ColumnToScreen(new System.Numerics.Vector2(button.Centre.X, button.Centre.Y)));
            string point = string.Create(CultureInfo.InvariantCulture, $"{at.X:F1} {at.Y:F1}");
            return $"{frame} press {point}\n{frame + 1} release {point}";
        }

        string[] Lines(params string[] lines) => [.. lines.SelectMany(l => l.Split('\n'))];

        // From the main menu through the options and the credits to the new-game confirmation, and on
        // into the game it waits with, on a busy table.
        yield return new Tour("menus", data => SaveGame(data, Busy, score: 0, tutorial: false),
            Lines(
                Click(25, MenuLayout.MainOptions),
                Click(70, MenuLayout.OptionsCredits),
                "115 key escape", "120 key escape",
                Click(130, MenuLayout.MainNewGame),
                Click(175, MenuLayout.ConfirmationContinue)),
            [(20, "main menu"), (25 + Settle, "options"), (70 + Settle, "credits"), (130 + Settle, "new game confirmation"), (290, "play")]);
        yield return new Tour("bonus", data => SaveGame(data, Busy, score: Bonus.ScoreStep, tutorial: false),
            Lines(Click(5, MenuLayout.MainContinue)),
            [(120, "bonus menu")]);
        yield return new Tour("over", data => SaveGame(data, Board.Full((9, 9, '.')), score: 0, tutorial: false),
            [
                .. Lines(Click(5, MenuLayout.MainContinue)),
                "80 key escape", "125 key escape",
                .. Enumerable.Range(0, 12).Select(i => $"{140 + 2 * i} key right"),
                .. Enumerable.Range(0, 10).Select(i => $"{170 + 2 * i} key up"),
                "200 key enter",
                "440 key escape",
            ],
            [(80 + Settle, "in-game menu"), (195, "play, a shape carried"), (420, "advert card"), (440 + Settle, "game over")]);
        yield return new Tour("tutorial", _ => { },
            Lines(Click(5, MenuLayout.MainNewGame)),
            [(60, "tutorial")]);
    }

    private static readonly string[] Busy =
    [
        "RRb...GG..",
        "R....gG..y",
        "..LL...OO.",
        "..Ll....O.",
        "P.....W...",
        "PP...WWw..",
        "p..Y......",
        "...YY..BB.",
        ".r......B.",
        "RR..o..OOO",
    ];

    /// <summary>A game waiting in <paramref name="data"/> with this board and score, a one-block shape in hand.</summary>
    private static void SaveGame(string data, string[] board, int score, bool tutorial)
    {
        var lab = new LabHarness(seed: 2, dataFolder: data, presetSettings: s => s.SetString("TUTORIAL", tutorial ? "true" : "false"));
        lab.StartGame();
        lab.OneDropFromTheEnd();
        Board.Apply(lab, board);
        lab.Progress.playerScore = score;
        lab.Pool.SaveGameData();
    }

    /// <summary>The peak signal-to-noise ratio of two pictures of one size, over their colour channels.</summary>
    private static double Psnr(PngImage a, PngImage b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        double sum = 0;
        long samples = 0;
        for (int i = 0; i < a.Rgba.Length; i += 4)
            for (int c = 0; c < 3; c++)
            {
                double d = a.Rgba[i + c] - b.Rgba[i + c];
                sum += d * d;
                samples++;
            }
        return sum == 0 ? double.PositiveInfinity : 10 * Math.Log10(255.0 * 255.0 / (sum / samples));
    }
}
