using System.Numerics;
using PetriLab.Engine;
using PetriLab.Game;
using PetriLab.Rules;

namespace PetriLab.Shapes;

/// <summary>
/// A block shape of one to four pieces: block child k holds piece k as its child 0. It draws new
/// colours for its pieces, decides every frame whether a drag would drop it, and shows itself as
/// the hand shape, the waiting shape or an idle one. While dragged on the play screen its pieces
/// draw over the screen's texts. Its pieces' contact with the table is written by the pieces, the
/// list of those contacts and the fit flag only here.
/// </summary>
public sealed class BlockShape : Component
{
    /// <summary>The hand shape at rest, the hand shape while dragged, and the waiting and idle shapes.</summary>
    public const float HandScale = 1.85f;
    public const float DragScale = 2f;
    public const float WaitingScale = 1.15f;

    public SceneObject go_blockShape = null!;
    public GameManager gameManagerRef = null!;
    public ObjectPool objectPoolRef = null!;
    public Body2D rb_blockShape = null!;
    public List<SceneObject> blocks_childList = new();
    public List<bool> collidesWithTable_childcollider_List = new();
    public List<SpriteRenderer> colorBlockSprite = new();
    public List<AnimationPlayer> animationBlockSprite = new();
    public AnimationController?[] virusController = new AnimationController?[8];
    public Sprite?[] colors = new Sprite?[8];
    public int randomColor;
    public int childNum;
    public Vector3 positionPlayerPickUp;
    public Vector3 positionInPool;
    public bool wholeShapeCollidesWithTable;
    public bool isActive;
    public bool isWaiting;
    public bool isDraging;

    private readonly List<SmallPiece_BlockShape> pieces = new();

    public IReadOnlyList<SmallPiece_BlockShape> Pieces => pieces;

    protected override void Awake()
    {
        go_blockShape = GameObject;
        childNum = GameObject.ChildCount;
        for (int k = 0; k < childNum; k++)
        {
            var blockChild = GameObject.GetChild(k);
            var pieceObject = blockChild.GetChild(0);
            var piece = pieceObject.RequireComponent<SmallPiece_BlockShape>();
            blocks_childList.Add(blockChild);
            pieces.Add(piece);
            collidesWithTable_childcollider_List.Add(piece.thisPieceIsColided);
            colorBlockSprite.Add(pieceObject.RequireComponent<SpriteRenderer>());
            animationBlockSprite.Add(pieceObject.RequireComponent<AnimationPlayer>());
        }
        var library = Scene.Services.Library;
        for (int index = 0; index < 8; index++)
            virusController[index] = library.LoadController(ColourNames.CellOrder[index].AnimationController);
        rb_blockShape = GameObject.RequireComponent<Body2D>();
        GenerationNewShape();
        wholeShapeCollidesWithTable = false;
        isActive = false;
        isWaiting = false;
    }

    protected override void Start()
    {
        gameManagerRef = Scene.Find(ColourNames.GameManagerObject)!.RequireComponent<GameManager>();
        objectPoolRef = gameManagerRef.objectPoolRef;
        positionPlayerPickUp = objectPoolRef.go_playerHandsArea.Position;
    }

    /// <summary>The colour draw: every shown piece gets a colour in [0, 8) and, with a draw in [0, 15) below 2, a virus.</summary>
    public void GenerationNewShape()
    {
        var random = Scene.Services.Random;
        for (int k = 0; k < blocks_childList.Count; k++)
        {
            if (!blocks_childList[k].ActiveSelf) continue;
            int c = random.Range(0, 8);
            randomColor = c;
            int v = random.Range(0, 15);
            var piece = pieces[k];
            var colour = ColourNames.CellOrder[c];
            if (v < 2)
            {
                animationBlockSprite[k].Enabled = true;
                animationBlockSprite[k].RuntimeAnimatorController = virusController[c];
                piece.colorThisPiece = colour.VirusKey;
                piece.thisBlockIsVirus = true;
            }
            else
            {
                animationBlockSprite[k].Enabled = false;
                colorBlockSprite[k].Sprite = colors[c];
                piece.colorThisPiece = colour.ColourKey;
                piece.thisBlockIsVirus = false;
            }
        }
    }

