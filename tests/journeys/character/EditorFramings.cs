namespace Halvenor.Journeys;

/// <summary>
/// Each rail of the editor frames the part of the avatar it dresses: the camera comes to rest with those bones between
/// the menu and the card and above the footer's bar, whichever rail came before it.
/// </summary>
static class EditorFramings
{
    static DynamicAvatar Avatar => CharacterSetupController.instance.Avatar;

    static readonly (string Category, string Subsection, CharacterCameraStyle Style, string[] Bones)[] Rails =
    [
        ("Body", "Nose", CharacterCameraStyle.Nose, ["NoseBase", "LeftEye", "RightEye"]),
        ("Clothes", "Bottoms", CharacterCameraStyle.Full, ["HeadAdjust", "LeftFoot", "RightFoot"]),
        ("Clothes", "Tops", CharacterCameraStyle.Torso, ["HeadAdjust", "Spine1", "LeftShoulder", "RightShoulder"]),
        ("Clothes", "Bras", CharacterCameraStyle.bra, ["Spine1", "LeftShoulder", "RightShoulder"]),
        ("Clothes", "Socks", CharacterCameraStyle.stockings, ["LeftLeg", "RightLeg", "LeftFoot", "RightFoot"]),
        ("Clothes", "Shoes", CharacterCameraStyle.Feet, ["LeftFoot", "RightFoot", "LeftToeBase", "RightToeBase"]),
        ("Hair & Face", "Hair", CharacterCameraStyle.Hair, ["HeadAdjust", "LeftEye", "RightEye"]),
        ("Hair & Face", "Eyes", CharacterCameraStyle.Eye, ["LeftEye", "RightEye"]),
        ("Accessories", "Nails", CharacterCameraStyle.Nails, ["LeftFingersTip", "RightFingersTip"]),
    ];

    [Journey("editor-framings")]
    static void Run()
    {
        Given(Account.Named);
        Click("Change my look");
        Linger(1);
        string? open = null;
        foreach (var (width, height) in new[] { (1280, 720), (720, 1280), (768, 1024), (900, 1600), (900, 1000) })
        foreach (var (category, subsection, style, bones) in Rails)
        {
            Step($"the {subsection} rail frames its part of the avatar at {width}x{height}");
            if (Screen.Width != width || Screen.Height != height)
            {
                ResizeWindow(width, height);
                Until(() => Screen.Width == width && Screen.Height == height, what: $"the window {width}x{height}");
                open = null;
            }
            if (open != category)
            {
                if (Screen.Has("Station/Back"))
                    Click("Station/Back");
                Click($"Categories/{category}");
                open = category;
            }
            Click($"Subsections/{subsection}");
            var card = See(
                Screen.Has("Shaping/Items Scroll View") && See("Shaping/Items Scroll View").IsActive
                    ? "Shaping/Items Scroll View"
                    : "Editor/Items Scroll View"
            );
            ExpectInView(card, style, bones);
            ExpectPartWhole(style, card);
            ExpectNailsShown(style == CharacterCameraStyle.Nails);
            Picture($"editor-framing-{subsection.ToLowerInvariant()}-{width}x{height}");
        }
    }

    /// <summary>The nail rail raises the hands to show the nails, above the waist; every other rail lets them down.</summary>
    static void ExpectNailsShown(bool isShown)
    {
        var animator = Avatar.Owner.GetInChildren<Animator>()!;
        float Raised() =>
            MathF.Min(
                Avatar.Owner.DepthFirst("LeftFingersTip")!.Position.Y,
                Avatar.Owner.DepthFirst("RightFingersTip")!.Position.Y
            ) - Avatar.Owner.DepthFirst("LowerBack")!.Position.Y;
        Until(
            () => animator.GetBool("Nails") == isShown && (Raised() > 0) == isShown,
            what: $"the nails {(isShown ? "shown" : "let down")}: the fingertips {Raised():0.00} m over the waist"
        );
    }

