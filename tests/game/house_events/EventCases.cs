/*
 * Lists what a house must do on receiving each event: a row holds the sub type and data, the names
 * of the callbacks raised, in order and parted by spaces, and an optional check of the model
 * afterwards. HouseModelTests builds a fresh SampleHouse for each row, joins its callbacks,
 * processes Event and compares the names exactly, so an extra callback fails a row as a missing
 * one does. It also draws rows at random and damages their events. The rows lean on the ids and
 * starting values in SampleHouse.State, and a housemate's callbacks carry the id in front, as in
 * bo.onReset.
 */
namespace Halvenor.Tests;

/// <summary>An event for the sample house, the callbacks that it raises in order, and what holds afterwards.</summary>
sealed record EventCase(string SubType, string Data, string Raises, Func<House, bool>? Leaves = null)
{
    /// <summary>
    /// Builds new Json at each read, so a caller may spoil or truncate what it gets without harming
    /// the row or the next reader. Data is written without its outer braces, which
    /// SampleHouse.Event adds: the isOnline row becomes a subType of isOnline and a data object
    /// whose housemateId is bo, while an empty Data gives an empty object. A sub type may stand in
    /// several rows, as startGame does for a known and for an unknown game; the unknown one must
    /// raise nothing.
    /// </summary>
    public Json Event => SampleHouse.Event(SubType, Data);

