namespace Halvenor.Content;

/// <summary>
/// Makes room in a crowded header while the window is tall: some buttons keep only their icons, and while a wide part
/// of the header is up (the search, say) the parts that would crowd it step aside. All comes back in a wide window.
/// </summary>
sealed class UprightHeader : ScreenListener
{
    public required SceneObject[] Buttons;

    /// <summary>Shown while the wide part is up.</summary>
    public required SceneObject Crowded;
    public required SceneObject[] GiveWay;

    bool isUpright;

    protected override void ResolutionChanged(Vector2 size)
    {
        isUpright = DeviceChange.OrientationOf(size) == ScreenOrientation.Portrait;
        foreach (var button in Buttons)
        foreach (var caption in button.GetAllInChildren<Label>(includeInactive: true))
            caption.Owner.SetActive(!isUpright);
    }

    protected override void OnLateUpdate()
    {
        var shows = !(isUpright && Crowded.ActiveSelf);
        foreach (var part in GiveWay)
            if (part.ActiveSelf != shows)
                part.SetActive(shows);
    }
}
