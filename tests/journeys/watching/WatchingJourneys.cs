/*
 * Plays a spectator's visits to the game from sign-in on, clicking through the screens and
 * checking what is drawn as well as what the managers hold. The methods marked as journeys sign in
 * for themselves, while HousemateCams and TipAndFolding are stretches of Spectate and need the
 * window and card as it hands them over. Steps build on the ones before, so moving one can break
 * those after it. Layout checks compare rectangles in window pixels, with y counted from the foot,
 * so one thing lies under another when its top is no higher than the other's bottom. Waits go
 * through Until, which polls a condition, and Linger lets movement settle before anything is
 * measured or pictured.
 */
using Halvenor.Catalogue;
using Halvenor.Content;
using Halvenor.Providers;
using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>A spectator's roads: browsing the houses, and watching one from the sofa.</summary>
static class WatchingJourneys
{
    /// <summary>
    /// In seconds, for the waits on a house to open, which comes with loading a whole scene; the
    /// other waits name a shorter time or leave it to Until.
    /// </summary>
    const float LoadingPatience = 90;

    static HouseListing Listing => HouseListing.instance;
    static bool IsLoading => LoadingScreenOpaque.instance.Owner.IsActive;
    /// <summary>
    /// True for whichever house is open, so a journey that goes from one house to another has to
    /// check CurrentHouse as well.
    /// </summary>
    static bool IsWatching => OtherHouseFullScreen.Instance.Owner.IsActive && !IsLoading;

    /// <summary>
    /// Adds up the rows over every object that the path matches, and a match without a "Content"
    /// child adds 0. A row counts by its own switch, whatever its parents are: five rows with two
    /// switched off give 3.
    /// </summary>
    static int Shown(string list) =>
        Sight.Matching(list).Sum(found => found.Find("Content")?.Children.Count(row => row.ActiveSelf) ?? 0);

    /// <summary>The pictures of a card's photograph and backdrop that show outside the photograph's frame.</summary>
    static int PlaceholdersOutside(string photograph)
    {
        // The frame is measured once, and the icons found below are held against it in the same
        // window pixels.
        var frame = Sight.OnScreen(See(photograph));
        // An icon counts when it is switched on, shows the home sprite, is in view and has either
        // corner outside the frame, so one that only sticks out partly counts too. The "is var
        // icon" test holds whatever the value; it is there to name the rectangle for the line
        // after it.
        return Sight
            .Matching("House information/Contents")
            .SelectMany(card => card.Branch())
            .Count(member =>
                member.IsActive
                && member.Get<Image>() is { Enabled: true, Sprite: not null } image
                && image.Sprite == Icons.Home
                && Sight.IsInView(member)
                && Sight.OnScreen(member) is var icon
                && !(frame.Contains(icon.Min) && frame.Contains(icon.Max))
            );
    }

    /// <summary>
    /// How a label's colour stands out from what lies behind its text, at the brighter quarter of the background.
    /// </summary>
    static float Contrast(Bitmap screen, Label label)
    {
        // The label must be on screen in the very bitmap passed in, as its rectangle is used
        // directly as pixel coordinates.
        var area = Sight.OnScreen(label.Owner);
        var text = label.Color;
        List<float> behind = [];
        // Pixels within 0.3 of the text's own colour are taken for the letters and left out, so
        // that what remains is background. Half-blended edges farther off than that do get in,
        // which is one reason to judge by a quantile and not by the extreme.
        for (var y = (int)area.Y; y < (int)area.Max.Y; y++)
        for (var x = (int)area.X; x < (int)area.Max.X; x++)
            if (
                screen.GetPixel(x, y) is var pixel
                && Vector3.Distance(new(pixel.R, pixel.G, pixel.B), new(text.R, text.G, text.B)) > 0.3f
            )
                behind.Add(Luminance(pixel));
        behind.Sort();
        // The text is put on top of the ratio, so this suits light text on a darker ground; dark
        // text on a light one comes out below 1. Of 400 background pixels, sorted from dark to
        // bright, number 300 is used. Text at luminance 0.6 over 0.05 gives 0.65 / 0.10 = 6.5. At
        // least one background pixel is needed for the index to exist.
        return (Luminance(text) + 0.05f) / (behind[(int)(behind.Count * 0.75f)] + 0.05f);
    }

    /// <summary>
    /// Looked up afresh at each call, by the type's exact text. A type that isn't there gives null
    /// in spite of the "!", and shows itself as a failure at the first use of the row.
    /// </summary>
    static CategoryScroller Row(string type) => Listing.categoryScrollers.Find(row => row.type == type)!;

