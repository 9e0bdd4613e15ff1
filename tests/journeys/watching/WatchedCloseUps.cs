namespace Halvenor.Journeys;

/// <summary>The watched house's close-ups of a housemate, whichever joint and side they are aimed at.</summary>
static class WatchedCloseUps
{
    // From the head's joint, in metres of a housemate of normal size: its top with the hair, and the chin.
    const float HeadTop = 0.3f;
    const float Chin = 0.1f;

    /// <summary>At least this share of the picture's height over the head.</summary>
    const float RoomAbove = 0.04f;

    /// <summary>The head's top stands in the picture's upper part, not at its middle.</summary>
    const float HighestMiddle = 0.3f;

    static readonly string[] Aims = ["Hips", "Head", "Spine1", "NoseBase"];

    [Journey("watched-close-ups")]
    static void EachCloseUpShowsTheHeadWholeWithRoomAboveIt()
    {
        Given(Account.Named);
        WatchALiveHouse();
        var (chooser, brain) = (ClipFullSizeScreen.instance, SimsStyleCamera.instance.cameraBrain);
        Until(() => Housemates.Any(housemate => housemate.IsOnStage), what: "a housemate in the watched house");
        var housemate = Housemates.First(housemate => housemate.IsOnStage);
        var head = housemate.Owner.DepthFirst("Head")!;
        var shots = new (string Name, VirtualCamera Camera)[]
        {
            ("straight on", housemate.playerCameraStraightOn!),
            ("from the left", housemate.playerCameraSideOnLeft!),
            ("from the right", housemate.playerCameraSideOnRight!),
        };
        foreach (var aim in Aims)
        foreach (var (name, shot) in shots)
        {
            Step($"{housemate.playerName}'s close-up {name}, aimed at the {aim}");
            foreach (var (_, camera) in shots)
                camera.LookAt = housemate.Owner.DepthFirst(aim);
            shot.Owner.SetActive(true);
            chooser.ShowCamera(shot);
            Until(() => brain.Live == shot, seconds: 2, what: "the close-up on the picture");
            // The shot settles on its aim.
            Linger(0.6f);
            // Shares of the picture the lens draws, measured down from its top and in from its left.
            var lens = SimsStyleCamera.instance.GetActiveCamera();
            Vector2 Seen(Vector3 point)
            {
                var at = (lens.WorldToViewportPoint(point).XY - lens.Lens.Min) / lens.Lens.Size;
                return new(at.X, 1 - at.Y);
            }
            var scale = housemate.Owner.LocalScale.Y;
            var top = Seen(head.Position + Vector3.Up * HeadTop * scale);
            var chin = Seen(head.Position - Vector3.Up * Chin * scale);
            Expect(
                top.Y >= RoomAbove && top.Y <= HighestMiddle && chin.Y < 1,
                $"the head whole near the picture's top, {top.Y:P0} of it above the head (at least {RoomAbove:P0}, at most {HighestMiddle:P0}) and the chin {1 - chin.Y:P0} above its foot"
            );
            Expect(top.X is > 0 and < 1, $"the head within the picture's width, at {top.X:P0} across");
            if (aim == "Hips" && name == "straight on")
                Picture("watched-close-up-waist");
            if (aim == "NoseBase" && name == "from the left")
                Picture("watched-close-up-face");
        }
    }
}
