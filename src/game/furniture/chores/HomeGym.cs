namespace Halvenor;

/// <summary>Hides the bench's barbell while the avatar lifts one of its own.</summary>
public sealed class HomeGym : BaseChore
{
    SceneObject? barbell4Workout;

    public override void Setup(PlayerController player, Chore chore)
    {
        base.Setup(player, chore);
        barbell4Workout = WorkoutbenchNotActualChoreFunitureFix.FindClosestBarbell(Owner);
        barbell4Workout?.SetActive(false);
    }

    public override void Clear(PlayerController player) => barbell4Workout.OrNull()?.SetActive(true);

    public override void Reset(PlayerController player) => Clear(player);
}
