using Morfa.AssetBundles;

namespace Halvenor.Content;

public static partial class Kit
{
    public static SceneObject Icon(Sprite? icon, float size = 24, Color? color = null) =>
        Icon(icon, out _, size, color);

    public static SceneObject Icon(Sprite? icon, out Image image, float size = 24, Color? color = null) =>
        new SceneObject("Icon")
            .Sized(size, size)
            .With(
                new Image
                {
                    Sprite = icon,
                    Color = color ?? Theme.Text,
                    PreserveAspect = true,
                    BlocksPointer = false,
                },
                out image
            );

    /// <summary>An icon on a glowing disc: what a card, a popup or a row is about.</summary>
    public static SceneObject Emblem(Sprite icon, Color color, float size = 56) => Emblem(icon, out _, color, size);

    public static SceneObject Emblem(Sprite icon, out Image image, Color color, float size = 56) =>
        Panel(color, Icon(icon, out image, size * 0.56f, Theme.TextOn(color)))
            .Named("Emblem")
            .Sized(size, size)
            .Rounded()
            .Bordered(Color.White.WithAlpha(0.2f), 1.5f)
            .Tuned<Image>(disc => (disc.Gradient, disc.Shadow) = (Theme.Sheen, new(color.WithAlpha(0.35f), size / 4)));

    /// <summary>A round picture of a person, with a silhouette until the texture comes.</summary>
    public static SceneObject Portrait(out RawImage picture, float size = 56, Color? ring = null) =>
        PortraitFrame(size, ring, Photograph(out picture, Image.Round));

    /// <summary>As <see cref="Portrait"/>, for code that has a sprite.</summary>
    public static SceneObject SpritePortrait(out Image picture, float size = 56, Color? ring = null) =>
        PortraitFrame(size, ring, Icon(KitArt.Silhouette, out picture).Rounded());

    /// <summary>A texture cropped to a rounded rectangle, with a placeholder until it comes.</summary>
    public static SceneObject Photo(
        out RawImage picture,
        float? width = null,
        float? height = null,
        Sprite? placeholder = null
    ) =>
        Panel(
                Theme.Well,
                Icon(placeholder ?? Icons.Photo, 36, Theme.Quiet.WithAlpha(0.35f)),
                Photograph(out picture, 12).Stretched()
            )
            .Named("Photo")
            .Rounded(12)
            .Sized(width, height);

    /// <summary>Set the fill's <see cref="Image.FillAmount"/>.</summary>
    public static SceneObject ProgressBar(out Image fill, Color? color = null, float amount = 0, float height = 12) =>
        Panel(
                Theme.Well,
                new SceneObject("Fill")
                    .With(
                        new Image
                        {
                            Fill = ImageFill.FromLeft,
                            FillAmount = amount,
                            Gradient = Theme.Sheen,
                        },
                        out fill
                    )
                    .Filled(color ?? Theme.Live, Image.Round)
                    .Stretched()
            )
            .Named("Progress")
            .Rounded()
            .Bordered(Theme.Hairline)
            .Sized(height: height);

    /// <summary>
    /// A card at the foot of its area that follows the downloads the bundle manager and the avatar asset loader
    /// announce. The area lets the pointer through, and holds the indicator while the card is hidden.
    /// </summary>
    public static SceneObject DownloadIndicator(float width, float hideDelay, out AssetBundleLoadingIndicator indicator)
    {
        // The status line already ends with the figure, so the figure's own label is kept off the card.
        var panel = GlassCard(
                Text("", out var status).OneLine(),
                Text("", out var percent).Bold().Inactive(),
                ProgressBar(out var bar, Theme.Live)
            )
            .Named("Download indicator")
            .Sized(width)
            .Pinned(Alignment.Bottom, y: Theme.Margin)
            .Inactive();
        return Area("Downloads", panel)
            .ClickThrough()
            .With(
                new AssetBundleLoadingIndicator
                {
                    panel = panel,
                    statusText = status,
                    percentText = percent,
                    bar = bar,
                    hideDelay = hideDelay,
                },
                out indicator
            );
    }

    /// <summary>A ring that fills clockwise. What it holds lies in its middle.</summary>
    public static SceneObject ProgressRing(out Image fill, Color? color = null, float amount = 0, float size = 64) =>
        Icon(KitArt.Ring, size, Theme.Hairline)
            .Named("Progress")
            .Holding(
                Icon(KitArt.Ring, out fill, size, color ?? Theme.Live)
                    .Named("Fill")
                    .Stretched()
                    .Tuned<Image>(ring => (ring.Fill, ring.FillAmount) = (ImageFill.Clockwise, amount))
            );

    public static SceneObject Spinner(float size = 48, Color? color = null) =>
        Icon(KitArt.Ring, size, Theme.Hairline)
            .Named("Spinner")
            .Holding(Icon(KitArt.Comet, size, color ?? Theme.Main).With(new Whirl(degreesPerSecond: 400)));

    /// <summary>Slowly turning rays, to put behind a prize or a winner.</summary>
    public static SceneObject Starburst(float size, Color? color = null) =>
        Icon(KitArt.Rays, size, color ?? Theme.Gold)
            .Named("Starburst")
            .OutsideLayout()
            .With(new Whirl(degreesPerSecond: 10));

    static SceneObject Photograph(out RawImage picture, float radius) =>
        new SceneObject("Picture").With(new RawImage { Fit = PictureFit.Cover, CornerRadius = radius }, out picture);

    static SceneObject PortraitFrame(float size, Color? ring, SceneObject picture)
    {
        var rim = MathF.Max(2, MathF.Round(size / 24));
        return Panel(
                ring ?? Theme.Violet,
                Icon(KitArt.Silhouette).Named("Silhouette").Rounded().Stretched(rim),
                picture.Named("Picture").Stretched(rim)
            )
            .Named("Portrait")
            .Rounded()
            .Sized(size, size);
    }
}
