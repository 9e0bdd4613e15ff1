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

    [Fact]
    public async Task WhenEveryBotHasAPartOneWhoOnlyPlaysAGameLeavesRatherThanTheHeadOrANominee()
    {
        await MoveIn();
        // The head is the bot who would leave were nobody cast.
        await Cue("nominations", new { @for = World.Houses.NextToLeave(HouseId).PlayerId });
        var everybody = await Backend.Houses.Visit(HouseId, house => house.Present.Select(r => r.Id).ToArray());
        await Cue("competition", new { players = everybody });
        for (var second = 0; second < 30 && await Players() is []; second++)
            Pass(1);
        var (bots, standings) = (Bots(), await Standings());
        var players = await Players();
        Assert.All(bots, bot => Assert.Contains(bot, players));

        await SignIn(new(AccountStage.InHouse) { Name = "Sam" });

        var gone = Assert.Single(bots.Except(Bots()));
        Assert.DoesNotContain(gone, standings);
    }

    [Fact]
    public async Task OfTheBotsWithNoPartTheOneLongestWithoutOneLeaves()
    {
        await MoveIn();
        var bots = Bots();
        var spare = bots[^1];
        // Every bot but one is up for eviction for a moment, and then nobody is.
        await Nominate(bots.SkipLast(1));
        Pass(2);
        await Nominate([]);
        Pass(2);
        Assert.Empty(await Cast());

        await SignIn(new(AccountStage.InHouse) { Name = "Sam" });

        Assert.Equal([spare], bots.Except(Bots()));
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
