using Halvenor.Catalogue;
using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>
/// Gifts opened from the bell on the profile page: the stage stands alone over the page, with nothing of the page drawn
/// on it, and the gift whose row was tapped comes first, the others after it.
/// </summary>
static class GiftOpenedFromTheProfile
{
    [Journey("gift-opened-from-the-profile")]
    static void TheTappedGiftOnTheStageAlone()
    {
        Given(Account.Named with { Cash = 0 });
        var fritz = Backend.Backstage.AddAccount(Account.Named with { Name = "Fritz" });
        Backend.Backstage.SendGift(Me.PlayerId, new(Goods.Cash, Amount: 100));
        Backend.Backstage.SendGift(Me.PlayerId, new(Goods.Cash, Amount: 40), fritz.PlayerId, "Buy yourself something");
        var pending = NotificationsManager.instance.pendingGifts;
        Until(() => pending.Count == 2, seconds: 40, what: "both gifts to arrive");
        var profileCards = See("Between the bars");

        Step("the row tapped is the gift opened first");
        Click("Notifications");
        // Whichever of the two the list holds second, so that opening the list's first would show the wrong one.
        var tapped = pending[1];
        var sender = tapped.fromId == "" ? "Halvenor" : "Fritz";
        var row = See("from " + sender).Parent!;
        Click(row.GetInChildren<Button>()!);
        var stage = GiftingController.Instance!;
        Until(() => stage.viewingGift && CanClick("Next"), what: "the first gift on the stage");
        Linger(1);
        Picture("gift-opened-from-the-profile");
        var title = stage.detailsParent.Find("Title")!.Require<Label>();
        Expect(
            title.PlainText == $"Gift from {sender}",
            $"the tapped gift from {sender} first, not \"{title.PlainText}\""
        );
        Expect(!Sight.Widgets.Contains(profileCards), "the profile's cards put away under the stage");
        ExpectOnlyTheStageDrawn("the first gift");

        Step("then the other, and the page comes back");
        Click("Next");
        Until(() => stage.viewingGift && CanClick("Done"), what: "the second gift on the stage");
        var other = sender == "Fritz" ? "Halvenor" : "Fritz";
        Expect(title.PlainText == $"Gift from {other}", $"the gift from {other} second, not \"{title.PlainText}\"");
        ExpectOnlyTheStageDrawn("the second gift");
        Click("Done");
        Until(() => !stage.Owner.IsActive, what: "the stage to close");
        Until(() => Sight.Widgets.Contains(profileCards) && Sight.IsInView(profileCards), what: "the profile back");
        Until(() => SettingsManager.instance.GetCash() == 140, what: "both gifts in the purse");
    }

    /// <summary>
    /// Nothing but the stage's own card is drawn over its picture: no other camera films after it, and of the interface
    /// only what another camera draws under it, or into the world, is left.
    /// </summary>
    static void ExpectOnlyTheStageDrawn(string when)
    {
        var controller = GiftingController.Instance!;
        var (stage, camera) = (controller.Owner, controller.giftingCamera.Require<Camera>());
        Expect(camera.IsActiveAndEnabled, $"the stage's camera filming, {when}");
        var later = Scenes
            .FindAll<Camera>()
            .Where(other => other != camera && other.IsActiveAndEnabled && other.Target is null)
            .Where(other => other.Depth > camera.Depth)
            .Select(other => $"{other.Owner.Path} at depth {other.Depth}")
            .ToList();
        Expect(later.Count == 0, $"no camera filming over the stage, {when}, not {string.Join(", ", later)}");
        var drawn = Sight
            .Widgets.Where(widget =>
                !widget.IsUnder(stage)
                && widget.Get<Graphic>() is { Enabled: true } graphic
                && graphic.Alpha * graphic.Opacity > 0.05f
                && !IsUnder(Canvas.RootOf(widget), camera)
                && Sight.IsInView(widget)
            )
            .Select(widget => widget.Path)
            .ToList();
        Expect(drawn.Count == 0, $"nothing but the stage drawn, {when}, not {string.Join(", ", drawn.Take(8))}");
    }

    /// <summary>Drawn into the world, or by a camera that films before the stage's and is painted over.</summary>
    static bool IsUnder(Canvas? canvas, Camera stage) =>
        canvas?.Mode == CanvasMode.World
        || canvas is { Mode: CanvasMode.Camera, Camera: { } camera } && camera.Depth < stage.Depth;
}
