using Microsoft.Xna.Framework;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// Which of a frame's commands can be seen at all, and how many pixels its draws cover. A command
/// that paints the whole canvas with opaque pixels hides everything drawn before it, so drawing can
/// start there and the picture stays the same.
/// </summary>
public static class Overdraw
{
    /// <summary>The index of the last command that hides the whole canvas; 0 when none does.</summary>
    public static int FirstSeen(DrawList list, OpaqueSprites opaque)
    {
        for (int i = list.Count - 1; i > 0; i--)
            if (HidesCanvas(list[i], list.Canvas, opaque)) return i;
        return 0;
    }

    private static bool HidesCanvas(in DrawCommand command, Rectangle canvas, OpaqueSprites opaque)
    {
        if (command.Tint.A != 255) return false;
        switch (command.Kind)
        {
            case DrawKind.Rectangle when command.Sprite is null:
                return command.Target.Contains(canvas);
            case DrawKind.Rectangle:
                {
                    var image = command.Sprite.Image;
                    // Filtering reads into the transparent rim round a sprite up to half a texel inside its
                    // edge, so the edge must lie that far, and a pixel more, outside the canvas.
                    float rimX = 0.5f * command.Target.Width / image.Width + 1, rimY = 0.5f * command.Target.Height / image.Height + 1;
                    return opaque.IsOpaque(command.Sprite)
                        && command.Target.Left <= canvas.Left - rimX && command.Target.Right >= canvas.Right + rimX
                        && command.Target.Top <= canvas.Top - rimY && command.Target.Bottom >= canvas.Bottom + rimY;
                }
            case DrawKind.Sprite when command.Rotation == 0f:
                {
                    var image = command.Sprite!.Image;
                    float halfWidth = command.Size.X / 2, halfHeight = command.Size.Y / 2;
                    float rimX = 0.5f * command.Size.X / image.Width + 1, rimY = 0.5f * command.Size.Y / image.Height + 1;
                    return opaque.IsOpaque(command.Sprite)
                        && command.Position.X - halfWidth <= canvas.Left - rimX && command.Position.X + halfWidth >= canvas.Right + rimX
                        && command.Position.Y - halfHeight <= canvas.Top - rimY && command.Position.Y + halfHeight >= canvas.Bottom + rimY;
                }
            default:
                return false;
        }
    }

    /// <summary>
    /// The pixels of <paramref name="clip"/> that the command's box covers: a turned sprite counts its
    /// upright bounds, a text the block <paramref name="textBox"/> gives it.
    /// </summary>
    public static long PixelsCovered(in DrawCommand command, Rectangle clip, Func<DrawCommand, Rectangle> textBox)
    {
        float left, top, right, bottom;
        switch (command.Kind)
        {
            case DrawKind.Sprite:
                {
                    float w = MathF.Abs(command.Size.X), h = MathF.Abs(command.Size.Y);
                    float cos = MathF.Abs(MathF.Cos(command.Rotation)), sin = MathF.Abs(MathF.Sin(command.Rotation));
                    float halfAcross = (w * cos + h * sin) / 2, halfDown = (w * sin + h * cos) / 2;
                    (left, top, right, bottom) = (command.Position.X - halfAcross, command.Position.Y - halfDown, command.Position.X + halfAcross, command.Position.Y + halfDown);
                    break;
                }
            default:
                {
                    var box = command.Kind == DrawKind.Rectangle ? command.Target : textBox(command);
                    (left, top, right, bottom) = (box.Left, box.Top, box.Right, box.Bottom);
                    break;
                }
        }
        left = MathF.Max(left, clip.Left);
        right = MathF.Min(right, clip.Right);
        top = MathF.Max(top, clip.Top);
        bottom = MathF.Min(bottom, clip.Bottom);
        return right > left && bottom > top ? (long)MathF.Round((right - left) * (bottom - top)) : 0;
    }
}
