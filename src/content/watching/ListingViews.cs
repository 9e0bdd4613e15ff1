/*
 * Builds the page for finding houses and players to watch, along with the tile templates that its
 * lists use. Listing assembles the header, the two overlapping lists and the sponsor's card, then
 * adds a HouseListing that receives the controls, the colours and the row and tile templates.
 * Buttons and scrolling call back into that HouseListing through a captured variable, so it must
 * be assigned before any of them fires. Rows share PlainRow, and CategoryRow adds a
 * CategoryScroller to it. SearchStart fills the results list's empty state with a preview of
 * houses and the tier ladder.
 */
using Halvenor.Catalogue;
using Halvenor.Providers;

namespace Halvenor.Content;

/// <summary>The watch tab: rows of houses and players, a search, and the tiles that stand for houses everywhere.</summary>
static class ListingViews
{
    /// <summary>
    /// Used twice: as the header's docked height and as the body's top inset. The two must agree,
    /// or the lists would slide under the header or leave a gap.
    /// </summary>
    const float HeaderHeight = 72;
    /// <summary>
    /// Has to hold a heading, a gap of 8 and a tile: 262 - 8 - 196 leaves 58 for the heading. Half
    /// of it is also how far the listing scrolls before the sponsor's card comes in.
    /// </summary>
    const float RowHeight = 262;
    const float TileWidth = 264;
    const float TileHeight = 196;
    const float LargeTileWidth = 360;
    const float LargeTileHeight = 336;
    const float PlayerWidth = 136;
    const float AdvertWidth = 320;
    const float AdvertHeight = 84;

    /// <summary>In from the page's bottom right corner, clear of the rows' scroll bar.</summary>
    static readonly Vector2 AdvertPlace = new(Theme.Margin + 16, 16);

    /// <summary>
    /// The tile templates are created once and shared by the listing, its category rows and the
    /// search preview. The lambda binds the size, because a template takes a factory without
    /// parameters; a change to Tile therefore shows in both house sizes.
    /// </summary>
    public static Template HouseTile { get; } = new("House tile", () => Tile(TileWidth, TileHeight));
    public static Template LargeHouseTile { get; } =
        new("Large house tile", () => Tile(LargeTileWidth, LargeTileHeight));
    public static Template PlayerTile { get; } = new("Player tile", Player);