    /// <summary>
    /// Goes from the rows to the search, a live house's card, the favourites and a finished house.
    /// The LiveNow row found early on is the yardstick for much of it: its first house is searched
    /// for, opened and followed.
    /// </summary>
    [Journey("browse")]
    static void Browse()
    {
        Given(Account.Named);
        Click("Watch tab");
        Until(() => Row("LiveNow").housesActive.Count > 0 && Row("PopularNow").housesActive.Count > 0);
        Linger(3);
        Picture("browse-rows");

        Step("the streaming app's store page");
        // Taken before the click and read after it, so this has to be the platform's own growing
        // list and not a snapshot.
        var opened = ((WindowlessPlatform)Platform.Current).OpenedAddresses;
        Click("Streaming app");
        // The slash is trimmed because Uri adds one to an address that is a bare host, which would
        // make equal addresses differ as text.
        Expect(
            opened.LastOrDefault()?.AbsoluteUri.TrimEnd('/') == Addresses.Current.PartnerStorePage,
            "the store page opened in the browser"
        );

        Step("paging down the rows and along one");
        // Inactive objects are included because the card may be switched off at this point, before
        // the rows have been scrolled.
        var advert = Listing.Advertisement!.GetInChildren<ChannelAdvert>(includeInactive: true)!;
        Expect(!Sight.IsInView(advert.Owner) && !advert.IsShowing, "the sponsor's card parked while the rows come");
        var live = Row("LiveNow");
        Expect(live.housesActive.Count == live.houses.Count && live.houses.Count >= 8, "every live house in its row");
        // Negative amounts go down the list and positive ones back up, as the scroll by 30 before
        // the house's card is opened shows.
        Scroll("Listings", -30);
        Until(() => Screen.Shows("Finished Seasons"));
        Linger(2);
        Expect(
            advert is { IsShowing: true, ChannelName: AdvertPlacements.Listing } && Sight.IsInView(advert.Owner),
            "the sponsor's card over the rows once they scroll"
        );
        // One capture serves both the contrast measurement and the saved picture, so a failure can
        // be looked up in the very image that was measured.
        var screen = Look();
        var winners = Sight
            .Matching("Your house winners are:")
            .Where(Sight.IsInView)
            .Select(line => Contrast(screen, line.Require<Label>()))
            .ToList();
        // The count comes first because TrueForAll is true of an empty list, and the check would
        // pass with no winners on screen. A ratio of 4.5 is the usual accessibility minimum for
        // body text.
        Expect(winners.Count > 0 && winners.TrueForAll(contrast => contrast >= 4.5f), "gold winners that read");
        Picture("browse-finished-row", screen);

        Step("searching for a house");
        var wanted = live.houses[0].name;
        Click("Search");
        Until(() => Screen.Shows("Live right now") && Screen.Shows("Tier 7"));
        Linger(3);
        Picture("browse-search-start");
        // Types the first four characters, so the house's name must have at least that many, and
        // the results' heading is expected to repeat just those.
        Type(wanted[..4]);
        Until(() => Screen.Shows("Results for: " + wanted[..4]));
        Linger(2);
        Expect(Screen.Shows(wanted));
        Picture("browse-search");
        Click("Players");
        // The house's name going away is the sign that the results have switched from houses to
        // players.
        Until(() => !Screen.Shows(wanted));
        Click("Close search");

        Step("a house's information");
        // Back up to the top, since the live row was scrolled away to reach the finished seasons.
        Scroll("Listings", 30);
        // The first tile is taken to be the first house of the row's list: the checks below
        // compare this card with live.houses[0], so tiles and houses must stay in the same order.
        Click(Row("LiveNow").housesActive[0].Owner);
        See("Follow");
        Linger(2);
        Expect(PlaceholdersOutside("House information/House picture") == 0, "nothing of the card's picture outside it");
        Picture("browse-house-info");
        Step("the house's housemates, log and clips");
        Click("House information/Housemates");
        Until(() => Shown("House information/Housemates") == live.houses[0].housemates.Count, what: "its housemates");
        Scroll("House information", -10);
        Linger(2);
        Picture("browse-house-housemates");
        Click(Sight.Matching("House information/Housemate row")[0]);
        // Both halves matter: the profile must replace the card, not lie over it. The way back is
        // checked the other way round, so that Back leads to the card and not past it to the
        // listings.
        Until(() => HouseMateProfileScreen.instance.IsOpen() && !HouseInfoUIItem.instance.Owner.IsActive);
        Linger(1);
        Picture("browse-house-housemate-profile");
        Click("Housemate profile/Back");
        Until(() => !HouseMateProfileScreen.instance.IsOpen() && HouseInfoUIItem.instance.Owner.IsActive);
        Click("House information/Log");
        Until(() => Screen.Has("House information/Log entries/Log row"), what: "its log");
        Scroll("House information", -10);
        Linger(2);
        Picture("browse-house-log");
        Click("House information/Clips");
        Until(() => Screen.Has("House information/Clip entries/Clip row"), what: "its clips");
        Scroll("House information", -10);
        Linger(2);
        Picture("browse-house-clips");
        Click("House information/Schedule");

        Step("following it");
        // The housemate is followed straight at the backend and the house by its button, so the
        // two favourites arrive by different ways, each in its own row. Waiting for exactly one in
        // each relies on the account having followed nobody before.
        Backend.Backstage.Follow(Me.PlayerId, live.houses[0].housemates[0].id);
        Click("Follow");
        See("Following");
        Click("House information/Close");
        Until(() => Row("FavoriteHouses").housesActive.Count == 1, seconds: 10);
        Until(() => Row("FavoritePlayers").playersActive.Count == 1, seconds: 10);
        Expect(Listing.IsThisHouseAFavorite(live.houses[0].id));
        Scroll("Listings", -7);
        Linger(2);
        Picture("browse-favourites");

        Step("a finished house can be looked at, not watched");
        var finished = Row("Custom");
        Until(() => finished.housesActive.Count > 0);
        Click(finished.housesActive[0].Owner);
        See("Finished");
        Linger(2);
        Picture("browse-finished-house");
        Click("Watch");
        // There is nothing to wait for when a click should do nothing, so a second is allowed in
        // which a wrongly opened house would show itself. The card must still be up afterwards.
        Linger(1);
        Expect(!OtherHouseScreen.instance.Owner.IsActive && HouseInfoUIItem.instance.Owner.IsActive);
    }

    /// <summary>
    /// Runs within Spectate with the cameras tab already open, and closes the notice it raises so
    /// that the clicks after it aren't blocked.
    /// </summary>
    static void HousemateCams()
    {
        Step("a button for each housemate under the cameras, marked with their standing");
        // Both lists are taken once and paired by player ID, not by position. Players without a
        // housemate record are left out, as they have no standing to compare.
        var buttons = Scenes.FindAll<HousemateUIButton>().Where(button => button.Owner.IsActive).ToList();
        var players = HouseManager.instance.GetPlayers().Where(player => player.houseMate is not null).ToList();
        Expect(buttons.Count == players.Count, "one button a housemate");
        // A button whose ID belongs to no player fails the pattern and so the whole check. The
        // three marks are compared for equality, so a mark shown wrongly fails just as a missing
        // one does.
        Expect(
            buttons.TrueForAll(button =>
                players.Find(player => player.playerID == button.id) is { houseMate: var mate } player
                && button.Owner.Find("Image (3)/Name")!.Require<Label>().Text == player.playerName
                && button.hohObject!.ActiveSelf == mate.headOfHouse
                && button.nominatedObject!.ActiveSelf == mate.nominated
                && button.evictedObject!.ActiveSelf == mate.evicted
            ),
            "each button named and marked as its housemate stands"
        );
        // The faces are waited for, unlike the names and marks, which have to be right already;
        // the same buttons are polled until their pictures are in.
        Until(() => buttons.TrueForAll(button => button.image?.Sprite is not null), what: "every housemate's face");
        Click("Housemate cams/Housemate cam");
        SeeNotice("Not Available in DEMO", "This section is not available in this demo");
        Click("OK");
    }

