/*
 * Drives a studio audience and supplies random clips and sounds for its reactions. OnCreate
 * collects the figures and tints their tops; StartCrowd then takes a cue, shuffles the figures and
 * leaves StartInGroups to set them going over several frames. CrowdAnimationData works apart from
 * the controller and only picks from its own arrays.
 */
namespace Halvenor;

public enum AnimationType
{
    None,
    Cheer,
    Idle,
    Shock,
}

/// <summary>
/// A studio audience that reacts on cue. The figures start a few at a time, each on one of three variants at a random
/// point of it, so that they never move in step.
/// </summary>
public sealed class CrowdAgentController : Component
{
    const string TopsChild = "Tops";
    const float LeastTint = 0.25f;
    const float MostTint = 0.75f;
    const int LeastInGroup = 2;
    const int MostInGroup = 4;
    const float ShortestPause = 0.01666666f;
    const float LongestPause = 0.1f;
    const int Variants = 3;

    public Animator[] childAnimations = [];
    public AnimationType currentType = AnimationType.None;

    public void StartCrowd(AnimationType type)
    {
        // A timeline clip repeats its cue on every processed frame, so only a change of reaction
        // may pass, or the crowd would restart constantly.
        if (childAnimations.Length == 0 || type == currentType)
            return;
        currentType = type;
        // Shuffled in place, so that a group started together is not a row of neighbours.
        for (var i = 0; i < childAnimations.Length; i++)
        {
            var j = Rng.Range(0, i);
            (childAnimations[i], childAnimations[j]) = (childAnimations[j], childAnimations[i]);
        }
        StartRoutine(StartInGroups());
    }

    protected override void OnCreate()
    {
        childAnimations = [.. Owner.GetAllInChildren<Animator>(includeInactive: true)];
        foreach (var figure in childAnimations)
            if (figure.Owner.Find(TopsChild)?.Get<Renderer>() is { } tops)
            {
                var tint = new Color(Tint(), Tint(), Tint());
                // The copy keeps the tint to this figure; on a shared material the tints would
                // multiply into each other. A channel of 0.8 with a tint of 0.5 becomes 0.4.
                tops.Material = tops.Material.Copy();
                tops.Material.Color *= tint;
            }
    }

    static float Tint() => Rng.Range(LeastTint, MostTint);

    IEnumerator<Wait> StartInGroups()
    {
        for (var p = 0; p < childAnimations.Length; )
        {
            // The upper bound is exclusive, hence the 1 added: groups are of 2, 3 or 4.
            var group = Rng.Range(LeastInGroup, MostInGroup + 1);
            var started = 0;
            // Plays states named from the enum member and a number, "Cheer0" to "Cheer2", so
            // renaming a member breaks the lookup.
            for (; started < group && p + started < childAnimations.Length; started++)
                childAnimations[p + started].Play($"{currentType}{Rng.Range(0, Variants)}", 0, Rng.Value);
            // Advances by those really started: with seven figures and two groups of 4, the second
            // starts three and the loop ends.
            p += started;
            yield return Wait.Seconds(Rng.Range(ShortestPause, LongestPause));
        }
    }
}

/// <summary>The reactions' clips and sounds, for an audience built from them.</summary>
public sealed class CrowdAnimationData
{
    public AnimationClip[] cheers = [];
    public AnimationClip[] idles = [];
    public AnimationClip[] shocks = [];
    public AudioClip[] cheerAudio = [];
    public AudioClip[] idleAudio = [];
    public AudioClip[] shockAudio = [];

    public AnimationClip GetRandomAnimation(AnimationType type) =>
        Pick(
            type switch
            {
                AnimationType.Cheer => cheers,
                AnimationType.Shock => shocks,
                _ => idles,
            }
        );

    /// <summary>An unstarted source of one of the reaction's sounds; the idle reaction has none.</summary>
    public SceneObject? PlayerCrowdAudio(AnimationType type)
    {
        // None takes the idle sounds here, while Idle falls through to null.
        AudioClip[]? sounds = type switch
        {
            AnimationType.Shock => shockAudio,
            AnimationType.Cheer => cheerAudio,
            AnimationType.None => idleAudio,
            _ => null,
        };
        // An empty array still yields an object, with a source that has no clip.
        return sounds is null
            ? null
            : new SceneObject($"Crowd Audio - {type}").With(new AudioSource(sounds.Length == 0 ? null : Pick(sounds)));
    }

    /// <summary>
    /// Needs at least one element, as index 0 of an empty array throws.
    /// </summary>
    static T Pick<T>(T[] choices) => choices[Rng.Range(0, choices.Length)];
}
