namespace Halvenor.Engine;

public enum LoadMode
{
    /// <summary>Replaces every loaded scene, and becomes the active one.</summary>
    Single,
    Additive,
}

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a scene that is built and only waits for <see cref="AllowActivation"/>.</summary>
    public const float Built = 0.9f;

    // Counted rather than timed, so that a load takes the same frames on every machine.
    const int RootsPerFrame = 3;

    internal SceneLoad(SceneTemplate template, LoadMode mode) => Routine.Start(Run(template, mode));

    public bool AllowActivation { get; set; } = true;
    public float Progress { get; private set; }
    public bool IsDone { get; private set; }

    IEnumerator<Wait> Run(SceneTemplate template, LoadMode mode)
    {
        yield return Wait.Frame;
        List<SceneObject> roots = [];
        foreach (var root in template.BuildRoots())
        {
            roots.Add(root);
            // How many roots there are is not known until the last, so the bar closes in on its end.
            Progress += (Built - Progress) / 8;
            if (roots.Count % RootsPerFrame == 0)
                yield return Wait.Frame;
        }

        Progress = Built;
        yield return Wait.Until(() => AllowActivation);
        Scenes.Activate(template.Name, roots, mode);
        (Progress, IsDone) = (1, true);
    }
}
