namespace PetriLab.Art.Pictures;

/// <summary>Where a colour's symbol sits on a picture: centred on (X, Y), Size wide, in the picture's design pixels from its top-left.</summary>
public sealed record SymbolPlace(string Symbol, float X, float Y, float Size)
{
    /// <summary>The same place once the picture is stamped into another with its top-left at (left, top), scale times as large.</summary>
    public SymbolPlace Stamped(float left, float top, float scale) => new(Symbol, left + X * scale, top + Y * scale, Size * scale);
}
