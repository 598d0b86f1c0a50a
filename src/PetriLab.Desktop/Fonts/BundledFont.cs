namespace PetriLab.Desktop.Fonts;

/// <summary>The typeface that ships with the game, in its folder beside the program, with its licence.</summary>
public static class BundledFont
{
    /// <summary>The font inside the folder the program runs from, wherever that was unpacked.</summary>
    public static string Path { get; } = In(AppContext.BaseDirectory);

    /// <summary>Where the font is in a program folder: the archives and the build output lay it out alike.</summary>
    public static string In(string programFolder) => System.IO.Path.Combine(programFolder, "Fonts", "Manrope", "Manrope-Bold.ttf");
}
