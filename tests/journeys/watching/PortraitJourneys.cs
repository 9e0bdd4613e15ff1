/*
 * Holds back the replies that carry player pictures, then checks the past winners' tiles before
 * and after the portraits come, and their layout at three window sizes. ExpectFaces looks at both
 * the icons' state and the pixels on screen, where DarkShare measures how much of a face is nearly
 * black. ExpectWholeTiles compares rectangles on screen, with Holds as its test of one lying
 * inside another. The delay has to be set before the watch tab is opened, or the pictures could
 * arrive before the waiting state is seen.
 */
namespace Halvenor.Journeys;

/// <summary>The watch tab's player tiles, while their portraits are on their way and once they have come.</summary>
static class PortraitJourneys
{
    const string PlayerPictures = "/storage/player-images";
    /// <summary>
    /// Long enough for the waiting checks to finish first. The wait for the portraits adds 30
    /// seconds to it, 50 in all.
    /// </summary>
    const float HeldSeconds = 20;

    /// <summary>Dark hair and beards fill a few hundredths of a face; a dark picture fills all of it.</summary>
    const float MostDark = 0.4f;

    static CategoryScroller Winners =>
        HouseListing.instance.categoryScrollers.Find(row => row.type == "CustomPlayers")!;

    /// <summary>
    /// Worked out afresh at each use, so scrolling or resizing changes which icons it holds. It can
    /// be empty, which is why its users check the count.
    /// </summary>
    static List<ProfileImageIcon> WinnersInView => [.. Winners.playersActive.Where(icon => Sight.IsInView(icon.Owner))];

    /// <summary>The share of the portrait's pixels, inside its round frame, that are nearly black.</summary>
    static float DarkShare(Bitmap screen, SceneObject portrait)
    {
        var area = Sight.OnScreen(portrait);
        // Only the inner 80% of the radius is sampled, which keeps the frame's edge out of the
        // count: a portrait 100 pixels wide is measured within 40 pixels of its centre.
        var (centre, radius) = (area.Center, MathF.Min(area.Width, area.Height) / 2 * 0.8f);
        var (dark, all) = (0, 0);
        for (var y = (int)(centre.Y - radius); y < (int)(centre.Y + radius); y++)
        for (var x = (int)(centre.X - radius); x < (int)(centre.X + radius); x++)
            if (
                x >= 0
                && y >= 0
                && x < screen.Width
                && y < screen.Height
                && Vector2.Distance(new(x, y), centre) <= radius
            )
            {
                var pixel = screen.GetPixel(x, y);
                all++;
                // The three channels are added together, so a pixel of 0.09 in each, 0.27 in all,
                // is dark, and one of 0.11 in each, 0.33, is not.
                if (pixel.R + pixel.G + pixel.B < 0.3f)
                    dark++;
            }
        // With no pixel on the screen the share is 1, which is over MostDark, so a face that could
        // not be measured fails instead of passing.
        return all == 0 ? 1 : (float)dark / all;
    }

    /// <summary>What the icon's own picture shows: the silhouette behind it while it is empty, never a dark one.</summary>
    static void ExpectFaces(string what, bool arrived)
    {
        var screen = Look();
        var icons = WinnersInView;
        Expect(icons.Count > 0, $"past winners in view ({what})");
        foreach (var icon in icons)
        {
            var picture = icon.playerImage;
            var silhouette = icon.Owner.Find("Silhouette")!;
            // Before the portraits come, the picture's object must be inactive. Afterwards it must
            // be active and have a sprite.
            Expect(
                arrived ? picture is { Sprite: not null, Owner.IsActive: true } : !picture.Owner.IsActive,
                $"{icon.playerId}'s picture {(arrived ? "shown" : "hidden")} ({what})"
            );
            Expect(silhouette.IsActive, $"the silhouette behind {icon.playerId}'s picture ({what})");
            // Measured over the whole icon and not the picture alone, so the silhouette is judged
            // in the same way while the picture is hidden.
            var dark = DarkShare(screen, icon.Owner);
            Expect(dark < MostDark, $"{icon.playerId}'s face not dark ({what}): {dark:P0} of it nearly black");
        }
    }

