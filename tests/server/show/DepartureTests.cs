/*
 * Runs a table of scenarios through one theory: the beat picks a Row, Enter moves the player in,
 * Play drives the show and returns the ids of those who left, and Expect checks the aftermath.
 * Rows advance the clock through Until and For, which go second by second and call Listen to drain
 * the socket into heard and, when answer is set, to respond in the diary room. Expectations
 * compare what the player's client heard (Heard, Updates, Revealed) with what the server has
 * stored (Staying, Logged, PublicVote). The rows are static, so they reach the running test's
 * state through the instance passed to them.
 */
using System.Text.Json.Nodes;
using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>
/// Someone leaves at a moment of the show, as a bot does when a newcomer takes its place: each row plays a house to its
/// beat, has someone leave there, and checks that the show goes on as a viewer expects.
/// </summary>
public sealed class DepartureTests : HouseTest
{
    /// <param name="Play">Plays the house to the beat, and has someone leave; gives who left.</param>
    /// <param name="Expect">What the show does after.</param>
    /// <param name="HouseSize">How many the house holds, if not the usual.</param>
    sealed record Row(
        Func<DepartureTests, Task<string[]>> Play,
        Func<DepartureTests, string[], Task> Expect,
        int? HouseSize = null
    );

    /// <summary>
    /// Each key is both the name of a test case and the key the test looks its row up by. The
    /// entries are set through the indexer, so a repeated key would silently replace the earlier
    /// row instead of failing.
    /// </summary>
    static readonly Dictionary<string, Row> Table = new()
    {
        // Whoever wins, or would win, the power goes to the one still here.
        ["everybody but the player, once the veto competition begins"] = new(
            async t =>
            {
                await t.Cue("vetoCompetition");
                await t.Until(() => t.Heard("createGame").Count > 0, what: "the veto competition");
                // The ids are copied into an array before anyone goes, because Present() is worked
                // out afresh from the stored members on every call.
                return await t.Leave([.. t.Present().Where(id => id != t.Robin)]);
            },
            async (t, gone) =>
            {
                await t.Until(() => t.Logged("powerOfVeto").Count > 0, what: "the power of veto to be won");
                Assert.Equal(t.Robin, Assert.Single(t.Logged("powerOfVeto")).HousemateId);
            }
        ),
        ["the replacement nominee, seconds after the head names them"] = new(
            async t =>
            {
                // Set before the cue so that the first question is already answered by PlayAlong.
                // Taking the first choices makes the replacement predictable, and answered[0] then
                // tells Play whom the head named.
                t.answer = (choices, picks) => [.. choices.Take(picks)];
                await t.Cue("veto", new { @for = t.Bots[0], head = t.Robin });
                await t.Until(() => t.Updates("answerReceived").Count > 0, what: "the replacement to be named");
                return await t.Leave(t.answered[0]);
            },
            async (t, gone) =>
            {
                // Nothing marks the moment the show settles on somebody else, so two minutes pass
                // before the stored nominees, the last announced list and the last reveal are all
                // checked for the leaver.
                await t.For(120);
                var nominees = t.Nominees();
                Assert.Equal(2, nominees.Count);
                Assert.DoesNotContain(gone[0], nominees);
                var named = t.Heard("nominatedHousemates")[^1];
                Assert.DoesNotContain(gone[0], t.Ids(named, "nominees"));
                Assert.DoesNotContain(t.Name(gone[0]), t.Revealed()[^1]);
            }
        ),
        ["the replacement nominee, while the veto's reveal waits for the TV"] = new(
            async t =>
            {
                t.answer = (choices, picks) => [.. choices.Take(picks)];
                await t.Cue("veto", new { @for = t.Bots[0], head = t.Robin });
                await t.Until(() => t.Updates("answerReceived").Count > 0, what: "the replacement to be named");
                // The row above leaves as soon as the answer is in; waiting for the warning as
                // well puts this departure between the warning and the reveal, when the
                // replacement has been chosen but not yet shown.
                await t.Until(() => t.Heard("revealStartingSoon").Count > 0, what: "the veto's warning");
                return await t.Leave(t.answered[0]);
            },
            async (t, gone) =>
            {
                await t.Until(() => t.Heard("reveal").Count > 0, seconds: 30, what: "the veto's reveal");
                var nominees = t.Nominees();
                Assert.Equal(2, nominees.Count);
                Assert.DoesNotContain(gone[0], nominees);
                // The last message of the latest reveal is the one that names the replacement. It
                // must name someone who is a nominee in the stored state, so the TV and the house
                // cannot disagree.
                var named = t.Revealed()[^1][^1];
                Assert.DoesNotContain(t.Name(gone[0]), named);
                Assert.Contains(nominees, nominee => named == $"{t.Name(nominee)} has been nominated in their place.");
            }
        ),
        ["the head of house, before the nominations"] = new(
            async t =>
            {
                await t.Cue("cycle");
                await t.Until(() => t.Head() is not null, what: "a head of house");
                return await t.Leave(t.Head()!);
            },
            async (t, gone) =>
            {
                await t.Until(() => t.Logged("nominated").Count > 0, what: "the nominations");
                // Head() looks only among those still in the house, so once the old head has gone
                // a value here can only be someone who took over.
                var standIn = t.Head();
                Assert.NotNull(standIn);
                Assert.Equal(standIn, Assert.Single(t.Logged("nominated")).HousemateId);
                Assert.Contains(
                    $"{t.Name(standIn)} stood in as Head of House.",
                    t.Logged("headOfHouse").Select(e => e.Description)
                );
                Assert.DoesNotContain(standIn, t.Nominees());
            }
        ),
        ["a nominee, while the nominations' reveal waits for the TV"] = new(
            async t =>
            {
                await t.Cue("nominations");
                await t.Until(() => t.Heard("revealStartingSoon").Count > 0, what: "the nominations' warning");
                // The player is passed over so that a bot is the one to leave; with two nominees
                // at least one is not the player.
                return await t.Leave(t.Nominees().First(nominee => nominee != t.Robin));
            },
            async (t, gone) =>
            {
                await t.Until(() => t.Heard("reveal").Count > 0, seconds: 30, what: "the nominations' reveal");
                Assert.DoesNotContain(t.Revealed()[^1], message => message.Contains(t.Name(gone[0])));
                var nominees = t.Nominees();
                Assert.Equal(2, nominees.Count);
                // Besides dropping the leaver, the reveal has to name both current nominees, so
                // whoever filled the gap must be in its messages too.
                Assert.All(nominees, nominee => Assert.Contains(t.Name(nominee), string.Join(" ", t.Revealed()[^1])));
            }
        ),
        ["the head of house, before the veto meeting"] = new(
            async t =>
            {
                // Leave follows the cue with no Until between them, so no time passes and the head
                // is gone before the meeting gets under way.
                await t.Cue("veto", new { @for = t.Bots[0] });
                return await t.Leave(t.Head()!);
            },
            (t, gone) => t.ExpectTheVetoUsedWithAStandIn(gone[0])
        ),
        ["the head of house, when called to name a replacement"] = new(
            async t =>
            {
                // The player is made head and answer is left unset, so they never go to the diary
                // room: the call is still unanswered when they leave.
                await t.Cue("veto", new { @for = t.Bots[0], head = t.Robin });
                await t.Until(
                    () => t.Heard("createdHotspot").Exists(spot => spot.Text("hotspot.type") == "nomination"),
                    what: "the head's call to the diary room"
                );
                return await t.Leave(t.Robin);
            },
            (t, gone) => t.ExpectTheVetoUsedWithAStandIn(gone[0])
        ),
        ["a nominee, before the public vote"] = new(
            t => t.NomineeLeavesBeforeTheVote(isPublic: true),
            async (t, gone) =>
            {
                await t.ExpectTheOtherEvictedUnopposed(gone[0]);
                // The vote must not be opened at all, yet it is still expected in the schedule,
                // where an end time no later than now marks it as closed.
                Assert.DoesNotContain(t.Heard("createdActivity"), data => data.Text("activity.type") == "publicVote");
                Assert.True(t.PublicVote().EndTime <= t.Clock.GetUtcNow(), "the vote to be listed as closed");
            }
        ),
        ["a nominee, before the housemates vote"] = new(
            t => t.NomineeLeavesBeforeTheVote(isPublic: false),
            (t, gone) => t.ExpectTheOtherEvictedUnopposed(gone[0])
        ),
        // The player is the first voter called; the rest are bots.
        ["a voter, while called to the diary room to vote"] = new(
            async t =>
            {
                await t.Cue("vote", new { @public = "false" });
                await t.Until(
                    () => t.Heard("createdActivity").Exists(data => data.Text("activity.type") == "vote"),
                    what: "the player to be called to vote"
                );
                return await t.Leave(t.Robin);
            },
            async (t, gone) =>
            {
                // Counted after the departure, so the leaver is no longer included. With eight
                // present, one of them head and two others nominated, five votes are expected.
                var voters = t.Present().Count(id => id != t.Head() && !t.Nominees().Contains(id));
                await t.Until(() => t.Logged("vote").Count > 0, what: "the votes to be counted");
                var tally = Assert.Single(t.Logged("vote")).Description;
                // Adds up the numbers that follow a space and come before a comma or full stop:
                // "Ann 2, Bo 1." gives 2 + 1 = 3. A change to the tally's wording or punctuation
                // can therefore break this count.
                var counted = System
                    .Text.RegularExpressions.Regex.Matches(tally, @" (\d+)[,.]")
                    .Sum(match => int.Parse(match.Groups[1].Value));
                Assert.True(voters == counted, $"{voters} voters still in the house, but \"{tally}\"");
            }
        ),
        ["a nominee, while the public votes"] = new(
            async t =>
            {
                await t.Cue("vote", new { @public = "true" });
                // The announcement shows that the vote is open, which sets this row apart from the
                // one where the nominee leaves before voting starts.
                await t.Until(() => t.Updates("showMessages").Count > 0, what: "the vote's announcement");
                return await t.Leave(t.Nominees()[0]);
            },
            async (t, gone) =>
            {
                var staying = t.Nominees().Single();
                var closing = $"{t.Name(staying)} is the only one left up for eviction, so the public vote is closed.";
                // The closing line has to be the first message of an update, and the stored vote's
                // description must carry the same sentence, so both the TV and the schedule
                // explain the early end.
                await t.Until(
                    () => t.Updates("showMessages").Exists(update => update.Text("messages.0") == closing),
                    seconds: 30,
                    what: "the TV to say the vote is closed"
                );
                Assert.True(t.PublicVote().EndTime <= t.Clock.GetUtcNow(), "the vote to be listed as closed");
                Assert.Equal(closing, t.PublicVote().Description);
                // The vote has to leave the screen before the eviction is awaited;
                // ExpectTheOtherEvictedUnopposed then checks that the remaining nominee goes
                // without a vote.
                await t.Until(() => t.Heard("removedActivity").Count > 0, seconds: 30, what: "the vote to go");
                await t.ExpectTheOtherEvictedUnopposed(gone[0]);
            }
        ),
        ["the evictee, while the eviction waits for the TV"] = new(
            async t =>
            {
                var evictee = t.Bots[0];
                await t.Cue("eviction", new { evictee });
                await t.Until(() => t.Heard("revealStartingSoon").Count > 0, what: "the eviction's warning");
                return await t.Leave(evictee);
            },
            async (t, gone) =>
            {
                await t.Until(() => t.Heard("reveal").Count > 0, seconds: 30, what: "the eviction's reveal");
                var reveal = t.Heard("reveal")[^1];
                // The reveal still takes place, but with an empty list of evicted ids and a
                // message saying that the housemate has already gone.
                Assert.Empty(t.Ids(reveal, "reveal.evictedIds"));
                Assert.Contains($"{t.Name(gone[0])} has already left the house,", t.Revealed()[^1]);
                // A further minute gives the show time to evict the other nominee by mistake; that
                // one must still be nominated, with no eviction logged.
                await t.For(60);
                Assert.Single(t.Nominees());
                Assert.Empty(t.Logged("evicted"));
            }
        ),
        ["the chosen winner, while the crowning waits for the TV"] = new(
            async t =>
            {
                await t.Cue("final", new { winner = t.Bots[0] });
                await t.Until(() => t.Heard("revealStartingSoon").Count > 0, what: "the crowning's warning");
                return await t.Leave(t.Bots[0]);
            },
            async (t, gone) =>
            {
                // Single also checks the setting: after the chosen winner leaves, exactly one
                // housemate remains, and the crown has to pass to them in both the log and the
                // stored member.
                var standing = Assert.Single(t.Present());
                await t.Until(() => t.Logged("won").Count > 0, seconds: 120, what: "somebody to be crowned");
                Assert.Equal(standing, Assert.Single(t.Logged("won")).HousemateId);
                Assert.Equal(
                    standing,
                    Assert.Single(t.World.Houses.MembersOf(t.HouseId), member => member.Won).PlayerId
                );
            }
        ),
        ["a secret mission's target, while the agent carries it out"] = new(
            async t =>
            {
                // The mission asks the player to choose a target; taking the first choice leaves
                // that housemate's id in answered[0], which is who then leaves.
                t.answer = (choices, _) => [choices[0]];
                await t.Cue("secretMission", new { @for = t.Robin });
                await t.Until(() => t.Heard("createdSecretMission").Count > 0, what: "the mission to begin");
                return await t.Leave(t.answered[0]);
            },
            async (t, _) =>
            {
                // The mission must be withdrawn within two seconds of the departure. The longer
                // wait afterwards checks that it neither pays out nor gets logged later on.
                await t.For(2);
                Assert.NotEmpty(t.Heard("removedSecretMission"));
                await t.For(60);
                Assert.Empty(t.Heard("newTransaction"));
                Assert.Empty(t.Logged("secretMission"));
            }
        ),
        ["a secret mission's target, when a newcomer takes their place"] = new(
            async t =>
            {
                var target = t.Bots[0];
                t.answer = (_, _) => [target];
                await t.Cue("secretMission", new { @for = t.Robin });
                await t.Until(() => t.Heard("createdSecretMission").Count > 0, what: "the mission to begin");
                return [await t.Replace()];
            },
            async (t, gone) =>
            {
                // Shows that the chosen target and the bot the newcomer displaced are the same
                // housemate; otherwise the row would pass without testing its case.
                Assert.Equal(t.answered, gone);
                await t.For(60);
                Assert.NotEmpty(t.Heard("removedSecretMission"));
                Assert.Empty(t.Heard("newTransaction"));
            },
            // The target is the only bot, so a newcomer can only take theirs.
            HouseSize: 2
        ),
        // Their bit towards opening it stands, but the reward is for those still in the house when it opens.
        ["a gift box's helper, before the box opens"] = new(
            async t =>
            {
                await t.Cue("iceBreaker", new { kind = "giftBox" });
                // No time passes after the cue, so the box's arrival has to be fetched into heard
                // by hand: HelpOpenTheBox looks its ids up there.
                await t.Listen();
                await t.HelpOpenTheBox(t.Bots[0]);
                return await t.Leave(t.Bots[0]);
            },
            async (t, gone) =>
            {
                await t.HelpOpenTheBox(t.Robin);
                // Bots is worked out anew, so Bots[0] is now a different bot from the one who
                // left. Three have helped in all, but only the two still here may be paid, in the
                // order they helped.
                await t.HelpOpenTheBox(t.Bots[0]);
                Assert.NotEmpty(t.BoxUpdates("openGiftBox"));
                var paid = t.Heard("newTransaction").ConvertAll(data => data.Text("transaction.housemateId"));
                Assert.Equal([t.Robin, t.Bots[0]], paid);
            }
        ),
        // The box asks every hand of a small house, and one leaves: those still here can open it between them.
        ["a housemate, when a gift box needs every hand in the house"] = new(
            async t =>
            {
                await t.Cue("iceBreaker", new { kind = "giftBox" });
                await t.Listen();
                await t.HelpOpenTheBox(t.Robin);
                return await t.Leave(t.Bots[0]);
            },
            async (t, gone) =>
            {
                // Three hands were needed; the player's brings that to two, and the departure must
                // bring it to one. The figure comes from the latest update, so the house has to
                // announce the lower number when someone leaves.
                Assert.Equal(1, t.BoxUpdates("interactionReceived")[^1].Int("interactionsRemaining"));
                await t.HelpOpenTheBox(t.Bots[0]);
                Assert.NotEmpty(t.BoxUpdates("openGiftBox"));
                var paid = t.Heard("newTransaction").ConvertAll(data => data.Text("transaction.housemateId"));
                Assert.Equal([t.Robin, t.Bots[0]], paid);
            },
            HouseSize: 3
        ),
        ["everybody but the player, in the season's first cycle"] = new(
            async t =>
            {
                await t.Backend.Houses.Visit(t.HouseId, house => house.StaysOpen = true);
                await t.Cue("season");
                await t.Until(() => t.Heard("newHeadOfHouse").Count > 0, seconds: 3600, what: "the first cycle");
                return await t.Leave([.. t.Present().Where(id => id != t.Robin)]);
            },
            async (t, _) =>
            {
                // Nobody new comes in to be sent out again as the last one standing is crowned.
                var crowning = $"{t.Name(t.Robin)} is the last housemate standing.";
                await t.Until(() => t.Revealed().Exists(messages => messages.Contains(crowning)), what: "the crowning");
                // Checked as soon as the crowning is shown, before the season ends, because
                // recruiting has to have stopped by then.
                Assert.False(t.World.Houses.Rows.Get(t.HouseId).IsRecruiting);
                await t.Until(() => t.IsOver, seconds: 3600, what: "the season to end");
                Assert.Equal(
                    t.Robin,
                    Assert.Single(t.World.Houses.MembersOf(t.HouseId), member => member.Won).PlayerId
                );
                Assert.Contains(
                    t.Revealed(),
                    messages => messages.Contains($"{t.Name(t.Robin)} is the last housemate standing.")
                );
            },
            HouseSize: 3
        ),
        ["both finalists, while the public votes on the final"] = new(
            async t =>
            {
                await t.Backend.Houses.Visit(t.HouseId, house => house.StaysOpen = true);
                await t.Cue("season");
                // Polls the schedule itself rather than the client's events, and with up to an
                // hour of house time, since the whole season has to be played to reach the final.
                await t.Until(
                    () => t.World.Schedule.Rows.Any($"HouseId = {t.HouseId} AND Title = 'Final vote'"),
                    seconds: 3600,
                    what: "the final vote"
                );
                // Both are put up to the public, whose ballot lists the nominees, and nobody new comes into a final.
                Assert.Equal(t.Present().Order(), t.Ids(t.Heard("nominatedHousemates")[^1], "nominees").Order());
                Assert.False(t.World.Houses.Rows.Get(t.HouseId).IsRecruiting);
                // The player leaves along with the other finalist, yet the last expectation reads
                // a reveal, so the row relies on their socket still being told what happens in the
                // house.
                return await t.Leave([.. t.Present()]);
            },
            async (t, _) =>
            {
                await t.Until(() => t.IsOver, what: "the season to end");
                // With no finalist left the season must still finish, but without marking anybody
                // as the winner.
                Assert.DoesNotContain(t.World.Houses.MembersOf(t.HouseId), member => member.Won);
                Assert.Equal(HouseStatus.Finished, t.World.Houses.Rows.Get(t.HouseId).Status);
                Assert.Contains(t.Revealed(), messages => messages.Contains("But no finalist is left in the house."));
            },
            HouseSize: 3
        ),
    };

