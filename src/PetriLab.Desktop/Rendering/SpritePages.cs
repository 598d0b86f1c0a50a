using System.Diagnostics.CodeAnalysis;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PetriLab.Platform;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// The atlas pages on the GPU, uploaded once sprite by sprite with alpha premultiplied so every
/// draw can use one blend state, and where each sprite sits on them.
/// </summary>
public sealed class SpritePages : IDisposable
{
    private readonly Texture2D[] textures;
    private readonly DebugLog log;
    private readonly HashSet<Sprite> reportedUnpacked = new();

    public SpritePages(GraphicsDevice device, SpriteAtlas atlas, DebugLog log)
    {
        this.log = log;
        textures = new Texture2D[atlas.Pages.Count];
        byte[] scratch = [];
        for (int p = 0; p < textures.Length; p++)
        {
            var page = atlas.Pages[p];
            var texture = textures[p] = new Texture2D(device, page.Width, page.Height, false, SurfaceFormat.Color);
            foreach (var sprite in page.Sprites)
            {
                // A transparent rim goes up with the sprite: a new texture's contents are undefined, and
                // filtering at the sprite's edge reads one texel into the padding around it.
                var rim = Rectangle.Intersect(
                    new Rectangle(sprite.AtlasX - 1, sprite.AtlasY - 1, sprite.Image.Width + 2, sprite.Image.Height + 2),
                    new Rectangle(0, 0, page.Width, page.Height));
                int bytes = rim.Width * rim.Height * 4;
                if (scratch.Length < bytes) scratch = new byte[bytes];
                Premultiply(sprite, rim, scratch);
                texture.SetData(0, rim, scratch, 0, bytes);
            }
        }
    }

    /// <summary>Writes the sprite's pixels, alpha premultiplied, into the rectangle <paramref name="rim"/> of its page; the rest of it transparent.</summary>
    private static void Premultiply(Sprite sprite, Rectangle rim, byte[] target)
    {
        var image = sprite.Image;
        var rgba = image.Rgba;
        Array.Clear(target, 0, rim.Width * rim.Height * 4);
        for (int y = Math.Max(rim.Top, sprite.AtlasY); y < Math.Min(rim.Bottom, sprite.AtlasY + image.Height); y++)
        {
            var row = target.AsSpan(((y - rim.Top) * rim.Width + sprite.AtlasX - rim.Left) * 4, image.Width * 4);
            rgba.AsSpan((y - sprite.AtlasY) * image.Width * 4, row.Length).CopyTo(row);
            // An opaque pixel, as most are, is the same premultiplied.
            for (int i = 0; i < row.Length; i += 4)
            {
                int a = row[i + 3];
                if (a == 255) continue;
                row[i] = (byte)((row[i] * a + 127) / 255);
                row[i + 1] = (byte)((row[i + 1] * a + 127) / 255);
                row[i + 2] = (byte)((row[i + 2] * a + 127) / 255);
            }
        }
    }

    /// <summary>The page and source rectangle of a packed sprite; a sprite made after packing is reported once and not drawn.</summary>
    public bool TryFind(Sprite sprite, [NotNullWhen(true)] out Texture2D? page, out Rectangle source)
    {
        if (sprite.AtlasPage < 0 || sprite.AtlasPage >= textures.Length)
        {
            if (reportedUnpacked.Add(sprite)) log.LogError($"sprite '{sprite.Name}' was made after the atlas was packed; it is not drawn");
            page = null;
            source = default;
            return false;
        }
        page = textures[sprite.AtlasPage];
        source = new Rectangle(sprite.AtlasX, sprite.AtlasY, sprite.Image.Width, sprite.Image.Height);
        return true;
    }

    public void Dispose()
    {
        foreach (var texture in textures) texture.Dispose();
    }
}
