namespace PetriLab.Engine;

/// <summary>
/// The gamepad's controls the game listens to, by their place on a standard pad: the four face
/// buttons, the shoulders and triggers, Start and the four directions (the d-pad, or the left stick
/// pushed past its dead zone).
/// </summary>
[Flags]
public enum PadButton
{
    None = 0,
    A = 1,
    B = 2,
    X = 4,
    Y = 8,
    LeftShoulder = 16,
    RightShoulder = 32,
    LeftTrigger = 64,
    RightTrigger = 128,
    Start = 256,
    Up = 512,
    Down = 1024,
    Left = 2048,
    Right = 4096,
}
