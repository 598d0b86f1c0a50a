using System.Numerics;
using PetriLab.Engine;
using PetriLab.Game;
using PetriLab.Rules;

namespace PetriLab.Shapes;

/// <summary>
/// Drags the hand shape with the first touch, and the release drops it or sends it back. With a
/// mouse the point of the shape that was picked stays under the pointer at the drag scale; with
/// the finger lift (<see cref="FingerLift"/>) a touch on the shape lifts it one unit above the
/// finger and a moving finger carries it two units above itself. The switch is read whenever a
/// touch begins or takes the shape. Nothing is read while a menu, the bonus menu or the tutorial
/// is up, a potion is held or the game is over. A turn while the pointer holds the shape keeps the
/// point held under the pointer.
/// </summary>
public sealed class BlockFingerMoveOffset : Component
{
    public float deltaX;
    public float deltaY;
    public Body2D rb = null!;
    public BlockShape thisBlock = null!;
    public bool touchOver;

    private BoxCollider area = null!;
    private LandingAim aim = null!;
    private GameManager? gameManager;
    private bool fingerLift;

    protected override void Awake()
    {
        rb = GameObject.RequireComponent<Body2D>();
        thisBlock = GameObject.RequireComponent<BlockShape>();
        area = GameObject.RequireComponent<BoxCollider>();
        aim = GameObject.RequireComponent<LandingAim>();
    }

    protected override void Start() =>
        gameManager = Scene.Find(ColourNames.GameManagerObject)!.RequireComponent<GameManager>();

    protected override void Update()
    {
        if (Scene.Touch.TouchCount == 0 || !gameManager!.Gate.ShapeMayBeTaken(thisBlock)) return;
        var touch = Scene.Touch.GetTouch(0);
        var point = Scene.Camera.ScreenToWorld(touch.Position);
        bool onShape = area.OverlapPoint(point);
        bool taken = onShape && !touchOver;
        if (onShape) touchOver = true;
        if (!touchOver) return;

        // A press beside a shape still held (the gate closed on its release) takes it by its middle.
        if (taken || touch.Phase == TouchPhase.Began)
            fingerLift = FingerLift.Take(GameObject, point, onShape, BlockShape.DragScale, ref deltaX, ref deltaY);

        switch (touch.Phase)
        {
            case TouchPhase.Began when fingerLift:
                FingerLift.Lift(GameObject, point, ref deltaX, ref deltaY);
                break;
            case TouchPhase.Moved:
                rb.MovePosition(FingerLift.Carried(point, deltaX, deltaY, fingerLift));
                thisBlock.OnTouchMove();
                break;
            case TouchPhase.Ended:
                LetGo();
                thisBlock.OnTouchEnd();
                break;
        }
    }

    /// <summary>
    /// The shape was just turned a quarter turn (+1 counter-clockwise, -1 back) about its middle.
    /// With a mouse the point held turns with it and the shape is moved so that the point is under
    /// the pointer again; with the finger lift, which holds nothing under the finger, the shape
    /// stays turned about its middle. Either way the pieces are aimed again at once, as a turn may
    /// come in a fixed step after they were aimed.
    /// </summary>
    public void Turned(int direction)
    {
        if (touchOver && !fingerLift)
        {
            var pointer = rb.NextPosition + new Vector2(deltaX, deltaY);
            (deltaX, deltaY) = direction > 0 ? (-deltaY, deltaX) : (deltaY, -deltaX);
            if (thisBlock.isDraging)
            {
                var carried = FingerLift.Carried(pointer, deltaX, deltaY, lift: false);
                GameObject.Position = new Vector3(carried, 0);
                rb.MovePosition(carried);
            }
        }
        aim.Refresh();
    }

    /// <summary>The touch no longer holds the shape.</summary>
    public void LetGo()
    {
        touchOver = false;
        rb.Velocity = Vector2.Zero;
    }
}
