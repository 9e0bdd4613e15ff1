using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>A studio audience behind a rope, who cheer, idle or gasp on the show's cue.</summary>
static class Audience
{
    const float Spacing = 0.62f;

    static readonly Color[] Skins =
    [
        Color.Hex(0xF2C9A8),
        Color.Hex(0xC98E66),
        Color.Hex(0x8A5A3C),
        Color.Hex(0xE8B48F),
    ];
    static readonly Color[] Hair = [Color.Hex(0x2B1D16), Color.Hex(0x6B3F22), Color.Hex(0xD9A35B), Color.Hex(0x1C1A2E)];

    static readonly Mesh Legs = Shape
        .Group(
            Shape.Capsule(0.075f, 0.8f).At(-0.09f, 0.4f, 0).Painted(Color.Hex(0x2A2650)),
            Shape.Capsule(0.075f, 0.8f).At(0.09f, 0.4f, 0).Painted(Color.Hex(0x2A2650))
        )
        .ToMesh();

    static readonly Mesh Tops = Spun(
            Color.White,
            14,
            (0.13f, 0),
            (0.2f, 0.12f),
            (0.21f, 0.42f),
            (0.16f, 0.56f),
            (0, 0.6f)
        )
        .Up(0.78f)
        .ToMesh();

    static readonly Mesh Arms = Shape
        .Group(
            Shape.Capsule(0.045f, 0.5f).At(-0.23f, -0.25f, 0),
            Shape.Capsule(0.045f, 0.5f).At(0.23f, -0.25f, 0),
            Shape.Sphere(0.06f, 8).At(-0.23f, -0.52f, 0.01f),
            Shape.Sphere(0.06f, 8).At(0.23f, -0.52f, 0.01f)
        )
        .Painted(Color.White)
        .ToMesh();

    static AnimatorController Reactions => field ??= BuildReactions();

    /// <summary>Rows of figures facing +z, centred on the object.</summary>
    public static SceneObject Build(string name, int rows, int perRow, int seed)
    {
        var crowd = new SceneObject(name);
        for (var row = 0; row < rows; row++)
        for (var place = 0; place < perRow; place++)
        {
            var at = new Vector3((place - (perRow - 1) / 2f + (row % 2) * 0.5f) * Spacing, row * 0.18f, -row * 0.7f);
            crowd.Holding(Figure(seed + row * perRow + place).At(at));
        }
        return crowd.With(new CrowdAgentController());
    }

    static SceneObject Figure(int index)
    {
        var skin = Skins[index % Skins.Length];
        var head = Shape
            .Group(
                Ball(0.13f, skin).Up(1.53f),
                Ball(0.02f, Theme.Ink).At(-0.045f, 1.56f, 0.12f),
                Ball(0.02f, Theme.Ink).At(0.045f, 1.56f, 0.12f),
                Shape.Sphere(0.142f, 10).Painted(Hair[index * 7 % Hair.Length]).Scaled(1, 0.72f, 1).At(0, 1.6f, -0.02f)
            )
            .ToMesh();
        var arms = new SceneObject("Arms").At(0, 1.34f, 0).With(new MeshRenderer(Arms, Skinned(skin)));
        return new SceneObject("Fan")
            .With(new MeshRenderer(Legs))
            .Holding(
                new SceneObject("Tops").With(new MeshRenderer(Tops)),
                new SceneObject("Head").With(new MeshRenderer(head)),
                arms
            )
            .Turned(yaw: 180 + (index * 37 % 21 - 10))
            .With(new Animator(Reactions));
    }

    // The arms share the mesh of every figure, and take their skin from the material.
    static Material Skinned(Color skin) => new(Shader.Lit) { Color = skin };

    static AnimatorController BuildReactions()
    {
        var controller = new AnimatorController("Audience");
        controller.State("Idle0");
        for (var variant = 0; variant < 3; variant++)
        {
            var pace = 1 + 0.18f * variant;
            controller.State(Cheer($"Cheer{variant}", 0.7f * pace));
            controller.State(Idle($"Idle{variant}", 3 * pace));
            controller.State(Shock($"Shock{variant}", 1.6f * pace));
        }
        return controller;
    }

    static AnimationClip Cheer(string name, float seconds) =>
        new AnimationClip(name, seconds, loop: true)
            .Move("", phase => new(0, 0.09f * Choreography.Pulse(phase), 0))
            .Turn("Arms", phase => new(-150 + 25 * Choreography.Wave(phase), 0, 12 * Choreography.Wave(phase)));

    static AnimationClip Idle(string name, float seconds) =>
        new AnimationClip(name, seconds, loop: true)
            .Turn("", phase => new(0, 0, 2 * Choreography.Wave(phase)))
            .Turn("Arms", phase => new(-8 + 4 * Choreography.Wave(phase), 0, 0));

    static AnimationClip Shock(string name, float seconds) =>
        new AnimationClip(name, seconds, loop: true)
            .Turn("", phase => new(-6 - 2 * Choreography.Wave(phase), 0, 0))
            .Turn("Arms", phase => new(-105 + 6 * Choreography.Wave(phase), 0, 0));
}
