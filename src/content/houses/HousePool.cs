/*
 * Builds the pool as one object: tiled basin, coping, moving water, a trigger for swimming and a
 * floating ring. What is seen and what is walked on are separate shapes, since Basin draws real
 * steps while Bottom gives the collider a smooth ramp. Both are laid out from the same FloorPlan
 * measurements, with ground level at 0 and the floor at -Depth. SwimmingVolume and Brinks describe
 * the same pool as plain volumes and areas, so they move with it.
 */
using Assets.Scripts;
using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>A tiled basin that is waded into down the steps at its +x end.</summary>
public static class HousePool
{
    const float Depth = FloorPlan.PoolDepth;
    const float CopingWidth = 0.45f;
    const int Steps = 4;

    static readonly Area Pool = FloorPlan.Pool;
    /// <summary>
    /// Static fields are initialised in the order they are written, so this has to stay below Pool,
    /// which it reads.
    /// </summary>
    static readonly float StepsStart = Pool.MaxX - FloorPlan.PoolStepsLength;

    /// <summary>Where a housemate is in deep enough to swim.</summary>
    public static Bounds SwimmingVolume =>
        Bounds.Between(new(Pool.MinX, -Depth - 0.5f, Pool.MinZ), new(StepsStart + 0.5f, 0.6f, Pool.MaxZ));

    public static SceneObject Build(Decor decor)
    {
        var colors = decor.Palette;
        var mosaic = new Finish(
            "Pool mosaic",
            1.6f,
            () => Patterns.Tiles(colors.Water.Lighter(0.55f), colors.Water.Lighter(0.35f), colors.Linen)
        );
        // The material is taken out of the finish so that its shader and colour can be changed
        // below; white at 0.62 alpha keeps the pattern's own colours and lets the basin show
        // through.
        var water = new Finish(
            "Water",
            3,
            () =>
                Patterns.Waves(
                    colors.Water,
                    colors.Water.Lighter(0.25f),
                    colors.Water.Lighter(0.08f),
                    colors.Water.Lighter(0.16f),
                    colors.Water.Darker(0.04f)
                ),
            0.6f
        ).Material;
        (water.Shader, water.Color) = (Shader.LitTransparent, Color.White.WithAlpha(0.62f));

        // Created before its children because the ring's Reparenter needs a reference to it while
        // they are still being built. That component finds the water by name, so "WaterProDaytime"
        // must match in both places. The ring's position has the pool's centre subtracted because
        // the water object sits at that centre, and its Y of 0 is the surface itself.
        var pool = new SceneObject("Pool");
        pool.Holding(
            Basin()
                .Tiled(1)
                .ToObject("Basin", mosaic.Material)
                .With(new MeshCollider(Bottom().ToMesh()))
                .With(Sunlight(mosaic.Material))
                .OnLayer(GameLayers.Floor),
            Coping(colors).ToObject("Coping"),
            Shape
                .Floor(Pool.Width, Pool.Depth)
                .Tiled(1)
                .ToObject("WaterProDaytime", water)
                .With(new Animator(Ripple))
                .As(out var surface)
                .At(Pool.Center with { Y = FloorPlan.WaterLevel })
                .OnLayer(GameLayers.Water),
            new SceneObject("Swim Box")
                .With(new BoxCollider(SwimmingVolume) { IsTrigger = true })
                .With(new SwimBox())
                .OnLayer(GameLayers.TriggerCollider),
            // The ring bobs in the water's own space, so that it stays on the surface wherever the water is put.
            new FurnitureModels(decor)
                .SwimRing()
                .ToObject("Swim Ring")
                .With(
                    new Reparenter
                    {
                        target = pool,
                        targetTransform = "WaterProDaytime",
                        newPos = new Vector3(Pool.MinX + 1, 0, Pool.MaxZ - 0.8f) - (Pool.Center with { Y = 0 }),
                    }
                )
                .With(new PoolDebris { heightScale = 0.06f, xScale = 0.7f })
        );
        // The surface variable is filled by As(out ...) while the children are built, so this has
        // to follow the Holding call.
        return pool.With(new PoolWater { surface = surface.Require<MeshRenderer>() });
    }

    /// <summary>The pool's edges but the one with the steps, which nobody may step off.</summary>
    public static IEnumerable<Area> Brinks() =>
        [
            new(Pool.MinX - 0.1f, Pool.MinZ - 0.1f, Pool.MaxX, Pool.MinZ),
            new(Pool.MinX - 0.1f, Pool.MaxZ, Pool.MaxX, Pool.MaxZ + 0.1f),
            new(Pool.MinX - 0.1f, Pool.MinZ, Pool.MinX, Pool.MaxZ),
        ];

