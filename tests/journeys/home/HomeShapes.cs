/*
 * Resizes the window through upright and wide shapes within a running session and checks that
 * bars, cards, boxes and popups stay whole, readable, clear of one another and big enough to
 * touch. Two journeys repeat a tour of the pages for each shape, so a pass must close its popups
 * and boxes before the next resize. The round-trip journey instead records positions with Layout,
 * turns the window and back, and compares through ExpectAsBefore. Sight.OnScreen measures in
 * pixels, so least sizes given in menu units are multiplied by MenuScale first. Parts fade, grow
 * and slide, so waits on alpha, scale or position come before the measuring.
 */
using Halvenor.Content;

namespace Halvenor.Journeys;

// The bars and the home pages in windows of either shape: a tall window is held as a phone upright, 720 units
// across, and a wide one shows the menus laid out for 1280 by 720.
static class HomeShapes
{
    /// <summary>
    /// The first four are upright and the last two wide. They vary the scale as well as the
    /// proportions: 900x1600 gives 900 / 720 = 1.25 and 1024x576 gives 576 / 720 = 0.8.
    /// </summary>
    static readonly (int Width, int Height)[] Shapes =
    [
        (720, 1280),
        (900, 1600),
        (768, 1024),
        (600, 900),
        (1024, 576),
        (1280, 720),
    ];

