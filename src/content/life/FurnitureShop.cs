/*
 * Lays out the strip for trying, buying and applying designs, and hands its parts to a
 * ChangeFurnitureScreen, which runs it. Build works from the inside out: buttons, header, panel,
 * then the screen component that receives them, and last the overlay whose UprightScaling calls
 * Reshape when the window's shape is reported. Entry and Confetti are passed on as factories
 * rather than built here.
 */
namespace Halvenor.Content;

/// <summary>The strip along the screen's foot in which a bed is exchanged for another.</summary>
static class FurnitureShop
{
    const float EntrySize = 104;
    const float NameHeight = 38;
    const float WideWidth = 936;
    /// <summary>
    /// Comes to 672. The 720 must match the width that UprightScaling gives a tall canvas, or the
    /// strip no longer fits between its margins.
    /// </summary>
    const float UprightWidth = 720 - 2 * Theme.Margin;

    public static SceneObject Build()
    {
        // The buttons need the screen and the screen needs the buttons. The lambdas capture the
        // variable, not its value, so they find the screen as long as no click comes before it is
        // assigned below.
        ChangeFurnitureScreen screen = null!;
        // Apply and Buy make the same call, so what a click does depends on the screen's
        // selection, not on which of the two was pressed.
        var actions = Row(
                Button("Cancel", () => screen.Cancel(), Tone.Quiet).Sized(120),
                Button("Apply", () => screen.ActOnSelection(), icon: Icons.Check).AtLeast(160).As(out var apply),
                Button("Buy", () => screen.ActOnSelection(), Tone.Gold, Icons.Cart)
                    .Holding(Price("", out var cost))
                    .AtLeast(160)
                    .As(out var buy)
            )
            .Named("Actions")
            .Spaced(12);
        // The words take the width that is left, which pushes the actions to the far end. Actions
        // must stay last here, because Reshape puts them back at the end.
        var header = Row(
                Emblem(Icons.Palette, Theme.Violet, 40),
                Column(
                        Heading("", out var title).OneLine(),
                        Caption("Pick a design. Those you own are tried on at once.")
                    )
                    .Spaced(0)
                    .Wide(),
                actions
            )
            .Spaced(12);
        // The row is 104 + 38 + 16 = 158 high, which leaves 16 beyond an entry's own 142.
        var panel = Card(
                "Change furniture",
                header,
                ScrollRow("Designs", out var designs)
                    .Sized(height: EntrySize + NameHeight + 16)
                    .Out(out ScrollView scroll)
            )
            .Padded(16)
            .Sized(WideWidth)
            .Pinned(Alignment.Bottom, y: 16)
            .With(new PopIn());
        screen = panel.Add(
            new ChangeFurnitureScreen
            {
                scrollRect = scroll,
                optionsParentTransform = designs,
                optionsPrefab = new("Design", Entry),
                titleText = title,
                buyButton = buy,
                applyButton = apply,
                costText = cost,
                conffetiPrefab = new("Confetti", Confetti),
            }
        );

        // Held upright, the window is 720 units across: the strip narrows to it between the margins, and its buttons
        // leave the title's row for one of their own under it, so that the words keep their size.
        void Reshape(bool isUpright)
        {
            panel.Sized(isUpright ? UprightWidth : WideWidth);
            // Without keepWorldPose: false the buttons would hold on to their old place on the
            // screen instead of taking one in the new parent's layout.
            actions.SetParent(isUpright ? panel : header, keepWorldPose: false);
            if (isUpright)
                actions.SiblingIndex = 1;
        }
        // The callback is set before the component is added, so the first report of the shape
        // can't be missed. LeastHeight stays 0, so a tall window is scaled by its width alone.
        return Overlay("Change furniture canvas", SortOrder.Games, panel)
            .With(new UprightScaling { ShapeChanged = Reshape });
    }

    // A design's name sits under its picture, since a paper's picture alone doesn't say what it's called. A long name
    // takes a second line rather than losing its end.
    static SceneObject Entry() =>
        new SceneObject("Design")
            .Sized(EntrySize, EntrySize + NameHeight)
            .Holding(
                Area(
                        "Button",
                        Area("Mask", Area("Thumb").With(new Image()).ClickThrough()).Stretched(4).Clipped(),
                        Area("Selected", Emblem(Icons.Check, Theme.Live, 28).Pinned(Alignment.TopRight, 6, 6))
                            .Filled(Color.Clear)
                            .Bordered(Theme.Live, 3)
                            .ClickThrough()
                            .Inactive()
                    )
                    .Filled(Theme.Violet.Darker(0.2f), Theme.Raised)
                    .Clickable(null)
                    .Docked(Alignment.Top, EntrySize),
                PriceTag().Named("NotOwned").Pinned(Alignment.Top, y: EntrySize - 34).ClickThrough(),
                Caption("", out var name).Centered().Named("Name").Docked(Alignment.Bottom, NameHeight)
            );

    /// <summary>
    /// Price hands its label out separately from the tag, so the label is named here, where it is
    /// still at hand.
    /// </summary>
    static SceneObject PriceTag()
    {
        var tag = Price("", out var price);
        price.Owner.Name = "Price";
        return tag;
    }

    /// <summary>
    /// With no rate and no loop, the 140 papers leave in a single burst. The longest live for 3, so
    /// the object's 4 seconds let the last one finish; a longer Lifetime needs a longer Fleeting.
    /// </summary>
    static SceneObject Confetti() =>
        new SceneObject("Confetti")
            .With(
                new ParticleEmitter(ParticleLook.Paper)
                {
                    Burst = 140,
                    Rate = 0,
                    Loops = false,
                    Speed = (2, 5.5f),
                    Cone = 70,
                    Gravity = 3,
                    Drag = 1.6f,
                    Lifetime = (2, 3),
                    Size = (0.09f, 0.15f),
                    Spin = (-300, 300),
                    Flutter = 3,
                    Colors = [Theme.Main, Theme.Gold, Theme.Live, Theme.Sky],
                }
            )
            .With(new Fleeting(4));

    sealed class Fleeting(float seconds) : Component
    {
        /// <summary>
        /// The countdown starts when the component is created, not when the last paper is gone.
        /// </summary>
        protected override void OnCreate() => Owner.Destroy(seconds);
    }
}
