using PetriLab.Engine;
using PetriLab.Field;
using PetriLab.Persistence;
using PetriLab.Potions;
using PetriLab.Rules;
using PetriLab.Shapes;

namespace PetriLab.Game;

/// <summary>
/// Continuing a saved game: the counters and the bonus menu at once, the table and the two shapes a
/// moment later, once the table shown for it has built its cells. A record that is lost or damaged
/// costs only its part, and the player always ends up with a shape in hand; when none of the three
/// can be read, a new game starts.
/// </summary>
public sealed partial class GameManager
{
    public const double TableLoadDelay = 0.15;

    // Read with the player record, so that one resume reads and reports each file once.
    private TableData? savedTable;
    private PlayerBlockData? savedShapes;
    private int[]? savedTurns;

    /// <summary>A continue has set the counters and not yet the table and the shapes, which come a moment later.</summary>
    public bool ContinueIsLanding { get; private set; }

    /// <summary>A continued game whose shapes are dealt anew: its first hand meets a table in play, so it is judged.</summary>
    private bool judgeFirstHand;

    public void LoadPlayerData()
    {
        var services = Scene.Services;
        var log = services.Log;
        var player = SaveSystem.LoadPlayer(services.DataFolder, log);
        savedTable = SaveSystem.LoadTable(services.DataFolder, log);
        savedShapes = SaveSystem.LoadPlayerBlocks(services.DataFolder, log);
        savedTurns = null;
        if (savedShapes is not null)
        {
            savedTurns = ShapeTurns.Read(services.Settings, savedShapes, out string turnsProblem);
            if (savedTurns is null) log.LogError($"the shapes' stored turns are {turnsProblem}; the shapes continue unturned");
        }
        if (player is null && savedTable is null && savedShapes is null)
        {
            log.LogError("the saved game cannot be read; a new game starts");
            // Nothing is left to resume, so the new game must not ask whether to give it up.
            services.Settings.ForgetSavedGame();
            cm.ButtonStart();
            return;
        }
        ContinueGame();
        RestoreDailyAndTime(savedShapes);
        // After the play scene is shown: its shapes are made, with their draws, when first shown.
        Recorder?.Continued();
        var progress = playerProgressRef;
        if (player is null)
        {
            log.LogError("the saved player record is lost; the game goes on without points, kills, research or potions");
            progress.playerScore = progress.playerVirusKills = progress.player_Research = 0;
            progress.SetAllPotionCounts(0);
        }
        else
        {
            progress.playerScore = player.score;
            progress.playerVirusKills = player.kills;
            progress.player_Research = player.research;
            foreach (var colour in ColourNames.PotionOrder) progress.PotionCount(colour) = player.PotionCount(colour);
            if (player.isBonusActive) bonusRef.LoadBonusOnContinue(player.Button_01_name, player.Button_02_name, player.Button_03_name);
        }
        // The frame that gives the game back is drawn before the texts' own next refresh.
        cm.ShowCounters();
        foreach (var slot in potionsList) slot.RequireComponent<Potion>().ShowCount();
        ContinueIsLanding = true;
        StartRoutine(LoadTableDelay());
    }

    /// <summary>The playing state without a deal: the shapes come from the save file.</summary>
    public void ContinueGame()
    {
        objectPoolRef.virusFirstTurnSpawCount = 0;
        gameIsStarts = true;
        gameIsOver = false;
        isMenuState = false;
        isGameState = true;
        ShowPlayScene();
        docSpeach.ResetDoctorSpeach();
        localizationRef.HidePotionHints();
        ResetPotionShelf();
        SetAllWasPicked(false);
    }

    public Routine LoadTableDelay() => new(TableLoadDelay, StartLoadTable);

    private void StartLoadTable()
    {
        var log = Scene.Services.Log;
        var table = savedTable;
        var shapes = savedShapes;
        var turns = savedTurns;
        savedTable = null;
        savedShapes = null;
        savedTurns = null;
        ContinueIsLanding = false;
        if (table is null) log.LogError("the saved table is lost; the game goes on on an empty table");
        else RestoreTable(table);

        var pool = objectPoolRef;
        if (turns is not null) ShapeTurns.Apply(pool, turns);
        var hand = TakeIdle(shapes?.blockInPlayersHands_name, pool.go_playerHandsArea, toHand: true);
        var waiting = TakeIdle(shapes?.blockForNextTurn_name, pool.go_waitingArea, toHand: false);
        if (hand is not null)
        {
            pool.go_activeBlockShape = hand.GameObject;
            activeBlockInPlayerHand = hand;
            Rebuild(hand, shapes!, waitingFields: false);
        }
        if (waiting is not null)
        {
            pool.go_waitingBlockShape = waiting.GameObject;
            Rebuild(waiting, shapes!, waitingFields: true);
        }
        if (hand is null && waiting is not null)
        {
            log.LogError("the saved game has no shape in hand; the waiting shape moves in");
            pool.MoveBlockToPickUpArea();
        }
        else if (hand is not null && waiting is null)
        {
            log.LogError("the saved game has no waiting shape; a new one is dealt");
            pool.StartRoutine(AddWaitingBlock());
        }
        else if (hand is null)
        {
            log.LogError("the saved game has no shapes; they are dealt anew");
            // As at the start of a game: the fit test waits for the first hand shape.
            gameIsStarts = false;
            judgeFirstHand = true;
            StartRoutine(StartGame());
        }
        // A game saved while its last move was still being judged (the program ended in between)
        // would otherwise wait for a move that may not exist: it is judged again, as after a move.
        if (hand is not null) pool.StartRoutine(CheckGameOver());
    }

    /// <summary>Sets every cell as saved, ready for the player's next move.</summary>
    public void RestoreTable(TableData table)
    {
        RestoreCells(table);
        // A game saved inside a turn's chain (the program ended there) carries the flags the
        // chain had spread; the player's next move comes now, and every move follows the reset.
        objectPoolRef.ResetCellTurnFlags();
    }

    private void RestoreCells(TableData table)
    {
        var cells = playableAreaRef.blocks_PlayableArea;
        for (int i = 0; i < cells.Count && i < TableData.CellCount; i++)
        {
            var cell = cells[i].RequireComponent<TableBlock>();
            cell.isEmpty = table.isEmpty[i];
            cell.slotWithVirus = table.withViris[i];
            cell.tableBlockName = cells[i].Name = table.spotName[i]!;
            cell.isPotion = table.isPotion[i];
            cell.RecoloTableBlock_OnContinue();
        }
    }

    /// <summary>The idle shape of that name, shown at <paramref name="area"/> as the hand or the waiting shape; none when no idle shape has the name.</summary>
    private BlockShape? TakeIdle(string? name, SceneObject area, bool toHand)
    {
        var pool = objectPoolRef;
        var shapeObject = pool.blocksList.Find(s => s.Name == name);
        if (name is null || shapeObject is null) return null;
        var shape = pool.Show(shapeObject, area, toHand);
        pool.blocksList.Remove(shapeObject);
        return shape;
    }

    private static void Rebuild(BlockShape shape, PlayerBlockData shapes, bool waitingFields)
    {
        string name = shape.GameObject.Name;
        var keys = shapes.PieceKeys(name, waitingFields);
        shape.LoadBlockShape(name, keys[0], keys[1], keys[2], keys[3]);
    }
}
