namespace Halvenor.Content;

/// <summary>
/// Opens and closes the layout animator's house view with the own house's overlay. Every road into the house (the tab,
/// the profile, a link, the end of start-up) shows that overlay, so the layout follows it rather than any one button.
/// </summary>
sealed class HouseViewLayout : Component
{
    public required SceneObject houseOverlay;

    bool isHouseView;

    // A change that comes while the other one still animates waits for it, so that the way out is never left faded.
    protected override void OnUpdate()
    {
        var animator = UIAnimator.Instance;
        if (houseOverlay.IsActive == isHouseView || animator.animIsRunning)
            return;
        isHouseView = houseOverlay.IsActive;
        if (isHouseView)
            animator.OpenHouseView();
        else
            animator.CloseHouseView();
    }
}
