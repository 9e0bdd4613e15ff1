namespace Halvenor.Content;

sealed partial class MainScene
{
    partial void AddGifts()
    {
        Add(GiftSending.Build().Owner, GiftSending.GiftScreen(), PowerScreens.Build().Owner);
        Add(
            new SceneObject("Gift stage curtain").With(
                new StageCurtain(
                    Menus.Frame,
                    HouseHud.Require<Canvas>(),
                    FurnitureHost.hotspotRadar.Root.Require<Canvas>()
                )
            )
        );
        Add(RewardFlight(), SpectatorBanner());
        MenuCamera.Owner.Add(new AnzuMainCameraMenus { orderCamera = MenuCamera });
    }

    /// <summary>Players who watch other houses and have none of their own see a banner.</summary>
    static SceneObject SpectatorBanner()
    {
        var banner = new SceneObject("Spectator banner").With(new AdmobBannerAd()).Inactive();
        return new SceneObject("Spectator adverts").Holding(banner).With(new SpectatorAdActivator { advert = banner });
    }

    /// <summary>Coins fly to the cash counter at the top right, and tickets and vibes beside it.</summary>
    static SceneObject RewardFlight()
    {
        var targets = new[] { 450f, 330f, 210f }.Select(x =>
            Area("Target").Sized(1, 1).Anchored(Alignment.Top, x, -40)
        );
        var flight = Area("Flight", [.. targets]);
        flight.With(
            new AssetAnimator
            {
                assetIcons = [KitArt.Coin, Icons.Token.OnDisc(Theme.Gold), Icons.Sparkles.OnDisc(Theme.Live)],
                assetTargets = [.. flight.Children.Select(target => target.Require<Rectangle>())],
                parentCanvas = flight.Require<Rectangle>(),
            }
        );
        return Overlay("Rewards", SortOrder.Toasts + 10, flight);
    }

    /// <summary>
    /// Keeps the house's interface and the menus out of the gift stage's picture while it is open. The stage comes
    /// with its bundle, after this scene is built.
    /// </summary>
    sealed class StageCurtain(MenuFrame frame, params Canvas[] house) : Component
    {
        bool wasOpen;

        protected override void OnUpdate()
        {
            if (GiftingController.Instance.OrNull() is not { } stage)
                return;
            if (!frame.CoveredBy.Contains(stage.Owner))
                frame.CoveredBy.Add(stage.Owner);
            var isOpen = stage.Owner.IsActive;
            if (isOpen != wasOpen)
                foreach (var canvas in house)
                    canvas.Enabled = !isOpen;
            wasOpen = isOpen;
        }
    }
}
