using Halvenor.Content;
using static Halvenor.Journeys.Interview;

namespace Halvenor.Journeys;

/// <summary>The small pieces of the interface kit where a player meets them.</summary>
static class KitPieceJourneys
{
    [Journey("best-offer-gleam")]
    static void BestOfferGleam()
    {
        Given(Account.Named);
        Click("Top bar/More Cash");
        var best = See("Cash popup/10000 ZO Veza/Buy pack");
        var plain = See("Cash popup/100 ZO Veza/Buy pack");
        var seen = new List<float>();
        for (var frame = 0; frame < 200; frame++)
        {
            Frames();
            seen.Add(ShineOf(best));
            Expect(ShineOf(plain) == 0, "no light across a smaller pack");
            if (ShineOf(best) is > 0.4f and < 0.6f)
                Picture("best-offer-gleam");
        }
        Expect(
            seen.Exists(at => at is > 0.1f and < 0.4f) && seen.Exists(at => at is > 0.6f and < 0.9f),
            "the band ran across"
        );
        Expect(seen.Count(at => at is > 0 and < 1) < seen.Count / 2, "and rested between runs");
        Click("Cash popup/Close");
    }

    [Journey("confirmation-answers-wait")]
    static void ConfirmationAnswersWait()
    {
        Given(Account.Named);
        var question = Scenes.Find<ConfirmPopup>(includeInactive: true)!;
        var answers = 0;
        question.AddOption("Confirm", () => answers++);
        question.AddOption("Cancel", null);
        var shownAt = Engine.Time.Elapsed;
        question.SetUp("Cast Vote", "Are you sure you want to vote to Evict Sam?");
        var confirm = See("Confirmation/Confirm").GetInParents<Button>()!;

        Step("a click that lands as the question comes up answers nothing");
        Expect(!confirm.Enabled && !CanClick("Confirmation/Confirm"), "the answer out of use as it appears");
        ClickAt(Sight.OnScreen(confirm.Owner).Center);
        Expect(answers == 0 && question.Owner.IsActive, "the question still open, unanswered");
        Picture("confirmation-answers-wait");

        Step("a moment later the answers work");
        Until(() => confirm.Enabled, seconds: 2, what: "the answer in use");
        Expect(Engine.Time.Elapsed - shownAt >= 0.45f, "not before its moment");
        Click("Confirmation/Confirm");
        Expect(answers == 1, "answered once");
        Until(() => !question.Owner.IsActive, seconds: 2, what: "the question to close");
    }

    [Journey("terms-sheet")]
    static void TermsSheet()
    {
        Given(Account.Named);
        Click("Apply for a house");
        Hear("Welcome to Halvenor");
        SettingsManager.instance.questionnaireAnswered = false;
        Hear("When were you born?");
        Click("Read them");
        var terms = See("Terms sheet/Terms text").Require<Label>();
        Expect(terms.Text.StartsWith("Halvenor is a game for people aged 18 and over."), "the server's own terms");
        Picture("terms-sheet");
        Click("Terms sheet/Close");
        Expect(!Screen.Has("Terms sheet"));
    }

    [Journey("enlarged-picture-corner")]
    static void EnlargedPictureCorner()
    {
        GivenInHouse(Account.InHouse);
        Click("Chat input");
        var platform = (WindowlessPlatform)Platform.Current;
        var picture = Bitmap.Shade(1200, 800, uv => Color.FromHsv(uv.X, 0.5f, 0.6f + uv.Y / 3)).EncodeJpeg();
        File.WriteAllBytes(platform.FileToPick = Path.Combine(App.DataFolder, "garden.jpg"), picture);
        Click("Share a picture");
        Click("Send picture");
        Until(() => See("Chat picture").GetInChildren<RawImage>()!.Texture is { Width: > 0 });
        Click("Chat picture");
        var close = See("Enlarged picture/Close");
        Linger(1);
        // At 160 dots to the inch a window of this size is a tablet's screen, which keeps 20 and 12 from each edge.
        Expect(
            close.Rect.AnchoredPosition == new Vector2(-32, -32),
            $"the close button at a tablet's margins, not {close.Rect.AnchoredPosition}"
        );
        Picture("enlarged-picture-corner");

        Step("in a tall window");
        ResizeWindow(720, 1100);
        Linger(0.5f);
        Expect(
            close.Rect.AnchoredPosition == new Vector2(-32, -32),
            $"the same margins upright, not {close.Rect.AnchoredPosition}"
        );
        Picture("enlarged-picture-corner-tall");
        Click("Enlarged picture/Close");
        ResizeWindow(1280, 720);
    }