    /// <summary>
    /// Reached through the component that holds it, because callers also ask after the chat while
    /// it is folded and inactive. Single makes it an error to find none, or more than one.
    /// </summary>
    static SceneObject HousematesChat =>
        Scenes.FindAll<AsideDuringGames>().Single(aside => aside.piece.Name == "House chat").piece;

    /// <summary>In each shape of window, nothing lies over the picture, which has its frame.</summary>
    static void ExpectThePictureUncoveredInEachWindow(string when, string picture)
    {
        // Starts from the usual window, goes to a smaller one of the same shape and ends with an
        // upright one. The order is free, as each round sets its own size, but the usual size has
        // to be restored after the loop.
        foreach (var (width, height) in new[] { (1280, 720), (1024, 576), (720, 1280) })
        {
            ResizeWindow(width, height);
            Linger(0.5f);
            // Of the three sizes, just 720x1280 is taller than wide and gets the upright checks.
            if (height > width)
                ExpectTheUprightLayout($"{when}, at {width}x{height}");
            ExpectNothingOverThePicture($"{when}, at {width}x{height}");
            // The usual size is left without a picture here. For "spectate-tip" this saves
            // spectate-tip-1024x576 and spectate-tip-720x1280.
            if (width != 1280)
                Picture($"{picture}-{width}x{height}");
        }
        // Callers go on to measure and click in the usual window, so it is put back and given time
        // to lay itself out.
        ResizeWindow(1280, 720);
        Linger(0.5f);
    }

    /// <summary>
    /// In a tall window the picture runs across the top under the name plate, in the shape it was filmed in; under it
    /// stand the housemates' chat (or its folded button) and the spectators' card as a sheet, the tabs' rail at its
    /// left, or at the right edge while the card is put away. Every text is at its own size, as in a wide window.
    /// </summary>
    static void ExpectTheUprightLayout(string when)
    {
        // Expects the window to be upright already and its layout settled, and works out from the
        // card's state which of the two arrangements to check.
        var (width, height) = (Screen.Width, Screen.Height);
        var picture = Sight.OnScreen(See("Monitor"));
        var plate = Sight.OnScreen(See("House name"));
        Expect(
            MathF.Abs(picture.X) < 1 && MathF.Abs(picture.Width - width) < 1,
            $"the picture at {picture} across the window, {when}"
        );
        // Films are 16:9, so a window 720 wide should have a picture 405 high, give or take 2
        // pixels for rounding.
        Expect(
            MathF.Abs(picture.Height - picture.Width * 9 / 16) < 2 && picture.Max.Y <= plate.Y,
            $"the picture at {picture} as wide as it was filmed, under the name plate at {plate}, {when}"
        );
        var rail = Sight.OnScreen(See("Tabs rail"));
        Expect(
            Sight.IsInView(See("Tabs rail")) && rail.Max.Y <= picture.Y && rail.Max.X <= width,
            $"the tabs' rail at {rail} in the window under the picture, {when}"
        );
        // This state decides the rest. With the card open the chat is a folded button above the
        // tabs' rail; with it closed the chat itself is out and ends left of the rail. See is
        // given the matching name, as the other one isn't there to be seen.
        var isCardOut = OtherHouseScreen.instance.spectatorChat.chatState == ChatState.open;
        var chat = Sight.OnScreen(See(isCardOut ? "Unfold housemates' chat" : "House chat"));
        Expect(
            chat.Max.Y <= picture.Y && chat.X >= 0 && (isCardOut ? rail.Max.Y <= chat.Y : chat.Max.X <= rail.X),
            $"the housemates' chat at {chat} under the picture, {(isCardOut ? "over" : "left of")} the tabs at {rail}, {when}"
        );
        if (isCardOut)
        {
            var card = Sight.OnScreen(See("Spectator card"));
            // At 720 wide, three quarters is 540 pixels: the card may give up the rail's width at
            // its left but has to take most of the rest.
            Expect(
                card.Max.Y <= chat.Y && card.X >= rail.Max.X && card.Max.X <= width && card.Width >= 0.75f * width,
                $"the spectators' card at {card} a sheet across the window under the folded chat at {chat}, {when}"
            );
            // At 1280 high the card needs at least 512 pixels, and its lower edge may not fall
            // below the window's.
            Expect(
                card.Y >= 0 && card.Height >= 0.4f * height,
                $"the card at {card} filling the window's foot, {when}"
            );
        }
        else
            Expect(rail.Max.X > width - 24, $"the tabs' rail at {rail} at the window's right edge, {when}");
        // The card put away is off the window's edge, all but its rail.
        var shown = isCardOut ? OtherHouseFullScreen.Instance.Owner : OtherHouseScreen.instance.fullHouseView;
        // With the card away, what is searched narrows to the house's own view, so that texts
        // parked beyond the edge aren't judged.
        TallWindowJourneys.ExpectReadable(shown);
        // As large on screen as the theme's smallest text, but for the small marks on badges and counters.
        var small = shown
            .GetAllInChildren<Label>()
            .Where(label => label is { Owner.IsActive: true, PlainText.Length: > 0 })
            .Select(label =>
                (label, size: label.FontSize * Sight.OnScreen(label.Owner).Height / label.Owner.Rect.Height)
            )
            .Where(text => text.size < Theme.SmallText - 2)
            .Select(text => $"\"{text.label.PlainText}\" at {text.size:0.#} px")
            .ToList();
        // A text's size on screen is its font size times the drawn height of its box over the
        // box's own height: size 20 in a box of 30 drawn 24 high comes to 16. The offenders are
        // gathered first, so that one failure names them all.
        Expect(small.Count == 0, $"every text at the theme's sizes, not {string.Join(", ", small)}, {when}");
    }

