/*
 * Builds the pieces that a station repeats: rail buttons, tiles, sliders, emote rows, swatches and
 * the purchase prompt. A typical builder lays out a scene object, catches its inner parts through
 * out variables, and adds a component that holds those parts and answers the click. StationPanel
 * hands several of these methods over as factories, so each call must make a fresh object.
 * RailPlate and Tile are the bases that the rail buttons and the tiles share. The one value that
 * changes is SliderNameWidth, which ties the sliders already shown to those made later.
 */
using SkiaSharp;

namespace Halvenor.Content;

/// <summary>The buttons and list entries that a station makes as it goes.</summary>
static class StationItems
{
    /// <summary>
    /// The rail plates are drawn at this width; StationPanel docks the rail itself 10 wider, at
    /// 202.
    /// </summary>
    public const float RailWidth = 192;
    /// <summary>
    /// Both the laid-out button and the drawn sprite take this height, so the rounded corners are
    /// not stretched out of shape.
    /// </summary>
    internal const float RailButtonHeight = 46;

    /// <summary>
    /// Of the 118 in height, Tile gives the bottom 28 to the caption, which leaves 90 for the
    /// picture. StationPanel sizes its wardrobe grid and preset row from this too.
    /// </summary>
    public static readonly Vector2 TileSize = new(92, 118);

    public static Sprite RailNormal { get; } = RailSprite(Theme.Card);
    /// <summary>
    /// White, so that a colour laid over it shows as itself: StationPanel uses this one plate for
    /// both states and tells them apart by tint.
    /// </summary>
    public static Sprite RailSelected { get; } = RailSprite(Color.White);

    /// <summary>A category of the menu: a chevron says that it leads on to the category's own rail.</summary>
    public static SceneObject RailButton() => RailPlate(Icon(Icons.Forward, 16, Theme.Quiet).Named("Onward"), out _);

    /// <summary>A tab of a category's rail: a pink pip marks the one that is open.</summary>
    public static SceneObject RailTab()
    {
        // Both pips stand in one 16 by 16 area, so swapping them moves neither the label nor the
        // row.
        var tab = RailPlate(
            Area(
                    "Marker",
                    Panel(Theme.Main).Rounded().Sized(10, 10).Named("Open").As(out var open),
                    Panel(Theme.Quiet.WithAlpha(0.35f)).Rounded().Sized(6, 6).Named("Closed").As(out var closed)
                )
                .Sized(16, 16),
            out var button
        );
        // Only the open pip is hidden, so a new tab starts out as closed.
        open.SetActive(false);
        // The tab now carries two components, this and the StationButton from RailPlate, and both
        // hold the same button.
        return tab.With(
            new UITabBarAvatarItem
            {
                button = button,
                selectedImage = open,
                deSelectedImage = closed,
            }
        );
    }

    /// <summary>
    /// The label takes the spare width, which pushes the marker to the right edge. The button gets
    /// no action here; whoever receives it must set one.
    /// </summary>
    static SceneObject RailPlate(SceneObject marker, out Button button) =>
        Row(Icon(null, out var icon), Text("", out var label).Bold().OneLine().BestFit().Wide(), marker)
            .Padded(new(14, 0, 10, 0))
            .Sized(height: RailButtonHeight)
            .With(new Image { Sprite = RailNormal }, out var plate)
            .Clickable(null, out button)
            .With(
                new StationButton
                {
                    button = button,
                    background = plate,
                    icon = icon,
                    label = label,
                }
            );

    /// <summary>
    /// A garment's tile, with its states laid over the picture as separate pieces that UIRecipeItem
    /// is given to work with.
    /// </summary>
    public static SceneObject Recipe()
    {
        // The price tag and the "Owned" chip are pinned to the same spot, 30 up and so just clear
        // of the 28-high caption; they would cover each other if shown together.
        var tile = Tile(out var picture, out var caption, out var button)
            .Holding(
                Outline(Theme.Violet).As(out var tapped),
                Outline(Theme.Live).As(out var worn),
                Tick().As(out var tick),
                PriceTag(out var price).Pinned(Alignment.Bottom, 0, 30).As(out var priceTag),
                Chip("Owned").Filled(Theme.Ink, Image.Round).Pinned(Alignment.Bottom, 0, 30).As(out var bought)
            );
        // Starts switched off, so no blank picture is drawn before the garment's own is there.
        picture.Enabled = false;
        // Add gives back the component, so its OnClick can be bound in the same statement, once
        // the parts it needs exist. The sound looks up the audio controller at each play and is
        // skipped when there is none.
        button.Clicked = tile.Add(
            new UIRecipeItem
            {
                text = caption,
                price = price,
                itemBought = bought,
                purchasePriceObject = priceTag,
                activeImage = worn,
                activeTickImage = tick,
                currentSelectedImage = tapped,
                previewImage = picture,
                buttonSFX = () =>
                    CharacterSetupController.instance.alterationStation.audioController?.PlaySFX(
                        Sounds.Whoosh,
                        true,
                        1.4f,
                        false
                    ),
            }
        ).OnClick;
        return tile;
    }

