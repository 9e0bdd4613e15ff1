namespace Halvenor.Engine;

/// <summary>How to build a scene. Written as an iterator, its roots are built over several frames.</summary>
public sealed record SceneTemplate(string Name, Func<IEnumerable<SceneObject>> BuildRoots);

/// <summary>A loaded scene.</summary>
public sealed class Scene(string name)
{
    public string Name => name;
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Brings the roots to life together, so that all are created before any is enabled.</summary>
    internal void Populate(IEnumerable<SceneObject> roots)
    {
        var holder = new SceneObject(name).Holding(roots);
        holder.Attach(null, this, keepWorldPose: false);
        foreach (var root in holder.Children.ToArray())
            root.Attach(null, this, keepWorldPose: false);
        holder.DestroyNow();
    }

    internal void DestroyRoots()
    {
        foreach (var root in RootList.ToArray())
            root.DestroyNow();
    }
}
