namespace API;

// What the services' operations are made of. Each starts one request on the hub, and a failure calls nothing back.
public partial class ServiceBase
{
    /// <summary>A path in which each inserted value stays one segment or one query value, whatever it holds.</summary>
    private protected static string Escaped(FormattableString path) =>
        string.Format(path.Format, Array.ConvertAll(path.GetArguments(), value => (object)Escape($"{value}")));

    /// <summary>One query pair between two separators, or nothing when the value is absent. Empty is not absent.</summary>
    private protected static string Pair(string before, string? value, string after = "") =>
        value is null ? "" : before + Uri.EscapeDataString(value) + after;

    /// <summary>A listing path that the backend named, and that may already hold a query.</summary>
    private protected static string CustomListing(string path, string? lastId) =>
        (path.Contains('?') ? path : path + "?") + Pair("lastId=", lastId, "&");

    private protected static Func<Json, Page<T>> PageOf<T>(string listKey, Func<Json, T> read) =>
        reply => Page<T>.Read(reply, listKey, read);

    private protected static Dictionary<string, string> TextMap(Json map) =>
        map.Members.ToDictionary(member => member.Key, member => member.Value.Text);

    private protected void Fetch<T>(
        string path,
        Func<Json, T> read,
        Action<T>? callback,
        Action<string>? failed = null
    ) => client.StartRoutine(Get(path, reply => callback?.Invoke(read(reply)), failed));

    private protected void Submit<T>(
        string path,
        Json body,
        Func<Json, T> read,
        Action<T>? callback,
        Action<string>? failed = null
    ) => client.StartRoutine(Post(path, body, reply => callback?.Invoke(read(reply)), failed));

    private protected void Submit(string path, Json body, Action? callback = null, Action<string>? failed = null) =>
        client.StartRoutine(Post(path, body, _ => callback?.Invoke(), failed));

    private protected void RemoveFavourite(string path, string id, Action<string>? callback) =>
        client.StartRoutine(
            Delete(path, new() { ["favouriteId"] = id }, reply => callback?.Invoke(reply["favouriteId"].Text))
        );

    // Escaped once, a dot segment would still climb the path.
    static string Escape(string value) =>
        value is "." or ".." ? value.Replace(".", "%252E") : Uri.EscapeDataString(value);
}
