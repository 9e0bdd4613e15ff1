namespace Halvenor.Journeys;

/// <summary>What a player can see of the interface, and where a click would reach it.</summary>
static class Sight
{
    const float Faintest = 0.05f;
    const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    static readonly Vector2[] AimingPoints =
    [
        .. from y in new[] { 0.5f, 0.8f, 0.2f, 0.97f, 0.03f }
        from x in new[] { 0.5f, 0.2f, 0.8f, 0.03f, 0.97f }
        select new Vector2(x, y),
    ];

    /// <summary>The active, unfaded widgets, front to back; those scrolled out of view too.</summary>
    public static IEnumerable<SceneObject> Widgets =>
        Canvases
            .Roots.Reverse()
            .Where(canvas => canvas.Mode != CanvasMode.Camera || canvas.Camera.OrNull()?.IsActiveAndEnabled != false)
            .SelectMany(canvas => Unhidden(canvas.Owner))
            .Where(member => member.HasRect && CanvasGroup.StateOf(member).Alpha > Faintest);

    public static IEnumerable<string> Texts => Widgets.Where(IsInView).Select(TextOf).OfType<string>();

    /// <summary>Matches by name, by a path of names that may skip levels, or by text; with none, by part of a text.</summary>
    public static List<SceneObject> Matching(string target)
    {
        var widgets = Widgets.ToList();
        var exact = widgets.FindAll(member => IsCalled(member, target));
        return exact.Count > 0 ? exact : widgets.FindAll(member => TextOf(member)?.Contains(target, AnyCase) == true);
    }

    public static bool IsInView(SceneObject member) => VisiblePart(member) is { Width: > 0, Height: > 0 };

    /// <summary>A pixel at which a press would reach the object's control.</summary>
    public static Vector2? Aim(SceneObject member)
    {
        if (member.GetInParents<Selectable>() is { Enabled: false })
            return null;
        var control = Pointer.HandlerOf<IPressHandler>(member);
        return FindPoint(
            member,
            hit =>
                Pointer.HandlerOf<IPressHandler>(hit) is { } reached
                && (reached == control || (member.Get<IPressHandler>() is null && reached.IsUnder(member)))
                && reached.Get<Selectable>()?.IsInteractable != false
        );
    }

    /// <summary>A pixel at which the pointer is over the object, something in it or what it lies on.</summary>
    public static Vector2? PointOver(SceneObject member) =>
        FindPoint(member, hit => hit.IsUnder(member) || member.IsUnder(hit));

    public static Rect OnScreen(SceneObject member)
    {
        // An object taken off its canvas meanwhile is nowhere on screen.
        if (Canvas.RootOf(member) is not { } canvas)
            return default;
        var (a, b) = (
            canvas.WorldToScreen(member.Rect.WorldPoint(Vector2.Zero)),
            canvas.WorldToScreen(member.Rect.WorldPoint(Vector2.One))
        );
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The screen's box round boxes in the world, as the camera sees them: every corner of each, projected. Empty when
    /// there are none.
    /// </summary>
    public static Rect OnScreen(Camera camera, IEnumerable<Bounds> boxes)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var bounds in boxes)
            for (var corner = 0; corner < 8; corner++)
            {
                var point = camera
                    .WorldToScreenPoint(
                        new(
                            (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                            (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                            (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
                        )
                    )
                    .XY;
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        return min.X > max.X ? default : Rect.Between(min, max);
    }

    public static string WhyUnreachable(SceneObject member)
    {
        if (!IsInView(member))
            return $"{member.Path} is out of view, at {OnScreen(member)}";
        var control = Pointer.HandlerOf<IPressHandler>(member);
        if (control?.Get<Selectable>() is { IsInteractable: false })
            return $"{control.Path} is not interactable";
        if (!CanvasGroup.StateOf(member).BlocksPointer)
            return $"{member.Path} is in a group that lets the pointer through";
        if (control is null && member.GetInChildren<IPressHandler>() is null)
            return $"{member.Path} is no control, and is in none";
        if (Aim(member) is not null)
            return $"{member.Path} never came to rest";
        return Pointer.TopAt(VisiblePart(member).Center) is { } cover
            ? $"{member.Path} is covered by {cover.Owner.Path}"
            : $"{member.Path} has no graphic that blocks the pointer";
    }

    public static string Describe()
    {
        static string List(IEnumerable<string> items) =>
            string.Join(", ", items.Distinct().Take(80).Select(item => $"\"{Shorten(item)}\""));
        static string Shorten(string text) => (text.Length > 60 ? text[..60] + "…" : text).ReplaceLineEndings(" ");

        var controls = Widgets.Where(member => member.Get<IPressHandler>() is not null && Aim(member) is not null);
        return $"  Texts in view: {List(Texts)}\n  Controls in reach: {List(controls.Select(member => member.Name))}";
    }

    static IEnumerable<SceneObject> Unhidden(SceneObject member) =>
        member.IsActive && member.Get<Canvas>()?.Enabled != false
            ? member.Children.SelectMany(Unhidden).Prepend(member)
            : [];

    static string? TextOf(SceneObject member) =>
        member.Get<Label>() is { Enabled: true, PlainText.Length: > 0 } label && label.Alpha * label.Opacity > Faintest
            ? label.PlainText
            : null;

    static bool IsCalled(SceneObject member, string target)
    {
        if (member.Name == target || TextOf(member)?.Trim().Equals(target, AnyCase) == true)
            return true;
        var slash = target.LastIndexOf('/');
        if (slash <= 0 || !IsCalled(member, target[(slash + 1)..]))
            return false;
        for (var above = member.Parent; above is not null; above = above.Parent)
            if (IsCalled(above, target[..slash]))
                return true;
        return false;
    }

    static Rect VisiblePart(SceneObject member)
    {
        if (IsSquashed(member))
            return default;
        // A label may be given no room and still spill its text.
        var part = OnScreen(member).Inflated(member.Get<Label>() is null ? 0 : 0.5f);
        if (Canvas.RootOf(member) is not { Mode: CanvasMode.Camera, Camera.Target: not null })
            part = part.Intersection(new(default, Screen.Size));
        for (var above = member.Parent; above is not null; above = above.Parent)
            if (above.Get<Mask>() is { Enabled: true })
                part = part.Intersection(OnScreen(above));
        return part;
    }

    // A panel put away by scaling it to nothing shows none of its text, however it spills.
    static bool IsSquashed(SceneObject member)
    {
        for (SceneObject? at = member; at is not null; at = at.Parent)
            if (at.LocalScale.X == 0 || at.LocalScale.Y == 0)
                return true;
        return false;
    }

    static Vector2? FindPoint(SceneObject member, Func<SceneObject, bool> accepts)
    {
        if (!IsInView(member))
            return null;
        var part = VisiblePart(member);
        foreach (var fraction in AimingPoints)
            if (part.Min + part.Size * fraction is var point && Pointer.TopAt(point) is { } hit && accepts(hit.Owner))
                return point;
        return null;
    }
}
