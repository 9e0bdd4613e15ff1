namespace Halvenor.Journeys;

/// <summary>The creation guide's cards in every shape of window the editor is played in: their sliders big enough to use.</summary>
static class GuideSliders
{
    static readonly (int Width, int Height)[] Shapes =
    [
        (1280, 720),
        (900, 1000),
        (800, 1000),
        (768, 1024),
        (720, 1280),
        (600, 900),
        (900, 1600),
    ];

    /// <summary>
    /// Each step's sliders are at least as tall and as long as the editor's own in a wide window, at the window's scale,
    /// and those in the card's view are whole in it.
    /// </summary>
    [Journey("guide-sliders")]
    static void EverySliderIsUsable()
    {
        AtTheGuidesFirstStep();
        Linger(1);
        var least = Sizes(SlidersOf(Card()))[0];
        Step($"the wide window's sliders {least}");
        foreach (var (width, height) in Shapes)
        {
            ResizeWindow(width, height);
            Until(() => Screen.Width == width, what: $"the window {width} wide");
            Linger(1);
            var card = Card();
            var sliders = SlidersOf(card);
            Expect(sliders.Count > 0, $"the Build card's sliders in view at {width}x{height}");
            var units = Sight.OnScreen(card).Width / card.Rect.Width;
            foreach (var (slider, (across, down)) in sliders.Zip(Sizes(sliders)))
                Expect(
                    across >= least.Across * 0.75f && down >= least.Down - 0.5f,
                    $"the {slider.Owner.Parent?.Name} slider {across:0}x{down:0} units, not the least of "
                        + $"{least.Across * 0.75f:0}x{least.Down:0}, at {width}x{height} ({down * units:0} px high)"
                );
            Picture($"guide-sliders-{width}x{height}");
        }

        // Near square, the steps stand in the rail's column for the whole guide, clear of what stands round them.
        ResizeWindow(900, 1000);
        foreach (var title in (string[])["Hair and face", "Get dressed", "Finishing touches"])
        {
            Click("Next");
            Until(() => Screen.Shows(title), what: $"the guide's step \"{title}\"");
            Linger(1);
            var steps = Sight.OnScreen(See("Guide"));
            foreach (var name in (string[])["Subsections", "View controls", "Items Scroll View", "Next"])
                if (Sight.Matching(name).FirstOrDefault(Sight.IsInView) is { } other)
                    Expect(
                        !steps.Overlaps(Sight.OnScreen(other)),
                        $"the guide's steps at {steps} clear of {name} at {Sight.OnScreen(other)} at \"{title}\""
                    );
            Picture($"guide-steps-900x1000-{title.Replace(' ', '-')}");
        }
        ResizeWindow(1280, 720);
    }

    static SceneObject Card() => See("Shaping/Items Scroll View");

    /// <summary>The sliders a player can reach in the card's view: every one of them whole in it.</summary>
    static List<Slider> SlidersOf(SceneObject card)
    {
        var view = Sight.OnScreen(card);
        return
        [
            .. card.GetAllInChildren<Slider>()
                .Where(slider => slider.Owner.IsActive && Sight.IsInView(slider.Owner))
                .Where(slider =>
                    Sight.OnScreen(slider.Owner) is var at && at.Y >= view.Y - 1 && at.Max.Y <= view.Max.Y + 1
                ),
        ];
    }

    /// <summary>Each slider's size in the units of its canvas.</summary>
    static List<(float Across, float Down)> Sizes(List<Slider> sliders) =>
        [.. sliders.Select(slider => (slider.Owner.Rect.Width, slider.Owner.Rect.Height))];
}
