using System.Numerics;
using PetriLab.Engine;
using PetriLab.Engine.Headless;
using PetriLab.Potions;
using PetriLab.Scenes;
using PetriLab.Shapes;

namespace PetriLab.Planner;

/// <summary>
/// Plays through the real input only, the pointer and the keys: starts games from the menus
/// (<see cref="MenuHand"/>), and once a turn has settled asks the <see cref="MovePlanner"/> for one
/// move and carries it out as a player would: turns the hand shape with the rotation keys and drags
/// it onto the table, drags a potion onto its cell, researches with Space, and clicks the reward card
/// <see cref="BonusChoice"/> picks. It plans once a turn, never in the frames between. Given another
/// <see cref="IMoveSource"/> (a record's moves), it carries out those moves the same way.
/// </summary>
public sealed class LabBot(LabScene lab, HeadlessInput input, IMoveSource moves)
{
    public LabBot(LabScene lab, HeadlessInput input, GameRandom random) : this(lab, input, new PlannerMoves(lab, random)) { }

    /// <summary>Frames a turn may stay unsettled before the bot moves anyway.</summary>
    public const int SettleLimit = 300;

    /// <summary>Plans in a row that found nothing to do before the bot counts as stuck.</summary>
    public const int StuckAfter = 8;

    private readonly MenuHand menu = new(lab, input);
    private readonly Queue<Func<int>> steps = new();
    private int wait;
    private int unsettled;
    private int idlePlans;
    private PlannedMove? pending;

    /// <summary>Nothing was left to do for a while, though the game may not be over yet.</summary>
    public bool Stuck => idlePlans >= StuckAfter;

    /// <summary>How many moves it has begun; a move is counted as its first press or key goes in, before it acts.</summary>
    public int Moves { get; private set; }

    /// <summary>Sets the input for the next frame.</summary>
    public void BeforeFrame()
    {
        if (wait > 0) { wait--; return; }
        if (steps.Count > 0) { wait = steps.Dequeue()(); return; }
        var gm = lab.GameManager;
        if (!gm.gameIsStarts || gm.gameIsOver || lab.AdsManager.InterstitialIsOpen)
        {
            pending = null;
            menu.BeforeFrame();
            return;
        }
        if (input.Down) { input.Down = false; return; }
        if (lab.Bonus.bonusMenuIsActive)
        {
            if (moves.Card() is not { } card) return;
            Click(BonusMenu.Card(card));
            wait = 20;
            return;
        }
        if (!HandsFree()) return;
        if (!moves.Hurry && !Settled() && ++unsettled < SettleLimit) return;
        unsettled = 0;
        if (pending is { Kind: MoveKind.Place, Turns: > 0 } turning)
        {
            // Three quarter turns one way are one the other way.
            bool back = turning.Turns == 3;
            pending = turning with { Turns = back ? 0 : turning.Turns - 1 };
            input.PressKey(back ? GameKey.RotateBack : GameKey.Rotate);
            wait = 2;
            return;
        }
        var hand = lab.ObjectPool.go_activeBlockShape!.RequireComponent<BlockShape>();
        // A planned placement goes ahead only if the turns gave the shape the very layout planned.
        if (pending is not { Kind: MoveKind.Place, Layout: { } planned } || !PieceLayout.Of(hand).SameAs(planned))
            pending = moves.Plan();
        var move = pending;
        if (move.Kind == MoveKind.Place && move.Turns > 0) return;
        pending = null;
        idlePlans = move.Kind == MoveKind.None ? idlePlans + 1 : 0;
        switch (move.Kind)
        {
            case MoveKind.None: wait = 30; return;
            case MoveKind.Research:
                Moves++;
                input.PressKey(GameKey.Space);
                wait = 5;
                return;
            case MoveKind.Place:
                Moves++;
                Drag(hand, move.Column, move.Row);
                return;
            default:
                Moves++;
                CarryPotion(move.SlotOn(lab.GameManager), new Vector2(move.Column, move.Row));
                return;
        }
    }

    /// <summary>No drag, potion, menu or turn is under way, and both shapes rest in their places.</summary>
    private bool HandsFree()
    {
        var gm = lab.GameManager;
        var pool = lab.ObjectPool;
        return gm.cm.buttonResearchIsActive && !gm.cm.buttonRotationIsClicked && !gm.AnyPotionPicked
            && pool.go_activeBlockShape?.GetComponent<BlockShape>() is { isActive: true, isDraging: false }
            && pool.go_waitingBlockShape is { } waiting
            && Vector3.DistanceSquared(waiting.Position, pool.go_waitingArea.Position) < 1e-10f;
    }

    /// <summary>No timed step of the turn is still to run and no pop-up is on its way to a counter.</summary>
    private bool Settled()
    {
        if (lab.Scene.Routines.Pending > 0) return false;
        foreach (var popUp in lab.ObjectPool.scoreList)
            if (popUp.ActiveSelf) return false;
        return true;
    }

    /// <summary>Takes the hand shape by piece 0 and carries it so that piece 0 lies over (column, row), then lets go.</summary>
    private void Drag(BlockShape hand, int column, int row)
    {
        var shape = hand.GameObject;
        var piece = hand.Pieces[0].GameObject;
        var rest = Flat(piece.Position);
        steps.Enqueue(() => Press(rest));
        steps.Enqueue(() => PointAt(rest + new Vector2(0.1f, 0.1f), 2));
        steps.Enqueue(() =>
        {
            // The piece's offset from the shape's middle once carried, whether the shape is carried yet or not.
            var offset = Flat(piece.Position - shape.Position);
            if (!hand.isDraging) offset *= BlockShape.DragScale / BlockShape.HandScale;
            var drag = shape.RequireComponent<BlockFingerMoveOffset>();
            float lift = FingerLift.IsOn(lab.Scene.Services.Settings) ? 1 : 0;
            return PointAt(new Vector2(column - offset.X + drag.deltaX, row - offset.Y + drag.deltaY - lift), 3);
        });
        steps.Enqueue(Release);
    }

    /// <summary>Takes the potion off the shelf and carries it so that its sensor rests over the cell, then lets go.</summary>
    private void CarryPotion(Potion slot, Vector2 cell)
    {
        var home = Flat(slot.startPotision) + new Vector2(0.1f, 0.1f);
        steps.Enqueue(() => Press(home));
        // The potion grows and catches up with the finger over the next fixed steps, which do not
        // come every frame: the aim is read once it has, so that it never depends on their phase.
        steps.Enqueue(() => PointAt(home + new Vector2(0, 0.3f), 3));
        steps.Enqueue(() =>
        {
            var (min, max) = slot.child_Collider.WorldBounds();
            return PointAt(Pointer + cell - (min + max) / 2f, 2);
        });
        steps.Enqueue(Release);
    }

    private void Click(CanvasRect button)
    {
        input.ScreenPosition = lab.Scene.Camera.Letterbox.ColumnToScreen(button.Centre);
        input.Down = true;
    }

    private int Press(Vector2 world)
    {
        input.Down = true;
        return PointAt(world, 0);
    }

    private int PointAt(Vector2 world, int frames)
    {
        input.ScreenPosition = lab.Scene.Camera.WorldToScreen(world);
        return frames;
    }

    private int Release()
    {
        input.Down = false;
        return 2;
    }

    private Vector2 Pointer => lab.Scene.Camera.ScreenToWorld(input.ScreenPosition);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
