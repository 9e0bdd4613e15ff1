namespace Halvenor.Content;

sealed partial class MainScene
{
    partial void AddGifts()
    {
        var gifting = GiftSending.Build(ChooseItemGift);
        Add(gifting.Owner, GiftSending.GiftScreen(), PowerScreens.Build().Owner);
        HoldGiftingStation(gifting);
        Add(
            new SceneObject("Gift stage curtain").With(
                new StageCurtain(
                    Menus.Frame,
                    GiftingStation.Root,
                    [
                        HouseHud.Require<Canvas>(),
                        FurnitureHost.hotspotRadar.Root.Require<Canvas>(),
                        ProfilePage.Require<Canvas>(),
                    ]
                )
            )
        );
        Add(RewardFlight(), SpectatorBanner());
        MenuCamera.Owner.Add(new AnzuMainCameraMenus { orderCamera = MenuCamera });
    }

    /// <summary>
    /// Clothes and emotes are chosen on the receiver in the gifting station. A housemate profile holds the station
    /// where there is one; until then it stands over the house on its own.
    /// </summary>
    void HoldGiftingStation(GiftingUIItem gifting)
    {
        var station = GiftingStation;
        gifting.giftingStation = station.Station;
        station.SaveRow.Holding(
            Button("Gift this", () => gifting.OpenRecipeGift(), Tone.Gold, Icons.Gift, ButtonSize.Large).Wide()
        );
        station.GiftingEnded += () =>
        {
            CharacterSetupController.instance.ResetAndHideAvatar();
            if (gifting.Owner.IsActive)
                gifting.menu.DoShow();
        };
        // Held upright, it stands as the player's own station does: the open card a sheet across the foot of the
        // window, and the receiver between it and the top.
        station.Root.Add(new AvatarInItsRoom { station = station.Upright });
        if (station.Root.Parent is null)
            Add(
                Overlay("Gift choice", SortOrder.Popups + 3, station.Root)
                    .With(new UprightScaling { ShapeChanged = station.Upright.Place })
            );
        // The station dresses the receiver where their profile card stood; the card comes back when it closes.
        station.Root.Add(new CanvasCover { covered = [HousemateProfile.Owner] });
    }

    void ChooseItemGift()
    {
        var gifting = GiftingUIItem.instance!;
        if (HouseManager.instance.currentHouse?.getHousemate(gifting.ReceiverId) is not { } receiver)
            return;
        var creator = CharacterSetupController.instance;
        gifting.menu.DoHide();
        creator.ShowCharacterbackdrop();
        creator.ChangeAndShowAvatar(receiver.character);
        GiftingStation.Root.SetActive(true);
        GiftingStation.Station.Open(creator.Avatar);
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
    /// Keeps the house's interface, the profile page and the menus out of the picture while the gift stage or the
    /// gifting station is open: either may open over the house or over the profile. The stage comes with its bundle,
    /// after this scene is built.
    /// </summary>
    sealed class StageCurtain(MenuFrame frame, SceneObject station, Canvas[] under) : Component
    {
        bool wasOpen;

        protected override void OnUpdate()
        {
            var stage = GiftingController.Instance.OrNull()?.Owner;
            if (stage is not null && !frame.CoveredBy.Contains(stage))
                frame.CoveredBy.Add(stage);
            var isOpen = stage?.IsActive == true || station.IsActive;
            if (isOpen != wasOpen)
                foreach (var canvas in under)
                    canvas.Enabled = !isOpen;
            wasOpen = isOpen;
        }
    }
}
