namespace Halvenor;

/// <summary>
/// Where a lamp's light falls, for the night's darkening to let it through: the darkening is an image laid over the
/// whole view, so a lamp lit under it would otherwise burn as dim as the wall beside it.
/// </summary>
public sealed class LampGlow : Component
{
    static readonly List<LampGlow> glows = [];

    /// <summary>How far round the lamp its light reaches, in metres.</summary>
    public float radius = 1.5f;

    /// <summary>The colour of its light, laid warm over the darkening round it.</summary>
    public Color color = new(1, 0.78f, 0.48f);

    /// <summary>0 while the lamp is out, 1 once it burns fully.</summary>
    public float Brightness { get; set; }

    /// <summary>Every glow of the scenes that are up.</summary>
    public static IReadOnlyList<LampGlow> All => glows;

    protected override void OnEnable() => glows.Add(this);

    protected override void OnDisable() => glows.Remove(this);
}
