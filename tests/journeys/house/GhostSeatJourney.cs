using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// A seat of one room that stands before another on screen fades while that room is looked into: a tap on its ghost
/// reaches past it, the player who sits on it brings it back whole with them on it, and once they get up it fades again
/// and leaves them drawn whole.
/// </summary>
static class GhostSeatJourney
{
    [Journey("ghost-seat")]
    static void APlayerSeatedOnAFadedSeatIsDrawnWholeOnIt()
    {
        GivenInHouse();
        var hider = Scenes.FindAll<ForegroundHider>().Single();
        var (seat, room) = SeatGivingWay(hider);

        Step($"tapping the {seat.Owner.Name}'s ghost before the {room.Name}");
        ExpectDrawn(seat, ForegroundHider.GhostOpacity, $"the {seat.Owner.Name} faded before the {room.Name}");
        ClickAt(GhostPixel(seat) ?? default);
        Linger(1);
        Expect(
            UIInteractionLayer.instance.OrNull()?.IsOpen() != true,
            $"a tap on the {seat.Owner.Name}'s ghost to reach past it, not open its menu"
        );
        Picture("ghost-seat-faded");

        Step($"sitting on the {seat.Owner.Name} from its own room");
        BringIntoView(seat.Owner.Position);
        Linger(0.5f);
        ExpectDrawn(seat, 1, $"the {seat.Owner.Name} whole while its own room is shown");
        ClickAt(seat.Owner.Position + Vector3.Up * 0.5f, SimsStyleCamera.instance.SeenCamera);
        Linger(1);
        Click("Sit Down");
        Until(() => Myself.sittingDownFurniture == seat && !Myself.IsVanished, what: "the player on it");

        Step($"looking into the {room.Name} while sitting on it");
        Expect(LookInto(room), $"the house camera on the {room.Name}");
        Linger(1);
        Expect(
            !hider.IsGivingWay(seat.Owner),
            $"the {seat.Owner.Name} to stand while the player sits on it, rather than leave them on air"
        );
        ExpectDrawn(seat, 1, $"the {seat.Owner.Name} whole under its sitter");
        Expect(
            seat.Owner.GetAllInChildren<Collider>().All(part => !part.LetsRaysThrough),
            $"the {seat.Owner.Name} to take taps while it stands"
        );
        ExpectPlayerWhole("sitting on it");
        Picture("ghost-seat-sat-on");

        Step("getting up");
        // Wherever in its room nobody else stands, so no housemate is in the way of the tap.
        var clear = FloorPlan
            .RoomAt(seat.Owner.Position)
            .StandingPoints.MaxBy(point =>
                Housemates.Where(mate => mate != Myself).Min(mate => Vector3.Distance(mate.Owner.Position, point))
            );
        WalkTo(clear);
        Expect(Myself.sittingDownFurniture is null, "the player up from the seat");
        Expect(LookInto(room), $"the house camera on the {room.Name} again");
        Until(() => hider.IsGivingWay(seat.Owner), seconds: 5, what: $"the {seat.Owner.Name} to give way again");
        Linger(ForegroundHider.FadeSeconds + 0.2f);
        ExpectDrawn(seat, ForegroundHider.GhostOpacity, $"the {seat.Owner.Name} faded again once it is free");
        ExpectPlayerWhole("up again");
        Picture("ghost-seat-left");
    }

    /// <summary>A seat that gives way before some room in view, and that room, which the camera is left on.</summary>
    static (FurnitureItem Seat, RoomPlan Room) SeatGivingWay(ForegroundHider hider)
    {
        var furniture = FurnitureController.instance;
        foreach (var room in FloorPlan.Rooms)
        {
            if (!LookInto(room))
                continue;
            var seat = furniture
                .GetFurniture()
                .FirstOrDefault(piece =>
                    piece.Exists()
                    && hider.IsGivingWay(piece.Owner)
                    && piece.interactionType == FurnitureItem.InteractionType.Seat
                    && piece != furniture.GetFurnitureChairDiaryRoom()
                    && !furniture.IsAnyPlayerInFurniture(piece.furnitureID)
                    && GhostPixel(piece) is not null
                );
            if (seat is not null)
            {
                Linger(ForegroundHider.FadeSeconds + 0.2f);
                return (seat, room);
            }
        }
        Fail("a seat of a neighbouring room to give way before some room in view");
        return default;
    }

    /// <summary>Drags the house camera onto a room: its middle, or nearer its back or front when that is on a wall.</summary>
    static bool LookInto(RoomPlan room)
    {
        foreach (var along in (ReadOnlySpan<float>)[0, 0.25f, -0.25f])
        {
            BringIntoView(room.Area.Center + new Vector3(0, 0, room.Area.Depth * along));
            Linger(0.5f);
            if (SimsStyleCamera.instance.GetCurrentRoom() == room.Name)
                return true;
        }
        return false;
    }

    /// <summary>A pixel clear of the interface where a tap would land on the seat if it stood in the way.</summary>
    static Vector2? GhostPixel(FurnitureItem seat)
    {
        const float Step = 8;
        var camera = SimsStyleCamera.instance.SeenCamera;
        var targets = seat.Owner.GetAllInChildren<Collider>();
        if (targets.Count == 0)
            return null;
        var bounds = targets.Skip(1).Aggregate(targets[0].Bounds, (all, part) => all.Including(part.Bounds));
        if (ForegroundHider.ScreenBox(camera, bounds, new Vector3[8]) is not { } box)
            return null;
        var (min, max) = (Vector2.Max(box.Min, new(Step)), Vector2.Min(box.Max, Screen.Size - new Vector2(Step)));
        for (var y = min.Y; y < max.Y; y += Step)
        for (var x = min.X; x < max.X; x += Step)
        {
            var ray = camera.ScreenPointToRay(new(x, y));
            if (!MovementControllerDemoLocal.IsPanelAt(new(x, y)) && targets.Exists(part => part.Raycast(ray, out _)))
                return new(x, y);
        }
        return null;
    }

    /// <summary>Every part of the seat switched on is drawn at this opacity, and some of it is drawn.</summary>
    static void ExpectDrawn(FurnitureItem seat, float opacity, string what)
    {
        var drawn = seat
            .Owner.GetAllInChildren<Renderer>()
            .Where(part => part.Enabled && part.Owner.GetInParents<PlayerController>() is null)
            .ToList();
        Expect(drawn.Count > 0, $"{what}: nothing of it drawn");
        var off = drawn.FirstOrDefault(part => MathF.Abs(part.Opacity - opacity) > 0.01f);
        Expect(off is null, $"{what}, not {off?.Owner.Name} at {off?.Opacity:0.00}");
    }

    /// <summary>The player is drawn in full: not dissolving, and no part of them faded with the seat.</summary>
    static void ExpectPlayerWhole(string when)
    {
        var body = Myself.Owner.GetAllInChildren<Renderer>().Where(part => part.Enabled).ToList();
        Expect(!Myself.IsVanished && body.Count > 0, $"the player drawn {when}");
        var faded = body.FirstOrDefault(part => part.Opacity < 1);
        Expect(faded is null, $"the player drawn whole {when}, not their {faded?.Owner.Name} at {faded?.Opacity:0.00}");
    }
}
