/*
 * Sends three housemates to fixed spots on the lawn through the backend, then puts the garden's
 * camera on the picture and measures how tall they stand in it. The orders are given one after
 * another, but the walks are waited for together. As the camera glides, sizes are taken over eight
 * looks a second apart, and the smallest of those 24 must still be readable.
 */
namespace Halvenor.Journeys;

/// <summary>The watched house's garden camera, as it glides, on a few housemates out on the lawn.</summary>
static class WatchedGarden
{
    /// <summary>Each housemate on the lawn stands at least this share of the picture's height.</summary>
    const float ReadableShare = 0.15f;

    /// <summary>
    /// Paired with the walkers by position, one spot each. Their height is 0 because arrival is
    /// judged by a housemate's flattened position.
    /// </summary>
    static readonly Vector3[] OnTheLawn = [new(-4, 0, 19.5f), new(-2.5f, 0, 18.5f), new(-1, 0, 20)];

    [Journey("watched-garden")]
    static void AFewHousematesOnTheLawnAreSeenAtAReadableSize()
    {
        Given(Account.Named);
        var houseId = WatchALiveHouse().HouseData!.id;
        var (chooser, brain) = (ClipFullSizeScreen.instance, SimsStyleCamera.instance.cameraBrain);
        Until(() => Housemates.Count(housemate => housemate.IsOnStage) >= 3, what: "three housemates in the house");
        var walkers = Housemates.Where(housemate => housemate.IsOnStage).Take(3).ToList();
        foreach (var (walker, spot) in walkers.Zip(OnTheLawn))
        {
            var order = Backend.Houses.Perform(
                houseId,
                walker.playerID,
                "house/moveTo",
                new { to = new[] { spot.X, spot.Y, spot.Z } }
            );
            // Once the order has completed, Result below returns without blocking.
            Until(() => order.IsCompleted);
            Expect(order.Result, $"the house to send {walker.playerName} to the lawn");
        }
        Until(
            () => walkers.Zip(OnTheLawn).All(pair => Vector3.Distance(pair.First.Owner.Position.Flat, pair.Second) < 1),
            seconds: 60,
            what: "the three out on the lawn"
        );

        Step("the garden's camera on the three, as it glides along the fence");
        var garden = SimsStyleCamera
            .instance.RoomCameraSystem.Find(Halvenor.Catalogue.RoomNames.Garden)!
            .GetInChildren<VirtualCamera>()!;
        // Paused before the garden is shown, or an automatic cut could take the picture away
        // during the looks.
        chooser.PauseAutoCamera();
        chooser.ShowCamera(garden);
        Until(() => brain.Live == garden, seconds: 2, what: "the garden's camera on the picture");
        var lens = SimsStyleCamera.instance.GetActiveCamera();
        // Starts at the whole picture's height, so that a measurement can only lower it. A box 90
        // pixels high in a picture of 720 gives 0.125, which is under the limit.
        var smallest = 1f;
        for (var look = 0; look < 8; look++)
        {
            Linger(1);
            foreach (var walker in walkers)
            {
                // The body's height follows the housemate's scale: 1.85 at a scale of 1.1, about
                // 1.68 at a scale of 1.
                var box = TallHouseJourneys.BoxOf(lens, walker, 1.85f * walker.Owner.LocalScale.Y / 1.1f);
                smallest = MathF.Min(smallest, box.Height / lens.LensPixelRect.Height);
            }
            if (look == 4)
                Picture("watched-garden");
        }
        Expect(
            smallest >= ReadableShare,
            $"each housemate on the lawn at least {ReadableShare:P0} of the picture's height, not {smallest:P1}"
        );
    }
}
