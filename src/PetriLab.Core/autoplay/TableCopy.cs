using PetriLab.Field;
using PetriLab.Rules;

namespace PetriLab.Autoplay;

/// <summary>
/// A copy of the table the planner can change freely: each cell's key, and which cells are taken
/// and which are potion blocks as bit sets (bit column * 10 + row), for fast fit tests.
/// </summary>
public sealed class TableCopy : ICellKeys
{
    public const int Cells = TableSize.Cells * TableSize.Cells;

    private readonly string[] keys = new string[Cells];

    /// <summary>Cells that hold anything: a colour, a potion block or a virus.</summary>
    public UInt128 Taken { get; private set; }

    public UInt128 PotionBlocks { get; private set; }

    public static int Index(int column, int row) => column * TableSize.Cells + row;

    public static UInt128 Bit(int column, int row) => UInt128.One << Index(column, row);

    public string KeyAt(int column, int row) => keys[Index(column, row)];

    public bool IsFree(int column, int row) => (Taken & Bit(column, row)) == UInt128.Zero;

    /// <summary>Reads the table as a player sees it: by what each cell holds.</summary>
    public void ReadFrom(PlayableArea area)
    {
        Taken = PotionBlocks = UInt128.Zero;
        for (int column = 0; column < TableSize.Cells; column++)
            for (int row = 0; row < TableSize.Cells; row++)
            {
                var cell = area.allBlocks[column, row].RequireComponent<TableBlock>();
                string key = cell.isEmpty && !cell.slotWithVirus ? ColourNames.BlockBlank : cell.tableBlockName;
                Set(column, row, key);
                if (cell.isPotion && key != ColourNames.BlockBlank) PotionBlocks |= Bit(column, row);
            }
    }

    public void CopyFrom(TableCopy other)
    {
        Array.Copy(other.keys, keys, Cells);
        Taken = other.Taken;
        PotionBlocks = other.PotionBlocks;
    }

    public void Set(int column, int row, string key)
    {
        keys[Index(column, row)] = key;
        if (key == ColourNames.BlockBlank) Taken &= ~Bit(column, row);
        else Taken |= Bit(column, row);
    }

    public void MarkPotionBlock(int column, int row) => PotionBlocks |= Bit(column, row);

    /// <summary>Empties every cell of <paramref name="cells"/>, as a clearing does.</summary>
    public void Clear(UInt128 cells)
    {
        for (int i = 0; i < Cells; i++)
            if ((cells & (UInt128.One << i)) != UInt128.Zero) keys[i] = ColourNames.BlockBlank;
        Taken &= ~cells;
        PotionBlocks &= ~cells;
    }
}
