/*
 * Fits an avatar with a dissolver, the clipping plane it works with and two chimes, which are the
 * same five notes falling and rising.
 */
namespace Halvenor.Content;

/// <summary>How a housemate vanishes and comes back.</summary>
public static class Dissolving
{
    const float Level = 0.06f;

    /// <summary>
    /// Composed on first use and then kept, so avatars share one clip.
    /// </summary>
    static AudioClip Vanish => field ??= Sounds.Tune(nameof(Vanish), Instruments.Bell, "E6 B5 G5 E5 B4", 0.06f, Level);
    static AudioClip Appear => field ??= Sounds.Tune(nameof(Appear), Instruments.Bell, "B4 E5 G5 B5 E6", 0.06f, Level);

    public static Dissolver AddTo(SceneObject avatar, AudioController audio) =>
        avatar
            .Holding(new SceneObject("Clipping plane").With(new ClippingPlane(), out var plane))
            .Add(
                new Dissolver
                {
                    clippingPlane = plane,
                    audioController = audio,
                    dissolveIn = Vanish,
                    dissolveOut = Appear,
                }
            );
}
