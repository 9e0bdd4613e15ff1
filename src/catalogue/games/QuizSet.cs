namespace Halvenor.Catalogue;

/// <summary>
/// The quizzes' sets stand in the lounge before the house's television, facing into the room with the screen at the
/// players' backs, so that the house camera on the television sees each player at their podium or booth.
/// </summary>
public static class QuizSet
{
    /// <summary>Which way the players face: into the lounge, away from the television on its wall.</summary>
    public const float Facing = -90;

    /// <summary>
    /// Where the players stand, first to last: a row along the screen's foot, then two short rows at the ends of the
    /// lounge's coffee table, clear of its sofas and pouffes.
    /// </summary>
    public static IReadOnlyList<Vector3> Places { get; } =
    [
        new(10.55f, 0, 8.8f),
        new(10.55f, 0, 9.9f),
        new(10.55f, 0, 7.7f),
        new(10.55f, 0, 11),
        new(9.15f, 0, 7.8f),
        new(9.15f, 0, 10.5f),
        new(7.9f, 0, 7.8f),
        new(7.9f, 0, 10.5f),
    ];

    /// <summary>The row's middle, where the set's cameras look.</summary>
    public static readonly Vector3 Middle = new(10.2f, 0, 9.35f);

    /// <summary>The way the players face, as a direction on the floor.</summary>
    public static readonly Vector3 Forward = new(-1, 0, 0);

    /// <summary>How far in front of its player a podium stands.</summary>
    public const float PodiumAhead = 0.6f;

    /// <summary>A buzzer podium, behind which its player stands facing the way it faces.</summary>
    public static readonly PieceKind Podium = new("quiz podium", "Quiz Podium", PieceUse.Seat, new(0.8f, 0.6f))
    {
        Seat = SeatKind.Standing,
        Approach = new(0, 0, -PodiumAhead - 0.15f),
    };

    /// <summary>A podium for each player, in front of their place, keyed as the clients look them up.</summary>
    public static IEnumerable<PlacedPiece> Podiums(int firstId, int players) =>
        Row(firstId, players, Podium, PodiumAhead);

    /// <summary>A booth for each player, about their place.</summary>
    public static IEnumerable<PlacedPiece> Booths(int firstId, int players, PieceKind booth) =>
        Row(firstId, players, booth, BoothSet.Ahead);

    static IEnumerable<PlacedPiece> Row(int firstId, int players, PieceKind kind, float ahead) =>
        Places.Take(players).Select((place, i) => new PlacedPiece(firstId + i, kind, place + Forward * ahead, Facing));
}

/// <summary>The elimination quiz's booths: each turns or lights its answer for the audience.</summary>
public static class BoothSet
{
    /// <summary>How far in front of its player a booth's middle is: the player stands inside it.</summary>
    public const float Ahead = 0.1f;

    public static readonly PieceKind Swivel = new("swivel booth", "Swivel Booth", PieceUse.Seat, new(1, 1))
    {
        Seat = SeatKind.Standing,
        Approach = new(0, 0, 0.9f),
    };
    public static readonly PieceKind Lit = new("lit booth", "Lit Booth", PieceUse.Seat, new(1, 1))
    {
        Seat = SeatKind.Standing,
        Approach = new(0, 0, 0.9f),
    };
}
