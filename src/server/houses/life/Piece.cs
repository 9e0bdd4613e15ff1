using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>A piece of furniture in an open house.</summary>
/// <param name="State">What has changed about it since the house was furnished.</param>
sealed record Piece(PlacedPiece Place, string OriginalPrefab, PieceState State)
{
    public string Id { get; } = Place.Id.ToString(CultureInfo.InvariantCulture);
    public PieceKind Kind => Place.Kind;

    public object ToWire() =>
        new
        {
            Id,
            RoomId = Place.Room,
            State.OwnerId,
            Class = Kind.Title,
            Prefab = State.Prefab ?? OriginalPrefab,
            State.State,
            State.Hidden,
            InteractionType = (int)Kind.Use,
            SpecialType = (int)Kind.Special,
            Place.Position,
            Place.Rotation,
            State.Interactions,
            State.StorageItems,
            State.GameData,
        };
}

sealed class PieceState
{
    public string OwnerId { get; set; } = "";
    public string? Prefab { get; set; }
    public int State { get; set; }
    public JsonObject GameData { get; set; } = [];

    // These belong to something passing, whose feature sets them again if it resumes.
    [JsonIgnore]
    public bool Hidden { get; set; }

    [JsonIgnore]
    public List<string> Interactions { get; set; } = [];

    /// <summary>What housemates have left on it, the longest there first.</summary>
    [JsonIgnore]
    public List<string> StorageItems { get; set; } = [];
}
