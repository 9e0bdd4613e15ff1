using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>Several real clients in one house of the real backend.</summary>
public sealed class SharedHouseTests : BackendTest
{
    static readonly string Sofa = FurnitureLayout.All(PieceKinds.Couch).First().Id.ToString();
    static readonly string Bed = FurnitureLayout.All(PieceKinds.Bed).First().Id.ToString();

    [Fact]
    public void EverybodySeesTheSameHouseButOnlyTheTwoPartiesAWhisper()
    {
        HouseServer.IsQuiet = true;
        var (ann, ben, cat) = (MoveIn(Account("Ann")), MoveIn(Account("Ben")), MoveIn(Account("Cat")));
        var (annId, benId) = (ann.client.playerId, ben.client.playerId);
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
        Assert.All([ann, ben, cat], house => Assert.Equal(Model(watched), Model(house)));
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
        for (var second = 0; second < 90; second++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            Exchange();
        }

        var returner = MoveIn(leaver.client);
        returner.interactions!.ListChat();
        Exchange();
        Assert.NotEmpty(stayer.chats);
        Assert.Equal(Model(stayer), Model(returner));
    }

    [Fact]
    public void TheHouseUnderstandsEachEverydayCommand()
    {
        HouseServer.IsQuiet = true;
        var house = MoveIn(Account("Ann"));
        var (me, bot) = (house.client.playerId, Backstage.HousematesOf(house.client.playerId)[0]);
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
        Assert.All(
            commands,
            row =>
            {
                raised.Clear();
                row.Command();
                Exchange();
                Assert.EndsWith(row.Raises, Assert.Single(raised));
            }
        );
    }

    static string[] Model(House house) =>
        [
            .. house
                .housemates.Values.Where(h => !h.evicted)
                .Select(h => $"{h.id} {h.name} {h.roomId} {h.position} {h.furnitureId} {h.isOnline} {h.inHouse}")
                .Order(),
            .. house.furnitures.Values.Select(piece => $"{piece.id} {piece.prefab} {piece.ownerId}"),
            .. house.chats.Values.Select(line => $"{line.id} {line.housemateId} {line.text}").Order(),
        ];

    Client Account(string name, AccountStage stage = AccountStage.InHouse)
    {
        var account = Backstage.AddAccount(new(stage) { Name = name });
        var hub = SceneObject.Spawn(name).Add(new Client { isStandalone = true });
        (hub.identity.authTokenId, hub.identity.authToken) = (account.Login.Id, account.Login.Token);
        hub.Auth.TokenLogin();
        Settle();
        return hub;
    }

    House MoveIn(Client hub)
    {
        var house = Ready(Await<House>(done => hub.connectToMyHouse(done)));
        house.enter();
        Exchange();
        return house;
    }

    House Ready(House house)
    {
        RunUntil(() => house.rooms.Count > 0);
        house.finishSetup();
        return house;
    }

    /// <summary>Lets everything that is on its way arrive and be applied.</summary>
    void Exchange()
    {
        RunUntil(() => SocketTraffic.HasSettled(HouseServer.IsInStepWith));
        RunFrames(2);
    }
}
