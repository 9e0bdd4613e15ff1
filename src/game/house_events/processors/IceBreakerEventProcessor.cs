/*
 * Creates, updates and removes ice breakers. An "iceBreakerUpdate" finds its ice breaker and is
 * then routed by "updateType" through updateMethods, whose handlers raise callbacks on the ice
 * breaker itself.
 */
namespace API;

public static class IceBreakerEventProcessor
{
    public static readonly Dictionary<string, HouseEventHandler> methods = new()
    {
        ["createdIceBreaker"] = createdIceBreaker,
        ["iceBreakerUpdate"] = iceBreakerUpdate,
        ["removedIceBreaker"] = removedIceBreaker,
    };

    /// <summary>By "updateType".</summary>
    public static readonly Dictionary<string, Action<IceBreaker, Json>> updateMethods = new()
    {
        ["interactionReceived"] = interactionReceived,
        ["openGiftBox"] = (iceBreaker, e) => iceBreaker.onOpenGiftBox?.Invoke(e["data"]["giftBoxId"].Text),
        ["giveRewards"] = (iceBreaker, e) => iceBreaker.onGiveRewards?.Invoke(e),
    };

    static void createdIceBreaker(House house, Json e) => house.addIceBreaker(e["data"]["iceBreaker"]);

    static void iceBreakerUpdate(House house, Json e)
    {
        // An ice breaker that the house doesn't have, or an updateType without an entry, is passed
        // over.
        if (house.getIceBreaker(e["data"]["iceBreakerId"].Text) is { } iceBreaker)
            updateMethods.GetValueOrDefault(e["data"]["updateType"].Text)?.Invoke(iceBreaker, e);
    }

    static void removedIceBreaker(House house, Json e) => house.removeIceBreaker(e["data"]["iceBreakerId"].Text);

    static void interactionReceived(IceBreaker iceBreaker, Json e)
    {
        var remaining = e["data"]["interactionsRemaining"];
        // onUpdate is raised for a real change only. With 5 remaining, an event saying 4 stores 4
        // and raises it; a second 4, or an event without a count, goes straight to
        // onInteractionReceived.
        if (remaining.Text != "" && remaining.Int != iceBreaker.config.interactionsRemaining)
        {
            iceBreaker.config.interactionsRemaining = remaining.Int;
            iceBreaker.onUpdate?.Invoke();
        }
        iceBreaker.onInteractionReceived?.Invoke(e);
    }
}
