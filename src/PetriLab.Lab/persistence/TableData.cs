using PetriLab.Field;
using PetriLab.Rules;

namespace PetriLab.Persistence;

/// <summary>Every cell of the table as saved in "table.save": entry i is the cell at place i of the table's cell list.</summary>
public sealed class TableData
{
    public const int CellCount = TableSize.Cells * TableSize.Cells;

    private static readonly RecordFields<TableData> Fields = new(SaveSchemas.TableData);

    public bool[] isEmpty = new bool[CellCount];
    public bool[] withViris = new bool[CellCount];
    public string?[] spotName = new string?[CellCount];
    public bool[] isPotion = new bool[CellCount];

    public TableData(PlayableArea playableArea)
    {
        var cells = playableArea.blocks_PlayableArea;
        for (int i = 0; i < cells.Count && i < CellCount; i++)
        {
            var cell = cells[i].RequireComponent<TableBlock>();
            isEmpty[i] = cell.isEmpty;
            withViris[i] = cell.slotWithVirus;
            // A piece held over an empty cell only lends it its key: saved mid-drag, the cell is still
            // empty. Any other name is saved as it stands, that of an empty cell read so too.
            spotName[i] = cell.isEmpty && cell.isHighlighted ? ColourNames.BlockBlank : cell.tableBlockName;
            isPotion[i] = cell.isPotion;
        }
    }

    private TableData()
    {
    }

    public object?[] ToValues() => Fields.ValuesOf(this);

    /// <summary>
    /// The record read back, or none with the reason when an array is missing or short or a cell has
    /// a name the game never gives. A cell without a name, as the reference serializer writes a
    /// null string, is an empty cell.
    /// </summary>
    public static TableData? FromValues(IReadOnlyList<object?> values, out string problem)
    {
        problem = "";
        foreach (var value in values)
        {
            if (value is Array { Length: CellCount }) continue;
            problem = $"an array holds {(value as Array)?.Length ?? 0} cells, not {CellCount}";
            return null;
        }
        var record = new TableData();
        Fields.Fill(record, values);
        for (int i = 0; i < CellCount; i++)
        {
            if (record.spotName[i] is null) record.EmptyCell(i);
            if (SavedValues.IsCellName(record.spotName[i])) continue;
            problem = $"cell {i} is named \"{record.spotName[i]}\"";
            return null;
        }
        return record;
    }

    private void EmptyCell(int i)
    {
        isEmpty[i] = true;
        withViris[i] = false;
        spotName[i] = ColourNames.BlockBlank;
        isPotion[i] = false;
    }
}
