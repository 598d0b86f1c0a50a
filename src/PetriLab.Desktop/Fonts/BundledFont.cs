namespace PetriLab.Desktop.Fonts;

/// <summary>The typeface that ships with the game, in its folder beside the program, with its licence.</summary>
public static class BundledFont
{
    public static string Path { get; } = System.IO.Path.Combine(AppContext.BaseDirectory, "Fonts", "Manrope", "Manrope-Bold.ttf");
}
