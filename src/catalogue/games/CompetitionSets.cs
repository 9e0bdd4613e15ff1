namespace Halvenor.Catalogue;

/// <summary>
/// The pieces that competitions bring on to the lawn and take away after. Their templates are named
/// "housegame" and the kind's name, in every theme alike.
/// </summary>
public static class CompetitionSets
{
    public const string Prefix = "housegame ";

    /// <summary>Where a set's middle stands: on the open lawn. A set faces +z, towards the house camera.</summary>
    public static readonly Vector3 Middle = new(4.5f, 0, 22);

    public static readonly PieceKind Pole = new("hold fast pole", "Pole", PieceUse.Seat, new(0.8f, 0.8f))
    {
        Seat = SeatKind.Standing,
        Approach = new(0, 0, 0.9f),
    };
    public static readonly PieceKind Singularity = new("singularity", "Singularity");
    public static readonly PieceKind Monitor = new("game monitor", "Monitor", Footprint: new(2.4f, 0.6f))
    {
        Approach = new(0, 0, 2),
    };
    public static readonly PieceKind Bomb = new("bomb table", "Bomb", Footprint: new(1.6f, 1))
    {
        Approach = new(0, 0, 1.2f),
    };
    public static readonly PieceKind Bar = new("cocktail bar", "Bar", Footprint: new(3, 0.9f))
    {
        Approach = new(0, 0, 1.1f),
    };
    public static readonly PieceKind Cauldron = new("cauldron", "Cauldron", Footprint: new(1.4f, 1.4f))
    {
        Approach = new(0, 0, 1.3f),
    };
    public static readonly PieceKind DunkTank = new("dunk tank", "Dunk Tank", PieceUse.Seat, new(2.2f, 2.2f))
    {
        Seat = SeatKind.Standing,
        Approach = new(0, 0, 1.8f),
    };

    /// <summary>A lit spot where one player stands, facing +z.</summary>
    public static readonly PieceKind Podium = new("game podium", "Podium", PieceUse.Seat, new(0.9f, 0.9f))
    {
        Seat = SeatKind.Standing,
        Approach = new(0, 0, 0.8f),
    };

    public static string TemplateOf(PieceKind kind) => Prefix + kind.Name;

    /// <summary>
    /// The cameras that the memory games' sets carry, which the game cuts between. The wide ones stand back far enough
    /// to take the set and its television in whole between the house's bars at the top and foot of the screen; the
    /// close ones run the piece out of the picture on purpose.
    /// </summary>
    public static readonly IReadOnlyDictionary<PieceKind, SetShot[]> Shots = new Dictionary<PieceKind, SetShot[]>
    {
        [Bomb] =
        [
            new("Front", new(0, 2.15f, 5.9f), new(0, 1.55f, -1.2f), 46),
            new("Left", new(-4.45f, 1.9f, 5.45f), new(0, 1.65f, -1.2f), 42),
            new("Above", new(1.2f, 3.4f, 2.2f), new(0, 0.34f, 0), 44, IsClose: true),
        ],
        [Bar] =
        [
            new("Front", new(0, 2.15f, 5.6f), new(0, 1.6f, -1.2f), 46),
            new("Right", new(4.7f, 2.05f, 5.4f), new(0, 1.65f, -1.2f), 42),
            // Close on the glasses, the television wholly above the shot rather than cut at its edge.
            new("Glasses", new(-1.2f, 1.7f, 1.9f), new(0, 0.9f, 0), 36, IsClose: true),
        ],
        [Cauldron] =
        [
            new("Front", new(0, 2.15f, 6.05f), new(0, 1.5f, -1.2f), 46),
            new("Low", new(-3.6f, 0.85f, 5.05f), new(0, 1.65f, -1.2f), 42),
            new("Above", new(2.03f, 4.28f, 2.32f), new(0, 0.14f, 0), 44, IsClose: true),
        ],
        // The row's television stands behind the gap after the first tank: every shot keeps its words whole at the
        // picture's left, the sitter to their right, clear of the pins down the picture's right half.
        [DunkTank] =
        [
            new("Front", new(0.8f, 2.2f, 4.2f), new(0, 2.1f, -1), 40),
            new("High", new(0.8f, 3.4f, 4.2f), new(0, 1.76f, -1), 40),
            new("Low", new(1.6f, 1, 5), new(0, 2.1f, -1), 40),
        ],
    };

    public static IEnumerable<PieceKind> All => [Pole, Singularity, Monitor, Bomb, Bar, Cauldron, DunkTank, Podium];

    /// <summary>A place on the lawn, measured from the set's middle.</summary>
    public static PlacedPiece Put(int id, PieceKind kind, float x, float z, float yaw = 0) =>
        new(id, kind, Middle + new Vector3(x, 0, z), yaw);
}
