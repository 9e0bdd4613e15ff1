/*
 * Makes a six-second clip of a seated figure talking and wraps it in a timeline, built on first
 * read and then kept; the two versions differ only in name and in the seated pose, whose feet the
 * second one moves.
 */
using static Halvenor.Content.Choreography;

namespace Halvenor.Content;

/// <summary>How a housemate talks to the camera from the diary chair, leaning in and using their hands.</summary>
static class DiaryTimelines
{
    const float Seconds = 6;

    public static Timeline Male => field ??= Confession("Diary confession", Postures.Seated);

    public static Timeline Female =>
        field ??= Confession(
            "Diary confession, legs crossed",
            Postures.Seated with
            {
                LeftFoot = new(-0.04f, 0, 0.42f),
                RightFoot = new(-0.2f, 0.2f, 0.56f, 25, -20),
            }
        );

    static Timeline Confession(string name, Pose seated)
    {
        var offering = new Hand(0.22f, 1.12f, 0.34f, Twist: -40, Grip: 0.1f);
        var leaning = seated with { Chest = new(14, 0, 0), Head = new(-8, 6, 0), Right = offering, Mood = new(0.4f) };
        var musing = seated with { Chest = new(9, 0, 0), Head = new(4, -8, 4), Hands = Hand.OnLap };
        // Starts from leaning, so it keeps that chest, head and mood and changes only the hands
        // and shoulders.
        var stressing = leaning with
        {
            Right = offering.Moved(0.05f, 0.06f),
            Left = offering.Moved(y: -0.04f),
            Shrug = 4,
        };
        // The clip opens and closes on musing, so the last second rests and the cycle restarts
        // without a jump. The mirrored pose at 3.8 passes the gesture to the other hand.
        var clip = Cycle(
            name,
            Seconds,
            (0, musing),
            (1.4f, leaning),
            (2.6f, stressing),
            (3.8f, leaning.Mirrored),
            (5, musing)
        );
        return new(name, new AnimationTrack().Play(0, clip));
    }
}
