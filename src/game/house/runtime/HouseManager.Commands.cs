/*
 * Turns the player's actions into orders for the server. Most go through Commands, which is null
 * when there is no house or it takes no orders, and the call then does nothing. The methods change
 * no avatar themselves. ChangeRoom stays local and just tells the chat view, while
 * UploadHouseImage goes through the client, so neither depends on Commands.
 */
namespace Halvenor;

public sealed partial class HouseManager
{
    /// <summary>Entered only on the server's order.</summary>
    public const string DiaryRoom = "DiaryRoom";

    /// <summary>Only the player's own house takes commands, and only once its complete state has been applied.</summary>
    Interactions? Commands => currentHouse?.interactions;

    public void Enter() => currentHouse?.enter();

    public void MoveTo(Vector3 position, Vector3 destination, Vector3 rotation, string fromRoom, string toRoom)
    {
        // The server alone sends players to the diary room, so a request for it is dropped here.
        if (toRoom != DiaryRoom)
            Commands?.moveTo(destination, toRoom);
    }

    /// <summary>
    /// This and the next three differ only in the interaction type that Use sends along with the
    /// furniture's id.
    /// </summary>
    public void MoveToAndSitDown(Furniture furnitureData) => Use(furnitureData, FurnitureItem.InteractionType.Seat);

    public void MoveToAndLieDown(Furniture furnitureData) => Use(furnitureData, FurnitureItem.InteractionType.Bed);

    public void MoveToAndPickUp(Furniture furnitureData) => Use(furnitureData, FurnitureItem.InteractionType.PickUp);

    public void MoveToAndSetDown(Furniture furnitureData) => Use(furnitureData, FurnitureItem.InteractionType.SetDown);

    public void StartChore(string hotspotId) => Commands?.startChore(hotspotId);

    public void InteractWithHotspot(string hotspotId, int option) => Commands?.interactWithHotspot(hotspotId, option);

    public void AnswerGameQuestion(string gameID, string answer) => Commands?.answerGameQuestion(gameID, answer);

    public void AnswerGameQuestion(string gameID, string questionid, string answer) =>
        Commands?.answerGameQuestion(gameID, questionid, answer);

    public void AnswerActivityQuestion(string activityID, string answer) =>
        Commands?.answerActivityQuestion(activityID, answer);

    public void AnswerActivityQuestion(string activityID, string[] answers) =>
        Commands?.answerActivityQuestion(activityID, answers);

    public void PingHoldGame(string gameID) => Commands?.pingHoldGame(gameID);

    public void SwapFurniture(string furnitureID, string newName) => Commands?.swapFurniture(furnitureID, newName);

    public void PlayAnimationOnMe(string animKey)
    {
        // Without an avatar of the player's own there is no id to animate, and nothing is sent.
        if (PlayerController.mainPlayerId is { } me)
            Commands?.playAnimationOnHousemate(me, animKey);
    }

    public void PlayFurnitureAudio(FurnitureItem furniture, string audioKey) =>
        Commands?.playAudioOnFurniture(furniture.furnitureID, audioKey);

    public void InteractWithIceBreaker(string furnitureID, int index)
    {
        if (currentHouse is null)
            return;
        // The furniture may belong to several ice breakers; each one that lists it gets its own
        // command. The ids are matched against the values of furnitureIds, not its keys.
        foreach (var iceBreaker in currentHouse.iceBreakers.Values)
            if (iceBreaker.config.furnitureIds.ContainsValue(furnitureID))
                Commands?.interactWithIceBreakerFurniture(iceBreaker.id, furnitureID, index);
    }

    public void LogHouseEventToServer(string type, string info, string game) =>
        Commands?.recordCustomEvent(type, new() { ["info"] = info, ["game"] = game });

    public void ChangeRoom(string oldRoom, string newRoom)
    {
        // A travel time of zero makes the chat view treat the change as immediate.
        if (currentHouse is not null)
            ChatViewController.RoomChangedS(oldRoom, newRoom, 0);
    }

    public Chore? getChore(string? choreid) => currentHouse?.getChore(choreid);

    public void UploadHouseImage(byte[] imageBytes)
    {
        // Needs a current house for its id, but not one that accepts commands.
        if (currentHouse is not null)
            Client.instance.RE?.UploadHouseImage(currentHouse.id, imageBytes);
    }

    /// <summary>
    /// The interaction type travels as its number, so renumbering that enum would change what the
    /// server receives.
    /// </summary>
    void Use(Furniture furniture, FurnitureItem.InteractionType use) =>
        Commands?.interactWithFurniture(furniture.id, (int)use);
}
