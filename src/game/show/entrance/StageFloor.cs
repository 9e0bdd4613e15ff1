namespace Halvenor;

/// <summary>
/// Makes the floor of a stage that stands apart from any house walkable: the stage's own colliders within its bounds
/// are baked into a floor of its own, which is laid beside the house's while the stage is on, so that the housemates
/// at home keep walking on theirs.
/// </summary>
public sealed class StageFloor : Component
{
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
        var build = Navigation.Build(Navigation.CollectSources(bounds, Layers.Everything), bounds);
        yield return Wait.Until(() => build.IsDone);
        isBaking = false;
        // The stage may have been put away while its floor was being baked.
        if (build.Mesh is { } floor)
            laid = Owner.Add(new NavMeshApplier { navData = floor, Enabled = IsActiveAndEnabled });
    }
}