    public static TheoryData<string> Beats => [.. Table.Keys];

    [Theory]
    [MemberData(nameof(Beats))]
    public async Task TheShowGoesOnWhenSomeoneLeaves(string beat)
    {
        var row = Table[beat];
        await Enter(row.HouseSize);
        var gone = await row.Play(this);
        // Guards against a Play that found nobody to send away, after which the checks on who left
        // would mean nothing.
        Assert.NotEmpty(gone);
        await row.Expect(this, gone);
    }

    /// <summary>
    /// Collects the news from moving in onwards and is not trimmed while a row runs, so an index of
    /// ^1 gives the latest event of its kind and a count covers the whole scenario.
    /// </summary>
    HouseSocket socket = null!;
    readonly List<JsonNode> heard = [];

    // What the player picks when the diary room asks them, given the choices and how many to pick; unless it is set,
    // they never go to the diary room.
    Func<List<string>, int, string[]>? answer;
    /// <summary>
    /// Holds the latest answer alone; a later question overwrites it, so a row must read it before
    /// letting more time pass.
    /// </summary>
    string[] answered = [];

    string Robin { get; set; } = "";

    async Task Enter(int? houseSize = null)
    {
        // The restart has to come before MoveIn, so that the player enters the house with the new
        // settings. Without a size the usual options stay in force.
        if (houseSize is { } size)
            await Restart(options => options with { Seed = 5, SeasonCycleMinutes = 6, HouseSize = size });
        var (player, opened) = await MoveIn();
        (Robin, socket) = (player.Id, opened);
        heard.Clear();
    }

