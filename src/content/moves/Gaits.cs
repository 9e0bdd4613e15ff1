/*
 * Builds the clips for idling, walking, running, turning, diving and swimming. Steady motions are
 * loops computed from the phase, while one-off moves are lists of timed keys that Gesture or Once
 * blends. Stride and Run share Footfall, which places a foot from its own phase, and they hand
 * Travelling the same speed that sets the length of a step. That tie between speed, loop length
 * and stance keeps feet from sliding. The clip properties bake a new clip on each read.
 */
using static Halvenor.Content.Choreography;

namespace Halvenor.Content;

/// <summary>Standing about and getting about, on land and in the water.</summary>
static class Gaits
{
    /// <summary>
    /// Used both for the length of the walking step and for the travel of the clip, so a change
    /// here keeps the two in agreement. Dive travels at this speed too.
    /// </summary>
    public const float WalkSpeed = 1.5f;
    public const float RunSpeed = 3.4f;
    /// <summary>
    /// Length of Shuffle, whose keys at 0.1 and 0.3 are fixed numbers and must stay inside it.
    /// </summary>
    public const float TurnSeconds = 0.4f;

    static readonly Pose Stand = Pose.Standing;

    public static AnimationClip Idle =>
        Cycle("Idle", 8, phase => Breathing(Stand.Leaning(0.7f * Wave(phase)), phase, glance: 9));

    /// <summary>
    /// Carries the same clip name as Idle, so code that goes by the name cannot tell the two apart.
    /// The lean stays between 0.55 and 1.05, so the weight never changes sides as it does in Idle.
    /// </summary>
    public static AnimationClip ConfidentIdle =>
        Cycle(
            "Idle",
            8,
            phase =>
                Breathing(
                    Stand.Leaning(0.8f + 0.25f * Wave(phase)) with
                    {
                        Right = Hand.OnHip,
                        LeftFoot = new(0.07f, 0, 0.05f, Splay: 18),
                        Mood = new(0.6f),
                    },
                    phase,
                    glance: 6
                )
        );

    /// <summary>
    /// With a stance of 0.54 each foot is down for more than half the loop, so both touch the floor
    /// for a short while at each change of step.
    /// </summary>
    public static AnimationClip Walk => Stride("Walk", 0.84f, WalkSpeed, stance: 0.54f, swagger: 1);
    /// <summary>
    /// Same timing and speed as Walk. A swagger above 2 also makes Stride put the left hand on the
    /// hip.
    /// </summary>
    public static AnimationClip Strut => Stride("Walk", 0.84f, WalkSpeed, stance: 0.54f, swagger: 2.6f);

    public static AnimationClip Run =>
        Cycle(
                "Run",
                0.6f,
                phase =>
                {
                    // The reach is what the body covers while a foot is down: 3.4 * 0.6 * 0.34,
                    // about 0.69. The 0.6 repeats the loop length and the 0.34 the stance given to
                    // Footfall, so change them together or the planted foot will slide. The hips
                    // use 0.34 as well: they are lowest at phase 0.17, in the middle of a
                    // footfall, and highest at 0.42, when both feet are in the air.
                    var (swing, reach) = (Wave(phase + 0.25f), RunSpeed * 0.6f * 0.34f);
                    // The left hand gets swing and the right its opposite. At phase 0, when the
                    // right foot lands in front, it is the left hand that is forward.
                    Hand Pumping(float ahead) => new(0.22f, 1.1f + 0.09f * ahead, 0.14f + 0.17f * ahead, Grip: 0.9f);
                    return new()
                    {
                        Hips = new(0, -0.085f + 0.06f * Pulse(phase * 2 - 0.34f), 0.03f),
                        Pelvis = new(7, -8 * swing, 0),
                        Chest = new(6, 20 * swing, 0),
                        Head = new(-10, -11 * swing, 0),
                        Left = Pumping(swing),
                        Right = Pumping(-swing),
                        RightFoot = Footfall(phase, 0.34f, reach, lift: 0.26f),
                        LeftFoot = Footfall(phase + 0.5f, 0.34f, reach, lift: 0.26f),
                    };
                }
            )
            .Travelling(RunSpeed);

    /// <summary>Two quick steps in place. The state that plays it does the turning.</summary>
    public static AnimationClip Shuffle(string name, float headTurn) =>
        Gesture(
            name,
            TurnSeconds,
            (
                0.1f,
                Stand.Leaning(-0.5f).Dipped(0.02f) with
                {
                    RightFoot = new(0.03f, 0.07f, 0.04f, 12, 20),
                    Head = new(0, headTurn, 0),
                }
            ),
            (0.3f, Stand.Leaning(0.5f).Dipped(0.02f) with { LeftFoot = new(0.03f, 0.07f, 0.04f, 12, 20) })
        );

