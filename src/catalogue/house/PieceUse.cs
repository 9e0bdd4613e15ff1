namespace Halvenor.Catalogue;

/// <summary>What a piece offers. The numbers are a furniture record's "interactionType".</summary>
public enum PieceUse
{
    None = 0,
    Seat = 2,
    Chore = 4,
    Bed = 8,
    Wardrobe = 10,

    /// <summary>Holds something that a housemate may take away in the hand.</summary>
    PickUp = 11,

    /// <summary>Has room for what a housemate carries.</summary>
    SetDown = 12,
    Radio = 13,
    IceBreaker = 15,
    Novelty = 16,
    LookCloser = 17,
    PowerObjects = 18,
    HouseRules = 19,
    PhotoBooth = 20,
}

/// <summary>How a body rests on a piece. The numbers are the client's seat types.</summary>
public enum SeatKind
{
    Chair = 0,
    Sunbed = 1,
    Bed = 2,
    Bath = 3,
    Bench = 5,
    DiaryChair = 7,
    Couch = 8,
    Armchair = 9,
    Pouffe = 10,
    Swing = 11,

    /// <summary>Upright at the seat's point, as for most chores.</summary>
    Standing = 12,
    Toilet = 19,
}

/// <summary>A furniture record's "specialType".</summary>
public enum SpecialPiece
{
    None = 0,
    RevealSeat = 1,
    Television = 3,
}