    /// <summary>Wearing nothing in the slot: a struck-out circle where a garment's picture would be.</summary>
    public static SceneObject None()
    {
        var tile = Tile(out var picture, out var caption, out var button)
            .Holding(
                Icon(Icons.Block, 44, Theme.Violet).Anchored(Alignment.Center, 0, 14),
                Outline(Theme.Live).As(out var worn),
                Tick().As(out var tick)
            );
        (picture.Enabled, caption.Text) = (false, UIRecipeNoneItem.Name);
        // The outline and the tick go in as one list, since together they mark that nothing is
        // worn here.
        button.Clicked = tile.Add(new UIRecipeNoneItem { activeImages = [worn, tick] }).OnClick;
        return tile;
    }

    /// <summary>A garment on its way from the content host: its name, a dimmed hanger and a turning ring.</summary>
    public static SceneObject Arriving()
    {
        var tile = Tile(out var picture, out var caption, out var button)
            .Holding(
                Icon(Icons.Hanger, 44, Theme.Violet).Anchored(Alignment.Center, 0, 22),
                Chip("On its way").Filled(Theme.Ink, Image.Round).Pinned(Alignment.Bottom, 0, 30).Named("On its way")
            );
        (picture.Enabled, button.Interactable) = (false, false);
        // No click is bound, as the button was made unresponsive above.
        tile.Add(new UIRecipeArrivingItem { text = caption });
        return tile;
    }

    /// <summary>
    /// A locked place with a blank caption. It sets no size and takes no click, so the list that
    /// holds it decides how large it is.
    /// </summary>
    public static SceneObject UnlockSoon() =>
        Column(Icon(Icons.Lock, 32, Theme.Gold), Caption("").Bold().Centered())
            .Padded(8)
            .Centered()
            .Filled(Theme.Well, 12)
            .Bordered(Theme.Gold.WithAlpha(0.5f));

    /// <summary>
    /// A body or face preset's tile. Unlike the garment tiles, it leaves its picture switched on.
    /// </summary>
    public static SceneObject Preset()
    {
        var tile = Tile(out var picture, out var caption, out var button)
            .Holding(Outline(Theme.Live).As(out var chosen), Tick().As(out var tick));
        button.Clicked = tile.Add(
            new UIPresetDNAItem
            {
                activeImage = chosen,
                activeTickImage = tick,
                previewImage = picture,
                caption = caption,
            }
        ).OnClick;
        return tile;
    }

    /// <summary>
    /// StationPanel uses this for the cells of its slider grid as well, so rows and cells stay the
    /// same height.
    /// </summary>
    internal const float SliderHeight = 34;

    /// <summary>How wide a slider's name is: narrower while the sliders stand in two columns, to leave each its track.</summary>
    internal static float SliderNameWidth { get; private set; } = WideSliderName;

    const float WideSliderName = 124;

    /// <summary>Sets the sliders' names to the width for one column or two, those already shown and those to come.</summary>
    internal static void NameSlidersFor(int columns, SceneObject rows)
    {
        // Stored before the loop so that later sliders match. In StationPanel's narrowest column,
        // 180 wide, a name of 100 leaves up to 80 for the track, where 124 would leave 56.
        SliderNameWidth = columns > 1 ? 100 : WideSliderName;
        // Relies on the name being the first child of its row, as DnaSlider builds it; a row
        // without children is passed over.
        foreach (var row in rows.Children)
            row.Children.FirstOrDefault()?.Sized(SliderNameWidth);
    }

    public static SceneObject DnaSlider()
    {
        // Keep the name first: NameSlidersFor resizes whichever child stands there.
        var row = Row(
                Caption("", out var name).Bold().Tinted(Theme.Text).OneLine().BestFit().Sized(SliderNameWidth),
                Slider("Slider", out var slider).Wide()
            )
            .Sized(height: SliderHeight);
        slider.Changed = row.Add(new UISliderItem { slider = slider, sliderName = name }).ValueChanged;
        return row;
    }

    public static SceneObject Emote()
    {
        // The highlight is outside the layout, so it takes no room in the row, and it comes first
        // so that the icon and text are drawn over it.
        var row = ListRow(
                Area("Chosen").Filled(Color.White, 12).OutsideLayout().As(out var chosen),
                Emblem(Icons.Play, Theme.Violet, 44),
                Text("", out var title).Bold().Wide(),
                PriceTag(out var price).As(out var priceTag)
            )
            .Clickable(null, out var button);
        button.Clicked = row.Add(
            new UIEmoteListItem
            {
                text = title,
                activeImage = chosen,
                price = price,
                purchasePriceObject = priceTag,
            }
        ).OnClick;
        return row;
    }

