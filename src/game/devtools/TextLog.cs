namespace Halvenor;

/// <summary>One row of a developer tool's log: a title and a counter.</summary>
public sealed class TextLog : Component
{
    public required Label message;
    public required Label count;

    public void Write(string text, object initialCount)
    {
        message.Text = text;
        UpdateCount(initialCount);
    }

    public void UpdateCount(object newCount) => count.Text = FormattableString.Invariant($"{newCount}");
}

/// <summary>A tool that reports in a scrolling list of rows.</summary>
public abstract class LoggingTool : Component
{
    public required ScrollView logParent;
    public required Template rowTemplate;

    protected TextLog currentLoggingItem = null!;

    public void CreateNewLog(string text, string initialCount = "") =>
        currentLoggingItem = _CreateNewLog(text, initialCount);

    /// <summary>Adds a row without making it the current one.</summary>
    public TextLog _CreateNewLog(string text, string initialCount = "")
    {
        var row = rowTemplate.Instantiate(logParent.Content.Owner).Require<TextLog>();
        row.Write(text, initialCount);
        Layout.Flush();
        logParent.VerticalPosition = 0;
        return row;
    }
}
