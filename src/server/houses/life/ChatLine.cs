namespace Halvenor.Server;

/// <summary>A public line or a whisper, as it is saved and as it goes on the wire.</summary>
sealed record ChatLine(string Id, string HousemateId, string RoomId, string Text, DateTimeOffset CreatedAt)
{
    /// <summary>"text", "whisper" or "voice".</summary>
    public string Type { get; init; } = "text";
    public string ToHousemateId { get; init; } = "";
    public string AudioId { get; init; } = "";
    public int AudioDuration { get; init; }

    /// <summary>The show said it, and no housemate.</summary>
    public bool Admin { get; init; }

    public bool IsBetween(Resident one, Resident other) =>
        (HousemateId, ToHousemateId) == (one.Id, other.Id) || (HousemateId, ToHousemateId) == (other.Id, one.Id);
}
