/*
 * Holds the state of one chore and the terms that a piece's chore is offered on. A chore with no
 * Worker is on offer; Chores sets Worker, Speed, WillEndAt and Timer as somebody starts, hurries,
 * finishes or gives up.
 */
namespace Halvenor.Server;

/// <summary>A chore on offer, or being done.</summary>
sealed class Chore(string id, Piece piece, int seconds, int reward)
{
    public const string HaveNots = "haveNots";

    public string Id => id;
    public Piece Piece => piece;
    public int Seconds => seconds;
    public int Reward => reward;
    public required bool IsMandatory { get; init; }
    public required DateTimeOffset ExpiresAt { get; init; }

    public Resident? Worker { get; set; }
    public float Speed { get; set; } = 1;
    /// <summary>
    /// Means something only while there is a Worker; until then ToWire sends ExpiresAt in its
    /// place.
    /// </summary>
    public DateTimeOffset WillEndAt { get; set; }
    public HouseScript? Timer { get; set; }

    public bool IsFor(Resident resident) => !(IsMandatory && resident.Have);

    public object ToWire() =>
        new
        {
            Id,
            RoomId = piece.Place.Room,
            FurnitureId = piece.Id,
            HousemateId = Worker?.Id,
            Type = piece.Kind.Chore,
            ForHousemates = IsMandatory ? HaveNots : "all",
            Duration = seconds,
            Reward,
            EndTime = ExpiresAt,
            WillEndAt = Worker is null ? ExpiresAt : WillEndAt,
            Speed,
            PlayerSpecific = false,
            InProgress = Worker is not null,
        };
}

/// <param name="IsHousework">Only such a chore can be forced on the have-nots.</param>
sealed record ChoreTerms(int Seconds, int Reward, bool IsHousework)
{
    /// <summary>
    /// Chores not listed count as housework. So "cook" gives 30 seconds for 25, and an unlisted one
    /// 20 seconds for 15. Chores.Offer replaces the reward when the chore is mandatory.
    /// </summary>
    public static ChoreTerms Of(Piece piece) =>
        piece.Kind.Chore switch
        {
            "showering" or "eatDinner" or "sunbathing" => new(15, 5, IsHousework: false),
            "workout" or "dancing" => new(20, 10, IsHousework: false),
            "cook" or "makeDinner" or "poolskimming" => new(30, 25, IsHousework: true),
            _ => new(20, 15, IsHousework: true),
        };
}
