namespace Halvenor.Journeys;

/// <summary>
/// The editor's card narrows in a tall window, leaving room for the avatar, and widens again in a wide one; the avatar
/// keeps its size on screen whichever way the window stands.
/// </summary>
static class EditorShapes
{
    static readonly (int Width, int Height)[] Shapes = [(1280, 720), (720, 1280), (1024, 576)];

    [Journey("editor-window-shapes")]
    static void Run()
    {
        Given(Account.Named);
        CharacterJourneys.OpenEditor();
        Click("Categories/Clothes");
        Click("Subsections/Tops");
        var card = See("Editor/Items Scroll View");
        var tile = See("Editor/Wardrobe").GetAllInChildren<UIRecipeItem>().First().Owner;

        foreach (var (width, height) in Shapes)
        {
            var cardWidth = width < height ? UIAvatarScreenItem.TallListWidth : UIAvatarScreenItem.WideListWidth;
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
            ExpectAvatarFramed(onScreen.Min.X, chestShown: true);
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
            ExpectAvatarFramed(Sight.OnScreen(shaping).Min.X, chestShown: false);
            ExpectCardEndsUnderItsRows(shaping, "Sliders/Content");
            Picture($"editor-shaping-{width}x{height}");
        }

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
    }

    /// <summary>A short list's rows, every one in view, with the card ending a padding's depth under the last.</summary>
    static void ExpectCardEndsUnderItsRows(SceneObject card, string list)
    {
        var rows = card.Find(list)!.Children.Where(row => row.ActiveSelf).ToList();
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
    static void ExpectAvatarFramed(float cardLeft, bool chestShown)
    {
        const float HeadWidth = 0.2f;
        var camera = MouseOrbit.Instance.MainCamera;
        var avatar = CharacterSetupController.instance.Avatar;
        var head = avatar.Owner.Find(MouseOrbit.HeadBone)!.Position;
        var centre = camera.WorldToScreenPoint(head);
        var across = Vector2.Distance(centre.XY, camera.WorldToScreenPoint(head + camera.Owner.Right * HeadWidth).XY);
        var shortSide = MathF.Min(Screen.Width, Screen.Height);
        var share = across / shortSide;
        var fit = centre.Z > 0 && centre.X - across / 2 > 0 && centre.X + across / 2 < cardLeft;
        Expect(
            fit && centre.Y - across / 2 > 0 && centre.Y + across / 2 < Screen.Height,
            $"the head at {centre.XY}, {across:0} px across, inside the window left of the card at {cardLeft:0}"
        );
        Expect(share < 0.45f, $"the head {across:0} px across, {share:P0} of the window's short side");
        if (!chestShown)
            return;
        var chest = camera.WorldToScreenPoint(
            avatar.Owner.Find("Root/Global/Position/Hips/LowerBack/Spine/Spine1")!.Position
        );
        Expect(
            chest.Z > 0 && chest.X > 0 && chest.X < cardLeft && chest.Y > 0 && chest.Y < Screen.Height,
            $"the chest at {chest.XY} in the window"
        );
    }
}
