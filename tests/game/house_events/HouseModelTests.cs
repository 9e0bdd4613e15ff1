/*
 * Checks how a house's model follows the events it receives, live or replayed from a clip, and how
 * single records read their JSON. Most tests build the sample house, join its callbacks through
 * SampleHouse.Overhear, hand events to the processor or to the socket's queue, and then compare
 * the callbacks raised or the model. The table in EventCase drives both the test of each event and
 * the random damage test. The clip tests move a replay's clock by running frames or by
 * SetProgress.
 */
using CsCheck;
using static Halvenor.Tests.SampleHouse;

namespace Halvenor.Tests;

public sealed class HouseModelTests : ClientTest
{
    /// <summary>
    /// One value for each way a member can be wrong: missing, null, empty, an unknown id, negative,
    /// far too large for an integer or a float, or of another JSON kind.
    /// </summary>
    static readonly Json[] Rubbish =
    [
        Json.Absent,
        Json.Null,
        "",
        "stranger",
        -1,
        1e300,
        true,
        Json.Array(1, Json.Null),
        new(),
    ];

    /// <summary>
    /// The player id must be set before a house is built, since the expected results treat me as
    /// the local player.
    /// </summary>
    public HouseModelTests()
    {
        Launch(new("http://127.0.0.1:9/"));
        Hub.playerId = "me";
    }

    [Fact]
    public void EveryEventRaisesItsCallbacksAndChangesTheModel()
    {
        // Fails when the processor knows a sub type that has no row, so a new event needs a row in
        // EventCase.All.
        Assert.Empty(EventProcessor.subTypes.Except(EventCase.All.Select(row => row.SubType)));
        Assert.All(
            EventCase.All,
            row =>
            {
                // A fresh house for each row keeps one event's changes out of the next row's
                // result.
                var house = Build();
                var raised = Overhear(house);
                // A true result means that the event has been dealt with; processing it again
                // would raise its callbacks twice.
                if (!house.processor.preHouseProcess(row.Event))
                    house.processor.process(row.Event);
                Assert.Equal(row.Raises, string.Join(' ', raised));
                // A row without a check passes here, since the null from the skipped call becomes
                // true.
                Assert.True(row.Leaves?.Invoke(house) ?? true);
            }
        );
    }

    [Fact]
    public void OnlyPreHouseEventsApplyBeforeTheSceneIsReady()
    {
        // The house has its state, but finishSetup has not been called, which is what the first
        // update is meant to see.
        var house = Unconnected();
        var raised = Overhear(house);
        house.socket!.eventsReceived = new([
            Event("said", ""),
            Event("canUsePowerObject", "powerObjectKey:'immunity'"),
            Event("isOnline", "housemateId:'bo'"),
        ]);
        house.update();
        Assert.Equal(["onCanUsePowerObjectImmunity"], raised);

        house.finishSetup();
        house.update();
        // The list was not cleared, so this also shows that the early event is not applied a
        // second time and that the held ones come in their order of arrival.
        Assert.Equal(["onCanUsePowerObjectImmunity", "onChat", "bo.onIsOnline"], raised);
    }

    [Fact]
    public void ADamagedEventNeverStopsTheNext()
    {
        var house = Unconnected();
        house.finishSetup();
        // Both ends of a CsCheck range are included. The last number, how, therefore runs one past
        // the end of Rubbish: 0 to 8 choose a value to put in, and 9 means cutting members off.
        var damage = Gen.Select(
            Gen.Int[0, EventCase.All.Length - 1].Select(index => EventCase.All[index]),
            Gen.Int[0, 1000],
            Gen.Int[0, Rubbish.Length]
        );
        // One house serves all the iterations, so they run on one thread and each begins by
        // restoring what the last one may have broken.
        damage.Sample(
            (row, where, how) =>
            {
                // Queues the whole sample state again, so that damage from one iteration does not
                // pile up in the next.
                house.socket!.completeHouseStateEvent = Event("completeHouseState", $"house:{State}");
                // Without this, the good line of an earlier iteration would satisfy the assertion
                // below.
                house.chats.Clear();
                var damaged = row.Event;
                if (how < Rubbish.Length)
                    Spoil(damaged, where, Rubbish[how]);
                else
                    Truncate(damaged["data"], where);
                // The sound event comes second, so it is only reached if the damaged one neither
                // throws out of update nor drops the rest of the queue.
                house.socket.eventsReceived = new([damaged, Event("said", "message:{id:'good'}")]);
                house.update();
                Assert.Contains("good", house.chats);
            },
            iter: 10_000,
            threads: 1
        );
        // Shows that the damage really bites: if no iteration had logged an error, the test would
        // prove little.
        Assert.NotEmpty(TakeErrors());
    }

