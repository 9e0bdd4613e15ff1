namespace Halvenor.Engine;

/// <summary>
/// State machines that any number of animators share. Parameters need no declaring: each starts at 0 or false.
/// <code>
/// var door = new AnimatorController("Door");
/// var (shut, open) = (door.State("Shut", shutClip), door.State("Open", openClip));
/// shut.To(open).When("Open").Over(0.3f);
/// open.To(shut).Unless("Open");
/// </code>
/// </summary>
public sealed class AnimatorController(string name)
{
    readonly Dictionary<string, AnimationClip> overrides = [];

    public string Name => name;

    /// <summary>The clips as authored, before any override.</summary>
    public IEnumerable<AnimationClip> Clips =>
        Layers.SelectMany(layer => layer.States).SelectMany(state => state.Motion?.Clips ?? []).Distinct();

    /// <summary>Seconds over which <see cref="Animator.Play(string, int, float?)"/> melts one pose into the next.</summary>
    public float PlayFade { get; set; }

    internal List<AnimatorLayer> Layers { get; private init; } = [new("Base Layer", 1, [])];

    /// <summary>Plays one clip, in a state of the same name.</summary>
    public static AnimatorController Playing(AnimationClip clip)
    {
        var controller = new AnimatorController(clip.Name);
        controller.State(clip);
        return controller;
    }

    /// <inheritdoc cref="AnimatorLayer.State(string, AnimationMotion?)"/>
    public AnimatorState State(string path, AnimationMotion? motion = null) => Layers[0].State(path, motion);

    public AnimatorState State(AnimationClip clip) => Layers[0].State(clip);

    /// <inheritdoc cref="AnimatorLayer.FromAny"/>
    public AnimatorTransition FromAny(AnimatorState to) => Layers[0].FromAny(to);

    /// <summary>A layer over those before it. A mask names the bones whose branches it may move.</summary>
    public AnimatorLayer Layer(string layerName, float weight = 1, params string[] mask)
    {
        Layers.Add(new(layerName, weight, mask));
        return Layers[^1];
    }

    /// <summary>The same machines with overrides of their own. An animator changes over to it without restarting.</summary>
    public AnimatorController CreateOverride(string overrideName) =>
        new(overrideName) { Layers = Layers, PlayFade = PlayFade };

    /// <summary>Plays another clip wherever the one with a name was authored; none puts the original back.</summary>
    public void Override(string clipName, AnimationClip? replacement)
    {
        if (replacement is null)
            overrides.Remove(clipName);
        else
            overrides[clipName] = replacement;
    }

    /// <summary>The clip that plays where this one was authored.</summary>
    public AnimationClip Resolve(AnimationClip clip) => overrides.GetValueOrDefault(clip.Name, clip);
}

/// <summary>One state machine. Whatever its clips don't key shows through from the layers below.</summary>
public sealed class AnimatorLayer
{
    readonly string[] mask;

    internal AnimatorLayer(string name, float weight, string[] mask) =>
        (Name, Weight, this.mask) = (name, weight, mask);

    public string Name { get; }

    internal float Weight { get; }
    internal List<AnimatorState> States { get; } = [];
    internal List<AnimatorTransition> FromAnyState { get; } = [];

    /// <summary>The first state is where the machine starts. A path such as "Locomotion.Idle" also answers to "Idle".</summary>
    public AnimatorState State(string path, AnimationMotion? motion = null)
    {
        States.Add(new(this, path, motion));
        return States[^1];
    }

    public AnimatorState State(AnimationClip clip) => State(clip.Name, clip);

    /// <summary>Tried before a state's own transitions. Only a trigger restarts the state that is playing.</summary>
    public AnimatorTransition FromAny(AnimatorState to)
    {
        FromAnyState.Add(new(to));
        return FromAnyState[^1];
    }

    internal AnimatorState? Find(int id)
    {
        AnimatorState? byShortName = null;
        foreach (var state in States)
        {
            if (state.PathId == id || state.LayerPathId == id)
                return state;
            if (state.ShortNameId == id)
                byShortName ??= state;
        }
        return byShortName;
    }

    internal bool Reaches(SceneObject? bone) =>
        mask.Length == 0 || (bone is not null && (mask.Contains(bone.Name) || Reaches(bone.Parent)));
}
