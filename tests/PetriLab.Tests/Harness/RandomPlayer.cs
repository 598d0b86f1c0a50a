using System.Numerics;
using PetriLab.Autoplay;
using PetriLab.Engine;
using PetriLab.Engine.Headless;
using PetriLab.Field;
using PetriLab.Potions;
using PetriLab.Rules;
using PetriLab.Scenes;
using PetriLab.Shapes;

namespace PetriLab.Tests.Harness;

/// <summary>
/// Plays through the real input, one frame at a time, choosing among the moves the rules leave open
/// (<see cref="LegalActions"/>) with its own seeded stream: it drags the hand shape onto free cells
/// (turning it until it fits as it is held), drags potions onto viruses of their colour and onto
/// empty cells, researches with Space or the button's handler, and chooses bonus rewards by their
/// buttons' handlers. Mostly it waits for the turn to settle; now and then it moves as soon as the
/// shape rests, while the turn's routines still run. Call <see cref="BeforeFrame"/> before each frame.
/// </summary>
public sealed class RandomPlayer
{
    private readonly Scene scene;
    private readonly LabScene lab;
    private readonly HeadlessInput input;
    private readonly GameRandom random;
    private readonly Queue<Func<int>> steps = new();
    private int wait;
    private SceneObject? turnedFor;
    private int turnsWithoutPlace;

    public RandomPlayer(Scene scene, LabScene lab, HeadlessInput input, ulong seed)
    {
        this.scene = scene;
        this.lab = lab;
        this.input = input;
        random = new GameRandom(seed);
    }

    /// <summary>Moves made so far, by kind, for the reader of a failure.</summary>
    public Dictionary<string, int> Made { get; } = new();

    /// <summary>Set when the rules list a placement of the hand shape that no turn of it let the player make.</summary>
    public string? Fault { get; private set; }

    /// <summary>Nothing of the turn is under way: no routine waits, no pop-up flies, the shape rests, no menu is up, no potion or pointer is held.</summary>
    public static bool Settled(Scene scene, LabScene lab, HeadlessInput input) =>
        scene.Routines.Pending == 0 && !PopUpFlies(lab) && Idle(lab, input);

    /// <summary>The player's hands are free: the shape rests in the hand, the bonus menu is closed, no potion is held and the pointer is up.</summary>
    private static bool Idle(LabScene lab, HeadlessInput input)
    {
        var gm = lab.GameManager;
        return gm.gameIsStarts && !gm.gameIsOver && LegalActions.HandRests(lab) && !lab.Bonus.bonusMenuIsActive
            && !gm.AnyPotionPicked && !input.Down && !lab.CanvasManager.buttonRotationIsClicked;
    }

    private static bool PopUpFlies(LabScene lab) => lab.ObjectPool.scoreList.Any(p => p.ActiveSelf);

    public void BeforeFrame()
    {
        if (wait > 0)
        {
            wait--;
            return;
        }
        if (steps.Count > 0)
        {
            wait = steps.Dequeue()();
            return;
        }
        Decide();
    }

    private void Decide()
    {
        var gm = lab.GameManager;
        if (!gm.gameIsStarts || gm.gameIsOver || input.Down) return;
        if (lab.Bonus.bonusMenuIsActive)
        {
            int position = random.Range(1, 4);
            wait = random.Range(3, 12);
            steps.Enqueue(() =>
            {
                if (position == 1) lab.Bonus.Button_01();
                else if (position == 2) lab.Bonus.Button_02();
                else lab.Bonus.Button_03();
                Count("bonus");
                return 2;
            });
            return;
        }
        if (gm.AnyPotionPicked)
        {
            // A release over two cells at once leaves the potion held where it was let go.
            var held = gm.potionsList.Select(s => s.RequireComponent<Potion>()).FirstOrDefault(p => p.isPicked);
            if (held is null) return;
            var targets = LegalActions.Of(lab).Where(a => a.Kind is ActionKind.Cure or ActionKind.PotionBlock && ReferenceEquals(a.Colour, held.Colour)).ToList();
            var to = targets.Count > 0 ? targets[random.Range(0, targets.Count)] : null;
            CarryPotion(held, to is null ? Flat(lab.ObjectPool.go_playerHandsArea.Position) : new Vector2(to.Column, to.Row), Flat(held.GameObject.Position));
            return;
        }
        if (lab.ObjectPool.go_activeBlockShape is { } shown && shown.RequireComponent<BlockShape>() is { isActive: true, isDraging: true })
        {
            // A drag cut short by the bonus menu: take the shape up again and let go off the table.
            steps.Enqueue(() => Press(Flat(shown.Position)));
            steps.Enqueue(() => PointAt(Flat(shown.Position) + new Vector2(0.1f, 0.1f), 2));
            steps.Enqueue(() => PointAt(Flat(lab.ObjectPool.go_playerHandsArea.Position), 2));
            steps.Enqueue(Release);
            return;
        }
        if (!Idle(lab, input)) return;
        if (!Settled(scene, lab, input) && random.Range(0, 100) >= 3) return;
        Choose();
    }

