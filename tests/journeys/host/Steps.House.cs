using Halvenor.Avatars;

namespace Halvenor.Journeys;

static partial class Steps
{
    public static PlayerController Myself => PlayerController.s_mainPlayer!;

    /// <summary>Everyone else who has a body in the house.</summary>
    public static List<PlayerController> Housemates =>
        [.. HouseManager.instance.GetPlayers().Where(player => player != Myself && player.Avatar is not null)];

    static Camera HouseView => SimsStyleCamera.instance.SeenCamera;

    /// <summary>Starts the game in the player's house, with bots that keep still unless told otherwise.</summary>
    public static void GivenInHouse(Server.AccountSeed? account = null, bool isQuiet = true)
    {
        Backend.Houses.IsQuiet = isQuiet;
        Given(account ?? Account.InHouse);
        UntilEveryoneIsIn();
    }

    /// <summary>Clears the notices that greet a player given a new house, goes in, and waits until everyone is there.</summary>
    public static void EnterTheNewHouse()
    {
        for (var notices = 0; notices < 3 && Screen.Has("Got it"); notices++)
        {
            Click("Got it");
            Linger(1);
        }
        Click("Enter the house");
        Until(
            () => HouseManager.instance.CurrentHouse?.id == DataManager.instance.GetHouseId(),
            seconds: 60,
            what: "the new house to open"
        );
        UntilEveryoneIsIn();
    }

    /// <summary>Avatars are built one at a time, so a crowded house needs more <paramref name="seconds"/>.</summary>
    public static void UntilEveryoneIsIn(float seconds = 30) =>
        Until(
            () =>
                PlayerController.s_mainPlayer.Exists()
                && !HouseManager.instance.isCompleteHouseStateInProgress
                && Housemates.Append(Myself).All(player => player is { Initialized: true, IsVanished: false }),
            seconds,
            "every housemate to appear"
        );

    /// <summary>
    /// Waits until every housemate wears each garment itself, not the stand-in for one still downloading, and is
    /// built in it: a garment that arrives late builds the avatar again.
    /// </summary>
    public static void UntilHousematesDressedInFull(float seconds = 30) =>
        Until(
            () => Housemates.TrueForAll(mate => mate.Avatar is { IsBuilding: false } avatar && IsDressedInFull(avatar)),
            seconds,
            "every housemate to be dressed in full"
        );

    static bool IsDressedInFull(DynamicAvatar avatar) =>
        CharacterString
            .Unpack(avatar.Pack())
            ?.WardrobeSet.TrueForAll(setting =>
                avatar.WardrobeRecipes.GetValueOrDefault(setting.Slot)?.Name == setting.Recipe
            )
        ?? false;

    /// <summary>Drags the house until a point of it is in the window, and further on if a wall still hides it.</summary>
    public static void BringIntoView(Vector3 point)
    {
        if (RoomCamera.IsAnyShowing)
        {
            // It films its own room: a point beyond that may be drawn on screen, but behind the room's walls.
            if (IsOnScreen(point) && RoomCamera.IsInShownRoom(point))
                return;
            // A room's own camera can't be dragged, so the player takes the room bar out to where the house camera is.
            // The next room on the bar may be the one they stand in, whose spot is still in it, so they press on.
            for (var press = 0; press < 3 && RoomCamera.IsAnyShowing; press++)
            {
                Click("Next room");
                for (var wait = 0f; wait < 10 && RoomCamera.IsAnyShowing; wait += 0.5f)
                    Linger(0.5f);
            }
            Expect(!RoomCamera.IsAnyShowing, "the room's own camera to hand the view back");
            Linger(1);
        }
        for (var beyond = 0f; beyond < 5; beyond += 1.5f)
        {
            CentreOn(point + Vector3.Back * beyond);
            if (!IsBehindWall(point))
                return;
        }
    }

    internal static bool IsOnScreen(Vector3 point) =>
        HouseView.WorldToScreenPoint(point) is { Z: > 0 } pixel
        && new Rect(Vector2.Zero, Screen.Size).Contains(pixel.XY);

    // A wall that is about to hide has no collider any more, so it is its picture that counts.
    static bool IsBehindWall(Vector3 point) =>
        Scenes
            .FindAll<WallHider>()
            .Exists(wall =>
                wall.hideAtZ != 0 && wall.renderers.Exists(face => face.Enabled && Hides(face.Bounds, point))
            );

    static bool Hides(Bounds wall, Vector3 point) =>
        point.X > wall.Min.X && point.X < wall.Max.X && wall.Center.Z - point.Z is > 0 and < 4;

    static void CentreOn(Vector3 point)
    {
        const int Attempts = 16;
        const float NearEnough = 1.6f;
        var middle = Engine.Screen.Size / 2;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var away = (point - FloorAt(middle)).Flat;
            if (away.Length() < NearEnough)
                return;
            var (right, ahead) = (HouseView.Owner.Right.Flat.Normalized, HouseView.Owner.Forward.Flat.Normalized);
            var pull = new Vector2(Vector3.Dot(away, right), Vector3.Dot(away, ahead));
            var wasOpen = IsMenuOrPanelOpen();
            Drag(middle, middle - pull.Normalized * Maths.Clamp(pull.Length() * 25, 40, 200));
            Linger(0.8f);
            // A drag that the house camera doesn't take for its own is a tap where it began, on whatever is mid-screen.
            if (!wasOpen && IsMenuOrPanelOpen())
                Fail("a drag of the house opened a menu or a panel, as if it were a tap");
        }

