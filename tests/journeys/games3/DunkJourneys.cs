/*
 * Plays the dunk tank to check its layout in several window shapes, its close look at the loser
 * and the result its banner gives. Each journey joins through CompetitionSteps.JoinCompetition and
 * then subscribes to the events of the house's game record. The handlers only store what they are
 * told in captured locals, which the journey's own loop polls before it pulls a pin. The banner is
 * read after the game has left GameManager, and UntilOverAndWalking ends each round so that the
 * next can be joined.
 */
namespace Halvenor.Journeys;

static class DunkJourneys
{
    /// <summary>
    /// Three shapes taller than wide, and two of 16:9 at different sizes. Width and height go into
    /// the step and picture names, so a repeated pair would reuse the same names.
    /// </summary>
    static readonly (int Width, int Height)[] Shapes =
    [
        (720, 1280),
        (900, 1000),
        (768, 1024),
        (1280, 720),
        (1024, 576),
    ];

    /// <summary>
    /// A dunk tank in each shape of window, with the chat open: every pin whole, clear of the chat and tappable; folding
    /// the chat moves no shot of the set; and once it is over the banner tells the player how it went for them.
    /// </summary>
    [Journey("dunk-beside-the-chat")]
    static void DunkInEveryShape()
    {
        GivenInHouse();
        foreach (var (width, height) in Shapes)
        {
            ResizeWindow(width, height);
            Step($"a dunk tank at {width}x{height}");
            PlayOneDunk($"{width}x{height}");
        }
        ResizeWindow(1280, 720);
    }

