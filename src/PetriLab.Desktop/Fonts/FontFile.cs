namespace PetriLab.Desktop.Fonts;

/// <summary>Reads a font file and accepts it only if it has both Latin and Cyrillic letters.</summary>
public static class FontFile
{
    // Big enough for any font with a few scripts; stops a device or a stray huge file from being read whole.
    private const int MaxBytes = 64 * 1024 * 1024;
    private static readonly int[] RequiredLetters = ['A', 'Ж'];

    /// <summary>The file's bytes, or null with <paramref name="problem"/> saying why it cannot be used.</summary>
    public static byte[]? TryLoad(string path, out string problem)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var buffer = new MemoryStream();
            var chunk = new byte[81920];
            int read;
            while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                buffer.Write(chunk, 0, read);
                if (buffer.Length > MaxBytes) { problem = "it is larger than any font should be"; return null; }
            }
            var bytes = buffer.ToArray();
            if (!TrueTypeCmap.MapsAll(bytes, RequiredLetters)) { problem = "it lacks Latin or Cyrillic letters"; return null; }
            problem = "";
            return bytes;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e is InvalidDataException ? e.Message : "it cannot be read: " + e.Message;
            return null;
        }
    }
}
