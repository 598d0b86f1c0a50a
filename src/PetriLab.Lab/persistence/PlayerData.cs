using PetriLab.Potions;
using PetriLab.Rules;
using PetriLab.Scoring;

namespace PetriLab.Persistence;

/// <summary>The player's counters and the bonus menu as saved in "player.save"; fields in file order.</summary>
public sealed class PlayerData
{
    private static readonly RecordFields<PlayerData> Fields = new(SaveSchemas.PlayerData);

    public int score;
    public int kills;
    public int research;
    public int bonusCompareScore;
    public int Potion_Red_Quantaty;
    public int Potion_Green_Quantaty;
    public int Potion_Blue_Quantaty;
    public int Potion_Orange_Quantaty;
    public int Potion_Yellow_Quantaty;
    public int Potion_Purlpe_Quantaty;
    public int Potion_LightBlue_Quantaty;
    public int Potion_White_Quantaty;
    public int blockInPlayerHands_ID;
    public int blockForNextTurn_ID;
    public bool isBonusActive;
    public string Button_01_name = "";
    public string Button_02_name = "";
    public string Button_03_name = "";

    public PlayerData(PlayerProgress playerProgress, Bonus bonus)
    {
        score = playerProgress.playerScore;
        kills = playerProgress.playerVirusKills;
        research = playerProgress.player_Research;
        bonusCompareScore = bonus.playerScoreCompare;
        foreach (var colour in ColourNames.PotionOrder) PotionCount(colour) = playerProgress.PotionCount(colour);
        isBonusActive = bonus.bonusMenuIsActive;
        if (!isBonusActive) return;
        Button_01_name = bonus.Button_01_name;
        Button_02_name = bonus.Button_02_name;
        Button_03_name = bonus.Button_03_name;
    }

    private PlayerData()
    {
    }

    /// <summary>The saved count of one colour's potions, by the colour's potion order as in the progress record.</summary>
    public ref int PotionCount(GameColour colour)
    {
        switch (colour.PotionOrder)
        {
            case 0: return ref Potion_Red_Quantaty;
            case 1: return ref Potion_Green_Quantaty;
            case 2: return ref Potion_Blue_Quantaty;
            case 3: return ref Potion_Orange_Quantaty;
            case 4: return ref Potion_Yellow_Quantaty;
            case 5: return ref Potion_Purlpe_Quantaty;
            case 6: return ref Potion_LightBlue_Quantaty;
            default: return ref Potion_White_Quantaty;
        }
    }

    public object?[] ToValues() => Fields.ValuesOf(this);

    /// <summary>The record read back, or none with the reason when a value is one the game never saves.</summary>
    public static PlayerData? FromValues(IReadOnlyList<object?> values, out string problem)
    {
        var record = new PlayerData();
        Fields.Fill(record, values);
        problem = record.Problem() ?? "";
        return problem.Length == 0 ? record : null;
    }

    private string? Problem()
    {
        int[] counters = [score, kills, research, bonusCompareScore];
        foreach (int counter in counters)
            if (!SavedValues.IsCount(counter)) return $"a counter holds {counter}";
        foreach (var colour in ColourNames.PotionOrder)
            if (!SavedValues.IsCount(PotionCount(colour))) return $"the {colour.ColourKey} potions number {PotionCount(colour)}";
        string[] offers = [Button_01_name, Button_02_name, Button_03_name];
        foreach (var name in offers)
            if (!SavedValues.IsBonusName(name)) return $"a bonus offer is named \"{name}\"";
        // An open menu without a single offer could never be closed; one offer is enough to close it.
        if (isBonusActive && offers.All(name => name.Length == 0)) return "the bonus menu is open without an offer";
        return null;
    }
}
