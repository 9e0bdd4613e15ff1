namespace Halvenor.Journeys;

/// <summary>
/// In a tall window the editor's card is a sheet across the foot of the window, its text at full size, and the avatar
/// stands in the room above it; in a wide one the card stands at the right again. The avatar keeps its size on screen
/// whichever way the window stands.
/// </summary>
static class EditorShapes
{
    static readonly (int Width, int Height)[] Shapes =
    [
        (1280, 720),
        (720, 1280),
        (768, 1024),
        (900, 1600),
        (1024, 576),
        (600, 900),
        (800, 1000),
        (900, 1000),
    ];

    /// <summary>With a tablet's 10 by 16, upright yet just tall enough for the rail above the sheet, where it is shortest.</summary>
    static readonly (int Width, int Height)[] RailShapes = [.. Shapes, (800, 1280)];

    /// <summary>A phone's shape, and one too low for the rail above the sheet.</summary>
    static readonly (int Width, int Height)[] TallShapes = [(720, 1280), (768, 1024)];

    [Journey("editor-window-shapes")]
    static void Run()
    {
        Given(Account.Named);
        CharacterJourneys.OpenEditor();
        ExpectTheMenuInEveryShape();
        Click("Categories/Clothes");
        Click("Subsections/Tops");
        var card = See("Editor/Items Scroll View");
        var tile = See("Editor/Wardrobe").GetAllInChildren<UIRecipeItem>().First().Owner;

        foreach (var (width, height) in Shapes)
        {
            var cardWidth =
                UIAvatarScreenItem.IsLowUpright(new(width, height)) ? UIAvatarScreenItem.LowListWidth
                : width < height ? UIAvatarScreenItem.TallListWidth
                : UIAvatarScreenItem.WideListWidth;
            Step($"the editor's card at {width}x{height}");
            ResizeWindow(width, height);
            Until(() => card.Rect.Width == cardWidth, what: $"the card {cardWidth} wide, not {card.Rect.Width}");
            Linger(1);
            var onScreen = Sight.OnScreen(card);
            Expect(
                onScreen.Min.X > 0 && onScreen.Max.X <= Screen.Width && Sight.IsInView(card),
                $"the card {onScreen} inside the window"
            );
            Expect(Sight.IsInView(tile) && Sight.OnScreen(tile).Max.X <= onScreen.Max.X, "the first top on the card");
            ExpectAvatarFramed(onScreen, chestShown: true);
            ExpectRoomDrawnWhole();
            ExpectReadable(See("Editor controls"));
            if (UIAvatarScreenItem.IsLowUpright(Screen.Size))
                ExpectNoBandUnder(card);
            Picture($"editor-shape-{width}x{height}");
        }

        Step("the face's shaping view");
        Click("Station/Back");
        Click("Categories/Body");
        Click("Subsections/Face");
        var shaping = See("Shaping/Items Scroll View");
        foreach (var (width, height) in Shapes)
        {
            Step($"the face's shaping view at {width}x{height}");
            ResizeWindow(width, height);
            Until(() => Sight.IsInView(shaping) && Screen.Width == width, what: "the shaping card");
            Linger(1);
            ExpectAvatarFramed(Sight.OnScreen(shaping), chestShown: false);
            ExpectCardEndsUnderItsRows(shaping, "Sliders/Content");
            ExpectAllInView(See("Subsections/Content"), "section of the body on the rail");
            // A wide window's card scrolls the presets past its edge; an upright sheet has room for them all.
            if (height > width)
                ExpectReadable(See("Editor controls"));
            ShapeChecks.ExpectWhole(See("Skin tones"), "the skin shelf");
            ExpectAllInView(See("Skin tones/Tones/Content"), "skin tone");
            Picture($"editor-shaping-{width}x{height}");
        }
        ExpectRailsEndWithAWholeRow();
        ResizeWindow(1024, 576);

        Step("a short rail's card ends under its garments");
        Click("Station/Back");
        Click("Categories/Hair & Face");
        Click("Subsections/Makeup");
        ExpectCardEndsUnderItsRows(card, "Lists/Wardrobe/Content");
        Picture("editor-short-rail-1024x576");
        Click("Subsections/Hair");
        Until(() => card.Rect.OffsetMin.Y < 1, what: "the hair's long rail down to the foot of its card");

        Step("the body's many sliders fill the card again, and scroll");
        Click("Station/Back");
        Click("Categories/Body");
        Click("Subsections/Build");
        Until(
            () =>
                shaping.Rect.OffsetMin.Y < 1
                && Sight.OnScreen(shaping).Min.Y < Sight.OnScreen(See("Footer")).Max.Y + 48,
            what: "the card down to the Save button"
        );

        Step("a top for sale tried on in a tall window");
        Click("Station/Back");
        ResizeWindow(720, 1280);
        Until(() => Screen.Width == 720, what: "the window upright");
        Click("Categories/Clothes");
        Click("Subsections/Tops");
        Click("Hoodie");
        var buy = See("Buy panel");
        foreach (var (width, height) in TallShapes)
        {
            ResizeWindow(width, height);
            Until(() => Screen.Width == width, what: $"the window {width} wide");
            Linger(1);
            TallWindowJourneys.ExpectReadable(buy);
            ShapeChecks.ExpectWhole(buy, "the buy panel");
            ShapeChecks.ExpectTouchSized(See("Buy panel/Buy"), "Buy");
            var shownBuy = Sight.OnScreen(buy);
            foreach (
                var (other, what) in new[]
                {
                    (card, "card"),
                    (See("Footer"), "Save button"),
                    (See("View controls"), "view's sliders"),
                }
            )
                Expect(!shownBuy.Overlaps(Sight.OnScreen(other)), $"the buy panel at {shownBuy} clear of the {what}");
            Picture($"editor-buy-{width}x{height}");
        }
        Click("Station/Back");
        if (Screen.Shows("No thanks"))
            Click("No thanks");

        Step("the photo booth in a tall window");
        Click("Take a photo");
        Click("Poses/Winner");
        foreach (var (width, height) in TallShapes.Reverse())
        {
            ResizeWindow(width, height);
            Until(() => Screen.Width == width, what: $"the window {width} wide");
            Linger(1);
            ExpectReadable(See("Editor controls"));
            ExpectAvatarFramed(Sight.OnScreen(card), chestShown: false);
            ShapeChecks.ExpectTouchSized(See("Continue"), "Continue");
            ExpectFramedForThePhoto();
            // A short card keeps to the foot of the window, over the view's sliders, rather than hanging under the avatar.
            var (cardFoot, footerTop) = (Sight.OnScreen(card).Min.Y, Sight.OnScreen(See("Footer")).Max.Y);
            Expect(
                cardFoot < footerTop + 128 * ShapeChecks.PopupScale,
                $"the poses' card at the foot of the window, not {cardFoot - footerTop:0} px over the footer"
            );
            Picture($"editor-booth-{width}x{height}");
        }

        Step("a photo backdrop in a tall window");
        Click("Continue");
        Click("Continue");
        Click("Seaside");
        foreach (var (width, height) in TallShapes)
        {
            ResizeWindow(width, height);
            Until(() => Screen.Width == width, what: $"the window {width} wide");
            Linger(1);
            // The backdrop stands in for the dressing room, and the picture round the photo's own is drawn as fully.
            ExpectRoomDrawnWhole();
            Picture($"editor-backdrop-{width}x{height}");
        }

        Step("the editor opened in a window already upright, and left");
        while (CanClick("Station/Back"))
            Click("Station/Back");
        Click("Leave");
        // The editor asks about saving only when the avatar was changed.
        if (Dialogs.Current is not null)
            Click("No");
        See("Change my look");
        // Near square, the way a player comes back to the menu: the profile's questions first, then back.
        ResizeWindow(900, 1000);
        Until(() => Screen.Width == 900, what: "the window near square");
        CharacterJourneys.OpenEditor();
        Until(() => CanClick("Categories/Clothes"), what: "the editor's menu");
        Linger(1);
        ExpectAvatarFramed(Sight.OnScreen(See("Quick looks")), chestShown: true, hipsShown: true);
        ExpectNothingOfTheAvatarUnder(See("Quick looks"));
        ExpectRoomDrawnWhole();
        Picture("editor-reopened-900x1000");
        Click("Leave");
        // The editor asks about saving only when the avatar was changed.
        if (Dialogs.Current is not null)
            Click("No");
        See("Change my look");
        // The profile page shows the avatar through the same camera, with the whole window for its lens.
        var camera = MouseOrbit.Instance.MainCamera;
        Until(
            () => camera.Lens == Rect.Unit,
            what: $"the avatar's camera given the whole window back, not {camera.Lens}"
        );
        ResizeWindow(1280, 720);
    }