    public static AnimationClip LookAround
    {
        get
        {
            // The pose and its mirror are each keyed twice, so the gaze rests from 0.7 to 1.5 and
            // from 2.4 to 3.2, and crosses over in between.
            var right = Stand.Leaning(0.8f) with { Chest = new(0, 14, -4), Head = new(-3, 42, 0) };
            return Gesture(
                "LookAround",
                4,
                (0.7f, right),
                (1.5f, right),
                (2.4f, right.Mirrored),
                (3.2f, right.Mirrored)
            );
        }
    }

    public static AnimationClip Stretch
    {
        get
        {
            var up = Stand with
            {
                Hands = Hand.Cheering.Moved(x: -0.12f),
                Chest = new(-12, 0, 0),
                Head = new(-14, 0, 0),
                Mood = new(Jaw: 0.9f, Eyes: -0.9f),
            };
            var gathered = Stand with { Hands = new(0.22f, 1.3f, 0.2f, Grip: 1) };
            // From the raised pose the body leans over while the arms stay up, then the arms open
            // sideways at 3, which leaves 0.8 seconds to come back to standing.
            return Gesture(
                "Stretch",
                3.8f,
                (0.6f, gathered),
                (1.3f, up),
                (2.2f, up.Leaning(1)),
                (3, Stand with { Hands = new(0.6f, 1.25f, 0) })
            );
        }
    }

    public static AnimationClip TapFoot
    {
        get
        {
            var waiting = Stand.Leaning(-1) with
            {
                Left = Hand.Folded,
                Right = Hand.Folded.Moved(0, 0.04f, 0.03f),
                RightFoot = new(0.05f, 0, 0.1f, 0, 20),
            };
            // Changes only the right foot and copies the rest from waiting, so that nothing but
            // the foot moves between the keys.
            var tapping = waiting with { RightFoot = waiting.RightFoot with { Y = 0.015f, Pitch = -22 } };
            // Thirteen keys, an odd count, begin and end on waiting, with six taps between. The
            // last falls at 0.7 + 12 * 0.22 = 3.34, before the closing key at 4.
            return Gesture("TapFoot", 4, [.. Alternating(0.7f, 0.22f, 13, waiting, tapping)]);
        }
    }

    public static AnimationClip Dozing =>
        Holding("Offline", Stand with { Chest = new(9, 0, 0), Head = new(28, 0, 8), Shrug = -4, Mood = Mood.Asleep });

    /// <summary>
    /// Uses Once, not Gesture, because it must not come back to standing. The last key is
    /// Breaststroke(0), the pose Swim begins with, so the body can go straight on into swimming.
    /// </summary>
    public static AnimationClip Dive =>
        Once(
                "Dive",
                0.8f,
                (0, Stand),
                (0.2f, Stand.Dipped(0.15f) with { Chest = new(25, 0, 0), Hands = new(0.25f, 0.95f, -0.2f) }),
                (
                    0.5f,
                    Stand with
                    {
                        Hips = new(0, 0.12f, 0),
                        Feet = new(Y: 0.12f, Pitch: 50),
                        Tilt = new(65, 0, 0),
                        Hands = new(0.07f, 1.8f, 0.1f),
                    }
                ),
                (0.8f, Breaststroke(0))
            )
            .Travelling(WalkSpeed);

    public static AnimationClip Swim => Cycle("Swim", 1.4f, Breaststroke).Travelling(1.1f);

    /// <summary>
    /// The right foot follows the left half a loop behind, in height as in depth: the minus sign on
    /// its Wave is the same as adding 0.5 to the phase.
    /// </summary>
    public static AnimationClip TreadWater =>
        Cycle(
            "TreadWater",
            2,
            phase =>
                Stand with
                {
                    Hips = new(0, -0.12f + 0.025f * Wave(phase * 2), 0),
                    Chest = new(6, 0, 0),
                    Hands = new(0.42f + 0.14f * Wave(phase), 1.17f, 0.25f - 0.1f * Wave(phase), Twist: 80, Grip: 0),
                    LeftFoot = new(0.05f, 0.12f * Pulse(phase), 0.08f * Wave(phase), 30),
                    RightFoot = new(0.05f, 0.12f * Pulse(phase + 0.5f), -0.08f * Wave(phase), 30),
                    Mood = new(0.7f),
                }
        );