    static void PlayOneDunk(string shape)
    {
        var named = CompetitionSteps.JoinCompetition<DunkTank>("boomGoesTheBombShark", 1, $"dunk-marker-{shape}");
        var game = (DunkTank)GameManager.instance.GetPlayingGame()!;
        // Single throws unless the house has exactly one game, so the round before must be gone by
        // now.
        var record = HouseManager.instance.CurrentHouse!.games.Values.Single();
        // A null list means that no blast has been reported yet. The handlers are attached
        // straight after joining, ahead of the waits that depend on them.
        var (isAsked, dunked) = (false, (List<Housemate>?)null);
        record.onWaitingForInput += _ => isAsked = true;
        record.onExploded += those => dunked = those;
        var chrome = MyHouseGameFullScreen.instance.Owner.DepthFirst("Chat frame")!.Find("Chat chrome")!;
        // The chat may already be open from the start, so it is clicked only when nearer folded
        // than open. The wait below then lets the fade finish before anything is measured against
        // it.
        if (CanvasGroup.StateOf(chrome).Alpha < 0.5f)
            Click("Open chat");
        Until(() => CanvasGroup.StateOf(chrome).Alpha > 0.99f, what: "the chat open");
        Until(() => isAsked, seconds: 60, what: "the tank to ask for a pin");
        Frames(3);
        Step($"the pins beside the open chat at {shape}");
        var pins = game.gameUI!.Owner.DepthFirst("Pins")!.Children.ToList();
        foreach (var pin in pins)
        {
            ShapeChecks.ExpectWhole(pin, $"the {pin.Name} pin");
            Expect(
                !Sight.OnScreen(pin).Overlaps(Sight.OnScreen(chrome)),
                $"the {pin.Name} pin at {Sight.OnScreen(pin)} clear of the open chat at {Sight.OnScreen(chrome)}"
            );
            // A pin clear of the chat can still be covered by something else, so there must also
            // be a point on it that a tap reaches.
            Expect(Sight.Aim(pin) is not null, $"the {pin.Name} pin tappable: {Sight.WhyUnreachable(pin)}");
        }
        Picture($"dunk-chat-open-{shape}");
        // The way out answers during the game, on a notice clear of the game's banner.
        var notice = LeaveDuringADance.ExpectHeldInTheHouse();
        Expect(
            !Sight.OnScreen(notice).Overlaps(Sight.OnScreen(game.scrollText.Owner)),
            $"the held notice at {Sight.OnScreen(notice)} clear of the banner at {Sight.OnScreen(game.scrollText.Owner)}"
        );
        var shots = CompetitionSteps.ShotsOf(record);
        // ToList copies the poses now. Left lazy, the query would read them after the fold and
        // compare each shot with itself.
        var poses = shots.Select(shot => (shot.Owner.Position, shot.Owner.Rotation)).ToList();
        Click("Fold chat");
        Until(() => CanvasGroup.StateOf(chrome).Alpha < 0.01f, what: "the chat folded");
        Frames(3);
        // A quaternion and its negative are the same turn, so a dot product near -1 passes as well
        // as one near 1. The bound of 0.9999 allows a turn of about 1.6 degrees.
        for (var i = 0; i < shots.Count; i++)
            Expect(
                Vector3.Distance(shots[i].Owner.Position, poses[i].Position) < 0.01f
                    && Quaternion.Dot(shots[i].Owner.Rotation, poses[i].Rotation) is > 0.9999f or < -0.9999f,
                $"the \"{shots[i].Owner.Name}\" shot to keep still as the chat folds"
            );
        Picture($"dunk-chat-folded-{shape}");

        // The first pin is pulled whatever the tank asked for, so the round may end in a dunk, a
        // win or neither. That is why the expected ending is worked out below from what happened.
        var pulled = pins[0];
        Click(pulled);
        Until(() => !game.gameUI.Interactable, seconds: 2, what: "the pull to be taken");
        Expect(pulled.Find("Pin")!.Rect.OffsetMin.X != 0, $"the {pulled.Name} pin to slide out as it is pulled");

        Step($"the dunk tank's result at {shape}");
        Until(() => GameManager.instance.GetPlayingGame() is null, seconds: 120, what: "the tank to be over");
        // The expected ending is chosen just once, from the banner as it stands after these
        // frames; the verdict has to be in view by then for a win to be expected.
        Frames(2);
        // Only the first the blast names falls in; the show's verdict names the winner.
        var own =
            dunked is [var first, ..] && first.id == Myself.playerID ? DunkTank.InTheWater
            : BannerTexts(game).Any(text => text.Contains($"{Myself.playerName} wins!")) ? DunkTank.YouWin
            : DunkTank.StayedDry;
        Until(
            () => BannerReads(game, own),
            seconds: 3,
            what: $"the banner to end in \"{own}\", not \"{string.Join(" / ", BannerTexts(game))}\""
        );
        CompetitionSteps.ExpectTheBannerWhole(game.scrollText);
        // The close look at the loser's tank shows its water whole across the window, not the inside of its rim.
        var set = FurnitureController.instance.GetFurnitureItem(record.config.furnitureIds["set"][0])!.Owner;
        // Measures what is drawn under "Blast" through the set's own LoseCam, which gives the
        // water's edges as that shot places them in the window.
        var water = CompetitionSteps.Seen(
            set.Find("GameCams/LoseCam")!.Require<VirtualCamera>(),
            CompetitionSteps.Drawn("the tank's water", set.Find("Blast")!).Boxes
        );
        // Only the left and right edges are held to the window; the water may run past the top or
        // bottom.
        Expect(
            water.Min.X >= 0 && water.Max.X <= Screen.Width,
            $"the tank's water whole across the close look at {water}, in a window {Screen.Width} wide"
        );
        Picture($"dunk-result-{shape}");
        // The next shape joins a new tank in the same house, so this round has to be over and the
        // player walking first.
        CompetitionSteps.UntilOverAndWalking(seconds: 120);
    }

