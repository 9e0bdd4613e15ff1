/*
 * Gives the house a socket at construction and its Interactions once the scene is built.
 */
namespace API.Data;

/// <summary>The player's own house.</summary>
public sealed class LiveHouse : House
{
    public LiveHouse(string id, string url, Client? client = null)
        : base(id, client)
    {
        live = true;
        socket = new(url, this);
    }

    public override void finishSetup()
    {
        // Made before the base call sets isReady, so the commands exist before queued events
        // apply, and late enough to find the player's housemate.
        interactions = new(this, client.playerId);
        base.finishSetup();
    }
}
