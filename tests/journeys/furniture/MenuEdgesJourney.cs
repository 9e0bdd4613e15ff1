namespace Halvenor.Journeys;

/// <summary>
/// The option menu opened over pieces and housemates brought near each edge of the window, in a wide window and a
/// tall one, and a housemate's gestures beside the right edge: on every frame while the camera follows the tap, every
/// button is whole in the window and clear of the house's bar, tools, chat bar and rooms' switcher, and once grown it
/// stands at the interface's scale. With the chat open, a housemate's menu over the chat's top stands clear of it.
/// </summary>
static class MenuEdgesJourney
{
    static readonly string[] FixedControls = ["House name", "Purse", "Tools", "Chat bar"];

    /// <summary>How long the camera takes to settle on what was tapped.</summary>
    const float SettleSeconds = 1.5f;

    /// <summary>Frames from the tap until the menu has grown to its size.</summary>
    const int GrownFrames = 20;

    /// <summary>Drags that moved the view less than this, in pixels, are taken to have met the camera's bounds.</summary>
    const float NoHeadway = 12;

    enum Edge
    {
        Left,
        Right,
        Bottom,
        Top,

        /// <summary>The top of the open chat's panel, from above.</summary>
        OpenChat,
    }

    /// <summary>Something a tap opens a menu over, and the heights above its foot that a tap may aim at, best first:
    /// a marker's sign over a head takes the tap that goes through it.</summary>
    sealed record Target(string Name, SceneObject Body, float[] AimHeights)
    {
        public Vector3 Aim => AimAt(AimHeights[0]);

        public Vector3 AimAt(float height) => Body.Position + Vector3.Up * height;
    }

    static UIInteractionLayer Menu => UIInteractionLayer.instance;

    static Camera HouseView => SimsStyleCamera.instance.SeenCamera;

    [Journey("menu-edges")]
    static void EveryMenuButtonWholeAndClearNearTheEdges()
    {
        GivenInHouse();
        var withoutAMenu = new HashSet<SceneObject>();
        foreach (
            var (width, height) in (ReadOnlySpan<(int, int)>)
                [(1280, 720), (720, 1280), (768, 1024), (900, 1600), (1024, 576)]
        )
        {
            ResizeWindow(width, height);
            Linger(1);
            foreach (var edge in (ReadOnlySpan<Edge>)[Edge.Left, Edge.Right, Edge.Bottom, Edge.Top])
            {
                Step($"a piece's menu near the {edge} edge of a {width}x{height} window");
                MenuNearThe(edge, Pieces, withoutAMenu, $"menu-edges-piece-{edge}-{width}x{height}");
                Step($"a housemate's menu near the {edge} edge of a {width}x{height} window");
                MenuNearThe(edge, People, withoutAMenu, $"menu-edges-mate-{edge}-{width}x{height}");
            }

            Step($"a housemate's menu over the open chat of a {width}x{height} window");
            Click("Open chat");
            Until(() => OpenChat() is not null, what: "the chat open");
            Linger(0.5f);
            MenuNearThe(
                Edge.OpenChat,
                () => People().Where(person => person.Body != Myself.Owner),
                withoutAMenu,
                $"menu-edges-open-chat-{width}x{height}"
            );
            Click("Fold chat");
            Until(() => OpenChat() is null, what: "the chat folded");
            Linger(0.5f);

            // A submenu's list stands right of the menu's middle, and opens once the camera has brought the housemate in
            // from the edge: it must be whole and clear wherever it opens, pulled in or not.
            Step($"a housemate's gestures beside the right edge of a {width}x{height} window");
            MenuNearThe(
                Edge.Right,
                () => People().Where(person => person.Body != Myself.Owner),
                withoutAMenu,
                $"menu-edges-gestures-{width}x{height}",
                () =>
                {
                    Click("Emotes");
                    Until(() => Buttons().Any(button => Label(button) == "Taunt"), what: "the gestures listed");
                }
            );
        }
    }

    /// <summary>
    /// Opens a menu over one of the targets near the edge and watches it; a menu that never had to be pulled in, such
    /// as a short ring of two, is tried again nearer the edge.
    /// </summary>
    static void MenuNearThe(
        Edge edge,
        Func<IEnumerable<Target>> targets,
        HashSet<SceneObject> withoutAMenu,
        string picture,
        Action? thenOpen = null
    )
    {
        var band = Band(edge);
        for (var tries = 0; tries < 4; tries++, band *= 0.6f)
        {
            var target = OpenNear(edge, targets(), withoutAMenu, band);
            thenOpen?.Invoke();
            var pulled = WatchAsTheCameraFollows(
                target,
                edge,
                picture.ToLowerInvariant(),
                isList: thenOpen is not null
            );
            Close();
            if (pulled)
                return;
        }
        Fail($"no menu near the {edge} edge had to be pulled in, so the edge was never tried");
    }

