/*
 * Builds the looping chore animations from functions that give a pose for each phase of a cycle.
 * Standing and Seated turn the rows of OnFoot and AtTable into clips through Labour.ToClip, and
 * each adds one clip from Dances or Postures; PeopleMoves.AddChores makes a state of every clip.
 * TurnOf evaluates the same pose functions at phase 0, so its answers follow any change to a row.
 * The tables are rebuilt at each read, and only the two base poses are kept.
 */
using static Halvenor.Content.Choreography;

namespace Halvenor.Content;

/// <summary>The chores. Each clip is named after its kind, and "ParticleRate" says when its prop throws off particles.</summary>
static class Labours
{
    static readonly Pose AtCounter = new()
    {
        Chest = new(14, 0, 0),
        Head = new(14, 0, 0),
        Hands = new(0.17f, 1.06f, 0.36f, Twist: 60, Grip: 0.6f),
    };
    /// <summary>
    /// Each Foot replaces the pose's default whole, so the left foot has no splay here instead of
    /// the usual 6 degrees. The feet are planted 0.3 apart front to back, which lets the hips and
    /// chest swing above them.
    /// </summary>
    static readonly Pose Astride = new()
    {
        Hips = new(0, -0.04f, 0),
        LeftFoot = new(0.04f, 0, 0.16f),
        RightFoot = new(0.06f, 0, -0.14f, Splay: 24),
    };

    /// <summary>Those done with the avatar's origin on the seat's point.</summary>
    public static IEnumerable<AnimationClip> Standing =>
        [
            .. OnFoot.Select(labour => labour.ToClip()),
            Dances.Disco("dancing").Parameter(ChoreProp.ParticleRate, (0, 1)),
        ];

    /// <summary>Those done with the hips on the seat's point.</summary>
    public static IEnumerable<AnimationClip> Seated =>
        [
            .. AtTable.Select(labour => labour.ToClip()),
            Postures.Sunbathing("sunbathing").Parameter(ChoreProp.ParticleRate, (0, 1)),
        ];

    /// <summary>
    /// The phase runs through one cycle per loop, so any factor on it must be whole: Wave(phase *
    /// 4) ends where it began, while a factor of 2.5 would jump at the seam. In a "with", a lone
    /// Left or Right overrides just that half of the base pose's Hands.
    /// </summary>
    static Labour[] OnFoot =>
        [
            new(
                "dishes",
                0.9f,
                phase =>
                    AtCounter with
                    {
                        Left = new(0.1f, 1.08f, 0.34f, Twist: -40, Grip: 0.6f),
                        Right = Circling(new(0.02f, 1.13f, 0.33f, 0.4f, 70, Grip: 0.7f), phase, 0.04f),
                    }
            ),
            new(
                "cook",
                1.2f,
                phase =>
                    AtCounter.Leaning(0.3f * Wave(phase)) with
                    {
                        Left = Hand.OnHip,
                        Right = Circling(new(0.1f, 1.2f, 0.36f, 0.7f, 70, Grip: 1), phase, 0.05f),
                    }
            ),
            new(
                "makeDinner",
                0.45f,
                phase =>
                    AtCounter with
                    {
                        Right = new(0.12f, 1.08f + 0.08f * Pulse(phase), 0.33f, Grip: 1),
                        Left = new(0.08f, 1.06f, 0.38f, 0.3f, 80),
                    }
            ),
            new(
                "clean",
                1.1f,
                phase =>
                    AtCounter with
                    {
                        Chest = new(20, -8 * Wave(phase), 0),
                        Right = Circling(new(0.12f, 1.12f, 0.37f, 0.4f, 85, Grip: 0.2f), phase, 0.08f),
                    }
            ),
            new(
                "dusting",
                1.6f,
                phase =>
                    Pose.Standing.Leaning(0.5f * Wave(phase)) with
                    {
                        Left = Hand.OnHip,
                        Head = new(-10, 8 * Wave(phase), 0),
                        Right = new(0.16f + 0.14f * Wave(phase), 1.45f, 0.36f, Flex: 25 * Wave(phase * 4), Grip: 1),
                    }
            ),
            new("sweeping", 1.3f, phase => WithPole(phase, across: 26, along: 0)),
            new(
                "poolskimming",
                2.6f,
                phase => WithPole(phase, across: 20, along: 0.06f) with { Chest = new(8, 20 * Wave(phase), 0) }
            ),
            new(
                "hoover",
                1.8f,
                phase =>
                    Astride with
                    {
                        Hips = new(0, -0.05f, 0.05f * Wave(phase)),
                        Chest = new(14, -8 * Wave(phase), 0),
                        Head = new(12, 0, 0),
                        Right = new(0.2f, 1.03f, 0.24f + 0.12f * Wave(phase), Grip: 1),
                    }
            ),
            new(
                "showering",
                1.6f,
                phase =>
                    Pose.Standing.Leaning(0.7f * Wave(phase)) with
                    {
                        Hands = new(0.16f, 1.62f + 0.025f * Wave(phase * 4), -0.02f, Flare: 0.9f, Grip: 0.5f),
                        Head = new(-12, 0, 0),
                        Mood = Mood.Asleep with { Smile = 0.9f },
                    }
            ),
            new(
                "workout",
                2.4f,
                phase =>
                    new Pose
                    {
                        Feet = new(0.08f, Splay: 12),
                        Left = Curl(Pulse(phase)),
                        Right = Curl(Pulse(phase + 0.5f)),
                        Mood = new(Pucker: 0.6f, Anger: 0.5f),
                    }.Dipped(0.03f)
            ),
            new("cycling", 0.8f, Pedalling),
            new("benchPress", 2.2f, BenchPress),
        ];

