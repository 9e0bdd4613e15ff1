using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>A newcomer takes the place of a bot that the show can spare, whatever beat the house is at.</summary>
public sealed class NewcomerTests : HouseTest
{
    /// <summary>
    /// Each beat, as a journey cues it; the house then has a head, nominees, a holder, a mission's agent or players.
    /// Where the beat lets one choose, its part goes to the bot who would leave were nobody cast.
    /// </summary>
    static readonly Dictionary<string, Func<NewcomerTests, string, Task>> Beats = new()
    {
        ["a head and nominees named"] = (t, spare) => t.Cue("nominations", new { @for = spare }),
        ["the veto's holder waits to use it"] = (t, spare) => t.Cue("veto", new { @for = spare }),
        ["the veto competition under way"] = async (t, _) =>
        {
            await t.Cue("vetoCompetition");
            for (var second = 0; second < 30 && await t.Players() is []; second++)
                t.Pass(1);
        },
        // The agent is told of the mission in the diary room before it begins.
        ["a secret mission's agent called to the diary room"] = (t, spare) =>
            t.Cue("secretMission", new { @for = spare }),
    };

    public static TheoryData<string> BeatNames => [.. Beats.Keys];

    [Theory]
    [MemberData(nameof(BeatNames))]
    public async Task TheBotWhoLeavesHasNoPartInTheBeat(string beat)
    {
        await MoveIn();
        var spare = World.Houses.NextToLeave(HouseId).PlayerId;
        // The newcomer comes the moment the part is given, with no time for the house to pass the news on by the clock.
        await Beats[beat](this, spare);
        HashSet<string> cast = [.. await Cast(), spare];
        var bots = Bots();
        Assert.Contains(bots, bot => !cast.Contains(bot));

        var newcomer = await SignIn(new(AccountStage.InHouse) { Name = "Sam" });

        Assert.Equal(HouseId, newcomer.Account.HouseId);
        var gone = Assert.Single(bots.Except(Bots()));
        Assert.DoesNotContain(gone, cast);
    }

    /// <summary>
    /// Parts that the show can't do without, given while every bot plays a game, each to the bot who would leave were
    /// no more said.
    /// </summary>
    static readonly Dictionary<string, Func<NewcomerTests, string, Task>> Leads = new()
    {
        ["a head named"] = (t, spare) => t.Cue("nominations", new { @for = spare }),
        ["a head and nominees named, and the veto's holder"] = (t, spare) => t.Cue("veto", new { @for = spare }),
        // Called or briefed in the diary room: the mission itself has yet to be handed out.
        ["a secret mission's agent chosen"] = (t, spare) => t.Cue("secretMission", new { @for = spare }),
        ["a secret mission's target named by its agent"] = (t, spare) => t.NameInAMission(spare),
    };

    public static TheoryData<string> LeadNames => [.. Leads.Keys];

    [Theory]
    [MemberData(nameof(LeadNames))]
    public async Task WhenEveryBotHasAPartOneWhoOnlyPlaysAGameLeavesRatherThanALead(string lead)
    {
        (player, socket) = await MoveIn();
        var bots = Bots();
        await Cue("competition", new { players = bots });
        for (var second = 0; second < 30 && await Players() is []; second++)
            Pass(1);
        var players = await Players();
        Assert.All(bots, bot => Assert.Contains(bot, players));
        var spare = World.Houses.NextToLeave(HouseId).PlayerId;
        await Leads[lead](this, spare);
        HashSet<string> leads = [.. await Standings(), spare];
        Assert.Empty(await Backend.Houses.Visit(HouseId, house => house.Feature<SecretMissions>().Involved.ToList()));

        await SignIn(new(AccountStage.InHouse) { Name = "Sam" });

        var gone = Assert.Single(bots.Except(Bots()));
        Assert.DoesNotContain(gone, leads);
    }

    Caller? player;
    HouseSocket? socket;