    /// <summary>
    /// Builds the listing into the watch tab's page, which becomes the screen's own object. The sponsor's card steps
    /// away while the popup behind <paramref name="coveredBy"/> is up over it.
    /// </summary>
    public static HouseListing Listing(SceneObject page, CanvasGroup coveredBy)
    {
        // Captured by the handlers below while still null, and assigned once the page's controls
        // exist.
        HouseListing screen = null!;
        var search = TextField("Search houses or players", out var field, icon: Icons.Search).Sized(360);
        var filters = TabStrip(
                Tab("Houses", () => screen.SearchHousesOnly(), out var housesTab).Out(out Label housesText),
                Tab("Players", () => screen.SearchPlayersOnly(), out var playersTab).Out(out Label playersText)
            )
            .Sized(220);
        var searchBar = Row(search, filters).Spaced(Theme.Gap).Named("Search bar");
        // Lets the search bar be handed to HouseListing as an item of its own, apart from the text
        // field inside it.
        var searchItem = searchBar.Add(new UIItem());
        var header = Row(
                Emblem(Icons.Television, Theme.Main, 44),
                Column(
                        Row(
                            Title("Watch live"),
                            Row(Chip("Spectating", Theme.Live, Icons.Live).Named("Spectating").As(out var spectating))
                                .Named("Spectating badge")
                                .With(new SpectateActivation { showInSpectatorMode = true })
                                .With(new SpectatingBadge { badge = spectating })
                        ),
                        Caption("Peek into any house, cheer, and vote.").Tinted(Theme.Quiet)
                    )
                    .Spaced(0)
                    .Wide(),
                searchBar,
                Button("Newest clip", () => screen.PlayClip(), Tone.Plain, Icons.Video, ButtonSize.Small),
                // Put away with the search button while searching, where the search bar needs the room.
                Row(
                        Button(
                            "Streaming app",
                            () => Browser.Open(Addresses.Current.PartnerStorePage),
                            Tone.Plain,
                            Icons.Download,
                            ButtonSize.Small
                        ),
                        IconButton("Search", Icons.Search, () => screen.OpenSearchMode(), Tone.Glass)
                    )
                    .Spaced(16)
                    .As(out var open),
                IconButton("Close search", Icons.Close, () => screen.CloseSearchMode(), Tone.Glass).As(out var close)
            )
            .Named("Header")
            .Spaced(16)
            .Padded(new(Theme.Margin, 0))
            .Docked(Alignment.Top, HeaderHeight);

        var rowsEmpty = EmptyState(Icons.Television, "Tuning in…", "The houses appear here in a moment.");
        // Both lists are stretched over the same body area, so they overlap, and HouseListing
        // receives a scroll view for each. The results list shows SearchStart as its empty state.
        var rows = ScrollList("Listings", out _, rowsEmpty).Out(out ScrollView main);
        var results = ScrollList("Search results", out _, SearchStart()).Out(out ScrollView found);
        // The sponsor's card is parked off the right edge whenever the listing shows, and comes in over the rows'
        // corner once the player scrolls through them.
        var card = ShowAdverts.PanelSpot(AdvertPlacements.Listing, AdvertWidth, AdvertHeight);
        // Starts inactive and pinned at its resting place in the corner. HouseListing gets this
        // outer object to move, while the helper on it controls the advert inside and watches the
        // covering popup's group.
        var advert = new SceneObject("Advert area")
            .Holding(card)
            .With(
                new AnzuAd2DQuadHelper
                {
                    anzuAdToBeControlled = card.Require<ChannelAdvert>(),
                    coveringCanvasGroup = coveredBy,
                }
            )
            .Sized(AdvertWidth, AdvertHeight)
            .Pinned(Alignment.BottomRight, AdvertPlace.X, AdvertPlace.Y)
            .Inactive();
        // Runs on each scroll of the main list, so the move is requested again for every event
        // past the threshold, not just the first. Scrolling the search results doesn't trigger it.
        main.Scrolled += _ =>
        {
            // Half a row is 262 / 2 = 131 units: an offset of 131 does nothing, 132 brings the
            // card in. The x is negated because this call takes a position leftwards from the
            // right edge, where Pinned took the same number as an inset.
            if (main.Offset.Y > RowHeight / 2)
                screen.MoveAdvertRectTransform(new(-AdvertPlace.X, AdvertPlace.Y));
        };
        // Later children lie over earlier ones, so the advert comes last to stay above the rows.
        page.Holding(
            header,
            Area("Body", rows.Stretched(), results.Stretched())
                .Stretched(new(Theme.Margin, HeaderHeight, Theme.Margin, 8)),
            advert
        );
        // Comes after the controls because its initializer needs them. The listing and results
        // rows have separate templates, and the tall plain row is 336 + 64 = 400 high, which
        // leaves 56 for the heading after the gap of 8 and a large tile.
        screen = page.Add(
            new HouseListing
            {
                scrollerPrefab = new("Listing row", CategoryRow),
                searchResultScrollPrefab = new("Results row", ResultRow),
                categoryScrollPrefab = new("Plain row", () => PlainRow(RowHeight)),
                categoryScrollPrefabLarge = new("Tall plain row", () => PlainRow(LargeTileHeight + 64)),
                houseViewPrefab = HouseTile,
                houseViewPrefabLarge = LargeHouseTile,
                playerViewPrefab = PlayerTile,
                mainScrollParent = main,
                Advertisement = advert,
                searchResultScrollParent = found,
                searchButton = open,
                exitSearchButton = close,
                SearchBarUIItem = searchItem,
                SearchBarSearchBar = field,
                searchHouseButtonImage = housesTab,
                searchPlayersButtonImage = playersTab,
                searchHouseButtonText = housesText,
                searchPlayersButtonText = playersText,
                buttonSelectedColor = Tone.Plain.Fill,
                buttonDeselectedColor = Theme.Well,
                buttonSelectedTextColor = Theme.Text,
                buttonDeselectedTextColor = Theme.Quiet,
            }
        );
        return screen;
    }

