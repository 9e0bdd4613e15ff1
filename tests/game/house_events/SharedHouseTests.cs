/*
 * Runs several logged-in clients against the real backend and checks that their models of one
 * house agree. Account logs a client in, MoveIn connects and enters the house, commands go out
 * through interactions, and Exchange or Pass lets the results arrive before Model turns each house
 * into comparable text. Other tests drop a client and compare what it finds on its return, or
 * check the callback that each command brings back.
 */
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>Several real clients in one house of the real backend.</summary>
public sealed class SharedHouseTests : BackendTest
{
    static readonly string Sofa = FurnitureLayout.All(PieceKinds.Couch).First().Id.ToString();
    static readonly string Bed = FurnitureLayout.All(PieceKinds.Bed).First().Id.ToString();
    /// <summary>
    /// One unit inside two edges of the open ground, far enough off that a walk there is still
    /// under way after two seconds.
    /// </summary>
    static readonly Vector3 FarCorner = new(FloorPlan.OpenGround.MinX + 1, 0, FloorPlan.OpenGround.MaxZ - 1);

    /// <summary>The two seats whose places to stand are nearest each other.</summary>
    static readonly (string, string) NeighbouringSeats = (
        from seat in FurnitureLayout.Pieces.Where(piece => piece.Kind.Use == PieceUse.Seat)
        from next in FurnitureLayout.Pieces.Where(piece => piece.Kind.Use == PieceUse.Seat && piece.Id != seat.Id)
        orderby Vector3.Distance(seat.StandingPoint, next.StandingPoint)
        select (seat.Id.ToString(), next.Id.ToString())
    ).First();

    [Fact]
    public void EverybodySeesTheSameHouseButOnlyTheTwoPartiesAWhisper()
    {
        // The exact counts of lines below leave no room for anything the house might say by
        // itself.
        HouseServer.IsQuiet = true;
        var (ann, ben, cat) = (MoveIn(Account("Ann")), MoveIn(Account("Ben")), MoveIn(Account("Cat")));
        var (annId, benId) = (ann.client.playerId, ben.client.playerId);
        // Dee only watches, so she connects by the house's id and does not enter.
        var watched = (WatchingHouse)Ready(
            Await<House>(done => Account("Dee", AccountStage.Named).watchHouse(ann.id, done))
        );
        var hearts = 0;
        ann.onSpectatorReactions += reactions => hearts += reactions.heart;

        ann.interactions!.moveTo(new(0, 0, 1), RoomNames.Kitchen);
        ann.interactions.say("hello 👋");
        ann.interactions.whisper("psst", benId);
        ben.interactions!.interactWithFurniture(Sofa, (int)PieceUse.Seat);
        watched.spectatorInteractions!.chat("go Ann");
        watched.spectatorInteractions.reactToHouse(Reaction.heart);
        Exchange();

        Assert.Equal(RoomNames.Kitchen, watched.housemates[annId].roomId);
        Assert.Equal(Sofa, watched.housemates[benId].furnitureId);
        Assert.Equal("hello 👋", Assert.Single(watched.chats.Values).text);
        // The watcher's model is the yardstick, so housemates and spectators must agree on all
        // that Model covers.
        Assert.All([ann, ben, cat], house => Assert.Equal(Model(watched), Model(house)));
        // Ann and Ben hold one private line each; Cat and the watcher must hold none.
        Assert.Equal(
            [1, 1, 0, 0],
            new[] { ann, ben, cat, watched }.Select(house =>
                house.housemates.Values.Sum(housemate => housemate.privateChats.Count)
            )
        );
        // Each party files the whisper under the other, whichever hub the game made first.
        Assert.Equal(
            ("psst", "psst"),
            (
                ann.housemates[benId].privateChats.Values.Single().text,
                ben.housemates[annId].privateChats.Values.Single().text
            )
        );
        // A spectator's line reaches the watcher but not Ann's house, whereas the heart does reach
        // Ann.
        Assert.Equal(
            ("Dee", 0, 1),
            (watched.spectatorChats.Values.Single().playerName, ann.spectatorChats.Count, hearts)
        );
    }

