namespace Halvenor;

// The public vote's button, which pulses until the spectator has voted, and the vote it opens.
public sealed partial class SpectatorChatViewController
{
    Routine? pulse;

    /// <summary>
    /// Opens the public vote of the schedule, for the nominees of the house still in it; with one left it opens on the
    /// closed vote, which says why.
    /// </summary>
    public void OpenPublicVote()
    {
        audioController.PlaySFX(clickClip);
        if (publicVoteInterface is not { } panel || StandingNominees() is not { Count: > 0 } nominees)
            return;
        var votes = (Runtime.getEventsArray() ?? []).FindAll(entry => entry.IsPublicVote);
        if (votes.Count > 0)
            lastPublicVote = (votes[^1], Runtime.CurrentHouse?.id);
        // A vote closed early for want of a choice drops out of the house's schedule once it is listed again; with
        // one nominee left, the last one seen opens on its closed form, which says why.
        else if (nominees.Count == 1 && lastPublicVote is (var closed, var house) && house == Runtime.CurrentHouse?.id)
            votes.Add(closed);
        foreach (var entry in votes)
            panel.SetUp(
                entry.id,
                [.. nominees.Select(nominee => nominee.houseMate)],
                StopPulse,
                entry.endTime.ToLocalTime(),
                Runtime.CurrentHouse?.name ?? ""
            );
    }

    /// <summary>The public vote last opened, and the house it was in.</summary>
    (Event Vote, string? House)? lastPublicVote;

    /// <summary>The nominees still in the house, once the house has named its nominees.</summary>
    List<PlayerController>? StandingNominees() =>
        Runtime.GetNominees()?.Where(nominee => nominee.houseMate is { evicted: false }).ToList();

    /// <summary>
    /// The button stands while a public vote is open with nominees to choose between, and goes once the vote is over or
    /// a nominee's leaving has taken the choice away, as the panel would then open on nothing.
    /// </summary>
    void FollowThePublicVote(List<Event> schedule)
    {
        var now = TrueTime.Instance.ServerUtcNow;
        var open = schedule.FindAll(entry => entry.IsPublicVote && entry.startTime < now && entry.endTime > now);
        if (open.Count > 0 && StandingNominees() is { Count: > 1 })
            foreach (var entry in open)
                ShowVoteButton(DataManager.instance.DidIVoteInPublicVote(entry.id));
        else if (publicVoteButton.ActiveSelf)
        {
            StopPulse();
            publicVoteButton.SetActive(false);
        }
    }

    void ShowVoteButton(bool voted)
    {
        publicVoteButton.SetActive(true);
        if (voted)
            StopPulse();
        else
            pulse ??= Runtime.StartRoutine(Pulse());
        publicVoteInterface?.AlreadyVoted = voted;
    }

    void StopPulse()
    {
        pulse?.Stop();
        pulse = null;
        PulsingMark?.LocalScale = Vector3.One;
    }

    IEnumerator<Wait> Pulse()
    {
        const float Swell = 0.12f;
        const float Speed = 5;
        while (PulsingMark is { } mark)
        {
            mark.LocalScale = new(1 + Swell * (0.5f + 0.5f * MathF.Sin(Time.Elapsed * Speed)));
            yield return Wait.Frame;
        }
    }
}