    // csharpier-ignore
    public static EventCase[] All { get; } =
    [
        new("inProgress", "events:[{subType:'isOnline', data:{housemateId:'bo'}}, {subType:'said', data:{}}]", "bo.onIsOnline onChat"),
        new("completeHouseState", "house:{id:'h001', evictedHousemates:[{id:'x'}], missions:[{id:'n'}]}", "onAddHousemate onAddSecretMission onCompleteHouseState", h => h.housemates.Count == 3),
        new("blockedMotion", "housemateIds:['bo','me']", "bo.onBlockedMotion me.onBlockedMotion", h => Bo(h).blockedMotion),
        new("unblockedMotion", "housemateIds:['bo']", "bo.onUnblockedMotion"),
        new("newHousemate", "housemate:{id:'x'}", "onAddHousemate", h => h.housemates["x"].characterChanged),
        new("spectatorReactions", "reactions:{heart:3}", "onSpectatorReactions"),
        new("alreadyEvicted", "", "", _ => SettingsManager.instance.GetEvicted()),
        new("canUsePowerObject", "powerObjectKey:'doOver', allowed:true", "onCanUsePowerObjectDoOver", h => h.onCanUsePowerObjectDoOver is null),

        new("isOnline", "housemateId:'bo'", "bo.onIsOnline", h => Bo(h).isOnline),
        new("isOffline", "housemateId:'bo'", "bo.onIsOffline"),
        new("resetHousemate", "housemateId:'bo'", "bo.onReset"),
        new("movedTo", "housemateId:'bo', position:[3,0,4]", "bo.onMovedTo", h => Bo(h) is { roomId: "Gym", furnitureId: null, position.Z: 4 }),
        new("moveToAndSitDown", "housemateId:'me', roomId:'Garden', furnitureId:'1'", "me.onMoveToAndSitDown", h => Me(h) is { roomId: "Garden", furnitureId: "1" }),
        new("moveToAndLookAt", "housemateId:'me', position:{x:5}", "me.onMoveToAndLookAt", h => Me(h).position.X == 5),
        new("satDown", "housemateId:'me', furnitureId:'1'", "me.onMoveToAndSitDown", h => Me(h) is { roomId: "Lounge", furnitureId: "1" }),
        new("layDown", "housemateId:'me', furnitureId:'1'", "me.onMoveToAndLayDown"),
        new("entryAllowed", "housemateId:'bo', endTime:5000", "bo.onEntryAllowed", h => Bo(h) is { canEnter: true, canEnterUntil.Second: 5 }),
        new("enteredHouse", "housemate:{id:'me', inHouse:true}", "me.onEnteredHouse", h => Me(h) is { inHouse: true, have: false }),
        new("updatedHousemate", "housemate:{id:'bo', emotes:'new'}", "bo.onUpdateVisuals", h => Bo(h).characterChanged),
        new("housemateUpdated", "housemate:{id:'bo'}", "bo.onUpdateVisuals", h => !Bo(h).characterChanged),
        new("newTransaction", "transaction:{housemateId:'bo', amount:5}", "bo.onNewTransaction"),
        new("startEmote", "housemateId:'bo', emote:'Dance'", "bo.onStartEmote"),
        new("finishEmote", "housemateId:'bo'", "bo.onFinishEmote"),
        new("usedPowerObject", "housemateId:'bo'", "bo.onPowerObjectUsed"),

        new("createdChore", "chore:{id:'d', forHousemates:'haveNots'}", "onAddChore", h => h.chores["d"].forType == "haveNots"),
        new("updatedChore", "chore:{id:'c', speed:1.5}", "onUpdate", h => h.chores["c"].speed == 1.5f),
        new("startChore", "chore:{id:'c', type:'cook', speed:2}, housemateId:'bo'", "onUpdate bo.onStartChore onUpdate", h => h.chores["c"].speed == 1 && Bo(h).choreId == "c"),
        new("canceledChore", "chore:{id:'c'}, housemateId:'bo'", "onUpdate bo.onCancelChore onUpdate", h => Bo(h).choreId is null),
        new("finishedChore", "choreId:'c', housemateId:'bo'", "bo.onFinishChore onRemoveChore", h => h.chores.Count == 0),
        new("choreExpired", "chore:{id:'c'}", "onRemoveChore", h => h.chores.Count == 0),
        new("createdHotspot", "hotspot:{id:'t', fullOptions:[{index:1}]}", "onAddHotspot", h => !h.hotspots["t"].IsOptionAvailable(1)),
        new("updatedHotspot", "hotspot:{id:'s', rewardType:'cash'}", "onUpdatedHotspot", h => h.hotspots["s"].rewardType == RewardType.cash),
        new("removedHotspot", "hotspotId:'s'", "onRemoveHotspot", h => h.hotspots.Count == 0),

        new("reveal", "reveal:{id:'r', winnerIds:['me'], winnerId:'bo'}", "onAddReveal", h => h.reveals["r"].winnerIds is ["me", "bo"]),
        new("nominatedHousemates", "haveNots:['me'], nominees:['bo']", "me.onNominationUpdate bo.onNominationUpdate", h => !Me(h).have && Bo(h) is { have: true, nominated: true }),
        new("dueToBeEvicted", "housemateIds:['bo']", "bo.onDueToBeEvicted", h => Bo(h).willBeEvicted),
        new("evicted", "housemateIds:['bo'], housemateId:'me'", "bo.onEvicted me.onEvicted", h => Me(h).evicted),
        new("newHeadOfHouse", "housemateId:'me'", "me.onHeadOfHouseUpdate bo.onHeadOfHouseUpdate", h => Me(h).headOfHouse && !Bo(h).headOfHouse),
        new("revealStartingSoon", "", "onRevealStartingSoon"),
        new("winner", "housemateIds:['bo']", "bo.onWin"),

        new("createdActivity", "activity:{id:'b', type:'publicVote'}", "onAddActivity"),
        new("startActivity", "activityId:'a', housemateIds:['stranger']", "onStartActivity"),
        new("activityUpdate", "activityId:'a', updateType:'answerReceived'", "onReceivedAnswer"),
        new("activityUpdate", "activityId:'a', updateType:'showMessages'", "onShowMessage"),
        new("activityUpdate", "activityId:'a', updateType:'askQuestion'", "onAskMultipleChoiceQuestion"),
        new("completedActivity", "activityId:'a'", "onCompletedActivity"),
        new("removedActivity", "activityId:'a'", "onRemoveActivity", h => h.activities.Count == 0),
        new("createdSecretMission", "mission:{id:'n', config:{title:'Shh'}}", "onAddSecretMission", h => h.secretMissions["n"].title == "Shh"),
        new("removedSecretMission", "missionId:'m'", "onRemoveSecretMission", h => h.secretMissions.Count == 0),
        new("createdIceBreaker", "iceBreaker:{id:'j', config:{furnitureIds:{giftBox:'1'}}}", "onAddIceBreaker", h => h.iceBreakers["j"].config.furnitureIds["giftBox"] == "1"),
        new("iceBreakerUpdate", "iceBreakerId:'i', updateType:'interactionReceived', interactionsRemaining:2", "onUpdate onInteractionReceived"),
        new("iceBreakerUpdate", "iceBreakerId:'i', updateType:'interactionReceived'", "onInteractionReceived"),
        new("iceBreakerUpdate", "iceBreakerId:'i', updateType:'openGiftBox'", "onOpenGiftBox"),
        new("iceBreakerUpdate", "iceBreakerId:'i', updateType:'giveRewards'", "onGiveRewards"),
        new("removedIceBreaker", "iceBreakerId:'i'", "onRemoveIceBreaker", h => h.iceBreakers.Count == 0),

        new("createGame", "game:{id:'k', config:{furnitureIds:{tv:'1', poleIds:['2','3']}}}", "onAddGame", h => h.games["k"].config.furnitureIds["tv"] is ["1"]),
        new("startGame", "gameId:'g'", "onStartGame"),
        new("startGame", "gameId:'gone'", ""),
        new("joinedGame", "gameId:'g', housemateId:'bo'", "onJoin onUpdate", h => Config(h).playingHousemateIds is ["bo"]),
        GameUpdate("countdown", "onCountdown"),
        GameUpdate("showSequence", "onShowSequence"),
        GameUpdate("waitingForInput", "onWaitingForInput"),
        GameUpdate("answerReceived", "onReceivedAnswer"),
        GameUpdate("correctChoice", "onCorrectChoice"),
        GameUpdate("scoreboard", ""),
        GameUpdate("showMessages", "onShowMessage"),
        GameUpdate("askQuestion", "onAskMultipleChoiceQuestion"),
        GameUpdate("moving", "onMoving"),
        GameUpdate("startHolding", "onCanStartHolding"),
        GameUpdate("stillHolding", "onStillHolding"),
        GameUpdate("pingReceived", ""),
        GameUpdate("playerFell", "onUpdate onPlayerFell", h => Config(h).remainingHousemateIds is ["me"]),
        GameUpdate("aboutToEnd", "onAboutToEnd"),
        GameUpdate("eliminationResults", "onEliminationResults", h => Config(h).remainingHousemateIds is ["bo"]),
        GameUpdate("foundItem", "onFoundItem", h => Config(h).foundByHousemate["bo"] is ["key"]),
        new("completedGame", "gameId:'g', exploded:true", "onExploded onCompletedGame"),
        new("removedGame", "gameId:'g'", "onUpdatedFurniture onRemoveGame", h => Piece(h).interactions is []),

        new("placedFurniture", "furniture:{id:'2', gameData:{results:[{housemateId:'bo'}]}}", "onAddFurniture", h => h.furnitures["2"].gameData!["results"] is { IsArray: true, Count: 1 }),
        new("removedFurniture", "furniture:{id:'1'}", "onRemoveFurniture", h => h.furnitures.Count == 0),
        new("swappedFurniture", "furniture:{id:'1', prefab:'royal bed'}", "onUpdatedFurniture", h => Piece(h).prefab == "royal bed"),
        new("updatedFurnitureState", "furniture:{id:'1', ownerId:'bo'}", "onUpdatedFurniture", h => Piece(h).ownerId == "bo"),
        new("hideFurnitures", "furnitureIds:['1']", "onUpdatedFurniture", h => Piece(h) is { hidden: true, interactions: ["search"] }),
        new("showFurnitures", "furnitureIds:['1']", "onUpdatedFurniture", h => !Piece(h).hidden),
        new("addedGameData", "furniture:{id:'1', gameData:{tick:4}}", "onArcadeUpdate", h => Piece(h).gameData!["tick"].Int == 4),
        new("clearedGameData", "furniture:{id:'1'}", "onArcadeClearData", h => Piece(h).gameData!.Count == 0),
        new("addedGameResult", "furniture:{id:'1', gameData:{results:[1]}}", "onArcadeGetResultData", h => Piece(h).gameDataResults!["results"].IsArray),

        new("said", "message:{id:'l', admin:true}", "onChat", h => h.chats["l"].bySystem),
        new("whispered", "message:{id:'w', housemateId:'me', toHousemateId:'bo'}", "bo.onPrivateChat"),
        new("nudged", "byHousemateId:'bo'", "bo.onNudge"),
        new("listHouseChat", "messages:[{id:'late', createdAt:9}, {id:'early', createdAt:1}]", "onChat onChat", h => h.chats.Keys.First() == "early"),
        new("listPrivateChatWithPlayer", "messages:[{id:'w', housemateId:'bo', toHousemateId:'me'}]", "bo.onPrivateChat"),
        new("voiceMessageUploadUrl", "formData:{}", "onSetUploadVoiceMessageFormData"),
        new("startAnimation", "", "onStartAnimation"),
        new("startAnimationOnHousemate", "", "onStartAnimation"),
        new("startAnimationOnFurniture", "", "onStartAnimation"),
        new("finishAnimationOnHousemate", "", "onFinishAnimation"),
        new("finishAnimationOnFurniture", "", "onFinishAnimation"),
        new("startAudioOnHousemate", "", "onStartAudio"),
        new("startAudioOnFurniture", "", "onStartAudio"),
        new("newChatMessage", "message:{id:'v'}", "onAddSpectatorChat"),
        new("recentSpectatorChatMessages", "messages:[{id:'v'}]", "onAddSpectatorChat", h => h.spectatorChats.ContainsKey("v")),
        new("reacted", "", ""),
    ];

