namespace Halvenor.Engine;

/// <summary>Something shown above the whole game until it is closed.</summary>
public abstract class Prompt
{
    /// <summary>Runs when the player closes it without choosing.</summary>
    public Action? Dismissed { get; set; }
    public bool IsOpen => Dialogs.Holds(this);

    public virtual void Dismiss() => CloseThen(Dismissed);

    public void Close() => Dialogs.Remove(this);

    /// <summary>Closes first, so that the action may open another prompt and a second click finds nothing.</summary>
    protected void CloseThen(Action? action)
    {
        if (Dialogs.Remove(this))
            Logbook.Guard(action);
    }
}

public sealed record DialogButton(string Caption, Action? Pressed = null);

public sealed class MessagePrompt(string title, string message, IReadOnlyList<DialogButton> buttons) : Prompt
{
    public string Title => title;
    public string Message => message;
    public IReadOnlyList<DialogButton> Buttons => buttons;

    public void Press(DialogButton button) => CloseThen(button.Pressed);

    public void Press(string caption) => Press(buttons.First(button => button.Caption == caption));

    /// <summary>A notice has one way out, so dismissing it is pressing its button.</summary>
    public override void Dismiss() => CloseThen(Dismissed ?? (buttons is [var only] ? only.Pressed : null));
}

/// <summary>A spinner that holds the player until the game takes it away.</summary>
public sealed class BusyPrompt(string title, string message) : Prompt
{
    public string Title => title;
    public string Message => message;

    public override void Dismiss() { }
}

public sealed class DatePrompt(DateTime start, Action<DateTime> picked) : Prompt
{
    public DateTime Date { get; set; } = start.Date;

    public void Confirm() => CloseThen(() => picked(Date));
}

/// <summary>The share sheet: a text, or the path of a file, for the player to paste where they like.</summary>
public sealed class SharePrompt(string text, bool isFile) : Prompt
{
    public string Text => text;
    public bool IsFile => isFile;
}

public sealed class PicturePrompt(string title, string folder, IReadOnlyList<string> paths, Action<string?> picked)
    : Prompt
{
    public string Title => title;
    public string Folder => folder;
    public IReadOnlyList<string> Paths => paths;

    public void Choose(string? path) => CloseThen(() => picked(path));

    public override void Dismiss() => Choose(null);
}

/// <summary>What prompts look like. Content supplies one as the built-in asset <see cref="Dialogs.SkinName"/>.</summary>
public interface IPromptSkin
{
    SceneObject Build(Prompt prompt);
}
