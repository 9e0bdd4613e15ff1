/*
 * Fixes what each sort of furniture is, apart from where it stands and which theme models it. The
 * two helpers at the end build the seats and chores, the rest call the record's constructor, and a
 * "with" block then overrides what differs. FurnitureLayout puts these kinds at positions, where
 * PlacedPiece turns Approach and GameMark by the yaw to get points in the house. The first
 * constructor argument is joined to a theme's bundle to name the prefab, so changing it means
 * changing the asset in every theme.
 */
namespace Halvenor.Catalogue;

// csharpier-ignore
public static class PieceKinds
{
    /// <summary>
    /// Static fields are set in the order they are written, so these two offsets must stay above
    /// the kinds that use them, or those would get a zero vector and stand their user at the
    /// piece's origin.
    /// </summary>
    static readonly Vector3 FromBehind = new(0, 0, -0.85f);
    static readonly Vector3 FromTheSide = new(0.95f, 0, 0);

    /// <summary>
    /// With no Approach given, the user stands half the depth plus 0.5 m ahead of the origin: 2.3 /
    /// 2 + 0.5 = 1.65 m here.
    /// </summary>
    public static readonly PieceKind Bed = new("bed", "Bed", PieceUse.Bed, new(1.4f, 2.3f)) { Seat = SeatKind.Bed };
    public static readonly PieceKind Wardrobe = new("wardrobe", "Wardrobe", PieceUse.Wardrobe, new(1.1f, 0.66f));

    public static readonly PieceKind Couch = Seat("couch", "Sofa", SeatKind.Couch, 1, 0.95f) with
    {
        Special = SpecialPiece.RevealSeat,
    };
    public static readonly PieceKind Armchair = Seat("armchair", "Armchair", SeatKind.Armchair, 1.05f, 0.95f);
    public static readonly PieceKind Pouffe = Seat("pouffe", "Pouffe", SeatKind.Pouffe, 0.7f, 0.7f);
    /// <summary>
    /// Chairs face the dining table, so their front is taken. The one at z 1.55 with yaw 180 is
    /// left at z 2.4, while the usual 0.775 m ahead would be z 0.775, within the table's 0.15 to
    /// 1.25.
    /// </summary>
    public static readonly PieceKind Chair = Seat("chair", "Chair", SeatKind.Chair, 0.55f, 0.55f) with
    {
        Approach = FromBehind,
    };
    public static readonly PieceKind Bench = Seat("bench", "Bench", SeatKind.Bench, 1.2f, 0.6f);
    public static readonly PieceKind Swing = Seat("swing chair", "Swing Chair", SeatKind.Swing, 1.2f, 1.2f);
    /// <summary>
    /// The side offset is half the 0.8 m width plus 0.55 m, against 1.5 m ahead if the 2 m length
    /// decided it.
    /// </summary>
    public static readonly PieceKind Sunbed = Seat("sunbed", "Sunbed", SeatKind.Sunbed, 0.8f, 2) with
    {
        Approach = FromTheSide,
    };

    // The diary room's games stand their player a little nearer than one who gets up from the chair, so that hands
    // brought out ahead stay inside what its cameras frame.
    public static readonly PieceKind DiaryChair = Seat(
        "diary chair",
        "Diary Chair",
        SeatKind.DiaryChair,
        1.8f,
        1.3f
    ) with
    {
        GameMark = new(0, 0, 1.05f),
    };
    public static readonly PieceKind Bath = Seat("bath", "Bath", SeatKind.Bath, 1.1f, 2.1f) with
    {
        Approach = new(1.1f, 0, 0),
    };
    public static readonly PieceKind Toilet = Seat("toilet", "Toilet", SeatKind.Toilet, 0.6f, 0.9f);

    public static readonly PieceKind Sink = Chore("sink", "Sink", "dishes", 1.6f, 0.75f);
    public static readonly PieceKind Cooker = Chore("cooker", "Cooker", "cook", 1.2f, 0.75f);
    public static readonly PieceKind Worktop = Chore("worktop", "Worktop", "makeDinner", 1.6f, 0.75f);
    /// <summary>
    /// Replaces the standing pose that the helper gives, since this chore is done sitting down at
    /// the table.
    /// </summary>
    public static readonly PieceKind DinnerPlace = Chore("dinner place", "Dinner", "eatDinner", 0.55f, 0.55f) with
    {
        Seat = SeatKind.Chair,
        Approach = FromBehind,
    };
    /// <summary>
    /// No size is passed, so the footprint is zero: it can be walked over, and its user stands 0.5
    /// m from its origin.
    /// </summary>
    public static readonly PieceKind DustyFloor = Chore("dusty floor", "Dusty Floor", "sweeping");
    public static readonly PieceKind CrumbyRug = Chore("rug", "Rug", "hoover");
    public static readonly PieceKind Bookcase = Chore("bookcase", "Bookcase", "dusting", 1.3f, 0.45f);
    public static readonly PieceKind Washstand = Chore("washstand", "Washstand", "clean", 2, 0.65f);
    public static readonly PieceKind Shower = Chore("shower", "Shower", "showering", 1.6f, 1.6f);
    /// <summary>
    /// Shares its chore type with the weight bench, so the type alone does not tell which piece is
    /// in use.
    /// </summary>
    public static readonly PieceKind ExerciseBike = Chore("exercise bike", "Exercise Bike", "workout", 0.7f, 1.4f);
    public static readonly PieceKind WeightBench = Chore("weight bench", "Weight Bench", "workout", 1.6f, 1.5f);
    public static readonly PieceKind DanceFloor = Chore("dance floor", "Dance Floor", "dancing");
    /// <summary>
    /// Stands its user behind, away from the water: placed at z 16.2, that is z 15.8, with the
    /// pool's edge at z 17.
    /// </summary>
    public static readonly PieceKind PoolKit = Chore("pool kit", "Pool Kit", "poolskimming") with
    {
        Approach = new(0, 0, -0.4f),
    };
    public static readonly PieceKind TanningBed = Chore("tanning bed", "Sun Lounger", "sunbathing", 0.8f, 2) with
    {
        Seat = SeatKind.Sunbed,
        Approach = FromTheSide,
    };

