/*
 * Checks that the day the client shows follows the backend's cycles: day 1 on arrival, and day 5
 * after four more cycles.
 */
using Halvenor.Server;

namespace Halvenor.Tests;

public class HouseDayTests : BackendTest
{
    [Fact]
    public void TheDayShownIsTheShowsDayWhichMovesOnWithEachCycle()
    {
        var account = SignInAs(new(AccountStage.InHouse));
        Assert.Equal(1, Me.GetHouseDay());

        for (var cycle = 0; cycle < 4; cycle++)
            Backstage.NextDay(account.HouseId!);
        // The client is not told directly; it has to pick up the new day as time passes.
        RunSeconds(31);
        Settle();
        Assert.Equal(5, Me.GetHouseDay());
    }
}
