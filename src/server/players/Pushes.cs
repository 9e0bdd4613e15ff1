namespace Halvenor.Server;

/// <summary>A push message on its way to the device whose token it names.</summary>
sealed class PushMessage : Row
{
    [Indexed]
    public required string Token { get; init; }
    public required string Text { get; init; }
    public DateTimeOffset SentAt { get; init; }
}

/// <summary>
/// What a player who is away from the house is told: a gift, a vote, an eviction. There is no push service behind
/// the local backend, so each message waits here until the device that registered the token collects it.
/// </summary>
sealed class Pushes(World world)
{
    const int MostWaiting = 20;
    public const int LongestToken = 1000;
    static readonly TimeSpan Life = TimeSpan.FromDays(3);

    Table<PushMessage> Rows => world.Db.Table<PushMessage>();

    public void Map(Service hr) =>
        // The token is the device's secret, so it is the only credential, as with a push service.
        hr.Unguarded.Post(
            "/push/collect",
            call => new { messages = Collect(call.Body.Text("pushToken", LongestToken)) }
        );

    /// <summary>
    /// A device speaks for the account signed in on it last. Another account that had registered the same device is
    /// sent nothing more there, and what was waiting for that account is dropped rather than shown to this one.
    /// </summary>
    public void Register(string playerId, string token)
    {
        var settings = world.Players.Settings;
        if (token != "")
            foreach (var other in settings.Where($"PushToken = {token} AND Id != {playerId}"))
            {
                settings.Change(other.Id, earlier => earlier.PushToken = "");
                Rows.Delete($"Token = {token}");
            }
        settings.Change(playerId, mine => mine.PushToken = token);
    }

    /// <summary>Nothing is sent to a bot, to a player without a device, or to one who is in their house to see it.</summary>
    public void Tell(string playerId, string text)
    {
        if (world.Players.Rows.Find(playerId) is not { IsBot: false })
            return;
        var token = world.Players.Settings.Find(playerId)?.PushToken ?? "";
        if (token == "" || world.Houses.StayOf(playerId) is { Online: true })
            return;
        Rows.Save(
            new()
            {
                Token = token,
                Text = text,
                SentAt = world.Now,
            }
        );
        var waiting = Rows.Where($"Token = {token}");
        foreach (var old in waiting.Take(waiting.Count - MostWaiting))
            Rows.Delete($"Id = {old.Id}");
    }

    /// <summary>Oldest first. Each message is handed over once, unless it grew too old to matter.</summary>
    List<string> Collect(string token)
    {
        var due = Rows.Where($"Token = {token} AND SentAt > {world.Now - Life}").ConvertAll(message => message.Text);
        Rows.Delete($"Token = {token}");
        return due;
    }
}
