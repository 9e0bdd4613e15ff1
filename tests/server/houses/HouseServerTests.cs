/*
 * Checks the house server from outside, over its web sockets: who may connect and command, what
 * each connection is sent, and what survives a restart or a reconnection. The tests send a
 * command, move the house's clock on with Pass, and compare the kinds of event that arrive, in
 * order. Send returns what was waiting on the socket along with the reply, and Take empties it, so
 * a stray Take or a missing one changes what a later check sees. Opening a further socket is how
 * the tests ask what a newcomer would be shown.
 */
using System.Net.WebSockets;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Tests;

public sealed class HouseServerTests : HouseTest
{
    static readonly string Sofa = IdOf(PieceKinds.Couch);
    /// <summary>
    /// The place beside the same couch as Sofa, so that one who walks here is already at that seat.
    /// </summary>
    static readonly Vector3 SofaSide = FurnitureLayout.All(PieceKinds.Couch).First().StandingPoint;
    static readonly string Bed = IdOf(PieceKinds.Bed);
    static readonly string Fridge = IdOf(PieceKinds.Fridge);
    static readonly string Table = IdOf(PieceKinds.DiningTable);
    static readonly string Radio = IdOf(PieceKinds.Radio);
    static readonly object ToKitchen = new { to = new[] { 0, 0, 1 } };

    [Fact]
    public async Task EachSocketGetsOneCompleteStateAndAPlayerEntersOnce()
    {
        // Keeps the bots from adding events of their own, since the kinds below are compared
        // exactly.
        Backend.Houses.IsQuiet = true;
        var player = await SignIn(stage: AccountStage.InHouse);
        var socket = await HouseSocket.Open(Backend, player);
        var opening = socket.Take();
        Assert.Equal("connected completeHouseState isOnline entryAllowed", opening.Kinds());
        // The second event is the complete state, and it lists the full house of eight.
        Assert.Equal(8, opening[1].List("data.house.housemates").Count);
        Assert.Equal("enteredHouse", (await socket.Send("house/enter")).Kinds());
        // Entering again is no error, but nothing is announced a second time.
        Assert.Empty(await socket.Send("house/enter"));

        // The player has to lose the place in the house first; the same account can then connect
        // as a spectator by naming the house.
        World.Houses.Evict(player.Account.HouseId!, player.Id);
        var spectator = await HouseSocket.Open(Backend, player, player.Account.HouseId);
        // A spectator gets no state on connecting. It comes with watchHouse, and until then other
        // spectator commands are refused.
        Assert.Equal("connected", spectator.Take().Kinds());
        Assert.Contains(
            "need to subscribe to the house",
            (await spectator.Send("spectator/listHouseChat"))[0].ToString()
        );
        Assert.Equal("completeHouseState", (await spectator.Send("spectator/watchHouse")).Kinds());
        Assert.Empty(await spectator.Send("spectator/watchHouse"));
        Assert.Equal("error", (await spectator.Send("chat/say", new { text = "Let me in" })).Kinds());

        // The address is built from the house's id alone and is not the url that the directory
        // hands to a player. The refusal comes during the handshake, which ConnectAsync reports as
        // an exception.
        using var gatecrasher = new ClientWebSocket { Options = { Proxy = null } };
        await Assert.ThrowsAsync<WebSocketException>(() =>
            gatecrasher.ConnectAsync(
                new($"ws://{Backend.Address.Authority}/houses/{player.Account.HouseId}"),
                TestContext.Current.CancellationToken
            )
        );
    }

