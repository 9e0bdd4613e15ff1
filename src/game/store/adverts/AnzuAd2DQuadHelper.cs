/*
 * Each frame this checks three optional coverings against the controlled advert and switches the
 * advert's scene object off or on, acting only when its state has to change. Hiding needs no
 * configuration, but showing again also needs the configuration to allow the advert's channel.
 */
using Halvenor.Providers;

namespace Halvenor;

/// <summary>Hides an advert drawn on an interface panel while something covers the panel or the panel fades.</summary>
public sealed class AnzuAd2DQuadHelper : Component
{
    public ChannelAdvert? anzuAdToBeControlled;
    public CanvasGroup? coveringCanvasGroup;
    public CanvasGroup? linkedCanvasGroup;
    public Image? linkedImage;

    protected override void OnUpdate()
    {
        if (anzuAdToBeControlled is not { } advert)
            return;
        var placement = advert.Owner;
        // A reference left unset compares as false and so covers nothing, while a linked alpha of
        // 0.99 already counts as covered.
        var isCovered = coveringCanvasGroup?.Alpha > 0 || linkedCanvasGroup?.Alpha < 1 || linkedImage?.Color.A < 1;
        if (isCovered)
        {
            if (placement.ActiveSelf)
                placement.SetActive(false);
        }
        else if (
            !placement.ActiveSelf
            && ConfigManager.instance.OrNull()?.ShouldIShowThisAdPlacement(advert.ChannelName) == true
        )
            placement.SetActive(true);
    }
}
