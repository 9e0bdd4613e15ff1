namespace Halvenor.Server;

/// <summary>A picture that a player has posted, as their gallery lists it. Its two sizes are image ids.</summary>
sealed class ChatImage : Row
{
    [Indexed]
    public required string PlayerId { get; init; }
    public required string Small { get; init; }
    public required string Large { get; init; }
    public string Caption { get; init; } = "";
    public DateTimeOffset CreatedAt { get; init; }
}