    [Fact]
    public async Task TheHouseDecidesWhoMayDoWhat()
    {
        var (robin, first) = await MoveIn();
        // Sam has one whisper to spend, which is why the first whisper in the steps goes through
        // and the same one again is refused.
        var (_, second) = await MoveIn("Sam", whispers: 1);
        var whisper = new { text = "Psst", targetHousemateId = robin.Id };
        (HouseSocket, string, object?, string)[] steps =
        [
            (first, "house/interactWithFurniture", new { furnitureId = Sofa, interactionType = 2 }, "moveToAndSitDown"),
            (second, "house/interactWithFurniture", new { furnitureId = Sofa, interactionType = 2 }, "error"),
            (first, "house/moveTo", ToKitchen, "movedTo"),
            // One who is already beside the seat sits straight down.
            (first, "house/moveTo", new { to = new[] { SofaSide.X, SofaSide.Y, SofaSide.Z } }, "movedTo"),
            (first, "house/interactWithFurniture", new { furnitureId = Sofa, interactionType = 2 }, "satDown"),
            (first, "house/moveTo", ToKitchen, "movedTo"),
            (
                second,
                "house/interactWithFurniture",
                new { furnitureId = Sofa, interactionType = 2 },
                "moveToAndSitDown"
            ),
            (first, "house/moveTo", new { to = new[] { -4, 0, 10 }, toRoomId = "Lounge" }, "error"),
            (first, "house/moveTo", new { to = new[] { 900, 0, 0 } }, "error"),
            (first, "house/assignFurniture", new { furnitureId = Bed }, "updatedFurnitureState"),
            (second, "house/assignFurniture", new { furnitureId = Bed }, "error"),
            (second, "house/interactWithFurniture", new { furnitureId = Bed, interactionType = 8 }, "error"),
            (first, "house/swapFurniture", new { furnitureId = Bed, newPrefabId = BedShop.Royal.Template }, "error"),
            (
                first,
                "house/swapFurniture",
                new { furnitureId = Bed, newPrefabId = BedShop.Offers[1].Template },
                "swappedFurniture"
            ),
            (second, "chat/whisper", whisper, "whispered"),
            (second, "chat/whisper", whisper, "error"),
            (first, "chat/sendVoiceMessage", new { url = "http://elsewhere/a.wav", audioDuration = 2 }, "error"),
            (
                first,
                "house/playAudio",
                new
                {
                    furnitureId = Sofa,
                    targetType = "furniture",
                    audioKey = "radio_neon",
                },
                "error"
            ),
            (
                first,
                "house/interactWithFurniture",
                new { furnitureId = Fridge, interactionType = 11 },
                "moveToAndLookAt"
            ),
            (first, "house/interactWithFurniture", new { furnitureId = Fridge, interactionType = 12 }, "error"),
            (first, "house/interactWithFurniture", new { furnitureId = Table, interactionType = 11 }, "error"),
            (
                first,
                "house/interactWithFurniture",
                new { furnitureId = Table, interactionType = 12 },
                "moveToAndLookAt"
            ),
            (first, "house/canUsePowerObject", new { powerObjectKey = "unheard of" }, "canUsePowerObject"),
            (first, "settings/setEmote", new { emote = "{}" }, "housemateUpdated"),
        ];
        // The steps share one house and build on each other, so their order matters. Sam is
        // refused the sofa while Robin has it and gets it once Robin has walked off; likewise the
        // bed is closed to Sam only after Robin's claim. A step put in between can change the
        // answers of those after it.
        foreach (var (socket, command, data, expected) in steps)
        {
            // Clears what the other player's steps sent to this socket, so that only this step's
            // reply is compared.
            socket.Take();
            // The command stands on both sides so that a failure shows which step it was.
            Assert.Equal((command, expected), (command, (await socket.Send(command, data)).Kinds()));
        }

        await Backend.Houses.Visit(
            HouseId,
            house => house.Feature<Movement>().SetBlocked([house.ResidentNamed(robin.Id)], true)
        );
        // Nothing is taken after the block, so the kinds expected here cover what the block sent
        // as well as the refusal of the move.
        Assert.Equal("resetHousemate blockedMotion error", (await first.Send("house/moveTo", ToKitchen)).Kinds());
    }

