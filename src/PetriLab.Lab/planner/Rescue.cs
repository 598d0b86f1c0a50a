namespace PetriLab.Planner;

/// <summary>A potion rescue the rules see: the pattern, its anchor and the empty cells potions would fill.</summary>
public sealed record Rescue(string Pattern, int Column, int Row, IReadOnlyList<(int column, int row)> Gaps);
