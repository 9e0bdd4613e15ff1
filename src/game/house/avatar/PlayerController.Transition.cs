namespace Halvenor;

public sealed partial class PlayerController
{
    public const float TransitionSeconds = 0.5f;

    int vanishings;

    /// <summary>What a dissolve or a coming back under way still has to do when its sweep ends.</summary>
    Action? owed;

    /// <summary>The avatar's object went out of play with a sweep under way, which died with it.</summary>
    bool isSweepCut;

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
        owed = () =>
        {
            if (turn != vanishings || !this.Exists())
                return;
            (IsInTransit, owed) = (false, null);
            whileHidden();
        };
        effect.ApplyEffect(seconds, owed);
    }

    public void Reappear(Action? whenShown = null)
    {
        if (!IsVanished || IsInTransit || IsComingBack)
            return;
        var turn = vanishings;
        IsComingBack = true;
        owed = () =>
        {
            // A vanishing begun meanwhile stops this sweep, and its own reappearance ends it.
            if (turn != vanishings)
                return;
            (IsVanished, IsComingBack, owed) = (false, false, null);
            whenShown?.Invoke();
        };
        transitonEffect!.UndoEffect(owed);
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

    /// <summary>
    /// A sweep's routine dies with the avatar's object, and its callback with it. What it owed, the jump or the coming
    /// back, is made once the avatar is back in play, so that it is never left counted as vanished.
    /// </summary>
    void NoteCutSweep() => isSweepCut |= IsVanished && !Owner.IsActive;

    void FinishCutSweep()
    {
        if (!isSweepCut)
            return;
        isSweepCut = false;
        if (!IsVanished || owed is not { } finish)
            return;
        if (IsComingBack)
            transitonEffect!.UndoEffect(finish);
        else
            finish();
    }
}
