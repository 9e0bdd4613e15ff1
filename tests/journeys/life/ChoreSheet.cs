/*
 * Builds one contact sheet by offering each kind of chore in turn, sending a housemate to it and
 * photographing the two together.
 */
using Halvenor.Catalogue;
using Halvenor.Content;

namespace Halvenor.Journeys;

/// <summary>A housemate at every chore, close up, to see that hands and props meet.</summary>
static class ChoreSheet
{
    [Journey("chores-props")]
    static void Play()
    {
        GivenInHouse();
        var house = HouseManager.instance.CurrentHouse!;
        // Pieces that share a kind yield a single photograph.
        var kinds = FurnitureLayout.Pieces.Select(piece => piece.Kind).Where(kind => kind.Chore is not null).Distinct();
        Sheet(
            "chores-props",
            kinds.Select((kind, i) => (kind.Name, Photograph(kind, Housemates[i % Housemates.Count]))).ToList(),
            columns: 5
        );

        Bitmap Photograph(PieceKind kind, PlayerController bot)
        {
            var known = house.chores.Keys.ToList();
            _ = Backend.Houses.Start(Me.HouseId!, "chore", new { piece = kind.Name });
            Until(() => house.chores.Count > known.Count);
            // Housemates take turns by index: with four of them, the fifth kind goes to the first
            // again. The cancellation below frees each one for that next turn.
            Prompt(bot, "house/startChore", new { choreId = house.chores.Keys.Except(known).Single() });
            Linger(2.8f);
            // The view turns with the seat, so each chore is seen from the same side: a seat
            // facing 90 degrees is photographed at 155.
            var seat = bot.sittingDownFurniture!.Seats[0].transform;
            var picture = new Snapshot(380, 380)
            {
                Yaw = seat.EulerAngles.Y + 65,
                Subject = new((seat.Position + seat.Forward * 0.3f) with { Y = 0.9f }, new(1.3f, 1.8f, 1.3f)),
            }.Of(bot.sittingDownFurniture.Owner);
            Prompt(bot, "house/cancelChore");
            return picture;
        }
    }
}
