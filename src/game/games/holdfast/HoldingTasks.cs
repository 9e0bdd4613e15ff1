namespace Halvenor;

/// <summary>What both hold-fast games run while the local player holds on.</summary>
static class HoldingTasks
{
    const int FirstPings = 10;
    const float FirstPingGap = 0.5f;
    const float Step = 0.1f;
    const int StepsAPing = 5;
    const double SecondsBeforeCounting = 5;

    /// <summary>
    /// Ten pings over the first five seconds of game time whatever the button does, then one every half second of real
    /// time for as long as the button is held; the first release ends it.
    /// </summary>
    public static IEnumerator<Wait> Ping(string gameId, SceneObject button, Func<bool> holding)
    {
        button.SetActive(true);
        for (var ping = 0; ping < FirstPings; ping++)
        {
            if (ping > 0)
                yield return Wait.Seconds(FirstPingGap);
            HouseManager.instance.PingHoldGame(gameId);
        }
        for (var step = 1; ; step++)
        {
            yield return Wait.RealSeconds(Step);
            if (!holding())
                yield break;
            if (step % StepsAPing == 0)
                HouseManager.instance.PingHoldGame(gameId);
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
