namespace Halvenor;

/// <summary>
/// Keeps the housemates' paths off a competition's piece while it stands: the house's navigation is rebuilt as the
/// piece comes and goes. It goes after the piece's walk collider, which is then already out as the piece goes; as the
/// piece comes, the house puts it in its place only after it is made, so the rebuild waits a frame for that.
/// </summary>
public sealed class SetBlocker : Component
{
    /// <summary>Off for a piece whose game rebuilds the house's navigation itself as it comes and goes.</summary>
    public bool rebuilds = true;

    protected override void OnEnable()
    {
        if (rebuilds)
            StartRoutine(OnceInPlace());
    }

    protected override void OnDisable()
    {
        if (rebuilds)
            Rebuild();
    }

    static IEnumerator<Wait> OnceInPlace()
    {
        yield return Wait.Frame;
        Rebuild();
    }

    // A house on its way out has no navigation left to mend.
    static void Rebuild()
    {
        if (HouseManager.instance.OrNull() is { IsActiveAndEnabled: true } house)
            house.RebuildNavMesh();
    }
}
