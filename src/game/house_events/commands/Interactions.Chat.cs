/*
 * Sends the player's chat commands. Each method packs its arguments into a JSON object and hands
 * it to Send under the type "chat"; nothing is returned. The two listing methods pass an optional
 * id through Cursor, which the spectator commands share.
 */
namespace API;

public sealed partial class Interactions
{
    public void say(string message) => Send("chat", "say", new() { ["text"] = message });

    public void whisper(string message, string targetHousemateId) =>
        Send("chat", "whisper", new() { ["text"] = message, ["targetHousemateId"] = targetHousemateId });

    public void nudge(string targetHousemateId) =>
        Send("chat", "nudge", new() { ["targetHousemateId"] = targetHousemateId });

    public void getVoiceMessageUploadUrl() => Send("chat", "getVoiceMessageUploadUrl", new());

    public void sendVoiceMessage(string url, int audioDuration) =>
        Send("chat", "sendVoiceMessage", new() { ["url"] = url, ["audioDuration"] = audioDuration });

    /// <summary>
    /// ListChat() sends Json.Absent as "lastId", while ListChat("c7") sends "c7" itself.
    /// </summary>
    public void ListChat(string? lastId = null) => Send("chat", "listHouseChat", new() { ["lastId"] = Cursor(lastId) });

    /// <summary>
    /// Takes the same cursor as ListChat, but names the other housemate whose conversation is
    /// wanted.
    /// </summary>
    public void ListPrivateChat(string housemateId, string? lastId = null) =>
        Send("chat", "listPrivateChatWithPlayer", new() { ["housemateId"] = housemateId, ["lastId"] = Cursor(lastId) });

    public void markChatAsRead() => Send("chat", "markAsRead", new());

    /// <summary>The first page is asked for without a cursor.</summary>
    internal static Json Cursor(string? lastId) => lastId is null ? Json.Absent : lastId;
}
