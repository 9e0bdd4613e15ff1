/*
 * Builds the option menu as one overlay: a title with a disc, a ring of buttons around it and a
 * list to the side. Build makes the parts and hands them to UIInteractionLayer, which holds the
 * sounds, templates and icons, while EyePositioner gets the disc, the radii and the ring's
 * template. RingButton and ListButton differ in layout only up to Option, which gives both the
 * same look and the same purchase component. Labels and icons start empty, and the title and
 * prices start hidden, to be filled in when there are options to show.
 */
namespace Halvenor.Content;

/// <summary>The ring of options that opens over furniture and housemates.</summary>
static class OptionMenu
{
    /// <summary>
    /// A ring button is 104 by 88 and the disc has a radius of 48. A button centred at these radii
    /// clears the disc: its inner edge is at 150 - 52 = 98 to the side and at 116 - 44 = 72 above.
    /// </summary>
    const float RingWidth = 150;
    const float RingHeight = 116;
    const float ListWidth = 236;

    /// <summary>How far from the menu's middle a list's right edge is.</summary>
    const float ListReach = 300;

    /// <summary>
    /// The labels become the keys of iconMapping just as they are spelled here, capitals included,
    /// so renaming an option means changing its label here too. The array is made anew on each
    /// read, and Build reads it once.
    /// </summary>
    static (string Label, Sprite Icon)[] Pictures =>
        [
            ("cancel", Icons.Close),
            ("Music", Icons.Music),
            ("Toggle Music", Icons.Music),
            ("Gesture", Icons.Smile),
            ("Change Clothes", Icons.Hanger),
            ("Profile", Icons.Person),
            ("Emotes", Icons.Smile),
            ("Send Nudge", Icons.Hand),
            ("Gift", Icons.Gift),
            ("Dance", Icons.Dance),
            ("Laugh", Icons.Smile),
            ("Victory", Icons.Trophy),
            ("Taunt", Icons.Megaphone),
            ("Flirt", Icons.Heart),
            ("Get Dressed", Icons.Shirt),
            ("Normal", Icons.Shirt),
            ("Swimwear", Icons.Pool),
            ("Underwear", Icons.Moon),
            ("Sit Down", Icons.Sofa),
            ("Lie down", Icons.Bed),
            ("Claim Bed", Icons.Key),
            ("Claim Wardrobe", Icons.Key),
            ("Customize Furniture", Icons.Palette),
            ("Flush", Icons.Drop),
            ("Grab a drink", Icons.Cocktail),
            ("Look Closer", Icons.Search),
            ("Open Box", Icons.Box),
        ];

    public static SceneObject Build()
    {
        // The title comes first because the ring needs the disc's rectangle and the interaction
        // layer needs the other parts.
        var titleBox = TitleBox(out var subTitle, out var title, out var icon, out var glow, out var circle);
        // The menu is 2 * 300 = 600 wide. Padding of 600 - 236 = 364 leaves a strip as wide as the
        // list, whose far edge is ListReach from the middle.
        var menu = Column(titleBox, Ring(circle.Owner.Rect), Submenu(out var submenu))
            .Named("Option menu")
            .Sized(2 * ListReach, 0)
            .Spaced(4)
            .Padded(new(2 * ListReach - ListWidth, 0, 0, 0))
            .Aligned(Alignment.Left)
            .With(new AudioSource { Output = Mixers.Interface }, out var speaker)
            .With(new UIOffsetter { PositionTuner = new(0, -30) })
            .With(
                new UIInteractionLayer
                {
                    audioSource = speaker,
                    clearSFX = Sounds.PopupClose,
                    selectedSFX = Sounds.Pop,
                    appearSFX = Sounds.PopupOpen,
                    disappearSFX = Sounds.Tick,
                    purchaseSFX = Sounds.Coins,
                    interactionTemplate = new("Option", ListButton),
                    interactionTemplatePrice = new("Priced option", ListButton),
                    interationTemplateAudioPrice = new("Priced track", ListButton),
                    interactionTemplateAudioPurchased = new("Owned track", ListButton),
                    titleBox = titleBox,
                    subTitleBox = subTitle,
                    titleBoxText = title,
                    titleBoxIcon = icon,
                    bgImage = glow,
                    circleInner = circle,
                    subMenuTransform = submenu.Rect,
                    iconMapping =
                    [
                        .. Pictures.Select(pair => new UIInteractionLayer.IconKeyValue(pair.Label, pair.Icon)),
                    ],
                }
            );
        // Without a reference size the canvas does not scale with the window. One unit covers 1 /
        // UnitsPerPixel pixels, which keeps the menu in the units UIOffsetter works in: at 2 units
        // per pixel, a button 104 wide covers 52 pixels.
        return Overlay("Option menu canvas", SortOrder.Hud + 50, menu)
            .Tuned<CanvasScaler>(scaler =>
                (scaler.ReferenceSize, scaler.ScaleFactor) = (null, 1 / UIOffsetter.UnitsPerPixel)
            );
    }

