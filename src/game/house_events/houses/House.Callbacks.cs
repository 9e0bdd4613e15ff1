/*
 * Declares the callbacks through which the house tells its listeners of changes, and handles the
 * answers about power objects. The add and remove callbacks are raised mostly by the table
 * methods, after the table has changed except where those methods say otherwise. They are plain
 * delegate fields, so listeners should use += and -=, since an assignment drops everyone else's.
 */
namespace API.Data;

public partial class House
{
    public Action? onLostConnection;
    public Action<House>? onReload;
    public Action? onCompleteHouseState;
    public Action<Housemate>? onAddHousemate;
    public Action<Room>? onAddRoom;
    public Action<Furniture>? onAddFurniture;
    /// <summary>
    /// Raised for each hiding place when a treasure hunt adds or withdraws its search interaction.
    /// </summary>
    public Action<Furniture>? onUpdatedFurniture;
    /// <summary>
    /// The removal callbacks pass the id, not the record, which has normally left its table by
    /// then.
    /// </summary>
    public Action<string>? onRemoveFurniture;
    public Action<Chore>? onAddChore;
    public Action<string>? onRemoveChore;
    public Action<Hotspot>? onAddHotspot;
    public Action<Hotspot>? onUpdatedHotspot;
    public Action<string>? onRemoveHotspot;
    public Action<Reveal>? onAddReveal;
    public Action<string>? onRemoveReveal;
    public Action<Game>? onAddGame;
    public Action<string>? onRemoveGame;
    public Action<Activity>? onAddActivity;
    public Action<string>? onRemoveActivity;
    public Action<SecretMission>? onAddSecretMission;
    public Action<string>? onRemoveSecretMission;
    public Action<IceBreaker>? onAddIceBreaker;
    public Action<string>? onRemoveIceBreaker;
    public Action<Animation>? onStartAnimation;
    public Action<Animation>? onFinishAnimation;
    public Action<Audio>? onStartAudio;
    public Action<DateTime>? onRevealStartingSoon;
    public Action<SpectatorChat>? onAddSpectatorChat;
    public Action<Activity>? onPublicVote;
    public Action<Json>? onSetUploadVoiceMessageFormData;
    public Action<Chat>? onChat;
    public Action<Reactions>? onSpectatorReactions;
    public Action<Json?>? onArcadeUpdate;
    public Action<Json>? onArcadeClearData;
    public Action<Json?>? onArcadeGetResultData;

    // These two wait for one answer and are then cleared.
    public Action<bool>? onCanUsePowerObjectDoOver;
    public Action<bool>? onCanUsePowerObjectImmunity;

    /// <summary>
    /// Routes the answer to the slot that matches its "powerObjectKey". With "doOver" and allowed
    /// false, the do-over callbacks get false and the immunity slot stays waiting. An answer with
    /// another key is ignored.
    /// </summary>
    public void canUsePowerObject(Json answer)
    {
        var allowed = answer["data"]["allowed"].Bool;
        switch (answer["data"]["powerObjectKey"].Text)
        {
            case "immunity":
                AnswerOnce(ref onCanUsePowerObjectImmunity, allowed);
                break;
            case "doOver":
                AnswerOnce(ref onCanUsePowerObjectDoOver, allowed);
                break;
        }
    }

    public void setUploadVoiceMessageFormData(Json formData) => onSetUploadVoiceMessageFormData?.Invoke(formData);

    // Cleared before the call, so that a callback may ask again.
    static void AnswerOnce(ref Action<bool>? slot, bool allowed)
    {
        // The slot comes by ref, so the field itself is emptied. The local copy still holds every
        // callback added up to now, and one answer serves them all.
        var waiting = slot;
        slot = null;
        waiting?.Invoke(allowed);
    }
}