    Task Cue(string cue, object? details = null) => Backend.Houses.Start(HouseId, cue, details ?? new { });

    /// <summary>
    /// Sends them out one at a time in the order given, then collects the resulting news without
    /// moving the clock. The ids are handed back for Expect to check against.
    /// </summary>
    async Task<string[]> Leave(params string[] who)
    {
        foreach (var leaver in who)
            await Backend.Houses.Start(HouseId, "leave", new { who = leaver });
        await Listen();
        return who;
    }

    /// <summary>A newcomer takes the place of the house's only bot; gives the bot's id.</summary>
    async Task<string> Replace()
    {
        // The bot must be noted before the sign-in, because afterwards it is no longer among the
        // members still in the house.
        var bot = Bots[0];
        var newcomer = await SignIn(new(AccountStage.InHouse) { Name = "Sam" });
        // If the newcomer were placed in another house, nobody here would be displaced and the row
        // would test nothing.
        Assert.Equal(HouseId, newcomer.Account.HouseId);
        await Listen();
        Assert.DoesNotContain(bot, Present());
        return bot;
    }

    /// <summary>A second at a time, playing along in the diary room, until the house has done what is awaited.</summary>
    async Task Until(Func<bool> done, int seconds = 600, string what = "")
    {
        // The condition is tested before each second, so one that already holds costs no time.
        // With seconds at 30, at most 30 seconds pass, and the assertion then tests once more to
        // catch what the last of them brought.
        for (var second = 0; second < seconds && !done(); second++)
            await For(1);
        Assert.True(done(), $"Waited {seconds} s for {what}.");
    }

