using API;
using Halvenor.Server;

namespace Halvenor.Tests;

public class SignInRenewalTests : BackendTest
{
    HumanResourcesService HR => Hub.HR;

    // Each call is made twice at once after the access tokens ran out: both are refused, one sign-in serves the two,
    // and each goes again once, so what must happen once happens once.
    [Theory]
    [InlineData("reward claim")]
    [InlineData("gift send")]
    [InlineData("plain read")]
    public void ARefusedCallSignsInAgainAndGoesOnce(string call)
    {
        var me = SignInAs(new(AccountStage.InHouse)).PlayerId;
        var mate = Backstage.HousematesOf(me)[0];
        var (before, oldToken) = (Backstage.BalancesOf(me).Cash, HR.token);
        Backstage.ExpireAccess(me);

        var done = 0;
        var (claimId, gift) = (Guid.NewGuid().ToString(), new GiftRequest(Guid.NewGuid().ToString()));
        for (var i = 0; i < 2; i++)
            switch (call)
            {
                case "reward claim":
                    HR.PostAdvertListened(claimId, answer => done += answer.Settings is null ? 0 : 1);
                    break;
                case "gift send":
                    HR.GiftCash(10, mate, false, "", () => done++, null, gift);
                    break;
                default:
                    HR.GetMySettings(settings => done += settings is null ? 0 : 1);
                    break;
            }
        RunUntil(() => done == 2, maxFrames: 400);

        Assert.Equal((1, true, me), (Hub.renewal.Count, Hub.isUser, Hub.playerId));
        Assert.NotEqual(oldToken, HR.token);
        var change = call switch
        {
            "reward claim" => Halvenor.Catalogue.Prices.AudioAdvertReward,
            "gift send" => -10,
            _ => 0,
        };
        Assert.Equal(before + change, Backstage.BalancesOf(me).Cash);
    }

    // With the stored login turned down too, the player is signed out and asked to sign in; the claim is not paid,
    // and made again under its id once they have, it is paid, once.
    [Fact]
    public void ARefusedSignInLosesNothing()
    {
        var account = SignInAs(new(AccountStage.Named));
        var before = Backstage.BalancesOf(account.PlayerId).Cash;
        Backstage.ExpireAccess(account.PlayerId, withLogin: true);

        var claimId = Guid.NewGuid().ToString();
        for (var i = 0; i < 2; i++)
        {
            var answer = Await<ClaimAnswer>(done => HR.PostAdvertListened(claimId, done));
            Assert.Equal((ClaimRefusal.SignedOut, false, false), (answer.Refusal, answer.IsRefused, Hub.isUser));
        }
        // Asked once to sign in, not at every request turned down until they do.
        Assert.Equal(1, Hub.renewal.Count);
        Assert.Equal(before, Backstage.BalancesOf(account.PlayerId).Cash);

        Hub.Auth.Login(account.Name, account.Password, _ => { });
        RunUntil(() => Hub.isUser);
        for (var i = 0; i < 2; i++)
            Assert.NotNull(Await<ClaimAnswer>(done => HR.PostAdvertListened(claimId, done)).Settings);
        Assert.Equal(before + Halvenor.Catalogue.Prices.AudioAdvertReward, Backstage.BalancesOf(account.PlayerId).Cash);
        Assert.Equal(account.PlayerId, Hub.playerId);

        // Signed in again, a sign-in that runs out is renewed as before.
        Backstage.ExpireAccess(account.PlayerId);
        Assert.NotNull(Await<PlayerSettings>(HR.GetMySettings));
        Assert.Equal(2, Hub.renewal.Count);
    }

    // A temporary account has nobody to type its password, but the device keeps it: a turned-down login is made good
    // with it, and the player is not asked.
    [Fact]
    public void ATemporaryAccountSignsInAgainWithItsOwnPassword()
    {
        SignIn();
        var me = Hub.playerId;
        Backstage.ExpireAccess(me, withLogin: true);

        Assert.NotNull(Await<PlayerSettings>(HR.GetMySettings));
        Assert.Equal((1, true, me), (Hub.renewal.Count, Hub.isUser, Hub.playerId));
        Restart();
        SignIn();
        Assert.Equal(me, Hub.playerId);
    }

    // The player signs out, and another signs in, while a renewal for the first is on its way: its answer is dropped,
    // so neither is the first signed back in nor is their claim paid to anyone.
    [Fact]
    public void ARenewalOvertakenBySigningOutIsDropped()
    {
        var other = Backstage.AddAccount(new(AccountStage.Named) { Name = "Sasha" });
        var me = SignInAs(new(AccountStage.Named)).PlayerId;
        var (mine, theirs) = (Backstage.BalancesOf(me).Cash, Backstage.BalancesOf(other.PlayerId).Cash);
        Backstage.ExpireAccess(me);

        ClaimAnswer? answer = null;
        HR.PostAdvertListened(Guid.NewGuid().ToString(), reply => answer = reply);
        RunUntil(() => Hub.renewal.Count == 1);
        Hub.Auth.Logout();
        Hub.Auth.Login(other.Name, other.Password, _ => { });
        RunUntil(() => answer is not null && Hub.isUser, maxFrames: 400);
        Settle();

        Assert.Equal((ClaimRefusal.SignedOut, other.PlayerId), (answer!.Value.Refusal, Hub.playerId));
        Assert.Equal(other.PlayerId, Await<PlayerSettings>(HR.GetMySettings).id);
        Assert.Equal((mine, theirs), (Backstage.BalancesOf(me).Cash, Backstage.BalancesOf(other.PlayerId).Cash));
    }

