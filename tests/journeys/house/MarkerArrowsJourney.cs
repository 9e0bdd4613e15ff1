using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class MarkerArrowsJourney
{
    static FurnitureController Furniture => FurnitureController.instance;

    /// <summary>
    /// The arrows at the screen's edge follow the camera that shows the house: under the gym's own camera a marker in
    /// the gym's view has none, and the arrow of one out of it lies on the side where that marker is. A marker beyond
    /// the gym's walls is hidden even where it lies inside the picture, so it gets an arrow, out at the edge on its
    /// way, and a tap on that arrow opens its panel.
    /// </summary>
    [Journey("marker-arrows")]
    static void ArrowsPointFromTheCameraThatShowsTheHouse()
    {
        GivenInHouse();
        // The diary room's chair, beyond the gym's wall and inside the gym camera's picture, gets a sign of its own.
        _ = Backend.Houses.Start(Me.HouseId!, "secretMission", new { @for = Me.PlayerId });
        HotSpotItem? Mission() =>
            Markers.FirstOrDefault(marker => marker.hotSpotType == HotSpotItem.HotSpotType.secretMission);
        Until(() => Mission() is not null, what: "the secret mission's sign");
        ExpectArrowsFollow(SimsStyleCamera.instance.SeenCamera, "the house camera");

        Step("under the gym's camera");
        var gym = Scenes.Find<RoomCamera>()!;
        WalkTo(FloorPlan.Room(RoomNames.Gym).StandingPoints[1]);
        Until(() => gym.IsShowing, what: "the gym's camera to take over");
        Expect(SimsStyleCamera.instance.SeenCamera == gym.camera, "the gym's camera to be the one seen");
        Until(() => Markers.Any(marker => InView(marker, gym.camera)), what: "a marker in the gym's view");
        Linger(0.5f);
        Picture("marker-arrows-gym");
        ExpectArrowsFollow(gym.camera, "the gym's camera");

        Step("the arrow of a marker behind the gym's walls");
        var mission = Mission()!;
        // From by the diary room's wall the gym's camera looks toward the diary room, which lies mid-picture.
        WalkTo(new(-8.2f, 0, 8.6f));
        Expect(gym.IsShowing, "the gym's camera still showing");
        var arrow = Furniture.radarItems[mission.hotSpotId];
        Expect(
            HotSpotItem.IsInView(gym.camera, mission.Owner.Position)
                && !RoomCamera.IsInShownRoom(mission.Owner.Position),
            "the diary room's sign inside the gym camera's picture, beyond its walls"
        );
        Until(
            () => arrow.Enabled && Sight.IsInView(arrow.image.Owner),
            what: "an arrow for the diary room's sign, hidden by the gym's walls"
        );
        ExpectArrowsFollow(gym.camera, "the gym's camera");
        var panel = MyHouseGameFullScreen.instance;
        Click(arrow.image.Owner);
        Until(
            () =>
                panel.HotSpotText.Text == HotspotWording.Title(mission.title)
                && Sight.IsInView(panel.HotSpotText.Owner),
            what: "the mission's own panel, opened by its arrow"
        );
        Picture("marker-arrows-behind-walls");

        Step("the mission's panel cancelled, and back across the gym");
        Click("Cancel");
        Linger(1);
        WalkTo(FloorPlan.Room(RoomNames.Gym).StandingPoints[1]);
        Linger(1.5f);
        Picture("marker-arrows-back");
        Expect(SimsStyleCamera.instance.SeenCamera == gym.camera, "the gym's camera showing the player again");
        Expect(
            arrow.Enabled && Sight.IsInView(arrow.image.Owner),
            "the mission's arrow still shown, its sign still hidden"
        );
        ExpectArrowsFollow(gym.camera, "the gym's camera, after the panel");
        WalkTo(FloorPlan.Room(RoomNames.Lounge).StandingPoints[0]);
        Linger(1.5f);
        Picture("marker-arrows-out");
        Expect(
            SimsStyleCamera.instance.GetViewMode() == SimsStyleCamera.ViewMode.HouseMode,
            "the house camera following the player again"
        );
        ExpectArrowsFollow(SimsStyleCamera.instance.SeenCamera, "the house camera, out of the gym");
    }

    static IEnumerable<HotSpotItem> Markers =>
        Furniture.hotSpotDictionary.Values.Where(marker => marker.Exists() && marker.Owner.IsActive);

    static void ExpectArrowsFollow(Camera camera, string seen)
    {
        var shown = Furniture
            .radarItems.Values.Where(arrow => arrow.Exists() && arrow.Enabled && Sight.IsInView(arrow.image.Owner))
            .Select(arrow => (arrow, Sight.OnScreen(arrow.image.Owner)))
            .ToList();
        foreach (var (arrow, at) in shown)
            Expect(
                Pointer.TopAt(at.Center)?.Owner.IsUnder(arrow.Owner) == true,
                $"the arrow {arrow.image.Sprite?.Name} at {at.Center:0} in reach of a tap, not under {Pointer.TopAt(at.Center)?.Owner.Path}"
            );
        foreach (var (i, (arrow, at)) in shown.Index())
        foreach (var (other, there) in shown.Skip(i + 1))
            Expect(
                !at.Overlaps(there),
                $"arrows that lie apart under {seen}, not {arrow.image.Sprite?.Name} at {at.Center:0} on {other.image.Sprite?.Name} at {there.Center:0}"
            );
        foreach (var (id, marker) in Furniture.hotSpotDictionary)
        {
            if (!marker.Exists() || !marker.Owner.IsActive)
                continue;
            Expect(
                marker.IsOnScreen == InView(marker, camera),
                $"\"{marker.title}\" to count as seen as {seen} sees it"
            );
            if (!Furniture.radarItems.TryGetValue(id, out var arrow) || !arrow.Exists() || !arrow.Enabled)
                continue;
            Expect(!InView(marker, camera), $"no arrow for \"{marker.title}\", which {seen} shows");
            var aim = camera.WorldToScreenPoint(marker.Owner.Position);
            var middle = Screen.Size / 2;
            var at = Sight.OnScreen(arrow.image.Owner).Center - middle;
            // Off to a side, the arrow is on that side.
            var toward = new Vector2(aim.X, aim.Y) - middle;
            if (aim.Z > 0 && MathF.Abs(toward.X) > middle.X)
                Expect(MathF.Sign(at.X) == MathF.Sign(toward.X), $"the arrow of \"{marker.title}\" on its side");
            // One in the top quarter is in the picture, and stays where it is; one behind walls is not.
            if (
                aim.Z > 0
                && new Rect(Vector2.Zero, Screen.Size).Contains(aim.XY)
                && HotSpotItem.IsBeyondShownRoom(marker.Owner.Position)
            )
                ExpectOutAtTheEdge(arrow, at, toward, marker.title);
        }
    }

    /// <summary>
    /// A marker that lies inside the picture, but hidden, has its arrow on the rectangle that the arrows' margins leave
    /// clear of the bars, on the line from the middle of the screen through the marker.
    /// </summary>
    static void ExpectOutAtTheEdge(HotspotRadarItem arrow, Vector2 at, Vector2 toward, string title)
    {
        var (place, room) = (arrow.Owner.Rect.AnchoredPosition, arrow.Owner.GetInParents<Canvas>()!.Owner.Rect.Size);
        var gap = Math.Min(
            Math.Min(place.X - arrow.distLeft, room.X - arrow.distRight - place.X),
            Math.Min(place.Y - arrow.distTop, room.Y - arrow.distBottom - place.Y)
        );
        Expect(gap < 1, $"the arrow of \"{title}\" out at the edge, not {gap:0} units in from its margins");
        Expect(
            Vector2.Dot(Vector2.Normalize(at), Vector2.Normalize(toward)) > 0.9f,
            $"the arrow of \"{title}\" at {at:0} from the middle, on the way to the marker at {toward:0}"
        );
    }

    /// <summary>Within the picture, and not behind the walls of a room whose own camera films it alone.</summary>
    static bool InView(HotSpotItem marker, Camera camera) =>
        camera.WorldToViewportPoint(marker.Owner.Position)
            is { X: > 0 and < 1, Y: > 0 and < HotSpotItem.VisibleHeight, Z: > 0 }
        && (!RoomCamera.IsAnyShowing || RoomCamera.IsInShownRoom(marker.Owner.Position));
}
