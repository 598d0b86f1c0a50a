/*
 * Checks that a game saved in one harness goes on unchanged in a second one that shares nothing
 * with it but the data folder. A test usually sets up a game with Playing, saves it, takes text
 * snapshots with Cells, Counters and ShapeLook, and compares them with the same snapshots after
 * Relaunch. Other tests damage or leave out saved parts, and check that only those parts are lost
 * or dealt anew and that the log tells of it. Snapshots of the first game must be taken before it
 * changes again, as they describe live objects.
 */
using PetriLab.Field;
using PetriLab.Game;
using PetriLab.Persistence;
using PetriLab.Rules;
using PetriLab.Scenes;
using PetriLab.Shapes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Persistence;

[Collection(SceneCollection.Name)]
public sealed partial class ResumeTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test case, so a case has its
    /// own folder, shared by the harnesses it makes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("petrilab-resume-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The first string is the top row and the last is row 0, so the p in the fourth string is
    /// column 4, row 6. In this map p is a purple virus, while the capitals G and L are plain green
    /// and light blue.
    /// </summary>
    private static readonly string[] Sick =
    [
        "..........",
        "RRb.......",
        "..........",
        "....p.....",
        "..........",
        "G.........",
        "..........",
        ".....WWW..",
        "..........",
        "y........L",
    ];

    /// <summary>
    /// Starts a game whose counters are easy to tell apart: the potion counts run 0, 3, 6 up to 21
    /// in PotionOrder, so two colours swapped by a save or a load would show in Counters.
    /// </summary>
    private LabHarness Playing(ulong seed = 3)
    {
        var lab = new LabHarness(seed, dataFolder: folder);
        lab.StartGame();
        var p = lab.Progress;
        (p.playerScore, p.playerVirusKills, p.player_Research) = (380, 6, 2);
        for (int i = 0; i < 8; i++) p.PotionCount(ColourNames.PotionOrder[i]) = i * 3;
        return lab;
    }

    /// <summary>The launch of the program on the same data folder, and CONTINUE on its menu: the saved game goes on.</summary>
    private LabHarness Relaunch()
    {
        // The seed differs from the one Playing uses by default, so that shapes dealt by chance
        // are unlikely to pass for restored ones.
        var lab = new LabHarness(seed: 99, dataFolder: folder);
        lab.Frame();
        lab.Click(MenuLayout.MainContinue);
        lab.UntilFadeEnds();
        // The saved table is put in place only after this delay, so a look at the cells any sooner
        // would be too early.
        lab.Advance(GameManager.TableLoadDelay + 0.1);
        return lab;
    }

    /// <summary>
    /// The sprite is given as "-" for an empty or animated cell, so what is left in the renderer
    /// there does not count as a difference. The object's name and the block name are both given,
    /// since a resume has to restore the two together.
    /// </summary>
    private static string CellLook(TableBlock c) =>
        $"{c.GameObject.Name}/{c.tableBlockName} empty={c.isEmpty} virus={c.slotWithVirus} potion={c.isPotion} " +
        $"filled={c.go_filled_Block.ActiveSelf} anim={(c.spriteAnimation.Enabled ? c.spriteAnimation.RuntimeAnimatorController?.Name : "-")} " +
        $"sprite={(c.isEmpty || c.spriteAnimation.Enabled ? "-" : c.table_FilledBlock_Sprite.Sprite?.Name)} " +
        $"potionBlock={c.AnyPotionBlockShown()}";

    private static string[] Cells(LabHarness lab) =>
        [.. lab.Table.blocks_PlayableArea.Select(c => CellLook(c.RequireComponent<TableBlock>()))];

    /// <summary>
    /// A piece shows either its animation or its sprite, so only the one in use is compared. A
    /// missing shape gives "none", which lets a caller compare it like any other.
    /// </summary>
    private static string ShapeLook(BlockShape? shape) => shape is null ? "none" :
        shape.GameObject.Name + ": " + string.Join(", ", Enumerable.Range(0, shape.Pieces.Count).Select(k =>
            $"{shape.Pieces[k].colorThisPiece} virus={shape.Pieces[k].thisBlockIsVirus} " +
            (shape.animationBlockSprite[k].Enabled ? shape.animationBlockSprite[k].RuntimeAnimatorController?.Name : shape.colorBlockSprite[k].Sprite?.Name)));

    /// <summary>
    /// The offers are added only while the menu is open, as names left from an earlier menu have no
    /// effect once it is closed.
    /// </summary>
    private static string Counters(LabHarness lab)
    {
        var p = lab.Progress;
        var b = lab.Lab.Bonus;
        return $"{p.playerScore} {p.playerVirusKills} {p.player_Research} [{string.Join(" ", ColourNames.PotionOrder.Select(c => p.PotionCount(c)))}] " +
            $"bonus={b.bonusMenuIsActive} {b.playerScoreCompare} {(b.bonusMenuIsActive ? b.Button_01_name + " " + b.Button_02_name + " " + b.Button_03_name : "")}";
    }

    /// <summary>
    /// The names pick the setup in the switch of the test below; "resting" has no case there and
    /// saves the game just as Playing leaves it.
    /// </summary>
    public static TheoryData<string> Moments => ["resting", "sick table", "bonus menu open", "mid-turn"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_saved_game_continues_in_a_fresh_scene_as_it_stood(string moment)
    {
        var lab = Playing();
        string expectedHand = ShapeLook(lab.Hand);
        string? expectedWaiting = ShapeLook(lab.Waiting);
        switch (moment)
        {
            case "sick table":
                Board.Apply(lab, Sick, (0, 4), (9, 0));
                break;
            case "bonus menu open":
                // The score alone does not open the menu; the lab has to run a little to notice
                // it.
                lab.Progress.playerScore = 620;
                lab.Frames(2);
                Assert.True(lab.Lab.Bonus.bonusMenuIsActive);
                break;
            case "mid-turn":
                lab.DropHandOn(4, 5);
                // The dropped shape lies on the table; the waiting one comes into the hand on resume.
                expectedHand = expectedWaiting;
                // Null here means that no saved waiting shape is expected, so the test waits for a
                // new one instead of comparing looks.
                expectedWaiting = null;
                break;
        }
        lab.Pool.SaveGameData();
        var cells = Cells(lab);
        string counters = Counters(lab);

        var resumed = Relaunch();

        Assert.Equal(cells, Cells(resumed));
        Assert.Equal(counters, Counters(resumed));
        Assert.Equal(expectedHand, ShapeLook(resumed.Hand));
        if (expectedWaiting is not null) Assert.Equal(expectedWaiting, ShapeLook(resumed.Waiting));
        else
        {
            resumed.SecondsUntil(() => resumed.Waiting is not null);
            // The new waiting shape must not be the very shape that has just moved into the hand.
            Assert.NotEqual(resumed.Hand, resumed.Waiting);
        }
        Assert.True(resumed.Game.gameIsStarts);
        Assert.False(resumed.Game.gameIsOver);
        Assert.Equal(9, resumed.Pool.blocksList.Count);
        Assert.Equal(1, resumed.Settings.GetInt("ActiveGames"));
    }

    /// <summary>
    /// Covers one cell of each kind from the Sick map: a virus at (4, 6), a potion block at (9, 0),
    /// a plain block at (0, 4) and an empty cell at (5, 5).
    /// </summary>
    [Fact]
    public void Each_cell_state_comes_back_with_its_own_look()
    {
        var lab = Playing();
        Board.Apply(lab, Sick, (9, 0));
        // A virus key whose flag was lost: the resume gives it back from the key.
        lab.Cell(4, 6).slotWithVirus = false;
        lab.Pool.SaveGameData();

        var resumed = Relaunch();

        var purpleVirus = resumed.Cell(4, 6);
        Assert.True(purpleVirus.slotWithVirus);
        // The places in the cell's look arrays go by colour: purple is 4, light blue 5 and green
        // 6.
        Assert.Same(purpleVirus.virusController[4], purpleVirus.spriteAnimation.RuntimeAnimatorController);
        Assert.True(purpleVirus.spriteAnimation.Enabled);
        var potion = resumed.Cell(9, 0);
        Assert.Same(potion.spritesPotionBlock[5], potion.table_FilledBlock_Sprite.Sprite);
        Assert.True(potion.GameObject.GetChild(ColourNames.LightBlue.PotionBlockChild).ActiveSelf);
        var plain = resumed.Cell(0, 4);
        Assert.Same(plain.sprites[6], plain.table_FilledBlock_Sprite.Sprite);
        Assert.False(plain.spriteAnimation.Enabled);
        var empty = resumed.Cell(5, 5);
        Assert.True(empty.go_empty_Block.ActiveSelf);
        Assert.False(empty.go_filled_Block.ActiveSelf);
    }

    /// <summary>
    /// Calls the recolouring directly on a cell with a colour name and a set empty flag. The
    /// colour's sprite is still assigned, but the flag decides which of the two child objects is
    /// seen.
    /// </summary>
    [Fact]
    public void A_cell_saved_empty_under_a_colour_shows_its_empty_look()
    {
        var lab = Playing();
        lab.Pool.SaveGameData();
        var table = SaveSystem.LoadTable(folder, lab.Log)!;
        var resumed = new LabHarness(seed: 99, dataFolder: folder);
        // The table is switched on by hand because this harness never goes through the menu, which
        // leaves the cell free to be set up here.
        resumed.Table.GameObject.SetActive(true);
        resumed.Frames(2);
        var cell = resumed.Cell(2, 2);
        cell.tableBlockName = "red";
        cell.isEmpty = true;
        cell.RecoloTableBlock_OnContinue();
        Assert.Same(cell.sprites[2], cell.table_FilledBlock_Sprite.Sprite);
        Assert.True(cell.go_empty_Block.ActiveSelf);
        Assert.False(cell.go_filled_Block.ActiveSelf);
        // An untouched table is saved with the blank name in its cells, not with null or empty
        // text.
        Assert.All(table.spotName, n => Assert.Equal(ColourNames.BlockBlank, n));
    }

    /// <summary>
    /// Pairs each save file with the log text that must tell of its loss.
    /// </summary>
    public static TheoryData<string, string> LostRecords => new()
    {
        { SaveSystem.PlayerFile, "the saved player record is lost" },
        { SaveSystem.TableFile, "the saved table is lost" },
        { SaveSystem.PlayersBlocksFile, "the saved game has no shapes" },
    };

    [Theory]
    [InlineData(SaveSystem.PlayerFile)]
    [InlineData(SaveSystem.TableFile)]
    [InlineData(SaveSystem.PlayersBlocksFile)]
    public void A_damaged_file_is_told_once_by_a_launch_that_continues(string damaged)
    {
        var lab = Playing();
        lab.Frames(2);
        lab.Pool.SaveGameData();
        // Five bytes are too few for a whole record, so the read has to fail; a launch that looks
        // at the file more than once must still log it a single time.
        File.WriteAllBytes(Path.Combine(folder, damaged), [0, 1, 0, 0, 0]);

        var resumed = Relaunch();

        Assert.Single(resumed.Log.Lines, l => l.Contains(damaged, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(LostRecords))]
    public void A_lost_record_costs_only_its_own_part(string lost, string line)
    {
        var lab = Playing();
        Board.Apply(lab, Sick);
        // Opens the bonus menu before the save, so that losing the player record has to close it
        // as well as clear the counters.
        lab.Progress.playerScore = 620;
        lab.Frames(2);
        lab.Pool.SaveGameData();
        var cells = Cells(lab);
        string counters = Counters(lab);
        string hand = ShapeLook(lab.Hand);
        File.WriteAllBytes(Path.Combine(folder, lost), [1, 2, 3]);

        var resumed = Relaunch();

        Assert.Contains(resumed.Log.Lines, l => l.Contains(line, StringComparison.Ordinal));
        if (lost == SaveSystem.PlayerFile)
        {
            // The text ends in a space because Counters adds nothing after it while the menu is
            // closed.
            Assert.Equal("0 0 0 [0 0 0 0 0 0 0 0] bonus=False 0 ", Counters(resumed));
            Assert.False(resumed.Lab.Bonus.go_bonusMenu.ActiveSelf);
        }
        else Assert.Equal(counters, Counters(resumed));
        if (lost == SaveSystem.TableFile) Assert.All(resumed.Table.blocks_PlayableArea, c => Assert.Equal(ColourNames.BlockBlank, c.Name));
        else Assert.Equal(cells, Cells(resumed));
        // Without the shapes file the hand is dealt by chance, so the test can only wait for both
        // shapes to arrive and has no look to compare.
        if (lost == SaveSystem.PlayersBlocksFile)
        {
            resumed.SecondsUntil(() => resumed.Pool.go_activeBlockShape is not null && resumed.Waiting is not null);
            Assert.True(resumed.Game.gameIsStarts);
        }
        else Assert.Equal(hand, ShapeLook(resumed.Hand));
    }

    [Fact]
    public void A_hand_shape_saved_without_a_waiting_one_gets_a_new_waiting_shape()
    {
        var lab = Playing();
        lab.Pool.go_waitingBlockShape = null;
        lab.Pool.SaveGameData();
        string hand = ShapeLook(lab.Hand);

        var resumed = Relaunch();

        Assert.Equal(hand, ShapeLook(resumed.Hand));
        // The lower bound shows that the waiting shape was not there at once but came while the
        // game ran.
        Assert.InRange(resumed.SecondsUntil(() => resumed.Waiting is not null), 0.01, AddWaitingSeconds);
        Assert.Contains(resumed.Log.Lines, l => l.Contains("no waiting shape", StringComparison.Ordinal));
    }

    /// <summary>
    /// The longest a continued game may take to bring a missing waiting shape.
    /// </summary>
    private const double AddWaitingSeconds = 0.5;

    /// <summary>Saved after a quick drop, before the next waiting shape came, the game names no shape: they are dealt anew onto the saved table, and the first hand is judged.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_continued_game_whose_shapes_are_dealt_anew_is_judged_on_its_first_hand(bool room)
    {
        var lab = Playing();
        // Neighbours in this checkerboard never share a colour, so the full table holds no match
        // that could clear space.
        string[] full = Enumerable.Range(0, 10).Select(line => line % 2 == 0 ? "BGBGBGBGBG" : "GBGBGBGBGB").ToArray();
        // Empties the first four strings, which are the top rows 9 to 6, so that a shape has
        // somewhere to go.
        if (room) Array.Fill(full, "..........", 0, 4);
        Board.Apply(lab, full);
        foreach (var cell in lab.Table.blocks_PlayableArea) cell.RequireComponent<TableBlock>().RecoloTableBlock_OnContinue();
        // With no potions and no research left, placing the shape is the only move, and the
        // verdict rests on the table alone.
        lab.Progress.SetAllPotionCounts(0);
        lab.Progress.player_Research = 0;
        lab.Pool.go_activeBlockShape = lab.Pool.go_waitingBlockShape = null;
        lab.Pool.SaveGameData();

        var resumed = Relaunch();
        resumed.SecondsUntil(() => resumed.Game.gameIsStarts && resumed.Pool.go_activeBlockShape is not null, limit: 5);
        // The game over panel comes only after the final board has been shown, so the wait covers
        // that time and a second for the judging.
        resumed.Advance(1 + GameManager.FinalBoardSeconds);

        Assert.Equal(!room, resumed.Lab.CanvasManager.go_panelGameOver.ActiveSelf);
    }

    /// <summary>A save point while the hand shape is held over the table (a reward arriving, the program ending) keeps the cells under it as empty as they are.</summary>
    [Fact]
    public void A_game_saved_mid_drag_comes_back_with_the_cells_under_the_shape_empty()
    {
        var lab = Playing();
        lab.PutInHand("Block_04");
        lab.SetHandKeys(ColourNames.Red.VirusKey);
        lab.HoverHandOver(6, 6);
        // Makes sure the hovering shape really has written its key into the cell; otherwise the
        // save would have nothing to keep out.
        Assert.Equal(ColourNames.Red.VirusKey, lab.Cell(6, 6).tableBlockName);
        lab.Pool.SaveGameData();

        var cell = Relaunch().Cell(6, 6);

        Assert.Equal((ColourNames.BlockBlank, ColourNames.BlockBlank, true, false),
            (cell.tableBlockName, cell.GameObject.Name, cell.isEmpty, cell.slotWithVirus));
    }

    /// <summary>
    /// The program ends after a potion block's match was cleared and before the flags were reset:
    /// the empty cell the match took in as its fourth is saved with the spread flag. The continued
    /// game starts at the player's move, where the flags are always reset, so a match made on that
    /// cell earns its potion.
    /// </summary>
    [Fact]
    public void A_game_saved_between_a_match_and_the_reset_of_the_flags_continues_without_them()
    {
        var lab = Playing();
        // The reds at (4, 4) and (5, 4) and the potion carried to (4, 5) are three corners of a
        // square, which leaves the empty (5, 5) as the fourth.
        Board.Apply(lab, ["..........", "..........", "..........", "......R...", "......R...", "....RR....", "..........", "..........", "..........", ".........."]);
        lab.Progress.player_Potion_Red_Quantaty = 1;
        var red = lab.Slot(ColourNames.Red);
        lab.TakePotion(red);
        lab.CarryPotionTo(red, 4, 5);
        lab.Release();
        lab.SecondsUntil(() => lab.Cell(4, 5).isEmpty);
        // Pins the moment the test depends on: the match is cleared, yet the empty fourth cell
        // still has its flag.
        Assert.True(lab.Cell(5, 5).isEmpty && lab.Cell(5, 5).isPotion);
        lab.Game.SaveGameInPlay();

        var resumed = Relaunch();
        Assert.False(resumed.Cell(5, 5).isPotion);
        resumed.PutInHand("Block_04");
        resumed.SetHandKeys("red");
        resumed.DropHandOn(5, 5);
        resumed.Advance(3);
        // The only red potion was used up before the save, so the one counted here was earned by
        // the new match.
        Assert.Equal(1, resumed.Progress.player_Potion_Red_Quantaty);
    }

    /// <summary>
    /// The program ends just after the last potion made a block: the game was saved before its fit
    /// test came. Continued, the square fits nowhere and nothing else is left, so it ends; where the
    /// square fits, it goes on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_continued_game_is_judged_again_and_ends_when_it_offers_no_move(bool roomForTheSquare)
    {
        var lab = Playing();
        // Block_07 is the square. With room, columns 6 and 7 are open in rows 1 and 0, just its
        // size; without, the single gap at (7, 0) is too small.
        lab.PutInHand("Block_07");
        Board.Apply(lab,
        [
            "BGBGBGBGBG",
            "GBGBGBGBGB",
            "BGBGBGBGBG",
            "GBGBGBGBGB",
            "BGBGBGBGBG",
            "GBGBGBGBGB",
            "BGBGBGBGBG",
            "GBGBGBGBGB",
            roomForTheSquare ? "BGBGBG..BG" : "BGBGBGBGBG",
            roomForTheSquare ? "GBGBGB..GB" : "GBGBGBG.GB",
        ]);
        foreach (var cell in lab.Table.blocks_PlayableArea) cell.RequireComponent<TableBlock>().RecoloTableBlock_OnContinue();
        lab.Progress.SetAllPotionCounts(0);
        lab.Progress.player_Research = 0;
        lab.Pool.SaveGameData();

        var resumed = Relaunch();

        Assert.Equal("Block_07", resumed.Hand.GameObject.Name);
        resumed.Advance(1);
        // Either sign counts as an end, since the flag and the panel need not come at the same
        // moment.
        Assert.Equal(!roomForTheSquare, resumed.Game.gameIsOver || resumed.Lab.CanvasManager.go_panelGameOver.ActiveSelf);
    }

    [Fact]
    public void A_game_whose_files_cannot_be_read_at_all_starts_anew()
    {
        var lab = new LabHarness(seed: 3, dataFolder: folder);
        // The setting promises a running game while the folder holds no save files, so CONTINUE
        // has nothing to read.
        lab.Settings.SetInt("ActiveGames", 1);

        var resumed = Relaunch();

        Assert.Contains(resumed.Log.Lines, l => l.Contains("a new game starts", StringComparison.Ordinal));
        resumed.SecondsUntil(() => resumed.Pool.go_activeBlockShape is not null, limit: 5);
        Assert.True(resumed.Game.gameIsStarts);
        Assert.Equal(1, resumed.Settings.GetInt("ActiveGames"));
    }

    /// <summary>
    /// With no game to lose, the menu must skip its confirmation, and missing save files must not
    /// be logged as a problem.
    /// </summary>
    [Fact]
    public void Without_a_saved_game_new_game_on_the_menu_starts_one_at_once()
    {
        var lab = new LabHarness(seed: 3, dataFolder: folder);
        lab.Frame();
        lab.Click(MenuLayout.MainNewGame);
        Assert.True(lab.Lab.CanvasManager.b_startButtonPressed);
        Assert.False(lab.Lab.CanvasManager.go_ConfirmationMenu.ActiveSelf);
        Assert.DoesNotContain(lab.Log.Lines, l => l.Contains("Save file", StringComparison.Ordinal));
    }

    /// <summary>
    /// A null in expected means the piece keeps the key it had. "perple_virus" is a key, but
    /// "purple" and empty text are not, so those two pieces stay as they were. Block_02 has three
    /// pieces, so its fourth key goes unused.
    /// </summary>
    [Theory]
    [InlineData("Block_04", new[] { "red", "blue", "green", "white" }, new[] { "red" })]
    [InlineData("Block_02", new[] { "light_blue", "light_blue_virus", "light_blue", "red" }, new[] { "light_blue", "light_blue_virus", "light_blue" })]
    [InlineData("Block_01", new[] { "perple_virus", "purple", "", "yellow" }, new[] { "perple_virus", null, null, "yellow" })]
    [InlineData("Block_12", new[] { "red", "red", "red", "red" }, new string?[] { null, null, null, null })]
    public void A_saved_shape_takes_its_keys_and_looks_only_where_they_are_keys(string name, string[] keys, string?[] expected)
    {
        var lab = TableScene.Ready();
        // Block_12 is a name the shape does not bear: Block_01 is asked to load under it and must
        // ignore all four keys, though each is a valid colour.
        var shape = lab.Shape(name == "Block_12" ? "Block_01" : name);
        var before = shape.Pieces.Select(p => p.colorThisPiece).ToArray();
        shape.LoadBlockShape(name, keys[0], keys[1], keys[2], keys[3]);
        for (int k = 0; k < shape.Pieces.Count; k++)
        {
            var key = expected[k] ?? before[k];
            Assert.Equal(key, shape.Pieces[k].colorThisPiece);
            if (expected[k] is null) continue;
            // A virus key has to set the flag and run the animation; a plain colour key has to do
            // neither and set the sprite.
            var virus = ColourNames.ByVirusKey(key);
            Assert.Equal(virus is not null, shape.Pieces[k].thisBlockIsVirus);
            Assert.Equal(virus is not null, shape.animationBlockSprite[k].Enabled);
            if (virus is not null) Assert.Same(shape.virusController[virus.CellOrder], shape.animationBlockSprite[k].RuntimeAnimatorController);
            else Assert.Same(shape.colors[ColourNames.ByColourKey(key)!.CellOrder], shape.colorBlockSprite[k].Sprite);
        }
    }

    [Fact]
    public void The_continued_game_plays_on_the_hand_shape_drops_where_it_is_carried()
    {
        var lab = Playing();
        lab.Pool.SaveGameData();

        var resumed = Relaunch();
        var under = resumed.DropHandOn(4, 5);

        // The drop returns the key and place of the pieces, so the cells are checked against what
        // was really carried there.
        Assert.All(under, u => Assert.Equal(u.key, resumed.Cell(u.column, u.row).tableBlockName));
    }
}
