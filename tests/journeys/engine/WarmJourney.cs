namespace Halvenor.Journeys;

static class WarmJourney
{
    /// <summary>
    /// A warmed scene compiles nothing when what was out of sight comes into view, and warming leaves the picture as
    /// it was. Under a loading cover the world is not drawn at all.
    /// </summary>
    [Journey("warm")]
    static void Play()
    {
        var camera = SceneObject.Spawn("Camera").At(0, 3, 6).Facing(Vector3.Zero).Add(new Camera());
        SceneObject.Spawn("Sun").Turned(50, 140).Add(new Light(LightType.Directional) { CastsShadows = true });
        SceneObject.Spawn("Lamp").At(-2, 1, 1).Add(new Light(LightType.Point) { Color = Color.Magenta, Range = 3 });
        Shape.Floor(10, 10).Painted(Color.Hex(0xE8D8C0)).ToObject("Floor").Place();
        Shape.Sphere(0.6f, 20).Painted(Color.Hex(0x27E0C3)).At(0, 0.6f, 0).ToObject("Sphere").Place();

        // Behind the camera: textured, outlined and see-through, each a variant that nothing in view needs.
        var behind = Shape.Box(1, 1, 1).Painted(Color.Hex(0xFF3D8B)).At(0, 3, 12).ToObject("Behind").Place();
        var material = behind.Require<Renderer>().Material;
        material.Shader = Shader.Outlined;
        material.MainTexture = Bitmap.Shade(16, 16, uv => uv.X > 0.5f ? Color.White : Color.Hex(0xFFC53D));
        var glass = Shape.Sphere(0.5f).At(2, 3, 12).ToObject("Glass").Place();
        glass.Require<Renderer>().Material.Shader = Shader.LitTransparent;

        Step("warming leaves the picture as it was");
        var renderer = Host.Renderer;
        var before = Look();
        renderer.Warm();
        var after = Look();
        Expect(before.Pixels.GetPixelSpan().SequenceEqual(after.Pixels.GetPixelSpan()), "the same picture");

        Step("what comes into view was compiled ahead");
        var warmed = renderer.ShaderVariants;
        camera.Owner.At(0, 3, 6).Facing(new Vector3(1, 3, 12));
        Picture("warm-behind");
        Expect(renderer.ShaderVariants == warmed, $"{warmed} variants, not {renderer.ShaderVariants}");

        Step("under a cover over the whole window only what goes into a texture is drawn");
        App.IsWorldCovered = true;
        Look();
        Expect(renderer.DrawCalls == 0, $"nothing drawn on the screen, not {renderer.DrawCalls} draws");
        var film = SceneObject.Spawn("Film camera").At(0, 3, 6).Facing(Vector3.Zero);
        film.Add(new Camera { Target = new RenderTexture(64, 64) });
        Look();
        Expect(renderer.DrawCalls > 0, "the texture's camera drawn");
        App.IsWorldCovered = false;
        film.DestroyNow();
    }
}
