/*
 * Builds the emote clips of the store and the clips for moments such as drinking, picking things
 * up or being evicted. A clip is usually a few poses derived from Stand or Wide, timed as keys and
 * passed to Gesture, which adds standing at both ends. Repeated motion comes from Alternating,
 * whose last key must fall before the end of the clip. Events for props, sounds and items are then
 * attached at times matched by hand to the keys, so a moved key needs its event moved too. Emote
 * picks the clip for a store key.
 */
using static Halvenor.Content.Choreography;

namespace Halvenor.Content;

/// <summary>What people do with their hands and faces: the emotes of the store, and the show's own moments.</summary>
static class Gestures
{
    /// <summary>
    /// Must stay above Wide: static fields are set in the order they are written, and Wide copies
    /// this one.
    /// </summary>
    static readonly Pose Stand = Pose.Standing;
    static readonly Pose Wide = Stand with { Feet = new(0.08f, Splay: 14), Mood = Mood.Beaming };

    /// <summary>
    /// PunchTheAir raises this pose for its leaps and ends on it unraised.
    /// </summary>
    public static Pose Triumph => Wide with { Hands = Hand.Cheering, Chest = new(-8, 0, 0), Head = new(-12, 0, 0) };
    public static Pose Flexing =>
        Wide with
        {
            Hands = new(0.42f, 1.56f, 0.02f, Flare: 0.6f, Flex: 30, Grip: 1),
            Chest = new(-5, 0, 0),
        };
    /// <summary>
    /// Shared by GoodBye, which moves the hand, and by the bow in Evicted, which opens and closes
    /// with it.
    /// </summary>
    public static Pose Waving =>
        Stand.Leaning(-0.6f) with
        {
            Right = Hand.Waving,
            Head = new(0, 0, -6),
            Mood = Mood.Beaming,
        };
    public static Pose Heart =>
        Stand with
        {
            Hands = new(0.09f, 1.79f, 0.06f, Flare: 1, Flex: 60, Grip: 0.4f),
            Mood = Mood.Beaming,
        };

    public static AnimationClip Nudge
    {
        get
        {
            var poking = Stand with
            {
                Chest = new(6, -14, 0),
                Right = new(0.12f, 1.27f, 0.46f, Twist: 70, Grip: 1, Point: 1),
                Mood = new(0.9f, Brows: 0.7f),
            };
            // Five keys from 0.35 to 1.07 give three pokes with two withdrawals between them, as
            // the finger goes from a depth of 0.46 back to 0.32.
            return Gesture(
                "Nudge",
                1.5f,
                [.. Alternating(0.35f, 0.18f, 5, poking, poking with { Right = poking.Right.Moved(z: -0.14f) })]
            );
        }
    }

    public static AnimationClip Drink
    {
        get
        {
            var holding = Stand with { Right = new(0.16f, 1.15f, 0.3f, Grip: 0.6f) };
            var sipping = Stand with
            {
                Right = new(0.08f, 1.43f, 0.2f, Flare: 0.5f, Twist: 40, Grip: 0.6f),
                Head = new(-18, 0, 0),
                Mood = new(Eyes: -1, Pucker: 0.6f),
            };
            // The events follow the keys: the glass appears at 0.45, just before the hand reaches
            // its holding pose; the sound comes at 1.1 with the sip; the fade starts at 2.6, when
            // the hand is down again. The prop must be added before it is faded, and is removed at
            // 3.05, while the clip still runs.
            return Gesture(
                    "drink",
                    3.2f,
                    (0.5f, holding),
                    (1.1f, sipping),
                    (2, sipping),
                    (2.6f, holding with { Mood = Mood.Beaming })
                )
                .Event<PlayerItemInteraction>(0.45f, hands => hands.AddProp(HeldProps.Glass))
                .Event<AnimationHelper>(1.1f, helper => helper.PlayAudioLimited1in10(Sounds.Water))
                .Event<AnimationHelper>(2.6f, helper => helper.FadeObjectToEnd("Glass"))
                .Event<PlayerItemInteraction>(3.05f, hands => hands.RemoveProp());
        }
    }

