using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace PetriLab.Engine;

/// <summary>
/// Integer and string settings by key (defaults 0 and ""), kept in memory and written to
/// settings.json only when a value changes, through a temporary file and an atomic replace.
/// A damaged file is set aside as settings.json.damaged and the defaults are used.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, JsonValue> values = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly DebugLog log;
    // Kept for every write: a high score raised in play rewrites the file, and encoding it allocates nothing.
    private readonly List<string> sortedKeys = new();
    private readonly ArrayBufferWriter<byte> text = new(512);
    private readonly Utf8JsonWriter json;

    /// <summary>A store kept in <paramref name="folder"/>, or only in memory when it is null.</summary>
    public SettingsStore(string? folder, DebugLog log)
    {
        this.log = log;
        json = new Utf8JsonWriter(text, new JsonWriterOptions { Indented = true });
        if (folder is null) return;
        path = Path.Combine(folder, FileName);
        Load();
    }

    public int GetInt(string key) => TryGetInt(key, out int i) ? i : 0;

    /// <summary>Whether the key holds a whole number, which it gives.</summary>
    public bool TryGetInt(string key, out int value)
    {
        value = 0;
        return values.TryGetValue(key, out var v) && v.TryGetValue(out value);
    }

    public string GetString(string key) =>
        values.TryGetValue(key, out var v) && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : "";

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old.TryGetValue(out int current) && current == value) return;
        values[key] = JsonValue.Create(value);
        Save();
    }

    public void SetString(string key, string value)
    {
        if (values.TryGetValue(key, out var old) && old.GetValueKind() == JsonValueKind.String && old.GetValue<string>() == value) return;
        values[key] = JsonValue.Create(value);
        Save();
    }

    private void Load()
    {
        if (path is null || !File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                ?? throw new JsonException("the file is not one JSON object");
            foreach (var (key, node) in root)
            {
                if (node is not JsonValue value || value.GetValueKind() is not (JsonValueKind.Number or JsonValueKind.String))
                    throw new JsonException($"the value of '{key}' is neither a number nor a string");
                if (value.GetValueKind() == JsonValueKind.Number && !value.TryGetValue(out int _))
                    throw new JsonException($"the value of '{key}' is not a whole number");
                values[key] = value.GetValueKind() == JsonValueKind.Number ? JsonValue.Create(value.GetValue<int>()) : JsonValue.Create(value.GetValue<string>());
            }
        }
        // A repeated key surfaces as ArgumentException from JsonObject.
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or FormatException or ArgumentException)
        {
            values.Clear();
            string damaged = path + ".damaged";
            try { File.Move(path, damaged, overwrite: true); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { damaged = "(could not be set aside: " + moveError.Message + ")"; }
            log.LogError($"Settings file {path} is damaged ({e.Message}); using defaults, the old file is kept as {damaged}");
        }
    }

    private void Save()
    {
        if (path is null) return;
        sortedKeys.Clear();
        foreach (var key in values.Keys) sortedKeys.Add(key);
        sortedKeys.Sort(StringComparer.Ordinal);
        text.ResetWrittenCount();
        json.Reset(text);
        json.WriteStartObject();
        foreach (var key in sortedKeys)
        {
            var value = values[key];
            if (value.TryGetValue(out int number)) json.WriteNumber(key, number);
            else json.WriteString(key, value.GetValue<string>());
        }
        json.WriteEndObject();
        json.Flush();
        AtomicFile.WriteAllBytes(path, text.WrittenSpan);
    }
}
