namespace Halvenor;

/// <summary>
/// The housemates picked for one question, in the order they were picked. Ids are compared whole, so that "1" and "12"
/// are different housemates.
/// </summary>
public sealed class Picks
{
    const char Separator = ';';

    readonly List<string> ids = [];

    public int Count => ids.Count;

    public IReadOnlyList<string> Ids => ids;

    /// <summary>The picks joined with semicolons; empty when there are none.</summary>
    public override string ToString() => string.Join(Separator, ids);

    public void Clear() => ids.Clear();

    public bool Contains(string id) => ids.Contains(id);

    /// <summary>Starts again from this one pick.</summary>
    public void ReplaceWith(string id)
    {
        ids.Clear();
        ids.Add(id);
    }

    public void Add(string id) => ids.Add(id);

    public void Remove(string id) => ids.RemoveAll(picked => picked == id);
}
