using System.Diagnostics;

namespace PetriLab.Desktop.Fonts;

/// <summary>Finds the font to show Latin and Cyrillic text with: the one shipped with the game, else a system one.</summary>
public static class FontFinder
{
    /// <summary>
    /// Order is preference, and a path here need not exist; the search finds that out by trying to
    /// load it.
    /// </summary>
    private static readonly string[] LinuxFallbacks =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
    ];

    private static readonly string[] MacFonts =
    [
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/Helvetica.ttc",
    ];

    private static readonly string[] WindowsFontNames = ["segoeui.ttf", "arial.ttf", "tahoma.ttf", "verdana.ttf", "calibri.ttf"];

    /// <summary>The shipped font's path and bytes, else the system's; null when neither can be used.</summary>
    public static (string Path, byte[] Bytes)? FindGameFont() => FirstUsable(Candidates().Prepend(BundledFont.Path));

    private static (string Path, byte[] Bytes)? FirstUsable(IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            var bytes = FontFile.TryLoad(path, out _);
            if (bytes is not null) return (path, bytes);
        }
        return null;
    }

    private static IEnumerable<string> Candidates()
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = Path.Combine(Environment.GetEnvironmentVariable("WINDIR") ?? @"C:\Windows", "Fonts");
            return WindowsFontNames.Select(name => Path.Combine(fonts, name));
        }
        if (OperatingSystem.IsMacOS()) return MacFonts;
        // This runs fc-match before any path is tried, even if a fallback would have done.
        var matched = FontConfigMatch();
        return matched is null ? LinuxFallbacks : LinuxFallbacks.Prepend(matched);
    }

    /// <summary>Asks fontconfig for its sans-serif font for Russian; null if fontconfig is missing or silent.</summary>
    private static string? FontConfigMatch()
    {
        // The format prints the bare path. Fontconfig answers with its nearest match, which may
        // still lack Cyrillic, so the result goes through the same check as the other candidates.
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            ArgumentList = { "-f", "%{file}", "sans-serif:lang=ru" },
        };
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            // Fontconfig grumbles about caches on stderr; drain it so those lines never reach the player.
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            // Read in the background, because a blocking read would last until fc-match closed its
            // output and the time limit below would never apply.
            var output = process.StandardOutput.ReadToEndAsync();
            // Five seconds to exit, then one more for the output to finish; past either, the fixed
            // list is used alone.
            if (!process.WaitForExit(5000) || !output.Wait(1000))
            {
                process.Kill();
                return null;
            }
            var path = output.Result.Trim();
            return process.ExitCode == 0 && path.Length > 0 ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when fc-match is not installed, which lands
            // here.
            return null;
        }
    }
}
