using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PetriLab.Engine;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// Puts the world's sprites and texts in a frame's draw list, lowest sorting order first, ties in
/// creation order, each where the scene draws it (moving bodies between their steps). It comes in
/// two passes around the widget canvas: everything, then the sprites marked to draw over the canvas.
/// The gathering and the sort reuse one array, so a steady frame allocates nothing.
/// </summary>
public sealed class WorldLayer
{
    private WorldDrawable[] items = new WorldDrawable[512];
    private int count;

    /// <summary>Gathers the frame's world and adds all of it but what goes over the canvas.</summary>
    public void AddUnderCanvas(DrawList list, Scene scene)
    {
        Gather(scene.WorldDrawables);
        items.AsSpan(0, count).Sort();
        AddGathered(list, scene, overCanvas: false);
    }

    /// <summary>Adds the sprites that go over the canvas, from the world gathered under it, and lets it go.</summary>
    public void AddOverCanvas(DrawList list, Scene scene)
    {
        AddGathered(list, scene, overCanvas: true);
        Array.Clear(items, 0, count);
        count = 0;
    }

    private void AddGathered(DrawList list, Scene scene, bool overCanvas)
    {
        var camera = scene.Camera;
        float pixelsPerUnit = camera.Letterbox.Scale / camera.WorldUnitsPerCanvasUnit;
        for (int i = 0; i < count; i++)
        {
            var item = items[i];
            if (item.Sprite is { } sprite)
            {
                if (sprite.DrawOverCanvas == overCanvas) AddSprite(list, scene, pixelsPerUnit, sprite);
            }
            else if (!overCanvas && item.Text is { } worldText) AddText(list, scene, pixelsPerUnit, worldText);
        }
    }

    private void Gather(IReadOnlyList<Component> drawables)
    {
        count = 0;
        for (int i = 0; i < drawables.Count; i++)
        {
            switch (drawables[i])
            {
                case SpriteRenderer { IsActiveAndEnabled: true } r:
                    Add(new WorldDrawable(r.SortingOrder, r.CreationOrder, r, null));
                    break;
                case WorldText { IsActiveAndEnabled: true } t:
                    Add(new WorldDrawable(t.SortingOrder, t.CreationOrder, null, t));
                    break;
            }
        }
    }

    private void Add(WorldDrawable item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    private static void AddSprite(DrawList list, Scene scene, float pixelsPerUnit, SpriteRenderer renderer)
    {
        var sprite = renderer.DisplayedSprite();
        if (sprite is null || renderer.Color.A <= 0f) return;
        var obj = renderer.GameObject;
        obj.GetWorld(out var world, out float rotation, out var scale);
        world += scene.DrawnOffset(obj);
        var screen = scene.Camera.WorldToScreen(new System.Numerics.Vector2(world.X, world.Y));
        var worldSize = renderer.Size ?? new System.Numerics.Vector2(sprite.WorldWidth, sprite.WorldHeight);
        var effects = SpriteEffects.None;
        if (scale.X < 0) effects |= SpriteEffects.FlipHorizontally;
        if (scale.Y < 0) effects |= SpriteEffects.FlipVertically;
        var centre = new Vector2(screen.X, screen.Y);
        // World angles turn counter-clockwise with y up; on the y-down screen that is the negative angle.
        float turn = -MathHelper.ToRadians(rotation);
        var size = new Vector2(worldSize.X * MathF.Abs(scale.X) * pixelsPerUnit, worldSize.Y * MathF.Abs(scale.Y) * pixelsPerUnit);
        list.Add(DrawCommand.Turned(sprite, centre, Tint.Premultiplied(renderer.Color), turn, size, effects));
        if (scene.ShowSpriteOverlays && sprite.Overlay is { } overlay)
            AddOverlay(list, overlay, sprite, centre, turn, size, effects, renderer.Color.A);
    }

    /// <summary>The overlay where it sits on the drawn sprite (flipped and turned with it), itself upright and unflipped, in white at the sprite's alpha.</summary>
    private static void AddOverlay(DrawList list, SpriteOverlay overlay, Sprite sprite, Vector2 centre, float turn, Vector2 size, SpriteEffects effects, float alpha)
    {
        // The overlay is placed in the sprite's own pixels, whatever painting of it the atlas holds.
        var perPixel = size / new Vector2(sprite.Image.Width, sprite.Image.Height);
        var offset = new Vector2(overlay.X - sprite.Image.Width / 2f, overlay.Y - sprite.Image.Height / 2f);
        if ((effects & SpriteEffects.FlipHorizontally) != 0) offset.X = -offset.X;
        if ((effects & SpriteEffects.FlipVertically) != 0) offset.Y = -offset.Y;
        offset *= perPixel;
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        var at = centre + new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        // One scale both ways, so a sprite stretched out of square does not squash its mark.
        float width = MathF.Sqrt(perPixel.X * perPixel.Y) * overlay.Size;
        var mark = new Vector2(width, width * overlay.Sprite.Image.Height / overlay.Sprite.Image.Width);
        list.Add(DrawCommand.Turned(overlay.Sprite, at, Tint.Premultiplied(RgbaColor.White.WithAlpha(alpha)), 0f, mark, SpriteEffects.None));
    }

    private static void AddText(DrawList list, Scene scene, float pixelsPerUnit, WorldText worldText)
    {
        var obj = worldText.GameObject;
        obj.GetWorld(out var world, out _, out var scale);
        world += scene.DrawnOffset(obj);
        var screen = scene.Camera.WorldToScreen(new System.Numerics.Vector2(world.X, world.Y));
        // The potions' counts are the interface's texts too, and grow with it.
        float pixels = worldText.Size * MathF.Abs(scale.Y) * pixelsPerUnit * (scene.Canvas?.InterfaceScale ?? 1f);
        list.AddText(worldText.Text, pixels, new Vector2(screen.X, screen.Y), 0.5f, Tint.Premultiplied(worldText.Color));
    }
}
