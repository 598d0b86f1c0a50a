using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using PetriLab.Scenes;
using Xunit.Abstractions;

namespace PetriLab.Tests.Desktop;

/// <summary>
/// The program's real sound output, recorded by the sound library's own wave writer in place of a
/// sound device, with the music switched off so that only the effects sound.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SoundOutputTests(ITestOutputHelper output) : IDisposable
{
    private const string Seed = "11";
    // The second run continues the game the first one saved, at the end of its fade.
    private const int PressFrame = 200 + ProgramRun.MenuContinueDelay;
    private const double Window = 0.02;
    private const double Quiet = 1e-4;
    private const double Loud = 0.004;

    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("", true)]
    [InlineData("true", false)]
    public void A_dropped_shape_is_heard_unless_effects_are_off(string sfx, bool heard)
    {
        var hand = GameInPlay();
        SetSettings(("MUSIC", "true"), ("SFX", sfx));
        string wave = Path.Combine(run.Folder, "out.wav");
        string config = Path.Combine(run.Folder, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers=wave\n[wave]\nfile={wave}\n");
        run.Environment["ALSOFT_CONF"] = config;
        string after = Path.Combine(run.Folder, "after.json");

        // Frames run faster than real time; the ones after the drop give the writer time to record it.
        var result = run.Run([.. run.ContinueGameByMenu(DropScript(hand, new Vector2(4, 5))), "--frames", (PressFrame + 300).ToString(), "--seed", Seed, "--dump-state", after]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        using (var end = JsonDocument.Parse(File.ReadAllText(after)))
            Assert.Contains(end.RootElement.GetProperty("cells").EnumerateArray(), c => c.GetProperty("name").GetString() != "Block_Blank");
        Assert.True(File.Exists(wave), "nothing was recorded: " + result.Stderr);
        var rms = WaveRecording.Load(wave).WindowRms(Window);
        if (!heard)
        {
            output.WriteLine($"loudest window of {Window} s: {rms.Max():F6} rms over {rms.Length * Window:F2} s");
            Assert.True(rms.Max() < Quiet, $"the recording is not silent (loudest window {rms.Max():F4})");
            return;
        }
        // The drop is the last sound to start after a fifth of a second of silence.
        int before = (int)(0.2 / Window);
        int onset = Enumerable.Range(before, Math.Max(0, rms.Length - before)).LastOrDefault(
            k => rms[k] > Loud && rms[(k - before)..k].All(r => r < Quiet), -1);
        Assert.True(onset >= 0, $"no sound starts after a quiet stretch; windows: {string.Join(' ', rms.Select(r => r.ToString("F4", CultureInfo.InvariantCulture)))}");
        double soundRms = rms[onset..Math.Min(rms.Length, onset + 5)].Average();
        output.WriteLine($"sound starts {onset * Window:F2} s into the recording: {soundRms:F4} rms for 0.1 s after, {rms[(onset - before)..onset].Max():F6} at most for 0.2 s before");
        Assert.True(soundRms > Loud, $"the tenth of a second after the drop is nearly silent ({soundRms:F4})");
    }

    /// <summary>A game with its hand dealt, left saved in the data folder so that the next run goes on with it; gives the dumped hand.</summary>
    private JsonElement GameInPlay()
    {
        string before = Path.Combine(run.Folder, "before.json");
        Assert.Equal(0, run.Run([.. run.StartGameByMenu(), "--frames", (PressFrame - 1).ToString(), "--seed", Seed, "--dump-state", before]).ExitCode);
        using var start = JsonDocument.Parse(File.ReadAllText(before));
        return start.RootElement.GetProperty("hand").Clone();
    }

    private void SetSettings(params (string key, string value)[] values)
    {
        string path = Path.Combine(run.DataDir, "settings.json");
        var settings = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        foreach (var (key, value) in values) settings[key] = value;
        File.WriteAllText(path, settings.ToJsonString());
    }

    /// <summary>Picks piece 0 of the dumped hand where it rests, carries it onto <paramref name="cell"/> and lets go.</summary>
    private static string[] DropScript(JsonElement hand, Vector2 cell)
    {
        var rest = World(hand.GetProperty("pieces")[0]);
        var picked = LabLayout.CanvasOf(new Vector3(rest, 0));
        var nudged = LabLayout.CanvasOf(new Vector3(rest + new Vector2(0.1f, 0.1f), 0));
        var onTable = LabLayout.CanvasOf(new Vector3(cell, 0));
        return
        [
            $"{PressFrame} press {C(picked.X)} {C(picked.Y)}",
            $"{PressFrame + 3} move {C(nudged.X)} {C(nudged.Y)}",
            $"{PressFrame + 6} move {C(onTable.X)} {C(onTable.Y)}",
            $"{PressFrame + 12} release",
        ];
    }

    private static Vector2 World(JsonElement e) =>
        new(e.GetProperty("world").GetProperty("x").GetSingle(), e.GetProperty("world").GetProperty("y").GetSingle());

    private static string C(float v) => v.ToString("F1", CultureInfo.InvariantCulture);
}
