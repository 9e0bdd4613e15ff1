/*
 * Shapes the arm, leg and foot of the right side as lofts, rings of points placed at stations
 * along the limb. On an arm or leg, station 0 is the upper joint, 1 the elbow or knee and 2 the
 * wrist or ankle; on a foot it is the distance in front of the ankle, before scaling. The contours
 * give the stations and plain radii, the point methods add DNA, fat and muscle, and the skin
 * methods share each ring between bones. LegPoint reads the torso's loft, so that must exist
 * before a leg point is asked for.
 */
using static Halvenor.Avatars.Falloff;

namespace Halvenor.Avatars;

public sealed partial class Figure
{
    const float SoleThickness = 0.006f;

    // csharpier-ignore
    static readonly Contour ArmRadius =
    [
        (-0.2f, 0), (-0.165f, 0.028f), (-0.09f, 0.044f), (0.04f, 0.051f), (0.25f, 0.051f), (0.55f, 0.048f), (0.85f, 0.041f),
        (1, 0.039f), (1.15f, 0.041f), (1.35f, 0.042f), (1.7f, 0.033f), (1.92f, 0.028f), (2.04f, 0.027f),
    ];

    // csharpier-ignore
    static readonly Contour LegRadius =
    [
        (0, 0.09f), (0.12f, 0.088f), (0.26f, 0.084f), (0.55f, 0.074f), (0.85f, 0.06f), (1, 0.056f), (1.14f, 0.056f),
        (1.34f, 0.059f), (1.6f, 0.048f), (1.85f, 0.037f), (2.06f, 0.036f),
    ];

    // csharpier-ignore
    static readonly Contour FootWidth =
    [
        (-0.056f, 0), (-0.048f, 0.025f), (-0.025f, 0.037f), (0.02f, 0.039f), (0.06f, 0.042f), (0.11f, 0.047f),
        (0.15f, 0.043f), (0.174f, 0.028f), (0.184f, 0),
    ];

    // csharpier-ignore
    static readonly Contour FootHeight =
    [
        (-0.056f, 0), (-0.048f, 0.06f), (-0.025f, 0.09f), (0.02f, 0.092f), (0.06f, 0.066f), (0.11f, 0.046f),
        (0.15f, 0.036f), (0.174f, 0.025f), (0.184f, 0),
    ];

    /// <summary>The height of the underside of the foot at one of its stations.</summary>
    public float SoleHeight(float station) => Floor + Heel * Step(0.115f, -0.02f, station);

    Loft LoftArm() => new([.. ArmRadius.Stops], 12, ArmPoint, (station, _) => ArmSkin(station));

    /// <summary>
    /// It has as many sides as the torso, so that the points of the top ring fall at the same
    /// angles as those of the torso's last.
    /// </summary>
    Loft LoftLeg() => new([.. LegRadius.Stops], TrunkSides, LegPoint, (station, _) => LegSkin(station));

    /// <summary>
    /// The toes take over across the ball of the foot, which is widest at 0.11.
    /// </summary>
    Loft LoftFoot() =>
        new(
            [.. FootWidth.Stops],
            12,
            FootPoint,
            (station, _) => Skinning.Between(Bone.RightFoot, Bone.RightToeBase, station, 0.08f, 0.14f)
        );

    Vector3 ArmPoint(float station, float angle)
    {
        // Only the muscle term is confined to the middle of the upper arm; the two weights before
        // it thicken its whole length.
        var upper =
            dna.Bias(Gene.ArmWidth) * 0.24f
            + dna.Bias(Gene.UpperWeight) * 0.06f
            + (dna.Bias(Gene.UpperMuscle) + Muscle) * 0.16f * Bell(station, 0.4f, 0.5f);
        var lower = dna.Bias(Gene.ForearmWidth) * 0.28f + Muscle * 0.06f;
        // The lower arm's values take over across the elbow, from 0.7 to 1.3. Below 1.5 the whole
        // girth fades, to half at the wrist (station 2), so that a heavy arm still tapers to the
        // hand.
        var girth = Fat * 0.17f + float.Lerp(upper, lower, Step(0.7f, 1.3f, station));
        var radius = ArmRadius[station] * (IsFemale ? 0.82f : 1) * Swell(girth * Step(2.5f, 1.5f, station));
        var outwards = ArmTurn * new Vector3(Maths.SinDeg(angle), 0, Maths.CosDeg(angle));
        // The dome over the joint leans in towards the neck, to continue the slope of the shoulder.
        var lean = Vector3.Left * 0.014f * Step(0.1f, -0.2f, station);
        return Along(Bone.RightArm, Bone.RightForeArm, Bone.RightHand, station) + outwards * radius + lean;
    }

