/*
 * A turn here runs as a chain of delayed steps on state shared with the game manager. A search
 * lets each registered cell append its matches to allMatchedBlocks and raise matchWasFound; after
 * a wait of 0.25 the clearing step gives each listed cell its own delayed clearing and empties the
 * list. After a drop, a found match leads to one repeated search before the turn is closed and
 * saved, while after a potion the turn closes straight away. The recolouring must come before the
 * search, because a cell under a hovering piece counts as blank until it is recoloured.
 */
using System.Numerics;
using PetriLab.Engine;
using PetriLab.Game;
using PetriLab.Rules;
using PetriLab.Scoring;

namespace PetriLab.Field;

/// <summary>
/// The 10 by 10 table: builds its cells once, the first time it is shown, keeps them by column and
/// row and in registration order, and runs the table-wide steps of a turn: the recolouring after a
/// drop, the match searches and clearing steps, and the game-over decision.
/// </summary>
public sealed class PlayableArea : Component
{
    public static PlayableArea? instance;

    public GameManager gameManagerRef = null!;
    public PlayerProgress playerProgressRef = null!;
    public SceneObject table_Container = null!;
    public Template block_Template = null!;
    /// <summary>
    /// Filled by the cells themselves as each one's Start runs, not by the building loop; a cell's
    /// place here also sets its reveal countdown.
    /// </summary>
    public List<SceneObject> blocks_PlayableArea = new();
    public int width = TableSize.Cells;
    public int height = TableSize.Cells;
    /// <summary>
    /// Indexed [column, row]. The empty array only stands until Start has built the grid.
    /// </summary>
    public SceneObject[,] allBlocks = new SceneObject[0, 0];

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        var manager = Scene.Find(ColourNames.GameManagerObject)!;
        gameManagerRef = manager.RequireComponent<GameManager>();
        playerProgressRef = manager.RequireComponent<PlayerProgress>();
        allBlocks = new SceneObject[width, height];
        SeyUpArray();
    }

    private void SeyUpArray()
    {
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
            {
                // The position doubles as the index: a cell at (3, 7) is stored in allBlocks[3, 7]
                // and reads column 3, row 7 back from its position in Update, so the two must
                // agree.
                var cell = Scene.Instantiate(block_Template, new Vector3(x, y, 0));
                cell.Name = ColourNames.BlockBlank;
                cell.RequireComponent<TableBlock>().positionIn2DArray = "( " + x + ", " + y + " )";
                cell.SetParent(table_Container, worldPositionStays: true);
                allBlocks[x, y] = cell;
            }
    }

    public void ActivationRecoloringTable()
    {
        foreach (var cell in blocks_PlayableArea) Cell(cell).RecolorTableBlock();
    }

    /// <summary>The match search after a drop.</summary>
    public void CheckTableAfterPlayerTurn()
    {
        SearchAllCells();
        StartRoutine(StepAfterFindMatched_NoPotion());
    }

    /// <summary>The match search after a potion was used on the table.</summary>
    public void CheckTableAfterPotion()
    {
        SearchAllCells();
        StartRoutine(StepAfterFindMatched_WithPotion());
    }

    private void SearchAllCells()
    {
        // The list must start empty, since the cells only append to it.
        gameManagerRef.allMatchedBlocks.Clear();
        foreach (var cell in blocks_PlayableArea) Cell(cell).FindMatched();
    }

    public Routine StepAfterFindMatched_NoPotion() => new(0.25, ChangePlayableArea_NoPotion);

    public Routine StepAfterFindMatched_WithPotion() => new(0.25, () =>
    {
        StartClearingMatchedCells();
        StartRoutine(gameManagerRef.LastStepBeforePlayerTurn(true));
        gameManagerRef.objectPoolRef.SaveGameData();
    });

    private void ChangePlayableArea_NoPotion()
    {
        StartClearingMatchedCells();
        if (gameManagerRef.matchWasFound)
        {
            // Cells whose clearing has just started still hold their colours, so this search can
            // raise matchWasFound again. Lowering the flag after it, not before, sends the next
            // step to the closing branch instead of into another repeat.
            CheckTableAfterPlayerTurn();
            gameManagerRef.matchWasFound = false;
        }
        else
        {
            StartRoutine(gameManagerRef.LastStepBeforePlayerTurn(false));
            gameManagerRef.objectPoolRef.SaveGameData();
        }
    }

    private void StartClearingMatchedCells()
    {
        var matched = gameManagerRef.allMatchedBlocks;
        // A cell in two patterns is listed twice and gets two clearings; the second finds it empty
        // and scores nothing.
        foreach (var cell in matched) StartRoutine(Cell(cell).StartChangingOnMatch(0.25f));
        if (matched.Count > 0)
        {
            Cell(matched[0]).isPotion = false;
            // Emptied only after the loop, as changing a list during its foreach throws; the
            // started clearings keep their own cell and don't need it.
            matched.Clear();
        }
    }

    /// <summary>Decides whether the game can go on; leaves the answer in the game manager's <c>gameIsOver</c>.</summary>
    public void CheckGameOverStatus()
    {
        var gm = gameManagerRef;
        // Starts from true because the cell tests can only lower it, so one fitting cell is enough
        // and their order doesn't matter. With no shape in hand it stays true.
        gm.gameIsOver = true;
        var hand = gm.objectPoolRef.go_activeBlockShape;
        if (hand is null) return;
        Action<TableBlock>? test = hand.Name switch
        {
            "Block_01" => c => c.CheckGameOverForBlockShape01(),
            "Block_02" => c => c.CheckGameOverForBlockShape02(),
            "Block_03" => c => c.CheckGameOverForBlockShape03(),
            "Block_04" => c => c.CheckGameOverForBlockShape04(),
            "Block_05" => c => c.CheckGameOverForBlockShape05(),
            "Block_06" => c => c.CheckGameOverForBlockShape06(),
            "Block_07" => c => c.CheckGameOverForBlockShape07(),
            "Block_08" => c => c.CheckGameOverForBlockShape08(),
            "Block_09" => c => c.CheckGameOverForBlockShape09(),
            "Block_10" => c => c.CheckGameOverForBlockShape10(),
            "Block_11" => c => c.CheckGameOverForBlockShape11(),
            _ => null,
        };
        // An unlisted shape name skips only the placement test; potions and research can still
        // keep the game going.
        if (test is not null)
            foreach (var cell in blocks_PlayableArea) test(Cell(cell));
        foreach (var cell in blocks_PlayableArea) Cell(cell).CheckPotionsAndTableMatches();
        if (playerProgressRef.player_Research > 0) gm.gameIsOver = false;
    }

    private static TableBlock Cell(SceneObject cell) => cell.RequireComponent<TableBlock>();
}