    [Theory]
    [InlineData("watching", "publicVote", "onAddActivity onPublicVote")]
    [InlineData("playing", "publicVote", "onAddActivity")]
    [InlineData("watching", "vote", "onAddActivity")]
    public void OnlyAWatchedHouseHearsAPublicVoteAsOne(string mode, string type, string raises)
    {
        var house = Opened(mode);
        var raised = Overhear(house);
        house.processor.process(Event("createdActivity", $"activity:{{id:'b', type:'{type}'}}"));
        Assert.Equal(raises, string.Join(' ', raised));
    }

    /// <summary>The game's hub plays "me"; a second hub, as developer tools open, plays "bo" in the same house.</summary>
    [Theory]
    [InlineData("playing", "me", "me", true)]
    [InlineData("watching", "me", "me", false)]
    [InlineData("playing", "me", "bo", false)]
    [InlineData("playing", "bo", "bo", true)]
    public void ATreasureHuntOpensTheHidingPlacesOnlyToItsOwnHuntersInPlay(
        string mode,
        string player,
        string hunter,
        bool searchable
    )
    {
        var house = Opened(mode, player);
        var searches = () => house.furnitures["1"].interactions.Count(use => use == "search");
        // The sample's own hunt is for me and names the same piece, so a search may be there
        // already; only the difference tells what the new game added.
        var before = searches();
        house.processor.process(
            Event(
                "createGame",
                $"game:{{id:'t', subType:'treasureHunt', forHousemates:['{hunter}'], "
                    + "config:{existingFurniture:{possibleHidingPlaces:['1']}}}"
            )
        );
        Assert.Equal(searchable ? 1 : 0, searches() - before);
    }

    [Theory]
    [InlineData("me", "bo")]
    [InlineData("bo", "me")]
    public void AWhisperIsFiledUnderTheOneWhomTheHousesOwnPlayerTalksWith(string player, string filedUnder)
    {
        var house = Opened("playing", player);
        house.processor.process(Event("whispered", "message:{id:'w', housemateId:'me', toHousemateId:'bo'}"));
        // The same whisper from me to bo is filed under bo for me and under me for bo, and under
        // nobody else.
        Assert.Equal(
            [filedUnder],
            house.housemates.Values.Where(mate => mate.privateChats.Count > 0).Select(mate => mate.id)
        );
    }

    /// <summary>The sample house in a mode of its own, opened by the game's hub or by a second one for another player.</summary>
    static House Opened(string mode, string player = "me")
    {
        // A null hub leaves the house with the game's own hub; any other player needs a second,
        // standalone one.
        var hub = player == Hub.playerId ? null : new Client { isStandalone = true, playerId = player };
        var house = new House("h001", hub);
        // Replace does nothing when the text is not found, so the spelling of mode in State must
        // stay as it is here, or a watching house would quietly be a playing one.
        var state = State.Replace("mode:'playing'", $"mode:'{mode}'");
        house.processor.process(Event("completeHouseState", $"house:{state}"));
        return house;
    }

    /// <summary>
    /// A line the house refused is answered where it was said, by one notice however often it is refused; other refusals
    /// change nothing in the chats.
    /// </summary>
    [Theory]
    [InlineData("say", "housemates")]
    [InlineData("chat", "spectators")]
    [InlineData("playAudio", "")]
    public void ARefusedLineIsAnsweredInTheChatItWasFor(string command, string answeredIn)
    {
        var house = Build();
        var (lines, cheers) = (house.chats.Count, house.spectatorChats.Count);
        var refusal = Event(command, "message:'Slow down, one line every 2 seconds.'");
        // The refusal carries the name of the refused command as its subType; the status is what
        // sets it apart from an ordinary event.
        refusal["status"] = "error";
        house.processor.process(refusal);
        house.processor.process(refusal);

        // Skipping the lines counted beforehand leaves just those that the two refusals added, of
        // which there may be one at most.
        var said = house.chats.Values.Skip(lines).Select(line => (line.bySystem, line.text));
        var cheered = house.spectatorChats.Values.Skip(cheers).Select(line => line.text);
        var words = "Slow down, one line every 2 seconds.";
        Assert.Equal(answeredIn == "housemates" ? [(true, words)] : [], said);
        Assert.Equal(answeredIn == "spectators" ? [words] : [], cheered);
    }

