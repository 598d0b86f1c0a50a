using PetriLab.Art;

namespace PetriLab.Desktop.Launch;

/// <summary>
/// The art and the sound, drawn on the thread pool from the start of the program, so that they are
/// ready or nearly so when the window has opened. Both are deterministic and need nothing else.
/// </summary>
public sealed class BackgroundAssets
{
    private readonly Task<ArtBook> art = Task.Run(() => new ArtBook());
    private readonly Task<SoundBook> sounds = Task.Run(() => new SoundBook());

    public ArtBook Art => art.GetAwaiter().GetResult();
    public SoundBook Sounds => sounds.GetAwaiter().GetResult();
}
