namespace Halvenor.Journeys;

// The bars and the home pages in windows of either shape.
static class HomeShapes
{
    [Journey("home-shapes")]
    static void HomeInEitherShape()
    {
        Given(Account.Named);
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (900, 1600), (1280, 720)])
        {
            ResizeWindow(width, height);
            Linger(1);
            Click("Profile tab");
            Linger(1);
            Picture($"home-profile-{width}x{height}");
            Click("Watch tab");
            Linger(2);
            Picture($"home-watch-{width}x{height}");
        }
    }
}