    /// <summary>
    /// Makes a row for an update of the sample game g. One payload serves all of these rows, and
    /// each update type is expected to act on the fields it needs. With me and bo remaining at
    /// first, playerFell goes by housemateId and leaves only me, while eliminationResults goes by
    /// eliminatedPlayers and leaves only bo; foundItem files key under bo. Changing a value here
    /// therefore changes what several rows must expect. An empty raises, as for scoreboard, means
    /// that no joined callback may be heard.
    /// </summary>
    static EventCase GameUpdate(string updateType, string raises, Func<House, bool>? leaves = null) =>
        new(
            "gameUpdate",
            $"gameId:'g', updateType:'{updateType}', housemateId:'bo', item:'key', eliminatedPlayers:['me']",
            raises,
            leaves
        );

    /// <summary>
    /// The local player's record, which starts in the Lounge with have true, so the checks measure
    /// changes from there. satDown names furniture 1 but no room, and roomId must still be Lounge
    /// although that piece stands in the Garden. enteredHouse sends a record without have, and
    /// nominatedHousemates lists me under haveNots; both must end with have false.
    /// </summary>
    static Housemate Me(House house) => house.housemates["me"];

    /// <summary>
    /// The other housemate's record, which starts in the Gym, on furniture 1 and as head of the
    /// house. movedTo must therefore clear furnitureId yet keep the room, since its data names
    /// none, and newHeadOfHouse must take the title from bo when me gets it, which is why both are
    /// heard. Times arrive in milliseconds: an endTime of 5000 must give a canEnterUntil whose
    /// second is 5.
    /// </summary>
    static Housemate Bo(House house) => house.housemates["bo"];

    /// <summary>
    /// The sample's only piece of furniture, which game g names as a possible hiding place. That
    /// accounts for the search among its interactions: hideFurnitures must leave that use in the
    /// list, while removedGame must leave the list empty. After clearedGameData the check reads
    /// Count, so gameData has to be an empty object and not null.
    /// </summary>
    static Furniture Piece(House house) => house.furnitures["1"];

    /// <summary>
    /// The config of game g. Its remainingHousemateIds start as me and bo, but the sample gives it
    /// no playingHousemateIds or foundByHousemate, so joinedGame and foundItem also show that a
    /// list missing from the state can take its first entry.
    /// </summary>
    static GameConfig Config(House house) => house.games["g"].config;
}
