/*
 * Describes list rows, cards and tiles as templates, each pairing a name with a method that builds
 * a tree of scene objects whose variable texts and pictures start blank. Data gets in by two
 * routes: some parts carry names to be looked up by, while the housemate, log and clip entries
 * hand references to their labels and images to an object that keeps them. The three clip layouts
 * all pass through the Clipped method, which attaches that object and the button. BadgeIcons
 * stands apart: its sprites are made once, when the static fields are initialised, in catalogue
 * order.
 */
using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The rows that the profile, statistics, log and clip screens fill, each found by its parts' names.</summary>
static class ProfileRows
{
    public static readonly Template Stat = new("Stat row", StatRow);
    public static readonly Template Quiz = new("Quiz row", QuizRow);
    public static readonly Template History = new("House history row", HistoryRow);
    public static readonly Template Badge = new("Badge row", BadgeRow);
    public static readonly Template Social = new("Link row", SocialRow);
    public static readonly Template Gallery = new("Gallery cell", GalleryCell);
    public static readonly Template Housemate = new("Housemate row", HousemateRow);
    public static readonly Template Log = new("Log row", LogRow);
    public static readonly Template Clip = new("Clip row", ClipRow);
    /// <summary>
    /// Has the same template name as ClipWallCard, so only the field tells the two apart, not the
    /// name.
    /// </summary>
    public static readonly Template ClipCard = new("Clip card", ClipTile);

    /// <summary>A clip on the wall of every clip, as large as the wall's layout makes its tile.</summary>
    public static readonly Template ClipWallCard = new("Clip card", ClipWallTile);
    public static readonly Template NewDay = new("Day header", DayHeader);
    public static readonly Template Loader = new("Loading row", LoaderRow);

    /// <summary>One round icon for each badge, named after its key.</summary>
    public static readonly List<Sprite> BadgeIcons = [.. Catalogue.Badge.All.Select(BadgeIcon)];

    /// <summary>
    /// The key picks the symbol and the place in Badge.All picks the colour, so moving or inserting
    /// a badge recolours those after it.
    /// </summary>
    static Sprite BadgeIcon(Catalogue.Badge badge, int index)
    {
        Color[] colors = [Theme.Gold, Theme.Live, Theme.Main, Theme.Sky, Theme.Violet];
        // A key without a case of its own gets the medal, so a badge added to the catalogue still
        // has an icon.
        var icon = badge.Key switch
        {
            "applicant" => Icons.Microphone,
            "housemate" => Icons.Door,
            "chatterbox" => Icons.Chat,
            "schemer" => Icons.Whisper,
            "helper" => Icons.Broom,
            "wanderer" => Icons.Footsteps,
            "competitor" => Icons.Trophy,
            "leader" => Icons.Crown,
            "survivor" => Icons.Shield,
            "champion" => Icons.Podium,
            "generous" => Icons.Gift,
            "stylist" => Icons.Hanger,
            "quizzer" => Icons.Help,
            "voter" => Icons.Vote,
            _ => Icons.Medal,
        };
        // The five colours repeat along the list: the badge at index 6 takes 6 % 5 = 1, the same
        // Live disc as the one at index 1.
        var sprite = icon.OnDisc(colors[index % colors.Length]);
        sprite.Name = "badge " + badge.Key;
        return sprite;
    }

    /// <summary>
    /// The wide column takes the spare width, which pushes the short BodySmall value to the far end
    /// of the row.
    /// </summary>
    static SceneObject StatRow() =>
        ListRow(
                Column(Text("").Bold().OneLine().Named("Title"), Text("").Tinted(Theme.Quiet).Named("Body"))
                    .Spaced(2)
                    .Wide(),
                Text("").Bold().OneLine().Tinted(Theme.Live).Named("BodySmall")
            )
            .Named("Stat");

    static SceneObject QuizRow() =>
        ListRow(
            Emblem(Icons.Help, Theme.Sky, 40),
            Column(Text("").Bold().OneLine().Named("Title"), Caption("").Named("Body")).Spaced(2).Wide()
        );

