/*
 * Holds the account details of the player, filled from JSON by the constructor and refreshed by
 * update. An update may carry just some of the fields, so many are guarded by HasValue and keep
 * their last value when absent. The others are assigned on each call, so whoever sends an update
 * must include them.
 */
namespace API.Data;

/// <summary>What only the player knows of their own account.</summary>
public sealed class PlayerSettings
{
    public string id = "";
    public int cash;
    public int tokens;
    public int whispers;
    public int tutorialCompleted;
    /// <summary>
    /// Null means that the last update gave no slot time.
    /// </summary>
    public DateTime? entrySlotTime;
    public DateTime? notificationsReadAt;
    public string? pushToken;
    public string? timezone;
    public bool questionnaireAnswered;
    public string? ownedFurnitureHash;
    public string? ownedClothingHash;
    public string? ownedEmotesHash;
    public string? interviewRequired;
    public bool privateChatNotifications;
    public bool publicChatNotifications;
    public bool comeOnlineNotifications;

    public PlayerSettings(Json data) => update(data);

    public void update(Json data)
    {
        id = data["id"].Text;
        cash = data["cash"].Int;
        // With tokens at 12, an update that has cash 50 but no tokens sets cash to 50 and leaves
        // tokens at 12.
        if (data["tokens"].HasValue)
            tokens = data["tokens"].Int;
        if (data["whispers"].HasValue)
            whispers = data["whispers"].Int;
        if (data["tutorialCompleted"].HasValue)
            tutorialCompleted = data["tutorialCompleted"].Int;
        if (data["notificationsReadAt"].HasValue)
            notificationsReadAt = data["notificationsReadAt"].Date;
        if (data["pushToken"].HasValue)
            pushToken = data["pushToken"].TextOrNull;
        if (data["timezone"].HasValue)
            timezone = data["timezone"].TextOrNull;
        questionnaireAnswered = data["questionnaireAnswered"].Bool;
        if (data["ownedFurnitureHash"].HasValue)
            ownedFurnitureHash = data["ownedFurnitureHash"].TextOrNull;
        if (data["ownedClothingHash"].HasValue)
            ownedClothingHash = data["ownedClothingHash"].TextOrNull;
        if (data["ownedEmotesHash"].HasValue)
            ownedEmotesHash = data["ownedEmotesHash"].TextOrNull;
        if (data["interviewRequired"].HasValue)
            interviewRequired = data["interviewRequired"].TextOrNull;
        // The three notification switches have no guard, so each update sets them anew from the
        // data.
        privateChatNotifications = data["privateChatNotifications"].Bool;
        publicChatNotifications = data["publicChatNotifications"].Bool;
        comeOnlineNotifications = data["comeOnlineNotifications"].Bool;
        // Unlike the guarded fields above, this one is cleared when the data has no value, so a
        // slot that is gone from the data doesn't linger here.
        entrySlotTime = data["entrySlotTime"].HasValue ? data["entrySlotTime"].Date : null;
    }
}
