/*
 * Lists the photo booth's poses and faces, each with the trigger that starts it and a title.
 * PeopleMoves.AddCharacterScreen makes a held body state of each pose, and AddFaces a state on the
 * face layer of each mood, so a new row is wired up without further code.
 */
namespace Halvenor.Content;

/// <summary>What the photo booth's buttons trigger.</summary>
static class PhotoPoses
{
    /// <summary>
    /// Must stay above Poses: static initialisers run in text order, and Poses calls methods on
    /// this while it is being built.
    /// </summary>
    static readonly Pose Stand = Pose.Standing;

    /// <summary>
    /// Leaning may go past 1: 1.8 moves the hips 0.072 sideways and rolls the chest by -10.8
    /// degrees.
    /// </summary>
    public static IReadOnlyList<(string Trigger, string Title, Pose Pose)> Poses { get; } =
    [
        ("Pose_Wave", "Hello", Gestures.Waving),
        (
            "Pose_Sassy",
            "Sassy",
            Stand.Leaning(1.8f) with
            {
                Right = Hand.OnHip,
                Left = Hand.BehindHead,
                LeftFoot = new(0.06f, 0.02f, 0.1f, 18, 20),
            }
        ),
        (
            "Pose_Hero",
            "Hero",
            Stand with
            {
                Hands = Hand.OnHip,
                Feet = new(0.1f, Splay: 14),
                Chest = new(-7, 0, 0),
                Head = new(-6, 16, 0),
            }
        ),
        (
            "Pose_Think",
            "Thinker",
            Stand.Leaning(-1) with
            {
                Left = Hand.Folded,
                Right = new(0.04f, 1.37f, 0.18f, Twist: -60, Grip: 0.8f),
                Head = new(4, -8, 8),
            }
        ),
        ("Pose_Flex", "Flex", Gestures.Flexing),
        ("Pose_Heart", "Love", Gestures.Heart.Leaning(1)),
        ("Pose_Winner", "Winner", Gestures.Triumph),
        (
            "Pose_Point",
            "You!",
            Stand.Leaning(0.8f) with
            {
                Left = Hand.OnHip,
                Right = new(0.14f, 1.36f, 0.48f, Twist: 50, Grip: 1, Point: 1),
            }
        ),
    ];

    /// <summary>
    /// A mood built here starts from zeros and not from Mood.Content, so the kiss has no trace of a
    /// smile.
    /// </summary>
    public static IReadOnlyList<(string Trigger, string Title, Mood Mood)> Faces { get; } =
    [
        ("expression_happy", "Happy", Mood.Beaming),
        ("expression_laugh", "Laughing", Mood.Laughing),
        ("expression_wink", "Wink", new(0.8f, Wink: 1)),
        ("expression_kiss", "Kiss", new(Eyes: -0.5f, Pucker: 1)),
        ("expression_shocked", "Shocked", Mood.Shocked),
        ("expression_sad", "Sad", Mood.Sad),
        ("expression_angry", "Angry", Mood.Cross),
    ];
}
