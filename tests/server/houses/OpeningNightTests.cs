using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>Who the house's record marks as still to come in with its first housemates.</summary>
public sealed class OpeningNightTests : BackendTest
{
    [Fact]
    public async Task OnlyThoseWhoMovedInAsTheHouseOpenedAreMarkedUntilTheyComeIn()
    {
        Backend.Houses.IsQuiet = true;
        var robin = await SignIn(new(AccountStage.InHouse));
        var house = robin.Account.HouseId!;
        Clock.Advance(TimeSpan.FromMinutes(5));
        var sam = await SignIn(new(AccountStage.InHouse) { Name = "Sam" });
        var kit = await SignIn(
            new(AccountStage.InHouse)
            {
                Name = "Kit",
                Tier = 2,
                StartsInside = true,
            }
        );
        Assert.Equal(house, sam.Account.HouseId);

        async Task<string[]> Marked(string id) =>
            [
                .. (await robin.Get($"realestate/houses/{id}"))
                    .List("house.housemates")
                    .Where(mate => mate.Text("openingNight") == "true")
                    .Select(mate => mate.Text("name")!),
            ];

        // Sam took a bot's place in a running house, and Kit's account starts inside its house.
        Assert.Equal(["Robin"], await Marked(house));
        Assert.Empty(await Marked(kit.Account.HouseId!));

        var socket = await HouseSocket.Open(Backend, robin);
        await socket.Send("house/enter");
        Assert.Empty(await Marked(house));
    }
}
