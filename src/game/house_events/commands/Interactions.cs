/*
 * Holds the house and player that all the commands work for, along with the movement, hotspot,
 * chore, emote and animation commands. LiveHouse creates it in finishSetup. Every command ends in
 * Send, which passes a type, a subtype and a JSON payload to the house's socket.
 */
namespace API;

/// <summary>
/// What the player can do in their own house. A command changes nothing here and awaits no reply: whatever comes of it
/// arrives as an ordinary event.
/// </summary>
public sealed partial class Interactions(House house, string? playerId)
{
    public readonly House house = house;
    public readonly string? playerId = playerId;
    /// <summary>
    /// Looked up once, at construction, so the housemates must be in the house's table by then.
    /// Null when the player has no id or isn't among them.
    /// </summary>
    public readonly Housemate? housemate = house.getHousemate(playerId);

    public void moveTo(Vector3 newPosition, string? newRoomId)
    {
        var data = new Json();
        // Without a housemate there is no known starting point, so "from" and "fromRoomId" are
        // left out and only the destination is sent.
        if (housemate is not null)
        {
            data["from"] = Json.ArrayOf(housemate.position);
            data["fromRoomId"] = housemate.roomId;
        }
        data["toRoomId"] = newRoomId;
        data["to"] = Json.ArrayOf(newPosition);
        Send("house", "moveTo", data);
    }

    public void interactWithHotspot(string hotspotId, int optionIndex)
    {
        // Only a hotspot that is known here and refuses the option stops the command. One missing
        // from the table is still sent, which leaves the decision to the receiver.
        if (house.hotspots.TryGetValue(hotspotId, out var hotspot) && !hotspot.IsOptionAvailable(optionIndex))
            return;
        Send("house", "interactWithHotspot", new() { ["hotspotId"] = hotspotId, ["optionIndex"] = optionIndex });
    }

    public void startChore(string choreId) => Send("house", "startChore", new() { ["choreId"] = choreId });

    public void startSpeedingUpChore(string choreId) =>
        Send("house", "startSpeedingUpChore", new() { ["choreId"] = choreId });

    public void stopSpeedingUpChore(string choreId) =>
        Send("house", "stopSpeedingUpChore", new() { ["choreId"] = choreId });

    public void cancelChore() => Send("house", "cancelChore", new());

    /// <summary>
    /// The parameter playerId hides the field of the same name: it is the housemate the emote is
    /// aimed at, not the sender.
    /// </summary>
    public void playEmote(string emote, string? key, string? playerId) =>
        Send("house", "playEmote", new() { ["emote"] = emote, ["targetHousemateId"] = playerId });

    /// <summary>
    /// The counterpart of playAnimationOnFurniture, with "targetType" set to "housemate".
    /// </summary>
    public void playAnimationOnHousemate(string housemateId, string key) =>
        Send(
            "house",
            "playAnimation",
            new()
            {
                ["housemateId"] = housemateId,
                ["targetType"] = "housemate",
                ["animationKey"] = key,
            }
        );

    public void playAudioOnHousemate(string housemateId, string key) =>
        Send(
            "house",
            "playAudio",
            new()
            {
                ["housemateId"] = housemateId,
                ["targetType"] = "housemate",
                ["audioKey"] = key,
            }
        );

    public void cancelMyAnimations() => Send("house", "cancelMyAnimations", new());

    public void tryOnClothes(string? character) => Send("house", "tryOnClothes", new() { ["character"] = character });

    public void recordCustomEvent(string type, Json data) =>
        Send("house", "recordEvent", new() { ["type"] = type, ["data"] = data });

    /// <summary>
    /// Without a socket the command is dropped silently, and the caller gets no sign of it.
    /// </summary>
    void Send(string type, string subType, Json data) => house.socket?.Send(type, subType, data);
}
