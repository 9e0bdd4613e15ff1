namespace Halvenor.Catalogue;

/// <summary>
/// The quizzes' sets stand in the lounge before the house's television, facing into the room with the screen at the
/// players' backs, so that the house camera on the television sees each player at their podium or booth.
/// </summary>
public static class QuizSet
{
    /// <summary>Which way the players face: into the lounge, away from the television on its wall.</summary>
    public const float Facing = -90;

    /// <summary>The most players a quiz stands in its row.</summary>
    public const int MostPlaces = 8;

    // The row runs along the screen's foot, under the screen's middle as the cameras frame it, from the side table by
    // the sofas; a full house stands shoulder to shoulder in it, so that no player stands in front of another.
    const float RowX = 11;
    const float RowStart = 7.3f;
    const float RowEnd = 11;
    const float WidestStep = 1.1f;

    /// <summary>
    /// Where that many players stand, first to last: one row before the screen, spread over its middle, as far apart as
    /// the row allows up to a comfortable step.
    /// </summary>
    public static IReadOnlyList<Vector3> Places(int players)
    {
        var count = Math.Clamp(players, 1, MostPlaces);
        var step = count == 1 ? 0 : MathF.Min(WidestStep, (RowEnd - RowStart) / (count - 1));
        var first = (RowStart + RowEnd) / 2 - step * (count - 1) / 2;
        return [.. Enumerable.Range(0, count).Select(i => new Vector3(RowX, 0, first + step * i))];
    }

    /// <summary>
    /// Where the elimination quiz's players stand at their booths, first to last: a row along the screen's foot, then two
    /// short rows at the ends of the lounge's coffee table. A booth is too wide for a full house to stand in one row.
    /// </summary>
    public static IReadOnlyList<Vector3> BoothPlaces { get; } =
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
    public static readonly PieceKind Podium = new("quiz podium", "Quiz Podium", PieceUse.Seat, new(0.52f, 0.5f))
    {
        Seat = SeatKind.Standing,
        Approach = new(0, 0, -PodiumAhead - 0.15f),
    };

    /// <summary>A podium for each player, in front of their place, keyed as the clients look them up.</summary>
    public static IEnumerable<PlacedPiece> Podiums(int firstId, int players) =>
        Row(Places(players), firstId, Podium, PodiumAhead);

    /// <summary>A booth for each player, about their place.</summary>
    public static IEnumerable<PlacedPiece> Booths(int firstId, int players, PieceKind booth) =>
        Row([.. BoothPlaces.Take(players)], firstId, booth, BoothSet.Ahead);

    static IEnumerable<PlacedPiece> Row(IReadOnlyList<Vector3> places, int firstId, PieceKind kind, float ahead) =>
        places.Select((place, i) => new PlacedPiece(firstId + i, kind, place + Forward * ahead, Facing));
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
