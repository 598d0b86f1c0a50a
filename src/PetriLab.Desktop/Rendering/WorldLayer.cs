using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PetriLab.Platform;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// Draws the world's sprites and texts, lowest sorting order first, ties in creation order.
/// The list and the sort reuse one array, so a steady frame allocates nothing.
/// </summary>
public sealed class WorldLayer(SpritePages pages, TextPainter text)
{
    private WorldDrawable[] items = new WorldDrawable[512];
    private int count;

    public void Draw(SpriteBatch batch, Scene scene)
    {
        Gather(scene.AllObjects);
        items.AsSpan(0, count).Sort();
        var camera = scene.Camera;
        float pixelsPerUnit = camera.Letterbox.Scale / camera.WorldUnitsPerCanvasUnit;
        for (int i = 0; i < count; i++)
        {
            var item = items[i];
            if (item.Sprite is { } sprite) DrawSprite(batch, camera, pixelsPerUnit, sprite);
            else if (item.Text is { } worldText) DrawText(batch, camera, pixelsPerUnit, worldText);
        }
        Array.Clear(items, 0, count);
    }

    private void Gather(IReadOnlyList<SceneObject> objects)
    {
        count = 0;
        for (int o = 0; o < objects.Count; o++)
        {
            var obj = objects[o];
            if (!obj.ActiveInHierarchy) continue;
            var components = obj.Components;
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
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
    }

    private void Add(WorldDrawable item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    private void DrawSprite(SpriteBatch batch, Camera camera, float pixelsPerUnit, SpriteRenderer renderer)
    {
        var sprite = renderer.DisplayedSprite();
        if (sprite is null || renderer.Color.A <= 0f || !pages.TryFind(sprite, out var page, out var source)) return;
        renderer.GameObject.GetWorld(out var world, out float rotation, out var scale);
        var screen = camera.WorldToScreen(new System.Numerics.Vector2(world.X, world.Y));
        var worldSize = renderer.Size ?? new System.Numerics.Vector2(sprite.WorldWidth, sprite.WorldHeight);
        int w = source.Width, h = source.Height;
        var effects = SpriteEffects.None;
        if (scale.X < 0) effects |= SpriteEffects.FlipHorizontally;
        if (scale.Y < 0) effects |= SpriteEffects.FlipVertically;
        batch.Draw(
            page,
            new Vector2(screen.X, screen.Y),
            source,
            Tint.Premultiplied(renderer.Color),
            // World angles turn counter-clockwise with y up; on the y-down screen that is the negative angle.
            -MathHelper.ToRadians(rotation),
            new Vector2(w / 2f, h / 2f),
            new Vector2(worldSize.X * MathF.Abs(scale.X) * pixelsPerUnit / w, worldSize.Y * MathF.Abs(scale.Y) * pixelsPerUnit / h),
            effects,
            0f);
    }

    private void DrawText(SpriteBatch batch, Camera camera, float pixelsPerUnit, WorldText worldText)
    {
        worldText.GameObject.GetWorld(out var world, out _, out var scale);
        var screen = camera.WorldToScreen(new System.Numerics.Vector2(world.X, world.Y));
        float pixels = worldText.Size * MathF.Abs(scale.Y) * pixelsPerUnit;
        text.Draw(batch, worldText.Text, pixels, new Vector2(screen.X, screen.Y), 0.5f, Tint.Premultiplied(worldText.Color));
    }
}
