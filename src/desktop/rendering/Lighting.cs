namespace Halvenor.Desktop;

/// <summary>The lights that one camera sees, and which of them each surface gets.</summary>
sealed class Lighting
{
    public const int MaxLamps = 8;
    public const int VectorsPerLamp = 3;

    // With daylight's ambience, a sun of intensity 1 then just fills the range of the screen.
    const float SunScale = 0.62f;

    readonly List<Light> suns = [];
    readonly List<Light> lamps = [];
    Vector3 eye;

    /// <summary>The one light whose shadows this camera draws.</summary>
    public Light? ShadowCaster { get; private set; }

    public static Vector4 Linear(Color color, float intensity = 1) => color * color * intensity;

    public static Vector4 SunColor(Light? sun) => sun is null ? default : Linear(sun.Color, sun.Intensity * SunScale);

    public void Gather(Camera camera, in Frustum view)
    {
        suns.Clear();
        lamps.Clear();
        eye = camera.Owner.Position;
        if (camera.OwnLights is { } own)
            foreach (var light in own)
                Consider(light, camera, view);
        else
            foreach (var light in Graphics.Lights)
                Consider(light, camera, view);

        suns.Sort(static (a, b) => b.Intensity.CompareTo(a.Intensity));
        ShadowCaster = suns.Find(static sun => sun.CastsShadows);
    }

    public Light? SunFor(int layer)
    {
        foreach (var sun in suns)
            if (Layers.Includes(sun.CullingMask, layer))
                return sun;
        return null;
    }

    /// <summary>Writes as many of the strongest lamps as fit, the way the shader reads them, and counts them.</summary>
    public int PackLamps(in Bounds bounds, int layer, Span<Vector4> packed)
    {
        Span<(float Weakness, int Lamp)> candidates = stackalloc (float, int)[lamps.Count];
        var count = 0;
        for (var i = 0; i < lamps.Count; i++)
        {
            var (lamp, position) = (lamps[i], lamps[i].Owner.Position);
            var reach = 1 - Vector3.Distance(bounds.ClosestPoint(position), position) / lamp.Range;
            if (reach > 0 && Layers.Includes(lamp.CullingMask, layer))
                candidates[count++] = ((10 + Vector3.Distance(eye, position)) / (reach * lamp.Intensity), i);
        }

        candidates[..count].Sort();
        count = Math.Min(count, packed.Length / VectorsPerLamp);
        for (var i = 0; i < count; i++)
            Pack(lamps[candidates[i].Lamp], packed[(i * VectorsPerLamp)..]);
        return count;
    }

    static void Pack(Light lamp, Span<Vector4> packed)
    {
        // A point light is a spot whose cone has no edge within reach.
        var edge = lamp.Type == LightType.Spot ? Maths.CosDeg(lamp.SpotAngle / 2) : -10;
        var sharpness = 2 / MathF.Max(1 - edge, 1e-3f);
        packed[0] = new(lamp.Owner.Position, 1 / (lamp.Range * lamp.Range));
        packed[1] = Linear(lamp.Color, lamp.Intensity) with { W = sharpness };
        packed[2] = new(lamp.Owner.Forward, edge);
    }

    void Consider(Light light, Camera camera, in Frustum view)
    {
        if (!light.IsActiveAndEnabled || light.Intensity <= 0 || (light.CullingMask & camera.CullingMask) == 0)
            return;
        if (light.Type == LightType.Directional)
            suns.Add(light);
        else if (view.Touches(new(light.Owner.Position, new(light.Range * 2))))
            lamps.Add(light);
    }
}
