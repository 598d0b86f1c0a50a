using System.Numerics;
using PetriLab.Engine;
using PetriLab.Game;
using PetriLab.Potions;
using PetriLab.Rules;
using PetriLab.Shapes;

namespace PetriLab.Frontend;

/// <summary>
/// Plays without a mouse. The keys carry the hand shape or a potion over the table a cell at a
/// time with the scene's key finger: it presses on the thing where it rests and moves as a pointer
/// would, so the drag components pick it up, tint the cells and drop or return it by their own
/// rules. The finger is placed so that the carried thing's reference piece (the shape's first
/// piece, the potion's sensor) lies on a cell, every piece inside the table. A drop lifts the
/// finger only once the thing has stood still on its cells for two fixed steps, so the cells have
/// seen it; putting back first carries it home, off the table, and lifts it there. A press of the
/// real pointer puts back what the keys carry, so the mouse can take over.
/// </summary>
public sealed class KeyboardCursor : Component
{
    private const int SettleSteps = 2;
    private const float Near = 1e-3f;

    public GameManager GameManagerRef = null!;

    private BlockShape? shape;
    private Potion? potion;
    private long pressedOnFrame;
    private int cellX;
    private int cellY;
    private Vector2 anchor;
    private int minX, maxX, minY, maxY;
    private Vector2 lastCentre = new(TableSize.Last / 2f, TableSize.Last / 2f);
    private bool releaseAsked;
    private bool homeAsked;
    private long settledSinceStep = -1;

    /// <summary>Whether the keys hold the hand shape or a potion.</summary>
    public bool IsCarrying => shape is not null || potion is not null;

    /// <summary>
    /// An arrow, by cells (+1 right, +1 up): the first picks up the potion still held from a release
    /// that used nothing, else the hand shape; then each moves what is carried a cell.
    /// </summary>
    public void Arrow(int dx, int dy)
    {
        if (IsCarrying)
        {
            if (releaseAsked) return;
            cellX += dx;
            cellY += dy;
            KeepInside();
            return;
        }
        var gm = GameManagerRef;
        if (!gm.Gate.KeysMayCarry) return;
        if (HeldPotion() is { } held) Take(null, held);
        else if (gm.objectPoolRef.go_activeBlockShape?.GetComponent<BlockShape>() is { } hand && gm.Gate.ShapeMayBeTaken(hand))
            Take(hand, null);
    }

    /// <summary>A digit 1 to 8: takes the potion of that shelf slot, if the shelf lets it be taken.</summary>
    public void TakePotion(int slot)
    {
        var gm = GameManagerRef;
        if (IsCarrying || !gm.Gate.KeysMayCarry || gm.AnyPotionPicked) return;
        Take(null, gm.potionsList[slot - 1].RequireComponent<Potion>());
    }

    /// <summary>Enter: lets go where the carried thing is, as a release there would.</summary>
    public void Drop()
    {
        if (IsCarrying) releaseAsked = true;
    }

    /// <summary>Esc: carries the thing home and lets go there, as a release off the table would.</summary>
    public void PutBack()
    {
        if (!IsCarrying) return;
        homeAsked = true;
        releaseAsked = true;
    }

    private void Take(BlockShape? hand, Potion? slot)
    {
        var thing = hand?.GameObject ?? slot!.GameObject;
        if (!Scene.KeyFinger.Press(Flat(thing.Position))) return;
        shape = hand;
        potion = slot;
        pressedOnFrame = Scene.Clock.FrameCount;
        releaseAsked = homeAsked = false;
        settledSinceStep = -1;
        MeasureReach();
        cellX = (int)MathF.Floor(lastCentre.X - (minX + maxX) / 2f + 0.5f);
        cellY = (int)MathF.Floor(lastCentre.Y - (minY + maxY) / 2f + 0.5f);
        KeepInside();
    }