    private void Choose()
    {
        var actions = LegalActions.Of(lab);
        if (actions.Count == 0) return;
        var kinds = actions.Select(a => a.Kind).Distinct().ToList();
        var weights = kinds.Select(k => k switch
        {
            ActionKind.Placement => 12,
            ActionKind.Cure => kinds.Contains(ActionKind.Placement) ? 2 : 20,
            ActionKind.PotionBlock => 2,
            _ => kinds.Contains(ActionKind.Placement) ? 1 : 4,
        }).ToList();
        int roll = random.Range(0, weights.Sum());
        int i = 0;
        while (roll >= weights[i]) roll -= weights[i++];
        var chosen = actions.Where(a => a.Kind == kinds[i]).ToList();
        var action = chosen[random.Range(0, chosen.Count)];
        switch (action.Kind)
        {
            case ActionKind.Placement: PlaceHand(); break;
            case ActionKind.Research:
                Count("research");
                if (random.Range(0, 2) == 0) input.PressKey(GameKey.Space);
                else lab.GameManager.ResearchActivation();
                wait = 2;
                break;
            default:
                var slot = lab.GameManager.potionsList.Select(s => s.RequireComponent<Potion>()).First(p => ReferenceEquals(p.Colour, action.Colour));
                Count(action.Kind == ActionKind.Cure ? "cure" : "potion block");
                CarryPotion(slot, new Vector2(action.Column, action.Row), Flat(slot.startPotision) + new Vector2(0.1f, 0.1f));
                break;
        }
    }

    /// <summary>Presses on the potion, carries it so that its sensor rests over <paramref name="target"/>, and lets go.</summary>
    private void CarryPotion(Potion slot, Vector2 target, Vector2 pressAt)
    {
        steps.Enqueue(() => Press(pressAt));
        steps.Enqueue(() => PointAt(pressAt + new Vector2(0, 0.3f), 1));
        steps.Enqueue(() => PointAt(Pointer + target - Sensor(slot), 2));
        steps.Enqueue(Release);
    }

    /// <summary>Drags the hand shape onto a random place where it fits as it is turned now; where it fits nowhere so, turns it.</summary>
    private void PlaceHand()
    {
        var hand = lab.ObjectPool.go_activeBlockShape!;
        var shape = hand.RequireComponent<BlockShape>();
        var places = Places(shape);
        if (places.Count == 0)
        {
            if (turnedFor != hand) (turnedFor, turnsWithoutPlace) = (hand, 0);
            if (++turnsWithoutPlace > 4)
            {
                Fault = $"{hand.Name} fits by the rules but in no turn the player can give it";
                return;
            }
            input.PressKey(GameKey.Rotate);
            Count("turn");
            wait = 1;
            return;
        }
        turnsWithoutPlace = 0;
        Count("placement");
        var (column, row) = places[random.Range(0, places.Count)];
        var piece = shape.Pieces[0].GameObject;
        steps.Enqueue(() => Press(Flat(piece.Position)));
        steps.Enqueue(() => PointAt(Flat(piece.Position) + new Vector2(0.1f, 0.1f), 2));
        steps.Enqueue(() =>
        {
            var offset = piece.Position - hand.Position;
            if (!shape.isDraging) offset *= BlockShape.DragScale / BlockShape.HandScale;
            var drag = hand.RequireComponent<BlockFingerMoveOffset>();
            return PointAt(new Vector2(column - offset.X + drag.deltaX, row - offset.Y + drag.deltaY), 3);
        });
        steps.Enqueue(Release);
    }

    /// <summary>The cells where piece 0 can go so that every piece, as the shape is turned now, lies on a free cell.</summary>
    private List<(int column, int row)> Places(BlockShape shape)
    {
        var pieces = shape.Pieces;
        var first = pieces[0].GameObject.Position;
        float spacing = shape.GameObject.LocalScale.X * ShapeTemplates.PieceSpacing;
        var offsets = pieces.Select(p => ((int)MathF.Round((p.GameObject.Position.X - first.X) / spacing),
            (int)MathF.Round((p.GameObject.Position.Y - first.Y) / spacing))).ToList();
        var cells = lab.PlayableArea.allBlocks;
        var places = new List<(int, int)>();
        for (int x = 0; x < TableSize.Cells; x++)
            for (int y = 0; y < TableSize.Cells; y++)
                if (offsets.All(o => x + o.Item1 is >= 0 and < TableSize.Cells && y + o.Item2 is >= 0 and < TableSize.Cells
                    && cells[x + o.Item1, y + o.Item2].RequireComponent<TableBlock>() is { isEmpty: true, slotWithVirus: false }))
                    places.Add((x, y));
        return places;
    }

    private int Press(Vector2 world)
    {
        input.Down = true;
        return PointAt(world, 0);
    }

    private int PointAt(Vector2 world, int frames)
    {
        input.ScreenPosition = scene.Camera.WorldToScreen(world);
        return frames;
    }

    private int Release()
    {
        input.Down = false;
        return 1;
    }

    private Vector2 Pointer => scene.Camera.ScreenToWorld(input.ScreenPosition);

    private static Vector2 Sensor(Potion potion)
    {
        var (min, max) = potion.child_Collider.WorldBounds();
        return (min + max) / 2f;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private void Count(string what) => Made[what] = Made.GetValueOrDefault(what) + 1;
}
