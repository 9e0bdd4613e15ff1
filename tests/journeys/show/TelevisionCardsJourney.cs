using Halvenor.Avatars;
using Halvenor.Content;
using static Halvenor.Journeys.ShowJourneys;

namespace Halvenor.Journeys;

/// <summary>What the house TV's studio shows behind the presenter as each kind of news is read out.</summary>
static class TelevisionCardsJourney
{
    static TVAnnouncerController Studio => TVAnnouncerController.instance;

    /// <summary>
    /// An announcement, over a game's last words left on the TV, and the nominations play over the announcement's card,
    /// its icon and its title; an eviction over the portraits of those up for eviction. The studio's subtitle never
    /// crosses the card's title, and no game's words are on the TV with it.
    /// </summary>
    [Journey("reveal-cards")]
    static void EachRevealPlaysOverItsCard()
    {
        GivenInHouse();
        var house = HouseManager.instance.CurrentHouse!;

        Step("a plain announcement, over a game's last words left on the TV");
        var monitor = RevealScreen.instance.Owner.GetInParents<BoomGoesTheBombGame_MonitorItem>()!;
        monitor.ShowMessage("Hold on tight!", use2DRollOff: false);
        Until(() => RevealScreen.instance.IsGameScreenUp, what: "the game's words on the TV");
        Cue("reveal", new { text = "The garden has a whole new look." });
        ExpectTheCard("Announcement", Icons.Sparkles, "reveal-card-announcement");
        UntilTheRevealEnds();

        Step("the nominations");
        Cue("nominations");
        Until(() => house.housemates.Values.Count(mate => mate.nominated) == 2, seconds: 60, what: "two nominees");
        ExpectTheCard("Announcement", Icons.Sparkles, "reveal-card-nominations");
        UntilTheRevealEnds();

        Step("an eviction");
        var evictee = house.housemates.Values.First(mate => mate.nominated && mate.id != Me.PlayerId);
        Cue("eviction", new { evictee = evictee.id });
        var nominees = ExpectTheCard("Nominees", null, "reveal-card-eviction");
        Expect(
            nominees.Children.Count == 2,
            $"the two nominees' portraits on the eviction's card, not {nominees.Children.Count}"
        );
        UntilTheRevealEnds();
        Expect(subtitlesRead > 0, "the studio's subtitle to come up beside a card at least once, to be measured");
    }

    /// <summary>Frames in which the studio's subtitle was up and measured against the card's title.</summary>
    static int subtitlesRead;

    /// <summary>
    /// The elimination quiz reads its rules on the TV after a reveal has left its card in the studio: the card steps out
    /// of the picture while the quiz's words are up, so the TV shows one thing.
    /// </summary>
    [Journey("quiz-screen-over-a-reveal")]
    static void AGamesWordsHaveTheTelevisionToThemselves()
    {
        GivenInHouse();
        Cue("reveal", new { text = "The quiz podiums are on their way." });
        ExpectTheCard("Announcement", Icons.Sparkles, null);
        UntilTheRevealEnds();

        CompetitionSteps.JoinCompetition<EliminationQuiz>("eliminationQuiz", 1, "quiz-screen-marker");
        var quiz = (EliminationQuiz)GameManager.instance.GetPlayingGame()!;
        Until(
            () => quiz.Television!.countDownText.Text == "Welcome to the elimination quiz!",
            what: "the television to read the rules"
        );
        Step("the card out of the picture for as long as the quiz's words are up");
        for (var frame = 0; frame < 60 && RevealScreen.instance.IsGameScreenUp; frame++)
        {
            Expect(
                !Cards.IsActive,
                $"no studio card under the quiz's words \"{quiz.Television!.countDownText.Text}\", but {Studio.ShownPanel?.Name} on show {frame} frames in"
            );
            Frames();
        }
        Picture("quiz-screen-over-a-reveal");
    }

    /// <summary>
    /// A game that reads its messages out through the TV, as the hold-fast games do, has the studio without the card the
    /// last reveal left there, until it switches the TV off; the next reveal has its card again.
    /// </summary>
    [Journey("game-messages-over-a-reveal")]
    static void AGamesOneOffMessagesHaveTheStudioWithoutTheLastCard()
    {
        GivenInHouse();
        Cue("reveal", new { text = "The garden has a whole new look." });
        ExpectTheCard("Announcement", Icons.Sparkles, null);
        UntilTheRevealEnds();

        Step("a game's message on the TV");
        var tv = RevealScreen.instance;
        tv.ShowOnceOffMessage("Hold the button for as long as you can!", 4);
        Frames(2);
        Expect(
            Studio.studioObject.IsActive && !Cards.IsActive,
            "the studio on air with no reveal's card behind the game"
        );
        tv.TurnOffMonitor();

        Step("the next reveal has its card");
        Cue("reveal", new { text = "The kitchen has a whole new look." });
        ExpectTheCard("Announcement", Icons.Sparkles, null);
    }

