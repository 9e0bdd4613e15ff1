namespace Halvenor.Server;

sealed class GiftRoutes(World world)
{
    const int LongestMessage = 500;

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

    object SendArticle(Call call, Shelf shelf, string key) =>
        Send(call, new(shelf.Goods, key), shelf.OnSale(key).Price);

    object Send(Call call, Present present, int worth)
    {
        var gift = new Gift
        {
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
