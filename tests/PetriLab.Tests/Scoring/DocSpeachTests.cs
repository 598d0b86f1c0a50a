/*
 * Checks when the doctor's speech bubbles appear, what they say and how long they stay, by driving
 * a whole game through LabHarness frame by frame. Said reads the bubble on show and fails if two
 * are up. Since remarks are partly drawn at random, Tally repeats a set-up many times and counts
 * the answers, and AssertRemarks compares the set of answers seen with the expected one. A default
 * frame carries one fixed step, so frame counts can be compared directly with the doctor's two
 * counters.
 */
using System.Numerics;
using PetriLab.Desktop.Fonts;
using PetriLab.Engine;
using PetriLab.Scenes;
using PetriLab.Scoring;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Scoring;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with each other, so two harnesses
/// from this collection are not driven at the same moment.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class DocSpeachTests
{
    /// <summary>
    /// Alternatives are joined by '|' and split again by the assertions. An empty entry stands for
    /// silence, so "" alone means that nothing may be said.
    /// </summary>
    private const string Praise = "Nice move!|Wonderful!";

    private static LabHarness Playing(ulong seed = 2)
    {
        var lab = new LabHarness(seed);
        lab.StartGame();
        return lab;
    }

    /// <summary>
    /// Pairs each bubble object with its own text. A bubble missing here would escape both the
    /// one-at-a-time check in Said and the layout checks.
    /// </summary>
    private static (SceneObject bubble, UiText text)[] Bubbles(DocSpeach d) =>
    [
        (d.go_wonderful, d.wonderful_text), (d.go_nicemove, d.nicemove_text), (d.go_incredible, d.incredible_text),
        (d.go_doubt, d.doubt_text), (d.go_zzzzzz, d.zzzzzz_text), (d.go_Ilovelaboratory, d.Ilovelaboratory_text),
        (d.go_IHaveViruses, d.go_IHaveViruses_text), (d.go_seriously, d.seriously_text),
    ];

    /// <summary>The text of the one bubble shown, "" when none is; never more than one.</summary>
    private static string Said(DocSpeach d)
    {
        var shown = Bubbles(d).Where(b => b.bubble.ActiveSelf).ToList();
        Assert.True(shown.Count <= 1, $"{shown.Count} bubbles at once");
        // The doctor's own flag must agree with what is on show, so a bubble hidden without
        // clearing the flag fails here in whichever test reads it.
        Assert.Equal(shown.Count == 1, d.speachIsActive);
        return shown.Count == 0 ? "" : shown[0].text.Text;
    }

    /// <summary>Runs <paramref name="trials"/> times <paramref name="setUp"/> and then a frame from silence, and counts what the frames said.</summary>
    private static Dictionary<string, int> Tally(LabHarness lab, int trials, Action setUp)
    {
        var doc = lab.Game.docSpeach;
        var said = new Dictionary<string, int>();
        for (int t = 0; t < trials; t++)
        {
            // The set-up runs before the reset, so a remark provoked by frames inside it is wiped
            // and only the single frame below is counted.
            setUp();
            doc.ResetDoctorSpeach();
            // The reset is followed by a zeroed display count, so the new remark gets its full
            // time and cannot expire in the frame that is read.
            doc.timerOnScreen = 0;
            lab.Frame();
            string remark = Said(doc);
            said[remark] = said.GetValueOrDefault(remark) + 1;
        }
        return said;
    }

    /// <summary>
    /// Compares exact sets, sorted because dictionary order is not fixed: an unexpected remark
    /// fails, and so does an expected one that never came up. Callers therefore need enough trials
    /// for each remark to be drawn.
    /// </summary>
    private static void AssertRemarks(string expected, Dictionary<string, int> said) =>
        Assert.Equal(expected.Split('|').Order(StringComparer.Ordinal), said.Keys.Order(StringComparer.Ordinal));

    [Theory]
    [InlineData(15, "")]
    [InlineData(20, Praise)]
    [InlineData(25, Praise)]
    [InlineData(30, Praise)]
    [InlineData(35, "Incredible!")]
    [InlineData(40, "Incredible!")]
    [InlineData(50, "")]
    [InlineData(-20, "")]
    public void A_gain_in_one_frame_is_praised_by_its_size(int gain, string remarks)
    {
        var lab = Playing();
        var doc = lab.Game.docSpeach;
        // The frame at 100 makes that the last score the doctor saw, so the next frame sees
        // exactly the gain. With a gain of -20 that frame itself sees a rise from 80 to 100, but
        // Tally's reset discards whatever it causes.
        var said = Tally(lab, 200, () =>
        {
            lab.Progress.playerScore = 100;
            // Keeps the idle count far from its limit, since two frames run per trial and idle
            // chatter would otherwise mix with the praise.
            doc.timerForNoAction = 0;
            lab.Frame();
            lab.Progress.playerScore = 100 + gain;
        });
        AssertRemarks(remarks, said);
        // "Nice move!" on a draw below 15 of 50: 60 of 200 expected.
        if (said.TryGetValue("Nice move!", out int nice)) Assert.InRange(nice, 35, 85);
    }

    /// <summary>
    /// Each cleared cell is worth 5 points, so 4 cells give 20 and 7 give 35, the same thresholds
    /// as for a plain gain in score.
    /// </summary>
    [Theory]
    [InlineData("RRR.......", 15, "")]
    [InlineData("RRRR......", 20, Praise)]
    [InlineData("RRRRRR....", 30, Praise)]
    [InlineData("RRRRRRR...", 35, "Incredible!")]
    public void Cells_cleared_after_a_drop_are_praised_by_their_number(string bottomRow, int points, string remarks)
    {
        var said = new Dictionary<string, int>();
        for (ulong seed = 1; seed <= 6; seed++)
        {
            var lab = Playing(seed);
            // The board is written from the top row down, so the row under test comes last, below
            // nine empty ones.
            Board.Apply(lab, [.. Enumerable.Repeat("..........", 9), bottomRow]);
            lab.Game.StartRoutine(lab.Game.CheckTableAfterPlayerTurn());
            lab.Advance(1.2);
            Assert.Equal(points, lab.Progress.playerScore);
            string remark = Said(lab.Game.docSpeach);
            said[remark] = said.GetValueOrDefault(remark) + 1;
        }
        // Six seeds are too few to demand that both praises occur, so each remark heard only has
        // to be an allowed one. Where praise is due, silence still fails, because Praise has no
        // empty entry.
        Assert.All(said.Keys, r => Assert.Contains(r, remarks.Split('|')));
    }

    [Theory]
    [InlineData("Block_04", true)]
    [InlineData("Block_01", false)]
    public void Turning_the_one_piece_shape_may_draw_a_sigh_in_every_frame_of_the_turn(string kind, bool sighs)
    {
        var lab = Playing();
        lab.PutInHand(kind);
        var doc = lab.Game.docSpeach;
        var cm = lab.Game.cm;
        // The control run: with the piece in hand but not turning, 300 frames must all be silent,
        // so a later sigh can only come from the turn.
        AssertRemarks("", Tally(lab, 300, () => doc.timerForNoAction = 0));
        int turningFrames = 0;
        var said = new Dictionary<string, int>();
        for (int turn = 0; turn < 100; turn++)
        {
            lab.Game.TurnActiveBlockShape();
            // The flag stays set while the turn runs, so each pass plays one frame of it, and
            // Tally clears the previous sigh to let the next frame draw afresh.
            while (cm.buttonRotationIsClicked)
            {
                doc.timerForNoAction = 0;
                foreach (var (remark, count) in Tally(lab, 1, () => { })) said[remark] = said.GetValueOrDefault(remark) + count;
                // Checked again after the frame, so the frame that ends the turn is not counted as
                // a turning one.
                if (cm.buttonRotationIsClicked) turningFrames++;
            }
        }
        said.TryGetValue("Seriously?!?", out int sighed);
        // The empty string sorts first in ordinal order, so silence plus sighs joins to
        // "|Seriously?!?", and silence alone joins to "".
        Assert.Equal(sighs ? "|Seriously?!?" : "", string.Join("|", said.Keys.Order(StringComparer.Ordinal)));
        // A draw of 5 or less of 50 in each frame of a turn: 12% of about 900 frames.
        if (sighs) Assert.InRange(sighed, turningFrames * 0.12 - 45, turningFrames * 0.12 + 45);
    }

    [Fact]
    public void After_500_untouched_steps_of_play_the_doctor_may_chatter_and_the_count_starts_again()
    {
        // Without StartGame the count must stay at 0, even over more frames than the limit.
        var idle = new LabHarness();
        idle.Frames(600);
        Assert.Equal(0, idle.Game.docSpeach.timerForNoAction);

        var lab = Playing();
        var doc = lab.Game.docSpeach;
        doc.timerForNoAction = 0;
        lab.Frames(499);
        Assert.Equal((499, ""), (doc.timerForNoAction, Said(doc)));
        lab.Frame();
        Assert.Equal(0, doc.timerForNoAction);

        // Starting one step short of the limit makes each trial's single frame complete the count,
        // instead of playing 500 frames 2000 times.
        var said = Tally(lab, 2000, () => doc.timerForNoAction = DocSpeach.IdleSteps - 1);
        Assert.Equal(0, doc.timerForNoAction);
        AssertRemarks("|Doubt?!|I hate these viruses!|I love my laboratory...|Zzzzzz....", said);
        // 15 of 50 speak, split 20 : 10 : 10 : 9 : 1 (nothing); about five deviations either way.
        Assert.InRange(said[""], 1310, 1515);
        Assert.InRange(said["Zzzzzz...."], 170, 310);
        Assert.InRange(said["I hate these viruses!"], 70, 170);
        Assert.InRange(said["Doubt?!"], 70, 170);
        Assert.InRange(said["I love my laboratory..."], 60, 160);
    }

    [Fact]
    public void A_touch_starts_the_idle_count_again_and_holds_it_while_it_lasts()
    {
        var lab = Playing();
        var doc = lab.Game.docSpeach;
        // One more untouched step would reach the limit, so the touch has to win over the idle
        // remark in that very step.
        doc.timerForNoAction = DocSpeach.IdleSteps - 1;
        lab.Input.Down = true;
        lab.Input.ScreenPosition = lab.Scene.Camera.Letterbox.CanvasToScreen(new Vector2(300, 60));
        lab.Frame();
        Assert.Equal(0, doc.timerForNoAction);
        // Longer than the 500 steps that bring chatter, which shows that a held touch keeps the
        // count at 0 rather than resetting it once.
        lab.Frames(700);
        Assert.Equal((0, ""), (doc.timerForNoAction, Said(doc)));
        lab.Input.Down = false;
        // The frame of the release still ends at 0, and counting starts with the step after it.
        lab.Frame();
        Assert.Equal(0, doc.timerForNoAction);
        lab.Frames(3);
        Assert.Equal(3, doc.timerForNoAction);
    }

    [Fact]
    public void A_key_counts_as_a_touch_even_in_a_frame_without_a_fixed_step()
    {
        var lab = Playing();
        var doc = lab.Game.docSpeach;
        doc.timerForNoAction = DocSpeach.IdleSteps - 1;
        lab.Input.PressKey(GameKey.Tab);
        // Too short to hold a fixed step, so the count cannot move yet. The key press has to be
        // remembered until the next step, which the following frame runs.
        lab.Frame(0.001);
        Assert.Equal(DocSpeach.IdleSteps - 1, doc.timerForNoAction);
        lab.Frame();
        Assert.Equal((0, ""), (doc.timerForNoAction, Said(doc)));
        lab.Input.PressKey(GameKey.Tab);
        // The first of the three steps takes the key and sets 0, and the other two count up to 2.
        lab.Frames(3);
        Assert.Equal(2, doc.timerForNoAction);
    }

    /// <summary>
    /// Showing a remark does not restart its count: from 90 it takes 10 steps to reach 100, from 0
    /// it takes 100.
    /// </summary>
    [Theory]
    [InlineData(90, 10)]
    [InlineData(0, 100)]
    public void A_remark_goes_once_its_count_passes_100(int countBefore, int stepsShown)
    {
        var lab = Playing();
        var doc = lab.Game.docSpeach;
        doc.timerOnScreen = countBefore;
        doc.Wonderful();
        lab.Frames(stepsShown - 1);
        // A new remark one step before 100 replaces the bubble but inherits the running count, so
        // it is still up at 100 and gone one step later.
        doc.NiceMove();
        lab.Frame();
        Assert.Equal(("Nice move!", 100), (Said(doc), doc.timerOnScreen));
        lab.Frame();
        Assert.Equal(("", 0), (Said(doc), doc.timerOnScreen));
    }

    [Theory]
    [InlineData("bonus menu")]
    [InlineData("in-game menu")]
    [InlineData("game over")]
    public void Neither_count_moves_while_a_menu_is_up_or_the_game_is_over(string moment)
    {
        var lab = Playing();
        var doc = lab.Game.docSpeach;
        switch (moment)
        {
            // 520 points are enough to open the bonus menu, and the two frames below give it time
            // to come up.
            case "bonus menu": lab.Progress.playerScore = 520; break;
            case "in-game menu": lab.Game.cm.Panel_GameMode(); break;
            case "game over": lab.Game.gameIsOver = true; break;
        }
        lab.Frames(2);
        doc.Zzzzz();
        (doc.timerOnScreen, doc.timerForNoAction) = (50, 400);
        lab.Frames(600);
        Assert.Equal((50, 400), (doc.timerOnScreen, doc.timerForNoAction));
    }

    [Fact]
    public void While_the_bonus_menu_is_up_no_bubble_the_doctor_nor_the_players_buttons_show()
    {
        var lab = Playing();
        var doc = lab.Game.docSpeach;
        var cm = lab.Game.cm;
        SceneObject[] hidden = [doc.docImgGameMode, lab.Game.go_doc_01, doc.canvasPlayerButtons, cm.buttonRotation, cm.buttonResearch];
        doc.Doubt();
        lab.Frame();
        Assert.All(hidden, o => Assert.True(o.ActiveInHierarchy, o.Name));

        lab.Progress.playerScore = 520;
        lab.Frames(2);
        Assert.True(lab.Lab.Bonus.bonusMenuIsActive);
        // Bubbles must be switched off themselves, while the other objects may also be hidden
        // through a parent, hence ActiveInHierarchy below.
        Assert.All(Bubbles(doc), b => Assert.False(b.bubble.ActiveSelf));
        Assert.All(hidden, o => Assert.False(o.ActiveInHierarchy, o.Name));

        lab.Lab.Bonus.Button_01();
        lab.Frames(2);
        Assert.All(hidden, o => Assert.True(o.ActiveInHierarchy, o.Name));
    }

    /// <summary>
    /// Method, English text, Russian text and the font size expected for each language. The smaller
    /// Russian sizes, 50 and 55, belong to lines that must still fit the same bubble.
    /// </summary>
    public static TheoryData<string, string, string, float, float> Remarks => new()
    {
        { nameof(DocSpeach.Wonderful), "Wonderful!", "Замечательно!", 60, 60 },
        { nameof(DocSpeach.NiceMove), "Nice move!", "Отличный ход!", 60, 60 },
        { nameof(DocSpeach.Incrediable), "Incredible!", "Невероятно!", 60, 60 },
        { nameof(DocSpeach.Doubt), "Doubt?!", "Сомнения?", 60, 60 },
        { nameof(DocSpeach.Zzzzz), "Zzzzzz....", "Zzzzzz....", 60, 60 },
        { nameof(DocSpeach.ILoveLaboratory), "I love my laboratory...", "Обожаю свою лабораторию!", 60, 50 },
        { nameof(DocSpeach.Seriously), "Seriously?!?", "Серьезно?!?", 60, 60 },
        { nameof(DocSpeach.IhaveViruses), "I hate these viruses!", "Ненавижу вирусы", 60, 55 },
    };

    [Theory]
    [MemberData(nameof(Remarks))]
    public void Each_remark_speaks_the_language_chosen_when_it_shows_and_fits_its_bubble(string method, string english, string russian, float englishSize, float russianSize)
    {
        var lab = Playing();
        var doc = lab.Game.docSpeach;
        // Text is measured with the real game font, so the test fails on a machine where none is
        // found.
        using var fonts = new FontCache(FontFinder.FindGameFont()!.Value.Bytes);
        var canvas = new CanvasRect(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight);
        foreach (var (isEnglish, text, size) in new[] { (true, english, englishSize), (false, russian, russianSize) })
        {
            // Set before the remark is called, because the text is chosen at that moment. The
            // second pass shows the same bubble again in the other language.
            lab.Game.localizationRef.isEnglish = isEnglish;
            typeof(DocSpeach).GetMethod(method)!.Invoke(doc, null);
            lab.Frame();
            Assert.Equal(text, Said(doc));
            var shown = Bubbles(doc).Single(b => b.bubble.ActiveSelf);
            Assert.Equal(size, shown.text.FontSize);
            Assert.True(shown.bubble.ActiveInHierarchy);

            var bubble = shown.bubble.RequireComponent<WidgetRect>().GetCanvasRect();
            var area = shown.text.GameObject.RequireComponent<WidgetRect>().GetCanvasRect();
            var measured = fonts.AtPixelSize(size).MeasureString(text);
            Assert.True(Inside(bubble, canvas) && Inside(area, bubble), $"{bubble} {area}");
            Assert.True(measured.X <= area.Width && measured.Y <= area.Height, $"{text} at {size} is {measured}, room {area.Width} x {area.Height}");
        }
    }

    /// <summary>
    /// Shared edges count as inside.
    /// </summary>
    private static bool Inside(CanvasRect inner, CanvasRect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    [Fact]
    public void The_bubbles_stand_beside_the_doctor_and_go_with_the_play_screen()
    {
        var lab = Playing();
        var doc = lab.Game.docSpeach;
        var doctor = LabLayout.CanvasOf(LabLayout.DoctorPosition);
        Assert.All(Bubbles(doc), b =>
        {
            // As children of the play panel, the bubbles disappear with it without being switched
            // off one by one.
            Assert.Same(lab.Game.cm.go_GameMode_Panel, b.bubble.Parent);
            Assert.Equal(DoctorBubbles.Area, b.bubble.RequireComponent<WidgetRect>().GetCanvasRect());
        });
        Assert.InRange(DoctorBubbles.Area.X - doctor.X, 0, 120);
        Assert.InRange(DoctorBubbles.Area.Centre.Y - doctor.Y, -150, 150);
    }

    [Theory]
    [InlineData(20, Praise)]
    [InlineData(30, Praise)]
    [InlineData(35, "Incredible!")]
    [InlineData(40, "Incredible!")]
    [InlineData(15, "")]
    public void A_resumed_game_is_praised_at_once_for_a_saved_score_like_a_gain(int score, string remarks)
    {
        string folder = Directory.CreateTempSubdirectory("petrilab-doc-").FullName;
        try
        {
            var said = new Dictionary<string, int>();
            for (ulong seed = 1; seed <= 4; seed++)
            {
                var first = new LabHarness(seed, dataFolder: folder);
                first.StartGame();
                first.Progress.playerScore = score;
                first.Pool.SaveGameData();

                // A second harness on the same folder stands for the next launch. Its score jumps
                // from 0 to the saved value, which the doctor reads as a gain in one frame.
                var resumed = new LabHarness(seed, dataFolder: folder);
                resumed.Frame();
                resumed.Click(MenuLayout.MainContinue);
                resumed.UntilFadeEnds();
                resumed.Frame();
                Assert.Equal(score, resumed.Progress.playerScore);
                string remark = Said(resumed.Game.docSpeach);
                said[remark] = said.GetValueOrDefault(remark) + 1;
            }
            Assert.All(said.Keys, r => Assert.Contains(r, remarks.Split('|')));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
