using System.Diagnostics.CodeAnalysis;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PetriLab.Engine;

namespace PetriLab.Desktop.Rendering;

/// <summary>
/// An atlas's pages on the GPU, uploaded picture by picture with alpha premultiplied so every draw
/// can use one blend state, and where each sprite sits on them. The upload can be spread over
/// frames (<see cref="Upload"/> with a budget), so a finer atlas goes up without a hitch while the
/// old pages still draw. Once all is up, only where each sprite sits is kept, not its pixels.
/// </summary>
public sealed class SpritePages : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly Texture2D?[] textures;
    private readonly Dictionary<Sprite, (int Page, Rectangle Source)> uploaded = new(ReferenceEqualityComparer.Instance);
    private SpriteAtlas? atlas;
    private readonly DebugLog log;
    private readonly HashSet<Sprite> reportedUnpacked = new();
    private int nextPage, nextPlace, nextRow;
    private byte[] scratch = [];

    /// <summary>Pages for <paramref name="atlas"/>, nothing uploaded yet.</summary>
    public SpritePages(GraphicsDevice device, SpriteAtlas atlas, DebugLog log)
    {
        this.device = device;
        this.atlas = atlas;
        this.log = log;
        textures = new Texture2D?[atlas.Pages.Count];
        if (textures.Length == 0) this.atlas = null;
    }

    /// <summary>Pages for <paramref name="atlas"/>, every picture uploaded.</summary>
    public static SpritePages Uploaded(GraphicsDevice device, SpriteAtlas atlas, DebugLog log)
    {
        var pages = new SpritePages(device, atlas, log);
        pages.Upload(long.MaxValue);
        return pages;
    }

    public bool Complete => atlas is null;

    /// <summary>
    /// Uploads pictures in atlas order, a band of rows at a time, until about <paramref name="budgetBytes"/>
    /// have gone up (at least one row); true once every picture is up.
    /// </summary>
    public bool Upload(long budgetBytes)
    {
        long sent = 0;
        while (atlas is not null && (sent == 0 || sent < budgetBytes))
        {
            var page = atlas.Pages[nextPage];
            var texture = textures[nextPage] ??= new Texture2D(device, page.Width, page.Height, false, SurfaceFormat.Color);
            var place = page.Places[nextPlace];
            // A transparent rim goes up with the picture: a new texture's contents are undefined, and
            // filtering at the picture's edge reads one texel into the padding around it.
            var rim = Rectangle.Intersect(
                new Rectangle(place.X - 1, place.Y - 1, place.Image.Width + 2, place.Image.Height + 2),
                new Rectangle(0, 0, page.Width, page.Height));
            int rowBytes = rim.Width * 4;
            int top = rim.Top + nextRow;
            int rows = (int)Math.Clamp((budgetBytes - sent) / rowBytes, 1, rim.Bottom - top);
            var band = new Rectangle(rim.Left, top, rim.Width, rows);
            int bytes = rows * rowBytes;
            if (scratch.Length < bytes) scratch = new byte[bytes];
            Premultiply(place, band, scratch);
            texture.SetData(0, band, scratch, 0, bytes);
            sent += bytes;
            nextRow += rows;
            if (top + rows < rim.Bottom) continue;
            uploaded.Add(place.Sprite, (place.Page, new Rectangle(place.X, place.Y, place.Image.Width, place.Image.Height)));
            nextRow = 0;
            if (++nextPlace == page.Places.Count)
            {
                nextPlace = 0;
                nextPage++;
            }
            if (nextPage == textures.Length)
            {
                atlas = null;
                scratch = [];
            }
        }
        return Complete;
    }

    /// <summary>Writes the picture's pixels, alpha premultiplied, that fall in the rectangle <paramref name="area"/> of its page; the rest of it transparent.</summary>
    private static void Premultiply(AtlasPlace place, Rectangle area, byte[] target)
    {
        var image = place.Image;
        var rgba = image.Rgba;
        Array.Clear(target, 0, area.Width * area.Height * 4);
        for (int y = Math.Max(area.Top, place.Y); y < Math.Min(area.Bottom, place.Y + image.Height); y++)
        {
            var row = target.AsSpan(((y - area.Top) * area.Width + place.X - area.Left) * 4, image.Width * 4);
            rgba.AsSpan((y - place.Y) * image.Width * 4, row.Length).CopyTo(row);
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

    /// <summary>The page and source rectangle of a packed sprite; a sprite the atlas was packed without is reported once and not drawn.</summary>
    public bool TryFind(Sprite sprite, [NotNullWhen(true)] out Texture2D? page, out Rectangle source)
    {
        if (!uploaded.TryGetValue(sprite, out var place))
        {
            if (reportedUnpacked.Add(sprite)) log.LogError($"sprite '{sprite.Name}' was made after the atlas was packed; it is not drawn");
            page = null;
            source = default;
            return false;
        }
        page = textures[place.Page]!;
        source = place.Source;
        return true;
    }

    public void Dispose()
    {
        foreach (var texture in textures) texture?.Dispose();
    }
}