    /// <summary>
    /// Brings one of the targets to within a menu's reach of the edge, dragging the house as a player does, and taps it
    /// until one opens a menu. Pieces whose tap opens something else are noted and passed over. Where the house camera's
    /// bounds keep every target in sight from the edge, the player goes on to the next room.
    /// </summary>
    static Target OpenNear(Edge edge, IEnumerable<Target> candidates, HashSet<SceneObject> withoutAMenu, float band)
    {
        const int Rooms = 6;
        var pool = candidates.ToList();
        var (stuck, sought, rooms) = (new HashSet<SceneObject>(), new HashSet<SceneObject>(), 0);
        bool IsLeft(Target each) => !stuck.Contains(each.Body) && !withoutAMenu.Contains(each.Body);
        for (var attempt = 0; attempt < 100; attempt++)
        {
            var (target, pixel) = pool.Where(IsLeft)
                .Select(each => (Target: each, Pixel: Grip(each)))
                .Where(each => each.Pixel is not null)
                .Select(each => (each.Target, Pixel: each.Pixel!.Value))
                .OrderBy(each => FromThe(edge, Foot(each.Target)))
                .FirstOrDefault();
            if (target is null)
            {
                // Nothing of the kind is in sight here: the player drags the house over to one that is, or goes on.
                if (pool.Find(each => IsLeft(each) && !sought.Contains(each.Body)) is { } next)
                {
                    sought.Add(next.Body);
                    BringIntoView(next.Aim);
                    Linger(1);
                }
                else if (rooms++ < Rooms)
                    NextRoom(stuck, sought);
                else
                    break;
                continue;
            }
            if (FromThe(edge, Foot(target)) > band)
            {
                if (!DragTowards(edge, target, FromThe(edge, Foot(target)) - band * 0.7f))
                    stuck.Add(target.Body);
                continue;
            }
            ClickAt(pixel);
            if (Menu.IsOpen())
                return target;
            Linger(0.5f);
            (target.Body.Get<FurnitureItem>() is null ? stuck : withoutAMenu).Add(target.Body);
            // Some pieces open a panel of their own, such as the quiz machine.
            foreach (var way in (ReadOnlySpan<string>)[UIInteractionLayer.CancelLabel, "Close", "Back"])
                if (CanClick(way))
                {
                    Click(way);
                    Linger(0.5f);
                    break;
                }
        }
        Fail($"nothing in the house with a menu could be brought within {band:0} px of the {edge} edge");
        return null!;
    }

    static void NextRoom(HashSet<SceneObject> stuck, HashSet<SceneObject> sought)
    {
        Click("Next room");
        Linger(2);
        stuck.Clear();
        sought.Clear();
    }

