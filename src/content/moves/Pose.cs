namespace Halvenor.Content;

/// <summary>
/// Where a hand is, in the frame of a person standing upright: x out to that hand's own side, y above the floor, z
/// ahead. It follows the chest when that leans or turns.
/// </summary>
/// <param name="Flare">From an elbow that hangs (0) to one that sticks out (1).</param>
/// <param name="Twist">Degrees from thumb up to palm down; negative is palm up.</param>
/// <param name="Flex">Degrees of the wrist towards the palm.</param>
/// <param name="Grip">From an open hand (0) to a fist (1).</param>
/// <param name="Point">How far the forefinger stays out of the grip.</param>
/// <param name="Tuck">
/// From an elbow left where the flare puts it (0) to one kept low at the side and a little ahead (1), as when the forearm
/// comes across in front of the body: without it the elbow swings back and the forearm cuts through the chest.
/// </param>
readonly record struct Hand(
    float X,
    float Y,
    float Z,
    float Flare = 0,
    float Twist = 0,
    float Flex = 0,
    float Grip = 0.25f,
    float Point = 0,
    float Tuck = 0
)
{
    public static readonly Hand Hanging = new(0.305f, 0.868f, 0.04f);
    public static readonly Hand OnHip = new(0.21f, 1, 0.01f, Flare: 0.9f, Twist: 40, Flex: -35);
    public static readonly Hand OnLap = new(0.13f, 0.99f, 0.24f, Twist: 80);
    public static readonly Hand Folded = new(-0.02f, 1.15f, 0.24f, Grip: 0.5f, Tuck: 1);
    public static readonly Hand BehindHead = new(0.1f, 1.56f, -0.13f, Flare: 1);
    public static readonly Hand Cheering = new(0.33f, 1.79f, 0.06f, Flare: 0.6f, Grip: 1);
    public static readonly Hand Waving = new(0.42f, 1.52f, 0.14f, Twist: 70, Grip: 0);

    public Vector3 Place => new(X, Y, Z);

    public static Hand Lerp(Hand a, Hand b, float t) =>
        new(
            float.Lerp(a.X, b.X, t),
            float.Lerp(a.Y, b.Y, t),
            float.Lerp(a.Z, b.Z, t),
            float.Lerp(a.Flare, b.Flare, t),
            float.Lerp(a.Twist, b.Twist, t),
            float.Lerp(a.Flex, b.Flex, t),
            float.Lerp(a.Grip, b.Grip, t),
            float.Lerp(a.Point, b.Point, t),
            float.Lerp(a.Tuck, b.Tuck, t)
        );

    public Hand Moved(float x = 0, float y = 0, float z = 0) => this with { X = X + x, Y = Y + y, Z = Z + z };
}

/// <summary>How far a foot is from where it stands, x out to its own side. It stays there whatever the hips do.</summary>
/// <param name="Pitch">Positive points the toes down.</param>
/// <param name="Splay">Degrees by which foot and knee turn out.</param>
readonly record struct Foot(float X = 0, float Y = 0, float Z = 0, float Pitch = 0, float Splay = 0)
{
    public static Foot Lerp(Foot a, Foot b, float t) =>
        new(
            float.Lerp(a.X, b.X, t),
            float.Lerp(a.Y, b.Y, t),
            float.Lerp(a.Z, b.Z, t),
            float.Lerp(a.Pitch, b.Pitch, t),
            float.Lerp(a.Splay, b.Splay, t)
        );
}

/// <summary>Each from -1 to 1. A closed eye is -1.</summary>
readonly record struct Mood(
    float Smile = 0,
    float Jaw = 0,
    float Brows = 0,
    float Eyes = 0,
    float Wink = 0,
    float Pucker = 0,
    float Anger = 0
)
{
    public static readonly Mood Content = new(Smile: 0.3f);
    public static readonly Mood Beaming = new(Smile: 1, Jaw: 0.4f, Brows: 0.4f);
    public static readonly Mood Laughing = new(Smile: 1, Jaw: 0.7f, Brows: 0.3f, Eyes: -0.7f);
    public static readonly Mood Shocked = new(Jaw: 0.9f, Brows: 1, Eyes: 0.6f, Pucker: 0.4f);
    public static readonly Mood Sad = new(Smile: -0.9f, Eyes: -0.3f, Anger: -1);
    public static readonly Mood Cross = new(Smile: -0.7f, Brows: -0.4f, Anger: 1);
    public static readonly Mood Asleep = new(Smile: 0.3f, Eyes: -1);

    public static Mood Lerp(Mood a, Mood b, float t) =>
        new(
            float.Lerp(a.Smile, b.Smile, t),
            float.Lerp(a.Jaw, b.Jaw, t),
            float.Lerp(a.Brows, b.Brows, t),
            float.Lerp(a.Eyes, b.Eyes, t),
            float.Lerp(a.Wink, b.Wink, t),
            float.Lerp(a.Pucker, b.Pucker, t),
            float.Lerp(a.Anger, b.Anger, t)
        );
}

