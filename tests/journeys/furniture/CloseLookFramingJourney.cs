using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// A close look at the lounge's showpiece, in every theme, held upright and wide: the whole piece stands inside the
/// picture and clear of the way back, and nothing of the house stands between the lens and any part of it.
/// </summary>
static class CloseLookFramingJourney
{
    static readonly (int Width, int Height)[] Shapes = [(720, 1280), (1280, 720)];

    /// <summary>In milliseconds, what choosing a close look may take in one frame without being spread over others.</summary>
    const double OneFrame = 16;

    /// <summary>What may stand before the piece: other furniture, the lamps and plants of the dressing, the walls.</summary>
    static readonly int InTheWay = Layers.Mask(GameLayers.Furniture, GameLayers.Scenery, GameLayers.Walls);

    [Journey("close-look-whole-retro")]
    static void Retro() => EveryShape(HouseTheme.Retro);

    [Journey("close-look-whole-manor")]
    static void Manor() => EveryShape(HouseTheme.Manor);

    [Journey("close-look-whole-villa")]
    static void Villa() => EveryShape(HouseTheme.Villa);

    [Journey("close-look-whole-penthouse")]
    static void Penthouse() => EveryShape(HouseTheme.Penthouse);

    [Journey("close-look-whole-keep")]
    static void Keep() => EveryShape(HouseTheme.Keep);

    static void EveryShape(HouseTheme theme)
    {
        GivenInHouse(Account.InHouse with { Tier = HouseTheme.All.ToList().IndexOf(theme) + 1 });
        var view = SimsStyleCamera.instance;
        var piece = FurnitureController
            .instance.GetFurniture()
            .First(item => item.Owner.GetInChildren<LookAtInteractable>() is not null)
            .Owner;
        var box = DrawnBox(piece);
        foreach (var (width, height) in Shapes)
        {
            var shape = $"{theme.Title} at {width}x{height}";
            Step($"a close look at the showpiece, {shape}");
            ResizeWindow(width, height);
            Linger(1.5f);
            BringIntoView(piece.Position);
            ClickAt(box.Center, view.GetActiveCamera());
            Click("Look Closer");
            Until(() => view.GetViewMode() == SimsStyleCamera.ViewMode.FurnitureModeCloseUp, what: "the close look");
            Until(() => !view.IsChoosingCloseLook, what: "the close look's framing chosen");
            // Choosing is spread over frames: no frame the player sees waits on all of it. How long a share of it takes
            // is the machine's affair (a busy one stretches each), so only the spreading is held to.
            var (longest, spent, frames) = (
                view.CloseLookLongestSlice,
                view.CloseLookSearchMilliseconds,
                view.CloseLookSearchFrames
            );
            Expect(
                frames > 1 || spent < OneFrame,
                $"the close look's framing chosen over several frames, {shape}, not {spent:0.0} ms in {frames}, "
                    + $"the longest {longest:0.0} ms"
            );
            Linger(3);
            ExpectSeenWhole(piece, box, shape);
            Picture($"close-look-whole-{theme.Bundle}-{width}x{height}");
            // Turned while looking, the window gets the piece framed afresh for its new shape.
            if (width < height)
            {
                Step($"the window turned during a close look, {theme.Title}");
                ResizeWindow(height, width);
                Until(() => Screen.Width == height, what: "the window turned");
                Frames(2);
                Until(() => !view.IsChoosingCloseLook, what: "the close look's framing chosen again");
                Linger(3);
                ExpectSeenWhole(piece, box, $"{theme.Title} turned to {height}x{width}");
                ResizeWindow(width, height);
                Until(() => !view.IsChoosingCloseLook && Screen.Width == width, what: "the window upright again");
            }
            Click("Back to the house");
            Until(() => view.GetViewMode() == SimsStyleCamera.ViewMode.HouseMode, what: "the house's view");
        }
    }

    /// <summary>
    /// Every corner of the box round what is drawn of the piece lies inside the picture, clear of the way back, and nothing
    /// of the house stands between the lens and any part of it.
    /// </summary>
    static void ExpectSeenWhole(SceneObject piece, Bounds box, string shape)
    {
        var camera = SimsStyleCamera.instance.SeenCamera;

        // Every corner of the box round what is drawn of the piece lies inside the picture, and the box on
        // screen is clear of the way back.
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var corner in box.Corners)
        {
            var seen = camera.WorldToScreenPoint(corner);
            Expect(
                seen.Z > camera.Near && screen.Contains(seen.XY),
                $"the showpiece whole in the picture, {shape}, not its corner {corner} at {seen.XY}"
            );
        }
        var onScreen = ForegroundHider.ScreenBox(camera, box, new Vector3[8])!.Value;
        var back = Sight.OnScreen(See("Back to the house"));
        Expect(
            ForegroundHider.Overlap(onScreen, back) == 0,
            $"the showpiece at {onScreen} clear of the way back at {back}, {shape}"
        );

        // Every line from the lens through a grid over the piece's box on screen, a few pixels apart, that enters the
        // box meets the piece before anything else.
        for (var x = onScreen.X + 2; x < onScreen.Max.X; x += 6)
        for (var y = onScreen.Y + 2; y < onScreen.Max.Y; y += 6)
        {
            var ray = camera.ScreenPointToRay(new(x, y));
            if (!box.IntersectRay(ray, out var entry))
                continue;
            var first = Physics.RaycastAll(ray, entry + 0.05f, InTheWay).FirstOrDefault(hit => !hit.Collider.IsTrigger);
            Expect(
                first.Collider is null || first.Collider.Owner.IsUnder(piece),
                $"nothing before the showpiece, {shape}, not {first.Collider?.Owner.Name} at {first.Point}"
            );
        }
    }

    static Bounds DrawnBox(SceneObject piece)
    {
        var parts = piece.GetAllInChildren<MeshRenderer>().Select(part => part.Bounds).ToList();
        return parts.Skip(1).Aggregate(parts[0], (all, part) => all.Including(part));
    }
}
