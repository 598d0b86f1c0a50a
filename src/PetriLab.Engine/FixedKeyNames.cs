namespace PetriLab.Engine;

/// <summary>The names of a US keyboard's letters, digits and function keys, for a host that gives none; other places have no name here.</summary>
public sealed class FixedKeyNames : IKeyNames
{
    private const int LetterA = 4, LetterZ = 29, Digit1 = 30, Digit0 = 39, F1 = 58, F12 = 69;

    public string NameOf(int place) => place switch
    {
        >= LetterA and <= LetterZ => ((char)('A' + place - LetterA)).ToString(),
        >= Digit1 and < Digit0 => ((char)('1' + place - Digit1)).ToString(),
        Digit0 => "0",
        >= F1 and <= F12 => "F" + (place - F1 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => "",
    };
}
