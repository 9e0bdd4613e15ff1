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
            ClickAt(marker.Owner.Position, SimsStyleCamera.instance.SeenCamera);
        else
            Click(Arrow()!.Owner);
    }
}
