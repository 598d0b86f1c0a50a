using PetriLab.Engine;
using PetriLab.Rules;

namespace PetriLab.Field;

/// <summary>The table's cells read by what they hold (<see cref="TableBlock.HeldKey"/>), for the match rules.</summary>
public readonly struct HeldKeys(SceneObject[,] cells) : ICellKeys
{
    public string KeyAt(int column, int row) => cells[column, row].RequireComponent<TableBlock>().HeldKey;
}