    /// <summary>
    /// The header sits above an empty column, ChildContent, where the details of one entry can be
    /// added without touching the header.
    /// </summary>
    static SceneObject HistoryRow() =>
        Card(
                Row(
                    Icon(null, 44).Named("Tier"),
                    Column(Heading("").OneLine().Named("Title"), Caption("").OneLine().Named("Outcome"))
                        .Spaced(0)
                        .Wide(),
                    Icon(Icons.ArrowRight, 20, Theme.Quiet)
                ),
                Column().Spaced(4).Named("ChildContent")
            )
            .Spaced(Theme.Gap)
            .Clickable(null);

    /// <summary>
    /// The part named Grey is a padlock over the corner of the picture, not a tint. It starts out
    /// visible, so a row for an unlocked badge has to hide it. The one label takes rich text, which
    /// lets a title and a description share it.
    /// </summary>
    static SceneObject BadgeRow() =>
        ListRow(
                Area(
                        "Art",
                        Icon(null, 52).Named("Image"),
                        Icon(Icons.Lock, 20, Theme.Quiet).Named("Grey").Pinned(Alignment.BottomRight, -4, -4)
                    )
                    .Sized(56, 56),
                Text("").Rich().Wide()
            )
            .Named("Badge");

    static SceneObject SocialRow()
    {
        var link = Text("").Bold().OneLine().Tinted(Theme.Sky).With(new URLLink()).Wide();
        // The URLLink sits on the label, but the whole row is clickable, so a tap on either icon
        // opens the link too.
        return ListRow(Icon(null, 28).Named("SocialIcon"), link, Icon(Icons.Link, 18, Theme.Quiet))
            .Clickable(() => link.Require<URLLink>().OpenURLAttachedText());
    }

    /// <summary>
    /// The picture fills the cell and the caption lies over its bottom 28 units, on a scrim that
    /// keeps the words readable. Clipping holds both within the panel.
    /// </summary>
    static SceneObject GalleryCell() =>
        Panel(
                Theme.Well,
                new SceneObject("Picture").With(new RawImage()).Stretched(),
                Row(Caption("").OneLine()).Padded(new(8, 0)).Filled(Theme.Scrim, 0).Docked(Alignment.Bottom, 28)
            )
            .Clipped()
            .Clickable(null)
            .With(new GalleryItem());

    static SceneObject HousemateRow()
    {
        // This call has to come first: it supplies the face object, whose flag, name and online
        // status fields are then filled by the out arguments below.
        var icon = HomeKit.PlayerIcon(out var face, 48);
        // Beside the name: the portrait's corners hold the player's marks.
        var flag = Icon(null, out face.flagImage, 18).Named("Flag").Inactive();
        // The BG area stretches behind the row, but stays outside the layout and lets clicks
        // through, so it neither takes a place beside the portrait nor stops a tap from reaching
        // the row.
        return ListRow(
                Area("BG").Filled(Color.Clear).ClickThrough().OutsideLayout().Stretched(),
                icon,
                Column(
                        Row(
                            Text("", out face.textName).Bold().OneLine().Named("Name"),
                            flag,
                            Caption("", out face.textOnlineStatus).Tinted(Theme.Quiet).OneLine().Named("Last online")
                        ),
                        Row(
                            Status("StatusWinner", "Winner", Theme.Gold, Icons.Trophy),
                            Status("StatusEvicted", "Evicted", Theme.Quiet, Icons.Suitcase),
                            Status("StatusNomineeAndHavenot", "Nominated · Have not", Theme.Danger, Icons.Target),
                            Status("StatusNominee", "Nominated", Theme.Danger, Icons.Target),
                            Status("StatusHOH", "Head of House", Theme.Gold, Icons.Crown),
                            Status("StatusHave", "Have", Theme.Live, Icons.Cutlery),
                            Status("StatusHavenot", "Have not", Theme.Sky, Icons.Cup)
                        )
                    )
                    .Spaced(2)
                    .Wide(),
                Icon(Icons.ArrowRight, 20, Theme.Quiet)
            )
            .Named("Housemate")
            .Clickable(null);

        // The name is what a chip is looked up by and the text is what the player reads, so the
        // wording can change freely but the name can't. Chips start hidden, and being nominated
        // and a have-not at once has a chip of its own, so one chip can show both.
        static SceneObject Status(string name, string text, Color color, Sprite icon) =>
            Chip(text, color, icon).Named(name).Inactive();
    }

