/*
 * Hands the "animation" record of a start or finish event to the house's onStartAnimation or
 * onFinishAnimation listeners; EventProcessor merges this table with the others and picks the
 * handler by subType, and nothing is stored on the way.
 */
namespace API;

/// <summary>The record names its target, so the subTypes differ in name only.</summary>
public static class AnimationEventProcessor
{
    public static readonly Dictionary<string, HouseEventHandler> methods = new()
    {
        ["startAnimation"] = startAnimation,
        ["startAnimationOnHousemate"] = startAnimation,
        ["startAnimationOnFurniture"] = startAnimation,
        ["finishAnimationOnHousemate"] = finishAnimation,
        ["finishAnimationOnFurniture"] = finishAnimation,
    };

    static void startAnimation(House house, Json e) => house.onStartAnimation?.Invoke(new(e["data"]["animation"]));

    static void finishAnimation(House house, Json e) => house.onFinishAnimation?.Invoke(new(e["data"]["animation"]));
}
