using System.Numerics;
using System.Text.Json.Serialization;
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>A housemate as the house knows them. This is also their record on the wire, and what is saved of them.</summary>
sealed class Resident
{
    public required string Id { get; init; }
    public string Name { get; set; } = "";
    public string Gender { get; set; } = "";
    public string Character { get; set; } = "";
    public string TempCharacter { get; set; } = "";
    public string Emotes { get; set; } = "";
    public Dictionary<string, string> Images { get; set; } = [];
    public int Tier { get; set; }

    public string RoomId { get; set; } = RoomNames.Lounge;
    public Vector3 Position { get; set; } = FloorPlan.Spawn;
    public string? FurnitureId { get; set; }
    public string? ChoreId { get; set; }
    public string? HotspotId { get; set; }
    public bool BlockedMotion { get; set; }
    public bool InHouse { get; set; }
    public bool IsOnline { get; set; }
    public DateTimeOffset ChatReadAt { get; set; } = DateTimeOffset.UnixEpoch;

    public bool Have { get; set; } = true;
    public bool HeadOfHouse { get; set; }
    public bool Nominated { get; set; }
    public bool PowerOfVeto { get; set; }
    public bool Evicted { get; set; }
    public bool Won { get; set; }

    [JsonIgnore]
    public bool IsBot { get; set; }

    [JsonIgnore]
    public bool IsPresent => InHouse && !Evicted;

    /// <summary>Neither the show nor a chore holds them.</summary>
    [JsonIgnore]
    public bool IsFree => IsPresent && !BlockedMotion && ChoreId is null;

    /// <summary>Copies what the player's account says of them, and tells whether any of it was new.</summary>
    public bool TakeDetailsFrom(Player player)
    {
        // A bot changes clothes in the house only, as for a swim, and its account never does: what it wears is the house's.
        var character = player.IsBot && Character != "" ? Character : player.Character ?? "";
        var details = (player.Name, player.Gender ?? "", character, player.Emotes ?? "", player.Tier);
        var isNew = details != (Name, Gender, Character, Emotes, Tier) || player.Images.Except(Images).Any();
        (Name, Gender, Character, Emotes, Tier) = details;
        (Images, IsBot) = (player.Images, player.IsBot);
        return isNew;
    }
}
