/*
 * Gives a player a cash gift and reads the purse through the player's own requests, before and
 * after the gift is opened and across two restarts. After each restart the player logs in again
 * before reading on.
 */
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>The purse is the backend's alone: what a player reads is what is stored, before and after a restart.</summary>
public sealed class PurseTests : BackendTest
{
    const int Housewarming = 100;

    [Fact]
    public async Task A_gift_from_the_game_is_the_players_once_it_is_opened_and_only_once()
    {
        var robin = await SignIn(new AccountSeed(AccountStage.InHouse) { Cash = 135 });
        Backstage.SendGift(robin.Id, new(Goods.Cash, Amount: Housewarming));
        // A gift that has been sent but not opened adds nothing to the purse yet.
        Assert.Equal(135, await Purse(robin));

        await Restart();
        await robin.Post("auth/token_login", robin.Account.Login);
        Assert.Equal(135, await Purse(robin));
        var gift = (await robin.Get("hr/store/gifts")).At("gifts.0")!;
        Assert.Equal(Housewarming, gift.Int("amount"));

        // Opened twice in a row, it pays once: 135 + 100 = 235, not 335.
        foreach (var _ in Enumerable.Range(0, 2))
            await robin.Post($"hr/store/gifts/{gift["id"]}/open");
        Assert.Equal(135 + Housewarming, await Purse(robin));

        await Restart();
        await robin.Post("auth/token_login", robin.Account.Login);
        // A third opening after the restart shows that the gift's being spent was stored too.
        await robin.Post($"hr/store/gifts/{gift["id"]}/open");
        Assert.Equal(135 + Housewarming, await Purse(robin));
        Assert.Equal(135 + Housewarming, Backstage.BalancesOf(robin.Id).Cash);
        Assert.Empty((await robin.Get("hr/store/gifts")).List("gifts"));
    }

    static async Task<int> Purse(Caller who) => (await who.Get("hr/my/settings")).Int("settings.cash");
}
