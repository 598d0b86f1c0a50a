using PetriLab.Engine;
using PetriLab.Rules;

namespace PetriLab.Scoring;

/// <summary>The record of the current game: points, kills, potions per colour, research points, and the best values the stored records are raised from.</summary>
public sealed class PlayerProgress : Component
{
    public static PlayerProgress? instance;

    public int playerScore;
    public int playerVirusKills;
    public int player_Potion_Red_Quantaty;
    public int player_Potion_Green_Quantaty;
    public int player_Potion_Blue_Quantaty;
    public int player_Potion_Orange_Quantaty;
    public int player_Potion_Yellow_Quantaty;
    public int player_Potion_Purlpe_Quantaty;
    public int player_Potion_LightBlue_Quantaty;
    public int player_Potion_White_Quantaty;
    public int bestPlayerScore;
    public int bestVirusKills;
    public int player_Research;

    protected override void Awake()
    {
        instance = this;
        player_Research = 0;
        playerScore = 0;
        playerVirusKills = 0;
        SetAllPotionCounts(0);
    }

    /// <summary>The count of one colour's potions; the colour's potion-order index picks the field.</summary>
    public ref int PotionCount(GameColour colour)
    {
        switch (colour.PotionOrder)
        {
            case 0: return ref player_Potion_Red_Quantaty;
            case 1: return ref player_Potion_Green_Quantaty;
            case 2: return ref player_Potion_Blue_Quantaty;
            case 3: return ref player_Potion_Orange_Quantaty;
            case 4: return ref player_Potion_Yellow_Quantaty;
            case 5: return ref player_Potion_Purlpe_Quantaty;
            case 6: return ref player_Potion_LightBlue_Quantaty;
            default: return ref player_Potion_White_Quantaty;
        }
    }

    public void SetAllPotionCounts(int value)
    {
        foreach (var colour in ColourNames.PotionOrder) PotionCount(colour) = value;
    }
}
