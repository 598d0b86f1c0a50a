namespace PetriLab.Engine;

/// <summary>
/// The debug log, to a log file when given one; only notices (the start line) and errors also go
/// to standard error, so the terminal is not filled with the game's running commentary.
/// Tests keep the lines in memory instead.
/// </summary>
public sealed class DebugLog
{
    private readonly TextWriter? console;
    private readonly StreamWriter? file;
    private readonly List<string>? kept;

    public DebugLog(TextWriter? console, string? filePath, bool keepLines = false)
    {
        this.console = console;
        if (filePath is not null)
            file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        if (keepLines) kept = new List<string>();
    }

    public IReadOnlyList<string> Lines => kept ?? (IReadOnlyList<string>)Array.Empty<string>();

    /// <summary>A detail for whoever reads the log file.</summary>
    public void Log(string message) => Write(message, terminal: false);

    /// <summary>A line the person who started the program should see.</summary>
    public void LogNotice(string message) => Write(message, terminal: true);

    public void LogError(string message) => Write("error: " + message, terminal: true);

    private void Write(string line, bool terminal)
    {
        if (terminal) console?.WriteLine(line);
        file?.WriteLine(line);
        kept?.Add(line);
    }
}