    [Fact]
    public async Task NonsenseIsRefusedAndTheSocketLivesOn()
    {
        var (_, socket) = await MoveIn();
        // Each message is wrong in its own way: cut short, not an object, fields of the wrong
        // type, no data, half of a surrogate pair, a number beyond the range of a float, unknown
        // furniture, or a name given twice. A doubled name is refused because it would leave open
        // which value counts.
        string[] nonsense =
        [
            "",
            "{",
            "[1]",
            "null",
            """{"type":7,"subType":{}}""",
            """{"type":"chat","subType":"say"}""",
            """{"type":"chat","subType":"say","data":{"text":"\ud83d"}}""",
            """{"type":"house","subType":"moveTo","data":{"to":[1e99,0,"x"]}}""",
            """{"type":"house","subType":"interactWithFurniture","data":{"furnitureId":"none","interactionType":2}}""",
            """{"type":"chat","subType":"say","data":{"text":"Hello","text":"Goodbye"}}""",
            """{"type":"house","type":"chat","subType":"say","data":{"text":"Which?"}}""",
        ];
        // One error for each message, and nothing else: no part of it may be carried out.
        foreach (var message in nonsense)
            Assert.Equal("error", (await socket.SendRaw(message)).Kinds());
        // The emoji is a whole surrogate pair, unlike the half above, and must be let through on
        // the socket that has just been refused so often.
        Assert.Equal("said", (await socket.Send("chat/say", new { text = "Still here 👋" })).Kinds());
    }

    /// <summary>A socket of a player in the house that speaks to it in raw frames, as a misbehaving client would.</summary>
    async Task<ClientWebSocket> BareSocket(CancellationToken cancel)
    {
        Backend.Houses.IsQuiet = true;
        var player = await SignIn(stage: AccountStage.InHouse);
        // The directory's url is used as it comes, since an address without what it holds is
        // refused.
        var url = (await player.Get("directory/houses/mine")).Text("server.url")!;
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(new(url), cancel);
        // The socket passes to the caller, who has to dispose of it.
        return socket;
    }

    /// <summary>Reads and drops what the house sends until it closes the socket.</summary>
    static async Task UntilClosed(ClientWebSocket socket, CancellationToken cancel)
    {
        // The content is thrown away, so one buffer of 65,536 bytes serves for each read, and a
        // longer message just takes several.
        var buffer = new byte[1 << 16];
        while ((await socket.ReceiveAsync(buffer, cancel)).MessageType != WebSocketMessageType.Close) { }
    }

    // A line too long for the house, and lines that a client which never reads lets pile up until the house gives up
    // on it: after the first few, each is answered with a refusal that waits unread.
    [Theory]
    [InlineData(300 * 1024, 1, WebSocketCloseStatus.MessageTooBig, "A message may be at most 256 KB long.")]
    [InlineData(
        400,
        60_000,
        WebSocketCloseStatus.PolicyViolation,
        "More than 4096 messages were waiting for this connection. Connect again to catch up."
    )]
    public async Task ASocketThatTheHouseClosesIsToldWhy(
        int length,
        int lines,
        WebSocketCloseStatus status,
        string reason
    )
    {
        var cancel = TestContext.Current.CancellationToken;
        using var socket = await BareSocket(cancel);
        // The first case makes 307,200 letters, over the limit of 262,144 bytes with a single
        // line. The second case's lines are short, and it is their number that counts.
        var line = JsonSerializer.SerializeToUtf8Bytes(
            new
            {
                type = "chat",
                subType = "say",
                data = new { text = new string('a', length) },
            }
        );
        // Nothing is read during this loop, which is what lets the replies pile up in the second
        // case. The state is looked at before each send so that it ends early once the socket is
        // known to be closed.
        for (var sent = 0; sent < lines && socket.State == WebSocketState.Open; sent++)
            await socket.SendAsync(line, WebSocketMessageType.Binary, endOfMessage: true, cancel);

        // The close message stands behind the unread replies, and the status and reason are known
        // only after it has been read.
        await UntilClosed(socket, cancel);
        Assert.Equal((status, reason), (socket.CloseStatus, socket.CloseStatusDescription));
    }

