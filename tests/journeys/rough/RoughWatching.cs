/*
 * Takes one spectator through three breaks in turn: a dropped connection, a backend restart, and
 * an outage that ends in the listings. CutWhileWatching first puts two known lines on screen, one
 * said by a housemate and one typed by the player. After each recovery ExpectNothingTwice counts
 * those lines along with avatars and furniture, so both must have been shown before its first
 * call. UntilWatchingAgain handles the two breaks that end in the same view; after the outage
 * WatchAHouse opens the same house again from the listings.
 */
namespace Halvenor.Journeys;

/// <summary>
/// The rough ride for a spectator: the watched house's connection drops, the backend restarts or stays away, and the
/// house is slow to take commands. The player ends up watching again, or is told and can leave, and nothing shows twice.
/// </summary>
static class RoughWatching
{
    const string HouseLine = "Who left the lights on?";
    const string CheerLine = "Still watching!";

    static HouseManager Manager => HouseManager.instance;
    static bool IsLoading => LoadingScreenOpaque.instance.Owner.IsActive;

    /// <summary>
    /// The property pattern also fails when there is no current house, so this can be polled while
    /// a house is being torn down or rebuilt.
    /// </summary>
    static bool IsWatching(string houseId) =>
        Manager.CurrentHouse is WatchingHouse { isReady: true } watched
        && watched.id == houseId
        && OtherHouseFullScreen.Instance.Owner.IsActive
        && !IsLoading
        && !LoadingScreenReconnect.instance.Owner.IsActive;

    [Journey("rough-ride", act: 15)]
    static void CutWhileWatching()
    {
        // Must come before the first draw, which is WatchAHouse's pick of a tile. With the default
        // seed of 2026, act 15 seeds the generator with 2041.
        RoughSeed.Seed(15);
        Backend.Houses.IsQuiet = true;
        Given(Account.Named with { Name = "Linden" });
        var house = WatchAHouse();
        var bot = Manager.GetPlayers().First().playerID;
        _ = Backend.Houses.Perform(house, bot, "chat/say", new { text = HouseLine });
        Until(() => TimesShown(HouseLine) == 1, what: "the housemate's line");
        Cheer(CheerLine);

        Step("the watched house's connection drops");
        // Kept from before the cut: just after it the old house may still pass IsWatching, and
        // only a different object proves a rebuild.
        var before = Manager.CurrentHouse;
        Backend.Houses.DropConnections();
        UntilWatchingAgain(house, before);
        ExpectNothingTwice();
        Picture("rough-watching-back");

        Step("the backend restarts while the house is watched");
        before = Manager.CurrentHouse;
        RestartBackend(downSeconds: Rng.Range(1f, 4f));
        UntilWatchingAgain(house, before, seconds: 90);
        ExpectNothingTwice();

        Step("a backend that stays away: the player is told, and can leave");
        // Read while the backend is still up, so that the later start can listen on the port used
        // before.
        var port = Backend.Address.Port;
        Host.StopBackend();
        Until(() => Manager.ConnectionLost!.IsActiveAndEnabled, what: "the connection-lost prompt");
        Linger(1);
        Picture("rough-watching-lost");
        // The backend is still down here, so this attempt has to end in the message prompt rather
        // than in the house.
        Click("Reconnect");
        Until(
            () => Dialogs.Current is MessagePrompt { Title: "Connection lost" },
            seconds: 60,
            "the player to be told"
        );
        Linger(1);
        Picture("rough-watching-given-up");
        Click("OK");
        UntilFreeToGoOn();
        Until(() => HouseListing.instance.IsActiveAndEnabled && Manager.CurrentHouse is null, what: "the listings");

        Step("watching again once the backend is back");
        Host.StartBackend(port).Houses.IsQuiet = true;
        UntilFreeToGoOn();
        Expect(WatchAHouse(house) == house);
        ExpectNothingTwice();
    }

