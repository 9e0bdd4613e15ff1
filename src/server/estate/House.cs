namespace Halvenor.Server;

enum HouseStatus
{
    Live,
    Finished,
}

/// <summary>A house as the listings know it. What goes on inside belongs to its loop.</summary>
sealed class House : Row
{
    public const int Places = 8;

    public required string Name { get; init; }
    public string Summary { get; init; } = "";
    public int Tier { get; init; }
    public HouseStatus Status { get; set; }

    /// <summary>Whether an applicant may still take a bot's place. The season ends that when it starts.</summary>
    public bool IsRecruiting { get; set; }

    /// <summary>A founding house whose first day has yet to be filmed.</summary>
    public bool AwaitsArchive { get; set; }

    /// <summary>The cycle that is being played, from 1.</summary>
    public int Day { get; set; } = 1;
    public int HousematesOnline { get; set; }
    public int SpectatorsOnline { get; set; }

    /// <summary>How many entries its log has, which ranks the most dramatic houses.</summary>
    public int Drama { get; set; }
    public Dictionary<string, string> Images { get; init; } = [];
    public DateTimeOffset CreatedAt { get; init; }
    public DateTimeOffset UpdatedAt { get; set; }
}

enum Outcome
{
    Lost,
    Won,
}

/// <summary>One player's stay in one house, and their present standing there.</summary>
sealed class Member : Row
{
    [Indexed]
    public required string HouseId { get; init; }

    [Indexed]
    public required string PlayerId { get; init; }
    public bool IsBot { get; init; }
    public DateTimeOffset EnteredAt { get; init; }
    public DateTimeOffset? LeftAt { get; set; }

    /// <summary>Null while the player is still in the house.</summary>
    public Outcome? Outcome { get; set; }

    /// <summary>Seeded as having made their entrance already.</summary>
    public bool StartsInside { get; set; }

    /// <summary>Has come through the door at least once.</summary>
    public bool Entered { get; set; }
    public bool Online { get; set; }
    public bool HeadOfHouse { get; set; }
    public bool Have { get; set; } = true;
    public bool Nominated { get; set; }

    public bool Evicted => Outcome == Server.Outcome.Lost;
    public bool Won => Outcome == Server.Outcome.Won;

    public static string IdOf(string houseId, string playerId) => Ids.Of(houseId, playerId);
}
