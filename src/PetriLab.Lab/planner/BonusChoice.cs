using PetriLab.Rules;
using PetriLab.Scenes;

namespace PetriLab.Planner;

/// <summary>
/// Which reward card of the bonus menu to take: research points while few are held, since each one
/// saves a game that would end; otherwise the potions of the colour whose viruses most outnumber the
/// potions in stock. The first card wins a tie.
/// </summary>
public static class BonusChoice
{
    public static int Pick(LabScene lab)
    {
        var bonus = lab.Bonus;
        string[] names = [bonus.Button_01_name, bonus.Button_02_name, bonus.Button_03_name];
        int best = 1;
        double bestValue = double.NegativeInfinity;
        for (int position = 1; position <= 3; position++)
        {
            double value = Value(lab, names[position - 1]);
            if (value > bestValue) (best, bestValue) = (position, value);
        }
        return best;
    }

    private static double Value(LabScene lab, string reward)
    {
        var progress = lab.GameManager.playerProgressRef;
        if (reward == ColourNames.ResearchReward) return Math.Max(4, 40 - 8 * progress.player_Research);
        if (ColourNames.ByColourKey(reward) is not { } colour) return double.NegativeInfinity;
        int viruses = Viruses(lab, colour);
        return 8 + 15 * Math.Max(0, viruses - progress.PotionCount(colour)) + 2 * viruses - progress.PotionCount(colour);
    }

    private static int Viruses(LabScene lab, GameColour colour)
    {
        int count = 0;
        foreach (var cell in lab.PlayableArea.blocks_PlayableArea)
            if (cell.Name == colour.VirusKey) count++;
        return count;
    }
}
