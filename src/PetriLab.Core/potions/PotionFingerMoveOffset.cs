using System.Numerics;
using PetriLab.Game;
using PetriLab.Platform;
using PetriLab.Rules;

namespace PetriLab.Potions;

/// <summary>
/// Drags a potion slot with the first touch. A touch on a slot whose count is at least 1 picks it
/// while no other potion is held; the point grabbed stays under the pointer, or, with the stored
/// setting "FINGER_LIFT" = "true", the slot is lifted above the finger as a touch screen needs.
/// Nothing is read while a menu, the bonus menu or the tutorial is up; while the game is over the
/// slot is put back on the shelf every frame.
/// </summary>
public sealed class PotionFingerMoveOffset : Component
{
    public float deltaX;
    public float deltaY;
    public Body2D rb = null!;
    public Potion thisPotion = null!;

    private BoxCollider pickArea = null!;
    private GameManager gameManager = null!;
    private float lift;

    protected internal override void Awake()
    {
        rb = GameObject.RequireComponent<Body2D>();
        thisPotion = GameObject.RequireComponent<Potion>();
        pickArea = GameObject.RequireComponent<BoxCollider>();
    }

    protected internal override void Start() =>
        gameManager = Scene.Find(ColourNames.GameManagerObject)!.RequireComponent<GameManager>();

    protected internal override void Update()
    {
        var gm = gameManager;
        if (!gm.cm.menuInGameModeIsActive && !gm.gameIsOver && !gm.cm.isTutorialActive && !gm.bonusRef.bonusMenuIsActive)
            PotionMove();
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

        bool freshPick = false;
        if (gm.playerProgressRef.PotionCount(slot.Colour) >= 1 && !gm.AnyPotionPicked && pickArea.OverlapPoint(finger))
        {
            picked = true;
            slot.isPicked = true;
            freshPick = true;
        }
        if (!picked || !slot.isPicked) return;

        // A touch that slides onto the slot grabs it where it arrives, as one that begins on it does.
        if (touch.Phase == TouchPhase.Began || freshPick) Grab(finger);
        switch (touch.Phase)
        {
            case TouchPhase.Moved:
                rb.MovePosition(new Vector2(finger.X - deltaX, finger.Y - deltaY + lift));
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

    /// <summary>
    /// A touch screen lifts the slot a unit above the finger and carries it two above; a mouse hides
    /// nothing, so the point it grabbed stays under it.
    /// </summary>
    private void Grab(Vector2 finger)
    {
        bool fingerLift = Scene.Services.Settings.GetString("FINGER_LIFT") == "true";
        lift = fingerLift ? 1f : 0f;
        if (fingerLift) GameObject.Position = new Vector3(finger.X, finger.Y + 1, 0);
        var placed = GameObject.Position;
        deltaX = finger.X - placed.X;
        deltaY = finger.Y - placed.Y;
    }
}
