/*
 * Builds the windows for sending a gift: a menu of gifts, a dialog that takes a message, and a
 * note of thanks. Build lays out all three in one overlay and hands their live parts to a single
 * GiftingUIItem. From then on the buttons reach that component through the Gifting property, and
 * it shares the one dialog among the kinds of gift. GiftScreen stands apart, with its own overlay
 * and component.
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The gifts that a player can send from another's profile, the dialog that confirms one, and its thanks.</summary>
static class GiftSending
{
    /// <summary>
    /// An amount serves as caption, price and argument alike: 50 gives "50 ZO Veza", a price of 50
    /// and OpenCashGift(50). Adding a number here adds a choice to the row.
    /// </summary>
    static readonly int[] CashAmounts = [50, 100, 500];

    const float MenuWidth = 760;
    /// <summary>
    /// A constant expression, so Theme.Margin must stay a constant too.
    /// </summary>
    const float UprightMenuWidth = 720 - 2 * Theme.Margin;

    /// <summary>
    /// Looked up again at each use. The handlers below call it inside lambdas, so the windows can
    /// be built before the instance exists, but it must be set by the time a button is pressed.
    /// </summary>
    static GiftingUIItem Gifting => GiftingUIItem.instance!;

    /// <param name="chooseItem">Opens a station on the receiver, where clothes or an emote are chosen.</param>
    public static GiftingUIItem Build(Action chooseItem)
    {
        // The labels for the DoOver and Immunity prices are passed out so that the component can
        // rewrite them later; the cash and token prices keep the text given here. The last row has
        // no price, and a click on it runs the caller's chooseItem and nothing else.
        var menu = Modal(
                "Send a gift",
                out var menuTitle,
                () => Gifting.HideMenu(),
                width: MenuWidth,
                Text("Gifts arrive the next time they look at their notifications.").Tinted(Theme.Quiet),
                Eyebrow("ZO Veza"),
                Row(
                        CashAmounts.Select(amount =>
                            Choice(
                                $"{amount} ZO Veza",
                                Icon(KitArt.Coin, 64),
                                Price($"{amount}"),
                                () => Gifting.OpenCashGift(amount)
                            )
                        )
                    )
                    .Evenly(),
                Eyebrow("Entry tokens and powers"),
                Row(
                        Choice(
                            "1 Entry Token",
                            Emblem(Icons.Token, Theme.Gold, 64),
                            Price("1", Icons.Token),
                            () => Gifting.OpenTokenGift(1)
                        ),
                        Choice(
                            Products.DoOver.Title,
                            Emblem(Icons.Undo, Theme.Live, 64),
                            Price($"{Products.DoOver.Price}", out var doOverPrice),
                            () => Gifting.OpenDoOverGift()
                        ),
                        Choice(
                            Products.Immunity.Title,
                            Emblem(Icons.Shield, Theme.Main, 64),
                            Price($"{Products.Immunity.Price}", out var immunityPrice),
                            () => Gifting.OpenImmunityGift()
                        )
                    )
                    .Evenly(),
                ListRow(
                        Emblem(Icons.Hanger, Theme.Sky, 48),
                        Column(Text("Clothes or an emote").Bold(), Caption("Try them on them first.")).Spaced(0).Wide(),
                        Icon(Icons.Forward, 24, Theme.Quiet)
                    )
                    .Named("Clothes or an emote")
                    .Clickable(chooseItem)
            )
            .With(new UIItem(), out var menuItem);

        // The title starts empty and Send has no handler, because neither is known until a gift is
        // picked. Both go to GiftingUIItem with the message field, while Cancel and the window's
        // own closing both lead to Dismiss.
        var dialog = Modal(
                "Send this gift?",
                () => Gifting.Dismiss(),
                width: 520,
                Row(Emblem(Icons.Gift, Theme.Main, 64), Text("", out var title).Bold().Wide()).Spaced(16),
                TextField(
                    "Message",
                    out var message,
                    limit: 120,
                    kind: FieldKind.MultiLine,
                    placeholder: "Add a message (optional)"
                ),
                Actions(
                    Button("Cancel", () => Gifting.Dismiss(), Tone.Quiet),
                    Button("Send gift", null, out var send, icon: Icons.Send)
                )
            )
            .Named("Gift dialog")
            .With(new UIItem { Fade = true }, out var dialogItem);

        // The closing action is null, which leaves OK as the way out wired here. It hides the
        // window through giftsentPopup, the UIItem created at the end of this statement.
        var sent = Modal(
                "Gift sent!",
                null,
                width: 420,
                Column(
                        Emblem(Icons.Gift, Theme.Live, 96),
                        Text("They will find it waiting for them.", out var sentLine).Tinted(Theme.Quiet).Centered()
                    )
                    .Spaced(16)
                    .Centered(),
                Actions(Button("OK", () => Gifting.giftsentPopup.DoHide()))
            )
            .Named("Gift sent")
            .Inactive()
            .With(new UIItem { Fade = true }, out var sentItem);

        // Held upright, the window is 720 units across, and the menu narrows to it between the margins.
        var menuCard = menu.GetInChildren<PopIn>()!.Owner.Rect;
        // The width is changed on the card that owns the PopIn, not on the modal's root. A Modal
        // without a PopIn inside would make Build fail at the lookup above.
        var shape = new UprightScaling
        {
            ShapeChanged = isUpright => menuCard.Width = isUpright ? UprightMenuWidth : MenuWidth,
        };
        // Add gives back the component it was passed, where With gives back the scene object, so
        // Add has to come last for Build to return the GiftingUIItem.
        return Overlay("Gifting", SortOrder.Popups + 5, menu.Inactive(), dialog, sent)
            .With(shape)
            .Add(
                new GiftingUIItem
                {
                    Fade = true,
                    menu = menuItem,
                    menuTitle = menuTitle,
                    doOverPrice = doOverPrice,
                    immunityPrice = immunityPrice,
                    sentLine = sentLine,
                    dialog = dialogItem,
                    sendButton = send,
                    messageinput = message,
                    titleText = title,
                    giftsentPopup = sentItem,
                }
            );
    }

    /// <summary>A slide-in panel with a player's name, for whatever opens it.</summary>
    public static SceneObject GiftScreen()
    {
        // Pinned with no offset, so the card rests flush against the left edge.
        var card = GlassCard(
                Row(Emblem(Icons.Gift, Theme.Main, 40), Heading("", out var playerName).OneLine()).Spaced(12)
            )
            .Named("Gift screen")
            .Sized(320)
            .Pinned(Alignment.Left, 0, 0);
        // The component goes on the card itself, not on the overlay around it. After new, the name
        // means the component type, not this method.
        card.With(new GiftScreen { titleText = playerName });
        return Overlay("Gift screen", SortOrder.Hud + 50, card);
    }

    // Each gift wears its cost under its name, so that none is paid for unseen: the smaller go at the first tap.
    static SceneObject Choice(string caption, SceneObject picture, SceneObject price, Action choose) =>
        Column(Row(picture).Centered(), Text(caption).Bold().Centered().OneLine(), Row(price).Centered())
            .Named(caption)
            .Spaced(10)
            .Padded(16)
            .Filled(Theme.Raised)
            .Bordered(Theme.Hairline, 1.5f)
            .Clickable(choose);
}
