/*
 * Plays hold-on competitions and a gift-box surprise through a player's socket and checks the
 * updates the house sends along the way. Each competition test moves a player in, starts the game,
 * lets TakePlace answer the invitation, holds on for some seconds, and drains the socket once more
 * so that late events count too. The start must come before TakePlace, which waits for the game's
 * hotspot. The order of events in the gathered list matters, since several checks compare places
 * in it.
 */
using System.Text.Json.Nodes;
using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>What the house calls out in the course of a game or a surprise, beside its moves.</summary>
public sealed class GameUpdatesTests : HouseTest
{
    [Fact]
    public async Task A_lone_holder_is_counted_in_at_the_pole_told_each_ten_seconds_held_and_warned_before_the_end()
    {
        var (robin, socket) = await MoveIn();
        await Backend.Houses.Start(
            HouseId,
            "competition",
            new { kind = "holdFastSingle", players = new[] { robin.Id } }
        );
        var game = (await TakePlace(socket))["game"]!;

        // 175 is 25 more than the 150 s of the longest hold, which leaves room for the count-in
        // before it.
        var events = await HoldOn(socket, 175);
        events.AddRange(socket.Take());
        var updates = events.DataOf("gameUpdate");
        // Single throws unless there is exactly one match, so each use also checks that the update
        // was sent once and once only.
        JsonNode Only(string type) => updates.Single(update => update.Text("updateType") == type);

        var countdown = Only("countdown");
        var holding = Only("startHolding");
        Assert.Equal(robin.Id, countdown.Text("housemateId"));
        Assert.Equal("Hold on in", countdown.Text("messageBefore"));
        Assert.Equal(game.Text("config.furnitureIds.poleId.0"), countdown.Text("furnitureId"));
        var heldFrom = Instant(Only("moving"));
        // The count-in and the moving update name the same instant, so the wait runs out just as
        // the hold begins.
        Assert.Equal(heldFrom, Instant(countdown));

        // The longest hold is 150 s: the holder is told at 10, 20 ... 140 s, and warned once, 10 s before it is up.
        var calls = updates.Where(update => update.Text("updateType") == "stillHolding").ToList();
        // Joined into one string, the calls are compared by number and order at once: a missing,
        // repeated or extra call, such as one at 150 s, fails.
        Assert.Equal(
            string.Join(' ', Enumerable.Range(1, 14).Select(call => call * 10)),
            string.Join(' ', calls.Select(call => call.Text("secondsHeld")))
        );
        Assert.All(calls, call => Assert.Equal(robin.Id, call.Text("playersLeft.0")));
        // The start of the hold already names its end, and the warning must repeat that instant,
        // not one of its own.
        Assert.Equal(Instant(holding), Instant(Only("aboutToEnd")));
        Assert.True(
            updates.IndexOf(Only("aboutToEnd")) > updates.IndexOf(calls[^1]),
            "the warning after the call at 140 s"
        );
    }

    [Fact]
    public async Task Those_left_holding_are_named_and_one_who_has_let_go_is_not()
    {
        var (robin, socket) = await MoveIn();
        var bots = Backstage.HousematesOf(robin.Id).Take(2).ToArray();
        await StartCompetition("holdFast", [robin.Id, bots[0], bots[1]], 0);
        await TakePlace(socket);
        // 40 s take in the count-in and the moment of a second call at 20 s held, so a call made
        // after the bots' fall would show up here.
        var events = await HoldOn(socket, 40);
        events.AddRange(socket.Take());
        var updates = events.DataOf("gameUpdate");

        // Each player is counted in at their own pole.
        Assert.Equal(
            string.Join(' ', bots.Prepend(robin.Id).Order()),
            string.Join(
                ' ',
                updates
                    .Where(update => update.Text("updateType") == "countdown")
                    .Select(c => c.Text("housemateId")!)
                    .Order()
            )
        );
        // Bots of no skill let go at 12 s, so the call at 10 s names all three and none comes after the fall.
        var calls = updates.Where(update => update.Text("updateType") == "stillHolding").ToList();
        var call = Assert.Single(calls);
        Assert.Equal("10", call.Text("secondsHeld"));
        Assert.Equal(3, call["playersLeft"]!.AsArray().Count);
        Assert.DoesNotContain(updates, update => update.Text("updateType") == "aboutToEnd");
    }

