using System.Diagnostics.CodeAnalysis;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PetriLab.Platform;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// The atlas pages on the GPU, uploaded once with alpha premultiplied so every draw can use one
/// blend state, and where each sprite sits on them.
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
        for (int p = 0; p < textures.Length; p++)
        {
            var page = atlas.Pages[p];
            var pixels = (byte[])page.Rgba.Clone();
            for (int i = 0; i < pixels.Length; i += 4)
            {
                int a = pixels[i + 3];
                pixels[i] = (byte)((pixels[i] * a + 127) / 255);
                pixels[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
                pixels[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
            }
            textures[p] = new Texture2D(device, page.Width, page.Height, false, SurfaceFormat.Color);
            textures[p].SetData(pixels);
        }
    }

    /// <summary>The page and source rectangle of a packed sprite; a sprite made after packing is reported once and not drawn.</summary>
    public bool TryFind(Sprite sprite, [NotNullWhen(true)] out Texture2D? page, out Rectangle source)
    {
        if (sprite.atlasPage < 0 || sprite.atlasPage >= textures.Length)
        {
            if (reportedUnpacked.Add(sprite)) log.LogError($"sprite '{sprite.name}' was made after the atlas was packed; it is not drawn");
            page = null;
            source = default;
            return false;
        }
        page = textures[sprite.atlasPage];
        source = new Rectangle(sprite.atlasX, sprite.atlasY, sprite.image.Width, sprite.image.Height);
        return true;
    }

    public void Dispose()
    {
        foreach (var texture in textures) texture.Dispose();
    }
}
