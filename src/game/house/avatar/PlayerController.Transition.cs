namespace Halvenor;

public sealed partial class PlayerController
{
    public const float TransitionSeconds = 0.5f;

    int vanishings;

    public IShaderEffect? transitonEffect => field ??= Get<IShaderEffect>();

    /// <summary>Dissolved, or dissolving.</summary>
    public bool IsVanished { get; private set; }

    /// <summary>True from the start of a dissolve until the avatar has been moved.</summary>
    bool IsInTransit { get; set; }

    /// <summary>Dissolves the avatar and then acts, unless a later order has taken over meanwhile.</summary>
    public void Vanish(Action whileHidden, float seconds = TransitionSeconds)
    {
        if (transitonEffect is not { } effect)
            return;
        var turn = ++vanishings;
        IsVanished = IsInTransit = true;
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
        if (!IsVanished || IsInTransit)
            return;
        IsVanished = false;
        transitonEffect?.UndoEffect(whenShown);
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
