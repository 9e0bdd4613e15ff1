/*
 * Keeps a map of time stamps in step with the server's copy. Stamp writes to the local map, then
 * uploads it if the server's map has already been merged in, and otherwise starts a download whose
 * answer is merged and sent back. The map is tied to a player id, so one account's stamps are
 * neither shown nor uploaded for another. Unread counts stay outside the map, in the device's own
 * store.
 */
using System.Globalization;

namespace Halvenor;

/// <summary>Preferences that follow the player between devices. The whole map is uploaded after every change.</summary>
public sealed partial class DataController : Component
{
    const string LastTokenGiftKey = "LastTokenGiftTime";
    const string WhispersReadKey = "PlayerIDReadPrivateMessagesAt";
    const string WhispersUnreadKey = "PlayerIDUnreadPrivateMessages";

    public static DataController instance = null!;

    public Dictionary<string, string> preferencesDictionary = [];

    string? preferencesOwner;
    /// <summary>
    /// True only once a download has been merged into the current map; forgetting the map resets
    /// it.
    /// </summary>
    bool holdsServerCopy;

    public void GetPreferences()
    {
        // Drops stamps not yet uploaded too, so what the download brings is taken as it stands.
        ForgetPreferences();
        DownloadAndMerge();
    }

    public void SetLastTokenTimeGift() => Stamp(LastTokenGiftKey);

    public DateTime GetLastTokenTimeGift() => ReadStamp(LastTokenGiftKey);

    public void SetReadPrivateMessageDateTime(string playerId) => Stamp(WhispersReadKey + playerId);

    public DateTime GetReadPrivateMessageDateTime(string playerId) => ReadStamp(WhispersReadKey + playerId);

    /// <summary>The count stays on this device. A count of 0 also marks the housemate's whispers as read now.</summary>
    public void SaveUnreadPrivateMessageCount(string playerId, int count)
    {
        if (count == 0)
            SetReadPrivateMessageDateTime(playerId);
        Stored.Values.SetInt(WhispersUnreadKey + playerId, count);
        Stored.Values.Save();
    }

    public int GetUnreadPrivateMessageCount(string playerId) => Stored.Values.GetInt(WhispersUnreadKey + playerId);

    protected override void OnCreate() => instance = this;

    void ForgetPreferences() =>
        (preferencesDictionary, preferencesOwner, holdsServerCopy) = ([], Client.instance.playerId, false);

    DateTime ReadStamp(string key)
    {
        // Another player's map, a missing key and unreadable text all end as 0 milliseconds, the
        // start of JavaScript time, which reads as "long ago".
        var text = preferencesOwner == Client.instance?.playerId ? preferencesDictionary.GetValueOrDefault(key) : null;
        return (
            long.TryParse(text, CultureInfo.InvariantCulture, out var milliseconds) ? milliseconds : 0
        ).ConvertJSLongToDateTime();
    }

    void Stamp(string key)
    {
        if (preferencesOwner != Client.instance.playerId)
            ForgetPreferences();
        // Server time, so that stamps from devices with differing clocks compare correctly.
        preferencesDictionary[key] = TrueTime
            .Instance.ServerUtcNow.ConvertToLongJS()
            .ToString(CultureInfo.InvariantCulture);
        // An upload replaces the server's whole map, so none goes out before that map has been seen.
        if (holdsServerCopy)
            Client.instance.HR.upload_preferences(preferencesDictionary);
        else
            DownloadAndMerge();
    }

    void DownloadAndMerge()
    {
        // The same map, not a copy: a stamp made while the download is under way is still merged
        // when the answer comes.
        var changes = preferencesDictionary;
        Client.instance.HR.download_preferences(merged =>
        {
            // Compares references, not contents. The map is a different object once another
            // download has been merged or the preferences were forgotten, and this answer must
            // then not overwrite it.
            var isOvertaken = preferencesDictionary != changes;
            if (isOvertaken)
                return;
            // Local stamps win over the server's for the same key, since they were made after the
            // map was last reset.
            foreach (var (key, value) in changes)
                merged[key] = value;
            (preferencesDictionary, holdsServerCopy) = (merged, true);
            if (changes.Count > 0)
                Client.instance.HR.upload_preferences(merged);
        });
    }
}