    public static AnimationClip ChoreFinished
    {
        get
        {
            var brushing = Stand with
            {
                Hands = new(0.04f, 1.14f, 0.27f, Grip: 0),
                Head = new(12, 0, 0),
                Mood = new(0.8f),
            };
            // Puts the hands at different heights. Without this the pose would equal its own
            // mirror image, and alternating between the two would show no brushing.
            brushing = brushing with { Right = brushing.Right.Moved(y: 0.08f) };
            // The brushing keys end at 0.35 + 4 * 0.17 = 1.03. The proud pose is reached at 1.5,
            // together with the particle and the sound, and held until 1.8.
            return Gesture(
                    "ChoreFinished",
                    2.3f,
                    [
                        .. Alternating(0.35f, 0.17f, 5, brushing, brushing.Mirrored),
                        (1.5f, Wide with { Hands = Hand.OnHip }),
                        (1.8f, Wide with { Hands = Hand.OnHip }),
                    ]
                )
                .Event<AnimationHelper>(
                    1.5f,
                    helper => helper.PlayParticle(new("HeadAdjust", Subject: HeldProps.Pride))
                )
                .Event<AnimationHelper>(1.5f, helper => helper.PlayAudioLimited1in10(Sounds.Sparkle));
        }
    }

    /// <summary>
    /// A loop and not a gesture, so it neither starts from standing nor returns to it. One sideways
    /// wave of the hand takes 0.7 seconds.
    /// </summary>
    public static AnimationClip GoodBye =>
        Cycle(
            "GoodBye",
            0.7f,
            phase => Waving with { Right = Hand.Waving.Moved(x: 0.08f * Wave(phase), y: 0.04f) with { Flex = -10 } }
        );

    /// <summary>Tears, temper, a shrug and a bow.</summary>
    public static AnimationClip[] Evicted
    {
        get
        {
            var crying = Stand with
            {
                Hands = new(0.06f, 1.42f, 0.2f, Twist: -70, Grip: 0.1f),
                Chest = new(14, 0, 0),
                Head = new(20, 0, 0),
                Mood = Mood.Sad,
            };
            var stamping = Stand with
            {
                Hands = new(0.33f, 0.92f, -0.05f, Grip: 1),
                Chest = new(10, 0, 0),
                Shrug = 8,
                Mood = Mood.Cross,
            };
            var shrugging = Stand with
            {
                Hands = new(0.42f, 1.18f, 0.22f, Twist: -80, Grip: 0),
                Shrug = 14,
                Head = new(0, 0, 12),
                Mood = new(-0.3f, Brows: 1),
            };
            var bowing = Stand with
            {
                Pelvis = new(22, 0, 0),
                Hips = new(0, -0.02f, -0.08f),
                Chest = new(28, 0, 0),
                Right = Hand.Folded,
                Left = new(0.55f, 1.15f, -0.15f),
                Mood = Mood.Beaming,
            };
            // Each read bakes all four clips again. The sobs are fourteen keys that differ only in
            // Shrug, the last at 3.3 of 4 seconds. The stamping has nine, an odd count, so it
            // begins and ends with the foot down; the dip goes with the foot on the floor, which
            // gives the stamp its weight.
            return
            [
                Gesture("Evicted1", 4, [.. Alternating(0.7f, 0.2f, 14, crying, crying with { Shrug = 8 })]),
                Gesture(
                    "Evicted2",
                    3.2f,
                    [
                        .. Alternating(
                            0.5f,
                            0.25f,
                            9,
                            stamping.Dipped(0.04f),
                            stamping with
                            {
                                RightFoot = new(0.02f, 0.2f, 0.08f),
                            }
                        ),
                    ]
                ),
                Gesture(
                    "Evicted3",
                    3.2f,
                    (0.4f, Stand with { Mood = Mood.Shocked }),
                    (1.2f, shrugging),
                    (2.4f, shrugging with { Head = new(0, 0, -12) })
                ),
                Gesture("Evicted4", 3.6f, (0.6f, Waving), (1.5f, bowing), (2.2f, bowing), (3, Waving)),
            ];
        }
    }

    /// <summary>Reaches out at worktop height, and at the half-way mark takes what is there into the right hand.</summary>
    public static AnimationClip PickUp =>
        Reach("Pickup").Event<PlayerItemInteraction>(0.6f, hands => hands.PlaceItemInHand(Bone.RightHand.Path));

    /// <summary>Reaches out at worktop height, and at the half-way mark leaves what the hand holds there.</summary>
    public static AnimationClip SetDown =>
        Reach("DropDown").Event<PlayerItemInteraction>(0.6f, hands => hands.PlaceItemOnTable());

    /// <summary>
    /// The single key at 0.6 is the furthest point of the reach. PickUp and SetDown fire their
    /// events at that same time, so the item changes place when the hand is there; move all three
    /// together.
    /// </summary>
    static AnimationClip Reach(string name) =>
        Gesture(
            name,
            1.2f,
            (
                0.6f,
                Stand.Dipped(0.04f) with
                {
                    Chest = new(24, -12, 0),
                    Head = new(8, 0, 0),
                    Right = new(0.12f, 1.17f, 0.44f, Grip: 0.6f),
                }
            )
        );

