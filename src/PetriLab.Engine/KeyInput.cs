namespace PetriLab.Engine;

/// <summary>The keys pressed down this frame.</summary>
public sealed class KeyInput
{
    private GameKey pressed;

    public bool WasPressed(GameKey key) => (pressed & key) != 0;

    /// <summary>Whether any key was pressed this frame.</summary>
    public bool AnyPressed => pressed != GameKey.None;

    /// <summary>The digit 1 to 8 pressed this frame, the lowest if several; 0 for none.</summary>
    public int Digit
    {
        get
        {
            for (int d = 1; d <= 8; d++)
                if (WasPressed(DigitKey(d))) return d;
            return 0;
        }
    }

    /// <summary>The key of the digit 1 to 8.</summary>
    public static GameKey DigitKey(int digit) =>
        digit is >= 1 and <= 8 ? (GameKey)((int)GameKey.Digit1 << (digit - 1)) : throw new ArgumentOutOfRangeException(nameof(digit), "digits run from 1 to 8");

    /// <summary>The place of the first key pressed this frame, whatever it does (a USB usage number), 0 for none: what a key being chosen for an action reads.</summary>
    public int Place { get; private set; }

    internal void Read(GameKey keys, int place)
    {
        pressed = keys;
        Place = place;
    }
}
