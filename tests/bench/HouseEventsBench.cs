/*
 * Times two things about a house: how fast its processor takes in events given as JSON text, and
 * what a frame costs while a client is connected to a house on the backend. The first feeds a bare
 * House with no connection and fails below a floor. The second signs a client in, waits until its
 * house is ready, and only prints its figure.
 */
using System.Diagnostics;
using Halvenor.Server;

namespace Halvenor.Journeys;

static class HouseEventsBench
{
    const int LeastEventsASecond = 50_000;

    /// <summary>
    /// Taken in turn by i % 4, so each makes up 100,000 of the 400,000 events. The text is parsed
    /// anew every time, so the rate includes the parsing.
    /// </summary>
    static readonly string[] Messages =
    [
        """{"subType":"movedTo","time":1781092800000,"data":{"housemateId":"bo","roomId":"Lounge","position":[3.4,0,9.4]}}""",
        """{"subType":"said","time":1781092800000,"data":{"message":{"id":"l","housemateId":"bo","text":"Who finished the biscuits?","createdAt":1781092800000}}}""",
        """{"subType":"updatedHousemate","data":{"housemate":{"id":"bo","name":"Bo","images":{"portrait":"p"},"position":[0,0,0],"inHouse":true}}}""",
        """{"subType":"placedFurniture","data":{"furniture":{"id":"1","prefab":"royal bed","position":[1,0,2],"rotation":[0,0,0,1]}}}""",
    ];

    [Bench("house-events")]
    static void ApplyEvents()
    {
        const int count = 400_000;
        var house = new House("bench");
        // Three of the four messages name bo, so the housemate is added before the clock starts.
        house.addHousemate(new() { ["id"] = "bo" });

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
            house.processor.process(Json.Parse(Messages[i % Messages.Length]));
        var rate = count / watch.Elapsed.TotalSeconds;
        Console.WriteLine($"House events: {rate:N0} parsed and applied a second");
        Expect(rate >= LeastEventsASecond);
    }

    [Bench("house-settling")]
    static void StepBesideALiveHouse()
    {
        const int frames = 36_000;
        var account = Host.StartBackend().Backstage.AddAccount(new(AccountStage.InHouse));
        var hub = SceneObject.Spawn("Hub").Add(new Client { isStandalone = true });
        (hub.identity.authTokenId, hub.identity.authToken) = (account.Login.Id, account.Login.Token);
        hub.Auth.TokenLogin(_ => hub.connectToMyHouse(house => house.onCompleteHouseState += house.finishSetup));
        Until(() => hub.houses.Values.Any(house => house.isReady));

        // The clock starts only once the house is ready, which keeps sign-in and connecting out of
        // the figure. Single throws unless the client holds exactly one house.
        var (house, watch) = (hub.houses.Values.Single(), Stopwatch.StartNew());
        Frames(frames);
        Console.WriteLine(
            $"A frame beside a live house: {watch.Elapsed.TotalMicroseconds / frames:0} µs, with {house.chats.Count} lines said"
        );
        house.disconnect();
    }
}
