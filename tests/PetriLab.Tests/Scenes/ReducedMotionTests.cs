/*
 * Checks that the reduced-motion setting changes only what is drawn and never when the rules act.
 * The tests run the same scripted play with the setting on, and often also off, and sample it
 * after every frame: rule state must agree frame by frame, while pop-ups, bursts, viruses and
 * panels stay still or only fade. The Watch methods and PlayClears do the sampling for both
 * settings, so the two runs differ in nothing but the flag.
 */
using System.Numerics;
using PetriLab.Engine;
using PetriLab.Persistence;
using PetriLab.Rules;
using PetriLab.Scoring;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Scenes;

[Collection(SceneCollection.Name)]
public sealed class ReducedMotionTests
{
    private static readonly Vector3 Spot = new(4, 4, 0);

    /// <summary>
    /// The switch is stored before the scene is built, so it already holds for the first frame.
    /// </summary>
    private static LabHarness Lab(bool reduced, ulong seed = 3) =>
        new(seed, presetSettings: s => s.SetSwitch(StoredSettings.ReducedMotion, reduced));

    /// <summary>Lines one block short of a match, and the colour each gap wants.</summary>
    private static readonly string[] ReadyLines =
    [
        "..........", "..........", "..........", "..........", "..........",
        "..........", "..........", "..........", "YY........", "RR.GG.BB..",
    ];

    /// <summary>
    /// Row 0 is the last string of ReadyLines. Its "RR.GG.BB.." has gaps at columns 2, 5 and 8, and
    /// "YY........" above it wants yellow at column 2 of row 1.
    /// </summary>
    private static readonly (int column, int row, string key)[] Drops = [(2, 0, "red"), (5, 0, "green"), (2, 1, "yellow"), (8, 0, "blue")];

    /// <summary>Everything the rules decide, as it stands after a frame.</summary>
    private static string RulesState(LabHarness lab)
    {
        var p = lab.Progress;
        return string.Join("|", Board.Read(lab)) + $" {p.playerScore} {p.playerVirusKills} {p.player_Research}"
            + $" {p.player_Potion_Red_Quantaty} {p.player_Potion_Green_Quantaty} {p.player_Potion_Blue_Quantaty} {p.player_Potion_Yellow_Quantaty}"
            + $" {lab.Pool.go_activeBlockShape?.Name} {lab.Pool.go_waitingBlockShape?.Name} {lab.Settings.GetInt(StoredSettings.ActiveGames)}"
            + $" {lab.Pool.scoreList.Count(s => s.ActiveSelf)}";
    }

    /// <summary>Four drops that clear, each followed by the same frames; the rules' state after every frame.</summary>
    private static List<string> PlayClears(bool reduced)
    {
        var lab = Lab(reduced);
        lab.StartGame();
        Board.Apply(lab, ReadyLines);
        var states = new List<string>();
        foreach (var (column, row, key) in Drops)
        {
            // The dealt shape is replaced by a single piece of the wanted colour, so the drop
            // fills one gap and completes one line of three.
            lab.PutInHand("Block_04");
            lab.SetHandKeys(key);
            lab.DropHandOn(column, row);
            // 250 frames of 0.01 s give a turn 2.5 seconds to clear and deliver its potion before
            // the next drop; the four drops give 1,000 states.
            for (int frame = 0; frame < 250; frame++)
            {
                lab.Frame(0.01);
                states.Add(RulesState(lab));
            }
        }
        return states;
    }

    [Fact]
    public void The_turns_clear_count_and_deliver_on_the_same_frames_with_motion_reduced()
    {
        var full = PlayClears(reduced: false);
        var reduced = PlayClears(reduced: true);

        // Pins the end of the full run: an empty board, 60 points, no kills or research, and one
        // potion of each colour. Two runs that both failed to clear would agree with each other
        // but not with this.
        Assert.StartsWith(string.Join("|", Board.Empty) + " 60 0 0 1 1 1 1 ", full[^1]);
        Assert.True(full.Distinct().Count() > 12, "the turns changed too little to compare");
        for (int i = 0; i < full.Count; i++) Assert.True(full[i] == reduced[i], $"frame {i}: {full[i]} against {reduced[i]}");
    }

