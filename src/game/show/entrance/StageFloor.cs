namespace Halvenor;

/// <summary>
/// Makes the floor of a stage that stands apart from any house walkable: the stage's own colliders within its bounds
/// become the navigation mesh while it is on, and whatever mesh was there before comes back after.
/// </summary>
public sealed class StageFloor : Component
{
    public required Bounds bounds;

    NavMesh? covered;
    NavMesh? built;

    protected override void OnEnable() => StartRoutine(Build());

    protected override void OnDisable()
    {
        if (built is not null && Navigation.Mesh == built)
            Navigation.Mesh = covered;
    }

    IEnumerator<Wait> Build()
    {
        covered = Navigation.Mesh;
        var build = Navigation.Build(Navigation.CollectSources(bounds, Layers.Everything), bounds);
        yield return Wait.Until(() => build.IsDone);
        Navigation.Mesh = built = build.Mesh;
    }
}
