namespace PetriLab.Engine;

/// <summary>
/// The keys the game listens to, by what they do where a key has one meaning: the host maps right
/// click, R, Page Up and the wheel rolled away onto <see cref="Rotate"/>, and Shift+R, Page Down and
/// the wheel rolled towards the player onto <see cref="RotateBack"/>; Shift+Tab is
/// <see cref="TabBack"/>; F2 is <see cref="Symbols"/>; H and F1 are <see cref="Hint"/>. The digits are those of the top row and of the keypad alike.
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
    Tab = 512,
    TabBack = 1024,
    Digit1 = 2048,
    Digit2 = 4096,
    Digit3 = 8192,
    Digit4 = 16384,
    Digit5 = 32768,
    Digit6 = 65536,
    Digit7 = 131072,
    Digit8 = 262144,
    /// <summary>F2: the colour symbols on and off.</summary>
    Symbols = 524288,
    /// <summary>H or F1: the move the automatic player would make.</summary>
    Hint = 1048576,
}
