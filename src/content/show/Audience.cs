/*
 * Builds a crowd of figures from code-made meshes, along with the looping clips that move them.
 * Build places the figures in rows, and Figure derives skin, hair, hairdo and turn from a running
 * index, so the same seed gives the same crowd again. Legs, tops, arms and sleeves are meshes
 * shared by the figures, while a head is built for each. The clips and the animator controller are
 * made on first use and then shared. The clips address body parts by object name, so renaming Arms
 * in Figure would stop them moving.
 */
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
            Shape.Capsule(0.075f, 0.8f).At(0.09f, 0.4f, 0).Painted(Color.Hex(0x2A2650)),
            Shape.Box(0.12f, 0.08f, 0.22f, 0.03f).At(-0.09f, 0.04f, 0.04f).Painted(Color.Hex(0x1C1A2E)),
            Shape.Box(0.12f, 0.08f, 0.22f, 0.03f).At(0.09f, 0.04f, 0.04f).Painted(Color.Hex(0x1C1A2E))
        )
        .ToMesh();

    /// <summary>
    /// The pairs are radius and height, turned about the vertical axis and closed by the radius of
    /// 0 at the top. Raised by 0.78, the body runs from 0.78 to 1.38, just past the shoulders at
    /// 1.34. It is white so that the material can supply the colour.
    /// </summary>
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

    /// <summary>
    /// Modelled hanging down from the origin, the upper end at 0 and the hands at about -0.53, so
    /// that turning the Arms object swings them from the shoulders and not about their middle.
    /// </summary>
    static readonly Mesh Arms = Shape
        .Group(
            Shape.Capsule(0.042f, 0.5f).At(-0.23f, -0.25f, 0),
            Shape.Capsule(0.042f, 0.5f).At(0.23f, -0.25f, 0),
            Shape.Sphere(0.058f, 8).Scaled(0.8f, 1.1f, 0.6f).At(-0.23f, -0.53f, 0.01f),
            Shape.Sphere(0.058f, 8).Scaled(0.8f, 1.1f, 0.6f).At(0.23f, -0.53f, 0.01f),
            Shape.Capsule(0.022f, 0.07f).Turned(roll: 20).At(-0.19f, -0.5f, 0.03f),
            Shape.Capsule(0.022f, 0.07f).Turned(roll: -20).At(0.19f, -0.5f, 0.03f)
        )
        .Painted(Color.White)
        .ToMesh();

    /// <summary>Short sleeves over the upper arms, in the colour of the figure's top.</summary>
    static readonly Mesh Sleeves = Shape
        .Group(Shape.Capsule(0.06f, 0.26f).At(-0.23f, -0.1f, 0), Shape.Capsule(0.06f, 0.26f).At(0.23f, -0.1f, 0))
        .Painted(Color.White)
        .ToMesh();

    /// <summary>
    /// Reading this for the first time also builds Clips, from which the states are made.
    /// </summary>
    static AnimatorController Reactions => field ??= BuildReactions();

    /// <summary>Rows of figures facing +z, centred on the object.</summary>
    public static SceneObject Build(string name, int rows, int perRow, int seed)
    {
        var crowd = new SceneObject(name);
        for (var row = 0; row < rows; row++)
        for (var place = 0; place < perRow; place++)
        {
            // With five to a row the places run from -2 to 2, or -1.24 to 1.24 after spacing.
            // Dividing by 2f keeps the half that an even row needs: four to a row start at -1.5.
            // Odd rows shift by half a place, so their figures stand in the gaps of the row in
            // front, and each row is 0.18 higher and 0.7 further back.
            var at = new Vector3((place - (perRow - 1) / 2f + (row % 2) * 0.5f) * Spacing, row * 0.18f, -row * 0.7f);
            // Numbers the figures consecutively from the seed. The seed should not be negative,
            // because % keeps the sign in C# and the colour lookups would then index below zero.
            crowd.Holding(Figure(seed + row * perRow + place).At(at));
        }
        return crowd.With(new CrowdAgentController());
    }

    static SceneObject Figure(int index)
    {
        // Skin, hair and hairdo each repeat after four figures, but hair runs the other way:
        // indices 0 to 3 pick hair 0, 3, 2, 1. Index 1 thus has skin 1, hair 3 (7 % 4) and hairdo
        // 1.
        var skin = Skins[index % Skins.Length];
        var hair = Hair[index * 7 % Hair.Length];
        // Skin and hair colours are painted into the mesh itself, which is why a head cannot be
        // shared as the arms are. Hairdo may return null, which leaves just the cap of hair.
        var head = Shape
            .Group(
                Post(0.05f, 0.12f, skin).Up(1.36f),
                Ball(0.13f, skin).Scaled(1, 1.08f, 1).Up(1.53f),
                Ball(0.035f, skin.Darker(0.08f)).At(-0.128f, 1.53f, 0),
                Ball(0.035f, skin.Darker(0.08f)).At(0.128f, 1.53f, 0),
                Ball(0.022f, Color.White).At(-0.045f, 1.565f, 0.115f),
                Ball(0.022f, Color.White).At(0.045f, 1.565f, 0.115f),
                Ball(0.014f, Theme.Ink).At(-0.045f, 1.565f, 0.133f),
                Ball(0.014f, Theme.Ink).At(0.045f, 1.565f, 0.133f),
                Ball(0.022f, skin.Darker(0.1f)).At(0, 1.525f, 0.13f),
                Shape.Sphere(0.142f, 10).Painted(hair).Scaled(1, 0.72f, 1).At(0, 1.61f, -0.02f),
                Hairdo(index % 4, hair)
            )
            .ToMesh();
        // The object sits at shoulder height, the pivot of the arm mesh. The sleeves are its child
        // so that they swing along with it.
        var arms = new SceneObject("Arms")
            .At(0, 1.34f, 0)
            .With(new MeshRenderer(Arms, Skinned(skin)))
            .Holding(new SceneObject("Sleeves").With(new MeshRenderer(Sleeves)).With(new DressedLikeTop()));
        // The remainder runs from 0 to 20, so the turn strays up to 10 degrees either way from
        // 180. Index 1 gives 37 % 21 = 16 and a yaw of 186, index 2 gives 11 and 181; the sequence
        // repeats after 21 figures.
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

    /// <summary>What tells one fan's head from another's, seen from the back of the studio.</summary>
    static Shape? Hairdo(int style, Color hair) =>
        style switch
        {
            0 => Ball(0.075f, hair).At(0, 1.69f, -0.11f),
            1 => Shape.Capsule(0.1f, 0.26f).Painted(hair).Scaled(1.25f, 1, 0.7f).At(0, 1.47f, -0.08f),
            2 => Shape.Sphere(0.05f, 8).Painted(hair).At(0, 1.71f, 0.02f).InRow(3, new(0.07f, 0, 0)),
            _ => null,
        };

    /// <summary>Takes the colour that the crowd gave the figure's top, once it has been given.</summary>
    sealed class DressedLikeTop : Component
    {
        Renderer? top;
        Renderer? sleeves;

        /// <summary>
        /// Climbs from Sleeves to Arms to Fan and then looks for Tops, so it depends on the nesting
        /// made in Figure. If a step finds nothing, the field stays null and OnUpdate does nothing.
        /// </summary>
        protected override void OnCreate() =>
            (top, sleeves) = (Owner.Parent?.Parent?.Find("Tops")?.Get<Renderer>(), Get<Renderer>());

        protected override void OnUpdate()
        {
            // Checked on every update because nothing here announces when the top gets its
            // material. The comparison limits the assignment to actual changes, and a later change
            // of colour is followed too.
            if (top is not null && sleeves is not null && sleeves.Material != top.Material)
                sleeves.Material = top.Material;
        }
    }

    // The arms share the mesh of every figure, and take their skin from the material.
    static Material Skinned(Color skin) => new(Shader.Lit) { Color = skin };

    /// <summary>Three variants of each reaction, each a little slower than the last, with the sounds of a crowd.</summary>
    public static CrowdAnimationData Clips => field ??= BuildClips();

    static CrowdAnimationData BuildClips()
    {
        // Gives paces of 1, 1.18 and 1.36, so the cheers last 0.7, 0.826 and 0.952 seconds.
        // Figures playing different variants therefore drift out of step.
        var variants = Enumerable.Range(0, 3).Select(variant => 1 + 0.18f * variant).ToArray();
        return new CrowdAnimationData
        {
            cheers = [.. variants.Select((pace, i) => Cheer($"Cheer{i}", 0.7f * pace))],
            idles = [.. variants.Select((pace, i) => Idle($"Idle{i}", 3 * pace))],
            shocks = [.. variants.Select((pace, i) => Shock($"Shock{i}", 1.6f * pace))],
            cheerAudio = [Sounds.Applause],
        };
    }

    // The figures' states are the reactions' clips, named as the crowd controller asks for them.
    static AnimatorController BuildReactions()
    {
        var controller = new AnimatorController("Audience");
        // Idle0 is declared ahead of the cheers so that it is the controller's first state; the
        // loop reaches the same name again when it adds the idle clips.
        controller.State("Idle0");
        foreach (var clip in Clips.cheers.Concat(Clips.idles).Concat(Clips.shocks))
            controller.State(clip);
        return controller;
    }

    /// <summary>
    /// The empty path is the figure itself, which hops by up to 0.09 times the pulse. A pitch
    /// around -150 lifts the hanging arms most of the way to overhead, and the roll waves them
    /// sideways in the same rhythm.
    /// </summary>
    static AnimationClip Cheer(string name, float seconds) =>
        new AnimationClip(name, seconds, loop: true)
            .Move("", phase => new(0, 0.09f * Choreography.Pulse(phase), 0))
            .Turn("Arms", phase => new(-150 + 25 * Choreography.Wave(phase), 0, 12 * Choreography.Wave(phase)));

    static AnimationClip Idle(string name, float seconds) =>
        new AnimationClip(name, seconds, loop: true)
            .Turn("", phase => new(0, 0, 2 * Choreography.Wave(phase)))
            .Turn("Arms", phase => new(-8 + 4 * Choreography.Wave(phase), 0, 0));

    /// <summary>
    /// A pitch around -105 holds the arms slightly above the horizontal, while the whole body leans
    /// by about 6 degrees.
    /// </summary>
    static AnimationClip Shock(string name, float seconds) =>
        new AnimationClip(name, seconds, loop: true)
            .Turn("", phase => new(-6 - 2 * Choreography.Wave(phase), 0, 0))
            .Turn("Arms", phase => new(-105 + 6 * Choreography.Wave(phase), 0, 0));
}
