/*
 * Holds the player's name, avatar, emotes, house name and switches in one in-memory map of texts,
 * keyed by DataController's names. Getters read it through Recall, which gives null for a missing
 * key, and then apply their own default. Flags and dates are turned to text by the same helpers
 * that the saved values use. Logout and ClearTempData reach beyond the map and clear saved values
 * too.
 */
using static Halvenor.DataController;

namespace Halvenor;

/// <summary>The signed-in player's small values. Those in this file last only for the run.</summary>
public sealed partial class DataManager : Component
{
    public const string FemaleRace = "HumanFemaleDCS";
    public const string MaleRace = "HumanMaleDCS";

    static readonly string DefaultEmotes = new Json
    {
        ["Emotes"] = new()
        {
            ["Dance"] = "emote_dance_hiphop1",
            ["Taunt"] = "emote_taunt_loser",
            ["Walk"] = "emote_walk_relaxed",
            ["Talk"] = "emote_talk_normal",
            ["Laugh"] = "emote_laugh_normal",
            ["Flirt"] = "emote_flirt_blowkiss",
            ["Victory"] = "emote_victory_punch_air",
            ["Idle"] = "emote_idle_bored",
        },
    }.ToString();

    public static DataManager instance = null!;

    /// <summary>A JSON object from country codes to display texts.</summary>
    public string? flagData;

    /// <summary>Raised with the character string and the race.</summary>
    public Action<string, string>? OnCharacterStringChanged;
    /// <summary>
    /// Raised by SetHouseId. The argument may be null or empty, as both occur while logging out.
    /// </summary>
    public Action<string?>? onHouseIDChange;

    Dictionary<string, string?> tempMemory = [];

    public Sprite? playerProfilePict { get; private set; }

    public static bool IsFemale(string? raceOrGender) =>
        raceOrGender?.Contains("female", StringComparison.OrdinalIgnoreCase) == true;

    public void SetPlayerName(string? name) => tempMemory[playerNameKey] = name;

    public string? GetPlayerName() => Recall(playerNameKey);

    public void SetCharacterString(string character, string race, bool withCallback)
    {
        // The character alone decides whether anything changed: with an equal one, the race is not
        // stored and no event is raised.
        if (Recall(characterStringKey) == character)
            return;
        tempMemory[characterStringKey] = character;
        // Stored before the event, so that a listener calling GetRaceString gets the new race.
        SetGender(race);
        if (withCallback)
            OnCharacterStringChanged?.Invoke(character, race);
    }

    public void SetCharacterString(string character) => SetCharacterString(character, GetRaceString(), true);

    public string GetCharacterString() => Recall(characterStringKey) ?? "";

    public void SetGender(string race) => tempMemory[raceStringKey] = race;

    public string GetRaceString() => Recall(raceStringKey) ?? "";

    /// <summary>
    /// "??" stands until a race is known; after that, any race without "female" in it counts as
    /// "Male".
    /// </summary>
    public string GetGenderString() =>
        GetRaceString() == "" ? "??"
        : IsFemale(GetRaceString()) ? "Female"
        : "Male";

    public string GetEmotestringDefault() => DefaultEmotes;

    /// <summary>
    /// Null or empty text selects the default set, so the stored value is never blank.
    /// </summary>
    public void SetEmoteString(string? json) =>
        tempMemory[emoteStringKey] = string.IsNullOrEmpty(json) ? DefaultEmotes : json;

    public string GetEmotestring() => Recall(emoteStringKey) ?? DefaultEmotes;

    /// <summary>
    /// Null discards the edit, and GetEmoteEditstring then falls back to the player's own set.
    /// </summary>
    public void SetEmoteEditString(string? json) => tempMemory[emoteEditStringKey] = json;

    /// <summary>Until it is edited this is the player's own set, so that sending it back changes nothing.</summary>
    public string GetEmoteEditstring() => Recall(emoteEditStringKey) ?? GetEmotestring();

    public void SetHouseName(string? name) => tempMemory[houseNameKey] = name;

    public string? GetHouseName() => Recall(houseNameKey);

    /// <summary>An entry time means that there is a house, so the player is reloaded while none is known.</summary>
    public void SetEntryTime(DateTime? date)
    {
        // A null date is ignored and the earlier entry time stays.
        if (date is not { } entryTime)
            return;
        if (GetHouseId() == "")
            SettingsManager.instance.LoadPlayer();
        tempMemory[entryTimeKey] = DateText(entryTime);
    }

    public DateTime? GetEntryTime() => ParseDate(Recall(entryTimeKey));

    public void SetNotificationsMessagesOn(bool on) => tempMemory[NotificationsMessageKey] = FlagText(on);

    /// <summary>
    /// Compared with Off, so a switch that was never set counts as on. GetEvicted compares with On,
    /// so there the unset state is false.
    /// </summary>
    public bool GetNotificationsMessagesOn() => Recall(NotificationsMessageKey) != Off;

    public void SetNotificationsDirectMessageOn(bool on) => tempMemory[NotificationsDirectMessageseKey] = FlagText(on);

    public bool GetNotificationsDirectMessagesOn() => Recall(NotificationsDirectMessageseKey) != Off;

    public void SetNotificationsComeOnlineOn(bool on) =>
        tempMemory[NotificationsNotificationsComeOnlineKey] = FlagText(on);

    public bool GetNotificationsComeOnlineOn() => Recall(NotificationsNotificationsComeOnlineKey) != Off;

    public void SetEvicted(bool evicted) => tempMemory[evictedKey] = FlagText(evicted);

    public bool GetEvicted() => Recall(evictedKey) == On;

    /// <summary>
    /// Shares the map with the values above, so a key equal to one of their names would overwrite
    /// that value.
    /// </summary>
    public void SetStoreHash(string key, string? hash) => tempMemory[key] = hash;

    /// <summary>
    /// A key that was never set gives an empty string, but a hash stored as null comes back as
    /// null.
    /// </summary>
    public string? GetStoreHash(string key) => tempMemory.GetValueOrDefault(key, "");

    /// <summary>
    /// Flag data that doesn't parse gives an empty string instead of an error.
    /// </summary>
    public string getflagData(string flagId) => Json.TryParse(flagData, out var flags) ? flags[flagId].Text : "";

    public void setProfilePictTexture(Texture? texture)
    {
        // Null keeps the picture already shown.
        if (texture is not null)
            playerProfilePict = new(texture);
    }

    public void ClearTempData()
    {
        // The map is emptied first, so that listeners called by SetHouseId no longer find the old
        // values. The two ids cleared after it are saved ones, and the change reaches the disk.
        tempMemory = [];
        SetPlayerID(null);
        SetHouseId(null);
    }

    /// <summary>Forgets everything on this device but its id.</summary>
    public void ClearAllSavedData() => Stored.OnDevice.ClearExcept("deviceId");

    public void Logout()
    {
        // Goes first so that listeners learn of the empty avatar; once the map is gone there is no
        // old character to compare with. House listeners are called twice here, with an empty id
        // and then with null from ClearTempData.
        SetCharacterString("", "", true);
        SetHouseId("");
        ClearTempData();
        ClearAllSavedData();
        // Clears the temporary sign-in explicitly, after which HasTemporaryAccount is false.
        SetTempPassword(null);
        SetTempPlayerName(null);
        SetPlayerName(null);
    }

    protected override void OnCreate() => instance = this;

    /// <summary>
    /// A missing key and a key holding null look the same to callers.
    /// </summary>
    string? Recall(string key) => tempMemory.GetValueOrDefault(key);
}
