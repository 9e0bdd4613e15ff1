namespace Halvenor.Engine;

public enum Hand
{
    Left,
    Right,
}

/// <summary>The names of the bones that inverse kinematics bends. The arms' follow "Left" or "Right".</summary>
public sealed record HumanoidRig(
    string Chest = "Spine1",
    string Neck = "Neck",
    string Head = "Head",
    string UpperArm = "Arm",
    string Forearm = "ForeArm",
    string Hand = "Hand"
);

public sealed partial class Animator
{
    readonly HandGoal[] goals = new HandGoal[2];
    Gaze gaze;
    BoundRig? bones;

    /// <summary>Raised every frame after posing. Goals are set here, and last for that frame only.</summary>
    public event Action? IkPass;

    public HumanoidRig Rig { get; init; } = new();

    /// <summary>With no rotation, the hand keeps its angle to the forearm.</summary>
    public void SetHandGoal(Hand hand, Vector3 position, Quaternion? rotation = null, float weight = 1) =>
        goals[(int)hand] = goals[(int)hand] with { Position = position, Rotation = rotation, Weight = weight };

    /// <summary>A point that the elbow bends towards.</summary>
    public void SetElbowHint(Hand hand, Vector3 position) => goals[(int)hand].Hint = position;

    /// <summary>Turns chest and head by their shares of the way. A clamp of 0.5 allows 90 degrees, and 1 none.</summary>
    public void LookAt(Vector3 point, float weight, float body = 0, float head = 1, float clamp = 0.5f) =>
        gaze = new(point, weight * body, weight * head, 180 * (1 - clamp));

    void SolveIk()
    {
        Logbook.Guard(IkPass);
        if (gaze.Body > 0 || gaze.Head > 0)
            TurnToGaze(bones ??= BindRig());
        for (var side = 0; side < goals.Length; side++)
            if (goals[side].Weight > 0 && (bones ??= BindRig()).Arms[side] is ({ } upper, { } lower, { } hand))
                Reach(upper, lower, hand, goals[side]);
        gaze = default;
        Array.Clear(goals);
    }

    static void Reach(SceneObject upper, SceneObject lower, SceneObject hand, HandGoal goal)
    {
        TwoBoneIk.Solve(upper, lower, hand, Maths.Lerp(hand.Position, goal.Position, goal.Weight), goal.Hint);
        if (goal.Rotation is { } rotation)
            hand.Rotation = Maths.Slerp(hand.Rotation, rotation, goal.Weight);
    }

    void TurnToGaze(BoundRig rig)
    {
        const float NeckShare = 0.4f;
        const float SteepestPitch = 50;
        if (rig.Head is not { } head)
            return;

        var aim = Owner.InverseTransformDirection(gaze.Point - head.Position);
        var yaw = MathF.Atan2(aim.X, aim.Z) * Maths.Rad2Deg;
        var pitch = -MathF.Atan2(aim.Y, aim.XZ.Length()) * Maths.Rad2Deg;
        // Interest fades for a point right behind, or the head would snap from one shoulder to the other.
        var interest = Maths.InverseLerp(180, 130, MathF.Abs(yaw));
        var angles =
            new Vector3(Maths.Clamp(pitch, -SteepestPitch, SteepestPitch), Maths.Clamp(yaw, -gaze.Limit, gaze.Limit), 0)
            * interest;

        var turned = Owner.Rotation;
        TurnAsFarAs(rig.Chest, gaze.Body);
        TurnAsFarAs(rig.Neck, gaze.Body + gaze.Head * NeckShare);
        TurnAsFarAs(head, gaze.Body + gaze.Head);

        void TurnAsFarAs(SceneObject? bone, float share)
        {
            if (bone is null)
                return;
            var wanted = Owner.Rotation * Quaternion.Euler(angles * MathF.Min(share, 1));
            bone.Rotation = wanted * Quaternion.Conjugate(turned) * bone.Rotation;
            turned = wanted;
        }
    }

    BoundRig BindRig()
    {
        (SceneObject?, SceneObject?, SceneObject?) Arm(Hand side) =>
            (mixer.Claim(side + Rig.UpperArm), mixer.Claim(side + Rig.Forearm), mixer.Claim(side + Rig.Hand));
        return new(
            mixer.Claim(Rig.Chest),
            mixer.Claim(Rig.Neck),
            mixer.Claim(Rig.Head),
            [Arm(Hand.Left), Arm(Hand.Right)]
        );
    }

    record struct HandGoal(Vector3 Position, Quaternion? Rotation, Vector3? Hint, float Weight);

    readonly record struct Gaze(Vector3 Point, float Body, float Head, float Limit);

    sealed record BoundRig(
        SceneObject? Chest,
        SceneObject? Neck,
        SceneObject? Head,
        (SceneObject?, SceneObject?, SceneObject?)[] Arms
    );
}
