namespace PetriLab.Engine;

/// <summary>
/// The debug log: normal and error lines, to standard error and to a log file when given one.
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

    public void Log(string message) => Write(message);

    public void LogError(string message) => Write("error: " + message);

    private void Write(string line)
    {
        console?.WriteLine(line);
        file?.WriteLine(line);
        kept?.Add(line);
    }
}
