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

    public static IEnumerable<PieceKind> All => [Pole, Singularity, Monitor, Bomb, Bar, Cauldron, DunkTank, Podium];

    /// <summary>A place on the lawn, measured from the set's middle.</summary>
    public static PlacedPiece Put(int id, PieceKind kind, float x, float z, float yaw = 0) =>
        new(id, kind, Middle + new Vector3(x, 0, z), yaw);
}
