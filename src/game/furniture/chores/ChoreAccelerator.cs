/*
 * Turns taps or swipes into a faster chore. Initialize must run before the first update, as it
 * supplies the player and the kind of input. Each frame then reports a change of effort to the
 * server, reads the chore's speed, and either shortens the player's lock (Hurry) or restores the
 * chore's own end time (Dawdle). The local speed-up follows the chore's speed and not the input
 * itself.
 */
namespace Halvenor;

/// <summary>Lets the player hurry their chore along. The server hears only when they start and stop.</summary>
public sealed class ChoreAccelerator : Component
{
    public enum AcceleratorAction
    {
        Tap,
        Swipe,
        None,
    }

    const float EffortLastsSeconds = 2;
    const float SecondsBeforeHint = 5;
    const float FastSpeed = 1.1f;

    /// <summary>Pixels in one frame for a swipe, and quick presses in a row for a tap.</summary>
    static readonly Dictionary<AcceleratorAction, float> actionThresholds = new()
    {
        [AcceleratorAction.Swipe] = 15,
        [AcceleratorAction.Tap] = 1,
    };

    PlayerController _playerController = null!;
    PlayerHints? _playerHints;
    MovementControllerDemoLocal? _inputController;
    Animator? _playerAnimator;
    AcceleratorAction _setAcceleratorAction;
    float accelerationMultiplier = 1;
    float _inputDownTime;
    string _hintId = "";
    bool hasToldServerIAmAccelerating;
    /// <summary>
    /// Negative infinity makes the time since the last effort infinite, so nothing counts as
    /// accelerating before the first input.
    /// </summary>
    float timeLastAccel = float.NegativeInfinity;

    public void Initialize(PlayerController player, AcceleratorAction action)
    {
        (_playerController, _setAcceleratorAction) = (player, action);
        (_playerHints, _inputController) = (player.playerHints, player.movementController);
        _playerAnimator = player.animator;
        if (action == AcceleratorAction.None)
            return;
        _hintId = action.ToString();
        player.plumbob?.AnimateEvent(action == AcceleratorAction.Swipe ? "Swipe to" : "Tap to", "speed up", 0, 0.5f);
    }

    protected override void OnUpdate()
    {
        if (HouseManager.instance.getChore(_playerController.GetChore()) is not { } chore)
            return;
        TellServer(ShouldBeAccelerating(), chore.id);
        if (chore.speed > FastSpeed)
            Hurry(chore.speed);
        else
            Dawdle(chore.willEndAt);
        // The animation has just two rates: any multiplier above 1 plays it at double speed.
        _playerAnimator?.Speed = accelerationMultiplier > 1 ? 2 : 1;
    }

    protected override void OnDestroy()
    {
        _playerHints.OrNull()?.HideHint();
        // The animator belongs to the player, so a doubled speed would outlast this component.
        _playerAnimator?.Speed = 1;
    }

    bool ShouldBeAccelerating()
    {
        var effort =
            _setAcceleratorAction == AcceleratorAction.Tap
                ? _inputController?.TapCount
                : _inputController?.InputDelta.Length();
        // The comparison is strict, so a tap needs a count of 2. None has no threshold, and a
        // missing controller gives a null effort that compares false.
        if (actionThresholds.TryGetValue(_setAcceleratorAction, out var threshold) && effort > threshold)
            timeLastAccel = Time.RealElapsed;
        // One effort counts for two seconds, which bridges the gaps between taps and spares the
        // server a stop and start for each.
        return Time.RealElapsed - timeLastAccel < EffortLastsSeconds;
    }

    void TellServer(bool isAccelerating, string choreId)
    {
        // Sends only on a change, though this is called every frame.
        if (isAccelerating == hasToldServerIAmAccelerating)
            return;
        hasToldServerIAmAccelerating = isAccelerating;
        var commands = HouseManager.instance.CurrentHouse?.interactions;
        if (isAccelerating)
            commands?.startSpeedingUpChore(choreId);
        else
            commands?.stopSpeedingUpChore(choreId);
    }

    void Hurry(float speed)
    {
        (accelerationMultiplier, _inputDownTime) = (speed, 0);
        _playerHints?.HideHint();
        // Only the time gained beyond normal pace is taken off: speed 1.5 over a 0.0625-second
        // frame gives 31.25, cut to 31 milliseconds.
        var gained = TimeSpan.FromMilliseconds((int)((speed - 1) * Time.Delta * 1000));
        _playerController.SetLockedInTaskUntil(_playerController.GetLockedTime() - gained);
    }

    void Dawdle(DateTime end)
    {
        accelerationMultiplier = 1;
        // Replaces the estimate that Hurry built up frame by frame with the chore's own end time.
        _playerController.SetLockedInTaskUntil(end);
        // Counts the time since the chore last ran fast, as Hurry sets it back to 0; the hint
        // comes after more than five seconds.
        if ((_inputDownTime += Time.Delta) > SecondsBeforeHint)
            _playerHints?.ShowHint(_hintId);
    }
}