    /// <summary>Its origin is 2 m to the side of its screen's middle, which is where the reveal view expects it.</summary>
    public static readonly PieceKind Television = new("BIG TV", "Television")
    {
        Special = SpecialPiece.Television,
        Approach = new(-2, 0, 1.5f),
    };
    public static readonly PieceKind Island = new("kitchen island", "Kitchen Island", Footprint: new(3.2f, 1.1f));
    /// <summary>
    /// Shifted 0.8 m sideways because a chair stands at the middle of this side; the usual point,
    /// 1.05 m ahead, would fall inside that chair's footprint.
    /// </summary>
    public static readonly PieceKind DiningTable = new(
        "dining table",
        "Dining Table",
        PieceUse.SetDown,
        new(2.2f, 1.1f)
    )
    {
        Approach = new(-0.8f, 0, 1.1f),
        ItemSlots = 3,
    };
    /// <summary>
    /// PickUp goes together with Stock, which names what is taken.
    /// </summary>
    public static readonly PieceKind Fridge = new("fridge", "Fridge", PieceUse.PickUp, new(1, 0.8f))
    {
        Stock = "Snack",
    };
    public static readonly PieceKind Radio = new("radio", "Radio", PieceUse.Radio, new(1.4f, 0.55f));
    /// <summary>
    /// Has no use, so its interactionType is written as 0, but its footprint still blocks the floor
    /// and sets its standing point.
    /// </summary>
    public static readonly PieceKind Jukebox = new("jukebox", "Jukebox", Footprint: new(1.1f, 0.7f));
    public static readonly PieceKind QuizMachine = new("quiz machine", "Quiz Machine", Footprint: new(1, 0.8f));
    public static readonly PieceKind ArcadeMachine = new(
        "arcade machine",
        "Arcade Machine",
        Footprint: new(0.95f, 0.9f)
    );
    public static readonly PieceKind PowerPodium = new(
        "power podium",
        "Power Podium",
        PieceUse.PowerObjects,
        new(0.9f, 0.9f)
    );
    public static readonly PieceKind PhotoBooth = new(
        "photo booth",
        "Photo Booth",
        PieceUse.PhotoBooth,
        new(1.7f, 1.3f)
    );
    public static readonly PieceKind HouseRules = new(
        "house rules",
        "House Rules",
        PieceUse.HouseRules,
        new(0.9f, 0.6f)
    );
    public static readonly PieceKind Showpiece = new("showpiece", "Showpiece", PieceUse.LookCloser, new(0.8f, 0.8f));
    public static readonly PieceKind RubberDuck = new("rubber duck", "Rubber Duck", PieceUse.Novelty, new(0.7f, 0.7f));
    public static readonly PieceKind GiftBox = new("gift box", "Gift Box", PieceUse.IceBreaker)
    {
        Approach = new(0, 0, 1.1f),
    };
    public static readonly PieceKind MemoryWall = new("memory wall", "Memory Wall") { Approach = new(0, 0, 1) };
    /// <summary>
    /// A zero footprint would leave only 0.5 m, which at this screen's place in the lounge is
    /// inside the power podium. At 1.7 m the user is at z 5.82, past the podium's front at 5.45.
    /// </summary>
    public static readonly PieceKind TaskScreen = new("task screen", "Task Screen") { Approach = new(0, 0, 1.7f) };
    /// <summary>
    /// Hangs above the worktop's place, so 1.5 m is needed to clear the worktop's depth.
    /// </summary>
    public static readonly PieceKind Clock = new("clock", "Clock") { Approach = new(0, 0, 1.5f) };
    public static readonly PieceKind SecurityCamera = new("security camera", "Camera") { Approach = new(0, 0, 1.5f) };

    /// <summary>
    /// Approach is worked out from the depth during construction. A later "with" that changes
    /// Footprint keeps the old Approach, so pass the right size here.
    /// </summary>
    static PieceKind Seat(string name, string title, SeatKind seat, float width, float depth) =>
        new(name, title, PieceUse.Seat, new(width, depth)) { Seat = seat };

    /// <summary>
    /// Chores are done upright unless a "with" block names another seat. Leaving out the size makes
    /// a piece that blocks nothing.
    /// </summary>
    static PieceKind Chore(string name, string title, string chore, float width = 0, float depth = 0) =>
        new(name, title, PieceUse.Chore, new(width, depth)) { Seat = SeatKind.Standing, Chore = chore };
}