    /// <summary>
    /// Looks at every frame from the tap until the camera has settled: each button whole and clear of the fixed
    /// controls, once grown every button at the interface's scale, and once settled a ring over its target. True when
    /// the menu had to be pulled in from the edge at some moment, so that the edge was tried, or when it is a list.
    /// </summary>
    static bool WatchAsTheCameraFollows(Target target, Edge edge, string picture, bool isList)
    {
        var what = $"the menu of {target.Name} near the {edge} edge";
        var offsetter = Menu.Owner.Get<UIOffsetter>()!;
        var kept = KeptControls();
        Expect(kept.Count >= 5, $"the house's fixed controls in view, not only {string.Join(", ", kept)}");

        var pulled = Away(edge, offsetter.PulledBy);
        for (var frame = 0; frame < SettleSeconds * 60; frame++)
        {
            Expect(Menu.IsOpen(), $"{what} still open");
            // A tap on a piece folds the chat, whose panel fades under the new menu.
            ExpectClear(what, KeptControls());
            pulled = MathF.Max(pulled, Away(edge, offsetter.PulledBy));
            // Grown, and still near the edge while the camera turns to what was tapped.
            if (frame == GrownFrames)
                Picture(picture);
            Frames();
        }

        Expect(edge != Edge.OpenChat || OpenChat() is not null, $"the chat still open under {what}");
        var buttons = Buttons();
        Expect(buttons.Count >= 2, $"{what} to show its options and Cancel, not {buttons.Count} buttons");
        foreach (var button in buttons)
        {
            var scale = Sight.OnScreen(button).Width / button.Rect.Width;
            Expect(
                Math.Abs(scale - ShapeChecks.PopupScale) < 0.05f * ShapeChecks.PopupScale,
                $"{Label(button)} on {what} at the interface's scale {ShapeChecks.PopupScale:0.00}, not {scale:0.00}"
            );
        }
        // The camera brings what was tapped in from the edge, and its ring, with room about it by then, stands over it,
        // not where the tap left it: the pointer resting where it tapped is not the player aiming at a button. A
        // submenu's list may still be kept in beside it.
        var (middle, foot) = (Sight.OnScreen(Menu.circleInner.Owner).Center, Foot(target));
        Expect(
            isList || edge == Edge.OpenChat || (Math.Abs(middle.X - foot.X) <= 3 && middle.Y > foot.Y),
            $"{what} over {target.Name} once the camera has settled, its middle at {middle}, the foot at {foot}"
        );
        // Over the open chat the camera leaves the housemate where they are: their menu stays within reach of them,
        // its ring no further from their feet than a newcomer takes for theirs.
        var reach =
            UIOffsetter.Scale * new Vector2(RingReach.X + UIOffsetter.Leash, RingReach.Y + UIOffsetter.LeashBelow);
        Expect(
            MathF.Abs(middle.X - foot.X) <= reach.X && middle.Y - foot.Y <= reach.Y && middle.Y > foot.Y - reach.Y,
            $"{what} within reach of {target.Name}, its middle at {middle}, the foot at {foot}"
        );
        return pulled > 1 || isList;
    }

    /// <summary>What a ring of five reaches from its middle either way, in units of the interface.</summary>
    static readonly Vector2 RingReach = new(202, 160);

    /// <summary>The house's controls in view that a menu keeps clear of: those along the edges, the column of rooms and
    /// suggestions beside the chat's bar, and the chat's panel while it is open.</summary>
    static List<(string Name, Rect Shown)> KeptControls()
    {
        var hud = MyHouseGameFullScreen.instance.Owner;
        SceneObject?[] controls =
        [
            .. FixedControls.Select(name => hud.DepthFirst(name)),
            // The chore's and the next vote's cards, while on show.
            MyHouseGameFullScreen.instance.choreInProgress.Owner,
            MyHouseGameFullScreen.instance.nextEventUIItem.Owner,
            hud.DepthFirst("Rooms")?.GetInParents<AsideDuringGames>()?.Owner,
            OpenChat(),
        ];
        // A card hidden or faded out, as the chore's between chores, is not in the way.
        return
        [
            .. controls
                .OfType<SceneObject>()
                .Where(each => each.IsActive && Sight.IsInView(each) && CanvasGroup.StateOf(each).Alpha > 0.05f)
                .Select(each => (each.Name, Sight.OnScreen(each))),
        ];
    }

    static SceneObject? OpenChat() =>
        MyHouseGameFullScreen.instance.Owner.DepthFirst("Chat chrome") is { } chrome
        && Sight.IsInView(chrome)
        && CanvasGroup.StateOf(chrome).Alpha > 0.95f
            ? chrome
            : null;

    static void ExpectClear(string what, List<(string Name, Rect Shown)> kept)
    {
        foreach (var button in Buttons())
        {
            var name = $"{Label(button)} on {what}";
            ShapeChecks.ExpectWhole(button, name);
            var shown = Sight.OnScreen(button);
            foreach (var (control, at) in kept)
                Expect(!shown.Overlaps(at), $"{name}, at {shown}, clear of the {control} at {at}");
        }
        if (Menu.circleInner.Owner.IsActive)
            ShapeChecks.ExpectWhole(Menu.circleInner.Owner, $"the middle of {what}");
    }

    static void Close()
    {
        Click(UIInteractionLayer.CancelLabel);
        Until(() => !Menu.IsOpen(), what: "the menu closed");
        Linger(0.5f);
    }

    /// <summary>The menu's buttons on show: the ring's, or a submenu's list.</summary>
    static List<SceneObject> Buttons() =>
        [.. Menu.Owner.GetAllInChildren<InteractionButton>().Select(button => button.Owner).Where(Sight.IsInView)];

    static string Label(SceneObject button) => button.Get<InteractionButton>()?.text.Text ?? button.Name;

    /// <summary>Pieces stand on the floor, and a tap goes to their middle or lower.</summary>
    static IEnumerable<Target> Pieces() =>
        Scenes.FindAll<FurnitureItem>().Select(piece => new Target(piece.Owner.Name, piece.Owner, [0.5f, 0.3f, 0.8f]));

