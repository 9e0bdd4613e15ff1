namespace Halvenor;

/// <summary>Attaches its object to a named descendant of another, each time that it is enabled.</summary>
public sealed class Reparenter : Component
{
    public string targetTransform = "";
    public SceneObject? target;
    public Vector3 newPos;
    public Vector3 newRot;

    protected override void OnEnable()
    {
        if (targetTransform == "" || target?.Find(targetTransform) is not { } parent)
            return;
        Owner.SetParent(parent);
        (Owner.LocalPosition, Owner.LocalEulerAngles) = (newPos, newRot);
    }
}
