namespace Halvenor.Desktop;

/// <summary>Copies the log to "halvenor.log" in the data folder, keeping the run before beside it.</summary>
sealed class LogFile : IDisposable
{
    readonly TextWriter file;

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, "halvenor.log");
        if (File.Exists(path))
            File.Move(path, Path.Combine(folder, "halvenor.previous.log"), overwrite: true);
        file = TextWriter.Synchronized(new StreamWriter(path) { AutoFlush = true });
        Logbook.Written += Write;
    }

    public void Dispose()
    {
        Logbook.Written -= Write;
        file.Dispose();
    }

    void Write(LogEntry entry) =>
        file.WriteLine($"{Time.UtcNow:HH:mm:ss.fff} {entry.Type}: {entry.Message}\n{entry.StackTrace}".TrimEnd());
}
