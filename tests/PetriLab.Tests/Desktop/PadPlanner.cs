using System.Numerics;
using PetriLab.Engine;
using PetriLab.Rules;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Desktop;

/// <summary>
/// Plays a seeded game on the headless platform with the pad alone, frame for frame as the program
/// plays its script: A shows the main menu's focus and A presses NEW GAME; a direction takes the hand
/// shape, taps carry it a cell at a time to where its pieces touch the most cells of their own
/// colour, A drops it; once a virus lies on the table with a potion of its colour on the shelf, RT
/// takes that potion, taps carry it onto the virus and A uses it. What it did is the script.
/// </summary>
public sealed class PadPlanner
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const int MaxDrops = 80, Settle = 8;

    private readonly LabHarness lab;
    private readonly List<string> script = new();
    private int frame;

    public PadPlanner(ulong seed) => lab = new LabHarness(seed);

    public LabHarness Lab => lab;
    public IReadOnlyList<string> Script => script;
    public int Frame => frame;
    public (int column, int row) Virus { get; private set; }

    /// <summary>From the main menu to the first hand shape at rest, carried off by a direction.</summary>
    public void StartAndCarry()
    {
        Tap(PadButton.A);
        Tap(PadButton.A);
        WaitForHand();
        Tap(PadButton.Up);
        Step(Settle);
        if (!lab.Lab.KeyboardCursor.IsCarrying) throw new InvalidOperationException("the pad did not take the hand shape");
    }

    /// <summary>From the main menu to a cured virus.</summary>
    public void Cure()
    {
        Tap(PadButton.A);
        Tap(PadButton.A);
        for (int drops = 0; drops < MaxDrops; drops++)
        {
            WaitForHand();
            if (CurePlanner.FindCurableVirus(lab) is { } target)
            {
                CureWith(target.cell.column, target.cell.row, target.colour);
                return;
            }
            Drop();
        }
        throw new InvalidOperationException($"no curable virus after {MaxDrops} drops");
    }

    private void Drop()
    {
        var hand = lab.Hand;
        Tap(PadButton.Up);
        Step(Settle);
        var offsets = hand.Pieces.Select(p => Flat(p.GameObject.Position)).ToList();
        var keys = hand.Pieces.Select(p => p.colorThisPiece).ToList();
        var (column, row) = CurePlanner.BestPlacement(lab, offsets, keys)
            ?? throw new InvalidOperationException("the hand shape fits nowhere as it is turned");
        CarryTo(() => Flat(hand.Pieces[0].GameObject.Position), column, row);
        Tap(PadButton.A);
        Step(Settle);
        if (lab.Pool.go_activeBlockShape == hand.GameObject && hand.isActive)
            throw new InvalidOperationException($"the shape was not dropped at ({column}, {row})");
    }

    private void CureWith(int column, int row, GameColour colour)
    {
        var potion = lab.Slot(colour);
        for (int taps = 0; !(potion.isPicked && lab.Game.WasPicked(colour)); taps++)
        {
            if (taps == lab.Game.potionsList.Length) throw new InvalidOperationException($"RT never took the {colour.ColourKey} potion");
            Tap(PadButton.RightTrigger);
            Step(Settle);
        }
        CarryTo(() => LabHarness.SensorOf(potion), column, row);
        if (!potion.canBeUsedOnVirus) throw new InvalidOperationException("the potion's sensor did not come to rest on the virus");
        Tap(PadButton.A);
        Virus = (column, row);
        // Until the cure's points have flown off the cell.
        Step(90);
    }

    /// <summary>Taps the d-pad until the reference point of what is carried lies on the cell.</summary>
    private void CarryTo(Func<Vector2> at, int column, int row)
    {
        var now = at();
        int dx = column - (int)MathF.Round(now.X), dy = row - (int)MathF.Round(now.Y);
        for (int i = 0; i < Math.Abs(dx); i++) Tap(dx > 0 ? PadButton.Right : PadButton.Left);
        for (int i = 0; i < Math.Abs(dy); i++) Tap(dy > 0 ? PadButton.Up : PadButton.Down);
        Step(Settle);
        var end = at();
        if ((int)MathF.Round(end.X) != column || (int)MathF.Round(end.Y) != row)
            throw new InvalidOperationException($"carried to ({end.X:F2}, {end.Y:F2}), not ({column}, {row})");
    }

    private void WaitForHand()
    {
        int waited = 0;
        while (!CurePlanner.HandIsReady(lab))
        {
            if (lab.Game.gameIsOver) throw new InvalidOperationException("the planned game ended before a cure");
            if (++waited > 600) throw new InvalidOperationException("no hand shape came");
            Step();
        }
        Step(40);
    }

    /// <summary>The button down for one frame and up the next, as the script's tap is.</summary>
    private void Tap(PadButton button)
    {
        script.Add($"{frame + 1} pad {Name(button)}");
        Step(1, button);
        Step();
    }

    private void Step(int frames = 1, PadButton held = PadButton.None)
    {
        for (int i = 0; i < frames; i++)
        {
            frame++;
            float left = held == PadButton.LeftTrigger ? 1f : 0f, right = held == PadButton.RightTrigger ? 1f : 0f;
            var buttons = held & ~(PadButton.LeftTrigger | PadButton.RightTrigger);
            lab.Input.Pad = new PadSample(true, buttons, Vector2.Zero, left, right);
            lab.Frame(FrameSeconds);
        }
    }

    private static string Name(PadButton button) => button switch
    {
        PadButton.A => "a",
        PadButton.RightTrigger => "rt",
        PadButton.Up => "dpad-up",
        PadButton.Down => "dpad-down",
        PadButton.Left => "dpad-left",
        PadButton.Right => "dpad-right",
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "the plan taps only these"),
    };

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
