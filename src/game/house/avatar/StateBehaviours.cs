/*
 * Animator states that act on the avatar while a pose plays. They find the PlayerController from
 * the animator's object and use it to show the avatar again after a dissolve, place it on
 * furniture or lift it in water. The seated and standing states end a vanishing by calling
 * Reappear, which does nothing unless the avatar is hidden and already moved.
 */
namespace Halvenor;

/// <summary>Keeps the hips on the seat's mark for as long as a seated pose plays.</summary>
public sealed class EnterSitting : StateBehaviour
{
    /// <summary>Moves the hips along the seat's up (y) and forward (z) axes.</summary>
    public Vector3 genderOffset;
    public AudioClip? sittingClip;

    PlayerController? pc;
    SceneObject? hips;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        pc ??= animator.Owner.GetInParents<PlayerController>();
        hips ??= animator.Owner.DepthFirst("Hips");
        if (pc is not { isSittingDown: true })
            return;
        pc.Reappear();
        if (pc.IsLocal && sittingClip is not null)
            pc.audioController?.PlaySFX(sittingClip, false, 1, true);
        // Aligns on entry too, so the pose doesn't wait for the first update to reach the seat.
        OnStateUpdate(animator, state);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        if (pc is not { isSittingDown: true, Owner.Parent: { } seat } || hips is null)
            return;
        // Turned first, because turning moves the hips that the next step measures.
        pc.Owner.Rotation = seat.Rotation;
        // Shifts the whole body by the gap between hips and mark. With an upright seat at height
        // 0.5, hips at 0.9 and a y offset of 0.1, the body drops 0.3 and the hips end at 0.6.
        pc.Owner.Position += seat.Position - hips.Position + seat.Forward * genderOffset.Z + seat.Up * genderOffset.Y;
    }
}

/// <summary>Stands the avatar on its furniture's mark and brings it back into view.</summary>
public sealed class EnterStanding : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        if (animator.Owner.GetInParents<PlayerController>() is { } player)
            player.StartRoutine(TakeMark(player));
    }

    static IEnumerator<Wait> TakeMark(PlayerController player)
    {
        yield return Wait.EndOfFrame;
        // The avatar stays hidden until its build is over, so it isn't shown half made.
        yield return Wait.While(() => player.Avatar is { IsBuilding: true });
        player.AlignWithSeat();
        player.Reappear();
    }
}

/// <summary>Lets someone on a couch shift between its two poses, at the end of a loop.</summary>
public sealed class RandomiseSittingAnimations : StateBehaviour
{
    const float LoopEnd = 0.99f;
    const float LastPoseFrom = 0.8666667f;
    const float Tolerance = 0.05f;

    float lastTimeUpdated;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        // The last hundredth of a loop can span several frames; the one-second gap keeps them from
        // drawing a new pose more than once.
        if (Time.Elapsed - lastTimeUpdated <= 1 || state.NormalizedTime % 1 < LoopEnd)
            return;
        var pose = animator.GetFloat(LocomotionSimpleAgent.SittingIndex);
        // Passes poses within 0.05 of PoseStep or from LastPoseFrom upwards; others are left as
        // they are.
        if (pose < LastPoseFrom && MathF.Abs(pose - LocomotionSimpleAgent.PoseStep) > Tolerance)
            return;
        lastTimeUpdated = Time.Elapsed;
        animator.SetFloat(
            LocomotionSimpleAgent.SittingIndex,
            LocomotionSimpleAgent.RandomCouchPose() * LocomotionSimpleAgent.PoseStep
        );
    }
}

/// <summary>Plays an emote's sound.</summary>
public sealed class EnterEmoteState : StateBehaviour
{
    public AudioClip? emoteClip;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        if (emoteClip is not null && animator.Owner.Parent?.GetInChildren<AudioController>() is { } voice)
            voice.PlaySFX(emoteClip, animator.Owner.Position, false, 1, true);
    }
}

/// <summary>Floats a swimmer's chest up to the surface.</summary>
public sealed class SwimmingAnimationOffset : StateBehaviour
{
    SceneObject? poolWater;
    SceneObject? chestbone;
    PlayerController? swimmer;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        swimmer ??= animator.Owner.GetInParents<PlayerController>();
        chestbone ??= animator.Owner.DepthFirst("Spine1");
        poolWater = poolWater.OrNull() ?? Scenes.Find("WaterProDaytime");
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        // Positive while the chest is below the surface. FloatUp covers part of the gap: 0.5 m at
        // a 0.05 s frame gives 0.5 * 0.2 = 0.1 m, and the next frame measures what is left.
        if (poolWater.Exists() && chestbone is not null)
            swimmer?.FloatUp(poolWater.Position.Y - chestbone.Position.Y);
    }
}
