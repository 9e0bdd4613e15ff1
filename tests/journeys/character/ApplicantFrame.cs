namespace Halvenor.Journeys;

/// <summary>The house application shows the applicant in a frame beside it, whole, face on and still.</summary>
static class ApplicantFrame
{
    [Journey("application-avatar")]
    static void Run()
    {
        Given(Account.Named with { Tokens = 1 });
        See("Apply for a house");
        Click("Free entry");
        var frame = See("House application/Your avatar");
        foreach (var (width, height) in new[] { (1280, 720), (1024, 576), (720, 1100) })
        {
            Step($"the avatar in its frame at {width}x{height}");
            ResizeWindow(width, height);
            Linger(1.5f);
            Picture($"application-avatar-{width}x{height}");
            var rect = Sight.OnScreen(frame);
            var camera = CharacterSetupController.instance.CharacterCamera;
            Expect(
                camera.Owner.IsActive
                    && Near(camera.Viewport.Min * Screen.Size, rect.Min)
                    && Near(camera.Viewport.Max * Screen.Size, rect.Max),
                $"the avatar's camera drawing into the frame {rect}, not {camera.Viewport}"
            );
            var facing = Vector3.Dot(MouseOrbit.Instance.target!.Forward, -camera.Owner.Forward);
            Expect(facing > 0.95f, $"the avatar face on, not turned ({facing})");
            var body = Bounds();
            Expect(
                body.Width > rect.Width * 0.2f && body.Height > rect.Height * 0.5f,
                $"the avatar {body} filling its frame {rect}"
            );
            Expect(
                body.Min.X >= rect.Min.X
                    && body.Max.X <= rect.Max.X
                    && body.Min.Y >= rect.Min.Y
                    && body.Max.Y <= rect.Max.Y,
                $"the avatar {body} whole inside its frame {rect}"
            );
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

    static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 2;

    /// <summary>The avatar's body on screen, in pixels, from its bones.</summary>
    static Rect Bounds()
    {
        var camera = CharacterSetupController.instance.CharacterCamera;
        var avatar = MouseOrbit.Instance.target!;
        var points = avatar
            .Branch()
            .Where(bone =>
                bone.Name.Contains("Head")
                || bone.Name.Contains("Toe")
                || bone.Name.Contains("Hand")
                || bone.Name.Contains("Foot")
            )
            .Select(bone => camera.WorldToScreenPoint(bone.Position).XY)
            .ToList();
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        return Rect.Between(min, max);
    }
}
