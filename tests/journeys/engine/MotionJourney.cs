/*
 * Puts moving things through their paces: a journey that pictures the particle looks, and two
 * benches that time animation and path finding. Each bench builds its load in the scene and passes
 * the repeated work to Measure, which warms it up and returns the median time and the mean bytes
 * allocated. The benches print their figures and then hold them to a limit, so they fail when the
 * work gets slower than 1 ms.
 */
using System.Diagnostics;
using Halvenor.Content;

namespace Halvenor.Journeys;

static class MotionJourney
{
    [Journey("effects")]
    static void Effects()
    {
        SceneObject
            .Spawn("Camera")
            .At(0, 2.5f, -7)
            .Facing(new(0, 1.8f, 0))
            .Add(new Camera { Background = Theme.BackdropTop });
        Shape.Floor(16, 8).Painted(Theme.Raised).ToObject("Stage").Place();
        foreach (var (x, color) in new[] { (-5, Theme.Main), (5, Theme.Live) })
            SceneObject.Spawn("Beam").At(x, 5.5f, 1).Facing(Vector3.Zero).Add(new LightBeam { Color = color });

        Material[] looks =
        [
            ParticleLook.Glow,
            ParticleLook.Sparkle,
            ParticleLook.Paper,
            ParticleLook.Puff,
            ParticleLook.Dot,
            ParticleLook.Ring,
        ];
        // Spaced 1.8 apart from -4.5, so the six looks stand centred from -4.5 to 4.5.
        foreach (var (i, look) in looks.Index())
            SceneObject
                .Spawn(look.Name)
                .At(i * 1.8f - 4.5f, 0, 0)
                .Add(
                    new ParticleEmitter(look)
                    {
                        Rate = 30,
                        Lifetime = 1.5f,
                        Speed = (2, 3),
                        Size = look == ParticleLook.Puff ? 0.8f : 0.22f,
                        Gravity = 1.5f,
                        Spin = (-90, 90),
                        Flutter = look == ParticleLook.Paper ? 2 : 0,
                        Colors = [Theme.Gold, Theme.Main, Theme.Live],
                    }
                );
        // Run without drawing so that the emitters fill up before the picture. At 30 particles a
        // second living 1.5 s, about 45 of each look are alive once it is steady.
        for (var frame = 0; frame < 120; frame++)
            GameLoop.Step(FrameTime, draw: false);
        Picture("effects");
    }

    [Bench("animation")]
    static void Animation()
    {
        string[] bones = [.. Enumerable.Range(0, 45).Select(i => $"Bone {i}")];
        // Folds the bones into one clip, adding a sway for each of the 45 names. The objects
        // spawned below bear the same names.
        AnimationClip Swaying(float seconds) =>
            bones.Aggregate(new AnimationClip("Sway", seconds, loop: true), (clip, bone) => clip.Sway(bone, 20, 5));
        var controller = new AnimatorController("Rig");
        controller.State("Move", new BlendTree("Speed", (-1, Swaying(1)), (1, Swaying(0.6f))));
        for (var avatar = 0; avatar < 8; avatar++)
        {
            var root = SceneObject.Spawn("Avatar");
            // Five limbs of nine bones. Each bone becomes the parent of the next, and each limb
            // starts again from the root.
            foreach (var limb in bones.Chunk(9))
                _ = limb.Aggregate(root, (parent, bone) => SceneObject.Spawn(bone, parent));
            root.Add(new Animator(controller));
        }
        var (time, bytes) = Measure(() => GameLoop.Step(FrameTime, draw: false));
        Console.WriteLine($"Eight rigs of 45 bones, two clips each: {time:F3} ms and {bytes} bytes a frame");
        Expect(time < 1 && bytes == 0);
    }

    [Bench("navigation")]
    static void Paths()
    {
        static void Block(float x, float y, float z, Vector3 size) =>
            SceneObject.Spawn("Block").At(x, y, z).Add(new BoxCollider(size));
        // Centred 0.1 below zero and 0.2 thick, so its top lies at height 0.
        Block(0, -0.1f, 0, new(36, 0.2f, 36));
        // Walls 32 long on a floor 36 wide, shifted by 2 to alternate sides. The first spans -18
        // to 14 and the next -14 to 18, so the 4 m gaps lie at opposite ends and the path has to
        // zigzag.
        for (var wall = 0; wall < 4; wall++)
            Block(wall % 2 * 4 - 2, 1, wall * 7 - 10.5f, new(32, 2, 0.2f));
        // Centres stay within 13 of the middle and half widths within 1, so the pieces end at 14
        // and leave the gaps, the start and the goal open.
        for (var piece = 0; piece < 80; piece++)
            Block(
                Rng.Range(-13f, 13),
                0.35f,
                Rng.Range(-17f, 17),
                new(Rng.Range(0.5f, 2), 0.7f, Rng.Range(0.5f, 1.5f))
            );

        // The clock starts here, so the time printed covers collecting the sources as well as
        // building the mesh.
        var (world, path, clock) = (new Bounds(default, new(100, 5, 100)), new NavPath(), Stopwatch.StartNew());
        var mesh = NavMesh.Build(Navigation.CollectSources(world, Layers.Everything), world);
        Console.WriteLine($"Building a floor of 36 m by 36 m: {clock.ElapsedMilliseconds} ms");
        var (time, _) = Measure(() => mesh.FindPath(new(-17, 0, -17), new(17, 0, 17), path));
        Console.WriteLine($"A path of {path.Corners.Count} corners through every room: {time:F3} ms");
        Expect(time < 1 && path.Status == NavPathStatus.Complete);
    }

    /// <summary>The median, once the code has been compiled at its best.</summary>
    static (double Milliseconds, long Bytes) Measure(Action work)
    {
        // Runs the work for 1.5 s unmeasured, so that the runtime can replace its first quick
        // compilation with optimised code.
        for (var warming = Stopwatch.StartNew(); warming.Elapsed.TotalSeconds < 1.5; )
            work();
        var times = new double[300];
        var before = GC.GetAllocatedBytesForCurrentThread();
        // By reference, so each time is written straight into the array, which was made before the
        // byte count began.
        foreach (ref var time in times.AsSpan())
        {
            var start = Stopwatch.GetTimestamp();
            work();
            time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // Read before the sorting below, which allocates. The division is between whole numbers,
        // so the mean is rounded down.
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / times.Length;
        // The element at 150 of 300 in order, so a few runs held up by something else do not move
        // the result.
        return (times.Order().ElementAt(times.Length / 2), bytes);
    }
}
