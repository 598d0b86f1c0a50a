namespace PetriLab.Art;

/// <summary>The eight block colours, by the names the rest of the game uses for them.</summary>
public static class ColourKeys
{
    /// <summary>"perple" is the game's own spelling and is kept so saved games and level files keep matching.</summary>
    public static IReadOnlyList<string> All { get; } =
        Array.AsReadOnly(new[] { "yellow", "white", "red", "orange", "perple", "light_blue", "green", "blue" });
}