    [Fact]
    public void AClientThatReconnectsEndsWithTheSameModelAsOneThatStayed()
    {
        var (stayer, leaver) = (MoveIn(Account("Ann")), MoveIn(Account("Ben")));
        leaver.disconnect();
        leaver.socket!.Close();
        stayer.interactions!.assignFurniture(Bed);
        stayer.interactions.interactWithFurniture(Bed, (int)PieceUse.Bed);
        // Leaves time for things to happen while Ben is away, including the chat that is checked
        // for below.
        Pass(seconds: 90);

        var returner = MoveIn(leaver.client);
        // The chat is asked for separately, and Model compares its lines too.
        returner.interactions!.ListChat();
        Exchange();
        Assert.NotEmpty(stayer.chats);
        Assert.Equal(Model(stayer), Model(returner));
    }

    /// <summary>
    /// What a housemate can be doing when somebody comes back, whichever bots share the house: a returning client's
    /// record of them must be the record the one who stayed built from the events.
    /// </summary>
    static readonly Dictionary<string, Action<SharedHouseTests, House>> WhileAway = new()
    {
        ["half-way across the house"] = (t, stayer) =>
        {
            stayer.interactions!.moveTo(FarCorner, FloorPlan.RoomAt(FarCorner).Name);
            // Stops the clock in mid-walk, so the one who returns has a walk to take up.
            t.Pass(seconds: 2);
        },
        // One within reach of a seat sits straight down on it, with no walk.
        ["moved along to the next seat"] = (t, stayer) =>
        {
            var (seat, next) = NeighbouringSeats;
            stayer.interactions!.interactWithFurniture(seat, (int)PieceUse.Seat);
            // The walk to the first seat has to be over before the move to the next one is asked
            // for.
            t.Pass(seconds: 30);
            stayer.interactions.interactWithFurniture(next, (int)PieceUse.Seat);
        },
        ["in bed"] = (_, stayer) =>
        {
            stayer.interactions!.assignFurniture(Bed);
            stayer.interactions.interactWithFurniture(Bed, (int)PieceUse.Bed);
        },
        ["at a chore"] = (t, stayer) =>
        {
            // The chore must exist on the server and reach the client before its id can be read
            // from chores.
            t.HouseServer.Start(stayer.id, "chore", new { piece = PieceKinds.DustyFloor.Name }).Wait();
            t.Exchange();
            stayer.interactions!.startChore(Assert.Single(stayer.chores.Keys));
        },
    };

    /// <summary>
    /// The theory gets only the names, which show in its results; each test looks its action up
    /// again in WhileAway.
    /// </summary>
    public static TheoryData<string> Doings => [.. WhileAway.Keys];

    [Theory]
    [MemberData(nameof(Doings))]
    public void AReturningClientFindsAHousemateDoingWhatTheStayerSaw(string doing)
    {
        HouseServer.IsQuiet = true;
        var (stayer, leaver) = (MoveIn(Account("Ann")), MoveIn(Account("Ben")));
        leaver.disconnect();
        leaver.socket!.Close();
        var ann = stayer.housemates[stayer.client.playerId];
        Move? setOff = null;
        // Joined before the action runs, since the move is announced when the walk sets off.
        ann.onMovedTo += move => setOff = move;
        WhileAway[doing](this, stayer);
        Exchange();

        var returner = MoveIn(leaver.client);
        Exchange();
        Assert.Equal(Model(stayer), Model(returner));
        // A walk still under way is taken up from where and when it set off, as the one who stayed saw it.
        var takenUp = returner.housemates[ann.id].walkUnderWay;
        (Vector3, DateTime)? seen = setOff is { } walk ? (walk.fromPosition, walk.timeStamp) : null;
        // Both sides are null when there was no walk. Otherwise place and time must match exactly,
        // so a walk restarted from the half-way point or from the moment of return would fail.
        Assert.Equal(seen, takenUp is { startTime: { } began } ? (takenUp.fromPosition, began) : null);
    }

