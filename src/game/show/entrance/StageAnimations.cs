namespace Halvenor;

/// <summary>
/// Keeps a seated avatar's hips on the interview studio's armchair, while the studio stands beside the avatar. It sits
/// on every seated pose, and holds nobody anywhere else.
/// </summary>
public sealed class EnterSittingStageshow : StateBehaviour
{
    const string SeatPath = "studio backdrop/studio extended/armChair/Seat transform";
    const string HipsPath = "Root/Global/Position/Hips";

    /// <summary>Its y and z move the hips up and forward of the seat point.</summary>
    public Vector3 genderOffset;
    public SceneObject? seat;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => seat = Seat(animator);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        if ((seat = Seat(animator)) is not { } found || animator.Owner.Find(HipsPath) is not { } hips)
            return;
        animator.Owner.Position +=
            found.Position - hips.Position + found.Forward * genderOffset.Z + found.Up * genderOffset.Y;
    }

    // A studio that has been put away holds nobody.
    static SceneObject? Seat(Animator animator) =>
        animator.Owner.Parent?.Find(SeatPath) is { IsActive: true } seat ? seat : null;
}

/// <summary>Picks one of the four ways to take the news of an eviction.</summary>
public sealed class EvictionAnimation : StateBehaviour
{
    const int Ways = 4;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) =>
        animator.SetInteger("EvictionIndex", Rng.Range(0, Ways));
}
