namespace Halvenor.Engine;

/// <summary>A named builder. Instantiating runs it again, so nothing is ever cloned or serialised.</summary>
public sealed class Template(string name, Func<SceneObject> builder)
{
    public string Name => name;

    /// <summary>A detached copy, named after the template, to adjust before it is placed.</summary>
    public SceneObject Build() => builder().Named(name);

    /// <summary>A live copy with its authored local pose, under a parent or at the top of the active scene.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Build().Place(parent);

    /// <summary>A live copy that is already at a world pose when its components are created.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = Build().At(parent?.InverseTransformPoint(position) ?? position);
        copy.LocalRotation = parent is null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
        return copy.Place(parent);
    }
}
