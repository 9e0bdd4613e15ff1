namespace Halvenor;

/// <summary>A prop that is held in a hand.</summary>
public sealed class HandItem : Component
{
    public Vector3 handOffset;

    Renderer renderer = null!;

    public bool visible => renderer.Enabled;

    public void Hide() => renderer.Enabled = false;

    public void UnHide() => renderer.Enabled = true;

    protected override void OnCreate() => renderer = Require<Renderer>();
}
