/*
 * Copies the built program's folder into a fresh temporary one and runs two frames of the copy
 * from a third folder, so that a lookup tied to the source tree or the working directory would
 * show as a failed exit or a different font path in the log.
 */
using PetriLab.Desktop.Fonts;

namespace PetriLab.Tests.Desktop;

/// <summary>A copy of the built program, moved away from the source tree and started from elsewhere, runs on what it carries.</summary>
[Collection(WindowCollection.Name)]
public sealed class MovedProgramTests : IDisposable
{
    private readonly string scratch = Directory.CreateTempSubdirectory("petrilab-moved-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [Fact]
    public void A_copy_in_a_folder_of_its_own_finds_its_font_and_libraries()
    {
        string copy = Path.Combine(scratch, "Petri Lab");
        CopyTree(Path.GetDirectoryName(ProgramRun.ProgramPath())!, copy);
        string elsewhere = Directory.CreateDirectory(Path.Combine(scratch, "elsewhere")).FullName;
        using var run = new ProgramRun { ProgramFile = Path.Combine(copy, "PetriLab.dll"), WorkingDirectory = elsewhere };

        var result = run.Run("--frames", "2");

        Assert.True(result.ExitCode == 0, result.Stderr);
        // The line must end with the font's path inside the copy, so a font picked up from
        // anywhere else fails the test.
        Assert.Contains(run.LogLines(), line => line.StartsWith("Petri Lab: version ", StringComparison.Ordinal)
            && line.EndsWith("font " + BundledFont.In(copy), StringComparison.Ordinal));
    }

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.EnumerateDirectories(from)) CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
