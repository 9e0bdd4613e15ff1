namespace Halvenor.Journeys;

/// <summary>The night darkens the house, not the profile: the player's avatar there is as bright at eleven as at noon.</summary>
static class ProfileAtNightJourney
{
    /// <summary>How much of its daylight brightness the profile's avatar may lose at night.</summary>
    const float NightOverDay = 0.9f;

    [Journey("profile-avatar-at-night")]
    static void LitAtNight()
    {
        GivenInHouse();
        Click("Leave");
        See("Enter the house");
        Linger(2);
        var day = AvatarBrightness();
        Picture("profile-avatar-by-day");

        Step("eleven at night, back on the profile after a look at the dark house");
        Stage.Current.Settle(11 * 3600);
        Click("Enter the house");
        var shade = Scenes.FindAll<DayNightScreen>().Single().image;
        Until(
            () => shade.Owner.IsActive && shade.Color.A > 0.4f,
            seconds: 30,
            what: "the house darkened for the night"
        );
        Click("Leave");
        See("Enter the house");
        Linger(2);
        var night = AvatarBrightness();
        Picture("profile-avatar-at-night");
        Expect(
            night > day * NightOverDay,
            $"the avatar at night at least {NightOverDay} of its brightness by day: {night:0.000} against {day:0.000}"
        );
    }

    /// <summary>The mean brightness of the picture down the avatar's middle, from the neck to the hips.</summary>
    static float AvatarBrightness()
    {
        var avatar = CharacterSetupController.instance.Avatar.Owner;
        var camera = MouseOrbit.Instance.MainCamera;
        var (neck, hips) = (
            camera.WorldToScreenPoint(avatar.DepthFirst("Neck")!.Position).XY,
            camera.WorldToScreenPoint(avatar.DepthFirst("Hips")!.Position).XY
        );
        var frame = Look();
        var (sum, count) = (0f, 0);
        for (var t = 0f; t <= 1; t += 0.05f)
        {
            var at = Vector2.Lerp(neck, hips, t);
            var colour = frame.GetPixel((int)at.X, (int)at.Y);
            (sum, count) = (sum + 0.299f * colour.R + 0.587f * colour.G + 0.114f * colour.B, count + 1);
        }
        return sum / count;
    }
}