    /// <summary>
    /// The category menu in each shape: every text readable and whole, the buttons big enough to touch, the quick looks'
    /// card and the skin shelf whole, the title clear of the balance, and the avatar's head and chest in the room they
    /// leave.
    /// </summary>
    static void ExpectTheMenuInEveryShape()
    {
        foreach (var (width, height) in Shapes)
        {
            Step($"the editor's menu at {width}x{height}");
            ResizeWindow(width, height);
            Until(() => Screen.Width == width, what: $"the window {width} wide");
            Linger(1);
            var quickLooks = See("Quick looks");
            // Upright the menu shows the whole avatar over its card; wide, the head and shoulders beside it, even
            // after the window stood upright.
            var framing = width < height ? CharacterCameraStyle.Full : CharacterCameraStyle.Head;
            Until(() => MouseOrbit.TargetCameraStyle == framing, what: $"the menu framed {framing}");
            ExpectReadable(See("Editor controls"));
            ShapeChecks.ExpectWhole(quickLooks, "the quick looks' card");
            ShapeChecks.ExpectWhole(See("Skin tones"), "the skin shelf");
            ExpectAllInView(See("Skin tones/Tones/Content"), "skin tone");
            ExpectAllInView(See("Categories/Content"), "category on the rail");
            ShapeChecks.ExpectTouchSized(See("Footer/Save"), "Save");
            ShapeChecks.ExpectTouchSized(See("Categories/Clothes"), "Clothes");
            var (title, balance) = (Sight.OnScreen(See("Station/Header")), Sight.OnScreen(See("Cash")));
            Expect(!title.Overlaps(balance), $"the title at {title} clear of the balance at {balance}");
            Expect(
                !Sight.OnScreen(See("Skin tones")).Overlaps(Sight.OnScreen(quickLooks)),
                "the skin shelf clear of the quick looks' card"
            );
            ExpectAvatarFramed(Sight.OnScreen(quickLooks), chestShown: true, hipsShown: true);
            ExpectNothingOfTheAvatarUnder(quickLooks);
            ExpectRoomDrawnWhole();
            Picture($"editor-menu-{width}x{height}");
        }
        ResizeWindow(1280, 720);
        Until(() => Screen.Width == 1280, what: "the window wide again");
    }

