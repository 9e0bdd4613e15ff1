namespace Halvenor;

/// <summary>Moves the first label of its branch up a level, where it is drawn over its former neighbours.</summary>
public sealed class RemoveText : Component
{
    protected override void OnCreate()
    {
        var label = Owner.GetInChildren<Label>(includeInactive: true)?.Owner;
        if (label?.Parent?.Parent is { } grandparent)
        {
            label.SetParent(grandparent);
            label.SetAsLastSibling();
        }
        Destroy();
    }
}
