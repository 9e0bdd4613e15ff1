/*
 * Reads and writes the player's lasting values under the names from DataController. Nearly all
 * setters go through the two Save overloads, which write to disk at once; the reward times only
 * wait in the store for a later save. A flag is kept either as the text "1" or "0" or as the
 * number 1, so each getter has to match its setter's form. SetHouseId does more than store: it
 * also resets the eviction flag, refreshes the house's events and tells listeners.
 */
using System.Globalization;
using static Halvenor.DataController;

namespace Halvenor;

// The values that survive a restart.
public sealed partial class DataManager
{
    const string On = "1";
    const string Off = "0";

    static ValueStore Values => Stored.Values;

    public void SetPlayerID(string? id) => Save(playerIdKey, id);

    public string GetPlayerID() => Values.GetString(playerIdKey);

    public void SetHouseId(string? houseId)
    {
        // An eviction belongs to the house that it was from.
        if (!string.IsNullOrEmpty(houseId) && houseId != GetHouseId())
            SetEvicted(false);
        // Saved before the refresh and the callback, so that code run by them already reads the
        // new id.
        Save(houseIdKey, houseId);
        if (SettingsManager.instance.OrNull()?.hasHouseAssigned() == true)
            HouseManager.instance.OrNull()?.ListCurrentEventsForMyHouse();
        // Raised on every call, even when the id hasn't changed.
        onHouseIDChange?.Invoke(houseId);
    }

    public string GetHouseId() => Values.GetString(houseIdKey);

    public void SetCash(int cash) => Save(cashKey, cash);

    public int GetCash() => Values.GetInt(cashKey);

    public void SetTokens(int tokens) => Save(tokensKey, tokens);

    public int GetTokens() => Values.GetInt(tokensKey);

    public void SetTier(int tier) => Save(tiersKey, tier);

    public int GetTier() => Values.GetInt(tiersKey);

    public void SetMusicState(bool on) => Save(musicKey, FlagText(on));

    /// <summary>
    /// Falls back to On, so music plays until the player turns it off. GetReviewed has no such
    /// fallback and starts as false.
    /// </summary>
    public bool GetMusicState() => Values.GetString(musicKey, On) == On;

    public void SetSFXState(bool on) => Save(sfxKey, FlagText(on));

    public bool GetSFXState() => Values.GetString(sfxKey, On) == On;

    public void SetReviewed(bool reviewed) => Save(reviewedKey, FlagText(reviewed));

    public bool GetReviewed() => Values.GetString(reviewedKey) == On;

    public void SetLastReviewDeferred(DateTime date) => Save(reviewDeferredKey, DateText(date));

    /// <summary>
    /// DateTime.MinValue when nothing readable is saved, so a check of the time passed since then
    /// sees a very long one.
    /// </summary>
    public DateTime GetLastReviewDeferred() => SavedDate(reviewDeferredKey);

    public void SetLastDailyQuizTime(DateTime? date) => SetRewardTime(dailyQuizTimeKey, date);

    public DateTime GetLastDailyQuizTime() => SavedDate(dailyQuizTimeKey);

    public void SetLastRewardedAudioTime(DateTime? date) => SetRewardTime(dailyAudioRadioAdTimeKey, date);

    public DateTime GetLastRewardedAudioTime() => SavedDate(dailyAudioRadioAdTimeKey);

    public void SetLastRewardedSurveyTime(DateTime? date) => SetRewardTime(rewardedSurveyTimeKey, date);

    public DateTime GetLastRewardedSurveyTime() => SavedDate(rewardedSurveyTimeKey);

    public void SetEventSeen(string eventId) => Save(eventSeenKey + eventId, 1);

    public bool GetEventSeen(string eventId) => IsMarked(eventSeenKey + eventId);

    /// <summary>The stage show that presents a new house's contestants has played for the house.</summary>
    public void SetEntranceSeen(string houseId) => Save(entranceSeenKey + houseId, 1);

    public bool GetEntranceSeen(string houseId) => IsMarked(entranceSeenKey + houseId);

    public void SetClipSeen(string clipId) => Save(catchUpClipSeenKey + clipId, 1);

    public bool GetClipSeen(string clipId) => IsMarked(catchUpClipSeenKey + clipId);

    public void SetLogSeen(string id) => Save(catchUpLogSeenKey + id, 1);

    public bool GetLogSeen(string id) => IsMarked(catchUpLogSeenKey + id);

