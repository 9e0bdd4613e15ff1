namespace Halvenor;

/// <summary>
/// The watch tab's "Spectating" mark, which speaks only to a player whose place in the show is the watch tab: one with
/// no house of their own to go into, a guest, one evicted or one still waiting for a house. A housemate who looks in on
/// the other houses is still a housemate, and isn't told otherwise.
/// </summary>
public sealed class SpectatingBadge : Component
{
    public required SceneObject badge;

    static bool HasAHouse =>
        Client.instance.OrNull() is { isGuest: false }
        && SettingsManager.instance.OrNull() is { } settings
        && settings.hasHouseAssigned()
        && !settings.GetEvicted();

    protected override void OnEnable() => Show();

    protected override void OnUpdate() => Show();

    void Show()
    {
        var isShown = !HasAHouse;
        if (badge.ActiveSelf != isShown)
            badge.SetActive(isShown);
    }
}
