/*
 * Plays the treasure hunt once to a win and once to a loss, and checks that the house returns to
 * normal after each. StartHunt chooses the hiding places, tells the backend to use them, and joins
 * the hunt at its marker. The winners list it returns is still empty and is filled by an event
 * when the hunt completes, so the journeys wait for IsHunting to turn false before reading it.
 * Both end in AfterTheHunt.
 */
namespace Halvenor.Journeys;

static class TreasureHuntJourneys
{
    const int Items = 3;

    /// <summary>The player finds all three things before a slow housemate; the last find ends the hunt.</summary>
    [Journey("treasure-hunt")]
    static void FindEverything()
    {
        var (places, winners) = StartHunt(botSkill: 0);
        var hunt = (TreasureHunt)GameManager.instance.GetPlayingGame()!;
        Linger(1);
        Picture("treasure-hunt-start");
        for (var i = 0; i < places.Count; i++)
        {
            Search(places[i]);
            var found = i + 1;
            // The last find ends the hunt, so its mark may never be seen; without the second
            // condition the third wait could run out.
            Until(() => FoundCount(hunt) >= found || !IsHunting, what: $"find {found} to show");
            if (i == 0)
            {
                Linger(0.5f);
                Picture("treasure-hunt-found");
            }
        }
        Until(() => !IsHunting, what: "the hunt to end");
        Expect(winners.Exists(winner => winner.id == Myself.playerID), "the player to win");
        AfterTheHunt(places);
    }

    /// <summary>A quick housemate finds everything first while the player searches the wrong place.</summary>
    [Journey("treasure-hunt-lost")]
    static void BeBeatenToIt()
    {
        var (places, winners) = StartHunt(botSkill: 1);
        // The nearest searchable piece that hides nothing. It must be looked up while the hunt is
        // on, as AfterTheHunt expects no searchable piece to remain.
        var wrong = Scenes
            .FindAll<SearchInteractable>()
            .Select(search => search.Owner.Require<FurnitureItem>())
            .Where(item => !places.Contains(item))
            .OrderBy(item => Vector3.Distance(item.Owner.Position, Myself.Owner.Position))
            .First();
        Search(wrong);
        Linger(1);
        Picture("treasure-hunt-nothing");
        Until(() => !IsHunting, seconds: 120, what: "the housemate to find everything");
        Expect(winners.Count == 1 && winners[0].id != Myself.playerID, "a housemate to win");
        AfterTheHunt([wrong]);
    }

    static bool IsHunting => GameManager.instance.GetPlayingGame() is TreasureHunt;

    /// <summary>
    /// An entry with no "Found" child counts as not found, because the null lookup never equals
    /// true.
    /// </summary>
    static int FoundCount(TreasureHunt hunt) =>
        hunt.itemsParent!.Children.Count(entry => entry.Find("Found")?.ActiveSelf == true);

    /// <summary>Hides the things in the seats nearest the hunt's chest, then joins the hunt at its marker.</summary>
    static (List<FurnitureItem> Places, List<Housemate> Winners) StartHunt(double botSkill)
    {
        GivenInHouse();
        // Only free seats with a usual menu qualify: AfterTheHunt later asks each place for that
        // same component. Sorting by distance before taking three gives the nearest ones.
        var places = FurnitureController
            .instance.GetFurniture()
            .Where(item =>
                item.interactionType == FurnitureItem.InteractionType.Seat
                && !item.Occupied
                && item.Owner.Get<FurnitureInteractable>() is not null
            )
            .OrderBy(item => Vector3.Distance(item.Owner.Position, Catalogue.CompetitionSets.Middle))
            .Take(Items)
            .ToList();
        // Sent before the hunt is started, since FindEverything needs the things in these places
        // and BeBeatenToIt needs them nowhere else.
        _ = Backend.Houses.Start(Me.HouseId!, "hideTreasure", new { pieces = places.Select(item => item.furnitureID) });
        Compete("treasureHunt", [Myself, Housemates[0]], botSkill);
        var winners = new List<Housemate>();
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 1, what: "the hunt to be created");
        // Subscribed before joining, so a quick end is not missed. The handler adds to the very
        // list that is returned, which is how the caller sees the winners later.
        HouseManager.instance.CurrentHouse!.games.Values.Single().onCompletedGame += named => winners.AddRange(named);

        Step("joining at the chest");
        Until(() => Marker() is not null, what: "the hunt's marker");
        BringIntoView(Marker()!.Owner.Position);
        Linger(1);
        Picture("treasure-hunt-marker");
        ClickAt(Marker()!.Owner.Position);
        Click("Options/0");
        Until(() => IsHunting, what: "the hunt to start");
        return (places, winners);

        // Looks the marker up afresh at each call, and gives null until the hunt has put one up.
        static HotSpotItem? Marker() =>
            Scenes.FindAll<HotSpotItem>().Find(item => item.hotSpotType == HotSpotItem.HotSpotType.game);
    }

    static void Search(FurnitureItem place)
    {
        Step($"searching the {place.humanName}");
        BringIntoView(place.Owner.Position);
        Linger(0.5f);
        ClickAt(place.Owner.Position + Vector3.Up * 0.5f, SimsStyleCamera.instance.SeenCamera);
        Frames(2);
        // Paused walking shows that the click began a search, rather than sending the player
        // across the floor.
        Expect(!Myself.movementController!.Enabled, "walking to pause while searching");
    }

    /// <summary>Every hiding place has its menu back, the house camera is the house's, and the player walks again.</summary>
    static void AfterTheHunt(List<FurnitureItem> places)
    {
        Expect(Myself.movementController!.Enabled, "walking to come back as the hunt ends");
        Expect(Scenes.FindAll<SearchInteractable>().Count == 0, "no hiding place to stay searchable");
        Expect(places.All(place => place.Owner.Get<FurnitureInteractable>()!.Enabled), "the usual menus back");
        Expect(SimsStyleCamera.instance.GetViewMode() == SimsStyleCamera.ViewMode.HouseMode, "the house camera back");
        Linger(1);
        Picture("treasure-hunt-over");
        // Really walks, about 2.1 units diagonally, as the enabled flag alone does not show that
        // the player can move.
        WalkTo(Myself.Owner.Position + new Vector3(1.5f, 0, -1.5f));
    }
}