    /// <summary>
    /// Keeps who was voted for, and a second vote under the same id replaces the first.
    /// DidIVoteInPublicVote is derived from this text, so an empty nominee id would count as no
    /// vote.
    /// </summary>
    public void setPublicVoteVoted(string voteId, string nomineeId) => Save(publicVoteVotedKey + voteId, nomineeId);

    public bool DidIVoteInPublicVote(string voteId) => getPublicVote_PlayerId_ThatIVotedFor(voteId) != "";

    public string getPublicVote_PlayerId_ThatIVotedFor(string voteId) => Values.GetString(publicVoteVotedKey + voteId);

    /// <summary>
    /// Saved across restarts, unlike the hashes that SetStoreHash keeps in memory.
    /// </summary>
    public void SetOwnedFurniture(string? hash) => Save("OwnedFurniture", hash);

    public string GetOwnedFurniture() => Values.GetString("OwnedFurniture");

    public void SetOwnedClothes(string? hash) => Save("OwnedClothes", hash);

    public string GetOwnedClothes() => Values.GetString("OwnedClothes");

    public void SetOwnedEmotes(string? hash) => Save("OwnedEmotes", hash);

    public string GetOwnedEmotes() => Values.GetString("OwnedEmotes");

    public void SetTempPlayerName(string? name) => Save(tempPlayerName, name);

    /// <summary>
    /// The null fallback lets HasTemporaryAccount answer false when no name was ever stored.
    /// </summary>
    public string? GetTempPlayerName() => Values.GetString(tempPlayerName, null);

    /// <summary>
    /// Goes through the secret calls instead of Save, so it can be read back only with
    /// GetTempPassword.
    /// </summary>
    public void SetTempPassword(string? password) => Stored.OnDevice.SetSecret(tempPassword, password);

    public string? GetTempPassword() => Stored.OnDevice.GetSecret(tempPassword);

    /// <summary>The player has not yet chosen a name of their own.</summary>
    public bool HasTemporaryAccount() =>
        GetTempPlayerName()?.StartsWith(Client.TemporaryPrefix, StringComparison.Ordinal) == true;

    public void SetTutorialCompleted() => Save(tutorialCompletedKey, 1);

    public bool GetTutorialCompleted() => IsMarked(tutorialCompletedKey);

    public void SetIsPlayerAGuest(bool isGuest)
    {
        // A guest has no player id, so the stored one is blanked; set an id after this call, not
        // before. Passing false leaves the id alone.
        if (isGuest)
            SetPlayerID("");
        Save(playerIsGuest, isGuest ? 1 : 0);
    }

    public bool GetIsPlayerAGuest() => IsMarked(playerIsGuest);

    public void SetDeviceID(string? id) => Save(guestIdKey, id);

    public string GetDeviceID() => Values.GetString(guestIdKey);

    /// <summary>
    /// Runs on pausing and on resuming alike, and writes out reward times that are still waiting.
    /// </summary>
    protected override void OnPause(bool paused) => Values.Save();

    protected override void OnQuit() => Values.Save();

    static string FlagText(bool on) => on ? On : Off;

    // Written the same way whatever the machine's language, so that a change of language reads them still. Older
    // saves were written in the language of their day, which is tried second.
    static string DateText(DateTime date) => date.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>
    /// RoundtripKind keeps the date's kind, so a UTC time comes back as UTC. Null, empty or
    /// unreadable text fails both attempts and gives null.
    /// </summary>
    static DateTime? ParseDate(string? text) =>
        DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date)
        || DateTime.TryParse(text, out date)
            ? date
            : null;

    static DateTime SavedDate(string key) => ParseDate(Values.GetString(key)) ?? DateTime.MinValue;

    /// <summary>
    /// Only exactly 1 counts, so a stored 0 and a missing key both read as false.
    /// </summary>
    static bool IsMarked(string key) => Values.GetInt(key) == 1;

    // These reach the disk with the next save, at the latest on quitting.
    static void SetRewardTime(string key, DateTime? date)
    {
        // Null keeps the time already held; it doesn't clear it.
        if (date is { } time)
            Values.SetString(key, DateText(time));
    }

    static void Save(string key, string? text)
    {
        Values.SetString(key, text);
        Values.Save();
    }

    /// <summary>
    /// Chosen for whole numbers such as the 1 of a seen mark, to be read with GetInt. Texts from
    /// FlagText take the overload above and need GetString.
    /// </summary>
    static void Save(string key, int number)
    {
        Values.SetInt(key, number);
        Values.Save();
    }
}