    [Journey("full-picture-plate")]
    static void FullPicturePlate()
    {
        Given(Account.Named);
        WatchALiveHouse();
        Click("Got it");
        var plate = See("House name").Require<CanvasGroup>();
        Linger(6);
        Expect(plate.Alpha == 1, "the name plate stays over the framed picture");

        Step("over the whole picture it goes when left alone, and comes back at a press");
        Click("Picture size");
        Linger(4);
        Expect(plate.Alpha == 1, "still there a moment later");
        Linger(2);
        Expect(plate.Alpha == 0 && !CanClick("Back to listings"), "gone after five quiet seconds");
        Picture("full-picture-plate-gone");
        Press(Key.Space);
        Frames(2);
        Expect(plate.Alpha == 1 && CanClick("Picture size"), "back at a key");
        Picture("full-picture-plate-back");

        Step("back in its frame, the plate stays");
        Click("Picture size");
        Linger(6);
        Expect(plate.Alpha == 1 && CanClick("Back to listings"));
        Click("Back to listings");
    }

    [Journey("cash-popup-shapes")]
    static void CashPopupInEitherShapeOfWindow()
    {
        Given(Account.Named);
        Click("Top bar/More Cash");
        Linger(1);
        ExpectWideCard("as it opens");
        Picture("cash-popup-wide");

        Step("the window made tall");
        ResizeWindow(720, 1280);
        Linger(1);
        var (card, window) = (Sight.OnScreen(See("Cash popup/Card")), new Rect(0, 0, 720, 1280));
        Expect(card.Width >= 719 && card.Height >= 1279, $"the popup a sheet over the whole window, not {card}");
        var packs = Packs();
        Expect(packs.All(pack => Within(card, pack)), "every pack on the sheet");
        Expect(Rows(packs) == 2 && FillTheirRow(packs, 3), "the packs three to a row, across the sheet");
        var offers = Offers();
        Expect(offers[0].Center.X == offers[1].Center.X && offers.All(offer => Within(card, offer)), "one offer a row");
        Expect(
            !EarnCaptions().Any(caption => caption.IsActive),
            "the offers' captions left out where there is no room"
        );
        Expect(!See("Cash popup/Card").Parent!.Find("Scrim")!.ActiveSelf, "no scrim behind a sheet that covers it");
        var title = Sight.OnScreen(See("Cash popup/100 ZO Veza").GetInChildren<Label>()!.Owner);
        Expect(title.Height >= 28, $"the figures as large as in a wide window, not {title.Height} pixels high");
        Expect(Within(window, Sight.OnScreen(See("Cash popup/Close"))), "the way out in the window");
        Picture("cash-popup-tall");

        Step("and wide again");
        ResizeWindow(1024, 768);
        Linger(1);
        ExpectWideCard("back in a wide window");
        Picture("cash-popup-wide-again");
        Click("Cash popup/Close");
        ResizeWindow(1280, 720);

        void ExpectWideCard(string when)
        {
            var size = Screen.Size;
            var card = Sight.OnScreen(See("Cash popup/Card"));
            Expect(
                card.Width < size.X - 100 && Within(new(0, 0, size.X, size.Y), card),
                $"a card in the window {when}"
            );
            var packs = Packs();
            Expect(
                Rows(packs) == 1 && FillTheirRow(packs, 5) && packs.All(pack => Within(card, pack)),
                $"the five packs in one row across the card {when}"
            );
            var offers = Offers();
            Expect(offers[0].Center.Y == offers[1].Center.Y, $"the offers side by side {when}");
            Expect(
                EarnCaptions().All(caption => caption.IsActive && Sight.IsInView(caption)),
                $"the offers saying what they earn {when}"
            );
        }

        static List<Rect> Packs() =>
            IAP_Popup.Packs.Select(amount => Sight.OnScreen(See($"Cash popup/{amount} ZO Veza"))).ToList();

        static List<Rect> Offers() =>
            new[] { "Watch a video", "Listen to an advert" }
                .Select(name => Sight.OnScreen(See($"Cash popup/Offers/{name}/{name}")))
                .ToList();

        static IEnumerable<SceneObject> EarnCaptions() =>
            Sight
                .Matching("Cash popup/Offers")
                .SelectMany(offers => offers.GetAllInChildren<Label>(includeInactive: true))
                .Where(label => label.Text == "and earn")
                .Select(label => label.Owner);

        // The cells share out the grid's width, less the gap around each pack.
        static bool FillTheirRow(List<Rect> packs, int across)
        {
            var grid = Sight.OnScreen(See("Cash popup/Packs"));
            var (left, right) = (packs[0].X - grid.X, grid.Max.X - packs[across - 1].Max.X);
            return left is >= 0 and < 12 && Math.Abs(left - right) < 1;
        }

        static int Rows(List<Rect> packs) => packs.Select(pack => MathF.Round(pack.Y)).Distinct().Count();

        static bool Within(Rect outer, Rect inner) =>
            inner.X >= outer.X - 1
            && inner.Y >= outer.Y - 1
            && inner.Max.X <= outer.Max.X + 1
            && inner.Max.Y <= outer.Max.Y + 1;
    }

    static float ShineOf(SceneObject button) => button.Require<Image>().Material?.GetFloat(Graphic.ShineLocation) ?? 0;
}
