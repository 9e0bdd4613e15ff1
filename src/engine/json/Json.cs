using System.Collections;

namespace Halvenor.Engine;

public enum JsonKind
{
    Absent,
    Null,
    Bool,
    Number,
    String,
    Array,
    Object,
}

/// <summary>
/// A JSON value. Reading never throws: whatever is missing reads as <see cref="Absent"/>, so
/// <c>reply["player"]["name"].Text</c> needs no checks. Build one with <c>new Json { ["id"] = id }</c>.
/// </summary>
public sealed partial class Json : IEnumerable<Json>
{
    public static readonly Json Absent = new(JsonKind.Absent);
    public static readonly Json Null = new(JsonKind.Null);

    readonly OrderedDictionary<string, Json>? members;
    readonly List<Json>? elements;
    readonly string text = "";
    readonly double number;

    /// <summary>An empty object.</summary>
    public Json() => (Kind, members) = (JsonKind.Object, []);

    Json(List<Json> elements) => (Kind, this.elements) = (JsonKind.Array, elements);

    Json(JsonKind kind, string text = "", double number = 0) => (Kind, this.text, this.number) = (kind, text, number);

    public JsonKind Kind { get; }

    /// <summary>It is there, even if as a JSON null.</summary>
    public bool IsPresent => Kind != JsonKind.Absent;

    /// <summary>It is there and isn't null.</summary>
    public bool HasValue => Kind is not (JsonKind.Absent or JsonKind.Null);
    public bool IsNull => Kind == JsonKind.Null;
    public bool IsNumber => Kind == JsonKind.Number;
    public bool IsString => Kind == JsonKind.String;
    public bool IsArray => Kind == JsonKind.Array;
    public bool IsObject => Kind == JsonKind.Object;
    public int Count => members?.Count ?? elements?.Count ?? 0;

    /// <summary>An object's members in the order they were first set.</summary>
    public IEnumerable<KeyValuePair<string, Json>> Members => members ?? [];

    /// <summary>Setting replaces a member in its place; C#'s null sets a JSON null and an absent value removes it.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public Json this[string name]
    {
        get => members is not null && members.TryGetValue(name, out var member) ? member : Absent;
        set
        {
            if (members is null)
                throw new InvalidOperationException($"\"{name}\" can't be set on a JSON value of kind {Kind}.");
            if (value is { IsPresent: false })
                members.Remove(name);
            else
                members[name] = value ?? Null;
        }
    }

    public Json this[int index] => elements is not null && (uint)index < elements.Count ? elements[index] : Absent;

    public bool Has(string name) => this[name].IsPresent;

    public bool Remove(string name) => members?.Remove(name) ?? false;

    /// <summary>Appends to an array.</summary>
    public void Add(Json? element)
    {
        if (elements is null)
            throw new InvalidOperationException($"Nothing can be appended to a JSON value of kind {Kind}.");
        elements.Add(element ?? Null);
    }

    /// <summary>The object under this name, which is inserted empty if there is none.</summary>
    public Json ObjectAt(string name) => this[name].IsObject ? this[name] : this[name] = new();

    /// <summary>An array's elements or an object's values; anything else yields nothing.</summary>
    public IEnumerator<Json> GetEnumerator() =>
        (members?.Values ?? elements ?? Enumerable.Empty<Json>()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