    async Task For(int seconds)
    {
        // Steps one second at a time instead of jumping, so that a call to the diary room is
        // answered in the second it arrives: For(120) listens 120 times. IsOver is refreshed here
        // and nowhere else, so it is as recent as the last second passed.
        for (; seconds > 0; seconds--)
        {
            Pass(1);
            await Listen();
            IsOver = await Backend.Houses.Visit(HouseId, house => house.Feature<Season>().IsOver);
        }
    }

    bool IsOver { get; set; }

    async Task Listen()
    {
        // An answer may bring a further question, so the replies are fed back in as news until a
        // round brings none. With answer unset a single round is enough.
        var news = socket.Take();
        while (news.Count > 0)
        {
            heard.AddRange(news);
            news = answer is null ? [] : await PlayAlong(news);
        }
    }

    /// <summary>Goes to the diary room when called, and answers what it asks; gives what the house said back.</summary>
    async Task<List<JsonNode>> PlayAlong(List<JsonNode> news)
    {
        List<JsonNode> replies = [];
        // Calls to a game and calls meant for other housemates are passed over; entering the
        // hotspot may bring the question itself among the replies, which Listen hands back in the
        // next round.
        foreach (var call in news.DataOf("createdHotspot"))
            if (call.Text("hotspot.type") != "game" && Ids(call, "hotspot.forHousemateIds").Contains(Robin))
                replies.AddRange(
                    await socket.Send(
                        "house/interactWithHotspot",
                        new { hotspotId = call.Text("hotspot.id"), optionIndex = 0 }
                    )
                );
        foreach (var question in news.DataOf("activityUpdate").Where(u => u.Text("updateType") == "askQuestion"))
        {
            // The number to pick is the larger of the two fields and never less than one: 0 and 2
            // give 2, while 0 and 0 give 1.
            var picks = Math.Max(1, Math.Max(question.Int("toChose"), question.Int("toPick")));
            answered = answer!(Ids(question, "choices"), picks);
            // A multiple choice is answered with the whole array and other questions with a single
            // id, so answer must return at least one pick.
            object given = question.Text("questionType") == "ChooseMultiple" ? answered : answered[0];
            replies.AddRange(
                await socket.Send(
                    "house/interactWithActivity",
                    new { activityId = question.Text("activityId"), toActivity = new { answer = given } }
                )
            );
        }
        return replies;
    }