    [Fact]
    public async Task AHouseResumesWhereItStoppedAndPagesItsChat()
    {
        var (player, socket) = await MoveIn();
        // A bot, whom the chat doesn't hold back, says them all in one instant.
        string bot = Backstage.HousematesOf(player.Id)[0];
        for (var line = 0; line < 35; line++)
            await Backend.Houses.Perform(HouseId, bot, "chat/say", new { text = $"{line}" });
        // Claiming the bed and lying down in it gives the restart more than chat to bring back.
        await socket.Send("house/assignFurniture", new { furnitureId = Bed });
        await socket.Send("house/interactWithFurniture", new { furnitureId = Bed, interactionType = 8 });
        // Read through a new connection, so that both states compared are what a newcomer is sent.
        var before = StateOf(await HouseSocket.Open(Backend, player));

        await Restart();
        // The restarted server has its own setting, and bots that moved would make the states
        // differ.
        Backend.Houses.IsQuiet = true;
        socket = await HouseSocket.Open(Backend, player);
        var after = StateOf(socket);
        // The state is sent before the news that the player is online. Before the restart the
        // first socket was still open and the player counted as online; afterwards this is the
        // only connection, so the flag is evened out by hand.
        after.List("housemates").Single(housemate => housemate.Text("id") == player.Id)["isOnline"] = true;
        Assert.Equal(before.ToString(), after.ToString());

        var newest = (await socket.Send("chat/listHouseChat")).DataOf("listHouseChat")[0];
        // The smallest id on the newest page marks where the older page ends. The ids are compared
        // as text.
        var oldest = (
            await socket.Send(
                "chat/listHouseChat",
                new { lastId = newest.List("messages").Min(line => line.Text("id")) }
            )
        ).DataOf("listHouseChat")[0];
        // The 35 lines fill more than one page and no more than two.
        Assert.Equal(("true", "false"), (newest.Text("hasMore"), oldest.Text("hasMore")));
        // The older page followed by the newer must read 0 to 34, which shows that the pages
        // neither overlap nor leave a gap.
        Assert.Equal(
            Enumerable.Range(0, 35),
            oldest.List("messages").Concat(newest.List("messages")).Select(line => int.Parse(line.Text("text")!))
        );
    }

    [Fact]
    public async Task ADesertedHouseStopsItsClock()
    {
        var (player, socket) = await MoveIn();
        await socket.Close();
        // The server notices the closing on its own threads and in real time, which Pass doesn't
        // move, so the test waits for up to ten seconds.
        Assert.True(SpinWait.SpinUntil(() => !World.Houses.StayOf(player.Id)!.Online, TimeSpan.FromSeconds(10)));
        await Backend.Houses.Visit(HouseId, _ => { });
        Pass(600);
        // Of the 600 seconds passed, the house lives through little more than 60: it goes on for
        // about a minute after the last player leaves and then stands still.
        Assert.InRange(await Backend.Houses.Visit(HouseId, house => house.Clock.Age.TotalSeconds), 60, 65);
    }

    [Fact]
    public async Task BotsLiveTenVariedMinutesAndAnswerThePlayer()
    {
        var (player, socket) = await MoveIn();
        // While the house is quiet, half a minute brings no event at all, so what is counted below
        // comes after the bots are let loose.
        Pass(30);
        Assert.Empty(socket.Take());

        Backend.Houses.IsQuiet = false;
        Pass(600);
        var events = socket.Take();
        var lines = events.DataOf("said").ConvertAll(said => said.Text("message.text"));
        // In 600 seconds this is a line every 5 to 17 seconds: neither a dead house nor a flood.
        Assert.InRange(lines.Count, 35, 120);
        // A voice line has no words to compare.
        var worded = lines.FindAll(text => text != "");
        // Equal counts mean that no worded line was said twice by anyone in the ten minutes.
        Assert.Equal(worded.Count, worded.Distinct().Count());
        Assert.NotEmpty(events.DataOf("moveToAndSitDown"));
        Assert.NotEmpty(events.DataOf("startEmote"));
        // Index 1 is the height, so at least one walk must lead to somewhere lower than 0.
        Assert.Contains(events.DataOf("movedTo"), move => (float)move.At("position.1")! < 0);

        var botId = Backstage.HousematesOf(player.Id)[0];
        await socket.Send("chat/whisper", new { text = "Allies?", targetHousemateId = botId });
        Pass(7);
        // The player's own whisper came back with Send, which leaves the bot's answer as the only
        // one here.
        Assert.Equal(botId, Assert.Single(socket.Take().DataOf("whispered")).Text("message.housemateId"));
    }

