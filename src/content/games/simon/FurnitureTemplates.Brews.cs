/*
 * Builds three memory game sets: a cocktail bar, a cauldron and a dunk tank. Each hands its shape
 * method, burst colour and the kind's shots to MemorySet, which adds the animator, sound, burst
 * and cameras. Each then holds a part named exactly "Blast", because the shared "Explosion" clip
 * finds what it scales by that name. Those parts are placed by hand at heights that match the
 * models, so a change to a model's height needs the same change there.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

public sealed partial class FurnitureTemplates
{
    static readonly Color Neon = Color.Hex(0xFF3D8B);
    /// <summary>
    /// Shared by the brew's surface, its bubbles, the floor ring and the losing burst, so that they
    /// keep one colour.
    /// </summary>
    static readonly Color Brew = Color.Hex(0x5CFF6A);

    /// <summary>
    /// The shaker and glasses are a part of their own, apart from BarModel, so that the clip
    /// shrinks them and leaves the counter standing. Their origin is at the counter's top, the
    /// point they shrink towards.
    /// </summary>
    SceneObject CocktailBar(PieceKind kind) =>
        MemorySet(kind, BarModel, Neon, Shots(kind)).Holding(Part("Blast", BarTop, "Bar top").At(0, 1.04f, 0.1f));

    /// <summary>A curved counter with a neon rim, before shelves of bottles under a glowing sign.</summary>
    static Shape BarModel()
    {
        var counter = Shape.Group(
            Block(3, 1, 0.7f, Color.Hex(0x2E2466), 0.06f).Glossy(0.3f),
            Block(3.1f, 0.06f, 0.82f, Theme.Gold, 0.02f).Up(1).Glossy(),
            Slat(2.9f, 0.05f, 0.02f, Neon).At(0, 0.55f, 0.36f).Glowing(),
            Slat(2.9f, 0.05f, 0.02f, Theme.Live).At(0, 0.25f, 0.36f).Glowing()
        );
        // Twelve bottles fill two rows of six: bottle 7 has column 1, so x is -1.3 + 0.52 = -0.78,
        // and it stands on the upper board at 1.5 + 0.04 = 1.54.
        var shelves = Shape.Group(
            Block(3, 1.5f, 0.3f, Color.Hex(0x1E1747), 0.04f),
            Slat(2.8f, 0.04f, 0.28f, Theme.Gold).At(0, 0.8f, 0.05f),
            Slat(2.8f, 0.04f, 0.28f, Theme.Gold).At(0, 1.5f, 0.05f),
            Shape.Repeat(12, i => Bottle(i).At(-1.3f + i % 6 * 0.52f, i < 6 ? 0.84f : 1.54f, 0.08f))
        );
        var sign = Shape.Group(
            Block(1.3f, 0.3f, 0.06f, Color.Hex(0x120E30), 0.03f),
            Hoop(0.1f, 0.022f, Neon, 20).Turned(pitch: 90).At(-0.4f, 0.15f, 0.04f).Glowing(),
            Bar(new(-0.2f, 0.08f, 0.04f), new(0.5f, 0.22f, 0.04f), 0.02f, Theme.Live).Glowing()
        );
        // The sign goes on the counter's front face, at z 0.35, and the shelves stand far enough
        // back to leave about 1.6 of floor behind the counter.
        return Shape.Group(counter, sign.At(0, 0.35f, 0.38f), shelves.At(0, 0, -2.1f));
    }

    static Shape Bottle(int index)
    {
        Color[] tints = [Theme.Gold, Color.Hex(0x3CCB5A), Theme.Sky, Neon, Color.Hex(0xFF8A3D), Theme.Violet];
        // With six tints and six bottles to a row, bottles 1 and 7 match, one above the other; the
        // remainder keeps any higher index in range.
        var tint = tints[index % tints.Length];
        return Spun(tint, 12, (0.06f, 0), (0.06f, 0.2f), (0.025f, 0.27f), (0.02f, 0.36f), (0, 0.36f))
            .Glossy(0.9f)
            .Glowing(0.25f);
    }

    /// <summary>What the bar's loss sends flying: the shaker and the glasses.</summary>
    static Shape BarTop() =>
        Shape.Group(
            Spun(Color.Hex(0xD9D6E8), 14, (0.07f, 0), (0.08f, 0.22f), (0.05f, 0.3f), (0, 0.32f))
                .At(-0.6f, 0, 0)
                .Glossy(0.9f),
            Shape.Repeat(
                3,
                i =>
                    Shape
                        .Group(
                            Spun(
                                Color.White.WithAlpha(0.9f),
                                12,
                                (0.04f, 0),
                                (0.01f, 0.01f),
                                (0.01f, 0.12f),
                                (0.08f, 0.22f),
                                (0, 0.21f)
                            ),
                            Spun(i == 1 ? Theme.Live : Neon, 12, (0.06f, 0.17f), (0.075f, 0.21f), (0, 0.21f))
                                .Glowing(0.3f)
                        )
                        .At(0.1f + i * 0.28f, 0, 0)
            )
        );

    /// <summary>
    /// The bubbles are held beside the "Blast" disc rather than under it, so the clip's scaling
    /// doesn't reach them.
    /// </summary>
    SceneObject Cauldron(PieceKind kind) =>
        MemorySet(kind, CauldronModel, Brew, Shots(kind))
            .Holding(
                Part("Blast", () => Drum(0.62f, 0.04f, Brew, 0.01f, 28).Glowing(0.9f), "Brew").At(0, 0.92f, 0),
                new SceneObject("Bubbles")
                    .At(0, 0.95f, 0)
                    .With(
                        new ParticleEmitter
                        {
                            Rate = 12,
                            Radius = 0.45f,
                            Cone = 8,
                            Lifetime = new(0.8f, 1.6f),
                            Speed = new(0.2f, 0.5f),
                            Size = new(0.05f, 0.14f),
                            Colors = [Brew, Color.Hex(0xB8FF9E)],
                        }
                    )
            );

    /// <summary>A pot-bellied cauldron on three legs over a crackling fire.</summary>
    static Shape CauldronModel()
    {
        // The outline turns inward at the lip and stops short of the axis, which leaves the mouth
        // open for the separate brew disc to fill.
        var pot = Spun(
                Color.Hex(0x23202E),
                28,
                (0.35f, 0.2f),
                (0.62f, 0.42f),
                (0.7f, 0.62f),
                (0.64f, 0.9f),
                (0.7f, 0.96f),
                (0.6f, 0.96f),
                (0.55f, 0.9f)
            )
            .Glossy(0.6f);
        // Each log crosses the centre, so five turns of 36 degrees cover the half circle and give
        // ten evenly spaced ends.
        var fire = Shape.Group(
            Shape.Repeat(
                5,
                i => Bar(new(-0.45f, 0.05f, 0), new(0.45f, 0.08f, 0), 0.05f, Color.Hex(0x6B3F22)).Turned(yaw: i * 36)
            ),
            Taper(0.3f, 0.02f, 0.5f, Color.Hex(0xFF8A3D), 9).Glowing(),
            Taper(0.18f, 0.01f, 0.36f, Theme.Gold, 9).Up(0.02f).Glowing()
        );
        // A leg runs to one side only, so three need the full circle, 120 degrees apart. Their
        // upper ends, at radius 0.5, are hidden inside the pot's belly.
        return Shape.Group(
            Drum(0.95f, 0.05f, Color.Hex(0x3B2A4A), 0.02f, 32),
            Hoop(0.93f, 0.025f, Brew, 32).Up(0.04f).Glowing(0.8f),
            fire,
            Shape.Repeat(
                3,
                i => Bar(new(0.5f, 0.6f, 0), new(0.8f, 0, 0), 0.04f, Color.Hex(0x23202E)).Turned(yaw: i * 120)
            ),
            pot,
            Hoop(0.66f, 0.04f, Color.Hex(0x3A3650), 28).Up(0.95f).Glossy()
        );
    }

    /// <summary>A water tank with a plank over it, where one player sits and waits to be dunked.</summary>
    SceneObject DunkTankSet(PieceKind kind)
    {
        // At the clip's swell of 1.25 the splash's radius goes from 0.7 to 0.875, past the water's
        // 0.82.
        var tank = MemorySet(kind, DunkTankModel, Theme.Sky, Shots(kind))
            .Holding(
                Part("Blast", () => Drum(0.7f, 0.02f, Color.White.WithAlpha(0.8f), 0.005f, 24), "Splash").At(0, 1.2f, 0)
            );
        // OtherTanks finds the row's tanks by this seat type, so with another one a tank would
        // drop out of its neighbours' wide shots.
        tank.Require<FurnitureItem>().seatType = FurnitureItem.SeatType.shark;
        // The plank's top is at 1.78 + 0.08 = 1.86, so the seat is just above it and must move
        // with it.
        return WithSeat(tank, kind, new(0, 1.95f, -0.2f));
    }

    static Shape DunkTankModel()
    {
        var glass = Color.Hex(0x9FE6FF).WithAlpha(0.5f);
        // The gold posts are moved out to 0.84 before they turn, which carries them round the rim;
        // turned first, they would all stand in one place. The target's smaller discs each sit
        // 0.02 further forward, so that the larger ones don't hide them.
        return Shape.Group(
            Drum(0.95f, 0.12f, StageNight, 0.03f, 36).Glossy(0.4f),
            Hoop(0.93f, 0.025f, Theme.Sky, 36).Up(0.11f).Glowing(),
            Drum(0.82f, 1.2f, Color.Hex(0x1E9BE8), 0.01f, 36).Up(0.12f).Glossy(0.9f),
            Hoop(0.84f, 0.05f, Theme.Gold, 36).Up(1.33f).Glossy(),
            Hoop(0.84f, 0.05f, Theme.Gold, 36).Up(0.14f).Glossy(),
            Shape.Repeat(6, i => Post(0.035f, 1.2f, Theme.Gold, 8).At(0.84f, 0.12f, 0).Turned(yaw: i * 60)).Glossy(),
            Block(1.4f, 0.08f, 0.5f, Color.Hex(0xE6B06A), 0.02f).Up(1.78f),
            Post(0.05f, 1.9f, PoleChrome, 10).At(-0.75f, 0, -0.15f).Glossy(),
            Post(0.05f, 1.9f, PoleChrome, 10).At(0.75f, 0, -0.15f).Glossy(),
            Drum(0.25f, 0.04f, Theme.Danger, 0.01f, 20).Turned(pitch: 90).At(1.15f, 1.1f, 0.5f),
            Drum(0.16f, 0.045f, Color.White, 0.01f, 20).Turned(pitch: 90).At(1.15f, 1.1f, 0.52f),
            Drum(0.07f, 0.05f, Theme.Danger, 0.01f, 16).Turned(pitch: 90).At(1.15f, 1.1f, 0.54f),
            Drum(0.8f, 0.02f, glass, 0.005f, 36).Up(1.24f).Glossy(0.9f)
        );
    }
}
