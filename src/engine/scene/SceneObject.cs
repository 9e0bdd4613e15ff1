namespace Halvenor.Engine;

/// <summary>
/// A node of the scene tree: a name, a transform, components and ordered children. A new object is detached, and
/// nothing on it runs until it joins a scene, so a builder can finish wiring a whole tree first.
/// </summary>
public sealed partial class SceneObject(string name) : Entity
{
    public const string Untagged = "Untagged";

    readonly List<Component> components = [];
    bool isDying;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>This object's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In a scene, switched on, and under parents that are all switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Makes an empty object that is live at once, in the active scene or under a parent.</summary>
    public static SceneObject Spawn(string name, SceneObject? parent = null) => new SceneObject(name).Place(parent);

    /// <summary>Attaches a component. On an active object it is created and enabled before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Owner is not null)
            throw new InvalidOperationException($"{component} cannot also be attached to {Path}.");
        component.Owner = this;
        components.Add(component);
        if (IsActive)
        {
            component.Create();
            component.SyncEnabled();
        }
        return component;
    }

    /// <summary>Enable and disable callbacks fire before this returns.</summary>
    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    public override void DestroyNow()
    {
        if (isDying)
            return;
        isDying = true;
        RefreshActivity();
        foreach (var component in components.ToArray())
            component.DestroyNow();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        Detach();
        IsDestroyed = true;
    }

    public override string ToString() => Path;

    internal void Remove(Component component) => components.Remove(component);

    /// <summary>
    /// Flags change for the whole branch before any callback runs. Every component of the branch is then created
    /// before the first is enabled, so what a screen holds is created even if the screen hides itself as it is.
    /// </summary>
    void RefreshActivity()
    {
        var active = ActiveSelf && !isDying && (Parent?.IsActive ?? rootOf is not null);
        if (active == IsActive)
            return;

        List<Component> affected = [];
        SpreadActivity(active, affected);
        foreach (var component in affected)
        {
            if (active)
                component.Create();
            else
                component.StopRoutines();
        }
        foreach (var component in affected)
            component.SyncEnabled();
    }

    void SpreadActivity(bool active, List<Component> affected)
    {
        IsActive = active;
        affected.AddRange(components);
        foreach (var child in children)
            if (child.ActiveSelf && !child.isDying)
                child.SpreadActivity(active, affected);
    }

    void Notify(Callback callback)
    {
        for (var i = 0; i < components.Count; i++)
            components[i].Call(callback);
    }
}
