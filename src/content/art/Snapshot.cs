namespace Halvenor.Content;

/// <summary>
/// A picture of a model under studio light, for thumbnails, portraits and icons:
/// <c>new Snapshot(128, 128) { Yaw = 0 }.Of(chair)</c>.
/// </summary>
public sealed record Snapshot(int Width, int Height)
{
    /// <summary>How far round from the model's front (+z) the camera stands.</summary>
    public float Yaw { get; init; } = 30;
    public float Pitch { get; init; } = 20;
    public float FieldOfView { get; init; } = 24;
    public Color Background { get; init; } = Color.Clear;

    /// <summary>What to fit into the picture, in the world. By default, the whole model.</summary>
    public Bounds? Subject { get; init; }
    public bool HasShadows { get; init; }

    /// <summary>A detached model is placed for the picture and destroyed after; a live one is left as it was.</summary>
    public Bitmap Of(SceneObject model)
    {
        var isBorrowed = model.Scene is not null;
        if (!isBorrowed)
            model.Place();
        var layers = model.Branch().Select(member => (member, member.Layer)).ToList();
        model.OnLayer(GameLayers.Snapshot);

        var camera = CameraOn(Subject ?? BoundsOf(model));
        var picture = camera.Photograph(Width, Height);
        camera.Owner.DestroyNow();

        foreach (var (member, layer) in layers)
            member.Layer = layer;
        if (!isBorrowed)
            model.DestroyNow();
        return picture;
    }

    static Bounds BoundsOf(SceneObject model) =>
        model
            .GetAllInChildren<Renderer>()
            .Where(renderer => renderer.Enabled)
            .Select(renderer => renderer.Bounds)
            .DefaultIfEmpty(new(model.Position, Vector3.One))
            .Aggregate((a, b) => a.Including(b));

    Camera CameraOn(Bounds subject)
    {
        var rotation = Quaternion.Euler(Pitch, 180 + Yaw, 0);
        var seen = subject.Transformed(Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation))).Extents;
        var distance =
            MathF.Max(seen.Y, seen.X * Height / Width) / MathF.Tan(FieldOfView / 2 * Maths.Deg2Rad) + seen.Z / 2;
        var key = new Light(LightType.Directional)
        {
            Color = Color.Hex(0xFFF1DE),
            Intensity = 1.15f,
            CastsShadows = HasShadows,
        };
        var camera = new Camera
        {
            CullingMask = Layers.Mask(GameLayers.Snapshot),
            Background = Background,
            FieldOfView = FieldOfView,
            Near = distance / 20,
            Far = distance * 3,
            ShadowDistance = distance * 2,
            Ambience = Ambience.Daylight,
            OwnLights = [key],
        };
        new SceneObject("Snapshot camera") { LocalRotation = rotation }
            .At(subject.Center - rotation * Vector3.Forward * distance)
            .With(camera)
            .Holding(new SceneObject("Key light").Turned(40 - Pitch, 30).With(key))
            .Place();
        return camera;
    }
}
