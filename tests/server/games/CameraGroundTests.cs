using System.Numerics;
using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>An onlooker standing before a set's lenses is walked out of its shots and kept out while the set stands.</summary>
public sealed class CameraGroundTests : HouseTest
{
    // Each point lies a couple of metres before the set's nearest camera, where an onlooker filled a corner of the shot.
    [Theory]
    [InlineData("boomGoesTheBomb", 4.5f, 24.2f)]
    [InlineData("boomGoesTheBombMix", 4.9f, 24.6f)]
    [InlineData("boomGoesTheBombRaiseTheVeto", 4.1f, 24.2f)]
    [InlineData("boomGoesTheBombShark", 3.9f, 24.2f)]
    [InlineData("holdFast", 5, 23.6f)]
    [InlineData("holdFastSingularity", 4.5f, 26)]
    [InlineData("personalQuiz", 3.8f, 6.6f)]
    [InlineData("eliminationQuiz", 5.9f, 9)]
    public async Task An_onlooker_before_the_lenses_steps_out_of_the_shots(string kind, float x, float z)
    {
        var (robin, socket) = await MoveIn();
        var bots = Backstage.HousematesOf(robin.Id);
        var onlooker = bots[2];
        var inView = new Vector3(x, 0, z);
        await Backend.Houses.Visit(
            HouseId,
            house => house.Feature<Movement>().Walk(house.ResidentNamed(onlooker), inView)
        );
        Pass(10);
        socket.Take();

        await Backend.Houses.Start(
            HouseId,
            "competition",
            new
            {
                kind,
                players = new[] { robin.Id, bots[0] },
                botSkill = 0,
            }
        );
        Pass(12);

        var (aside, isKeptClear) = await Backend.Houses.Visit(
            HouseId,
            house => (house.ResidentNamed(onlooker).Position, house.Feature<Competitions>().IsOnTheSet(inView))
        );
        Assert.True(isKeptClear, $"the ground at {inView} left open to onlookers");
        Assert.True(Vector3.Distance(aside, inView) > 1, $"the onlooker stayed at {aside}");
    }
}
