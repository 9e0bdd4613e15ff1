/*
 * Puts one badly behaved client beside ordinary ones and checks that the others are unaffected.
 * One test floods the house chat, then compares what the flooder, a housemate and the stored
 * history each received. The other opens many sockets for one guest and reads the spectator count
 * from the house's record as sockets come and go. Chat limits run on the test clock, moved by
 * Pass, while the waits for sockets take real time.
 */
using System.Text.Json.Nodes;

namespace Halvenor.Tests;

/// <summary>Several clients on one backend, one of whom misbehaves.</summary>
public sealed class SharedHouseTests : HouseTest
{
    [Fact]
    public async Task A_flooder_is_told_to_wait_and_pushes_out_nobody_elses_lines()
    {
        var (robin, first) = await MoveIn();
        var (_, second) = await MoveIn("Sam");
        var (_, flooder) = await MoveIn("Flo");
        await first.Send("chat/say", new { text = "Morning, Sam." });
        await second.Send("chat/say", new { text = "Morning, Robin." });

        // Drops what had already arrived, so that what is gathered next comes from the flood.
        flooder.Take();
        List<JsonNode> told = [];
        for (var line = 0; line < 1000; line++)
            told.AddRange(await flooder.Send("chat/say", new { text = $"Look at me {line}" }));
        var refusals = told.Where(e => e.Text("status") == "error").ToList();
        // The clock stands still during the loop, so no allowance comes back: 5 lines pass and the
        // other 995 of 1000 are refused.
        Assert.Equal((5, 995), (told.DataOf("said").Count, refusals.Count));
        Assert.All(refusals, refusal => Assert.Equal("say", refusal.Text("subType")));
        Assert.Equal(
            "You're sending messages too fast. Wait 3 seconds before you say more.",
            refusals[0].Text("data.message")
        );
        // Refused lines never reach a housemate.
        Assert.Equal(5, second.Take().DataOf("said").Count);

        // Waiting the 3 seconds that the refusal named buys one line, not a fresh burst of five.
        Pass(3);
        Assert.Equal("said", (await flooder.Send("chat/say", new { text = "Sorry." })).Kinds());
        Assert.Equal("error", (await flooder.Send("chat/say", new { text = "Really sorry." })).Kinds());
        second.Take();
        Pass(1);
        // Flo has just been refused, yet Sam may speak: the limit is kept for each speaker.
        Assert.Equal("said", (await second.Send("chat/say", new { text = "Calm down, Flo." })).Kinds());

        var viewer = await Watch();
        List<JsonNode> cheers = [];
        // Six lines are one more than the burst of five, which holds for spectators too.
        for (var line = 0; line < 6; line++)
            cheers.AddRange(await viewer.Send("spectator/chat", new { text = $"Go Robin {line}" }));
        Assert.Equal(5, cheers.DataOf("newChatMessage").Count);
        Assert.StartsWith(
            "You're sending messages too fast.",
            Assert.Single(cheers, e => e.Text("status") == "error").Text("data.message")
        );

        var history = (await first.Send("chat/listHouseChat")).DataOf("listHouseChat")[0].List("messages");
        // Two greetings, Flo's five lines and her apology, and Sam's reply: nine in all, with no
        // refused line and no spectator's cheer among them. Both sides are in sorted order, so
        // this checks which lines were kept, not their sequence.
        string[] kept =
        [
            "Calm down, Flo.",
            "Look at me 0",
            "Look at me 1",
            "Look at me 2",
            "Look at me 3",
            "Look at me 4",
            "Morning, Robin.",
            "Morning, Sam.",
            "Sorry.",
        ];
        Assert.Equal(kept, history.Select(line => line.Text("text")!).Order());
    }

    [Fact]
    public async Task A_watcher_with_many_sockets_counts_once()
    {
        var (robin, _) = await MoveIn();
        var guest = Stranger();
        // The inner registration runs first, as its device id is what the guest connects with.
        await guest.Post(
            "auth/device/connect",
            new { deviceId = (await guest.Post("auth/device/register")).Text("device.id") }
        );
        var guestSockets = new List<HouseSocket> { await HouseSocket.Open(Backend, guest, HouseId) };
        for (var more = 0; more < 20; more++)
            guestSockets.Add(await guestSockets[0].Again());
        // The guest now has 1 + 20 + 1 = 22 sockets open.
        guestSockets.Add(await HouseSocket.Open(Backend, guest, HouseId));
        Assert.Equal(1, await Watchers());

        var viewer = await SignIn("Viewer");
        HouseSocket[] viewerSockets =
        [
            await HouseSocket.Open(Backend, viewer, HouseId),
            await HouseSocket.Open(Backend, viewer, HouseId),
        ];
        // Only one of the viewer's two sockets asks to watch, and the viewer adds one to the
        // count: 1 + 1 = 2.
        await viewerSockets[0].Send("spectator/watchHouse");
        Assert.Equal(2, await Watchers());

        // Skipping the first socket keeps the guest connected through it alone.
        foreach (var socket in guestSockets.Skip(1))
            await socket.Close();
        // Closing all but one of the guest's sockets leaves the guest watching, a while after as at once.
        for (var look = 0; look < 10; look++, await Task.Delay(50, TestContext.Current.CancellationToken))
            Assert.Equal(2, await Watchers());
        foreach (var socket in viewerSockets.Append(guestSockets[0]))
            await socket.Close();
        Assert.Equal(0, await Watchers(until: 0));

        // Without a target the first reading is returned. With one, it reads up to 101 times, 20
        // ms apart, and then returns the last count even if it differs, which leaves the failure
        // to the caller's assertion.
        async Task<int> Watchers(int? until = null)
        {
            for (var attempt = 0; ; attempt++)
            {
                var count = (await robin.Get($"realestate/houses/{HouseId}")).Int("house.spectatorsOnlne");
                if (until is null || count == until || attempt == 100)
                    return count;
                await Task.Delay(20, TestContext.Current.CancellationToken);
            }
        }
    }
}
