/*
 * Follows a snack from fridge to hand to table, as seen by the player, by someone who reconnects
 * and by a spectator. Taps go through Choose, while housemates are ordered through the backend,
 * where interaction type 11 takes a snack and 12 puts it down. A snack's whereabouts are read from
 * its parent in the scene: a slot of the furniture or the right hand. ExpectHeld and
 * ExpectSetOnTheTable hold the checks that the journeys share. After a dropped connection, scene
 * objects are looked up again, and housemates are found by player id.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class HeldItemsJourney
{
    static FurnitureController Furniture => FurnitureController.instance;

    [Journey("held-snack")]
    static void ASnackIsTakenFromTheFridgeCarriedAndLeftOnTheTable()
    {
        GivenInHouse();
        var (fridge, table) = (Piece(PieceKinds.Fridge), Piece(PieceKinds.DiningTable));

        var snack = fridge.GetItemOnFurniture(0)!;
        // The snack is there from the start but hidden, so its visibility has to be read from
        // HandItem and not from its presence in the slot.
        Expect(snack is not null && !snack.Require<HandItem>().visible, "the fridge to keep a snack out of sight");

        Step("walking off before the hand gets there");
        Choose(fridge, "Get a snack", height: 1.2f);
        Until(() => Myself.currentAnimation == "Pickup", what: "the player to reach into the fridge");
        var here = Myself.Owner.Position with { Y = 0 };
        // A spot one and a half metres from the player towards the kitchen's standing point: near
        // enough to reach soon, far enough to break off the reach.
        var kitchen = here + Vector3.Normalize(FloorPlan.Room(RoomNames.Kitchen).StandingPoints[0] - here) * 1.5f;
        ClickAt(kitchen, SimsStyleCamera.instance.SeenCamera);
        Until(() => Myself.agent?.Velocity.Length() > 0.1f, seconds: 2, what: "the player to walk off");
        Until(
            () => !Myself.holdingItem && Myself.itemInteraction!.IsFree,
            seconds: 2,
            what: "the player's hands to be free again"
        );
        // Walking away must leave no trace: the same snack is still in the first slot, and still
        // hidden.
        Expect(
            snack!.Parent == fridge.itemSlots[0] && !snack.Require<HandItem>().visible,
            "the snack left in the fridge"
        );
        Until(() => Vector2.Distance(Myself.Owner.Position.XZ, kitchen.XZ) < 0.8f, what: "the player to walk away");

        Step("taking a snack from the fridge");
        Choose(fridge, "Get a snack", height: 1.2f);
        Until(() => Myself.currentAnimation == "Pickup", what: "the player to reach into the fridge");
        var hand = Myself.Owner.DepthFirst("RightHand")!;
        // The snack object itself changes parent from slot to hand, so the reference taken earlier
        // stays good through carrying and setting down.
        Until(() => snack!.Parent == hand, seconds: 4, what: "the snack to come to the right hand");
        ExpectHeld(snack!, hand);
        Expect(Myself.holdingItem, "the player to know that the hand is full");
        // The slot must hold a different object, so the one now in the hand cannot pass for a
        // restocked snack.
        Until(
            () => fridge.GetItemOnFurniture(0) is { } next && next != snack,
            seconds: 4,
            what: "the fridge to restock"
        );

        Step("carrying it about");
        WalkTo(table.Owner.Position + new Vector3(2.5f, 0, 2));
        ExpectHeld(snack!, hand);
        ShowFromTheFront(Myself, "held-snack");

        Step("leaving it on the table");
        Choose(table, "Put it down", height: 0.8f);
        Until(() => Myself.currentAnimation == "DropDown", what: "the player to reach over the table");
        Until(() => table.itemSlots.Contains(snack!.Parent!), seconds: 4, what: "the snack to be set on the table");
        Expect(!Myself.holdingItem && snack!.Require<HandItem>().visible, "the snack to lie on the table in sight");
        // Height and tilt are checked apart: within 5 cm of the table top, and with the up vector
        // nearly vertical.
        Expect(
            MathF.Abs(snack!.Position.Y - Content.FurnitureModels.TableHeight) < 0.05f && snack.Up.Y > 0.99f,
            "the plate to stand level on the table top"
        );
        // Steps aside before the picture and before the tap on the plate below.
        WalkTo(table.Owner.Position + new Vector3(2.5f, 0, 2));
        BringIntoView(table.Owner.Position);
        Linger(0.5f);
        Picture("held-snack-on-table");

        Step("tapping the plate on the table");
        ClickAt(snack.Position + Vector3.Up * 0.06f, SimsStyleCamera.instance.SeenCamera);
        Linger(1);
        var menu = UIInteractionLayer.instance;
        // With empty hands the table has nothing to offer, so a tap that lands on the plate must
        // not open an empty menu.
        Expect(!menu.IsOpen(), "the plate's table, with nothing for empty hands, to open no menu");

        Step("a housemate fetching one too");
        var bot = Housemates[0];
        var botSnack = fridge.GetItemOnFurniture(0)!;
        // The housemate is given the same two interactions as the player, but by order and not by
        // tap; the longer waits leave room for the walk.
        Prompt(bot, "house/interactWithFurniture", new { furnitureId = fridge.furnitureID, interactionType = 11 });
        var botHand = bot.Owner.DepthFirst("RightHand")!;
        Until(() => botSnack.Parent == botHand, seconds: 20, what: "the housemate's snack in their hand");
        ExpectHeld(botSnack, botHand);
        Prompt(bot, "house/interactWithFurniture", new { furnitureId = table.furnitureID, interactionType = 12 });
        Until(
            () => table.itemSlots.Contains(botSnack.Parent!),
            seconds: 20,
            what: "the housemate's snack on the table"
        );
        // Counts occupied slots, so two snacks stacked in one slot would give 1 and fail.
        Expect(table.itemSlots.Count(slot => slot.Children.Count > 0) == 2, "both snacks to have a place of their own");

        Step("coming back with a snack in hand");
        Choose(fridge, "Get a snack", height: 1.2f);
        Until(() => Myself.itemInteraction!.HeldItem is not null, seconds: 8, what: "the player to hold a snack");
        ComeBackAfterTheConnectionDrops();
        UntilEveryoneIsIn();
        (fridge, table) = (Piece(PieceKinds.Fridge), Piece(PieceKinds.DiningTable));
        // Fridge, table and hand are all fetched again, because the earlier references belong to
        // the scene before the connection dropped. The snack is likewise read from the player's
        // hands from here on.
        hand = Myself.Owner.DepthFirst("RightHand")!;
        Until(
            () => Myself.itemInteraction!.HeldItem is not null,
            seconds: 4,
            what: "the snack back in the player's hand"
        );
        ExpectHeld(Myself.itemInteraction!.HeldItem!, hand);
        Expect(Myself.holdingItem && !Myself.itemInteraction.IsFree, "the player to know that the hand is full");
        Expect(table.itemSlots.Count(slot => slot.Children.Count > 0) == 2, "both snacks to be on the table still");
        ShowFromTheFront(Myself, "held-snack-after-reconnect");

        Choose(table, "Put it down", height: 0.8f);
        Until(() => Myself.itemInteraction!.IsFree, seconds: 8, what: "the snack to be set down");
        // Two places were taken before, so this third snack fills the table only if it has three
        // slots. Another slot would need another snack here.
        Expect(table.itemSlots.All(slot => slot.Children.Count > 0), "the table to be full");

        Step("only a larder gives, and only a table takes");
        // Sent straight to the house so that its answer can be read: the result must be false, as
        // the table is no source of snacks even when full.
        var refusal = Backend.Houses.Perform(
            Me.HouseId!,
            bot.playerID,
            "house/interactWithFurniture",
            new { furnitureId = table.furnitureID, interactionType = 11 }
        );
        Until(() => refusal.IsCompleted);
        Expect(!refusal.Result, "the house to refuse taking from a table");

        Step("clearing the table");
        // Has to outlast the time that the house leaves things lying. A longer clearing time needs
        // a longer wait here.
        Linger(95);
        Expect(table.itemSlots.All(slot => slot.Children.Count == 0), "what was left on the table to be cleared away");
        // The scene and the furniture's data are checked separately, as slots that merely look
        // empty would not show that the house has cleared them.
        Expect(table.GetFurnitureData().storageItems is [], "the house to have cleared it");
    }

    /// <summary>
    /// One who connects while a housemate is still on the way to the fridge, or to the table, finds them there with the
    /// hands as they were, and sees the snack come to the hand, or to the table, when the house says the reach is done.
    /// </summary>
    [Journey("snack-under-way")]
    static void OneWhoConnectsDuringAReachSeesItDone()
    {
        GivenInHouse();
        var botId = Housemates[0].playerID;
        var (fridge, table) = (
            FurnitureLayout.All(PieceKinds.Fridge).First(),
            FurnitureLayout.All(PieceKinds.DiningTable).First()
        );
        // The corner lies one metre inside the open ground on both axes: limits of 12 and 9 would
        // give (11, 0, 8).
        var (far, hand) = (
            new { to = new[] { FloorPlan.OpenGround.MaxX - 1, 0, FloorPlan.OpenGround.MaxZ - 1 } },
            "RightHand"
        );

        Step("coming back while a housemate walks from the far end of the garden to the fridge");
        ComeBackAfterTheConnectionDrops(() =>
        {
            // The move to the far corner comes first so that the walk to the fridge is long,
            // leaving the reach unfinished when the client is back.
            Order(botId, "house/moveTo", far);
            Order(botId, "house/interactWithFurniture", new { furnitureId = $"{fridge.Id}", interactionType = 11 });
        });
        var bot = UntilOnStage(botId);
        ExpectAt(bot, fridge.StandingPoint);
        // Empty hands are checked before the wait. Otherwise a snack handed over too early, on
        // reconnecting, would go unnoticed.
        Expect(bot.itemInteraction!.IsFree && !bot.holdingItem, "the housemate's hands still empty on coming back");
        Until(
            () => bot.itemInteraction.HeldItem is { } held && held.Parent == bot.Owner.DepthFirst(hand),
            seconds: 30,
            what: "the snack to come to the housemate's hand once the house says they have it"
        );
        ExpectHeld(bot.itemInteraction.HeldItem!, bot.Owner.DepthFirst(hand)!);
        Expect(bot.holdingItem, "the housemate to know that the hand is full");
        ShowFromTheFront(bot, "snack-under-way");

        Step("coming back while they carry it from the far end of the garden to the table");
        ComeBackAfterTheConnectionDrops(() =>
        {
            Order(botId, "house/moveTo", far);
            Order(botId, "house/interactWithFurniture", new { furnitureId = $"{table.Id}", interactionType = 12 });
        });
        bot = UntilOnStage(botId);
        ExpectAt(bot, table.StandingPoint);
        // The table order is already given, yet the snack must still be in the hand, which
        // ExpectSetOnTheTable relies on when it reads the held item.
        Until(() => bot.itemInteraction!.HeldItem is not null, seconds: 4, what: "the snack still in the hand");
        var dining = Piece(PieceKinds.DiningTable);
        ExpectSetOnTheTable(bot, dining);
        BringIntoView(dining.Owner.Position);
        Linger(0.5f);
        Picture("snack-under-way-on-table");

        static void Order(string botId, string command, object data)
        {
            // Waits for the house's answer and requires a yes, so a refused order fails here and
            // not later as a puzzling timeout.
            var order = Backend.Houses.Perform(Me.HouseId!, botId, command, data);
            Until(() => order.IsCompleted);
            Expect(order.Result, $"the house to accept {command}");
        }

        static PlayerController UntilOnStage(string botId)
        {
            PlayerController? bot = null;
            // The housemate is looked up only once the house state has finished loading. The
            // lookup is repeated at each poll, so the object returned is the one that met the
            // condition.
            Until(
                () =>
                    !HouseManager.instance.isCompleteHouseStateInProgress
                    && (bot = HouseManager.instance.GetPlayerForID(botId)) is { Initialized: true, IsVanished: false },
                what: "the housemate to appear"
            );
            return bot!;
        }

        // The house has them there already, and a client that was away places them from its record.
        static void ExpectAt(PlayerController bot, Vector3 point)
        {
            // The record must match the point within 10 cm. The body below is compared on the
            // ground plane only, with a looser 80 cm.
            var record = HouseManager.instance.currentHouse!.housemates[bot.playerID];
            Expect(
                Vector3.Distance(record.position, point) < 0.1f,
                $"the housemate's record at the piece, not {record.position}"
            );
            Expect(
                Vector2.Distance(bot.Owner.Position.XZ, point.XZ) < 0.8f,
                $"the housemate at the piece, not {bot.Owner.Position}"
            );
        }
    }

    static void ExpectHeld(SceneObject item, SceneObject hand)
    {
        var look = item.Require<Renderer>();
        Expect(item.Parent == hand && item.IsActive && look.Enabled, "the snack to be held in sight in the right hand");
        Expect(Vector3.Distance(look.Bounds.Center, hand.Position) < 0.2f, "the snack to sit in the hand");
        // Catches a plate scaled wrongly when it becomes the hand's child: 0.22 m passes, 0.4 m
        // does not.
        Expect(look.Bounds.Size.X is > 0.15f and < 0.3f, $"the plate to be a plate's size, not {look.Bounds.Size.X} m");
    }

    /// <summary>A spectator sees a snack in a housemate's hand, and sees it still once watching again.</summary>
    [Journey("watched-snack")]
    static void ASpectatorSeesWhatIsInTheHands()
    {
        Given(Account.Named);
        Backend.Houses.IsQuiet = true;
        Click("Watch tab");
        var row = HouseListing.instance.categoryScrollers.Find(row => row.type == "Tier1Live")!;
        Until(() => row.housesActive.Count > 0, what: "the houses");
        var tile = row.housesActive[0];
        // The id is kept before the tile is clicked, as each later order and check needs to name
        // this same house.
        var houseId = tile.HouseData!.id;
        Click(tile.Owner.Find("Watch")!);
        // Nothing was watched before, so there is no earlier house to rule out.
        Until(() => IsWatching(houseId, lost: null), seconds: 90, "the house to open");

        Step("a housemate takes a snack while the spectator looks on");
        var botId = HouseManager.instance.GetPlayers().First(player => player.Avatar is not null).playerID;
        _ = Backend.Houses.Perform(
            houseId,
            botId,
            "house/interactWithFurniture",
            new { furnitureId = $"{FurnitureLayout.All(PieceKinds.Fridge).First().Id}", interactionType = 11 }
        );
        // Proves that the snack is in the hand before the connection is dropped, so the next step
        // tests what a returning spectator is shown.
        UntilHeld(botId, "the snack in the housemate's hand");

        Step("watching again");
        WatchAgain(houseId);
        var bot = UntilHeld(botId, "the snack still in the housemate's hand for the spectator who watches again");
        ShowFromTheFront(bot, "watched-snack");

        Step("watching again while the housemate carries it from the far end of the garden to the table");
        var table = FurnitureLayout.All(PieceKinds.DiningTable).First();
        WatchAgain(
            houseId,
            () =>
            {
                Order(
                    "house/moveTo",
                    new { to = new[] { FloorPlan.OpenGround.MaxX - 1, 0, FloorPlan.OpenGround.MaxZ - 1 } }
                );
                Order("house/interactWithFurniture", new { furnitureId = $"{table.Id}", interactionType = 12 });
            }
        );
        // The returned housemate replaces the earlier reference, which belongs to the house
        // watched before the second drop.
        bot = UntilHeld(botId, "the snack still in the hand of the housemate on the way to the table");
        var dining = Piece(PieceKinds.DiningTable);
        Expect(
            Vector2.Distance(bot.Owner.Position.XZ, table.StandingPoint.XZ) < 0.8f,
            $"the housemate at the table as the house has them, not at {bot.Owner.Position}"
        );
        ExpectSetOnTheTable(bot, dining);

        void Order(string command, object data)
        {
            var order = Backend.Houses.Perform(houseId, botId, command, data);
            Until(() => order.IsCompleted);
            Expect(order.Result, $"the house to accept {command}");
        }

        static void WatchAgain(string houseId, Action? meanwhile = null)
        {
            // Kept so that the wait below can reject it. The old house has the right id and may
            // still read as ready, which would end the wait before anything was reopened.
            var before = HouseManager.instance.CurrentHouse;
            Backend.Houses.DropConnections();
            // Runs after the drop and before any click on Reconnect, so the orders are given while
            // the spectator is away.
            meanwhile?.Invoke();
            Until(
                () =>
                {
                    // Tried at each poll, because the dialogue may take a while to appear and to
                    // accept a click.
                    if (HouseManager.instance.ConnectionLost!.IsActiveAndEnabled && CanClick("Reconnect"))
                        Click("Reconnect");
                    return IsWatching(houseId, before);
                },
                seconds: 60,
                "the house to be watched again"
            );
        }

        // True only for the wanted house, ready, distinct from the lost one, with its screen up,
        // the loading screen gone and no house state still arriving.
        static bool IsWatching(string houseId, House? lost) =>
            HouseManager.instance.CurrentHouse is WatchingHouse { isReady: true } watched
            && watched.id == houseId
            && watched != lost
            && OtherHouseFullScreen.Instance.Owner.IsActive
            && !LoadingScreenOpaque.instance.Owner.IsActive
            && !HouseManager.instance.isCompleteHouseStateInProgress;

        // Finds the housemate afresh at each poll, and a player not yet present simply keeps the
        // wait going. The snack must be the right hand's child and visible, so one merely recorded
        // as held is not enough.
        static PlayerController UntilHeld(string botId, string what)
        {
            PlayerController? bot = null;
            Until(
                () =>
                    (bot = HouseManager.instance.GetPlayers().FirstOrDefault(player => player.playerID == botId))
                        is { IsVanished: false, itemInteraction.HeldItem: { } held }
                    && held.Parent == bot.Owner.DepthFirst("RightHand")
                    && held.Require<HandItem>().visible,
                seconds: 30,
                what
            );
            return bot!;
        }
    }

    /// <summary>
    /// Aims the housemate's own front camera at the upper body for one picture. Switching off the
    /// players' cameras afterwards matters, since later taps are placed through the house camera.
    /// </summary>
    static void ShowFromTheFront(PlayerController housemate, string picture)
    {
        housemate.playerCameraStraightOn!.LookAt = housemate.Owner.DepthFirst("Spine1");
        housemate.SetPlayerCameraOn(PlayerController.PlayerCamera.StraightOn);
        Linger(0.6f);
        Picture(picture);
        PlayerController.SetAllPlayersCamerasOff();
    }

    /// <summary>
    /// Takes the first piece of the kind in the layout and looks up its item in the current scene,
    /// so it has to be called again after a reconnect.
    /// </summary>
    static FurnitureItem Piece(PieceKind kind) =>
        Furniture.GetFurnitureItem($"{FurnitureLayout.All(kind).First().Id}")!;

    /// <summary>
    /// The height above the piece's origin decides what the tap meets, so it differs by piece: 1.2
    /// for the fridge and 0.8 for the table. The option must be on the menu that this opens.
    /// </summary>
    static void Choose(FurnitureItem piece, string option, float height)
    {
        BringIntoView(piece.Owner.Position);
        ClickAt(piece.Owner.Position + Vector3.Up * height, SimsStyleCamera.instance.SeenCamera);
        Linger(1);
        Click(option);
        Linger(0.5f);
    }

    /// <summary>The snack in the housemate's hand comes to the table only once the house says the hand is there.</summary>
    static void ExpectSetOnTheTable(PlayerController bot, FurnitureItem dining)
    {
        // Read now, because the hand lets go of it once the snack is set down. Callers must make
        // sure that something is held and that the table is empty.
        var snack = bot.itemInteraction!.HeldItem!;
        Expect(
            dining.itemSlots.All(slot => slot.Children.Count == 0),
            "nothing on the table before the hand gets there"
        );
        Until(
            () => dining.itemSlots.Contains(snack.Parent!),
            seconds: 30,
            what: "the snack set on the table once the house says it is there"
        );
        // The snack's new parent alone is not enough: the hand, the housemate's own flag and the
        // snack's visibility must agree with it.
        Expect(
            bot.itemInteraction.IsFree && !bot.holdingItem && snack.Require<HandItem>().visible,
            "the hand empty and the snack in sight on the table"
        );
    }
}
