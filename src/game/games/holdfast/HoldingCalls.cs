namespace Halvenor;

/// <summary>
/// The house's calls to a holder, on the game's banner: the count in to holding, the time they have held, and that the
/// longest hold is nearly up. A call, or a message of the game's, keeps the banner a while; the held-time display waits.
/// </summary>
sealed class HoldingCalls(JuicyScroll banner)
{
    const double CallSeconds = 3;

    DateTime calledUntil;

    /// <summary>Whether a call has the banner now.</summary>
    public bool IsCalling => TrueTime.Instance.HouseNow < calledUntil;

    /// <summary>Counts the holder in whole seconds to the countdown's end, after the countdown's own words.</summary>
    public IEnumerator<Wait> CountIn(GameCountdown countdown)
    {
        banner.ShowMessage(CountInText(countdown));
        while (TrueTime.Instance.HouseNow < countdown.endTime)
        {
            banner.ShowMessageOverWrite(CountInText(countdown));
            yield return Wait.Frame;
        }
    }

    static string CountInText(GameCountdown countdown) => $"{countdown.message} {SecondsTo(countdown.endTime)}";

    /// <summary>Whole seconds left, read a little early, so that a count begun a moment late still starts at its own number.</summary>
    static int SecondsTo(DateTime endTime) =>
        Math.Max(1, Maths.CeilToInt((float)(endTime - TrueTime.Instance.HouseNow).TotalSeconds - Lateness));

    const float Lateness = 0.1f;

    public void StillHolding(int seconds) => Call(seconds.ToString());

    public void AboutToEnd(DateTime endTime) => Call($"{SecondsTo(endTime)} seconds to go!");

    /// <summary>A message of the game's own keeps the banner for as long as it is up, as the verdict must.</summary>
    public void Keep(float seconds) => KeepFor(seconds);

    void Call(string text)
    {
        banner.ShowMessage(text);
        KeepFor(CallSeconds);
    }

    void KeepFor(double seconds)
    {
        var until = TrueTime.Instance.HouseNow.AddSeconds(seconds);
        if (until > calledUntil)
            calledUntil = until;
    }

    /// <summary>Whether a countdown is meant for this holder: one that names nobody is for every player.</summary>
    public static bool IsFor(GameCountdown countdown, string? housemateId) =>
        countdown.housemateId == "" || countdown.housemateId == housemateId;
}