    /// <summary>Opens a live house of the first tier from the listings, the one given or any, and waits until it shows.</summary>
    static string WatchAHouse(string? houseId = null)
    {
        Step("watching a house");
        if (!HouseListing.instance.IsActiveAndEnabled)
            Click("Watch tab");
        var row = HouseListing.instance.categoryScrollers.Find(row => row.type == "Tier1Live")!;
        // The condition rereads the row's list at each poll, so houses that arrive late are found.
        // Without an id, any one house is enough.
        Until(() => row.housesActive.Count > 0 && (houseId is null || row.housesActive.Exists(Is)), what: "the houses");
        var tile = houseId is null ? Rng.Pick(row.housesActive) : row.housesActive.Find(Is)!;
        var id = tile.HouseData!.id;
        Click(tile.Owner.Find("Watch")!);
        Until(() => IsWatching(id), seconds: 90, "the house to open");
        return id;

        // Called only when an id was given; with a null id, a tile that has no data would match.
        bool Is(HouseLinkUIItem tile) => tile.HouseData?.id == houseId;
    }

    static void Cheer(string line)
    {
        Click("Spectator chat");
        Fill("Cheer them on", line);
        Click("Send");
        Until(() => CheersShown(line) == 1, what: $"\"{line}\" among the spectators");
    }

    /// <summary>Answers the connection-lost prompt if it comes, and waits for the house to show again.</summary>
    static void UntilWatchingAgain(string houseId, House? lost, float seconds = 60)
    {
        Until(
            () =>
            {
                // The click sits inside the polled condition, so a prompt that comes back is
                // answered again, and one that never comes holds nothing up.
                if (Manager.ConnectionLost!.IsActiveAndEnabled && CanClick("Reconnect"))
                    Click("Reconnect");
                return IsWatching(houseId) && Manager.CurrentHouse != lost;
            },
            seconds,
            "the house to be watched again"
        );
        Until(() => !Manager.isCompleteHouseStateInProgress, what: "the house to be whole");
        // Gives a late copy or a returning prompt time to appear before the checks.
        Linger(2);
        Expect(!Manager.ConnectionLost!.IsActiveAndEnabled, "the connection-lost prompt to be gone");
    }

    /// <summary>One body for each housemate, each piece and each line once, however often the house was rebuilt.</summary>
    static void ExpectNothingTwice()
    {
        var avatars = Scenes.FindAll<PlayerController>().GroupBy(player => player.playerID).ToList();
        // This also holds when there are no avatars at all; the comparison of bodies with
        // housemates below catches anyone missing.
        Expect(avatars.All(copies => copies.Count() == 1), "one avatar for each housemate");
        var housemates = Manager.CurrentHouse!.housemates.Values.Where(mate =>
            mate is { evicted: false, inHouse: true }
        );
        // An avatar counts as a body only once its Avatar is set, so a housemate whose figure has
        // not loaded fails the comparison.
        var bodies = avatars
            .Where(copies => copies.First().Avatar is not null)
            .Select(copies => copies.Key)
            .ToHashSet();
        Expect(
            bodies.SetEquals(housemates.Select(mate => mate.id)),
            "a body for every housemate in the house and for nobody else"
        );
        var pieces = Scenes
            .FindAll<FurnitureItem>()
            .Where(piece => piece.furnitureID != "")
            .GroupBy(piece => piece.furnitureID);
        Expect(pieces.All(copies => copies.Count() == 1), "each piece once");
        // The housemate's line must survive each rebuild, so none is a failure too. The player's
        // cheer may be gone afterwards, and only a second copy fails.
        Expect(TimesShown(HouseLine) == 1, $"the housemate's line once, not {TimesShown(HouseLine)} times");
        Expect(CheersShown(CheerLine) <= 1, $"the cheer at most once, not {CheersShown(CheerLine)} times");
    }

    static int TimesShown(string line) =>
        OtherHouseFullScreen
            .Instance.chatView.Owner.GetAllInChildren<Label>()
            .Count(label => label.Text.Contains(line));

    /// <summary>
    /// Counts labels, not occurrences, and matches part of the text, so a label with more around
    /// the line still counts. Inactive labels are skipped, which TimesShown does not do itself.
    /// </summary>
    static int CheersShown(string line) =>
        OtherHouseScreen
            .instance.spectatorChat.Owner.GetAllInChildren<Label>()
            .Count(label => label.IsActiveAndEnabled && label.Text.Contains(line));
}
