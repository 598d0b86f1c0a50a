namespace PetriLab.Desktop.Fonts;

/// <summary>Settles the game's font: the one the command line names, else the game's own, else the system's, and loads it.</summary>
public static class FontChoice
{
    private const string Need = "Petri Lab needs a TrueType font with Cyrillic letters";
    private const string Remedy = "Install one (for example DejaVu Sans) or pass --font PATH.";

    /// <summary>The loaded font and its path, or null with one line saying what is wrong and what to do.</summary>
    public static (FontCache Fonts, string Path)? Load(string? requestedPath, out string problem)
    {
        string path;
        byte[]? bytes;
        if (requestedPath is not null)
        {
            path = requestedPath;
            bytes = FontFile.TryLoad(path, out var why);
            if (bytes is null)
            {
                problem = $"{Need}; {path} cannot be used: {why}. {Remedy}";
                return null;
            }
        }
        else if (FontFinder.FindGameFont() is { } found)
            (path, bytes) = found;
        else
        {
            problem = $"{Need}; none was found. {Remedy}";
            return null;
        }

        try
        {
            problem = "";
            return (new FontCache(bytes), path);
        }
        catch (Exception e)
        {
            // The character map was fine but the rasteriser rejects the rest of the file.
            problem = $"{Need}; {path} cannot be used: {e.Message}. {Remedy}";
            return null;
        }
    }
}
