/*
 * Puts the avatar into the pose that its furniture asks for, and takes it out again. AnimateSit
 * clears the walk and the earlier pose flags, then sets a blend value from SeatedPose and a flag
 * from PoseFlag, either of which may be null. StandUp reverses this. In between the component is
 * disabled, so OnUpdate can't clear the pose as it does for a walking avatar.
 */
using static Halvenor.FurnitureItem;

namespace Halvenor;

public sealed partial class LocomotionSimpleAgent
{
    public const string SittingIndex = "sitting_index";

    /// <summary>The seated poses lie this far apart along <see cref="SittingIndex"/>.</summary>
    public const float PoseStep = 1 / 9f;

    /// <summary>1 while the avatar wears a skirt that hangs below the knee, which changes how its legs may cross.</summary>
    public const string InALongSkirt = "LongSkirt";

    /// <summary>
    /// Each flag that PoseFlag can return has to be listed here too, or it would stay set when the
    /// avatar walks off.
    /// </summary>
    static readonly int[] PoseFlags = Locomotion.Ids(
        "sitting",
        "sunbathing",
        "liedown",
        "Bathing1",
        "Bathing2",
        "HoldFast",
        "SharkSit",
        "BombSit",
        "singularitySit",
        "DanceDance",
        "Hula Dance",
        "WorshipSit",
        "RaisingSit"
    );

    public void AnimateSit()
    {
        if (controller.sittingDownFurniture is not { } item)
            return;
        // Clearing has to come before the new flag is set below, or it would wipe that flag as
        // well.
        TurnOffAnimBoolsAgainstWalking();
        anim.ResetTrigger("Fall");
        anim.SetBool("move", false);
        anim.Speed = Rng.Range(0.8f, 1.1f);
        StopIKHands();
        RootMotionStop();
        // Disabling also unhooks ApplyRootMotion, so the pose's clip no longer drives the agent.
        Enabled = false;

        // A bench is pose 5, so the value is 5/9, about 0.56. A seat without a numbered pose
        // leaves the last value standing.
        if (SeatedPose(item.seatType) is { } pose)
            anim.SetFloat(SittingIndex, pose * PoseStep);
        // PoseFlag tests for a bed first, so a bed means lying down whatever its seat type. A
        // chore gives null only where the seat type has no case of its own.
        if (PoseFlag(item) is { } flag)
            anim.SetBool(flag, true);
        if (item.interactionType != InteractionType.Bed && IsStoodOn(item.seatType))
        {
            controller.AlignWithSeat();
            controller.Reappear();
        }
    }

    public void TurnOffAnimBoolsAgainstWalking()
    {
        foreach (var flag in PoseFlags)
            anim.SetBool(flag, false);
    }

    /// <summary>
    /// Picks one of two couch poses, which become 1/9 or 8/9 on the blend.
    /// </summary>
    internal static int RandomCouchPose() => Rng.Value > 0.5f ? 1 : 8;

    internal void StandUp()
    {
        Enabled = true;
        anim.Speed = 1;
        StopIKHands();
        TurnOffAnimBoolsAgainstWalking();
    }

    static int? SeatedPose(SeatType seat) =>
        seat switch
        {
            SeatType.Chair or SeatType.toilet => 0,
            SeatType.couchChair => RandomCouchPose(),
            SeatType.sofaChair => 2,
            SeatType.pouffChair => 3,
            SeatType.DiaryRoomChair or SeatType.swingChair => 4,
            SeatType.Bench => 5,
            _ => null,
        };

    /// <summary>None where a chore's prop chooses the pose.</summary>
    static string? PoseFlag(FurnitureItem item) =>
        item.seatType switch
        {
            _ when item.interactionType == InteractionType.Bed => "liedown",
            SeatType.Sunbath => "sunbathing",
            SeatType.BathTub1 => Rng.Value > 0.5f ? "Bathing1" : "Bathing2",
            SeatType.PoleHoldFast => "HoldFast",
            SeatType.shark => "SharkSit",
            SeatType.bomb => "BombSit",
            SeatType.singularity => "singularitySit",
            SeatType.DanceDance => "DanceDance",
            SeatType.HeadOfHula => "Hula Dance",
            SeatType.worship => "WorshipSit",
            SeatType.raisingVeto => "RaisingSit",
            _ when item.interactionType == InteractionType.Chore => null,
            var seat => seat == SeatType.toilet || IsSeatTypeChair(seat) ? "sitting" : null,
        };

    static bool IsStoodOn(SeatType seat) =>
        seat
            is SeatType.booth
                or SeatType.DanceDance
                or SeatType.HeadOfHula
                or SeatType.worship
                or SeatType.raisingVeto;
}
