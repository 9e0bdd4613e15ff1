/*
 * Sends what a spectator may do: chat, list messages and react. WatchingHouse creates it in
 * finishSetup, and its private Send fixes the type to "spectator", so methods give only the
 * subtype.
 */
namespace API;

/// <summary>Sent by name.</summary>
public enum Reaction
{
    happy,
    angry,
    heart,
    thumbsUp,
    surprised,
}

/// <summary>What a spectator can do in a watched house.</summary>
public sealed class SpectatorInteractions(House house, string? playerId)
{
    public readonly House house = house;
    public readonly string? playerId = playerId;

    public void getRecentSpectatorChatMessages() => Send("recentSpectatorChatMessages", new());

    public void chat(string text) => Send("chat", new() { ["text"] = text });

    public void ListHouseChat(string? lastId = null) =>
        Send("listHouseChat", new() { ["lastId"] = Interactions.Cursor(lastId) });

    /// <summary>
    /// ToString gives the member's name, such as "thumbsUp", so renaming a member of Reaction
    /// changes the message.
    /// </summary>
    public void reactToHouse(Reaction reaction) => Send("reactToHouse", new() { ["reaction"] = reaction.ToString() });

    void Send(string subType, Json data) => house.socket?.Send("spectator", subType, data);
}