/// <summary>
/// A whole body at one instant, said the way an animator thinks of it: where the hips, hands and feet are. Knees and
/// elbows follow, so feet stay planted through any blend of poses. Turns are pitch, yaw and roll.
/// </summary>
sealed record Pose
{
    public static readonly Pose Standing = new();

    /// <summary>The hips' offset from standing.</summary>
    public Vector3 Hips { get; init; } = new(0, -0.006f, 0);
    public Vector3 Pelvis { get; init; }
    public Vector3 Chest { get; init; }
    public Vector3 Head { get; init; }

    /// <summary>Turns everything about the hips, feet included: for lying, swimming and falling.</summary>
    public Vector3 Tilt { get; init; }

    /// <summary>Degrees by which the shoulders rise.</summary>
    public float Shrug { get; init; }
    public Hand Left { get; init; } = Hand.Hanging;
    public Hand Right { get; init; } = Hand.Hanging;
    public Foot LeftFoot { get; init; } = new(0.015f, Splay: 6);
    public Foot RightFoot { get; init; } = new(0.015f, Splay: 6);
    public Mood Mood { get; init; } = Mood.Content;

    public Hand Hands
    {
        init => Left = Right = value;
    }

    public Foot Feet
    {
        init => LeftFoot = RightFoot = value;
    }

    public Pose Mirrored =>
        this with
        {
            Hips = Hips with { X = -Hips.X },
            Pelvis = Mirror(Pelvis),
            Chest = Mirror(Chest),
            Head = Mirror(Head),
            Tilt = Mirror(Tilt),
            Left = Right,
            Right = Left,
            LeftFoot = RightFoot,
            RightFoot = LeftFoot,
        };

    public static Pose Lerp(Pose a, Pose b, float t) =>
        new()
        {
            Hips = Vector3.Lerp(a.Hips, b.Hips, t),
            Pelvis = Vector3.Lerp(a.Pelvis, b.Pelvis, t),
            Chest = Vector3.Lerp(a.Chest, b.Chest, t),
            Head = Vector3.Lerp(a.Head, b.Head, t),
            Tilt = Vector3.Lerp(a.Tilt, b.Tilt, t),
            Shrug = float.Lerp(a.Shrug, b.Shrug, t),
            Left = Hand.Lerp(a.Left, b.Left, t),
            Right = Hand.Lerp(a.Right, b.Right, t),
            LeftFoot = Foot.Lerp(a.LeftFoot, b.LeftFoot, t),
            RightFoot = Foot.Lerp(a.RightFoot, b.RightFoot, t),
            Mood = Mood.Lerp(a.Mood, b.Mood, t),
        };

    /// <summary>The weight on one leg, from the left (-1) to the right (1), with the shoulders answering the hips.</summary>
    public Pose Leaning(float side) =>
        this with
        {
            Hips = Hips + new Vector3(0.04f * side, -0.008f * MathF.Abs(side), 0),
            Pelvis = Pelvis + new Vector3(0, 0, 4 * side),
            Chest = Chest + new Vector3(0, 0, -6 * side),
            Head = Head + new Vector3(0, 0, 3 * side),
        };

    /// <summary>Bends the knees; a negative depth leaves the floor.</summary>
    public Pose Dipped(float depth) =>
        this with
        {
            Hips = Hips + Vector3.Down * depth,
            LeftFoot = Lifted(LeftFoot, -depth),
            RightFoot = Lifted(RightFoot, -depth),
        };

    static Foot Lifted(Foot foot, float height) =>
        height > 0 ? foot with { Y = foot.Y + height * 1.3f, Pitch = height * 180 } : foot;

    static Vector3 Mirror(Vector3 turn) => turn * new Vector3(1, -1, -1);
}
