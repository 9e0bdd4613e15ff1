namespace Halvenor;

public sealed partial class PlayerController
{
    public const float TransitionSeconds = 0.5f;

    int vanishings;

    public IShaderEffect? transitonEffect => field ??= Get<IShaderEffect>();

    /// <summary>
    /// Dissolving, dissolved, or coming back: true until the avatar is drawn whole again. Its reappearance sweeps up
    /// from the feet, so for a moment after the jump only its shoes are drawn.
    /// </summary>
    public bool IsVanished { get; private set; }

    /// <summary>Sweeping back into sight at its new place, not yet whole.</summary>
    public bool IsComingBack { get; private set; }

    /// <summary>True from the start of a dissolve until the avatar has been moved.</summary>
    bool IsInTransit { get; set; }

    /// <summary>Dissolves the avatar and then acts, unless a later order has taken over meanwhile.</summary>
    public void Vanish(Action whileHidden, float seconds = TransitionSeconds)
    {
        if (transitonEffect is not { } effect)
            return;
        var turn = ++vanishings;
        IsVanished = IsInTransit = true;
        IsComingBack = false;
        effect.ApplyEffect(
            seconds,
            () =>
            {
                if (turn != vanishings || !this.Exists())
                    return;
                IsInTransit = false;
                whileHidden();
            }
        );
    }

    public void Reappear(Action? whenShown = null)
    {
        if (!IsVanished || IsInTransit || IsComingBack)
            return;
        var turn = vanishings;
        IsComingBack = true;
        transitonEffect?.UndoEffect(() =>
        {
            // A vanishing begun meanwhile stops this sweep, and its own reappearance ends it.
            if (turn != vanishings)
                return;
            IsVanished = IsComingBack = false;
            whenShown?.Invoke();
        });
    }

    public void WarpTo(Vector3 position, Quaternion rotation, float transitionTime, Action? callback) =>
        Vanish(
            () =>
            {
                Owner.Rotation = rotation;
                agent?.Warp(position);
                Reappear(callback);
            },
            transitionTime
        );
}