    /// <summary>
    /// The white panel is there to be tinted with a shade. The dark tick sits slightly off beneath
    /// the white one, giving it an edge that can be seen even on a pale swatch.
    /// </summary>
    public static SceneObject Swatch() =>
        Panel(
                Color.White,
                Area("Chosen")
                    .Filled(Color.Clear, Image.Round)
                    .Bordered(Color.White, 3)
                    .Holding(
                        Icon(Icons.Check, 14, Theme.Ink).Anchored(Alignment.Center, 0.5f, -1),
                        Icon(Icons.Check, 14)
                    )
            )
            .Rounded()
            .Bordered(Color.White.WithAlpha(0.3f))
            .Sized(30, 30)
            .Clickable(null);

    /// <summary>A picture on a light ground, over its name.</summary>
    public static SceneObject Tile(out Image picture, out Label caption, out Button button) =>
        Panel(
                Theme.Raised,
                Area(
                        "Ground",
                        Area("Picture").With(new Image { PreserveAspect = true, BlocksPointer = false }, out picture)
                    )
                    .Stretched(new(0, 0, 0, 28))
                    .Filled(Color.Hex(0xD9CFFF), Color.Hex(0x9C8BEA), 12)
                    .Clipped(),
                Caption("", out caption)
                    .Tinted(Theme.Text)
                    .Centered()
                    .OneLine()
                    .BestFit(10)
                    .Docked(Alignment.Bottom, 28, new(4, 0))
            )
            .Rounded(12)
            .Sized(TileSize.X, TileSize.Y)
            .Clickable(null, out button);

    /// <summary>
    /// Lets clicks through, since it covers the whole tile and would otherwise keep them from the
    /// button beneath.
    /// </summary>
    public static SceneObject Outline(Color color) =>
        Area("Outline").Filled(Color.Clear, 12).Bordered(color, 3).ClickThrough();

    public static SceneObject PurchaseConfirmation()
    {
        // The buttons below need the panel, and the panel needs labels made along with them. The
        // lambdas capture this variable and read it only when pressed, by which time it is set.
        PurchaseClothingConfirmationUIItem panel = null!;
        var root = Overlay(
            "Purchase confirmation",
            SortOrder.Popups,
            Modal(
                "",
                out var title,
                null,
                440,
                Text("", out var description),
                Row(Emblem(Icons.Bag, Theme.Gold), Caption("Price").Wide(), Price("", out var cost))
                    .Padded(12)
                    .Filled(Theme.Well),
                Actions(
                    Button("No thanks", () => panel.CancelPressed(), Tone.Quiet),
                    Button("Buy it", () => panel.PurchasePressed(), Tone.Gold)
                )
            )
        );
        panel = root.Add(
            new PurchaseClothingConfirmationUIItem
            {
                titleText = title,
                descriptionText = description,
                costText = cost,
            }
        );
        return root;
    }

    /// <summary>
    /// Leaves placing to the caller: the tiles pin it over their picture, while an emote's row lets
    /// it follow the title.
    /// </summary>
    public static SceneObject PriceTag(out Label amount) =>
        Row(Icon(KitArt.Coin, 16), Caption("", out amount).Bold().OneLine().Tinted(Theme.Gold))
            .Spaced(4)
            .Padded(new(4, 2, 8, 2))
            .Filled(Theme.Ink, Image.Round);

    internal static SceneObject Tick() =>
        Panel(Theme.Live, Icon(Icons.Check, 14, Theme.Ink)).Rounded().Sized(22, 22).Pinned(Alignment.TopRight, 5, 5);

    /// <summary>
    /// Draws a plate with a faint light rim at the exact size of a rail button.
    /// </summary>
    static Sprite RailSprite(Color color) =>
        new(
            new Drawing(
                RailWidth,
                RailButtonHeight,
                canvas =>
                {
                    using var paint = new SKPaint { IsAntialias = true, Color = color };
                    // Inset by 1 because the rim is centred on this edge: 1.5 wide, it reaches
                    // 0.75 outwards and so stays inside the drawing.
                    var plate = new SKRect(1, 1, RailWidth - 1, RailButtonHeight - 1);
                    canvas.DrawRoundRect(plate, Theme.Radius, Theme.Radius, paint);
                    (paint.Color, paint.IsStroke, paint.StrokeWidth) = (Color.White.WithAlpha(0.16f), true, 1.5f);
                    // The same paint, now a stroke, goes on after the fill, which would otherwise
                    // hide the rim's inner half.
                    canvas.DrawRoundRect(plate, Theme.Radius, Theme.Radius, paint);
                }
            )
        );
}
