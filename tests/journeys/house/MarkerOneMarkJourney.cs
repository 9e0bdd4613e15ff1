namespace Halvenor.Journeys;

/// <summary>
/// A spot to tap shows one mark: its sign where the picture has it, or, high in the picture where the bars along the top
/// stand, the arrow at the edge that stands for it there. Never both, and never a sign cut by the window's top.
/// </summary>
static class MarkerOneMarkJourney
{
    const float Nudge = 60;

    [Journey("marker-one-mark")]
    static void ASignOrItsArrowNeverBoth()
    {
        GivenInHouse();
        // The Daily Quiz's machine stands against the lounge's far wall, where the view can be drawn back until its
        // sign rises out of the picture's top.
        HotSpotItem? Quiz() => FurnitureController.instance.GetHotspotItem("dailyQuiz");
        Until(() => Quiz() is not null, what: "the Daily Quiz's sign");
        var sign = Quiz()!;
        BringIntoView(sign.Owner.Position);
        var centre = Screen.Size / 2;
        // Over the wall into the kitchen first, which brings the sign down the picture.
        for (var nudged = 0; nudged < 4; nudged++)
        {
            Drag(centre, centre - new Vector2(0, Nudge * 2));
            Linger(0.5f);
        }
        Step("the view drawn back a little at a time, the sign rising to the top and out");
        var (signs, arrows) = (0, 0);
        var camera = SimsStyleCamera.instance.SeenCamera;
        for (var nudged = 0; nudged < 24; nudged++)
        {
            // A sign fades over a second; the arrow takes its place as it goes.
            Linger(1.5f);
            var seen = camera.WorldToViewportPoint(sign.Owner.Position);
            if (seen is not { X: > 0 and < 1, Z: > 0 } || seen.Y > 1.1f)
                break;
            if (seen.Y > 0)
            {
                ExpectOneMark(sign, seen.Y);
                signs += sign.IsShown ? 1 : 0;
                arrows += FurnitureController.instance.IsArrowShownFor(sign.hotSpotId) ? 1 : 0;
            }
            Drag(centre, centre + new Vector2(0, Nudge));
        }
        Expect(signs > 0 && arrows > 0, $"the sign seen low in the picture ({signs}) and its arrow high ({arrows})");
    }

    /// <summary>The sign, whole in the window, or its arrow, but not both.</summary>
    static void ExpectOneMark(HotSpotItem sign, float height)
    {
        var camera = SimsStyleCamera.instance.SeenCamera;
        var isArrowShown = FurnitureController.instance.IsArrowShownFor(sign.hotSpotId);
        Expect(
            !(sign.IsShown && isArrowShown),
            $"one mark for the Daily Quiz, not its sign and its arrow both, with the sign {height:P0} up the picture"
        );
        if (isArrowShown)
            Picture("marker-one-mark-arrow");
        if (!sign.IsShown)
            return;
        var top = camera
            .WorldToScreenPoint(sign.renderer!.Bounds.Center + camera.Owner.Up * sign.renderer.Bounds.Extents.Y)
            .Y;
        Expect(top <= Screen.Size.Y, $"the Daily Quiz's sign whole, not cut by the window's top at {top:0} px");
    }
}

/// <summary>
/// The dressing-up rail stands by the lounge's front wall, along the foot of the house's view, where the chat and the
/// rooms' switcher are: its sign, as the house's other signs, is not drawn where the interface covers it.
/// </summary>
static class RailSignJourney
{
    const float Nudge = 50;

    [Journey("rail-sign-clear-of-the-interface")]
    static void TheRailsSignKeepsOutFromUnderTheInterface()
    {
        GivenInHouse();
        var sign = Outfitter.instance.Owner.Find("Marker")!;
        var face = sign.GetInChildren<Renderer>(includeInactive: true)!;
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (900, 1000), (720, 1280)])
        {
            Step($"the rail's sign at {width}x{height}, the view drawn on until the rail passes the picture's foot");
            ResizeWindow(width, height);
            BringIntoView(Outfitter.instance.Owner.Position);
            var (clear, covered) = (0, 0);
            var middle = Screen.Size / 2;
            for (var nudged = 0; nudged < 12; nudged++)
            {
                // The sign looks again a few times a second.
                Linger(0.5f);
                var camera = SimsStyleCamera.instance.SeenCamera;
                var (centre, reach) = (face.Bounds.Center, face.Bounds.Extents.Y * 0.9f);
                Vector3[] outline = [centre, centre + camera.Owner.Up * reach, centre - camera.Owner.Up * reach];
                var pixels = outline.Select(point => camera.WorldToScreenPoint(point)).ToArray();
                if (pixels[0] is not { Z: > 0, X: > 0, Y: > 0 } || pixels[0].X > Screen.Size.X)
                    break;
                var under = pixels.Select(pixel => Pointer.TopAt(pixel.XY)).FirstOrDefault(top => top is not null);
                if (sign.IsActive)
                    Expect(
                        under is null,
                        $"the rail's sign at {pixels[0].XY:0} clear of the interface, not under {under?.Owner.Path}, at {width}x{height}"
                    );
                (clear, covered) = (clear + (sign.IsActive ? 1 : 0), covered + (under is null ? 0 : 1));
                if (under is not null)
                    Picture($"rail-sign-put-away-{width}x{height}");
                Drag(middle, middle - new Vector2(0, Nudge));
            }
            Expect(
                clear > 0 && covered > 0,
                $"the rail's sign seen ({clear}) and passing under the interface ({covered})"
            );
        }
    }
}
