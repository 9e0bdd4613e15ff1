namespace Halvenor.Engine;

/// <summary>The loaded scenes, and searches through all of them.</summary>
public static class Scenes
{
    static readonly List<Scene> LoadedScenes = [];

    /// <summary>Where objects without a parent go.</summary>
    public static Scene Active { get; set; } = Persistent = new("Persistent");
    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    internal static Scene Persistent { get; }

    static IEnumerable<SceneObject> Roots => LoadedScenes.Prepend(Persistent).SelectMany(scene => scene.Roots);

    public static Scene? Named(string name) =>
        LoadedScenes.Find(scene => scene.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public static bool IsLoaded(string name) => Named(name) is not null;

    public static SceneLoad Load(SceneTemplate template, LoadMode mode = LoadMode.Single) => new(template, mode);

    /// <summary>Builds and activates a scene within this call.</summary>
    public static Scene LoadNow(SceneTemplate template, LoadMode mode = LoadMode.Single) =>
        Activate(template.Name, [.. template.BuildRoots()], mode);

    /// <summary>Destroys a scene's objects in the next frame. Wait for the result to know that they are gone.</summary>
    public static Routine Unload(string name) => Routine.Start(UnloadNextFrame(Named(name)));

    /// <summary>Every object in every scene, depth first. These searches are too slow for every frame.</summary>
    public static IEnumerable<SceneObject> Objects(bool includeInactive = false) =>
        Roots.SelectMany(root => root.Branch()).Where(member => includeInactive || member.IsActive);

    /// <summary>An object by its name, or by a path of names that starts at any depth.</summary>
    public static SceneObject? Find(string path, bool includeInactive = false)
    {
        var names = path.Split('/', 2);
        return Objects(includeInactive)
            .Where(member => member.Name == names[0])
            .Select(member => names.Length == 1 ? member : member.Find(names[1]))
            .FirstOrDefault(found => found is not null);
    }

    public static SceneObject? FindTagged(string tag, bool includeInactive = false) =>
        Objects(includeInactive).FirstOrDefault(member => member.Tag == tag);

    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        [
            .. Roots
                .Where(root => includeInactive || root.IsActive)
                .SelectMany(root => root.GetAllInChildren<T>(includeInactive)),
        ];

    internal static Scene Activate(string name, List<SceneObject> roots, LoadMode mode)
    {
        var scene = new Scene(name);
        if (mode == LoadMode.Single)
        {
            UnloadAll();
            Active = scene;
        }
        LoadedScenes.Add(scene);
        scene.Populate(roots);
        return scene;
    }

    internal static void Clear()
    {
        UnloadAll();
        Persistent.DestroyRoots();
    }

    static void UnloadAll()
    {
        foreach (var scene in LoadedScenes.ToArray())
            UnloadNow(scene);
    }

    static IEnumerator<Wait> UnloadNextFrame(Scene? scene)
    {
        yield return Wait.Frame;
        if (scene is not null)
            UnloadNow(scene);
    }

    static void UnloadNow(Scene scene)
    {
        LoadedScenes.Remove(scene);
        if (Active == scene)
            Active = LoadedScenes.FirstOrDefault() ?? Persistent;
        scene.DestroyRoots();
    }
}
