using System.Runtime.CompilerServices;
using PetriLab.Engine;
using static System.Runtime.CompilerServices.MethodImplOptions;
using static PetriLab.Art.ArtMath;

namespace PetriLab.Art.Pictures;

/// <summary>
/// A premultiplied float picture that shapes are composited onto. A placed canvas shares the pixels
/// but maps its own design units onto them, so one painter can draw a flask full size or as a badge.
/// A picture may be painted at any density (pixels per design unit): painters work in design units
/// only, so the same painter gives the same picture, finer. Edges stay one pixel soft at every density.
/// Per-pixel code is marked for full optimisation: the art is drawn once at start-up, before tiered
/// compilation would have got round to speeding it up.
/// </summary>
internal sealed class PaintCanvas
{
    private readonly float[] pixels;
    private readonly float originX, originY, scale;
    // Pixels per design unit of the whole picture, and of the finished pictures stamped onto it.
    private readonly float density, stampDensity;

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// A canvas of <paramref name="width"/> x <paramref name="height"/> pixels showing its design units
    /// <paramref name="density"/> pixels apart; pictures stamped onto it were painted at <paramref name="stampDensity"/>.
    /// </summary>
    public PaintCanvas(int width, int height, float density, float stampDensity)
        : this(width, height, new float[width * height * 4], 0f, 0f, density, density, stampDensity)
    {
        if (!(density > 0f) || !(stampDensity > 0f)) throw new ArgumentOutOfRangeException(nameof(density), "densities must be positive");
    }

