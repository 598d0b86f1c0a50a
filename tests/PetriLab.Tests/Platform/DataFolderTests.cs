/*
 * Checks where the data folder is chosen and how it is prepared. Choose is given the command line
 * value and a lookup function in place of the real environment, so its cases need no process
 * variables; TryPrepare works on real folders inside a scratch directory that Dispose removes
 * after each test case.
 */
using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

public sealed class DataFolderTests : IDisposable
{
    private readonly string scratch = Directory.CreateTempSubdirectory("petrilab-data-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    // The machines are Linux; the last two rows are its per-user default.
    [Theory]
    [InlineData("/from/command", "/from/env", "/xdg", "/home/u", "/from/command")]
    [InlineData(null, "/from/env", "/xdg", "/home/u", "/from/env")]
    [InlineData("  ", "/from/env", "/xdg", "/home/u", "/from/env")]
    [InlineData(null, null, "/xdg", "/home/u", "/xdg/PetriLab")]
    [InlineData(null, "", "", "/home/u", "/home/u/.local/share/PetriLab")]
    [InlineData(null, null, null, "/home/u", "/home/u/.local/share/PetriLab")]
    public void The_command_line_beats_the_variable_beats_the_system_default(
        string? commandLine, string? variable, string? xdg, string? home, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = variable,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = home,
        };

        Assert.Equal(expected, DataFolder.Choose(commandLine, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_relative_folder_is_made_absolute()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Choose("saves", _ => null));
    }

    [Fact]
    public void TryPrepare_makes_missing_folders_and_leaves_no_probe()
    {
        // Two levels are missing, so the parent has to be made as well. The empty listing
        // afterwards shows that any file written to test the folder was removed.
        var folder = Path.Combine(scratch, "a", "b");

        Assert.True(DataFolder.TryPrepare(folder, out var problem));
        Assert.Equal("", problem);
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void TryPrepare_fails_with_a_message_under_a_regular_file()
    {
        var file = Path.Combine(scratch, "plain-file");
        File.WriteAllText(file, "x");
        // No directory can be made beneath a regular file, which gives a failure that does not
        // depend on permissions.
        var folder = Path.Combine(file, "data");

        Assert.False(DataFolder.TryPrepare(folder, out var problem));
        Assert.Contains(folder, problem);
    }
}
