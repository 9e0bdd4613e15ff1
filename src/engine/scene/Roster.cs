using System.Runtime.InteropServices;

namespace Halvenor.Engine;

/// <summary>The enabled components of one kind: quick to join, leave and walk, and in no particular order.</summary>
public sealed class Roster<T>
    where T : Component
{
    readonly List<T> members = [];
    readonly Dictionary<T, int> places = [];

    public int Count => members.Count;

    public Span<T>.Enumerator GetEnumerator() => CollectionsMarshal.AsSpan(members).GetEnumerator();

    internal void Add(T member)
    {
        if (places.TryAdd(member, members.Count))
            members.Add(member);
    }

    internal void Remove(T member)
    {
        if (!places.Remove(member, out var place))
            return;
        var last = members[^1];
        members.RemoveAt(members.Count - 1);
        if (last != member)
            (members[place], places[last]) = (last, place);
    }
}
