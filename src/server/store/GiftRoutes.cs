namespace Halvenor.Server;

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

        hr.Get("/store/sent_gifts/{requestId}", call => Reply(SentUnder(call)));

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

    // A sender whose reply was lost asks by the request's own id whether the gift went. Only the sender's own requests
    // are found, since the id is made from the sender.
    Gift SentUnder(Call call) =>
        world.Gifts.Rows.Find(Ids.Of("gift", call.Me, call["requestId"])) is { } sent && sent.FromId == call.Me
            ? sent
            : throw Refusal.NotFound("gift");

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
