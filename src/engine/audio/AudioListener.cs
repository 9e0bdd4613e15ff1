namespace Halvenor.Engine;

/// <summary>The ears that positional sound is heard from. With none, every sound is heard as if it were flat.</summary>
public sealed class AudioListener : Component
{
    static readonly List<AudioListener> Listening = [];

    /// <summary>The one enabled last.</summary>
    public static AudioListener? Current => Listening.Count > 0 ? Listening[^1] : null;

    /// <summary>Over everything that is heard.</summary>
    public static float Volume { get; set; } = 1;

    protected override void OnEnable() => Listening.Add(this);

    protected override void OnDisable() => Listening.Remove(this);
}
