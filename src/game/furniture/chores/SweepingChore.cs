/*
 * Ties the size of the dust heaps to the chore's remaining time. OnCreate finds their parent, and
 * Setup starts a routine that rescales them frame by frame. Clear stops it and leaves the heaps as
 * they are, while Reset also brings them back to full size.
 */
namespace Halvenor;

/// <summary>Shrinks the heaps under the piece's "Dust", one after another, as the chore's time runs out.</summary>
public sealed class SweepingChore : BaseChore
{
    SceneObject? _dust;
    Routine? reducingRoutine;

    /// <summary>
    /// With 15 of 60 seconds left this is 1 - 15/60 = 0.75. The minimum of 1 keeps a zero duration
    /// from dividing by zero.
    /// </summary>
    float Progress =>
        1
        - (float)TrueTime.Instance.ConvertServerEndTimeToLocalTimeSpan(_playerController.GetLockedTime()).TotalSeconds
            / Math.Max(_chore.duration, 1);

    public override void Setup(PlayerController player, Chore chore)
    {
        base.Setup(player, chore);
        reducingRoutine?.Stop();
        if (_dust is not null)
            reducingRoutine = StartRoutine(ReduceDust(_dust.Children));
    }

    public override void Clear(PlayerController player) => reducingRoutine?.Stop();

    public override void Reset(PlayerController player)
    {
        // Stopped first, or the routine's next frame would shrink the restored heaps again.
        reducingRoutine?.Stop();
        RestoreDust();
    }

    protected override void OnCreate() => _dust = Owner.DepthFirst("Dust");

    // The piece is hidden between chores, and comes back as dusty as ever.
    protected override void OnEnable() => RestoreDust();

    void RestoreDust()
    {
        foreach (var heap in _dust?.Children ?? [])
            heap.LocalScale = Vector3.One;
    }

    IEnumerator<Wait> ReduceDust(IReadOnlyList<SceneObject> heaps)
    {
        for (var swept = 0f; swept < heaps.Count && _playerController.Exists(); )
        {
            swept = Progress * heaps.Count;
            // With 4 heaps at progress 0.375, swept is 1.5: the first heap has scale 0, the second
            // 0.5 and the others 1.
            for (var i = 0; i < heaps.Count; i++)
                heaps[i].LocalScale = new(Maths.Clamp(i + 1 - swept, 0, 1));
            yield return Wait.Frame;
        }
    }
}
