namespace Halvenor.Content;

public sealed partial class FurnitureTemplates
{
    const float WordsShare = 0.4f;

    /// <summary>
    /// The house TV as a game's monitor: the game's words across the bottom of the picture, under the presenter, whose
    /// studio shows that it is live, and a strip under the frame lit while a game is on. Switched on and empty, or
    /// switched off, it leaves the picture as it is.
    /// </summary>
    static partial void AddGameScreen(SceneObject piece)
    {
        var size = FurnitureModels.TelevisionSize;
        var glow = new Material(Shader.Lit) { Name = "Game light" };
        SceneObject text = null!,
            off = null!;
        Label words = null!;
        var canvas = WorldCanvas("Game screen")
            .Sized(size.X * MonitorPixels, size.Y * MonitorPixels)
            .At(0, 0, 0.06f)
            .Turned(yaw: 180)
            .Scaled(1 / MonitorPixels)
            .Holding(
                Area("Off").As(out off),
                // Outlined rather than on a band, so that an empty screen shows nothing over the studio.
                Area("Words", Hero("", out words).Centered().Lines(2).BestFit(28).Outlined(7).Stretched(new(40, 16)))
                    .Spanning(new(0, 0.02f), new(1, WordsShare))
                    .As(out text)
            );
        var strip = Shape
            .Quad(size.X * 0.9f, 0.05f)
            .Painted(Theme.Main)
            .ToObject("On air", glow)
            .At(0, -size.Y / 2 - 0.05f, 0.06f);
        piece.Find("Screen")!.Holding(canvas, strip);
        piece.With(
            new BoomGoesTheBombGame_MonitorItem
            {
                TVEmissiveMaterial = glow,
                countDownText = words,
                textParent = text,
                imageParent = strip,
                offImage = off,
            }
        );
    }
}
