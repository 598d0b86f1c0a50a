using PetriLab.Field;
using PetriLab.Rules;

namespace PetriLab.Tests.Harness;

/// <summary>
/// Tables written as ten lines, the top row (row 9) first and column 0 at the left: one letter per
/// colour (Y yellow, W white, R red, O orange, P purple, L light blue, G green, B blue), lower case
/// for a virus, '.' for an empty cell. Potion blocks are listed by place beside the board.
/// </summary>
public static class Board
{
    private static readonly Dictionary<char, GameColour> Letters = new()
    {
        ['Y'] = ColourNames.Yellow,
        ['W'] = ColourNames.White,
        ['R'] = ColourNames.Red,
        ['O'] = ColourNames.Orange,
        ['P'] = ColourNames.Purple,
        ['L'] = ColourNames.LightBlue,
        ['G'] = ColourNames.Green,
        ['B'] = ColourNames.Blue,
    };

    /// <summary>Sets every cell from the board; cells listed in <paramref name="potionBlocks"/> become potion blocks of their colour.</summary>
    public static void Apply(LabHarness lab, string[] rows, params (int column, int row)[] potionBlocks)
    {
        if (rows.Length != 10 || rows.Any(r => r.Length != 10)) throw new ArgumentException("a board has ten lines of ten cells");
        for (int line = 0; line < 10; line++)
            for (int column = 0; column < 10; column++)
                Set(lab.Cell(column, 9 - line), rows[line][column]);
        foreach (var (column, row) in potionBlocks) lab.Cell(column, row).isPotion = true;
    }

    private static void Set(TableBlock cell, char letter)
    {
        cell.isPotion = false;
        cell.isHighlighted = false;
        if (letter == '.')
        {
            cell.GameObject.Name = cell.tableBlockName = ColourNames.BlockBlank;
            cell.isEmpty = true;
            cell.slotWithVirus = false;
            cell.go_filled_Block.SetActive(false);
            return;
        }
        var colour = Letters.TryGetValue(char.ToUpperInvariant(letter), out var c) ? c : throw new ArgumentException($"no colour has the letter '{letter}'");
        bool virus = char.IsLower(letter);
        cell.GameObject.Name = cell.tableBlockName = virus ? colour.virusKey : colour.colourKey;
        cell.isEmpty = false;
        cell.slotWithVirus = virus;
        cell.go_filled_Block.SetActive(true);
    }

    /// <summary>The board as the cells now stand, in the same letters.</summary>
    public static string[] Read(LabHarness lab)
    {
        var rows = new string[10];
        for (int line = 0; line < 10; line++)
        {
            var chars = new char[10];
            for (int column = 0; column < 10; column++)
                chars[column] = LetterOf(lab.Table.allBlocks[column, 9 - line].Name);
            rows[line] = new string(chars);
        }
        return rows;
    }

    private static char LetterOf(string name)
    {
        if (name == ColourNames.BlockBlank) return '.';
        foreach (var (letter, colour) in Letters)
        {
            if (name == colour.colourKey) return letter;
            if (name == colour.virusKey) return char.ToLowerInvariant(letter);
        }
        return '?';
    }

    public static readonly string[] Empty = Enumerable.Repeat("..........", 10).ToArray();

    /// <summary>
    /// Every cell filled, red and blue in turn with red at the top left, so that no shape fits and no
    /// potion helps, but for the cells listed, which take the letters given.
    /// </summary>
    public static string[] Full(params (int column, int row, char letter)[] except)
    {
        var lines = new char[10][];
        for (int line = 0; line < 10; line++)
            lines[line] = Enumerable.Range(0, 10).Select(column => (line + column) % 2 == 0 ? 'R' : 'B').ToArray();
        foreach (var (column, row, letter) in except) lines[9 - row][column] = letter;
        return lines.Select(l => new string(l)).ToArray();
    }
}
