using PetriLab.Game;
using PetriLab.Potions;
using PetriLab.Rules;

namespace PetriLab.Planner;

/// <summary>
/// One move the planner chose. A placement turns the hand shape <see cref="turns"/> quarter turns
/// counter-clockwise and puts its piece 0 on (column, row), covering <see cref="cells"/>; a cure or a
/// potion block takes the potion of <see cref="colour"/> to (column, row); research throws the hand away.
/// </summary>
public sealed record PlannedMove(MoveKind Kind, int Column = 0, int Row = 0, int Turns = 0, GameColour? Colour = null, PieceLayout? Layout = null)
{
    public static readonly PlannedMove Nothing = new(MoveKind.None);

    /// <summary>The cells the move acts on: those under the placed pieces, or the potion's cell.</summary>
    public IEnumerable<(int column, int row)> Cells
    {
        get
        {
            if (Kind is MoveKind.Cure or MoveKind.PotionBlock) yield return (Column, Row);
            if (Kind != MoveKind.Place || Layout is null) yield break;
            for (int k = 0; k < Layout.Count; k++)
            {
                var (dx, dy) = Layout.CellOf(k);
                yield return (Column + dx, Row + dy);
            }
        }
    }

    /// <summary>The shelf slot of the move's potion.</summary>
    public Potion SlotOn(GameManager gm)
    {
        foreach (var slot in gm.potionsList)
            if (slot.RequireComponent<Potion>() is var potion && ReferenceEquals(potion.Colour, Colour)) return potion;
        throw new InvalidOperationException($"no potion slot of colour '{Colour?.ColourKey}'");
    }
}