    [Fact]
    public async Task AnUploadedRecordingBecomesAVoiceLine()
    {
        var (player, socket) = await MoveIn();
        var form = (await socket.Send("chat/getVoiceMessageUploadUrl")).DataOf("voiceMessageUploadUrl")[0]["formData"]!;
        // Three bytes are enough, as the test is about where the recording goes and not about its
        // sound.
        await player.Upload(form, [1, 2, 3]);
        // The upload's address and its key together make the address at which the line will point.
        var url = $"{form["url"]}/{form.Text("fields.key")}";
        var line = (await socket.Send("chat/sendVoiceMessage", new { url, audioDuration = 3 })).DataOf("said")[0];
        Assert.Equal("voice", line.Text("message.type"));
        // The line's audioId must be the one in the uploaded file's name, under this house and
        // this player, which ties the spoken line to that recording.
        Assert.EndsWith($"audio-messages/{HouseId}/{player.Id}/{line.Text("message.audioId")}.wav", url);
    }

    [Fact]
    public async Task AScriptWaitsForAHotspotsChoiceOrItsTimeOut()
    {
        var (robin, invited) = await MoveIn();
        var (_, uninvited) = await MoveIn("Sam");
        // The script goes on the house's own clock, so its waiting time is moved by Pass.
        await Backend.Houses.Visit(HouseId, house => house.Clock.Run(AskTwice(house)));
        var choice = new { hotspotId = invited.Take().DataOf("createdHotspot")[0].Text("hotspot.id"), optionIndex = 0 };

        // The marker is shown to Sam too and is still waiting in the backlog, but only those it is
        // meant for may choose.
        Assert.Equal("createdHotspot error", (await uninvited.Send("house/interactWithHotspot", choice)).Kinds());
        // The choice ends the first question, and the script puts the second at once without time
        // passing.
        Assert.Equal(
            "removedHotspot createdHotspot",
            (await invited.Send("house/interactWithHotspot", choice)).Kinds()
        );
        // Nothing happens up to the 19th second; the next one reaches the limit of 20 and takes
        // the unanswered marker away.
        Pass(19);
        Assert.Empty(invited.Take());
        Pass(1);
        Assert.Equal("removedHotspot", invited.Take().Kinds());

        // Through runs one question to its end before the next begins, so there are never two
        // markers up together.
        IEnumerable<Pause> AskTwice(OpenHouse house)
        {
            yield return house.Clock.Through(Ask(house));
            yield return house.Clock.Through(Ask(house));
        }

        IEnumerable<Pause> Ask(OpenHouse house)
        {
            // Each run of Ask has its own flag, so the answer to the first question doesn't count
            // for the second.
            var (hotspots, isChosen) = (house.Feature<Hotspots>(), false);
            var id = hotspots.Offer(
                new(house.Feature<Furnishings>().PieceNamed(Sofa), "task", "Ready?", ["Yes"])
                {
                    ForHousemateIds = [robin.Id],
                    Chosen = (_, _) => isChosen = true,
                }
            );
            // Goes on at the choice or after 20 seconds, whichever is first, and the marker is
            // withdrawn either way.
            yield return Pause.Until(() => isChosen, atMost: 20);
            hotspots.Withdraw(id);
        }
    }

