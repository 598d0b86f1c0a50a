using PetriLab.Field;
using PetriLab.Persistence;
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

    /// <summary>
    /// Sets every cell from the board as a continued game sets its table, through the saved record;
    /// cells listed in <paramref name="potionBlocks"/> are potion blocks of their colour.
    /// </summary>
    public static void Apply(LabHarness lab, string[] rows, params (int column, int row)[] potionBlocks)
    {
        if (rows.Length != 10 || rows.Any(r => r.Length != 10)) throw new ArgumentException("a board has ten lines of ten cells");
        var cells = lab.Table.blocks_PlayableArea;
        var isEmpty = new bool[TableData.CellCount];
        var withViris = new bool[TableData.CellCount];
        var spotName = new string[TableData.CellCount];
        var isPotion = new bool[TableData.CellCount];
        for (int i = 0; i < TableData.CellCount; i++)
        {
            var cell = cells[i].RequireComponent<TableBlock>();
            char letter = rows[9 - cell.row][cell.column];
            isEmpty[i] = letter == '.';
            withViris[i] = char.IsLower(letter);
            spotName[i] = KeyOf(letter);
            isPotion[i] = potionBlocks.Contains((cell.column, cell.row));
        }
        var table = TableData.FromValues([isEmpty, withViris, spotName, isPotion], out string problem)
            ?? throw new ArgumentException(problem);
        lab.Game.RestoreTable(table);
    }

    private static string KeyOf(char letter)
    {
        if (letter == '.') return ColourNames.BlockBlank;
        var colour = Letters.TryGetValue(char.ToUpperInvariant(letter), out var c) ? c : throw new ArgumentException($"no colour has the letter '{letter}'");
        return char.IsLower(letter) ? colour.VirusKey : colour.ColourKey;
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
            if (name == colour.ColourKey) return letter;
            if (name == colour.VirusKey) return char.ToLowerInvariant(letter);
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
