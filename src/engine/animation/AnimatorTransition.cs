/*
 * Collects conditions, an exit time and a fade through chained calls, then decides whether a state
 * may be left this way. The named tests all become predicates over an Animator in one list.
 * LayerPlayer calls TryTake and, when it succeeds, enters Target with Fade; progress stays with
 * the player, so several animators can share one transition.
 */
namespace Halvenor.Engine;

/// <summary>A way into a state, taken when all of its conditions hold.</summary>
public sealed class AnimatorTransition
{
    public const float DefaultFade = 0.2f;

    readonly List<Func<Animator, bool>> conditions = [];
    readonly List<int> triggers = [];
    float? exitTime;
    bool waitsForEnd;

    internal AnimatorTransition(AnimatorState target) => Target = target;

    internal AnimatorState Target { get; }
    internal float Fade { get; private set; } = DefaultFade;
    internal bool IsTriggered => triggers.Count > 0;

    /// <summary>On a trigger, which this uses up.</summary>
    public AnimatorTransition On(string trigger)
    {
        // Kept apart from the condition that When adds, because TryTake must later clear the
        // trigger as well as test it.
        triggers.Add(Animator.Id(trigger));
        return When(trigger);
    }

    public AnimatorTransition When(string boolean) => Test(boolean, value => value != 0);

    public AnimatorTransition When(string integer, int equals) => Test(integer, value => value == equals);

    public AnimatorTransition Unless(string boolean) => Test(boolean, value => value == 0);

    public AnimatorTransition Above(string parameter, float limit) => Test(parameter, value => value > limit);

    public AnimatorTransition Below(string parameter, float limit) => Test(parameter, value => value < limit);

    public AnimatorTransition When(Func<Animator, bool> condition)
    {
        conditions.Add(condition);
        return this;
    }

    /// <summary>Not before a normalised time.</summary>
    public AnimatorTransition After(float normalizedTime)
    {
        exitTime = normalizedTime;
        return this;
    }

    /// <summary>Not before the clip has played once.</summary>
    public AnimatorTransition AtEnd()
    {
        waitsForEnd = true;
        return this;
    }

    /// <summary>The cross-fade's length; 0 is a cut.</summary>
    public AnimatorTransition Over(float seconds)
    {
        Fade = seconds;
        return this;
    }

    internal bool TryTake(Animator animator, float normalizedTime)
    {
        // After wins over AtEnd: with After(0.5) and AtEnd the threshold is 0.5. With neither, a
        // transition without conditions waits for 1, and one with conditions may go at once.
        if (normalizedTime < (exitTime ?? (waitsForEnd || conditions.Count == 0 ? 1 : float.NegativeInfinity)))
            return false;
        foreach (var condition in conditions)
            if (!condition(animator))
                return false;
        // Cleared only once every condition has held, so a failed attempt leaves the triggers set
        // for another try.
        foreach (var trigger in triggers)
            animator.ResetTrigger(trigger);
        return true;
    }

    AnimatorTransition Test(string parameter, Func<float, bool> holds)
    {
        var id = Animator.Id(parameter);
        return When(animator => holds(animator.GetFloat(id)));
    }
}
