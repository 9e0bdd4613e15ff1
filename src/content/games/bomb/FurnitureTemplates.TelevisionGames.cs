namespace Halvenor.Content;

public sealed partial class FurnitureTemplates
{
    const float BandShare = 0.42f;

    /// <summary>
    /// The house TV as a game's monitor: the game's words on a band across the bottom of the picture, under the
    /// presenter, whose studio shows that it is live, and the frame's strip lit while a game is on. Switched off, it
    /// leaves the picture alone.
    /// </summary>
    static partial void AddGameScreen(SceneObject piece)
    {
        var size = FurnitureModels.TelevisionSize;
        var glow = new Material(Shader.Lit) { Name = "Game light" };
        SceneObject text = null!,
            band = null!,
            off = null!;
        Label words = null!;
        var canvas = WorldCanvas("Game screen")
            .Sized(size.X * MonitorPixels, size.Y * MonitorPixels)
            .At(0, 0, 0.06f)
            .Turned(yaw: 180)
            .Scaled(1 / MonitorPixels)
            .Holding(
                Area("Off").As(out off),
                Area("Band")
                    .Filled(Theme.Glass.WithAlpha(0.92f), 10)
                    .Bordered(Theme.Main, 3)
                    .Spanning(new(0.03f, 0.04f), new(0.97f, BandShare))
                    .As(out band),
                Area("Words", Hero("", out words).Centered().Lines(2).BestFit(28).Stretched(new(36, 12, 36, 12)))
                    .Spanning(new(0.03f, 0.04f), new(0.97f, BandShare))
                    .As(out text)
            );
        var strip = Shape
            .Quad(size.X * 0.9f, 0.05f)
            .Painted(Theme.Main)
            .ToObject("On air", glow)
            .At(0, -size.Y / 2 - 0.05f, 0.06f);
        var monitor = new BoomGoesTheBombGame_MonitorItem
        {
            TVEmissiveMaterial = glow,
            countDownText = words,
            textParent = text,
            imageParent = band,
            offImage = off,
        };
        piece.Find("Screen")!.Holding(canvas, strip);
        piece.With(monitor);
    }
}
