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

    // The booths' row stands a little further from the screen, for the booths' depth, and runs on from the side table
    // towards the corner, short of the dressing-up rail's reach: a full house's slim booths fill it.
    const float BoothRowX = 10.65f;
    const float BoothRowStart = 7.45f;
    const float BoothRowEnd = 11.6f;

    /// <summary>
    /// Where that many players stand, first to last: one row before the screen, spread over its middle, as far apart as
    /// the row allows up to a comfortable step.
    /// </summary>
    public static IReadOnlyList<Vector3> Places(int players) => InRow(players, RowX, RowStart, RowEnd);

    /// <summary>
    /// Where the elimination quiz's players stand at their booths, first to last: one row along the screen's foot, each
    /// booth beside the next, so that none stands in front of another.
    /// </summary>
    public static IReadOnlyList<Vector3> BoothPlaces(int players) =>
        InRow(players, BoothRowX, BoothRowStart, BoothRowEnd);

    static Vector3[] InRow(int players, float x, float start, float end)
    {
        var count = Math.Clamp(players, 1, MostPlaces);
        var step = count == 1 ? 0 : MathF.Min(WidestStep, (end - start) / (count - 1));
        var first = (start + end) / 2 - step * (count - 1) / 2;
        return [.. Enumerable.Range(0, count).Select(i => new Vector3(x, 0, first + step * i))];
    }

    /// <summary>The row's middle, where the set's cameras look.</summary>
    public static readonly Vector3 Middle = new(10.2f, 0, 9.35f);

    /// <summary>
    /// The lounge that the quizzes' cameras look across, from beside the lounge's far doorway to just short of the
    /// players' row, with the middle of the booths' and the podiums' shots.
    /// </summary>
    public static readonly (Vector3 Middle, Vector2 Size) GroundInView = (new(6.75f, 0, 8.2f), new(7.3f, 7.2f));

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
        Row(BoothPlaces(players), firstId, booth, BoothSet.Ahead);

    static IEnumerable<PlacedPiece> Row(IReadOnlyList<Vector3> places, int firstId, PieceKind kind, float ahead) =>
        places.Select((place, i) => new PlacedPiece(firstId + i, kind, place + Forward * ahead, Facing));
}

/// <summary>The elimination quiz's booths: each turns or lights its answer for the audience.</summary>
public static class BoothSet
{
    /// <summary>How far in front of its player a booth's middle is: the player stands inside it.</summary>
    public const float Ahead = 0.1f;

    /// <summary>How wide a booth is: slim enough for a full house to stand in one row before the screen.</summary>
    public const float Width = 0.56f;

    public static readonly PieceKind Swivel = new("swivel booth", "Swivel Booth", PieceUse.Seat, new(Width, 1))
    {
        Seat = SeatKind.Standing,
        Approach = new(0, 0, 0.9f),
    };
    public static readonly PieceKind Lit = new("lit booth", "Lit Booth", PieceUse.Seat, new(Width, 1))
    {
        Seat = SeatKind.Standing,
        Approach = new(0, 0, 0.9f),
    };
}