    /// <summary>
    /// The close look after a dunk films the loser in their own tank, whether the player pulled the wrong pin or the
    /// housemate forgot it: the loser's middle inside the picture and nearer its middle than the other player's.
    /// </summary>
    [Journey("dunk-close-on-the-loser")]
    static void CloseOnTheLoser()
    {
        GivenInHouse();
        // The first round has the player pull wrong pins beside a housemate who remembers; the
        // second turns both about, so each tank is filmed once.
        foreach (var isPlayerWrong in new[] { true, false })
        {
            var who = isPlayerWrong ? "player" : "housemate";
            Step($"a dunk that the {who} loses");
            CompetitionSteps.JoinCompetition<DunkTank>(
                "boomGoesTheBombShark",
                isPlayerWrong ? 1 : 0,
                $"dunk-loser-{who}"
            );
            var game = (DunkTank)GameManager.instance.GetPlayingGame()!;
            var record = HouseManager.instance.CurrentHouse!.games.Values.Single();
            var (sequence, asked, isAsked) = (Array.Empty<string>(), "", false);
            List<Housemate>? dunked = null;
            record.onShowSequence += shown => sequence = shown.sequence ?? [];
            // Keeps the last question when a message holds no line with " that came ", so other
            // talk from the show does not wipe it.
            record.onShowMessage += said =>
                asked = said.messages.LastOrDefault(line => line.Contains(" that came ")) ?? asked;
            record.onWaitingForInput += _ => isAsked = true;
            record.onExploded += those => dunked = those;
            // The housemate never remembers a pin, the player always does, or the other way round.
            while (dunked is null)
            {
                // The dunk may come on the housemate's turn, without the player being asked again,
                // so either event ends the wait.
                Until(() => isAsked || dunked is not null, seconds: 60, what: "the tank to ask for a pin, or a dunk");
                if (dunked is not null)
                    break;
                // Cleared before the pull, so that only a new request lets the next pass go on.
                isAsked = false;
                // Takes the question's last word without its exclamation mark: a line ending in
                // "that came third!" gives "third", index 2, and so sequence[2]. A word not in
                // Places gives -1, and the lookup throws.
                var wanted = sequence[Array.IndexOf(Places, asked.Split(' ')[^1].TrimEnd('!'))];
                var pins = game.gameUI!.Owner.DepthFirst("Pins")!.Children.ToList();
                // Reads as (pin.Name == wanted) != isPlayerWrong. When the player is to lose, it
                // finds the first pin that is not the wanted one; otherwise it finds the wanted
                // pin itself.
                Click(pins.First(pin => pin.Name == wanted != isPlayerWrong));
                Until(() => !game.gameUI.Interactable, seconds: 2, what: "the pull to be taken");
            }
            // The loser is worked out from the round's plan and not from the blast, so the two can
            // be compared. Single requires exactly one opponent.
            var loserId = isPlayerWrong
                ? Myself.playerID
                : record.config.playingHousemateIds.Single(id => id != Myself.playerID);
            Expect(
                dunked is [var one] && one.id == loserId,
                $"the {who} alone in the water, not {string.Join(", ", dunked.Select(one => one.name))}"
            );
            Step($"the close look at the {who} in the water");
            var brain = SimsStyleCamera.instance.cameraBrain;
            // The camera's name alone is not enough: until the blend is over, the picture may
            // still be moving towards the loser.
            Until(
                () => brain.Live?.Owner.Name == "LoseCam" && !brain.IsBlending,
                seconds: 3,
                what: "the close look at the loser"
            );
            var middle = new Vector2(Screen.Width, Screen.Height) / 2;
            // Measures both players through the same live camera, keyed by player id, so that
            // their distances from the window's middle can be compared.
            var seen = record
                .config.playingHousemateIds.Select(id => HouseManager.instance.GetPlayerForID(id)!)
                .ToDictionary(
                    avatar => avatar.playerID,
                    avatar => CompetitionSteps.Seen(brain.Live!, CompetitionSteps.Upright(avatar).Boxes)
                );
            var loser = seen[loserId];
            Expect(
                loser.Center.X is > 0 and var x
                    && x < Screen.Width
                    && loser.Center.Y > 0
                    && loser.Center.Y < Screen.Height,
                $"the loser's middle inside the close look, not at {loser.Center}"
            );
            // The loser's own entry passes by its id, since a distance is never greater than
            // itself and the strict comparison would fail.
            foreach (var (id, other) in seen)
                Expect(
                    id == loserId || Vector2.Distance(other.Center, middle) > Vector2.Distance(loser.Center, middle),
                    $"the loser at {loser.Center} nearer the close look's middle than the other player at {other.Center}"
                );
            Picture($"dunk-close-on-the-{who}");
            Linger(1.2f);
            Picture($"dunk-close-on-the-{who}-in-the-water");
            CompetitionSteps.UntilOverAndWalking(seconds: 120);
        }
    }

