namespace Halvenor.Journeys;

/// <summary>
/// The profile's avatar stands whole in its side of the page, in every shape of window: nothing of it (a ponytail, the
/// shoes) past the window's edge, under the cards beside it, or behind "Change my look" at its feet.
/// </summary>
static class ProfileAvatarWholeJourney
{
    [Journey("profile-avatar-whole")]
    static void Run()
    {
        Given(Account.Named);
        foreach (var (width, height) in new[] { (720, 1280), (1280, 720), (768, 1024), (900, 1600), (1024, 576) })
        {
            Step($"the profile's avatar stands whole beside the page at {width}x{height}");
            ResizeWindow(width, height);
            Until(() => Screen.Width == width && Screen.Height == height, what: $"the window {width}x{height}");
            var (button, cards) = (See("Change my look"), See("Profile page/Between the bars/Middle"));
            Rect drawn = default;
            bool Whole()
            {
                drawn = DrawnBox();
                var beside = Sight.OnScreen(cards).Min.X;
                return MouseOrbit.CurrentCameraStyle == CharacterCameraStyle.LockedFullLeftPlayScreen
                    && drawn.Min.X >= 0
                    && drawn.Max.X <= beside
                    && !drawn.Overlaps(Sight.OnScreen(button))
                    && drawn.Max.Y <= Screen.Height;
            }
            for (var waited = 0f; !Whole(); waited += 0.1f)
            {
                if (waited > 30)
                    Fail(
                        $"the avatar drawn at {drawn.Min:0} to {drawn.Max:0}: not inside the window, left of the cards at "
                            + $"{Sight.OnScreen(cards).Min.X:0} and clear of \"Change my look\" at {Sight.OnScreen(button)}"
                    );
                Linger(0.1f);
            }
            Picture($"profile-avatar-whole-{width}x{height}");
        }
    }

    /// <summary>Where every vertex of the avatar, in its present pose, is drawn; or those of them that stand in a part.</summary>
    internal static Rect DrawnBox(Func<Vector3, bool>? isInPart = null)
    {
        var camera = MouseOrbit.Instance.MainCamera;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (
            var renderer in CharacterSetupController
                .instance.Avatar.Owner.GetAllInChildren<MeshRenderer>()
                .Where(renderer => renderer.IsActiveAndEnabled)
        )
        {
            var mesh = renderer is SkinnedMeshRenderer skinned ? skinned.BakeMesh() : renderer.Mesh;
            if (mesh is null)
                continue;
            foreach (var vertex in mesh.Vertices)
            {
                var world = Vector3.Transform(vertex.Position, renderer.Owner.LocalToWorld);
                if (isInPart?.Invoke(world) == false)
                    continue;
                var point = camera.WorldToScreenPoint(world).XY;
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }
        return Rect.Between(min, max);
    }
}
