/*
 * Films two clips in the player's house, then replays clips from the places that offer them: the
 * log, the clips box, the watch tab, another house's information and a watched house's log. After
 * each replay it closes the viewer and checks that the player lands on the right page with no
 * loading cover left. The steps form one chain, as each starts from the page the last one ended
 * on. The state is read through Viewer, Progress, IsInHouse and IsLoading, which the waits poll
 * afresh.
 */
namespace Halvenor.Journeys;

static class ClipJourneys
{
    const int ClipSeconds = 30;

    /// <summary>
    /// The page alone isn't enough: the player's own housemate must exist as well before the house
    /// counts as entered.
    /// </summary>
    static bool IsInHouse => MyHouseGameFullScreen.instance.Owner.IsActive && PlayerController.s_mainPlayer.Exists();
    static ClipFullSizeScreen Viewer => ClipFullSizeScreen.instance;
    /// <summary>
    /// With no clip house to ask, this gives -1, which is below the 0.05 that the waits take as a
    /// replay under way.
    /// </summary>
    static float Progress => HouseManager.instance.GetCurrentHouseAsClipHouse()?.GetProgress() ?? -1;
    static bool IsLoading => LoadingScreenOpaque.instance.Owner.IsActive && !LoadingScreenOpaque.instance.Hidden;

    [Journey("clips")]
    static void ReplayAMoment()
    {
        GivenInHouse();
        FilmGossip();
        Click("Leave");
        See("Enter the house");
        Click("Small buttons/House log");
        Until(() => Screen.Has("Log entries/Clip row"), what: "the clip in the log");
        Linger(2);
        Picture("clips-log");

        Step("the clip plays in its house");
        Click("Log entries/Clip row");
        // Progress past 0.05 shows that the clip is running and not merely open. In a clip of 30
        // seconds that is 1.5 seconds in.
        Until(() => Viewer.Owner.IsActive && Progress > 0.05f && !IsLoading, what: "the replay");
        Linger(2);
        Picture("clips-play");

        Step("seeking forwards and back");
        Slide("Clip viewer/Progress", 0.75f);
        // The clip plays on after the jump, so a range is accepted. In 30 seconds of clip, 0.75
        // lands at 22.5 and the range runs from 21 to 27.
        Until(() => Progress is > 0.7f and < 0.9f, what: "a jump forwards");
        Linger(1);
        Picture("clips-forward");
        Slide("Clip viewer/Progress", 0.2f);
        Until(() => Progress < 0.4f && !Viewer.loadingSpinner.ActiveSelf, what: "a jump back");
        Linger(2);
        Picture("clips-back");

        Step("closing the clip takes the player home, with nothing left loading");
        Click("Clip viewer/Close");
        Until(() => !Viewer.Owner.IsActive && IsInHouse && !IsLoading, what: "the own house again");
        Linger(1);
        Picture("clips-closed");

        Step("the clips box lists every clip of the house, as the panel does");
        Click("Leave");
        Click("Small buttons/Clips");
        Until(
            () => Sight.Matching("Clip list/Clip card").Count(Sight.IsInView) == 2,
            what: "both of the house's clips in the clips box"
        );
        Linger(1);
        Picture("clips-box");
        Click("Every clip");
        Until(() => Screen.Has("Clips panel/Clip card"), what: "every clip");
        Linger(1);
        ExpectTheClipWall();
        Picture("clips-panel");
        Click("Clips panel/Close");

        Step("a clip played from the clips box ends back on the profile page, with nothing left loading");
        Click("Clip list/Clip card");
        Until(() => Viewer.Owner.IsActive && Progress > 0.05f && !IsLoading, what: "the replay");
        Click("Clip viewer/Close");
        Until(
            () => !Viewer.Owner.IsActive && !IsLoading && ProfileUIItem.instance.Owner.IsActive,
            what: "the profile page"
        );
        Linger(1);
        Picture("clips-closed-to-profile");

        Step("the newest clip of all plays from the watch tab, and closing it leaves the listings on screen");
        Click("Watch tab");
        Click("Newest clip");
        Until(() => Viewer.Owner.IsActive && Progress > 0.05f && !IsLoading, what: "the newest clip");
        Linger(2);
        Picture("clips-newest");
        Click("Clip viewer/Close");
        Until(() => !Viewer.Owner.IsActive && !IsLoading, what: "the newest clip to close");

        Step("another house's clip, from its information, closes back to it");
        var live = HouseListing.instance.categoryScrollers.Find(row => row.type == "LiveNow")!;
        Until(() => live.housesActive.Count > 0);
        Click(live.housesActive[0].Owner);
        Click("House information/Clips");
        Until(() => Sight.Matching("House information/Clip entries/Clip row").Count > 0, what: "its clips");
        // The search also returns badges of derived types, so the exact type is compared to pick
        // out the own house's. Single stops the journey if there isn't exactly one.
        var ownLogBadge = Scenes
            .FindAll<LogsAlertCounter>(includeInactive: true)
            .Single(badge => badge.GetType() == typeof(LogsAlertCounter));
        Expect(!ownLogBadge.text.Enabled, "another house's unread log left out of the own house's badge");
        Scroll("House information", -10);
        Click("House information/Clip entries/Clip row");
        Until(() => Viewer.Owner.IsActive && Progress > 0.05f && !IsLoading, what: "its clip");
        Linger(2);
        Picture("clips-other-house");
        Click("Clip viewer/Close");
        Until(
            () => !Viewer.Owner.IsActive && !IsLoading && HouseInfoUIItem.instance.Owner.IsActive,
            what: "the house's information again"
        );
        Linger(1);
        Picture("clips-other-house-closed");

        Step("a clip from the watched house's log ends on the listings, with nothing left loading");
        Click("House information/Watch");
        Until(() => OtherHouseFullScreen.Instance.Owner.IsActive && !IsLoading, seconds: 90, "the watched house");
        Until(() => Screen.Shows("Say hello"), what: "the spectators' chat to open");
        Click("House log");
        Until(() => Screen.Has("Spectator card/Log entries/Clip row"), what: "the watched house's log");
        Click("Spectator card/Log entries/Clip row");
        Until(() => Viewer.Owner.IsActive && Progress > 0.05f && !IsLoading, what: "its clip");
        Click("Clip viewer/Close");
        Until(
            () => !Viewer.Owner.IsActive && !IsLoading && HouseListing.instance.IsActiveAndEnabled,
            what: "the listings again"
        );
        // Closing must leave the watched house altogether, not just cover it with the listings, so
        // no current house may remain.
        Expect(!OtherHouseFullScreen.Instance.Owner.IsActive && HouseManager.instance.CurrentHouse is null);
        Linger(1);
        Picture("clips-watched-house-closed");
    }

