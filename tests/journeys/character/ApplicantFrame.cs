/*
 * Opens the house application and checks the avatar's camera at three window sizes, then dismisses
 * the panel and waits for that camera to return to the whole screen. The frame is measured again
 * after each resize, and the camera's viewport and the avatar's bones are turned into the same
 * screen pixels to be compared with it. Bounds supplies the box round the bones of one kind.
 */
namespace Halvenor.Journeys;

/// <summary>The house application shows the applicant in a portrait beside it, face on and still.</summary>
static class ApplicantFrame
{
    [Journey("application-avatar")]
    static void Run()
    {
        Given(Account.Named with { Tokens = 1 });
        See("Apply for a house");
        Click("Free entry");
        var frame = See("House application/Your avatar");
        // Two wide windows and one taller than it is wide, since the framing has to hold whatever
        // the window's shape.
        foreach (var (width, height) in new[] { (1280, 720), (1024, 576), (720, 1100) })
        {
            Step($"the avatar in its frame at {width}x{height}");
            ResizeWindow(width, height);
            Linger(1.5f);
            Picture($"application-avatar-{width}x{height}");
            var rect = Sight.OnScreen(frame);
            var camera = CharacterSetupController.instance.CharacterCamera;
            // The viewport is a fraction of the screen, so it is multiplied by the screen's size
            // before its corners are compared with the frame's.
            Expect(
                camera.Owner.IsActive
                    && Near(camera.Viewport.Min * Screen.Size, rect.Min)
                    && Near(camera.Viewport.Max * Screen.Size, rect.Max),
                $"the avatar's camera drawing into the frame {rect}, not {camera.Viewport}"
            );
            // The avatar's forward against the camera's reversed forward gives 1 when they face
            // each other squarely; 0.95 allows about 18 degrees of turn.
            var facing = Vector3.Dot(MouseOrbit.Instance.target!.Forward, -camera.Owner.Forward);
            Expect(facing > 0.95f, $"the avatar face on, not turned ({facing})");
            // A portrait from the hips up: the head whole and high in the frame, the shoulders filling its width.
            var head = Bounds("Head");
            // Y grows upward here, so the upper half begins at the frame's centre.
            Expect(
                head.Min.X >= rect.Min.X
                    && head.Max.X <= rect.Max.X
                    && head.Min.Y >= rect.Center.Y
                    && head.Max.Y <= rect.Max.Y,
                $"the head {head} whole in the frame's upper half {rect}"
            );
            Expect(
                MathF.Abs(head.Center.X - rect.Center.X) < rect.Width * 0.1f,
                $"the head {head} in the middle of the frame {rect}, whatever the window's shape"
            );
            var hands = Bounds("Hand");
            Expect(hands.Width > rect.Width * 0.4f, $"the arms {hands} filling the frame's width {rect}");
        }

        Step("the avatar's camera gives the screen back as the panel goes");
        Click("Not now");
        var back = CharacterSetupController.instance.CharacterCamera;
        Until(
            () =>
                back.Owner.IsActive
                && back.Viewport == Rect.Unit
                && MouseOrbit.CurrentCameraStyle != CharacterCameraStyle.LockedFull,
            what: $"the avatar on the whole screen again, not {back.Viewport} in {MouseOrbit.CurrentCameraStyle}"
        );
        Linger(1);
        Picture("application-avatar-after");
    }

    /// <summary>
    /// Less than two pixels apart counts as the same corner, which leaves room for rounding.
    /// </summary>
    static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 2;

    /// <summary>Where the avatar's bones of a kind fall on screen, in pixels.</summary>
    static Rect Bounds(string kind)
    {
        var camera = CharacterSetupController.instance.CharacterCamera;
        // Matches by part of the name, so "Hand" takes in the bones of both sides. The points are
        // bone positions, not the skin's outline, and if no bone matches, Aggregate throws.
        var points = MouseOrbit
            .Instance.target!.Branch()
            .Where(bone => bone.Name.Contains(kind))
            .Select(bone => camera.WorldToScreenPoint(bone.Position).XY)
            .ToList();
        return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
