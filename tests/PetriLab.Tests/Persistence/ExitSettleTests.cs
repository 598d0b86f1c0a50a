/*
 * Plays two games from one seed up to the same moment, lets one run on until it rests, saves the
 * other there and then, and continues that save in a new scene; the two must end in the same
 * state. Playing sets up either game, Moment picks what is played, Continue goes through the main
 * menu, and State turns a game into lines of text that can be compared. Two further tests look at
 * a save made through the in-game menu and at the counters as soon as a continued game appears.
 */
using PetriLab.Engine;
using PetriLab.Field;
using PetriLab.Game;
using PetriLab.Potions;
using PetriLab.Rules;
using PetriLab.Scenes;
using PetriLab.Shapes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Persistence;

/// <summary>
/// The program ends at a moment of play: the game is brought to rest, saved, and continued in a
/// fresh scene. The same game from the same seed, left to run to rest, is what the continue must be.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class ExitSettleTests : IDisposable
{
    /// <summary>
    /// One folder for each game, so that neither reads or overwrites the other's save. xUnit builds
    /// the class anew for each test case, so each moment starts with empty folders.
    /// </summary>
    private readonly string exited = Directory.CreateTempSubdirectory("petrilab-exit-").FullName;
    private readonly string waited = Directory.CreateTempSubdirectory("petrilab-wait-").FullName;

    public void Dispose()
    {
        Directory.Delete(exited, recursive: true);
        Directory.Delete(waited, recursive: true);
    }

    /// <summary>
    /// The sixth line from the top is row 4 (9 - 5), so the reds lie at (3, 4) and (4, 4), and a
    /// red dropped on (5, 4) makes three in a row.
    /// </summary>
    private static readonly string[] TwoReds =
        ["..........", "..........", "..........", "..........", "..........", "...RR.....", "..........", "..........", "..........", ".........."];

    /// <summary>
    /// A game past its first deal, with counters that are not zero. The seed is the same for each
    /// caller, so two games differ only in their folder and in what is played afterwards.
    /// </summary>
    private static LabHarness Playing(string folder)
    {
        var lab = new LabHarness(seed: 5, dataFolder: folder);
        lab.StartGame();
        var p = lab.Progress;
        (p.playerScore, p.playerVirusKills, p.player_Research) = (380, 6, 2);
        // Each colour gets its own count, 1 to 8 in potion order, so counts that were lost or
        // swapped between colours show up in a comparison.
        for (int i = 0; i < 8; i++) p.PotionCount(ColourNames.PotionOrder[i]) = i + 1;
        return lab;
    }

    /// <summary>A one-piece red shape dropped beside two reds: a match, with a potion won unless one of the reds is a potion block.</summary>
    private static void DropAMatch(LabHarness lab, bool potionWon)
    {
        if (potionWon) Board.Apply(lab, TwoReds);
        else Board.Apply(lab, TwoReds, (3, 4));
        // The shape is swapped in before its keys are set, because SetHandKeys writes to whichever
        // shape is in the hand at that time.
        lab.PutInHand("Block_04");
        lab.SetHandKeys("red");
        lab.DropHandOn(5, 4);
    }

    /// <summary>
    /// Returns with the pointer still down, so the game is saved while the potion is in the air.
    /// </summary>
    private static void HoldAPotionOverTheTable(LabHarness lab)
    {
        var slot = lab.Slot(ColourNames.Blue);
        lab.TakePotion(slot);
        lab.CarryPotionTo(slot, 2, 2);
    }

    private static void ChooseReward(LabHarness lab)
    {
        lab.Progress.playerScore = 620;
        lab.Frames(2);
        // Guards the reward moments: if the menu had not opened at 620 points, they would not test
        // a reward at all.
        Assert.True(lab.Lab.Bonus.bonusMenuIsActive);
        lab.Lab.Bonus.Button_01();
    }

    /// <summary>What both games play up to the moment; the hold is made only by the game that exits, as the other's player let go.</summary>
    private static (Action<LabHarness> play, Action<LabHarness>? hold) Moment(string moment) => moment switch
    {
        "potion held" => (_ => { }, HoldAPotionOverTheTable),
        "shape carried" => (_ => { }, lab => lab.HoverHandOver(4, 5)),
        "reward 0.05 s" => (lab => { ChooseReward(lab); lab.Advance(0.05); }, null),
        "reward 0.15 s" => (lab => { ChooseReward(lab); lab.Advance(0.15); }, null),
        "reward 0.25 s" => (lab => { ChooseReward(lab); lab.Advance(0.25); }, null),
        "match 0.1 s" => (lab => { DropAMatch(lab, potionWon: true); lab.Advance(0.1); }, null),
        "match 0.3 s" => (lab => { DropAMatch(lab, potionWon: true); lab.Advance(0.3); }, null),
        "match 0.6 s" => (lab => { DropAMatch(lab, potionWon: true); lab.Advance(0.6); }, null),
        "potion-block match 0.1 s" => (lab => { DropAMatch(lab, potionWon: false); lab.Advance(0.1); }, null),
        "potion-block match 0.3 s" => (lab => { DropAMatch(lab, potionWon: false); lab.Advance(0.3); }, null),
        "potion-block match 0.6 s" => (lab => { DropAMatch(lab, potionWon: false); lab.Advance(0.6); }, null),
        "mid-deal" => (lab => { lab.DropHandOn(4, 5); lab.Advance(1.2); }, null),
        "mid-research" => (lab => { lab.Game.ResearchActivation(); lab.Advance(0.1); }, null),
        "mid-research, shape moved in" => (lab => { lab.Game.ResearchActivation(); lab.Advance(0.5); }, null),
        _ => throw new ArgumentException(moment),
    };

    /// <summary>
    /// Each name must match an arm of Moment, which throws on an unknown one; an arm added there
    /// runs only once it is listed here.
    /// </summary>
    public static TheoryData<string> Moments =>
    [
        "potion held", "shape carried", "reward 0.05 s", "reward 0.15 s", "reward 0.25 s",
        "match 0.1 s", "match 0.3 s", "match 0.6 s",
        "potion-block match 0.1 s", "potion-block match 0.3 s", "potion-block match 0.6 s",
        "mid-deal", "mid-research", "mid-research, shape moved in",
    ];

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_game_ended_at_any_moment_continues_as_the_same_game_left_to_come_to_rest(string moment)
    {
        var (play, hold) = Moment(moment);
        var left = Playing(waited);
        play(left);
        left.Advance(GameManager.SettleSeconds);
        // Taken as plain text before the second game is built, because scenes share static
        // instances.
        var expected = State(left);

        var ending = Playing(exited);
        play(ending);
        hold?.Invoke(ending);
        ending.Game.SaveGameInPlay();

        Assert.Equal(expected, State(Continue(exited)));
    }

    [Fact]
    public void A_game_ended_in_its_first_deal_continues_with_the_deal_done()
    {
        var left = new LabHarness(seed: 5, dataFolder: waited);
        left.Frame();
        left.Game.RunGame();
        // The same 1.3 seconds as the game that exits, plus the time to settle. StartGame is not
        // used, as it would run past the deal.
        left.Advance(1.3 + GameManager.SettleSeconds);

        var ending = new LabHarness(seed: 5, dataFolder: exited);
        ending.Frame();
        ending.Game.RunGame();
        ending.Advance(1.3);
        // Confirms that the save falls inside the deal, before the game counts as started.
        Assert.False(ending.Game.gameIsStarts);
        ending.Game.SaveGameInPlay();

        Assert.Equal(State(left), State(Continue(exited)));
    }

    /// <summary>
    /// A potion the keys carry when the pointer opens the in-game menu: the press sends it home, the
    /// menu opens before it is there, and the save finds it back on its shelf, in the file and in play.
    /// </summary>
    [Fact]
    public void The_in_game_menu_puts_a_potion_still_carried_back_and_saves_its_count()
    {
        var lab = Playing(exited);
        var blue = lab.Slot(ColourNames.Blue);
        lab.Input.PressKey(KeyInput.DigitKey(blue.Colour.PotionOrder + 1));
        lab.Frames(3);
        lab.Input.PressKey(GameKey.Up);
        lab.Frames(3);
        // Blue stands third in potion order, so Playing gave it 3; a count of 2 shows that the
        // keys really took one off the shelf.
        Assert.Equal(2, lab.Progress.PotionCount(ColourNames.Blue));
        lab.Click(MenuLayout.GameModeMenuButton);

        Assert.True(lab.Lab.CanvasManager.menuInGameModeIsActive);
        Assert.False(blue.isPicked);
        Assert.Equal(3, lab.Progress.PotionCount(ColourNames.Blue));
        Assert.Equal(3, Continue(exited).Progress.PotionCount(ColourNames.Blue));
    }

    /// <summary>The frame in which CONTINUE gives the game back shows its counters, potion counts and research already, not the zeros before them.</summary>
    [Fact]
    public void The_first_frame_of_a_continue_shows_the_saved_counters()
    {
        Playing(exited).Game.SaveGameInPlay();
        // Continue is not used here: it runs on until the table has loaded, and this test must
        // look as soon as the fade ends.
        var lab = new LabHarness(seed: 99, dataFolder: exited);
        lab.Frame();
        lab.Click(MenuLayout.MainContinue);
        lab.UntilFadeEnds();

        var cm = lab.Lab.CanvasManager;
        Assert.Equal(("380", "6", "x 2"), (cm.playerScore.Text, cm.playerVirusKills.Text, cm.playerResearchPoints.Text));
        Assert.All(lab.Game.potionsList.Select(s => s.RequireComponent<Potion>()), slot =>
        {
            Assert.Equal("x" + (slot.Colour.PotionOrder + 1), slot.text_child_Static.Text);
            Assert.Equal(slot.activeColor, slot.text_child_Static.Color);
        });
    }

    /// <summary>
    /// The seed differs from that of Playing, so a matching hand or waiting shape is not owed to
    /// the same random stream. The extra 0.1 s carries the game past the delayed loading of the
    /// table, which State reads.
    /// </summary>
    private static LabHarness Continue(string folder)
    {
        var lab = new LabHarness(seed: 99, dataFolder: folder);
        lab.Frame();
        lab.Click(MenuLayout.MainContinue);
        lab.UntilFadeEnds();
        lab.Advance(GameManager.TableLoadDelay + 0.1);
        return lab;
    }

    /// <summary>
    /// One line per cell in list order, then the shapes, counters, potions, bonus and end of game,
    /// so a failed comparison points to the part that differs. Reward names count only while the
    /// menu is open; where shapes lie on screen is left out.
    /// </summary>
    private static string[] State(LabHarness lab)
    {
        var p = lab.Progress;
        var b = lab.Lab.Bonus;
        return
        [
            .. lab.Table.blocks_PlayableArea.Select(o => o.RequireComponent<TableBlock>()).Select(c =>
                $"{c.column},{c.row} {c.GameObject.Name}/{c.tableBlockName} empty={c.isEmpty} virus={c.slotWithVirus} potion={c.isPotion} potionBlock={c.AnyPotionBlockShown()}"),
            "hand " + Shape(lab.Pool.go_activeBlockShape),
            "waiting " + Shape(lab.Pool.go_waitingBlockShape),
            $"score {p.playerScore} kills {p.playerVirusKills} research {p.player_Research}",
            "potions " + string.Join(" ", ColourNames.PotionOrder.Select(c => p.PotionCount(c))),
            $"bonus {b.bonusMenuIsActive} {b.playerScoreCompare} {(b.bonusMenuIsActive ? $"{b.Button_01_name} {b.Button_02_name} {b.Button_03_name}" : "")}",
            $"over {lab.Game.gameIsOver}",
        ];
    }

    /// <summary>
    /// Lists the keys of the pieces whose objects are active, in piece order; index k means the
    /// same piece in both lists. An empty place in the hand or waiting area gives "none".
    /// </summary>
    private static string Shape(SceneObject? shape)
    {
        if (shape is null) return "none";
        var pieces = shape.RequireComponent<BlockShape>();
        return shape.Name + ": " + string.Join(", ", Enumerable.Range(0, pieces.Pieces.Count)
            .Where(k => pieces.blocks_childList[k].ActiveSelf).Select(k => pieces.Pieces[k].colorThisPiece));
    }
}