    /// <summary>
    /// Each key is a time and a texture offset, so the pattern slides while the mesh stays still.
    /// It writes to the shared material, so everything drawn with that material moves together.
    /// </summary>
    static AnimationClip Ripple { get; } =
        new AnimationClip("Ripple", 9, loop: true).Vector<MeshRenderer>(
            "",
            (surface, offset) => surface.SharedMaterial.Offset = offset,
            (0, 0, 0),
            (3, 0.2f, 0.05f),
            (6, 0.1f, 0.16f)
        );

    /// <summary>
    /// Besides making the projector, this changes the material it is given. The caller passes the
    /// one the basin is drawn with, so the frames and the glow land on the visible tiles.
    /// </summary>
    static CausticsProjector Sunlight(Material tiles)
    {
        tiles.Emission = Color.White.Darker(0.35f);
        return new()
        {
            materials = [tiles],
            causticsTextures = CausticsArt.Frames,
            FramesPerSecond = CausticsArt.FramesPerSecond,
        };
    }

    /// <summary>
    /// Modelled with its floor at 0 and lowered by Depth at the end, which brings the tops of the
    /// walls to ground level. Step 0 is the highest and stands against the +x wall. With four steps
    /// the heights are 0.875, 0.625, 0.375 and 0.125 of Depth, and each is a little darker than the
    /// last.
    /// </summary>
    static Shape Basin()
    {
        var tread = FloorPlan.PoolStepsLength / Steps;
        return Shape
            .Group(
                Shape.Floor(Pool.Width, Pool.Depth),
                Shape.Quad(Pool.Width, Depth).At(0, Depth / 2, -Pool.Depth / 2).MirroredZ(),
                Shape.Quad(Pool.Depth, Depth).Turned(yaw: 90).At(-Pool.Width / 2, Depth / 2, 0).MirroredX(),
                Shape.Repeat(
                    Steps,
                    i =>
                        Slat(tread, Depth * (Steps - i - 0.5f) / Steps, Pool.Depth, Color.White.Darker(i * 0.05f))
                            .At(Pool.Width / 2 - tread * (i + 0.5f), 0, 0)
                )
            )
            .At(Pool.Center with { Y = -Depth });
    }

    /// <summary>What feet tread on: the floor, and a ramp through the middles of the steps.</summary>
    static Shape Bottom()
    {
        // Level from MinX to the foot of the steps, then straight up to 0 at MaxX. At the middle
        // of step i the ramp is Depth * (i + 0.5) / Steps below ground, exactly the height of that
        // tread, so feet are never more than half a riser away from what is drawn. A change to the
        // steps in Basin must keep this match.
        var profile = Points((Pool.MinX, -Depth), (StepsStart, -Depth), (Pool.MaxX, 0));
        return Shape.Surface(
            profile.Length,
            2,
            (column, row) => new(new(profile[column], row == 0 ? Pool.MinZ : Pool.MaxZ), Vector3.Up)
        );
    }

    /// <summary>
    /// The long blocks include the corners and the short ones fit between them. Each overhangs the
    /// water by 0.02, so they overlap slightly at the corners, and the short ones are 0.002 lower
    /// to keep the two tops from coinciding. The lights sit 0.01 in front of the -z wall, and the
    /// rails start 0.2 outside the +x edge and slope down over the steps.
    /// </summary>
    static Shape Coping(Palette colors) =>
        Shape
            .Group(
                Block(Pool.Width + CopingWidth * 2, 0.1f, CopingWidth, colors.Top)
                    .At(0, 0, (Pool.Depth + CopingWidth) / 2 - 0.02f)
                    .MirroredZ(),
                Block(CopingWidth, 0.098f, Pool.Depth, colors.Top)
                    .At((Pool.Width + CopingWidth) / 2 - 0.02f, 0, 0)
                    .MirroredX(),
                Spot(0.12f, colors.Neon).InRow(4, new(1.6f, 0, 0)).At(-1.2f, -0.4f, 0.01f - Pool.Depth / 2).Glowing(),
                Pipe(
                        0.03f,
                        colors.Metal,
                        new(0.2f, 0, 0),
                        new(0.1f, 0.85f, 0),
                        new(-1.5f, 0.3f, 0),
                        new(-1.7f, -0.7f, 0)
                    )
                    .At(Pool.Width / 2, 0, Pool.Depth / 2 - 0.15f)
                    .MirroredZ()
                    .Glossy()
            )
            .At(Pool.Center with { Y = -0.06f });
}