    /// <summary>The clip of an emote in the store, named after its category.</summary>
    public static AnimationClip Emote(string key) =>
        key switch
        {
            "emote_dance_hiphop1" => Dances.HipHop("Dance"),
            "emote_dance_disco" => Dances.Disco("Dance"),
            "emote_dance_robot" => Dances.Robot("Dance"),
            "emote_taunt_loser" => Loser(),
            "emote_taunt_chicken" => Chicken(),
            "emote_walk_relaxed" => Gaits.Walk,
            "emote_walk_strut" => Gaits.Strut,
            "emote_talk_normal" => Talk(energy: 1),
            "emote_talk_excited" => Talk(energy: 2.2f),
            "emote_laugh_normal" => Laugh(
                Stand with
                {
                    Right = new(0.05f, 1.4f, 0.2f, Twist: -60),
                    Left = Hand.Folded,
                    Head = new(8, 10, 6),
                }
            ),
            "emote_laugh_belly" => Laugh(
                Wide with
                {
                    Hands = new(0.11f, 1.02f, 0.15f, Flare: 0.7f),
                    Chest = new(-18, 0, 0),
                    Head = new(-22, 0, 0),
                }
            ),
            "emote_flirt_blowkiss" => BlowKiss(),
            "emote_flirt_heart" => Gesture(
                "Flirt",
                3,
                [.. Alternating(0.7f, 0.55f, 4, Heart.Leaning(1.4f), Heart.Leaning(-1.4f))]
            ),
            "emote_victory_punch_air" => PunchTheAir().InShades(0.3f, 2.35f),
            "emote_victory_flex" => Gesture(
                    "Victory",
                    3.2f,
                    [
                        .. Alternating(
                            0.6f,
                            0.65f,
                            4,
                            Flexing.Dipped(0.06f) with
                            {
                                Chest = new(-5, 20, 0),
                                Head = new(0, 25, 0),
                            },
                            Flexing with
                            {
                                Chest = new(-5, -20, 0),
                                Head = new(0, -25, 0),
                            }
                        ),
                    ]
                )
                .InShades(0.4f, 2.75f),
            "emote_idle_bored" => Gaits.Idle,
            "emote_idle_confident" => Gaits.ConfidentIdle,
            _ => throw new ArgumentException($"There is no clip for the emote {key}."),
        };

    /// <summary>
    /// Energy scales the height of the hands, the smile, the head and the shrug. Above 2 the left
    /// hand joins in, otherwise it hangs.
    /// </summary>
    static AnimationClip Talk(float energy)
    {
        var offering = new Hand(0.27f, 1.02f + 0.07f * energy, 0.27f, Twist: -50, Grip: 0.05f);
        var making = Stand.Leaning(0.4f) with
        {
            Right = offering,
            Left = energy > 2 ? offering.Moved(y: -0.06f) : Hand.Hanging,
            Head = new(4, 4, -3),
            Mood = new(0.3f * energy, Brows: 0.5f),
        };
        // Derived from making, so a stress is a push outward and up from the same gesture: 0.06
        // and 0.05 for an energy of 1, and 2.2 times as much for the excited talk.
        var stressing = making with
        {
            Right = offering.Moved(0.06f * energy, 0.05f * energy),
            Head = new(-3 * energy, -4, 3),
            Shrug = 3 * energy,
        };
        // The second half uses mirrored poses, so the other hand takes over. The jaw gets its own
        // keys, one each 0.12 seconds: i % 2 makes the even ones 0 and leaves the odd ones open by
        // a varying amount. Key 20 is even, so the mouth ends at 0 at 2.4, before the clip does.
        return Gesture(
                "Talk",
                2.6f,
                (0.45f, making),
                (0.85f, stressing),
                (1.25f, making),
                (1.7f, stressing.Mirrored),
                (2.05f, making.Mirrored)
            )
            .Pitch(
                nameof(Bone.Jaw),
                [
                    .. Enumerable
                        .Range(0, 21)
                        .Select(i =>
                            (i * 0.12f, i % 2 * Puppet.Face(new(Jaw: 0.25f + 0.4f * Maths.Hash(i)))[Bone.Jaw].X)
                        ),
                ]
            );
    }

    static AnimationClip Laugh(Pose pose)
    {
        // Set before shaking is derived, so both poses laugh whatever mood the caller gave.
        pose = pose with { Mood = Mood.Laughing };
        // Adds to the caller's chest bend instead of replacing it, so one shake suits both laughs:
        // the belly laugh goes from -18 to -13.
        var shaking = pose with
        {
            Shrug = 7,
            Chest = pose.Chest + new Vector3(5, 0, 0),
            Mood = Mood.Laughing with { Jaw = 0.3f },
        };
        return Gesture("Laugh", 2.8f, [.. Alternating(0.45f, 0.14f, 14, pose, shaking)]);
    }

