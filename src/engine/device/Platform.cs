namespace Halvenor.Engine;

/// <summary>What the engine asks of the desktop around its window.</summary>
public interface IPlatform
{
    string ClipboardText { get; set; }

    /// <summary>Where saved pictures go, so that the player's other programs find them.</summary>
    string PicturesFolder { get; }

    /// <summary>Starts typed and composed text, with an input method's window beside the caret; none stops it.</summary>
    void SetTextInput(Rect? caretOnScreen);

    /// <summary>Shows the system's file dialog. The answer comes on the main thread, and is none if it was cancelled.</summary>
    void PickFile(string title, IReadOnlyList<string> extensions, Action<string?> picked, Action unavailable);

    void OpenAddress(Uri address);
}

public static class Platform
{
    public static IPlatform Current { get; set; } = new WindowlessPlatform();
}

/// <summary>Stands in where there is no desktop. It touches nothing outside the data folder.</summary>
public sealed class WindowlessPlatform : IPlatform
{
    public string ClipboardText { get; set; } = "";
    public string PicturesFolder => Path.Combine(App.DataFolder, "Pictures");
    public Rect? Caret { get; private set; }
    public List<Uri> OpenedAddresses { get; } = [];

    public bool HasFileDialog { get; set; } = true;

    /// <summary>The file that the player chooses in the file dialog; with none, they cancel it.</summary>
    public string? FileToPick { get; set; }

    public void SetTextInput(Rect? caretOnScreen) => Caret = caretOnScreen;

    public void PickFile(string title, IReadOnlyList<string> extensions, Action<string?> picked, Action unavailable) =>
        Worker.Post(HasFileDialog ? () => picked(FileToPick) : unavailable);

    public void OpenAddress(Uri address) => OpenedAddresses.Add(address);
}
