namespace Halvenor.Journeys;

/// <summary>A watched house on its first day as its housemates play a game: the standing and the cameras tab.</summary>
static class WatchedGameJourney
{
    /// <summary>Fewer colours than this in a small picture, and it shows the plain tile under it, not the house.</summary>
    const int FewestColours = 12;

    static HomeInfoUIItem Info => HomeInfoUIItem.instance!;

    [Journey("watched-game-under-way")]
    static void TheStandingAndTheCamerasFollowAGameInAHouseThatHasJustBegun()
    {
        Given(Account.Named);
        var houseId = WatchALiveHouse().HouseData!.id;
        TwoHousematesOnScreen();
        Click("Housemates");
        Until(() => HomeInfoUIItem.instance?.Owner.IsActive == true, what: "the house's standing");
        Until(
            () => Info.gameNotStartedYet.IsActive,
            what: "a house with no head, no nominees and no competition held yet telling that its game hasn't started"
        );

        Step("the housemates hold fast: the standing no longer says the game hasn't started");
        _ = Backend.Houses.Start(
            houseId,
            "competition",
            new
            {
                kind = "holdFast",
                players = HouseManager
                    .instance.CurrentHouse!.housemates.Values.Where(housemate => !housemate.evicted)
                    .Select(housemate => housemate.id)
                    .ToArray(),
                botSkill = 1.0,
            }
        );
        Until(() => GameManager.instance.GetGamesInProgress().Values.Any(game => game is HoldFast), seconds: 60);
        // The standing is redrawn every second.
        Until(
            () => !Info.gameNotStartedYet.IsActive,
            seconds: 3,
            what: "\"The game hasn't started yet\" gone while the housemates play"
        );
        Expect(
            Info.hohParent.ActiveSelf is false && Info.nomineesParent.ActiveSelf is false,
            "no head and no nominees yet, so only the game itself tells that the house is under way"
        );
        Picture("watched-game-standing");

        Step("the cameras tab: each camera named apart, each small picture kept");
        ExpectCamerasApartAndDrawn("watched-game-cameras");
    }

    [Journey("watched-game-joined")]
    static void TheCamerasOfAGameAlreadyUnderWayKeepTheirPictures() => JoinAGameUnderWay(botSkill: 1.0, "joined");

    /// <summary>
    /// Housemates who let go at once take the poles' cameras off the house while the game still lists them, and the
    /// game soon ends, handing the rooms' cameras back their first slots.
    /// </summary>
    [Journey("watched-game-joined-as-all-fall")]
    static void TheCamerasKeepTheirPicturesAsEveryoneFallsAndTheGameEnds()
    {
        JoinAGameUnderWay(botSkill: 0, "joined-falling", looks: 60);
        Step("the game ends: the rooms' cameras take the first tiles back, each drawn");
        Until(() => !GameManager.instance.GetGamesInProgress().Values.Any(game => game is HoldFast), seconds: 120);
        ExpectRoomTilesKept("watched-game-over-cameras");
    }

    /// <summary>
    /// A spectator who goes back to the chat while the game ends finds the rooms' cameras drawn when they look at the
    /// cameras again: the tiles are made afresh for cameras that drew nothing while no one looked.
    /// </summary>
    [Journey("watched-game-over-while-chatting")]
    static void TheRoomsCamerasAreDrawnWhenTheCamerasAreOpenedAfterTheGame()
    {
        JoinAGameUnderWay(botSkill: 0, "over-while-chatting", looks: 6);
        Step("back to the chat while the game ends, then to the cameras");
        Click("Spectator chat");
        Until(() => !GameManager.instance.GetGamesInProgress().Values.Any(game => game is HoldFast), seconds: 120);
        Linger(3);
        Click("Cameras");
        ExpectRoomTilesKept("watched-game-over-while-chatting");
    }

    /// <summary>Once the game is over, a tile for each room's camera, each drawn and kept so.</summary>
    static void ExpectRoomTilesKept(string picture)
    {
        var list = Scenes.FindAll<SpectatorCamerasListView>().Single(view => view.IsActiveAndEnabled);
        Until(
            () =>
                list.spectatorCamerasParent.Children.Count(tile => tile.Exists())
                == ClipFullSizeScreen.instance.cameras.Count,
            what: "a tile for each room's camera"
        );
        ExpectTilesKept(list, picture, looks: 24);
    }

