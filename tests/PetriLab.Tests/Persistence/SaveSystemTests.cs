/*
 * Exercises writing and reading the three save files: the player, table and shapes records. Tests
 * with a LabHarness play a seeded game whose data folder is a temporary directory, save through
 * SaveSystem or let the game do it, then load the files and compare. The damage tests skip the
 * game: Sample supplies a schema, values and a file name, NrbfWriter turns them into bytes, and
 * Load reads them through the matching SaveSystem method. A failed load shows as null and a failed
 * save as false, each with a log line, so those tests check both the result and the log.
 */
using PetriLab.Field;
using PetriLab.Nrbf;
using PetriLab.Persistence;
using PetriLab.Rules;
using PetriLab.Shapes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Persistence;

/// <summary>
/// xUnit builds a new instance for each test case, theory rows included, so no case sees the save
/// files of another. Membership of the scene collection keeps these tests from running in parallel
/// with others in that collection.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class SaveSystemTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("petrilab-saves-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Starts a game that writes its own saves into the same folder the test reads. Files may
    /// therefore exist before a test calls SaveSystem itself, and some tests rely on exactly that.
    /// </summary>
    private LabHarness Playing()
    {
        var lab = new LabHarness(seed: 3, dataFolder: folder);
        lab.StartGame();
        return lab;
    }

    [Fact]
    public void The_player_record_comes_back_as_the_game_stood_with_its_bonus_offers()
    {
        var lab = Playing();
        var p = lab.Progress;
        (p.playerScore, p.playerVirusKills, p.player_Research) = (2345, 17, 4);
        // Eight different counts, 10 to 17, make a swapped pair of colours visible. The purple
        // member checked by name below must hold 15, because its colour stands at index 5 of
        // PotionOrder.
        for (int i = 0; i < 8; i++) p.PotionCount(ColourNames.PotionOrder[i]) = 10 + i;
        var bonus = lab.Lab.Bonus;
        bonus.playerScoreCompare = 2000;
        // Opens the menu with one offer per button. The offers are saved by key, so the research
        // reward comes back as "research" and the colours under their own keys.
        bonus.LoadBonusOnContinue("perple", ColourNames.ResearchReward, "white");

        Assert.True(SaveSystem.SavePlayer(folder, lab.Log, p, bonus));
        var back = SaveSystem.LoadPlayer(folder, lab.Log)!;

        Assert.Equal((2345, 17, 4, 2000), (back.score, back.kills, back.research, back.bonusCompareScore));
        Assert.Equal(Enumerable.Range(10, 8), ColourNames.PotionOrder.Select(c => back.PotionCount(c)));
        Assert.Equal(15, back.Potion_Purlpe_Quantaty);
        Assert.Equal((true, "perple", "research", "white"), (back.isBonusActive, back.Button_01_name, back.Button_02_name, back.Button_03_name));
        Assert.Equal((0, 0), (back.blockInPlayerHands_ID, back.blockForNextTurn_ID));
    }

    /// <summary>
    /// The button name is set while the menu stays closed, so a leftover "red" must not reach the
    /// file. Offers of a closed menu are saved as empty strings, not null.
    /// </summary>
    [Fact]
    public void A_closed_bonus_menu_saves_no_offers()
    {
        var lab = Playing();
        lab.Lab.Bonus.Button_01_name = "red";
        Assert.True(SaveSystem.SavePlayer(folder, lab.Log, lab.Progress, lab.Lab.Bonus));
        var back = SaveSystem.LoadPlayer(folder, lab.Log)!;
        Assert.Equal((false, "", "", ""), (back.isBonusActive, back.Button_01_name, back.Button_02_name, back.Button_03_name));
    }

    [Fact]
    public void The_table_record_holds_every_cell_in_list_order()
    {
        var lab = Playing();
        // The pairs after the drawing are cell coordinates, x from the left and y from the bottom:
        // (0, 4) is the G and (9, 0) the L in the last row.
        Board.Apply(lab,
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
        ], (0, 4), (9, 0));

        Assert.True(SaveSystem.SaveTable(folder, lab.Log, lab.Table));
        var back = SaveSystem.LoadTable(folder, lab.Log)!;

        // The expected lists come from the live cells in the order of blocks_PlayableArea, so a
        // record with the right contents in another order fails.
        var cells = lab.Table.blocks_PlayableArea.Select(c => c.RequireComponent<TableBlock>()).ToList();
        Assert.Equal(cells.Select(c => c.tableBlockName), back.spotName);
        Assert.Equal(cells.Select(c => c.isEmpty), back.isEmpty);
        Assert.Equal(cells.Select(c => c.slotWithVirus), back.withViris);
        Assert.Equal(cells.Select(c => c.isPotion), back.isPotion);
        // Two fixed cells pin the index formula, x * 10 + y with y counted upwards. The p is in
        // column 4 of the fourth row from the top, which is y = 9 - 3 = 6, hence index 46; the
        // bottom right cell is index 90.
        Assert.Equal("perple_virus", back.spotName[4 * 10 + 6]);
        Assert.True(back.isPotion[9 * 10 + 0]);
    }

    [Fact]
    public void The_shapes_record_names_both_shapes_and_keeps_the_key_of_every_piece()
    {
        var lab = Playing();
        Assert.True(SaveSystem.SavePlayersBlocks(folder, lab.Log, lab.Pool));
        var back = SaveSystem.LoadPlayerBlocks(folder, lab.Log)!;

        Assert.Equal(lab.Hand.GameObject.Name, back.blockInPlayersHands_name);
        Assert.Equal(lab.Waiting!.GameObject.Name, back.blockForNextTurn_name);
        Assert.Equal(Keys(lab.Hand), back.PieceKeys(back.blockInPlayersHands_name!, waiting: false));
        Assert.Equal(Keys(lab.Waiting), back.PieceKeys(back.blockForNextTurn_name!, waiting: true));
        // Counts the piece members that hold a value across the whole record. Matching the number
        // of pieces in both shapes proves that the members of shapes not in play stay null, which
        // the two PieceKeys checks above can't show.
        int filled = SaveSchemas.PlayerBlockData.Members.Count(m => m.Name.StartsWith("bl_", StringComparison.Ordinal) && back.ToValues()[SaveSamples.Index(SaveSchemas.PlayerBlockData, m.Name)] is not null);
        Assert.Equal(lab.Hand.Pieces.Count + lab.Waiting.Pieces.Count, filled);
    }

    [Fact]
    public void A_hand_shape_already_dropped_on_the_table_is_saved_as_no_hand_shape()
    {
        var lab = Playing();
        var waiting = lab.Waiting!.GameObject.Name;
        lab.DropHandOn(4, 5);
        // After the drop the pool still refers to the shape as the active one, although it is
        // already in blocksList. A non-null active reference alone therefore doesn't mean that the
        // player holds a shape, and the save has to take the list into account.
        Assert.Contains(lab.Pool.go_activeBlockShape!, lab.Pool.blocksList);

        Assert.True(SaveSystem.SavePlayersBlocks(folder, lab.Log, lab.Pool));
        var back = SaveSystem.LoadPlayerBlocks(folder, lab.Log)!;

        Assert.Null(back.blockInPlayersHands_name);
        Assert.Equal(waiting, back.blockForNextTurn_name);
    }

    /// <summary>
    /// Pads the colours of a shape to four entries with null, the length PieceKeys returns, so a
    /// shape of two pieces compares as two keys and two nulls.
    /// </summary>
    private static string?[] Keys(BlockShape shape) =>
        [.. Enumerable.Range(0, 4).Select(k => k < shape.Pieces.Count ? shape.Pieces[k].colorThisPiece : null)];

    [Fact]
    public void Every_save_point_of_a_game_writes_the_three_files_the_first_one_too()
    {
        var lab = new LabHarness(seed: 3, dataFolder: folder);
        lab.Frame();
        lab.Game.RunGame();
        // ActiveGames turns 1 at the first successful save point, 1.1 seconds after RunGame,
        // compared to two decimals. Stopping there matters: the checks below want the files as
        // they are before the first deal.
        Assert.Equal(0.75 + 0.35, lab.SecondsUntil(() => lab.Settings.GetInt("ActiveGames") == 1), 2);
        Assert.All([SaveSystem.PlayerFile, SaveSystem.TableFile, SaveSystem.PlayersBlocksFile], f => Assert.True(File.Exists(Path.Combine(folder, f))));
        var shapes = SaveSystem.LoadPlayerBlocks(folder, lab.Log)!;
        // No shape has been dealt yet, so both names are null and all the cells of the table are
        // empty. The shapes file must still be written.
        Assert.Equal((null, null), (shapes.blockInPlayersHands_name, shapes.blockForNextTurn_name));
        Assert.Equal(TableData.CellCount, SaveSystem.LoadTable(folder, lab.Log)!.isEmpty.Count(e => e));
    }

    [Fact]
    public void Dealing_and_moving_a_shape_into_the_hand_write_the_shapes_file()
    {
        var lab = Playing();
        lab.DropHandOn(4, 5);
        var waiting = lab.Waiting!;
        // SecondsUntil is called for the frames it runs; its result is dropped. The file is read
        // as soon as the waiting shape becomes the active one, and again once a new one waits, so
        // each step must have saved by itself.
        lab.SecondsUntil(() => lab.Pool.go_activeBlockShape == waiting.GameObject);
        Assert.Equal(waiting.GameObject.Name, SaveSystem.LoadPlayerBlocks(folder, lab.Log)!.blockInPlayersHands_name);
        lab.SecondsUntil(() => lab.Pool.go_waitingBlockShape is not null);
        Assert.Equal(lab.Waiting!.GameObject.Name, SaveSystem.LoadPlayerBlocks(folder, lab.Log)!.blockForNextTurn_name);
    }

    /// <summary>
    /// No save is requested here: the file read is the one the game wrote while StartGame ran. It
    /// must name both shapes, not just the one dealt first.
    /// </summary>
    [Fact]
    public void The_first_deal_of_a_game_leaves_both_shapes_in_the_shapes_file()
    {
        var lab = Playing();
        var back = SaveSystem.LoadPlayerBlocks(folder, lab.Log)!;
        Assert.Equal((lab.Hand.GameObject.Name, lab.Waiting!.GameObject.Name), (back.blockInPlayersHands_name, back.blockForNextTurn_name));
    }

    public static TheoryData<string> Blockers => ["the folder is a file", "the temporary name is taken"];

    [Theory]
    [MemberData(nameof(Blockers))]
    public void A_save_that_cannot_be_written_logs_one_line_keeps_the_last_files_and_is_tried_again(string blocker)
    {
        var lab = Playing();
        // Leaves a good player file on disk, whose bytes must survive the failed save below.
        lab.Pool.SaveGameData();
        var before = File.ReadAllBytes(Path.Combine(folder, SaveSystem.PlayerFile));
        string saves = folder;
        // Two ways to make the write fail: a path under a plain file can't be created, and a
        // directory with the temporary file's name keeps that file from being opened.
        if (blocker == "the folder is a file")
        {
            saves = Path.Combine(folder, "plain-file");
            File.WriteAllText(saves, "");
        }
        else Directory.CreateDirectory(Path.Combine(folder, SaveSystem.PlayerFile + ".tmp"));
        lab.Progress.playerScore = 999;
        int lines = lab.Log.Lines.Count;

        Assert.False(SaveSystem.SavePlayer(saves, lab.Log, lab.Progress, lab.Lab.Bonus));

        // Together with the count below this means exactly one new line, and that it is the write
        // error.
        Assert.Single(lab.Log.Lines.Skip(lines), l => l.StartsWith("error: cannot write the save file", StringComparison.Ordinal));
        Assert.Equal(lines + 1, lab.Log.Lines.Count);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(folder, SaveSystem.PlayerFile)));
        // The retry needs an obstacle that can be removed. With a plain file as the folder there
        // is no such step, so that case ends here.
        if (saves != folder) return;
        Directory.Delete(Path.Combine(folder, SaveSystem.PlayerFile + ".tmp"));
        Assert.True(SaveSystem.SavePlayer(saves, lab.Log, lab.Progress, lab.Lab.Bonus));
        Assert.Equal(999, SaveSystem.LoadPlayer(folder, lab.Log)!.score);
    }

    [Fact]
    public void A_failed_first_save_point_leaves_the_game_not_resumable_and_play_goes_on()
    {
        var lab = new LabHarness(seed: 3, dataFolder: folder);
        // The obstacle must be in place before StartGame, because the first save point falls
        // inside it. It blocks just the table file, which is enough to keep ActiveGames at 0.
        Directory.CreateDirectory(Path.Combine(folder, SaveSystem.TableFile + ".tmp"));
        lab.StartGame();
        Assert.Equal(0, lab.Settings.GetInt("ActiveGames"));
        Assert.Contains(lab.Log.Lines, l => l.StartsWith("error: cannot write the save file", StringComparison.Ordinal));
        Assert.NotNull(lab.Pool.go_activeBlockShape);
        Directory.Delete(Path.Combine(folder, SaveSystem.TableFile + ".tmp"));
        // With the obstacle gone, the next save point succeeds and makes the game resumable,
        // without a restart.
        lab.Pool.SaveGameData();
        Assert.Equal(1, lab.Settings.GetInt("ActiveGames"));
    }

    [Fact]
    public void A_missing_file_reads_as_none_with_the_line_that_names_it()
    {
        var log = new PetriLab.Engine.DebugLog(null, null, keepLines: true);
        Assert.Null(SaveSystem.LoadTable(folder, log));
        Assert.Equal(["error: Save file not found in " + Path.Combine(folder, SaveSystem.TableFile)], log.Lines);
    }

    /// <summary>A player record as the game saves it with the bonus menu open: its offers are named by colour key.</summary>
    private static object?[] PlayerInBonus()
    {
        var values = SaveSamples.PlayerInBonus();
        // The last three values of the player schema are the names of the three buttons, in order.
        // A new member at the end of that schema would shift these indices.
        values[^3] = "red";
        values[^2] = ColourNames.ResearchReward;
        values[^1] = "white";
        return values;
    }

    /// <summary>
    /// Any name other than "player" or "table" selects the shapes record; Load uses the same rule,
    /// so the two must stay in step.
    /// </summary>
    private static (NrbfSchema Schema, object?[] Values, string File) Sample(string record) => record switch
    {
        "player" => (SaveSchemas.PlayerData, PlayerInBonus(), SaveSystem.PlayerFile),
        "table" => (SaveSchemas.TableData, SaveSamples.Table(), SaveSystem.TableFile),
        _ => (SaveSchemas.PlayerBlockData, SaveSamples.Blocks(), SaveSystem.PlayersBlocksFile),
    };

    private object? Load(string record, PetriLab.Engine.DebugLog log) => record switch
    {
        "player" => SaveSystem.LoadPlayer(folder, log),
        "table" => SaveSystem.LoadTable(folder, log),
        _ => SaveSystem.LoadPlayerBlocks(folder, log),
    };

    /// <summary>
    /// The control for the damage theory: since the untouched samples load with an empty log, a
    /// null there must come from the one changed value.
    /// </summary>
    [Theory]
    [InlineData("player")]
    [InlineData("table")]
    [InlineData("blocks")]
    public void The_records_the_damage_cases_start_from_read_back_whole(string record)
    {
        var log = new PetriLab.Engine.DebugLog(null, null, keepLines: true);
        var (schema, values, file) = Sample(record);
        File.WriteAllBytes(Path.Combine(folder, file), NrbfWriter.Write(schema, values, SaveSamples.Library));
        object? read = Load(record, log);
        Assert.NotNull(read);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// One bad value per row, several of them near misses of valid ones: "purple" for the key
    /// "perple", "block_02" for "Block_02", "red virus" for "red_virus", and an array of 99 flags
    /// where the table has 100 cells.
    /// </summary>
    public static TheoryData<string, string, object?> DamagedValues => new()
    {
        { "player", "score", -1 },
        { "player", "kills", 1_000_000_001 },
        { "player", "Potion_Purlpe_Quantaty", int.MinValue },
        { "player", "bonusCompareScore", -500 },
        { "player", "Button_02_name", "Potion_Red" },
        { "player", "Button_01_name", null },
        { "table", "spotName", "purple" },
        { "table", "isEmpty", new bool[99] },
        { "blocks", "blockInPlayersHands_name", "Block_12" },
        { "blocks", "blockForNextTurn_name", "block_02" },
        { "blocks", "bl_04_piece_01", "red virus" },
        { "blocks", "bl_11_piece_04_NA", "" },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void A_value_the_game_never_saves_makes_the_record_damaged(string record, string member, object? value)
    {
        var log = new PetriLab.Engine.DebugLog(null, null, keepLines: true);
        var (schema, values, file) = Sample(record);
        int index = SaveSamples.Index(schema, member);
        // For spotName a single cell in the middle of the array is spoilt, so the loader has to
        // look at the cells and not just at the length. Other members are replaced whole.
        if (member == "spotName") ((string?[])values[index]!)[37] = (string?)value;
        else values[index] = value;
        File.WriteAllBytes(Path.Combine(folder, file), NrbfWriter.Write(schema, values, SaveSamples.Library));

        object? read = Load(record, log);

        Assert.Null(read);
        Assert.Single(log.Lines, l => l.StartsWith("error: Save file " + Path.Combine(folder, file) + " is damaged", StringComparison.Ordinal));
    }

    /// <summary>An open menu is closed by any one offer, so only one without a single offer is damaged.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_open_bonus_menu_reads_back_unless_it_offers_nothing(int emptyOffers)
    {
        var log = new PetriLab.Engine.DebugLog(null, null, keepLines: true);
        var values = PlayerInBonus();
        // Empties offers from the last button backwards: 1 clears the third, 2 also the second, 3
        // all of them. Only the last case must give null and one log line.
        for (int k = 0; k < emptyOffers; k++) values[^(k + 1)] = "";
        File.WriteAllBytes(Path.Combine(folder, SaveSystem.PlayerFile), NrbfWriter.Write(SaveSchemas.PlayerData, values, SaveSamples.Library));

        var read = SaveSystem.LoadPlayer(folder, log);

        Assert.Equal(emptyOffers < 3, read is not null);
        Assert.Equal(emptyOffers < 3 ? 0 : 1, log.Lines.Count);
    }

    /// <summary>
    /// An empty file and one of five bytes must both end in null and a single log line, not in an
    /// exception that reaches the caller.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0 })]
    public void A_file_that_is_no_record_reads_as_none_with_one_line(byte[] bytes)
    {
        var log = new PetriLab.Engine.DebugLog(null, null, keepLines: true);
        File.WriteAllBytes(Path.Combine(folder, SaveSystem.PlayerFile), bytes);
        Assert.Null(SaveSystem.LoadPlayer(folder, log));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void The_sample_records_read_back_whole()
    {
        var log = new PetriLab.Engine.DebugLog(null, null, keepLines: true);
        File.WriteAllBytes(Path.Combine(folder, SaveSystem.PlayersBlocksFile), NrbfWriter.Write(SaveSchemas.PlayerBlockData, SaveSamples.Blocks(), SaveSamples.Library));
        var back = SaveSystem.LoadPlayerBlocks(folder, log)!;
        // PieceKeys returns four entries, null where the shape has no piece: one key for Block_04
        // in the hand, three for the waiting Block_02.
        Assert.Equal(new string?[] { "red_virus", null, null, null }, back.PieceKeys("Block_04", waiting: false));
        Assert.Equal(new string?[] { "yellow", "blue", "yellow", null }, back.PieceKeys("Block_02", waiting: true));
        Assert.Empty(log.Lines);
    }
}
