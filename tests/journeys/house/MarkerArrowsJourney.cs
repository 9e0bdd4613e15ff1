using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class MarkerArrowsJourney
{
    static FurnitureController Furniture => FurnitureController.instance;

    /// <summary>
    /// The arrows at the screen's edge follow the camera that shows the house: under the gym's own camera a marker in
    /// the gym's view has none, and the arrow of one out of it lies on the side where that marker is.
    /// </summary>
    [Journey("marker-arrows")]
    static void ArrowsPointFromTheCameraThatShowsTheHouse()
    {
        GivenInHouse();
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
    }

    static IEnumerable<HotSpotItem> Markers =>
        Furniture.hotSpotDictionary.Values.Where(marker => marker.Exists() && marker.Owner.IsActive);

    static void ExpectArrowsFollow(Camera camera, string seen)
    {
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
        }
    }

    static bool InView(HotSpotItem marker, Camera camera) =>
        camera.WorldToViewportPoint(marker.Owner.Position)
            is { X: > 0 and < 1, Y: > 0 and < HotSpotItem.VisibleHeight, Z: > 0 };
}
