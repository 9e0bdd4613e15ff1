/*
 * Reads and writes the current platform's clipboard, keeping no copy here.
 */
namespace Halvenor.Engine;

public static class Clipboard
{
    public static string Text
    {
        get => Platform.Current.ClipboardText;
        set => Platform.Current.ClipboardText = value;
    }
}
