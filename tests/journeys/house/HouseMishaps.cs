/*
 * Runs separate journeys that each sign in afresh, bring about one awkward event and check what is
 * left afterwards. Besides tapping and prompting, they reach into the client itself: they clear a
 * wardrobe slot, take away an animator, swap the handler that gives download addresses or leave
 * the house midway. Most then wait for a state to be reached, and where something must not happen
 * they linger first and look afterwards.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>Roads on which it is easy to lose something: hair, a count, the player's control, or a frame's work.</summary>
static class HouseMishaps
{
    static HouseManager Manager => HouseManager.instance;

    [Journey("house-outfit")]
    static void ChangingClothesSavesNothingElse()
    {
        GivenInHouse();
        var hair = Worn("Hair");
        // Only the avatar loses its hair; the saved character, read just above, still has it. Were
        // the outfit saved from what the avatar wears, the hair would be gone from the save and
        // the check below would fail.
        Myself.Avatar!.ClearSlot("Hair");
        Myself.UpdateCharacterVeto(true);

        Tap(Myself);
        Click("Change Clothes");
        Click("Swimwear");
        Until(() => Worn(PlayerController.UtilitySlot) == Content.WardrobeRecipes.RemoveAllButSwimwear.Name);
        Expect(hair is not null && Worn("Hair") == hair, "the saved character to keep its hair");
        Expect(Worn(WardrobeSlots.Veto) is null, "the veto to stay out of the saved character");

        // Unpacks the saved character on every call, so it sees the latest save and not the
        // avatar. A slot that is not worn gives null, which the veto check relies on.
        static string? Worn(string slot) =>
            CharacterString.Unpack(Myself.houseMate.character)!.WardrobeSet.Find(worn => worn.Slot == slot).Recipe;
    }

    [Journey("house-whisper-count")]
    static void WhispersAreCountedOnceAcrossConnections()
    {
        GivenInHouse();
        var friend = Housemates[0].playerID;
        foreach (var text in new[] { "Psst.", "Over here." })
            Prompt(Housemates[0], "chat/whisper", new { text, targetHousemateId = Me.PlayerId });
        // Both whispers must be counted before the cut, or the 2 at the end would prove nothing.
        Until(() => DataController.instance.GetUnreadPrivateMessageCount(friend) == 2);

        CutConnection();
        Click("Reconnect");
        Linger(1);
        UntilEveryoneIsIn();
        // The housemate is looked up again by ID in the house that is current after the
        // reconnection. Chats and unread count are checked apart: whispers counted afresh on
        // return would make the count 4 while the chats could still be 2.
        Expect(Manager.currentHouse!.getHousemate(friend)!.privateChats.Count == 2);
        Expect(DataController.instance.GetUnreadPrivateMessageCount(friend) == 2);
    }

    [Journey("house-seats")]
    static void EverySeatShowsItsSitter()
    {
        GivenInHouse();
        var bot = Housemates[0];
        // Keeps the first item of each seat type, so every kind of seat is tried once, leaving out
        // those used for chores.
        var seats = FurnitureController
            .instance.GetFurniture()
            .Where(item => item.Seats.Count > 0 && item.interactionType != FurnitureItem.InteractionType.Chore)
            .DistinctBy(item => item.seatType);
        foreach (var seat in seats.ToList())
        {
            Step($"sitting on the {seat.Owner.Name}");
            // The bot goes from one seat straight to the next, so each pass after the first also
            // covers leaving a seat.
            bot.MoveToAndSitDownPlayer(seat, true);
            Until(() => bot.sittingDownFurniture == seat && !bot.IsVanished, seconds: 3);
        }
    }

    [Journey("house-swim-past-a-stranger")]
    static void AHousemateWithoutMovesLeavesTheOthersSwimming()
    {
        GivenInHouse();
        // First and last must be different players, so the house needs at least two.
        var (stranger, swimmer) = (Manager.GetPlayers().First(), Manager.GetPlayers().Last());
        stranger.animator = null;
        swimmer.MoveToLocal(FloorPlan.SwimmingPoints[2], false);
        Until(() => swimmer.IsSwimming, seconds: 20);
    }

    [Journey("house-radio-out-of-reach")]
    static void AStationThatCannotBeFetchedIsGivenUp()
    {
        GivenInHouse();
        var station = Products.RadioStations[0].Key;
        // The local function at the end raises this count on each request for the station's bundle
        // and passes other names to the usual handler. Its test of ++asked > 0 holds from the
        // first request on, and is there to count within the expression.
        var (bundle, asked) = (AudioLibrary.BundleFor(station), 0);
        AllowError($"Failed downloading bundle {bundle}");
        // The usual handler is taken off and not just added to, so that Unreachable is the one
        // that answers; it calls the usual one itself for other bundles.
        AssetBundleManager.overrideBaseDownloadingURL -= InitialLoader.AssetBundleManager_overrideBaseDownloadingURL;
        AssetBundleManager.overrideBaseDownloadingURL += Unreachable;
        try
        {
            Prompt(
                Housemates[0],
                "house/playAudio",
                new
                {
                    audioKey = station,
                    targetType = "furniture",
                    furnitureId = $"{FurnitureLayout.All(PieceKinds.Radio).First().Id}",
                }
            );
            // Not loading is also true before the request has begun, so at least one download must
            // have been asked for.
            Until(() => asked > 0 && !AudioLibrary.instance.IsLoading(station), what: "the station to be given up");
            // The count is frozen once the station is given up; any retry during the next two
            // seconds would raise it above this.
            var given = asked;
            Linger(2);
            Expect(asked == given, $"no more downloads of {bundle}, not {asked - given}");
        }
        finally
        {
            // The handler is static and outlives the journey, so it is put back even when a check
            // fails; otherwise later requests for this bundle would still go to the dead address.
            AssetBundleManager.overrideBaseDownloadingURL -= Unreachable;
            AssetBundleManager.overrideBaseDownloadingURL +=
                InitialLoader.AssetBundleManager_overrideBaseDownloadingURL;
        }

        // Nothing listens on the discard port.
        string? Unreachable(string name) =>
            name == bundle && ++asked > 0
                ? "http://127.0.0.1:9/"
                : InitialLoader.AssetBundleManager_overrideBaseDownloadingURL(name);
    }

    [Journey("house-asked-for-twice")]
    static void TheLaterOfTwoHousesAskedForIsTheOneShown()
    {
        Given(Account.Named);
        var first = Manager.currentHouseCompleteSceneName;
        // Cuts the ending off the scene's name: "house2scene" gives "house2", and the other house
        // is then "house4". Any other current house is paired with "house2".
        var bundle = first[..^"scene".Length];
        var other = bundle == "house2" ? "house4" : "house2";
        var announced = new List<string>();
        // The second load is asked for without waiting for the first. Each callback notes the
        // scene active at that moment, so the list shows both the order and what stood when each
        // was announced.
        Manager.LoadHouseBasePrefab(other, () => announced.Add(Scenes.Active.Name));
        Manager.LoadHouseBasePrefab(bundle, () => announced.Add(Scenes.Active.Name));
        Until(() => announced.Count == 2, what: "both loads announced");
        Expect(
            announced[0] == other + "scene" && announced[1] == first,
            $"the houses in turn, not {string.Join(", ", announced)}"
        );
        Expect(Scenes.Active.Name == first && Manager.IsHouse3DReady(), "the later house standing");
    }

    [Journey("house-entrance-cut-short")]
    static void LeavingDuringTheEntranceReleasesTheRoof()
    {
        Given(Account.Arriving);
        Until(Manager.Entranceplaying);
        // Leaves while the entrance is still playing, so its normal end cannot be what lets go of
        // the roof.
        Manager.DisconnectFromHouse();
        Linger(1);
        Expect(!Manager.RoofForcedOn() && !Manager.Entranceplaying());
    }
}
