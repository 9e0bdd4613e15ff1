/*
 * Plays competitions in a running house and checks what the players are sent, who wins and what
 * changes afterwards. A test moves housemates in, starts the game as a house script, steps the
 * clock with Pass and reads events from a socket. Take empties the socket's backlog, so events
 * needed later are gathered in a list, and a bare Take discards what went before. JoinIn covers
 * the common start, up to Robin taking up the game's marker. State inside the house, such as
 * positions and the current game, is read through Visit.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Tests;

public sealed class CompetitionTests : HouseTest
{
    [Fact]
    public async Task A_competition_runs_from_its_set_to_its_removal_and_the_last_to_let_go_wins()
    {
        // The outcome rests on the bot's skill of 0: it is expected to fall while Robin holds on.
        var (robin, bot, socket) = await JoinIn("holdFast", botSkill: 0);
        // Read before the contest, so that the prize can be checked as a difference.
        var cash = Backstage.BalancesOf(robin.Id).Cash;

        // The set is taken down only after the game is completed, so the 15 seconds that follow
        // are added to the same list.
        var events = await HoldOn(socket, 40);
        Pass(15);
        events.AddRange(socket.Take());

        // A gameUpdate is known by its updateType and other events by their subType. Distinct
        // keeps the first of each, so moving, moving, startHolding becomes "moving startHolding"
        // and the joined text shows the order in which the stages began.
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
            "startGame moving startHolding playerFell completedGame removedFurniture removedGame",
            string.Join(' ', order)
        );
        // Single also demands that there was just one fall: if Robin had let go as well, it would
        // throw.
        Assert.Equal(
            bot,
            events.DataOf("gameUpdate").Single(e => e.Text("updateType") == "playerFell").Text("housemateId")
        );
        // Text follows a dotted path, so housemateIds.0 is the first id in the list, which in this
        // game is the winner's.
        Assert.Equal(robin.Id, events.DataOf("completedGame").Single().Text("housemateIds.0"));

        // The win counts towards the house's statistics; the housemate who fell has none.
        var summary = (await robin.Get($"game/houses/{HouseId}/stats/housemates_summary"))["housemates"]!;
        Assert.Equal(1, (int)summary[robin.Id]!["gamesWon"]!);
        Assert.Equal(0, (int)summary[bot]!["gamesWon"]!);

        // It was a cash game: the winner is paid, told so, and the prize is counted as won in a game.
        var money = (await robin.Get($"game/houses/{HouseId}/stats/housemates_money"))["housemates"]!;
        // A housemate without a wonGame entry counts as having won 0, which is what the bot must
        // show. Comparing the three sums as one tuple shows them together on failure.
        Assert.Equal(
            (cash + Prices.CashGamePrize, Prices.CashGamePrize, 0),
            (
                Backstage.BalancesOf(robin.Id).Cash,
                (int?)money[robin.Id]!["money"]!["wonGame"] ?? 0,
                (int?)money[bot]!["money"]!["wonGame"] ?? 0
            )
        );
        // Single makes sure the payment is announced to Robin once and not repeated.
        var paid = events.DataOf("newTransaction").Single()["transaction"]!;
        Assert.Equal((robin.Id, Prices.CashGamePrize), (paid.Text("housemateId"), (int)paid["amount"]!));
    }

    [Fact]
    public async Task A_wrong_wire_sets_the_bomb_off_and_names_whoever_cut_it()
    {
        var (robin, _, socket) = await JoinIn("boomGoesTheBomb", botSkill: 1);

        List<JsonNode> events = [];
        // Going on one second at a time stops the clock close to the moment of asking, so the
        // answers below arrive while the game still waits for them.
        while (!events.DataOf("gameUpdate").Exists(e => e.Text("updateType") == "waitingForInput"))
        {
            Pass(1);
            events.AddRange(socket.Take());
        }
        var updates = events.DataOf("gameUpdate");
        var sequence = updates.Single(e => e.Text("updateType") == "showSequence")["sequence"]!.AsArray();
        Assert.Equal(3, sequence.Count);
        // Several messages are shown before the cut, and the last of them is the question.
        var question = updates.Last(e => e.Text("updateType") == "showMessages").Text("messages.0")!;
        string[] places = ["first", "second", "third"];
        // The question names a place in the sequence: "Cut the wire that came second!" is found at
        // index 1, so the right answer is sequence[1]. If the wording matched no place, the index
        // would be -1 and the lookup would throw.
        var right = (string)sequence[Array.FindIndex(places, place => question == $"Cut the wire that came {place}!")]!;
        var gameId = updates[0].Text("gameId");
        // An answer that is no wire is refused without using up the turn, as the wrong cut sent
        // next still counts.
        Assert.Equal(
            "error",
            (await socket.Send("house/interactWithGame", new { gameId, toGame = new { answer = "tartan" } })).Kinds()
        );
        // Needs two different colours in the sequence, since First throws when none differs from
        // the right one.
        var wrong = sequence.Select(item => (string)item!).First(item => item != right);
        await socket.Send("house/interactWithGame", new { gameId, toGame = new { answer = wrong } });
        Pass(25);
        events.AddRange(socket.Take());

        var completion = events.DataOf("completedGame").Single();
        Assert.True((bool)completion["exploded"]!);
        // When the bomb has gone off, the first id is that of the one who cut the wrong wire and
        // not a winner's.
        Assert.Equal(robin.Id, completion.Text("housemateIds.0"));
    }

    [Theory]
    [InlineData("fastestFinger")]
    [InlineData("diaryRoomQuiz")]
    public async Task A_player_who_lets_the_time_run_out_is_told_so_and_not_that_they_were_wrong(string kind)
    {
        // Robin takes up the marker and then sends nothing more, so Robin's time has to run out.
        var (robin, _, socket) = await JoinIn(kind, botSkill: 1);
        var name = await Backend.Houses.Visit(HouseId, house => house.ResidentNamed(robin.Id).Name);

        List<JsonNode> events = [];
        // Stops as soon as the game is over; the limit of 180 seconds makes a game that never ends
        // fail at the assertion below and not hang.
        for (var second = 0; second < 180 && !events.Kinds().Contains("completedGame"); second++)
        {
            Pass(1);
            events.AddRange(socket.Take());
        }
        var lines = events
            .DataOf("gameUpdate")
            .Where(e => e.Text("updateType") == "showMessages")
            .SelectMany(e => e["messages"]!.AsArray().Select(line => (string)line!))
            .ToList();
        Assert.Contains("completedGame", events.Kinds());
        // The games word it differently, so either phrase counts as being told that time ran out.
        var unanswered = lines.Where(line => line.Contains("in time") || line.StartsWith("Time's up")).ToList();
        Assert.NotEmpty(unanswered);
        // "rong" matches both "Wrong" and "wrong". In the diary room quiz no such line may appear,
        // while in the other game only a line that names Robin fails, so one about the bot alone
        // is let through.
        Assert.DoesNotContain(lines, line => line.Contains("rong") && (kind == "diaryRoomQuiz" || line.Contains(name)));
    }

    [Fact]
    public async Task Whoever_stands_where_a_set_goes_up_steps_aside_onto_clear_lawn_first()
    {
        var (robin, socket) = await MoveIn();
        var bots = Backstage.HousematesOf(robin.Id);
        // Neither of these two is among the players, so any step they take is due to the set and
        // not to the game.
        var (onTheSet, offTheSet) = (bots[2], bots[3]);
        // About 6.8 metres from the middle, from 5.5 to the side and 4 along: far enough that this
        // housemate should not be asked to move.
        var farOff = CompetitionSets.Middle + new Vector3(5.5f, 0, 4);
        await Backend.Houses.Visit(
            HouseId,
            house =>
            {
                house.Feature<Movement>().Walk(house.ResidentNamed(onTheSet), CompetitionSets.Middle);
                house.Feature<Movement>().Walk(house.ResidentNamed(offTheSet), farOff);
            }
        );
        // Drops the movedTo events of the two walks above, which IndexOf would otherwise take for
        // stepping aside.
        socket.Take();

        // Three poles in a row: the middle one stands on the set's middle.
        var players = new[] { robin.Id, bots[0], bots[1] };
        await Backend.Houses.Start(
            HouseId,
            "competition",
            new
            {
                kind = "holdFast",
                players,
                botSkill = 0,
            }
        );
        Pass(10);

        var events = socket.Take();
        // Gives the first matching event's index, or -1 when there is none.
        int IndexOf(string kind, string? who = null) =>
            events.FindIndex(e => e.Text("subType") == kind && (who is null || e.Text("data.housemateId") == who));
        // The upper bound is one below the first piece's index: if that is 5, the step aside must
        // be at 0 to 4. A missing step gives -1 and fails at the lower bound.
        Assert.InRange(IndexOf("movedTo", onTheSet), 0, IndexOf("placedFurniture") - 1);
        Assert.Equal(-1, IndexOf("movedTo", offTheSet));
        // The pieces are copied to a list within the visit, so the checks below work on what stood
        // there at that moment.
        var (aside, pieces, isKeptClear) = await Backend.Houses.Visit(
            HouseId,
            house =>
            {
                var competitions = house.Feature<Competitions>();
                var aside = house.ResidentNamed(onTheSet).Position;
                // Bots who stroll about while it stands keep off it too.
                var isKeptClear = competitions.IsOnTheSet(CompetitionSets.Middle) && !competitions.IsOnTheSet(aside);
                return (aside, competitions.Current!.Pieces.ToList(), isKeptClear);
            }
        );
        Assert.True(isKeptClear);
        Assert.True(FloorPlan.OpenGround.Contains(aside));
        // Pieces with an empty footprint take up no ground and are left out.
        Assert.All(
            pieces.Where(piece => piece.Kind.Footprint != default),
            piece =>
            {
                // Taking away the piece's position and undoing its rotation gives the spot as the
                // piece sees it, so a turned piece can be measured along its own sides.
                var local = Vector3.Transform(aside - piece.Place.Position, Quaternion.Inverse(piece.Place.Rotation));
                var footprint = piece.Kind.Footprint;
                // Being beyond half the size on one axis is enough to be clear. The footprint's Y
                // is its depth along Z: for 2 by 1, a spot at X 1.2, Z 0.3 is clear because 1.2 is
                // over 1, but X 0.8, Z 0.3 is not.
                Assert.True(
                    Math.Abs(local.X) > footprint.X / 2 || Math.Abs(local.Z) > footprint.Y / 2,
                    piece.Kind.Name
                );
            }
        );
    }

    [Fact]
    public async Task An_onlooker_in_front_of_the_dance_stage_steps_out_of_its_cameras_view()
    {
        var (robin, socket) = await MoveIn();
        var bots = Backstage.HousematesOf(robin.Id);
        var onlooker = bots[2];
        // Four metres along Z from the middle and a little to the side, on the ground before the
        // stage.
        var inFront = CompetitionSets.Middle + new Vector3(1.2f, 0, 4);
        await StandAt(socket, onlooker, inFront);

        await StartCompetition("danceDanceRevolutionWorship", [robin.Id, bots[0]], 0);
        Pass(10);

        var (aside, isKeptClear) = await Backend.Houses.Visit(
            HouseId,
            house =>
            {
                var competitions = house.Feature<Competitions>();
                var at = house.ResidentNamed(onlooker).Position;
                return (at, competitions.IsOnTheSet(inFront));
            }
        );
        // The spot itself has to be closed as well, or another wandering housemate could fill the
        // view after the onlooker has left it.
        Assert.True(isKeptClear);
        Assert.True(Vector3.Distance(aside, inFront) > 1, $"the onlooker stayed at {aside}");
    }

    [Fact]
    public async Task Each_player_who_takes_up_the_invitation_is_told_to_the_house_once_as_joining_the_game()
    {
        var (robin, socket) = await MoveIn();
        var bot = Backstage.HousematesOf(robin.Id)[0];
        await StartCompetition("holdFast", [robin.Id, bot], 0);
        Pass(5);
        var events = socket.Take();
        var created = events.DataOf("createGame").Single()["game"]!;
        // Being invited is not yet playing: the list is empty until someone takes up the marker.
        Assert.Empty(created["config"]!["playingHousemateIds"]!.AsArray());
        var hotspot = events.DataOf("createdHotspot").Single()["hotspot"]!;
        // Sent twice on purpose, as a second tap on the marker must not announce Robin again.
        var tap = new { hotspotId = hotspot.Text("id"), optionIndex = 0 };
        events.AddRange(await socket.Send("house/interactWithHotspot", tap));
        events.AddRange(await socket.Send("house/interactWithHotspot", tap));
        Pass(5);
        events.AddRange(socket.Take());

        var joins = events.DataOf("joinedGame");
        // Both sides are sorted because the order of joining doesn't matter. A doubled
        // announcement would make three ids against two and fail.
        Assert.Equal(new[] { robin.Id, bot }.Order(), joins.Select(e => e.Text("housemateId")!).Order());
        Assert.All(joins, e => Assert.Equal(created.Text("id"), e.Text("gameId")));
        // The last to join must still come before the start; with no startGame the right side is
        // -1 and the check fails.
        Assert.True(
            events.FindLastIndex(e => e.Text("subType") == "joinedGame")
                < events.FindIndex(e => e.Text("subType") == "startGame")
        );
    }

    /// <summary>
    /// Read from the catalogue, so a kind added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> EveryKind => new(CompetitionKind.All.Select(kind => kind.Name));

    [Theory]
    [MemberData(nameof(EveryKind))]
    public async Task Every_game_is_named_to_the_players_as_its_marker_names_it(string kind)
    {
        var (robin, socket) = await MoveIn();
        await StartCompetition(kind, [robin.Id, Backstage.HousematesOf(robin.Id)[0]], 0);
        List<JsonNode> events = [];
        // The marker may be delayed while people step off the set's ground. Events are kept from
        // the start because createGame is needed too.
        for (var second = 0; second < 20 && events.DataOf("createdHotspot").Count == 0; second++)
        {
            Pass(1);
            events.AddRange(socket.Take());
        }

        var game = events.DataOf("createGame").Single()["game"]!;
        var marker = events.DataOf("createdHotspot").Single()["hotspot"]!;
        Assert.False(string.IsNullOrWhiteSpace(game.Text("title")), $"{kind} has no title");
        Assert.Equal(marker.Text("title"), game.Text("title"));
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
            // As many draws as there are kinds, with none twice, means that each came once. With
            // three kinds, A C B then B A C passes, but A C A fails in the first round.
            Assert.Equal(CompetitionKind.All.Count, drawn.Take(CompetitionKind.All.Count).Distinct().Count());
            Assert.Equal(CompetitionKind.All.Count, drawn.Skip(CompetitionKind.All.Count).Distinct().Count());
        }
    }

    [Fact]
    public async Task A_do_over_gives_a_solo_player_another_turn()
    {
        var (robin, _, socket) = await JoinIn("holdFastSingle", botSkill: 0);
        // Robin gets a single do-over, and the count of 0 at the end shows that it was spent.
        World.Inventory.Add(robin.Id, Goods.PowerObject, "doOver");

        List<JsonNode> events = [];
        string? firstGame = null;
        for (var second = 0; second < 200; second++)
        {
            Pass(1);
            var taken = socket.Take();
            events.AddRange(taken);
            // JoinIn has taken up the first marker; this loop takes up later ones, including that
            // of the extra turn, and leaves markers of other types alone.
            foreach (var hotspot in taken.DataOf("createdHotspot").Select(e => e["hotspot"]!))
                if (hotspot.Text("type") == "game")
                    events.AddRange(
                        await socket.Send(
                            "house/interactWithHotspot",
                            new { hotspotId = hotspot.Text("id"), optionIndex = 0 }
                        )
                    );
            var game = await Backend.Houses.Visit(HouseId, house => house.Feature<Competitions>().Current);
            // Acts only while Robin is the sole player, in seconds 0 to 3 of each ten. The six
            // seconds without input that follow let the turn come to an end.
            if (game is { Players: [var player] } && player.Id == robin.Id && second % 10 < 4)
                events.AddRange(
                    await socket.Send("house/interactWithGame", new { gameId = game.Id, toGame = new { } })
                );
            var completed = taken.DataOf("completedGame").FirstOrDefault(e => e.Text("housemateIds.0") == robin.Id);
            // Remembering the first game keeps the do-over from being used again when the second
            // turn is completed.
            if (completed is not null && firstGame is null)
            {
                firstGame = completed.Text("gameId");
                var use = new
                {
                    powerObjectKey = "doOver",
                    targetType = "game",
                    targetId = firstGame,
                };
                Assert.Equal("usedPowerObject", (await socket.Send("house/usePowerObject", use)).Kinds());
            }
        }

        var turns = events.DataOf("completedGame").Where(e => e.Text("housemateIds.0") == robin.Id).ToList();
        // Exactly two: the first turn and the one that the do-over bought. The next check makes
        // sure that the second is a game of its own.
        Assert.Equal(2, turns.Count);
        Assert.NotEqual(firstGame, turns[1].Text("gameId"));
        Assert.Equal(0, World.Inventory.CountOf(robin.Id, Goods.PowerObject, "doOver"));
    }

    /// <summary>Robin and a bot are asked in, and Robin takes up the game's marker.</summary>
    [Fact]
    public async Task A_player_who_comes_back_mid_game_is_told_of_its_start_again_and_no_one_else_is()
    {
        var (robin, _, socket) = await JoinIn("danceDanceRevolutionDisco", botSkill: 1);
        Pass(4);
        // Taking the event here proves that the game had begun before Robin left, so what comes
        // later is a repeat.
        Assert.Contains("startGame", socket.Take().Kinds());
        await socket.Close();
        Pass(2);

        var again = await HouseSocket.Open(Backend, robin);
        // Sent as part of what a new connection gets on opening, and only once.
        var resent = again.Take().DataOf("startGame").Single();
        Assert.Contains(robin.Id, resent["housemateIds"]!.AsArray().Select(id => (string)id!));
        var viewer = await Watch();
        Assert.DoesNotContain("startGame", viewer.Take().Kinds());
    }

    /// <summary>
    /// Starts a game for Robin and one bot and returns once Robin has taken up the marker. Events
    /// up to that point, createGame among them, are dropped, so a test that needs them has to start
    /// the game itself.
    /// </summary>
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
        // Whoever stands where the set goes up steps aside first.
        List<JsonNode> offers = [];
        // Stops in the first second that brings a marker. If 20 seconds bring none, Single below
        // throws.
        for (var second = 0; second < 20 && offers.Count == 0; second++)
        {
            Pass(1);
            offers = socket.Take().DataOf("createdHotspot");
        }
        var hotspot = offers.Single()["hotspot"]!;
        Assert.Equal("game", hotspot.Text("type"));
        await socket.Send("house/interactWithHotspot", new { hotspotId = hotspot.Text("id"), optionIndex = 0 });
        return (robin, bot, socket);
    }
}