    private PaintCanvas(int width, int height, float[] pixels, float originX, float originY, float scale, float density, float stampDensity)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
        this.originX = originX;
        this.originY = originY;
        this.scale = scale;
        this.density = density;
        this.stampDensity = stampDensity;
    }

    /// <summary>A view whose design point (0, 0) lands at (x, y) of this view, drawn s times as large.</summary>
    public PaintCanvas Placed(float x, float y, float s) =>
        new(Width, Height, pixels, originX + x * scale, originY + y * scale, scale * s, density, stampDensity);

    /// <summary>A canvas placed as this one with its own copy of the pixels, for variants that share most of a drawing.</summary>
    public PaintCanvas Copy() => new(Width, Height, (float[])pixels.Clone(), originX, originY, scale, density, stampDensity);

    /// <summary>The size in design units of a finished picture painted for the same book, as <see cref="Stamp"/> draws it at s = 1.</summary>
    public float DesignWidth(PixelImage image) => image.Width / stampDensity;

    public float DesignHeight(PixelImage image) => image.Height / stampDensity;

    /// <summary>
    /// Composites an already drawn picture with its top-left at (x, y), s times as large, sampling bilinearly.
    /// Reusing finished pictures is far cheaper than painting their shapes again.
    /// </summary>
    [MethodImpl(AggressiveOptimization)]
    public void Stamp(PixelImage image, float x, float y, float s)
    {
        var source = Premultiplied(image);
        int stride = (image.Width + 2) * 4;
        float k = scale * s / stampDensity;
        float left = originX + x * scale, top = originY + y * scale;
        int x0 = (int)Math.Clamp(MathF.Floor(left), 0f, Width), x1 = (int)Math.Clamp(MathF.Ceiling(left + image.Width * k), 0f, Width);
        int y0 = (int)Math.Clamp(MathF.Floor(top), 0f, Height), y1 = (int)Math.Clamp(MathF.Ceiling(top + image.Height * k), 0f, Height);
        for (int py = y0; py < y1; py++)
        {
            // +0.5 maps into the transparent border, so the four taps never need bounds checks of their own.
            float v = Math.Clamp((py + 0.5f - top) / k + 0.5f, 0f, image.Height + 0.999f);
            int iy = (int)v;
            float fy = v - iy;
            for (int px = x0; px < x1; px++)
            {
                float u = Math.Clamp((px + 0.5f - left) / k + 0.5f, 0f, image.Width + 0.999f);
                int ix = (int)u;
                float fx = u - ix;
                int t = iy * stride + ix * 4, b = t + stride;
                float w00 = (1f - fx) * (1f - fy), w10 = fx * (1f - fy), w01 = (1f - fx) * fy, w11 = fx * fy;
                float a = source[t + 3] * w00 + source[t + 7] * w10 + source[b + 3] * w01 + source[b + 7] * w11;
                if (a <= 0f) continue;
                int i = (py * Width + px) * 4;
                float keep = 1f - a;
                for (int ch = 0; ch < 3; ch++)
                {
                    float c = source[t + ch] * w00 + source[t + 4 + ch] * w10 + source[b + ch] * w01 + source[b + 4 + ch] * w11;
                    pixels[i + ch] = c + pixels[i + ch] * keep;
                }
                pixels[i + 3] = a + pixels[i + 3] * keep;
            }
        }
    }

    /// <summary>The picture as premultiplied floats inside a one-pixel transparent border.</summary>
    private static float[] Premultiplied(PixelImage image)
    {
        int w = image.Width + 2;
        var result = new float[w * (image.Height + 2) * 4];
        var rgba = image.Rgba;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                int i = (y * image.Width + x) * 4, o = ((y + 1) * w + x + 1) * 4;
                float a = rgba[i + 3] * (1f / 255f);
                result[o] = rgba[i] * (1f / 255f) * a;
                result[o + 1] = rgba[i + 1] * (1f / 255f) * a;
                result[o + 2] = rgba[i + 2] * (1f / 255f) * a;
                result[o + 3] = a;
            }
        }
        return result;
    }

    /// <summary>Covers the whole canvas with an opaque top-to-bottom blend; cheap enough for wide backdrops.</summary>
    public void FillVertical(ArtColour top, ArtColour bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            var c = top.Mix(bottom, (y + 0.5f) / Height);
            for (int i = y * Width * 4, end = i + Width * 4; i < end; i += 4)
            {
                pixels[i] = c.R;
                pixels[i + 1] = c.G;
                pixels[i + 2] = c.B;
                pixels[i + 3] = 1f;
            }
        }
    }

    public void Fill(Shape shape, ArtColour colour, float softness = 1f) => Fill(shape, (_, _, _) => colour, softness);

    /// <summary>
    /// Composites the shape; the paint is asked for a colour at each covered point, given in design units
    /// together with the signed distance there. Softness (in design units) widens the edge for glows and shadows.
    /// </summary>
    [MethodImpl(AggressiveOptimization)]
    public void Fill(Shape shape, Func<float, float, float, ArtColour> paint, float softness = 1f)
    {
        // The edge as it would be at one pixel per design unit; of that, the blur past the first
        // pixel grows with the density, while the first pixel, the anti-aliasing, stays one pixel.
        float plain = MathF.Max(softness * scale / density, 1f);
        float edge = density * (plain - 1f) + 1f;
        float margin = edge + 1f;
        int x0 = (int)Math.Clamp(MathF.Floor(originX + shape.Left * scale - margin), 0f, Width);
        int x1 = (int)Math.Clamp(MathF.Ceiling(originX + shape.Right * scale + margin), 0f, Width);
        int y0 = (int)Math.Clamp(MathF.Floor(originY + shape.Top * scale - margin), 0f, Height);
        int y1 = (int)Math.Clamp(MathF.Ceiling(originY + shape.Bottom * scale + margin), 0f, Height);
        float inv = 1f / scale;
        for (int y = y0; y < y1; y++)
        {
            float py = (y + 0.5f - originY) * inv;
            int row = y * Width;
            for (int x = x0; x < x1; x++)
            {
                float px = (x + 0.5f - originX) * inv;
                float d = shape.Distance(px, py);
                float outside = d * scale - 0.5f * edge;
                if (outside >= 0f)
                {
                    // Distances change at most twice as fast as true distance, so this many pixels are surely empty too.
                    x += (int)(outside * 0.5f);
                    continue;
                }
                float coverage = Clamp01(0.5f - d * scale / edge);
                var c = paint(px, py, d);
                float a = Clamp01(c.A) * coverage;
                if (a <= 0f) continue;
                int i = (row + x) * 4;
                float keep = 1f - a;
                pixels[i] = c.R * a + pixels[i] * keep;
                pixels[i + 1] = c.G * a + pixels[i + 1] * keep;
                pixels[i + 2] = c.B * a + pixels[i + 2] * keep;
                pixels[i + 3] = a + pixels[i + 3] * keep;
            }
        }
    }

    /// <summary>
    /// Fills the shape inside a rim of ink of the given width. One pass over the pixels instead of an ink
    /// pass and a fill pass; the paint receives the distance to the shape itself, not to the rim.
    /// </summary>
    public void FillOutlined(Shape shape, ArtColour ink, float width, Func<float, float, float, ArtColour> paint)
    {
        float pixel = scale;
        Fill(shape.Grow(width), [MethodImpl(AggressiveOptimization)] (x, y, d) =>
        {
            float inner = d + width;
            float coverage = Clamp01(0.5f - inner * pixel);
            if (coverage <= 0f) return ink;
            var fill = paint(x, y, inner);
            return fill.WithAlpha(fill.A * coverage).Over(ink);
        });
    }

    public void FillOutlined(Shape shape, ArtColour ink, float width, ArtColour colour) =>
        FillOutlined(shape, ink, width, (_, _, _) => colour);

    [MethodImpl(AggressiveOptimization)]
    public PixelImage ToImage()
    {
        var image = new PixelImage(Width, Height);
        var rgba = image.Rgba;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            float a = pixels[i + 3];
            if (a <= 0f) continue;
            float inv = 1f / a;
            rgba[i] = ToByte(pixels[i] * inv);
            rgba[i + 1] = ToByte(pixels[i + 1] * inv);
            rgba[i + 2] = ToByte(pixels[i + 2] * inv);
            rgba[i + 3] = ToByte(a);
        }
        return image;
    }

    private static byte ToByte(float v) => (byte)(Clamp01(v) * 255f + 0.5f);
}
