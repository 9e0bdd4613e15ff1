using System.Text.Json.Nodes;
using static Halvenor.Catalogue.PieceKinds;

namespace Halvenor.Catalogue;

/// <summary>Where the furniture stands. Ids and places are the same in every house; only the templates differ.</summary>
public static class FurnitureLayout
{
    /// <summary>Ids from here to 9999 are free for competition sets and other passing pieces.</summary>
    public const int FirstFreeId = 1000;

    // Wall-hung pieces have their origin on the floor, at the face of their wall.
    const float BackWall = -6 + FloorPlan.WallThickness / 2;
    const float MiddleWall = 4 + FloorPlan.WallThickness / 2;
    const float GardenWall = 13 + FloorPlan.WallThickness / 2;

    public static IReadOnlyList<PlacedPiece> Pieces { get; } =
    [
        .. new[] { Bedroom(), Lounge(), Kitchen(), Bathroom(), Gym(), DiaryRoom(), Garden() }
            .SelectMany(room => room)
            .Select((piece, index) => piece with { Id = index + 1 }),
    ];

    /// <summary>Not among <see cref="Pieces"/>: it is dropped in for an ice breaker and taken away after.</summary>
    public static PlacedPiece GiftDrop { get; } = new(FirstFreeId - 1, GiftBox, new(-0.8f, 0, 16.4f), 0);

    public static IEnumerable<PlacedPiece> All(PieceKind kind) => Pieces.Where(piece => piece.Kind == kind);

    /// <summary>The layout that a client furnishes a house from when no server does.</summary>
    public static string ToJson(HouseTheme theme) =>
        new JsonObject { ["items"] = new JsonArray([.. Pieces.Select(piece => Entry(piece, theme))]) }.ToJsonString();

    static JsonObject Entry(PlacedPiece piece, HouseTheme theme) =>
        new()
        {
            ["id"] = piece.Id,
            ["prefab"] = piece.Kind.TemplateIn(theme),
            ["room"] = piece.Room,
            ["position"] = new JsonArray(piece.Position.X, piece.Position.Y, piece.Position.Z),
            ["rotation"] = new JsonArray(piece.Rotation.X, piece.Rotation.Y, piece.Rotation.Z, piece.Rotation.W),
            ["specialType"] = (int)piece.Kind.Special,
        };

    static PlacedPiece[] Bedroom() =>
        [
            .. Row(Bed, 4, x: -6.9f, z: 1, stepX: -2.7f),
            .. Row(Bed, 4, x: -7.6f, z: -2.6f, stepX: -2.7f),
            .. Row(PieceKinds.Wardrobe, 4, x: -9.4f, z: -5.52f, stepX: 1.2f),
            .. Row(PieceKinds.Wardrobe, 4, x: -12.6f, z: -5.52f, stepX: -1.2f),
            Put(Radio, -11, -5.58f),
            Put(SecurityCamera, -6.6f, BackWall),
        ];

    static PlacedPiece[] Lounge() =>
        [
            .. Row(Couch, 4, x: 6.4f, z: 6.7f, stepX: 1),
            .. Row(Couch, 4, x: 5.2f, z: 7.9f, stepZ: 1, yaw: 90),
            Put(Television, 11.88f, 11, yaw: -90),
            Put(MemoryWall, 7.7f, MiddleWall),
            Put(TaskScreen, 10.6f, MiddleWall),
            Put(PowerPodium, 11, 5),
            Put(QuizMachine, 3.4f, 4.56f),
            Put(Bookcase, 5, 4.37f),
            // Turned about, so that a close look, which stands off to the piece's left, stays in the lounge.
            Put(Showpiece, -0.2f, 6.6f, yaw: 180),
            Put(Armchair, 0.1f, 8.8f, yaw: 55),
            // By the front wall's west end, clear of the floor before the screen that a full house's booths take, and
            // of the booths' cameras' view of it.
            Put(Pouffe, 6, 12.1f, yaw: 150),
            Put(Pouffe, 7.5f, 12.15f, yaw: 120),
            Put(CrumbyRug, 2.5f, 7.8f),
            Put(SecurityCamera, 3.4f, MiddleWall),
        ];

    static PlacedPiece[] Kitchen() =>
        [
            Put(Sink, 0, -5.5f),
            Put(Cooker, 2.4f, -5.5f),
            Put(Worktop, -2.2f, -5.5f),
            Put(Fridge, -4.2f, -5.46f),
            Put(Island, 0, -2.5f),
            Put(DiningTable, -2.5f, 0.7f),
            .. Row(DinnerPlace, 2, x: -3, z: -0.125f, stepX: 1),
            Put(Chair, -1.1f, 0.7f, yaw: -90),
            Put(Chair, -2.5f, 1.55f, yaw: 180),
            Put(DustyFloor, 2.8f, 0),
            Put(HouseRules, 4.2f, -1.6f, yaw: -20),
            Put(Clock, -2.2f, BackWall),
            Put(SecurityCamera, 3.7f, BackWall),
        ];

    static PlacedPiece[] Bathroom() =>
        [
            Put(Shower, 6, -5.05f),
            Put(Washstand, 8.6f, -5.54f),
            Put(Toilet, 11, -5.42f),
            Put(Bath, 9.2f, -1.4f, yaw: -70),
            Put(RubberDuck, 11.1f, 0.2f, yaw: -30),
        ];

    static PlacedPiece[] Gym() =>
        [
            Put(ExerciseBike, -13.7f, 5.9f, yaw: 25),
            Put(WeightBench, -11.7f, 5.5f),
            Put(ArcadeMachine, -9.6f, 4.62f),
            Put(Jukebox, -8.1f, 4.52f),
            Put(DanceFloor, -9.4f, 8.5f),
            Put(PhotoBooth, -15.9f, 8),
            Put(Bench, -13.2f, 11.4f),
            Put(SecurityCamera, -10.6f, MiddleWall),
        ];

    static PlacedPiece[] DiaryRoom() => [Put(DiaryChair, -4, 6.2f)];

    static PlacedPiece[] Garden() =>
        [
            Put(TanningBed, -15.2f, 15.1f),
            .. Row(Sunbed, 2, x: -13.3f, z: 15.1f, stepX: 1.9f),
            Put(PoolKit, -7.4f, 16.2f),
            .. Row(Swing, 2, x: -5.2f, z: 14.1f, stepX: 2.2f),
            .. Row(Bench, 2, x: 6.2f, z: 13.7f, stepX: 1.2f),
            Put(SecurityCamera, 4.4f, GardenWall),
        ];

    static PlacedPiece Put(PieceKind kind, float x, float z, float yaw = 0) => new(0, kind, new(x, 0, z), yaw);

    static IEnumerable<PlacedPiece> Row(
        PieceKind kind,
        int count,
        float x,
        float z,
        float stepX = 0,
        float stepZ = 0,
        float yaw = 0
    ) => Enumerable.Range(0, count).Select(i => Put(kind, x + stepX * i, z + stepZ * i, yaw));
}
