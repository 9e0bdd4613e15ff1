using static Halvenor.Journeys.ShowJourneys;

namespace Halvenor.Journeys;

/// <summary>
/// The show's pieces over the house in every shape of window, the nearly square ones too: the reveal's caption leaves
/// the house's tiles and the television's picture in sight, and the warning of a reveal keeps off a card on show.
/// </summary>
static class ShowOverTheHouseShapes
{
    [Journey("reveal-caption-shapes")]
    static void TheCaptionLeavesTheTilesAndTheTelevision()
    {
        GivenInHouse();
        var caption = RevealScreen.instance.messageTextObject!;
        foreach (var (width, height) in ShapeChecks.EveryShape)
        {
            Step($"the reveal's caption at {width}x{height}");
            ResizeWindow(width, height);
            var at = RevealsItsCaption();
            ShapeChecks.ExpectWhole(caption, "the reveal's caption");
            foreach (var tile in See("Tools").Children.Append(See("House name")).Append(See("Purse")))
                Expect(
                    !at.Overlaps(Sight.OnScreen(tile)),
                    $"the {tile.Name} at {Sight.OnScreen(tile)} clear of the caption at {at} in {width}x{height}"
                );
            var picture = TelevisionOnScreen();
            Expect(
                !at.Overlaps(picture),
                $"the television's picture at {picture} clear of the caption at {at} in {width}x{height}"
            );
            Picture($"reveal-caption-{width}x{height}");
            UntilTheRevealEnds();
        }
    }

    /// <summary>
    /// News for the player is on show in its card when a reveal is called: "Reveal in 10 seconds" stands clear of the
    /// card, its heading and its button, in every shape.
    /// </summary>
    [Journey("reveal-notice-over-a-card")]
    static void TheWarningKeepsOffTheCard()
    {
        GivenInHouse();
        var notice = NotificationsManager.instance.onScreenNotification.Owner;
        foreach (var (width, height) in ShapeChecks.EveryShape)
        {
            Step($"the warning of a reveal over a card of news at {width}x{height}");
            ResizeWindow(width, height);
            Backend.Backstage.Notify(
                Me.PlayerId,
                Server.Notice.News,
                "Saved by the veto",
                $"Farah P used the Power of Veto to save you in {HouseManager.instance.CurrentHouse!.name}."
            );
            var card = See("Got it", seconds: 15);
            while (card.Parent!.Name != "Scaled")
                card = card.Parent;
            Until(() => card.LocalScale == Vector3.One && CanClick("Got it"), what: "the card of news on show");
            Cue("nominations");
            Until(
                () =>
                    CanvasGroup.StateOf(notice).Alpha > 0.99f
                    && notice.GetInChildren<Label>()?.PlainText.StartsWith("Reveal in") == true,
                seconds: 60,
                what: "the warning of the reveal to come"
            );
            var (at, shown) = (Sight.OnScreen(notice), Sight.OnScreen(card));
            Picture($"reveal-notice-over-a-card-{width}x{height}");
            ShapeChecks.ExpectWhole(notice, "the warning");
            Expect(!at.Overlaps(shown), $"the card at {shown} clear of the warning at {at} in {width}x{height}");
            Click("Got it");
            UntilTheRevealEnds();
        }
    }

    /// <summary>Calls a reveal, and gives where its caption stands once its words are on show.</summary>
    internal static Rect RevealsItsCaption()
    {
        var caption = RevealScreen.instance.messageTextObject!;
        Cue("reveal", new { text = "And to celebrate, the kitchen has a whole new look." });
        Until(
            () => RevealScreen.instance.messageText.Text.Length > 0 && CanvasGroup.StateOf(caption).Alpha > 0.99f,
            seconds: 90,
            what: "the reveal's words"
        );
        Linger(0.5f);
        return Sight.OnScreen(caption);
    }

    /// <summary>Where the house camera draws the television's picture.</summary>
    internal static Rect TelevisionOnScreen()
    {
        var camera = SimsStyleCamera.instance.GetActiveCamera();
        var points = RevealScreen.instance.FacePoints().Select(point => camera.WorldToScreenPoint(point).XY).ToList();
        return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
