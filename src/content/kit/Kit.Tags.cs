/*
 * Builds the small pills, counters and lamps that mark or sit on other controls. Chip, Badge,
 * Price and Balance hand their parts to Pill, which sets the height, padding and fill, and then
 * adjust what comes back; Counter restyles a Badge. The short overloads call the ones with an out
 * Label, which a caller keeps to change the words later. An icon or button that is not wanted goes
 * in as a null child.
 */
namespace Halvenor.Content;

public static partial class Kit
{
    /// <summary>A small tinted pill that states something: a role, a state, a category.</summary>
    public static SceneObject Chip(string text, Color? color = null, Sprite? icon = null) =>
        Chip(text, out _, color, icon);

    /// <summary>
    /// One tint colours the whole chip: the fill is the well colour moved a fifth of the way
    /// towards it, the icon and words are a lighter shade of it, and the border is the tint at 0.35
    /// alpha. Tinted has to follow Caption, which has already given the label the quiet colour.
    /// </summary>
    public static SceneObject Chip(string text, out Label label, Color? color = null, Sprite? icon = null)
    {
        var tint = color ?? Theme.Quiet;
        return Pill(
                "Chip",
                28,
                Color.Lerp(Theme.Well, tint, 0.2f),
                icon is null ? null : Icon(icon, 16, tint.Lighter(0.3f)),
                Caption(text, out label).Bold().OneLine().Tinted(tint.Lighter(0.3f))
            )
            .Bordered(tint.WithAlpha(0.35f));
    }

    /// <summary>A solid pill that shouts: LIVE, NEW, BEST VALUE.</summary>
    public static SceneObject Badge(string text, Tone tone = Tone.Main, Sprite? icon = null) =>
        Badge(text, out _, tone, icon);

    /// <summary>
    /// The sheen follows the tone's text colour: a tone written in Theme.Text gets DeepSheen, and
    /// one with other text gets BrightSheen.
    /// </summary>
    public static SceneObject Badge(string text, out Label label, Tone tone = Tone.Main, Sprite? icon = null) =>
        Pill(
                "Badge",
                24,
                tone.Fill,
                icon is null ? null : Icon(icon, 16, tone.Text),
                Words(text, 13, FontWeight.Black, out label).OneLine().Tinted(tone.Text)
            )
            .Tuned<Image>(image => image.Gradient = tone.Text == Theme.Text ? DeepSheen : BrightSheen);

    /// <summary>A number on its parent's top-right corner: <c>button.Holding(Counter("3", out var unread))</c>.</summary>
    public static SceneObject Counter(string text, out Label label) =>
        Badge(text, out label)
            .Named("Counter")
            .Padded(new(7, 0))
            .AtLeast(24)
            .Bordered(Theme.Well, 2)
            .Pinned(Alignment.TopRight, -6, -6)
            .ClickThrough();

    /// <summary>A lamp: online, unread.</summary>
    public static SceneObject Dot(Color color, float size = 10) =>
        new SceneObject("Dot").Sized(size, size).Filled(color, Image.Round).ClickThrough();

    /// <summary>A sum with its coin, or with <see cref="Icons.Token"/>.</summary>
    public static SceneObject Price(string amount, Sprite? currency = null) => Price(amount, out _, currency);

    /// <summary>
    /// The padding set here replaces the even 12.8 that Pill works out for a height of 32. With 5
    /// on the left, the round coin sits close to the rounded end, while the words keep 12 on the
    /// right.
    /// </summary>
    public static SceneObject Price(string amount, out Label label, Sprite? currency = null) =>
        Pill("Price", 32, Theme.Well, Money(currency, 22), Text(amount, out label).Bold().OneLine().Tinted(Theme.Gold))
            .Padded(new(5, 0, 12, 0));

    /// <summary>What the player owns; with <paramref name="getMore"/>, it ends in a plus.</summary>
    public static SceneObject Balance(string name, out Label amount, Sprite? currency = null, Action? getMore = null) =>
        Pill(
                name,
                40,
                Theme.Glass,
                Money(currency, 28),
                Text("0", out amount).Bold().OneLine().AtLeast(32),
                getMore is null ? null : IconButton($"More {name}", Icons.Plus, getMore, Tone.Live, 28)
            )
            .Spaced(Theme.Gap)
            .Padded(new(6, 0, getMore is null ? 14 : 6, 0))
            .Bordered(Theme.Gold.WithAlpha(0.4f));

    /// <summary>
    /// No currency and Icons.Coin both give the painted coin from KitArt; another sprite is set on
    /// a gold disc so that it reads as a coin too.
    /// </summary>
    static SceneObject Money(Sprite? currency, float size) =>
        Icon(currency is null || currency == Icons.Coin ? KitArt.Coin : currency.OnDisc(Theme.Gold), size);

    /// <summary>
    /// The side padding grows with the height, so that words stay clear of the round ends: 28 high
    /// gives 11.2 on each side.
    /// </summary>
    static SceneObject Pill(string name, float height, Color fill, params IEnumerable<SceneObject?> children) =>
        Row(children)
            .Named(name)
            .Spaced(6)
            .Padded(new(height * 0.4f, 0))
            .Centered()
            .Sized(height: height)
            .Filled(fill, Image.Round);
}
