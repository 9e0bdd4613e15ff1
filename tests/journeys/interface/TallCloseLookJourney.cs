namespace Halvenor.Journeys;

// A close look at a piece in a window held upright: the way back is a finger's button at the window's scale, beside
// the chat rather than over it, whether the chat stands open or not.
static class TallCloseLookJourney
{
    static readonly string[] Beside = ["Chat chrome", "Chat bar", "Rooms"];

    [Journey("close-look-tall")]
    static void TheWayBackFromACloseLookUpright()
    {
        GivenInHouse();
        var view = SimsStyleCamera.instance;
        var piece = FurnitureController
            .instance.GetFurniture()
            .First(item => item.Owner.GetInChildren<LookAtInteractable>() is not null);
        var middle = piece.Owner.GetInChildren<MeshRenderer>()!.Bounds.Center;
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (768, 1024), (600, 900)])
        {
            Step($"a close look at {width}x{height}");
            ResizeWindow(width, height);
            Linger(2.5f);
            BringIntoView(piece.Owner.Position);
            ClickAt(middle, view.GetActiveCamera());
            Click("Look Closer");
            Until(() => view.GetViewMode() == SimsStyleCamera.ViewMode.FurnitureModeCloseUp, what: "the close look");
            Linger(2);
            // The piece takes the middle of the narrow picture, not the edge that a wide one leaves it beside the room.
            var seen = view.SeenCamera.WorldToScreenPoint(middle).XY;
            Expect(
                MathF.Abs(seen.X - width / 2f) < width / 6f && seen.Y > 0 && seen.Y < height,
                $"the {piece.humanName} in the middle of the {width}x{height} picture, not at {seen}"
            );
            var back = See("Back to the house");
            ShapeChecks.ExpectWhole(back, "Back to the house");
            ShapeChecks.ExpectTouchSized(back, "Back to the house");
            var shown = Sight.OnScreen(back);
            var scale = shown.Height / back.Rect.Height;
            Expect(
                Math.Abs(scale - ShapeChecks.PopupScale) < 0.02f * ShapeChecks.PopupScale,
                $"Back to the house at scale {ShapeChecks.PopupScale:0.00}, not {scale:0.00}"
            );
            var house = MyHouseGameFullScreen.instance.Owner;
            foreach (var name in Beside)
            {
                var other = Sight.OnScreen(house.DepthFirst(name)!);
                Expect(
                    Math.Min(shown.Max.X, other.Max.X) - Math.Max(shown.X, other.X) <= 1
                        || Math.Min(shown.Max.Y, other.Max.Y) - Math.Max(shown.Y, other.Y) <= 1,
                    $"Back to the house at {shown} beside {name} at {other}"
                );
            }
            Picture($"close-look-{width}x{height}");
            Click("Back to the house");
            Until(() => view.GetViewMode() == SimsStyleCamera.ViewMode.HouseMode, what: "the house's view");
        }
    }
}
