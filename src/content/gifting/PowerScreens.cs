/*
 * Builds the popup for two powers as two like cards and hands their parts to one PowerObjectPopup.
 * Power makes a card and returns it with the rows and labels that change; Build sets both cards in
 * a modal and copies those parts into the component's fields. Reshape, called through
 * UprightScaling, moves the same two cards between a row and a column, so the component's
 * references stay good in either shape.
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The popup of the two powers, each with what it does, what it costs and what may be done with it now.</summary>
static class PowerScreens
{
    const float WideWidth = 820;
    const float UprightWidth = 680;
    const float CardHeight = 340;
    const float UprightCardHeight = 270;

    /// <summary>
    /// Read afresh at each click, because the buttons are made before the PowerObjectPopup that
    /// they call. The instance must be set by the time a button is clicked.
    /// </summary>
    static PowerObjectPopup Popup => PowerObjectPopup.instance!;

    public static PowerObjectPopup Build()
    {
        var doOver = Power(
            Products.DoOver,
            Icons.Undo,
            Theme.Live,
            () => Popup.BuyDoOverAndUse(),
            () => Popup.UseDoOver()
        );
        var immunity = Power(
            Products.Immunity,
            Icons.Shield,
            Theme.Main,
            () => Popup.BuyImmunityAndUse(),
            () => Popup.UseImmunity()
        );
        var side = Row(doOver.Card.Wide(), immunity.Card.Wide()).Spaced(Theme.Gap).Aligned(Alignment.TopLeft);
        // Starts empty and inactive, as the cards begin in the row; Reshape moves them here for a
        // tall window.
        var stacked = Column().Named("Stacked").Spaced(Theme.Gap).Inactive();
        var modal = Modal(
            "Power Objects",
            () => Popup.DoHide(),
            width: WideWidth,
            Text("Play a power at the right moment and the whole house will talk about it.").Tinted(Theme.Quiet),
            side,
            stacked
        );
        var card = modal.Find("Card")!;

        // Held upright, the window is 720 units across: the popup narrows to it and its two powers stand one over
        // the other, so that their words keep the interface's size.
        void Reshape(bool isUpright)
        {
            card.Sized(isUpright ? UprightWidth : WideWidth);
            foreach (var power in new[] { doOver.Card, immunity.Card })
            {
                // Without the old world pose, the card takes its place from the new parent's
                // layout.
                power.SetParent(isUpright ? stacked : side, keepWorldPose: false);
                // Stacked at 340 the two cards would need 680 units and a gap; at 270 they need
                // 540 and a gap.
                power.Sized(height: isUpright ? UprightCardHeight : CardHeight);
            }
            side.SetActive(!isUpright);
            stacked.SetActive(isUpright);
        }
        var root = Overlay("Power objects", SortOrder.Popups + 4, modal)
            .With(new UprightScaling { ShapeChanged = Reshape });
        return root.Add(
            new PowerObjectPopup
            {
                Fade = true,
                DoOverBuy = doOver.Buy,
                DoOverUse = doOver.Use,
                DoOverNotAllowed = doOver.NotAllowed,
                DoOverQuantity = doOver.Quantity,
                DoOverPrice = doOver.Price,
                DoOverDescription1 = doOver.Description1,
                DoOverDescription2 = doOver.Description2,
                ImmunityBuy = immunity.Buy,
                ImmunityUse = immunity.Use,
                ImmunityNotAllowed = immunity.NotAllowed,
                ImmunityQuantity = immunity.Quantity,
                ImmunityPrice = immunity.Price,
                ImmunityDescription1 = immunity.Description1,
                ImmunityDescription2 = immunity.Description2,
            }
        );
    }

    /// <summary>
    /// Four SceneObjects and then four Labels stand side by side, so two arguments swapped within
    /// either group would still compile.
    /// </summary>
    sealed record PowerCard(
        SceneObject Card,
        SceneObject Buy,
        SceneObject Use,
        SceneObject NotAllowed,
        Label Quantity,
        Label Price,
        Label Description1,
        Label Description2
    );

    /// <summary>
    /// Labels start empty for the popup component to fill. The fixed height with a spacer above the
    /// rows keeps both cards' buttons level, however long their descriptions are.
    /// </summary>
    static PowerCard Power(Product power, Sprite icon, Color color, Action buy, Action use)
    {
        var buyRow = Row(Price("", out var price), Button($"Buy and use", buy, Tone.Gold, Icons.Bag).Wide())
            .Named("Buy")
            .Spaced(12);
        // Starts inactive, so a card first offers buying until the component, which holds both
        // rows, switches them.
        var useRow = Row(Chip("", out var quantity, Theme.Live), Button("Use now", use, icon: Icons.Bolt).Wide())
            .Named("Use")
            .Spaced(12)
            .Inactive();
        var notAllowed = Row(Chip("Not available right now", Theme.Quiet, Icons.Lock)).Named("Not allowed").Centered();
        var card = Column(
                Row(Emblem(icon, color, 72), Title(power.Title).OneLine().Wide()).Spaced(16),
                Text("", out var first).Bold(),
                Caption("", out var second).Lines(4).Aligned(Alignment.TopLeft),
                Spacer(),
                buyRow,
                useRow,
                notAllowed
            )
            .Named(power.Title)
            .Spaced(12)
            .Padded(20)
            .Filled(Theme.Raised)
            .Bordered(color.WithAlpha(0.4f), 1.5f)
            .Sized(height: CardHeight);
        return new(card, buyRow, useRow, notAllowed, quantity, price, first, second);
    }
}