    /// <summary>
    /// These start from Postures.Seated because the hips are on the seat. The right hand travels
    /// from 1.16 up to 1.4 as Pulse goes from 0 to 1. The fourth power keeps the jaw nearly shut
    /// until the hand arrives: halfway up it adds 0.04, at the top 0.6. The faster, smaller term is
    /// the chewing.
    /// </summary>
    static Labour[] AtTable =>
        [
            new(
                "eatDinner",
                2.2f,
                phase =>
                    Postures.Seated with
                    {
                        Chest = new(14 + 5 * Pulse(phase), 0, 0),
                        Left = new(0.16f, 1.14f, 0.34f, Twist: 50, Grip: 0.8f),
                        Right = Hand.Lerp(
                            new(0.12f, 1.16f, 0.36f, Twist: 40, Grip: 0.9f),
                            new(0.07f, 1.4f, 0.23f, 0.4f, Grip: 0.9f),
                            Pulse(phase)
                        ),
                        Mood = new(0.5f, 0.6f * MathF.Pow(Pulse(phase), 4) + 0.12f * Pulse(phase * 6)),
                    }
            ),
        ];

    /// <summary>How a bone is turned, in the body's own axes, as a labour begins.</summary>
    public static Quaternion TurnOf(Bone bone, string name)
    {
        // A name found in neither table, "dancing" and "sunbathing" included, falls back to the
        // standing pose instead of failing.
        var turns = Puppet.Solve(
            OnFoot.Concat(AtTable).FirstOrDefault(l => l.Name == name)?.AtPhase(0) ?? Pose.Standing
        );
        var turn = Quaternion.Identity;
        // Climbs from the bone to the root, putting each parent's turn on the left, so local turns
        // add up to one in the body's axes. A bone the solver left out counts with its rest
        // rotation.
        for (Bone? link = bone; link is not null; link = link.Value.Parent)
            turn = turns.GetValueOrDefault(link.Value, link.Value.RestRotation) * turn;
        return turn;
    }

    /// <summary>
    /// Sideways and forward motion are a quarter cycle apart, which makes a level circle instead of
    /// a diagonal stroke. Height, twist and grip stay those of the hand passed in.
    /// </summary>
    static Hand Circling(Hand about, float phase, float radius) =>
        about.Moved(x: radius * Wave(phase), z: radius * Wave(phase + 0.25f));

    /// <summary>
    /// The sine term bows the path forward, as a forearm swings about the elbow, and vanishes at
    /// both ends. Raised 0, 0.5 and 1 give heights of 0.89, 1.08 and 1.27, and 0.08, 0.27 and 0.18
    /// ahead.
    /// </summary>
    static Hand Curl(float raised) =>
        new(0.25f, 0.89f + 0.38f * raised, 0.08f + 0.1f * raised + 0.14f * float.SinPi(raised), Twist: -80, Grip: 1);

    /// <summary>
    /// The head turns back by half the chest's yaw: across 26 gives 26 and -13 degrees. Both hands
    /// share one forward term, so their spacing on the pole stays fixed. A caller that replaces
    /// Chest, as "poolskimming" does, still gets its head turn from across.
    /// </summary>
    static Pose WithPole(float phase, float across, float along) =>
        Astride with
        {
            Chest = new(16, across * Wave(phase), 0),
            Head = new(10, -across / 2 * Wave(phase), 0),
            Left = new(-0.02f, 1.18f, 0.18f + along * Wave(phase + 0.25f), Flare: 0.5f, Grip: 1),
            Right = new(0.04f, 1.02f, 0.32f + along * Wave(phase + 0.25f), Grip: 1),
        };

    static Pose Pedalling(float phase)
    {
        // Height runs a quarter turn ahead of reach, so the foot goes round a circle of radius
        // 0.12. The other foot is given half a turn more and so is always opposite.
        static Foot Pedal(float turn) => new(0.05f, 0.24f + 0.12f * Wave(turn + 0.25f), 0.2f + 0.12f * Wave(turn), 10);
        return new()
        {
            Hips = new(0, -0.06f, 0),
            Pelvis = new(12, 0, 2 * Wave(phase)),
            Chest = new(16, 0, -3 * Wave(phase)),
            Head = new(-20, 0, 0),
            Hands = new(0.2f, 1.25f, 0.43f, Twist: 80, Grip: 1),
            LeftFoot = Pedal(phase),
            RightFoot = Pedal(phase + 0.5f),
        };
    }

    /// <summary>
    /// This row is in OnFoot, where the seat's point holds the avatar's origin and not the hips, so
    /// the pose must itself lower the hips by 0.39. Hands follow the chest, so with the body laid
    /// back the push along z, from 0.19 to 0.46, goes upwards.
    /// </summary>
    static Pose BenchPress(float phase) =>
        new()
        {
            Hips = new(0, -0.39f, 0),
            Pelvis = new(-88, 0, 0),
            Feet = new(0.14f, 0, 0.42f, Splay: 22),
            Hands = new(0.3f, 1.3f, 0.19f + 0.27f * Pulse(phase), Flare: 0.8f, Twist: 80, Grip: 1),
            Mood = new(Pucker: Pulse(phase), Anger: 0.7f),
        };

    sealed record Labour(string Name, float Seconds, Func<float, Pose> AtPhase)
    {
        /// <summary>
        /// The second key is placed by the clip's own length, so it stays at mid-cycle: "dishes"
        /// lasts 0.9 and has it at 0.45.
        /// </summary>
        public AnimationClip ToClip() =>
            Cycle(Name, Seconds, AtPhase).Parameter(ChoreProp.ParticleRate, (0, 0.4f), (Seconds / 2, 1));
    }
}