    [Fact]
    public async Task WhatIsHeldAndWhatIsOnTheTableAreShownToOneWhoConnectsAgain()
    {
        var (robin, socket) = await MoveIn();
        await socket.Send("house/interactWithFurniture", new { furnitureId = Fridge, interactionType = 11 });
        // Walking off at once breaks off the reach, so after 30 seconds the hand is still empty.
        await socket.Send("house/moveTo", ToKitchen);
        Pass(30);
        Assert.Empty(await HeldOnConnecting());

        await socket.Send("house/interactWithFurniture", new { furnitureId = Fridge, interactionType = 11 });
        Pass(30);
        var take = Assert.Single(await HeldOnConnecting());
        // A movement time of 0 tells the newcomer that the snack is already in the hand, so no
        // walk to the fridge is to be shown.
        Assert.Equal(
            ("moveToAndLookAt", robin.Id, Fridge, "11", "0"),
            (
                take.Text("subType"),
                take.Text("data.housemateId"),
                take.Text("data.itemFurnitureId"),
                take.Text("data.interactionType"),
                take.Text("data.timeForMovement")
            )
        );

        // A reach cut short leaves the snack in the hand.
        await socket.Send("house/interactWithFurniture", new { furnitureId = Table, interactionType = 12 });
        // Breaks off the second reach before the snack is put down.
        await socket.Send("house/moveTo", ToKitchen);
        Pass(30);
        Assert.Single(await HeldOnConnecting());

        socket.Take();
        await socket.Send("house/interactWithFurniture", new { furnitureId = Table, interactionType = 12 });
        Pass(30);
        // The record of the table now lists the snack, as Robin was left to finish the reach this
        // time.
        Assert.Equal(["Snack"], TableIn(socket.Take().DataOf("updatedFurnitureState")));
        var again = await HouseSocket.Open(Backend, robin);
        var opening = again.Take();
        // On connecting, what lies on the table comes with the state of the house, while what is
        // held comes as inProgress. With the hand empty, there is no such event.
        Assert.Equal(["Snack"], TableIn(opening.DataOf("completeHouseState").Select(state => state["house"]!)));
        Assert.DoesNotContain("inProgress", opening.Kinds());

        // The snack was put down during the 30 seconds before this, so a full stay on the table is
        // bound to be over by the end. Both connections must hear that it is gone.
        Pass((int)Provisions.SecondsOnTheTable);
        Assert.Equal([], TableIn(socket.Take().DataOf("updatedFurnitureState")));
        Assert.Equal([], TableIn(again.Take().DataOf("updatedFurnitureState")));

        // Opens one more connection for Robin at each call and gathers what that connection is
        // told is in progress.
        async Task<List<JsonNode>> HeldOnConnecting() =>
            [
                .. (await HouseSocket.Open(Backend, robin))
                    .Take()
                    .DataOf("inProgress")
                    .SelectMany(batch => batch.List("events")),
            ];
    }

    [Fact]
    public async Task OneWhoConnectsWhileAHandIsOnItsWayIsToldWhenItGetsThere()
    {
        var (robin, socket) = await MoveIn();
        var viewer = await SignIn("Viewer");
        // The second round needs the first: the snack taken from the fridge is what is put on the
        // table.
        foreach (var (piece, use) in new[] { (Fridge, 11), (Table, 12) })
        {
            await socket.Send("house/interactWithFurniture", new { furnitureId = piece, interactionType = use });
            var again = await HouseSocket.Open(Backend, robin);
            // On the way to the fridge the hand is empty and nothing is told. On the way to the
            // table it still holds the snack, which is told as the earlier use 11 of the fridge.
            Assert.Equal(use == 11 ? [] : [Fridge], ItemsOf(again.Take()));
            var spectator = await HouseSocket.Open(Backend, viewer, HouseId);
            Assert.Equal(use == 11 ? [] : [Fridge], ItemsOf(await spectator.Send("spectator/watchHouse")));
            // Empties the first connection, so that the check after the wait covers that time
            // only.
            socket.Take();

            Pass(30);
            // Those who came too late for the start of the reach are told when it is done. The
            // connection that saw it start is not told again.
            Assert.Equal([piece], ItemsOf(again.Take(), use));
            Assert.Equal([piece], ItemsOf(spectator.Take(), use));
            Assert.Empty(ItemsOf(socket.Take(), use));
        }

        // A reach that a walk cuts short is never done, and nobody is told that it was.
        await socket.Send("house/interactWithFurniture", new { furnitureId = Fridge, interactionType = 11 });
        // Connects between the start of the reach and the walk that breaks it off, and so would be
        // the one to tell.
        var late = await HouseSocket.Open(Backend, robin);
        await socket.Send("house/moveTo", ToKitchen);
        Pass(30);
        Assert.Empty(ItemsOf(late.Take()));

        // Picks out Robin's finished uses of one kind. Anything with a movement time other than 0
        // is still under way and is left out.
        List<string> ItemsOf(IEnumerable<JsonNode> events, int use = 11) =>
            [
                .. events
                    .DataOf("inProgress")
                    .SelectMany(batch => batch.List("events"))
                    .Where(done =>
                        done.Text("data.housemateId") == robin.Id
                        && done.Text("data.timeForMovement") == "0"
                        && done.Text("data.interactionType") == $"{use}"
                    )
                    .Select(done => done.Text("data.itemFurnitureId")!),
            ];
    }

