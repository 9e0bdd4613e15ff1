namespace Halvenor;

public sealed partial class SimsStyleCamera
{
    /// <param name="blackness">Lies at the room's centre, and is scaled to its size.</param>
    public sealed record RoomRect(string roomName, SceneObject blackness)
    {
        /// <summary>On the floor plane: x and z. The low edges belong to the room and the high ones don't.</summary>
        public Rect Floor => new(blackness.Position.XZ - blackness.LocalScale.XZ / 2, blackness.LocalScale.XZ);

        public bool Holds(Vector3 point) =>
            Vector2.GreaterThanOrEqualAll(point.XZ, Floor.Min) && Vector2.LessThanAll(point.XZ, Floor.Max);

        public float DistanceTo(Vector3 point) =>
            Vector2.Distance(point.XZ, Vector2.Clamp(point.XZ, Floor.Min, Floor.Max));
    }

    const float RoomMusicFadeSeconds = 1;

    public List<RoomRect> roomRects = [];

    /// <summary>Has a snapshot for each room, under the room's name.</summary>
    public AudioMixer? houseMixer;

    /// <summary>The target point has gone from one room, or none, into another.</summary>
    public Action<string?, string>? onRoomChanged;

    // Three tables in the same order.
    public Material[] matsForWallPapers = [];
    public string[] namesForWallPapers = [];
    public Sprite[] spritesForWallPapers = [];

    string? _currentRoom;
    string[]? _playersInRoom;
    string[] _playersInRoomOnline = [];

    public string[] playersInRoom
    {
        get => _playersInRoom ?? [];
        private set
        {
            var arrival = _playersInRoom is null ? null : value.Except(_playersInRoom).FirstOrDefault();
            _playersInRoom = value;
            OtherHouseFullScreen
                .Instance.OrNull()
                ?.chatView.Controller_OnPlayersInRoomChange(value, _playersInRoomOnline, arrival ?? "");
        }
    }

    public string? GetCurrentRoom() => _currentRoom;

    /// <summary>The room that holds a point, or else the nearest.</summary>
    public string GetRoomNameForPosition(Vector3 position) =>
        (roomRects.Find(room => room.Holds(position)) ?? roomRects.MinBy(room => room.DistanceTo(position)))?.roomName
        ?? "";

    public void RefreshPlayersInRoom()
    {
        var present = new List<PlayerController>();
        foreach (var avatar in HouseManager.instance.GetPlayers())
        {
            if (avatar.houseMate is not { } record)
                continue;
            if (!record.evicted)
            {
                if (avatar.room == _currentRoom)
                    present.Add(avatar);
                avatar.plumbob.OrNull()?.UpdateVisual(record);
            }
            avatar.UpdateCharacterVeto(record.powerOfVeto);
        }
        _playersInRoomOnline = [.. present.Where(avatar => avatar.isOnline).Select(avatar => avatar.playerID)];
        playersInRoom = [.. present.Select(avatar => avatar.playerID)];
    }

    public Material? GetWallPaper(string name) => matsForWallPapers.ElementAtOrDefault(WallPaperIndex(name));

    /// <summary>A wallpaper that isn't listed goes by its own name.</summary>
    public string GetWallPaperName(string name) => namesForWallPapers.ElementAtOrDefault(WallPaperIndex(name)) ?? name;

    public Sprite? GetWallPaperSprite(string name) => spritesForWallPapers.ElementAtOrDefault(WallPaperIndex(name));

    int WallPaperIndex(string name) => Array.FindIndex(matsForWallPapers, paper => paper.Name == name);

    /// <summary>
    /// The camera that the spectators see, chosen for them or tapped, while the house camera is not the one shown: the
    /// house is heard from its room, and the house camera's own target no longer counts.
    /// </summary>
    VirtualCamera? _heardThrough;

    /// <summary>Whoever watches a house hears the room of the camera they see.</summary>
    public void HearThrough(VirtualCamera? camera)
    {
        _heardThrough = camera;
        if (camera is not null && RoomOf(camera) is { Length: > 0 } room)
            EnterRoom(room);
    }

    /// <summary>
    /// A room's own camera belongs to its room; any other, a close-up or a game's, to the room of what it looks at, or
    /// else of where it stands.
    /// </summary>
    public string RoomOf(VirtualCamera camera)
    {
        for (var above = camera.Owner.Parent; above is not null && above != RoomCameraSystem; above = above.Parent)
            if (above.Parent == RoomCameraSystem && roomRects.Exists(room => room.roomName == above.Name))
                return above.Name;
        return GetRoomNameForPosition(camera.LookAt.OrNull()?.Position ?? camera.Owner.Position);
    }

    void TrackRoom()
    {
        if (_heardThrough.Exists() && CurrentHouse is WatchingHouse or ClipHouse)
            return;
        // A room's own camera that has taken the view over films only its room, wherever the house camera is aimed.
        if (RoomCamera.Showing is { } own)
        {
            EnterRoom(GetRoomNameForPosition(own.Owner.Position));
            return;
        }
        // Another shot has the picture, a game's or a show's: the room on show is the one it films. Once the player's
        // game is over and the house camera has the picture again, the house view comes back to the player, wherever
        // it was left.
        var shot = ShotOnShow;
        var isAGameShot = shot is not null && IsAGameShot(shot);
        _showedAGame |= isAGameShot;
        if (_showedAGame && !isAGameShot && GameManager.instance.OrNull()?.GetPlayingGame() is null)
        {
            _showedAGame = false;
            if (LocalHousemate is { } player)
                FocusOntoPlayer(player.Owner);
        }
        if (shot is not null)
        {
            if (RoomOf(shot) is { Length: > 0 } filmed)
                EnterRoom(filmed);
            return;
        }
        if (roomRects.Find(room => room.roomName != _currentRoom && room.Holds(cameraTarget)) is { } entered)
            EnterRoom(entered.roomName);
        // Aimed at floor that no room holds, such as a path outside, the view shows the nearest room.
        else if (
            !roomRects.Exists(room => room.roomName == _currentRoom && room.Holds(cameraTarget))
            && GetRoomNameForPosition(cameraTarget) is { Length: > 0 } nearest
        )
            EnterRoom(nearest);
    }

    bool _showedAGame;

    /// <summary>The shot that has the picture in place of the house camera's, a game's or a show's, if one has.</summary>
    public VirtualCamera? ShotOnShow =>
        cameraBrain.TimelineShot ?? (cameraBrain.Live is { } live && live != houseVirtualCamera ? live : null);

    /// <summary>The house camera is sent to look at the set by the television, as the player's game begins.</summary>
    public bool IsOnTheSet => _viewMode == ViewMode.RevealMode;

    static bool IsAGameShot(VirtualCamera shot)
    {
        if (GameManager.instance.OrNull() is not { } games)
            return false;
        foreach (var game in games.GetGamesInProgress().Values)
            if (game.GetGameCams().Contains(shot))
                return true;
        return false;
    }

    void EnterRoom(string room)
    {
        if (room == _currentRoom)
            return;
        (var previous, _currentRoom) = (_currentRoom, room);
        onRoomChanged?.Invoke(previous, room);
        houseMixer?.FindSnapshot(room)?.TransitionTo(RoomMusicFadeSeconds);
    }
}
