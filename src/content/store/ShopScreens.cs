using System.Globalization;
using Halvenor.Catalogue;
using Halvenor.Providers;

namespace Halvenor.Content;

/// <summary>The token shop and the cash popup.</summary>
static class ShopScreens
{
    const string PretendMoney = "This is a pretend store: no real money is involved.";

    static readonly Color CoinEdge = Color.Hex(0x9A5B12);

    static IAP_Popup Popup => IAP_Popup.Instance;

    public static BuyTokensScreen TokenShop()
    {
        var packs = FittedGrid(
            "Packs",
            Prices.TokenPacks.Count,
            PackCell,
            Prices.TokenPacks.Select(
                (count, rank) =>
                    Pack(new(StorePack.Token, count), rank + 1, () => RealStoreManager.instance.BuyTokens(count))
            )
        );
        // On a sheet in a tall window the packs stand one to a row, tall enough between them to fill the sheet.
        var rows = FittedGrid(
                "Packs",
                1,
                PackRowCell,
                Prices.TokenPacks.Select(
                    (count, rank) =>
                        PackRow(new(StorePack.Token, count), rank + 1, () => RealStoreManager.instance.BuyTokens(count))
                )
            )
            .Inactive();
        var shop = Modal(
            "Entrance tokens",
            () => BuyTokensScreen.instance.CloseScreen(),
            width: 640,
            [
                Row(
                    Text("Tokens are your ticket into a house. Higher tiers cost more.").Tinted(Theme.Quiet).Wide(),
                    Balance("Tokens held", out _, Icons.Token).Tuned<Label>(held => held.Owner.With(new TokensNumber()))
                ),
                Goods(packs, rows, Caption(PretendMoney).Centered()),
            ]
        );
        shop.Find("Scrim")!
            .With(
                new OrientationDependentActivation
                {
                    onShow = () => Arrange(tall: false),
                    onHide = () => Arrange(tall: true),
                }
            );
        void Arrange(bool tall)
        {
            packs.SetActive(!tall);
            rows.SetActive(tall);
        }
        return FitsEitherShape(Overlay("Token shop", SortOrder.Popups + 20, shop), shop, width: 640)
            .Add(new BuyTokensScreen { Fade = true, analyticsEvent = "TokenShopOpened" });
    }

    public static SceneObject TokenPacks(Action<int> buy) =>
        Row(Prices.TokenPacks.Select((count, rank) => Pack(new(StorePack.Token, count), rank + 1, () => buy(count))))
            .Evenly();

    public static IAP_Popup CashPopup(IAudioAdverts radio)
    {
        // The packs and offers keep their shape as the popup's width changes: five packs and two offers to a row in a
        // wide window, and in a tall one, where the popup is a sheet over the whole window, three and one.
        var packs = FittedGrid(
            "Packs",
            WidePacks,
            PackCell,
            IAP_Popup.Packs.Select(
                (amount, index) => Pack(new(StorePack.Cash, amount), index, () => Popup.PurchasePack(index))
            )
        );
        var offers = FittedGrid(
            "Offers",
            2,
            new(432, 72),
            [
                Offer("Watch a video", Icons.Video, () => Popup.ViewRewardedVideo(), out var videoReward)
                    .As(out var video),
                Offer("Listen to an advert", Icons.Headphones, () => Popup.ListenRewardedAudio(), out var audioReward)
                    .As(out var audio),
            ]
        );
        var shop = Modal(
            "Get ZO Veza",
            () => Popup.DoHide(),
            width: 920,
            [
                Row(
                    Text("Spend it on clothes, emotes, whispers and gifts.").Tinted(Theme.Quiet).Wide(),
                    Balance("Cash held", out var held)
                ),
                Goods(packs, offers, Caption(PretendMoney).Centered()),
            ]
        );
        held.Owner.With(new CashNumber());
        void Arrange(int packsAcross, int offersAcross) =>
            (packs.Require<GridLayout>().Columns, offers.Require<GridLayout>().Columns) = (packsAcross, offersAcross);
        shop.Find("Scrim")!
            .With(
                new OrientationDependentActivation
                {
                    onShow = () => Arrange(WidePacks, 2),
                    onHide = () => Arrange(TallPacks, 1),
                }
            );

        var curtain = Backdrop().Inactive();
        var film = HouseAdverts.Film(out var placement).Inactive();
        placement.Ended = watched => Popup.RewardVideoView(watched);
        return FitsEitherShape(Overlay("Cash popup", SortOrder.Popups + 30, shop, curtain, film), shop, width: 860)
            .Add(
                new IAP_Popup
                {
                    Fade = true,
                    analyticsEvent = "CashPopupOpened",
                    rewardedVideoButton = video,
                    rewardedAudioButton = audio,
                    rewardedVideoAdRewardText = videoReward,
                    rewardedAudioAdRewardText = audioReward,
                    animatedTextureCommonEvents = placement,
                    rewardedVideoBG = curtain,
                    bannerAdClient = radio,
                    adSnapshot = Mixers.AdvertSnapshot,
                }
            );
    }

