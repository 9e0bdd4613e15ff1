using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>A house whose week was cut short, here by a restart of the backend, takes its show up again.</summary>
public sealed class ReopenedSeasonTests : HouseTest
{
    [Fact]
    public async Task TheNextVetoCompetitionsWinnerIsTheOnlyHolderOfTheVeto()
    {
        await MoveIn();
        var earlier = World.Houses.MembersOf(HouseId).First(member => member.IsBot).PlayerId;
        await Backend.Houses.Visit(HouseId, house => house.ResidentNamed(earlier).PowerOfVeto = true);

        await Restart();
        Backend.Houses.IsQuiet = true;
        // Somebody watching keeps the house open.
        await Watch();
        await Backend.Houses.Start(HouseId, "vetoCompetition");
        for (var second = 0; second < 300 && Won() is null; second++)
            Pass(1);

        var winner = Won() ?? throw new Xunit.Sdk.XunitException("Nobody won the veto competition.");
        Assert.NotEqual(earlier, winner);
        var holders = await Backend.Houses.Visit(
            HouseId,
            house => house.Present.Where(resident => resident.PowerOfVeto).Select(resident => resident.Id).ToList()
        );
        Assert.Equal([winner], holders);
    }

    string? Won() => World.Chronicle.Logs.First($"HouseId = {HouseId} AND Type = 'powerOfVeto'")?.HousemateId;
}
