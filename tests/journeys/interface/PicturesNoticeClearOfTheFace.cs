using Halvenor.Content;

namespace Halvenor.Journeys;

/// <summary>
/// The wardrobe's download notice, which comes and goes over the avatar's room as the guide's steps fetch their
/// pictures, never lies over the avatar's face, however near the face's rails bring the camera, in the editor's shapes.
/// </summary>
static class PicturesNoticeClearOfTheFace
{
    static readonly (int Width, int Height)[] Shapes =
    [
        (900, 1000),
        (800, 1000),
        (720, 1280),
        (768, 1024),
        (1280, 720),
    ];

    [Journey("pictures-notice-face")]
    static void TheFaceStaysInSight()
    {
        AtTheGuidesFirstStep();
        ResizeWindow(900, 1000);
        Until(() => Screen.Width == 900, what: "the window 900 wide");
        Linger(1);
        // The step fetches its pictures as it opens: whenever the notice shows meanwhile, the face is clear of it.
        Click("Next");
        Until(() => Screen.Shows("Hair and face"), what: "the guide's step \"Hair and face\"");
        var seen = WatchClear("arriving at Hair and face at 900x1000", seconds: 3);
        Step($"the notice seen in {seen} frames as the step fetched its pictures");
        var indicator = CharacterSetupController.instance.alterationStation.recipeDownloads!;
        var loader = Morfa.CharacterSystem.DynamicAssetLoader.Instance;
        foreach (var (width, height) in Shapes)
        {
            ResizeWindow(width, height);
            Until(() => Screen.Width == width, what: $"the window {width} wide");
            foreach (var rail in (string[])["Hair", "Eyes"])
            {
                var shape = $"{rail} at {width}x{height}";
                Step($"the pictures' notice over {shape}");
                Click($"Subsections/{rail}");
                Linger(1.5f);
                // As the loader tells it when a bundle of pictures has come in.
                indicator.ShowManual(
                    1,
                    loader.pictureLoadingMessage,
                    loader.pictureUnpackingMessage,
                    loader.pictureLoadedMessage
                );
                Until(() => indicator.panel.IsActive, what: "the pictures' notice");
                Expect(WatchClear(shape, seconds: 1) > 0, $"the pictures' notice on show over {shape}");
                Picture($"pictures-notice-{rail.ToLowerInvariant()}-{width}x{height}");
                Until(() => !indicator.panel.IsActive, seconds: 8, what: "the notice to go");
            }
        }
        ResizeWindow(1280, 720);
    }

    /// <summary>Watches the notice for a while: in each frame that shows it, it is whole and clear of the face.</summary>
    static int WatchClear(string where, float seconds)
    {
        var panel = CharacterSetupController.instance.alterationStation.recipeDownloads!.panel;
        var shown = 0;
        var start = Time.RealElapsed;
        Until(
            () =>
            {
                if (panel.IsActive && Sight.IsInView(panel))
                {
                    shown++;
                    var (notice, face) = (Sight.OnScreen(panel), Face());
                    Expect(
                        !notice.Overlaps(face),
                        $"the notice at {notice} clear of the avatar's face at {face}, {where}"
                    );
                    ShapeChecks.ExpectWhole(panel, "the pictures' notice");
                    foreach (var name in (string[])["Guide", "Subsections", "Categories", "Cash", "Editor", "Shaping"])
                        if (Sight.Matching(name).FirstOrDefault(Sight.IsInView) is { } other)
                            Expect(
                                !notice.Overlaps(Sight.OnScreen(other)),
                                $"the notice at {notice} clear of {name} at {Sight.OnScreen(other)}, {where}"
                            );
                }
                return Time.RealElapsed - start > seconds;
            },
            seconds: seconds + 10,
            what: $"{seconds} s watched"
        );
        return shown;
    }

    /// <summary>Where the avatar's camera drew the face in the last picture, round the eyes.</summary>
    internal static Rect Face()
    {
        const float Round = 0.14f;
        var (left, right) = Eyes();
        var middle = (left + right) / 2;
        var seen = SeenByTheAvatarsCamera(camera =>
        {
            var (across, up) = (camera.Right * Round, camera.Up * Round);
            return [middle + across + up, middle - across + up, middle + across - up, middle - across - up];
        });
        return Rect.Between(seen.Aggregate(Vector2.Min), seen.Aggregate(Vector2.Max));
    }

    /// <summary>Where the avatar's eyes are, in the house's space.</summary>
    internal static (Vector3 Left, Vector3 Right) Eyes()
    {
        var avatar = CharacterSetupController.instance.Avatar.Owner;
        return (avatar.DepthFirst("LeftEye")!.Position, avatar.DepthFirst("RightEye")!.Position);
    }

    /// <summary>
    /// Where the avatar's camera drew places in the last picture, the places told the camera as it stood to draw: the
    /// lens moves the camera only for drawing, and puts it back for the orbit after.
    /// </summary>
    internal static List<Vector2> SeenByTheAvatarsCamera(Func<SceneObject, Vector3[]> places)
    {
        var camera = MouseOrbit.Instance.MainCamera;
        var (position, rotation) = (camera.Owner.Position, camera.Owner.Rotation);
        if (camera.Owner.Get<PortraitLens>()?.Drawn is var (drawnAt, drawnTurn))
            (camera.Owner.Position, camera.Owner.Rotation) = (drawnAt, drawnTurn);
        var seen = places(camera.Owner).Select(place => camera.WorldToScreenPoint(place).XY).ToList();
        (camera.Owner.Position, camera.Owner.Rotation) = (position, rotation);
        return seen;
    }
}
