/*
 * Builds the places where sponsors appear: a billboard and poster in the scene, a television spot,
 * cards on panels and the loading screen, and a banner. Each one except the banner starts with
 * artwork painted here and carries an advert component whose Surface is the very renderer or image
 * showing that artwork, along with an AnimatedTextureController. The scene pieces come from
 * Surface and the cards from PanelSpot. The paint methods choose colours and words, then hand over
 * to Poster or Strip, which both begin with Backdrop.
 */
using Halvenor.Catalogue;
using Halvenor.Providers;
using SkiaSharp;

namespace Halvenor.Content;

/// <summary>The banner and the in-scene posters of the show's own sponsors, whose products don't exist.</summary>
sealed class ShowAdverts : IContentPack
{
    /// <summary>
    /// The height of a scene picture in pixels; its width follows from the shape of the surface.
    /// </summary>
    const int PosterPixels = 512;

    /// <summary>
    /// Banner is passed as a factory and isn't called here.
    /// </summary>
    public void Register(ContentLibrary library) => library.BuiltIn.Template(LocalMobileAdverts.BannerTemplate, Banner);

    /// <summary>A lit billboard that shows adverts by channel, and a poster beside it that shows them by key.</summary>
    public static SceneObject Placements()
    {
        // The object is kept in a variable before its advert is attached, because the advert needs
        // the MeshRenderer that Surface has already put on it.
        var billboard = Surface("Billboard", 1.6f, 0.9f, Fizzle);
        billboard.With(
            new ChannelAdvert { ChannelName = AdvertPlacements.Billboard, Surface = billboard.Require<MeshRenderer>() }
        );
        var poster = Surface("Poster", 0.6f, 0.85f, Glimmer).At(-1.25f, -0.05f, 0);
        poster.With(
            new PlacementAdvert { PlacementKey = AdvertPlacements.Poster, Surface = poster.Require<MeshRenderer>() }
        );
        return new SceneObject("Sponsors").Holding(
            billboard.With(new AnimatedTextureController()),
            poster.With(new AnimatedTextureController())
        );
    }

    /// <summary>The sponsor's spot that a television shows while it is off, addressed by channel.</summary>
    public static SceneObject TelevisionSpot(float width, float height, float seconds)
    {
        // The width and height set both the size of the quad and the proportions of its picture,
        // so the artwork isn't stretched on a television of another shape.
        var spot = Surface("Sponsor spot", width, height, Fizzle);
        return spot.With(
                new ChannelAdvert
                {
                    ChannelName = AdvertPlacements.Television,
                    Surface = spot.Require<MeshRenderer>(),
                    ShowingSeconds = seconds,
                }
            )
            .With(new AnimatedTextureController());
    }

    /// <summary>
    /// The sponsor's card in a corner of the loading screen. It shows only while the screen is whole, never while it
    /// fades.
    /// </summary>
    public static SceneObject LoadingScreenCard(CanvasGroup cover)
    {
        var card = PanelSpot(AdvertPlacements.LoadingScreen, 256, 144, Glimmer)
            .Shadowed()
            .Pinned(Alignment.TopRight, Theme.Margin, Theme.Margin);
        // Relies on PanelSpot having attached the controller. The ChannelAdvert fetched below
        // comes from there as well, so removing either from PanelSpot would break this card.
        card.Require<AnimatedTextureController>().IsLoadingScreenAdvert = true;
        // The helper sits on the surrounding area rather than on the card, and ties the card's
        // advert to the canvas group of the loading screen.
        return Area("Sponsor", card)
            .With(
                new AnzuAd2DQuadHelper
                {
                    anzuAdToBeControlled = card.Require<ChannelAdvert>(),
                    linkedCanvasGroup = cover,
                }
            );
    }

    /// <summary>A sponsor's card on an interface panel, addressed by channel, drawn while the placement may show.</summary>
    public static SceneObject PanelSpot(string channel, float width, float height, Action<SKCanvas>? paint = null)
    {
        // The artwork is drawn at twice the card's size, so a 256 by 144 card gets a 512 by 288
        // picture. Without a paint method the card shows FizzleStrip. The image is caught in art
        // so that the advert below can use it as its Surface.
        var card = new SceneObject("Sponsor card")
            .Sized(width, height)
            .With(
                new Image { Sprite = new Sprite(new Drawing(2 * width, 2 * height, paint ?? FizzleStrip)) },
                out var art
            )
            .Rounded(14)
            .Bordered(Theme.Hairline);
        // The "Ad" chip is a child of the card and not part of the painted picture, so it doesn't
        // depend on what the image shows.
        return card.With(new ChannelAdvert { ChannelName = channel, Surface = art })
            .With(new AnimatedTextureController())
            .Holding(Chip("Ad", Theme.Quiet).Pinned(Alignment.TopRight, 8, 8));
    }

