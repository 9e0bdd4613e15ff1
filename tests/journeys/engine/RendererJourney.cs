/*
 * Checks the renderer by reading pixels of scenes whose result is known. Play spawns one camera
 * and runs the steps in an order that matters: the first two clear away what they add, while the
 * lighting step moves the camera and leaves its lights and solids standing for the steps after it.
 * The baked light step hangs its panel before that moved camera, and the allocation step runs on
 * the scene that remains. Solids supplies the shapes for both the lighting step and the closing
 * sheet.
 */
using Halvenor.Content;
using SkiaSharp;

namespace Halvenor.Journeys;

static class RendererJourney
{
    [Journey("renderer")]
    static void Play()
    {
        var camera = SceneObject.Spawn("Camera").At(0, 0, -5).Add(new Camera());
        AxesPointTheRightWay();
        PicturesAreUpright(camera);
        LightFallsAndIsBlocked(camera);
        BakedLightIsRead(camera);
        ASteadyFrameAllocatesNothing();
        Sheet("modelling-kit", Solids().Select(solid => (solid.Name, new Snapshot(160, 160).Of(solid))));
    }

    static void AxesPointTheRightWay()
    {
        Step("+x is right and +y is up");
        var unlit = new Material(Shader.Unlit);
        var balls = Shape.Group(
            Shape.Sphere(0.5f).Painted(Color.Red).At(2, 0, 0),
            Shape.Sphere(0.5f).Painted(Color.Green).At(0, 2, 0)
        );
        var shown = balls.ToObject("Balls", unlit).Place();
        var screen = Look();
        // Both points lie 250 pixels from the shared middle at 640, 360, one to the right and one
        // above, so y counts upward here. Unlit material keeps the colours exact enough to compare
        // for equality.
        Expect(screen.GetPixel(890, 360) == Color.Red && screen.GetPixel(640, 610) == Color.Green);
        shown.DestroyNow();
    }

    static void PicturesAreUpright(Camera camera)
    {
        Step("a bitmap, a render texture and a painter agree on which way is up");
        // Red in the upper right quarter only, so a flip along either axis moves it to another
        // place.
        var corner = Bitmap.Shade(64, 64, uv => uv is { X: > 0.5f, Y: > 0.5f } ? Color.Red : Color.Blue);
        var sprite = SceneObject.Spawn("Sprite").Add(new SpriteRenderer(new(corner) { PixelsPerUnit = 16 }));
        Expect(Look().GetPixel(740, 460) == Color.Red);

        // The film takes a picture of the sprite, which then shows that film in place of the
        // bitmap. The target must be cleared in between for the camera to draw to the screen
        // again.
        var film = camera.Target = new RenderTexture(256, 256);
        camera.Render();
        camera.Target = null;
        // 256 pixels at 64 to the unit make 4 units, the same size as the 64 pixel bitmap at 16.
        sprite.Sprite = new(film) { PixelsPerUnit = 64 };
        camera.Painters.Add(new CornerPainter());
        var screen = Look();
        // The second point mirrors the first below the middle, so a film stored upside down would
        // swap the two colours.
        Expect(screen.GetPixel(740, 460) == Color.Red && screen.GetPixel(740, 260) == Color.Blue);
        // The painter fills the first 20 by 20 units of its canvas, which must land in the lower
        // left corner of the screen.
        Expect(screen.GetPixel(5, 5) == Color.Green);
        sprite.Owner.DestroyNow();
        camera.Painters.Clear();
    }

    static void LightFallsAndIsBlocked(Camera camera)
    {
        Step("shadows, lamps and outlines");
        camera.Owner.At(0, 4.5f, 7).Facing(Vector3.Zero);
        camera.Background = Color.Hex(0x1B1446);
        SceneObject.Spawn("Sun").Turned(50, 140).Add(new Light(LightType.Directional) { CastsShadows = true });
        SceneObject.Spawn("Lamp").At(-3, 1, 2).Add(new Light(LightType.Point) { Color = Color.Magenta, Range = 3 });
        Shape.Floor(14, 10).Painted(Color.Hex(0xE8D8C0)).ToObject("Floor").Place();
        // The list places each solid once and keeps it for the indexing below, which counts on the
        // box coming first and the sphere second.
        var solids = Solids().Select((solid, i) => solid.At(i * 1.5f - 4.5f, 0.6f, 0).Place()).ToList();
        var outlined = solids[0].Require<Renderer>().Material;
        outlined.Shader = Shader.Outlined;
        outlined.SetColor(Material.HighlightColor, Color.Blue);
        var sliced = solids[1].Require<Renderer>().Material;
        sliced.Shader = Shader.PlaneSlice;
        // Read as a normal and an offset this is the plane at height 0.8, which passes through the
        // sphere: centred at 0.6 with a radius of 0.55, it reaches from 0.05 to 1.15.
        sliced.SetVector(Material.SlicePlane, new(0, 1, 0, -0.8f));
        Shape.Box(1.5f, 0.1f, 1.5f).At(2, 2, 3).ToObject("Canopy").Place();

        var screen = Look();
        // Reads the red channel from whatever screen holds at the time of the call, so the
        // variable has to be filled again before a changed scene is measured.
        float Brightness(Vector3 point) =>
            camera.WorldToScreenPoint(point) is var pixel ? screen.GetPixel((int)pixel.X, (int)pixel.Y).R : 0;
        Picture("renderer", screen);
        // The first point is where the sun throws the canopy's shadow: 2 down takes the light 1.08
        // along x and -1.29 along z. The second is open floor.
        Expect(Brightness(new(3.08f, 0, 1.71f)) < Brightness(new(0, 0, 2)) - 0.1f);

        // Above and behind the camera, and casting into its view all the same.
        var awning = Shape.Box(0.8f, 0.1f, 0.8f).At(-1.89f, 5.36f, 7.24f).ToObject("Awning").Place();
        // Makes sure the awning is out of view, as otherwise the shadow would not prove that
        // casters beyond the view are kept. It hangs 5.36 up, so its shadow falls 2.68 times as
        // far off as the canopy's.
        Expect(!camera.Frustum.Touches(awning.Require<Renderer>().Bounds));
        screen = Look();
        Expect(Brightness(new(1, 0, 3.8f)) < Brightness(new(0, 0, 2)) - 0.1f, "a shadow from out of sight");
    }

