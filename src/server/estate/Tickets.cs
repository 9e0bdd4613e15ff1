namespace Halvenor.Server;

/// <param name="PlayerId">Null for a guest, who can only watch.</param>
/// <param name="Watcher">Who holds it: the player, or the guest's installation. Its sockets count as one watcher.</param>
sealed record Ticket(string HouseId, string? PlayerId, bool IsSpectator, string Watcher);

/// <summary>The directory service. A house's socket carries no token, so its address holds a ticket instead.</summary>
sealed class Tickets(World world)
{
    public const string SocketRoute = "/houses/{ticket}";

    const string Housemate = "housemate-ticket";
    const string Spectator = "spectator-ticket";
    static readonly TimeSpan Life = TimeSpan.FromMinutes(10);

    public Ticket? Redeem(string secret) =>
        (world.Grants.Check(Housemate, secret) ?? world.Grants.Check(Spectator, secret)) is { } grant
            ? new(
                grant.Subject!,
                grant.PlayerId,
                grant.Purpose == Spectator,
                grant.PlayerId ?? grant.Holder ?? grant.Id
            )
            : null;

    public void Map(Service directory)
    {
        directory.Get(
            "/houses/mine",
            call => Server(Housemate, call.Me, world.Houses.StayOf(call.Me)?.HouseId ?? throw Refusal.NotFound("house"))
        );
        directory.Get(
            "/houses/spectator/{id}",
            call => Server(Spectator, call.PlayerId, world.Houses.Rows.Get(call["id"]).Id, call.Caller)
        );
    }

    object Server(string purpose, string? playerId, string houseId, string? holder = null)
    {
        string ticket = world.Grants.Issue(purpose, Life, playerId, houseId, holder);
        return new
        {
            server = new
            {
                id = houseId,
                url = $"ws://{world.Address.Authority}/houses/{ticket}",
                apiUrl = $"{world.Address}game",
            },
        };
    }
}