    // A request turned down after the player signed out asks nobody to sign in: the sign-out was theirs.
    [Fact]
    public void NoRenewalAfterSigningOut()
    {
        var me = SignInAs(new(AccountStage.Named)).PlayerId;
        Backstage.ExpireAccess(me);
        Hub.Auth.Logout();

        Assert.Null(Await<Player?>(HR.GetMyPlayer));
        Assert.Equal((0, false), (Hub.renewal.Count, Hub.isUser));
    }

    // A house's statistics read with a service of its own go on after the sign-in is renewed, with the new game token.
    [Fact]
    public void AHouseServiceOfItsOwnTakesTheRenewedToken()
    {
        var me = SignInAs(new(AccountStage.InHouse)).PlayerId;
        var server = Await<Json>(done => Hub.Dir.GetMyHouseServer(done))["server"];
        var statistics = new GameService(server["apiUrl"].Text, server["id"].Text, Hub);
        Backstage.ExpireAccess(me);

        Assert.NotNull(Await<Dictionary<int, API.Data.Stats.CycleSummary>>(statistics.GetCycleStatistics));
        Assert.Equal(1, Hub.renewal.Count);
    }

    // A player who left the device's temporary account for their own is never renewed into the temporary one: once
    // their own login is turned down they are asked to sign in.
    [Fact]
    public void TheDevicesTemporaryAccountIsNotAnotherPlayers()
    {
        SignIn();
        var (temporary, mine) = (Hub.playerId, Backstage.AddAccount(new(AccountStage.Named) { Name = "Sasha" }));
        Hub.Auth.Login(mine.Name, mine.Password, _ => { });
        RunUntil(() => Hub.playerId == mine.PlayerId);
        Backstage.ExpireAccess(mine.PlayerId, withLogin: true);
        var temporaryGrants = Backstage.GrantsOf(temporary);

        var answer = Await<ClaimAnswer>(done => HR.PostAdvertListened(Guid.NewGuid().ToString(), done));
        Assert.Equal((ClaimRefusal.SignedOut, false, mine.PlayerId), (answer.Refusal, Hub.isUser, Hub.playerId));
        Assert.NotEqual(temporary, Hub.playerId);
        // Nor is the temporary account signed in on the way, its tokens made only to be thrown away.
        Assert.Equal(temporaryGrants, Backstage.GrantsOf(temporary));
    }

    // The device keeps the temporary account's password, which was changed elsewhere since: signing in again behind
    // the player's back with it is turned down without a word of its own, and the player is asked to sign in, only that.
    [Fact]
    public void AKeptPasswordChangedElsewhereOnlyAsksThePlayerToSignIn()
    {
        SignIn();
        var (name, password) = (DataManager.instance.GetTempPlayerName()!, DataManager.instance.GetTempPassword()!);
        Await<Json>(done => Hub.Auth.ChangePassword(name, password, "changed elsewhere", done));
        RunUntil(() => Hub.isUser);
        List<string> shown = [];
        Hub.Auth.errorToShowToUserCallback = (error, then) =>
        {
            shown.Add(error["message"].Text);
            then?.Invoke("");
        };
        Backstage.ExpireAccess(Hub.playerId, withLogin: true);

        var answer = Await<ClaimAnswer>(done => HR.PostAdvertListened(Guid.NewGuid().ToString(), done));
        Assert.Equal((ClaimRefusal.SignedOut, false), (answer.Refusal, Hub.isUser));
        Assert.Empty(shown);
        Assert.Equal(password, DataManager.instance.GetTempPassword());
    }

    // A claim held on its way while the player signs out and another signs in is turned down when it comes back: it
    // does not go again as the new player's.
    [Fact]
    public void ARequestOvertakenOnItsWayGoesNoFurther()
    {
        var other = Backstage.AddAccount(new(AccountStage.Named) { Name = "Sasha" });
        var me = SignInAs(new(AccountStage.Named)).PlayerId;
        var theirs = Backstage.BalancesOf(other.PlayerId).Cash;
        Backstage.ExpireAccess(me);
        Backstage.Faults = new(seed: 1) { Routes = ["/hr/api/adverts"], Delay = TimeSpan.FromSeconds(5) };

        ClaimAnswer? answer = null;
        HR.PostAdvertListened(Guid.NewGuid().ToString(), reply => answer = reply);
        RunUntil(() => Backstage.IsHoldingRequests);
        Hub.Auth.Logout();
        Hub.Auth.Login(other.Name, other.Password, _ => { });
        RunUntil(() => Hub.isUser && Hub.playerId == other.PlayerId);
        Backstage.Faults = null;
        Clock.Advance(TimeSpan.FromSeconds(10));
        RunUntil(() => answer is not null, maxFrames: 400);

        Assert.Equal((ClaimRefusal.SignedOut, 0), (answer!.Value.Refusal, Hub.renewal.Count));
        Assert.Equal(theirs, Backstage.BalancesOf(other.PlayerId).Cash);
    }
}
