/*
 * Builds the mascot as one body with a mouth held under it, and the animator that moves both. One
 * layer bobs and rocks the body without end, while a second one reshapes the mouth whenever a
 * viseme's trigger is set. The studio's opening timeline finds the audio source and the viseme
 * converter on the built object, and plays the ident and the marks below through them.
 */
namespace Halvenor.Content;

/// <summary>The flying camera that keeps the presenter company, and sings the show's name as the studio opens.</summary>
static class Mascot
{
    /// <summary>
    /// The face is placed in multiples of this, so the eye and mouth stay at the surface if it
    /// changes; their own sizes are plain numbers and don't follow.
    /// </summary>
    const float Radius = 0.085f;

    /// <summary>
    /// Each time is thus where its mark ends, not where it starts: "f" is set once 240 has passed,
    /// and "sil", which closes the mouth, once 1400 has.
    /// </summary>
    public static VisemeAsset SingsTheName =>
        new()
        {
            // A mark is set once the time of the one before it has passed.
            visemeData = """
                {"data": [
                    {"time": 240, "value": "a"}, {"time": 320, "value": "f"}, {"time": 540, "value": "e"},
                    {"time": 620, "value": "t"}, {"time": 1400, "value": "o"}, {"time": 1500, "value": "sil"}
                ]}
                """,
            wordData = """{"data": [{"time": 0, "value": "Halvenor"}]}""",
        };

    /// <summary>Faces +z.</summary>
    public static SceneObject Build() =>
        new SceneObject("Mascot")
            .Holding(
                Body()
                    .ToObject("Body")
                    .Holding(
                        Shape
                            .Sphere(0.02f)
                            .Painted(Theme.Ink)
                            .ToObject("Mouth")
                            .At(0, -0.045f, Radius * 0.8f)
                            .Scaled(1.1f, 0.25f, 0.6f)
                    )
            )
            .With(new Animator(Controller()))
            .With(new AudioSource(output: Mixers.InHouse))
            .With(new AudioTrackWorkaround { silenceClip = Hush })
            .With(new VisemeConverter());

    /// <summary>What the mascot's voice is woken with, before the opening gives it the show's ident to sing.</summary>
    static AudioClip Hush => field ??= AudioClip.Silence("Hush", 0.3f);

    /// <summary>
    /// The glint's centre is at 1.08 of the radius, about 0.092, and it reaches 0.101, past the
    /// front of the flattened pupil at 0.094; any further back and the pupil would swallow it.
    /// </summary>
    static Shape Body() =>
        Shape.Group(
            Shape.Sphere(Radius, 20).Painted(Color.White).Glossy(),
            Shape.Torus(0.036f, 0.009f).Turned(pitch: 90).At(0, 0.018f, Radius * 0.9f).Painted(Theme.Main),
            Shape.Sphere(0.034f).Scaled(1, 1, 0.5f).At(0, 0.018f, Radius * 0.9f).Painted(Theme.Ink).Glossy(1),
            Shape.Sphere(0.009f).At(0.012f, 0.03f, Radius * 1.08f).Painted(Color.White).Glowing(),
            Shape.Sphere(0.03f).Scaled(0.5f, 1, 1).At(Radius, 0, 0).MirroredX().Painted(Theme.Live),
            Shape.Rod(default, new(0, 0.13f, 0), 0.004f).Painted(Theme.Quiet),
            Shape.Sphere(0.013f).At(0, 0.135f, 0).Painted(Theme.Danger).Glowing()
        );

    /// <summary>
    /// The clips find what they move by name, so "Body" and "Mouth" must match the names given in
    /// Build.
    /// </summary>
    static AnimatorController Controller()
    {
        var controller = new AnimatorController("Mascot");
        controller.State(
            new AnimationClip("Hover", 3, loop: true)
                .Move("Body", (0, 0, 0, 0), (1.5f, 0, 0.025f, 0))
                .Roll("Body", (0.7f, 6), (2.2f, -6))
        );

        var mouth = controller.Layer("Mouth");
        foreach (var (viseme, shape) in MouthShapes.ByViseme)
        {
            // The entries are read by position, the opening first and the width second, so their
            // order in MouthShapes matters. With both at 0.5 the mouth is scaled 1.2 across and
            // 2.5 up; with both at 0 it is left at 1.
            var (open, wide) = (shape[0].Value, shape[1].Value);
            var clip = new AnimationClip($"Mouth {viseme}", 1, loop: true).Scale(
                "Mouth",
                (0, 1 + wide * 0.4f, 1 + open * 3, 1)
            );
            // Entered from any state, so a viseme can follow any other without a transition for
            // each pair.
            mouth.FromAny(mouth.State(clip)).On(viseme).Over(0.06f);
        }
        return controller;
    }
}
