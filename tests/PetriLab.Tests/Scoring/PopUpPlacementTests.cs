/*
 * Checks what a pooled score pop-up shows, where it stands and whether potions arrive. The first
 * test lends each kind, both fresh and reused, and looks for exactly one active picture. The
 * second plays a real match and compares the rectangles of the potion and points pop-ups through
 * Picture and Overlap until one of them goes. The last sends potions from the table's corners and
 * reads the count they add.
 */
using System.Numerics;
using PetriLab.Engine;
using PetriLab.Rules;
using PetriLab.Scoring;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Scoring;

[Collection(SceneCollection.Name)]
public sealed class PopUpPlacementTests
{
    public sealed record Kind(string Name, bool Super, bool Potion, bool Potion5, bool Research, string Color)
    {
        /// <summary>
        /// Gives each test row a readable name instead of the record's full list of values.
        /// </summary>
        public override string ToString() => Name;

        /// <summary>
        /// The flags are tried in order and the plain picture is what remains when none is set, so
        /// a row should set one flag at most.
        /// </summary>
        public SceneObject Child(Score s) =>
            Super ? s.go_superScore : Potion ? s.go_potionScore : Potion5 ? s.go_potion_5_Score : Research ? s.go_researchScore : s.go_simpleScore;
    }

    public static TheoryData<Kind, bool> Kinds()
    {
        var data = new TheoryData<Kind, bool>();
        Kind[] kinds =
        [
            new("plain", false, false, false, false, "red"),
            new("virus", true, false, false, false, "red_virus"),
            new("one potion", false, true, false, false, "green"),
            new("five potions", false, false, true, false, "blue"),
            new("research", false, false, false, true, "research"),
        ];
        foreach (var kind in kinds)
        {
            // Each kind runs once on a fresh pop-up and once on a used one, giving ten rows.
            data.Add(kind, false);
            data.Add(kind, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_lent_pop_up_shows_its_own_picture_and_no_other_from_its_first_frame(Kind kind, bool usedBefore)
    {
        var lab = TableScene.Ready();
        if (usedBefore)
        {
            lab.Pool.GetScore(new Vector3(2, 2, 0), false, false, false, false, "yellow");
            // Long enough for the yellow points to finish and return, so the next loan reuses the
            // same object with whatever picture state it kept.
            lab.Frames(45);
        }
        var score = lab.Pool.GetScore(new Vector3(4, 4, 0), kind.Super, kind.Potion, kind.Potion5, kind.Research, kind.Color)!.RequireComponent<Score>();
        Assert.Same(lab.Pool.scoreList[0], score.GameObject);

        // Drawn as the frame that lent it stands: no frame has run since.
        SceneObject[] children = [score.go_simpleScore, score.go_superScore, score.go_potionScore, score.go_potion_5_Score, score.go_researchScore];
        // Comparing whole lists catches both a wrong picture and a second one left on.
        Assert.Equal([kind.Child(score)], children.Where(c => c.ActiveInHierarchy));
        lab.Frame();
        Assert.Equal([kind.Child(score)], children.Where(c => c.ActiveInHierarchy));
    }

    [Fact]
    public void The_potion_won_by_a_line_and_the_points_of_its_cell_do_not_cover_each_other()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.PutInHand("Block_04");
        // The last string is row 0. Red cells in columns 3 and 4 plus the red piece dropped at
        // column 5 make a line of three, whose potion appears over the middle cell, 4.
        Board.Apply(lab, [.. Board.Empty[..9], "...RR....."]);
        lab.SetHandKeys("red");
        lab.DropHandOn(5, 0);
        var pool = lab.Pool;
        lab.SecondsUntil(() => pool.scoreList.Any(p => p.ActiveSelf && p.RequireComponent<Score>().isPotionScore));

        var potion = pool.scoreList.Select(p => p.RequireComponent<Score>()).Single(s => s.GameObject.ActiveSelf && s.isPotionScore);
        var points = pool.scoreList.Select(p => p.RequireComponent<Score>())
            .Single(s => s.GameObject.ActiveSelf && s.isSimpleScore && s.GameObject.Position.X == potion.GameObject.Position.X);
        Assert.Equal(new Vector3(4, 0, 0), potion.GameObject.Position);
        while (points.GameObject.ActiveSelf && potion.GameObject.ActiveSelf)
        {
            Assert.False(Overlap(Picture(potion, potion.potionScoreRenderer), Picture(points, points.simpleScoreRenderer)),
                $"the pop-ups at {potion.GameObject.Position} and {points.GameObject.Position} cover each other");
            lab.Frame();
        }
        lab.Advance(2);
        // After the flight the potion must also have been credited, exactly once.
        Assert.Equal(1, lab.Progress.player_Potion_Red_Quantaty);
    }

    [Theory]
    [InlineData(9, 9, "red")]
    [InlineData(0, 9, "white")]
    [InlineData(0, 0, "white")]
    [InlineData(9, 0, "red")]
    public void A_potion_lent_where_points_already_started_still_reaches_the_farthest_slot(int column, int row, string color)
    {
        var lab = TableScene.Ready();
        var cell = new Vector3(column, row, 0);
        // The points go first, so both potions are lent at a cell that already has a pop-up.
        lab.Pool.GetScore(cell, false, false, false, false, color);
        lab.Pool.GetScore(cell, false, true, false, false, color);
        lab.Pool.GetScore(cell, false, false, true, false, color);
        lab.Frames(90);
        // One from the single potion plus five from the other. A total of 1 or 5 would mean that
        // one of them never arrived.
        Assert.Equal(6, lab.Progress.PotionCount(ColourNames.ByColourKey(color)!));
    }

    private static (Vector2 min, Vector2 max) Picture(Score score, SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite!;
        // The X scale is applied to both axes, so this holds for evenly scaled pop-ups only.
        var half = new Vector2(sprite.WorldWidth, sprite.WorldHeight) * score.GameObject.LossyScale.X / 2;
        var centre = new Vector2(score.GameObject.Position.X, score.GameObject.Position.Y);
        return (centre - half, centre + half);
    }

    /// <summary>
    /// Strict comparisons: rectangles that merely touch do not overlap.
    /// </summary>
    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
}
