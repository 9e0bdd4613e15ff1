namespace Halvenor.Engine;

/// <summary>
/// Plays a controller on the objects under it. Each frame it poses them, runs state behaviours and clip events, then
/// root motion, then inverse kinematics. Deactivating its object sends it back to its first states.
/// </summary>
public sealed partial class Animator : Component
{
    readonly PoseMixer mixer;
    LayerPlayer[] layers = [];

    public Animator(AnimatorController? controller = null)
    {
        mixer = new(this);
        Controller = controller;
    }

    /// <summary>Plays one clip whenever its object is activated.</summary>
    public Animator(AnimationClip clip)
        : this(AnimatorController.Playing(clip)) { }

    /// <summary>Raised every frame with the root motion. While anyone listens, applying it is up to them.</summary>
    public event Action? Moved;

    public AnimatorController? Controller
    {
        get;
        set
        {
            if (value?.Layers != field?.Layers)
                layers = [.. value?.Layers.Select(layer => new LayerPlayer(this, layer)) ?? []];
            field = value;
        }
    }

    public float Speed { get; set; } = 1;
    public bool AppliesRootMotion { get; set; }

    /// <summary>This frame's root motion, in the world.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>The object's rotation; during <see cref="Moved"/>, with this frame's turn added.</summary>
    public Quaternion RootRotation => Owner.Rotation * Quaternion.Euler(0, PendingYaw, 0);
    public int LayerCount => layers.Length;

    /// <summary>Clips that timelines lay over every layer.</summary>
    internal List<ClipOverlay> Overlays { get; } = [];

    float PendingYaw { get; set; }

    /// <summary>
    /// Goes straight to a state, by short name or path; layer -1 is the first that has it. With no time given, a
    /// state that is already playing carries on.
    /// </summary>
    public void Play(string state, int layer = -1, float? normalizedTime = null)
    {
        if (!TryPlay(Id(state), layer, normalizedTime, Controller?.PlayFade ?? 0) && Controller is not null)
            Logbook.Warning($"{this} has no state \"{state}\".");
    }

    public void Play(int stateId, int layer = -1, float? normalizedTime = null) =>
        TryPlay(stateId, layer, normalizedTime, Controller?.PlayFade ?? 0);

    public void CrossFade(string state, float seconds, int layer = -1) => TryPlay(Id(state), layer, null, seconds);

    /// <summary>During a transition, the state that is being entered.</summary>
    public AnimatorStateInfo GetCurrentState(int layer = 0) => LayerAt(layer)?.Info ?? default;

    public bool IsInTransition(int layer = 0) => LayerAt(layer)?.IsInTransition ?? false;

    public int GetLayerIndex(string name) => Array.FindIndex(layers, player => player.Layer.Name == name);

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0;

    /// <summary>The base layer always has its full weight.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer > 0)
            LayerAt(layer)?.Weight = Maths.Clamp01(weight);
    }

    /// <summary>Call after bones were replaced, moved or resized: returns to rest and looks every target up afresh.</summary>
    public void Rebind()
    {
        mixer.Rebind();
        bones = null;
    }

    /// <summary>Runs a frame of any length now. With 0 it only poses, as for a photograph.</summary>
    public void Step(float seconds)
    {
        var root = new RootMotion();
        var playing = layers;
        foreach (var layer in playing)
            layer.Advance(seconds * Speed, mixer, ref root);
        MixOverlays();
        mixer.Write();
        foreach (var layer in playing)
            layer.Notify();
        Travel(root);
        SolveIk();
    }

    protected override void OnAnimate() => Step(Time.Delta);

    protected override void OnDisable()
    {
        if (Owner.IsActive)
            return;
        foreach (var layer in layers)
            layer.Restart();
    }

    LayerPlayer? LayerAt(int index) => (uint)index < layers.Length ? layers[index] : null;

    bool TryPlay(int id, int layer, float? normalizedTime, float fade)
    {
        for (var i = 0; i < layers.Length; i++)
        {
            if ((layer >= 0 && layer != i) || layers[i].Layer.Find(id) is not { } state)
                continue;
            if (state != layers[i].Info.State || normalizedTime == 0)
                layers[i].Enter(state, normalizedTime ?? 0, HasStarted && Speed > 0 ? fade : 0);
            else if (normalizedTime is { } time)
                layers[i].Seek(time);
            return true;
        }
        return false;
    }

    void MixOverlays()
    {
        if (Overlays.Count == 0)
            return;
        foreach (var overlay in Overlays)
            if (overlay.Weight > 0)
                mixer.Add(overlay.Clip, overlay.Clip.PhaseAt(overlay.Seconds / overlay.Clip.Length), overlay.Weight);
        mixer.EndLayer(1);
    }

    void Travel(RootMotion root)
    {
        DeltaPosition = root.Step == default ? default : Owner.Rotation * (root.Step * Owner.WorldScale);
        PendingYaw = root.Yaw;
        if (Moved is not null)
            Logbook.Guard(Moved);
        else if (AppliesRootMotion)
            (Owner.Position, Owner.Rotation) = (Owner.Position + DeltaPosition, RootRotation);
        PendingYaw = 0;
    }
}

sealed class ClipOverlay(AnimationClip clip)
{
    public AnimationClip Clip => clip;
    public float Seconds { get; set; }
    public float Weight { get; set; }
}
