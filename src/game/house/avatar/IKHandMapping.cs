/*
 * Pulls an avatar's hands to the grip points of a prop. SetIKHands stores the grips and raises
 * IKReady; from then on each IkPass of the animator runs ReachForGrips, which sets the goals anew
 * until StopIK lowers the flag.
 */
namespace Halvenor;

/// <summary>Holds the hands on a prop's grips.</summary>
public sealed class IKHandMapping : Component
{
    public SceneObject? leftHand;
    public SceneObject? leftHandHint;
    public SceneObject? rightHand;
    public SceneObject? rightHandHint;
    public bool IKReady;

    Animator? animator;

    public void SetIKHands(SceneObject? left, SceneObject? right, SceneObject? leftHint, SceneObject? rightHint) =>
        (leftHand, rightHand, leftHandHint, rightHandHint, IKReady) = (left, right, leftHint, rightHint, true);

    public void StopIK() => IKReady = false;

    protected override void OnFirstFrame()
    {
        animator = Owner.GetInChildren<Animator>();
        animator?.IkPass += ReachForGrips;
    }

    void ReachForGrips()
    {
        if (!IKReady)
            return;
        Reach(Hand.Right, rightHand, rightHandHint);
        Reach(Hand.Left, leftHand, leftHandHint);
    }

    /// <summary>
    /// A missing grip or hint is skipped by itself, so the other hand can still reach. The animator
    /// can't be null here, since its own event leads to this call.
    /// </summary>
    void Reach(Hand hand, SceneObject? grip, SceneObject? hint)
    {
        if (grip.Exists())
            animator!.SetHandGoal(hand, grip.Position, grip.Rotation);
        if (hint.Exists())
            animator!.SetElbowHint(hand, hint.Position);
    }
}
