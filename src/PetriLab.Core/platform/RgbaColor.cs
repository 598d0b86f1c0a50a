namespace PetriLab.Platform;

/// <summary>A tint with components from 0 to 1.</summary>
public readonly record struct RgbaColor(float r, float g, float b, float a)
{
    public static readonly RgbaColor White = new(1, 1, 1, 1);
    public static readonly RgbaColor Clear = new(0, 0, 0, 0);

    public RgbaColor WithAlpha(float alpha) => new(r, g, b, alpha);
}