    static void ExpectReadable(SceneObject root) => TallWindowJourneys.ExpectReadable(root);

    /// <summary>
    /// The avatar as drawn, every vertex of it, clear of the card: where the card stands under the avatar, the avatar
    /// stands whole above it rather than with its legs running on behind it.
    /// </summary>
    static void ExpectNothingOfTheAvatarUnder(SceneObject card)
    {
        var shown = Sight.OnScreen(card);
        Until(
            () => !ProfileAvatarWholeJourney.DrawnBox().Overlaps(shown),
            what: $"the avatar drawn at {ProfileAvatarWholeJourney.DrawnBox()} clear of the card at {shown}"
        );
    }

    /// <summary>
    /// The long rails, the clothes' ten sections and the emotes' eight, in every shape: each button is whole in the rail's
    /// window or wholly out of it, never cut at its foot, and scrolled to its end the rail shows its last button whole.
    /// </summary>
    static void ExpectRailsEndWithAWholeRow()
    {
        var isEverCut = false;
        // The hair's long list of styles fills its card, which leaves its rail the least room.
        foreach (
            var (category, section) in (ReadOnlySpan<(string, string?)>)
                [("Clothes", null), ("Emotes", null), ("Hair & Face", "Hair")]
        )
        {
            Click("Station/Back");
            Click($"Categories/{category}");
            if (section is not null)
                Click($"Subsections/{section}");
            var content = See("Subsections/Content");
            foreach (var (width, height) in RailShapes)
            {
                Step($"the {category}' rail at {width}x{height}");
                ResizeWindow(width, height);
                Until(() => Screen.Width == width && Sight.IsInView(content), what: $"the {category}' rail");
                Linger(1);
                ExpectRowsWholeOrOut(content, $"{category} at {width}x{height}");
                var window = Sight.OnScreen(content.Parent!);
                isEverCut |= content.Children.Any(row =>
                    row.ActiveSelf && Sight.OnScreen(row) is var shown && shown.Y < window.Y - 1
                );
                Picture($"editor-rail-{category.ToLowerInvariant().Replace(" & ", "-")}-{width}x{height}");
                Scroll("Subsections", -20);
                Linger(1.5f);
                ExpectRowsWholeOrOut(content, $"{category} at {width}x{height}, scrolled down");
                var last = content.Children.Last(row => row.ActiveSelf);
                var view = Sight.OnScreen(content.Parent!);
                var shown = Sight.OnScreen(last);
                Expect(
                    shown.Y >= view.Y - 1 && shown.Max.Y <= view.Max.Y + 1,
                    $"the {category}' last section whole at the rail's end at {width}x{height}, not {shown} in {view}"
                );
                Scroll("Subsections", 20);
                Linger(1.5f);
            }
        }
        Expect(isEverCut, "a rail too long for its window in some shape, to be brought to its end");
    }

