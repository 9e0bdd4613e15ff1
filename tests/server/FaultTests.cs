/*
 * Stages failures and delays by setting Backstage.Faults, then watches how web requests and house
 * commands behave. Routes picks what is covered, FailureRate how often it fails and Delay how long
 * it is held; setting Faults to null ends the staging. Delays run on the test clock, so
 * Clock.Advance or Pass must move it before a held request or command goes on.
 */
using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>The faults that journeys stage: they strike only where they are aimed, and the same seed strikes alike.</summary>
public sealed class FaultTests : HouseTest
{
    [Fact]
    public async Task A_fault_on_a_route_breaks_that_route_alone_and_says_so_as_a_crash_would()
    {
        var robin = await SignIn();
        // Routes names the served path with its /api/ part, while the client below asks for
        // hr/store without it.
        Backstage.Faults = new(seed: 1) { Routes = ["/hr/api/store"], FailureRate = 1 };

        var response = await robin.Send(HttpMethod.Post, "hr/store/whispers/buy", new { quantity = 1 });
        Assert.Equal(500, (int)response.StatusCode);
        Assert.Contains(
            Faults.Message,
            await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken)
        );
        Assert.Equal(200, await robin.StatusOf("hr/my/player"));
        // Cash still at its starting amount shows that the failed purchase charged nothing.
        Assert.Equal(Catalogue.Prices.StartingCash, Backstage.BalancesOf(robin.Id).Cash);
        Assert.Equal(1, Backstage.Faults.Failures);

        Backstage.Faults = null;
        Assert.Equal(200, await robin.StatusOf("hr/store/whispers/buy", new { quantity = 1 }));
    }

    [Fact]
    public async Task A_seeded_rate_fails_some_requests_and_the_same_ones_each_time()
    {
        var robin = await SignIn();
        async Task<string> Pattern()
        {
            // A new Faults with the same seed starts the sequence afresh on each call; reusing the
            // old one would carry on from where it stopped.
            Backstage.Faults = new(seed: 7) { FailureRate = 0.5 };
            var statuses = new List<int>();
            // Requests are awaited one by one, so they meet the seeded sequence in the same order
            // each time.
            for (var i = 0; i < 24; i++)
                statuses.Add(await robin.StatusOf("hr/my/player"));
            return string.Concat(statuses.Select(status => status == 500 ? 'x' : '.'));
        }

        var first = await Pattern();
        // Both marks must appear, or two equal patterns would prove nothing about a rate of one
        // half.
        Assert.Contains('x', first);
        Assert.Contains('.', first);
        Assert.Equal(first, await Pattern());
    }

    [Fact]
    public async Task A_delay_holds_covered_replies_until_the_clock_moves()
    {
        var robin = await SignIn();
        Backstage.Faults = new(seed: 1) { Routes = ["/realestate"], Delay = TimeSpan.FromSeconds(5) };

        // Left unawaited on purpose: it cannot finish until the clock moves further down.
        var held = robin.StatusOf("realestate/houses/list");
        Assert.Equal(200, await robin.StatusOf("hr/my/player"));
        // Waits up to five real seconds for the request to be held. Advancing the clock before
        // that would start the delay from the later time and leave the request waiting.
        SpinWait.SpinUntil(() => Backstage.IsHoldingRequests, TimeSpan.FromSeconds(5));
        Assert.False(held.IsCompleted);
        Clock.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(200, await held);
    }

    [Fact]
    public async Task A_fault_on_a_house_command_refuses_it_and_leaves_the_house_unchanged()
    {
        var (_, socket) = await MoveIn();
        Backstage.Faults = new(seed: 1) { Routes = ["chat/say"], FailureRate = 1 };

        Assert.Equal("error", (await socket.Send("chat/say", new { text = "Anyone there?" })).Kinds());
        Assert.Equal(200, await Stranger().StatusOf("hr/custom_config"));

        Backstage.Faults = null;
        Assert.Equal("said", (await socket.Send("chat/say", new { text = "Anyone there?" })).Kinds());
    }

    [Fact]
    public async Task A_delay_holds_a_house_command_and_then_carries_it_out_once()
    {
        var (_, socket) = await MoveIn();
        Backstage.Faults = new(seed: 1) { Routes = ["chat/say"], Delay = TimeSpan.FromSeconds(3) };

        // Nothing comes back at first. After 2 seconds there is still nothing, at 2 + 1 = 3 the
        // command is carried out, and 5 more seconds show that it does not run again.
        Assert.Equal("", (await socket.Send("chat/say", new { text = "Slowly" })).Kinds());
        Pass(2);
        Assert.Equal("", socket.Take().Kinds());
        Pass(1);
        Assert.Equal("said", socket.Take().Kinds());
        Pass(5);
        Assert.Equal("", socket.Take().Kinds());
    }

    [Fact]
    public async Task A_held_command_from_a_socket_that_has_closed_is_dropped()
    {
        var (player, socket) = await MoveIn();
        Backstage.Faults = new(seed: 1) { Routes = ["chat/say"], Delay = TimeSpan.FromSeconds(3) };
        await socket.Send("chat/say", new { text = "Never mind" });
        await socket.Close();
        // Cleared only after the command is held and its socket closed, so the old command stays
        // subject to the delay while later ones are not.
        Backstage.Faults = null;

        var again = await HouseSocket.Open(Backend, player);
        // Five seconds go past the three-second delay, by which time a command that was still
        // alive would have spoken.
        Pass(5);
        var seen = await again.Send("house/enter");
        Assert.DoesNotContain("Never mind", string.Join('\n', seen.Select(e => e.ToJsonString())));
        Assert.Equal("said", (await again.Send("chat/say", new { text = "Back now" })).Kinds());
    }

    [Fact]
    public async Task A_restart_on_the_same_port_keeps_the_account_and_its_login()
    {
        var robin = await SignIn();
        // The purchase moves the balances off their starting values, so a restart that merely
        // reset the account would be noticed.
        await robin.Post("hr/store/whispers/buy", new { quantity = 1 });
        var balances = Backstage.BalancesOf(robin.Id);

        await Restart();

        Assert.Equal(balances, Backstage.BalancesOf(robin.Id));
        Assert.Equal(200, await robin.StatusOf("hr/my/player"));
    }
}
