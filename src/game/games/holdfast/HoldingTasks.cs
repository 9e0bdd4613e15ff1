namespace Halvenor;

/// <summary>What both hold-fast games run while the local player holds on.</summary>
static class HoldingTasks
{
    const int FirstPings = 10;
    const float FirstPingGap = 0.5f;
    const float PingGap = 0.5f;
    const double SecondsBeforeCounting = 5;

    /// <summary>
    /// Ten pings over the first five seconds whatever the button does, then one every half second for as long as the
    /// button is held; the first release ends it. The house hears them on its own clock, so they keep real seconds: the
    /// frame clock is capped, and a ping a fixed number of frames apart falls silent too long when frames are slow.
    /// </summary>
    public static IEnumerator<Wait> Ping(string gameId, SceneObject button, Func<bool> holding)
    {
        button.SetActive(true);
        for (var ping = 0; ping < FirstPings; ping++)
        {
            if (ping > 0)
                yield return Wait.RealSeconds(FirstPingGap);
            HouseManager.instance.PingHoldGame(gameId);
        }
        for (var pingAt = Time.RealElapsed + PingGap; ; )
        {
            yield return Wait.Frame;
            if (!holding())
                yield break;
            if (Time.RealElapsed < pingAt)
                continue;
            HouseManager.instance.PingHoldGame(gameId);
            pingAt = Time.RealElapsed + PingGap;
        }
    }

    /// <summary>
    /// Counts down the first five seconds on the banner, then counts the time held up from nought; it leaves the banner
    /// to a call of the house's while <paramref name="isCalled"/> holds.
    /// </summary>
    public static IEnumerator<Wait> CountHeldTime(JuicyScroll banner, Func<bool> isCalled)
    {
        var start = TrueTime.Instance.HouseNow.AddSeconds(SecondsBeforeCounting);
        while (true)
        {
            if (!isCalled())
                banner.ShowMessageOverWrite((TrueTime.Instance.HouseNow - start).ToString(@"hh\:mm\:ss"));
            yield return Wait.Frame;
        }
    }
}
