using System.Text.Json.Nodes;
using Halvenor.Server;

namespace Halvenor.Tests;

public sealed class CompetitionTests : HouseTest
{
    [Fact]
    public async Task A_competition_runs_from_its_set_to_its_removal_and_the_last_to_let_go_wins()
    {
        var (robin, bot, socket) = await JoinIn("holdFast", botSkill: 0);

        List<JsonNode> events = [];
        for (var second = 0; second < 40; second++)
        {
            Pass(1);
            var gameId = await Backend.Houses.Visit(HouseId, house => house.Feature<Competitions>().Current?.Id);
            if (gameId is not null)
                events.AddRange(await socket.Send("house/interactWithGame", new { gameId, toGame = new { } }));
        }
        Pass(15);
        events.AddRange(socket.Take());

        var order = events
            .Select(e => e.Text("subType") == "gameUpdate" ? e.Text("data.updateType") : e.Text("subType"))
            .Where(kind =>
                kind
                    is "startGame"
                        or "moving"
                        or "startHolding"
                        or "playerFell"
                        or "completedGame"
                        or "removedGame"
                        or "removedFurniture"
            )
            .Distinct();
        Assert.Equal(
            "startGame moving startHolding playerFell completedGame removedGame removedFurniture",
            string.Join(' ', order)
        );
        Assert.Equal(
            bot,
            events.DataOf("gameUpdate").Single(e => e.Text("updateType") == "playerFell").Text("housemateId")
        );
        Assert.Equal(robin.Id, events.DataOf("completedGame").Single().Text("housemateIds.0"));
    }

    [Fact]
    public async Task A_wrong_wire_sets_the_bomb_off_and_names_whoever_cut_it()
    {
        var (robin, _, socket) = await JoinIn("boomGoesTheBomb", botSkill: 1);

        List<JsonNode> events = [];
        while (!events.DataOf("gameUpdate").Exists(e => e.Text("updateType") == "waitingForInput"))
        {
            Pass(1);
            events.AddRange(socket.Take());
        }
        var updates = events.DataOf("gameUpdate");
        var sequence = updates.Single(e => e.Text("updateType") == "showSequence")["sequence"]!.AsArray();
        Assert.Equal(3, sequence.Count);
        var question = updates.Last(e => e.Text("updateType") == "showMessages").Text("messages.0")!;
        string[] places = ["first", "second", "third"];
        var right = (string)sequence[Array.FindIndex(places, place => question == $"Cut the wire that came {place}!")]!;
        var gameId = updates[0].Text("gameId");
        Assert.Equal(
            "error",
            (await socket.Send("house/interactWithGame", new { gameId, toGame = new { answer = "tartan" } })).Kinds()
        );
        var wrong = sequence.Select(item => (string)item!).First(item => item != right);
        await socket.Send("house/interactWithGame", new { gameId, toGame = new { answer = wrong } });
        Pass(25);
        events.AddRange(socket.Take());

        var completion = events.DataOf("completedGame").Single();
        Assert.True((bool)completion["exploded"]!);
        Assert.Equal(robin.Id, completion.Text("housemateIds.0"));
    }

    [Fact]
    public async Task The_season_meets_every_kind_before_any_comes_again_for_each_reward()
    {
        await MoveIn();
        foreach (var reward in new[] { "headOfHouse", "powerOfVeto", "cash" })
        {
            var drawn = await Backend.Houses.Visit(
                HouseId,
                house =>
                    Enumerable
                        .Range(0, CompetitionKind.All.Count * 2)
                        .Select(_ => house.Feature<Competitions>().Draw(reward).Name)
                        .ToList()
            );
            Assert.Equal(CompetitionKind.All.Count, drawn.Take(CompetitionKind.All.Count).Distinct().Count());
            Assert.Equal(CompetitionKind.All.Count, drawn.Skip(CompetitionKind.All.Count).Distinct().Count());
        }
    }

    /// <summary>Robin and a bot are asked in, and Robin takes up the game's marker.</summary>
    async Task<(Caller Robin, string Bot, HouseSocket Socket)> JoinIn(string kind, double botSkill)
    {
        var (robin, socket) = await MoveIn();
        var bot = Backstage.HousematesOf(robin.Id)[0];
        await Backend.Houses.Start(
            HouseId,
            "competition",
            new
            {
                kind,
                players = new[] { robin.Id, bot },
                botSkill,
            }
        );
        Pass(5);
        var hotspot = socket.Take().DataOf("createdHotspot").Single()["hotspot"]!;
        Assert.Equal("game", hotspot.Text("type"));
        await socket.Send("house/interactWithHotspot", new { hotspotId = hotspot.Text("id"), optionIndex = 0 });
        return (robin, bot, socket);
    }
}
