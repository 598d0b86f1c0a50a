using System.Numerics;
using PetriLab.Engine;
using PetriLab.Field;
using PetriLab.Game;
using PetriLab.Persistence;
using PetriLab.Rules;
using PetriLab.Scoring;

namespace PetriLab.Shapes;

/// <summary>
/// Makes the eleven shapes and the 25 score pop-ups once, when first shown, and deals from them:
/// the hand shape, the waiting shape beside it, and the idle list the next waiting shape is drawn
/// from (only its first nine places, so a shape just given back cannot come straight back). Also
/// the step before each player move and the save point.
/// </summary>
public sealed class ObjectPool : Component
{
    public const int ScoreCount = 25;
    public const int DrawPlaces = 9;
    /// <summary>How far apart two pop-ups lent at one point stand: a cell, more than half of both pictures' heights.</summary>
    public const float PopUpSpacing = 1f;

    public static ObjectPool? instance;

    public SceneObject go_objectPool = null!;
    public Template[] blocksTemplate = new Template[11];
    public SceneObject? go_waitingBlockShape;
    public SceneObject? go_activeBlockShape;
    public List<SceneObject> blocksList = new();
    public SceneObject go_playerHandsArea = null!;
    public SceneObject go_waitingArea = null!;

    /// <summary>The waiting shape's scale as the screen shows it: larger where the screen has room for it.</summary>
    public float ShownWaitingScale { get; set; } = BlockShape.WaitingScale;
    public Template scoreTemplate = null!;
    public SceneObject[] scoreList = new SceneObject[ScoreCount];
    public PlayableArea playableAreaRef = null!;
    public GameManager gameManagerRef = null!;
    public int virusFirstTurnSpawCount;

    /// <summary>Write the save files and tell whether they are on disk; set by the persistence layer when it is in the scene.</summary>
    public Func<bool>? writePlayerAndTable;
    public Func<bool>? writePlayersBlocks;

    protected override void Awake()
    {
        instance = this;
        go_objectPool = GameObject;
        go_waitingBlockShape = null;
        var container = GameObject.FindChild(ColourNames.ScoreContainer)
            ?? throw new InvalidOperationException("the pool has no child named 'ScoreContainer'");
        for (int j = 0; j < ScoreCount; j++)
        {
            var popUp = Scene.Instantiate(scoreTemplate, container.Position, container);
            popUp.RequireComponent<Score>().scoreContainer = container;
            popUp.Name = ColourNames.ScoreEmpty;
            scoreList[j] = popUp;
            popUp.SetActive(false);
        }
        for (int k = 0; k < blocksTemplate.Length; k++)
        {
            var place = GameObject.Position + new Vector3(-10 + 2 * k, 0, 0);
            var shape = Scene.Instantiate(blocksTemplate[k], place, GameObject);
            shape.RequireComponent<BlockShape>().positionInPool = place;
            shape.Name = ColourNames.ShapeName(k);
            blocksList.Add(shape);
            shape.SetActive(false);
        }
    }

    protected override void Start()
    {
        playableAreaRef = PlayableArea.instance!;
        gameManagerRef = Scene.Find(ColourNames.GameManagerObject)!.RequireComponent<GameManager>();
    }

    /// <summary>Draws one of the first nine idle shapes.</summary>
    private SceneObject Draw() => blocksList[Scene.Services.Random.Range(0, DrawPlaces)];

    /// <summary>Shows an idle shape at <paramref name="area"/> outside the pool and makes it the hand or the waiting shape.</summary>
    public BlockShape Show(SceneObject shapeObject, SceneObject area, bool toHand)
    {
        shapeObject.SetActive(true);
        shapeObject.SetParent(null);
        shapeObject.Position = area.Position;
        var shape = shapeObject.RequireComponent<BlockShape>();
        shape.objectPoolRef = this;
        shape.isActive = toHand;
        shape.isWaiting = !toHand;
        return shape;
    }

    public SceneObject GetBlockForNextTurn()
    {
        var shape = Show(Draw(), go_waitingArea, toHand: false);
        shape.GenerationNewShape();
        blocksList.Remove(shape.GameObject);
        go_waitingBlockShape = shape.GameObject;
        gameManagerRef.cm.buttonResearchIsClicked = false;
        writePlayersBlocks?.Invoke();
        return shape.GameObject;
    }

    public SceneObject GetBlockForPlayer() => GiveToPlayer(Draw());

    /// <summary>The hand's half of the deal, for a shape already drawn from the idle list.</summary>
    public SceneObject GiveToPlayer(SceneObject drawn)
    {
        for (int place = 0; place < DrawPlaces && place < blocksList.Count; place++)
            if (!blocksList[place].RequireComponent<BlockShape>().isWaiting) blocksList[place].SetActive(false);
        var shape = Show(drawn, go_playerHandsArea, toHand: true);
        blocksList.Remove(shape.GameObject);
        go_activeBlockShape = shape.GameObject;
        gameManagerRef.activeBlockInPlayerHand = shape;
        gameManagerRef.gameIsStarts = true;
        // The file last held the waiting shape alone; a continue must find this hand too.
        writePlayersBlocks?.Invoke();
        return shape.GameObject;
    }

