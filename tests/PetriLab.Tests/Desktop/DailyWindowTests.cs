using System.Text.Json;

namespace PetriLab.Tests.Desktop;

/// <summary>The window's daily game takes its day from the host (--today here) and deals as the program seeded with that day's number does.</summary>
[Collection(WindowCollection.Name)]
public sealed class DailyWindowTests : IDisposable
{
    // Each run in a data folder of its own: the first one's game, saved at its end, would make the second's NEW GAME ask first.
    private readonly ProgramRun run = new(), other = new();

    public void Dispose()
    {
        run.Dispose();
        other.Dispose();
    }

    private static (string? daily, string hand, string waiting) Dumped(ProgramRun run, string[] args)
    {
        string dump = Path.Combine(run.Folder, $"state-{Guid.NewGuid():N}.json");
        var result = run.Run([.. args, "--frames", "200", "--dump-state", dump]);
        Assert.True(result.ExitCode == 0, result.Stderr);
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var root = state.RootElement;
        string Keys(string shape) => root.GetProperty(shape).GetProperty("kind").GetString() + " "
            + string.Join(",", root.GetProperty(shape).GetProperty("pieces").EnumerateArray().Select(p => p.GetProperty("key").GetString()));
        return (root.GetProperty("gameManager").GetProperty("dailyDate").GetString(), Keys("hand"), Keys("waiting"));
    }

    [Fact]
    public void Daily_takes_the_day_from_the_host_and_deals_as_that_day_s_seed()
    {
        var daily = Dumped(run, [.. run.StartDailyByMenu(), "--today", "2027-03-04", "--seed", "8"]);
        var seeded = Dumped(other, [.. other.StartGameByMenu(), "--seed", "20270304"]);

        Assert.Equal("2027-03-04", daily.daily);
        Assert.Null(seeded.daily);
        Assert.Equal((seeded.hand, seeded.waiting), (daily.hand, daily.waiting));
    }
}
