/*
 * Builds the lists about a house as scene objects, some to be set into other pages and some as
 * popups of their own. The pattern is the same throughout: a scrolling list with a sign for when
 * it is empty, plus a component that is given the list's container and the row prefabs to fill it
 * with. Compact, Log and HouseClips return the object to be placed, while Panel and ClipsPanel
 * return the popup component. HousemateCard is the row of the full housemates panel, and
 * BadgesToTheRight keeps that row's badges in place.
 */
namespace Halvenor.Content;

/// <summary>Lists of one house: its housemates, compact or in full, its log, and every clip of the own house.</summary>
static class HousemateLists
{
    /// <summary>
    /// The caption starts empty and is handed over as housematesRemainingText. The list's component
    /// sits on the outer column, so the caption, the link and the rows go together when the column
    /// is moved or removed.
    /// </summary>
    public static SceneObject Compact(HousemateImageLoader loader, AudioController audio, Action seeAll)
    {
        var list = ScrollList(
            "Housemates",
            out var rows,
            EmptyState(Icons.People, "Nobody here yet", "Housemates show up as they move in.")
        );
        return Column(
                Row(
                    Caption("", out var remaining).Tinted(Theme.Quiet).OneLine().Wide(),
                    LinkButton("See them all", seeAll)
                ),
                list.Grow()
            )
            .Spaced(4)
            .Stretched()
            .With(
                new HousematesListCompact
                {
                    housematesParentContent = rows,
                    housemateTabPrefab = ProfileRows.Housemate,
                    housemateImageLoader = loader,
                    housematesRemainingText = remaining,
                    audiocontroller = audio,
                    clickClip = Sounds.Tick,
                }
            );
    }

    /// <summary>
    /// A house's log: the own house's unless told otherwise, following the house that is open unless it is loaded
    /// for one house.
    /// </summary>
    public static SceneObject Log(bool ownHouse = true, bool followsOpenHouse = true)
    {
        // The list component goes on the scroll list itself, but entries belong under rows, the
        // inner container. Adding them to the list object would put them outside the scrolled
        // content.
        var list = ScrollList(
                "Log entries",
                out var rows,
                EmptyState(Icons.Book, "Nothing has happened yet", "Give it time.")
            )
            .Stretched();
        return list.With(
            new LogsListCompact
            {
                isMyHouseLogsList = ownHouse,
                isConnectedHouseLogsList = followsOpenHouse,
                logPrefab = ProfileRows.Log,
                clipPrefab = ProfileRows.Clip,
                newDayPrefab = ProfileRows.NewDay,
                loaderPrefab = ProfileRows.Loader,
                logsGridParent = rows,
                scrollable = true,
            }
        );
    }

    /// <summary>Another house's clips, newest first.</summary>
    public static SceneObject HouseClips() =>
        ScrollList(
                "Clip entries",
                out var rows,
                EmptyState(Icons.Video, "No clips yet", "Big moments are filmed here.")
            )
            .Stretched()
            .With(
                new ClipsListCompact
                {
                    isMyHouseClipsList = false,
                    clipsGridParent = rows,
                    clipPrefab = ProfileRows.Clip,
                }
            );

    public static HousematesUIItem Panel()
    {
        // Declared first because the close button and the popup's canvas capture it; the return
        // statement assigns it before a player can press either.
        HousematesUIItem panel = null!;
        // The inner rows are discarded here because housematesParent takes the ScrollView, which
        // Out fetches from the finished list.
        var card = ModalCard(
            720,
            Row(Title("Housemates").Wide(), CloseButton(() => panel.DoHide())),
            ScrollList("All housemates", out _, EmptyState(Icons.People, "Nobody here yet"))
                .Out(out ScrollView list)
                .Sized(height: 460)
        );
        var root = HomeKit.PopupCanvas("Housemates panel", () => panel.DoHide(), card);
        return panel = root.Add(
            new HousematesUIItem
            {
                isPopup = true,
                housematesParent = list,
                housemateTabPrefab = new("Housemate card", HousemateCard),
                HOHBGColor = Theme.Gold.WithAlpha(0.18f),
                EvictedBGColor = Theme.Well,
                NomBGColor = Theme.Danger.WithAlpha(0.18f),
                NormBGColor = Theme.Live.WithAlpha(0.12f),
                HaveNotBGColor = Theme.Sky.WithAlpha(0.12f),
            }
        );
    }

    public static ClipsUIItem ClipsPanel()
    {
        ClipsUIItem panel = null!;
        // Three columns of tiles wide: the clips take turns at one, two and six cells.
        var wall = new SceneObject("Clip wall");
        // The container is added to the wall, not to the popup, and is then passed on as
        // clipsWall, so the tiles end up inside the scroll view.
        var tiles = wall.Add(new MetroLayoutContainer { elementPrefab = ProfileRows.ClipWallCard });
        var card = ModalCard(
            840,
            Row(Title("Every clip").Wide(), CloseButton(() => panel.DoHide())),
            Scroll("Clip cards", wall, EmptyState(Icons.Video, "No clips yet")).Sized(height: 460)
        );
        var root = HomeKit.PopupCanvas("Clips panel", () => panel.DoHide(), card);
        return panel = root.Add(new ClipsUIItem { isPopup = true, clipsWall = tiles });
    }

    /// <summary>
    /// The background is stretched outside the layout, so it takes no room in the row, and lets
    /// clicks through to the row. It is filled white, which leaves the panel's state colours to
    /// tint it. The second pair of pictures and the flag start inactive, and the row becomes
    /// clickable with no action of its own.
    /// </summary>
    static SceneObject HousemateCard() =>
        ListRow(
                Area("BG").Filled(Color.White, Theme.Radius).ClickThrough().OutsideLayout().Stretched(),
                HomeKit.PlayerIcon(out _, 52),
                Area(
                        "PlayerFace",
                        Area("PlayerPic", Icon(null, 52).Named("Pic")),
                        Area("PlayerPic2", Icon(null, 52).Named("Pic"))
                    )
                    .Inactive(),
                Column(
                        Row(
                            Text("").Bold().OneLine().Named("Name"),
                            Row(Icon(null, 22).Named("Flag").Inactive()).Named("FlagSurround")
                        ),
                        Row(
                            Row(Caption("").Bold().OneLine().Named("Title"))
                                .Named("Image")
                                .Padded(new(10, 2))
                                .Filled(Theme.Well)
                        )
                    )
                    .Spaced(2)
                    .Wide(),
                Row().Named("Badges").Spaced(4).With(new BadgesToTheRight())
            )
            .Clickable(null);

    /// <summary>
    /// The list fills a row's badge slots in order, the empty ones last; they go first instead, so that the badges end
    /// at the row's right edge rather than part way along it.
    /// </summary>
    sealed class BadgesToTheRight : Component
    {
        /// <summary>
        /// The number of children at the last arranging. It starts at 0, so a row without slots is
        /// left alone.
        /// </summary>
        int arranged;

        protected override void OnUpdate()
        {
            // Moving slots does not change their number, so one arranging does not set off
            // another; only a changed count does.
            if (Owner.Children.Count == arranged)
                return;
            arranged = Owner.Children.Count;
            // ToList takes a copy first, because setting SiblingIndex reorders the children being
            // read. From A, B, Empty, Empty, each empty slot in turn goes to the front, giving
            // Empty, Empty, A, B: the badges keep their own order.
            foreach (var empty in Owner.Children.Where(slot => slot.Name == "Empty").ToList())
                empty.SiblingIndex = 0;
        }
    }
}
