namespace Halvenor;

/// <summary>A sub-screen of the editor, with a framing of its own and panels that come and go with it.</summary>
public sealed class UIAvatarScreenItem : UIItem
{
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
        if (Owner.Find("Items Scroll View")?.Rect is not { } list)
            return;
        var isPortrait = size.X < size.Y;
        list.SetOffsets(list.OffsetMin with { Y = 0 }, list.OffsetMax with { X = isPortrait ? 16 : 0 });
        list.Width = isPortrait ? 270 : 364;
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