    /// <summary>Every few seconds a band of light runs across the button of the biggest pack on sale.</summary>
    static readonly AnimationClip Gleam = new AnimationClip("Gleam", 3.2f, loop: true).Float<ShineEffectSetter>(
        "",
        (shine, location) => shine.shineEffectValue = location,
        (0, 0),
        (0.9f, 1),
        (3.2f, 1)
    );

    static bool IsBestOnSale(StorePack pack) =>
        (pack.IsTokens ? Prices.TokenPacks : IAP_Popup.Packs).LastOrDefault(quantity =>
            StoreCatalogue.IdOf(pack with { Quantity = quantity }) is not null
        ) == pack.Quantity;

    /// <param name="rank">How grand the pack looks, from 0 to 4.</param>
    static SceneObject Pack(StorePack pack, int rank, Action buy) =>
        Column(Showcase(pack, rank), Caption(UnitOf(pack)).Centered(), BuyButton(pack, buy))
            .Named($"{pack.Quantity} {UnitOf(pack)}")
            .Aligned(Alignment.Center)
            .Padded(12)
            .Filled(Theme.Raised)
            .Bordered(Theme.Gold.WithAlpha(0.1f + 0.1f * rank), 1.5f);

    // How far the pack's figure hangs below its window.
    const float FigureOverhang = 18;

    /// <summary>
    /// The pack's heap in a window of its own, which keeps the heap's glow in, with how much it holds set on the
    /// window's foot. The figure is lifted out of the window as it is made, so that the window's mask doesn't cut it and
    /// it is drawn whole over the window's frame.
    /// </summary>
    static SceneObject Showcase(StorePack pack, int rank)
    {
        // The grandest heap is as wide as the window; a little smaller, it stands clear of the frame.
        var heap = Heap(CoinOf(pack), rank).Stretched(new(0, 0, 0, 8));
        heap.LocalScale = new(0.9f);
        return Area(
                "Showcase",
                Area(
                        "Window",
                        heap,
                        Title(pack.Quantity.ToString("N0", CultureInfo.InvariantCulture))
                            .OneLine()
                            .Outlined(3)
                            .Named("Figure")
                            .Pinned(Alignment.Bottom, y: -FigureOverhang)
                    )
                    .Filled(Theme.Well.WithAlpha(0.55f))
                    .Bordered(Theme.Gold.WithAlpha(0.15f + 0.08f * rank), 1.5f)
                    .Clipped()
                    .With(new RemoveText())
                    .Stretched(new(0, 0, 0, FigureOverhang))
            )
            .Sized(height: 112 + 2 * FigureOverhang);
    }

    /// <summary>A pack laid out across the width of a sheet: its heap, how much, and its price.</summary>
    static SceneObject PackRow(StorePack pack, int rank, Action buy) =>
        Row(
                Area("Heap", Heap(CoinOf(pack), rank).Stretched()).Sized(110, 130),
                // The unit under the figure, so that a figure of two or three places leaves the unit room.
                Column(
                        Hero(pack.Quantity.ToString("N0", CultureInfo.InvariantCulture)).OneLine(),
                        Text(UnitOf(pack)).Tinted(Theme.Quiet).OneLine()
                    )
                    .Spaced(0)
                    .Wide(),
                BuyButton(pack, buy, ButtonSize.Large).Sized(150)
            )
            .Named($"{pack.Quantity} {UnitOf(pack)}")
            .Spaced(Theme.Gap)
            .Padded(new(12, 16, 20, 16))
            .Filled(Theme.Raised)
            .Bordered(Theme.Gold.WithAlpha(0.1f + 0.1f * rank), 1.5f);

    static string UnitOf(StorePack pack) => pack.IsTokens ? "tokens" : "ZO Veza";

    static Sprite CoinOf(StorePack pack) => pack.IsTokens ? Icons.Token.OnDisc(Theme.Gold) : KitArt.Coin;

    static SceneObject BuyButton(StorePack pack, Action buy, ButtonSize size = ButtonSize.Medium)
    {
        var productId = StoreCatalogue.IdOf(pack);
        var button = Button(productId is null ? "Sold out" : "", buy, Tone.Gold, size: size)
            .Named("Buy pack")
            .Out(out Label price);
        if (productId is null)
            button.Disabled();
        else
            price.Owner.With(new IAP_Price_Text { iap_item_id = productId });
        if (productId is not null && IsBestOnSale(pack))
            button.With(new ShineEffectSetter()).With(new Animator(Gleam));
        return button;
    }

