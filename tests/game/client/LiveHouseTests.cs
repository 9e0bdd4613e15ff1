/*
 * Plays in a house through a live socket and reads the outcome from the client's own copy of that
 * house. The constructor signs in, connects, waits for the rooms and enters, so each test starts
 * as a housemate inside. Sending is asynchronous, so a test calls the exchange helper after acting
 * and before looking at the house.
 */
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>The own house over a real socket to the local backend.</summary>
public class LiveHouseTests : BackendTest
{
    readonly House house;

    public LiveHouseTests()
    {
        HouseServer.IsQuiet = true;
        SignInAs(new(AccountStage.InHouse));
        house = Await<House>(done => Hub.connectToMyHouse(done));
        // The connection is handed over before the rooms have arrived, and the setup below is
        // finished only once they are there.
        RunUntil(() => house.rooms.Count > 0);
        house.finishSetup();
        house.enter();
        Exchange();
    }

    [Fact]
    public void ALineSentTooFastIsAnsweredInTheSendersOwnChat()
    {
        // The allowance is five lines. The sixth is refused and a system line appears in its
        // place, so the count is still six: five spoken and one from the system.
        for (var line = 0; line < 6; line++)
            house.interactions!.say($"Line {line}");
        Exchange();
        var lines = house.chats.Values.OrderBy(line => line.createdAt).ToList();
        Assert.Equal(6, lines.Count);
        Assert.Equal(
            (true, "You're sending messages too fast. Wait 3 seconds before you say more."),
            (lines[^1].bySystem, lines[^1].text)
        );
    }

    [Theory]
    [InlineData("whisper")]
    [InlineData("nudge")]
    public void AWhisperOrANudgeSentTooFastIsAnsweredInTheChatToo(string kind)
    {
        var other = house.housemates.Keys.First(id => id != Hub.playerId);
        // These five lines use up the allowance, so whatever is sent next is refused. That shows
        // whispers and nudges count against the same limit as chat.
        for (var line = 0; line < 5; line++)
            house.interactions!.say($"Line {line}");
        if (kind == "whisper")
            house.interactions!.whisper("Psst", other);
        else
            house.interactions!.nudge(other);
        Exchange();
        Assert.Equal(
            "You're sending messages too fast. Wait 3 seconds before you say more.",
            Assert.Single(house.chats.Values, line => line.bySystem).text
        );
    }

    [Fact]
    public void AnArcadeMachineGathersTheMovesOfAGameThatTheServerSendsOneByOne()
    {
        var machine = FurnitureLayout.All(PieceKinds.ArcadeMachine).First().Id.ToString();
        List<string> seen = [];
        house.onArcadeUpdate += state => seen.Add(Moves(state!));

        // Each message holds a single move, yet the state seen grows from "0:1" to "0:1 4:2 9:3".
        // A move at tick 0 starts a new game, so the last one leaves only "0:0".
        foreach (var (tick, direction) in new[] { (0, 1), (4, 2), (9, 3), (0, 0) })
        {
            house.interactions!.addGameData(machine, new() { ["tick"] = tick, ["inputIndex"] = direction });
            // Waiting after each move keeps the updates apart, giving one entry in the list for
            // each move.
            Exchange();
        }
        Assert.Equal(["0:1", "0:1 4:2", "0:1 4:2 9:3", "0:0"], seen);

        string Moves(Json state) =>
            string.Join(
                ' ',
                state["data"][Hub.playerId].Select(move => $"{move["tick"].Int}:{move["inputIndex"].Int}")
            );
    }

    void Exchange()
    {
        // Both ends must agree that nothing is still under way; the extra frames then let the
        // client act on what arrived.
        RunUntil(() => SocketTraffic.HasSettled(HouseServer.IsInStepWith));
        RunFrames(2);
    }
}