        static bool IsMenuOrPanelOpen() =>
            UIInteractionLayer.instance.OrNull()?.IsOpen() == true
            || MyHouseGameFullScreen.instance.OrNull()?.HotSpotText is { IsActiveAndEnabled: true } panel
                && Sight.IsInView(panel.Owner);

        static Vector3 FloorAt(Vector2 pixel)
        {
            var ray = HouseView.ScreenPointToRay(pixel);
            return ray.At(-ray.Origin.Y / ray.Direction.Y);
        }
    }

    /// <summary>Clicks a point of the floor and waits until the player has walked there.</summary>
    public static void WalkTo(Vector3 point)
    {
        Step($"walking to {point}");
        BringIntoView(point);
        // A housemate milling about may stand between the camera and the spot for a moment, as a player would wait
        // for them to pass; a wall or a piece in the way is a fault of the journey's choice of spot.
        for (var waited = 0f; Blocker(point) is { } blocker; waited += 0.5f)
        {
            if (blocker.GetInParents<PlayerController>() is null || waited >= 15)
                Fail($"{blocker.Path} is in the way of {point}");
            Linger(0.5f);
            BringIntoView(point);
        }
        ClickAt(point, HouseView);
        Until(() => Vector2.Distance(Myself.Owner.Position.XZ, point.XZ) < 0.8f, what: "the player to arrive");
        Linger(0.6f);
    }

    /// <summary>
    /// Walks to the first of a room's spots that no housemate stands in front of, as a player who only wants to cross
    /// the room picks a clear one; when a housemate is in the way of every spot, waits at the first as
    /// <see cref="WalkTo"/> does.
    /// </summary>
    public static void WalkToAClearSpot(IReadOnlyList<Vector3> points)
    {
        foreach (var point in points)
        {
            BringIntoView(point);
            if (Blocker(point)?.GetInParents<PlayerController>() is null)
            {
                WalkTo(point);
                return;
            }
        }
        WalkTo(points[0]);
    }

    static SceneObject? Blocker(Vector3 point) =>
        Physics.Linecast(HouseView.Owner.Position, point, out var hit, Myself.movementController!.DetectionMask)
        && hit.Object.Layer != GameLayers.Floor
            ? hit.Object
            : null;

    /// <summary>Opens the editor from the house's clothes rail, as a player changing their look there does.</summary>
    public static void ChangeClothesAtTheRail()
    {
        var rail = Outfitter.instance;
        BringIntoView(rail.Owner.Position);
        ClickAt(rail.Owner.Position + Vector3.Up * 1.2f, Camera.Main!);
        Click("Clothes/Change clothes");
    }

    /// <summary>Opens a housemate's menu.</summary>
    public static void Tap(PlayerController housemate)
    {
        BringIntoView(housemate.Owner.Position);
        ClickAt(housemate.Owner.Position + Vector3.Up * 1.6f, HouseView);
    }

    public static void CutConnection()
    {
        AllowError("SOCKET | closed");
        Backend.Houses.DropConnections();
    }

    /// <summary>
    /// Drops the connection to the house, lets what happens meanwhile happen, and reconnects from the lost-connection
    /// screen, waiting for the house to open afresh.
    /// </summary>
    public static void ComeBackAfterTheConnectionDrops(Action? meanwhile = null)
    {
        var before = HouseManager.instance.currentHouse;
        CutConnection();
        Until(() => HouseManager.instance.ConnectionLost!.IsActiveAndEnabled);
        meanwhile?.Invoke();
        Linger(0.5f);
        Click("Reconnect");
        Until(
            () => HouseManager.instance.currentHouse is { isReady: true } next && next != before,
            what: "the house to open again"
        );
    }

    /// <summary>
    /// Drops the connection in the middle of what the house is showing and reconnects as soon as the game offers to,
    /// with no pause between: waits for a house other than the one lost to be open, its complete state applied and
    /// nothing over it, and gives it. What the player sees meanwhile can be watched at every look.
    /// </summary>
    public static House ReconnectAtOnce(Action? everyLook = null)
    {
        var before = HouseManager.instance.CurrentHouse;
        CutConnection();
        Until(
            () =>
            {
                everyLook?.Invoke();
                if (HouseManager.instance.ConnectionLost!.IsActiveAndEnabled && CanClick("Reconnect"))
                    Click("Reconnect");
                return HouseManager.instance.CurrentHouse is { isReady: true } house
                    && house != before
                    && !LoadingScreenOpaque.instance.Owner.IsActive
                    && !HouseManager.instance.ConnectionLost!.IsActiveAndEnabled
                    && !HouseManager.instance.isCompleteHouseStateInProgress;
            },
            seconds: 60,
            "the house to be open again"
        );
        return HouseManager.instance.CurrentHouse!;
    }

    /// <summary>Has a bot of the house on screen, the player's own or a watched one, issue a command such as "chat/say".</summary>
    public static void Prompt(PlayerController bot, string command, object? data = null)
    {
        var house = HouseManager.instance.CurrentHouse?.id ?? Me.HouseId!;
        var order = Backend.Houses.Perform(house, bot.playerID, command, data);
        Until(() => order.IsCompleted);
        Expect(order.Result, $"the house to accept {command}");
    }
}
