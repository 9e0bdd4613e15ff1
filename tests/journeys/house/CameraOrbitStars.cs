namespace Halvenor.Journeys;

/// <summary>
/// The idle orbit comes down close to the player's housemate and swings past whoever stands by them: the stars over
/// their heads stay the size of a sign, as in the house's own view, rather than filling the picture as the lens
/// passes under them.
/// </summary>
static class CameraOrbitStars
{
    /// <summary>How much taller than the tallest in the house's own view a star may be drawn.</summary>
    const float Leeway = 1.25f;

    static SimsStyleCamera HouseCamera => SimsStyleCamera.instance;

    [Journey("camera-orbit-stars")]
    static void TheStarsKeepASignsSize()
    {
        GivenInHouse();
        var neighbour = Housemates.MinBy(mate => Vector3.Distance(mate.Owner.Position, Myself.Owner.Position))!;
        // The orbit sets off from behind the player, where the neighbour stands between them and the lens.
        Step($"the player goes to stand a step before {neighbour.playerName}");
        WalkTo(neighbour.Owner.Position + new Vector3(0.6f, 0, -1.2f));
        var house = TallestStar(out _);
        Expect(house > 0, "a star drawn in the house's own view");

        Step("the camera is left alone until it orbits, and goes once round");
        Until(() => HouseCamera.IsBandicootCamOn, seconds: 40, what: "the idle orbit");
        var (tallest, at, whose) = (0f, 0f, "");
        for (var seconds = 0f; seconds < 52; seconds += 0.25f)
        {
            Linger(0.25f);
            if (TallestStar(out var owner) is var now && now > tallest)
            {
                (tallest, at, whose) = (now, seconds, owner);
                Picture("camera-orbit-stars-tallest");
            }
        }
        Picture("camera-orbit-stars");
        Expect(
            tallest <= house * Leeway,
            $"the stars at most {house * Leeway:P1} of the window's height in the orbit, as in the house's view, not {whose}'s at {tallest:P1}, {at:0.0} s in"
        );
    }

    /// <summary>The tallest of the stars drawn in the window, as a share of its height.</summary>
    static float TallestStar(out string whose)
    {
        var camera = HouseCamera.SeenCamera;
        var (tallest, owner) = (0f, "");
        foreach (var housemate in Housemates.Append(Myself))
        {
            if (housemate.plumbob?.centerRenderer is not { Enabled: true } star || !star.Owner.IsActive)
                continue;
            var centre = camera.WorldToViewportPoint(star.Bounds.Center);
            if (centre is not { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 })
                continue;
            var height = Sight.OnScreen(camera, [Unturned(star.Bounds)]).Height / Screen.Size.Y;
            if (height > tallest)
                (tallest, owner) = (height, housemate.playerName);
        }
        whose = owner;
        return tallest;
    }

    /// <summary>
    /// The box that a star takes whichever way it has spun: as wide and deep as its whole span across, so that a star
    /// turned edge on and one turned face on, a moment apart, measure the same.
    /// </summary>
    static Bounds Unturned(Bounds star)
    {
        var across = 2 * new Vector2(star.Extents.X, star.Extents.Z).Length();
        return new(star.Center, new(across, star.Size.Y, across));
    }
}
