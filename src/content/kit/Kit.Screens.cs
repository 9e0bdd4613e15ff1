namespace Halvenor.Content;

public static partial class Kit
{
    public const float HeaderHeight = 88;

    /// <summary>The studio's lights, over the whole of its parent. It stops the pointer.</summary>
    public static SceneObject Backdrop(params IEnumerable<SceneObject?> children) =>
        Area("Backdrop", children).With(new Image { Sprite = KitArt.Studio });

    /// <summary>Dims and blocks what is behind it.</summary>
    public static SceneObject Scrim(Action? click = null)
    {
        var scrim = Area("Scrim").Filled(Theme.Scrim, radius: 0).OutsideLayout();
        return click is null ? scrim : scrim.With(new PointerTrigger { Clicked = click });
    }

    /// <summary>A whole screen: backdrop, header, and a body that fills the rest. Extras go at the header's right.</summary>
    public static SceneObject Page(
        string title,
        Action? back,
        SceneObject body,
        params IEnumerable<SceneObject?> extras
    ) => Page(title, out _, back, body, extras);

    public static SceneObject Page(
        string title,
        out Label titleLabel,
        Action? back,
        SceneObject body,
        params IEnumerable<SceneObject?> extras
    ) =>
        Backdrop(
                body.Stretched(new(Theme.Margin, HeaderHeight, Theme.Margin, Theme.Margin)),
                PageHeader(title, out titleLabel, back, extras)
            )
            .Named(title);

    public static SceneObject PageHeader(
        string title,
        out Label titleLabel,
        Action? back,
        params IEnumerable<SceneObject?> extras
    ) =>
        Row([back is null ? null : BackButton(back), Title(title, out titleLabel).OneLine().Wide(), .. extras])
            .Named("Header")
            .Spaced(16)
            .Padded(new(Theme.Margin, 0))
            .Docked(Alignment.Top, HeaderHeight);

    /// <summary>A titled card over a scrim. With <paramref name="close"/>, it has a cross and the scrim closes it too.</summary>
    public static SceneObject Modal(string title, Action? close, params IEnumerable<SceneObject?> children) =>
        Modal(title, close, width: 480, children);

    public static SceneObject Modal(
        string title,
        Action? close,
        float width,
        params IEnumerable<SceneObject?> children
    ) => Modal(title, out _, close, width, children);

    public static SceneObject Modal(
        string title,
        out Label titleLabel,
        Action? close,
        float width,
        params IEnumerable<SceneObject?> children
    ) =>
        Area(
            title,
            Scrim(close),
            ModalCard(
                width,
                [Row(Title(title, out titleLabel).Wide(), close is null ? null : CloseButton(close)), .. children]
            )
        );

    /// <summary>A modal's card alone: centred, as tall as its content, and springing in.</summary>
    public static SceneObject ModalCard(float width, params IEnumerable<SceneObject?> children) =>
        Card([ShowLights(), .. children])
            .Rounded(22)
            .Padded(28)
            .Spaced(16)
            .Sized(width)
            .Bordered(Theme.Violet.WithAlpha(0.55f), 1.5f)
            .With(new PopIn());

    /// <summary>What a list shows in place of its entries.</summary>
    public static SceneObject EmptyState(Sprite icon, string heading, string hint = "", SceneObject? action = null) =>
        Column(
                Panel(Theme.Violet.WithAlpha(0.18f), Icon(icon, 36, Theme.Quiet)).Rounded().Sized(72, 72),
                Heading(heading),
                hint == "" ? null : Caption(hint),
                action
            )
            .Named("Empty")
            .Spaced(Theme.Gap)
            .Padded(16)
            .Centered();

    /// <summary>A strip of the show's colours along a card's top edge.</summary>
    static SceneObject ShowLights() =>
        new SceneObject("Lights")
            .Filled(Theme.Main, Theme.Gold, Image.Round)
            .Haloed(Theme.Main)
            .Sized(120, 5)
            .Pinned(Alignment.Top, y: -2);
}
