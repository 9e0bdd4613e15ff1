using Halvenor.Catalogue;
using Microsoft.AspNetCore.Http;

namespace Halvenor.Server;

/// <summary>A redeemed purchase. Its id is the client's transaction id, which is how it is credited only once.</summary>
sealed class Receipt : Row
{
    [Indexed]
    public required string PlayerId { get; init; }
    public required string StoreId { get; init; }
    public required string Item { get; init; }
    public int Quantity { get; init; }
    public DateTimeOffset CreatedAt { get; init; }
}

/// <summary>Earning and spending cash, tokens and whispers.</summary>
sealed class BalanceRoutes(World world)
{
    const int MostFreeTokens = 3;
    const int MostWhispers = 100;
    const int LongestStoreReceipt = 16_000;
    const int LongestClaimId = 64;

    // A made-up claim earns no more than an honest player's day. Claims are remembered for longer than the client keeps
    // asking for one.
    static readonly TimeSpan Day = TimeSpan.FromDays(1);
    static readonly TimeSpan ClaimMemory = TimeSpan.FromDays(2);

    Table<Receipt> Receipts => world.Db.Table<Receipt>();

    public void Map(Service hr)
    {
        hr.Post("/store/iap/redeem", Redeem);
        hr.Post("/store/tokens/use", call => Apply(call, restartAtFirstTier: false));
        hr.Post("/store/tokens/usedowntotier1", call => Apply(call, restartAtFirstTier: true));
        hr.Post("/store/whispers/buy", BuyWhispers);
        hr.Post("/adverts/watched", call => Reward(call, Advert, Prices.VideoAdvertReward));
        hr.Post(
            "/adverts/listened",
            call =>
                call.Body.Has("amount")
                    ? Reward(call, Survey, SurveyReward(call.Body))
                    : Reward(call, Advert, Prices.AudioAdvertReward)
        );
    }

    // A reward above what any survey pays is a sound request that is turned down for its amount, which the player is
    // told in those words.
    static int SurveyReward(Body body)
    {
        var amount = body.Long("amount", 0, long.MaxValue);
        return amount <= Prices.LargestSurveyReward
            ? (int)amount
            : throw new Refusal(
                StatusCodes.Status422UnprocessableEntity,
                $"A survey pays at most {Prices.LargestSurveyReward} ZO Veza."
            );
    }

    object Redeem(Call call)
    {
        var claim = call.Body.Object("receipt");
        var receipt = Receipts.Find(claim.Text("id")) ?? Credit(call.Me, claim);
        if (receipt.PlayerId != call.Me)
            throw Refusal.Forbidden("That purchase is another player's.");
        return new { settings = world.Players.SettingsView(call.Me), receipt };
    }

    Receipt Credit(string playerId, Body claim)
    {
        string item = claim.Text("item");
        int quantity = claim.Int("quantity", 1, int.MaxValue);
        string? storeReceipt = claim.OptionalText("storeReceipt", LongestStoreReceipt);
        var currency = (item, isPaid: storeReceipt is not null) switch
        {
            ("token", isPaid: false) when quantity <= MostFreeTokens => Currency.Tokens,
            ("token", isPaid: true) when Prices.TokenPacks.Contains(quantity) => Currency.Tokens,
            ("cash", isPaid: true) when Prices.CashPacks.Contains(quantity) => Currency.Cash,
            _ => throw Refusal.Malformed("The store sells no such pack."),
        };
        world.Wallets.Credit(playerId, currency, quantity);
        return Receipts.Save(
            new()
            {
                Id = claim.Text("id"),
                PlayerId = playerId,
                StoreId = storeReceipt is null ? "free" : "local",
                Item = item,
                Quantity = quantity,
                CreatedAt = world.Now,
            }
        );
    }

    object Apply(Call call, bool restartAtFirstTier)
    {
        var player = world.Admissions.Apply(call.Me, restartAtFirstTier);
        return new { settings = world.Players.SettingsView(call.Me), player = world.Players.View(player) };
    }

    object BuyWhispers(Call call)
    {
        int quantity = call.Body.Int("quantity", 1, MostWhispers);
        world.Wallets.Debit(call.Me, Currency.Cash, Prices.Whispers(quantity));
        world.Wallets.Credit(call.Me, Currency.Whispers, quantity);
        return new { settings = world.Players.SettingsView(call.Me) };
    }

    const string Advert = "advert";
    const string Survey = "survey";

    // A claim that names itself is paid once however often it is sent, so a client may ask again after a lost reply.
    // Its id is the player's own: nobody else's claim, nor a purchase, can share it.
    object Reward(Call call, string kind, int cash)
    {
        var claimId = call.Body.OptionalText("id", LongestClaimId);
        var id = claimId is null ? Ids.New() : Ids.Of("reward", call.Me, claimId);
        var now = world.Now;
        Receipts.Delete(
            $"PlayerId = {call.Me} AND StoreId IN ('reward', {Advert}, {Survey}) AND CreatedAt < {now - ClaimMemory}"
        );
        if (Receipts.Find(id) is null)
            Pay(call.Me, id, kind, cash, now);
        return new { settings = world.Players.SettingsView(call.Me) };
    }

    void Pay(string playerId, string id, string kind, int cash, DateTimeOffset now)
    {
        var today = Receipts.Where($"PlayerId = {playerId} AND StoreId = {kind} AND CreatedAt > {now - Day}");
        if (
            kind == Survey
                ? today.Sum(paid => paid.Quantity) + cash > Prices.MostSurveyRewardsPerDay
                : today.Count >= Prices.MostAdvertRewardsPerDay
        )
            throw Refusal.Conflict("Every reward of the day has been paid.");
        world.Wallets.Credit(playerId, Currency.Cash, cash);
        Receipts.Save(
            new()
            {
                Id = id,
                PlayerId = playerId,
                StoreId = kind,
                Item = "cash",
                Quantity = cash,
                CreatedAt = now,
            }
        );
    }
}
