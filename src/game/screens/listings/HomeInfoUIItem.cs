namespace Halvenor;

/// <summary>
/// How the house that is on screen stands: housemates online, the Head of House, the two nominees with a button to
/// evict each, and the countdowns to the next competition, to the vote and to the end of the eviction.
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

    static HouseManager Runtime => HouseManager.instance;
    static DirectorController? Director => DirectorController.instance.OrNull();

    public void RefreshHomeInfo()
    {
        numberOfHouseMates.Text = $"{Runtime.GetPlayersOnlineCount()}/{Runtime.GetPlayers().Count}";
        ShowNominees(Runtime.GetNominees());
        ShowHead(Runtime.GetHOH());
        gameNotStartedYet.SetActive(!HasGameStarted());
    }

    /// <summary>
    /// The director's word, and also what the house shows: a house with a head, nominees or an evictee is under way even
    /// where no director speaks, as in a watched house.
    /// </summary>
    bool HasGameStarted() =>
        Director?.isGameOn == true
        || Runtime.GetPlayersEvictedCount() > 0
        || nomineesParent.ActiveSelf
        || hohParent.ActiveSelf;

    public void EvictPressed(int index)
    {
        if ((index == 0 ? nominee1 : nominee2) is { } nominee)
            Director?.VoteUpdate(nominee.playerID);
    }

    /// <summary>Each part of the span is its own component, without leading zeros; a past span is negative.</summary>
    public static string Clock(TimeSpan span, bool withHours) =>
        withHours ? $"{span.Hours}:{span.Minutes}:{span.Seconds}" : $"{span.Minutes}:{span.Seconds}";

    protected override void OnFirstFrame() => instance = this;

    protected override void OnEnable()
    {
        RefreshHomeInfo();
        sinceRedraw = 0;
    }

    protected override void OnUpdate()
    {
        // The house changes while the panel is open, and nothing else tells it.
        if ((sinceRedraw += Time.Delta) >= SecondsBetweenRedraws)
        {
            RefreshHomeInfo();
            sinceRedraw = 0;
        }
        var now = TrueTime.Instance.ServerUtcNow;
        timeRemainingInEviction.Text = Clock(voteEndTime - now, withHours: true);
        hohCompetitionTime.Text = Clock(Director?.GetTimeUntilNextChallenge() ?? TimeSpan.Zero, withHours: false);
        timeUntilVote.Text = Clock(voteStartTime - now, withHours: false);
    }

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

        if (Director is { } director && (director.IsVoteAvailable() || director.IsFinalVoteAvailable()))
        {
            timeRemainingInEviction.Owner.SetActive(true);
            voteEndTime = director.GetVoteEndTime().ToUniversalTime();
            foreach (var button in evictButtons)
                button.SetActive(true);
        }
        else if (PlayerController.s_mainPlayer.Exists())
            voteExludedNotice.SetActive(true);
        else if (Director is { } incoming && incoming.IsVoteIncoming())
        {
            voteComingUpNotice.SetActive(true);
            voteStartTime = incoming.GetVoteStartTime().ToUniversalTime();
        }
    }

    void ShowHead(PlayerController? head)
    {
        hohParent.SetActive(head is not null);
        hohCompetitionComingUp.SetActive(head is null && Director?.IsChallengeIncoming() == true);
        if (head is null)
            return;
        hohImage.Sprite = head.playerProfilePict ?? hohImage.Sprite;
        hohText.Text = head.playerName;
    }
}
