namespace Halvenor.Engine;

/// <summary>An asset that is made when it is first asked for, and then shared.</summary>
public sealed class ContentEntry(string name, Type type, Func<object> make)
{
    object? value;

    public string Name => name;
    public Type Type => type;
    public object Value => value ??= make();

    /// <summary>A new copy that nothing holds on to, for baking.</summary>
    public object Make() => make();
}

/// <summary>The builders of one bundle. Names ignore case; a picture and a template may share one.</summary>
public sealed class ContentBundle(string name)
{
    readonly OrderedDictionary<(string, Type), ContentEntry> entries = [];

    public string Name => name;
    public IEnumerable<ContentEntry> Entries => entries.Values;

    /// <summary>The bundles that are downloaded along with this one.</summary>
    public List<string> Dependencies { get; } = [];

    public ContentBundle Needing(params IEnumerable<string> bundles)
    {
        Dependencies.AddRange(bundles.Select(bundle => bundle.ToLowerInvariant()).Except(Dependencies).ToArray());
        return this;
    }

    public ContentBundle Scene(string sceneName, Func<IEnumerable<SceneObject>> buildRoots) =>
        Asset(sceneName, () => new SceneTemplate(sceneName, buildRoots));

    public ContentBundle Template(string templateName, Func<SceneObject> build) =>
        Asset(templateName, () => new Template(templateName, build));

    public ContentBundle Asset<T>(string assetName, Func<T> make)
        where T : class
    {
        if (!entries.TryAdd((assetName.ToLowerInvariant(), typeof(T)), new(assetName, typeof(T), make)))
            throw new InvalidOperationException($"Bundle {name} has two of {typeof(T).Name} \"{assetName}\".");
        return this;
    }

    public T? Find<T>(string assetName)
        where T : class => (T?)entries.GetValueOrDefault((assetName.ToLowerInvariant(), typeof(T)))?.Value;

    public IEnumerable<T> All<T>() => Entries.Where(entry => entry.Type == typeof(T)).Select(entry => (T)entry.Value);
}
