using PetriLab.Field;
using PetriLab.Rules;

namespace PetriLab.Bench;

/// <summary>How full the benchmarks' tables are.</summary>
public enum TableFill
{
    Empty,
    Half,
    Full,
}

/// <summary>Sets a lab's table to a fixed pattern of plain colours, as full as asked; no virus, so every fit is decided by empty cells alone.</summary>
public static class TableFiller
{
    public static void Fill(PlayableArea area, TableFill fill)
    {
        var cells = area.blocks_PlayableArea;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i].RequireComponent<TableBlock>();
            int x = cell.column, y = cell.row;
            // Half: a checkerboard of 2 x 2 squares, so every shape still fits somewhere but most anchors fail late.
            bool filled = fill == TableFill.Full || (fill == TableFill.Half && (x / 2 + y / 2) % 2 == 0);
            cell.isPotion = false;
            cell.slotWithVirus = false;
            cell.isEmpty = !filled;
            cell.GameObject.Name = cell.tableBlockName = filled ? ColourNames.CellOrder[(x * 3 + y * 5) % 8].ColourKey : ColourNames.BlockBlank;
            cell.go_filled_Block.SetActive(filled);
        }
    }
}
