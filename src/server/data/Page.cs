namespace Halvenor.Server;

/// <summary>Which stretch of a list is wanted: what follows <paramref name="LastId"/>, or the start without one.</summary>
readonly record struct Paging(string? LastId, bool Descending = false, string SortBy = "rowid", int Size = 25);

sealed record Page<T>(List<T> Items, bool HasMore)
{
    /// <summary>The reply that lists this page under <paramref name="key"/>.</summary>
    public Dictionary<string, object> As(string key, Func<T, object>? view = null) =>
        new() { ["hasMore"] = HasMore, [key] = Items.Select(view ?? (item => item!)).ToList() };
}