    [Journey("home-shapes")]
    static void HomeInEitherShape()
    {
        Given(Account.Named);
        foreach (var (width, height) in Shapes)
        {
            Step($"the home pages at {width}x{height}");
            var isUpright = height > width;
            ResizeWindow(width, height);
            // The pass before ended on the watch tab, so each one has to find its way back to the
            // profile before measuring anything.
            OpenTheProfile();
            var top = See("Top bar");
            var bottom = See("Bottom bar");
            ExpectBarsSpanTheWindow(top, bottom, isUpright);
            TallWindowJourneys.ExpectReadable(top);
            TallWindowJourneys.ExpectReadable(bottom);

            if (isUpright)
            {
                // The balance itself, beside its plus, opens the shop.
                var balance = See("Top bar/Cash");
                // Aims at the middle of the figures themselves, because a click by name would not
                // show that this spot answers.
                ClickAt(Sight.OnScreen(balance.GetInChildren<Label>()!.Owner).Center);
                var shop = See("Cash popup");
                Click("Cash popup/Close");
                Until(() => !shop.IsActive, what: "the cash shop closed");
            }

            var cards = See("Between the bars");
            TallWindowJourneys.ExpectReadable(cards);
            ExpectProfileFillsTheWidth(cards, isUpright);
            Picture($"home-profile-{width}x{height}");

            Click("Small buttons/Schedule");
            var box = See("Big box");
            // The box fades in, and its alpha is what tells open from closed here; it is measured
            // only at full strength.
            Until(() => CanvasGroup.StateOf(box).Alpha == 1, what: "the schedule box open");
            ShapeChecks.ExpectWhole(box, "the big box");
            TallWindowJourneys.ExpectReadable(box);
            Picture($"home-box-{width}x{height}");
            Click("Big box/Close");
            Until(() => CanvasGroup.StateOf(box).Alpha == 0, what: "the box closed");

            Click("Free entry");
            var application = See("House application");
            // The card is taken by its place as the page's second child, so reordering the page's
            // children would make these checks measure something else.
            var (portrait, entry) = (See("House application/Your avatar"), application.Find("Page")!.Children[1]);
            // The card grows into place, and measured before its scale reaches one it would seem
            // smaller than it is.
            Until(() => entry.LocalScale == Vector3.One && CanClick("Not now"), what: "the free entry panel");
            ShapeChecks.ExpectWhole(portrait, "the applicant's portrait");
            ShapeChecks.ExpectWhole(entry, "the free entry card");
            TallWindowJourneys.ExpectReadable(application);
            // Two rectangles are clear of each other once their overlap has no width or no height;
            // touching edges give zero and pass.
            Expect(
                Sight.OnScreen(portrait).Intersection(Sight.OnScreen(entry)) is { Width: <= 0 } or { Height: <= 0 },
                "the portrait beside or above the card, clear of it"
            );
            if (isUpright)
                ShapeChecks.ExpectCentredAndWhole(entry, "the free entry card");
            ShapeChecks.ExpectTouchSized(See("House application/Not now"), "Not now");
            Picture($"home-free-entry-{width}x{height}");
            Click("Not now");
            Until(() => !application.IsActive, what: "the free entry panel closed");
            // The panel hides the tabs and the avatar, and its going inactive doesn't mean that
            // they are back; the next click waits for both.
            Until(
                () => CanClick("Watch tab") && CharacterSetupController.instance.Avatar.IsActiveAndEnabled,
                what: "the tabs and the avatar back after the free entry panel"
            );

            Click("Small buttons/Account");
            Until(() => CanvasGroup.StateOf(box).Alpha == 1, what: "the account box open");
            ShapeChecks.ExpectWhole(box, "the account box");
            TallWindowJourneys.ExpectReadable(box);
            Click("Change e-mail");
            // The popup is reached from the title it shows, up to the canvas that holds it, since
            // the object to wait on and measure is the whole popup.
            var popup = See("E-mail address").GetInParents<Canvas>()!.Owner;
            var (item, card) = (popup.Get<UIItem>()!, popup.Find("Contents")!);
            Until(() => item.group.Alpha == 1 && card.LocalScale == Vector3.One, what: "the e-mail popup shown");
            ShapeChecks.ExpectCentredAndWhole(card, "the e-mail popup");
            TallWindowJourneys.ExpectReadable(popup);
            ShapeChecks.ExpectTouchSized(See("E-mail address/Save"), "Save");
            Picture($"home-email-{width}x{height}");
            Click("E-mail address/Close");
            Until(() => !popup.IsActive, what: "the e-mail popup closed");
            Click("Big box/Close");

            Click("Small buttons/About me");
            Until(() => CanvasGroup.StateOf(box).Alpha == 1, what: "the about-me box open");
            TallWindowJourneys.ExpectReadable(box);
            Click("Answers/Interests");
            var editor = See("Answer editor");
            var editorCard = editor.Find("Contents")!;
            Until(() => Screen.Has("Choices/Art") && editorCard.LocalScale == Vector3.One, what: "the answer editor");
            ShapeChecks.ExpectCentredAndWhole(editorCard, "the answer editor");
            TallWindowJourneys.ExpectReadable(editor);
            ShapeChecks.ExpectTouchSized(See("Answer editor/Save these"), "Save these");
            Picture($"home-answer-{width}x{height}");
            // Scrolls the choices towards their end so that the picture also shows the last of
            // them.
            Scroll("Choices", -20);
            Picture($"home-answer-end-{width}x{height}");
            Click("Answer editor/Close");
            Until(() => !editor.IsActive, what: "the answer editor closed");
            Click("Big box/Close");

            Click("Watch tab");
            var header = See("Watch page/Header");
            TallWindowJourneys.ExpectReadable(header);
            Until(() => CanClick("Newest clip") && CanClick("Streaming app"), what: "the header's buttons in reach");
            var body = See("Watch page/Body");
            // The page slides in sideways, and its left edge within a pixel of the window's means
            // that it has arrived.
            Until(() => Sight.OnScreen(See("Watch page")).X is > -1 and < 1, what: "the watch page slid in");
            // Allows 5% at either side: at 720 wide the listing must start by 36 and reach at
            // least 684. It is a wait because the body may be laid out again after the page has
            // settled.
            Until(
                () => Sight.OnScreen(body) is var shown && shown.X <= 0.05f * width && shown.Max.X >= 0.95f * width,
                what: $"the listing across the window's width at {width}x{height}, not {Sight.OnScreen(body)}"
            );
            Picture($"home-watch-{width}x{height}");

            Click("Watch page/Header/Search");
            var field = See("Search houses or players");
            Until(() => CanClick("Close search"), what: "the search open");
            TallWindowJourneys.ExpectReadable(header);
            Picture($"home-search-{width}x{height}");
            Click("Close search");
            Until(() => CanClick("Watch page/Header/Search"), what: "the search closed");
        }
    }

