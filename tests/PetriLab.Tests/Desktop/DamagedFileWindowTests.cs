/*
 * Plays a short seeded game in the real program to fill a data folder, spoils one file there, then
 * runs the program again on the same folder. The outcome is read from that second run's error
 * output, its log or the files left behind, and from the state it dumps as JSON. One run object
 * owns the folder for both launches, so saving must come first, then the damage, then the dumping
 * run.
 */
using System.Globalization;
using System.Text.Json;
using PetriLab.Engine;
using PetriLab.Persistence;
using PetriLab.Planner;
using PetriLab.Scenes;

namespace PetriLab.Tests.Desktop;

/// <summary>The real program started on a data folder with one damaged file: it tells of it once and plays on.</summary>
[Collection(WindowCollection.Name)]
public sealed class DamagedFileWindowTests : IDisposable
{
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>Leaves a game in play in the data folder, as a player who closes the window does.</summary>
    private void SaveAGame()
    {
        var result = run.Run("--autoplay", "1", "--seed", "5", "--frames", "240");
        Assert.True(result.ExitCode == 0, result.Stderr);
        // Guards the setup: a missing save is reported here by name, before a test tries to damage
        // it.
        Assert.All([SaveSystem.PlayerFile, SaveSystem.TableFile, SaveSystem.PlayersBlocksFile],
            file => Assert.True(File.Exists(Path.Combine(run.DataDir, file)), file));
    }

    private void CutInHalf(string file)
    {
        string path = Path.Combine(run.DataDir, file);
        byte[] bytes = File.ReadAllBytes(path);
        // Integer division rounds down, so 101 bytes become 50: the file still exists and starts
        // as before, but breaks off midway.
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
    }

    private (ProgramRun.Result Result, JsonElement State) RunAndDump(params string[] args)
    {
        string dump = Path.Combine(run.Folder, "state.json");
        var result = run.Run([.. args, "--dump-state", dump]);
        Assert.True(result.ExitCode == 0, result.Stderr);
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        // The clone outlives the document, which is disposed on return; the bare root element
        // would be unreadable by the caller.
        return (result, state.RootElement.Clone());
    }

    [Theory]
    [InlineData(SaveSystem.PlayerFile)]
    [InlineData(SaveSystem.TableFile)]
    [InlineData(SaveSystem.PlayersBlocksFile)]
    public void A_damaged_save_file_is_told_once_and_the_continued_game_plays_on(string file)
    {
        SaveAGame();
        CutInHalf(file);

        var (result, state) = RunAndDump("--autoplay", "1", "--seed", "5", "--frames", "240");

        // Exactly one line may name the file: silence fails the test as surely as a repeated
        // warning.
        Assert.Single(result.StderrLines, l => l.Contains(file, StringComparison.Ordinal));
        Assert.Contains(run.LogLines(), l => l.StartsWith(FirstMoveLine.Prefix, StringComparison.Ordinal));
        var manager = state.GetProperty("gameManager");
        Assert.True(manager.GetProperty("gameIsStarts").GetBoolean() && manager.GetProperty("isGameState").GetBoolean(), manager.GetRawText());
    }

    [Fact]
    public void Damaged_settings_are_told_once_set_aside_and_leave_continue_with_nothing_to_continue()
    {
        SaveAGame();
        string settings = Path.Combine(run.DataDir, SettingsStore.FileName);
        byte[] damaged = [.. File.ReadAllBytes(settings)[..20]];
        File.WriteAllBytes(settings, damaged);
        string at = string.Create(CultureInfo.InvariantCulture, $"{MenuLayout.MainContinue.Centre.X:F1} {MenuLayout.MainContinue.Centre.Y:F1}");
        string script = Path.Combine(run.Folder, "continue.txt");
        // Press and release fall on successive frames at the same canvas point, which makes one
        // click on the menu's continue button.
        File.WriteAllLines(script, [$"1 press {at}", $"2 release {at}"]);

        var (result, state) = RunAndDump("--script", script, "--frames", "90");

        Assert.Single(result.StderrLines, l => l.Contains(SettingsStore.FileName, StringComparison.Ordinal));
        // The damaged bytes must survive unchanged under the new name.
        Assert.Equal(damaged, File.ReadAllBytes(settings + ".damaged"));
        // The three save files are still whole here, yet the click must leave the menu open and
        // start no game.
        Assert.True(state.GetProperty("panels").GetProperty("mainMenu").GetBoolean());
        Assert.False(state.GetProperty("gameManager").GetProperty("gameIsStarts").GetBoolean());
    }
}
