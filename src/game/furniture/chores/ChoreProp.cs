/*
 * Places a prop on an avatar and starts the matching animation. CommenceChore attaches the prop to
 * a bone, picks inverse kinematics or a plain clip by usedLimbs, and starts a routine that ties
 * the particle rate to the animator. For twoHandBlend, OnLateUpdate then holds the prop between
 * two bones each frame, and calls CommenceChore again when either is missing.
 */
namespace Halvenor;

public enum ChoreLimbs
{
    none,
    oneHand,
    twoHand,
    twoHandBlend,
}

/// <summary>What an avatar holds during a chore, and the move that goes with it.</summary>
public sealed class ChoreProp : Component
{
    /// <summary>The float of the avatar's animator through which its clips drive the prop's particles.</summary>
    public const string ParticleRate = "ParticleRate";

    public string avatarAnimationID = "";

    /// <summary>The name of the bone that holds the prop; empty if none does.</summary>
    public string bonePath = "";
    public SceneObject? ikLeftHand;
    public SceneObject? ikRightHand;
    public SceneObject? ikLeftHint;
    public SceneObject? ikRightHint;
    /// <summary>
    /// Relative to the bone when attached, but along the world's axes when held between two hands.
    /// </summary>
    public Vector3 positionOffset;
    public Vector3 rotationOffset;
    public ChoreLimbs usedLimbs = ChoreLimbs.oneHand;

    readonly SceneObject?[] blendBones = new SceneObject?[2];
    PlayerController? playerController;
    Routine? particles;

    /// <summary>
    /// "LeftHand" gives "RightHand" and the reverse; a name with neither word gives itself, so both
    /// holds would be one bone.
    /// </summary>
    string MirrorPath =>
        bonePath.Contains("Left") ? bonePath.Replace("Left", "Right") : bonePath.Replace("Right", "Left");

    /// <summary>
    /// May run more than once for the same prop, so each step has to bear repeating.
    /// </summary>
    public void CommenceChore(PlayerController player)
    {
        playerController = player;
        if (bonePath != "" && player.Owner.DepthFirst(bonePath) is { } bone)
            Attach(bone);
        if (usedLimbs == ChoreLimbs.twoHandBlend)
            (blendBones[0], blendBones[1]) = (player.Owner.DepthFirst(bonePath), player.Owner.DepthFirst(MirrorPath));

        // Only twoHand uses the hand targets and hints; twoHandBlend plays its clip like the
        // one-handed props.
        if (usedLimbs == ChoreLimbs.twoHand)
            player.PlayIKAnimation(ikLeftHand, ikRightHand, ikLeftHint, ikRightHint, avatarAnimationID, 0);
        else if (avatarAnimationID != "")
            player.PlayAnimation(avatarAnimationID);

        // Starts the routine once only. A second one would take the rate already scaled by the
        // first as its full rate.
        if (player.animator is { } animator && Owner.GetInChildren<ParticleEmitter>() is { } emitter)
            particles ??= StartRoutine(DriveParticles(emitter, animator));
    }

    public void FinishChore(PlayerController player) => player.StopIKAnim();

    protected override void OnLateUpdate()
    {
        // Waits while the avatar is being built, since its bones may be replaced.
        if (
            usedLimbs != ChoreLimbs.twoHandBlend
            || playerController.OrNull() is not { Avatar.IsBuilding: false } player
        )
            return;
        // Bones that were not found or have since been destroyed are looked up again by restarting
        // the chore, which also replays its animation.
        if (blendBones is [var first, var second] && first.Exists() && second.Exists())
            ChorePropPositionPrototype.HoldBetween(Owner, first, second, positionOffset, rotationOffset);
        else
            CommenceChore(player);
    }

    static IEnumerator<Wait> DriveParticles(ParticleEmitter emitter, Animator animator)
    {
        var (fullRate, parameter) = (emitter.Rate, Animator.Id(ParticleRate));
        while (true)
        {
            // Scales from the rate saved at the start; scaling the current rate would compound
            // each frame.
            emitter.Rate = animator.GetFloat(parameter) * fullRate;
            yield return Wait.Frame;
        }
    }

    void Attach(SceneObject bone)
    {
        // Parent first: the offsets set next are local and must be measured from the bone.
        Owner.SetParent(bone, keepWorldPose: false);
        (Owner.LocalPosition, Owner.LocalEulerAngles) = (positionOffset, rotationOffset);
    }
}
