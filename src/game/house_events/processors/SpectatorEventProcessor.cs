/*
 * Feeds spectator chat events into the house: methods pairs an event name with its handler, and
 * the handler passes one line or a whole batch to addSpectatorChat.
 */
namespace API;

/// <summary>The spectators' own chat.</summary>
public static class SpectatorEventProcessor
{
    public static readonly Dictionary<string, HouseEventHandler> methods = new()
    {
        ["newChatMessage"] = newChatMessage,
        ["recentSpectatorChatMessages"] = recentSpectatorChatMessages,
    };

    static void newChatMessage(House house, Json e) => house.addSpectatorChat(e["data"]["message"]);

    static void recentSpectatorChatMessages(House house, Json e)
    {
        var lines = e["data"]["messages"].ToList(line => new SpectatorChat(line));
        // Adds the oldest line first, so a batch stamped 10:02, 10:01 goes in as 10:01, 10:02;
        // lines with equal times keep their received order.
        foreach (var line in lines.OrderBy(line => line.createdAt))
            house.addSpectatorChat(line);
    }
}
