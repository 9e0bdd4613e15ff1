/*
 * Defines the sitting, lying and bathing postures as variations on a few base poses.
 * PeopleMoves.AddSeats gives each clip a seat state and feeds Sitting to a blend tree as its table
 * of thresholds. Seated is also the base for the dinner in Labours and the nervous contestants in
 * PeopleMoves, so a change to it shows there too. Motions are made afresh at each read, while the
 * base poses are built once.
 */
using static Halvenor.Content.Choreography;

namespace Halvenor.Content;

/// <summary>Sitting and lying. The game puts the hips on the seat, so these only say what the rest of the body does.</summary>
static class Postures
{
    /// <summary>
    /// Must stay first: static fields are set in text order, and a pose derived from one further
    /// down would find null and throw. Hips and feet are both measured from standing, so together
    /// they set the bend of the knees; changing one alone alters the legs.
    /// </summary>
    public static readonly Pose Seated = new()
    {
        Hips = new(0, -0.39f, 0),
        Pelvis = new(-8, 0, 0),
        Chest = new(7, 0, 0),
        Feet = new(0.01f, 0, 0.41f, Splay: 6),
        Hands = Hand.OnLap,
    };

    /// <summary>
    /// Leans the pelvis 10 degrees further back than Seated and tips the head forward to make up
    /// for it. The three pitches add up to -2, against -1 when seated, so the face stays nearly
    /// level.
    /// </summary>
    static readonly Pose Lounging = Seated with { Pelvis = new(-18, 0, 0), Chest = new(6, 0, 0), Head = new(10, 0, 0) };
    /// <summary>
    /// The feet are lifted 0.41 off the floor and set 0.78 ahead, almost twice as far as in Seated,
    /// with the toes pointing up.
    /// </summary>
    static readonly Pose LegsOut = Seated with { Feet = new(0.02f, 0.41f, 0.78f, -55, 10) };

    /// <summary>
    /// A foot's x counts outwards on its own side, so the right foot's -0.2 carries it across the
    /// left leg, and 0.2 lifts it there. The hands move in and up from the lap, to 0.06 out and
    /// 1.05 high, to clear the raised thigh.
    /// </summary>
    static readonly Pose CrossLegged = Lounging with
    {
        LeftFoot = new(-0.04f, 0, 0.42f),
        RightFoot = new(-0.2f, 0.2f, 0.56f, 25, -20),
        Hands = Hand.OnLap.Moved(-0.07f, 0.06f),
    };

    /// <summary>
    /// The ways to sit, by their "sitting_index". Under a long skirt the legs don't cross at the knee, which the skirt,
    /// following each shin, would show as two crossed legs: the knees stay together, one foot a little ahead.
    /// </summary>
    public static (float Index, AnimationMotion Motion)[] Sitting =>
        [
            (0, Holding("SitUpright", Seated, glance: 14)),
            (
                1 / 9f,
                new BlendTree(
                    LocomotionSimpleAgent.InALongSkirt,
                    (0, Holding("SitCrossLegged", CrossLegged, glance: 16)),
                    (
                        1,
                        Holding(
                            "SitKneesTogether",
                            CrossLegged with
                            {
                                LeftFoot = new(-0.05f, 0, 0.42f),
                                RightFoot = new(-0.06f, 0.02f, 0.5f, 10),
                            },
                            glance: 16
                        )
                    )
                )
            ),
            (
                2 / 9f,
                Holding(
                    "SitBack",
                    Lounging with
                    {
                        Hands = new(0.33f, 1.08f, 0.24f, Twist: 80),
                        Feet = new(0.06f, 0, 0.5f, Splay: 14),
                    },
                    glance: 12
                )
            ),
            (
                3 / 9f,
                Holding(
                    "SitForward",
                    Seated with
                    {
                        Pelvis = new(6, 0, 0),
                        Chest = new(22, 0, 0),
                        Head = new(-22, 0, 0),
                        Hands = new(0.04f, 1.17f, 0.36f, Grip: 0.6f),
                        Feet = new(0.07f, 0, 0.36f, Splay: 18),
                    },
                    glance: 12
                )
            ),
            (
                4 / 9f,
                Holding(
                    "SitComposed",
                    Seated with
                    {
                        Hands = Hand.OnLap.Moved(-0.08f, 0.02f, -0.03f),
                        LeftFoot = new(-0.07f, 0, 0.4f),
                        RightFoot = new(-0.07f, 0.02f, 0.5f, 10),
                    },
                    glance: 5
                )
            ),
            (
                5 / 9f,
                Holding(
                    "SitPropped",
                    Seated with
                    {
                        Hands = new(0.3f, 0.9f, 0.04f, Twist: 70, Flex: -60),
                        Shrug = 6,
                        Feet = new(-0.02f, 0, 0.56f, -10),
                    },
                    glance: 18
                )
            ),
            (
                8 / 9f,
                Holding(
                    "SitAtEase",
                    Lounging with
                    {
                        Hands = Hand.BehindHead,
                        Head = new(4, 0, 0),
                        Feet = new(-0.03f, 0, 0.5f, -15),
                        Mood = new(0.7f),
                    },
                    glance: 6
                )
            ),
        ];

