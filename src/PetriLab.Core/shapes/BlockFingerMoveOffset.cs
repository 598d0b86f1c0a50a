using System.Numerics;
using PetriLab.Game;
using PetriLab.Platform;
using PetriLab.Rules;

namespace PetriLab.Shapes;

/// <summary>
/// Drags the hand shape with the first touch: a touch on the shape lifts it one unit above the
/// finger, a moving finger carries it two units above itself, and the release drops it or sends it
/// back. Nothing is read while a menu, the bonus menu or the tutorial is up, a potion is held or
/// the game is over.
/// </summary>
public sealed class BlockFingerMoveOffset : Component
{
    public float deltaX;
    public float deltaY;
    public Body2D rb = null!;
    public BlockShape thisBlock = null!;
    public bool touchOver;

    private BoxCollider area = null!;
    private GameManager? gameManager;

    protected internal override void Awake()
    {
        rb = GameObject.RequireComponent<Body2D>();
        thisBlock = GameObject.RequireComponent<BlockShape>();
        area = GameObject.RequireComponent<BoxCollider>();
    }

    protected internal override void Start() =>
        gameManager = Scene.Find(ColourNames.GameManagerObject)!.RequireComponent<GameManager>();

    private bool GateIsOpen()
    {
        var gm = gameManager!;
        return Scene.Touch.TouchCount > 0 && thisBlock.isActive && !gm.gameIsOver
            && !gm.cm.menuInGameModeIsActive && !gm.bonusRef.bonusMenuIsActive && !gm.cm.isTutorialActive
            && !gm.AnyPotionPicked;
    }

    protected internal override void Update()
    {
        if (!GateIsOpen()) return;
        var touch = Scene.Touch.GetTouch(0);
        var point = Scene.Camera.ScreenToWorld(touch.Position);
        if (area.OverlapPoint(point)) touchOver = true;
        if (!touchOver) return;

        switch (touch.Phase)
        {
            case TouchPhase.Began:
                GameObject.Position = new Vector3(point.X, point.Y + 1, 0);
                var placed = GameObject.Position;
                deltaX = point.X - placed.X;
                deltaY = point.Y - placed.Y;
                break;
            case TouchPhase.Moved:
                rb.MovePosition(new Vector2(point.X - deltaX, point.Y - deltaY + 1));
                thisBlock.OnTouchMove();
                break;
            case TouchPhase.Ended:
                touchOver = false;
                rb.Velocity = Vector2.Zero;
                thisBlock.OnTouchEnd();
                break;
        }
    }
}
