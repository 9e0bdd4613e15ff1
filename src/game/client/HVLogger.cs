/*
 * Sends messages to Logbook as information, warnings, errors or exceptions. The named channels and
 * the format variants all end in Debug, DebugWarning or DebugError, which build their text with
 * Line. Two static fields last for the whole run: the texts that DebugOnce has written, and a
 * switch, off until the first DebugNoTrace, that makes Debug attach stack traces.
 */
namespace Halvenor;

/// <summary>The game's log channels. They differ only by name, and add nothing to a message but its context.</summary>
public static class HVLogger
{
    static readonly HashSet<string> logsOnce = [];
    static bool tracesInformation;

    public static void DebugMorfa(object? message) => Debug(message);

    public static void DebugApi(object? message) => Debug(message);

    public static void DebugFirebase(object? message) => Debug(message);

    public static void DebugUi(object? message) => Debug(message);

    public static void DebugGame(object? message) => Debug(message);

    public static void DebugAssetBundles(object? message) => Debug(message);

    public static void CharacterLog(object? message) => Debug(message);

    public static void DebugFurniture(object? message) => Debug(message);

    public static void Debug(object? message, Entity? context = null) =>
        Logbook.Write(new(LogType.Info, Line(message, context), tracesInformation ? Environment.StackTrace : ""));

    /// <summary>
    /// string.Format parses the text, so a literal brace must be doubled, and a malformed format
    /// throws before anything is logged.
    /// </summary>
    public static void DebugFormat(string format, params object?[] arguments) =>
        Debug(string.Format(format, arguments));

    public static void DebugWarning(object? message, Entity? context = null) => Logbook.Warning(Line(message, context));

    public static void DebugWarningFormat(string format, params object?[] arguments) =>
        DebugWarning(string.Format(format, arguments));

    public static void DebugError(object? message, Entity? context = null) => Logbook.Error(Line(message, context));

    public static void DebugErrorFormat(string format, params object?[] arguments) =>
        DebugError(string.Format(format, arguments));

    /// <summary>
    /// The short summary is the message, and the exception's full text, inner exceptions included,
    /// takes the place of the stack trace.
    /// </summary>
    public static void DebugException(Exception exception, Entity? context = null) =>
        Logbook.Write(
            new(LogType.Exception, Line($"{exception.GetType().Name}: {exception.Message}", context), $"{exception}")
        );

    /// <summary>Writes a text at most once a run.</summary>
    public static void DebugOnce(string text)
    {
        // Add returns false for a text already in the set, so a repeat is dropped; the match is
        // exact, including case.
        if (logsOnce.Add(text))
            Debug(text);
    }

    /// <summary>Writes without a stack trace, and leaves traces switched on for the information that follows.</summary>
    public static void DebugNoTrace(object? message)
    {
        Logbook.Info($"{message}");
        tracesInformation = true;
    }

    static string Line(object? message, Entity? context) => context is null ? $"{message}" : $"{message} ({context})";
}
