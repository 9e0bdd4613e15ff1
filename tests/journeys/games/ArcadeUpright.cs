/*
 * Runs one full game at the arcade machine in each of three tall windows, checking the controls
 * twice: Start while the machine waits, then the pad while the snake moves. Both checks go through
 * ExpectPlaced, which compares rectangles in window pixels, with the machine's screen projected
 * through the camera in use at that moment. Each round has to end with the player standing in the
 * house again, because the next one begins by tapping the machine from there.
 */
namespace Halvenor.Journeys;

// The arcade machine's controls in a window held upright: each whole, at the window's scale, its words readable, apart
// from the house's own interface, and off the machine's screen, which is what the player plays on.
static class ArcadeUpright
{
    [Journey("arcade-upright")]
    static void TheMachinesControlsUpright()
    {
        GivenInHouse();
        var arcade = Scenes.Find<ArcadeInteractable>()!;
        var game = (SnakesAndFloaters)arcade.snakesAndFloatersInstance!;
        var controls = arcade.Owner.DepthFirst("Arcade Controls")!;
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (900, 1600), (768, 1024)])
        {
            Step($"at {width}x{height}");
            ResizeWindow(width, height);
            if (CanClick("Fold chat"))
                Click("Fold chat");
            BringIntoView(arcade.Owner.Position);
            ClickAt(arcade.Owner.Position + Vector3.Up, SimsStyleCamera.instance.SeenCamera);
            Click("Play Game");
            // The view's priority tells the two states apart: int.MaxValue while the close-up is
            // on, int.MinValue once the player has stepped away.
            Until(() => arcade.arcadeView!.Priority == int.MaxValue, what: "the close-up of the machine's screen");
            Until(() => CanClick("Arcade Controls/Start"), what: "the machine ready to start");
            Linger(1);
            ExpectPlaced(controls, arcade, ["Start"]);
            Picture($"arcade-ready-{width}x{height}");
            Click("Arcade Controls/Start");
            Until(() => game.IsGamePlaying && CanClick("Pad/Up"), what: "the pad to steer with");
            Linger(0.5f);
            ExpectPlaced(controls, arcade, ["Pad"]);
            Picture($"arcade-playing-{width}x{height}");
            // Nobody steers, so the game ends by itself; the pad has to be measured before this
            // wait.
            Until(() => !game.IsGamePlaying, seconds: 60, what: "the snake to hit the wall");
            Press(Key.Escape);
            Until(() => arcade.arcadeView!.Priority == int.MinValue, what: "the player to step away");
            Until(() => !Myself.isSittingDown, what: "the player to stand up");
        }
        ResizeWindow(1280, 720);
    }

    static void ExpectPlaced(SceneObject controls, ArcadeInteractable arcade, string[] names)
    {
        var pieces = names.Select(name => (name, piece: controls.DepthFirst(name)!)).ToList();
        var others = ExpectUprightPieces(controls, pieces);
        var screen = TheMachinesScreen(arcade);
        foreach (var (name, piece) in pieces)
        {
            var seen = Sight.OnScreen(piece);
            // The house's interface may overlap neither piece, so each pair is measured as it
            // stands now.
            foreach (var (other, at) in others)
                Expect(
                    !Meets(seen, Sight.OnScreen(at)),
                    $"the {name} at {seen} apart from the {other} at {Sight.OnScreen(at)}"
                );
            Expect(!Meets(seen, screen), $"the {name} at {seen} off the machine's screen at {screen}");
        }
    }

    /// <summary>Where the camera with the picture draws the machine's screen, inside the window.</summary>
    static Rect TheMachinesScreen(ArcadeInteractable arcade)
    {
        var camera = SimsStyleCamera.instance.SeenCamera;
        var corners = arcade
            .Owner.Find("Screen")!
            .GetAllInChildren<Renderer>()
            .SelectMany(renderer => renderer.Bounds.Corners)
            .Select(corner => camera.WorldToScreenPoint(corner))
            .Where(point => point.Z > 0)
            .Select(point => Vector2.Clamp(point.XY, Vector2.Zero, Screen.Size))
            .ToArray();
        // Aggregate without a seed throws on an empty array, so this check must come first.
        Expect(corners.Length > 0, "the machine's screen in the picture");
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
