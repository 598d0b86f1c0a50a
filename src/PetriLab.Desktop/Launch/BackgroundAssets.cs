using PetriLab.Art.Pictures;
using PetriLab.Art.Sound;
using PetriLab.Desktop.Fonts;

namespace PetriLab.Desktop.Launch;

/// <summary>
/// The art, the sound and the font, made on the thread pool from the start of the program, so that
/// they are ready or nearly so when the window has opened. None of them needs anything else.
/// </summary>
public sealed class BackgroundAssets
{
    private readonly Task<ArtBook> art = Task.Run(() => new ArtBook());
    private readonly Task<SoundBook> sounds = Task.Run(() => new SoundBook());
    private readonly Task<(FontCache Fonts, string Path)?> font;
    private string fontProblem = "";

    public BackgroundAssets(string? fontPath) => font = Task.Run(() =>
    {
        var found = FontChoice.Load(fontPath, out string problem);
        fontProblem = problem;
        return found;
    });

    public ArtBook Art => art.GetAwaiter().GetResult();
    public SoundBook Sounds => sounds.GetAwaiter().GetResult();

    /// <summary>The loaded font and its path, or null with one line saying what is wrong and what to do.</summary>
    public (FontCache Fonts, string Path)? Font(out string problem)
    {
        var found = font.GetAwaiter().GetResult();
        problem = fontProblem;
        return found;
    }

    public FontCache Fonts => Font(out _)?.Fonts ?? throw new InvalidOperationException("the game was started without a font");
}