    static AnimationClip Loser()
    {
        var sign = Wide with
        {
            Right = new(0.06f, 1.58f, 0.2f, Flare: 0.4f, Twist: 80, Flex: -20, Grip: 1, Point: 1),
            Left = Hand.OnHip,
            Mood = new(0.8f, 0.3f, Anger: 0.6f),
        };
        // Hops from foot to foot, leaning one way while the left foot is up and the other way
        // while the right is. Seven keys run from 0.5 to 2.42, so it starts and ends on the same
        // foot.
        return Gesture(
            "Taunt",
            3,
            [
                .. Alternating(
                    0.5f,
                    0.32f,
                    7,
                    sign.Leaning(1.6f) with
                    {
                        LeftFoot = new(0.25f, 0.14f, 0, 20, 20),
                    },
                    sign.Leaning(-1.6f) with
                    {
                        RightFoot = new(0.25f, 0.14f, 0, 20, 20),
                    }
                ),
            ]
        );
    }

    static AnimationClip Chicken()
    {
        var hen = Wide with
        {
            Hands = new(0.15f, 1.22f, 0.13f, Grip: 1),
            Chest = new(10, 0, 0),
            Head = new(-14, 0, 0),
            Mood = new(Jaw: 0.5f, Brows: 1, Pucker: 1),
        };
        // Twelve keys, the last at 2.54. Each flap takes the hand of hen and changes only Flare,
        // so the elbows move while the hands stay in place, and the head pecks forward with it.
        return Gesture(
            "Taunt",
            3,
            [
                .. Alternating(
                    0.45f,
                    0.19f,
                    12,
                    hen.Dipped(0.12f),
                    hen with
                    {
                        Hands = hen.Left with { Flare = 1 },
                        Head = new(8, 0, 0),
                    }
                ),
            ]
        );
    }

    static AnimationClip BlowKiss()
    {
        var kissing = Stand.Leaning(0.8f) with
        {
            Right = new(0.04f, 1.39f, 0.2f, Twist: -80, Grip: 0),
            Left = Hand.OnHip,
            Mood = new(Eyes: -1, Pucker: 1),
        };
        var sent = kissing with
        {
            Right = new(0.22f, 1.36f, 0.46f, Twist: -90, Flex: -25, Grip: 0),
            Chest = new(9, 0, -4),
            Mood = new(0.9f, Wink: 1),
        };
        // Both poses are keyed twice to hold them: the kiss from 0.6 to 1, the throw from 1.4 to
        // 2. The quick change between them is the blow itself.
        return Gesture("Flirt", 2.6f, (0.6f, kissing), (1, kissing), (1.4f, sent), (2, sent));
    }

    /// <summary>
    /// The clip puts the housemate's sunglasses on, and takes them off again while the last pose is held: further from
    /// the end than the longest frame, so that they are seen to come off before the housemate moves on.
    /// </summary>
    static AnimationClip InShades(this AnimationClip clip, float on, float off) =>
        clip.Event<AnimationHelper>(on, helper => helper.ShowObjectNOW(Shades))
            .Event<AnimationHelper>(off, helper => helper.HideObjectNOW(Shades));

    /// <summary>
    /// InShades shows and hides the object by this one name, so whatever it refers to on the
    /// housemate has to carry the same name.
    /// </summary>
    public const string Shades = "Shades";

    static AnimationClip PunchTheAir()
    {
        var coiled = Wide.Dipped(0.16f) with { Hands = new(0.2f, 1.2f, 0.2f, Grip: 1), Chest = new(16, 0, 0) };
        // A negative dip raises the body. The left hand stays coiled so that only the right one
        // punches; the mirrored key at 1.25 then punches with the left.
        var leaping = Triumph.Dipped(-0.17f) with { Left = coiled.Left };
        // Going back to coiled between leaps gives each a crouch to spring from. The last Triumph
        // has both arms up and is held from 1.85 to 2.3; Emote takes the sunglasses off at 2.35,
        // 0.45 seconds before the end.
        return Gesture(
            "Victory",
            2.8f,
            (0.35f, coiled),
            (0.65f, leaping),
            (0.95f, coiled),
            (1.25f, leaping.Mirrored),
            (1.55f, coiled),
            (1.85f, Triumph),
            (2.3f, Triumph)
        );
    }
}
