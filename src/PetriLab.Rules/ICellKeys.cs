namespace PetriLab.Rules;

/// <summary>What each cell of the table holds, by its key, as the match search reads it.</summary>
public interface ICellKeys
{
    string KeyAt(int column, int row);
}
