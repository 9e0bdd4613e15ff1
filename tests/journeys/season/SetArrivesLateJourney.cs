/*
 * Runs one game through a furniture download that is held back, then released. It first empties
 * both caches behind the bundle and delays its route, so the game's set is announced while none of
 * its pieces can load. With that state held, it checks where the players are bound, replaces the
 * monitor mid-load and confirms nobody sits early. MendReplies then ends the hold, and the
 * remaining waits follow the podiums, the monitor and the game's start.
 */
using Morfa.AssetBundles;

namespace Halvenor.Journeys;

/// <summary>
/// A game's set goes up and its players are sent to their podiums at once. On a slow line the set's models are still
/// coming when the players are seated: each waits for their podium, and sits on it once it is in. A piece taken away and sent again while it loads stands once, from the later load.
/// </summary>
static class SetArrivesLateJourney
{
    const string Kind = "boomGoesTheBombRaiseTheVeto";

    static FurnitureController Pieces => FurnitureController.instance;

    [Journey("game-set-arrives-late")]
    static void PlayersWaitForTheirPodiums()
    {
        GivenInHouse();
        var players = Housemates.Take(2).ToArray();
        PlayerController[] Players() => players;

        Step("the furniture is let go from memory and from the disk, and the line holds it back when it is asked for");
        var route = $"/content/{Utility.VersionFolder}/{Utility.GetPlatformName()}/{FurnitureController.Bundle}";
        // An hour outlasts the waits below, the longest being 90 seconds, so the furniture cannot
        // arrive by itself before MendReplies. The fault is set before the bundle is dropped, so
        // that no request gets through ahead of it.
        Backend.Backstage.Faults = new(seed: 1) { Routes = [route], Delay = TimeSpan.FromHours(1) };
        // Both copies must go: with either one left, the furniture could be had without asking the
        // delayed route.
        AssetBundleManager.CleanCache();
        AssetBundleManager.ForceUnloadAssetBundle(FurnitureController.Bundle);

        Step("the game's set is announced, and its players are seated on it while it is still on its way");
        Compete(Kind, Players(), botSkill: 0.5);
        // Read afresh on each call, because the house gives out the podiums only once the game is
        // announced.
        static string Seat(PlayerController player) => player.houseMate?.furnitureId ?? "";
        Until(
            () => Players().All(player => Pieces.IsOnItsWay(Seat(player))),
            seconds: 60,
            what: "both players sent to podiums that are still loading"
        );
        Expect(AssetBundleManager.AreBundlesDownloading(FurnitureController.Bundle), "the furniture on its way");

        Step("the set's monitor is taken away and sent again while it loads");
        var monitor = HouseManager.instance.CurrentHouse!.furnitures.Values.Single(piece =>
            piece.prefab.Contains(Catalogue.CompetitionSets.Monitor.Name)
        );
        Expect(Pieces.IsOnItsWay(monitor.id), "the monitor on its way");
        // The same record goes back under the same id, so two loads of one monitor overlap, and
        // the first must leave nothing standing.
        Pieces.RemoveFurniture(monitor.id);
        Pieces.PlaceFurnitureItem(monitor, monitor.roomId);

        // An early seating can't be waited for, only given time to happen, hence a fixed pause
        // before checking that it has not.
        Linger(3);
        foreach (var player in Players())
        {
            Expect(Pieces.GetFurnitureItem(Seat(player)) is null, $"{player.playerID}'s podium not yet in");
            Expect(!player.isSittingDown, $"{player.playerID} not seated on nothing");
        }

        Step("the furniture comes through, and each player sits on their own podium");
        MendReplies();
        Until(
            () =>
                Players()
                    .All(player =>
                        player.isSittingDown
                        && !player.IsVanished
                        && player.sittingDownFurniture is { } podium
                        && podium.furnitureID == Seat(player)
                        && podium.Owner.Name.Contains(Catalogue.CompetitionSets.Podium.Name)
                    ),
            seconds: 90,
            what: "both players seated on their podiums"
        );
        foreach (var player in Players())
            Expect(
                Vector3.Distance(player.Owner.Position, player.sittingDownFurniture!.Seats[0].transform.Position)
                    < 0.5f,
                $"{player.playerID} on the podium's seat"
            );
        Until(() => Pieces.GetFurnitureItem(monitor.id) is not null, seconds: 30, what: "the monitor to arrive");
        // Counting by name under the controller's own node also finds a leftover that a lookup by
        // id would miss. The query runs again at each use.
        var monitors = Pieces.Owner.Children.Where(piece =>
            piece.Name.Contains(Catalogue.CompetitionSets.Monitor.Name)
        );
        Expect(
            monitors.Count() == 1 && monitors.Single() == Pieces.GetFurnitureItem(monitor.id)!.Owner,
            $"one monitor standing, the one the house knows, not {monitors.Count()}"
        );
        BringIntoView(Catalogue.CompetitionSets.Middle);
        Linger(1);
        Picture("game-set-arrives-late");
        Until(() => GameManager.instance.ArePlayersInGame, seconds: 60, what: "the game to start");
    }
}
