namespace PetriLab.Engine;

/// <summary>A tint with components from 0 to 1.</summary>
public readonly record struct RgbaColor(float R, float G, float B, float A)
{
    public static readonly RgbaColor White = new(1, 1, 1, 1);
    public static readonly RgbaColor Clear = new(0, 0, 0, 0);

    public RgbaColor WithAlpha(float alpha) => new(R, G, B, alpha);
}
