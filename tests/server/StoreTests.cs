/*
 * Sends purchases, gifts, receipts and reward claims to the store's endpoints as signed-in
 * players, then checks what moved. Balances are mostly read through Backstage and not from the
 * replies, so a reply that misreports a payment cannot hide it. Several tests repeat a request, at
 * once or in turn, because a repeat must not charge or credit a second time. Where time or a
 * player's place in a house matters, a test moves Clock or acts on World directly, and the order
 * of those steps is part of what it checks.
 */
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Tests;

public class StoreTests : BackendTest
{
    /// <summary>The game sends the player to these pages; the local backend answers each in words, not with an error.</summary>
    [Theory]
    [InlineData("billing/hvcashpack2", "no real money")]
    [InlineData("store?id=halvenor", "no newer version")]
    [InlineData("partner", "no store page")]
    public async Task A_page_the_game_opens_in_the_browser_says_what_it_is(string path, string words)
    {
        var page = await Stranger().Download(path);
        Assert.Equal(200, (int)page.StatusCode);
        Assert.Contains(words, await page.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
    }

    /// <summary>
    /// The rows differ in more than price: furniture is named by "prefab" where the others use
    /// "key", and each list has its own path to the first entry owned. A new shelf needs all three
    /// to match its endpoints.
    /// </summary>
    [Theory]
    [InlineData("clothing", "key", "Blazer", 120, "owned/all", "keys.0")]
    [InlineData("emotes", "key", "emote_dance_disco", 80, "owned/all", "keys.0")]
    [InlineData("furniture", "prefab", "cloud bed", 150, "owned/all", "prefabs.0")]
    [InlineData("audio", "key", "radio_disco", 40, "list_owned?lastId=", "purchasedAudio.0.key")]
    public async Task A_lasting_thing_is_paid_for_once_however_often_it_is_bought(
        string shelf,
        string name,
        string key,
        int price,
        string list,
        string listed
    )
    {
        var robin = await SignIn();
        var order = new Dictionary<string, object> { [name] = key, ["quantity"] = 1 };
        // The four orders are started together, so they can overlap on the server. A check for
        // ownership made apart from the payment could let two through; for the Blazer that would
        // take 240 where 120 is expected.
        await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => robin.Post($"hr/store/{shelf}/buy", order)));