    [Journey("home-shapes-housemate")]
    static void HousemateHomeInEitherShape()
    {
        // The housemate's profile differs from the one above, so the player is first given a house
        // and then leaves it.
        GivenInHouse();
        Click("Leave");
        See("Enter the house");
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (768, 1024), (1280, 720)])
        {
            Step($"a housemate's profile at {width}x{height}");
            ResizeWindow(width, height);
            var cards = See("Between the bars");
            See("Time to the winners");
            TallWindowJourneys.ExpectReadable(cards);
            ExpectProfileFillsTheWidth(cards, height > width);
            ShapeChecks.ExpectTouchSized(See("Enter the house"), "Enter the house");
            Picture($"home-housemate-{width}x{height}");

            Click("Small buttons/Housemates");
            var box = See("Big box");
            // An open box may still be empty; the readable check would pass on nothing, so a row
            // has to be there first.
            Until(
                () => CanvasGroup.StateOf(box).Alpha == 1 && Screen.Has("Housemate list/Housemate row"),
                what: "the housemates box filled"
            );
            TallWindowJourneys.ExpectReadable(box);
            Picture($"home-housemates-{width}x{height}");

            Click("See them all");
            var panel = See("Housemates panel");
            var card = panel.Find("Contents")!;
            Until(
                () => Screen.Has("Housemates panel/Housemate card") && card.LocalScale == Vector3.One,
                what: "the full list"
            );
            ShapeChecks.ExpectCentredAndWhole(card, "the full list of housemates");
            TallWindowJourneys.ExpectReadable(panel);
            Picture($"home-all-housemates-{width}x{height}");
            Click("Housemates panel/Close");
            Until(() => !panel.IsActive, what: "the full list closed");
            Click("Big box/Close");
            Until(() => CanvasGroup.StateOf(box).Alpha == 0, what: "the box closed");
        }
    }

    [Journey("home-shapes-round-trip")]
    static void HomeBackFromTall()
    {
        Given(Account.Named);
        ResizeWindow(1280, 720);
        OpenTheProfile();
        // Lets movement die down before the layout is recorded, as anything caught midway would
        // later count as moved.
        Frames(30);
        var before = Layout("Top bar", "Bottom bar", "Between the bars");
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (768, 1024)])
        {
            Step($"to {width}x{height} and back to 1280x720");
            ResizeWindow(width, height);
            // Gives the tall layout a few frames to take hold; turned back at once, the window
            // might never have been laid out upright.
            Frames(10);
            ResizeWindow(1280, 720);
            ExpectAsBefore(
                before,
                () => Layout("Top bar", "Bottom bar", "Between the bars"),
                $"the profile after {width}x{height}"
            );
        }

        // The watch tab's top bar wears the look button in a wide window; turned upright it must still fit.
        Step("the watch tab turned upright and back");
        Click("Watch tab");
        Until(() => Sight.OnScreen(See("Watch page")).X is > -1 and < 1, what: "the watch page slid in");
        Frames(30);
        // Recorded anew, since the top bar on this tab differs from the one on the profile.
        var wide = Layout("Top bar", "Watch page/Header");
        ResizeWindow(720, 1280);
        Frames(10);
        TallWindowJourneys.ExpectReadable(See("Top bar"));
        Picture("home-watch-turned-upright");
        ResizeWindow(1280, 720);
        ExpectAsBefore(wide, () => Layout("Top bar", "Watch page/Header"), "the watch tab's bars");

        Step("the search and the free entry panel left open while the window turns");
        Click("Watch page/Header/Search");
        Until(() => CanClick("Close search"), what: "the search open");
        // Nothing is closed between the turns: the search field already open has to be laid out
        // again in place.
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (1280, 720)])
        {
            ResizeWindow(width, height);
            TallWindowJourneys.ExpectReadable(See("Watch page/Header"));
            ShapeChecks.ExpectWhole(See("Search houses or players"), $"the search field at {width}x{height}");
        }
        Click("Close search");
        Click("Profile tab");
        Click("Free entry");
        var application = See("House application");
        var (portrait, entry) = (See("House application/Your avatar"), application.Find("Page")!.Children[1]);
        Until(() => entry.LocalScale == Vector3.One && CanClick("Not now"), what: "the free entry panel");
        // The portrait and card found before the turn are measured again, so the panel must
        // rearrange these same objects and not need reopening.
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (1280, 720)])
        {
            ResizeWindow(width, height);
            ShapeChecks.ExpectWhole(portrait, $"the applicant's portrait at {width}x{height}");
            ShapeChecks.ExpectWhole(entry, $"the free entry card at {width}x{height}");
            Expect(
                Sight.OnScreen(portrait).Intersection(Sight.OnScreen(entry)) is { Width: <= 0 } or { Height: <= 0 },
                $"the portrait clear of the card at {width}x{height}"
            );
            TallWindowJourneys.ExpectReadable(application);
        }
        Click("Not now");
    }

    /// <summary>Where each member in view under the given parts shows, by its path.</summary>
    static Dictionary<string, Rect> Layout(params string[] roots)
    {
        // Keyed by path, and where two members share a path the first one met is kept. Members out
        // of view are left out, so one that slips off the window later shows up as gone.
        var layout = new Dictionary<string, Rect>();
        foreach (var root in roots)
        foreach (var member in See(root).Branch().Where(member => member.IsActive && Sight.IsInView(member)))
            // A turning member keeps only its middle from frame to frame.
            layout.TryAdd(
                member.Path,
                member.LocalRotation == Quaternion.Identity
                    ? Sight.OnScreen(member)
                    : new Rect(Sight.OnScreen(member).Center, Vector2.Zero)
            );
        return layout;
    }

    /// <summary>Every member where it was, none gone and none come, once whatever slides has settled.</summary>
    static void ExpectAsBefore(Dictionary<string, Rect> before, Func<Dictionary<string, Rect>> now, string what)
    {
        // Polls frame by frame for up to 5 seconds of the engine's time and stops at the first
        // layout that matches. The layout is compared at least once, and the last comparison is
        // the one reported, cut to six entries to keep the message short.
        var giveUp = Engine.Time.Elapsed + 5;
        string[] moved;
        while ((moved = Moved(now())).Length > 0 && Engine.Time.Elapsed < giveUp)
            Frames();
        Expect(moved.Length == 0, $"{what} as before: {string.Join("; ", moved.Take(6))}");

        // Collects both kinds of difference: members recorded before that are now gone or
        // elsewhere, and paths that weren't there before. An empty result means that the layouts
        // match.
        string[] Moved(Dictionary<string, Rect> after) =>
            before
                .Where(entry => !after.TryGetValue(entry.Key, out var shown) || !Near(shown, entry.Value))
                .Select(entry =>
                    $"{entry.Key}: {entry.Value} then {(after.TryGetValue(entry.Key, out var shown) ? shown : "gone")}"
                )
                .Concat(after.Keys.Except(before.Keys).Select(path => $"{path}: new"))
                .ToArray();

        // Position and size may each differ by less than 1.5 pixels, which forgives rounding on
        // the way there and back.
        static bool Near(Rect a, Rect b) =>
            Math.Abs(a.X - b.X) < 1.5f
            && Math.Abs(a.Y - b.Y) < 1.5f
            && Math.Abs(a.Width - b.Width) < 1.5f
            && Math.Abs(a.Height - b.Height) < 1.5f;
    }

    /// <summary>The least that the top bar gives a target, in units of the menus.</summary>
    const float BarTarget = 40;

    /// <summary>Pixels to a unit of the menus: the width over 720 in a tall window, the height over 720 in a wide one.</summary>
    static float MenuScale => Math.Min(Screen.Width, Screen.Height) / 720f;

    /// <summary>Each bar runs from edge to edge at the menus' scale; upright, the tabs share its whole width.</summary>
    static void ExpectBarsSpanTheWindow(SceneObject top, SceneObject bottom, bool isUpright)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        var scale = MenuScale;
        foreach (var bar in (ReadOnlySpan<SceneObject>)[top, bottom])
        {
            var shown = Sight.OnScreen(bar);
            // Pixels to a unit as the bar is really drawn: a bar 80 units high that shows 100
            // pixels high has 1.25. It may stray from the menus' scale by less than 5%.
            var barScale = shown.Height / bar.Rect.Height;
            Expect(
                shown.X <= 1 && shown.Max.X >= width - 1 && Math.Abs(barScale - scale) < 0.05f * scale,
                $"{bar.Name} from edge to edge at scale {scale:0.00}, not {shown} at {barScale:0.00} ({width}x{height})"
            );
        }
        // Upright, as on a phone, each of the top bar's targets takes a finger; a small one may lie inside a large one.
        if (isUpright)
            foreach (var target in top.GetAllInChildren<Button>())
            {
                var shown = Sight.OnScreen(target.Owner);
                // A button inside another button is let off, since a near miss still lands on the
                // larger one. For the rest, 40 units at a scale of 1.25 make 50 pixels, less half
                // a pixel for rounding.
                Expect(
                    target.Owner.Parent!.GetInParents<Button>() is not null
                        || shown.Width >= BarTarget * scale - 0.5f && shown.Height >= BarTarget * scale - 0.5f,
                    $"the top bar's {target.Owner.Name} big enough to touch, not {shown.Size}"
                );
            }
        var tabs = (ReadOnlySpan<string>)["House tab", "Watch tab", "Profile tab"];
        foreach (var name in tabs)
        {
            var tab = Sight.OnScreen(See(name));
            Expect(
                tab.Width >= ShapeChecks.TouchSize * scale && tab.Height >= ShapeChecks.TouchSize * scale,
                $"the {name} big enough to touch, not {tab.Size}"
            );
            // An exact third isn't asked for, to leave room for gaps: in a window 720 wide a third
            // is 240 and the least allowed is 201.6.
            if (isUpright)
                Expect(tab.Width >= 0.28f * width, $"the {name} taking a third of the bar, not {tab.Width} of {width}");
        }
    }

    /// <summary>The cards and buttons stand whole inside the window, clear of one another, across its width.</summary>
    static void ExpectProfileFillsTheWidth(SceneObject cards, bool isUpright)
    {
        var width = Screen.Width;
        var (middle, buttons) = (Sight.OnScreen(cards.Find("Middle")!), Sight.OnScreen(cards.Find("Small buttons")!));
        ShapeChecks.ExpectWhole(cards, "the profile's cards");
        Expect(
            middle.Intersection(buttons) is { Width: <= 0 } or { Height: <= 0 },
            $"the small buttons clear of the cards, not {buttons} over {middle}"
        );
        // The standing's card is cut to its stage, so all of its rows must lie within it.
        var stage = cards.Find("Middle/Stage")!;
        var room = Sight.OnScreen(stage);
        // Labels without text are passed over, as they show nothing that could be cut off.
        foreach (var label in stage.GetAllInChildren<Label>().Where(label => label is { PlainText.Length: > 0 }))
        {
            var shown = Sight.OnScreen(label.Owner);
            Expect(
                shown.Y >= room.Y - 1 && shown.Max.Y <= room.Max.Y + 1,
                $"\"{label.PlainText}\" within the standing's card, not at {shown} of {room}"
            );
        }
        // Either part may be the one on the right, depending on the shape, so the further of the
        // two edges is taken.
        var right = Math.Max(middle.Max.X, buttons.Max.X);
        Expect(right >= 0.95f * width, $"the cards reaching the window's right, not ending at {right} of {width}");
        // Both at 60% or more add up to more than the window, so this also means that they stand
        // one above the other and not side by side. At 720 wide each needs at least 432.
        if (isUpright)
            Expect(
                middle.Width >= 0.6f * width && buttons.Width >= 0.6f * width,
                $"the cards and the small buttons across most of a tall window, not {middle.Width} and {buttons.Width} of {width}"
            );
        foreach (
            var button in cards
                .Find("Small buttons")!
                .Branch()
                .Where(part => part.Get<ProfileScreenSmallButton>() is not null)
        )
        {
            var shown = Sight.OnScreen(button);
            // Only the height is held to the touch size; the width is left to the checks on the
            // whole group above.
            Expect(
                shown.Height >= ShapeChecks.TouchSize * MenuScale && Sight.IsInView(button),
                $"the {button.Name} button in view and big enough to touch, not {shown}"
            );
        }
    }

    /// <summary>Goes to the profile page and waits until the watch page has slid away and the avatar stands there.</summary>
    static void OpenTheProfile()
    {
        Click("Profile tab");
        // The pages slide across; each is judged once the other has gone.
        var watchPage = BottomBarUI.instance.screens[BottomBarUI.WatchTab];
        // The page counts as gone once it is switched off or its left edge has reached the
        // window's right one, with a pixel to spare.
        Until(
            () => !watchPage.IsActive || Sight.OnScreen(watchPage).X >= Screen.Width - 1,
            what: "the watch page slid away"
        );
        Until(() => CharacterSetupController.instance.Avatar.IsActiveAndEnabled, what: "the avatar on the profile");
    }
}