    /// <summary>
    /// Tilt turns the whole body about the hips, feet included, so this starts from a straight
    /// standing pose and not from Seated. Hands and feet are still given as if upright: the right
    /// hand rests in front of the body, and the left, not set, hangs at the side.
    /// </summary>
    public static AnimationClip Lying =>
        Holding(
            "LieDown",
            new()
            {
                Hips = new(0, -0.006f, 0),
                Tilt = new(-90, 0, 0),
                Head = new(14, 16, 0),
                Right = new(0.06f, 1.06f, 0.15f, Flare: 0.7f),
                Feet = new(0.02f, Pitch: 25, Splay: 14),
                Mood = Mood.Asleep,
            }
        );

    /// <summary>
    /// The name is passed in because two clips are made from this, the chore's and the sunbed's.
    /// Replacing only the right foot draws it back from 0.78 to 0.55, which bends that knee while
    /// the other leg stays out.
    /// </summary>
    public static AnimationClip Sunbathing(string name) =>
        Holding(
            name,
            LegsOut with
            {
                Pelvis = new(-58, 0, 0),
                Chest = new(4, 0, 0),
                Hands = Hand.BehindHead.Moved(z: 0.03f),
                RightFoot = new(0, 0.44f, 0.55f),
                Mood = Mood.Asleep with { Smile = 0.8f },
            }
        );

    public static AnimationClip Soaking =>
        Holding(
            "Bathing1",
            LegsOut with
            {
                Pelvis = new(-36, 0, 0),
                Hands = new(0.42f, 1.24f, 0.24f, Flare: 0.6f, Twist: 80),
                Mood = Mood.Asleep with { Smile = 0.8f },
            }
        );

    /// <summary>
    /// Only the right hand moves. Its negative x takes it over to the left side, at the same height
    /// as the left hand, where it rubs to and fro between 0.17 and 0.31 ahead, short of the left
    /// hand at 0.44. Chest and head turn the same way to follow it.
    /// </summary>
    public static AnimationClip Scrubbing =>
        Cycle(
            "Bathing2",
            1.2f,
            phase =>
                LegsOut with
                {
                    Pelvis = new(-26, 0, 0),
                    Chest = new(14, -10, 0),
                    Head = new(10, -18, 0),
                    Left = new(0.16f, 1.38f, 0.44f, Twist: 70),
                    Right = new(-0.12f, 1.38f, 0.24f + 0.07f * Wave(phase), Flare: 0.4f, Twist: 70, Grip: 0.6f),
                    RightFoot = new(0, 0.44f, 0.55f),
                    Mood = new(0.7f),
                }
        );
}
