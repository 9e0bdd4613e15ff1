using System.Globalization;
using System.Text;

namespace Halvenor;

/// <summary>
/// Shows the emoji that the show draws itself: each becomes a blank with a picture over it. All others are left in the
/// text, where the system's colour font draws them.
/// </summary>
public sealed class ShowOffEmoji : Component
{
    const char emSpace = '\u2001';
    const char zeroWidthSpace = '\u200B';
    const int TableFields = 9;

    public static ShowOffEmoji instance = null!;

    /// <summary>An emoji to a line: the fifth field is its code points in hexadecimal, and four numbers follow.</summary>
    public required string textAsset;

    readonly HashSet<string> emojiStrings = [];

    /// <summary>Runs the task on the house runtime, so that it completes whatever becomes of the caller.</summary>
    public static void Write(Label label, string text, bool landscape = true) =>
        HouseManager.instance.StartRoutine(instance.SetUITextThatHasEmoji(label, text, null, landscape));

    public static string GetConvertedString(string inputString) =>
        string.Concat(
            inputString.Split('-').Select(code => char.ConvertFromUtf32(int.Parse(code, NumberStyles.HexNumber)))
        );

    public static string UTF_2_HexCode(string utfEmoji) => $"{char.ConvertToUtf32(utfEmoji, 0):X}";

    /// <summary>Reads up to the first line that isn't an entry.</summary>
    public void ParseEmojiInfo(string inputString)
    {
        foreach (var fields in inputString.Split('\n').Select(line => line.Trim().Split(' ')))
        {
            if (
                fields.Length < TableFields
                || !fields[4]
                    .Split('-')
                    .All(code => int.TryParse(code, NumberStyles.HexNumber, null, out var value) && Rune.IsValid(value))
            )
                return;
            emojiStrings.Add(GetConvertedString(fields[4]));
        }
    }

    public IEnumerator<Wait> SetUITextThatHasEmoji(
        Label textToEdit,
        string inputString,
        TextField? inputField,
        bool landscape
    )
    {
        textToEdit.Owner.ClearChildren();
        List<(int Index, string Emoji)> found = [];
        var text = textToEdit.Text = Blank(inputString, found);
        inputField?.Text = text;
        if (found.Count == 0)
            yield break;

        yield return Wait.Until(() => !textToEdit.Exists() || textToEdit.Owner.IsActive);
        yield return Wait.Frame;
        if (!textToEdit.Exists() || textToEdit.Text != text)
            yield break;
        textToEdit.Owner.ClearChildren();
        found.ForEach(entry => Cover(textToEdit, entry.Index, UTF_2_HexCode(entry.Emoji)));
    }

    /// <summary>
    /// The text as <see cref="SetUITextThatHasEmoji"/> shows it, but as long: each emoji's blank is followed by an unseen
    /// character for each further unit, so that a field measured on it puts its caret where the shown text has it.
    /// </summary>
    public string Blanked(string input) => Blank(input, [], keepLength: true);

    protected override void OnCreate()
    {
        instance = this;
        ParseEmojiInfo(textAsset);
    }

    static void Cover(Label label, int index, string code)
    {
        if (label.CharacterRect(index) is not { Width: > 0 } blank)
            return;
        var picture = new RawImage
        {
            Texture = ContentLibrary.Current.BuiltIn.Find<Texture>("Emojis/" + code),
            BlocksPointer = false,
        };
        var emoji = new SceneObject("Emoji" + code)
            .With(picture)
            .Sized(blank.Width * 1.15f, blank.Width * 1.15f)
            .Place(label.Owner);
        emoji.LocalPosition = new(blank.Center, 0);
    }

    string Blank(string input, List<(int, string)> found, bool keepLength = false)
    {
        var output = new StringBuilder();
        for (var i = 0; i < input.Length; )
        {
            var length = Array.Find(
                [4, 2, 1],
                units => i + units <= input.Length && emojiStrings.Contains(input.Substring(i, units))
            );
            if (length > 0)
                found.Add((output.Length, input.Substring(i, length)));
            output.Append(length > 0 ? emSpace : input[i]);
            if (keepLength && length > 1)
                output.Append(zeroWidthSpace, length - 1);
            i += Math.Max(length, 1);
        }
        return output.ToString();
    }
}