    /// <summary>
    /// The out variables are set while the row is being built, and Grouped sets the last of them,
    /// so With has to stay at the end of the chain.
    /// </summary>
    static SceneObject LogRow() =>
        ListRow(
                Photo(out var picture, 88, 56),
                Column(
                        Text("", out var text).Lines(2),
                        Row(Caption("", out var day).Bold(), Caption("", out var time)).Spaced(Theme.Gap)
                    )
                    .Spaced(2)
                    .Wide()
            )
            .Named("Log entry")
            .Grouped(out var group)
            .With(
                new LogUIItem
                {
                    clipNameText = text,
                    dayText = day,
                    timeText = time,
                    clipImage = picture,
                    canvasGroup = group,
                }
            );

    /// <summary>
    /// The entry must remain the first argument: building it declares the labels and the picture
    /// that the later arguments pass on.
    /// </summary>
    static SceneObject ClipRow() =>
        Clipped(
            ListRow(
                Area("Thumbnail", Photo(out var picture, 88, 56), Icon(Icons.Play.OnDisc(Theme.Main), 28))
                    .Sized(88, 56),
                Column(
                        Text("", out var text).Bold().OneLine(),
                        Row(
                                Chip("Clip", Theme.Main, Icons.Video),
                                Caption("", out var day).Bold(),
                                Caption("", out var time)
                            )
                            .Spaced(Theme.Gap)
                    )
                    .Spaced(2)
                    .Wide()
            ),
            "Clip entry",
            text,
            day,
            time,
            picture
        );

    /// <summary>
    /// The thumbnail area and its photo are both 214 by 110; change them together, or the play icon
    /// will no longer be centred on the picture.
    /// </summary>
    static SceneObject ClipTile() =>
        Clipped(
            Column(
                    Area("Thumbnail", Photo(out var picture, 214, 110), Icon(Icons.Play.OnDisc(Theme.Main), 40))
                        .Sized(214, 110),
                    Text("", out var text).Bold().OneLine(),
                    Row(Caption("", out var day).Bold(), Caption("", out var time)).Spaced(Theme.Gap)
                )
                .Spaced(4),
            "Clip card",
            text,
            day,
            time,
            picture
        );

    /// <summary>
    /// Two objects are nested here: the outer one carries the MetroElement, and the card stretches
    /// to follow whatever size the outer one is given. That is why the photo has no size of its
    /// own.
    /// </summary>
    static SceneObject ClipWallTile()
    {
        // The Clipped at the end of this chain crops the card to its bounds; the Clipped called
        // below is this class's own method, which wires up the clip.
        var card = Panel(
                Theme.Raised,
                Photo(out var picture).Stretched(),
                Icon(Icons.Play.OnDisc(Theme.Main), 48),
                Column(
                        Text("", out var text).Bold().OneLine(),
                        Row(Caption("", out var day).Bold(), Caption("", out var time)).Spaced(Theme.Gap)
                    )
                    .Spaced(2)
                    .Padded(new(12, 8))
                    .Filled(Theme.Card.WithAlpha(0.88f), 0)
                    .Docked(Alignment.Bottom, 52)
            )
            .Rounded(Theme.Radius)
            .Clipped()
            .Stretched(6);
        return Clipped(
                new SceneObject("Clip card").Anchored(Alignment.TopLeft).Holding(card),
                "Clip card",
                text,
                day,
                time,
                picture
            )
            .With(new MetroElement());
    }

    /// <summary>Makes an entry open its clip when tapped.</summary>
    static SceneObject Clipped(SceneObject entry, string name, Label text, Label day, Label time, RawImage picture)
    {
        // Made before the button and the canvas group, because the out arguments below write those
        // straight into its fields.
        var item = new ClipUIItem
        {
            clipNameText = text,
            dayText = day,
            timeText = time,
            clipImage = picture,
        };
        // No click handler is passed, so the response to a tap has to come through the button that
        // the item now holds.
        entry.Named(name).Clickable(null, out item.button).Grouped(out item.canvasGroup);
        // Attached last, when all six fields are set, so that nothing the item does on being added
        // can find one empty.
        return entry.With(item);
    }

    static SceneObject DayHeader() =>
        Row(Eyebrow("").Tinted(Theme.Gold), Divider().Wide()).Named("Day").Padded(new(0, 8, 0, 0));

    /// <summary>
    /// Only the height is fixed; the width is left to the list.
    /// </summary>
    static SceneObject LoaderRow() => Row(Spinner(28)).Centered().Sized(height: 48).Named("Loading");
}
