namespace PetriLab.Engine;

/// <summary>The running program as the game can ask it to end.</summary>
public interface IApplication
{
    void Quit();
}
