using PetriLab.Engine;

namespace PetriLab.Desktop.Rendering;

/// <summary>A sprite or a world text waiting to be drawn, ordered by sorting order, then creation.</summary>
public readonly record struct WorldDrawable(int SortingOrder, long Creation, SpriteRenderer? Sprite, WorldText? Text)
    : IComparable<WorldDrawable>
{
    public int CompareTo(WorldDrawable other)
    {
        int byOrder = SortingOrder.CompareTo(other.SortingOrder);
        return byOrder != 0 ? byOrder : Creation.CompareTo(other.Creation);
    }
}
