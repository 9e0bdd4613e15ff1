/*
 * Compares the bodies overlapping this object's collider at each fixed step with those of the step
 * before, and raises Entered for the newcomers.
 */
namespace Halvenor.Engine;

/// <summary>Tells when a collider marked <see cref="Collider.IsBody"/> enters the collider on this object.</summary>
public sealed class TriggerVolume : Component
{
    List<Collider> inside = [];
    List<Collider> wasInside = [];

    public event Action<Collider>? Entered;

    protected override void OnFixedStep()
    {
        (inside, wasInside) = (wasInside, inside);
        inside.Clear();
        if (Get<Collider>() is not { IsActiveAndEnabled: true } volume)
            return;
        foreach (var other in Physics.Colliders)
            if (other.IsBody && other != volume && Physics.Overlap(volume, other))
                inside.Add(other);
        // Handlers run after the roster walk, and by index, so one that disables this component
        // merely empties the list and ends the loop.
        for (var i = 0; i < inside.Count; i++)
            if (!wasInside.Contains(inside[i]))
                Entered?.Invoke(inside[i]);
    }

    protected override void OnDisable() => inside.Clear();
}
