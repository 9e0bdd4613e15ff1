using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The popup of the two powers, each with what it does, what it costs and what may be done with it now.</summary>
static class PowerScreens
{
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
        var root = Overlay(
            "Power objects",
            SortOrder.Popups + 4,
            Modal(
                "Power Objects",
                () => Popup.DoHide(),
                width: 820,
                Text("Play a power at the right moment and the whole house will talk about it.").Tinted(Theme.Quiet),
                Row(doOver.Card.Wide(), immunity.Card.Wide()).Spaced(Theme.Gap).Aligned(Alignment.TopLeft)
            )
        );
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

    static PowerCard Power(Product power, Sprite icon, Color color, Action buy, Action use)
    {
        var buyRow = Row(Price("", out var price), Button($"Buy and use", buy, Tone.Gold, Icons.Bag).Wide())
            .Named("Buy")
            .Spaced(12);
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
            .Sized(height: 340);
        return new(card, buyRow, useRow, notAllowed, quantity, price, first, second);
    }
}
