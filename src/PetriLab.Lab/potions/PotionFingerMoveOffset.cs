using System.Numerics;
using PetriLab.Engine;
using PetriLab.Game;
using PetriLab.Rules;
using PetriLab.Shapes;

namespace PetriLab.Potions;

/// <summary>
/// Drags a potion slot with the first touch. A touch on a slot whose count is at least 1 picks it
/// while no other potion is held. With a mouse the sensor is at the pointer and the flask is
/// carried up and to the right of it, clear of the cell aimed at and of that cell's frame; with the
/// finger lift (<see cref="FingerLift"/>) the slot is lifted above the finger as a touch screen
/// needs, the sensor where the template puts it, at the arrow's tip below the flask.
/// Nothing is read while a menu, the bonus menu or the tutorial is up; while the game is over the
/// slot is put back on the shelf every frame.
/// </summary>
public sealed class PotionFingerMoveOffset : Component
{
    public float deltaX;
    public float deltaY;
    public Body2D rb = null!;
    public Potion thisPotion = null!;

    /// <summary>
    /// Where a mouse carries the flask's middle from the pointer, at the drag scale: the flask's
    /// left edge a cell and a little to the right, so no cell within half a cell of the pointer is
    /// hidden.
    /// </summary>
    private static readonly Vector2 FlaskBesidePointer = new(2f, 1f);

    private BoxCollider pickArea = null!;
    private GameManager gameManager = null!;
    private bool fingerLift;
    private SceneObject sensor = null!;
    private Vector3 sensorBelowFlask;
    private Vector3 sensorAtPointer;

    protected override void Awake()
    {
        rb = GameObject.RequireComponent<Body2D>();
        thisPotion = GameObject.RequireComponent<Potion>();
        pickArea = GameObject.RequireComponent<BoxCollider>();
        sensor = thisPotion.go_potionColliderAndArrow;
        sensorBelowFlask = sensor.LocalPosition;
        var sensorBox = sensor.RequireComponent<BoxCollider>().Offset;
        var atPointer = -FlaskBesidePointer / Potion.DragScale - sensorBox;
        sensorAtPointer = new Vector3(atPointer, sensorBelowFlask.Z);
    }

    protected override void Start() =>
        gameManager = Scene.Find(ColourNames.GameManagerObject)!.RequireComponent<GameManager>();

    protected override void Update()
    {
        var gm = gameManager;
        if (gm.Gate.PlayScreenIsClear) PotionMove();
        if (gm.gameIsOver) thisPotion.ResetPotion();
    }

    /// <summary>The slot's own colour routine: pick, then follow the touch by its phase.</summary>
    private void PotionMove()
    {
        var gm = gameManager;
        var slot = thisPotion;
        if (Scene.Touch.TouchCount == 0 || gm.gameIsOver) return;
        var touch = Scene.Touch.GetTouch(0);
        var finger = Scene.Camera.ScreenToWorld(touch.Position);
        ref bool picked = ref gm.WasPicked(slot.Colour);

        bool onSlot = pickArea.OverlapPoint(finger);
        bool freshPick = false;
        if (gm.playerProgressRef.PotionCount(slot.Colour) >= 1 && onSlot && gm.Gate.PotionMayBeTaken)
        {
            picked = true;
            slot.isPicked = true;
            freshPick = true;
        }
        if (!picked || !slot.isPicked) return;

        // A touch that slides onto the slot takes it where it arrives, as one that begins on it does.
        if (freshPick || touch.Phase == TouchPhase.Began) Take();
        switch (touch.Phase)
        {
            case TouchPhase.Began when fingerLift:
                FingerLift.Lift(GameObject, finger, ref deltaX, ref deltaY);
                break;
            case TouchPhase.Moved:
                rb.MovePosition(FingerLift.Carried(finger, deltaX, deltaY, fingerLift));
                slot.OnTouchMove();
                gm.potionIsDraging = true;
                break;
            case TouchPhase.Stationary:
                gm.potionIsDraging = false;
                break;
            case TouchPhase.Ended:
                GameObject.LocalScale = new Vector3(1.25f);
                slot.text_child.GameObject.LocalScale = Vector3.One;
                slot.arrowPotion.Enabled = false;
                slot.OnTouchEnd();
                break;
        }
    }

    /// <summary>A touch takes the slot: the switch is read, and the grip and the sensor are set for the pointer or the finger.</summary>
    private void Take()
    {
        fingerLift = FingerLift.IsOn(Scene.Services.Settings);
        sensor.LocalPosition = fingerLift ? sensorBelowFlask : sensorAtPointer;
        if (fingerLift) return;
        deltaX = -FlaskBesidePointer.X;
        deltaY = -FlaskBesidePointer.Y;
    }
}
