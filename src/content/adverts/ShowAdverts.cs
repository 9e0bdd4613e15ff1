using Halvenor.Catalogue;
using Halvenor.Providers;
using SkiaSharp;

namespace Halvenor.Content;

/// <summary>The banner and the in-scene posters of the show's own sponsors, whose products don't exist.</summary>
sealed class ShowAdverts : IContentPack
{
    const int PosterPixels = 512;

    public void Register(ContentLibrary library) => library.BuiltIn.Template(LocalMobileAdverts.BannerTemplate, Banner);

    /// <summary>A lit billboard that shows adverts by channel, and a poster beside it that shows them by key.</summary>
    public static SceneObject Placements()
    {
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
    /// The sponsor's card in a corner of the loading screen, drawn on the interface rather than in the world. It
    /// shows only while the screen is whole, never while it fades.
    /// </summary>
    public static SceneObject LoadingScreenCard(CanvasGroup cover)
    {
        const float Width = 256,
            Height = 144;
        var picture = new Drawing(PosterPixels * Width / Height, PosterPixels, Glimmer).AtLeast(PosterPixels);
        var card = Photo(out var shown, Width, Height)
            .Named("Sponsor card")
            .Shadowed()
            .Holding(Chip("Ad", Theme.Quiet).Pinned(Alignment.TopRight, 8, 8))
            .Pinned(Alignment.TopRight, Theme.Margin, Theme.Margin);
        shown.Texture = picture;
        // The surface that the adverts paint; on an interface panel it is the photograph that shows it.
        var surface = card.Add(new MeshRenderer(material: new(Shader.Unlit) { MainTexture = picture }));
        var advert = card.Add(new ChannelAdvert { ChannelName = AdvertPlacements.LoadingScreen, Surface = surface });
        card.With(new AnimatedTextureController { IsLoadingScreenAdvert = true });
        return Area("Sponsor", card)
            .With(new AnzuAd2DQuadHelper { anzuAdToBeControlled = advert, linkedCanvasGroup = cover });
    }

    static SceneObject Surface(string name, float width, float height, Action<SKCanvas> paint)
    {
        var picture = new Drawing(PosterPixels * width / height, PosterPixels, paint).AtLeast(PosterPixels);
        return Shape.Quad(width, height).ToObject(name, new(Shader.Unlit) { MainTexture = picture });
    }

    static void Fizzle(SKCanvas canvas) =>
        Poster(canvas, Theme.Main, Theme.Violet, "FIZZLE", "Tastes like immunity.", Icons.Cocktail);

    static void Glimmer(SKCanvas canvas) =>
        Poster(canvas, Theme.Live, Theme.Sky, "GLIMMER", "The gum that smiles back.", Icons.Sparkles);

    static void Poster(SKCanvas canvas, Color from, Color to, string brand, string line, Sprite icon)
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
}
