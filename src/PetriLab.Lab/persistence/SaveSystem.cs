using PetriLab.Engine;
using PetriLab.Field;
using PetriLab.Nrbf;
using PetriLab.Potions;
using PetriLab.Scoring;
using PetriLab.Shapes;

namespace PetriLab.Persistence;

/// <summary>
/// Writes and reads the three save files in the data folder. A file is replaced whole or not at all;
/// a save that cannot be written leaves the last one in place, logs one line and says so. A file that
/// is missing, unreadable or damaged, or that holds a value the game never saves, reads as none with
/// one log line.
/// </summary>
public static class SaveSystem
{
    public const string PlayerFile = "player.save";
    public const string TableFile = "table.save";
    public const string PlayersBlocksFile = "playersBlocks.save";

    /// <summary>
    /// The module that declares the records, as the file format names it: the name the files have
    /// always carried, kept when the records moved assembly so that files stay byte for byte the same.
    /// </summary>
    private const string LibraryName = "PetriLab.Core, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    public static bool SavePlayer(string dataFolder, DebugLog log, PlayerProgress playerProgress, Bonus bonus, NrbfWriter? writer = null) =>
        Save(dataFolder, log, PlayerFile, SaveSchemas.PlayerData, new PlayerData(playerProgress, bonus).ToValues(), writer);

    public static PlayerData? LoadPlayer(string dataFolder, DebugLog log) =>
        Load(dataFolder, log, PlayerFile, SaveSchemas.PlayerData, PlayerData.FromValues);

    public static bool SaveTable(string dataFolder, DebugLog log, PlayableArea playableArea, NrbfWriter? writer = null) =>
        Save(dataFolder, log, TableFile, SaveSchemas.TableData, new TableData(playableArea).ToValues(), writer);

    public static TableData? LoadTable(string dataFolder, DebugLog log) =>
        Load(dataFolder, log, TableFile, SaveSchemas.TableData, TableData.FromValues);

    public static bool SavePlayersBlocks(string dataFolder, DebugLog log, ObjectPool objectPool, NrbfWriter? writer = null) =>
        SavePlayersBlocks(dataFolder, log, new PlayerBlockData(objectPool), writer);

    /// <summary>The shapes record already built, which the save point also fingerprints for the shapes' turns.</summary>
    public static bool SavePlayersBlocks(string dataFolder, DebugLog log, PlayerBlockData shapes, NrbfWriter? writer = null) =>
        Save(dataFolder, log, PlayersBlocksFile, SaveSchemas.PlayerBlockData, shapes.ToValues(), writer);

    public static PlayerBlockData? LoadPlayerBlocks(string dataFolder, DebugLog log) =>
        Load(dataFolder, log, PlayersBlocksFile, SaveSchemas.PlayerBlockData, PlayerBlockData.FromValues);

    private delegate T? Check<T>(IReadOnlyList<object?> values, out string problem);

    /// <summary>Writes one file; the save points pass the one writer they keep, so encoding reuses its buffers.</summary>
    private static bool Save(string dataFolder, DebugLog log, string file, NrbfSchema schema, object?[] values, NrbfWriter? writer)
    {
        string path = Path.Combine(dataFolder, file);
        try
        {
            AtomicFile.WriteAllBytes(path, (writer ?? new NrbfWriter()).Encode(schema, values, LibraryName));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.LogError($"cannot write the save file {path}: {e.Message}");
            return false;
        }
    }

    private static T? Load<T>(string dataFolder, DebugLog log, string file, NrbfSchema schema, Check<T> check) where T : class
    {
        string path = Path.Combine(dataFolder, file);
        if (!File.Exists(path))
        {
            log.LogError("Save file not found in " + path);
            return null;
        }
        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // Never more than a record can hold, whatever the file's length.
            if (stream.Length > NrbfReader.MaxInputBytes)
            {
                log.LogError($"Save file {path} is damaged: {stream.Length} bytes, more than a record can hold");
                return null;
            }
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.LogError($"cannot read the save file {path}: {e.Message}");
            return null;
        }
        var values = NrbfReader.Read(bytes, schema, out string? damage);
        if (values is null)
        {
            log.LogError($"Save file {path} is damaged: {damage}");
            return null;
        }
        var record = check(values, out string problem);
        if (record is null) log.LogError($"Save file {path} is damaged: {problem}");
        return record;
    }
}
