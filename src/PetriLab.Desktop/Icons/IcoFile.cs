using System.Buffers.Binary;

namespace PetriLab.Desktop.Icons;

/// <summary>A Windows icon file holding PNG pictures, one per size (256 is written as 0, as the format asks).</summary>
public static class IcoFile
{
    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        using var file = new MemoryStream();
        var word = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(word, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(word.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(word.AsSpan(4), (ushort)pictures.Count);
        file.Write(word, 0, 6);
        int offset = 6 + 16 * pictures.Count;
        foreach (var (size, png) in pictures)
        {
            Array.Clear(word);
            word[0] = (byte)(size >= 256 ? 0 : size);
            word[1] = word[0];
            BinaryPrimitives.WriteUInt16LittleEndian(word.AsSpan(4), 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(word.AsSpan(6), 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(word.AsSpan(8), png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(word.AsSpan(12), offset);
            file.Write(word);
            offset += png.Length;
        }
        foreach (var (_, png) in pictures) file.Write(png);
        return file.ToArray();
    }
}
