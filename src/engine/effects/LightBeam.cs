namespace Halvenor.Engine;

/// <summary>The shaft of a spotlight in hazy air, along its object's forward axis. It lights nothing.</summary>
public sealed class LightBeam() : Renderer(Haze)
{
    const int Sides = 24;
    const int Rings = 6;

    static readonly Material Haze = new(Shader.Additive) { Name = "Light beam", IsDoubleSided = true };

    readonly Mesh cone = new(new Vertex[(Sides + 1) * Rings], Shape.GridIndices(Sides + 1, Rings));

    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 0.25f;
    public float Length { get; set; } = 8;

    /// <summary>The full width of the cone, in degrees.</summary>
    public float Angle { get; set; } = 20;
    public float SourceRadius { get; set; } = 0.08f;

    /// <summary>A lamp whose colour and brightness the beam follows, on top of its own.</summary>
    public Light? Lamp { get; set; }

    public override Bounds Bounds =>
        new Bounds(new(0, 0, Length / 2), new(RadiusAt(1) * 2, RadiusAt(1) * 2, Length)).Transformed(Pose);

    public override Mesh MeshFor(Camera camera)
    {
        var eye = Owner.InverseTransformPoint(camera.Owner.Position);
        var color = Color * (Lamp?.Color ?? Color.White);
        var strength =
            Intensity
            * (
                Lamp is null ? 1
                : Lamp.IsActiveAndEnabled ? Maths.Clamp01(Lamp.Intensity)
                : 0
            );
        for (var i = 0; i < cone.Vertices.Length; i++)
        {
            var along = i / (Sides + 1) / (Rings - 1f);
            var (sin, cos) = float.SinCosPi(2f * (i % (Sides + 1)) / Sides);
            var point = new Vector3(cos * RadiusAt(along), sin * RadiusAt(along), along * Length);
            var normal = new Vector3(cos, sin, -MathF.Tan(Angle / 2 * Maths.Deg2Rad)).Normalized;
            // The eye looks through most haze at the middle of the shaft, and through none at its outline.
            var depth = Vector3.Dot(normal, (eye - point).Normalized);
            var alpha = strength * depth * depth * MathF.Pow(1 - along, 1.5f);
            cone.Vertices[i] = new(point, normal) { Color = color.WithAlpha(alpha) };
        }
        cone.MarkChanged();
        return cone;
    }

    float RadiusAt(float along) => SourceRadius + along * Length * MathF.Tan(Angle / 2 * Maths.Deg2Rad);
}
