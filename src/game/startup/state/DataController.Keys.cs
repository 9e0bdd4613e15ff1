/*
 * Names the values that DataManager and DataController keep. DataManager imports them with a
 * static using and applies some to the saved store and others only to its in-memory map, so a name
 * here doesn't mean that the value survives a restart. Names used in the same store or map must
 * differ from each other, or one value would overwrite another.
 */
namespace Halvenor;

// The names that local values are stored under. Installations hold these texts, so they never change.
public sealed partial class DataController
{
    public const string tempPlayerName = "tempPlayerName";
    /// <summary>
    /// Used with the secret calls of Stored.OnDevice, unlike tempPlayerName, which goes through the
    /// ordinary store.
    /// </summary>
    public const string tempPassword = "tempPassword";
    public const string playerNameKey = "playerName";
    /// <summary>
    /// The text finds the saved value, not the constant's name, and here the two differ: the
    /// constant may be renamed, the text may not.
    /// </summary>
    public const string playerIdKey = "playerId2";
    /// <summary>
    /// Holds the device id. Whether the player is a guest is the separate number under
    /// playerIsGuest.
    /// </summary>
    public const string guestIdKey = "guestIdKey";
    public const string playerIsGuest = "playerIsGuest";
    /// <summary>
    /// Also passed to SaveDCS as a name when the avatar's recipe is made.
    /// </summary>
    public const string characterStringKey = "characterStringKey";
    public const string raceStringKey = "raceStringKey";
    public const string tokensKey = "tokensKey";
    /// <summary>
    /// Held in memory only, as are the notification switches, the entry time and the house name.
    /// </summary>
    public const string evictedKey = "evictedKey";
    public const string musicKey = "musicKey";
    public const string sfxKey = "SFXKey";
    public const string NotificationsMessageKey = "NotificationsMessageKey";
    public const string NotificationsDirectMessageseKey = "NotificationsDirectMessageseKey";
    public const string NotificationsNotificationsComeOnlineKey = "NotificationsNotificationsComeOnlineKey";
    public const string cashKey = "cashKey";
    public const string tiersKey = "tiersKey";
    public const string houseIdKey = "houseIdKey";
    public const string entryTimeKey = "entryTimeKey";
    public const string dailyQuizTimeKey = "dailyQuizTimeKey";
    public const string dailyAudioRadioAdTimeKey = "dailyAudioRadioAdTimeKey";
    public const string rewardedSurveyTimeKey = "rewardedSurveyTimeKey";
    public const string houseNameKey = "houseNameKey";
    public const string emoteStringKey = "emoteStringKey";
    public const string emoteEditStringKey = "emoteEditStringKey";
    public const string reviewDeferredKey = "reviewDeferredKey";
    /// <summary>
    /// Holds the text "1" or "0", while tutorialCompletedKey holds a number, so the two need
    /// different readers.
    /// </summary>
    public const string reviewedKey = "reviewedKey";
    public const string tutorialCompletedKey = "tutorialCompletedKey";

    // Each of these is followed directly by an id.
    public const string publicVoteVotedKey = "publicVoteVotedKey";
    /// <summary>
    /// This and the three below hold the number 1 once seen, whereas publicVoteVotedKey holds the
    /// nominee's id as text. Event "42" is stored under "eventSeenKey42".
    /// </summary>
    public const string eventSeenKey = "eventSeenKey";
    public const string entranceSeenKey = "entranceSeenKey";
    public const string catchUpClipSeenKey = "catchUpClipSeenKey";
    public const string catchUpLogSeenKey = "catchUpLogSeenKey";

    // The first-run panel's answers.
    public const string playerGenderKey = "playerGender";
    public const string playerProfileKeyMovies = "playerProfileKeyMovies";
    public const string playerProfileKeyBands = "playerProfileKeyBands";
    public const string playerProfileKeyBooks = "playerProfileKeyBooks";
    public const string playerProfileKeyBelief = "playerProfileKeyBelief";
    public const string playerProfileKeyPolitics = "playerProfileKeyPolitics";
    public const string playerProfileKeyBest = "playerProfileKeyBest";
    public const string playerProfileKeyWorst = "playerProfileKeyWorst";
    public const string playerProfileKeyPicture = "playerProfileKeyPicture";
}
