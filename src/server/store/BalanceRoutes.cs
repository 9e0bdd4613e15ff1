using Halvenor.Catalogue;
using Microsoft.AspNetCore.Http;
using static Microsoft.AspNetCore.Http.StatusCodes;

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
        if (storeReceipt is null)
            return (item, quantity) == ("token", 1)
                ? FreeEntryToken(playerId, claim.Text("id"))
                : throw Refusal.Malformed("Only a single entry token comes without a purchase.");
        var currency = item switch
        {
            "token" when Prices.TokenPacks.Contains(quantity) => Currency.Tokens,
            "cash" when Prices.CashPacks.Contains(quantity) => Currency.Cash,
            _ => throw Refusal.Malformed("The store sells no such pack."),
        };
        return Save(playerId, claim.Text("id"), "local", (item, currency), quantity);
    }

    const string Free = "free";

    /// <summary>
    /// The first tier's entry is free: a player on it who is neither in a house nor waiting for one is given the one
    /// token that entry costs. Until they enter, asking again gives nothing more, and answers with the token already
    /// given, so an entry that failed after the token was given can be tried again.
    /// </summary>
    Receipt FreeEntryToken(string playerId, string id)
    {
        var player = world.Players.Rows.Get(playerId);
        if (player.HouseId is not null || player.WaitingForHouseSince is not null)
            throw Refusal.ForPlayer(Status409Conflict, "You have already applied for a house.");
        if (player.Tier != 1)
            throw Refusal.ForPlayer(Status403Forbidden, "Only the first tier's entry is free.");
        var lastEntry = world.Houses.HistoryOf(playerId).Select(stay => stay.EnteredAt).DefaultIfEmpty().Max();
        var given = Receipts.First($"PlayerId = {playerId} AND StoreId = {Free} AND CreatedAt > {lastEntry}");
        return given ?? Save(playerId, id, Free, ("token", Currency.Tokens), Prices.EntryTokens(1));
    }

    Receipt Save(string playerId, string id, string storeId, (string Name, Currency Currency) item, int quantity)
    {
        world.Wallets.Credit(playerId, item.Currency, quantity);
        return Receipts.Save(
            new()
            {
                Id = id,
                PlayerId = playerId,
                StoreId = storeId,
                Item = item.Name,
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