    static SceneObject Cards => Studio.TVObjectAnnouncement.Parent!;

    /// <summary>
    /// Whatever shot the studio's camera takes, as it opens, holds and signs off, the card in the picture leaves the
    /// presenter's face and chest clear: the card stands beside the host, never over her.
    /// </summary>
    static void ExpectTheHostInSight(SceneObject card)
    {
        var group = Cards.Parent!.Require<CanvasGroup>();
        if (!Studio.studioObject.IsActive || !card.IsActive || !Cards.IsActive || group.Alpha < 0.05f)
            return;
        var lens = Studio.studioObject.DepthFirst("Studio camera")!.Require<Camera>();
        var over = card.OnScreen();
        foreach (var bone in (ReadOnlySpan<Bone>)[Bone.Head, Bone.Neck, Bone.Spine1])
        {
            var at = lens.WorldToScreenPoint(Studio.PresenterAvatar.Skeleton[bone].Position);
            Expect(
                at.Z <= 0 || !over.Contains(at.XY),
                $"the {card.Name} card at {over} to leave the presenter's {bone} at {at.XY} in sight, with the studio's camera at {lens.Owner.Position - Studio.Owner.Position}"
            );
        }
    }

    /// <summary>
    /// Waits for the reveal's first words, then, for as long as the reveal plays, reads the studio: the card on show, its
    /// icon and title, and no game's words or icon on the TV; and until the studio signs off, its subtitle clear of the
    /// card's title. Gives back the card.
    /// </summary>
    static SceneObject ExpectTheCard(string card, Sprite? icon, string? picture)
    {
        var tv = RevealScreen.instance;
        Until(() => tv.isRevealInProgress() && tv.messageText.Text.Length > 0, seconds: 90, what: "the reveal's words");
        var shown = Studio.ShownPanel;
        Expect(shown?.Name == card, $"the {card} card on the TV, not {shown?.Name ?? "none"}");
        if (shown is null)
            return null!;
        if (icon is not null)
        {
            var emblem = shown.DepthFirst("Emblem")!.GetAllInChildren<Image>().Select(image => image.Sprite);
            Expect(emblem.Contains(icon), $"the {card} card's emblem to show its icon {icon.Name}");
            Expect(
                shown.DepthFirst("Title")?.Get<Label>()?.Text == card,
                $"the card titled {card}, not {shown.DepthFirst("Title")?.Get<Label>()?.Text}"
            );
        }
        var subtitle = Studio.studioObject.DepthFirst("Caption")!;
        // The studio's opening brings its cards in once its title has played, which an eviction's first words don't wait for.
        var group = Cards.Parent!.Require<CanvasGroup>();
        Until(() => group.Alpha >= 1, seconds: 15, what: $"the {card} card to come into the studio's picture");
        if (picture is not null)
        {
            Linger(0.5f);
            Picture(picture);
        }
        Until(
            () =>
            {
                if (tv.isRevealInProgress())
                {
                    Expect(Cards.IsActive, $"the {card} card in the picture while the reveal plays");
                    Expect(Studio.ShownPanel == shown, $"the {card} card kept, not {Studio.ShownPanel?.Name}");
                    Expect(!tv.IsGameScreenUp, "no game's words on the TV with the reveal's card");
                }
                ExpectTheHostInSight(shown);
                if (subtitle.Get<Label>() is { Text.Length: > 0 } words && shown.DepthFirst("Title") is { } title)
                {
                    var (across, under) = (subtitle.OnScreen(), title.OnScreen());
                    subtitlesRead++;
                    Expect(
                        !across.Overlaps(under),
                        $"the subtitle \"{words.Text}\" at {across} clear of the card's title at {under}"
                    );
                }
                // The studio signs off with its subtitle over the card once the reveal is over.
                return !tv.isRevealInProgress() && !Studio.studioObject.IsActive;
            },
            seconds: 90,
            what: $"the {card} reveal to end and the studio to sign off"
        );
        return shown;
    }
}
