using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class RadioTapJourney
{
    /// <summary>The wireless set on the dresser has a collider of its own, and hands its taps to the radio under it.</summary>
    [Journey("radio-tap")]
    static void ATapOnTheWirelessReachesTheRadio()
    {
        GivenInHouse();
        var radio = FurnitureController.instance.GetFurnitureItem(
            $"{FurnitureLayout.All(PieceKinds.Radio).First().Id}"
        )!;
        var wireless = radio.Owner.Find("Wireless")!;
        // Nobody stands between the camera and the set.
        var garden = FloorPlan.Room(RoomNames.Garden).Area.Center;
        foreach (var (who, i) in Housemates.Append(Myself).Select((who, i) => (who, i)))
            who.WarpTo(garden + new Vector3(i % 4, 0, i / 4), Quaternion.Identity, 0, null);
        Linger(0.5f);
        BringIntoView(wireless.Position);
        var camera = SimsStyleCamera.instance.GetActiveCamera();
        // Wherever on the set the marker over the dresser leaves it uncovered.
        var spots =
            from height in new[] { 0.3f, 0.15f, 0.45f }
            from side in new[] { 0f, -0.3f, 0.3f }
            select wireless.Position + Vector3.Up * height + wireless.Right * side;
        var top = spots.FirstOrDefault(
            spot =>
                Physics.Raycast(camera.ScreenPointToRay(camera.WorldToScreenPoint(spot).XY), out var hit)
                && hit.Object == wireless,
            Vector3.NaN
        );
        Expect(!float.IsNaN(top.X), "a tap on the wireless to land on its own collider somewhere");
        ClickAt(top, camera);
        // The radio answers with its commercial's card while one is on offer in its room, or else with its music.
        Until(
            () => Screen.Has("Free ZO Veza") || Screen.Has(UIInteractionLayer.MusicMenu),
            seconds: 3,
            what: "the radio to answer the tap on its set"
        );
        Picture("radio-tap");
    }
}