    protected override void LateUpdate()
    {
        if (!IsCarrying || Scene.Clock.FrameCount <= pressedOnFrame) return;
        var finger = Scene.KeyFinger;
        if (!StillHeld())
        {
            finger.Lift();
            Forget();
            return;
        }
        if (Scene.Pointer.TouchCount > 0 && Scene.Pointer.GetTouch(0).Phase == TouchPhase.Began) PutBack();

        var before = anchor;
        MeasureReach();
        if (shape is not null && Vector2.DistanceSquared(before, anchor) > Near * Near)
        {
            // A turn: the cells are found again about where the shape's middle stood. A potion's
            // sensor moves only when the potion is taken, which leaves its cell as it is.
            var middle = new Vector2(cellX, cellY) - before;
            cellX = (int)MathF.Floor(middle.X + anchor.X + 0.5f);
            cellY = (int)MathF.Floor(middle.Y + anchor.Y + 0.5f);
            KeepInside();
        }

        var thing = Carried;
        var target = homeAsked ? Home() : new Vector2(cellX, cellY) - anchor;
        finger.MoveTo(target + Grip() - new Vector2(0, FingerLift.IsOn(Scene.Services.Settings) ? 1 : 0));

        if (!releaseAsked || !GameManagerRef.Gate.KeysMayCarry || !Settled(Flat(thing.Position), target)) return;
        if (!homeAsked) lastCentre = new Vector2(cellX + (minX + maxX) / 2f, cellY + (minY + maxY) / 2f);
        finger.Lift();
        Forget();
    }

    private SceneObject Carried => shape?.GameObject ?? potion!.GameObject;

    /// <summary>What the drag component holds the thing by: the moved body goes to the finger less this, plus the lift.</summary>
    private Vector2 Grip()
    {
        if (shape is not null)
        {
            var drag = shape.GameObject.RequireComponent<BlockFingerMoveOffset>();
            return new Vector2(drag.deltaX, drag.deltaY);
        }
        var potionDrag = potion!.GameObject.RequireComponent<PotionFingerMoveOffset>();
        return new Vector2(potionDrag.deltaX, potionDrag.deltaY);
    }

    private Vector2 Home() => Flat(shape?.positionPlayerPickUp ?? potion!.startPotision);

    private bool StillHeld()
    {
        var gm = GameManagerRef;
        if (gm.gameIsOver) return false;
        if (shape is not null) return shape.isActive && shape.GameObject.RequireComponent<BlockFingerMoveOffset>().touchOver;
        return potion!.isPicked && gm.WasPicked(potion.Colour);
    }

    private Potion? HeldPotion()
    {
        foreach (var slot in GameManagerRef.potionsList)
            if (slot.RequireComponent<Potion>() is { isPicked: true } held && GameManagerRef.WasPicked(held.Colour)) return held;
        return null;
    }

    /// <summary>
    /// The reference piece's offset from the thing's middle at the size it is carried at, and the
    /// cells of the other pieces around the reference piece's cell.
    /// </summary>
    private void MeasureReach()
    {
        var thing = Carried;
        var middle = Flat(thing.Position);
        if (potion is not null)
        {
            var (low, high) = potion.child_Collider.WorldBounds();
            anchor = ((low + high) / 2f - middle) * (Potion.DragScale / thing.LossyScale.X);
            minX = maxX = minY = maxY = 0;
            return;
        }
        float toCarried = BlockShape.DragScale / thing.LossyScale.X;
        var pieces = shape!.Pieces;
        anchor = (Flat(pieces[0].GameObject.Position) - middle) * toCarried;
        minX = minY = int.MaxValue;
        maxX = maxY = int.MinValue;
        // Indexed, not enumerated: this runs every frame of a carry, which must not allocate.
        for (int k = 0; k < pieces.Count; k++)
        {
            var piece = pieces[k];
            if (!piece.GameObject.ActiveInHierarchy) continue;
            var offset = (Flat(piece.GameObject.Position) - middle) * toCarried - anchor;
            int x = (int)MathF.Round(offset.X), y = (int)MathF.Round(offset.Y);
            minX = Math.Min(minX, x);
            maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y);
            maxY = Math.Max(maxY, y);
        }
    }

    private void KeepInside()
    {
        cellX = Math.Clamp(cellX, -minX, TableSize.Last - maxX);
        cellY = Math.Clamp(cellY, -minY, TableSize.Last - maxY);
    }

    /// <summary>Whether the thing has stood at <paramref name="target"/> long enough for the cells under it to have seen it.</summary>
    private bool Settled(Vector2 at, Vector2 target)
    {
        long step = Scene.Clock.FixedStepCount;
        if (Vector2.DistanceSquared(at, target) > Near * Near)
        {
            settledSinceStep = -1;
            return false;
        }
        if (settledSinceStep < 0) settledSinceStep = step;
        return step - settledSinceStep >= SettleSteps;
    }

    private void Forget()
    {
        shape = null;
        potion = null;
        releaseAsked = homeAsked = false;
        settledSinceStep = -1;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