    /// <summary>
    /// Adds breathing, two breaths a loop, to the chest and head of the given pose, but replaces
    /// its Shrug. Cubing the wave keeps the head near its place most of the time and makes the
    /// glance short: at half the wave only an eighth of the glance is left.
    /// </summary>
    static Pose Breathing(Pose pose, float phase, float glance) =>
        pose with
        {
            Chest = pose.Chest + new Vector3(1.2f * Wave(phase * 2), 0, 0),
            Shrug = -1.3f * Wave(phase * 2),
            Head = pose.Head + new Vector3(0, glance * MathF.Pow(Wave(phase + 0.2f), 3), 0),
        };

    /// <summary>
    /// One stroke, with its parts staggered by phase offsets: the hands are widest at 0.35 and
    /// drawn down furthest at 0.5, then the feet are highest at 0.65 and furthest apart at 0.8.
    /// Chest and head bend back against the tilt.
    /// </summary>
    static Pose Breaststroke(float phase) =>
        new()
        {
            Tilt = new(62 - 6 * Pulse(phase), 0, 0),
            Hips = new(0, 0.05f, 0),
            Chest = new(-12, 0, 0),
            Head = new(-42, 0, 0),
            Hands = new(
                0.22f + 0.2f * Wave(phase - 0.1f),
                1.72f - 0.4f * Pulse(phase),
                0.2f,
                Flare: 0.6f,
                Twist: 70,
                Grip: 0
            ),
            Feet = new(0.12f * Pulse(phase - 0.3f), 0.06f + 0.28f * Pulse(phase - 0.15f), -0.1f, 50, 30),
            Mood = new(0.6f),
        };

    static AnimationClip Stride(string name, float seconds, float speed, float stance, float swagger) =>
        Cycle(
                name,
                seconds,
                phase =>
                {
                    // The reach is the distance travelled during one stance, for Walk 1.5 * 0.84 *
                    // 0.54 = 0.68. Swing is 1 at phase 0, as the right foot lands, and -1 at 0.5,
                    // as the left one does.
                    var (swing, reach) = (Wave(phase + 0.25f), speed * seconds * stance);
                    // The squared term lifts the hand at both ends of the swing and the plain term
                    // favours the front: 0.085 fully ahead, 0.025 fully behind.
                    Hand Swinging(float ahead) =>
                        Hand.Hanging.Moved(0, 0.02f + 0.035f * ahead * ahead + 0.03f * ahead, 0.19f * ahead);
                    return new()
                    {
                        Hips = new(0.014f * swagger * Wave(phase), -0.058f + 0.044f * Pulse(phase * 2 - 0.05f), 0),
                        Pelvis = new(2, -7 * swing, 2.2f * swagger * Wave(phase)),
                        Chest = new(2 - swagger, (11 + 2 * swagger) * swing, -2.8f * swagger * Wave(phase)),
                        Head = new(-2, -(4 + 2 * swagger) * swing, 0),
                        Left = swagger > 2 ? Hand.OnHip : Swinging(swing),
                        Right = Swinging(-swing),
                        RightFoot = Footfall(phase, stance, reach, lift: 0.08f),
                        LeftFoot = Footfall(phase + 0.5f, stance, reach, lift: 0.08f),
                    };
                }
            )
            .Travelling(speed);

    /// <summary>While it bears weight a foot goes back at exactly the body's speed, so on the floor it stands still.</summary>
    static Foot Footfall(float phase, float stance, float reach, float lift)
    {
        // Shared by both halves of the step: the stance ends at this height and the swing starts
        // from it, so the foot does not jump as it leaves the floor.
        const float HeelRise = 0.07f;

        // The left foot is passed phase + 0.5, which runs past 1 and has to be wrapped before it
        // is compared with the stance.
        phase = Maths.Repeat(phase, 1);
        if (phase < stance)
        {
            var t = phase / stance;
            // Landing fades from 1 to 0 over the first fifth of the stance and lets the toes come
            // down; leaving grows from 0.62 on and lifts the heel.
            var (landing, leaving) = (Maths.InverseLerp(0.2f, 0, t), Maths.InverseLerp(0.62f, 1, t));
            return new(
                -0.005f,
                HeelRise * leaving * leaving,
                reach * (0.46f - t),
                34 * leaving * leaving - 16 * landing,
                4
            );
        }
        // Progress through the air from 0 to 1, which needs a stance below 1. The swing starts at
        // -0.54 of the reach with a pitch of 34, where the stance ended, and finishes at 0.46 and
        // -16, where the next one begins.
        var swung = (phase - stance) / (1 - stance);
        var height = HeelRise * (1 - swung) + lift * float.SinPi(swung);
        return new(
            -0.005f,
            height,
            reach * Maths.SmoothStep(-0.54f, 0.46f, swung),
            Maths.SmoothStep(34, -16, swung),
            4
        );
    }
}
