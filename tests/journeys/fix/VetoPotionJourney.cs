namespace Halvenor.Journeys;

/// <summary>The potion game played as a newcomer plays it, in a window whose frames come slowly.</summary>
static class VetoPotionJourney
{
    static readonly string[] Places = ["first", "second", "third", "fourth", "fifth", "sixth", "seventh", "eighth"];

    // A frame of a busy window drawn in software: longer than the frame clock's cap, so the game's own clock falls
    // behind the house's.
    const float SlowFrame = 0.6f;

    /// <summary>
    /// The player takes a place at the cauldron and listens to every round. Each time the house asks, the ingredients
    /// are on screen at once with the time left well above nought, and the right one tapped is counted correct.
    /// </summary>
    [Journey("veto-potion-turn")]
    static void EachRoundGivesThePlayerTheirTurn()
    {
        GivenInHouse();
        Compete("boomGoesTheBombRaiseTheVeto", [Myself, .. Housemates.Take(3)], botSkill: 1);
        Until(() => HouseManager.instance.CurrentHouse!.games.Count == 1, what: "the game to be created");
        var record = HouseManager.instance.CurrentHouse!.games.Values.Single();
        var (sequence, question, asked, counted, over) = (Array.Empty<string>(), "", false, 0, false);
        record.onShowSequence += shown => sequence = shown.sequence ?? [];
        record.onShowMessage += message => question = message.messages[^1];
        record.onWaitingForInput += _ => asked = true;
        record.onCorrectChoice += housemate => counted += housemate.id == Myself.playerID ? 1 : 0;
        record.onCompletedGame += _ => over = true;

        Step("taking a place at the cauldron");
        Until(() => Contestant.Invitation() is not null, seconds: 60, what: "the game's marker");
        TapMarker(Contestant.Invitation()!);
        Linger(0.8f);
        Click("Play");
        Until(() => GameManager.instance.IsLocalPlayerInGame, seconds: 60, what: "the game to start");
        var game = (SimonSaysMix)GameManager.instance.GetPlayingGame()!;

        for (var round = 1; round <= 3; round++)
        {
            Step($"round {round}, its order read out over slow frames");
            for (var waited = 0f; !asked && !over; waited += SlowFrame)
            {
                if (waited > 90)
                    Fail("waited 90 s for the house to ask");
                Stage.Current.Step(SlowFrame);
            }
            Expect(!over, $"the game still on in round {round}");
            asked = false;
            Frames();
            var shown = game.vertLayout.Children.Where(button => button.IsActive).ToList();
            Expect(
                shown.Count == sequence.Length,
                $"all {sequence.Length} ingredients on screen as the house asks, not {shown.Count}"
            );
            var left = TimeLeftShown(game);
            Expect(left >= 10, $"the time left shown well above nought as the choices come, not {left} s");
            if (round == 1)
            {
                Picture("veto-potion-turn");
                // Six seconds of slow frames: the count goes down by the house's seconds, not the frame clock's.
                for (var frame = 0; frame < 10; frame++)
                    Stage.Current.Step(SlowFrame);
                var later = TimeLeftShown(game);
                Expect(later <= left - 5, $"the count down from {left} s by six seconds' worth, not at {later} s");
            }
            var right = sequence[Array.FindIndex(Places, place => question.Contains($"came {place}"))];
            Click(shown.Single(button => button.GetInChildren<Label>()!.Text == right));
            Until(() => counted == round, seconds: 20, what: $"the player's pick counted in round {round}");
        }
        Until(() => over, seconds: 60, what: "the game's end");
    }

    /// <summary>The seconds the banner shows left, read from its count.</summary>
    static int TimeLeftShown(SimonGame game)
    {
        var count = game
            .scrollText.Owner.GetAllInChildren<Label>()
            .Where(label => label.Owner.IsActive)
            .Select(label => label.Text)
            .LastOrDefault(text => System.Text.RegularExpressions.Regex.IsMatch(text, @"^\d+:\d\d$"));
        Expect(count is not null, "a count on the banner");
        var parts = count!.Split(':');
        return int.Parse(parts[0]) * 60 + int.Parse(parts[1]);
    }
}