    static void JoinAGameUnderWay(double botSkill, string picture, int looks = 24)
    {
        Given(Account.Named);
        WatchALiveHouse(houseId =>
            _ = Backend.Houses.Start(houseId, "competition", new { kind = "holdFast", botSkill })
        );
        Step("the house opens on a game under way: each camera named apart, each small picture kept");
        Until(() => GameManager.instance.GetGamesInProgress().Values.Any(game => game is HoldFast), seconds: 60);
        ExpectCamerasApartAndDrawn($"watched-game-{picture}-cameras", looks);
    }

    static void ExpectCamerasApartAndDrawn(string picture, int looks = 24)
    {
        var game = GameManager.instance.GetGamesInProgress().Values.OfType<HoldFast>().Single();
        Until(() => game.GetGameCams().Count > 0, seconds: 60, what: "the poles' cameras");
        Click("Cameras");
        var viewer = ClipFullSizeScreen.instance;
        Until(() => game.GetGameCams().All(viewer.cameras.Contains), what: "the poles' cameras on the list");
        var list = Scenes.FindAll<SpectatorCamerasListView>().Single(view => view.IsActiveAndEnabled);
        Until(
            () => list.spectatorCamerasParent.Children.Count(tile => tile.Exists()) == viewer.cameras.Count,
            what: "a tile for each camera"
        );
        var names = list
            .spectatorCamerasParent.Children.Where(tile => tile.Exists())
            .Select(tile => tile.GetInChildren<Label>()!.Text)
            .ToList();
        var twice = names.GroupBy(name => name).Where(same => same.Count() > 1).Select(same => same.Key).ToList();
        Expect(
            twice.Count == 0,
            $"no two cameras under one name, not {string.Join(", ", twice)} among {Listed(names)}"
        );

        ExpectTilesKept(list, picture, looks);
    }

    /// <summary>Each tile in view drawn, and kept so, over a number of looks, long enough for every camera to be drawn in
    /// turn several times and for the automatic camera to cut twice.</summary>
    static void ExpectTilesKept(SpectatorCamerasListView list, string picture, int looks)
    {
        var blank = new Dictionary<string, int>();
        var drawn = new HashSet<string>();
        var inView = new Dictionary<string, int>();
        for (var look = 0; look < looks; look++)
        {
            Linger(0.5f);
            var screen = Look();
            foreach (var tile in list.spectatorCamerasParent.Children.Where(tile => tile.Exists()))
            {
                var shown = tile.Find("Camera/Picture") ?? tile.DepthFirst("Picture")!;
                if (!Sight.IsInView(shown))
                    continue;
                var name = tile.GetInChildren<Label>()!.Text;
                inView[name] = inView.GetValueOrDefault(name) + 1;
                if (Colours(screen, Sight.OnScreen(shown)) >= FewestColours)
                    drawn.Add(name);
                else if (drawn.Contains(name))
                    blank[name] = blank.GetValueOrDefault(name) + 1;
            }
            if (look == 12)
                Picture(picture, screen);
        }
        // Every camera is drawn within a second or two of its tile showing; a name held only a moment, as a pole's is
        // before its housemate takes it, may go by undrawn.
        var neverDrawn = inView.Where(seen => seen.Value >= 4 && !drawn.Contains(seen.Key)).Select(seen => seen.Key);
        Expect(drawn.Count >= 2, $"the small pictures in view drawn, not only {Listed(drawn)}");
        Expect(!neverDrawn.Any(), $"each small picture in view drawn, not {Listed(neverDrawn)} left blank throughout");
        Expect(
            blank.Count == 0,
            $"each small picture keeps the house once drawn, not {string.Join(", ", blank.Select(gone => $"{gone.Key} blank {gone.Value} times"))}"
        );
    }

    static string Listed(IEnumerable<string> names) => string.Join(", ", names.Select(name => $"\"{name}\""));

    /// <summary>How many colours, each channel in sixteen steps, a grid of points across the area shows.</summary>
    static int Colours(Bitmap screen, Rect where) =>
        ThumbnailsAtNight
            .Sampled(screen, where, 20)
            .Select(pixel => (int)(pixel.R * 15.99f) << 8 | (int)(pixel.G * 15.99f) << 4 | (int)(pixel.B * 15.99f))
            .Distinct()
            .Count();
}
