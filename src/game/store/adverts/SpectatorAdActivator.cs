namespace Halvenor;

/// <summary>Shows an advert only while the player watches another house.</summary>
public sealed class SpectatorAdActivator : Component
{
    public SceneObject? advert;

    protected override void OnUpdate()
    {
        if (advert is null)
            return;
        var isWatching = HouseManager.instance.OrNull()?.CurrentHouse is WatchingHouse;
        if (advert.ActiveSelf != isWatching)
            advert.SetActive(isWatching);
    }
}
