namespace Halvenor;

// The public vote's button, which pulses until the spectator has voted, and the vote it opens.
public sealed partial class SpectatorChatViewController
{
    Routine? pulse;

    /// <summary>Opens the public vote of the schedule, for the nominees of the house.</summary>
    public void OpenPublicVote()
    {
        audioController.PlaySFX(clickClip);
        if (publicVoteInterface is not { } panel || Runtime.GetNominees() is not { } nominees)
            return;
        foreach (var entry in Runtime.getEventsArray() ?? [])
            if (IsPublicVote(entry))
                panel.SetUp(
                    entry.id,
                    [.. nominees.Select(nominee => nominee.houseMate)],
                    StopPulse,
                    entry.endTime.ToLocalTime(),
                    Runtime.CurrentHouse?.name ?? ""
                );
    }

    static bool IsPublicVote(Event entry) => entry.subType == "publicVote" || entry.type == "publicVote";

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