    /// <summary>
    /// Low, with neither the skin shelf nor a buy panel under it, the card comes down to what stands under it, the
    /// window's foot or a footer across it, leaving no empty band between.
    /// </summary>
    static void ExpectNoBandUnder(SceneObject card)
    {
        var shown = Sight.OnScreen(card);
        var footer = Sight.OnScreen(See("Footer"));
        var under = footer.Max.X > shown.X && footer.X < shown.Max.X ? footer.Max.Y : 0;
        var band = (shown.Y - under) * 720 / Screen.Width;
        Expect(
            band <= 32,
            $"the card at {shown} down to what stands under it at {under:0}, not {band:0} units above it"
        );
    }

    /// <summary>Every row of a rail inside its window or outside it, none across its edge.</summary>
    static void ExpectRowsWholeOrOut(SceneObject content, string what)
    {
        var view = Sight.OnScreen(content.Parent!);
        foreach (var row in content.Children.Where(row => row.ActiveSelf))
        {
            var shown = Sight.OnScreen(row);
            var (inside, outside) = (
                shown.Y >= view.Y - 1 && shown.Max.Y <= view.Max.Y + 1,
                shown.Max.Y <= view.Y + 1 || shown.Y >= view.Max.Y - 1
            );
            Expect(inside || outside, $"the rail's {row.Name} whole or out of view, {what}, not {shown} across {view}");
        }
    }

    /// <summary>The booth's frame round the middle of the photo, the avatar's head inside it and the rail and card outside.</summary>
    static void ExpectFramedForThePhoto()
    {
        var frame = Sight.OnScreen(See("Viewfinder"));
        ShapeChecks.ExpectWhole(See("Viewfinder"), "the viewfinder");
        var head = MouseOrbit.Instance.MainCamera.WorldToScreenPoint(
            CharacterSetupController.instance.Avatar.Owner.Find(MouseOrbit.HeadBone)!.Position
        );
        Expect(frame.Contains(head.XY), $"the viewfinder at {frame} round the head at {head.XY}");
        foreach (var other in new[] { "Subsections", "Editor/Items Scroll View" }.Select(name => See(name)))
            Expect(
                !frame.Overlaps(Sight.OnScreen(other)),
                $"the viewfinder at {frame} clear of {other.Name} at {Sight.OnScreen(other)}"
            );
    }

    /// <summary>
    /// The avatar's camera draws the dressing room, or the photo's backdrop in its place, into the whole window, whatever
    /// room the layout leaves the avatar: no part of the window shows the plain backdrop behind it.
    /// </summary>
    internal static void ExpectRoomDrawnWhole()
    {
        const int Step = 4;
        var picture = MouseOrbit.Instance.MainCamera.Photograph(Screen.Width / Step, Screen.Height / Step);
        var (undrawn, first, last) = (0, (X: -1, Y: -1), (X: -1, Y: -1));
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
            if (picture.GetPixel(x, y).A < 0.5f)
            {
                if (undrawn++ == 0)
                    first = (x * Step, y * Step);
                last = (x * Step, y * Step);
            }
        var share = undrawn / (float)(picture.Width * picture.Height);
        Expect(
            share < 0.005f,
            $"the dressing room drawn across the window, not {share:P1} of it bare from {first} to {last}"
        );
    }

    /// <summary>Every row of a list whole in its window, none cut at its edge nor scrolled out of it.</summary>
    static void ExpectAllInView(SceneObject content, string what)
    {
        var rows = content.Children.Where(row => row.ActiveSelf).ToList();
        var view = Sight.OnScreen(content.Parent!);
        var cut = rows.FindIndex(row =>
            Sight.OnScreen(row) is var shown
            && (
                shown.X < view.X - 1
                || shown.Max.X > view.Max.X + 1
                || shown.Y < view.Y - 1
                || shown.Max.Y > view.Max.Y + 1
            )
        );
        Expect(rows.Count > 0 && cut < 0, $"every {what} of {rows.Count} whole, not the {cut + 1}th cut at {view}");
    }