    /// <summary>A pyramid of coins, with one more row for each rank.</summary>
    static SceneObject Heap(Sprite coin, int rank)
    {
        var size = 64 / (1 + 0.22f * rank);
        var coins =
            from row in Enumerable.Range(0, rank + 1)
            from place in Enumerable.Range(0, row + 1)
            select Panel(CoinEdge, Icon(coin, size - 3))
                .Rounded()
                .Sized(size, size)
                .Anchored(Alignment.Center, (place - row / 2f) * size * 0.66f, (rank / 2f - row) * size * 0.45f);
        return new SceneObject("Heap")
            .Sized(height: 112)
            .Holding([Icon(KitArt.Glow, 150, Theme.Gold.WithAlpha(0.25f + 0.08f * rank)), .. coins]);
    }

    const int WidePacks = 5;

    // A pack's cell keeps this shape at any width; at its narrowest, three to a sheet, it still holds the pack.
    static readonly Vector2 PackCell = new(160, 277);

    // One pack to a row of a sheet, three of them about as tall as a phone's sheet has room for.
    static readonly Vector2 PackRowCell = new(440, 190);

    /// <summary>
    /// Scales a popup by the window's width. In a tall window its card is a sheet over all of it but the kit's margin; in
    /// a wide one it comes back to a card of the given width, as tall as what it holds.
    /// </summary>
    static SceneObject FitsEitherShape(SceneObject overlay, SceneObject modal, float width)
    {
        var card = modal.Find("Card")!;
        var margin = (LandscapeWidth - width) / 2;
        card.With(new ResponsiveRect())
            .With(new SheetWithinTheMargins())
            .With(
                new ParentByResolution
                {
                    landscapeParent = modal.Rect,
                    fillLandscape = true,
                    landscapeRectOffset = new(0, -margin, 0, margin),
                    // Of a fixed width about the middle, so that it keeps its width where it is drawn smaller.
                    onLandscape = () => card.Spanning(new(0.5f, 0.5f), new(0.5f, 0.5f), new(-width / 2, 0)),
                }
            );
        card.With(new WithinALowWindow());
        return overlay.With(new ScaleOverlayCanvasForDevice()).With(new ClearOfTheHouse { card = card });
    }

    /// <summary>
    /// Upright, where the card spreads over the window, it keeps a margin all round, which keeps its edges, its corners
    /// and the lights along its top in view; and it stands between the menus' bars while they are on show, so that the
    /// bars, the balances and the tabs on them stay whole rather than cut by its edges. The kit's margin is kept beside
    /// the bars; with none on show, in the house, whose name plate, purse, tools and chat stand a little further in from
    /// the window's edges than the kit's margin, the card comes nearer the edges than they do and covers them whole.
    /// </summary>
    sealed class SheetWithinTheMargins : Component
    {
        /// <summary>In the house's units: inside the 16 from the window's edges at which its own controls stand.</summary>
        const float NearerThanTheHouse = 8;

        protected override void OnLateUpdate()
        {
            if (Screen.Width >= Screen.Height || Owner.Parent is not { } parent)
                return;
            var unitsAPixel = parent.Rect.Height / MathF.Max(parent.OnScreen().Height, 1);
            var top = TopBarUIItem.instance.OrNull()?.Owner;
            var bottom = BottomBarUI.instance.OrNull()?.bottomBarRectTransform.Owner;
            var (isTopShown, isBottomShown) = (IsOnShow(top), IsOnShow(bottom));
            var under = isTopShown ? MathF.Max(0, Screen.Height - top!.OnScreen().Min.Y) * unitsAPixel : 0;
            var over = isBottomShown ? MathF.Max(0, bottom!.OnScreen().Max.Y) * unitsAPixel : 0;
            // The house's interface is scaled to the window's width by its own measure, not the shop's.
            var houseUnit = Screen.Width / ScaleMenuCanvasForDevice.UprightWidth * unitsAPixel;
            var margin = isTopShown || isBottomShown ? Theme.Margin : NearerThanTheHouse * houseUnit;
            var (least, most) = (new Vector2(margin, over + margin), new Vector2(-margin, -under - margin));
            // The card spreads over the window upright; its offsets are set again only when they change.
            if (
                Vector2.Distance(Owner.Rect.OffsetMin, least) > 0.5f
                || Vector2.Distance(Owner.Rect.OffsetMax, most) > 0.5f
            )
                Owner.Rect.SetOffsets(least, most);
        }

        static bool IsOnShow(SceneObject? bar) =>
            bar is { IsActive: true } && CanvasGroup.StateOf(bar).Alpha > 0 && !ProfileUIItem.IsCovered;
    }

