namespace Halvenor.Journeys;

/// <summary>
/// The option menu opened over pieces near each edge of the window, and over the player, in a wide window and a tall
/// one: every button whole, at the interface's scale, and clear of the house's bar, tools, chat bar and rooms' switcher.
/// </summary>
static class MenuEdgesJourney
{
    static readonly string[] FixedControls = ["House name", "Purse", "Tools", "Chat bar", "Rooms"];

    static UIInteractionLayer Menu => UIInteractionLayer.instance;

    [Journey("menu-edges")]
    static void EveryMenuButtonWholeAndClearNearTheEdges()
    {
        GivenInHouse();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (720, 1280)])
        {
            Step($"menus at the edges of a {width}x{height} window");
            ResizeWindow(width, height);
            Linger(1);
            var head = Myself.Owner.Position + Vector3.Up * 1.2f;
            for (var tries = 0; tries < 4 && (tries == 0 || !IsOnScreen(head)); tries++)
            {
                BringIntoView(Myself.Owner.Position);
                Linger(0.8f);
            }

            ClickAt(head, SimsStyleCamera.instance.SeenCamera);
            Until(() => Menu.IsOpen(), what: "the player's own menu open");
            ExpectEveryButtonClear("the player's own menu");
            Picture($"menu-edges-self-{width}x{height}");
            Close();

            PiecesAtTheEdges($"house-{width}x{height}");

            Step($"menus at the edges of the next room in a {width}x{height} window");
            Click("Next room");
            Linger(2);
            PiecesAtTheEdges($"room-{width}x{height}");
        }
    }

    static void PiecesAtTheEdges(string view)
    {
        foreach (var edge in (ReadOnlySpan<string>)["left", "right", "bottom", "top"])
        {
            // Not every piece has a menu, and some open a panel of their own, such as the quiz machine.
            var opened = PiecesNearThe(edge)
                .Take(4)
                .FirstOrDefault(piece =>
                {
                    if (Grip(piece) is not { } pixel)
                        return false;
                    ClickAt(pixel);
                    Linger(0.8f);
                    if (Menu.IsOpen())
                        return true;
                    if (CanClick(UIInteractionLayer.CancelLabel))
                        Click(UIInteractionLayer.CancelLabel);
                    Linger(0.3f);
                    return false;
                });
            if (opened is null)
                continue;
            ExpectEveryButtonClear($"the menu of the {opened.Owner.Name} near the {edge} edge");
            Picture($"menu-edges-{view}-{edge}");
            Close();
        }
    }

    static void Close()
    {
        Click(UIInteractionLayer.CancelLabel);
        Until(() => !Menu.IsOpen(), what: "the menu closed");
        Linger(0.3f);
    }

    static void ExpectEveryButtonClear(string what)
    {
        // The buttons pop in.
        Linger(0.8f);
        var kept = FixedControls
            .Select(name => MyHouseGameFullScreen.instance.Owner.DepthFirst(name))
            .OfType<SceneObject>()
            .Where(Sight.IsInView)
            .Select(control => (control.Name, Shown: Sight.OnScreen(control)))
            .ToList();
        var buttons = Menu.eyeShapedButtonSlots.Where(slot => slot.IsActive).ToList();
        Expect(buttons.Count >= 2, $"{what} to show its options and Cancel, not {buttons.Count} buttons");
        foreach (var button in buttons)
        {
            var name = button.GetInChildren<Label>()?.Text ?? button.Name;
            ShapeChecks.ExpectWhole(button, $"{name} on {what}");
            var shown = Sight.OnScreen(button);
            var scale = shown.Width / button.Rect.Width;
            Expect(
                Math.Abs(scale - ShapeChecks.PopupScale) < 0.05f * ShapeChecks.PopupScale,
                $"{name} on {what} at the interface's scale {ShapeChecks.PopupScale:0.00}, not {scale:0.00}"
            );
            foreach (var (control, at) in kept)
                Expect(!shown.Overlaps(at), $"{name} on {what}, at {shown}, clear of the {control} at {at}");
        }
    }

    /// <summary>The pieces on screen that a tap can reach just now, nearest the given edge of the window first.</summary>
    static IEnumerable<FurnitureItem> PiecesNearThe(string edge)
    {
        Func<Vector2, float> nearness = edge switch
        {
            "left" => pixel => pixel.X,
            "right" => pixel => -pixel.X,
            "bottom" => pixel => pixel.Y,
            _ => pixel => -pixel.Y,
        };
        return Scenes
            .FindAll<FurnitureItem>()
            .Select(piece => (Piece: piece, Pixel: Grip(piece)))
            .Where(each => each.Pixel is not null)
            .OrderBy(each => nearness(each.Pixel!.Value))
            .Select(each => each.Piece)
            .ToList();
    }

    /// <summary>A point of the window where a tap lands on the piece itself, if it is on screen.</summary>
    static Vector2? Grip(FurnitureItem piece)
    {
        var pixel = SimsStyleCamera.instance.SeenCamera.WorldToScreenPoint(piece.Owner.Position + Vector3.Up * 0.5f);
        if (pixel.Z <= 0 || !new Rect(Vector2.Zero, Screen.Size).Contains(pixel.XY))
            return null;
        return
            !IsUnderInterface(pixel.XY)
            && Physics.Raycast(SimsStyleCamera.instance.SeenCamera.ScreenPointToRay(pixel.XY), out var hit)
            && hit.Collider.Owner.GetInParents<FurnitureItem>() == piece
            ? pixel.XY
            : null;
    }

    static bool IsUnderInterface(Vector2 pixel) =>
        FixedControls
            .Append("Chat frame")
            .Select(name => MyHouseGameFullScreen.instance.Owner.DepthFirst(name))
            .OfType<SceneObject>()
            .Where(Sight.IsInView)
            .Any(control => Sight.OnScreen(control).Contains(pixel));
}
