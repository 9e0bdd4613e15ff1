namespace Halvenor;

/// <summary>Keeps a backdrop's button locked until the player lives in a house of a high enough tier.</summary>
public sealed class BackdropLockToTier : Component
{
    /// <summary>0 for no lock.</summary>
    public int UnlocksAtTier;

    Button lockButton => Require<Button>();
    SceneObject lockImage => Owner.Children[0];

    protected override void OnEnable()
    {
        var settings = SettingsManager.instance;
        var isWaived = UnlocksAtTier == 0 || Debugger.CheatModeOn;
        var isEarned = !isWaived && settings.GetHouseId() != "" && settings.getTier() >= UnlocksAtTier;
        lockButton.Interactable = isWaived || isEarned;
        lockImage.SetActive(!isEarned);
    }
}
