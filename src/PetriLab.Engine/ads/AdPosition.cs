namespace PetriLab.Engine.Ads;

/// <summary>Flags that combine into a banner position: bottom and horizontal centre make 34.</summary>
public static class AdPosition
{
    public const int Left = 1;
    public const int HorizontalCentre = 2;
    public const int Right = 4;
    public const int Top = 8;
    public const int VerticalCentre = 16;
    public const int Bottom = 32;
}