    /// <summary>
    /// Needs the card out and the tip unread. It leaves the usual window, the card closed, the tip
    /// read, the picture in its frame and the housemates' chat unfolded, and the cameras step in
    /// Spectate starts from there.
    /// </summary>
    static void TipAndFolding()
    {
        Step("a tip greets the spectator at the top of the spectators' card, beside the picture, never over it");
        var tip = OtherHouseClipScreen.instance;
        var tabs = See("Spectator card/Tabs");
        Expect(Sight.IsInView(tip.Owner), "the tip shown");
        var card = Sight.OnScreen(tip.Owner);
        // Testing the lower and upper corners is enough to place the whole rectangle inside the
        // card. The tip's lower edge must also reach the top of the tabs, with one pixel allowed
        // for rounding.
        Expect(
            Sight.OnScreen(See("Spectator card")).Contains(card.Min)
                && Sight.OnScreen(See("Spectator card")).Contains(card.Max)
                && card.Min.Y >= Sight.OnScreen(tabs).Max.Y - 1,
            $"the tip at {card} in the spectators' card, over its tabs"
        );
        ExpectThePictureUncoveredInEachWindow("with the tip up and the spectators' card out", "spectate-tip");

        Step("in a tall window the housemates' chat and the spectators' card take turns under the picture");
        var spectators = OtherHouseScreen.instance.spectatorChat;
        ResizeWindow(720, 1280);
        Linger(0.5f);
        Click("Unfold housemates' chat");
        // The chat and the card change over together, so both are in one condition; seeing just
        // one of them change wouldn't show that they take turns.
        Until(
            () => HousematesChat.IsActive && spectators.chatState == ChatState.closed,
            what: "the card put away for the housemates' chat"
        );
        Linger(0.6f);
        ExpectTheUprightLayout("with the housemates' chat unfolded");
        // Longer than the tip stays up when it is in view.
        Linger(12.5f);
        Click("Spectator chat");
        Until(
            () => !HousematesChat.IsActive && spectators.chatState == ChatState.open,
            what: "the housemates' chat folded as the card comes back"
        );
        Linger(0.6f);
        ExpectTheUprightLayout("with the card back");
        // Shows that the time the tip is out of view doesn't count towards its going by itself.
        // The tip also has to be unread here for the "Got it" step that follows.
        Expect(!tip.IsRead && Sight.IsInView(tip.Owner), "the tip still up, unseen while the card was put away");
        ResizeWindow(1280, 720);
        Linger(0.5f);

        Step("the tip slides away when read; the picture keeps its size, and the card's tabs take the tip's room");
        // Height and places are noted before the click, since afterwards the tip moves and the
        // tabs grow.
        var height = tip.rect.Height;
        var (before, tabsBefore) = (Sight.OnScreen(See("Monitor")), Sight.OnScreen(tabs));
        Click("Got it");
        // Short enough to catch the tip on its way: below its resting place at 0, and not yet
        // gone. A longer wait could miss the moment when it might cross the picture.
        Linger(0.2f);
        Expect(tip.rect.AnchoredPosition.Y < 0, "the tip sliding down");
        ExpectNothingOverThePicture("while the tip slides away");
        Until(() => !tip.Owner.IsActive, what: "the tip gone");
        // The end place is minus the height, so a tip 120 high has to stop at -120, within half a
        // unit.
        Expect(MathF.Abs(tip.rect.AnchoredPosition.Y + height) < 0.5f, "slid down by its own height");
        Linger(0.2f);
        var (after, tabsAfter) = (Sight.OnScreen(See("Monitor")), Sight.OnScreen(tabs));
        Expect(
            MathF.Abs(after.X - before.X) < 1
                && MathF.Abs(after.Y - before.Y) < 1
                && MathF.Abs(after.Width - before.Width) < 1
                && MathF.Abs(after.Height - before.Height) < 1,
            $"the picture as it was at {before}, not {after}, with the tip gone"
        );
        // The tabs must grow by the tip's full height: 300 high before and a tip of 120 means at
        // least 419 after, with one pixel for rounding.
        Expect(
            tabsAfter.Height >= tabsBefore.Height + height - 1,
            $"the card's tabs {tabsAfter.Height} high, taking the tip's {height} on to their {tabsBefore.Height}"
        );

        Step("with the spectators' card put away, the housemates' chat is back in its corner, beside the picture");
        // Held for the rest of the method, so that the same object can be asked whether it is
        // active both folded and unfolded.
        var chat = HousematesChat;
        Click("Spectator card/Close");
        Until(() => chat.IsActive && !Screen.Has("Unfold housemates' chat"), what: "the housemates' chat back");
        ExpectThePictureClear("with the spectators' card put away");
        ExpectThePictureUncoveredInEachWindow("with the housemates' chat open", "spectate-card-away");

        Step("the picture fills the screen, and goes back into its frame");
        var camera = SimsStyleCamera.instance.GetActiveCamera();
        // A viewport is in fractions of the window, so a width under 1 means framed and Rect.Unit
        // means the whole screen. The first one is kept so that the return can be checked for
        // exact equality.
        var framed = camera.Viewport;
        // The icon is the button's first child and is held across both clicks. It shows what the
        // next press will do, so it is Expand while the picture is framed.
        var sizeIcon = See("Picture size").Children[0].Require<Image>();
        Expect(framed.Width < 1 && See("Monitor/Bezel") is not null, "the picture framed at first");
        Expect(
            sizeIcon is { IsActiveAndEnabled: true } && sizeIcon.Sprite == Icons.Expand,
            "offering a bigger picture"
        );
        Click("Picture size");
        Linger(0.2f);
        Expect(camera.Viewport == Rect.Unit && !Screen.Has("Monitor/Bezel"), "the house over the whole screen");
        Expect(sizeIcon.Sprite == Icons.Shrink, "offering a smaller picture");
        Picture("spectate-full-picture");
        Click("Picture size");
        Linger(0.2f);
        Expect(camera.Viewport == framed && Screen.Has("Monitor/Bezel"), "the picture back in its frame");
        Expect(sizeIcon.Sprite == Icons.Expand, "offering a bigger picture again");

        Step("the housemates' chat folds into a button, and comes back");
        Click("Fold housemates' chat");
        // Checked with no wait, so folding has to take effect by the time the click is done, and
        // likewise unfolding below.
        Expect(!chat.IsActive && CanClick("Unfold housemates' chat"), "only the button left in the corner");
        Linger(0.5f);
        Picture("spectate-chat-folded");
        Click("Unfold housemates' chat");
        Expect(chat.IsActive && !Screen.Has("Unfold housemates' chat"), "the chat back in its corner");
    }