    public void MoveBlockToPickUpArea()
    {
        for (int place = 0; place < DrawPlaces && place < blocksList.Count; place++)
            blocksList[place].RequireComponent<BlockShape>().LoseTableContact();
        if (go_waitingBlockShape is { } waiting
            && Vector3.DistanceSquared(waiting.Position, go_waitingArea.Position) < 1e-10f)
        {
            var shape = waiting.RequireComponent<BlockShape>();
            waiting.Position = go_playerHandsArea.Position;
            shape.positionPlayerPickUp = go_playerHandsArea.Position;
            shape.isActive = true;
            shape.isWaiting = false;
            gameManagerRef.activeBlockInPlayerHand = shape;
            go_activeBlockShape = waiting;
            go_waitingBlockShape = null;
            StartRoutine(gameManagerRef.AddWaitingBlock());
            writePlayersBlocks?.Invoke();
        }
        foreach (var cell in playableAreaRef.blocks_PlayableArea)
        {
            var block = cell.RequireComponent<TableBlock>();
            block.ResetTint();
        }
        if (gameManagerRef.gameIsStarts) StartRoutine(gameManagerRef.CheckGameOver());
    }

    public void StuffBeforePlayerTurn(bool byPotion)
    {
        var gm = gameManagerRef;
        if (byPotion && gm.gameIsStarts)
        {
            ResetCellTurnFlags();
            StartRoutine(gm.CheckGameOver());
        }
        if (!byPotion && gm.gameIsStarts)
        {
            for (int place = 0; place < DrawPlaces && place < blocksList.Count; place++)
            {
                var shape = blocksList[place].RequireComponent<BlockShape>();
                if (!shape.isActive && !shape.isWaiting) blocksList[place].SetActive(false);
            }
            ResetCellTurnFlags();
            StartRoutine(gm.MoveWaitingBlockToPickUpArea());
        }
        gm.matchWasFound = false;
        gm.ClearAllWasAddedOnMatch();
        SaveGameData();
    }

    /// <summary>Clears the flags a turn left on the cells; a potion block, by its look, keeps its own.</summary>
    public void ResetCellTurnFlags()
    {
        foreach (var cell in playableAreaRef.blocks_PlayableArea)
        {
            var block = cell.RequireComponent<TableBlock>();
            block.scoreWasAdded = false;
            if (!block.AnyPotionBlockShown() || block.isEmpty) block.isPotion = false;
        }
    }

    /// <summary>The save point: writes the three save files, the first one of a game too; a save that fails is tried again at the next one.</summary>
    public void SaveGameData()
    {
        bool written = writePlayerAndTable?.Invoke() ?? true;
        written &= writePlayersBlocks?.Invoke() ?? true;
        Scene.Services.Settings.SaveFilesWritten(written);
    }

    /// <summary>Puts a shape back among the idle ones at the end of a game; a hand shape just dropped is already listed and keeps its place.</summary>
    public void ReturnToPool(SceneObject shapeObject)
    {
        var shape = shapeObject.RequireComponent<BlockShape>();
        shapeObject.SetParent(GameObject);
        shapeObject.Position = GameObject.Position;
        shapeObject.LocalScale = new Vector3(1.15f);
        shape.isActive = false;
        shape.isWaiting = false;
        shape.isDraging = false;
        if (!blocksList.Contains(shapeObject)) blocksList.Add(shapeObject);
        shapeObject.SetActive(false);
    }

    /// <summary>
    /// Lends the first idle score pop-up, coloured for its kind and showing its own picture at once;
    /// none when all 25 are in use. A pop-up lent where another started stands apart from it.
    /// </summary>
    public SceneObject? GetScore(Vector3 newPosition, bool isSuperScore, bool isPotionScore, bool isPotion_5_Score, bool isResearchScore, string color)
    {
        SceneObject? popUp = null;
        foreach (var candidate in scoreList)
            if (!candidate.ActiveSelf) { popUp = candidate; break; }
        if (popUp is null) return null;
        var score = popUp.RequireComponent<Score>();
        if (isSuperScore)
        {
            score.SetKind(false, false, false, false);
            gameManagerRef.audioManager.Play("virus_points");
            score.SetSuperScoreColor(color);
        }
        else
        {
            score.SetKind(true, false, false, false);
            score.SetSimpleScoreColor(color);
        }
        if (isPotionScore)
        {
            score.SetKind(false, true, false, false);
            score.SetPotionScoreColor(color);
        }
        if (isPotion_5_Score)
        {
            score.SetKind(false, false, true, false);
            score.SetPotion_5_ScoreColor(color);
        }
        if (isResearchScore) score.SetKind(false, false, false, true);
        popUp.Position = score.startPosition = PlaceApart(newPosition, score.Rises);
        score.ShowKindChild();
        popUp.SetActive(true);
        return popUp;
    }

    /// <summary>
    /// The point itself, or, while a shown pop-up started there, one cell further: above for points,
    /// which rise away, below for potions and research points, towards the shelf and the button
    /// under the table, so their flights from the table only get shorter.
    /// </summary>
    private Vector3 PlaceApart(Vector3 point, bool rises)
    {
        var step = new Vector3(0, rises ? PopUpSpacing : -PopUpSpacing, 0);
        var place = point;
        while (AnyPopUpStartedAt(place)) place += step;
        return place;
    }

    private bool AnyPopUpStartedAt(Vector3 place)
    {
        foreach (var popUp in scoreList)
            if (popUp.ActiveSelf && Vector3.DistanceSquared(popUp.RequireComponent<Score>().startPosition, place) < 1e-10f) return true;
        return false;
    }
}
