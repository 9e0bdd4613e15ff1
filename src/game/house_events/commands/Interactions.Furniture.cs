/*
 * Sends the commands that act on one piece of furniture, from using or swapping it to keeping game
 * data on it. Each method puts the piece's id under "furnitureId" and goes through Send with the
 * type "house". No method looks the piece up or alters it here, so an unknown id is sent as it
 * stands.
 */
namespace API;

public sealed partial class Interactions
{
    public void interactWithFurniture(string furnitureId, int interactionType) =>
        Send(
            "house",
            "interactWithFurniture",
            new() { ["furnitureId"] = furnitureId, ["interactionType"] = interactionType }
        );

    public void assignFurniture(string furnitureId) =>
        Send("house", "assignFurniture", new() { ["furnitureId"] = furnitureId });

    public void swapFurniture(string furnitureId, string newPrefabId) =>
        Send("house", "swapFurniture", new() { ["furnitureId"] = furnitureId, ["newPrefabId"] = newPrefabId });

    public void setFurnitureState(string furnitureId, int newState) =>
        Send("house", "setFurnitureState", new() { ["furnitureId"] = furnitureId, ["newState"] = newState });

    /// <summary>
    /// Shares the "playAnimation" command with playAnimationOnHousemate: "targetType" tells the two
    /// apart, and the id travels under "furnitureId" instead of "housemateId".
    /// </summary>
    public void playAnimationOnFurniture(string furnitureId, string key) =>
        Send(
            "house",
            "playAnimation",
            new()
            {
                ["furnitureId"] = furnitureId,
                ["targetType"] = "furniture",
                ["animationKey"] = key,
            }
        );

    /// <summary>
    /// The key goes under "audioKey" here, not "animationKey" as for animations.
    /// </summary>
    public void playAudioOnFurniture(string furnitureId, string key) =>
        Send(
            "house",
            "playAudio",
            new()
            {
                ["furnitureId"] = furnitureId,
                ["targetType"] = "furniture",
                ["audioKey"] = key,
            }
        );

    public void addGameData(string furnitureId, Json data) =>
        Send("house", "addGameData", new() { ["furnitureId"] = furnitureId, ["data"] = data });

    public void clearGameData(string furnitureId) =>
        Send("house", "clearGameData", new() { ["furnitureId"] = furnitureId });

    /// <summary>
    /// The method name is singular but the command is "addGameResults"; the string is what the
    /// socket sends.
    /// </summary>
    public void addGameResult(string furnitureId, Json data) =>
        Send("house", "addGameResults", new() { ["furnitureId"] = furnitureId, ["data"] = data });
}
