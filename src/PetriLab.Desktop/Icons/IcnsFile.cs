/*
 * Packs PNG pictures into an icns container, each as a type code, a big-endian length and the PNG
 * bytes. The elements are gathered in a buffer first, because the file header in front of them
 * states the total length.
 */
using System.Buffers.Binary;
using System.Text;

namespace PetriLab.Desktop.Icons;

/// <summary>A macOS icon file holding PNG pictures under the element types the system reads for each size.</summary>
public static class IcnsFile
{
    private static readonly Dictionary<int, string> Types = new()
    {
        [16] = "icp4",
        [32] = "icp5",
        [64] = "icp6",
        [128] = "ic07",
        [256] = "ic08",
        [512] = "ic09",
        [1024] = "ic10",
    };

    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        using var body = new MemoryStream();
        var word = new byte[4];
        foreach (var (size, png) in pictures)
        {
            // A size without a type here, such as 24 or 48, is left out with no error.
            if (!Types.TryGetValue(size, out var type)) continue;
            body.Write(Encoding.ASCII.GetBytes(type));
            // The length counts its own 8-byte header, so a 100-byte PNG writes 108.
            BinaryPrimitives.WriteInt32BigEndian(word, 8 + png.Length);
            body.Write(word);
            body.Write(png);
        }
        using var file = new MemoryStream();
        file.Write(Encoding.ASCII.GetBytes("icns"));
        BinaryPrimitives.WriteInt32BigEndian(word, 8 + (int)body.Length);
        file.Write(word);
        body.WriteTo(file);
        return file.ToArray();
    }
}
