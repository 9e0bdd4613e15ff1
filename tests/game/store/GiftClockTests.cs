using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>
/// A gift sent under a request id carries the moment it was made, which the backend believes for a day. That moment is
/// the server's, as the client knows it from the replies, so a device whose own clock is hours out sends gifts all the
/// same.
/// </summary>
public sealed class GiftClockTests : BackendTest
{
    [Theory]
    [InlineData(5)]
    [InlineData(-30)]
    public void APlayerWhoseClockIsHoursOutStillSendsAGift(int hoursAhead)
    {
        // The backend keeps the true time; the device starts out with its own.
        Time.Clock = new AheadOf(Clock, TimeSpan.FromHours(hoursAhead));
        Restart();
        var account = SignInAs(new(AccountStage.InHouse) { Cash = 1000 });
        var mate = Backstage.HousematesOf(account.PlayerId)[0];

        string? refused = null;
        var sent = Await<bool>(done =>
            Hub.HR.GiftCash(
                100,
                mate,
                false,
                "",
                () => done(true),
                error =>
                {
                    refused = error.Text;
                    done(false);
                },
                new API.GiftRequest(Guid.NewGuid().ToString())
            )
        );

        Assert.True(sent, refused);
        Assert.Equal(900, Backstage.BalancesOf(account.PlayerId).Cash);
    }

    sealed class AheadOf(TimeProvider clock, TimeSpan lead) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => clock.GetUtcNow() + lead;
    }
}