        Assert.Equal(Prices.StartingCash - price, Backstage.BalancesOf(robin.Id).Cash);
        Assert.Equal(key, (await robin.Get($"hr/store/{shelf}/{list}")).Text(listed));
    }

    // Each says why only when the reason is one the player can act on; a request the client got wrong is not theirs.
    [Fact]
    public async Task A_refused_purchase_or_gift_moves_nothing()
    {
        var robin = await SignIn(new AccountSeed(AccountStage.Named) { Cash = 450 });
        var sam = await SignIn("Sam");
        var before = Backstage.BalancesOf(robin.Id);
        // A bot whose place a newcomer takes leaves the game.
        var houseId = Backstage.AddAccount(new(AccountStage.InHouse) { Name = "Quinn" }).HouseId!;
        // This has to be asked before the newcomer is added, while the one about to leave is still
        // there. The assertion after it confirms that the newcomer landed in the same house, and
        // so took that place.
        var gone = Backstage.NextToLeave(houseId);
        Assert.Equal(houseId, Backstage.AddAccount(new(AccountStage.InHouse) { Name = "Newcomer" }).HouseId);
        (string Path, object Body, int Status, bool ToldWhy)[] refusals =
        [
            ("power_objects/buy", new { key = "immunity", quantity = 1 }, 409, true),
            ("power_objects/buy", new { key = "doOver", quantity = -1 }, 400, false),
            ("clothing/buy", new { key = Products.ComingClothes[0], quantity = 1 }, 409, true),
            ("clothing/buy", new { key = "Emperor's Robe", quantity = 1 }, 404, false),
            ("gift_cash", GiftOf(-5, sam.Id), 400, false),
            ("gift_cash", GiftOf(451, sam.Id), 409, true),
            ("gift_tokens", GiftOf(1, "nobody"), 404, false),
            ("gift_cash", GiftOf(10, gone), 410, true),
            (
                "iap/redeem",
                new
                {
                    receipt = new
                    {
                        id = "1",
                        item = "cash",
                        quantity = 100,
                    },
                },
                400,
                false
            ),
            (
                "iap/redeem",
                new
                {
                    receipt = new
                    {
                        id = "2",
                        item = "token",
                        quantity = 1000,
                        storeReceipt = "r",
                    },
                },
                400,
                false
            ),
        ];
        // The amounts sit just past what is allowed: Robin has 450, so a gift of 451 is the
        // smallest she cannot afford. The first receipt claims cash with no storeReceipt; the
        // second has one but asks for 1000 tokens.
        foreach (var (path, body, status, toldWhy) in refusals)
        {
            var reply = await robin.Send(HttpMethod.Post, $"hr/store/{path}", body);
            var reason = await reply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken);
            // The path stands on both sides only so that a failing comparison names the row it
            // came from.
            Assert.Equal(
                (path, status, toldWhy),
                (path, (int)reply.StatusCode, reason.Contains("\"showToUser\":true"))
            );
        }

        // Compared once after the whole loop, so a row that charged Robin despite its refusal
        // shows up here. It must come before the gift to the evicted bot below, which succeeds and
        // is paid for.
        Assert.Equal(before, Backstage.BalancesOf(robin.Id));
        Assert.Empty((await sam.Get("hr/store/gifts?lastId=")).List("gifts"));

        // An evicted bot is still in the game, as an evicted player is: only one whose place was taken has left it.
        var evicted = Backstage.NextToLeave(houseId);
        Backstage.Evict(houseId, evicted);
        Assert.Equal(200, await robin.StatusOf("hr/store/gift_cash", GiftOf(10, evicted)));
    }

    /// <summary>
    /// The restart between the two identical receipts means that memory alone cannot stop the
    /// second credit: the record of t1 has to outlast the server's run. The receipt t2 carries no
    /// storeReceipt and asks for one token, which is the free entry.
    /// </summary>
    [Fact]
    public async Task A_transaction_is_credited_once_and_to_its_buyer_alone()
    {
        var (robin, sam) = (await SignIn(), await SignIn("Sam"));
        var paid = new
        {
            receipt = new
            {
                id = "t1",
                item = "cash",
                quantity = 500,
                storeReceipt = "paid",
            },
        };
        await robin.Post("hr/store/iap/redeem", paid);
        await Restart();
        await robin.Post("hr/store/iap/redeem", paid);
        var reply = await robin.Post(
            "hr/store/iap/redeem",
            new
            {
                receipt = new
                {
                    id = "t2",
                    item = "token",
                    quantity = 1,
                },
            }
        );

        // The last reply shows both effects together: 500 once, not 1000, and one token on top of
        // the one a new player starts with. Sam then sends Robin's own receipt and is refused, so
        // knowing a receipt is not enough to be paid for it.
        Assert.Equal((Prices.StartingCash + 500, 2), (reply.Int("settings.cash"), reply.Int("settings.tokens")));
        Assert.Equal(403, await sam.StatusOf("hr/store/iap/redeem", paid));
    }

    /// <summary>
    /// The free entry's token is the client's word alone, so it goes only to a first-tier player who is about to
    /// apply, once for each entry; asked for again before they apply, it answers with the token already given.
    /// </summary>
    [Fact]
    public async Task The_free_entry_token_goes_once_to_a_first_tier_player_on_their_way_in()
    {
        // Three players cover the cases: Robin may have the free token, Sam is a tier too high,
        // and Quinn already lives in a house.
        var robin = await SignIn();
        var climber = await SignIn(new AccountSeed(AccountStage.Named) { Name = "Sam", Tier = 2 });
        var resident = await SignIn("Quinn", AccountStage.InHouse);
        static object Claim(string id, int quantity = 1) =>
            new
            {
                receipt = new
                {
                    id,
                    item = "token",
                    quantity,
                },
            };
        // Pairs the status with whether the reply is marked for showing to the player, since a
        // wrong quantity is the client's mistake while the other refusals are told to the player.
        async Task<(int Status, bool ToldWhy)> Refusal(Caller who, object claim)
        {
            var reply = await who.Send(HttpMethod.Post, "hr/store/iap/redeem", claim);
            var reason = await reply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken);
            return ((int)reply.StatusCode, reason.Contains("\"showToUser\":true"));
        }

        var first = await robin.Post("hr/store/iap/redeem", Claim("free-1"));
        var again = await robin.Post("hr/store/iap/redeem", Claim("free-2"));
        Assert.Equal(Prices.StartingTokens + 1, Backstage.BalancesOf(robin.Id).Tokens);
        // The second claim is answered with the first one's receipt id, which shows that it was
        // matched to the token already given and not recorded as a new one.
        Assert.Equal(("free-1", "free-1"), (first.Text("receipt.id"), again.Text("receipt.id")));
        Assert.Equal((400, false), await Refusal(robin, Claim("free-3", quantity: 3)));

        // Using the token brings Robin back to the starting count, so the equal balances below
        // mean that one was given and one spent. From here a new claim is refused, as that entry
        // has had its free token.
        await robin.Post("hr/store/tokens/use");
        Assert.Equal((409, true), await Refusal(robin, Claim("free-4")));
        Assert.Equal((403, true), await Refusal(climber, Claim("free-5")));
        Assert.Equal((409, true), await Refusal(resident, Claim("free-6")));
        Assert.Equal(
            (Prices.StartingTokens, Prices.StartingTokens, Prices.StartingTokens),
            (
                Backstage.BalancesOf(robin.Id).Tokens,
                Backstage.BalancesOf(climber.Id).Tokens,
                Backstage.BalancesOf(resident.Id).Tokens
            )
        );

        // Once in a house and out again, a first-tier player on their way back in has that entry free as well, once.
        Clock.Advance(TimeSpan.FromSeconds(4));
        // HouseId is read without a check, so Robin must have been given a house by the time the
        // clock has moved on. The eviction is what opens a new entry; without it free-7 would be
        // refused as free-4 was.
        World.Houses.Evict(World.Players.Rows.Get(robin.Id).HouseId!, robin.Id);
        Clock.Advance(TimeSpan.FromSeconds(1));
        var back = await robin.Post("hr/store/iap/redeem", Claim("free-7"));
        var backAgain = await robin.Post("hr/store/iap/redeem", Claim("free-8"));
        Assert.Equal(
            ("free-7", "free-7", Prices.StartingTokens + 1),
            (back.Text("receipt.id"), backAgain.Text("receipt.id"), Backstage.BalancesOf(robin.Id).Tokens)
        );
    }

    /// <summary>Rewards are paid on the client's word, so each claim pays once and a day pays only so much.</summary>
    [Fact]
    public async Task A_reward_claim_is_paid_once_and_made_up_claims_no_more_than_a_days_worth()
    {
        // Both players start with no cash, so a balance is exactly the sum of the rewards paid.
        var robin = await SignIn(new AccountSeed(AccountStage.Named) { Cash = 0 });
        var sam = await SignIn(new AccountSeed(AccountStage.Named) { Name = "Sam", Cash = 0 });
        // Starts the claims together and returns their statuses in the order of i, whichever
        // finishes first. The body is built from i, so a caller chooses between one claim repeated
        // and many different ones.
        async Task<int[]> Claims(Caller who, string path, int count, Func<int, object> body) =>
            await Task.WhenAll(Enumerable.Range(0, count).Select(i => who.StatusOf($"hr/adverts/{path}", body(i))));

        // One claim sent again and again, at once, pays once; another player may use the same words for their own.
        await Claims(robin, "watched", 4, _ => new { id = "claim" });
        await Claims(sam, "watched", 1, _ => new { id = "claim" });
        Assert.Equal((Prices.VideoAdvertReward, Prices.VideoAdvertReward), (Cash(robin), Cash(sam)));

        // Claims made up by the hundred, or sent without a name, stop paying once the day's adverts are paid.
        var made = await Claims(robin, "watched", 40, i => new { id = $"made-up {i}" });
        var unnamed = await Claims(robin, "listened", 3, _ => new { });
        // One of the day's rewards already went to "claim", so the forty made-up ones can fill
        // only the rest. Which of them succeed depends on arrival, so they are counted and not
        // checked by position.
        Assert.Equal(Prices.MostAdvertRewardsPerDay - 1, made.Count(status => status == 200));
        Assert.All(unnamed, status => Assert.Equal(409, status));
        Assert.Equal(Prices.MostAdvertRewardsPerDay * Prices.VideoAdvertReward, Cash(robin));

        // Surveys count in what they pay.
        var surveys = await Claims(
            robin,
            "listened",
            3,
            i => new { id = $"survey {i}", amount = Prices.LargestSurveyReward }
        );
        // Two surveys at the largest reward use up the day's survey allowance and the third is
        // refused. They are paid although the adverts are spent, so the two limits are separate.
        // Sorting removes the effect of arrival order.
        Assert.Equal([200, 200, 409], surveys.Order().ToArray());
        // One asking for more than any survey pays is turned down for its amount, however much is left of the day.
        var tooLarge = await Claims(
            robin,
            "listened",
            1,
            _ => new { id = "large", amount = Prices.LargestSurveyReward + 1 }
        );
        Assert.Equal([422], tooLarge);

        // A day on, the allowance is back; two days on, old claims are forgotten, and the records with them.
        Clock.Advance(TimeSpan.FromDays(1.5));
        Assert.Equal(200, (await Claims(robin, "watched", 1, _ => new { id = "next day" }))[0]);
        Clock.Advance(TimeSpan.FromDays(1));
        await Claims(robin, "watched", 1, _ => new { id = "later still" });
        // By now 2.5 days have passed since the first claims and one since "next day", so only
        // that and "later still" remain.
        Assert.Equal(2, World.Db.Table<Receipt>().Count($"PlayerId = {robin.Id}"));
    }

    [Fact]
    public async Task Every_kind_of_gift_is_paid_when_sent_and_credited_once_when_opened()
    {
        var robin = await SignIn(new AccountSeed(AccountStage.Named) { Cash = 1000 });
        var sam = await SignIn("Sam");
        await robin.Post("hr/store/gift_cash", GiftOf(100, sam.Id));
        await robin.Post("hr/store/gift_tokens", GiftOf(1, sam.Id));
        await robin.Post("hr/store/gift_powerObject/doOver", GiftOf(1, sam.Id));
        await robin.Post("hr/store/clothing/gift", GiftOf(1, sam.Id, "Blazer"));
        await robin.Post("hr/store/emotes/gift", GiftOf(1, sam.Id, "emote_dance_disco"));
        await robin.Post("hr/store/furniture/gift", GiftOf(1, sam.Id, "cloud bed"));
        // Each gift is charged to its sender at once: 100 in cash, then 150, 120, 80 and 150 for
        // the goods, which leaves 400 of 1000. The token given was the only one Robin had.
        Assert.Equal(new(1000 - 100 - 150 - 120 - 80 - 150, 0, 5), Backstage.BalancesOf(robin.Id));

        var gifts = await sam.ListAll("hr/store/gifts?", "gifts");
        Assert.Equal(
            ["cash", "tokens", "powerObject", "clothing", "emote", "furniture"],
            gifts.Select(gift => gift.Text("type"))
        );
        // Robin sent this gift, yet opening it answers as if it did not exist: only the receiver
        // can open it.
        Assert.Equal(404, await robin.StatusOf($"hr/store/gifts/{gifts[0]["id"]}/open", new { }));
        // The list is walked twice, so each gift is opened again after all have been opened once.
        // The totals below would show 200 more cash or a second doOver if a repeat were credited.
        foreach (var gift in gifts.Concat(gifts))
            await sam.Post($"hr/store/gifts/{gift["id"]}/open");

        Assert.Equal(new(Prices.StartingCash + 100, 2, 5), Backstage.BalancesOf(sam.Id));
        Assert.Equal(1, (await sam.Get("hr/store/power_objects/list_owned")).Int("purchasedPowerObjects.0.quantity"));
        Assert.Empty((await sam.Get("hr/store/gifts")).List("gifts"));
    }

    [Fact]
    public async Task Each_bot_returns_one_gift_of_something_that_the_store_knows()
    {
        var robin = await SignIn(stage: AccountStage.InHouse);
        var bots = Backstage.HousematesOf(robin.Id);
        foreach (string bot in bots.Concat(bots))
            await robin.Post("hr/store/gift_cash", GiftOf(1, bot));

        var gifts = await robin.ListAll("hr/store/gifts?", "gifts");
        // Every bot is sent two gifts but appears once here, in the order the first gifts went
        // out.
        Assert.Equal(bots, gifts.Select(gift => gift.Text("fromId")));
        Shelf[] shelves = [Shelves.Clothing, Shelves.Emotes, Shelves.Furniture, Shelves.PowerObjects];
        // First throws when no gift is of a shelf's kind, so the bots' returns must between them
        // cover all four shelves.
        Assert.All(
            shelves,
            shelf => shelf.OnSale(gifts.First(gift => gift.Text("type") == Json.NameOf(shelf.Goods)).Text("key")!)
        );
    }

    int Cash(Caller who) => Backstage.BalancesOf(who.Id).Cash;

    /// <summary>
    /// One body serves every gift endpoint: the same name goes out as both key and prefab, because
    /// furniture is named by the latter. Cash and token gifts leave it empty.
    /// </summary>
    static object GiftOf(int amount, string toPlayerId, string key = "") =>
        new
        {
            toPlayerId,
            amount,
            key,
            prefab = key,
            secret = false,
            message = "",
        };
}
