using Halvenor.Catalogue;
using Microsoft.AspNetCore.Http;

namespace Halvenor.Server;

/// <summary>What is inside a gift: an amount of cash or tokens, or that many of the article with the key.</summary>
public sealed record Present(Goods Goods, string Key = "", int Amount = 1);

sealed class Gift : Row
{
    [Indexed]
    public required string ToId { get; init; }

    /// <summary>Empty when it comes from the game.</summary>
    public string FromId { get; init; } = "";
    public required Present Present { get; init; }
    public string Message { get; init; } = "";
    public bool Secret { get; init; }

    /// <summary>What the sender paid, in ZO Veza.</summary>
    public int Worth { get; init; }
    public bool Opened { get; set; }
}

/// <summary>A gift is paid for when it is sent, and becomes its receiver's when it is opened.</summary>
sealed class Gifts(World world)
{
    static readonly (Present Present, string Message)[] ThankYous =
    [
        (new(Goods.Cash, Amount: 40), "You shouldn't have! Buy yourself something nice."),
        (new(Goods.Clothing, "Bomber Jacket"), "Thank you! I saw this and thought of you."),
        (new(Goods.Emote, "emote_dance_disco"), "One good turn deserves another. See you on the dance floor!"),
        (new(Goods.PowerObject, Products.DoOver.Key), "I won't forget this. Keep it for a rainy day."),
        (new(Goods.Furniture, BedShop.Cloud.Template), "For my favourite person. Sleep well!"),
        (new(Goods.PowerObject, Products.Immunity.Key), "Stay safe in there. Nobody deserves the block less."),
        (new(Goods.Tokens), "Whatever happens in there, I want you to have another go."),
    ];

    public Table<Gift> Rows => world.Db.Table<Gift>();

    public static object View(Gift gift) =>
        new
        {
            gift.Id,
            gift.ToId,
            fromId = gift.Secret ? "" : gift.FromId,
            type = gift.Present.Goods,
            gift.Present.Key,
            gift.Present.Amount,
            gift.Message,
            gift.Secret,
        };

    public void SendFromGame(string toId, Present present) => Rows.Save(new() { ToId = toId, Present = present });

    public void Send(Gift gift)
    {
        var receiver = Receiver(gift.ToId);
        if (gift.Present.Goods == Goods.Tokens)
            world.Wallets.Debit(gift.FromId, Currency.Tokens, gift.Present.Amount);
        world.Wallets.Debit(gift.FromId, Currency.Cash, gift.Worth);
        Rows.Save(gift);
        // The developer tools send gifts to their own player; that is no generosity.
        if (gift.ToId != gift.FromId)
        {
            world.Statistics.Count(gift.FromId, Stat.GaveGift, gift.Worth);
            world.Badges.Award(gift.FromId, Badge.Generous);
        }

        if (!receiver.IsBot)
        {
            var giver = gift.Secret ? "Someone" : world.Players.Rows.Find(gift.FromId)?.Name ?? "Someone";
            world.Pushes.Tell(receiver.Id, $"{giver} sent you a gift. Open it in the game.");
            return;
        }
        Open(gift);
        if (!gift.Secret)
            ThankOnce(receiver.Id, gift.FromId);
    }

    // A bot whose place a newcomer took has left the game for good: nobody would ever open what it was sent.
    Player Receiver(string id) =>
        world.Players.Rows.Find(id) switch
        {
            null => throw Refusal.NotFound("player to give it to"),
            { IsBot: true, HouseId: null } bot when world.Houses.HistoryOf(bot.Id).Count == 0 =>
                throw Refusal.ForPlayer(
                    StatusCodes.Status410Gone,
                    $"{bot.Name} has left the game, so there is nobody to give it to."
                ),
            var player => player,
        };

    /// <summary>Opening it again changes nothing.</summary>
    public Gift Open(Gift gift)
    {
        if (gift.Opened)
            return gift;
        var (goods, key, amount) = gift.Present;
        if (goods is Goods.Cash or Goods.Tokens)
            world.Wallets.Credit(gift.ToId, goods == Goods.Cash ? Currency.Cash : Currency.Tokens, amount);
        else
            world.Inventory.Add(gift.ToId, goods, key, amount);
        world.Statistics.Count(gift.ToId, Stat.GotGift, gift.Worth);
        gift.Opened = true;
        return Rows.Save(gift);
    }

    void ThankOnce(string botId, string playerId)
    {
        if (Rows.Any($"ToId = {playerId} AND FromId = {botId}"))
            return;
        var (present, message) = ThankYous[Rows.Count($"ToId = {playerId} AND FromId <> ''") % ThankYous.Length];
        Rows.Save(
            new()
            {
                ToId = playerId,
                FromId = botId,
                Present = present,
                Message = message,
            }
        );
    }
}
