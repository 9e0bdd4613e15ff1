namespace Halvenor.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Its life runs create, enable, first frame, the per-frame
/// callbacks, disable, destroy. An exception ends that one callback, and is logged.
/// </summary>
public abstract partial class Component : Entity
{
    bool isCreated;

    /// <summary>The object this is attached to; set by <see cref="SceneObject.Add"/>.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncEnabled();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Changes with every enable and disable, which tells the phases that an entry is stale.</summary>
    internal int Spell { get; private set; }

    /// <summary>The run of a phase that last called this, which calls it no more than once.</summary>
    internal int LastRun { get; set; }

    /// <inheritdoc cref="SceneObject.Get"/>
    public T? Get<T>()
        where T : class => Owner.Get<T>();

    /// <inheritdoc cref="SceneObject.Require"/>
    public T Require<T>()
        where T : class => Owner.Require<T>();

    public sealed override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Enabled = false;
        IsDestroyed = true;
        if (isCreated)
            Call(Callback.OnDestroy);
        StopRoutines(timersToo: true);
        Owner?.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on {Owner?.Path}";

    /// <summary>At the object's first activation, once its whole template is wired; even if this is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first per-frame callback.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Every <see cref="Time.FixedDelta"/> seconds of game time.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>After routines and before late update: where animators and timelines pose the world.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>After every late update, for what must see the frame's final poses, such as camera rigs.</summary>
    protected virtual void OnBeforeDraw() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>The object, or one of its ancestors, has moved to another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A child was added, removed or reordered.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void Create()
    {
        if (isCreated || IsDestroyed)
            return;
        isCreated = true;
        Call(Callback.OnCreate);
    }

    internal void SyncEnabled()
    {
        var wanted = isCreated && Enabled && !IsDestroyed && Owner.IsActive;
        if (wanted == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = wanted;
        Spell++;
        if (wanted)
            Phases.Join(this);
        Call(wanted ? Callback.OnEnable : Callback.OnDisable);
    }

    internal void Start()
    {
        if (HasStarted || !IsActiveAndEnabled)
            return;
        HasStarted = true;
        Call(Callback.OnFirstFrame);
    }

    internal void Call(Callback callback)
    {
        try
        {
            if (isCreated)
                Dispatch(callback);
        }
        catch (Exception exception)
        {
            Logbook.Exception(exception);
        }
    }

    // csharpier-ignore
    void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.OnCreate: OnCreate(); break;
            case Callback.OnEnable: OnEnable(); break;
            case Callback.OnFirstFrame: OnFirstFrame(); break;
            case Callback.OnFixedStep: OnFixedStep(); break;
            case Callback.OnUpdate: OnUpdate(); break;
            case Callback.OnAnimate: OnAnimate(); break;
            case Callback.OnLateUpdate: OnLateUpdate(); break;
            case Callback.OnBeforeDraw: OnBeforeDraw(); break;
            case Callback.OnDisable: OnDisable(); break;
            case Callback.OnDestroy: OnDestroy(); break;
            case Callback.OnPause: OnPause(App.IsPaused); break;
            case Callback.OnQuit: OnQuit(); break;
            case Callback.OnParentChanged: OnParentChanged(); break;
            case Callback.OnChildrenChanged: OnChildrenChanged(); break;
        }
    }
}

/// <summary>Each member is named after the method that it calls.</summary>
enum Callback
{
    OnCreate,
    OnEnable,
    OnFirstFrame,
    OnFixedStep,
    OnUpdate,
    OnAnimate,
    OnLateUpdate,
    OnBeforeDraw,
    OnDisable,
    OnDestroy,
    OnPause,
    OnQuit,
    OnParentChanged,
    OnChildrenChanged,
}