    [Fact]
    public void TheHouseUnderstandsEachEverydayCommand()
    {
        HouseServer.IsQuiet = true;
        var house = MoveIn(Account("Ann"));
        var (me, bot) = (house.client.playerId, Backstage.HousematesOf(house.client.playerId)[0]);
        // Overhear joins the housemates present now, so it has to come after Ann has moved in.
        var (raised, send) = (SampleHouse.Overhear(house), house.interactions!);
        (Action Command, string Raises)[] commands =
        [
            (() => send.playEmote("Taunt", null, bot), "onStartEmote"),
            (() => send.nudge(bot), "onNudge"),
            (() => send.playAnimationOnHousemate(me, "Laugh"), "onStartAnimation"),
            (send.cancelMyAnimations, "onFinishAnimation"),
            (() => send.playAnimationOnFurniture(Sofa, "Laugh"), "onStartAnimation"),
            (() => send.playAudioOnFurniture(Sofa, "Funk"), "onStartAudio"),
            (() => send.playAudioOnHousemate(bot, "Funk"), "onStartAudio"),
            (() => send.setFurnitureState(Sofa, 1), "onUpdatedFurniture"),
            (() => send.assignFurniture(Bed), "onUpdatedFurniture"),
            (() => send.swapFurniture(Bed, BedShop.Offers[1].Template), "onUpdatedFurniture"),
            (() => send.setCharacter("recipe", 1, 1), "onUpdateVisuals"),
            (() => send.tryOnClothes("recipe"), "onUpdateVisuals"),
            (() => send.setEmote("{}"), "onUpdateVisuals"),
            (() => send.setImageId("portrait", "abc"), "onUpdateVisuals"),
            (() => send.whisper("psst", bot), "onPrivateChat"),
            (() => send.ListPrivateChat(bot), "onPrivateChat"),
            (send.getVoiceMessageUploadUrl, "onSetUploadVoiceMessageFormData"),
            (() => send.canUsePowerObjectImmunity(null), "onCanUsePowerObjectImmunity"),
            (() => send.canUsePowerObjectDoOver("game", null), "onCanUsePowerObjectDoOver"),
        ];
        // The commands run in order in one house, so a later one can rest on an earlier one:
        // cancelMyAnimations needs an animation to end.
        Assert.All(
            commands,
            row =>
            {
                raised.Clear();
                row.Command();
                Exchange();
                // Exactly one callback may come. Only its ending is compared, because a
                // housemate's callback begins with an id that differs from run to run.
                Assert.EndsWith(row.Raises, Assert.Single(raised));
            }
        );
    }

    /// <summary>
    /// Describes a house as sorted text, so the order in which records arrived does not count.
    /// Evicted housemates are left out, and so are private chats, which rightly differ from client
    /// to client.
    /// </summary>
    static string[] Model(House house) =>
        [
            .. house
                .housemates.Values.Where(h => !h.evicted)
                .Select(h => $"{h.id} {h.name} {h.roomId} {h.position} {h.furnitureId} {h.isOnline} {h.inHouse}")
                .Order(),
            .. house.furnitures.Values.Select(piece => $"{piece.id} {piece.prefab} {piece.ownerId}").Order(),
            .. house.chats.Values.Select(line => $"{line.id} {line.housemateId} {line.text}").Order(),
        ];

    Client Account(string name, AccountStage stage = AccountStage.InHouse)
    {
        var account = Backstage.AddAccount(new(stage) { Name = name });
        // Standalone, so that this client stands beside the game's own hub and the other accounts.
        var hub = SceneObject.Spawn(name).Add(new Client { isStandalone = true });
        (hub.identity.authTokenId, hub.identity.authToken) = (account.Login.Id, account.Login.Token);
        hub.Auth.TokenLogin();
        Settle();
        return hub;
    }

    /// <summary>
    /// Also serves a client that comes back: the same hub then gets a new House.
    /// </summary>
    House MoveIn(Client hub)
    {
        var house = Ready(Await<House>(done => hub.connectToMyHouse(done)));
        house.enter();
        Exchange();
        return house;
    }

    House Ready(House house)
    {
        // Rooms come with the complete state, so this waits for that state; finishSetup then lets
        // ordinary events be applied.
        RunUntil(() => house.rooms.Count > 0);
        house.finishSetup();
        return house;
    }

    /// <summary>
    /// Moves the clock by single seconds and lets the traffic settle after each, so that timed
    /// steps reach the clients one after another and not in one jump.
    /// </summary>
    void Pass(int seconds)
    {
        for (var second = 0; second < seconds; second++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            Exchange();
        }
    }

    /// <summary>Lets everything that is on its way arrive and be applied.</summary>
    void Exchange()
    {
        RunUntil(() => SocketTraffic.HasSettled(HouseServer.IsInStepWith));
        // Settled traffic may still be waiting in a socket's queue; the frames let the houses
        // apply it.
        RunFrames(2);
    }
}
