namespace Halvenor;

/// <summary>
/// How the house that is on screen stands: housemates online, the Head of House, the two nominees with a button to
/// evict each, and the countdowns to the next competition, to the vote and to the end of the eviction. The older
/// director gives the countdowns where it speaks; otherwise they come from the house's own schedule, and the evict
/// buttons vote in its open public vote.
/// </summary>
public sealed class HomeInfoUIItem : Component
{
    const float SecondsBetweenRedraws = 1;

    public static HomeInfoUIItem? instance;

    public required Label numberOfHouseMates;
    public required SceneObject gameNotStartedYet;
    public required SceneObject nomineesParent;
    public required Image[] nomineesImages;
    public required Label[] nomineesTexts;
    public required SceneObject[] evictButtons;
    public required SceneObject hohParent;
    public required Image hohImage;
    public required Label hohText;
    public required SceneObject hohCompetitionComingUp;
    public required Label hohCompetitionTime;
    public required SceneObject voteComingUpNotice;
    public required Label timeUntilVote;
    public required SceneObject voteExludedNotice;
    public required Label timeRemainingInEviction;

    public PlayerController? nominee1;
    public PlayerController? nominee2;
    public DateTime voteStartTime;
    public DateTime voteEndTime;

    float sinceRedraw;

    // The schedule's public vote that the evict buttons vote in, where no director speaks.
    Event? openVote;

    static HouseManager Runtime => HouseManager.instance;
    static DirectorController? Director => DirectorController.instance.OrNull();
    static List<Event> Schedule => Runtime.getEventsArray() ?? [];
    static DateTime Now => TrueTime.Instance.ServerUtcNow;

    public void RefreshHomeInfo()
    {
        numberOfHouseMates.Text = $"{Runtime.GetPlayersOnlineCount()}/{Runtime.GetPlayers().Count}";
        ShowNominees(Runtime.GetNominees());
        ShowHead(Runtime.GetHOH());
        gameNotStartedYet.SetActive(!HasGameStarted());
    }

    /// <summary>
    /// The director's word, and also what the house shows: a house with a head, nominees or an evictee is under way even
    /// where no director speaks, as in a watched house, and so is one playing a game or whose schedule has already held
    /// a competition, as on its first day before anyone leads.
    /// </summary>
    bool HasGameStarted() =>
        Director?.isGameOn == true
        || Runtime.GetPlayersEvictedCount() > 0
        || nomineesParent.ActiveSelf
        || hohParent.ActiveSelf
        || AsideDuringGames.IsGameOn
        || HouseCountdowns.HasHeldACompetition(Schedule, Now);

    public void EvictPressed(int index)
    {
        if ((index == 0 ? nominee1 : nominee2) is not { } nominee)
            return;
        if (Director is { } director)
            director.VoteUpdate(nominee.playerID);
        else if (openVote is { } vote && !HasVotedIn(vote) && Runtime.CurrentHouse is { } house)
            Client.instance.RE.CastVote(
                house.id,
                vote.id,
                nominee.playerID,
                () =>
                {
                    DataManager.instance.setPublicVoteVoted(vote.id, nominee.playerID);
                    RefreshHomeInfo();
                }
            );
    }

    static bool HasVotedIn(Event vote) => DataManager.instance.DidIVoteInPublicVote(vote.id);

    /// <summary>Each part of the span is its own component, without leading zeros; a past span is negative.</summary>
    public static string Clock(TimeSpan span, bool withHours) =>
        withHours ? $"{span.Hours}:{span.Minutes}:{span.Seconds}" : $"{span.Minutes}:{span.Seconds}";

    protected override void OnFirstFrame() => instance = this;

    protected override void OnEnable()
    {
        Runtime.ListCurrentEvents();
        RefreshHomeInfo();
        sinceRedraw = 0;
    }

