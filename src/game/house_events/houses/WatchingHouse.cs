namespace API.Data;

/// <summary>A house that the player watches as a spectator.</summary>
public sealed class WatchingHouse : House
{
    /// <summary>Null until <see cref="finishSetup"/>.</summary>
    public SpectatorInteractions? spectatorInteractions;

    public WatchingHouse(string id, string url, Client? client = null)
        : base(id, client)
    {
        socket = new(url, this);
        socket.onConnectedEvent += () => socket.Send("spectator", "watchHouse", new() { ["houseId"] = this.id });
    }

    public override void finishSetup()
    {
        spectatorInteractions = new(this, client.playerId);
        base.finishSetup();
    }
}
