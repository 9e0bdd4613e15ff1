using Badge = Halvenor.Catalogue.Badge;

namespace Halvenor.Journeys;

/// <summary>
/// A badge's toast that has come up on the profile keeps off the profile tour's card once it comes up over it, and off
/// the avatar's head, a cap or hat on it included, for as long as it stays.
/// </summary>
static class BadgeBesideTheTour
{
    [Journey("badge-beside-the-tour")]
    static void ClearOfTheCardAndTheHead()
    {
        foreach (
            var (width, height, name) in (ReadOnlySpan<(int, int, string)>)[(1280, 720, "Ravi"), (720, 1280, "Ines")]
        )
        {
            var shape = $"{width}x{height}";
            Step($"a badge as the profile's tour begins at {shape}");
            ResizeWindow(width, height);
            Given(Account.Named with { Name = name });
            Until(() => ProfileUIItem.IsOnShow, seconds: 30, what: "the profile");
            // The toast has settled on the profile by the time the tour comes up over it, as after the interview.
            Backend.Backstage.Award(Me.PlayerId, Badge.Chatterbox);
            See("Badge toast", seconds: 15);
            Linger(2);
            ProfileUIItem.instance.spectateTutorial!.StartTutorial();
            Until(() => Screen.Shows("This is your profile"), seconds: 20);
            for (var frame = 0; frame < 90 && Screen.Has("Badge toast"); frame++)
            {
                // Under the tour's shade, the toast is drawn but can't be reached.
                var under = Sight.Widgets.First(widget => widget.Name == "Badge toast");
                var (toast, card) = (Sight.OnScreen(under), Sight.OnScreen(See("Tutorial message")));
                Expect(
                    !toast.Overlaps(card),
                    $"at {shape}, frame {frame}: the toast at {toast} clear of the tour's card at {card}"
                );
                ExpectClearOfTheHead(toast, $"at {shape}, frame {frame}: ");
                if (frame == 60)
                    Picture($"badge-beside-the-tour-{shape}");
                Frames(frame < 30 ? 1 : 4);
            }
            Click("Skip tour");
            Until(() => !TutorialSequencer.IsAnyTutorialInProgress(), what: "the tour to stop");
        }
        ResizeWindow(1280, 720);
    }

    /// <summary>From the chin to the top of a cap or hat worn over the hair.</summary>
    static void ExpectClearOfTheHead(Rect toast, string when)
    {
        var camera = MouseOrbit.Instance.MainCamera;
        var head = CharacterSetupController.instance.Avatar.Owner.DepthFirst("HeadAdjust")!.Position;
        var points = new[] { -0.05f, 0.1f, 0.2f, 0.3f }.Select(up =>
            camera.WorldToScreenPoint(head + camera.Owner.Up * up).XY
        );
        foreach (var point in points)
            Expect(!toast.Contains(point), $"{when}the toast at {toast} clear of the avatar's head at {point:0}");
    }
}
