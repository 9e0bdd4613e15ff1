namespace Halvenor;

// The house's view stays where the player leaves it, except that it goes along with their housemate into another room.
public sealed partial class SimsStyleCamera
{
    /// <summary>The room that the player's housemate stood in on the last frame, if they stood in the house.</summary>
    string? _housematesRoom;

    /// <summary>Going along with the player's housemate, who walked out of the room in view, until they stop.</summary>
    bool _isFollowingIntoRoom;

    /// <summary>
    /// A walk that takes the player's housemate out of the room in view, by the next-room arrows, a tap on the floor
    /// beyond a door or a path through several rooms, takes the house's view along with them to where they stop. The
    /// player's own drag ends that at once, and a moment that holds the view, or a view of something else, leaves it
    /// alone.
    /// </summary>
    void FollowIntoOtherRooms()
    {
        if (LocalHousemate is not { Initialized: true, IsOnStage: true } housemate || !IsOwnHouseView)
        {
            (_housematesRoom, _isFollowingIntoRoom) = (null, false);
            return;
        }
        var room = GetRoomNameForPosition(housemate.Owner.Position);
        if (housemate.agent is not { } walker || !IsWalking(housemate) || !IsFreeToFollow)
            _isFollowingIntoRoom = false;
        // A view sent ahead into the room where the walk ends waits there, while the walk passes through the rooms
        // between.
        else if (
            _housematesRoom is not null
            && room != _housematesRoom
            && room != _currentRoom
            && GetRoomNameForPosition(walker.Destination) != _currentRoom
        )
            _isFollowingIntoRoom = true;
        _housematesRoom = room;
        if (_isFollowingIntoRoom)
            FocusOntoPlayer(housemate.Owner);
    }

    static bool IsWalking(PlayerController housemate) =>
        housemate.agent is { } walker && walker.DesiredVelocity != Vector3.Zero;

    static bool IsOwnHouseView => CurrentHouse is not (null or WatchingHouse or ClipHouse);

    bool IsFreeToFollow =>
        _viewMode == ViewMode.HouseMode
        && !isBandicootCamOn
        && !isCameraMotionDisabled
        && !wasCameraMoving
        && !lastCheck
        && !IsPlayerTakenUp;
}
