using System.Globalization;
using System.Text.Json.Nodes;
using PetriLab.Scenes;
using Xunit.Abstractions;

namespace PetriLab.Tests.Desktop;

/// <summary>
/// The sound levels in the program's real output, recorded by the sound library's wave writer in
/// place of a device: the effects (the options' opening sound) and the music (the theme at the main
/// menu), each alone, at the levels 100, 30 and 0.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SoundLevelOutputTests(ITestOutputHelper output)
{
    private const int ClickFrame = 60, Frames = 300;
    private const double Window = 0.02;
    private const double Quiet = 1e-4;

    [Theory]
    [InlineData("SOUND_VOLUME")]
    [InlineData("MUSIC_VOLUME")]
    public void A_level_of_30_is_quieter_than_100_and_0_is_silent(string key)
    {
        double full = Loudest(key, 100), low = Loudest(key, 30), none = Loudest(key, 0);
        output.WriteLine($"{key}: loudest window {full:F5} at 100, {low:F5} at 30, {none:F6} at 0");
        Assert.True(full > 10 * Quiet, $"nothing was heard at 100 ({full:F5})");
        Assert.True(low > Quiet && low < full * 0.6, $"30 is not clearly quieter than 100 ({low:F5} against {full:F5})");
        Assert.True(none < Quiet, $"0 is not silent ({none:F6})");
    }

    /// <summary>The loudest window of a run with only the sounds of <paramref name="key"/>'s kind on, at <paramref name="level"/>.</summary>
    private static double Loudest(string key, int level)
    {
        using var run = new ProgramRun();
        bool music = key == "MUSIC_VOLUME";
        Directory.CreateDirectory(run.DataDir);
        var settings = new JsonObject
        {
            ["TUTORIAL"] = "false",
            ["MUSIC"] = music ? "false" : "true",
            ["SFX"] = music ? "true" : "false",
            [key] = level,
        };
        File.WriteAllText(Path.Combine(run.DataDir, "settings.json"), settings.ToJsonString());
        string wave = Path.Combine(run.Folder, "out.wav");
        string config = Path.Combine(run.Folder, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers=wave\n[wave]\nfile={wave}\n");
        run.Environment["ALSOFT_CONF"] = config;
        string script = Path.Combine(run.Folder, "options.txt");
        var at = MenuLayout.MainOptions.Centre;
        string place = string.Create(CultureInfo.InvariantCulture, $"{at.X:F1} {at.Y:F1}");
        File.WriteAllLines(script, [$"{ClickFrame} press {place}", $"{ClickFrame + 1} release {place}"]);

        var result = run.Run("--script", script, "--frames", Frames.ToString(CultureInfo.InvariantCulture));

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.True(File.Exists(wave), "nothing was recorded: " + result.Stderr);
        return WaveRecording.Load(wave).WindowRms(Window).DefaultIfEmpty(0).Max();
    }
}
