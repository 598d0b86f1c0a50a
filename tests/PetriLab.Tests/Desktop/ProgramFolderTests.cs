using PetriLab.Desktop.Fonts;
using PetriLab.Desktop.Input;

namespace PetriLab.Tests.Desktop;

/// <summary>The program finds the font and the libraries it carries in its own folder, wherever that is unpacked.</summary>
public sealed class ProgramFolderTests
{
    [Theory]
    [InlineData("/opt/PetriLab-1.0.0-linux-x64")]
    [InlineData("/Applications/Petri Lab.app/Contents/MacOS")]
    [InlineData("relative/unpacked")]
    public void What_the_program_carries_is_looked_for_inside_the_folder_it_runs_from(string folder)
    {
        Assert.StartsWith(folder + Path.DirectorySeparatorChar, BundledFont.In(folder), StringComparison.Ordinal);
        var places = SdlEventWatch.Places(folder, SdlEventWatch.SdlFile);
        // The folder's own copy comes first; only the last place leaves the choice to the system.
        Assert.Equal(Path.Combine(folder, SdlEventWatch.SdlFile), places[0]);
        Assert.All(places[..^1], place => Assert.StartsWith(folder + Path.DirectorySeparatorChar, place, StringComparison.Ordinal));
        Assert.Equal(SdlEventWatch.SdlFile, places[^1]);
    }

    [Fact]
    public void The_running_program_looks_beside_itself_and_its_build_holds_the_files_there()
    {
        Assert.Equal(BundledFont.In(AppContext.BaseDirectory), BundledFont.Path);
        string built = Path.GetDirectoryName(ProgramRun.ProgramPath())!;
        Assert.True(File.Exists(BundledFont.In(built)), BundledFont.In(built));
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(BundledFont.In(built))!, "OFL.txt")), "the font's licence travels with it");
        Assert.Contains(SdlEventWatch.Places(built, SdlEventWatch.SdlFile)[..^1], File.Exists);
    }
}
