using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

// The memory games' sets. Each has an animator whose "Explosion" state plays the set's losing effect.
public sealed partial class FurnitureTemplates
{
    static readonly AnimatorController Blast = BuildBlast();

    /// <summary>The set's part named "Blast" swells and is gone in a burst, then comes back a few seconds later.</summary>
    static AnimatorController BuildBlast()
    {
        var controller = new AnimatorController("Set");
        var idle = controller.State("Idle");
        var blast = new AnimationClip("Explosion", 4)
            .Scale("Blast", (0, 1), (0.25f, 1.25f), (0.32f, 0.01f), (3.4f, 0.01f), (4, 1))
            .Event<ParticleEmitter>(0.3f, burst => burst.Emit(160))
            .Event<AudioSource>(0.28f, boom => boom.Play());
        controller.State(blast).Then(idle);
        return controller;
    }

    /// <summary>What every memory set has: its cameras, a lose camera close in, and the burst and bang of its loss.</summary>
    SceneObject MemorySet(PieceKind kind, Func<Shape> model, Color burst, params SceneObject[] cameras) =>
        SetPiece(
                kind,
                model,
                markerHeight: 2.3f,
                [.. cameras, Shot("LoseCam", new(0.9f, 1.8f, 3.4f), new(0, 1.15f, -0.5f), 40)]
            )
            .With(new Animator(Blast))
            .With(new AudioSource(Sounds.Explosion) { PlaysOnEnable = false })
            .Holding(
                new SceneObject("Burst")
                    .At(0, 1.1f, 0)
                    .With(
                        new ParticleEmitter
                        {
                            PlaysOnEnable = false,
                            Loops = false,
                            Rate = 0,
                            Radius = 0.3f,
                            Cone = 180,
                            Lifetime = new(0.6f, 1.4f),
                            Speed = new(2, 5),
                            Size = new(0.08f, 0.3f),
                            Gravity = 2,
                            Drag = 1.5f,
                            Colors = [burst, Theme.Gold, Color.White],
                        }
                    )
            );

    /// <summary>Where one player stands behind a set, facing the cameras.</summary>
    SceneObject GamePodium(PieceKind kind)
    {
        var podium = Piece(
            kind,
            () =>
                Shape.Group(
                    Drum(0.4f, 0.1f, StageNight, 0.03f, 28).Glossy(0.4f),
                    Hoop(0.39f, 0.02f, Theme.Gold, 28).Up(0.1f).Glowing(0.8f),
                    Ball(0.025f, Color.Hex(0xFFE9B8)).At(0, 0.06f, 0.4f).Around(10).Glowing()
                ),
            out _
        );
        podium.Require<FurnitureItem>().seatType = FurnitureItem.SeatType.booth;
        return WithSeat(podium, kind, new(0, 0.1f, 0));
    }

    SceneObject BombTable(PieceKind kind) =>
        MemorySet(
                kind,
                BombModel,
                Color.Hex(0xFF8A3D),
                Shot("Front", new(0, 2, 4.4f), new(0, 1.6f, -1.2f), 46),
                Shot("Left", new(-2.8f, 1.8f, 3), new(0, 1.5f, -1.2f), 42),
                Shot("Above", new(1.2f, 3.4f, 2.2f), new(0, 0.9f, 0), 44)
            )
            .Holding(Part("Blast", BombDevice, "Bomb device").At(0, 0.86f, 0));

    static Shape BombModel() =>
        Shape.Group(
            Drum(0.8f, 0.06f, StageNight, 0.02f, 32).Glossy(0.4f),
            Hoop(0.78f, 0.02f, Theme.Danger, 32).Up(0.05f).Glowing(),
            Taper(0.22f, 0.12f, 0.8f, Color.Hex(0x3A3F52), 16).Glossy(),
            Block(1.5f, 0.08f, 0.9f, Color.Hex(0x4A5068), 0.03f).Up(0.78f).Glossy(0.5f),
            Block(1.56f, 0.03f, 0.96f, Theme.Gold, 0.01f).Up(0.76f).Glossy()
        );

    /// <summary>Dynamite in a steel case, with its timer and eight wires looping over the top.</summary>
    static Shape BombDevice()
    {
        var dynamite = Shape.Repeat(
            5,
            i =>
                Shape
                    .Group(
                        Drum(0.07f, 0.36f, Color.Hex(0xD8322E), 0.01f, 12),
                        Drum(0.072f, 0.04f, Color.Hex(0xF0E4C8), 0.005f, 12).Up(0.3f)
                    )
                    .Turned(roll: 90)
                    .At(-0.12f, 0.08f + i % 2 * 0.02f, -0.22f + i * 0.11f)
        );
        var wires = Shape.Repeat(
            Colouring.All.Length,
            i =>
            {
                var (_, _, color, striped) = Colouring.All[i];
                var x = -0.42f + i * 0.12f;
                var wire = Pipe(
                    0.016f,
                    color,
                    new(x, 0.22f, 0.1f),
                    new(x + 0.02f, 0.42f, 0.05f),
                    new(x, 0.24f, -0.14f)
                );
                return striped
                    ? Shape.Group(
                        wire,
                        Ball(0.022f, Color.White).At(x + 0.015f, 0.38f, 0.06f),
                        Ball(0.022f, Color.White).At(x + 0.01f, 0.36f, -0.06f)
                    )
                    : wire;
            }
        );
        return Shape.Group(
            Block(1.05f, 0.24f, 0.6f, Color.Hex(0x2B2F3F), 0.04f).Glossy(0.6f),
            Block(0.44f, 0.14f, 0.02f, Color.Hex(0x120A0A), 0.01f).At(0.22f, 0.05f, 0.3f),
            Decal(Color.Hex(0xFF2D2D), (-0.18f, -0.05f), (0.18f, -0.05f), (0.18f, 0.05f), (-0.18f, 0.05f))
                .At(0.22f, 0.12f, 0.312f)
                .Glowing(),
            Drum(0.03f, 0.02f, Theme.Gold, 0.005f).Turned(pitch: 90).At(-0.3f, 0.12f, 0.31f).Glossy(),
            dynamite.At(0, 0.24f, 0),
            wires
        );
    }
}
