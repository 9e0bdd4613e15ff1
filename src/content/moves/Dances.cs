/*
 * Builds looping dance clips in two ways, each starting from the shared Ready pose. Some work out
 * a pose straight from the phase with Wave and Pulse; the others list timed poses that Cycle
 * blends and closes on the first. In the computed dances the phase is multiplied only by whole
 * numbers, so phase 1 gives the same pose as phase 0 and the loop has no seam.
 */
using static Halvenor.Content.Choreography;

namespace Halvenor.Content;

/// <summary>Each is a loop of four beats.</summary>
static class Dances
{
    /// <summary>
    /// Seconds in a loop, so a beat is 0.5. Robot holds each step for 0.36, which must stay below a
    /// beat or its key times would stop ascending.
    /// </summary>
    const float Bar = 2;

    static readonly Pose Ready = new() { Feet = new(0.08f, Splay: 14), Mood = Mood.Beaming };

    public static AnimationClip HipHop(string name) =>
        Cycle(
            name,
            Bar,
            phase =>
            {
                // The side swings once a bar and the bounce peaks once a beat: at phase 0.125
                // bounce is 1, and at 0.25 it is back at 0 while side is 1.
                var (side, bounce) = (Wave(phase), Pulse(phase * 4));
                // The hands get opposite turns, so one rises as the other falls: without bounce,
                // turn 1 gives a height of 1.43 and turn -1 gives 1.11.
                Hand Punching(float turn) =>
                    new(0.24f + 0.05f * turn, 1.27f + 0.16f * turn + 0.07f * bounce, 0.24f, Flare: 0.5f, Grip: 0.9f);
                return (
                    Ready with
                    {
                        Chest = new(4 + 8 * bounce, 18 * side, 0),
                        Head = new(10 * bounce - 6, -8 * side, 0),
                        Left = Punching(side),
                        Right = Punching(-side),
                    }
                )
                    .Leaning(1.8f * side)
                    .Dipped(0.03f + 0.08f * bounce);
            }
        );

    public static AnimationClip Disco(string name)
    {
        var up = Ready.Leaning(2) with
        {
            Right = new(0.5f, 1.7f, 0.08f, Grip: 1, Point: 1),
            Left = Hand.OnHip,
            Head = new(-14, 22, 0),
        };
        var down = up.Leaning(-4).Dipped(0.08f) with
        {
            Right = new(-0.08f, 1.04f, 0.24f, Flare: 0.4f, Grip: 1, Point: 1),
            Head = new(14, -16, 0),
        };
        // Keys fall at 0, 0.5, 1 and 1.5, and Cycle adds up again at 2. The count must be even, or
        // the last beat would blend up into up and stand still.
        return Cycle(name, Bar, [.. Alternating(0, Bar / 4, 4, up, down)]);
    }

    public static AnimationClip Robot(string name)
    {
        var stiff = Ready.Dipped(0.04f) with
        {
            Hands = new(0.22f, 1.09f, 0.25f, Grip: 0),
            Mood = new(Brows: 0.6f, Eyes: 0.5f),
        };
        var turned = stiff with
        {
            Chest = new(0, 35, 0),
            Head = new(0, -35, 0),
            Right = new(0.44f, 1.57f, 0.02f, Flare: 0.6f, Twist: 80, Grip: 0),
        };
        Pose[] steps =
        [
            turned,
            stiff with
            {
                Chest = new(22, 0, 0),
            },
            turned.Mirrored,
            stiff with
            {
                Head = new(0, 40, 0),
            },
        ];
        // Each step is keyed twice, at its beat and 0.36 later, so it is held and then snaps to
        // the next in the remaining 0.14 seconds.
        return Cycle(
            name,
            Bar,
            [.. steps.SelectMany((step, beat) => new[] { (beat * Bar / 4, step), (beat * Bar / 4 + 0.36f, step) })]
        );
    }

    /// <summary>
    /// Sideways and forward sway are a quarter period apart, so the hips go round twice a bar
    /// instead of along a line. The chest tips against the pelvis.
    /// </summary>
    public static AnimationClip Hula(string name) =>
        Cycle(
            name,
            Bar,
            phase =>
                Ready.Dipped(0.05f) with
                {
                    Hips = new(0.07f * Wave(phase * 2), -0.055f, 0.05f * Wave(phase * 2 + 0.25f)),
                    Pelvis = new(-7 * Wave(phase * 2 + 0.25f), 0, 9 * Wave(phase * 2)),
                    Chest = new(7 * Wave(phase * 2 + 0.25f), 0, -10 * Wave(phase * 2)),
                    Right = new(
                        0.58f,
                        1.33f + 0.07f * Wave(phase * 2),
                        0.12f,
                        Twist: 80,
                        Flex: 30 * Wave(phase * 2 + 0.2f),
                        Grip: 0
                    ),
                    Left = new(0.02f, 1.3f + 0.05f * Wave(phase * 2 - 0.2f), 0.26f, Flare: 0.8f, Twist: 70, Grip: 0),
                }
        );

    public static AnimationClip Worship(string name) =>
        Cycle(
            name,
            Bar,
            phase =>
                Ready.Dipped(0.14f * Pulse(phase)) with
                {
                    Pelvis = new(22 * Pulse(phase), 0, 0),
                    Chest = new(42 * Pulse(phase) - 10, 0, 0),
                    Hands = new(0.3f, 1.76f, 0.16f, Flare: 0.5f, Twist: 80, Grip: 0),
                }
        );

    public static AnimationClip Groove(string name) =>
        Cycle(
            name,
            Bar,
            phase =>
                (Ready with { Hands = new(0.25f, 1.04f, 0.2f, Grip: 0.7f), Mood = new(0.6f) })
                    .Leaning(Wave(phase))
                    .Dipped(0.04f * Pulse(phase * 4))
        );
}