    [Fact]
    public void With_motion_reduced_a_dropped_piece_and_its_cleared_stand_in_keep_their_size()
    {
        var lab = Lab(reduced: true);
        lab.StartGame();
        lab.PutInHand("Block_02");
        // Three red pieces are a match by themselves, so the drop fills its cells and then clears
        // them with no help from the board.
        lab.Hand.LoadBlockShape("Block_02", "red", "red", "red", null);
        var (column, row, _) = lab.DropHandOn(3, 5)[0];
        var cell = lab.Cell(column, row);
        var rest = cell.table_EmptyBlock_Sprite.Size!.Value.X;
        var fading = cell.GameObject.GetChild(cell.GameObject.ChildCount - 1).RequireComponent<SpriteRenderer>();
        var alphas = new List<float>();
        bool filled = false, cleared = false;
        // The frame advances in the loop header, so the first look comes before any time has
        // passed, and the continue below still moves on.
        for (int i = 0; i < 100; i++, lab.Frame(0.01))
        {
            filled |= cell.go_filled_Block.ActiveSelf;
            // Counts as cleared only once the cell has been filled; before the drop lands it is
            // inactive too.
            cleared |= filled && !cell.go_filled_Block.ActiveSelf;
            Assert.Equal(rest, cell.table_FilledBlock_Sprite.Size!.Value.X);
            if (!fading.Enabled) continue;
            Assert.Equal(rest, fading.Size!.Value.X);
            alphas.Add(fading.Color.A);
        }

        Assert.True(filled && cleared, "the cell was not filled and then cleared");
        Assert.True(alphas.Count > 3, "the cleared look left no stand-in to fade");
        for (int i = 1; i < alphas.Count; i++) Assert.True(alphas[i] < alphas[i - 1], $"the stand-in does not fade at frame {i}");
    }

    /// <summary>Each frame while the pop-up is out: where its picture is drawn, at what scale and how opaque; and the frames it took.</summary>
    private static (List<(Vector3 at, float scale, float alpha)> seen, int potions) WatchPotion(bool reduced)
    {
        var lab = TableScene.Ready();
        lab.Scene.ReducedMotion = reduced;
        var score = lab.Pool.GetScore(Spot, false, true, false, false, "green")!.RequireComponent<Score>();
        var look = score.potionScoreRenderer;
        var seen = new List<(Vector3, float, float)>();
        for (int frame = 0; frame < 200 && score.GameObject.ActiveSelf; frame++)
        {
            lab.Frame();
            // The pop-up can end during the frame just run; its leftover look must not be recorded
            // as one more frame.
            if (!score.GameObject.ActiveSelf) break;
            // The drawn place is the object's own position plus the offset the scene adds for
            // drawing, so the position alone would not tell where the picture appears.
            var at = look.GameObject.Position + lab.Scene.DrawnOffset(look.GameObject);
            seen.Add((at, look.GameObject.LossyScale.X, look.Color.A));
        }
        return (seen, lab.Progress.player_Potion_Green_Quantaty);
    }

    [Fact]
    public void With_motion_reduced_a_potion_does_not_fly_but_shows_briefly_at_its_slot_and_arrives_on_the_same_frame()
    {
        var lab = TableScene.Ready();
        // Reads the slot's place from a pop-up in a scene of its own, so the two watched runs are
        // left undisturbed.
        var slot = lab.Pool.GetScore(Spot, false, true, false, false, "green")!.RequireComponent<Score>().GreenPotionSpot.Position;
        var (full, fullPotions) = WatchPotion(reduced: false);
        var (still, stillPotions) = WatchPotion(reduced: true);

        // The same number of frames and the same potion count mean that the delivery did not
        // shift, though nothing is seen to fly.
        Assert.Equal((full.Count, fullPotions), (still.Count, stillPotions));
        Assert.Equal(1, stillPotions);
        Assert.All(still, s => Assert.True(Vector3.Distance(s.at, Spot) < 1e-4f || Vector3.Distance(s.at, slot) < 1e-4f, $"drawn at {s.at}"));
        Assert.All(still, s => Assert.Equal(Score.RestScale, s.scale, 1e-4f));
        // Keeps the frames in which the picture is visible at the slot. A fully transparent one
        // there doesn't count as shown.
        var atSlot = still.Select((s, i) => (s, i)).Where(x => x.s.alpha > 0 && Vector3.Distance(x.s.at, slot) < 1e-4f).Select(x => x.i).ToList();
        Assert.NotEmpty(atSlot);
        // The slot picture may appear only in the last TargetSteps frames: with 60 frames and 10
        // steps, from index 50 on.
        Assert.True(atSlot[0] >= still.Count - ScoreFade.TargetSteps, $"shown at the slot from frame {atSlot[0]} of {still.Count}");
    }

