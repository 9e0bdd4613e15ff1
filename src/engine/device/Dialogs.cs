namespace Halvenor.Engine;

/// <summary>Prompts above everything, one at a time in the order they were asked for. They outlast scene loads.</summary>
public static class Dialogs
{
    public const string SkinName = "Prompts";

    static readonly List<Prompt> Waiting = [];
    static SceneObject? view;

    static Dialogs() => GameLoop.Resetting += CloseAll;

    public static Prompt? Current { get; private set; }

    /// <summary>The first button is the main one. With none given there is an "OK" that only closes.</summary>
    public static MessagePrompt Show(string title, string message, params DialogButton[] buttons) =>
        Add(new MessagePrompt(title, message, buttons is [] ? [new("OK")] : buttons));

    public static void ShowSpinner(string title = "", string message = "")
    {
        HideSpinner();
        Add(new BusyPrompt(title, message));
    }

    public static void HideSpinner() => Waiting.Find(prompt => prompt is BusyPrompt)?.Close();

    public static DatePrompt PickDate(DateTime start, Action<DateTime> picked) => Add(new DatePrompt(start, picked));

    /// <summary>Shows the text and puts it on the clipboard.</summary>
    public static SharePrompt Share(string text) => Add(new SharePrompt(Clipboard.Text = text, isFile: false));

    public static SharePrompt ShareFile(string path) => Add(new SharePrompt(Clipboard.Text = path, isFile: true));

    internal static bool Covers(SceneObject member) => view.Exists() && !member.IsUnder(view);

    internal static bool Holds(Prompt prompt) => Waiting.Contains(prompt);

    internal static bool Remove(Prompt prompt)
    {
        var removed = Waiting.Remove(prompt);
        ShowNext();
        return removed;
    }

    internal static T Add<T>(T prompt)
        where T : Prompt
    {
        Waiting.Add(prompt);
        ShowNext();
        return prompt;
    }

    // A spinner gives way to anything that needs an answer, which it could otherwise hide for ever.
    static void ShowNext()
    {
        var next = Waiting.Find(prompt => prompt is not BusyPrompt) ?? Waiting.FirstOrDefault();
        if (next == Current)
            return;
        Current = next;
        view.OrNull()?.Inactive().Destroy();
        view = next is null ? null : ContentLibrary.Current.BuiltIn.Find<IPromptSkin>(SkinName)?.Build(next);
        view?.With(new PromptKeys(next!)).KeepAcrossLoads();
    }

    static void CloseAll()
    {
        Waiting.Clear();
        ShowNext();
    }

    sealed class PromptKeys(Prompt prompt) : Component
    {
        readonly int shownInFrame = Time.Frame;

        protected override void OnUpdate()
        {
            var acknowledged = Input.WasPressed(Key.Enter) && prompt is MessagePrompt { Buttons.Count: 1 };
            if (Time.Frame > shownInFrame && (acknowledged || Input.WasPressed(Key.Escape)))
                prompt.Dismiss();
        }
    }
}
