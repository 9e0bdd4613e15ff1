namespace Halvenor.Journeys;

/// <summary>
/// The profile's main action, "Enter the house", and the countdown under it stand whole in every shape of window, the
/// nearly square ones too: inside the window, inside the standing's card that clips them, and clear of the identity
/// card above and the small buttons; and the page is drawn at the interface's scale.
/// </summary>
static class ProfileActionShapes
{
    [Journey("profile-action-shapes")]
    static void Run()
    {
        GivenInHouse();
        Click("Leave");
        See("Enter the house");
        foreach (var (width, height) in ShapeChecks.EveryShape)
        {
            Step($"\"Enter the house\" and its countdown whole at {width}x{height}");
            ResizeWindow(width, height);
            var cards = See("Profile page/Between the bars");
            var (stage, identity, buttons) = (
                Sight.OnScreen(cards.Find("Middle/Stage")!),
                Sight.OnScreen(cards.Find("Middle/Identity")!),
                Sight.OnScreen(cards.Find("Small buttons")!)
            );
            foreach (
                var (part, what) in (ReadOnlySpan<(string, string)>)
                    [("Enter the house", "the main action"), ("Time to the winners", "the countdown")]
            )
            {
                var member = See(part);
                ShapeChecks.ExpectWhole(member, what);
                var shown = Sight.OnScreen(member);
                Expect(
                    shown.Y >= stage.Y - 1
                        && shown.Max.Y <= stage.Max.Y + 1
                        && shown.X >= stage.X - 1
                        && shown.Max.X <= stage.Max.X + 1,
                    $"{what} within the standing's card at {width}x{height}, not at {shown} of {stage}"
                );
                foreach (
                    var (other, name) in (ReadOnlySpan<(Rect, string)>)
                        [(identity, "identity"), (buttons, "small buttons")]
                )
                    Expect(
                        !shown.Overlaps(other),
                        $"{what} clear of the {name} at {width}x{height}, not {shown} over {other}"
                    );
            }
            ShapeChecks.ExpectTouchSized(See("Enter the house"), "Enter the house");
            // The page is drawn at the scale of the bars around it and of the rest of the interface.
            foreach (var part in (string[])["Enter the house", "Identity", "Small buttons/Schedule"])
            {
                var member = See(part);
                var scale = Sight.OnScreen(member).Width / member.Rect.Width;
                Expect(
                    Math.Abs(scale - ShapeChecks.PopupScale) < 0.02f * ShapeChecks.PopupScale,
                    $"{part} at {width}x{height} at the interface's scale {ShapeChecks.PopupScale:0.00}, not {scale:0.00}"
                );
            }
            Picture($"profile-action-{width}x{height}");

            // A box opened over the standing has the page's room too.
            Click("Small buttons/Schedule");
            var box = See("Big box");
            Until(() => CanvasGroup.StateOf(box).Alpha == 1, what: "the schedule box open");
            ShapeChecks.ExpectWhole(box, "the schedule box");
            Picture($"profile-box-{width}x{height}");
            Click("Big box/Close");
            Until(() => CanvasGroup.StateOf(box).Alpha == 0, what: "the box closed");
        }
    }
}
