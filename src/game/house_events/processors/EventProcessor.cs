using System.Collections.Frozen;

namespace API;

/// <summary>Applies one whole event, envelope included, to a house.</summary>
public delegate void HouseEventHandler(House house, Json houseEvent);

/// <summary>Routes each incoming event of one house to the handler of its subType.</summary>
public sealed class EventProcessor(House house)
{
    const string NotSubscribed = "need to subscribe to the house";

    static readonly FrozenDictionary<string, HouseEventHandler> Handlers = new[]
    {
        HouseEventProcessor.methods,
        HousemateEventProcessor.methods,
        ChoreEventProcessor.methods,
        HotspotEventProcessor.methods,
        RevealEventProcessor.methods,
        ActivityEventProcessor.methods,
        IceBreakerEventProcessor.methods,
        GameEventProcessor.methods,
        FurnitureEventProcessor.methods,
        ChatEventProcessor.methods,
        AnimationEventProcessor.methods,
        AudioEventProcessor.methods,
        SpectatorEventProcessor.methods,
    }
        .SelectMany(table => table)
        .ToDictionary()
        .ToFrozenDictionary();

    /// <summary>Every subType that has a handler. Any other, such as "reacted", changes nothing here.</summary>
    public static IEnumerable<string> subTypes => Handlers.Keys.Concat(HouseEventProcessor.preHouseMethods.Keys);

    /// <summary>A handler's failure passes to the caller.</summary>
    public void process(Json houseEvent)
    {
        var subType = houseEvent["subType"].Text;
        if (houseEvent["status"].Text == "error")
            ProcessError(houseEvent);
        else if (subType == "inProgress")
            processInProgressEvents(houseEvent);
        else if (Handlers.TryGetValue(subType, out var handler))
            handler(house, houseEvent);
    }

    /// <summary>Applies the event if it is one that can't wait for the scene, and tells whether it was.</summary>
    public bool preHouseProcess(Json houseEvent)
    {
        if (!HouseEventProcessor.preHouseMethods.TryGetValue(houseEvent["subType"].Text, out var handler))
            return false;
        handler(house, houseEvent);
        return true;
    }

    public void processInProgressEvents(Json batch)
    {
        foreach (var houseEvent in batch["data"]["events"])
            process(houseEvent);
    }

    // Any other refusal, such as of "playAudio", needs nothing undone: commands change nothing locally.
    void ProcessError(Json error)
    {
        if (error.ToString().Contains(NotSubscribed))
            HouseEventProcessor.ForceReconnect(house);
        else
            ShowRefusedLine(error["subType"].Text, error["data"]["message"].Text);
    }

    /// <summary>
    /// A line that the house wouldn't take, such as one sent too fast, is answered in the chat it was for. The answer
    /// always has the same id, so that a later refusal takes the earlier one's place rather than repeating it.
    /// </summary>
    void ShowRefusedLine(string subType, string reason)
    {
        if (reason == "")
            return;
        // A whisper from the chat is answered there, and given back to the player to send again.
        if (subType == "whisper" && ChatViewController.WhisperRefused(reason))
            return;
        var line = new Json
        {
            ["id"] = RefusalId,
            ["text"] = reason,
            ["createdAt"] = Json.From(TrueTime.Instance.ServerUtcNow),
        };
        if (SaidInTheHouse.Contains(subType))
        {
            line["admin"] = true;
            house.addChat(line);
        }
        else if (subType == "chat")
        {
            line["playerName"] = "Halvenor";
            house.addSpectatorChat(line);
        }
    }

    const string RefusalId = "refused";

    // Whatever a housemate says to the others: a line, a whisper, a nudge or a voice message.
    static readonly FrozenSet<string> SaidInTheHouse = FrozenSet.ToFrozenSet([
        "say",
        "whisper",
        "nudge",
        "sendVoiceMessage",
    ]);
}
