/*
 * Builds, moves, lists and removes the avatars of the current house. addHouseMate runs
 * AddOrReplaceHouseMate as a routine, which clears the id's earlier avatar, records the new one in
 * playersInLocalWorld and links, then waits for its build. DestroyAvatar empties both dictionaries
 * for an id together. FinishMoveTo starts a housemate's movement and then announces the new room
 * with the time the walk will take. An avatar can be destroyed while still listed, which is why
 * readers here test it with OrNull or Exists.
 */
namespace Halvenor;

public delegate void OnStringArrayStringChangeDelegate(string[] players, string[] playersOnline, string? newPlayer);

public sealed partial class HouseManager
{
    const int FewestNominees = 2;
    const int RevealSeat = 1;

    /// <summary>Where an avatar waits, out of sight, until it is built.</summary>
    static readonly Vector3 Wings = new(5000);

    public required Template PlayerPrefab;
    public required Template PlayerPrefabNoAvatar;
    public required AudioClip cashClip;
    public required AudioClip choreClip;
    public string[] rooms = [];
    public readonly Dictionary<string, PlayerController> playersInLocalWorld = [];

    readonly Dictionary<string, HousemateLink> links = [];

    public event OnStringArrayStringChangeDelegate? OnPlayersInRoomChange;

    public int RemainingHousemateCount => currentHouse?.housemates.Values.Count(housemate => !housemate.evicted) ?? 0;

    public Routine addHouseMate(Housemate housemate, bool isEvicted, bool isNew) =>
        StartRoutine(AddOrReplaceHouseMate(housemate, isEvicted, isNew));

    /// <summary>
    /// Also serves to replace an avatar, for example when a housemate is evicted and has to lose
    /// the body. It registers the controller before the first wait, so lookups by id can return one
    /// that is still being built.
    /// </summary>
    public IEnumerator<Wait> AddOrReplaceHouseMate(Housemate housemate, bool isEvicted, bool isNew)
    {
        if (isEvicted && PlayerController.IsMainPlayerId(housemate.id))
            MyHouseGameFullScreen.instance.UpdateCanvasGroupAlpha(0);
        // Has to come before the new entries are written: it removes by id, and would otherwise
        // take down the newcomer.
        DestroyAvatar(housemate.id);

        // A body needs all three: the housemate is in the house, the 3D house is ready, and there
        // has been no eviction. Otherwise the template without an avatar is used.
        var hasBody = housemate.inHouse && isHouse3DReady && !isEvicted;
        var template = hasBody ? PlayerPrefab : PlayerPrefabNoAvatar;
        var controller = template.Instantiate(Wings, Quaternion.Identity).Require<PlayerController>();
        playersInLocalWorld[housemate.id] = controller;
        links[housemate.id] = new(this, housemate, controller);
        // Read before the flag is raised, so that the end of the build can tell its own hold from
        // one already there.
        var wasPrevented = HouseCamera.BandicamPrevented;
        HouseCamera.BandicamPrevented = true;

        if (!hasBody)
            controller.InitializeNoAvatar(housemate, isNew);
        else if (controller.Initialize(housemate, isNew) is { } initialisation)
        {
            yield return Wait.For(initialisation);
            WarmWhileCovered();
        }
        // Another's avatar holds the idle orbit back only while it is built: a player who stays in the house after an
        // eviction or a newcomer's arrival has it again, unless something else held it back before.
        if (controller != PlayerController.s_mainPlayer)
        {
            if (!wasPrevented && PlayerController.s_mainPlayer is { Initialized: true })
                HouseCamera.BandicamPrevented = false;
            yield break;
        }

        // Initialisation can end while the avatar is still dissolved or sweeping back. The camera
        // waits until it is whole, or gives up if it was destroyed meanwhile.
        yield return Wait.Until(() => !controller.Exists() || !controller.IsVanished);
        if (!controller.Exists())
            yield break;
        // A player on no furniture passes, since null matches neither pattern. A bed, a seat whose
        // specialType is 1, or a running entrance leaves the camera's tracking untouched.
        if (
            !IsEntrancePlaying()
            && controller.sittingDownFurniture
                is not ({ interactionType: FurnitureItem.InteractionType.Bed } or { specialType: RevealSeat })
        )
            HouseCamera.SetPlayerTrackingLoose(controller.Owner, false);
        HouseCamera.BandicamPrevented = false;
    }

    public void FinishMoveTo(Housemate housemate, Move moveInfo, PlayerController controller)
    {
        // Stays zero for an instant move, so the chat view is told of a room change that takes no
        // time.
        var travelTime = 0f;
        if (IsInstant(moveInfo))
        {
            // Ends any sitting or earlier move before the jump, which WarpTo makes once the
            // dissolve is over.
            controller.GetupAndCompleteMove();
            controller.WarpTo(moveInfo.toPosition, Quaternion.Identity, PlayerController.TransitionSeconds, null);
        }
        else if (moveInfo.startTime is { } began)
            travelTime = controller.TakeUpWalk(moveInfo.fromPosition, moveInfo.toPosition, began);
        else
            travelTime = controller.MoveToLocal(moveInfo.toPosition, moveInfo.fromPosition, moveInfo.timeStamp, false);
        AnnounceRoom(housemate, moveInfo, controller, travelTime);
    }

