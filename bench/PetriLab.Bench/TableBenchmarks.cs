using BenchmarkDotNet.Attributes;
using PetriLab.Art.Pictures;
using PetriLab.Art.Sound;
using PetriLab.Field;
using PetriLab.Rules;

namespace PetriLab.Bench;

/// <summary>The match search over the whole table, and the whole game-over decision, on a busy table.</summary>
[MemoryDiagnoser]
public class TableBenchmarks
{
    private HeadlessLab lab = null!;

    [GlobalSetup]
    public void Setup()
    {
        lab = new HeadlessLab(3, new ArtBook(), new SoundBook());
        lab.PlayMoves(2);
        var cells = lab.Lab.PlayableArea.blocks_PlayableArea;
        for (int i = 0; i < cells.Count; i++)
            if (i % 7 != 0) cells[i].Name = ColourNames.CellOrder[(i * 5 + i / 10) % 8].ColourKey;
    }

    /// <summary>Every colour counts as already awarded, so the search starts no award routines that would pile up between frames.</summary>
    [Benchmark]
    public void MatchSearch()
    {
        var gm = lab.Lab.GameManager;
        foreach (var colour in ColourNames.PotionOrder) gm.WasAddedOnMatch(colour) = true;
        gm.allMatchedBlocks.Clear();
        foreach (var cell in lab.Lab.PlayableArea.blocks_PlayableArea) cell.GetComponent<TableBlock>()!.FindMatched();
    }

    [Benchmark]
    public void FitTest() => lab.Lab.PlayableArea.CheckGameOverStatus();
}
