namespace Halvenor.Engine;

public sealed partial class SceneObject
{
    readonly List<SceneObject> children = [];
    Scene? rootOf;

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The scene this is in; none while it is detached.</summary>
    public Scene? Scene => Root.rootOf;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children. An index past either end means that end.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Maths.Clamp(value, 0, siblings.Count), this);
            Parent?.Notify(Callback.OnChildrenChanged);
        }
    }

    List<SceneObject>? Siblings => Parent?.children ?? rootOf?.RootList;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public bool IsUnder(SceneObject ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    /// <summary>Puts a built tree under a parent, or at the top of the active scene, keeping its local pose.</summary>
    public SceneObject Place(SceneObject? parent = null)
    {
        SetParent(parent, keepWorldPose: false);
        return this;
    }

    /// <summary>Makes this the parent's last child. With no parent it goes to the top of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true) =>
        Attach(parent, parent is null ? Scene ?? Scenes.Active : null, keepWorldPose);

    /// <summary>Lifts this to the top of a scene that is never unloaded.</summary>
    public void KeepAcrossLoads() => Attach(null, Scenes.Persistent, keepWorldPose: true);

    public void MoveToScene(Scene scene) => Attach(null, scene, keepWorldPose: true);

    internal void Attach(SceneObject? parent, Scene? scene, bool keepWorldPose)
    {
        if (isDying || (parent == Parent && scene == rootOf))
            return;
        if (parent?.IsUnder(this) == true)
            throw new InvalidOperationException($"{Path} cannot be put under its own descendant {parent.Path}.");

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        var keepSize = keepWorldPose && Parent?.HasRect == true;
        Detach();
        (Parent, rootOf) = (parent, scene);
        Siblings!.Add(this);
        MarkMoved();
        Rectangle.Rehang(this, keepSize);
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);

        NotifyBranchOfNewParent();
        parent?.Notify(Callback.OnChildrenChanged);
        RefreshActivity();
        if (parent is { IsDestroyed: true })
            Destroy();
    }

    void Detach()
    {
        var former = Parent;
        Siblings?.Remove(this);
        (Parent, rootOf) = (null, null);
        former?.Notify(Callback.OnChildrenChanged);
    }

    void NotifyBranchOfNewParent()
    {
        Notify(Callback.OnParentChanged);
        for (var i = 0; i < children.Count; i++)
            children[i].NotifyBranchOfNewParent();
    }
}
