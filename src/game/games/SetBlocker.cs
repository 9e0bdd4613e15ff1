namespace Halvenor;

/// <summary>
/// Keeps the housemates' paths off a competition's piece while it stands: the house's navigation is rebuilt as the
/// piece comes and goes. It goes after the piece's walk collider, which is then already in or already out.
/// </summary>
public sealed class SetBlocker : Component
{
    protected override void OnEnable() => Rebuild();

    protected override void OnDisable() => Rebuild();

    // A house on its way out has no navigation left to mend.
    static void Rebuild()
    {
        if (HouseManager.instance.OrNull() is { IsActiveAndEnabled: true } house)
            house.RebuildNavMesh();
    }
}
