using PetriLab.Engine;
using PetriLab.Scenes;

namespace PetriLab.Planner;

/// <summary>The automatic player's own moves: the planner's, and the reward card <see cref="BonusChoice"/> picks.</summary>
public sealed class PlannerMoves(LabScene lab, GameRandom random) : IMoveSource
{
    private readonly MovePlanner planner = new(lab, random);

    public PlannedMove Plan() => planner.Plan();

    public int? Card() => BonusChoice.Pick(lab);

    public bool Hurry => false;
}
