namespace Halvenor.Journeys;

static partial class Steps
{
    public static PlayerController Myself => PlayerController.s_mainPlayer!;

    /// <summary>Everyone else who has a body in the house.</summary>
    public static List<PlayerController> Housemates =>
        [.. HouseManager.instance.GetPlayers().Where(player => player != Myself && player.Avatar is not null)];

    static Camera HouseView => SimsStyleCamera.instance.GetActiveCamera();

    /// <summary>Starts the game in the player's house, with bots that keep still unless told otherwise.</summary>
    public static void GivenInHouse(Server.AccountSeed? account = null, bool isQuiet = true)
    {
        Backend.Houses.IsQuiet = isQuiet;
        Given(account ?? Account.InHouse);
        UntilEveryoneIsIn();
    }

    public static void UntilEveryoneIsIn() =>
        Until(
            () =>
                PlayerController.s_mainPlayer.Exists()
                && !HouseManager.instance.isCompleteHouseStateInProgress
                && Housemates.Append(Myself).All(player => player is { Initialized: true, IsVanished: false }),
            what: "every housemate to appear"
        );

    /// <summary>Drags the house until a point of it is near the middle of the window.</summary>
    public static void BringIntoView(Vector3 point)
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
            Drag(middle, middle - pull.Normalized * Maths.Clamp(pull.Length() * 25, 40, 200));
            Linger(0.8f);
        }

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
        ClickAt(point, HouseView);
        Until(() => Vector2.Distance(Myself.Owner.Position.XZ, point.XZ) < 0.8f, what: "the player to arrive");
        Linger(0.6f);
    }

    /// <summary>Opens a housemate's menu.</summary>
    public static void Tap(PlayerController housemate)
    {
        BringIntoView(housemate.Owner.Position);
        ClickAt(housemate.Owner.Position + Vector3.Up, HouseView);
    }

    /// <summary>Has a bot issue a command, such as "chat/say".</summary>
    public static void Prompt(PlayerController bot, string command, object? data = null)
    {
        var order = Backend.Houses.Perform(Me.HouseId!, bot.playerID, command, data);
        Until(() => order.IsCompleted);
        Expect(order.Result, $"the house to accept {command}");
    }
}