    /// <summary>
    /// One long visit, in which later steps lean on what earlier ones set up: the votes are started
    /// before the house opens, the tip is read before another house is entered, and the card's
    /// state passes from step to step.
    /// </summary>
    [Journey("spectate")]
    static void Spectate()
    {
        Given(Account.Named);
        Backend.Houses.IsQuiet = true;
        Click("Watch tab");
        var row = Row("Tier1Live");
        Until(() => row.housesActive.Count > 0);
        var first = row.housesActive[0];
        var house = first.HouseData!;

        Step("a house that can't be fetched leads back to the listings");
        // Announced before the outage is switched on, because the failure that follows is meant to
        // happen.
        AllowError("500");
        Backend.Backstage.Outage = Outage.ServerErrors;
        Click(first.Owner.Find("Watch")!);
        Until(() => !IsLoading && Listing.IsActiveAndEnabled && !OtherHouseScreen.instance.Owner.IsActive);
        // The failed attempt must leave no half-opened house behind, as the same tile is used
        // again right after.
        Expect(HouseManager.instance.CurrentHouse is null);
        Backend.Backstage.Outage = Outage.None;
        // The tile has to be fully visible again before the next step clicks it.
        Until(() => first.canvasGroup!.Alpha == 1);

        Step("watching a house");
        // Started while the player is still outside, so that the house is entered with its
        // activities under way. The voting steps far below depend on them. The returned values
        // aren't needed, hence the discards.
        _ = Backend.Houses.Start(house.id, "publicVote");
        // The audience's vote to evict runs as the show's activity too.
        _ = Backend.Houses.Start(house.id, "vote", new { @public = "true" });
        // Somebody in the crowd has a word before the player comes.
        _ = Backend.Houses.Start(house.id, "spectatorChat");
        Click(first.Owner.Find("Watch")!);
        Until(() => IsWatching, seconds: LoadingPatience, "the watched house to open");
        Expect(HouseManager.instance.CurrentHouse is WatchingHouse { tier: 1 });
        // The " : " between name and words marks a line of chat. A line without a label gives
        // null, which the comparison with true turns into a plain no.
        Until(
            () =>
                Sight
                    .Matching("Spectator line")
                    .Exists(line =>
                        Sight.IsInView(line) && line.GetInChildren<Label>()?.PlainText.Contains(" : ") == true
                    ),
            what: "the spectators' line from before the player came, in their chat"
        );
        Linger(3);
        // The spectators' card is out, with its own chat beside the picture: the housemates' chat waits folded.
        Expect(
            !Screen.Has("House chat") && CanClick("Unfold housemates' chat"),
            "the housemates' chat folded while the spectators' card is out"
        );
        Expect(
            !Sight.OnScreen(See("Unfold housemates' chat")).Overlaps(Sight.OnScreen(See("Monitor"))),
            "the folded housemates' chat under the picture, not over it"
        );
        var banner = See("Open banner");
        Expect(
            !Sight.OnScreen(banner).Overlaps(Sight.OnScreen(See("Unfold housemates' chat"))),
            "the advert clear of the housemates' chat"
        );
        ExpectThePictureClear("with the spectators' card out");
        Picture("spectate-house");
        // Has to come before the cameras, whose tab would bring the card out again after this has
        // put it away.
        TipAndFolding();

        Step("the cameras");
        // Checked before the tab is opened: cameras drawing into thumbnails that nobody sees would
        // cost frames for nothing.
        Expect(!RoomCameras.Any(camera => camera.Enabled), "no thumbnail drawn while none shows");
        Click("Cameras");
        See("Automatic camera");
        Linger(2);
        ExpectTabsBesideThePicture("with the spectators' card out");
        // The tip's step left the card away and the chat open, so opening a tab of the card must
        // fold the chat again before the picture is checked.
        Until(() => !HousematesChat.IsActive, what: "the housemates' chat to fold as the card comes out again");
        ExpectThePictureClear("with the cameras tab out");
        Picture("spectate-cameras");
        HousemateCams();
        Step("each thumbnail shows its own camera's picture, under its room's name, while the camera is there");
        var viewer = ClipFullSizeScreen.instance;
        ExpectThumbnails();
        // Sorted on both sides, so the tiles' order doesn't matter, while a missing, extra or
        // doubled room fails.
        Expect(
            Sight
                .Matching("Camera thumbnail")
                .Select(tile => tile.GetInChildren<Label>()!.Text)
                .Order()
                .SequenceEqual(["Bathroom", "Bedroom", "Diary room", "Garden", "Gym", "Kitchen", "Lounge"]),
            "each camera called by its room's name"
        );
        // The path can match more than the button itself, so the first match that has a Button is
        // taken.
        var auto = Sight.Matching("Cameras tab/Automatic camera").First(found => found.Get<Button>() is not null);
        var (face, autoIcon) = (auto.Require<Image>().Sprite, auto.Children[0].Require<Image>());
        // Like a player's button, it offers what a press will do: pause while the camera runs, play on while paused.
        Expect(autoIcon.Sprite == Icons.Pause, "the automatic camera on, its button offering to pause it");
        var brain = SimsStyleCamera.instance.cameraBrain;
        // The shot on screen just before the pause, which the frames after it are compared with.
        var held = viewer.currentHouseCamera;
        Expect(held is not null && brain.Live == held, "the automatic camera's shot on screen");
        Click(auto);
        Expect(
            autoIcon.Sprite == Icons.Play && auto.Require<Image>().Sprite == face,
            "paused, the button offering to play on, on its own face"
        );
        // Held through the moment the house's other cameras would take over.
        for (var frame = 0; frame < 30; frame++)
        {
            // Looks at each of 30 frames instead of once at the end, because a brief cut to
            // another camera and back would otherwise go unnoticed.
            Frames();
            Expect(
                !viewer.autoCamRenewOn && brain.Live == held,
                $"the paused picture held on {held!.Owner.Path}, not {brain.Live?.Owner.Path}"
            );
        }
        // Pausing holds the main picture alone; the thumbnails have to go on showing their own
        // cameras, as they do after a tap too.
        ExpectThumbnails();
        Picture("spectate-cameras-paused");
        Click("Camera thumbnail");
        ExpectThumbnails();
        // The click falls on the first thumbnail, which stands for the first camera in the
        // viewer's list. Choosing by hand has to leave the automatic camera off, or it would take
        // the picture away again.
        Expect(
            !viewer.autoCamRenewOn && viewer.currentHouseCamera == viewer.cameras[0],
            "the tapped camera is shown and the automatic camera is off"
        );
        Expect(autoIcon.Sprite == Icons.Play, "the automatic camera's button offering to play on after a tap");
        Expect(OtherHouseCameraItem.selectedItem is not null);
        Linger(1);

        Step("chatting with the other spectators");
        Click("Spectator chat");
        Fill("Cheer them on", "Go <b>team</b> 🎉");
        Click("Send");
        // Looks for the tags just as they were typed. The emoji is left out of the match.
        Until(() => Screen.Shows("Go <b>team</b>"));
        _ = Backend.Houses.Start(house.id, "spectatorChat");
        // A housemate speaks through the backend, as the spectator can't write in that chat. The
        // button's line must then equal the name, a colon and the words exactly.
        var cook = HouseManager.instance.GetPlayers().First();
        _ = Backend.Houses.Perform(house.id, cook.playerID, "chat/say", new { text = "Who's cooking tonight?" });
        // The housemates' chat, folded beside the card, reads out what was said last on its button under the picture.
        var said = $"{cook.playerName}: Who's cooking tonight?";
        Until(
            () => See("Unfold housemates' chat/Newest line").Require<Label>().Text == said,
            what: $"the folded housemates' chat to read \"{said}\""
        );
        ExpectThePictureClear("with the spectators' chat out");
        Until(() => OtherHouseScreen.instance.spectatorChat.activeChatItems.Count >= 2);
        Linger(2);
        Picture("spectate-chat");
        Step("in a small window the card, the picture and the folded chat still keep apart");
        ResizeWindow(1024, 576);
        Linger(1);
        ExpectTabsBesideThePicture("in a small window");
        ExpectThePictureClear("in a small window");
        Expect(
            !Sight.OnScreen(See("Unfold housemates' chat")).Overlaps(Sight.OnScreen(See("Monitor"))),
            "the folded housemates' chat under the picture, not over it"
        );
        Picture("spectate-chat-1024x576");
        // The steps after this expect the usual window again.
        ResizeWindow(1280, 720);
        Linger(1);

        Step("reacting");
        Click("React");
        Until(() => Sight.IsInView(See("Reactions")), what: "the reactions to choose from");
        Linger(0.5f);
        ExpectNothingOverThePicture("with the reactions to choose from");
        Picture("spectate-reacting");
        Click("Love");
        // The player's own reaction must appear first; those from the backend are started
        // afterwards, so they can't be mistaken for it.
        Until(() => OtherHouseFullScreen.Instance.Owner.DepthFirst("Reaction") is not null);
        _ = Backend.Houses.Start(house.id, "spectatorReactions");
        Click("Spectator card/Close");
        Linger(7);
        // Seven seconds on, with reactions still having come in, the card must have stayed put
        // away.
        Expect(OtherHouseScreen.instance.spectatorChat.chatState == ChatState.closed);
        ExpectTabsBesideThePicture("with the card put away");
        Picture("spectate-reactions");

        Step("how the house stands, with a say in it");
        Until(() => ActivityManager.instance.GetAllPublicVotes().Count == 1, what: "the public vote to run");
        Click("Housemates");
        Until(() => Screen.Shows("Up for eviction"));
        // Counts what is in view, so that a vote scrolled out of sight or hidden under another tab
        // doesn't pass for the running one.
        Until(() => Sight.Matching("Public votes/Have your say").Count(Sight.IsInView) == 1, what: "one running vote");
        Linger(1);
        Picture("spectate-standing");
        Click("Public votes/Have your say");
        See("2 up for nomination");
        // Closed before going on, because the vote further down opens with the same heading and
        // waiting for it would otherwise prove nothing.
        Click("Public vote/Close");

        Step("the watched house's log");
        Click("House log");
        Until(() => Screen.Has("Spectator card/Log entries/Clip row"), what: "the watched house's log");
        Linger(1);
        Picture("spectate-log");

        Step("voting, and being remembered");
        Until(() => CanClick("Vote now"), seconds: 10);
        Click("Vote now");
        See("2 up for nomination");
        Linger(1);
        Picture("spectate-vote");
        Click(NomineeId());
        See("Cast Vote");
        Click("Confirm");
        // The first stamp shows that the open panel took the vote. Closing and opening it again
        // then shows that the vote is remembered, not just drawn on that one card.
        Until(() => ShowJourneys.IsStamped(NomineeId()), what: "the nominee's card to be stamped");
        Click("Public vote/Close");
        Linger(1);
        Click("Vote now");
        Until(() => ShowJourneys.IsStamped(NomineeId()), what: "the reopened panel to stamp my vote");
        Linger(1);
        Picture("spectate-voted");
        Click("Public vote/Close");

        Step("a housemate's profile from the house on screen");
        Click("House information");
        See("Follow");
        Click("House information/Housemates");
        Click(See("House information/Housemate row"));
        Until(() => HouseMateProfileScreen.instance.IsOpen() && !HouseInfoUIItem.instance.Owner.IsActive);
        Linger(1);
        // Being on screen isn't enough: Aim has to find the Back button reachable, which a panel
        // lying in front would prevent.
        Expect(
            !Screen.Has("Watched house") && Sight.Aim(See("Housemate profile/Back")) is not null,
            "the profile in front of the spectators' panel, with one way back"
        );
        Picture("spectate-housemate-profile");
        Click("Housemate profile/Back");
        Until(() => !HouseMateProfileScreen.instance.IsOpen() && HouseInfoUIItem.instance.Owner.IsActive);

        Step("opening the house that is on screen");
        // Watching the house that is already open must end in the picture again, not in a loading
        // screen that never lifts.
        Click("Watch");
        Until(() => IsWatching);

        Step("a house of another tier");
        Click("Back to listings");
        // Waiting for no current house keeps the first one from satisfying the wait for the next,
        // which also asks for the tier.
        Until(() => Listing.IsActiveAndEnabled && HouseManager.instance.CurrentHouse is null);
        var other = Row("Tier3Live");
        Until(() => other.housesActive.Count > 0);
        Click(other.housesActive[0].Owner.Find("Watch")!);
        Until(() => IsWatching && HouseManager.instance.CurrentHouse is WatchingHouse { tier: 3 }, LoadingPatience);
        Linger(3);
        Expect(!OtherHouseClipScreen.instance.Owner.IsActive, "the watching tip, read in the first house, not back");
        Picture("spectate-other-tier");

        Step("back to the listings");
        Click("Back to listings");
        Until(() => Listing.IsActiveAndEnabled && !OtherHouseScreen.instance.Owner.IsActive);
        Expect(!OtherHouseFullScreen.Instance.Owner.IsActive);
        Expect(
            HouseCameraGivenBack(),
            "the house's frame put away, and the house camera back to seeing the house from outside"
        );
        Linger(1);
        Picture("spectate-back");

        Step("the watch page is marked as spectating only while the player is on it");
        // The page itself goes with the tab; the mark is put away too, so that it doesn't stand up with the page again
        // anywhere but on the watch tab.
        var spectating = See("Header/Spectating");
        var mark = spectating.Parent!;
        Click("Profile");
        // Asks for the mark's own switch: IsActive would turn false with the page anyway and so
        // say nothing about the mark.
        Until(() => !mark.ActiveSelf, what: "the mark put away on leaving the watch tab");
        Click("Watch tab");
        Until(
            () => mark.ActiveSelf && spectating.IsActive && Sight.IsInView(spectating),
            what: "the mark back on the watch tab"
        );
    }

