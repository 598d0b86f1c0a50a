/*
 * Prepares saved games and input scripts for pictures, and checks each saved game in a LabHarness.
 * A test empties its data folder, lets a first harness fill it, opens a copy in a second harness
 * for the checks, and calls Write last. The scripts are only written here, not played, so where a
 * check repeats a scripted step it does so through the harness. Target decides where the data
 * goes: to the named folder, where it stays, or to a scratch folder that Dispose deletes. Copies
 * for checking go to scratch in both cases.
 */
using System.Globalization;
using System.Numerics;
using PetriLab.Engine;
using PetriLab.Field;
using PetriLab.Rules;
using PetriLab.Scenes;
using PetriLab.Tests.Desktop;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Docs;

/// <summary>
/// The games the README's screenshots show, each prepared as a data folder (settings and, where a
/// game goes on, its save files) and a script for the program. Each test checks that its folder
/// brings back what the picture is meant to show. When PETRILAB_SHOTS names a folder, each setup is
/// written there as NAME/data, NAME/script.txt and NAME/frames, for docs/screenshots.sh.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class ScreenshotSetupTests : IDisposable
{
    /// <summary>
    /// Null when the variable is not set; DataOf then falls back to scratch and Write does nothing,
    /// so the tests still run as plain checks.
    /// </summary>
    private static readonly string? Target = Environment.GetEnvironmentVariable("PETRILAB_SHOTS");

    // The drop or the drag starts once the continued game's shapes are in place.
    private const int PlayFrame = ProgramRun.MenuContinueDelay + 60;

    /// <summary>
    /// Ten rows of ten cells, top row first: cell (5, 3), column then row from the bottom, is the O
    /// in the seventh string. Board.Read returns the same form, so a restored table can be compared
    /// with this array directly.
    /// </summary>
    private static readonly string[] PlayBoard =
    [
        "..........",
        "...p......",
        "..RR...b..",
        ".GGr..BB..",
        ".G....Y...",
        "....OO.Y..",
        "..l..O..W.",
        ".LL.....Ww",
        "..o..PP...",
        "GG..YYPR..",
    ];

    /// <summary>
    /// The random part keeps test instances from sharing a folder. Nothing is created until Folder
    /// is called.
    /// </summary>
    private readonly string scratch = Path.Combine(Path.GetTempPath(), "petrilab-shots-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Delete throws on a missing folder, which is what a test that failed before preparing
        // anything would leave.
        if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
    }

    private string DataOf(string shot) => Path.Combine(Target ?? scratch, shot, "data");

    [Fact]
    public void Main_menu_shows_the_stored_records()
    {
        string data = DataOf("main-menu");
        new LabHarness(dataFolder: Folder(data), presetSettings: s => Records(s, 1240, 12, symbols: false)).Frame();

        // This harness is given no records, so the 1240 on the menu has to come from the copied
        // folder.
        var lab = new LabHarness(dataFolder: Copy(data));
        lab.Frames(3);
        Assert.Equal("1240", lab.Lab.CanvasManager.playerBestScore_MainMenu.Text);
        Write("main-menu", [], 90);
    }

    /// <summary>The play pictures' game: the play board with its potion blocks, counters and stock, saved in <paramref name="data"/>.</summary>
    private static LabHarness SavedPlay(string data)
    {
        var lab = new LabHarness(seed: 7, dataFolder: Folder(data), presetSettings: s => Records(s, 2000, 20, symbols: true));
        lab.StartGame();
        // The three pairs are the cells that become potion blocks; they must be filled cells of
        // the board.
        Board.Apply(lab, PlayBoard, (5, 3), (6, 5), (1, 2));
        lab.Progress.playerScore = 420;
        lab.Progress.playerVirusKills = 7;
        lab.Progress.player_Research = 2;
        // PotionCount returns a reference, so assigning to it sets the stock itself.
        foreach (var (colour, count) in new[] { (ColourNames.Red, 2), (ColourNames.Green, 1), (ColourNames.Blue, 3), (ColourNames.Purple, 1) })
            lab.Progress.PotionCount(colour) = count;
        // The save comes after the changes above, since the files hold only what was set by then.
        lab.Pool.SaveGameData();
        return lab;
    }

    [Fact]
    public void Play_continues_a_table_with_viruses_and_potion_blocks_and_the_hand_shape_carried()
    {
        string data = DataOf("play");
        var lab = SavedPlay(data);
        var rest = lab.Hand.Pieces[0].GameObject.Position;
        var over = lab.Cell(6, 8).GameObject.Position;

        var again = Continued(data);
        Assert.Equal(PlayBoard, Board.Read(again));
        // The board's letters look the same with or without a potion, so the potion blocks are
        // counted separately, against the three cells SavedPlay marks.
        Assert.Equal(3, again.Table.blocks_PlayableArea.Count(o => o.RequireComponent<TableBlock>().isPotion));
        Write("play", Drag(rest, over, release: false), PlayFrame + 30);
    }

    [Fact]
    public void Play_in_a_landscape_window_shows_the_table_at_full_height_and_the_panel_beside_it()
    {
        string data = DataOf("play-landscape");
        SavedPlay(data);

        // The positions below are taken from this continued game and not from the saved one,
        // because its camera knows the landscape window and so where the shifted table appears.
        var again = Continued(data, Landscape);
        Assert.Equal(PlayBoard, Board.Read(again));
        Assert.True(again.Scene.Camera.Letterbox.Landscape);
        var camera = again.Scene.Camera;
        var rest = again.Hand.Pieces[0].GameObject.Position;
        var over = again.Cell(6, 8).GameObject.Position;
        Write("play-landscape", DragIn(camera, rest, over), PlayFrame + 30, Landscape);
    }

    [Fact]
    public void Main_menu_in_a_landscape_window_stands_in_the_middle()
    {
        string data = DataOf("main-menu-landscape");
        new LabHarness(dataFolder: Folder(data), presetSettings: s => Records(s, 1240, 12, symbols: false)).Frame();

        var lab = new LabHarness(dataFolder: Copy(data));
        lab.Scene.Camera.Letterbox.SetWindowSize(Landscape.Width, Landscape.Height);
        lab.Frames(3);
        // The button is measured against the centre of the canvas's column, to two decimals, so
        // the test holds for whatever place the letterbox gives that column.
        Assert.Equal(lab.Scene.Camera.Letterbox.Column.Centre.X, lab.Lab.CanvasManager.Start_Button.RequireComponent<WidgetRect>().GetCanvasRect().Centre.X, 2);
        Write("main-menu-landscape", [], 90, Landscape);
    }

    [Fact]
    public void Bonus_menu_comes_back_open_in_russian()
    {
        string data = DataOf("bonus-menu");
        var lab = new LabHarness(seed: 4, dataFolder: Folder(data), presetSettings: s =>
        {
            Records(s, 2000, 20, symbols: false);
            s.SetString("LANGUAGE_ENG", "false");
        });
        lab.StartGame();
        // A score of 520 opens the bonus menu within three frames. No save is called here, so the
        // reopened menu depends on what the running game has stored by itself.
        lab.Progress.playerScore = 520;
        lab.Frames(3);
        Assert.True(lab.Lab.Bonus.bonusMenuIsActive);

        Assert.True(Continued(data).Lab.Bonus.bonusMenuIsActive);
        Write("bonus-menu", Click(MenuLayout.MainContinue.Centre, ProgramRun.MenuPressFrame), PlayFrame);
    }

    [Fact]
    public void Game_over_follows_the_last_drop_with_both_records_crowned()
    {
        string data = DataOf("game-over");
        // The records are set below the score and kills given further down, 300 against 480 and 10
        // against 12, so that both are beaten and both crowns show.
        var lab = new LabHarness(seed: 2, dataFolder: Folder(data), presetSettings: s => Records(s, 300, 10, symbols: false));
        lab.StartGame();
        var rows = lab.OneDropFromTheEnd();
        lab.Progress.playerScore = 480;
        lab.Progress.playerVirusKills = 12;
        lab.Pool.SaveGameData();
        // Where the shape rests and the gap lies is read before the drop; the script needs both to
        // make the same last move in the program.
        var rest = lab.Hand.Pieces[0].GameObject.Position;
        var gap = lab.Cell(9, 9).GameObject.Position;

        var again = Continued(data);
        Assert.Equal(rows, Board.Read(again));
        // The game ends only if the right shape comes back in the hand, so this is checked before
        // the drop.
        Assert.Equal("Block_04", again.Hand.GameObject.Name);
        again.DropHandOn(9, 9);
        again.SecondsUntil(() => again.Game.gameIsOver);
        again.Frames(5);
        var over = again.Lab.CanvasManager.go_panelGameOver;
        Assert.True(over.FindChild("BestScoreCrown")!.ActiveSelf && over.FindChild("BestKillsCrown")!.ActiveSelf);
        // The house card comes first; Esc closes it, and the panel slides in.
        Write("game-over", [.. Drag(rest, gap, release: true), $"{PlayFrame + 300} key Escape"], PlayFrame + 430);
    }

    [Fact]
    public void Tutorial_opens_on_the_first_new_game()
    {
        string data = DataOf("tutorial");
        new LabHarness(dataFolder: Folder(data), presetSettings: s =>
        {
            Records(s, 0, 0, symbols: false);
            s.SetString("TUTORIAL", "true");
        }).Frame();

        var lab = new LabHarness(dataFolder: Copy(data), presetSettings: s => s.SetString("TUTORIAL", "true"));
        lab.Frame();
        lab.Click(MenuLayout.MainNewGame);
        lab.Frames(60);
        Assert.True(lab.Lab.CanvasManager.go_tutorial.ActiveInHierarchy);
        // Press and release fall on frames 1 and 2, which leaves 68 frames for the tutorial to
        // appear, a little more than the 60 waited above.
        Write("tutorial", Click(MenuLayout.MainNewGame.Centre, 1), 70);
    }

    private static void Records(SettingsStore s, int score, int kills, bool symbols)
    {
        s.SetInt("HighScore", score);
        s.SetInt("VirusKills", kills);
        s.SetString("SYMBOLS", symbols ? "true" : "false");
    }

    private static string Folder(string path)
    {
        // Clears whatever an earlier run left, so old save files cannot mix with the new ones. It
        // deletes recursively, so pass only paths this class owns.
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>A copy of a prepared data folder, so that checking it leaves the folder as the program will find it.</summary>
    private string Copy(string data)
    {
        // The folder passed in always ends in "data", so the shot's name is taken from its parent:
        // play/data becomes check-play. A second copy of the same shot replaces the first.
        string copy = Path.Combine(scratch, "check-" + Path.GetFileName(Path.GetDirectoryName(data)));
        Folder(copy);
        // Only files directly in the folder are copied, not subfolders.
        foreach (var file in Directory.GetFiles(data)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    /// <summary>The saved game in (a copy of) <paramref name="data"/> taken up again by the main menu's CONTINUE.</summary>
    private LabHarness Continued(string data, (int Width, int Height)? window = null)
    {
        // The seed differs from those of the saved games (7, 4 and 2), so a matching table must
        // have come from the files and not from dealing the same game again.
        var lab = new LabHarness(seed: 1, dataFolder: Copy(data));
        // The size must be set before the click, because InColumn reads the button's shift from
        // the letterbox.
        if (window is { } size) lab.Scene.Camera.Letterbox.SetWindowSize(size.Width, size.Height);
        lab.Frame();
        lab.Click(InColumn(lab.Scene.Camera.Letterbox, MenuLayout.MainContinue));
        // Gives the change from menu to game time to finish, so callers find the table and hand in
        // place.
        lab.Advance(2.2);
        lab.Frames(70);
        return lab;
    }

    /// <summary>The window of the landscape pictures: a laptop's 16:10.</summary>
    private static readonly (int Width, int Height) Landscape = (1280, 800);

    /// <summary>A menu control where the canvas's column puts it.</summary>
    private static CanvasRect InColumn(Letterbox letterbox, CanvasRect control) =>
        control with { X = control.X + letterbox.Column.X };

    /// <summary>As <see cref="Drag"/>, in the canvas <paramref name="camera"/> shows, the hand shape left held.</summary>
    private static string[] DragIn(Camera camera, Vector3 from, Vector3 to)
    {
        var picked = camera.WorldToCanvas(new Vector2(from.X, from.Y));
        var nudged = camera.WorldToCanvas(new Vector2(from.X + 0.1f, from.Y + 0.1f));
        var there = camera.WorldToCanvas(new Vector2(to.X, to.Y));
        return
        [
            .. Click(InColumn(camera.Letterbox, MenuLayout.MainContinue).Centre, ProgramRun.MenuPressFrame),
            $"{PlayFrame} press {C(picked.X)} {C(picked.Y)}",
            $"{PlayFrame + 3} move {C(nudged.X)} {C(nudged.Y)}",
            $"{PlayFrame + 6} move {C(there.X)} {C(there.Y)}",
        ];
    }

    /// <summary>
    /// The release comes one frame after the press at the same point, so frame 1 gives a press on 1
    /// and a release on 2.
    /// </summary>
    private static string[] Click(Vector2 canvas, int frame) =>
        [$"{frame} press {C(canvas.X)} {C(canvas.Y)}", $"{frame + 1} release {C(canvas.X)} {C(canvas.Y)}"];

    /// <summary>CONTINUE, then the hand shape picked at <paramref name="from"/> and carried over <paramref name="to"/>, let go there or still held.</summary>
    private static string[] Drag(Vector3 from, Vector3 to, bool release)
    {
        var picked = LabLayout.CanvasOf(from);
        var nudged = LabLayout.CanvasOf(from + new Vector3(0.1f, 0.1f, 0));
        var there = LabLayout.CanvasOf(to);
        string[] lines =
        [
            .. Click(MenuLayout.MainContinue.Centre, ProgramRun.MenuPressFrame),
            $"{PlayFrame} press {C(picked.X)} {C(picked.Y)}",
            $"{PlayFrame + 3} move {C(nudged.X)} {C(nudged.Y)}",
            $"{PlayFrame + 6} move {C(there.X)} {C(there.Y)}",
        ];
        // Without the release line the script ends with the pointer down, so the shape is still
        // carried when the picture is taken.
        return release ? [.. lines, $"{PlayFrame + 12} release"] : lines;
    }

    private static void Write(string shot, string[] script, int frames, (int Width, int Height)? window = null)
    {
        // Writes nothing without a target. With one, the shot's folder already exists, because the
        // test has created its data folder inside it; Write does not create it.
        if (Target is null) return;
        var folder = Path.Combine(Target, shot);
        File.WriteAllLines(Path.Combine(folder, "script.txt"), script);
        File.WriteAllText(Path.Combine(folder, "frames"), frames.ToString(CultureInfo.InvariantCulture));
        // Portrait shots pass no window and get 540x960; the landscape ones come out as 1280x800.
        var size = window ?? (540, 960);
        File.WriteAllText(Path.Combine(folder, "window"), FormattableString.Invariant($"{size.Width}x{size.Height}"));
    }

    private static string C(float v) => v.ToString("F1", CultureInfo.InvariantCulture);
}
