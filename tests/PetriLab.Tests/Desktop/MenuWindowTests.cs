/*
 * Runs the built program as a process of its own through ProgramRun and judges it by what it
 * leaves behind: exit code, screenshot, state dump, log and save files. Two tests let it stop
 * after a set number of frames; the third starts it without waiting, watches its save files and
 * closes its window from outside. xUnit makes a new instance for each test, so each has its own
 * run, disposed afterwards.
 */
using System.Text.Json;
using PetriLab.Engine;
using PetriLab.Persistence;
using PetriLab.Scenes;

namespace PetriLab.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class MenuWindowTests : IDisposable
{
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>A short run on the menu in the stored language; gives the screenshot and the dump.</summary>
    private (PngImage shot, JsonDocument state) MainMenu(string language)
    {
        // A data folder per language keeps the settings and saves of the two runs apart.
        string data = Path.Combine(run.Folder, language);
        Directory.CreateDirectory(data);
        // The flag is stored as the text "true" or "false", not as a JSON boolean.
        File.WriteAllText(Path.Combine(data, "settings.json"), $$"""{ "LANGUAGE_ENG": "{{language}}" }""");
        string shot = Path.Combine(run.Folder, language + ".png"), dump = Path.Combine(run.Folder, language + ".json");
        var result = run.Run("--data-dir", data, "--frames", "20", "--seed", "3", "--screenshot", shot, "--dump-state", dump);
        Assert.True(result.ExitCode == 0, result.Stderr);
        // The caller owns the JsonDocument and must dispose it.
        return (PngImage.Load(shot), JsonDocument.Parse(File.ReadAllText(dump)));
    }

    /// <summary>
    /// Keeps the dump's order, which the menu test compares too, and drops buttons without a
    /// caption.
    /// </summary>
    private static string[] Captions(JsonElement state) =>
        [.. state.GetProperty("buttons").EnumerateArray().Select(b => b.GetProperty("text").GetString()!).Where(t => t.Length > 0)];

    /// <summary>The pixels of a canvas rectangle in a 540 x 960 window (half the canvas), every other one.</summary>
    private static List<uint> Pixels(PngImage image, CanvasRect rect)
    {
        var pixels = new List<uint>();
        // A rectangle from x 100 to 300 becomes 50 up to 150, which gives 50 samples in a row.
        for (int y = (int)(rect.Y / 2); y < (int)((rect.Y + rect.Height) / 2); y += 2)
            for (int x = (int)(rect.X / 2); x < (int)((rect.X + rect.Width) / 2); x += 2)
                pixels.Add(image.Pixel(x, y));
        return pixels;
    }

    [Fact]
    public void The_program_opens_on_the_main_menu_in_the_stored_language()
    {
        var (english, englishState) = MainMenu("true");
        var (russian, russianState) = MainMenu("false");
        using (englishState)
        using (russianState)
        {
            foreach (var (state, language) in new[] { (englishState, "english"), (russianState, "russian") })
            {
                var panels = state.RootElement.GetProperty("panels");
                Assert.True(panels.GetProperty("mainMenu").GetBoolean());
                Assert.False(panels.GetProperty("gameMode").GetBoolean() || panels.GetProperty("tutorialScreen").GetBoolean());
                Assert.Equal(language, state.RootElement.GetProperty("language").GetString());
            }
            Assert.Equal(["NEW GAME", "CONTINUE", "DAILY", "STATISTICS", "OPTIONS", "EXIT"], Captions(englishState.RootElement));
            Assert.Equal(["НОВАЯ ИГРА", "ПРОДОЛЖИТЬ", "ИГРА ДНЯ", "СТАТИСТИКА", "НАСТРОЙКИ", "ВЫХОД"], Captions(russianState.RootElement));
        }

        // The button is drawn (many shades of its gloss), and its caption differs between the languages.
        var button = MenuLayout.MainNewGame;
        Assert.True(Pixels(english, button).Distinct().Count() > 20, "the NEW GAME button is not drawn");
        // Both runs share seed and frame count, so the stored language is the setting in which
        // they differ.
        Assert.NotEqual(Pixels(english, button), Pixels(russian, button));
        Assert.NotEqual(Pixels(english, MenuLayout.MainLanguage), Pixels(russian, MenuLayout.MainLanguage));
    }

    [Fact]
    public void A_game_started_by_new_game_on_the_menu_is_in_play_with_its_menu_button()
    {
        string dump = Path.Combine(run.Folder, "state.json");

        var result = run.Run([.. run.StartGameByMenu(), "--frames", "200", "--seed", "4", "--dump-state", dump]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var root = state.RootElement;
        Assert.False(root.GetProperty("panels").GetProperty("mainMenu").GetBoolean());
        Assert.True(root.GetProperty("panels").GetProperty("gameMode").GetBoolean());
        Assert.True(root.GetProperty("gameManager").GetProperty("gameIsStarts").GetBoolean());
        Assert.Equal(JsonValueKind.Object, root.GetProperty("hand").ValueKind);
        Assert.Contains(root.GetProperty("buttons").EnumerateArray(), b => b.GetProperty("name").GetString() == "MenuButton_GameMode");
    }

    [Fact]
    public void Closing_the_window_leaves_as_exit_does_and_keeps_the_game()
    {
        if (WindowCloser.Unavailable) return; // needs the display the program runs on
        using var program = run.Start([.. run.StartGameByMenu(), "--seed", "5"]);
        // The game is in play once a shape in hand has been saved.
        var log = new DebugLog(null, null);
        // Polls every 50 ms and gives up after 600 tries, about 30 seconds of waiting. A null
        // result and a save without a hand shape both count as not yet.
        for (int tries = 0; SaveSystem.LoadPlayerBlocks(run.DataDir, log)?.blockInPlayersHands_name is null; tries++)
        {
            if (tries == 600) Assert.Fail("no hand shape was ever saved");
            Thread.Sleep(50);
        }
        // With the file gone, finding it again at the end shows that it was written after this
        // point and isn't left over from an earlier save.
        File.Delete(Path.Combine(run.DataDir, SaveSystem.PlayerFile));

        WindowCloser.Close("Petri Lab");
        var result = program.WaitForExit();

        Assert.True(result.ExitCode == 0, result.Stderr);
        // Exactly one such line is expected, so closing the window must go through the exit path
        // once, not twice.
        Assert.Single(run.LogLines(), "Here we close aplication");
        Assert.True(File.Exists(Path.Combine(run.DataDir, SaveSystem.PlayerFile)), "the game was not saved on the way out");
    }
}
