using Microsoft.AspNetCore.Http;

namespace Halvenor.Server;

/// <summary>
/// A gift's request that its sender was told never went: its attempts up to <see cref="Attempt"/> go no more. Later
/// attempts are the sender's own choice to send it again, and go.
/// </summary>
sealed class GivenUpGift : Row
{
    public int Attempt { get; set; }

    /// <summary>Whose request it was; empty for one kept before senders were counted.</summary>
    [Indexed]
    public string SenderId { get; set; } = "";

    [Indexed]
    public DateTimeOffset At { get; set; }
}

sealed class GiftRoutes(World world)
{
    const int LongestMessage = 500;
    const int LongestRequestId = 64;
    const int MostAttempts = 1000;

    /// <summary>How many of one sender's requests are remembered as given up at once.</summary>
    public const int MostGivenUpPerSender = 50;

    // A request is stamped with the server's time as its sender knows it. One older than its life is refused, so that a
    // given-up request need be remembered only as long as any of its sends could still be believed: once forgotten, a
    // send under it is too old anyway. Its look-up came after it was made, so a stamp may run ahead of the server's
    // clock by what the memory holds beyond the life and still be forgotten no sooner than it is too old: a device
    // whose clock jumped forward hours since the last reply still sends.
    static readonly TimeSpan RequestLife = TimeSpan.FromDays(1);
    static readonly TimeSpan GivenUpMemory = TimeSpan.FromDays(2);
    static readonly TimeSpan ClockLead = GivenUpMemory - RequestLife;

    Table<GivenUpGift> GivenUp => world.Db.Table<GivenUpGift>();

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
    // Only the sender's own requests are found, since the id is made from the sender. A "no" is kept to: the attempts
    // asked about are given up, so that one still on its way is turned down rather than going after the player was
    // told it didn't, or couldn't be told. An attempt after them is sent afresh, and goes.
    object SentUnder(Call call)
    {
        var requestId = call["requestId"];
        if (requestId.Length > LongestRequestId)
            throw Refusal.Malformed($"A request id has at most {LongestRequestId} characters.");
        var attempt = call.Query("attempt") is { } asked
            ? int.TryParse(asked, out var number) && number is >= 1 and <= MostAttempts
                ? number
                : throw Refusal.Malformed($"\"attempt\" must be a whole number from 1 to {MostAttempts}.")
            : 1;
        var id = Ids.Of("gift", call.Me, requestId);
        if (world.Gifts.Rows.Find(id) is { } sent && sent.FromId == call.Me)
            return Reply(sent);
        ForgetLongGivenUp();
        var givenUp = GivenUp.Find(id);
        if (givenUp is null && GivenUp.Count($"SenderId = {call.Me}") >= MostGivenUpPerSender)
            throw TooManyGivenUp;
        GivenUp.Save(
            new()
            {
                Id = id,
                Attempt = Math.Max(attempt, givenUp?.Attempt ?? 0),
                SenderId = call.Me,
                At = world.Now,
            }
        );
        return new { gift = (object?)null };
    }

    // Each sender's given-up requests are few, so that sends spammed without answers can't grow the store. They go
    // oldest first, as their memory runs out, and never sooner: one still remembered may yet be sent, held up on its
    // way, and must not go then. A sender with as many as that is told nothing more is given up: the look-up can't tell,
    // and a send it stands for goes at most once, as the player is then told.
    static Refusal TooManyGivenUp =>
        new(
            StatusCodes.Status429TooManyRequests,
            "Too many of your gifts are waiting to be accounted for. Ask again later."
        );

    // Rows kept before they were dated are forgotten too: no send under them can still be on its way.
    void ForgetLongGivenUp() => GivenUp.Delete($"At IS NULL OR At < {world.Now - GivenUpMemory}");

    void RefuseGivenUp(Body body, string id)
    {
        var attempt = body.Has("attempt") ? body.Int("attempt", 1, MostAttempts) : 1;
        // A client from before requests were stamped sends its request as soon as it is made.
        var madeAt = body.Has("madeAt")
            ? DateTimeOffset.FromUnixTimeMilliseconds(
                body.Long("madeAt", 0, DateTimeOffset.MaxValue.ToUnixTimeMilliseconds())
            )
            : world.Now;
        if (madeAt > world.Now + ClockLead)
            throw Refusal.Malformed("\"madeAt\" is later than now.");
        ForgetLongGivenUp();
        if (world.Now - madeAt > RequestLife)
            throw Refusal.ForPlayer(
                StatusCodes.Status409Conflict,
                "This gift was held up for more than a day, so it wasn't sent. You can send it again."
            );
        if (GivenUp.Find(id) is { } givenUp && attempt <= givenUp.Attempt)
            throw Refusal.ForPlayer(
                StatusCodes.Status409Conflict,
                "You were told this gift didn't go, so it wasn't sent now. You can send it again."
            );
    }

    object SendArticle(Call call, Shelf shelf, string key) =>
        Send(call, new(shelf.Goods, key), shelf.OnSale(key).Price);

    // A request that names itself sends its gift once however often it comes, so a client may ask again after a lost
    // reply. The id is made from the sender and the request, so that no one else's request can reach that gift, and
    // every attempt under it is the same gift: whichever goes first is the one paid for.
    object Send(Call call, Present present, int worth)
    {
        var requestId = call.Body.OptionalText("id", LongestRequestId);
        var id = requestId is null ? Ids.New() : Ids.Of("gift", call.Me, requestId);
        if (requestId is not null && world.Gifts.Rows.Find(id) is { } sent)
            return new { gift = Gifts.View(sent), settings = world.Players.SettingsView(call.Me) };
        if (requestId is not null)
            RefuseGivenUp(call.Body, id);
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