    [Fact]
    public async Task Nothing_is_called_once_the_last_but_one_has_let_go()
    {
        var (robin, socket) = await MoveIn();
        var bot = Backstage.HousematesOf(robin.Id).First();
        // A bot of this skill lets go at 20 s held, the moment of the second call, which leaves robin the winner.
        await StartCompetition("holdFast", [robin.Id, bot], 8 / 70.0);
        await TakePlace(socket);
        var events = await HoldOn(socket, 40);
        events.AddRange(socket.Take());
        var updates = events.DataOf("gameUpdate").Select(update => update.Text("updateType")).ToList();

        Assert.Contains("playerFell", updates);
        // The one call is that at 10 s. The second falls due at the same moment as the fall and
        // must give way to it.
        Assert.Equal(1, updates.Count(type => type == "stillHolding"));
        Assert.True(updates.IndexOf("stillHolding") < updates.IndexOf("playerFell"), string.Join(' ', updates));
        Assert.Contains(events.DataOf("completedGame"), done => done.Text("housemateIds.0") == robin.Id);
    }

    [Fact]
    public async Task An_opened_gift_box_pays_each_opener_and_then_names_them_with_the_reward()
    {
        var (robin, socket) = await MoveIn();
        var helpers = Backstage.HousematesOf(robin.Id).Take(2).ToArray();
        // Read before the box is there, so that the last check can measure what the opening paid.
        var balance = Backstage.BalancesOf(robin.Id).Cash;
        await Backend.Houses.Start(HouseId, "iceBreaker", new { kind = "giftBox" });
        Pass(1);
        var box = socket.Take().DataOf("createdIceBreaker").Single()["iceBreaker"]!;
        var (id, piece) = (box.Text("id"), box.Text("config.furnitureIds.giftBox"));
        var open = new { iceBreakerId = id, toIceBreaker = new { furnitureId = piece, interactionIndex = 0 } };

        var events = await socket.Send("house/interactWithIceBreaker", open);
        // The helpers have no socket of their own, so the house is asked directly to perform for
        // them what robin sent.
        foreach (var helper in helpers)
            await Backend.Houses.Perform(HouseId, helper, "house/interactWithIceBreaker", open);
        Pass(1);
        events.AddRange(socket.Take());

        var rewards = events.DataOf("iceBreakerUpdate").Single(update => update.Text("updateType") == "giveRewards");
        Assert.Equal(id, rewards.Text("iceBreakerId"));
        Assert.Equal("25", rewards.Text("amount"));
        // Both sides are sorted, as the order in which openers are named does not matter, only
        // that each is named once.
        Assert.Equal(
            string.Join(' ', helpers.Prepend(robin.Id!).Order()),
            string.Join(' ', rewards["housemateIds"]!.AsArray().Select(named => (string)named!).Order())
        );
        // Paid first: the notices of the payments come before the rewards are named.
        var kinds = events.Select(e => e.Text("data.updateType") ?? e.Text("subType")).ToList();
        // LastIndexOf against IndexOf puts the last transaction notice, not just the first, ahead
        // of the rewards. The joined kinds are shown if it fails.
        Assert.True(kinds.LastIndexOf("newTransaction") < kinds.IndexOf("giveRewards"), string.Join(' ', kinds));
        Assert.Equal(balance + 25, Backstage.BalancesOf(robin.Id).Cash);
    }

    /// <summary>
    /// Parsing throws when endTime is missing, so two updates that both lack it can't pass as
    /// equal.
    /// </summary>
    static long Instant(JsonNode update) => long.Parse(update.Text("endTime")!);

    /// <summary>Waits for the game's invitation and takes it up; gives the game's creation.</summary>
    async Task<JsonNode> TakePlace(HouseSocket socket)
    {
        List<JsonNode> events = [];
        // The clock goes on a second at a time, for 20 s at most, and stops once the invitation is
        // there. If none came, Single below throws.
        for (var second = 0; second < 20 && events.DataOf("createdHotspot").Count == 0; second++)
        {
            Pass(1);
            events.AddRange(socket.Take());
        }
        var offers = events.DataOf("createdHotspot");
        var hotspot = offers.Single()["hotspot"]!;
        await socket.Send("house/interactWithHotspot", new { hotspotId = hotspot.Text("id"), optionIndex = 0 });
        // The creation is looked for among the events gathered up to the invitation, not in the
        // reply to taking the place, so it must arrive no later than the hotspot does.
        return events.DataOf("createGame").Single();
    }
}
