using Halvenor.Providers;

namespace Halvenor;

/// <summary>
/// Decides which kind of in-scene advert a placement shows, if any, once the configuration has come; and keeps the
/// placement out of sight while the opaque loading screen covers the game.
/// </summary>
public sealed class AnimatedTextureController : Component
{
    public ChannelAdvert? relatedAnzuAd;
    public PlacementAdvert? relatedAdinmo;

    /// <summary>The placement belongs to the loading screen, and shows while it does.</summary>
    public bool IsLoadingScreenAdvert;

    protected override void OnFirstFrame() => HouseManager.instance.StartRoutine(Decide());

    IEnumerator<Wait> Decide()
    {
        var placement = Owner;
        relatedAnzuAd = Get<ChannelAdvert>();
        relatedAnzuAd?.Enabled = false;
        Get<MeshRenderer>()?.Enabled = false;
        placement.SetActive(false);

        relatedAdinmo =
            Get<PlacementAdvert>() ?? placement.Parent?.GetInChildren<PlacementAdvert>(includeInactive: true);
        if (relatedAdinmo is { } second)
        {
            second.Enabled = false;
            second.HideUntilReady = true;
            second.Get<MeshRenderer>()?.Enabled = false;
        }

        yield return Wait.Until(() => ConfigManager.instance.Exists() && ConfigManager.instance.IsReady());
        if (!placement.Exists())
            yield break;
        var config = ConfigManager.instance;
        if (relatedAnzuAd is { } first && config.ShouldIShowThisAdPlacement(first.ChannelName))
            Show(first);
        else if (relatedAdinmo is { } other && config.ShouldIShowThisAdPlacementAdinmo(other.PlacementKey))
        {
            other.HideUntilReady = true;
            Show(other);
        }
    }

    void Show(AdvertSurface surface)
    {
        if (IsLoadingScreenAdvert)
        {
            Toggle(surface, true);
            return;
        }
        var loading = LoadingScreenOpaque.instance;
        if (!loading.Owner.IsActive)
            Toggle(surface, true);
        loading.onShowComplete += () => Toggle(surface, false);
        loading.onHideComplete += () => Toggle(surface, true);
    }

    void Toggle(AdvertSurface surface, bool on)
    {
        if (!this.Exists() || !surface.Exists())
            return;
        Owner.SetActive(on);
        surface.Enabled = on;
    }
}
