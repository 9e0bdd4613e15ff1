namespace Halvenor.Journeys;

/// <summary>
/// The hold-fast pole's marker stands high, in the window's top quarter, where an arrow at the top margin stands for it
/// beside the Daily Quiz's. As the view eases the marker up past that margin, its arrow keeps to it: it never leaps
/// aside from under the finger, and a tap on it while the view moves opens the invitation.
/// </summary>
static class InvitationArrowJourney
{
    const float MostStep = 6;

    [Journey("games-invitation-arrow")]
    static void TheArrowKeepsToItsMarker()
    {
        GivenInHouse();
        Compete("holdFastSingleSingularity", [Myself], botSkill: 0);
        var marker = GameMarker();
        BringIntoView(marker.Owner.Position);
        Linger(1);
        var arrow = ArrowOf(marker);
        var canvas = arrow.Owner.GetInParents<Canvas>()!.Owner.Rect;
        var margin = canvas.Size.Y - arrow.distBottom;
        Vector2 MarkerPoint() =>
            SimsStyleCamera.instance.SeenCamera.WorldToScreenPoint(marker.Owner.Position).XY
            * canvas.Size
            / Engine.Screen.Size;

        Step("a slow drag brings the marker beside the Daily Quiz's arrow, then up past the arrows' margin");
        var quiz = FurnitureController.instance.radarItems["dailyQuiz"];
        Expect(quiz is { Enabled: true, image.Enabled: true }, "the Daily Quiz's arrow at the top");
        var finger = Engine.Screen.Size / 2;
        MoveTo(finger);
        PressButton();
        // Left of the Daily Quiz's arrow by less than the two discs' width, so that one held at the margin beside the
        // other would step aside for it.
        for (
            var frame = 0;
            frame < 300 && MathF.Abs(quiz.Owner.Rect.AnchoredPosition.X - 40 - MarkerPoint().X) > 2;
            frame++
        )
        {
            finger.X += MathF.Sign(quiz.Owner.Rect.AnchoredPosition.X - 40 - MarkerPoint().X);
            MoveTo(finger);
            Frames();
        }
        var (below, above) = (false, false);
        var (lastMarker, lastArrow) = (MarkerPoint(), arrow.Owner.Rect.AnchoredPosition);
        for (var frame = 0; frame < 300 && !(below && above); frame++)
        {
            finger.Y++;
            MoveTo(finger);
            Frames();
            var (seen, at) = (MarkerPoint(), arrow.Owner.Rect.AnchoredPosition);
            (below, above) = (below || seen.Y < margin - 1, above || seen.Y > margin + 1);
            if (arrow.image.Enabled && seen.Y > margin - 1)
                Expect(
                    Vector2.Distance(at, lastArrow) <= Vector2.Distance(seen, lastMarker) + MostStep,
                    $"the arrow to keep to its marker, not leap {Vector2.Distance(at, lastArrow):0} px from {lastArrow}"
                        + $" to {at} while its marker moved {Vector2.Distance(seen, lastMarker):0.0} px, at {seen}"
                );
            (lastMarker, lastArrow) = (seen, at);
        }
        ReleaseButton();
        Expect(below && above, $"the marker to rise past the margin at {margin}, last at {lastMarker}");
        Picture("games-invitation-arrow");

        Step("a tap on the arrow as the view settles opens the invitation");
        Click(arrow.Owner);
        Until(() => CanClick("Play"), seconds: 2, what: "the invitation");
    }

    static HotSpotItem GameMarker()
    {
        HotSpotItem? Marker() =>
            HouseManager.instance.CurrentHouse!.hotspots.Values.FirstOrDefault(hotspot => hotspot.type == "game")
                is { } offer
                ? FurnitureController.instance.GetHotspotItem(offer.id)
                : null;
        Until(() => Marker() is not null, seconds: 60, what: "the game's marker");
        return Marker()!;
    }

    static HotspotRadarItem ArrowOf(HotSpotItem marker)
    {
        Until(
            () => FurnitureController.instance.radarItems.GetValueOrDefault(marker.hotSpotId) is { Enabled: true },
            seconds: 10,
            what: "the marker's arrow"
        );
        return FurnitureController.instance.radarItems[marker.hotSpotId];
    }
}
