namespace Halvenor.Server;

/// <summary>A gift's request that its sender was told never went, and that goes no more.</summary>
sealed class GivenUpGift : Row;

sealed class GiftRoutes(World world)
{
    const int LongestMessage = 500;
    const int LongestRequestId = 64;

    public void Map(Service hr)
    {
        hr.Get(
            "/store/gifts",
            call =>
                world
                    .Gifts.Rows.Page($"ToId = {call.PlayerId} AND NOT Opened", call.OldestFirst)
                    .As("gifts", Gifts.View)
        );
        hr.Get("/store/gifts/{id}", call => Reply(Received(call)));
        hr.Post("/store/gifts/{id}/open", call => Reply(world.Gifts.Open(Received(call))));

        hr.Get("/store/sent_gifts/{requestId}", SentUnder);

        hr.Post("/store/gift_cash", call => Send(call, new(Goods.Cash, Amount: Amount(call)), worth: Amount(call)));
        hr.Post("/store/gift_tokens", call => Send(call, new(Goods.Tokens, Amount: Amount(call)), worth: 0));
        hr.Post("/store/gift_powerObject/{key}", call => SendArticle(call, Shelves.PowerObjects, call["key"]));
        foreach (var shelf in new[] { Shelves.Clothing, Shelves.Emotes, Shelves.Furniture })
            hr.Post($"/store/{shelf.Path}/gift", call => SendArticle(call, shelf, call.Body.Text(shelf.KeyName)));
    }

    static int Amount(Call call) => call.Body.Int("amount", 1, int.MaxValue);

    static object Reply(Gift gift) => new { gift = Gifts.View(gift) };

    Gift Received(Call call) =>
        world.Gifts.Rows.First($"Id = {call["id"]} AND ToId = {call.Me}") ?? throw Refusal.NotFound("gift");

    // A sender whose reply was lost asks by the request's own id whether the gift went: the gift, or a gift of null.
    // Only the sender's own requests are found, since the id is made from the sender. A "no" is kept to: the request
    // is given up, so that a send under it still on its way is turned down rather than going after the player was
    // told it didn't.
    object SentUnder(Call call)
    {
        var requestId = call["requestId"];
        if (requestId.Length > LongestRequestId)
            throw Refusal.Malformed($"A request id has at most {LongestRequestId} characters.");
        var id = Ids.Of("gift", call.Me, requestId);
        if (world.Gifts.Rows.Find(id) is { } sent && sent.FromId == call.Me)
            return Reply(sent);
        world.Db.Table<GivenUpGift>().Save(new() { Id = id });
        return new { gift = (object?)null };
    }

    object SendArticle(Call call, Shelf shelf, string key) =>
        Send(call, new(shelf.Goods, key), shelf.OnSale(key).Price);

    // A request that names itself sends its gift once however often it comes, so a client may ask again after a lost
    // reply. The id is made from the sender and the request, so that no one else's request can reach that gift.
    object Send(Call call, Present present, int worth)
    {
        var requestId = call.Body.OptionalText("id", LongestRequestId);
        var id = requestId is null ? Ids.New() : Ids.Of("gift", call.Me, requestId);
        if (requestId is not null && world.Gifts.Rows.Find(id) is { } sent)
            return new { gift = Gifts.View(sent), settings = world.Players.SettingsView(call.Me) };
        if (requestId is not null && world.Db.Table<GivenUpGift>().Find(id) is not null)
            throw Refusal.Conflict("This gift was given up as not sent. Send it afresh.");
        var gift = new Gift
        {
            Id = id,
            ToId = call.Body.Text("toPlayerId"),
            FromId = call.Me,
            Present = present,
            Message = call.Body.Text("message", LongestMessage),
            Secret = call.Body.Flag("secret"),
            Worth = worth,
        };
        world.Gifts.Send(gift);
        return new { gift = Gifts.View(gift), settings = world.Players.SettingsView(call.Me) };
    }
}
