using System.Reflection;

namespace Halvenor.Engine;

/// <summary>Which enabled components take part in each phase of the frame.</summary>
static class Phases
{
    public static readonly Phase FixedStep = new(Callback.OnFixedStep);
    public static readonly Phase Update = new(Callback.OnUpdate);
    public static readonly Phase Animate = new(Callback.OnAnimate);
    public static readonly Phase LateUpdate = new(Callback.OnLateUpdate);
    public static readonly Phase BeforeDraw = new(Callback.OnBeforeDraw);

    static readonly Phase[] All = [FixedStep, Update, Animate, LateUpdate, BeforeDraw];
    static readonly Dictionary<Type, Phase[]> PhasesByType = [];
    static readonly Queue<Component> Newcomers = [];

    public static void Join(Component component)
    {
        if (!component.HasStarted)
            Newcomers.Enqueue(component);
        foreach (var phase in PhasesOf(component.GetType()))
            phase.Add(component);
    }

    public static void RunFirstFrames()
    {
        while (Newcomers.TryDequeue(out var component))
            component.Start();
    }

    /// <summary>Forgets the components that have been disabled or destroyed since the phases last ran.</summary>
    public static void DropStale()
    {
        foreach (var phase in All)
            phase.DropStale();
        for (var waiting = Newcomers.Count; waiting > 0; waiting--)
            if (Newcomers.Dequeue() is { IsActiveAndEnabled: true } component)
                Newcomers.Enqueue(component);
    }

    // Most components override no per-frame callback, and so cost nothing per frame.
    static Phase[] PhasesOf(Type type)
    {
        if (!PhasesByType.TryGetValue(type, out var phases))
            PhasesByType[type] = phases = FindPhases(type);
        return phases;
    }

    static Phase[] FindPhases(Type type) => Array.FindAll(All, phase => Overrides(type, phase.Callback));

    static bool Overrides(Type type, Callback callback) =>
        type.GetMethod(callback.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
        != typeof(Component);
}

/// <summary>The components of one phase, in the order they were enabled.</summary>
sealed class Phase(Callback callback)
{
    // Disabling a component doesn't search this list: its entry goes stale and is dropped on the next run.
    readonly List<(Component Component, int Spell)> members = [];

    public Callback Callback => callback;

    public void Add(Component component) => members.Add((component, component.Spell));

    // Numbers every run of every phase, so that a component can tell whether this run has called it already.
    static int runs;

    // A run calls each of its enabled members once, those enabled during it too, in the order they joined. One that
    // switches itself off and on again from its own callback joins anew, but isn't called twice: otherwise it could
    // be called again without end.
    public void Run()
    {
        var (kept, run) = (0, ++runs);
        for (var i = 0; i < members.Count; i++)
        {
            var (component, spell) = members[i];
            if (component.Spell != spell)
                continue;
            members[kept++] = members[i];
            if (component.HasStarted && component.LastRun != run)
            {
                component.LastRun = run;
                component.Call(callback);
            }
        }
        members.RemoveRange(kept, members.Count - kept);
    }

    public void DropStale() => members.RemoveAll(member => member.Component.Spell != member.Spell);
}
