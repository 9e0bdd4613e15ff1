namespace Halvenor.Content;

public sealed partial class FurnitureTemplates
{
    /// <summary>The share of the TV's picture, from its foot, that a game's words take along the bottom.</summary>
    internal const float WordsShare = 0.4f;

    /// <summary>Where the words' band starts, as a share of the picture's height, once they go up to its top.</summary>
    internal const float WordsRaisedFrom = 0.75f;

    /// <summary>
    /// Three bursts of paper over the floor in front of the TV, from its left, middle and right, which the reveal screen
    /// sets off one after another. They wait switched off.
    /// </summary>
    public static ParticleEmitter[] TelevisionConfetti(SceneObject piece)
    {
        var middle = FurnitureModels.TelevisionScreen.X;
        return
        [
            .. new[] { middle - 1.6f, middle, middle + 1.6f }.Select(
                (across, i) =>
                {
                    var burst = new Confetti(
                        new(1.6f, 0.3f, 1.6f),
                        Rate: 40,
                        Lifetime: 3.5f,
                        Speed: 0.4f,
                        Gravity: 1.1f
                    )
                    {
                        Once = (2.5f, 90),
                        MaxParticles = 300,
                    }.Emitter();
                    burst.PlaysOnEnable = false;
                    piece.Holding(
                        new SceneObject($"Confetti {i + 1}")
                            .At(across, 3.1f, 2.4f + i % 2 * 0.8f)
                            .With(burst)
                            .Inactive()
                    );
                    return burst;
                }
            ),
        ];
    }

    /// <summary>
    /// The house TV as a game's monitor: the game's words across the bottom of the picture, under the presenter, whose
    /// studio shows that it is live, and a strip under the frame lit while a game is on. Switched on and empty, or
    /// switched off, it leaves the picture as it is. While the camera that has the picture sees someone standing in front
    /// of the words, they go up to the top of the picture.
    /// </summary>
    static partial void AddGameScreen(SceneObject piece)
    {
        var size = FurnitureModels.TelevisionSize;
        var glow = new Material(Shader.Lit) { Name = "Game light" };
        Label words = null!;
        // The whole canvas is what goes off with the words, so that a TV without a game paints no canvas at all.
        var canvas = WorldCanvas("Game screen")
            .Sized(size.X * MonitorPixels, size.Y * MonitorPixels)
            .At(0, 0, 0.06f)
            .Turned(yaw: 180)
            .Scaled(1 / MonitorPixels)
            .Holding(
                // Outlined rather than on a band, so that an empty screen shows nothing over the studio.
                Area("Words", Hero("", out words).Centered().Lines(2).BestFit(28).Outlined(7).Stretched(new(40, 16)))
                    .Spanning(new(0, 0.02f), new(1, WordsShare))
            );
        var off = new SceneObject("Off");
        var strip = Shape
            .Quad(size.X * 0.9f, 0.05f)
            .Painted(Theme.Main)
            .ToObject("On air", glow)
            .At(0, -size.Y / 2 - 0.05f, 0.06f);
        piece.Find("Screen")!.Holding(canvas, strip, off);
        if (piece.Find("TV Camera") is { } filming)
            piece.Add(
                new ClearCaption
                {
                    words = words.Owner.Parent!,
                    camera = filming.Require<VirtualCamera>(),
                    high = (new(0.13f, WordsRaisedFrom), new(0.87f, 0.985f)),
                }
            );
        piece.With(
            new BoomGoesTheBombGame_MonitorItem
            {
                TVEmissiveMaterial = glow,
                countDownText = words,
                textParent = canvas,
                imageParent = strip,
                offImage = off,
            }
        );
    }
}
