/*
 * Exports the icons once into a temporary folder and reads every file back. The PNGs are compared
 * with a fresh painting of the same size, and the .ico and .icns containers are walked by their
 * own headers to show that their entries lead to PNG data.
 */
using System.Buffers.Binary;
using System.Text;
using PetriLab.Art.Pictures;
using PetriLab.Desktop.Icons;

namespace PetriLab.Tests.Desktop;

/// <summary>The icon files of the player archives hold the game's painted icon, in forms the systems read.</summary>
public sealed class IconExportTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("petrilab-icons-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_png_holds_the_icon_painted_at_its_size_and_the_ico_and_icns_hold_pngs()
    {
        Assert.Equal(0, IconExport.Write(folder));

        foreach (int size in IconExport.Sizes)
        {
            string path = Path.Combine(folder, $"petrilab-{size}.png");
            var png = PngImage.Load(path);
            Assert.Equal((size, size), (png.Width, png.Height));
            Assert.Equal(AppIcon.Paint(size).Rgba, png.Rgba);
            // The end chunk's checksum is the same in every PNG: a wrong checksum makes viewers refuse the file.
            Assert.Equal(0xAE426082u, BinaryPrimitives.ReadUInt32BigEndian(File.ReadAllBytes(path).AsSpan()[^4..]));
        }

        var ico = File.ReadAllBytes(Path.Combine(folder, "petrilab.ico"));
        // An .ico starts with six bytes, the last two being the number of pictures, followed by
        // one 16-byte entry for each; the entry's last four bytes say where its picture starts.
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.True(count >= 5, $"{count} pictures in the .ico");
        for (int i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // Latin1 keeps byte 0x89 as one character, which ASCII would not.
            Assert.Equal("\x89PNG", Encoding.Latin1.GetString(ico, offset, 4));
            // The entry's width is one byte, so 256 is written as 0. The pixel counts are
            // compared: a 32-pixel icon has 4096 RGBA bytes, or 1024 pixels, which must equal the
            // width times the height in the PNG's header.
            Assert.Equal(PngImage.Load(Path.Combine(folder, $"petrilab-{(entry[0] == 0 ? 256 : entry[0])}.png")).Rgba.Length / 4, BinaryPrimitives.ReadInt32BigEndian(ico.AsSpan(offset + 16)) * BinaryPrimitives.ReadInt32BigEndian(ico.AsSpan(offset + 20)));
        }

        var icns = File.ReadAllBytes(Path.Combine(folder, "petrilab.icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        // Each block's length includes its own eight bytes of type and length, so adding it leads
        // to the next type, and the picture starts eight bytes in.
        for (int at = 8; at < icns.Length; at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
        {
            types.Add(Encoding.ASCII.GetString(icns, at, 4));
            Assert.Equal("\x89PNG", Encoding.Latin1.GetString(icns, at + 8, 4));
        }
        Assert.Contains("ic10", types);
        Assert.Contains("ic07", types);
    }
}