    // The top ring is one half of the torso's last, closed flat at the middle, so that the two legs fork from it.
    Vector3 LegPoint(float station, float angle)
    {
        // Muscle swells two places, the thigh at 0.5 and the calf at 1.34, while weight fades out
        // from 0.4 down to 2.2.
        var girth =
            Fat * 0.16f
            + dna.Bias(Gene.LowerWeight) * 0.17f * Step(2.2f, 0.4f, station)
            + (dna.Bias(Gene.LowerMuscle) * 0.2f + Muscle * 0.05f)
                * (Bell(station, 0.5f, 0.3f) + Bell(station, 1.34f, 0.25f));
        var radius = LegRadius[station] * (IsFemale ? float.Lerp(1.02f, 0.86f, station / 2) : 1) * Swell(girth);
        var calf = Vector3.Back * 0.008f * Bell(station, 1.34f, 0.25f);
        var centre = Along(Bone.RightUpLeg, Bone.RightLeg, Bone.RightFoot, station) + calf;
        var round = centre + new Vector3(Maths.SinDeg(angle) * 0.96f, 0, Maths.CosDeg(angle) * 1.04f) * radius;

        // Clamping x at 0 folds the left half of the torso's ring onto the middle plane.
        var hip = Torso.Point(TorsoBase, angle);
        hip.X = MathF.Max(hip.X, 0);
        // Sign makes the share exactly 0 at station 0; Step alone would give 0.06 there and open a
        // gap to the torso. At 0.12 the ring is about 43% round, and from 0.34 on it is wholly the
        // leg's own.
        return Vector3.Lerp(hip, round, Step(-0.06f, 0.34f, station) * MathF.Sign(station)) with
        {
            Y = station > 0 ? round.Y : TorsoBase,
        };
    }

    Vector3 FootPoint(float station, float angle)
    {
        // Angle 0 is the top of the foot here, not its front. The higher power below squares off
        // the sole.
        var round = Squircle(angle, angle is > 90 and < 270 ? 3.5f : 2.1f);
        var rise = FootHeight[station];
        var widest = station < 0 ? 0.03f : 0.018f;
        // The underside stays SoleThickness above SoleHeight: at station 0.02, y runs from 0.006
        // up to 0.098. Where the rise is 0 the width is 0 too, so the ring shrinks to one point
        // and closes the heel or toe.
        var y =
            rise == 0
                ? widest
                : widest + round.Y * (round.Y > 0 ? rise + SoleThickness - widest : widest - SoleThickness);
        var ankle = this[Bone.RightFoot];
        return new(
            ankle.X + round.X * FootWidth[station] * FootScale,
            SoleHeight(station) + y,
            ankle.Z + station * FootScale
        );
    }

    // Several values add up, and their sum may fatten a limb far more than it may starve it.
    static float Swell(float girth) => 1 + girth * (girth < 0 ? 0.5f : 1);

    /// <summary>
    /// Station 1.5 is halfway from the middle joint to the lower one.
    /// </summary>
    Vector3 Along(Bone upper, Bone middle, Bone lower, float station) =>
        station < 1
            ? Vector3.Lerp(this[upper], this[middle], station)
            : Vector3.Lerp(this[middle], this[lower], station - 1);

    /// <summary>
    /// The cases change at 0.5 and 1.5, where both neighbours give the whole weight to the same
    /// bone. Marks moved across those stations would make the skin jump.
    /// </summary>
    static BoneWeights ArmSkin(float station) =>
        station switch
        {
            < 0.5f => Skinning.Between(Bone.RightShoulder, Bone.RightArm, station, -0.5f, 0.1f),
            < 1.5f => Skinning.Between(Bone.RightArm, Bone.RightForeArm, station, 0.82f, 1.18f),
            _ => Skinning.Between(Bone.RightForeArm, Bone.RightHand, station, 1.88f, 2.08f),
        };

    /// <summary>
    /// Station 0 is wholly the hips', as is the torso's base, so the seam between them holds when
    /// the leg swings.
    /// </summary>
    static BoneWeights LegSkin(float station) =>
        station switch
        {
            < 0.5f => Skinning.Between(Bone.Hips, Bone.RightUpLeg, station, 0, 0.24f),
            < 1.5f => Skinning.Between(Bone.RightUpLeg, Bone.RightLeg, station, 0.84f, 1.16f),
            _ => Skinning.Between(Bone.RightLeg, Bone.RightFoot, station, 1.85f, 2.08f),
        };
}