    async Task<string[]> NomineeLeavesBeforeTheVote(bool isPublic)
    {
        await Cue("nominations");
        await Until(() => Nominees().Count == 2, what: "the nominations");
        // The nominee goes before the vote is cued, and no time passes after the cue, so the vote
        // itself plays out under Expect.
        var gone = await Leave(Nominees().First(nominee => nominee != Robin));
        await Cue("vote", new { @public = isPublic ? "true" : "false" });
        return gone;
    }

    async Task ExpectTheOtherEvictedUnopposed(string gone)
    {
        // Single fails if a replacement was put up: here the remaining nominee is expected to
        // stand alone.
        var staying = Assert.Single(Nominees());
        await Until(() => MemberOf(staying).Evicted, what: "the nominee left to be evicted");
        Assert.Equal([staying], Logged("evicted").Select(entry => entry.HousemateId));
        // The range 1..3 takes the second and third messages of the last reveal, so the opening
        // message is free to vary but the explanation must come straight before the eviction line.
        Assert.Equal(
            ["With nobody else up for eviction, there was no vote.", "The housemate leaving the house tonight is..."],
            Revealed()[^1][1..3]
        );
        Assert.DoesNotContain(gone, Ids(Heard("reveal")[^1], "reveal.evictedIds"));
    }

