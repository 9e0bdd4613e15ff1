/*
 * Turns a pose into one rotation per bone, relative to the bone's parent. Solve spreads the torso
 * and head turns over their chains, has RightSide place an arm and a leg through Limb.Reach, and
 * adds the face. The left side has no code of its own: the mirrored pose is solved as a right side
 * and the results are reflected. Joint positions start from the fixed rest measures at the top.
 */
namespace Halvenor.Content;

/// <summary>Works out the turn of every bone that gives a <see cref="Pose"/>, on the average figure.</summary>
static class Puppet
{
    static readonly Vector3 HipsAtRest = new(0, 0.92f, 0);
    static readonly Limb Arm = new(
        new(0.178f, 1.342f, 0),
        0.26f,
        0.235f,
        Quaternion.Euler(0, 0, 13) * Vector3.Down,
        Vector3.Forward
    );
    static readonly Limb Leg = new(new(0.085f, 0.85f, 0), 0.375f, 0.39f, Vector3.Down, Vector3.Back);

    /// <summary>
    /// Must stay below Arm and Leg: static initialisers run in textual order, and Solve needs both
    /// limbs.
    /// </summary>
    public static Bone[] Bones { get; } = [.. Solve(Pose.Standing).Keys];

    public static Dictionary<Bone, Quaternion> Solve(Pose pose)
    {
        // The shares of a split add up to 1, so a chest turn of 20 degrees about one axis becomes
        // 6, 7 and 7 along the chain. Tilt carries the legs along, while Pelvis does not, because
        // RightLeg takes it out of the thigh again.
        Dictionary<Bone, Quaternion> turns = new()
        {
            [Bone.Hips] = Quaternion.Euler(pose.Tilt) * Quaternion.Euler(pose.Pelvis),
            [Bone.LowerBack] = Quaternion.Euler(pose.Chest * 0.3f),
            [Bone.Spine] = Quaternion.Euler(pose.Chest * 0.35f),
            [Bone.Spine1] = Quaternion.Euler(pose.Chest * 0.35f),
            [Bone.Neck] = Quaternion.Euler(pose.Head * 0.4f),
            [Bone.HeadAdjust] = Quaternion.Euler(pose.Head * 0.6f),
        };
        foreach (var (bone, turn) in RightSide(pose))
            turns[bone] = turn;
        // Reflection between the sides keeps a turn about X and reverses those about Y and Z.
        foreach (var (bone, turn) in RightSide(pose.Mirrored))
            turns[bone.Opposite] = new(turn.X, -turn.Y, -turn.Z, turn.W);
        foreach (var (bone, turn) in Face(pose.Mood))
            turns[bone] = Quaternion.Euler(turn);
        return turns;
    }

    public static Dictionary<Bone, Vector3> Face(Mood mood) =>
        ExpressionSet.Humanoid.Turns(
            // A channel at exactly 0 might leave its bone out, and every frame must key the same bones.
            new (Expression Channel, float Value)[]
            {
                (Expression.LeftMouthSmileFrown, mood.Smile),
                (Expression.RightMouthSmileFrown, mood.Smile),
                (Expression.JawOpenClose, mood.Jaw),
                (Expression.MouthWideNarrow, -mood.Pucker),
                (Expression.LeftBrowUpDown, mood.Brows),
                (Expression.RightBrowUpDown, mood.Brows),
                (Expression.BrowsSadAngry, -mood.Anger),
                (Expression.LeftEyeOpenClose, mood.Eyes - mood.Wink),
                (Expression.RightEyeOpenClose, mood.Eyes),
            }.Select(entry => (entry.Channel, entry.Value == 0 ? 1e-4f : entry.Value))
        );

    static IEnumerable<(Bone, Quaternion)> RightSide(Pose pose) =>
        RightArm(pose.Right, pose.Shrug).Concat(RightLeg(pose));

