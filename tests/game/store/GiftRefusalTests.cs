using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>
/// A gift the backend turns down tells the player why only in the backend's words written for them: short of ZO Veza
/// reads as such, while a request the client got wrong, or a receiver nobody knows, reads as any other failure.
/// </summary>
public sealed class GiftRefusalTests : BackendTest
{
    [Fact]
    public void OnlyAReasonWrittenForThePlayerIsTheirsToRead()
    {
        var account = SignInAs(new(AccountStage.InHouse) { Cash = 1000 });
        var mate = Backstage.HousematesOf(account.PlayerId)[0];
        (int Amount, string To, string? Reason)[] gifts =
        [
            (5000, mate, "You don't have enough ZO Veza."),
            (-5, mate, null),
            (10, "nobody", null),
        ];
        foreach (var (amount, to, reason) in gifts)
        {
            var failure = Await<API.ServiceFailure?>(done =>
                Hub.HR.GiftCash(
                    amount,
                    to,
                    false,
                    "",
                    () => done(null),
                    failed => done(failed),
                    new API.GiftRequest(Guid.NewGuid().ToString())
                )
            );
            Assert.Equal((amount, to, true, reason), (amount, to, failure?.IsRefusal, failure?.ReasonForPlayer));
        }
        Assert.Equal(1000, Backstage.BalancesOf(account.PlayerId).Cash);
    }
}
