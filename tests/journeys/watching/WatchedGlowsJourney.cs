namespace Halvenor.Journeys;

/// <summary>
/// At night the darkening of a watched house, the clearings its lamps open and their warm light lie over its framed
/// picture alone: no glow of a lamp just beyond the frame is drawn over the margin or the spectators' rail.
/// </summary>
static class WatchedGlowsJourney
{
    [Journey("watched-glows")]
    static void TheNightAndItsLampsKeepToThePicture()
    {
        Given(Account.Named);
        WatchALiveHouse();
        Step("at midnight");
        Stage.Current.Settle(12 * 3600);
        Linger(8);
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 576)])
        {
            Step($"in a {width}x{height} window");
            ResizeWindow(width, height);
            Linger(2);
            var picture = Sight.OnScreen(See("Monitor")).Inflated(1);
            var night = Scenes.FindAll<LampClearings>().Single().image;
            var shade = Sight.OnScreen(night.Owner);
            Expect(
                night.Owner.IsActive && picture.Contains(shade.Min) && picture.Contains(shade.Max),
                $"the night's darkening over the picture alone at {width}x{height}: {shade} against {picture}"
            );
            Expect(night.Clearings.Count > 0, $"some lamp of the watched house alight at {width}x{height}");
            var light = night.Owner.GetInChildren<LampLight>()!;
            var lit = Sight.OnScreen(light.Owner);
            Expect(
                picture.Contains(lit.Min) && picture.Contains(lit.Max),
                $"the lamps' light over the picture alone at {width}x{height}: {lit} against {picture}"
            );
            if (width == 1280)
                Picture("watched-glows-midnight");
        }
        ResizeWindow(1280, 720);
    }
}
