/*
 * Mirrors one contestant's state and carries the callbacks through which others hear of changes.
 * The update method takes in a full record without raising any callback; it leaves
 * characterChanged and tempCharacterChanged for its caller to act on. Whispers come in separately
 * through addPrivateChat, which does raise one. When the avatar is replaced, ClearListeners drops
 * the old avatar's handlers and keeps the rest.
 */
namespace API.Data;

/// <summary>One contestant of a house. The event processors change it and raise its callbacks.</summary>
public sealed class Housemate
{
    public string id = "";
    public string name = "";
    public string roomId = "";
    public string character = "";
    public string emotes = "";
    public string gender = "";
    /// <summary>
    /// Null while there is no temporary character.
    /// </summary>
    public string? tempCharacter;
    public string? hotspotId;
    public string? choreId;
    public string? furnitureId;
    public readonly Dictionary<string, string> images = [];
    public int tier;
    /// <summary>
    /// Both flags describe the last update only; the next one computes them again, so read them
    /// before it.
    /// </summary>
    public bool characterChanged;
    public bool tempCharacterChanged;
    public bool evicted;
    public bool blockedMotion;
    public bool isOnline;
    public bool inHouse;
    public bool headOfHouse;
    public bool have;
    public bool nominated;
    public bool powerOfVeto;
    /// <summary>
    /// Not part of the record that update reads, as with canEnterUntil and willBeEvicted: a refresh
    /// leaves these three as they are.
    /// </summary>
    public bool canEnter;
    public bool willBeEvicted;
    public bool won;
    public Vector3 position;

    /// <summary>A walk to <see cref="position"/> that set off before this client heard of it, and may be under way.</summary>
    public Move? walkUnderWay;
    public DateTime canEnterUntil;
    public DateTime chatReadAt;
    /// <summary>
    /// Keyed by chat id; update neither fills nor empties it.
    /// </summary>
    public readonly Dictionary<string, PrivateChat> privateChats = [];

    public Action<Housemate>? onUpdateVisuals;
    public Action? onIsOnline;
    public Action? onIsOffline;
    public Action? onReset;
    public Action<PrivateChat>? onPrivateChat;
    public Action<Move>? onMovedTo;
    public Action<DateTime, DateTime>? onEntryAllowed;
    public Action? onEnteredHouse;
    public Action<Move>? onMoveToAndSitDown;
    public Action<Move>? onMoveToAndLayDown;
    public Action<Move>? onMoveToAndLookAt;
    public Action<string, ChoreEnum, DateTime>? onStartChore;
    public Action<string>? onCancelChore;
    public Action? onBlockedMotion;
    public Action? onUnblockedMotion;
    public Action<int, string>? onNewTransaction;
    public Action<string>? onFinishChore;
    public Action<bool, bool>? onNominationUpdate;
    public Action<DateTime>? onDueToBeEvicted;
    public Action? onEvicted;
    public Action? onWin;
    public Action<bool>? onHeadOfHouseUpdate;
    public Action<Housemate>? onNudge;
    public Action<string, string?>? onStartEmote;
    public Action<string>? onFinishEmote;
    public Action? onPowerObjectUsed;

    /// <summary>
    /// False only until the first update, which makes that first read count as a change of
    /// character even if the texts happen to equal the field defaults.
    /// </summary>
    bool hasBeenRead;

    public Housemate(Json data) => update(data);

    public void update(Json data)
    {
        // Has to run before the fields below are overwritten, or old and new would always be
        // equal. A change of emotes alone also sets the flag.
        characterChanged = !hasBeenRead || character != data["character"].Text || emotes != data["emotes"].Text;
        // The first read has no special case here: the field starts as null, so the flag is set
        // only if the record names a temporary character.
        tempCharacterChanged = tempCharacter != data["tempCharacter"].TextOrNull;
        hasBeenRead = true;

        id = data["id"].Text;
        name = data["name"].Text;
        roomId = data["roomId"].Text;
        character = data["character"].Text;
        emotes = data["emotes"].Text;
        gender = data["gender"].Text;
        tempCharacter = data["tempCharacter"].TextOrNull;
        hotspotId = data["hotspotId"].TextOrNull;
        choreId = data["choreId"].TextOrNull;
        furnitureId = data["furnitureId"].TextOrNull;
        // Images are merged by name, so one that the new record leaves out stays in the map.
        data["images"].CopyTextsTo(images);
        tier = data["tier"].Int;
        evicted = data["evicted"].Bool;
        blockedMotion = data["blockedMotion"].Bool;
        isOnline = data["isOnline"].Bool;
        inHouse = data["inHouse"].Bool;
        headOfHouse = data["headOfHouse"].Bool;
        have = data["have"].Bool;
        nominated = data["nominated"].Bool;
        powerOfVeto = data["powerOfVeto"].Bool;
        won = data["won"].Bool;
        position = data["position"].Vector3;
        // A walk counts only while it ends where the record puts the housemate. If it leads to A
        // and the new position is B, it is dropped; with the position still A, it survives the
        // refresh.
        if (walkUnderWay?.toPosition != position)
            walkUnderWay = null;
        // The read mark only moves forward: with 10:05 stored, a record that says 10:00 changes
        // nothing, so whispers already read don't turn unread again.
        if (data["chatReadAt"].Date is var readAt && readAt > chatReadAt)
            chatReadAt = readAt;
    }

    /// <summary>
    /// Stores the whisper before raising the callback, so a listener already finds it in
    /// privateChats. A chat with a known id replaces the old one, and the callback is raised again.
    /// </summary>
    public void addPrivateChat(PrivateChat chat)
    {
        privateChats[chat.id] = chat;
        onPrivateChat?.Invoke(chat);
    }

    /// <summary>For when the avatar is replaced. Resets, whispers, nudges, emotes and power objects keep their listeners.</summary>
    public void ClearListeners()
    {
        // A callback that a new avatar attaches again belongs in this list; left out, it would
        // keep calling the old avatar as well.
        onUpdateVisuals = null;
        onIsOnline = null;
        onIsOffline = null;
        onMovedTo = null;
        onEntryAllowed = null;
        onEnteredHouse = null;
        onMoveToAndSitDown = null;
        onMoveToAndLayDown = null;
        onMoveToAndLookAt = null;
        onStartChore = null;
        onCancelChore = null;
        onBlockedMotion = null;
        onUnblockedMotion = null;
        onNewTransaction = null;
        onFinishChore = null;
        onNominationUpdate = null;
        onDueToBeEvicted = null;
        onEvicted = null;
        onWin = null;
        onHeadOfHouseUpdate = null;
    }
}
