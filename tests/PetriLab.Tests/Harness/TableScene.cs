namespace PetriLab.Tests.Harness;

/// <summary>A harness whose table has been built and shown, ready for boards to be set.</summary>
public static class TableScene
{
    public static LabHarness Ready(ulong seed = 1)
    {
        var lab = new LabHarness(seed);
        lab.Table.GameObject.SetActive(true);
        lab.Pool.GameObject.SetActive(true);
        lab.Frames(2);
        return lab;
    }

    /// <summary>Every cell searches once, in list order, as a turn's search does.</summary>
    public static void SearchOnce(LabHarness lab)
    {
        lab.Game.allMatchedBlocks.Clear();
        foreach (var cell in lab.Table.blocks_PlayableArea) cell.RequireComponent<PetriLab.Field.TableBlock>().FindMatched();
    }
}