    /// <summary>
    /// The position of each word is its index in the shown sequence: "first" is 0 and "eighth" is
    /// 7. Reordering the list would make the journey pull the wrong pins.
    /// </summary>
    static readonly string[] Places = ["first", "second", "third", "fourth", "fifth", "sixth", "seventh", "eighth"];

    /// <summary>
    /// The player pulls the right pin in every round against a housemate who forgets: when the blast catches the
    /// housemate, the house names the player the winner apart from those it caught, and the player reads that they won.
    /// </summary>
    [Journey("dunk-winner-told")]
    static void TheWinnerIsTold()
    {
        GivenInHouse();
        CompetitionSteps.JoinCompetition<DunkTank>("boomGoesTheBombShark", 0, "dunk-winner-marker");
        var game = (DunkTank)GameManager.instance.GetPlayingGame()!;
        var record = HouseManager.instance.CurrentHouse!.games.Values.Single();
        // All three start as null, meaning not told yet. The first two are set back to null after
        // each pull, so every round waits for its own sequence and question.
        var (sequence, asked, caught) = ((string[]?)null, (string?)null, (List<Housemate>?)null);
        record.onShowSequence += shown => sequence = shown.sequence;
        // A message without a " that came " line sets the question back to null here, and the loop
        // then waits for the next one.
        record.onShowMessage += message => asked = message.messages.LastOrDefault(line => line.Contains(" that came "));
        record.onExploded += those => caught = those;
        string[] places = ["first", "second", "third", "fourth", "fifth", "sixth", "seventh", "eighth"];
        // A blast stops the pulling even if the game is still in progress; the wait after the loop
        // sees the game out.
        while (GameManager.instance.GetPlayingGame() is not null && caught is null)
        {
            // The question, the sequence and the pins need not be ready in the same frame, so the
            // loop tries again a frame later until all are. The first pin of the sequence stands
            // for the rest when testing whether they can be clicked.
            if (!game.gameUI!.Interactable || asked is null || sequence is null || !CanClick(sequence[0]))
            {
                Frames();
                continue;
            }
            // Matches the whole ending of the question, so "... that came second!" gives 1 and the
            // pin pulled is sequence[1].
            var place = Array.FindIndex(places, place => asked.EndsWith($" that came {place}!"));
            Step($"pulling the pin that came {places[place]}");
            Click(sequence[place]);
            (asked, sequence) = (null, null);
        }
        Until(() => GameManager.instance.GetPlayingGame() is null, seconds: 120, what: "the tank to be over");
        // Also fails when the game ended with no blast at all, as a null list does not match the
        // pattern.
        Expect(
            caught is [var first, ..] && first.id != Myself.playerID,
            $"the blast to catch the housemate, not {string.Join(", ", caught?.Select(one => one.name) ?? [])}"
        );
        Until(
            () => BannerReads(game, DunkTank.YouWin),
            seconds: 3,
            what: $"the banner to end in \"{DunkTank.YouWin}\", not \"{string.Join(" / ", BannerTexts(game))}\""
        );
        // BannerReads looks only at how a text ends, so the show's verdict with the player's name
        // is checked separately.
        Expect(
            BannerTexts(game).Any(text => text.Contains($"{Myself.playerName} wins!")),
            $"the show's verdict naming {Myself.playerName} the winner"
        );
        Picture("dunk-winner-told");
        CompetitionSteps.UntilOverAndWalking(seconds: 120);
    }

    /// <summary>
    /// Evaluated anew each time it is enumerated, so a wait that polls it sees the banner change.
    /// Labels out of view are left out, and a text scrolled away does not count.
    /// </summary>
    static IEnumerable<string> BannerTexts(DunkTank game) =>
        game
            .scrollText.Owner.GetAllInChildren<Label>()
            .Where(label => Sight.IsInView(label.Owner))
            .Select(label => label.Text);

    /// <summary>
    /// The banner must have faded in fully, and one visible text must end in the given words;
    /// whatever comes before them in that text is ignored.
    /// </summary>
    static bool BannerReads(DunkTank game, string own) =>
        CanvasGroup.StateOf(game.scrollText.Owner).Alpha > 0.99f
        && BannerTexts(game).Any(text => text.EndsWith(own, StringComparison.Ordinal));
}
