namespace Halvenor;

/// <summary>Where a piece put over the interface for a moment may stand so as to hide as little of it as it can.</summary>
public static class StandingClear
{
    /// <summary>A panel larger than this share of the screen is a backdrop or a sheet, not a card of its own.</summary>
    const float LargestCard = 0.25f;

    const float Faintest = 0.05f;

    /// <summary>The least size of a heading's letters, in its canvas's units: a card's name is set this large.</summary>
    const float HeadingSize = 20;

    /// <summary>
    /// Tries the shifts in order, in the canvas's units from where the piece was put, and moves it by the first that
    /// keeps it whole on screen and overlaps none of the obstacles, or else by the one that overlaps the fewest.
    /// </summary>
    public static void Move(SceneObject piece, Vector2 home, IEnumerable<Vector2> shifts, List<Rect> obstacles)
    {
        var rect = piece.Rect;
        rect.AnchoredPosition = home;
        if (Canvas.RootOf(piece) is not { } canvas)
            return;
        var here = piece.OnScreen();
        var (best, fewest) = (Vector2.Zero, int.MaxValue);
        foreach (var shift in shifts)
        {
            var place = new Rect(here.Min + shift * canvas.ScaleFactor, here.Size);
            if (place.Min.X < 0 || place.Min.Y < 0 || place.Max.X > Screen.Width || place.Max.Y > Screen.Height)
                continue;
            var covered = obstacles.Count(obstacle => obstacle.Overlaps(place));
            if (covered < fewest)
                (best, fewest) = (shift, covered);
            if (covered == 0)
                break;
        }
        rect.AnchoredPosition = home + best;
    }

    /// <summary>
    /// The controls that can be pressed on the screen's overlays, but for the piece's own and for a scrim that fills the
    /// screen behind a popup, which nothing laid over it can keep clear of.
    /// </summary>
    public static List<Rect> Controls(SceneObject piece)
    {
        var screenArea = Screen.Width * Screen.Height;
        return
        [
            .. Shown<Selectable>(piece)
                .Where(control => control.IsInteractable)
                .Select(control => control.Owner.OnScreen())
                .Where(control => control.Width * control.Height < screenArea * Backdrop),
        ];
    }

    /// <summary>
    /// The words of the headings on the screen's overlays, but for the piece's own: a page's or a card's name, set large
    /// and bold, which a piece laid over it would leave the player reading a card without knowing which.
    /// </summary>
    public static List<Rect> Headings(SceneObject piece) =>
        [
            .. Shown<Label>(piece)
                .Where(label =>
                    label.PlainText.Length > 0
                    && label.Alpha > Faintest
                    && label.Weight >= FontWeight.Bold
                    && label.FontSize >= HeadingSize
                )
                .Select(label => label.WordsOnScreen()),
        ];

    /// <summary>
    /// Every panel drawn on the screen's overlays, but for the piece's own and for a backdrop that fills the screen: the
    /// page's cards and boxes whatever their size, with the bars and buttons on them.
    /// </summary>
    public static List<Rect> Panels(SceneObject piece)
    {
        var screenArea = Screen.Width * Screen.Height;
        return
        [
            .. Shown<Image>(piece)
                .Where(panel => panel.Alpha > Faintest)
                .Select(panel => panel.Owner.OnScreen())
                .Where(panel => panel.Width * panel.Height < screenArea * Backdrop),
        ];
    }

    /// <summary>A panel at least this share of the screen is the page's backdrop.</summary>
    const float Backdrop = 0.9f;

    /// <summary>The cards the player may be reading or using: the smallest panel that holds each text or control on
    /// show on the overlays.</summary>
    public static List<Rect> Cards(SceneObject piece)
    {
        var screenArea = Screen.Width * Screen.Height;
        var members = Shown<Label>(piece)
            .Where(label => label.PlainText.Length > 0 && label.Alpha > Faintest)
            .Select(label => label.Owner)
            .Concat(Shown<Selectable>(piece).Select(control => control.Owner));
        return [.. members.Select(member => PanelOf(member, screenArea)).Distinct()];
    }

    /// <summary>
    /// Where the avatar shown behind the screens has its face, in pixels, while it stands on show: a piece over it would
    /// hide the player's own face on the profile.
    /// </summary>
    public static Rect? AvatarFace()
    {
        // From the head's bone, about the width of the hair either side and from the chin to the top of the hair and of
        // a cap or hat worn on it.
        const float Side = 0.15f;
        const float Below = 0.08f;
        const float Above = 0.32f;
        if (
            CharacterSetupController.instance.OrNull() is not { } creator
            || creator.Avatar.OrNull() is not { Hide: false } avatar
            || !avatar.Owner.IsActive
            || MouseOrbit.Instance.OrNull()?.MainCamera is not { Enabled: true, Owner.IsActive: true } camera
            || avatar.Owner.DepthFirst("HeadAdjust") is not { } head
        )
            return null;
        var (right, up) = (camera.Owner.Right, camera.Owner.Up);
        var corners =
            (ReadOnlySpan<Vector3>)
                [head.Position - right * Side - up * Below, head.Position + right * Side + up * Above];
        var (a, b) = (camera.WorldToScreenPoint(corners[0]), camera.WorldToScreenPoint(corners[1]));
        if (a.Z <= 0 || b.Z <= 0)
            return null;
        var face = Rect.Between(Vector2.Min(a.XY, b.XY), Vector2.Max(a.XY, b.XY));
        return face.Overlaps(new Rect(Vector2.Zero, Screen.Size)) ? face : null;
    }

    static Rect PanelOf(SceneObject member, float screenArea)
    {
        for (var at = member; at is not null && Canvas.RootOf(at) is not null; at = at.Parent)
            if (
                at.Get<Image>() is { Enabled: true }
                && at.OnScreen() is var panel
                && panel.Width * panel.Height <= screenArea * LargestCard
            )
                return panel;
        return member.OnScreen();
    }

    static IEnumerable<T> Shown<T>(SceneObject piece)
        where T : Component =>
        Scenes
            .FindAll<T>()
            .Where(found =>
                found.IsActiveAndEnabled
                && !found.Owner.IsUnder(piece)
                && Canvas.RootOf(found.Owner) is { Mode: CanvasMode.Overlay, Enabled: true }
                && CanvasGroup.StateOf(found.Owner).Alpha > Faintest
            );
}