    protected override void OnUpdate()
    {
        var now = TrueTime.Instance.ServerUtcNow;
        // The house changes while the panel is open, and nothing else tells it.
        if ((sinceRedraw += Time.Delta) >= SecondsBetweenRedraws || HasRunOut(now))
        {
            RefreshHomeInfo();
            sinceRedraw = 0;
        }
        timeRemainingInEviction.Text = Clock(voteEndTime - now, withHours: true);
        hohCompetitionTime.Text = Clock(TimeUntilNextCompetition(now), withHours: false);
        timeUntilVote.Text = Clock(voteStartTime - now, withHours: false);
    }

    /// <summary>
    /// A countdown of the schedule's that has reached its time gives way to what comes next at once, rather than
    /// standing at nought until the next redraw.
    /// </summary>
    bool HasRunOut(DateTime now) =>
        Director is null
        && (
            timeRemainingInEviction.Owner.ActiveSelf && voteEndTime <= now
            || voteComingUpNotice.ActiveSelf && voteStartTime <= now
            || hohCompetitionComingUp.ActiveSelf && TimeUntilNextCompetition(now) <= TimeSpan.Zero
        );

    void ShowNominees(PlayerController[]? nominees)
    {
        nomineesParent.SetActive(nominees is not null);
        if (nominees is null)
            return;
        (nominee1, nominee2) = (nominees[0], nominees[1]);
        for (var i = 0; i < 2 && i < nomineesImages.Length; i++)
        {
            nomineesImages[i].Sprite = nominees[i].playerProfilePict ?? nomineesImages[i].Sprite;
            nomineesTexts[i].Text = nominees[i].playerName;
        }
        foreach (
            var notice in (SceneObject[])
                [voteExludedNotice, voteComingUpNotice, timeRemainingInEviction.Owner, .. evictButtons]
        )
            notice.SetActive(false);

        var now = Now;
        if (VoteEnd(now) is { } end)
        {
            timeRemainingInEviction.Owner.SetActive(true);
            voteEndTime = end;
            // A ballot cast in the schedule's vote is the spectator's one say: the buttons go, the countdown stays.
            var canVote = Director is not null || openVote is { } vote && !HasVotedIn(vote);
            foreach (var button in evictButtons)
                button.SetActive(canVote);
        }
        else if (PlayerController.s_mainPlayer.Exists())
            voteExludedNotice.SetActive(true);
        else if (VoteStart(now) is { } start)
        {
            voteComingUpNotice.SetActive(true);
            voteStartTime = start;
        }
    }

    /// <summary>When the vote that may be cast now ends, or null if none may be.</summary>
    DateTime? VoteEnd(DateTime now)
    {
        if (Director is { } director)
            return director.IsVoteAvailable() || director.IsFinalVoteAvailable()
                ? director.GetVoteEndTime().ToUniversalTime()
                : null;
        openVote = MyHouseGameFullScreen.OpenPublicVote(Schedule, now);
        return openVote?.endTime;
    }

    static DateTime? VoteStart(DateTime now) =>
        Director is { } director
            ? director.IsVoteIncoming()
                ? director.GetVoteStartTime().ToUniversalTime()
                : null
            : HouseCountdowns.NextVote(Schedule, now)?.startTime;

    static bool IsCompetitionIncoming(DateTime now) =>
        Director?.IsChallengeIncoming() ?? HouseCountdowns.NextHeadOfHouseCompetition(Schedule, now) is not null;

    static TimeSpan TimeUntilNextCompetition(DateTime now) =>
        Director is { } director ? director.GetTimeUntilNextChallenge()
        : HouseCountdowns.NextHeadOfHouseCompetition(Schedule, now) is { } next ? next.startTime - now
        : TimeSpan.Zero;

    void ShowHead(PlayerController? head)
    {
        hohParent.SetActive(head is not null);
        hohCompetitionComingUp.SetActive(head is null && IsCompetitionIncoming(Now));
        if (head is null)
            return;
        hohImage.Sprite = head.playerProfilePict ?? hohImage.Sprite;
        hohText.Text = head.playerName;
    }
}
