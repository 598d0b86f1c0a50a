namespace PetriLab.Engine.Headless;

/// <summary>Remembers that the game asked to quit.</summary>
public sealed class HeadlessApplication : IApplication
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