    /// <summary>Before a search: a few live houses to start from, and the ladder of tiers.</summary>
    static SceneObject SearchStart()
    {
        // As high as a standard house tile, the template the preview is given; a switch to the
        // large tile would need a taller strip.
        var strip = Row().Named("Live houses").Spaced(Theme.Gap).Sized(height: TileHeight);
        // The component sits on the row it fills, so preview.Owner below is this same strip.
        var preview = strip.Add(new HouseListingPreview { houseViewPrefab = HouseTile, listParent = strip });
        return Column(
                Row(
                    Icon(Icons.Search, 22, Theme.Quiet),
                    Text("Type three letters or more of a house or a player.").Tinted(Theme.Quiet)
                ),
                Heading("Live right now"),
                preview.Owner,
                Heading("The tiers"),
                TierLadder()
            )
            .Named("Search start")
            .Spaced(12)
            .Aligned(Alignment.TopLeft);
    }

    // A tier's houses can't be previewed in this build, and a tap on its step says so.
    static SceneObject TierLadder()
    {
        // One instance answers the taps on all steps and is attached to the ladder itself at the
        // end.
        var previews = new TierPreviews();
        // ToArray is needed because the sequence is walked three times below. Left lazy, each walk
        // would build new steps, and the click handlers and tierImages would belong to objects
        // that aren't in the ladder. Tiers count from 1, so the array's index is the tier minus
        // one.
        var steps = Enumerable.Range(1, TierListing.Tiers).Select(TierStep).ToArray();
        foreach (var step in steps)
            step.Clickable(previews.ShowUnavailable);
        // tierImages keeps the order of the steps, so tierImages[0] is tier 1's badge.
        return Row(steps)
            .Named("Tier ladder")
            .Spaced(Theme.Gap)
            .With(
                new TierListing
                {
                    tierImages = [.. steps.Select(step => step.Require<Image>())],
                    BWSpriteMaterial = Graphic.GreyOut,
                }
            )
            .With(previews);
    }

    // The current mark, the tier's name and the lock, in that order.
    static SceneObject TierStep(int tier) =>
        new SceneObject($"Tier {tier}")
            .Sized(112, 112)
            .With(new Image { Sprite = TierBadges.FromTierOne[tier - 1], PreserveAspect = true })
            .Holding(
                Badge("You", Tone.Main).Pinned(Alignment.TopRight, -8, -8).Inactive(),
                Row(Caption($"Tier {tier}").Bold())
                    .Padded(new(8, 2))
                    .Filled(Theme.Glass, Image.Round)
                    .Pinned(Alignment.Bottom, y: -6),
                Icon(Icons.Lock.OnDisc(Theme.Well), 36).Pinned(Alignment.BottomRight, -6, -6).Inactive()
            );

    /// <summary>A row of the listing: a title over a strip that scrolls sideways.</summary>
    static SceneObject CategoryRow()
    {
        // Takes a plain row and finds its parts again by the name "Title" and by the ScrollView
        // type. Renaming the heading in PlainRow would still compile, but the lookup would then
        // give null and fail here.
        var row = PlainRow(RowHeight);
        var title = row.Find("Title")!.Require<Label>();
        var strip = row.GetInChildren<ScrollView>()!;
        // Items go into the strip's content, not the strip itself, so that they scroll. The
        // scroller gets all three tile templates, as a category may hold houses of either size or
        // players.
        return row.With(
            new CategoryScroller
            {
                TextTitle = title,
                itemParent = strip.Content.Owner,
                itemHousePrefab = HouseTile,
                itemHousePrefabLarge = LargeHouseTile,
                itemPlayerPrefab = PlayerTile,
                mainTransform = row.Rect,
            }
        );
    }

    /// <summary>
    /// The same height and shape as a listing row, but without a CategoryScroller.
    /// </summary>
    static SceneObject ResultRow() => PlainRow(RowHeight);

    /// <summary>
    /// The heading keeps its own height and the strip takes the rest, so the height passed in must
    /// cover the heading, the gap of 8 and the tallest tile. CategoryRow relies on the name "Title"
    /// given here.
    /// </summary>
    static SceneObject PlainRow(float height)
    {
        var strip = ScrollRow("Strip", out var content).Tall();
        // The gap belongs to the content that holds the tiles; setting it on the strip would not
        // space them.
        content.Spaced(Theme.Gap);
        return Column(Heading("").Named("Title").OneLine(), strip).Named("Row").Spaced(8).Sized(height: height);
    }