    /// <summary>
    /// The house's two clips on the wall of every clip: the first a single tile, the next one of the larger ones
    /// beside it, neither overlapping the other nor leaving the wall.
    /// </summary>
    static void ExpectTheClipWall()
    {
        // The checks below rely on the order of the tiles, taking the first as the small one on
        // the left and the second as the larger.
        var tiles = Sight.Matching("Clips panel/Clip card").Select(card => card.Require<MetroElement>()).ToList();
        var wall = tiles[0].Owner.Parent!;
        Expect(wall.Get<MetroLayoutContainer>() is not null, "the clips on the wall of tiles");
        Expect(tiles.Count == 2, $"both clips on the wall, found {tiles.Count}");
        Expect(
            tiles[0].metroElementType == MetroElementType._1x1
                && tiles[1].metroElementType is MetroElementType._2x3 or MetroElementType._1x2
                && Sight.OnScreen(tiles[1].Owner).Height > 1.5f * Sight.OnScreen(tiles[0].Owner).Height,
            $"a single tile, then a larger one: {tiles[0].metroElementType}, {tiles[1].metroElementType}"
        );
        var (first, second) = (Sight.OnScreen(tiles[0].Owner), Sight.OnScreen(tiles[1].Owner));
        // The wall centres its columns in the scrolled panel; their edges keep inside the panel's view.
        var around = Sight.OnScreen(wall.GetInParents<ScrollView>()!.Owner);
        // An overlap or overhang of up to a pixel is let through, to allow for rounding. The
        // tiles' Max.Y edges must also agree to within a pixel, which ties both to the same row
        // edge though their heights differ.
        Expect(
            first.Intersection(second) is not { Width: > 1, Height: > 1 }
                && first.X >= around.X - 1
                && second.Max.X <= around.Max.X + 1
                && Math.Abs(first.Max.Y - second.Max.Y) < 1
                && tiles.TrueForAll(tile => Sight.IsInView(tile.Owner)),
            $"side by side from the wall's top, inside its panel {around}, each in view: {first}, {second}"
        );
    }

    /// <summary>
    /// Makes the two clips that the clips box and the wall are later checked for. The first is
    /// asked to last 5 seconds and is given 8, so that it is over before the second starts.
    /// </summary>
    static void FilmGossip()
    {
        var house = Me.HouseId!;
        var bots = Backend.Backstage.HousematesOf(Me.PlayerId);
        Backend.Houses.Start(house, "record", new { name = "Morning routine", seconds = 5 });
        FastForward(8);
        Backend.Houses.Start(house, "record", new { name = "Kitchen gossip", seconds = ClipSeconds });
        Linger(1);
        string[] lines =
        [
            "Did you see who took the last yoghurt?",
            "It wasn't me!",
            "Somebody's lying…",
            "Pass the popcorn 🍿",
        ];
        // One housemate speaks while another, three places on in the list, walks, so the clip
        // holds both talk and movement. With four lines the last index is 3 + 3 = 6, so the house
        // needs at least seven of them.
        for (var i = 0; i < lines.Length; i++)
        {
            Backend.Houses.Perform(house, bots[i], "chat/say", new { text = lines[i] });
            Backend.Houses.Perform(house, bots[i + 3], "house/moveTo", new { to = new[] { -0.5f + i, 0f, -1.5f } });
            FastForward(5);
        }
        // The lines use about 21 of the clip's 30 seconds. Going on by the full length carries the
        // recording past its end, so the clip is complete before the player leaves.
        FastForward(ClipSeconds);
    }
}
