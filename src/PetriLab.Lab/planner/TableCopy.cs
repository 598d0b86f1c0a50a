using PetriLab.Field;
using PetriLab.Rules;

namespace PetriLab.Planner;

/// <summary>
/// A copy of the table the planner can change freely: each cell's key, and which cells are taken
/// and which are potion blocks as bit sets (bit column * 10 + row), for fast fit tests.
/// </summary>
public sealed class TableCopy : ICellKeys
{
    public const int Cells = TableSize.Cells * TableSize.Cells;

    private readonly string[] keys = new string[Cells];
    private readonly byte[] colours = new byte[Cells];
    private readonly UInt128[] ofColour = new UInt128[ColourNames.CellOrder.Count + 1];

    /// <summary>Cells that hold anything: a colour, a potion block or a virus.</summary>
    public UInt128 Taken { get; private set; }

    public UInt128 PotionBlocks { get; private set; }

    /// <summary>Cells of a plain colour, the only ones that search for matches.</summary>
    public UInt128 Plain { get; private set; }

    /// <summary>The cells of plain colour <paramref name="colour"/> (1 to 8, as <see cref="ColourAt"/> gives it).</summary>
    public UInt128 OfColour(int colour) => ofColour[colour];

    /// <summary>1 to 8 for a plain colour (its place in the cell order, plus one), 0 for anything else.</summary>
    public int ColourAt(int column, int row) => colours[Index(column, row)];

    public static int Index(int column, int row) => column * TableSize.Cells + row;

    public static UInt128 Bit(int column, int row) => UInt128.One << Index(column, row);

    public string KeyAt(int column, int row) => keys[Index(column, row)];

    public bool IsFree(int column, int row) => (Taken & Bit(column, row)) == UInt128.Zero;

    /// <summary>Reads the table as a player sees it: by what each cell holds.</summary>
    public void ReadFrom(PlayableArea area)
    {
        Taken = PotionBlocks = Plain = UInt128.Zero;
        Array.Clear(ofColour);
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
        Array.Copy(other.colours, colours, Cells);
        Array.Copy(other.ofColour, ofColour, ofColour.Length);
        Taken = other.Taken;
        Plain = other.Plain;
        PotionBlocks = other.PotionBlocks;
    }

    public void Set(int column, int row, string key)
    {
        int i = Index(column, row);
        keys[i] = key;
        var bit = Bit(column, row);
        if (key == ColourNames.BlockBlank) Taken &= ~bit;
        else Taken |= bit;
        bool plain = MatchPatterns.Searches(key);
        ofColour[colours[i]] &= ~bit;
        colours[i] = plain ? (byte)(ColourNames.IndexIn(ColourNames.CellOrder, ColourNames.ByColourKey(key)!) + 1) : (byte)0;
        ofColour[colours[i]] |= bit;
        if (plain) Plain |= bit;
        else Plain &= ~bit;
    }

    public void MarkPotionBlock(int column, int row) => PotionBlocks |= Bit(column, row);

    /// <summary>Empties every cell of <paramref name="cells"/>, as a clearing does.</summary>
    public void Clear(UInt128 cells)
    {
        for (int i = 0; i < Cells; i++)
            if ((cells & (UInt128.One << i)) != UInt128.Zero)
            {
                keys[i] = ColourNames.BlockBlank;
                colours[i] = 0;
            }
        Taken &= ~cells;
        PotionBlocks &= ~cells;
        Plain &= ~cells;
        for (int c = 0; c < ofColour.Length; c++) ofColour[c] &= ~cells;
    }
}
