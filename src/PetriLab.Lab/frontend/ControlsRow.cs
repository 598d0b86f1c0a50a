namespace PetriLab.Frontend;

/// <summary>A row of the controls: its caption in either language and the actions it gives keys to, in the order it asks for them.</summary>
public sealed record ControlsRow(string English, string Russian, int First, int Count)
{
    /// <summary>The controls' rows: one per action, but the carry's four arrows and the eight potions are a row each.</summary>
    public static readonly ControlsRow[] All =
    [
        new("TURN", "ПОВОРОТ", 0, 1),
        new("TURN BACK", "ПОВОРОТ НАЗАД", 1, 1),
        new("RESEARCH", "ИССЛЕДОВАНИЕ", 2, 1),
        new("HINT", "ПОДСКАЗКА", 3, 1),
        new("COLOUR SYMBOLS", "СИМВОЛЫ ЦВЕТОВ", 4, 1),
        new("PUT BACK / MENU", "ВЕРНУТЬ / МЕНЮ", 5, 1),
        new("DROP", "ПОСТАВИТЬ", 6, 1),
        new("CARRY", "ПЕРЕМЕЩЕНИЕ", 7, 4),
        new("POTIONS", "ЗЕЛЬЯ", 11, 8),
    ];
}