    [Fact]
    public async Task WhoeverComesInMidRevealAnimationOrTrackJoinsItOnThatConnectionAlone()
    {
        var (robin, socket) = await MoveIn();
        var bot = World.Houses.MembersOf(HouseId).First(member => member.PlayerId != robin.Id).PlayerId;
        await Backend.Houses.Start(HouseId, "eviction", new { evictee = bot });
        List<JsonNode> before = [];
        // Stops in the second in which the reveal is announced, so that it is still running when
        // the others come in.
        for (var second = 0; second < 60 && before.DataOf("reveal").Count == 0; second++)
        {
            Pass(1);
            before.AddRange(socket.Take());
        }
        Assert.Single(before.DataOf("reveal"));
        await socket.Send(
            "house/playAnimation",
            new
            {
                animationKey = "Dance",
                targetType = "housemate",
                housemateId = robin.Id,
            }
        );
        // The track is played by the bot and the dance by Robin, so the newcomers have to be told
        // of more than one housemate's doings.
        await Backend.Houses.Perform(
            HouseId,
            bot,
            "house/playAudio",
            new
            {
                audioKey = "radio_disco",
                targetType = "furniture",
                furnitureId = Radio,
            }
        );
        // The first connection has now seen all three; after this it must not get them again.
        socket.Take();

        // A spectator, and the same housemate on a second connection, each join all three; the first has them.
        var spectator = await HouseSocket.Open(Backend, await SignIn("Viewer"), HouseId);
        foreach (
            var told in new[]
            {
                await spectator.Send("spectator/watchHouse"),
                (await HouseSocket.Open(Backend, robin)).Take(),
            }
        )
        {
            Assert.Equal([bot], Assert.Single(told.DataOf("reveal")).List("reveal.evictedIds").Select(id => $"{id}"));
            // The comparison is exact: the animation comes before the track, and nothing else is
            // in progress.
            Assert.Equal(
                ["startAnimation", "startAudioOnFurniture"],
                told.DataOf("inProgress").SelectMany(batch => batch.List("events")).Select(e => e.Text("subType"))
            );
        }
        // What was sent to the newcomers must not reach the connection that was there before them.
        var first = socket.Take();
        Assert.Empty(first.DataOf("reveal"));
        Assert.Empty(first.DataOf("inProgress"));

        // Once all three are over, one who comes in is sent none of them.
        Pass(61);
        var after = (await HouseSocket.Open(Backend, robin)).Take();
        Assert.Empty(after.DataOf("reveal"));
        Assert.Empty(after.DataOf("inProgress"));
    }

    [Fact]
    public async Task OneWhoComesInAfterASecondStationCutTheFirstShortIsSentOnlyTheSecond()
    {
        var (robin, _) = await MoveIn();
        var bot = World.Houses.MembersOf(HouseId).First(member => member.PlayerId != robin.Id).PlayerId;
        // The second station starts two seconds after the first on the same radio and takes its
        // place.
        foreach (var station in new[] { "radio_disco", "radio_lounge" })
        {
            await Backend.Houses.Perform(
                HouseId,
                bot,
                "house/playAudio",
                new
                {
                    audioKey = station,
                    targetType = "furniture",
                    furnitureId = Radio,
                }
            );
            Pass(2);
        }
        var told = (await HouseSocket.Open(Backend, robin)).Take();
        // A newcomer told of both stations would start the one that has been cut off, so just the
        // later key may appear.
        Assert.Equal(
            ["radio_lounge"],
            told.DataOf("inProgress").SelectMany(batch => batch.List("events")).Select(e => e.Text("data.audio.key"))
        );
    }

