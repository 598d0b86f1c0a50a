namespace PetriLab.Rules;

/// <summary>
/// The vocabulary of cell, piece, potion and pop-up names. Names are compared whole and exactly;
/// a key is never taken apart. Purple is keyed "perple" wherever a key is stored or compared.
/// The look-ups loop by index, since they run for every cell in every search.
/// </summary>
public static class ColourNames
{
    public const string BlockBlank = "Block_Blank";
    public const string TagBlockSprite = "Block_Sprite";
    public const string TagPotion = "Potion";
    public const string GameManagerObject = "GameManager";
    public const string ScoreContainer = "ScoreContainer";
    public const string EmptyBlockSprite = "Empty_Block_Sprite";
    public const string FilledBlockSprite = "Filled_Block_Sprite";
    public const string ResearchButton = "ResearchButton";
    public const string ScoreEmpty = "Score_Empty";
    /// <summary>The research reward's name in the bonus menu and the colour its pop-up is lent with.</summary>
    public const string ResearchReward = "research";

    public static readonly GameColour Yellow = new("yellow", "yellow_virus", "Potion_Yellow", "Yellow_anim_controller");
    public static readonly GameColour White = new("white", "white_virus", "Potion_White", "White_anim_controller");
    public static readonly GameColour Red = new("red", "red_virus", "Potion_Red", "Red_anim_controller");
    public static readonly GameColour Orange = new("orange", "orange_virus", "Potion_Orange", "Orange_anim_controller");
    public static readonly GameColour Purple = new("perple", "perple_virus", "Potion_Purple", "Purple_anim_controller");
    public static readonly GameColour LightBlue = new("light_blue", "light_blue_virus", "Potion_LightBlue", "LightBlue_anim_controller");
    public static readonly GameColour Green = new("green", "green_virus", "Potion_Green", "Green_anim_controller");
    public static readonly GameColour Blue = new("blue", "blue_virus", "Potion_Blue", "Blue_anim_controller");

    /// <summary>The eight colours in the cell order: yellow, white, red, orange, purple, light blue, green, blue.</summary>
    public static readonly IReadOnlyList<GameColour> CellOrder = [Yellow, White, Red, Orange, Purple, LightBlue, Green, Blue];

    /// <summary>The eight colours in the virus order: orange and purple swapped against the cell order.</summary>
    public static readonly IReadOnlyList<GameColour> VirusOrder = [Yellow, White, Red, Purple, Orange, LightBlue, Green, Blue];

    /// <summary>The eight colours in the potion order: red, green, blue, orange, yellow, purple, light blue, white.</summary>
    public static readonly IReadOnlyList<GameColour> PotionOrder = [Red, Green, Blue, Orange, Yellow, Purple, LightBlue, White];

    /// <summary>Where <paramref name="colour"/> stands in <paramref name="order"/>; the colours are compared as the same object.</summary>
    public static int IndexIn(IReadOnlyList<GameColour> order, GameColour colour)
    {
        for (int i = 0; i < order.Count; i++)
            if (ReferenceEquals(order[i], colour)) return i;
        throw new ArgumentException($"'{colour.ColourKey}' is not one of the eight colours", nameof(colour));
    }

    /// <summary>The colour whose colour key is exactly <paramref name="key"/>, or none.</summary>
    public static GameColour? ByColourKey(string key)
    {
        for (int i = 0; i < CellOrder.Count; i++)
            if (string.Equals(CellOrder[i].ColourKey, key, StringComparison.Ordinal)) return CellOrder[i];
        return null;
    }

    /// <summary>The colour whose virus key is exactly <paramref name="key"/>, or none.</summary>
    public static GameColour? ByVirusKey(string key)
    {
        for (int i = 0; i < CellOrder.Count; i++)
            if (string.Equals(CellOrder[i].VirusKey, key, StringComparison.Ordinal)) return CellOrder[i];
        return null;
    }

    public static bool IsColourKey(string key) => ByColourKey(key) is not null;

    public static bool IsVirusKey(string key) => ByVirusKey(key) is not null;

    /// <summary>The shape name of template k (0 to 10): "Block_01" … "Block_11".</summary>
    public static string ShapeName(int k) => k + 1 <= 9 ? "Block_0" + (k + 1) : "Block_" + (k + 1);
}
