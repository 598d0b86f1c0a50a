namespace PetriLab.Rules;

/// <summary>
/// A pair of neighbours that must carry the searching cell's colour, the fourth cell of the 2 by 2
/// square it lies in (if any), and the order in which a find appends its cells (0 = self, 1 = first
/// of the pair, 2 = second of the pair).
/// </summary>
public sealed record MatchPattern(int number, (int dx, int dy) first, (int dx, int dy) second, (int dx, int dy)? fourth, int[] appendOrder);
