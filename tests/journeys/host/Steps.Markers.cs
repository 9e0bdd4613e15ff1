namespace Halvenor.Journeys;

static partial class Steps
{
    /// <summary>
    /// Taps a marker as a player would: its sign where the picture draws it, or else the arrow at the picture's edge that
    /// stands for it, as for a sign high above the top or one behind the walls of the room on show.
    /// </summary>
    public static void TapMarker(HotSpotItem marker)
    {
        BringIntoView(marker.Owner.Position);
        bool IsSignSeen() => marker.Exists() && marker.IsShown && marker.IsOnScreen;
        HotspotRadarItem? Arrow() =>
            FurnitureController.instance.radarItems.TryGetValue(marker.hotSpotId, out var arrow)
            && arrow.Exists()
            && arrow.Enabled
            && arrow.image.Enabled
                ? arrow
                : null;
        Until(() => IsSignSeen() || Arrow() is not null, seconds: 10, what: $"the sign of {marker.title} or its arrow");
        if (IsSignSeen())
            ClickAt(ClearOfOtherSigns(marker), SimsStyleCamera.instance.SeenCamera);
        else
            Click(Arrow()!.Owner);
    }

    /// <summary>
    /// A point of the marker's sign that no other sign is drawn over: where two signs overlap, the nearer takes a tap
    /// through both, so a player taps the part of the one they want that shows.
    /// </summary>
    static Vector3 ClearOfOtherSigns(HotSpotItem marker)
    {
        var camera = SimsStyleCamera.instance.SeenCamera;
        var (right, up) = (camera.Owner.Right, camera.Owner.Up);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0, 0), (0.2f, 0), (-0.2f, 0), (0, 0.2f), (0, -0.2f)])
        {
            var point = marker.Owner.Position + right * x + up * y;
            var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(point).XY);
            var first = Physics
                .RaycastAll(ray, float.PositiveInfinity, Myself.movementController!.DetectionMask)
                .Select(hit => hit.Object.Get<HotSpotItem>())
                .FirstOrDefault(sign => sign.Exists() && sign.IsShown);
            if (first == marker)
                return point;
        }
        return marker.Owner.Position;
    }
}