    [Fact]
    public async Task ASpectatorWhoStartsWatchingSeesWhatIsInTheHands()
    {
        var (robin, socket) = await MoveIn();
        await socket.Send("house/interactWithFurniture", new { furnitureId = Fridge, interactionType = 11 });
        Pass(30);
        // The spectator connects after the snack was taken, so this event can only come from what
        // is sent on starting to watch.
        var take = Assert.Single(
            (await WatchFromTheStart()).DataOf("inProgress").SelectMany(batch => batch.List("events"))
        );
        Assert.Equal(
            ("moveToAndLookAt", robin.Id, Fridge, "0"),
            (
                take.Text("subType"),
                take.Text("data.housemateId"),
                take.Text("data.itemFurnitureId"),
                take.Text("data.timeForMovement")
            )
        );
    }

    [Fact]
    public async Task OneEvictedOnTheWayToTheFridgeTakesNothingFromIt()
    {
        var (robin, socket) = await MoveIn();
        await socket.Send("house/interactWithFurniture", new { furnitureId = Fridge, interactionType = 11 });
        // Takes place before any time has passed since the command, so Robin is still on the way.
        await Backend.Houses.Visit(HouseId, house => house.Evict(house.ResidentNamed(robin.Id)));
        Pass(30);
        // One who has been evicted can still be looked up by id, and the lookup must find nothing
        // in the hand after time enough for the walk.
        Assert.Null(
            await Backend.Houses.Visit(
                HouseId,
                house => house.Feature<Provisions>().HeldBy(house.ResidentNamed(robin.Id))
            )
        );
    }

    /// <summary>What a spectator is sent on starting to watch.</summary>
    async Task<List<JsonNode>> WatchFromTheStart() =>
        await (await HouseSocket.Open(Backend, await SignIn("Viewer"), HouseId)).Send("spectator/watchHouse");

    /// <summary>What the newest record of the dining table among these says stands on it.</summary>
    static List<string?> TableIn(IEnumerable<JsonNode> records) =>
        [
            .. records
                .SelectMany(record =>
                    record["furniture"] as JsonArray ?? new JsonArray(record["furniture"]!.DeepClone())
                )
                .Last(piece => piece!.Text("id") == Table)!
                .List("storageItems")
                .Select(item => item.GetValue<string>()),
        ];

    [Fact]
    public async Task ABotKeepsWhatItChangedIntoWhenTheRosterIsReadAgain()
    {
        var (player, socket) = await MoveIn();
        var bot = Backstage.HousematesOf(player.Id)[0];
        var dressed = await Backend.Houses.Visit(HouseId, house => house.ResidentNamed(bot).Character);
        var swimwear = dressed.Replace(Wardrobe.HideSwimwear, Wardrobe.OnlySwimwear);
        // Replace gives back the same text when it finds nothing to replace. Without this check
        // the test would then pass without a change of clothes.
        Assert.NotEqual(dressed, swimwear);

        await Backend.Houses.Perform(HouseId, bot, "settings/setCharacter", new { character = swimwear });
        await Backend.Houses.Visit(HouseId, house => house.RefreshRoster());
        Assert.Equal(swimwear, await Backend.Houses.Visit(HouseId, house => house.ResidentNamed(bot).Character));
        // Reading the roster again must also stay silent, since nothing about the bot has changed.
        Assert.DoesNotContain("updatedHousemate", socket.Take().Kinds());
    }

    static string IdOf(PieceKind kind) => FurnitureLayout.All(kind).First().Id.ToString();

    /// <summary>
    /// Empties the socket and keeps only the state, so it works once for each connection: a second
    /// call would find no state and throw.
    /// </summary>
    static JsonNode StateOf(HouseSocket socket) => socket.Take().DataOf("completeHouseState")[0]["house"]!;
}
