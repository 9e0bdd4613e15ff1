using Halvenor.Catalogue;

namespace Halvenor.Journeys;

// The interface over the player's own house, with a chore and a public vote under way, in windows of either shape: each
// piece whole, at the window's scale, apart from the others and off the middle, where the housemates are.
static class HouseShapesJourney
{
    static MyHouseGameFullScreen House => MyHouseGameFullScreen.instance;

    static readonly string[] Pieces =
    [
        "House name",
        "Purse",
        "Tools",
        "Chore",
        "Public vote",
        "Chat frame",
        "Chat bar",
        "Rooms",
    ];

    [Journey("house-shapes")]
    static void TheHouseInterfaceInEitherShape()
    {
        GivenInHouse();
        ShowJourneys.Cue("publicVote");
        // The house collects its schedule once a minute.
        Until(() => House.nextEventUIItem.Owner.IsActive, seconds: 120, what: "the public vote's panel");
        var sweeping = ChoreJourneys.Offer(PieceKinds.DustyFloor);
        var typing = House.Owner.DepthFirst("Portrait chat")!;

        var covers = new List<float>();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (720, 1280), (900, 1600)])
        {
            Step($"the house at {width}x{height}");
            ResizeWindow(width, height);
            Frames(3);
            Expect(!typing.IsActive, $"the chat left small by the {width}x{height} window, not opened for typing");
            // The sweeping lasts 20 s: it is begun afresh in each shape, so that its panel is always there to be seen.
            BeginThroughTheCard(sweeping);
            // The chat eases to its new size, and the player takes up the broom.
            Linger(1.5f);
            var pieces = Pieces.Select(name => House.Owner.DepthFirst(name)!).ToList();
            foreach (var (piece, name) in pieces.Zip(Pieces))
            {
                Expect(piece.IsActive, $"{name} on show");
                ShapeChecks.ExpectWhole(piece, name);
                var scale = Sight.OnScreen(piece).Width / piece.Rect.Width;
                Expect(
                    Math.Abs(scale - ShapeChecks.PopupScale) < 0.02f * ShapeChecks.PopupScale,
                    $"{name} at scale {ShapeChecks.PopupScale:0.00}, not {scale:0.00}"
                );
            }
            ExpectApart(pieces);
            ExpectTheMiddleClear(pieces);
            var cover = Covered(pieces);
            if (height > width)
                Expect(
                    cover <= covers[0] * 1.2f,
                    $"the house covered no more in a tall window than in a wide one ({covers[0]:P0}), not {cover:P0}"
                );
            covers.Add(cover);
            // Held upright, the window is a phone's, and every button a finger's; a small one may lie inside a large
            // one, such as the plus on the balance, well within it.
            var buttons = pieces.SelectMany(piece => piece.GetAllInChildren<Button>()).ToList();
            foreach (var inner in buttons.Where(button => button.Owner.Parent!.GetInParents<Button>() is not null))
            {
                var (shown, outer) = (
                    Sight.OnScreen(inner.Owner),
                    Sight.OnScreen(inner.Owner.Parent!.GetInParents<Button>()!.Owner)
                );
                var margin = 4 * ShapeChecks.PopupScale;
                Expect(
                    shown.X >= outer.X
                        && shown.Max.X <= outer.Max.X
                        && shown.Y >= outer.Y + margin
                        && shown.Max.Y <= outer.Max.Y - margin,
                    $"{inner.Owner.Name} at {shown} well within the button it lies in, at {outer}"
                );
            }
            var small = buttons
                .Where(button => button.Owner.IsActive && height > width)
                .Where(button => button.Owner.Parent!.GetInParents<Button>() is null)
                .Select(button => (button.Owner.Name, Shown: Sight.OnScreen(button.Owner)))
                .Where(each =>
                    Math.Min(each.Shown.Width, each.Shown.Height) < ShapeChecks.TouchSize * ShapeChecks.PopupScale - 1
                )
                .ToList();
            Expect(small.Count == 0, $"every button big enough to touch, not {string.Join(", ", small)}");
            TallWindowJourneys.ExpectReadable(House.Owner);
            Picture($"house-{width}x{height}");

            // A tap on the balance's figure, beside its plus, opens the shop.
            ClickAt(Sight.OnScreen(See("Purse/Cash").GetInChildren<Label>()!.Owner).Center);
            var shop = See("Cash popup");
            Linger(1);
            Picture($"house-shop-{width}x{height}");
            // Upright it is a sheet over the house, which the menus' bars hidden behind the house leave whole.
            var shopSheet = Sight.OnScreen(shop.DepthFirst("Card")!);
            Expect(
                height < width || shopSheet.Height >= 0.8f * height,
                $"the cash shop a sheet over the {width}x{height} house, not {shopSheet}"
            );
            Click("Cash popup/Close");
            Until(() => !shop.IsActive, what: "the cash shop closed");

            Step($"typing at {width}x{height}");
            Click("Chat input");
            See("Portrait chat");
            ShapeChecks.ExpectWhole(typing, "the typing view");
            var sheet = Sight.OnScreen(typing);
            Expect(
                height > width
                    ? sheet.Width >= 0.9f * width
                        && sheet.Y <= 24 * ShapeChecks.PopupScale
                        && sheet.Height <= 0.65f * height
                    : sheet.Width <= 0.4f * width,
                $"the typing view {(height > width ? "a sheet along the bottom" : "beside the house")}, not {sheet}"
            );
            TallWindowJourneys.ExpectReadable(typing);
            Picture($"house-typing-{width}x{height}");
            Click("Close chat");
            Until(() => !typing.IsActive, what: "the typing view closed");

            // Given up, the sweeping is on offer again for the next shape.
            Click(House.choreInProgress.Owner.GetInChildren<Button>()!);
            Click("Cancel");
            Until(() => Myself is { isSittingDown: false, IsVanished: false } && Myself.GetChore() is null);
        }
    }

    /// <summary>
    /// Taps the chore's marker and starts it from the card that comes up, which stands whole, at the window's scale,
    /// clear of the rest of the interface, and off the marker tapped.
    /// </summary>
    static void BeginThroughTheCard(Chore chore)
    {
        var marker = FurnitureController.instance.GetHotspotItem(chore.id)!;
        BringIntoView(marker.Owner.Position);
        var tapped = SimsStyleCamera.instance.SeenCamera.WorldToScreenPoint(marker.Owner.Position).XY;
        ClickAt(marker.Owner.Position, SimsStyleCamera.instance.SeenCamera);
        var card = House.Owner.DepthFirst("Hotspot")!;
        Until(() => card.IsActive, what: "the chore's card");
        // It springs up to its size.
        Linger(0.5f);
        ShapeChecks.ExpectWhole(card, "the chore's card");
        var shown = Sight.OnScreen(card);
        var scale = shown.Width / card.Rect.Width;
        Expect(
            Math.Abs(scale - ShapeChecks.PopupScale) < 0.02f * ShapeChecks.PopupScale,
            $"the chore's card at scale {ShapeChecks.PopupScale:0.00}, not {scale:0.00}"
        );
        // The chat folds away while the card is up, and leaves it its bar.
        foreach (var name in Pieces.Where(name => name != "Chat frame"))
            if (House.Owner.DepthFirst(name) is { IsActive: true } piece)
                Expect(
                    !Meets(shown, Sight.OnScreen(piece)),
                    $"the chore's card at {shown} apart from {name} at {Sight.OnScreen(piece)}"
                );
        Expect(!shown.Contains(tapped), $"the chore's card at {shown} off the marker tapped, at {tapped}");
        Picture($"house-card-{Screen.Width}x{Screen.Height}");
        Click(HotspotWording.Start(marker.hotSpotType, marker.title));
        Until(() => Myself is { isSittingDown: true, IsVanished: false } && Myself.GetChore() == chore.id);
        Until(() => House.choreInProgress.Owner.IsActive, what: "the chore's panel");
    }

    [Journey("housemate-rows")]
    static void EachHousemateRowEndsWithItsBadges()
    {
        GivenInHouse();
        Click("Leave");
        Click("Small buttons/Housemates");
        Click("See them all");
        var panel = See("Housemates panel");
        // A housemate's badges are asked for row by row, after the row itself.
        Until(
            () =>
                panel.Find("Contents")!.LocalScale == Vector3.One
                && Rows(panel).Count > 0
                && Rows(panel).TrueForAll(row => Badges(row).Count > 0),
            seconds: 20,
            what: "every row's badges"
        );
        foreach (var row in Rows(panel).Where(Sight.IsInView))
        {
            var (whole, last) = (Sight.OnScreen(row), Sight.OnScreen(Badges(row)[^1]));
            // The row's own padding, and no more, is left beyond its last badge.
            Expect(
                whole.Max.X - last.Max.X <= 20 * ShapeChecks.PopupScale,
                $"{row.DepthFirst("Name")!.Require<Label>().Text}'s badges at the row's right, not ending at {last.Max.X:0} in {whole}"
            );
        }
        Picture("housemate-rows");
    }

    static List<SceneObject> Rows(SceneObject panel) =>
        [
            .. panel
                .GetInChildren<ScrollView>()!
                .Content.Owner.Children.Where(row => row.IsActive && row.Name.StartsWith("Housemate card")),
        ];

    static List<SceneObject> Badges(SceneObject row) =>
        [.. row.DepthFirst("Badges")!.Children.Where(slot => slot.Name != "Empty")];

    /// <summary>The share of the window under any of the pieces, sampled on a fine grid.</summary>
    static float Covered(List<SceneObject> pieces)
    {
        var rects = pieces.Select(Sight.OnScreen).ToList();
        const int Steps = 200;
        var covered = 0;
        for (var y = 0; y < Steps; y++)
        for (var x = 0; x < Steps; x++)
        {
            var point = new Vector2((x + 0.5f) * Screen.Width / Steps, (y + 0.5f) * Screen.Height / Steps);
            if (rects.Exists(rect => rect.Contains(point)))
                covered++;
        }
        return covered / (float)(Steps * Steps);
    }

    static bool Meets(Rect a, Rect b) =>
        Math.Min(a.Max.X, b.Max.X) - Math.Max(a.X, b.X) > 1 && Math.Min(a.Max.Y, b.Max.Y) - Math.Max(a.Y, b.Y) > 1;

    static void ExpectApart(List<SceneObject> pieces)
    {
        for (var i = 0; i < pieces.Count; i++)
        for (var j = i + 1; j < pieces.Count; j++)
        {
            var (a, b) = (Sight.OnScreen(pieces[i]), Sight.OnScreen(pieces[j]));
            Expect(!Meets(a, b), $"{pieces[i].Name} at {a} apart from {pieces[j].Name} at {b}");
        }
    }

    /// <summary>The middle third of the window, both ways, is the housemates'.</summary>
    static void ExpectTheMiddleClear(List<SceneObject> pieces)
    {
        var middle = new Rect(Screen.Width / 3f, Screen.Height / 3f, Screen.Width / 3f, Screen.Height / 3f);
        foreach (var piece in pieces)
            Expect(
                !Meets(Sight.OnScreen(piece), middle),
                $"{piece.Name} off the window's middle, not at {Sight.OnScreen(piece)}"
            );
    }
}
