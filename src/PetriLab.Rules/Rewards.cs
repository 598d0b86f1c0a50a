namespace PetriLab.Rules;

/// <summary>What play earns: points for a cleared cell (once per turn) and for a cured virus, and a potion of a colour matched.</summary>
public static class Rewards
{
    public const int PointsPerClearedCell = 5;
    public const int PointsPerCure = 50;
    public const int PotionsPerMatch = 1;
}
