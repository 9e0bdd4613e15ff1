namespace Halvenor;

/// <summary>
/// A canvas that belongs over the house's picture, such as the TV's caption: it draws nothing while another screen
/// stands in the house's place, and shows again as it was once the house is back.
/// </summary>
public sealed class OverTheHouseOnly : Component
{
    /// <summary>
    /// A stage of its own, such as the one where gifts are opened, is filmed in place of the house, or a screen such as
    /// the profile or the avatar editor is up in its place.
    /// </summary>
    public static bool IsHouseCovered =>
        GiftingController.Instance.OrNull()?.gifting3D.IsActive == true
        || ProfileUIItem.instance.OrNull()?.Owner.IsActive == true
        || CharacterSetupController.instance.OrNull()?.IsCustomisationOpen() == true;

    Canvas Canvas => field ??= Require<Canvas>();

    protected override void OnLateUpdate()
    {
        var shown = !IsHouseCovered;
        if (Canvas.Enabled != shown)
            Canvas.Enabled = shown;
    }
}
