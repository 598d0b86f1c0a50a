/*
 * Computes how bright a frame is at a coarse grid of points, without a graphics device. Paint
 * sizes the grid, clears the three colour buffers and hands the commands in order to Turned or
 * Stretched, which work out where a sample falls on the picture; Each limits the samples visited
 * and Blend lays the colour over what is there. The buffers, Columns and Rows are kept between
 * calls, so they describe the latest picture.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PetriLab.Desktop.Rendering;

namespace PetriLab.Tests.Desktop;

/// <summary>
/// A frame's draw list painted in software on a grid of sample points, one every
/// <see cref="Spacing"/> window pixels, as the renderer blends it (premultiplied, painter's order,
/// point sampled), and read as relative luminance. Texts are left out: thin strokes over a small area.
/// </summary>
public sealed class LuminanceGrid
{
    public const int Spacing = 16;

    private float[] red = [], green = [], blue = [];

    public int Columns { get; private set; }
    public int Rows { get; private set; }
    public int Count => Columns * Rows;

    /// <summary>The relative luminance (0 to 1) of each sample of <paramref name="picture"/>, row by row, into <paramref name="into"/>.</summary>
    public void Paint(DrawList picture, float[] into)
    {
        // Division drops the remainder: 1280 x 800 gives 80 x 50, or 4000 samples. The caller's
        // array needs at least that many places.
        Columns = picture.WindowWidth / Spacing;
        Rows = picture.WindowHeight / Spacing;
        if (red.Length != Count) (red, green, blue) = (new float[Count], new float[Count], new float[Count]);
        Array.Clear(red);
        Array.Clear(green);
        Array.Clear(blue);
        for (int i = 0; i < picture.Count; i++)
        {
            ref readonly var command = ref picture[i];
            switch (command.Kind)
            {
                case DrawKind.Sprite: Turned(command, picture.Canvas); break;
                case DrawKind.Rectangle: Stretched(command, picture.Canvas); break;
            }
        }
        for (int i = 0; i < Count; i++) into[i] = 0.2126f * Linear(red[i]) + 0.7152f * Linear(green[i]) + 0.0722f * Linear(blue[i]);
    }

    private void Turned(DrawCommand command, Rectangle clip)
    {
        var image = command.Sprite!.Image;
        if (!image.HasPixels) throw new InvalidOperationException($"'{command.Sprite.Name}' has no pixels left to sample");
        // Half the diagonal, so the box searched holds the sprite at any angle.
        float reach = 0.5f * command.Size.Length();
        float cos = MathF.Cos(command.Rotation), sin = MathF.Sin(command.Rotation);
        bool flipX = (command.Effects & SpriteEffects.FlipHorizontally) != 0, flipY = (command.Effects & SpriteEffects.FlipVertically) != 0;
        Each(command.Position.X - reach, command.Position.Y - reach, command.Position.X + reach, command.Position.Y + reach, clip, (x, y, i) =>
        {
            float dx = x - command.Position.X, dy = y - command.Position.Y;
            // Turns the sample back by the sprite's rotation and measures it from the top left as
            // a share of the size; 0 is inside and 1 just outside.
            float u = (cos * dx + sin * dy) / command.Size.X + 0.5f, v = (-sin * dx + cos * dy) / command.Size.Y + 0.5f;
            if (u is < 0f or >= 1f || v is < 0f or >= 1f) return;
            Blend(i, command, flipX ? 1f - u : u, flipY ? 1f - v : v);
        });
    }

    private void Stretched(DrawCommand command, Rectangle clip)
    {
        var target = command.Target;
        var sprite = command.Sprite;
        // A plain fill has no sprite and passes this check.
        if (sprite is { Image.HasPixels: false }) throw new InvalidOperationException($"'{sprite.Name}' has no pixels left to sample");
        Each(target.Left, target.Top, target.Right, target.Bottom, clip, (x, y, i) =>
        {
            float u = (x - target.Left) / target.Width, v = (y - target.Top) / target.Height;
            if (u is < 0f or >= 1f || v is < 0f or >= 1f) return;
            Blend(i, command, u, v);
        });
    }

    /// <summary>Every sample point inside the box and the clip: its window position and index.</summary>
    private void Each(float left, float top, float right, float bottom, Rectangle clip, Action<float, float, int> at)
    {
        // First and last sample columns within both limits: a box from 20 to 100 gives ceil(1.25)
        // = 2 to floor(6.25) = 6. Samples just past an edge may get through and are dropped by the
        // callers' test of u and v.
        int c0 = Math.Max(0, (int)MathF.Ceiling(Math.Max(left, clip.Left) / Spacing)), c1 = Math.Min(Columns - 1, (int)MathF.Floor(Math.Min(right, clip.Right - 1) / Spacing));
        int r0 = Math.Max(0, (int)MathF.Ceiling(Math.Max(top, clip.Top) / Spacing)), r1 = Math.Min(Rows - 1, (int)MathF.Floor(Math.Min(bottom, clip.Bottom - 1) / Spacing));
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++) at(c * Spacing + 0.5f, r * Spacing + 0.5f, r * Columns + c);
    }

    private void Blend(int i, DrawCommand command, float u, float v)
    {
        // White and opaque to begin with, so that a fill without a sprite takes its colour from
        // the tint alone.
        float r = 1f, g = 1f, b = 1f, a = 1f;
        if (command.Sprite is { } sprite)
        {
            var image = sprite.Image;
            int p = ((int)(v * image.Height) * image.Width + (int)(u * image.Width)) * 4;
            a = image.Rgba[p + 3] / 255f;
            r = image.Rgba[p] / 255f * a;
            g = image.Rgba[p + 1] / 255f * a;
            b = image.Rgba[p + 2] / 255f * a;
        }
        // The picture's colours were multiplied by their alpha above, but the tint is used as it
        // stands, so it must come premultiplied.
        var tint = command.Tint;
        r *= tint.R / 255f;
        g *= tint.G / 255f;
        b *= tint.B / 255f;
        a *= tint.A / 255f;
        red[i] = r + red[i] * (1f - a);
        green[i] = g + green[i] * (1f - a);
        blue[i] = b + blue[i] * (1f - a);
    }

    /// <summary>
    /// Undoes the sRGB curve, since the luminance weights apply to linear light: 0.5 becomes about
    /// 0.214. Blending happens before this, on the encoded values.
    /// </summary>
    private static float Linear(float srgb) => srgb <= 0.04045f ? srgb / 12.92f : MathF.Pow((srgb + 0.055f) / 1.055f, 2.4f);
}