    [Fact]
    public void AnArcadeMachineAddsEachPlayersNewMovesToItsRecordUntilANewGameBegins()
    {
        var house = Build();
        var piece = house.furnitures["1"];
        // Sends one batch of moves. The score is sent each time and replaces the old one, while
        // the moves are joined to those already held.
        void Moves(string moves, int score = 0) =>
            house.processor.process(
                Event("addedGameData", $"furniture:{{id:'1', gameData:{{score:{score}, data:{moves}}}}}")
            );
        // Writes the record as each player's ticks, for example me:0,1,2 bo:1, so that one
        // comparison covers players, order and repeats.
        string Record() =>
            string.Join(
                " ",
                piece
                    .gameData!["data"]
                    .Members.Select(entry =>
                        $"{entry.Key}:{string.Join(',', entry.Value.Select(move => move["tick"].Int))}"
                    )
            );

        Moves("{me:[{tick:0}]}");
        Moves("{me:[{tick:1}, {tick:2}], bo:[{tick:1}]}", score: 7);
        Assert.Equal("me:0,1,2 bo:1", Record());
        Assert.Equal(7, piece.gameData!["score"].Int);

        // A batch that goes back to tick 0 after bo's tick 1 begins a new game, which drops me's
        // moves as well as bo's.
        Moves("{bo:[{tick:0}]}");
        Assert.Equal("bo:0", Record());
    }

    [Fact]
    public void AClipReplaysOnItsOwnClockAndSeeksBothWays()
    {
        // The clip lasts ten seconds, and message times use the same clock: 2000 is one second in,
        // or progress 0.1, and 9000 is eight seconds in.
        var summary = new Clip(Loose("{startTime:1000, endTime:11000}"));
        var recording = new ClipData(
            Loose(
                $$$"""
                {initialHouseState:{{{State}}}, initialChat:[{id:'old'}], messages:[
                    {time:2000, subType:'isOnline', data:{housemateId:'stranger'}},
                    {time:2000, subType:'isOnline', data:{housemateId:'bo'}},
                    {time:9000, subType:'evicted', data:{housemateId:'bo'}}]}
                """
            )
        );
        var clip = new ClipHouse("h001", summary, recording);
        Hub.houses[clip.id] = clip;
        clip.TriggerCompleteState();
        clip.start();
        RunSeconds(2);
        // The one error comes from the stranger. The event for bo at the same moment must still be
        // applied.
        Assert.Single(TakeErrors());
        Assert.True(clip.housemates["bo"] is { isOnline: true, evicted: false });

        clip.SetProgress(0.9f);
        Assert.True(clip.housemates["bo"].evicted && clip.isPlaying());

        clip.pause();
        // Progress 0.05 is time 1500, before both of bo's events, so going back has to undo them.
        // The clip is paused, so the two seconds that follow must not move it.
        clip.SetProgress(0.05f);
        RunSeconds(2);
        Assert.True(clip.housemates["bo"] is { isOnline: false, evicted: false });
        Assert.Equal(0.05f, clip.GetProgress(), precision: 3);
        // The line old belongs to the starting state and must not be doubled when a seek restores
        // that state.
        Assert.Single(clip.chats);
    }

    [Fact]
    public void AnEventAtTheMomentAClipIsSetToIsReplayedOnce()
    {
        var clip = Replaying("{time:2000, subType:'said', data:{message:{id:'x'}}}");
        var said = 0;
        clip.onChat += _ => said++;
        clip.start();
        // Progress 0.1 is exactly time 2000, where both the seek and the frames after it could
        // claim the event.
        clip.SetProgress(0.1f);
        RunSeconds(1);
        Assert.Equal(1, said);
    }

    /// <summary>The show keeps one object for each activity, as the house's runtime joins it.</summary>
    [Fact]
    public void SeekingBackInAClipThatStartsDuringAnActivityKeepsTheActivityAndMovesTheClock()
    {
        var shows = new Template("Activity", () => new SceneObject("Activity").With(new Shown()));
        // The same template fills all five places, so the manager gets a Shown whichever one it
        // picks.
        var manager = SceneObject
            .Spawn("Show")
            .Add(new ActivityManager { ActivityPrefabs = [.. Enumerable.Repeat(shows, 5)] });
        var clip = Replaying("{time:9000, subType:'isOnline', data:{housemateId:'bo'}}");
        // Joined before the state is applied, because the activity comes with the state and would
        // otherwise never reach the manager.
        clip.onAddActivity += manager.AddRunningActivity;
        clip.TriggerCompleteState();
        var kept = manager.runningActivities["a"];
        clip.start();
        clip.SetProgress(0.9f);

        clip.SetProgress(0.05f);
        Assert.Equal(0.05f, clip.GetProgress(), precision: 3);
        // The same object must survive, although seeking back returns the clip to its starting
        // state.
        Assert.Same(kept, manager.runningActivities["a"]);
        Assert.True(clip.isPlaying());

        clip.SetProgress(0.9f);
        clip.onAddActivity += _ => throw new InvalidOperationException("a listener's fault");
        // The listener's error reaches the caller, yet the clip must still be playing and already
        // stand at the new position.
        Assert.Throws<InvalidOperationException>(() => clip.SetProgress(0.05f));
        Assert.True(clip.isPlaying() && Math.Abs(clip.GetProgress() - 0.05f) < 1e-3f, "a seek that a listener broke");
    }

