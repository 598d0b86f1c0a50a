using System.Globalization;
using System.Numerics;
using System.Text.Json;
using PetriLab.Scenes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Desktop;

/// <summary>
/// A game lost in the window: a saved game one block from the end is continued by the menu, its
/// last block dropped by the pointer, and the game-over panel slides in over the table; Esc closes
/// the advert that follows, and MENU goes back to the main menu.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GameOverWindowTests : IDisposable
{
    private const string Seed = "2";
    // The drop comes once the continued game's shapes are in place, after the fade and the table's load.
    // Esc comes after the fit test, the final board on show and the advert that follows the panel.
    private const int PressFrame = ProgramRun.MenuContinueDelay + 60;
    private const int EscFrame = PressFrame + 300;

    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_last_drop_brings_the_game_over_panel_and_menu_leads_back_to_the_main_menu()
    {
        string over = Path.Combine(run.Folder, "over.json");
        var lines = new List<string>(SaveGameOneBlockFromTheEnd()) { $"{EscFrame} key Escape" };
        var result = run.Run([.. run.ContinueGameByMenu([.. lines]), "--frames", (EscFrame + 20).ToString(), "--seed", Seed,
            "--dump-state", over, "--screenshot", Path.Combine(run.Folder, "over.png")]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        using (var end = JsonDocument.Parse(File.ReadAllText(over)))
        {
            var root = end.RootElement;
            var panels = root.GetProperty("panels");
            Assert.True(panels.GetProperty("gameOver").GetBoolean());
            Assert.False(panels.GetProperty("gameMode").GetBoolean());
            Assert.False(root.GetProperty("ads").GetProperty("interstitialOpen").GetBoolean());
            Assert.Contains(root.GetProperty("buttons").EnumerateArray(), b => b.GetProperty("text").GetString() == "MENU");
        }
        var log = File.ReadAllText(Path.Combine(run.DataDir, "petrilab.log"));
        Assert.Contains("AdsManager.ShowInterstitial ", log);
        Assert.Contains("[Ads] OnInterstitialAdClosedEvent event received", log);

        string back = Path.Combine(run.Folder, "back.json");
        var menu = MenuLayout.GameOverMenu.Centre;
        lines = [.. SaveGameOneBlockFromTheEnd(), $"{EscFrame} key Escape", $"{EscFrame + 10} press {C(menu.X)} {C(menu.Y)}", $"{EscFrame + 11} release"];
        result = run.Run([.. run.ContinueGameByMenu([.. lines]), "--frames", (EscFrame + 20).ToString(), "--seed", Seed, "--dump-state", back]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        using var menuDump = JsonDocument.Parse(File.ReadAllText(back));
        var shown = menuDump.RootElement.GetProperty("panels");
        Assert.True(shown.GetProperty("mainMenu").GetBoolean());
        Assert.False(shown.GetProperty("gameOver").GetBoolean());
    }

    /// <summary>
    /// Saves, in the run's data folder, a table full but for its top right cell, with a one-block
    /// shape in hand that fills it and no potion or research point to go on with; gives the script
    /// lines of the drop.
    /// </summary>
    private string[] SaveGameOneBlockFromTheEnd()
    {
        Directory.CreateDirectory(run.DataDir);
        var lab = new LabHarness(seed: 2, dataFolder: run.DataDir);
        lab.StartGame();
        lab.OneDropFromTheEnd();
        lab.Pool.SaveGameData();

        var rest = lab.Hand.Pieces[0].GameObject.Position;
        var picked = LabLayout.CanvasOf(rest);
        var nudged = LabLayout.CanvasOf(rest + new Vector3(0.1f, 0.1f, 0));
        var gap = LabLayout.CanvasOf(lab.Cell(9, 9).GameObject.Position);
        return
        [
            $"{PressFrame} press {C(picked.X)} {C(picked.Y)}",
            $"{PressFrame + 3} move {C(nudged.X)} {C(nudged.Y)}",
            $"{PressFrame + 6} move {C(gap.X)} {C(gap.Y)}",
            $"{PressFrame + 12} release",
        ];
    }

    private static string C(float v) => v.ToString("F1", CultureInfo.InvariantCulture);
}
