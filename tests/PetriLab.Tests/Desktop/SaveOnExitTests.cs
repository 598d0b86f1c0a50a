using System.Globalization;
using System.Numerics;
using System.Text.Json;
using PetriLab.Engine;
using PetriLab.Persistence;
using PetriLab.Rules;
using PetriLab.Scenes;

namespace PetriLab.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class SaveOnExitTests : IDisposable
{
    // The continued run reads the game at the end of its fade and plays the same drag as before.
    private const int PressFrame = 200 + ProgramRun.MenuContinueDelay;

    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    private static Vector2 World(JsonElement e) =>
        new(e.GetProperty("world").GetProperty("x").GetSingle(), e.GetProperty("world").GetProperty("y").GetSingle());

    private static string C(float v) => v.ToString("F1", CultureInfo.InvariantCulture);

    private static string[] Cells(JsonElement state) =>
        [.. state.GetProperty("cells").EnumerateArray().Select(c => c.GetProperty("name").GetString()!)];

    private static string Shape(JsonElement state, string which)
    {
        var shape = state.GetProperty(which);
        if (shape.ValueKind != JsonValueKind.Object) return "none";
        return shape.GetProperty("kind").GetString() + ": " +
            string.Join(", ", shape.GetProperty("pieces").EnumerateArray().Select(p => p.GetProperty("key").GetString()));
    }

    private static string Counters(JsonElement state) => state.GetProperty("counters").GetRawText();

    private JsonDocument Dump(string name, params string[] args)
    {
        string path = Path.Combine(run.Folder, name + ".json");
        var result = run.Run([.. args, "--dump-state", path]);
        Assert.True(result.ExitCode == 0, result.Stderr);
        return JsonDocument.Parse(File.ReadAllText(path));
    }

    /// <summary>A drag of the hand shape onto the table that lets go at the frame before the limit: the turn has only begun when the program ends.</summary>
    private string[] DragScript(JsonElement before)
    {
        var hand = before.GetProperty("hand");
        var rest = World(hand.GetProperty("pieces")[0]);
        var picked = LabLayout.CanvasOf(new Vector3(rest, 0));
        var nudged = LabLayout.CanvasOf(new Vector3(rest + new Vector2(0.1f, 0.1f), 0));
        var onTable = LabLayout.CanvasOf(new Vector3(4, 5, 0));
        return run.ContinueGameByMenu(
            $"{PressFrame} press {C(picked.X)} {C(picked.Y)}",
            $"{PressFrame + 3} move {C(nudged.X)} {C(nudged.Y)}",
            $"{PressFrame + 6} move {C(onTable.X)} {C(onTable.Y)}",
            $"{PressFrame + 12} release");
    }

    [Fact]
    public void A_game_ended_in_the_middle_of_a_turn_continues_at_the_next_launch_as_it_was()
    {
        using var before = Dump("before", [.. run.StartGameByMenu(), "--frames", (PressFrame - 1).ToString(), "--seed", "11"]);
        // The first run's save files describe the game dealt so far; the second run plays on from them.
        var script = DragScript(before.RootElement);
        using var ended = Dump("ended", [.. script, "--frames", (PressFrame + 14).ToString(), "--seed", "12"]);
        Assert.Contains(Cells(ended.RootElement), name => name != ColourNames.BlockBlank);

        using var continued = Dump("continued", [.. run.ContinueGameByMenu(), "--frames", (60 + ProgramRun.MenuContinueDelay).ToString(), "--seed", "13"]);

        var state = continued.RootElement;
        Assert.Equal(Cells(ended.RootElement), Cells(state));
        Assert.Equal(Counters(ended.RootElement), Counters(state));
        // The shape was dropped; the waiting one is the hand shape now, and a new one waits.
        Assert.Equal(Shape(ended.RootElement, "waiting"), Shape(state, "hand"));
        Assert.NotEqual("none", Shape(state, "waiting"));
        Assert.True(state.GetProperty("gameManager").GetProperty("gameIsStarts").GetBoolean());
    }

    [Fact]
    public void A_game_ended_by_sigterm_is_saved_first_and_continues_at_the_next_launch()
    {
        if (OperatingSystem.IsWindows()) return;
        string dump = Path.Combine(run.Folder, "ended.json");
        using (var program = run.Start([.. run.StartGameByMenu(), "--seed", "5", "--dump-state", dump]))
        {
            // A scripted run logs no window line; its start is enough, the saved shapes tell the rest.
            if (!program.WaitForLine(line => line.StartsWith("Petri Lab: ", StringComparison.Ordinal), out _))
                Assert.Fail("the program never started: " + program.WaitForExit().Stderr);
            // The deals log nothing: the shapes file itself tells when the hand shape is out.
            var log = new DebugLog(null, null);
            for (int tries = 0; SaveSystem.LoadPlayerBlocks(run.DataDir, log)?.blockInPlayersHands_name is null; tries++)
            {
                if (tries == 600) Assert.Fail("no hand shape was ever saved");
                Thread.Sleep(50);
            }
            // Only the save made on the way out can bring the files back.
            foreach (var file in new[] { SaveSystem.PlayerFile, SaveSystem.TableFile, SaveSystem.PlayersBlocksFile })
                File.Delete(Path.Combine(run.DataDir, file));
            program.Signal(15);
            var result = program.WaitForExit();
            Assert.True(result.ExitCode == 0, result.Stderr);
        }
        using var ended = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.True(File.Exists(Path.Combine(run.DataDir, SaveSystem.PlayersBlocksFile)));

        using var continued = Dump("continued", [.. run.ContinueGameByMenu(), "--frames", (30 + ProgramRun.MenuContinueDelay).ToString(), "--seed", "6"]);

        var state = continued.RootElement;
        Assert.Equal(Cells(ended.RootElement), Cells(state));
        Assert.Equal(Shape(ended.RootElement, "hand"), Shape(state, "hand"));
        Assert.Equal(Shape(ended.RootElement, "waiting"), Shape(state, "waiting"));
        Assert.Equal(Counters(ended.RootElement), Counters(state));
    }
}