    sealed class Shown : IActivity
    {
        public override string ID { get; set; } = "";

        public override void Subscribe(Activity activity) => ThisActivity = activity;

        public override void UnSubscribe() { }
    }

    /// <summary>Ten seconds of the sample house, whose activity "a" runs from the start.</summary>
    ClipHouse Replaying(string messages)
    {
        var summary = new Clip(Loose("{startTime:1000, endTime:11000}"));
        // Gives activity a a type, which the sample leaves out. The text must match State exactly,
        // or Replace changes nothing.
        var state = State.Replace("activities:[{id:'a'}, ", "activities:[{id:'a', type:'vote'}, ");
        var recording = new ClipData(Loose($"{{initialHouseState:{state}, initialChat:[], messages:[{messages}]}}"));
        var clip = new ClipHouse("h001", summary, recording);
        Hub.houses[clip.id] = clip;
        return clip;
    }

    [Fact]
    public void RecordsTellMissingFromNullAndKeepTheWiresSpellings()
    {
        Assert.True(
            new Player(Loose("{houseId:'null', gender:'Female'}"))
                is { houseId: null, gender: "female", tier: 1, waitingForHouseSince: null }
        );
        Assert.True(new ActivityQuestion(Loose("{toChose:3}")) is { toChoose: 3, choices: null });
        // A single message becomes a list of one, and missing timings stay null with hasTimings
        // false.
        Assert.True(new GameMessage(Loose("{message:'Go'}")) is { messages: ["Go"], hasTimings: false, timings: null });
        Assert.True(new PrivateChat(Loose("{toHousemateId:'bo'}")).toHousemateId == "bo");
        // The kind is read from klass; the member called type is passed over.
        Assert.True(new PurchasableFurniture(Loose("{klass:'bed', type:'no'}")).type == "bed");
        Assert.True(
            HouseSummary.ParsePage(Loose("{hasMore:true, houses:[{}, {spectatorsOnlne:5}]}"))
                is { hasMore: true, last.spectatorsOnline: 5 }
        );

        // The two answers have titles that differ only in case, and the second number is beyond
        // what a DateTime can hold, yet an age must come out. In the history, a null outcome means
        // still in the house while a missing one does not, and the entries come out ordered by
        // enteredAt.
        var profile = new Profile(
            Loose(
                """
                {quizAnswers:[{title:'DateOfBirth', answer:'0'}, {title:'dateofbirth', answer:'9000000000000000000'}],
                 housesHistory:[{id:'now', enteredAt:9, outcome:null}, {id:'then', enteredAt:1}]}
                """
            )
        );
        Assert.True(
            profile is { age: 60, HouseHistoryItems: [{ id: "then", stillInHouse: false }, { stillInHouse: true }] }
        );
    }

    /// <summary>The sample house with a socket that the test fills by hand.</summary>
    static House Unconnected()
    {
        // The house is disconnected before its socket is replaced, so that only events queued by
        // the test arrive. finishSetup is left to the caller.
        var house = Build();
        house.disconnect();
        house.socket = new("ws://127.0.0.1:9/", house);
        return house;
    }

    /// <summary>
    /// Puts rubbish in place of one member, wrapping where round the count. An isOnline event has
    /// subType, data and data's housemateId, so 5 % 3 = 2 picks housemateId. An event has at least
    /// its first two members, so the count is not zero.
    /// </summary>
    static void Spoil(Json houseEvent, int where, Json rubbish)
    {
        var members = MembersWithin(houseEvent).ToList();
        var (owner, name) = members[where % members.Count];
        owner[name] = rubbish;
    }

    /// <summary>
    /// Cuts off the tail of the data's members. With two members, a where of 4 keeps 4 % 3 = 1 of
    /// them and 5 keeps both; the added 1 also avoids dividing by zero when data is empty.
    /// </summary>
    static void Truncate(Json data, int where)
    {
        // The list is complete before anything is removed, because removing members during a lazy
        // walk would change what is being walked.
        var members = MembersWithin(data).ToList();
        foreach (var (owner, name) in members.Skip(where % (members.Count + 1)))
            owner.Remove(name);
    }

    /// <summary>
    /// Lists a node's own members before those nested in its children, each with the node that
    /// holds it, so that a caller can change it in place.
    /// </summary>
    static IEnumerable<(Json Owner, string Name)> MembersWithin(Json node) =>
        node.Members.Select(member => (node, member.Key)).Concat(node.SelectMany(MembersWithin));
}