    static IEnumerable<Target> People() =>
        Housemates.Append(Myself).Select(person => new Target(person.playerName, person.Owner, [1.3f, 1f, 0.7f]));

    /// <summary>
    /// Drags the house so that the target moves towards the edge by about the given number of pixels. False when the
    /// view hardly moved, as at the bounds of the house camera.
    /// </summary>
    static bool DragTowards(Edge edge, Target target, float pixels)
    {
        var before = Foot(target);
        var middle = Screen.Size / 2;
        var towards = edge switch
        {
            Edge.Left => -Vector2.UnitX,
            Edge.Right => Vector2.UnitX,
            Edge.Bottom => -Vector2.UnitY,
            Edge.OpenChat => Vector2.Normalize(ChatTopNearest(before) - before),
            _ => Vector2.UnitY,
        };
        Drag(middle, middle + towards * Maths.Clamp(pixels, 40, Screen.Height / 3f));
        Linger(1.2f);
        // A drag that began on something is a tap on it if the house camera didn't take it.
        if (Menu.IsOpen())
            Close();
        var moved = Vector2.Dot(Foot(target) - before, towards);
        return moved > NoHeadway;
    }

    /// <summary>How far a pixel lies from the edge, in pixels.</summary>
    static float FromThe(Edge edge, Vector2 pixel) =>
        edge switch
        {
            Edge.Left => pixel.X,
            Edge.Right => Screen.Width - pixel.X,
            Edge.Bottom => pixel.Y,
            Edge.OpenChat => Vector2.Distance(pixel, ChatTopNearest(pixel)),
            _ => Screen.Height - pixel.Y,
        };

    /// <summary>How far a pull moved the menu away from the edge.</summary>
    static float Away(Edge edge, Vector2 pull) =>
        edge switch
        {
            Edge.Left => pull.X,
            Edge.Right => -pull.X,
            Edge.Bottom => pull.Y,
            Edge.OpenChat => pull.Length(),
            _ => -pull.Y,
        };

    /// <summary>
    /// Near enough to the edge that a menu over a target's foot would reach past it or over the controls along it: the
    /// menu stands a little above the foot, its ring about 200 units to either side and 160 above and below.
    /// </summary>
    static float Band(Edge edge) =>
        UIOffsetter.Scale
        * edge switch
        {
            Edge.Left => 190,
            Edge.Right => 270,
            Edge.Bottom => 170,
            Edge.OpenChat => 90,
            _ => 260,
        };

    /// <summary>The point of the open chat's top edge nearest a pixel, inset a little from its ends.</summary>
    static Vector2 ChatTopNearest(Vector2 pixel)
    {
        var chat = Sight.OnScreen(OpenChat() ?? throw new JourneyFailure("the chat folded"));
        return new(Maths.Clamp(pixel.X, chat.X + 60, chat.Max.X - 60), chat.Max.Y);
    }

    /// <summary>Where the window shows the foot of a target, over which its menu opens.</summary>
    static Vector2 Foot(Target target) => HouseView.WorldToScreenPoint(target.Body.Position).XY;

    /// <summary>A point of the window where a tap lands on the target itself, if it is in sight.</summary>
    static Vector2? Grip(Target target)
    {
        foreach (var height in target.AimHeights)
            if (GripAt(target, target.AimAt(height)) is { } pixel)
                return pixel;
        return null;
    }

    static Vector2? GripAt(Target target, Vector3 aim)
    {
        var pixel = HouseView.WorldToScreenPoint(aim);
        if (pixel.Z <= 0 || !new Rect(Vector2.Zero, Screen.Size).Contains(pixel.XY) || IsUnderInterface(pixel.XY))
            return null;
        // A marker's sign is drawn over everything, and a tap through it reaches the marker.
        var (ray, mask) = (HouseView.ScreenPointToRay(pixel.XY), Myself.movementController!.DetectionMask);
        return
            Physics.Raycast(ray, out var hit, float.PositiveInfinity, mask)
            && hit.Collider.Owner.IsUnder(target.Body)
            && !Physics
                .RaycastAll(ray, float.PositiveInfinity, mask)
                .Exists(on => on.Object.Get<HotSpotItem>() is { IsShown: true })
            ? pixel.XY
            : null;
    }

    static bool IsUnderInterface(Vector2 pixel) => MovementControllerDemoLocal.IsPanelAt(pixel);
}
