namespace Halvenor;

/// <summary>Hides a part that a state's clip shows, when the state is left however early: a walk may cut it short.</summary>
public sealed class PartPutAway(string part) : StateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo state) =>
        animator.Owner.Get<AnimationHelper>()?.HideObjectNOW(part);
}
