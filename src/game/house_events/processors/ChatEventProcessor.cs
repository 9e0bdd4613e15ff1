/*
 * Files incoming chat in the house: public lines through addChat, whispers under the housemate at
 * the other end of the talk. Live events bring one message and list events a page, but both end in
 * the same calls, so a listed line is treated like a new one.
 */
namespace API;

/// <summary>Public lines, whispers, nudges and the history of each.</summary>
public static class ChatEventProcessor
{
    public static readonly Dictionary<string, HouseEventHandler> methods = new()
    {
        ["said"] = said,
        ["whispered"] = whispered,
        ["nudged"] = nudged,
        ["listHouseChat"] = listHouseChat,
        ["listPrivateChatWithPlayer"] = listPrivateChatWithPlayer,
        ["voiceMessageUploadUrl"] = voiceMessageUploadUrl,
    };

    static void said(House house, Json e) => house.addChat(e["data"]["message"]);

    static void whispered(House house, Json e) => FileWhisper(house, new(e["data"]["message"]));

    static void nudged(House house, Json e)
    {
        // The nudger's record both raises onNudge and is its argument.
        var nudger = house.HousemateNamed(e["data"]["byHousemateId"]);
        nudger.onNudge?.Invoke(nudger);
    }

    static void listHouseChat(House house, Json e)
    {
        // Pages are added oldest first, whatever order they arrive in; lines with equal times keep
        // their page order, as OrderBy is stable.
        foreach (var line in Chat.ParsePage(e["data"]).OrderBy(line => line.createdAt))
            house.addChat(line);
    }

    static void listPrivateChatWithPlayer(House house, Json e)
    {
        foreach (var whisper in PrivateChat.ParsePage(e["data"]).OrderBy(whisper => whisper.createdAt))
            FileWhisper(house, whisper);
    }

    static void voiceMessageUploadUrl(House house, Json e) =>
        house.setUploadVoiceMessageFormData(e["data"]["formData"]);

    /// <summary>A conversation is kept under the housemate whom the local player talks with.</summary>
    static void FileWhisper(House house, PrivateChat whisper) =>
        house.HousemateNamed(whisper.getOtherHousemateId(house.client.playerId)).addPrivateChat(whisper);
}