    /// <summary>
    /// What a rail dresses, beyond its bones: the tops and the whole body take in the face, hair and all, inside the
    /// window and clear of the balance in the top bar; the shoes stand in the middle of the avatar's room, up and down,
    /// rather than at one edge of an empty stage. Judged once the camera has come to rest.
    /// </summary>
    public static void ExpectPartWhole(CharacterCameraStyle style, SceneObject card)
    {
        if (style is CharacterCameraStyle.Torso or CharacterCameraStyle.Full)
        {
            var neck = Avatar.Owner.Find(NeckBone)!.Position.Y;
            var (head, balance) = (
                ProfileAvatarWholeJourney.DrawnBox(point => point.Y > neck),
                Sight.OnScreen(See("Cash"))
            );
            Expect(
                head.Max.Y <= Screen.Height && !head.Overlaps(balance),
                $"the head drawn at {head} inside the window and clear of the balance at {balance}, framed {style}"
            );
        }
        if (style != CharacterCameraStyle.Feet)
            return;
        var camera = MouseOrbit.Instance.MainCamera;
        var feet = ((string[])["LeftFoot", "RightFoot", "LeftToeBase", "RightToeBase"])
            .Select(bone => camera.WorldToScreenPoint(Avatar.Owner.DepthFirst(bone)!.Position).Y)
            .Average();
        // The room runs from the cards across the window's foot (the editor's, the guide's above it), or the window's
        // foot beside them, to the top bar.
        var floor = ((SceneObject[])[card, .. Sight.Matching("Guide")])
            .Select(Sight.OnScreen)
            .Where(shown => shown.Width > Screen.Width / 2f)
            .Select(shown => shown.Max.Y)
            .DefaultIfEmpty(0)
            .Max();
        var ceiling = Sight.OnScreen(See("Cash")).Min.Y;
        var height = (feet - floor) / (ceiling - floor);
        Expect(
            height is > 0.25f and < 0.75f,
            $"the feet at {feet:0}, {height:P0} of the way up the room from {floor:0} to {ceiling:0}, not near its middle"
        );
    }

    const string NeckBone = "Root/Global/Position/Hips/LowerBack/Spine/Spine1/Neck";

    /// <summary>
    /// The bones where the camera comes to rest: in front of it, right of the menu, above the footer, and left of the
    /// card, or above it where the card is a sheet across the window.
    /// </summary>
    public static void ExpectInView(SceneObject card, CharacterCameraStyle style, string[] bones)
    {
        var camera = MouseOrbit.Instance.MainCamera;
        var (menu, footer) = (Sight.OnScreen(See("Subsections")).Max.X, Sight.OnScreen(See("Footer")).Max.Y);
        Vector3 At(string bone) => camera.WorldToScreenPoint(Avatar.Owner.DepthFirst(bone)!.Position);
        bool InView(string bone)
        {
            var (point, shown) = (At(bone), Sight.OnScreen(card));
            var clearOfCard = shown.Width > Screen.Width / 2f ? point.Y > shown.Max.Y : point.X < shown.Min.X;
            return point.Z > 0
                && point.X > menu
                && point.X < Screen.Width
                && clearOfCard
                && point.Y > footer
                && point.Y < Screen.Height;
        }
        // Judged where the camera comes to rest, not on its way there: still from one frame to the next.
        var (last, lastFrame) = (camera.Owner.Position, Time.Frame);
        bool AtRest()
        {
            var (now, before, isLater) = (camera.Owner.Position, last, Time.Frame > lastFrame);
            (last, lastFrame) = (now, Time.Frame);
            return isLater && Vector3.Distance(now, before) < 0.0005f;
        }
        Until(
            () => MouseOrbit.CurrentCameraStyle == style && AtRest() && bones.All(InView),
            what: $"{string.Join(", ", bones)} in view right of {menu:0}, clear of the card at {Sight.OnScreen(card)}, "
                + $"above the footer at {footer:0}, "
                + $"not at {string.Join(", ", bones.Select(bone => At(bone).XY.ToString("0")))} "
                + $"framed as {MouseOrbit.CurrentCameraStyle}"
        );
    }
}
