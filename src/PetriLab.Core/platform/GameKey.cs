namespace PetriLab.Platform;

/// <summary>The keys the game listens to; the host maps right click and the wheel onto <see cref="Rotate"/>.</summary>
[Flags]
public enum GameKey
{
    None = 0,
    Escape = 1,
    Enter = 2,
    Space = 4,
    Up = 8,
    Down = 16,
    Left = 32,
    Right = 64,
    Rotate = 128,
}