    /// <summary>A friend's shared watch link opens the game on the search for their house, and it stays there.</summary>
    [Journey("watch-link")]
    static void FollowAWatchLink()
    {
        // The friend's account must exist before the link is made, as the link carries its player
        // ID.
        var friend = Backend.Backstage.AddAccount(Account.InHouse with { Name = "Sasha" });
        SignInAs(Account.Named);
        // Set before the game starts, so that the link is there to be read when it launches.
        Providers.LocalLinksAndPush.LaunchLink = "halvenor://open?" + SettingsManager.WatchLink + friend.PlayerId;
        StartGame();
        UntilLoaded();

        Step("the watch tab searches for the friend's house");
        var search = Listing.SearchBarSearchBar;
        // Lets through either stage of the search: the friend's name, five letters long, or
        // anything longer, which can't be that name. Which of the two it ends on is checked
        // further down.
        Until(() => Listing.IsActiveAndEnabled && search.Owner.IsActive && search.Text is "Sasha" or { Length: > 5 });
        // Waits for settings that come in during start-up, and a little longer, so that a late
        // change of screen would have happened before the search is checked.
        Until(() => ConfigManager.instance.GetWinnerAnnouncedDateTime() is not null);
        Linger(3);
        Expect(Listing.IsActiveAndEnabled && Sight.IsInView(search.Owner), "the search still on screen");
        Expect(BottomBarUI.instance.SelectedButton == BottomBarUI.WatchTab, "the watch tab still lit");
        Expect(search.Text is not ("" or "Sasha"), "the search holds the friend's house, not the friend");
        // Compares the tile's name with the search text, so the house's name needn't be known
        // here.
        Until(
            () =>
                Sight
                    .Matching("House tile")
                    .Exists(tile =>
                        Sight.IsInView(tile) && tile.GetInChildren<HouseLinkUIItem>()?.nameText.PlainText == search.Text
                    ),
            what: "the friend's house among the results"
        );
        Linger(1);
        Picture("watch-link");
    }

