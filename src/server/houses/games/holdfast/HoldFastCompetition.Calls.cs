namespace Halvenor.Server;

/// <summary>What the house calls out while the poles are held: the count to the start, the time held, the end near.</summary>
sealed partial class HoldFastCompetition
{
    const double CallEvery = 10;
    const double WarnBefore = 10;
    const string CountdownMessage = "Hold on in";

    double nextCall = CallEvery;
    bool warned;

    /// <summary>Each player is counted in at their own pole, to the moment holding starts.</summary>
    void CountDownToHolding(double seconds)
    {
        for (var i = 0; i < Players.Count && i < Pieces.Count; i++)
            // One who has gone from the house holds no pole: they fall as holding starts.
            if (Players[i].IsPresent)
                Update(
                    "countdown",
                    new()
                    {
                        ["housemateId"] = Players[i].Id,
                        ["furnitureId"] = Pieces[i].Id,
                        ["messageBefore"] = CountdownMessage,
                        ["endTime"] = House.Clock.In(seconds),
                    }
                );
    }

    /// <summary>Every ten seconds held, who is still holding on; and once, shortly before the longest hold is up.</summary>
    void CallTheHold()
    {
        // Once the longest hold is up, or the last but one has let go, the game is decided: nothing more is called.
        if (IsDecided)
            return;
        if (Held >= nextCall)
        {
            Update(
                "stillHolding",
                new() { ["secondsHeld"] = (int)nextCall, ["playersLeft"] = Remaining.Select(player => player.Id) }
            );
            nextCall += CallEvery;
        }
        if (!warned && Held >= Longest - WarnBefore)
        {
            warned = true;
            Update("aboutToEnd", new() { ["endTime"] = startedAt.AddSeconds(Longest) });
        }
    }
}