    /// <summary>
    /// Each corner may stick out by half a pixel: against an outer edge at 100, an inner one at
    /// 99.6 is tested as 100.1 and passes, while 99.4 becomes 99.9 and fails.
    /// </summary>
    static bool Holds(Rect outer, Rect inner) =>
        outer.Contains(inner.Min + new Vector2(0.5f)) && outer.Contains(inner.Max - new Vector2(0.5f));

    /// <summary>Each tile whole in its row's strip, its face round rather than stretched, its name uncut and inside it.</summary>
    static void ExpectWholeTiles(string shape)
    {
        var listing = Sight.OnScreen(HouseListing.instance.mainScrollParent.Owner);
        var tile = Winners.playersActive[0].Owner.GetInParents<Button>()!.Owner;
        // Y grows upwards here, so a tile below the listing's middle has the smaller Y and gets
        // -1. The 40 tries keep a tile that never fits from looping for ever, and the check after
        // the loop then reports it.
        for (var tries = 0; tries < 40 && !Holds(listing, Sight.OnScreen(tile)); tries++)
        {
            Scroll("Listings", Sight.OnScreen(tile).Center.Y < listing.Center.Y ? -1 : 1);
            Frames(2);
        }
        Expect(Holds(listing, Sight.OnScreen(tile)), $"the first past winner's tile brought into view at {shape}");
        var strip = Sight.OnScreen(Winners.itemParent.GetInParents<ScrollView>()!.Owner);
        var icons = WinnersInView;
        Expect(icons.Count > 0, $"past winners in view at {shape}");
        foreach (var icon in icons)
        {
            var (each, face) = (Sight.OnScreen(icon.Owner.GetInParents<Button>()!.Owner), Sight.OnScreen(icon.Owner));
            var name = icon.textName!;
            Expect(
                each.Y >= strip.Y - 0.5f && each.Max.Y <= strip.Max.Y + 0.5f,
                $"{name.Text}'s tile within its row at {shape}: {each} in {strip}"
            );
            Expect(MathF.Abs(face.Width - face.Height) < 1, $"{name.Text}'s face round at {shape}: {face}");
            var label = Sight.OnScreen(name.Owner);
            Expect(!name.IsTruncated && Holds(each, label), $"{name.Text}'s name whole in its tile at {shape}");
            var (above, below) = (each.Max.Y - face.Max.Y, label.Y - each.Y);
            // The gaps over the face and under the name may differ by a tenth of the tile's
            // height, so 20 pixels in a tile 200 high.
            Expect(
                MathF.Abs(above - below) <= each.Height * 0.1f,
                $"{name.Text}'s face and name in the middle of the tile at {shape}: {above:0} above, {below:0} below"
            );
        }
    }

    [Journey("winners-portraits")]
    static void WinnersPortraits()
    {
        Given(Account.Named);
        SlowReplies(HeldSeconds, PlayerPictures);
        Click("Watch tab");
        Until(() => Winners.playersActive.Count > 0, seconds: 30, what: "the past winners' tiles");
        var first = Winners.playersActive[0];
        while (!Sight.IsInView(first.Owner))
            Scroll("Listings", -2);
        Frames(1);
        ExpectFaces("their first frame", arrived: false);
        Linger(2);
        ExpectFaces("still on their way", arrived: false);
        Picture("winners-portraits-waiting");
        // TrueForAll also holds when no winner is in view. ExpectFaces, called next, requires at
        // least one.
        Until(
            () => WinnersInView.TrueForAll(icon => icon.playerImage.Sprite is not null),
            seconds: HeldSeconds + 30,
            what: "the portraits"
        );
        MendReplies();
        Frames(1);
        ExpectFaces("come", arrived: true);
        Picture("winners-portraits");
        // The layout is checked again at each size because a resize can move the row out of view.
        // ExpectWholeTiles scrolls it back before it measures.
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 576), (720, 1280)])
        {
            ResizeWindow(width, height);
            Linger(1);
            ExpectWholeTiles($"{width}x{height}");
            Picture($"winners-portraits-{width}x{height}");
        }
    }
}
