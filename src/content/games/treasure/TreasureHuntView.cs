namespace Halvenor.Content;

/// <summary>
/// The hunt over the house: a card at the top with the clock and the list of things to find, a hint at the bottom,
/// and a banner for the show's announcements.
/// </summary>
static class TreasureHuntView
{
    const float EntrySize = 56;

    // The news goes under the card, which stays over it as the hunt's findings and result are told.
    const float NewsBelowTheCard = 184;
    const float NewsWidthUpright = ScaleMenuCanvasForDevice.UprightWidth - GameKit.Edge - GameKit.ClearOfTheTiles;

    static readonly (string Item, Sprite Icon, Color Color)[] Pictures =
    [
        ("Golden Key", Icons.Key, Theme.Gold),
        ("Lucky Coin", Icons.Coin, Theme.Live),
        ("Crown", Icons.Crown, Theme.Main),
        ("Gem", Icons.Gem, Theme.Sky),
        ("Trophy", Icons.Trophy, Theme.Violet),
    ];

    public static SceneObject Build()
    {
        var card = GlassCard(
                Row(
                    Emblem(Icons.Map, Theme.Gold, 36),
                    Heading("Treasure Hunt").Wide(),
                    Chip("00:00", out var countdown, Theme.Gold, Icons.Timer)
                ),
                Row().Named("Items").Spaced(Theme.Gap).Centered().As(out var items)
            )
            .Spaced(Theme.Gap)
            .Sized(420);
        var hint = Row(Icon(Icons.Pointer, 20), Text("Walk about and tap furniture to search it"))
            .Spaced(Theme.Gap)
            .Padded(new(20, 12))
            .Filled(Theme.Glass, Image.Round)
            .Pinned(Alignment.Bottom, 0, 96)
            .Named("Hunt hint")
            .Grouped(out var textUI);
        var hud = Area("Hunt", card, hint).Grouped(out var gameUI);

        var banner = Area(
                "Announcement",
                GlassCard(
                        Row(Emblem(Icons.Megaphone, Theme.Main, 40), Title("", out var announcement).Wide())
                            .Spaced(Theme.Gap)
                    )
                    .Sized(640)
                    .As(out var news)
            )
            .Grouped(out var announcementUI);

        // A tall window puts the card and the news under the name plate, left of the house's tiles.
        void Reshape(bool isUpright)
        {
            if (isUpright)
            {
                card.Pinned(Alignment.TopLeft, GameKit.Edge, GameKit.UprightTop);
                news.Sized(NewsWidthUpright)
                    .Pinned(Alignment.TopLeft, GameKit.Edge, GameKit.UprightTop + NewsBelowTheCard);
            }
            else
            {
                card.Pinned(Alignment.Top, 0, 24);
                news.Sized(640).Pinned(Alignment.Top, 0, 24 + NewsBelowTheCard);
            }
        }

        return new SceneObject("Treasure Hunt")
            .Holding(
                GameKit.AtTheWindowsScale(Overlay("Hunt Screen", SortOrder.Games, hud), Reshape),
                GameKit.AtTheWindowsScale(Overlay("Hunt News", SortOrder.Games + 1, banner), Reshape)
            )
            .With(
                new TreasureHunt
                {
                    gameUI = gameUI,
                    itemSprites = [.. Pictures.Select(Picture)],
                    itemPrefab = new("Item", Entry),
                    itemsParent = items,
                    countdownText = countdown,
                    textUI = textUI,
                    announcementText = announcement,
                    announcementUI = announcementUI,
                }
            );
    }

    static Sprite Picture((string Item, Sprite Icon, Color Color) picture)
    {
        var sprite = picture.Icon.OnDisc(picture.Color);
        sprite.Name = picture.Item;
        return sprite;
    }

    /// <summary>One thing to find: its picture, ticked once found.</summary>
    static SceneObject Entry() =>
        Column(
                new SceneObject("Image").With(new Image { PreserveAspect = true }).Sized(EntrySize, EntrySize),
                Caption("").OneLine().Centered().Named("Name")
            )
            .Spaced(4)
            .Sized(84)
            .Holding(Emblem(Icons.Check, Theme.Live, 26).Named("Found").Pinned(Alignment.TopRight, 8, 0).Inactive());
}