    [Fact]
    public void With_motion_reduced_rising_points_stand_where_they_were_earned()
    {
        var lab = TableScene.Ready();
        lab.Scene.ReducedMotion = true;
        var score = lab.Pool.GetScore(Spot, true, false, false, false, "red_virus")!.RequireComponent<Score>();
        var look = score.go_superScore;
        int frames = 0;
        for (; frames < 200; frames++)
        {
            lab.Frame();
            if (!score.GameObject.ActiveSelf) break;
            Assert.Equal(Spot, look.Position + lab.Scene.DrawnOffset(look));
            Assert.Equal(Score.RestScale, look.LossyScale.X, 1e-4f);
        }
        // Bounds how long the points stay out, so they neither vanish at once nor outlast the
        // 200-frame loop.
        Assert.InRange(frames, 30, 60);
    }

    [Fact]
    public void With_motion_reduced_the_game_over_panel_stands_in_place_from_its_first_frame()
    {
        var lab = Lab(reduced: true);
        lab.StartGame();
        // Leaves the board one drop short of the end, so the drop at (9, 9) ends the game.
        lab.OneDropFromTheEnd();
        lab.DropHandOn(9, 9);
        var panel = lab.Lab.CanvasManager.rt_panelGameOver;
        int shown = 0;
        for (int frame = 0; frame < 400; frame++)
        {
            lab.Frame();
            // Frames before the panel shows are skipped; the count then makes sure that it was
            // seen for more than 10 frames.
            if (!panel.GameObject.ActiveInHierarchy) continue;
            shown++;
            Assert.Equal(0f, panel.DrawnAnchoredPosition(lab.Scene.DrawTicks).Y);
        }
        Assert.True(shown > 10, "the game-over panel never came");
    }

    /// <summary>Each frame while the burst of a virus cured at (3, 5) shows: its picture and how opaque it is.</summary>
    private static List<(string? picture, float alpha)> WatchBurst(bool reduced)
    {
        var lab = Lab(reduced);
        lab.StartGame();
        var rows = Enumerable.Repeat("..........", 10).ToArray();
        // Index 4 of ten rows counted from the top is row 5 from the bottom, so the virus is at
        // (3, 5).
        rows[4] = "...r......";
        Board.Apply(lab, rows);
        lab.Progress.player_Potion_Red_Quantaty = 1;
        var red = lab.Slot(ColourNames.Red);
        lab.TakePotion(red);
        lab.CarryPotionTo(red, 3, 5);
        // Letting go over the virus uses the potion, which sets off the burst watched below.
        lab.Input.Down = false;
        var burst = lab.Cell(3, 5).go_red_virus_expl;
        var look = burst.RequireComponent<SpriteRenderer>();
        var seen = new List<(string?, float)>();
        for (int frame = 0; frame < 100; frame++)
        {
            lab.Frame();
            if (burst.ActiveInHierarchy) seen.Add((look.DisplayedSprite()?.Name, look.Color.A));
        }
        return seen;
    }

    [Fact]
    public void With_motion_reduced_a_cured_virus_bursts_as_one_still_picture_that_fades_for_the_same_frames()
    {
        var full = WatchBurst(reduced: false);
        var still = WatchBurst(reduced: true);

        // The full run must change pictures; otherwise the single picture of the reduced run would
        // show no effect of the setting.
        Assert.True(full.Select(s => s.picture).Distinct().Count() > 1, "the burst did not play");
        Assert.Equal(full.Count, still.Count);
        Assert.Single(still.Select(s => s.picture).Distinct());
        for (int i = 1; i < still.Count; i++) Assert.True(still[i].alpha < still[i - 1].alpha, $"the burst does not fade at frame {i}");
    }

    /// <summary>
    /// The first case is the control: with full motion the virus must show more than one pose
    /// within the 100 frames.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void With_motion_reduced_a_virus_keeps_one_pose(bool reduced, bool still)
    {
        var lab = Lab(reduced);
        lab.StartGame();
        var rows = Enumerable.Repeat("..........", 10).ToArray();
        rows[4] = "...r......";
        Board.Apply(lab, rows);
        var look = lab.Cell(3, 5).table_FilledBlock_Sprite;
        var poses = new HashSet<string?>();
        for (int frame = 0; frame < 100; frame++, lab.Frame()) poses.Add(look.DisplayedSprite()?.Name);

        Assert.Equal(still, poses.Count == 1);
    }
}
