namespace Halvenor;

/// <summary>
/// The house's call to a holder of the time they have held, on the game's banner. A call, or a message of the game's,
/// keeps the banner a while, and the held-time display waits until it has been read.
/// </summary>
sealed class HoldingCalls(JuicyScroll banner)
{
    const double CallSeconds = 3;

    DateTime calledUntil;

    /// <summary>Whether a call has the banner now.</summary>
    public bool IsCalling => TrueTime.Instance.HouseNow < calledUntil;

    public void StillHolding(int seconds)
    {
        banner.ShowMessage(seconds.ToString());
        KeepFor(CallSeconds);
    }

    /// <summary>A message of the game's own keeps the banner for as long as it is up, as the verdict must.</summary>
    public void Keep(float seconds) => KeepFor(seconds);

    void KeepFor(double seconds)
    {
        var until = TrueTime.Instance.HouseNow.AddSeconds(seconds);
        if (until > calledUntil)
            calledUntil = until;
    }
}
