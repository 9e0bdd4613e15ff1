namespace Halvenor;

/// <summary>Passes its taps on.</summary>
public class InteractionProxy : Component, IInteractable
{
    IInteractable? target;

    public void Init(IInteractable? newTarget) => target = newTarget;

    public void Interact() => target?.Interact();
}

/// <summary>Passes its taps on to the nearest ancestor that takes them.</summary>
public sealed class InteractionChildProxy : InteractionProxy
{
    protected override void OnCreate() => Init(Owner.Parent?.GetInParents<IInteractable>());
}
