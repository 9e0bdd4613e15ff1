namespace Halvenor.Journeys;

/// <summary>
/// A newcomer's first sight of the editor in a window held upright: the guide's welcome card, and the notice that
/// stands over the avatar while a new look is found, each whole, at the window's scale and over nothing else.
/// </summary>
static class WelcomeUpright
{
    static CharacterSetupController Creator => CharacterSetupController.instance;

    [Journey("editor-welcome-tall")]
    static void Run()
    {
        AtTheEditorsWelcome();
        foreach (var (width, height) in new[] { (720, 1280), (768, 1024), (600, 900), (900, 1600) })
        {
            ResizeWindow(width, height);
            Until(() => Screen.Width == width, what: $"the window {width} wide");
            Linger(1);
            var around = new[] { "Station/Header", "Cash", "Quick looks", "Skin tones", "View controls", "Next" };
            Step($"the welcome card at {width}x{height}");
            var welcome = See("Welcome");
            ExpectWholeAndClear(welcome, "the welcome card", around);
            ShapeChecks.ExpectTouchSized(See("Welcome/Log in"), "Log in");
            Picture($"editor-welcome-{width}x{height}");

            Step($"a look found at {width}x{height}");
            Click("Surprise me");
            var notice = See("Finding a look…").Parent!;
            ExpectWholeAndClear(notice, "the notice", [.. around, "Welcome"]);
            Picture($"editor-finding-{width}x{height}");
            Until(() => !Creator.IsRandomising && !Creator.Avatar.Hide, what: "the new look");
        }
        ResizeWindow(1280, 720);
    }

    /// <summary>Inside the window, readable at the window's scale, and clear of every other piece that is shown.</summary>
    static void ExpectWholeAndClear(SceneObject piece, string what, IEnumerable<string> others)
    {
        ShapeChecks.ExpectWhole(piece, what);
        TallWindowJourneys.ExpectReadable(piece);
        foreach (var label in piece.GetAllInChildren<Label>().Where(label => label.Owner.IsActive))
        {
            var text = label.PlainText;
            var broken = Enumerable
                .Range(0, Math.Max(text.Length - 1, 0))
                .FirstOrDefault(
                    i =>
                        char.IsLetter(text[i])
                        && char.IsLetter(text[i + 1])
                        && label.CharacterRect(i + 1).Y < label.CharacterRect(i).Y - 1,
                    -1
                );
            Expect(
                broken < 0,
                $"no word of \"{text}\" broken across its lines, not after \"{text[..(broken + 1)]}\" at {label.FontSize} in {label.Owner.Rect.Width}"
            );
        }
        var shown = Sight.OnScreen(piece);
        var scale = shown.Width / piece.Rect.Width;
        Expect(
            Math.Abs(scale - ShapeChecks.PopupScale) < 0.02f * ShapeChecks.PopupScale,
            $"{what} at scale {ShapeChecks.PopupScale:0.00}, not {scale:0.00}"
        );
        foreach (var other in others.SelectMany(Sight.Matching).Where(Sight.IsInView))
            Expect(
                !shown.Overlaps(Sight.OnScreen(other)),
                $"{what} at {shown} clear of \"{other.Name}\" at {Sight.OnScreen(other)}"
            );
    }
}