    static SceneObject Ring(Rectangle circle) =>
        new SceneObject("Ring")
            .OutsideLayout()
            .With(
                new EyePositioner
                {
                    circleT = circle,
                    buttonPrefab = new("Option", RingButton),
                    radiusX = RingWidth,
                    radiusY = RingHeight,
                }
            );

    static SceneObject Submenu(out SceneObject list)
    {
        list = Column().Named("Submenu").Spaced(4).Sized(ListWidth).Fitted().OutsideLayout();
        // The pivot is the middle of the right edge, so as options are added the list grows evenly
        // up and down and its right edge stays in place.
        list.Rect.Pivot = new(1, 0.5f);
        return list;
    }

    /// <summary>
    /// The glow and the subtitle are inactive in their own right, so activating the title box does
    /// not show them; each has to be switched on as well. The glow is held first, so that it lies
    /// behind the disc, icon and heading.
    /// </summary>
    static SceneObject TitleBox(
        out SceneObject subTitle,
        out Label title,
        out Image icon,
        out Image glow,
        out Image circle
    ) =>
        new SceneObject("Title")
            .OutsideLayout()
            .Holding(
                Icon(KitArt.Glow, out glow, 320, Theme.Violet).Inactive(),
                Panel(Theme.Ink.WithAlpha(0.3f))
                    .Named("Circle")
                    .Rounded()
                    .Sized(96, 96)
                    .Bordered(Color.White.WithAlpha(0.85f), 2.5f)
                    .ClickThrough()
                    .Out(out circle),
                Icon(null, out icon, 48),
                Heading("", out title).Sized(170, 30).OneLine().BestFit().Centered().Outlined(3),
                Caption("").As(out subTitle).Inactive()
            )
            .Inactive();

    /// <summary>
    /// The icon, label and price are declared inside the first argument and used by the later ones,
    /// which works because C# evaluates arguments from left to right.
    /// </summary>
    static SceneObject RingButton() =>
        Option(
                Column(
                        Icon(null, out var icon, 30),
                        Caption("", out var label).Bold().Tinted(Theme.Text).Centered(),
                        PriceTag(out var price)
                    )
                    .Spaced(4)
                    .Padded(6)
                    .Centered()
                    .Sized(104, 88),
                26,
                icon,
                label,
                price
            )
            .With(new PopIn());

    /// <summary>
    /// Option has to run before Tuned, since it adds the button component that Tuned looks up to
    /// give it the layout element.
    /// </summary>
    static SceneObject ListButton() =>
        Option(
                Row(Icon(null, out var icon), Text("", out var label).Bold().OneLine().Wide(), PriceTag(out var price))
                    .Spaced(12)
                    .Padded(new(14, 0, 9, 0)),
                Theme.Radius,
                icon,
                label,
                price
            )
            .With(new LayoutElement(), out var layout)
            .Tuned<InteractionButton>(button => button.layoutElement = layout);

    static SceneObject PriceTag(out Label price) => Price("", out price).Inactive();

    /// <summary>
    /// The click has no action of its own here. The button is handed to InteractionButtonPurchase
    /// along with the labels it fills.
    /// </summary>
    static SceneObject Option(SceneObject face, float radius, Image icon, Label label, Label price) =>
        face.Filled(Theme.Raised, Theme.Card, radius)
            .Bordered(Theme.Violet.Lighter(0.25f), 2)
            .Shadowed()
            .Clickable(null, out var button)
            .With(
                new InteractionButtonPurchase
                {
                    text = label,
                    icon = icon,
                    price = price,
                    button = button,
                }
            );
}
