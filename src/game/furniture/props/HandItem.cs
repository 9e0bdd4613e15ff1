namespace Halvenor;

/// <summary>A prop that is held in a hand.</summary>
public sealed class HandItem : Component
{
    public Vector3 handOffset;

    // Found at the first need, since a piece may hide its item before the item has been placed.
    Renderer renderer => field ??= Require<Renderer>();

    public bool visible => renderer.Enabled;

    public void Hide() => renderer.Enabled = false;

    public void UnHide() => renderer.Enabled = true;
}
