namespace Halvenor.Content;

sealed partial class MainScene
{
    partial void AddGifts()
    {
        Add(GiftSending.Build().Owner, PowerScreens.Build().Owner);
        Add(new SceneObject("Gift stage curtain").With(new StageCurtain(HouseHud.Require<Canvas>(), Menus.Frame)));
    }

    /// <summary>
    /// Keeps the house's interface and the menus out of the gift stage's picture while it is open. The stage comes
    /// with its bundle, after this scene is built.
    /// </summary>
    sealed class StageCurtain(Canvas hud, MenuFrame frame) : Component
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
                hud.Enabled = !isOpen;
            wasOpen = isOpen;
        }
    }
}