    static SceneObject Surface(string name, float width, float height, Action<SKCanvas> paint)
    {
        // Keeps the picture in the quad's proportions: the 1.6 by 0.9 billboard gets 512 * 1.6 /
        // 0.9, about 910 pixels across, and the 0.6 by 0.85 poster about 361.
        var picture = new Drawing(PosterPixels * width / height, PosterPixels, paint).AtLeast(PosterPixels);
        return Shape.Quad(width, height).ToObject(name, new(Shader.Unlit) { MainTexture = picture });
    }

    static void Fizzle(SKCanvas canvas) =>
        Poster(canvas, Theme.Main, Theme.Violet, "FIZZLE", "Tastes like immunity.", Icons.Cocktail);

    static void Glimmer(SKCanvas canvas) =>
        Poster(canvas, Theme.Live, Theme.Sky, "GLIMMER", "The gum that smiles back.", Icons.Sparkles);

    static void FizzleStrip(SKCanvas canvas) =>
        Strip(canvas, Theme.Main, Theme.Violet, "FIZZLE", "Tastes like immunity.", Icons.Cocktail);

    static void Poster(SKCanvas canvas, Color from, Color to, string brand, string line, Sprite icon)
    {
        var size = Backdrop(canvas, from, to);
        var unit = size.Height / 10;
        canvas.DrawIcon(icon, SKRect.Create(size.MidX - 2 * unit, unit, 4 * unit, 4 * unit), Color.White);
        canvas.DrawLettering(brand, SKRect.Create(0, 5.2f * unit, size.Width, 2 * unit), 1.6f * unit, Color.White);
        canvas.DrawLettering(
            line,
            SKRect.Create(unit, 7.3f * unit, size.Width - 2 * unit, 1.6f * unit),
            0.7f * unit,
            Color.White,
            FontWeight.Regular
        );
    }

    static SceneObject Banner() =>
        Overlay(
            "Banner",
            SortOrder.Toasts - 10,
            Row(
                    Emblem(Icons.Cocktail, Theme.Main, 40),
                    Column(Text("Fizzle").Bold(), Caption("Tastes like immunity.")).Spaced(0).Wide(),
                    Chip("Ad", Theme.Quiet),
                    IconButton("Close banner", Icons.Close, null, out _)
                )
                .Named("Open banner")
                .Clickable(null)
                .Spaced(12)
                .Padded(new(12, 8))
                .Filled(Theme.Card, 14)
                .Bordered(Theme.Hairline)
                .Sized(468, 60)
                // Under the middle of a watched house's picture, clear of the housemates' chat at the left.
                .Pinned(Alignment.Bottom, 0, 12)
        );

    /// <summary>The poster's artwork laid out for a wide banner: the icon at the left, the brand and line beside it.</summary>
    static void Strip(SKCanvas canvas, Color from, Color to, string brand, string line, Sprite icon)
    {
        var size = Backdrop(canvas, from, to);
        var unit = size.Height / 10;
        canvas.DrawIcon(icon, SKRect.Create(1.5f * unit, 2 * unit, 6 * unit, 6 * unit), Color.White);
        // Starts 9 units in, clear of the icon that ends at 7.5, and stops one unit short of the
        // right edge. At 512 by 288 a unit is 28.8, so the words run from about 259 to 483. The
        // picture must be wider than it is high, or no width is left for them.
        var words = SKRect.Create(9 * unit, 0, size.Width - 10 * unit, size.Height);
        // Only the top and bottom are replaced, so the brand and the line keep the same left and
        // right edges.
        canvas.DrawLettering(brand, words with { Top = 1.2f * unit, Bottom = 5.6f * unit }, 3.6f * unit, Color.White);
        canvas.DrawLettering(
            line,
            words with
            {
                Top = 5.6f * unit,
                Bottom = 8.4f * unit,
            },
            1.9f * unit,
            Color.White,
            FontWeight.Regular
        );
    }

    /// <summary>
    /// Fills the whole canvas with a gradient from the top left corner to the bottom right, and
    /// returns the area for the caller to lay out. It has to be called before anything else is
    /// drawn, as it would cover it.
    /// </summary>
    static SKRect Backdrop(SKCanvas canvas, Color from, Color to)
    {
        var size = canvas.LocalClipBounds;
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new(0, 0),
                new(size.Width, size.Height),
                [from, to],
                SKShaderTileMode.Clamp
            ),
        };
        canvas.DrawRect(size, paint);
        return size;
    }
}
