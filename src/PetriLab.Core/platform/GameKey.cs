namespace PetriLab.Platform;

/// <summary>
/// The keys the game listens to, by what they do where a key has one meaning: the host maps right
/// click, R, Page Up and the wheel rolled away onto <see cref="Rotate"/>, and Shift+R, Page Down and
/// the wheel rolled towards the player onto <see cref="RotateBack"/>.
/// </summary>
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
    RotateBack = 256,
}
