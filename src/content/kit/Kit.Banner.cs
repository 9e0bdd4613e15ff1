namespace Halvenor.Content;

public static partial class Kit
{
    /// <summary>The room that a banner's words keep from its border, above and below; three times as much at the sides.</summary>
    const float Inset = 4;

    /// <summary>
    /// A banner that scrolls each new message in over the last: two slots, each with an "Icon" and a "Text", for a
    /// <see cref="JuicyScroll"/>. Give it a width, and a height that holds as many lines as its longest message takes.
    /// </summary>
    public static SceneObject ScrollBanner(float height, float fontSize, out JuicyScroll banner)
    {
        var slots = Column(Slot(), Slot()).Spaced(0).Docked(Alignment.Top, 0);
        var view = new ScrollView
        {
            Content = slots.Rect,
            Vertical = true,
            Horizontal = false,
        };
        var root = Panel(Theme.Card, slots).Bordered(Theme.Violet, 2).Sized(height: height).Clipped().With(view);
        banner = root.Add(new JuicyScroll { scrollRect = view });
        return root;

        SceneObject Slot() =>
            new SceneObject("Slot")
                .Sized(height: height)
                .Holding(
                    Icon(null, height * 0.7f).Named("Icon").Anchored(Alignment.Center).Inactive(),
                    Title("")
                        .Named("Text")
                        .FontSize(fontSize)
                        .Bold()
                        .BestFit(fontSize)
                        .Centered()
                        .Stretched(new Insets(Inset * 3, Inset))
                        .Inactive()
                );
    }
}
