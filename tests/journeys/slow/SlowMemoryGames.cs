namespace Halvenor.Journeys;

/// <summary>The bomb and the dunk tank played in a window whose frames come slowly.</summary>
static class SlowMemoryGames
{
    /// <summary>
    /// Every round of each game over slow frames: when the house asks, its question is on the monitor rather than an
    /// item of the order still being read, the player's wires or pins are all out, and each count on screen starts
    /// near the house's time and runs down by its seconds.
    /// </summary>
    [Journey("slow-memory-games")]
    static void EveryRoundOnTheHousesClock()
    {
        GivenInHouse();
        Play("boomGoesTheBomb", "Wires", bomb: true);
        Play("boomGoesTheBombShark", "Pins", bomb: false);
    }

    static void Play(string kind, string controls, bool bomb)
    {
        Step($"a game of {kind} over slow frames");
        Compete(kind, [Myself, Housemates[0]], botSkill: 1);
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 1, what: "the game to be created");
        var record = HouseManager.instance.CurrentHouse!.games.Values.Single();
        var (put, asked, over, picked) = (false, false, false, 0);
        record.onShowMessage += message => put |= message.messages[^1].Contains("came");
        record.onWaitingForInput += _ => asked = true;
        record.onCorrectChoice += housemate => picked += housemate.id == Myself.playerID ? 1 : 0;
        record.onExploded += those => picked += those.Any(one => one.id == Myself.playerID) ? 1 : 0;
        record.onCompletedGame += _ => over = true;
        Until(() => Contestant.Invitation() is not null, seconds: 60, what: "the game's marker");
        TapMarker(Contestant.Invitation()!);
        Linger(0.8f);
        Click("Play");
        Until(() => GameManager.instance.IsLocalPlayerInGame, seconds: 60, what: "the game to start");
        var game = (SimonGame)GameManager.instance.GetPlayingGame()!;
        var monitor = FurnitureController
            .instance.GetFurnitureItem(record.config.furnitureIds["tv"][0])!
            .Owner.GetInChildren<BoomGoesTheBombGame_MonitorItem>()!;
        var display = bomb
            ? FurnitureController
                .instance.GetFurnitureItem(record.config.furnitureIds["set"][0])!
                .Owner.GetInChildren<BoomGoesTheBombGame_BombItem>()!
            : null;

        for (var round = 1; !over; round++)
        {
            // Once the house has put its question, the banner says it until the house asks, with no item of the order
            // read over it.
            SlowFrames.Until(
                () => asked || over,
                "the house to ask",
                each: () =>
                {
                    var banner = BannerTexts(game);
                    Expect(
                        !put || asked || banner.Any(text => text.Contains("came")),
                        $"the question on the banner, not {string.Join(" | ", banner)}"
                    );
                }
            );
            put = false;
            if (over)
                break;
            asked = false;
            SlowFrames.For(SlowFrames.Frame);
            Step($"round {round} of {kind}, as the house asks");
            Expect(
                monitor.countDownText.Text.Contains("came"),
                $"the house's question on the monitor, not \"{monitor.countDownText.Text}\""
            );
            var shown = game.gameUI!.Owner.DepthFirst(controls)!.Children.Where(one => one.IsActive).ToList();
            Expect(shown.Count > 0, $"the {controls.ToLowerInvariant()} out as the house asks");
            var counts = Counts(game, display);
            Expect(
                counts.All(left => left >= 10),
                $"each count near the house's 12 s, not {string.Join(", ", counts)}"
            );
            if (round == 1)
            {
                Picture($"slow-{kind}");
                // Six seconds of slow frames: each count goes down by the house's seconds, not the frame clock's.
                SlowFrames.For(6);
                var later = Counts(game, display);
                for (var i = 0; i < counts.Count; i++)
                    Expect(
                        later[i] <= counts[i] - 5,
                        $"a count down from {counts[i]} s by six seconds, not at {later[i]} s"
                    );
            }
            var before = picked;
            Click(shown[0]);
            Until(() => picked > before || over, seconds: 20, what: $"the player's pick judged in round {round}");
        }
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 0, seconds: 60, what: "the game cleared away");
    }

    static List<string> BannerTexts(SimonGame game) =>
        [
            .. game
                .scrollText.Owner.GetAllInChildren<Label>()
                .Where(label => label.Owner.IsActive)
                .Select(label => label.Text),
        ];

    /// <summary>The whole seconds left on the banner's count and, for the bomb, on its own display.</summary>
    static List<int> Counts(SimonGame game, BoomGoesTheBombGame_BombItem? display)
    {
        var banner = BannerTexts(game)
            .LastOrDefault(text => System.Text.RegularExpressions.Regex.IsMatch(text, @"^\d+:\d\d$"));
        Expect(banner is not null, "a count on the banner");
        var parts = banner!.Split(':');
        List<int> counts = [int.Parse(parts[0]) * 60 + int.Parse(parts[1])];
        if (display is not null)
        {
            Expect(display.countDownText.Owner.IsActive, "the bomb's display counting");
            counts.Add(int.Parse(display.countDownText.Text.Split(':')[0]));
        }
        return counts;
    }
}
