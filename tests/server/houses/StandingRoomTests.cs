/*
 * Orders all the present housemates to one destination within a single visit to the house, then
 * checks the spots they end up with: inside the intended room, and no two closer than
 * Movement.ElbowRoom. The row decides which movement call gives the order. Afterwards the player
 * asks over the socket to walk onto another housemate's spot, and the position the server answers
 * with is measured the same way.
 */
using System.Numerics;
using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>However many are sent to one place, each ends the walk with room of their own.</summary>
public sealed class StandingRoomTests : HouseTest
{
    // The bathroom has fewer standing places than the house has housemates.
    public static TheoryData<string, string> Gatherings =>
        new()
        {
            { "one spot", RoomNames.Lounge },
            { "one piece", RoomNames.Lounge },
            { "a room's places", RoomNames.Bathroom },
        };

    [Theory]
    [MemberData(nameof(Gatherings))]
    public async Task EveryoneSentToOnePlaceEndsTheirWalkBesideTheOthers(string gathering, string roomName)
    {
        var (robin, socket) = await MoveIn();
        var room = FloorPlan.Room(roomName);
        var standing = await Backend.Houses.Visit(
            HouseId,
            house =>
            {
                var movement = house.Feature<Movement>();
                var piece = house.Feature<Furnishings>().Pieces.First(piece => piece.Place.Room == room.Name);
                var everyone = house.Present.ToList();
                // Only the crowded row needs this guard: if the room had a standing point for
                // everyone, each would get their own and the row would prove nothing about
                // sharing.
                Assert.True(
                    gathering != "a room's places" || everyone.Count > room.StandingPoints.Count,
                    "too few housemates to crowd the room"
                );
                // The walks are ordered one after another, so each call to FreePointAmong already
                // sees where the earlier housemates were sent.
                foreach (var resident in everyone)
                    if (gathering == "one spot")
                        movement.Walk(resident, FloorPlan.Spawn);
                    else if (gathering == "one piece")
                        movement.WalkUpTo(resident, piece);
                    else
                        movement.Walk(resident, house.FreePointAmong(room.StandingPoints));
                // Positions are read without any time passed, so the checks below take Position to
                // be where the ordered walk ends.
                return everyone.Select(resident => (resident.Name, resident.Position)).ToList();
            }
        );
        foreach (var (name, spot) in standing)
        {
            Assert.True(room.Area.Contains(spot), $"{name} was sent out of the {room.Name}, to {spot}");
            foreach (var (other, beside) in standing.Where(other => other.Name != name))
                Assert.True(
                    Vector3.Distance(spot, beside) >= Movement.ElbowRoom,
                    $"{name} at {spot} stands inside {other} at {beside}"
                );
        }

        // The player's own walk onto somebody ends beside them too, where the house tells the client to go.
        var (bot, botSpot) = standing.First(resident => resident.Name != robin.Account.Name);
        // Empties the queue of the walks ordered above, since Single would fail on a second
        // movedTo for the player.
        socket.Take();
        var walk = (await socket.Send("house/moveTo", new { to = new[] { botSpot.X, botSpot.Y, botSpot.Z } }))
            .DataOf("movedTo")
            .Single(move => move.Text("housemateId") == robin.Id);
        var told = walk["position"]!.AsArray().Select(axis => (float)axis!).ToArray();
        Assert.True(
            Vector3.Distance(new(told[0], told[1], told[2]), botSpot) >= Movement.ElbowRoom,
            $"told to walk to {string.Join(", ", told)}, inside {bot}"
        );
    }
}
