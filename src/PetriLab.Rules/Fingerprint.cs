namespace PetriLab.Rules;

/// <summary>FNV-1a over a run of numbers and texts: the same values in the same order give the same print.</summary>
public struct Fingerprint
{
    private const ulong Prime = 1099511628211;

    public Fingerprint() => Value = 14695981039346656037;

    public ulong Value { get; private set; }

    public void Mix(int value)
    {
        Value ^= (uint)value;
        Value *= Prime;
    }

    /// <summary>A text and its end, so that "ab" then "c" differs from "a" then "bc"; none differs from every text.</summary>
    public void Mix(string? text)
    {
        if (text is null)
        {
            Mix(-2);
            return;
        }
        foreach (char c in text) Mix(c);
        Mix(-1);
    }
}