    /// <summary>
    /// Gives null for a null or unknown id and for an avatar that has been destroyed but is still
    /// listed.
    /// </summary>
    public PlayerController? GetPlayerForID(string? id) =>
        id is null ? null : playersInLocalWorld.GetValueOrDefault(id).OrNull();

    public Dictionary<string, PlayerController>.ValueCollection GetPlayers() => playersInLocalWorld.Values;

    public Dictionary<string, PlayerController> GetPlayersDictionary() => playersInLocalWorld;

    public int GetPlayersEvictedCount() => GetPlayers().Count(player => player.houseMate is { evicted: true });

    public int GetPlayersOnlineCount() => GetPlayers().Count(player => player.isOnline);

    /// <summary>
    /// Returns null rather than a short array when fewer than two are nominated, so callers must
    /// test for null, not for length zero.
    /// </summary>
    public PlayerController[]? GetNominees()
    {
        PlayerController[] nominees = [.. GetPlayers().Where(player => player.houseMate is { nominated: true })];
        return nominees.Length < FewestNominees ? null : nominees;
    }

    public PlayerController? GetHOH() =>
        GetPlayers().FirstOrDefault(player => player.houseMate is { headOfHouse: true });

    public void ShowAllPlayerRenderers(bool show)
    {
        foreach (var player in GetPlayers())
            player.Avatar.OrNull()?.Hide = !show;
    }

    public void RefreshPlayersInRoom()
    {
        // Listed once up front, so both id arrays below describe the same players: the second is
        // the online part of the first.
        var present = GetPlayers().Where(player => player.Exists() && player.houseMate is not null).ToList();
        foreach (var player in present)
        {
            if (!player.houseMate.evicted)
                player.plumbob?.UpdateVisual(player.houseMate);
            player.UpdateCharacterVeto(player.houseMate.powerOfVeto);
        }
        OnPlayersInRoomChange?.Invoke(
            [.. present.Select(player => player.playerID)],
            [.. present.Where(player => player.isOnline).Select(player => player.playerID)],
            null
        );
    }

    public void SetupRooms(Json roomNames) => rooms = [.. roomNames.ToTexts()];

    public string[] GetRooms() => rooms;

    /// <summary>
    /// The diary room counts as instant whatever its movement time; elsewhere a time of exactly
    /// zero does.
    /// </summary>
    internal static bool IsInstant(Move move) => move.toRoomId == DiaryRoom || move.timeForMovement == 0;

    internal static void AnnounceRoom(Housemate housemate, Move move, PlayerController controller, float travelTime)
    {
        // An empty room name means there is no room to announce.
        if (move.toRoomId == "")
            return;
        if (PlayerController.IsMainPlayerId(housemate.id))
            ChatViewController.RoomChangedS(move.fromRoomId, move.toRoomId, travelTime);
        controller.MoveToRoom(move.toRoomId);
    }

    /// <summary>The player has been evicted, or has won.</summary>
    internal void LeaveForGood(Housemate me)
    {
        if (currentHouse is not LiveHouse house)
            return;
        SettingsManager.instance.SetEvicted(true);
        MyHouseGameFullScreen.instance.CloseClipFullScreen(false);
        myHouseScreen?.RefreshView();
        var interview = me.won ? AnsweredQuiz.victoryQuizID : AnsweredQuiz.evictionQuizID;
        // The quiz takes its housemates and house id from the house, so it is started before the
        // disconnection at the end.
        QuizPopoup.Instance.OrNull()?.StartQuiz(interview, [.. house.housemates.Keys], house.id);
        CharacterSetupController.instance.ShowCharacterbackdrop();
        DisconnectFromHouse();
    }

    // The player's own avatar comes first, because avatars are built one at a time.
    void RecreateAvatars(House house)
    {
        DestroyAvatars();
        // Descending order puts true before false, and the sort is stable, so the others keep the
        // order of the house's own list.
        foreach (var housemate in house.housemates.Values.OrderByDescending(each => IsSignedInPlayer(each.id)))
            addHouseMate(housemate, housemate.evicted, isNew: false);
    }

    void DestroyAvatars()
    {
        // Walks a copy of the keys, because DestroyAvatar removes entries from the dictionary.
        foreach (var id in playersInLocalWorld.Keys.ToList())
            DestroyAvatar(id);
    }

    void DestroyAvatar(string id)
    {
        // The link leaves while its controller still exists; the object is destroyed after that.
        if (links.Remove(id, out var link))
            link.Leave();
        if (playersInLocalWorld.Remove(id, out var avatar))
            avatar.OrNull()?.Owner.DestroyNow();
    }
}
