namespace API.Data;

/// <summary>The shapes that many records share.</summary>
static class RecordReading
{
    public static string[] TextArray(this Json list) => [.. list.ToTexts()];

    public static int[] IntArray(this Json list) => [.. list.ToList(element => element.Int)];

    /// <summary>Entries that the object doesn't name stay.</summary>
    public static void CopyTextsTo(this Json source, Dictionary<string, string> map)
    {
        foreach (var (name, value) in source.Members)
            map[name] = value.Text;
    }

    /// <summary>A member that holds a single value becomes a list of one.</summary>
    public static void CopyListsTo(this Json source, Dictionary<string, string[]> map)
    {
        foreach (var (name, value) in source.Members)
            map[name] = value.IsArray ? value.TextArray() : [value.Text];
    }

    /// <summary>Some stored values spell a null out.</summary>
    public static string? TextUnlessSpeltNull(this Json value) =>
        value.TextOrNull is var text and not "null" ? text : null;

    /// <summary>Unlike <see cref="Enum.Parse{T}(string)"/>, takes no numbers or lists of names.</summary>
    public static T Named<T>(string name)
        where T : struct, Enum =>
        Enum.IsDefined(typeof(T), name)
            ? Enum.Parse<T>(name)
            : throw new FormatException($"No {typeof(T).Name} is called \"{name}\".");
}
