namespace Halvenor;

/// <summary>Appends every log message to "log.txt" in the data folder.</summary>
public sealed class LogHandler : Component
{
    StreamWriter _writer = null!;

    protected override void OnCreate()
    {
        _writer = File.AppendText(App.DataFolder + "/log.txt");
        _writer.Write("\n\n=============== Game started ================\n\n");
        Owner.KeepAcrossLoads();
        Logbook.Written += Write;
    }

    protected override void OnQuit() => _writer.Flush();

    protected override void OnDestroy()
    {
        Logbook.Written -= Write;
        _writer.Dispose();
    }

    void Write(LogEntry entry) =>
        _writer.Write(string.Format("\n {0} {1} \n {2}\n {3}", Time.Now, entry.Type, entry.Message, entry.StackTrace));
}

/// <summary>Logs a warning and then an error, for whatever listens to the log.</summary>
public sealed class LogTest : Component
{
    protected override void OnFirstFrame()
    {
        After(2, () => HVLogger.DebugWarning("First Warning Goes Here"));
        After(4, () => HVLogger.DebugError("First Error Goes Here"));
    }
}
