using BenchmarkDotNet.Attributes;
using PetriLab.Art.Pictures;
using PetriLab.Art.Sound;
using PetriLab.Field;

namespace PetriLab.Bench;

/// <summary>The fit test of one shape kind, every cell as its anchor, as the game-over decision runs it, on an empty, a half-full and a full table.</summary>
[MemoryDiagnoser]
public class FitBenchmarks
{
    private static readonly Action<TableBlock>[] Tests =
    [
        c => c.CheckGameOverForBlockShape01(), c => c.CheckGameOverForBlockShape02(), c => c.CheckGameOverForBlockShape03(),
        c => c.CheckGameOverForBlockShape04(), c => c.CheckGameOverForBlockShape05(), c => c.CheckGameOverForBlockShape06(),
        c => c.CheckGameOverForBlockShape07(), c => c.CheckGameOverForBlockShape08(), c => c.CheckGameOverForBlockShape09(),
        c => c.CheckGameOverForBlockShape10(), c => c.CheckGameOverForBlockShape11(),
    ];

    private HeadlessLab lab = null!;
    private TableBlock[] cells = [];
    private Action<TableBlock> test = null!;

    [Params(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11)]
    public int Kind { get; set; }

    [Params(TableFill.Empty, TableFill.Half, TableFill.Full)]
    public TableFill Fill { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        lab = new HeadlessLab(3, new ArtBook(), new SoundBook());
        lab.PlayMoves(2);
        TableFiller.Fill(lab.Lab.PlayableArea, Fill);
        cells = [.. lab.Lab.PlayableArea.blocks_PlayableArea.Select(c => c.RequireComponent<TableBlock>())];
        test = Tests[Kind - 1];
    }

    /// <summary>True when the shape fits somewhere: the half-full and empty tables answer true, the full one false.</summary>
    [Benchmark]
    public bool FitTest()
    {
        var gm = lab.Lab.GameManager;
        gm.gameIsOver = true;
        for (int i = 0; i < cells.Length; i++) test(cells[i]);
        return !gm.gameIsOver;
    }
}