    /// <summary>A spectator in a hurry: straight from one house to the next, and out again before a house is in.</summary>
    [Journey("watch-in-a-hurry")]
    static void WatchInAHurry()
    {
        Given(Account.Named);
        Backend.Houses.IsQuiet = true;
        Click("Watch tab");
        var row = Row("Tier1Live");
        // More than one, since the journey needs two tiles to hurry between.
        Until(() => row.housesActive.Count > 1);
        var (first, second) = (row.housesActive[0], row.housesActive[1]);
        Click(first.Owner.Find("Watch")!);
        Until(() => IsWatching, seconds: LoadingPatience, "the first house to open");

        Step("back to the listings and at once into another house, which is slow to answer");
        // Set up before leaving the first house, so that the next request for a house already
        // meets it.
        SlowReplies(1, "/realestate/api/houses/");
        Click("Back to listings");
        // No wait stands between Back and this click on purpose: the second house is asked for
        // while the first may still be closing.
        Click(second.Owner.Find("Watch")!);
        Until(() => IsWatching, seconds: LoadingPatience, "the second house to open");
        // The picture being up doesn't tell whose it is, so the manager and the screen are both
        // asked and have to agree on the second house.
        Expect(HouseManager.instance.CurrentHouse?.id == second.HouseData!.id, "the second house on screen");
        Expect(OtherHouseScreen.instance.CurrentHouseId == second.HouseData!.id);
        Linger(2);
        Picture("watch-hurry-second");
        Click("Back to listings");
        Until(() => Listing.IsActiveAndEnabled && !OtherHouseScreen.instance.Owner.IsActive);
        Until(() => first.canvasGroup!.Alpha == 1 && second.canvasGroup!.Alpha == 1, what: "both tiles back");

        Step("a house that never lets the spectator in offers the way back");
        // An hour outlasts every wait in this journey, so for its purposes the spectator is never
        // let in. The fault is tied to the one route, and the listings behind it stay usable.
        Backend.Backstage.Faults = new(seed: 1) { Routes = ["spectator/watchHouse"], Delay = TimeSpan.FromHours(1) };
        Click(first.Owner.Find("Watch")!);
        // Checks halfway that the button isn't there yet, then allows one more full patience for
        // it. Were the patience 20 seconds, it would be missing at 10 and due by 30.
        Linger(OpeningWayBack.Patience / 2);
        Expect(!CanClick("Slow house/Back to listings"), "no way back offered while a house may still open");
        Until(() => CanClick("Slow house/Back to listings"), seconds: OpeningWayBack.Patience, "the way back");
        Linger(1);
        Picture("watch-slow-house");
        Click("Slow house/Back to listings");
        Until(() => !IsLoading && Listing.IsActiveAndEnabled && !OtherHouseScreen.instance.Owner.IsActive);
        // Giving up must leave no house and no picture behind, so that the same tile can open
        // normally in the last step.
        Expect(HouseManager.instance.CurrentHouse is null && !OtherHouseFullScreen.Instance.Owner.IsActive);
        Expect(HouseCameraGivenBack(), "the house camera given back when the player gives up on a house, as on Back");
        Until(() => first.canvasGroup!.Alpha == 1, what: "the tile back");

        Step("and the house opens once it lets spectators in again");
        // The delay has to be lifted before the click, or this attempt would hang as the last one
        // did.
        MendReplies();
        Click(first.Owner.Find("Watch")!);
        Until(() => IsWatching, seconds: LoadingPatience, "the house to open");
        Expect(HouseManager.instance.CurrentHouse?.id == first.HouseData!.id);
    }