    async Task ExpectTheVetoUsedWithAStandIn(string gone)
    {
        await For(180);
        Assert.Contains("was nominated instead", Assert.Single(Logged("veto")).Description);
        var nominees = Nominees();
        Assert.Equal(2, nominees.Count);
        Assert.DoesNotContain(gone, nominees);
        var standIn = Head();
        Assert.NotNull(standIn);
        Assert.NotEqual(gone, standIn);
        Assert.DoesNotContain(standIn, nominees);
        Assert.Contains(
            $"{Name(standIn)} stood in as Head of House.",
            Logged("headOfHouse").Select(e => e.Description)
        );
    }

    List<JsonNode> Heard(string subType) => heard.DataOf(subType);

    /// <summary>The housemate lends a hand with the gift box that has dropped into the house.</summary>
    async Task HelpOpenTheBox(string helper)
    {
        // Takes the box most recently heard of, so Listen must have run since it dropped;
        // otherwise the list is empty and the index throws.
        var box = Heard("createdIceBreaker")[^1];
        var toIceBreaker = new
        {
            furnitureId = box.Text("iceBreaker.config.furnitureIds.giftBox"),
            interactionIndex = 0,
        };
        // Acts through the backend in the helper's name instead of the player's socket, so bots
        // can lend a hand too. The result is asserted, so a refused hand fails here and not in a
        // later count.
        Assert.True(
            await Backend.Houses.Perform(
                HouseId,
                helper,
                "house/interactWithIceBreaker",
                new { iceBreakerId = box.Text("iceBreaker.id"), toIceBreaker }
            )
        );
        await Listen();
    }

