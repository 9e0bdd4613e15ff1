/*
 * Drives popups, shops and picture overlays by their scene paths and judges them by what is drawn
 * on the screen. A journey sets up its account, clicks or resizes the window, lets frames or
 * seconds pass so that movement settles, and then measures rectangles through Sight.OnScreen.
 * Steps within a journey build on one another: the window's shape, an open popup or a title's
 * measured height carries over to later checks. Both shops are judged through the Shop record,
 * which measures the screen afresh at each check, while ShineOf reads the light on a buy button
 * straight from its material.
 */
using Halvenor.Catalogue;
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
        // The light is sampled over 200 frames on end, so that one list holds the early and late
        // parts of a run as well as the rest between runs. Far fewer could fall wholly within a
        // rest and fail the checks below.
        for (var frame = 0; frame < 200; frame++)
        {
            Frames();
            seen.Add(ShineOf(best));
            Expect(ShineOf(plain) == 0, "no light across a smaller pack");
            if (ShineOf(best) is > 0.4f and < 0.6f)
                Picture("best-offer-gleam");
        }
        // Two separate ranges prove movement: a light stuck at 0.5 meets neither, and one stuck at
        // 0.3 meets only the first. The order in which they were reached isn't checked.
        Expect(
            seen.Exists(at => at is > 0.1f and < 0.4f) && seen.Exists(at => at is > 0.6f and < 0.9f),
            "the band ran across"
        );
        // Both 0 and 1 count as rest, so of the 200 samples at most 99 may lie strictly between
        // them.
        Expect(seen.Count(at => at is > 0 and < 1) < seen.Count / 2, "and rested between runs");
        Click("Cash popup/Close");
    }

    [Journey("confirmation-answers-wait")]
    static void ConfirmationAnswersWait()
    {
        Given(Account.Named);
        // The popup is looked up with inactive objects included, because it is wanted before SetUp
        // brings it up.
        var question = Scenes.Find<ConfirmPopup>(includeInactive: true)!;
        var answers = 0;
        question.AddOption("Confirm", () => answers++);
        question.AddOption("Cancel", null);
        // The clock is read before SetUp, so the time checked further down covers the whole wait
        // from the question's first appearance.
        var shownAt = Engine.Time.Elapsed;
        question.SetUp("Cast Vote", "Are you sure you want to vote to Evict Sam?");
        var confirm = See("Confirmation/Confirm").GetInParents<Button>()!;

        Step("a click that lands as the question comes up answers nothing");
        Expect(!confirm.Enabled && !CanClick("Confirmation/Confirm"), "the answer out of use as it appears");
        // A bare point on the screen is clicked here, since the path to the answer has just been
        // shown not to be clickable.
        ClickAt(Sight.OnScreen(confirm.Owner).Center);
        // Both halves are needed: a popup that closed without running the callback would also
        // leave the count at 0.
        Expect(answers == 0 && question.Owner.IsActive, "the question still open, unanswered");
        Picture("confirmation-answers-wait");

        Step("a moment later the answers work");
        Until(() => confirm.Enabled, seconds: 2, what: "the answer in use");
        // Together with the two-second limit above, this puts the moment the answer comes into use
        // between 0.45 and about 2 seconds.
        Expect(Engine.Time.Elapsed - shownAt >= 0.45f, "not before its moment");
        Click("Confirmation/Confirm");
        // The count must be exactly 1: a stray early click answered late, or a callback run twice,
        // would make it 2.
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
        // Only the opening sentence is compared, so the rest of the terms can be reworded without
        // breaking this journey.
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
        // The cast ties this journey to the windowless platform, whose FileToPick stands in for a
        // player choosing a file. It has to be set before the click on "Share a picture".
        var platform = (WindowlessPlatform)Platform.Current;
        var picture = Bitmap.Shade(1200, 800, uv => Color.FromHsv(uv.X, 0.5f, 0.6f + uv.Y / 3)).EncodeJpeg();
        // The inner assignment hands one path both to the picker and to the write, so the file
        // offered is the file just made.
        File.WriteAllBytes(platform.FileToPick = Path.Combine(App.DataFolder, "garden.jpg"), picture);
        Click("Share a picture");
        Click("Send picture");
        // The pattern fails for a missing texture as well as for one with no width, so the picture
        // isn't opened before there is something to enlarge.
        Until(() => See("Chat picture").GetInChildren<RawImage>()!.Texture is { Width: > 0 });
        Click("Chat picture");
        var close = See("Enlarged picture/Close");
        var corner = close.Require<ResponsiveButtonRect>();
        Linger(1);
        ExpectKitCloseButton(close);
        // At 160 dots to the inch a wide window is a tablet's screen, 20 units and 12 more from each edge; a tall one is
        // held as a phone upright, 16 and 12.
        ExpectInTheCorner(new(corner.tablet_landscape_android_side, corner.tablet_landscape_android_top), "wide");
        Picture("enlarged-picture-corner");

        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (768, 1024), (900, 1600), (1024, 576)])
        {
            Step($"at {width}x{height}");
            ResizeWindow(width, height);
            Linger(0.5f);
            // The window's own proportions pick the margins: 768x1024 takes the portrait pair,
            // 1024x576 the tablet's landscape pair.
            var upright = height > width;
            ExpectInTheCorner(
                upright
                    ? new(corner.portrait_android_side, corner.portrait_android_top)
                    : new(corner.tablet_landscape_android_side, corner.tablet_landscape_android_top),
                $"at {width}x{height}"
            );
            Picture($"enlarged-picture-corner-{width}x{height}");
        }

        Step("and wide again");
        ResizeWindow(1280, 720);
        Linger(0.5f);
        ExpectInTheCorner(new(corner.tablet_landscape_android_side, corner.tablet_landscape_android_top), "wide again");
        Click("Enlarged picture/Close");

        // Checks the close button twice over, first in layout units and then in screen pixels, so
        // that a right margin at a wrong scale fails as surely as a wrong margin. It also reads
        // the window's present size, so it must run after the resize has settled.
        void ExpectInTheCorner(Vector2 margins, string shape)
        {
            // The position is negative because it runs left and down from the upper right corner:
            // a margin of 20 gives 20 + 12 = 32, and so an expected position of -32.
            var inset = margins + new Vector2(12);
            Expect(
                close.Rect.AnchoredPosition == new Vector2(-inset.X, -inset.Y),
                $"the close button {shape} at ({-inset.X}, {-inset.Y}) from the corner, not {close.Rect.AnchoredPosition}"
            );
            var shown = Sight.OnScreen(close);
            // Max is the button's upper right corner, so these differences are its distances from
            // the window's right and top edges.
            var fromCorner = new Vector2(Screen.Width - shown.Max.X, Screen.Height - shown.Max.Y);
            Expect(
                Vector2.Distance(fromCorner, inset * ShapeChecks.PopupScale) < 1.5f,
                $"the close button {shape} {inset * ShapeChecks.PopupScale} pixels in from the window's corner, not {fromCorner}"
            );
            Expect(
                Math.Abs(shown.Width - close.Rect.Width * ShapeChecks.PopupScale) < 1
                    && CanClick("Enlarged picture/Close"),
                $"the close button {shape} in reach at the popups' scale, not {shown.Width} pixels across"
            );
            // The picture is measured after the button, in the same shape of window, because a
            // picture that fits the window could still run under the button.
            var enlarged = See("Enlarged picture/Enlarged");
            ShapeChecks.ExpectWhole(enlarged, $"the picture {shape}");
            Expect(!Sight.OnScreen(enlarged).Overlaps(shown), $"the close button {shape} clear of the picture");
        }
    }

    [Journey("full-picture-plate")]
    static void FullPicturePlate()
    {
        Given(Account.Named);
        WatchALiveHouse();
        Click("Got it");
        var plate = See("House name").Require<CanvasGroup>();
        // Six seconds is longer than the quiet time that hides the plate further down, so a plate
        // still showing here proves that the timer doesn't apply to the framed picture.
        Linger(6);
        Expect(plate.Alpha == 1, "the name plate stays over the framed picture");

        Step("over the whole picture it goes when left alone, and comes back at a press");
        Click("Picture size");
        // The waits of four and then two seconds stand on either side of the five-second limit. A
        // click or key between them would count as activity and spoil the second check.
        Linger(4);
        Expect(plate.Alpha == 1, "still there a moment later");
        Linger(2);
        Expect(plate.Alpha == 0 && !CanClick("Back to listings"), "gone after five quiet seconds");
        Picture("full-picture-plate-gone");
        Press(Key.Space);
        // Two frames are all the plate gets, so it must return at once and not fade in slowly.
        Frames(2);
        Expect(plate.Alpha == 1 && CanClick("Picture size"), "back at a key");
        Picture("full-picture-plate-back");

        Step("back in its frame, the plate stays");
        Click("Picture size");
        Linger(6);
        Expect(plate.Alpha == 1 && CanClick("Back to listings"));
        Click("Back to listings");
    }

    [Journey("shop-shapes")]
    static void ShopsInEitherShapeOfWindow()
    {
        Given(Account.Named);
        Click("Top bar/More Cash");
        Linger(1);
        // Pack names are built from the amounts on sale, in their order. ExpectPacks relies on
        // that order to find the two ends of the first row.
        var cash = new Shop("Cash popup", IAP_Popup.Packs.Select(amount => $"{amount} ZO Veza").ToList());
        cash.ExpectCard("as it opens", packsToARow: 5);
        // This height belongs to the window the journey starts in, and is later set against a
        // width of 1280. Starting in another width would upset that comparison.
        var titleWide = cash.TitleHeight;
        ExpectOffers(sideBySide: true, "as it opens");
        Picture("cash-popup-wide");

        Step("the window made tall");
        ResizeWindow(720, 1280);
        Linger(1);
        cash.ExpectSheet(packsToARow: 3);
        var titleTall = cash.TitleHeight;
        ExpectOffers(sideBySide: false, "in a tall window");
        Expect(!See("Cash popup/Card").Parent!.Find("Scrim")!.ActiveSelf, "no scrim behind a sheet that covers it");
        var figure = Sight.OnScreen(See("Cash popup/100 ZO Veza").GetInChildren<Label>()!.Owner);
        Expect(figure.Height >= 28, $"the figures as large as in a wide window, not {figure.Height} pixels high");
        Picture("cash-popup-tall");

        Step("a tall window too short for all of the sheet");
        ResizeWindow(768, 1024);
        Linger(1);
        cash.ExpectSheet(packsToARow: 3);
        // The title should grow by 768 / 720, about 1.07, although this window is lower than the
        // one before.
        cash.ExpectScaledByWidth(titleTall, 720, "from one tall window to another");
        Scroll("Cash popup/Goods", -20);
        Until(
            () => CanClick("Cash popup/Offers/Listen to an advert") && Sight.IsInView(See("Cash popup/Cash held")),
            what: "the last offer scrolled into the sheet, under a title that stays"
        );
        Picture("cash-popup-short");

        Step("and wide again");
        ResizeWindow(1024, 768);
        Linger(1);
        cash.ExpectCard("back in a wide window", packsToARow: 5);
        // From 1280 down to 1024 is a factor of 0.8, so a title 40 pixels high should now be 32.
        cash.ExpectScaledByWidth(titleWide, 1280, "from one wide window to another");
        ExpectOffers(sideBySide: true, "back in a wide window");
        Picture("cash-popup-wide-again");

        Step("a window wider than it is high, lower than the card");
        ResizeWindow(1280, 540);
        Linger(1);
        cash.ExpectCard("in a low window", packsToARow: 5);
        Expect(CanClick("Cash popup/Close"), "the way out in a low window");
        Scroll("Cash popup/Goods", -20);
        Until(() => CanClick("Cash popup/Offers/Listen to an advert"), what: "the offers scrolled into the low card");
        Picture("cash-popup-low");

        Step("and back to a window that holds all of the card");
        // The low window squeezed the card, so growing the window again shows whether the card
        // gets its full height back or keeps the squeezed one.
        ResizeWindow(1024, 768);
        Linger(1);
        cash.ExpectCard("as tall as what it holds again", packsToARow: 5);
        var gap = Sight.OnScreen(See("Cash popup/Card")).Y;
        Expect(gap > 48, $"the card back to its own height, not {gap} pixels from the top");
        Click("Cash popup/Close");

        Step("the token shop, tall and wide");
        var tokens = new Shop("Token shop", Prices.TokenPacks.Select(count => $"{count} tokens").ToList());
        // The window is made tall before this shop opens, whereas the cash popup was reshaped
        // while open, so both ways into a sheet are covered.
        ResizeWindow(720, 1280);
        Click("More Tokens");
        Linger(1);
        tokens.ExpectSheet(packsToARow: 1);
        var (goods, room) = (
            Sight.OnScreen(See("Token shop/Goods")),
            Sight.OnScreen(See("Token shop/Room for the goods"))
        );
        // In a room 1000 pixels high the packs must take more than 700 and no more than 1000,
        // centred to within 2.
        Expect(
            Math.Abs(goods.Center.Y - room.Center.Y) < 2
                && goods.Height > 0.7f * room.Height
                && goods.Height <= room.Height,
            $"the packs filling the middle of the sheet, not {goods} in {room}"
        );
        Expect(!See("Token shop/Card").Parent!.Find("Scrim")!.ActiveSelf, "no scrim behind the token shop's sheet");
        Picture("token-shop-tall");
        ResizeWindow(1280, 720);
        Linger(1);
        tokens.ExpectCard("in a wide window", packsToARow: 3);
        Picture("token-shop-wide");
        Click("Token shop/Close");

        static void ExpectOffers(bool sideBySide, string when)
        {
            var offers = new[] { "Watch a video", "Listen to an advert" }
                .Select(name => Sight.OnScreen(See($"Cash popup/Offers/{name}/{name}")))
                .ToList();
            // Equal heights of the centres mean one row, equal sideways positions mean one column;
            // the comparison is exact, with no slack.
            Expect(
                sideBySide ? offers[0].Center.Y == offers[1].Center.Y : offers[0].Center.X == offers[1].Center.X,
                $"the offers {(sideBySide ? "side by side" : "one to a row")} {when}"
            );
            // Inactive labels are included, because in a tall window the ones looked for are
            // expected to be hidden.
            var earns = Sight
                .Matching("Cash popup/Offers")
                .SelectMany(list => list.GetAllInChildren<Label>(includeInactive: true))
                .Where(label => label.Text == "and earn")
                .Select(label => label.Owner)
                .ToList();
            // The count of 2 keeps an empty list from passing, and the equality works both ways:
            // the labels must show side by side and must not show one to a row.
            Expect(
                earns.Count == 2 && earns.TrueForAll(earn => sideBySide == (earn.IsActive && Sight.IsInView(earn))),
                $"the offers saying what they earn only where there is room, {when}"
            );
        }
    }

    /// <summary>A popup of packs, which is a card in a wide window and a sheet over the whole of a tall one.</summary>
    sealed record Shop(string Name, List<string> PackNames)
    {
        /// <summary>
        /// Worked out at each reading, since the journey resizes the window between checks.
        /// </summary>
        static Rect Window => new(0, 0, Screen.Size.X, Screen.Size.Y);

        Rect Card => Sight.OnScreen(See($"{Name}/Card"));

        /// <summary>
        /// The first label found under the card is taken for the title, so a label placed ahead of
        /// it would change what is measured.
        /// </summary>
        public float TitleHeight => Sight.OnScreen(See($"{Name}/Card").GetInChildren<Label>()!.Owner).Height;

        /// <summary>The popup grows and shrinks with the window's width, whatever its height.</summary>
        public void ExpectScaledByWidth(float titleBefore, float widthBefore, string when)
        {
            var (ratio, expected) = (TitleHeight / titleBefore, Window.Width / widthBefore);
            Expect(Math.Abs(ratio - expected) < 0.02f, $"{Name} scaled by {expected} {when}, not by {ratio}");
        }

        List<Rect> Packs => PackNames.ConvertAll(pack => Sight.OnScreen(See($"{Name}/{pack}")));

        public void ExpectCard(string when, int packsToARow)
        {
            var card = Card;
            // A window 720 wide allows a card less than 620 pixels, while a sheet there needs at
            // least 634, so neither can pass for the other.
            Expect(card.Width < Window.Width - 100 && Within(Window, card), $"{Name} a card in the window {when}");
            ExpectPacks(card, packsToARow, when);
        }

        public void ExpectSheet(int packsToARow)
        {
            var card = Card;
            // A sheet spreads over the window between the menus' bars but for the kit's margin all round.
            var bars = Sight.OnScreen(See("Top bar")).Height + Sight.OnScreen(See("Bottom bar")).Height;
            // With bars of 160 pixels together in a window 1280 high, the sheet must be at least
            // (1280 - 160) * 0.9 = 1008 high.
            Expect(
                Within(Window, card)
                    && card.Width >= Window.Width * 0.88f
                    && card.Height >= (Window.Height - bars) * 0.9f,
                $"{Name} a sheet, not {card}"
            );
            Expect(Within(Window, Sight.OnScreen(See($"{Name}/Close"))), $"{Name}'s way out in the window");
            ExpectPacks(card, packsToARow, "in a tall window");
        }

        // The cells share out the grid's width, less the gap around each pack.
        void ExpectPacks(Rect card, int across, string when)
        {
            // Rows are counted by the packs' distinct rounded heights on the screen and compared
            // with a division rounded up: 7 packs at 3 to a row give (7 + 2) / 3 = 3 rows.
            var (packs, grid) = (Packs, Sight.OnScreen(See($"{Name}/Packs")));
            // The pack at across - 1 ends the first row, so a shop must hold at least that many
            // packs.
            var (left, right) = (packs[0].X - grid.X, grid.Max.X - packs[across - 1].Max.X);
            // Across the card; the first row in it, and those below may lie in the part of the goods scrolled away.
            Expect(
                packs.TrueForAll(pack => pack.X >= card.X - 1 && pack.Max.X <= card.Max.X + 1)
                    && Within(card, packs[0])
                    && packs.Select(pack => MathF.Round(pack.Y)).Distinct().Count()
                        == (packs.Count + across - 1) / across
                    && left is > -1 and < 12
                    && Math.Abs(left - right) < 1,
                $"{Name}'s packs {across} to a row across it {when}"
            );
        }

        /// <summary>
        /// One pixel of slack at each edge absorbs rounding, so an inner edge at 9 still lies
        /// within an outer one at 10.
        /// </summary>
        static bool Within(Rect outer, Rect inner) =>
            inner.X >= outer.X - 1
            && inner.Y >= outer.Y - 1
            && inner.Max.X <= outer.Max.X + 1
            && inner.Max.Y <= outer.Max.Y + 1;
    }

    /// <summary>
    /// A button without a material reads as 0, the same as one with no light on it.
    /// </summary>
    static float ShineOf(SceneObject button) => button.Require<Image>().Material?.GetFloat(Graphic.ShineLocation) ?? 0;
}