    static void BakedLightIsRead(Camera camera)
    {
        Step("a baked light map dims a lit surface where its index and place say");
        var halfDark = Bitmap.Shade(16, 16, uv => uv.X < 0.5f ? Color.White.Darker(0.7f) : Color.White);
        var maps = SceneObject.Spawn("Light maps").Add(new LightmapSettings { lightmaps = [halfDark] });
        var panel = Shape
            .Quad(2, 1)
            .Painted(Color.White)
            .ToObject("Panel", new(Shader.Lit) { IsDoubleSided = true })
            .At(0, 2.6f, 4);
        var renderer = panel.Require<MeshRenderer>();
        panel.Add(new LightIndexApplier { target = renderer, lightmapIndex = 0 }).Owner.Place();
        panel.LookAt(camera.Owner.Position);

        // Takes a new look for each reading, so a change to the renderer shows in the next call.
        float Brightness(Vector3 point) =>
            camera.WorldToScreenPoint(point) is var pixel ? Look().GetPixel((int)pixel.X, (int)pixel.Y).R : 0;
        // Half a unit to either side on a panel 2 wide: the middle of each half, well away from
        // the edge between dark and light.
        var (left, right) = (panel.Position - panel.Right * 0.5f, panel.Position + panel.Right * 0.5f);
        var mapped = (Left: Brightness(left), Right: Brightness(right));
        // Takes the light map away, to learn how bright the same two points are without it.
        renderer.LightmapIndex = -1;
        var plain = (Left: Brightness(left), Right: Brightness(right));
        // True when exactly one side differs by more than 0.2. Which side that is does not matter,
        // but a panel dimmed on both or on neither fails.
        Expect(
            MathF.Abs(mapped.Left - plain.Left) > 0.2f != MathF.Abs(mapped.Right - plain.Right) > 0.2f,
            $"one half of the panel to be dimmed by its light map, not {mapped} against {plain}"
        );

        // Placed on the map's bright half only.
        (renderer.LightmapIndex, renderer.LightmapScaleOffset) = (0, new(0.5f, 1, 0.5f, 0));
        // Half the width, moved on by half, turns 0 to 1 into 0.5 to 1, so neither side should now
        // differ from the plain panel.
        var placed = (Left: Brightness(left), Right: Brightness(right));
        Expect(
            MathF.Abs(placed.Left - plain.Left) < 0.05f && MathF.Abs(placed.Right - plain.Right) < 0.05f,
            $"the light map's place to be read, not {placed} against {plain}"
        );
        panel.DestroyNow();
        maps.Owner.DestroyNow();
    }

    static void ASteadyFrameAllocatesNothing()
    {
        Step("a steady frame allocates nothing");
        // One frame goes uncounted, to take up what the changes made by the earlier steps may
        // still cost.
        GameLoop.Step(FrameTime);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
            GameLoop.Step(FrameTime);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Expect(allocated == 0, $"no allocation, not {allocated} bytes");
    }

    /// <summary>
    /// Each call makes new objects, so the sheet and the lit scene do not share any.
    /// </summary>
    static IEnumerable<SceneObject> Solids() =>
        [
            Shape.Box(1, 1, 1, 0.15f, 3).Painted(Color.Hex(0xFF3D8B)).ToObject("Box"),
            Shape.Sphere(0.55f, 20).Painted(Color.Hex(0x27E0C3)).Glossy().ToObject("Sphere"),
            Shape.Cylinder(0.5f, 1, 0.06f).Painted(Color.Hex(0xFFC53D)).ToObject("Cylinder"),
            Shape.Torus(0.4f, 0.16f).Turned(pitch: 60).Painted(Color.Hex(0xFF5A4F)).Glossy().ToObject("Torus"),
            Shape
                .Extrusion(Outline.Star(5, 0.6f, 0.3f), 0.25f, 0.04f)
                .Painted(Color.Hex(0xFFC53D))
                .ToObject("Extrusion"),
            Shape
                .Tube(Outline.Spline([new Vector3(-0.4f, -0.5f, 0), new(0.3f, 0, 0), new(-0.2f, 0.5f, 0.2f)]), 0.12f)
                .ToObject("Tube"),
            Shape.Cone(0.5f, 0.25f, 0.7f).Painted(Color.Hex(0xFFE9B0)).Glowing().ToObject("Cone"),
        ];

    sealed class CornerPainter : IPainter
    {
        public void Paint(SKCanvas canvas, Vector2 size)
        {
            using var paint = new SKPaint { Color = Color.Green };
            canvas.DrawRect(0, 0, 20, 20, paint);
        }
    }
}
