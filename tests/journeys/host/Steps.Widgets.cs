namespace Halvenor.Journeys;

// The interface, through real pointer events. A target is an object's name, a text on show, or a path of either
// that may skip levels, such as "Rename card/Save". Each step waits until the player could really do it.
static partial class Steps
{
    const float Patience = 15;

    public static void Click(string target, float seconds = Patience) => ClickAt(Reach(target, seconds).Point);

    public static void Click(SceneObject target) =>
        ClickAt(Reach(target.Path, () => target.IsDestroyed ? [] : [target], Sight.Aim).Point);

    /// <summary>Clicks what the finder names, looked for afresh each frame, so a list rebuilt meanwhile is no matter.</summary>
    public static void Click(string what, Func<List<SceneObject>> find) => ClickAt(Reach(what, find, Sight.Aim).Point);

    public static void Click(Component target) => Click(target.Owner);

    /// <summary>Whether a click would reach the target as things stand.</summary>
    public static bool CanClick(string target) => Sight.Matching(target).Exists(match => Sight.Aim(match) is not null);

    public static void Hover(string target) => MoveTo(Reach(target).Point);

    /// <summary>Presses, waits and lets go. A target that is no control can be held too.</summary>
    public static void Hold(string target, float seconds)
    {
        MoveTo(Reach(target, () => Sight.Matching(target), match => Sight.Aim(match) ?? Sight.PointOver(match)).Point);
        PressButton();
        Linger(seconds);
        ReleaseButton();
    }

    /// <summary>Clicks a text field and replaces what it holds.</summary>
    public static void Fill(string target, string text)
    {
        Click(target);
        Press(Key.Control, Key.A);
        Press(Key.Backspace);
        Type(text);
    }

    /// <summary>Drags from the target by so many pixels, rightwards and upwards.</summary>
    public static void Drag(string target, float x, float y, int frames = 15)
    {
        var from = Reach(target, () => Sight.Matching(target), Sight.PointOver).Point;
        Drag(from, from + new Vector2(x, y), frames);
    }

    /// <summary>Drags a slider's handle to a fraction of its track.</summary>
    public static void Slide(string target, float fraction)
    {
        var (found, from) = Reach(target);
        var slider = found.GetInChildren<Slider>() ?? found.GetInParents<Slider>();
        if (slider is null)
            Fail($"{found.Path} is no slider");
        var track = Sight.OnScreen(slider.Track.Owner);
        Drag(from, from.With(slider.Axis, (track.Min + track.Size * fraction).Along(slider.Axis)));
    }

    /// <summary>Turns the wheel over the target and lets it settle; positive is towards the top.</summary>
    public static void Scroll(string target, float notches)
    {
        MoveTo(Reach(target, () => Sight.Matching(target), Sight.PointOver).Point);
        TurnWheel(notches);
        Linger(0.5f);
    }

    /// <summary>Waits until the target is on show, scrolling to it if need be.</summary>
    public static SceneObject See(string target, float seconds = Patience) =>
        Reach(
            target,
            () => Sight.Matching(target),
            match => Sight.IsInView(match) ? Vector2.Zero : null,
            seconds
        ).Found;

    /// <summary>
    /// Waits until the notice on top is the one with that title and message, its own card showing its title and its
    /// text. A label that reads the same elsewhere on the screen does not stand for it.
    /// </summary>
    public static SceneObject SeeNotice(string title, string message, float seconds = Patience)
    {
        SceneObject? card = null;
        Until(
            () =>
                Dialogs.Current is MessagePrompt prompt
                && prompt.Title == title
                && prompt.Message == message
                && (card = Sight.Widgets.FirstOrDefault(widget => widget.Name == title && Reads(widget))) is not null,
            seconds,
            what: $"the notice \"{title}\" on show"
        );
        return card!;

        bool Reads(SceneObject notice) =>
            notice.GetAllInChildren<Label>() is var labels
            && labels.Exists(label => label.Text == title && Sight.IsInView(label.Owner))
            && labels.Exists(label => label.Text == message && Sight.IsInView(label.Owner));
    }

    extension(Screen)
    {
        /// <summary>Whether a label in view contains the text, in any case.</summary>
        public static bool Shows(string text) =>
            Sight.Texts.Any(shown => shown.Contains(text, StringComparison.OrdinalIgnoreCase));

        /// <summary>Whether an object of that name, or a label with that text, is in view.</summary>
        public static bool Has(string target) => Sight.Matching(target).Exists(Sight.IsInView);
    }

    static (SceneObject Found, Vector2 Point) Reach(string target, float seconds = Patience) =>
        Reach(target, () => Sight.Matching(target), Sight.Aim, seconds);

    static (SceneObject Found, Vector2 Point) Reach(
        string target,
        Func<List<SceneObject>> find,
        Func<SceneObject, Vector2?> aim,
        float seconds = Patience
    )
    {
        const float Stillness = 1;
        var (deadline, before) = (Time.RealElapsed + seconds, Vector2.NaN);
        for (; Time.RealElapsed < deadline; Frames())
        {
            var matches = find().FindAll(match => match.IsActive);
            var found = matches.Find(match => aim(match) is not null);
            var point = found is null ? Vector2.NaN : aim(found)!.Value;
            if (found is not null && Vector2.Distance(point, before) < Stillness)
                return (found, point);
            before = point;
            if (found is null && !matches.Exists(match => !Sight.IsInView(match) && ScrollTowards(match)))
                Frames(3);
        }
        var reasons = find().Take(4).Select(Sight.WhyUnreachable).DefaultIfEmpty("nothing on show is called that");
        throw new JourneyFailure($"waited {seconds} s for \"{target}\": {string.Join("; ", reasons)}");
    }

    /// <summary>Turns the wheel over the outermost scroll view that hides an object. False if there is none to turn.</summary>
    static bool ScrollTowards(SceneObject hidden)
    {
        var view = hidden.Parent?.GetInParents<ScrollView>();
        if (view is null)
            return false;
        if (Sight.PointOver(view.Viewport.Owner) is not { } point)
            return ScrollTowards(view.Owner);

        var away = view.Viewport.ScreenToLocal(Sight.OnScreen(hidden).Center) - view.Viewport.Bounds.Center;
        var travel = Vector2.Clamp(view.Offset + away * new Vector2(1, -1), default, view.Range) - view.Offset;
        travel *= new Vector2(view.Horizontal ? 1 : 0, view.Vertical ? 1 : 0);
        if (travel.Length() < 2)
            return ScrollTowards(view.Owner);
        MoveTo(point);
        // Just short of the end, which would count as a pull.
        Send(new(InputKind.Wheel, Wheel: travel * new Vector2(0.999f, -0.999f) / ScrollView.UnitsPerNotch));
        Linger(0.5f);
        return true;
    }
}
