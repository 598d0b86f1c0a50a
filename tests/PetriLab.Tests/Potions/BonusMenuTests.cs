/*
 * Runs the bonus menu inside a full lab scene and checks when it opens, what a pressed card pays,
 * how a saved offer is resumed, and what happens to it on game over, restart, blocked input and a
 * state dump. Most tests reach an open menu through GameWithMenu, which hands the three offers to
 * LoadBonusOnContinue instead of drawing them, and then press a card through the canvas as a
 * player would. A reward travels as a Score pop-up taken from Pool.scoreList, so several tests
 * look at the counters both before and after it lands. Saving is observed by replacing the
 * writePlayer and writePlayerAndTable delegates with counters.
 */
using System.Numerics;
using System.Text.Json;
using PetriLab.Engine;
using PetriLab.Rules;
using PetriLab.Scoring;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Potions;

/// <summary>
/// xUnit runs classes that share a collection one after another, so these scenes are not exercised
/// in parallel with those of the other classes in it.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class BonusMenuTests
{
    /// <summary>
    /// The press goes to the centre of the card's canvas rectangle instead of calling the button's
    /// handler, so the input path and the card's placement are tested too.
    /// </summary>
    private static void PressCard(LabHarness lab, SceneObject card) =>
        lab.PressCanvas(card.RequireComponent<WidgetRect>().GetCanvasRect().Centre);

    /// <summary>
    /// The arguments are positions 1 to 3 of the menu; an empty name leaves its position without a
    /// button. The closing frame matters because flags such as researchButtonOn are checked only
    /// after a frame has run.
    /// </summary>
    private static LabHarness GameWithMenu(string first, string second, string third)
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.Lab.Bonus.LoadBonusOnContinue(first, second, third);
        lab.Frame();
        return lab;
    }

    /// <summary>
    /// The bases list has one entry per score: the new base where a menu opened, "-" where none
    /// did. The base becomes the score itself, not a multiple of 500: after opening at 560, a score
    /// of 1059 is 499 above and opens nothing, while 1060 opens the next menu.
    /// </summary>
    [Theory]
    [InlineData("499 500", "- 500")]
    [InlineData("480 560 1059 1060", "- 560 - 1060")]
    [InlineData("1700 2199 2200", "1700 - 2200")]
    public void The_menu_opens_once_the_score_is_500_above_the_last_base(string scores, string bases)
    {
        var lab = TableScene.Ready();
        var bonus = lab.Lab.Bonus;
        var opened = new List<string>();
        foreach (var score in scores.Split(' ').Select(int.Parse))
        {
            lab.Progress.playerScore = score;
            lab.Frame();
            opened.Add(bonus.bonusMenuIsActive ? bonus.playerScoreCompare.ToString() : "-");
            // The menu has to be closed before the next score, since an open one neither opens
            // again nor moves its base.
            if (bonus.bonusMenuIsActive) bonus.Button_01();
        }
        Assert.Equal(bases, string.Join(" ", opened));
    }

    [Fact]
    public void Opening_saves_the_record_plays_bonus_and_does_not_repeat_while_shown()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        var bonus = lab.Lab.Bonus;
        int players = 0, saves = 0;
        // Both delegates are replaced after the game has started, so saves made by the start are
        // not counted. The second must return a bool, and the incremented count is above zero, so
        // it reports success.
        bonus.writePlayer = () => players++;
        lab.Pool.writePlayerAndTable = () => ++saves > 0;
        lab.Progress.playerScore = 520;
        lab.Frame();
        Assert.True(bonus.go_bonusMenu.ActiveSelf);
        Assert.Equal((1, 1, 1), (players, saves, lab.PlayCount("bonus")));
        Assert.Equal(520, bonus.playerScoreCompare);
        // Each of these scores is at least 500 above the base of 520, the first by 580, so each
        // would open a menu if none were shown. Counts and base must stay as they were after the
        // first opening.
        foreach (var score in new[] { 1100, 2000, 5000 })
        {
            lab.Progress.playerScore = score;
            lab.Frames(3);
        }
        Assert.Equal((1, 1, 1), (players, saves, lab.PlayCount("bonus")));
        Assert.Equal(520, bonus.playerScoreCompare);
    }

    [Theory]
    [InlineData(1, "Potion_Orange")]
    [InlineData(2, ColourNames.ResearchButton)]
    public void A_chosen_reward_flies_from_the_pointer_and_adds_five_when_it_lands(int position, string target)
    {
        var lab = GameWithMenu("orange", "research", "green");
        var bonus = lab.Lab.Bonus;
        int saves = 0;
        lab.Pool.writePlayerAndTable = () => ++saves > 0;
        var card = position == 1 ? bonus.go_potion_button_1 : bonus.go_research_button_2;
        // The pointer's world position is worked out before the press, while the card is still
        // shown; it is the point where the flight should begin.
        var pointer = lab.Scene.Camera.CanvasToWorld(card.RequireComponent<WidgetRect>().GetCanvasRect().Centre);
        // Earlier sounds are cleared so that the count below belongs to this press alone.
        lab.Audio.Events.Clear();
        PressCard(lab, card);

        Assert.Equal(1, lab.PlayCount("potion_to_hands"));
        Assert.False(bonus.bonusMenuIsActive);
        Assert.False(bonus.go_bonusMenu.ActiveSelf);
        Assert.All(new[] { bonus.go_potion_button_1, bonus.go_potion_button_3, bonus.go_research_button_2 }, b => Assert.False(b.ActiveSelf));
        Assert.False(bonus.researchButtonOn);
        Assert.All(bonus.bools, Assert.False);
        // Closing hides the buttons and clears the offer flags but leaves the three names in
        // place.
        Assert.Equal(("orange", "research", "green"), (bonus.Button_01_name, bonus.Button_02_name, bonus.Button_03_name));
        // Single also proves that one press launches one pop-up, not several.
        var flight = lab.Pool.scoreList.Single(p => p.ActiveSelf).RequireComponent<Score>();
        Assert.True(Vector2.Distance(pointer, new Vector2(flight.GameObject.Position.X, flight.GameObject.Position.Y)) < 0.6f);
        // Nothing is credited at the press; both counters move only when the pop-up lands.
        Assert.Equal((0, 0), (lab.Progress.player_Potion_Orange_Quantaty, lab.Progress.player_Research));

        // The target's place is noted before the landing and compared afterwards, so a landing
        // that left the target displaced would fail.
        var goal = lab.Scene.Find(target)!.Position;
        lab.SecondsUntil(() => !flight.GameObject.ActiveSelf, limit: 1);
        Assert.Equal(position == 1 ? (5, 0) : (0, 5), (lab.Progress.player_Potion_Orange_Quantaty, lab.Progress.player_Research));
        // One save covers the whole reward, counted from before the press until after the landing.
        Assert.Equal(1, saves);
        Assert.True(Vector3.Distance(goal, lab.Scene.Find(target)!.Position) < 1e-4f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void With_every_pop_up_in_use_a_reward_is_credited_at_once_and_saved(int position)
    {
        var lab = GameWithMenu("white", "research", "");
        int saves = 0;
        lab.Pool.writePlayerAndTable = () => ++saves > 0;
        // One pop-up is requested for each idle one, which leaves none to carry the reward. The
        // counter must then show 5 straight after the press, with no time advanced for a flight.
        foreach (var popUp in lab.Pool.scoreList)
            if (!popUp.ActiveSelf) lab.Pool.GetScore(new Vector3(4, 4, 0), false, false, false, false, "red");
        var bonus = lab.Lab.Bonus;
        PressCard(lab, position == 1 ? bonus.go_potion_button_1 : bonus.go_research_button_2);
        Assert.Equal(position == 1 ? (5, 0) : (0, 5), (lab.Progress.player_Potion_White_Quantaty, lab.Progress.player_Research));
        Assert.Equal(1, saves);
    }

    [Fact]
    public void A_resumed_menu_shows_the_saved_offer_and_nothing_where_the_name_is_empty()
    {
        var lab = TableScene.Ready();
        var bonus = lab.Lab.Bonus;
        // A value set in advance shows that resuming draws nothing for position 1: it must still
        // be 6 at the end.
        bonus.randomIMG_01 = 6;
        bonus.LoadBonusOnContinue("", "research", "perple");
        Assert.True(bonus.bonusMenuIsActive);
        Assert.True(bonus.go_bonusMenu.ActiveSelf);
        Assert.False(bonus.go_potion_button_1.ActiveSelf || bonus.go_research_button_1.ActiveSelf);
        Assert.True(bonus.go_research_button_2.ActiveSelf);
        Assert.True(bonus.go_potion_button_3.ActiveSelf);
        // Index 4 is perple in the menu's colour order, for the sprite as well as for the flag in
        // bools.
        Assert.Same(bonus.poitonsSprites[4], bonus.button_03_IMG.Sprite);
        Assert.Equal(("", "research", "perple"), (bonus.Button_01_name, bonus.Button_02_name, bonus.Button_03_name));
        Assert.True(bonus.bools[4]);
        // The per-colour flag and researchButtonOn are checked only after this frame, unlike the
        // buttons and names, which LoadBonusOnContinue sets at once.
        lab.Frame();
        Assert.True(bonus.purple_potionIsOn);
        Assert.True(bonus.researchButtonOn);
        Assert.Equal(6, bonus.randomIMG_01);
    }

    [Fact]
    public void Ending_the_game_with_the_menu_open_closes_it_and_discards_the_offer()
    {
        var lab = GameWithMenu("red", "blue", "research");
        var bonus = lab.Lab.Bonus;
        // The flag is set directly, so the closing seen after one frame is the menu's own reaction
        // and not the result of a played-out ending.
        lab.Game.gameIsOver = true;
        lab.Frame();
        Assert.False(bonus.bonusMenuIsActive);
        Assert.False(bonus.go_bonusMenu.ActiveSelf);
        Assert.False(bonus.researchButtonOn || bonus.red_potionIsOn || bonus.blue_potionIsOn);
        Assert.All(bonus.bools, Assert.False);
        Assert.All(new[] { bonus.go_potion_button_1, bonus.go_potion_button_2, bonus.go_research_button_3 }, b => Assert.False(b.ActiveSelf));
    }

    /// <summary>
    /// The saved 1200 counts only with ActiveGames at 1. A missing record gives 0, and with no game
    /// to resume the record is ignored even though it holds a score.
    /// </summary>
    [Theory]
    [InlineData(1, 1200, 1200)]
    [InlineData(1, null, 0)]
    [InlineData(0, 1200, 0)]
    public void The_bonus_base_comes_from_the_saved_record_only_while_a_game_can_be_resumed(int activeGames, int? saved, int expected)
    {
        var lab = new LabHarness(seed: 2, presetSettings: s => s.SetInt("ActiveGames", activeGames));
        // The reader is put in place before the first frame, because the base is expected to be
        // settled once that frame has run.
        lab.Lab.Bonus.readSavedBonusCompareScore = () => saved;
        lab.Frame();
        Assert.Equal(expected, lab.Lab.Bonus.playerScoreCompare);
    }

    [Fact]
    public void A_new_game_from_the_menus_starts_the_bonus_base_again()
    {
        var lab = TableScene.Ready();
        // If this base survived, the new game's first menu would wait for a score of 2000 instead
        // of 500.
        lab.Lab.Bonus.playerScoreCompare = 1500;
        lab.Lab.CanvasManager.ButtonStart();
        Assert.Equal(0, lab.Lab.Bonus.playerScoreCompare);
    }

    [Fact]
    public void While_the_menu_is_open_the_shapes_hide_and_neither_drag_turn_nor_research_respond()
    {
        var lab = GameWithMenu("red", "green", "blue");
        // With points in stock, an unchanged count shows that research was blocked and not merely
        // unaffordable.
        lab.Progress.player_Research = 3;
        var hand = lab.Hand;
        var rest = hand.GameObject.Position;
        Assert.False(hand.GameObject.ActiveSelf);
        Assert.False(lab.Pool.go_waitingBlockShape!.ActiveSelf);

        lab.Input.PressKey(GameKey.Rotate);
        lab.Input.PressKey(GameKey.Space);
        lab.Frame();
        // The drag starts exactly where the hidden shape rests, so it would pick the shape up if
        // the hand still listened.
        lab.Press(new Vector2(rest.X, rest.Y));
        lab.MoveTo(new Vector2(4, 4));
        lab.Frames(3);
        lab.Release();

        Assert.Equal(0f, hand.GameObject.LocalRotationZ);
        Assert.Equal(3, lab.Progress.player_Research);
        Assert.Same(hand.GameObject, lab.Pool.go_activeBlockShape);
        Assert.False(hand.isDraging);
        Assert.Equal(rest, hand.GameObject.Position);
        // Counts cannot be negative, so a sum of zero means that none of the three sounds was
        // played.
        Assert.Equal(0, lab.PlayCount("research") + lab.PlayCount("rotation") + lab.PlayCount("drop"));
    }

    /// <summary>
    /// The last drop fills the table; the menu opens while its cells would be clearing, offering
    /// research, and the fit test falls due while it is open.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_fit_test_due_while_the_menu_is_open_waits_for_the_chosen_reward(int position, bool over)
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.OneDropFromTheEnd();
        lab.DropHandOn(9, 9);
        lab.Advance(0.5);
        var bonus = lab.Lab.Bonus;
        // Half a second after the last drop the turn's chain is still running, so the fit test
        // comes due with the menu already open.
        bonus.LoadBonusOnContinue("research", "red", "green");

        lab.Advance(2);
        Assert.False(lab.Game.gameIsOver);
        Assert.True(bonus.bonusMenuIsActive);
        Assert.True(bonus.gameOverDecisionIsHeld);

        // Five research points give the player a way on, so the game continues. The red potions
        // give none on this table, so the same held test ends the game once they have landed.
        PressCard(lab, position == 1 ? bonus.go_research_button_1 : bonus.go_potion_button_2);
        lab.Advance(2);
        Assert.False(bonus.gameOverDecisionIsHeld);
        Assert.Equal(over, lab.Lab.CanvasManager.go_panelGameOver.ActiveSelf);
        Assert.Equal(over ? 0 : 5, lab.Progress.player_Research);
    }

    [Fact]
    public void A_held_fit_test_is_dropped_when_the_shape_is_played_before_the_reward_lands()
    {
        var lab = new LabHarness(seed: 2);
        lab.StartGame();
        lab.PutInHand("Block_04");
        var bonus = lab.Lab.Bonus;
        bonus.LoadBonusOnContinue("red", "green", "blue");
        lab.Frame();
        // The test is asked for directly while the menu is open, so it is held for the shape now
        // in hand.
        bonus.DecideGameOver(lab.Pool.go_activeBlockShape);
        Assert.True(bonus.gameOverDecisionIsHeld);
        lab.Pool.GetScore(new Vector3(4, 4, 0), false, false, true, false, "red");
        // The menu is closed through its fields, without a card press, leaving the pop-up above as
        // the only reward in flight.
        bonus.bonusMenuIsActive = false;
        bonus.go_bonusMenu.SetActive(false);
        lab.Frame();
        // The table is full except for (9, 9), and the shape is cut to a single yellow cell that
        // fits there. Playing it replaces the shape the held test was about, so that test must
        // lapse without ending the game.
        Board.Apply(lab, Board.Full((9, 9, '.')));
        lab.SetHandKeys("yellow");
        lab.DropHandOn(9, 9);
        lab.SecondsUntil(() => !bonus.gameOverDecisionIsHeld, limit: 1);
        lab.Frame();
        Assert.False(lab.Game.gameIsOver);
        Assert.NotNull(lab.Pool.go_activeBlockShape);
    }

    [Theory]
    [InlineData(1, "retry")]
    [InlineData(2, "retry")]
    [InlineData(1, "new game")]
    [InlineData(2, "new game")]
    public void A_reward_still_in_the_air_ends_with_its_game(int position, string ending)
    {
        var lab = GameWithMenu("red", "research", "green");
        var bonus = lab.Lab.Bonus;
        PressCard(lab, position == 1 ? bonus.go_potion_button_1 : bonus.go_research_button_2);
        Assert.Contains(lab.Pool.scoreList, p => p.ActiveSelf);
        if (ending == "retry") lab.Game.RetryFromGameModeMenu();
        else
        {
            // With a game to resume, "new game" asks first; the second press confirms.
            var cm = lab.Lab.CanvasManager;
            cm.ButtonStart();
            if (cm.menuConfirmationIsActive) cm.ButtonStart();
        }

        // The restart itself must take the pop-up away; no frame runs between the two.
        Assert.DoesNotContain(lab.Pool.scoreList, p => p.ActiveSelf);
        // ActiveGames is read after every frame, so even a single late save by the old game would
        // be caught.
        for (int frame = 0; frame < 40; frame++)
        {
            lab.Frame();
            Assert.Equal(0, lab.Settings.GetInt("ActiveGames"));
        }
        lab.Advance(3);
        Assert.True(lab.Game.gameIsStarts);
        // The new game starts with empty counters: the old reward is neither credited late nor
        // carried over.
        Assert.Equal((0, 0), (lab.Progress.player_Potion_Red_Quantaty, lab.Progress.player_Research));
    }

    [Fact]
    public void The_state_dump_shows_the_open_menu_its_offers_and_the_research_counter()
    {
        var lab = GameWithMenu("", "research", "light_blue");
        // The next menu is due 500 above this base, hence nextAt is 2000 below.
        lab.Lab.Bonus.playerScoreCompare = 1500;
        lab.Progress.player_Research = 7;
        lab.Frame();
        // The unique name keeps runs that share the temporary folder from overwriting each other's
        // dump.
        string path = Path.Combine(Path.GetTempPath(), $"petrilab-bonus-dump-{Guid.NewGuid():N}.json");
        try
        {
            lab.Lab.DumpState(path, p => p);
            using var dump = JsonDocument.Parse(File.ReadAllText(path));
            var bonus = dump.RootElement.GetProperty("bonus");
            Assert.True(bonus.GetProperty("open").GetBoolean());
            Assert.Equal(2000, bonus.GetProperty("nextAt").GetInt32());
            // Each offer is flattened to "name:shows", so an empty position reads ":nothing".
            var offers = bonus.GetProperty("offers").EnumerateArray()
                .Select(o => o.GetProperty("name").GetString() + ":" + o.GetProperty("shows").GetString());
            Assert.Equal([":nothing", "research:research", "light_blue:potion"], offers);
            var research = dump.RootElement.GetProperty("research");
            Assert.Equal("x 7", research.GetProperty("counter").GetString());
            Assert.Equal(7, research.GetProperty("points").GetInt32());
        }
        finally
        {
            File.Delete(path);
        }
    }
}