    /// <summary>The player, sent on a secret mission, names its target in the diary room.</summary>
    async Task NameInAMission(string target)
    {
        await Cue("secretMission", new { @for = player!.Id });
        var hotspot = socket!.Take().DataOf("createdHotspot").Single();
        await socket.Send("house/interactWithHotspot", new { hotspotId = hotspot.Text("hotspot.id"), optionIndex = 0 });
        Pass(10);
        var question = socket
            .Take()
            .DataOf("activityUpdate")
            .Single(update => update.Text("updateType") == "askQuestion");
        var answered = await socket.Send(
            "house/interactWithActivity",
            new { activityId = question.Text("activityId"), toActivity = new { answer = target } }
        );
        Assert.Contains(answered.DataOf("activityUpdate"), update => update.Text("updateType") == "answerReceived");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task OfTheBotsWithNoPartTheOneLongestWithoutOneLeaves(bool restarted)
    {
        await MoveIn();
        var bots = Bots();
        // Not the one whose place would go first were nothing known of the parts played.
        var spare = bots.Last(bot => bot != World.Houses.NextToLeave(HouseId).PlayerId);
        // Every bot but one is up for eviction for a moment, and then nobody is.
        await Nominate(bots.Where(bot => bot != spare));
        Pass(2);
        await Nominate([]);
        Pass(2);
        Assert.Empty(await Cast());
        if (restarted)
            await Restart();

        await SignIn(new(AccountStage.InHouse) { Name = "Sam" });

        Assert.Equal([spare], bots.Except(Bots()));
    }

    [Fact]
    public async Task APartThatEndsWithTheHouseCountsAsHeldUntilItClosed()
    {
        await MoveIn();
        var bots = Bots();
        var spare = bots[^1];
        // The spare's part ends while the others play a game, which ends only with the house.
        await Nominate([spare]);
        Pass(2);
        await Cue("competition", new { players = bots.Where(bot => bot != spare).ToArray() });
        for (var second = 0; second < 30 && await Players() is []; second++)
            Pass(1);
        await Nominate([]);
        Pass(2);
        Assert.Equal(bots.Where(bot => bot != spare).Order(), (await Cast()).Order());

        await Restart();
        await SignIn(new(AccountStage.InHouse) { Name = "Sam" });

        Assert.Equal([spare], bots.Except(Bots()));
    }

    [Fact]
    public async Task AVetoHeldBeforeARestartStaysWithItsHolderWhenANewcomerComesBeforeTheHouseOpens()
    {
        await MoveIn();
        var holder = World.Houses.NextToLeave(HouseId).PlayerId;
        await Cue("veto", new { @for = holder });
        var bots = Bots();
        Assert.Contains(holder, await Cast());

        await Restart();
        await SignIn(new(AccountStage.InHouse) { Name = "Sam" });

        var gone = Assert.Single(bots.Except(Bots()));
        Assert.NotEqual(holder, gone);
        Assert.Equal(
            holder,
            Assert
                .Single(await Backend.Houses.Visit(HouseId, house => house.Present.Where(r => r.PowerOfVeto).ToList()))
                .Id
        );
    }

    /// <summary>The head of house and the nominees.</summary>
    Task<List<string>> Standings() =>
        Backend.Houses.Visit(
            HouseId,
            house =>
                house
                    .Present.Where(resident => resident.HeadOfHouse || resident.Nominated)
                    .Select(resident => resident.Id)
                    .ToList()
        );

    Task Nominate(IEnumerable<string> nominees) =>
        Backend.Houses.Visit(
            HouseId,
            house =>
            {
                foreach (var resident in house.Present)
                    resident.Nominated = nominees.Contains(resident.Id);
            }
        );

    Task Cue(string cue, object? details = null) => Backend.Houses.Start(HouseId, cue, details ?? new { });

    List<string> Bots() =>
        [
            .. World
                .Houses.MembersOf(HouseId)
                .Where(member => member.IsBot && !member.Evicted)
                .Select(member => member.PlayerId),
        ];

    Task<List<string>> Players() =>
        Backend.Houses.Visit(
            HouseId,
            house => house.Feature<Competitions>().Current?.Players.Select(player => player.Id).ToList() ?? []
        );

    /// <summary>Whoever the show would miss now: heads, nominees, the veto's holder and the game's players.</summary>
    async Task<HashSet<string>> Cast()
    {
        var players = await Players();
        return await Backend.Houses.Visit(
            HouseId,
            house =>
                house
                    .Present.Where(resident =>
                        resident.HeadOfHouse
                        || resident.Nominated
                        || resident.PowerOfVeto
                        || players.Contains(resident.Id)
                    )
                    .Select(resident => resident.Id)
                    .ToHashSet()
        );
    }
}
