namespace Halvenor;

/// <summary>
/// Offers the way back to the listings over the loading screen once a watched house has kept it up for longer than a
/// house takes to open, so that nothing that goes wrong on the way in can hold the player there.
/// </summary>
public sealed class OpeningWayBack : Component
{
    /// <summary>Game seconds. A house of a tier not yet seen, with its scene to build, opens in well under this.</summary>
    public const float Patience = 20;

    /// <summary>The offer itself, which says why it is there and holds the button.</summary>
    public required SceneObject offer;

    public void GoBack() => OtherHouseScreen.instance.OrNull()?.GiveUpOpening();

    protected override void OnUpdate()
    {
        var isSlow = OtherHouseScreen.instance.OrNull()?.IsSlowToOpen(Patience) == true;
        if (offer.ActiveSelf != isSlow)
            offer.SetActive(isSlow);
    }
}