    /// <summary>
    /// A card in a wide window is as tall as what it holds, unless the window is lower than that: then it reaches from
    /// a margin at the top to one at the bottom, and its goods scroll.
    /// </summary>
    sealed class WithinALowWindow : Component
    {
        const float Margin = 24;

        protected override void OnLateUpdate()
        {
            if (Screen.Size.X <= Screen.Size.Y)
                return;
            var (rect, room) = (Owner.Rect, Owner.Parent!.Rect.Height - 2 * Margin);
            var isReaching = rect.AnchorMin.Y != rect.AnchorMax.Y;
            var isTooTall = rect.Measure(Axis.Vertical).Preferred > room;
            if (isTooTall == isReaching)
                return;
            var (bottom, top) = isTooTall ? (0f, 1f) : (0.5f, 0.5f);
            (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { Y = bottom }, rect.AnchorMax with { Y = top });
            rect.SetOffsets(
                rect.OffsetMin with
                {
                    Y = isTooTall ? Margin : 0,
                },
                rect.OffsetMax with
                {
                    Y = isTooTall ? -Margin : 0,
                }
            );
        }
    }

    /// <summary>
    /// What a shop sells, below its title. On a sheet it sits in the middle of the room that the title leaves, and where
    /// the window is too short for all of it, it scrolls.
    /// </summary>
    static SceneObject Goods(params IEnumerable<SceneObject?> children)
    {
        var goods = Column(children).Spaced(16);
        var scroll = Scroll("Goods", goods)
            .With(new AsTallAsWhatItScrolls(goods.Rect))
            .With(new LayoutElement { MinHeight = 0, FlexibleHeight = 0 });
        goods.Docked(Alignment.Top, 0);
        return Column(Spacer(), scroll, Spacer())
            .Named("Room for the goods")
            .Spaced(0)
            .With(new LayoutElement { MinHeight = 0, FlexibleHeight = 1 });
    }

    /// <summary>Asks a layout for the height of what its view scrolls, and gives it up when room is short.</summary>
    sealed class AsTallAsWhatItScrolls(Rectangle content) : Component, ILayoutContent
    {
        float asked;

        public LayoutSize Measure(Axis axis) =>
            axis == Axis.Vertical ? new(0, asked = content.Measure(axis).Preferred) : default;

        // What it scrolls is laid out on its own, so a change there is not passed up to the card by itself.
        protected override void OnLateUpdate()
        {
            if (content.Measure(Axis.Vertical).Preferred != asked)
                Owner.Rect.InvalidateLayout();
        }
    }

    // What a wide window comes to on a canvas that is scaled by its width.
    const float LandscapeWidth = 740 / 0.65f;
    const int TallPacks = 3;

    const float CellMargin = 6;

    /// <summary>Cells of one shape, as many to a row as it says, that share out the grid's width between them.</summary>
    static SceneObject FittedGrid(string name, int columns, Vector2 cell, IEnumerable<SceneObject> items) =>
        Grid(cell, items.Select(item => Area(item.Name, item.Stretched(new(CellMargin, CellMargin)))))
            .Named(name)
            .Tuned<GridLayout>(grid => (grid.Columns, grid.Spacing, grid.StretchCells) = (columns, Vector2.Zero, false))
            .Tuned<ContentFitter>(fitter => fitter.FitWidth = false)
            // The cells follow the width, so the width must not follow the cells.
            .With(
                new LayoutElement
                {
                    MinWidth = 0,
                    PreferredWidth = 0,
                    FlexibleWidth = 1,
                }
            )
            .With(new DynamicGridCell())
            .With(new CellsHoldTheirGoods());

    /// <summary>
    /// The cells keep their shape as the grid's width changes, but are never made lower than the tallest of the goods in
    /// them: on a narrow sheet a pack's price would otherwise hang over the pack below it. It follows the grid's own
    /// sizing in the same step, so that the grid is measured at one height all the frame.
    /// </summary>
    sealed class CellsHoldTheirGoods : Component
    {
        protected override void OnUpdate()
        {
            var grid = Require<GridLayout>();
            var tallest = 0f;
            foreach (var cell in Owner.Children)
                if (cell.IsActive && cell.Children is [var goods, ..])
                    tallest = MathF.Max(tallest, goods.Rect.Measure(Axis.Vertical).Preferred + 2 * CellMargin);
            if (grid.CellSize.Y < tallest)
                grid.CellSize = grid.CellSize with { Y = tallest };
        }
    }

    static SceneObject Offer(string caption, Sprite icon, Action take, out Label reward) =>
        ListRow(
                Emblem(icon, Theme.Live, 40),
                Text(caption).Bold().Wide(),
                Caption("and earn").With(new ResolutionBasedAlignment()),
                Price("", out reward)
            )
            .Named(caption)
            .Clickable(take);
}
