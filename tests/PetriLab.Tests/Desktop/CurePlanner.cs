using System.Globalization;
using System.Numerics;
using PetriLab.Field;
using PetriLab.Rules;
using PetriLab.Scenes;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Desktop;

/// <summary>
/// Plays a seeded game on the headless platform exactly as the program plays its script (frames of
/// 1/60 s, a new game started by the menu's NEW GAME on frames 1 and 2, the same canvas points), dropping each hand shape where its pieces
/// touch the most cells of their own colour, until a virus lies on the table and a potion of its
/// colour has reached the shelf; then it drags that potion onto the virus. What it did after the
/// menu is the script, to be played after <see cref="ProgramRun.StartGameByMenu"/>'s click.
/// </summary>
public sealed class CurePlanner
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const int MaxDrops = 80;

    private readonly LabHarness lab;
    private readonly List<string> script = new();
    private int frame;

    public CurePlanner(ulong seed) => lab = new LabHarness(seed);

    public LabHarness Lab => lab;
    public IReadOnlyList<string> Script => script;
    /// <summary>A frame at which the virus lay on the table, the hand shape at rest and the potion not yet taken.</summary>
    public int VirusFrame { get; private set; }
    /// <summary>The frame of the release that cured the virus.</summary>
    public int CureFrame { get; private set; }
    public (int column, int row) Virus { get; private set; }
    public GameColour Colour { get; private set; } = null!;

    public void Play()
    {
        ClickNewGame();
        for (int drops = 0; drops < MaxDrops; drops++)
        {
            WaitForHand();
            if (FindCurableVirus(lab) is { } target)
            {
                VirusFrame = frame;
                Cure(target.cell, target.colour);
                return;
            }
            DropHand();
        }
        throw new InvalidOperationException($"no curable virus after {MaxDrops} drops");
    }

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            frame++;
            lab.Frame(FrameSeconds);
        }
    }

    private void Pointer(string action, Vector2 world)
    {
        var canvas = LabLayout.CanvasOf(new Vector3(world, 0));
        string x = canvas.X.ToString("F2", CultureInfo.InvariantCulture), y = canvas.Y.ToString("F2", CultureInfo.InvariantCulture);
        script.Add($"{frame + 1} {action} {x} {y}");
        var exact = new Vector2(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture));
        lab.Input.ScreenPosition = lab.Scene.Camera.Letterbox.CanvasToScreen(exact);
        if (action == "press") lab.Input.Down = true;
        if (action == "release") lab.Input.Down = false;
        Step();
    }

    /// <summary>The click the window run's script starts with, on the same frames and at the same point.</summary>
    private void ClickNewGame()
    {
        var at = lab.Scene.Camera.Letterbox.CanvasToScreen(MenuLayout.MainNewGame.Centre);
        lab.Input.ScreenPosition = at;
        lab.Input.Down = true;
        Step();
        lab.Input.Down = false;
        Step();
    }

    private void WaitForHand()
    {
        int waited = 0;
        while (!HandIsReady(lab))
        {
            if (lab.Game.gameIsOver) throw new InvalidOperationException("the planned game ended before a cure");
            if (++waited > 600) throw new InvalidOperationException("no hand shape came");
            Step();
        }
        Step(40);
    }

    /// <summary>The game runs and its hand shape rests in the hand, the waiting one beside it.</summary>
    internal static bool HandIsReady(LabHarness lab) =>
        lab.Game.gameIsStarts && lab.Pool.go_waitingBlockShape is not null && lab.Pool.go_activeBlockShape is { } hand
        && hand.RequireComponent<PetriLab.Shapes.BlockShape>().isActive && lab.Lab.CanvasManager.buttonResearchIsActive;

    /// <summary>A virus on the table whose colour has a potion on the shelf.</summary>
    internal static (TableBlock cell, GameColour colour)? FindCurableVirus(LabHarness lab)
    {
        foreach (var o in lab.Table.blocks_PlayableArea)
        {
            var cell = o.RequireComponent<TableBlock>();
            if (ColourNames.ByVirusKey(cell.HeldKey) is { } colour && lab.Progress.PotionCount(colour) >= 1) return (cell, colour);
        }
        return null;
    }

    private void DropHand()
    {
        var hand = lab.Hand;
        var rest = new Vector2(hand.GameObject.Position.X, hand.GameObject.Position.Y);
        Pointer("press", rest);
        Pointer("move", rest + new Vector2(0.1f, 0.5f));
        Step(3);
        var pointer = lab.Pointer;
        var offsets = hand.Pieces.Select(p => new Vector2(p.GameObject.Position.X, p.GameObject.Position.Y) - pointer).ToList();
        var keys = hand.Pieces.Select(p => p.colorThisPiece).ToList();
        var best = BestPlacement(lab, offsets, keys)
            ?? throw new InvalidOperationException("the hand shape fits nowhere as it is turned");
        Pointer("move", new Vector2(best.column, best.row) - offsets[0]);
        Step(3);
        Pointer("release", lab.Pointer);
        Step(2);
        if (lab.Pool.go_activeBlockShape == hand.GameObject && hand.isActive)
            throw new InvalidOperationException($"the shape was not dropped at ({best.column}, {best.row})");
    }

    /// <summary>Where the first piece goes so that the pieces, at these offsets, fit on free cells touching the most cells of their own colour.</summary>
    internal static (int column, int row)? BestPlacement(LabHarness lab, List<Vector2> offsets, List<string> keys)
    {
        (int column, int row)? best = null;
        int bestScore = -1;
        for (int column = 0; column < TableSize.Cells; column++)
            for (int row = 0; row < TableSize.Cells; row++)
            {
                int score = 0;
                bool fits = true;
                for (int k = 0; k < offsets.Count && fits; k++)
                {
                    var place = new Vector2(column, row) + offsets[k] - offsets[0];
                    int c = (int)MathF.Round(place.X), r = (int)MathF.Round(place.Y);
                    fits = c is >= 0 and < TableSize.Cells && r is >= 0 and < TableSize.Cells && lab.Cell(c, r).HeldKey == ColourNames.BlockBlank;
                    if (fits) score += SameColourNeighbours(lab, c, r, keys[k]);
                }
                if (fits && score > bestScore)
                {
                    bestScore = score;
                    best = (column, row);
                }
            }
        return best;
    }

    private static int SameColourNeighbours(LabHarness lab, int column, int row, string key)
    {
        if (!ColourNames.IsColourKey(key)) return 0;
        int count = 0;
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
            {
                int c = column + dx, r = row + dy;
                if ((dx, dy) != (0, 0) && c is >= 0 and < TableSize.Cells && r is >= 0 and < TableSize.Cells && lab.Cell(c, r).HeldKey == key) count++;
            }
        return count;
    }

    private void Cure(TableBlock virus, GameColour colour)
    {
        var slot = lab.Slot(colour);
        var home = new Vector2(slot.startPotision.X, slot.startPotision.Y);
        Pointer("press", home);
        Pointer("move", home + new Vector2(0, 0.5f));
        Step(3);
        Pointer("move", lab.Pointer + new Vector2(virus.column, virus.row) - LabHarness.SensorOf(slot));
        Step(4);
        if (!slot.canBeUsedOnVirus) throw new InvalidOperationException("the potion's sensor did not come to rest on the virus");
        Pointer("release", lab.Pointer);
        CureFrame = frame;
        Virus = (virus.column, virus.row);
        Colour = colour;
        Step(5);
    }

    public int Frame => frame;
}