    static (Bone, Quaternion)[] RightArm(Hand hand, float shrug)
    {
        // Tuck is blended last, so at 1 it overrides Flare.
        var elbowTowards = Vector3.Lerp(
            Vector3.Lerp(new(0.35f, -0.6f, -0.7f), new(1, 0.1f, -0.1f), hand.Flare),
            new(0.8f, -0.5f, 0.2f),
            hand.Tuck
        );
        var (upper, lower) = Arm.Reach(hand.Place - Arm.Root, elbowTowards);
        // A hand 0.3 above the arm's root adds 9 degrees to the shrug. The upper arm has this turn
        // taken out again below, so it keeps the direction that Reach found.
        var shoulder = Quaternion.Euler(0, 0, shrug + 30 * MathF.Max(hand.Y - Arm.Root.Y, 0));
        var halfTwist = Quaternion.AngleAxis(hand.Twist / 2, Arm.Along);
        // Pointing straightens the thumb and forefinger only: at Grip 1 and Point 1 they get 0
        // degrees while the other fingers still curl by 80 and 90.
        var forefinger = hand.Grip * (1 - hand.Point);
        return
        [
            (Bone.RightShoulder, shoulder),
            (Bone.RightArm, Quaternion.Conjugate(shoulder) * upper),
            (Bone.RightForeArm, Quaternion.Conjugate(upper) * lower * halfTwist),
            (Bone.RightHand, halfTwist * Curl(hand.Flex)),
            (Bone.RightThumb, Curl(35 * forefinger)),
            (Bone.RightIndex, Curl(75 * forefinger)),
            (Bone.RightIndexTip, Curl(85 * forefinger)),
            (Bone.RightFingers, Curl(80 * hand.Grip)),
            (Bone.RightFingersTip, Curl(90 * hand.Grip)),
        ];
    }

    static (Bone, Quaternion)[] RightLeg(Pose pose)
    {
        var (foot, pelvis) = (pose.RightFoot, Quaternion.Euler(pose.Pelvis));
        var hip = HipsAtRest + pose.Hips + pelvis * (Leg.Root - HipsAtRest);
        // The foot is set from its own rest place, not from the hips, so lowering Hips by 0.1
        // shortens the reach from 0.765 to 0.665 and bends the knee.
        var ankle = Leg.Root + Leg.Along * (Leg.Upper + Leg.Lower) + new Vector3(foot.X, foot.Y, foot.Z);
        var (upper, lower) = Leg.Reach(ankle - hip, Quaternion.Euler(-25, foot.Splay, 0) * Vector3.Forward);
        return
        [
            (Bone.RightUpLeg, Quaternion.Conjugate(pelvis) * upper),
            (Bone.RightLeg, Quaternion.Conjugate(upper) * lower),
            (Bone.RightFoot, Quaternion.Conjugate(lower) * Quaternion.Euler(foot.Pitch, foot.Splay, 0)),
        ];
    }

    static Quaternion Curl(float degrees) => Quaternion.Euler(0, 0, -degrees);

    /// <summary>Two bones and a hinge. At rest they run <paramref name="Along"/> and fold towards <paramref name="Fold"/>.</summary>
    sealed record Limb(Vector3 Root, float Upper, float Lower, Vector3 Along, Vector3 Fold)
    {
        public (Quaternion Upper, Quaternion Lower) Reach(Vector3 offset, Vector3 jointTowards)
        {
            var line = offset.Normalized;
            // Stopping just short of full length leaves the joint slightly bent, and the lower
            // bound keeps the division by distance away from zero.
            var distance = Maths.Clamp(offset.Length(), 0.1f, (Upper + Lower) * 0.9995f);
            var aside = Vector3.ProjectOnPlane(jointTowards, line).Normalized;
            // The law of cosines gives how far along the line the joint lies. For the leg at 0.665
            // that is about 0.324, which leaves the knee about 0.189 off the line.
            var run = (Upper * Upper - Lower * Lower + distance * distance) / (2 * distance);
            var joint = line * run + aside * MathF.Sqrt(MathF.Max(Upper * Upper - run * run, 0));
            var hinge = Vector3.Cross(aside, line);
            return (Aim(joint, hinge), Aim(line * distance - joint, hinge));
        }

        /// <summary>
        /// Undoes the rest frame and then applies the wanted one, so Along lands on direction. The
        /// joint juts out on the side opposite to Fold.
        /// </summary>
        Quaternion Aim(Vector3 direction, Vector3 hinge) =>
            Quaternion.LookRotation(direction, hinge)
            * Quaternion.Conjugate(Quaternion.LookRotation(Along, Vector3.Cross(Along, Fold)));
    }
}