    /// <summary>The tabs' buttons stand right of the house's picture, which they never cover.</summary>
    static void ExpectTabsBesideThePicture(string when)
    {
        // The rail is measured in pixels and the camera's viewport in fractions, so the latter is
        // multiplied by the window's width: a right edge at 0.7 of 1280 is x 896.
        var rail = Sight.OnScreen(See("Tabs rail"));
        var picture = SimsStyleCamera.instance.GetActiveCamera().Viewport;
        Expect(
            Sight.IsInView(See("Tabs rail")) && rail.Min.X >= picture.Max.X * Screen.Width,
            $"the tabs, from x {rail.Min.X}, clear of the picture, to x {picture.Max.X * Screen.Width}, {when}"
        );
        // Ties the two measures together: the camera's picture and the drawn frame must end at the
        // same x, within a pixel, or being clear of one would say little about the other.
        Expect(
            MathF.Abs(Sight.OnScreen(See("Monitor")).Max.X - picture.Max.X * Screen.Width) < 1,
            "the house drawn within the monitor's frame"
        );
    }

    /// <summary>Each thumbnail shows the texture that its own camera draws into.</summary>
    static void ExpectThumbnails()
    {
        var cameras = ClipFullSizeScreen.instance.cameras;
        // With no thumbnails on screen the loop checks nothing, so call it with the cameras tab
        // open. The tile's cameraId is an index into the viewer's list.
        foreach (var tile in Sight.Matching("Camera thumbnail"))
        {
            var camera = cameras[tile.Require<OtherHouseCameraItem>().cameraId];
            var drawing = camera.Owner.Require<RenderTextureCameraTarget>();
            var picture = tile.GetInChildren<RenderTextureRawImageTarget>()!;
            var image = picture.Owner.Require<RawImage>();
            // Follows the texture from end to end: tile and camera name the same target, the image
            // shows the camera's own texture, and the quality controller holds that same one. The
            // limit of 256 pixels keeps thumbnails cheap. It is polled, so a texture that arrives
            // a little late still passes.
            Until(
                () =>
                    picture.renderTextureTarget == drawing.renderTextureTarget
                    && image is { IsActiveAndEnabled: true, Texture: { } shown }
                    && shown == camera.Owner.Require<Camera>().Target
                    && shown == QualityController.instance.GetRenderTextureIfExists(drawing.renderTextureTarget)
                    && shown.Size.X <= 256,
                seconds: 3,
                $"the {camera.Owner.Name}'s thumbnail showing the texture it draws into"
            );
        }
    }

    /// <summary>
    /// Both must hold, for the view could be hidden while the camera still stands inside the house.
    /// It serves the ordinary way out and giving up on a slow house alike.
    /// </summary>
    static bool HouseCameraGivenBack() =>
        !OtherHouseScreen.instance.fullHouseView.ActiveSelf
        && SimsStyleCamera.instance.GetViewMode() == SimsStyleCamera.ViewMode.OusideMode;

    /// <summary>
    /// Parts without a camera give null, which OfType drops. Cameras that are switched off are
    /// kept, so callers can ask about Enabled.
    /// </summary>
    static IEnumerable<Camera> RoomCameras =>
        SimsStyleCamera.instance.RoomCameraSystem.Branch().Select(part => part.Get<Camera>()).OfType<Camera>();

    /// <summary>
    /// The nominee's card is found by player ID. It is read anew at each use, so the vote and both
    /// stamp checks meet the same card as long as the nominees keep their order; there must be at
    /// least one.
    /// </summary>
    static string NomineeId() => HouseManager.instance.GetNominees()!.First().playerID;
}
