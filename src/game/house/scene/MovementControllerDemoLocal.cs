using Morfa.Examples;

namespace Halvenor;

public enum InputPhase
{
    Began,
    Hold,
    Ended,
}

/// <summary>The player's pointer in the house: tells taps from drags, and publishes both for chores and games.</summary>
public sealed partial class MovementControllerDemoLocal : Component
{
    const float TapSeriesGap = 0.3f;
    const float MenuCancellingDrag = 200;
    const int FootstepsPerGender = 3;

    static readonly string[] SeeThroughNames = ["layout", "viewport", "bg", "canvas"];

    // The boxes that steer walkers are invisible, and must not swallow a click on the floor behind them.
    static readonly int _defautDetectionMask = ~Layers.Mask(
        Layers.IgnoreRaycast,
        GameLayers.TriggerCollider,
        GameLayers.Water,
        GameLayers.WalkCollider,
        GameLayers.Scenery
    );

    public static MovementControllerDemoLocal? localPlayerInstance;

    /// <summary>Three light footsteps, then three heavy ones.</summary>
    public List<AudioClip> movementClips = [];

    PlayerController _playerController = null!;
    Vector2? _initialInputPosition;
    Vector2 _lastFrameMousePosition;
    bool _inputCancelled;

    /// <summary>The press under way began while the player's game had the screen; its tap is the game's, not the house's.</summary>
    bool _pressedOnGameScreen;
    float _inputBuffer = TapSeriesGap;

    public int DetectionMask { get; set; } = _defautDetectionMask;
    public Camera RaycastCamera { get; set; } = null!;

    /// <summary>How far the pointer has travelled during this press, in pixels.</summary>
    public float TracedDistance { get; private set; }
    public Vector2 InputDelta { get; private set; }

    /// <summary>The number of presses in the present quick series.</summary>
    public int TapCount { get; private set; }
    public InputPhase CurrentInputPhase { get; private set; } = InputPhase.Ended;

    static SimsStyleCamera HouseCamera => SimsStyleCamera.instance;
    static UIInteractionLayer? Menu => UIInteractionLayer.instance.OrNull();

    /// <summary>Whether the pointer is over a panel that keeps it from the world.</summary>
    public static bool IsPointerOverUIObject() => Pointer.IsOverInterface && IsPanelAt(Input.MousePosition);

    /// <summary>Whether a panel that keeps the pointer from the world covers a pixel of the screen.</summary>
    public static bool IsPanelAt(Vector2 pixel) => Pointer.HitsAt(pixel).Exists(hit => Blocks(hit.Owner));

    public void ResetDetectionMask() => DetectionMask = _defautDetectionMask;

    /// <summary>The press under way ends without a tap.</summary>
    public void CancelInput() => (TracedDistance, _inputCancelled) = (0, true);

    protected override void OnFirstFrame()
    {
        localPlayerInstance = this;
        RaycastCamera = HouseCamera.GetActiveCamera();
        _playerController = Require<PlayerController>();
        var isLight = _playerController.houseMate is { gender: not "male" };
        movementClips = [.. movementClips.Skip(isLight ? 0 : FootstepsPerGender).Take(FootstepsPerGender)];
    }

    protected override void OnUpdate()
    {
        if (!_playerController.Initialized)
            return;
        if ((_inputBuffer += Time.Delta) > TapSeriesGap)
            TapCount = 0;
        MouseOrbitImproved.instance.OrNull()?.target ??= Owner;
        MouseOrbitImprovedOTS.instance.OrNull()?.target ??= Owner;
        Shader.Globals["playerPosition"] = new(Owner.Position, 0);

        if (Input.WasPressed(MouseButton.Left))
            Press();
        else if (Input.IsHeld(MouseButton.Left) && _initialInputPosition is not null && !_inputCancelled)
            Hold();
        else
            Release();
    }

    /// <summary>
    /// How long after the player's game lets them go a press is still taken as one on the game's screen: the screen
    /// goes as the game ends, and a press on a control that was there a moment before never reaches the house behind.
    /// </summary>
    const float GameScreenGrace = 0.4f;

    void Press()
    {
        _pressedOnGameScreen =
            HouseMoment.IsOnGameSet(_playerController.playerID)
            || Time.Elapsed - (GameManager.instance.OrNull()?.PlayingGameEndedAt ?? float.NegativeInfinity)
                < GameScreenGrace;
        _initialInputPosition = _lastFrameMousePosition = Input.MousePosition;
        (TracedDistance, _inputBuffer) = (0, 0);
        TapCount++;
        Hold();
        CurrentInputPhase = InputPhase.Began;
    }

    void Hold()
    {
        CurrentInputPhase = InputPhase.Hold;
        if (IsPointerOverUIObject() && !MouseOver.IsPointerOverThis())
        {
            (InputDelta, _inputCancelled) = (Vector2.Zero, true);
            return;
        }
        (InputDelta, _lastFrameMousePosition) = (Input.MousePosition - _lastFrameMousePosition, Input.MousePosition);
        TracedDistance += InputDelta.Length();
        if (
            TracedDistance > MenuCancellingDrag
            && Menu?.IsOpen() == true
            && HouseManager.instance.InHouseTutorialSequencer is not { Playing: true }
        )
        {
            Menu.ForceCancel();
            FurnitureItem.ItemDeselected();
        }
    }

    void Release()
    {
        var tapped = _inputCancelled ? null : _initialInputPosition;
        (InputDelta, CurrentInputPhase) = (Vector2.Zero, InputPhase.Ended);
        (_initialInputPosition, _inputCancelled) = (null, false);
        if (tapped is { } pixel)
            Tap(pixel);
    }

    static bool Blocks(SceneObject element) =>
        element.Layer != GameLayers.GameActivityUi
        && element.Layer != GameLayers.Tutorial
        && !SeeThroughNames.Any(name => element.Name.Contains(name, StringComparison.OrdinalIgnoreCase));
}
