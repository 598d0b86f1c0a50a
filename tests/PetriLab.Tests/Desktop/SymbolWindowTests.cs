/*
 * Compares screenshots of three runs of the game: symbols on, symbols switched off by F2 during
 * play, and symbols off in the stored settings from the start. The runs share a seed and a frame
 * count, which is what lets their pictures be compared pixel by pixel. Shot does the run and
 * leaves a state dump beside the picture, from which the test learns where the hand pieces lie.
 */
using System.Text.Json;

namespace PetriLab.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class SymbolWindowTests : IDisposable
{
    private const string Seed = "7";
    private static readonly string Frames = (200 + ProgramRun.MenuStartDelay).ToString();

    /// <summary>
    /// Each run has its own data folder, so the setting that F2 stores in one cannot reach the
    /// others.
    /// </summary>
    private readonly ProgramRun on = new(), switched = new(), storedOff = new();

    public void Dispose()
    {
        on.Dispose();
        switched.Dispose();
        storedOff.Dispose();
    }

    /// <summary>A game started by the menu and shot at the same frame, with the script lines given.</summary>
    private static PngImage Shot(ProgramRun run, params string[] lines)
    {
        string shot = Path.Combine(run.Folder, "shot.png");
        var result = run.Run([.. run.StartGameByMenu(lines), "--frames", Frames, "--seed", Seed, "--screenshot", shot, "--dump-state", Path.Combine(run.Folder, "state.json")]);
        Assert.True(result.ExitCode == 0, result.Stderr);
        return PngImage.Load(shot);
    }

    [Fact]
    public void F2_takes_the_symbols_off_the_pieces_as_the_stored_switch_does_and_stores_it()
    {
        // The setting must be on disk before the program starts, and the folder may not exist
        // until then.
        Directory.CreateDirectory(storedOff.DataDir);
        File.WriteAllText(Path.Combine(storedOff.DataDir, "settings.json"), """{ "SYMBOLS": "false" }""");

        var withSymbols = Shot(on);
        var afterF2 = Shot(switched, "150 key F2");
        var startedOff = Shot(storedOff);

        using (var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(switched.DataDir, "settings.json"))))
            Assert.Equal("false", settings.RootElement.GetProperty("SYMBOLS").GetString());
        // Exact equality: F2 must leave no trace in the frame beyond what the stored switch gives.
        Assert.Equal(startedOff.Rgba, afterF2.Rgba);

        using var state = JsonDocument.Parse(File.ReadAllText(Path.Combine(on.Folder, "state.json")));
        foreach (var piece in state.RootElement.GetProperty("hand").GetProperty("pieces").EnumerateArray())
        {
            var window = piece.GetProperty("window");
            int cx = (int)window.GetProperty("x").GetSingle(), cy = (int)window.GetProperty("y").GetSingle();
            int differ = 0;
            // A square of 13 by 13 pixels about the piece's centre, 169 in all, of which at least
            // 41 must differ.
            for (int y = cy - 6; y <= cy + 6; y++)
                for (int x = cx - 6; x <= cx + 6; x++)
                    if (withSymbols.Pixel(x, y) != afterF2.Pixel(x, y)) differ++;
            Assert.True(differ > 40, $"the hand piece at ({cx}, {cy}) looks the same with and without its symbol ({differ} pixels differ)");
        }
    }
}
