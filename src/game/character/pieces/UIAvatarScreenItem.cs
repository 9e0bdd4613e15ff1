namespace Halvenor;

/// <summary>A sub-screen of the editor, with a framing of its own and panels that come and go with it.</summary>
public sealed class UIAvatarScreenItem : UIItem
{
    /// <summary>The child whose width follows the window's shape.</summary>
    public const string ItemsList = "Items Scroll View";

    public const float WideListWidth = 364;

    /// <summary>Upright, the list is a sheet across the window, 720 units wide, but for the margins.</summary>
    public const float TallListWidth = 672;

    /// <summary>
    /// An upright window lower than this, in units of a window 720 across, has no room for the rail above the sheet:
    /// the sheet stands beside the rail instead, so the rail keeps the window's whole height.
    /// </summary>
    public const float LowUprightHeight = 1100;

    /// <summary>Beside the rail and a gap, the sheet has what is left of the 720 units.</summary>
    public const float LowListWidth = 462;

    public static bool IsLowUpright(Vector2 size) => size.X < size.Y && size.Y * 720 / size.X < LowUprightHeight;

    public CharacterCameraStyle cameraStyle = CharacterCameraStyle.UnChanged;
    public List<UIItem?> itemsToShowWithScreen = [];

    IEnumerable<UIItem> Companions => itemsToShowWithScreen.Select(item => item.OrNull()).OfType<UIItem>();

    public override Routine? Show()
    {
        base.Show();
        SetCharacterView();
        return Owner.IsActive ? StartRoutine(ShowCompanions()) : null;
    }

    public override Routine? Hide(bool disableOnHide) => Owner.IsActive ? StartRoutine(HideWithCompanions()) : null;

    public new void HideImmediate()
    {
        foreach (var companion in Companions)
            companion.HideImmediate();
        base.HideImmediate();
    }

    public void SetCharacterView() => CharacterSetupController.instance.UpdateViewToNewTarget(cameraStyle);

    public void ReverseCharacterView() => CharacterSetupController.instance.ReverseCameraStyle();

    public void updateWidth(Vector2 size)
    {
        if (Owner.Children.FirstOrDefault(child => child.Name == ItemsList)?.Rect is not { } list)
            return;
        var isPortrait = size.X < size.Y;
        list.SetOffsets(list.OffsetMin with { Y = 0 }, list.OffsetMax with { X = 0 });
        list.Width =
            IsLowUpright(size) ? LowListWidth
            : isPortrait ? TallListWidth
            : WideListWidth;
    }

    IEnumerator<Wait> ShowCompanions()
    {
        foreach (var companion in Companions.Where(each => each.Owner.IsActive))
            companion.HideImmediate();
        yield return Wait.Seconds(0.1f);
        foreach (var companion in Companions.Where(each => !each.Owner.IsActive))
            companion.Show();
    }

    IEnumerator<Wait> HideWithCompanions()
    {
        yield return Wait.Seconds(0.05f);
        foreach (var companion in Companions)
            companion.Hide(disableOnHide: true);
        base.Hide(disableOnHide: true);
    }
}

/// <summary>Gives the window's size to the sub-screen beside it whenever the window changes.</summary>
public sealed class UIAvatarScreenWidth : ScreenListener
{
    protected override void ResolutionChanged(Vector2 size) => Require<UIAvatarScreenItem>().updateWidth(size);
}
