/*
 * Each update either records the animator's state, normalized time and speed or, while
 * overriderAnim is set, plays the last record back.
 */
namespace Halvenor;

/// <summary>Freezes the animator on this object in the pose that it last had.</summary>
public sealed class AnimationLocker : Component
{
    public bool overriderAnim;

    Animator? animator;
    int animationName;
    float animationPosition;
    float animationSpeed = 1;

    protected override void OnUpdate()
    {
        if (!animator.Exists())
            animator = Get<Animator>();
        else if (overriderAnim)
        {
            // Repeated in every update, because the animator keeps its speed and would otherwise
            // run on from the stored position.
            animator.Play(animationName, 0, animationPosition);
            animator.Speed = animationSpeed;
        }
        else
        {
            var state = animator.GetCurrentState();
            (animationName, animationPosition, animationSpeed) = (
                state.ShortNameId,
                state.NormalizedTime,
                animator.Speed
            );
        }
    }
}
