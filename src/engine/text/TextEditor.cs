using System.Globalization;

namespace Halvenor.Engine;

public enum FieldKind
{
    Line,
    Integer,
    Decimal,

    /// <summary>Shown as dots, and never copied.</summary>
    Password,
    MultiLine,
}

/// <summary>A text with a caret and a selection. Every step covers a whole character, however many code points it has.</summary>
sealed class TextEditor
{
    public FieldKind Kind { get; set; }

    /// <summary>The most UTF-16 units that typing may bring the text to; 0 sets no limit.</summary>
    public int Limit { get; set; }
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public bool HasSelection => Caret != Anchor;
    public string Selection => Text[SelectionStart..SelectionEnd];

    public void Reset(string text) => (Text, Caret, Anchor) = (text, text.Length, text.Length);

    public void Select(int anchor, int caret) => (Anchor, Caret) = (anchor, caret);

    public void MoveTo(int index, bool extend) => Select(extend ? Anchor : index, index);

    public void SelectWordAt(int index)
    {
        var end = After(index, byWord: true);
        Select(Before(end, byWord: true), end);
    }

    public int StartOfCharacterAt(int index) => index >= Text.Length ? Text.Length : Before(index + 1);

    /// <summary>Replaces the selection with as much of the typed text as the kind and the limit allow.</summary>
    public void Insert(string typed)
    {
        var (before, after) = (Text[..SelectionStart], Text[SelectionEnd..]);
        var room = (Limit > 0 ? Limit : ShapedText.MaxLength) - before.Length - after.Length;
        var accepted = Accept(Shorten(Tidy(typed), room), before, after);
        if (accepted.Length > 0)
            Replace(SelectionStart, SelectionEnd, accepted);
    }

    /// <summary>Deletes the selection, or without one, everything between the caret and an index.</summary>
    public void DeleteTo(int index)
    {
        if (!HasSelection)
            Anchor = index;
        Replace(SelectionStart, SelectionEnd, "");
    }

    public int Before(int index, bool byWord = false)
    {
        if (byWord)
            return Text.AsSpan(0, index).TrimEnd().LastIndexOfAny(' ', '\n') + 1;
        return StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < index);
    }

    public int After(int index, bool byWord = false)
    {
        if (!byWord)
            return index + StringInfo.GetNextTextElementLength(Text, index);
        var rest = Text.AsSpan(index).TrimStart();
        return Text.Length - rest.Length + (rest.IndexOfAny(' ', '\n') is >= 0 and var gap ? gap : rest.Length);
    }

    void Replace(int start, int end, string inserted)
    {
        Text = string.Concat(Text.AsSpan(0, start), inserted, Text.AsSpan(end));
        MoveTo(start + inserted.Length, extend: false);
    }

    string Tidy(string typed) =>
        string.Concat(
            typed
                .ReplaceLineEndings(Kind == FieldKind.MultiLine ? "\n" : " ")
                .Replace('\t', ' ')
                .Where(unit => unit == '\n' || !char.IsControl(unit))
        );

    static string Shorten(string text, int room) =>
        text.Length <= room ? text : text[..StringInfo.ParseCombiningCharacters(text).LastOrDefault(at => at <= room)];

    string Accept(string typed, string before, string after) =>
        Kind is FieldKind.Integer or FieldKind.Decimal
            ? typed.Aggregate("", (kept, unit) => IsNumber(before + kept + unit + after) ? kept + unit : kept)
            : typed;

    bool IsNumber(ReadOnlySpan<char> text)
    {
        var digits = text.StartsWith('-') ? text[1..] : text;
        return !digits.ContainsAnyExcept("0123456789.") && digits.Count('.') <= (Kind == FieldKind.Decimal ? 1 : 0);
    }
}