    List<JsonNode> BoxUpdates(string updateType) =>
        [.. Heard("iceBreakerUpdate").Where(update => update.Text("updateType") == updateType)];

    List<JsonNode> Updates(string updateType) =>
        [.. Heard("activityUpdate").Where(update => update.Text("updateType") == updateType)];

    /// <summary>Each reveal's messages, in the order they were shown.</summary>
    List<List<string>> Revealed() =>
        [.. Heard("reveal").Select(reveal => reveal.List("reveal.messages").ConvertAll(message => message.ToString()))];

    List<string> Ids(JsonNode node, string path) => node.List(path).ConvertAll(id => id.ToString());

    /// <summary>
    /// Queried again on each use, so Present, Bots, Nominees and Head follow departures and
    /// evictions at once; a value needed from before a departure has to be kept by the caller.
    /// </summary>
    List<Member> Staying => World.Houses.MembersOf(HouseId).FindAll(member => !member.Evicted);

    List<string> Present() => Staying.ConvertAll(member => member.PlayerId);

    List<string> Bots => [.. Staying.Where(member => member.IsBot).Select(member => member.PlayerId)];

    List<string> Nominees() => [.. Staying.Where(member => member.Nominated).Select(member => member.PlayerId)];

    string? Head() => Staying.Find(member => member.HeadOfHouse)?.PlayerId;

    /// <summary>
    /// Looks the member up by id without the filter in Staying, so it still finds a housemate once
    /// they are evicted.
    /// </summary>
    Member MemberOf(string id) => World.Houses.Members.Get(Member.IdOf(HouseId, id));

    /// <summary>
    /// Names come from the players and not from the house's members, which lets the rows name
    /// someone who has already left.
    /// </summary>
    string Name(string id) => World.Players.Rows.Get(id).Name;

    List<HouseLog> Logged(string type) => World.Chronicle.Logs.Where($"HouseId = {HouseId} AND Type = {type}");

    /// <summary>
    /// The entry is expected to exist whenever this is called, even for a vote that never opened;
    /// callers judge whether it is closed by its EndTime.
    /// </summary>
    ScheduledEvent PublicVote() => World.Schedule.Rows.First($"HouseId = {HouseId} AND SubType = 'publicVote'")!;
}
