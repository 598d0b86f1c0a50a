using Microsoft.Xna.Framework;
using PetriLab.Desktop.Rendering;
using PetriLab.Persistence;
using PetriLab.Rules;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Desktop;

/// <summary>
/// Nothing flashes more than three times a second over a large area: a quarter of the window, as
/// 341 × 256 is of 1024 × 768. Measured on the frames' draw lists, painted in software.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class FlashTests
{
    private const int FramesPerSecond = 60;
    private const float LargeArea = 0.25f;

    /// <summary>Lines one block short of a match, and the drops that clear them one by one.</summary>
    private static readonly string[] ReadyLines =
    [
        "..........", "..........", "..........", "YY.OO.PP..", "..........",
        "..........", "..........", "..........", "LL........", "RR.GG.BB..",
    ];

    private static readonly (int column, int row, string key)[] Drops =
        [(2, 0, "red"), (5, 0, "green"), (2, 6, "yellow"), (8, 0, "blue"), (5, 6, "orange"), (2, 1, "light_blue"), (8, 6, "perple")];

    /// <summary>Viruses of six colours, and where each is cured.</summary>
    private static readonly string[] Viruses =
    [
        "..........", "..........", "..r..g..b.", "..........", "..........",
        "..y..o..p.", "..........", "..........", "..........", "..........",
    ];

    private static readonly (int column, int row, GameColour colour)[] Cures =
    [
        (2, 7, ColourNames.Red), (5, 7, ColourNames.Green), (8, 7, ColourNames.Blue), (2, 4, ColourNames.Yellow),
        (5, 4, ColourNames.Orange), (8, 4, ColourNames.Purple),
    ];

    private sealed class Watch(LabHarness lab)
    {
        private readonly FrameRecorder recorder = new();
        private readonly LuminanceGrid grid = new();
        private float[] luminance = [];
        public FlashCount? Flashes { get; private set; }

        /// <summary>Runs and paints <paramref name="count"/> frames of a sixtieth of a second.</summary>
        public void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                lab.Frame(1.0 / FramesPerSecond);
                recorder.Record(lab.Scene);
                var picture = recorder.Show();
                if (Flashes is null)
                {
                    grid.Paint(picture, luminance = new float[picture.WindowWidth / LuminanceGrid.Spacing * (picture.WindowHeight / LuminanceGrid.Spacing)]);
                    Flashes = new FlashCount(grid.Count);
                }
                else grid.Paint(picture, luminance);
                Flashes.Add(luminance);
            }
        }
    }

    [Theory]
    [InlineData(false, 1024, 768)]
    [InlineData(true, 1024, 768)]
    [InlineData(false, 768, 1024)]
    [InlineData(true, 768, 1024)]
    public void A_game_of_many_clears_and_cures_never_flashes_more_than_three_times_a_second_over_a_quarter_of_the_window(bool reduced, int width, int height)
    {
        var lab = new LabHarness(3, presetSettings: s => s.SetSwitch(StoredSettings.ReducedMotion, reduced));
        lab.Scene.Camera.Letterbox.SetWindowSize(width, height);
        var watch = new Watch(lab);
        watch.Frames(2);
        lab.Game.RunGame();
        watch.Frames(4 * FramesPerSecond);
        // A quick player cures three viruses a second.
        Board.Apply(lab, Viruses);
        foreach (var (column, row, colour) in Cures)
        {
            lab.Progress.PotionCount(colour) = 1;
            var slot = lab.Slot(colour);
            lab.TakePotion(slot);
            lab.CarryPotionTo(slot, column, row);
            lab.Release();
            watch.Frames(FramesPerSecond / 3);
        }
        Assert.Equal(Cures.Length, lab.Progress.playerVirusKills);
        watch.Frames(3 * FramesPerSecond);
        for (int round = 0; round < 2; round++)
        {
            Board.Apply(lab, ReadyLines);
            foreach (var (column, row, key) in Drops)
            {
                lab.PutInHand("Block_04");
                lab.SetHandKeys(key);
                lab.DropHandOn(column, row);
                watch.Frames(FramesPerSecond * 5 / 2);
            }
        }
        Assert.True(lab.Progress.playerScore >= 2 * Drops.Length * 15, $"only {lab.Progress.playerScore} points: the lines did not clear");
        // Past 500 points the bonus menu dims the screen; a reward chosen flies and the play goes on.
        Assert.True(lab.Lab.Bonus.bonusMenuIsActive, "the bonus menu did not open");
        lab.Lab.Bonus.Button_01();
        watch.Frames(3 * FramesPerSecond);
        // With no potion nor research left to help, the last free cell filled ends the game.
        foreach (var colour in ColourNames.PotionOrder) lab.Progress.PotionCount(colour) = 0;
        lab.Progress.player_Research = 0;
        lab.OneDropFromTheEnd();
        lab.DropHandOn(9, 9);
        watch.Frames(4 * FramesPerSecond);
        Assert.True(lab.Lab.CanvasManager.go_panelGameOver.ActiveInHierarchy, "the game did not end");

        int most = watch.Flashes!.MostFlashesShared(FramesPerSecond, LargeArea);
        Assert.True(most <= 3, $"{most} flashes in a second over a quarter of the window");
    }

    [Fact]
    public void The_measure_sees_a_window_blinking_five_times_a_second()
    {
        var list = new DrawList();
        var grid = new LuminanceGrid();
        FlashCount? flashes = null;
        var luminance = new float[1024 / LuminanceGrid.Spacing * (768 / LuminanceGrid.Spacing)];
        for (int frame = 0; frame < 2 * FramesPerSecond; frame++)
        {
            list.Begin(1024, 768, new Rectangle(0, 0, 1024, 768));
            // Half the window lit for six frames in every twelve.
            if (frame / 6 % 2 == 0) list.Add(DrawCommand.Stretched(null, new Rectangle(0, 0, 512, 768), new Color(200, 200, 200)));
            grid.Paint(list, luminance);
            (flashes ??= new FlashCount(grid.Count)).Add(luminance);
        }

        Assert.Equal(5, flashes!.MostFlashesShared(FramesPerSecond, LargeArea));
        Assert.Equal(0, flashes.MostFlashesShared(FramesPerSecond, 0.6f));
    }
}
