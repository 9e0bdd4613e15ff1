namespace Halvenor;

/// <summary>A panel that sells something. It starts hidden, and counts its showings.</summary>
public abstract class ShopPanel : UIItem
{
    public required string analyticsEvent;

    /// <summary>No shop opens over a competition or an activity that the player is in.</summary>
    protected static bool IsPlayerBusy =>
        GameManager.instance.OrNull()?.IsLocalPlayerInGame == true
        || ActivityManager.instance.OrNull()?.IsPlayerInActivity(PlayerController.mainPlayerId) == true;

    static readonly List<ShopPanel> opened = [];

    /// <summary>A shop's sheet is up, and not faded out.</summary>
    public static bool IsAnyOnShow => opened.Exists(shop => !shop.Hidden);

    protected override void OnCreate()
    {
        base.OnCreate();
        Owner.SetActive(false);
        onShowComplete += () => Analytics.Record(analyticsEvent);
    }

    protected override void OnEnable() => opened.Add(this);

    protected override void OnDisable() => opened.Remove(this);
}
