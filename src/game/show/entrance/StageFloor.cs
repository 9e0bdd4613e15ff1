namespace Halvenor;

/// <summary>
/// Makes the floor of a stage that stands apart from any house walkable: the stage's own colliders within its bounds
/// are baked into a floor of its own, which is laid beside the house's while the stage is on, so that the housemates
/// at home keep walking on theirs.
/// </summary>
public sealed class StageFloor : Component
{
    /// <summary>Where the floor lies, about the stage's own place.</summary>
    public required Bounds bounds;

    NavMeshApplier? laid;
    bool isBaking;

    protected override void OnEnable()
    {
        if (laid is not null)
            laid.Enabled = true;
        else if (!isBaking)
            StartRoutine(Bake());
    }

    protected override void OnDisable() => laid?.Enabled = false;

    IEnumerator<Wait> Bake()
    {
        isBaking = true;
        var about = new Bounds(Owner.Position + bounds.Center, bounds.Size);
        var build = Navigation.Build(Navigation.CollectSources(about, Layers.Everything), about);
        yield return Wait.Until(() => build.IsDone);
        isBaking = false;
        // The stage may have been put away while its floor was being baked.
        if (build.Mesh is { } floor)
            laid = Owner.Add(new NavMeshApplier { navData = floor, Enabled = IsActiveAndEnabled });
    }
}
