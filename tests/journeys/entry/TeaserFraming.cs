namespace Halvenor.Journeys;

/// <summary>
/// The intro film frames the player whole, and from the front as they arrive, and keeps every spoken line inside the
/// picture, wide and upright.
/// </summary>
static class TeaserFraming
{
    const string Arrival = "This is you";
    const string Eviction = "The house votes";

    [Journey("teaser-framing")]
    static void Wide() => Play(1280, 720);

    [Journey("teaser-framing-tall")]
    static void Upright() => Play(720, 1280);

    static TeaserManager Teaser => TeaserManager.instance;

    static void Play(int width, int height)
    {
        Given(Account.Named);
        ResizeWindow(width, height);
        Teaser.StartTeaser();
        UntilLoaded();

        Until(() => Caption.StartsWith(Arrival), seconds: 40, "the arrival shot");
        WatchShot(Arrival, "teaser-framing-arrival", Actor(0));
        foreach (var _ in Enumerable.Range(0, 3))
            Onwards();
        Until(() => CanClick("Theo"), seconds: 30, "the nomination");
        foreach (var name in (string[])["Theo", "Zara", "Finn"])
            if (CanClick(name))
            {
                Click(name);
                Linger(1);
            }
        Until(() => Caption.StartsWith(Eviction), seconds: 20, "the eviction shot");
        WatchShot(Eviction, "teaser-framing-eviction", null);
    }

    static string Caption => Teaser.teaserText.Text;

    static PlayerController Actor(int slot) => Teaser.playersInLocalWorld[slot]!;

    static void Onwards()
    {
        See("Continue", seconds: 20);
        Click("Continue");
        Frames(3);
    }

    /// <summary>Every frame of the shot, from its first until a moment after its caption is whole.</summary>
    static void WatchShot(string caption, string picture, PlayerController? whole)
    {
        var (top, bottom) = Bars();
        var pictured = false;
        for (var after = -1f; Caption.StartsWith(caption) && after < 1.5f; Frames())
        {
            if (after < 0 && Teaser.continueImage.IsActive)
                after = 0;
            else if (after >= 0)
                after += FrameTime;
            if (whole is not null)
            {
                var body = Sight.OnScreen(Teaser.teaserCamera, [Figure(whole)]);
                Expect(
                    body.X >= 0
                        && body.X + body.Width <= Screen.Width
                        && body.Y >= bottom
                        && body.Y + body.Height <= top,
                    $"the player whole in the picture ({Screen.Width}x{Screen.Height}), not at {body}"
                );
                ExpectFaceOn(whole);
                ExpectUnhidden(whole);
            }
            foreach (var bubble in Bubbles())
                Expect(
                    bubble.Y >= bottom
                        && bubble.Y + bubble.Height <= top
                        && bubble.X >= 0
                        && bubble.Max.X <= Screen.Width,
                    $"a speech bubble whole inside the window and the picture's bars ({bottom:0}..{top:0}), not at {bubble}"
                );
            if (!pictured && after >= 0)
            {
                Picture(picture + (Screen.Width < Screen.Height ? "-tall" : ""));
                ExpectCaptionReadable();
                pictured = true;
            }
        }
    }

    /// <summary>
    /// The caption, typed in full, at the interface's scale for the window's shape (upright, the window's width over
    /// 720), whole inside the window and its bar, and no smaller than its least size at that scale.
    /// </summary>
    static void ExpectCaptionReadable()
    {
        const float LeastSize = 18;
        var caption = Teaser.teaserText;
        var (shown, bar) = (Sight.OnScreen(caption.Owner), Sight.OnScreen(caption.Owner.Parent!));
        var scale = shown.Height / caption.Owner.Rect.Height;
        Expect(
            MathF.Abs(scale - ShapeChecks.PopupScale) < 0.02f * ShapeChecks.PopupScale,
            $"the caption at scale {ShapeChecks.PopupScale:0.00}, not {scale:0.00} in {Screen.Width}x{Screen.Height}"
        );
        var words = ProfileTour.WordsOnScreen(caption);
        Expect(
            !caption.IsTruncated
                && words.X >= 0
                && words.Max.X <= Screen.Width
                && bar.Contains(words.Min)
                && bar.Contains(words.Max),
            $"\"{caption.Text}\" whole at {words}, inside the window and its bar at {bar}"
        );
        var lineHeight = words.Height / caption.LineCount;
        Expect(
            lineHeight >= LeastSize * scale,
            $"the caption's lines {lineHeight:0} px high, at least {LeastSize * scale:0} in {Screen.Width}x{Screen.Height}"
        );
    }

    /// <summary>The picture between the letterbox's bars, in screen points counted up the window.</summary>
    static (float Top, float Bottom) Bars()
    {
        var captionBar = Teaser.teaserText.Owner.Parent!;
        var titleBar = captionBar.Parent!.Children[0];
        return (Sight.OnScreen(titleBar).Y, Sight.OnScreen(captionBar).Y + Sight.OnScreen(captionBar).Height);
    }

    /// <summary>The speech bubbles of the cast that show in the picture at all.</summary>
    static IEnumerable<Rect> Bubbles() =>
        Teaser
            .Cast.SelectMany(actor => actor.Owner.Children)
            .Where(child => child.IsActive && child.GetInChildren<TextMesh>() is not null)
            .Select(bubble =>
                Sight.OnScreen(
                    Teaser.teaserCamera,
                    bubble.GetAllInChildren<Renderer>().Where(each => each.Enabled).Select(each => each.Bounds)
                )
            )
            .Where(box => box.Width > 0 && box.X + box.Width > 0 && box.X < Screen.Width);

    /// <summary>The player turned to the camera, face on or in three-quarters, never showing the back or a profile.</summary>
    static void ExpectFaceOn(PlayerController actor)
    {
        const float Widest = 60;
        var toCamera = Teaser.teaserCamera.Owner.Position - actor.Owner.Position;
        var (facing, seen) = (actor.Owner.Forward with { Y = 0 }, toCamera with { Y = 0 });
        var angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(seen))) * 180 / MathF.PI;
        Expect(
            angle <= Widest,
            $"the player seen from the front, within {Widest}° of their face, not {angle:0}° round"
        );
    }

    /// <summary>No housemate standing between the camera and the player hides the player's face or chest.</summary>
    static void ExpectUnhidden(PlayerController actor)
    {
        var camera = Teaser.teaserCamera;
        var depth = camera.WorldToScreenPoint(actor.Owner.Position).Z;
        foreach (var (part, height) in new[] { ("face", 1.55f), ("chest", 1.15f) })
        {
            var point = camera.WorldToScreenPoint(actor.Owner.Position + Vector3.Up * height).XY;
            foreach (var other in Teaser.Cast.Where(other => other != actor && other.Owner.IsActive))
            {
                var nearer = camera.WorldToScreenPoint(other.Owner.Position).Z;
                var body = Sight.OnScreen(camera, [Figure(other, Slim)]);
                Expect(
                    nearer <= 0 || nearer >= depth || !body.Contains(point),
                    $"the player's {part} at {point} hidden behind {other.Owner.Name} at {body}"
                );
            }
        }
    }

    // A standing avatar's room: a little over head height, a shoulder's width about its feet.
    static Bounds Figure(PlayerController actor, float across = 0.3f) =>
        Bounds.Between(
            actor.Owner.Position - new Vector3(across, 0, across),
            actor.Owner.Position + new Vector3(across, 1.85f, across)
        );

    /// <summary>Half a body's width, without the room its arms may swing out to.</summary>
    const float Slim = 0.2f;
}
