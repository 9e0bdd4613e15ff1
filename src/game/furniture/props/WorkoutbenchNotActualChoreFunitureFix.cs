namespace Halvenor;

/// <summary>Lists a weight bench's barbell, so that a workout can hide it while the avatar lifts its own.</summary>
public sealed class WorkoutbenchNotActualChoreFunitureFix : Component
{
    static readonly List<SceneObject> barbells = [];

    public static SceneObject? FindClosestBarbell(SceneObject avatar) =>
        barbells
            .Where(barbell => barbell.Parent!.IsActive)
            .MinBy(barbell => Vector3.DistanceSquared(barbell.Position, avatar.Position));

    protected override void OnFirstFrame()
    {
        if (Owner.Find("workout bench/barbell") is { } barbell)
            barbells.Add(barbell);
    }

    protected override void OnDestroy() => barbells.RemoveAll(barbell => barbell.IsUnder(Owner));
}
