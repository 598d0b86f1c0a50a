using PetriLab.Game;
using PetriLab.Potions;
using PetriLab.Rules;

namespace PetriLab.Planner;

/// <summary>
/// One move the planner chose. A placement turns the hand shape <see cref="turns"/> quarter turns
/// counter-clockwise and puts its piece 0 on (column, row), covering <see cref="cells"/>; a cure or a
/// potion block takes the potion of <see cref="colour"/> to (column, row); research throws the hand away.
/// </summary>
public sealed record PlannedMove(MoveKind kind, int column = 0, int row = 0, int turns = 0, GameColour? colour = null, PieceLayout? layout = null)
{
    public static readonly PlannedMove Nothing = new(MoveKind.None);

    /// <summary>The cells the move acts on: those under the placed pieces, or the potion's cell.</summary>
    public IEnumerable<(int column, int row)> cells
    {
        get
        {
            if (kind is MoveKind.Cure or MoveKind.PotionBlock) yield return (column, row);
            if (kind != MoveKind.Place || layout is null) yield break;
            for (int k = 0; k < layout.Count; k++)
            {
                var (dx, dy) = layout.CellOf(k);
                yield return (column + dx, row + dy);
            }
        }
    }

    /// <summary>The shelf slot of the move's potion.</summary>
    public Potion SlotOn(GameManager gm)
    {
        foreach (var slot in gm.potionsList)
            if (slot.RequireComponent<Potion>() is var potion && ReferenceEquals(potion.Colour, colour)) return potion;
        throw new InvalidOperationException($"no potion slot of colour '{colour?.ColourKey}'");
    }
}
