namespace Halvenor;

/// <summary>Shows its object by whether the player has a house, and of which tier.</summary>
public sealed class IsInHouseActivation : Component
{
    public bool showForAnyTier;
    public bool showForFirstTier = true;
    public bool showInHouse = true;

    public bool overrideOFF
    {
        get;
        set
        {
            field = value;
            if (!value)
                Apply(DataManager.instance.GetHouseId());
        }
    }

    protected override void OnFirstFrame()
    {
        DataManager.instance.onHouseIDChange += Apply;
        Apply(DataManager.instance.GetHouseId());
    }

    protected override void OnUpdate() => Owner.SetActive(!overrideOFF);

    protected override void OnDestroy() => DataManager.instance.OrNull()?.onHouseIDChange -= Apply;

    void Apply(string? houseId)
    {
        var player = SettingsManager.instance;
        var isWaiting = player.isWaitingForHouse() || player.isWaitingForEntry();
        var suitsTier = showForAnyTier || showForFirstTier == DataManager.instance.GetTier() < 2;
        Owner.SetActive(!overrideOFF && !isWaiting && suitsTier && showInHouse != string.IsNullOrEmpty(houseId));
    }
}

/// <summary>Shows its object only to a signed-in user, or only to anyone else.</summary>
public sealed class OnlineActivation : Component
{
    public bool showOnline;

    protected override void OnCreate() => Client.instance.OnIsUserChange += Apply;

    protected override void OnEnable() => Apply(Client.instance.isUser);

    protected override void OnDestroy() => Client.instance.OrNull()?.OnIsUserChange -= Apply;

    void Apply(bool isUser) => Owner.SetActive(isUser == showOnline);
}

/// <summary>Shows another object by whether the player has paid their way into a house.</summary>
public sealed class PayerDependentActivation : Component
{
    public required SceneObject objectTOcontrol;
    public bool showWhenPayer;

    protected override void OnEnable()
    {
        if (SettingsManager.instance.Exists())
            objectTOcontrol.SetActive(showWhenPayer != string.IsNullOrEmpty(SettingsManager.instance.GetHouseId()));
    }
}

/// <summary>On the phone, hides what is meant for the browser. Elsewhere it leaves its object as it was.</summary>
public sealed class PlatformDependentActivation : Component
{
    public bool ShowInWebGL;

    protected override void OnFirstFrame() => Apply();

    protected override void OnEnable() => Apply();

    void Apply()
    {
        if (DeviceChange.IsPhonePlatform)
            Owner.SetActive(!ShowInWebGL);
    }
}

/// <summary>On the phone, hides what is meant for a stand-alone build. Elsewhere it leaves its object as it was.</summary>
public sealed class PlatformStandaloneDependentActivation : Component
{
    public bool ShowInStandalone;

    protected override void OnFirstFrame() => Apply();

    protected override void OnEnable() => Apply();

    void Apply()
    {
        if (DeviceChange.IsPhonePlatform)
            Owner.SetActive(!ShowInStandalone);
    }
}

/// <summary>Holds a component back for a while.</summary>
public sealed class ActivationDelay : Component
{
    public required Component target;
    public float delay = 1;

    protected override void OnCreate()
    {
        target.Enabled = false;
        After(delay, () => target.Enabled = true);
    }
}

/// <summary>Keeps another object on for as long as this one is.</summary>
public sealed class ActivateObjectWithThis : Component
{
    public required SceneObject TargetForActivation;

    protected override void OnEnable() => TargetForActivation.SetActive(true);

    protected override void OnUpdate() => TargetForActivation.SetActive(true);

    protected override void OnDisable() => TargetForActivation.OrNull()?.SetActive(false);
}
