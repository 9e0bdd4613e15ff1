namespace Halvenor.Engine;

public enum LogType
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogType Type, string Message, string StackTrace);

/// <summary>The platform log. Write to it from the main thread.</summary>
public static class Logbook
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(new(LogType.Info, message, ""));

    public static void Warning(string message) => Write(new(LogType.Warning, message, ""));

    public static void Error(string message) => Write(new(LogType.Error, message, Environment.StackTrace));

    public static void Exception(Exception exception) =>
        Write(new(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString()));

    public static void Write(LogEntry entry) => Written?.Invoke(entry);

    /// <summary>Runs a callback so that an exception ends that callback only.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>As <see cref="Guard(Action?)"/>, without the closure that passing an argument would take.</summary>
    public static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