    static SceneObject Tile(float width, float height)
    {
        // Solid under the caption and fading out above it, so that the name and the gold winners read on a bright
        // picture.
        const float foot = 84;
        // The shade covers the lowest 55 % of the tile, and the fade is what remains above the
        // foot: 196 * 0.55 - 84 = 23.8 on a standard tile, 336 * 0.55 - 84 = 100.8 on a large one.
        // A tile under about 153 high would give the fade a negative height. The fade's bottom
        // inset equals the foot, so the two meet without a seam or an overlap.
        var shade = Area(
            "Shade",
            Area("Foot").Filled(Theme.Well.WithAlpha(0.9f), 0).Docked(Alignment.Bottom, foot),
            Area("Fade")
                .Filled(Color.White, 0)
                .Tuned<Image>(image => image.Gradient = new(Color.Clear, Theme.Well.WithAlpha(0.9f), Axis.Vertical))
                .Docked(Alignment.Bottom, height * 0.55f - foot, new(0, 0, 0, foot))
        );
        // Stays within the foot, 80 against 84. The right inset of 64 keeps long names clear of
        // the watch button, which takes 12 + 44 = 56. The winners' line is inactive until there is
        // something to show.
        var caption = Column(
                Heading("", out var name).OneLine(),
                Caption("", out var winners).Tinted(Theme.Gold).Lines(2).Inactive()
            )
            .Spaced(0)
            .Docked(Alignment.Bottom, 80, new(14, 10, 64, 0));
        // The fire mark reaches 10 + 34 = 44 in from the right, so the tier badge at 52 leaves a
        // gap of 8; resizing one means moving the other. Clipping keeps the picture and shade
        // inside the tile.
        var tile = Area(
                "House",
                Photo(out var picture, placeholder: Icons.Home).Stretched(),
                shade,
                caption,
                Badge("LIVE", Tone.Live, Icons.Live).Pinned(Alignment.TopLeft, 10, 10).As(out var live),
                Icon(Icons.Fire.OnDisc(Color.White), out var fire, 34)
                    .Pinned(Alignment.TopRight, 10, 10)
                    .As(out var hot),
                // The medal carries its tier's number, so no figure goes beside it.
                Icon(null, out var tierBadge, 34).Named("Tier badge").Pinned(Alignment.TopRight, 52, 10),
                IconButton("Watch", Icons.Play, null, out var watch, Tone.Main, 44)
                    .Pinned(Alignment.BottomRight, 12, 12)
                    .As(out var watchControl)
            )
            .Named("House tile")
            .Sized(width, height)
            .Filled(Theme.Card)
            .Shadowed()
            .Clipped()
            .Clickable(null, out var button)
            .Grouped(out var group);
        // Receives the parts whose content or visibility depends on the house. The tile's own
        // button goes in without a handler, so nothing happens on a tap until one is set.
        var item = tile.Add(
            new HouseLinkUIItem
            {
                button = button,
                nameText = name,
                image = picture,
                TierImage = tierBadge,
                TierSprites = TierBadges.ByTier,
                liveSymbol = live,
                fireSymbol = hot,
                fireSymbolImage = fire,
                winnerText = winners,
                canvasGroup = group,
                watchControl = watchControl,
            }
        );
        // Set only now, because the handler is a method of the item and the button had to be built
        // before the item could receive its control. It is separate from the tile's own button.
        watch.Clicked = item.OpenClipScreen;
        return tile;
    }

    /// <summary>
    /// As high as a standard house tile, so players and houses fit the same row. The width leaves
    /// 136 - 2 * 8 = 120 for the face of 104.
    /// </summary>
    static SceneObject Player()
    {
        var face = HomeKit.PlayerIcon(out var icon, 104);
        var tile = Column(Row(face).Centered(), Text("", out var name).Bold().OneLine().Centered())
            .Named("Player tile")
            .Spaced(8)
            .Padded(new(8, 12))
            .Aligned(Alignment.Center)
            .Sized(PlayerWidth, TileHeight)
            .Filled(Theme.Card)
            .Clickable(null);
        // The icon is created before the label that shows its name, so the two are joined
        // afterwards; without this the icon would have no label to write to.
        icon.textName = name;
        return tile;
    }
}