    /// <summary>
    /// Gives the pieces of a saved shape their saved keys and looks, as the colour draw would have
    /// left them; a piece whose key is none or not a key keeps what it has, and a name that is none
    /// of the eleven changes nothing.
    /// </summary>
    public void LoadBlockShape(string? blockName, string? bl_1_name, string? bl_2_name, string? bl_3_name, string? bl_4_name)
    {
        if (ShapeCatalogue.ByName(blockName) is not { } kind) return;
        string?[] keys = [bl_1_name, bl_2_name, bl_3_name, bl_4_name];
        for (int k = 0; k < kind.PieceCount && k < pieces.Count; k++)
        {
            var key = keys[k];
            var piece = pieces[k];
            if (key is null) continue;
            if (ColourNames.ByVirusKey(key) is { } virus)
            {
                animationBlockSprite[k].Enabled = true;
                animationBlockSprite[k].RuntimeAnimatorController = virusController[virus.CellOrder];
                piece.colorThisPiece = key;
                piece.thisBlockIsVirus = true;
            }
            else if (ColourNames.ByColourKey(key) is { } colour)
            {
                animationBlockSprite[k].Enabled = false;
                colorBlockSprite[k].Sprite = colors[colour.CellOrder];
                piece.colorThisPiece = key;
                piece.thisBlockIsVirus = false;
            }
        }
    }

    protected override void Update()
    {
        if (isDraging) CheckCollisonStatusWithTable();
        else wholeShapeCollidesWithTable = false;

        if (isActive)
        {
            bool overCanvas = isDraging && gameManagerRef.Gate.PlayScreenIsClear;
            if (isDraging)
            {
                GameObject.LocalScale = new Vector3(DragScale);
                gameManagerRef.go_doc_01.SetActive(false);
                gameManagerRef.go_doc_02.SetActive(true);
            }
            else
            {
                GameObject.LocalScale = new Vector3(HandScale);
                GameObject.Position = positionPlayerPickUp;
                gameManagerRef.go_doc_01.SetActive(true);
                gameManagerRef.go_doc_02.SetActive(false);
            }
            foreach (var piece in pieces)
            {
                piece.pieceSprite.SortingOrder = 1000;
                piece.pieceSprite.Color = piece.defaultColor;
                piece.pieceSprite.DrawOverCanvas = overCanvas;
            }
        }
        if (isWaiting)
        {
            GameObject.LocalScale = new Vector3(objectPoolRef.ShownWaitingScale);
            foreach (var piece in pieces)
            {
                piece.pieceSprite.SortingOrder = 1000;
                piece.pieceSprite.Color = piece.notActiveColor;
                piece.pieceSprite.DrawOverCanvas = false;
            }
            return;
        }
        if (!isActive)
        {
            GameObject.LocalScale = new Vector3(WaitingScale);
            foreach (var piece in pieces)
            {
                piece.pieceSprite.SortingOrder = -1000;
                piece.pieceSprite.Color = piece.notActiveColor;
                piece.pieceSprite.DrawOverCanvas = false;
            }
        }
    }

    /// <summary>A piece left a cell: no piece counts as placed until the next check.</summary>
    public void LoseTableContact()
    {
        ClearContactList();
        wholeShapeCollidesWithTable = false;
    }

    private void ClearContactList()
    {
        for (int k = 0; k < collidesWithTable_childcollider_List.Count; k++) collidesWithTable_childcollider_List[k] = false;
    }

    public void CheckCollisonStatusWithTable()
    {
        for (int k = 0; k < pieces.Count; k++)
        {
            bool collided = pieces[k].thisPieceIsColided;
            collidesWithTable_childcollider_List[k] = collided;
            if (!collided && isDraging)
            {
                wholeShapeCollidesWithTable = false;
                return;
            }
        }
        wholeShapeCollidesWithTable = true;
    }

    public void OnTouchMove()
    {
        if (gameManagerRef.Gate.ShapeMayLand) isDraging = true;
    }

    /// <summary>The hand shape held goes back to the hand as a release off the table sends it, and the drag lets go of it.</summary>
    public void PutBack()
    {
        if (!isActive) return;
        GameObject.RequireComponent<BlockFingerMoveOffset>().LetGo();
        BackToHand();
        LoseTableContact();
    }

    private void BackToHand()
    {
        GameObject.Position = positionPlayerPickUp;
        isDraging = false;
    }

    public void OnTouchEnd()
    {
        var gm = gameManagerRef;
        if (!wholeShapeCollidesWithTable)
        {
            if (isActive && !gm.gameIsOver) BackToHand();
            return;
        }
        if (!gm.Gate.ShapeMayLand) return;
        gm.Recorder?.Placed(this);

        gm.playableAreaRef.ActivationRecoloringTable();
        ClearContactList();
        isActive = false;
        isWaiting = false;
        isDraging = false;
        var pool = objectPoolRef;
        GameObject.SetParent(pool.GameObject);
        GameObject.Position = pool.GameObject.Position;
        pool.blocksList.Add(GameObject);
        StartRoutine(gm.CheckTableAfterPlayerTurn());
        gm.audioManager.Play("drop");
    }
}
