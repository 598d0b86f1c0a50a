/*
 * Checks that settings survive on disk, that the file is written when a value changes, and what
 * happens when it can't be read. The test class is created anew for each test, so each one works
 * in its own temporary folder, which Dispose deletes. Making a second SettingsStore on the same
 * folder plays a restart, because it has just the file to read from. The shared log keeps its
 * lines so that tests can count the errors.
 */
using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("petrilab-settings-").FullName;
    private readonly DebugLog log = new(null, null, keepLines: true);

    private string SettingsPath => Path.Combine(folder, SettingsStore.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Unknown_keys_read_as_zero_and_empty_and_reading_writes_nothing()
    {
        var store = new SettingsStore(folder, log);

        Assert.Equal(0, store.GetInt("best"));
        Assert.Equal("", store.GetString("name"));
        // Zero is also a value that can be stored, so HasKey is the way to tell a missing key from
        // it.
        Assert.False(store.HasKey("best"));
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void Values_survive_a_restart()
    {
        var store = new SettingsStore(folder, log);
        store.SetInt("best", 1200);
        store.SetInt("negative", -7);
        // The quotes and the character outside ASCII must come back unchanged from the JSON text.
        store.SetString("name", "petri ✓ \"dish\"");

        var restarted = new SettingsStore(folder, log);

        Assert.Equal(1200, restarted.GetInt("best"));
        Assert.Equal(-7, restarted.GetInt("negative"));
        Assert.Equal("petri ✓ \"dish\"", restarted.GetString("name"));
        // A key read as the other kind gives that kind's default.
        Assert.Equal("", restarted.GetString("best"));
        Assert.Equal(0, restarted.GetInt("name"));
        // Reading a key as the wrong kind is not treated as damage, so nothing is logged.
        Assert.Empty(log.Lines);
        Assert.Equal([SettingsPath], Directory.GetFiles(folder));
    }

    [Fact]
    public void The_file_holds_one_indented_object_with_its_keys_in_order_whatever_was_set_first()
    {
        var store = new SettingsStore(folder, log);
        store.SetString("b", "x");
        store.SetInt("a", 3);
        store.SetInt("a", 4);

        string nl = Environment.NewLine;
        Assert.Equal("{" + nl + "  \"a\": 4," + nl + "  \"b\": \"x\"" + nl + "}", File.ReadAllText(SettingsPath));
    }

    [Fact]
    public void The_file_is_written_only_when_a_value_changes()
    {
        var store = new SettingsStore(folder, log);
        store.SetInt("best", 5);
        store.SetString("name", "a");
        // With the file gone, any write shows up as its return. Setting equal values must leave it
        // missing.
        File.Delete(SettingsPath);

        store.SetInt("best", 5);
        store.SetString("name", "a");
        Assert.False(File.Exists(SettingsPath));

        store.SetInt("best", 6);
        Assert.True(File.Exists(SettingsPath));
        Assert.Equal(6, new SettingsStore(folder, log).GetInt("best"));
        // The write caused by "best" also brought back "name", so a save puts down the whole set
        // of values held in memory and not the changed one alone.
        Assert.Equal("a", new SettingsStore(folder, log).GetString("name"));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    /// <summary>
    /// Covers text that isn't JSON, an empty file, a root that isn't an object, and values that are
    /// neither string nor int: a fraction, a number above 2147483647, a bool, an object. A repeated
    /// key counts as damage too.
    /// </summary>
    [Theory]
    [InlineData("not json at all {")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    // Good values beside a bad one are not trusted either.
    [InlineData("{\"name\": \"kept\", \"best\": 1.5}")]
    [InlineData("{\"name\": \"kept\", \"best\": 99999999999}")]
    [InlineData("{\"name\": \"kept\", \"best\": true}")]
    [InlineData("{\"name\": \"kept\", \"best\": {\"nested\": 1}}")]
    [InlineData("{\"name\": \"kept\", \"best\": 1, \"best\": 2}")]
    public void A_damaged_file_gives_defaults_is_set_aside_and_logs_one_error(string contents)
    {
        File.WriteAllText(SettingsPath, contents);

        var store = new SettingsStore(folder, log);

        Assert.Equal(0, store.GetInt("best"));
        Assert.Equal("", store.GetString("name"));
        // The damaged text is kept word for word under another name, so the player's data isn't
        // lost.
        Assert.Equal(contents, File.ReadAllText(SettingsPath + ".damaged"));
        Assert.False(File.Exists(SettingsPath));
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("error:", line);

        // The store stays usable: the next change writes a fresh file, which loads without a
        // second error and leaves the copy set aside as it was.
        store.SetInt("best", 3);
        Assert.Equal(3, new SettingsStore(folder, log).GetInt("best"));
        Assert.Single(log.Lines);
        Assert.Equal(contents, File.ReadAllText(SettingsPath + ".damaged"));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }
}
