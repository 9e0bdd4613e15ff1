/*
 * Plays power objects through a player's socket and checks the replies against the stock in the
 * inventory and the state of the open house. Each test moves a player in, asks whether an object
 * may be used, uses it, then reads or changes the house directly. The steps build on each other,
 * since a use alters both the stock and what the house allows next.
 */
using Halvenor.Server;

namespace Halvenor.Tests;

public sealed class PowerObjectTests : HouseTest
{
    static readonly object Immunity = new
    {
        powerObjectKey = "immunity",
        targetType = "",
        targetId = "",
    };
    /// <summary>
    /// The target has to be the same "quiz-1" that the test opens, consumes and closes.
    /// </summary>
    static readonly object DoOver = new
    {
        powerObjectKey = "doOver",
        targetType = "game",
        targetId = "quiz-1",
    };

    [Fact]
    public async Task ImmunityIsSpentOnceAndProtectsUntilTheRoundEnds()
    {
        var (robin, socket) = await MoveIn();
        // The check says yes though the player holds none yet; only the use itself is refused for
        // that.
        Assert.True(await Allowed(socket, Immunity));
        Assert.Equal("error", (await socket.Send("house/usePowerObject", Immunity)).Kinds());

        World.Inventory.Add(robin.Id, Goods.PowerObject, "immunity", 2);
        Assert.Equal("usedPowerObject", (await socket.Send("house/usePowerObject", Immunity)).Kinds());
        Assert.Equal(1, World.Inventory.CountOf(robin.Id, Goods.PowerObject, "immunity"));
        Assert.True(await InHouse(house => house.Feature<PowerObjects>().IsImmune(robin.Id)));
        Assert.False(await Allowed(socket, Immunity));
        // One of the two is still in stock, so it is the immunity already running that refuses
        // this use, and the refusal costs nothing.
        Assert.Equal("error", (await socket.Send("house/usePowerObject", Immunity)).Kinds());
        Assert.Equal(1, World.Inventory.CountOf(robin.Id, Goods.PowerObject, "immunity"));

        await InHouse(house => house.Feature<PowerObjects>().EndRound());
        Assert.False(await InHouse(house => house.Feature<PowerObjects>().IsImmune(robin.Id)));
        Assert.True(await Allowed(socket, Immunity));
    }

    [Fact]
    public async Task ADoOverReopensAnOpenGameOnceForItsPlayer()
    {
        var (robin, socket) = await MoveIn();
        World.Inventory.Add(robin.Id, Goods.PowerObject, "doOver", 2);
        // Holding two is not enough while no game is open to a do-over.
        Assert.False(await Allowed(socket, DoOver));

        var reopenedFor = new List<string>();
        await InHouse(house => house.Feature<PowerObjects>().OpenToDoOver("quiz-1", who => reopenedFor.Add(who.Id)));
        Assert.True(await Allowed(socket, DoOver));
        Assert.Equal("usedPowerObject", (await socket.Send("house/usePowerObject", DoOver)).Kinds());
        Assert.Equal([robin.Id], reopenedFor);
        Assert.False(await Allowed(socket, DoOver));
        Assert.Equal("error", (await socket.Send("house/usePowerObject", DoOver)).Kinds());
        Assert.Equal(1, World.Inventory.CountOf(robin.Id, Goods.PowerObject, "doOver"));

        // The use left one do-over waiting for this player and game; the first call takes it, so
        // the second finds none.
        Assert.True(await InHouse(house => house.Feature<PowerObjects>().ConsumeDoOver(robin.Id, "quiz-1")));
        Assert.False(await InHouse(house => house.Feature<PowerObjects>().ConsumeDoOver(robin.Id, "quiz-1")));

        await InHouse(house => house.Feature<PowerObjects>().CloseToDoOver("quiz-1"));
        Assert.False(await Allowed(socket, DoOver));
    }

    /// <summary>
    /// Single makes the test fail unless exactly one answer to the check comes back.
    /// </summary>
    static async Task<bool> Allowed(HouseSocket socket, object check) =>
        (await socket.Send(PowerObjects.Check, check)).DataOf("canUsePowerObject").Single()[
            "allowed"
        ]!.GetValue<bool>();

    Task<T> InHouse<T>(Func<OpenHouse, T> work) => Backend.Houses.Visit(HouseId, work);

    Task InHouse(Action<OpenHouse> work) => Backend.Houses.Visit(HouseId, work);
}