    /// <summary>A short list's rows, every one in view, with the card ending a padding's depth under the last.</summary>
    static void ExpectCardEndsUnderItsRows(SceneObject card, string list)
    {
        var content = card.Find(list)!;
        var rows = content.Children.Where(row => row.ActiveSelf).ToList();
        Expect(rows.Count > 0 && rows.All(Sight.IsInView), $"all {rows.Count} sliders in view");
        float Under()
        {
            var (onScreen, last) = (Sight.OnScreen(card), Sight.OnScreen(rows[^1]));
            return (last.Min.Y - onScreen.Min.Y) * card.Rect.Width / onScreen.Width;
        }
        Until(() => Under() is >= 0 and <= 32, what: $"the card ending under its last row, not {Under():0} below it");
    }

    /// <summary>
    /// The head, as the camera draws it, clear of the edges and of the card, and no bigger than a wide window of the same
    /// short side shows it: a window that stands tall must not bring the face up to fill it.
    /// </summary>
    static void ExpectAvatarFramed(Rect card, bool chestShown, bool hipsShown = false)
    {
        const float HeadWidth = 0.2f;
        var camera = MouseOrbit.Instance.MainCamera;
        var avatar = CharacterSetupController.instance.Avatar;
        var head = avatar.Owner.Find(MouseOrbit.HeadBone)!.Position;
        var centre = camera.WorldToScreenPoint(head);
        var across = Vector2.Distance(centre.XY, camera.WorldToScreenPoint(head + camera.Owner.Right * HeadWidth).XY);
        var shortSide = MathF.Min(Screen.Width, Screen.Height);
        var share = across / shortSide;
        var box = new Rect(centre.X - across / 2, centre.Y - across / 2, across, across);
        var fit = centre.Z > 0 && box.X > 0 && box.Max.X < Screen.Width && box.Y > 0 && box.Max.Y < Screen.Height;
        Expect(
            fit && !box.Overlaps(card),
            $"the head at {centre.XY}, {across:0} px across, inside the window and clear of the card at {card}"
        );
        // The room the layout leaves the avatar is beside the rail, as it is between rail and card in a wide window.
        foreach (var rail in new[] { "Categories", "Subsections" }.SelectMany(Sight.Matching).Where(Sight.IsInView))
            Expect(
                !box.Overlaps(Sight.OnScreen(rail)),
                $"the head at {box} clear of the rail at {Sight.OnScreen(rail)}"
            );
        Expect(share < 0.45f, $"the head {across:0} px across, {share:P0} of the window's short side");
        if (!chestShown)
            return;
        var chest = camera.WorldToScreenPoint(
            avatar.Owner.Find("Root/Global/Position/Hips/LowerBack/Spine/Spine1")!.Position
        );
        Expect(
            chest.Z > 0
                && chest.X > 0
                && chest.X < Screen.Width
                && chest.Y > 0
                && chest.Y < Screen.Height
                && !card.Contains(chest.XY),
            $"the chest at {chest.XY} in the window, clear of the card"
        );
        if (!hipsShown)
            return;
        // Big enough to see: the head down to the hips clear of the card, and standing tall enough to be told apart.
        var hips = camera.WorldToScreenPoint(avatar.Owner.Find(HipsBone)!.Position);
        var span = MathF.Abs(centre.Y - hips.Y) / shortSide;
        Expect(
            hips.Z > 0 && new Rect(Vector2.Zero, Screen.Size).Contains(hips.XY) && !card.Contains(hips.XY),
            $"the hips at {hips.XY} in the window, clear of the card at {card}"
        );
        // The menu of a window held upright frames the whole body above its card, which is a smaller figure.
        if (MouseOrbit.CurrentCameraStyle == CharacterCameraStyle.Full)
        {
            var tall = ProfileAvatarWholeJourney.DrawnBox().Height / shortSide;
            Expect(tall >= LeastAvatarHeight, $"the whole avatar {tall:P0} of the window's short side tall");
        }
        else
            Expect(span >= LeastAvatarSpan, $"the avatar from head to hips {span:P0} of the window's short side");
    }

    /// <summary>
    /// The least share of the window's short side that the avatar stands, framed whole above the card of a window held
    /// upright: half of it in a phone's shape, and a little less than a third in a low one, the shortest room.
    /// </summary>
    const float LeastAvatarHeight = 0.28f;

    const string HipsBone = "Root/Global/Position/Hips";

    /// <summary>
    /// The least share of the window's short side the avatar takes from its head down to its hips: a wide window gives
    /// it more than twice this, a phone's upright window nearly twice, and a low upright window, the shortest room, no less.
    /// </summary>
    const float LeastAvatarSpan = 1 / 6f;
}
