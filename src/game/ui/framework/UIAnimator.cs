namespace Halvenor;

/// <summary>Moves a layout between browsing, with its search box and footer, and looking at a house.</summary>
public sealed class UIAnimator : Component
{
    const float Speed = 2;

    static UIAnimator? s_instance;

    public required Rectangle searchBox;
    public required Rectangle searchBox2;
    public required CanvasGroup exitBox;
    public required Rectangle footerBar;
    public required Rectangle contentSpace;
    public SceneObject? sideBarButton;
    public bool animIsRunning;
    public bool sidebarOpen = true;

    // The search box's own size, as its screen lays it out, taken before it first shrinks; until then the usual one.
    Vector2? browsingSearchSize;
    Vector2 OpenSearchSize => browsingSearchSize ?? new(300, 40);

    public static UIAnimator Instance => s_instance!;

    static bool IsWide => Screen.Width > Screen.Height;

    // Measured from the bar's pivot, so that a bar hung from its middle folds wholly away as one hung from its top does.
    Vector2 RaisedFooter => new(0, footerBar.Height * footerBar.Pivot.Y);
    Vector2 FoldedFooter => RaisedFooter - new Vector2(0, footerBar.Height);

    // Whether the character screens last let the side-bar button show; a wide window shows it then, a tall one has
    // no room for it in the top bar, so a window turned upright and back follows this.
    bool sideBarWanted = true;

    public void DisableSideBar()
    {
        sideBarWanted = false;
        sideBarButton?.SetActive(false);
    }

    public void EnableSideBar()
    {
        sideBarWanted = true;
        if (IsWide)
            sideBarButton?.SetActive(true);
    }

    void ShapeChanged(Vector2 size)
    {
        var shows = sideBarWanted && size.X > size.Y;
        if (sideBarButton is not null && sideBarButton.ActiveSelf != shows)
            sideBarButton.SetActive(shows);
    }

    public void OpenHouseView()
    {
        if (!TryBegin())
            return;
        browsingSearchSize ??= searchBox.SizeDelta;
        Arrange(OpenSearchSize with { X = 0 }, FoldedFooter, browsingAlpha: 0);
    }

    public void CloseHouseView()
    {
        if (animIsRunning)
            return;
        if (IsWide)
            (animIsRunning, sidebarOpen) = (true, false);
        Arrange(OpenSearchSize, RaisedFooter, browsingAlpha: 1);
    }

    public void FoldFooterBar()
    {
        if (TryBegin())
            MoveFooter(FoldedFooter);
    }

    public void RevealFooterBar()
    {
        if (TryBegin())
            MoveFooter(RaisedFooter);
    }

    /// <summary>Nothing moves, so the animator stays free.</summary>
    public void UpdateSideBar() => sidebarOpen &= animIsRunning;

    protected override void OnCreate()
    {
        s_instance = s_instance.OrNull() ?? this;
        DeviceChange.OnResolutionChange += ShapeChanged;
    }

    protected override void OnDestroy() => DeviceChange.OnResolutionChange -= ShapeChanged;

    protected override void OnUpdate() => Owner.Children[0].SetActive(true);

    bool TryBegin() => !animIsRunning && (animIsRunning = true);

    void Arrange(Vector2 searchSize, Vector2 footerPosition, float browsingAlpha)
    {
        var startSize = searchBox.SizeDelta;
        StartRoutine(Shift(t => searchBox.SizeDelta = Vector2.Lerp(startSize, searchSize, t)));
        MoveFooter(footerPosition);
        foreach (var part in (Rectangle[])[contentSpace, searchBox2, searchBox])
            Fade(part.Require<CanvasGroup>(), browsingAlpha);
        Fade(exitBox, 1 - browsingAlpha);
    }

    void MoveFooter(Vector2 position)
    {
        var start = footerBar.AnchoredPosition;
        StartRoutine(Shift(t => footerBar.AnchoredPosition = Vector2.Lerp(start, position, t)));
    }

    void Fade(CanvasGroup group, float alpha) =>
        StartRoutine(
            Shift(
                t => group.Alpha = float.Lerp(1 - alpha, alpha, t),
                () => group.Interactable = group.BlocksPointer = alpha != 0
            )
        );

    IEnumerator<Wait> Shift(Action<float> apply, Action? done = null)
    {
        yield return Wait.For(Ramp.Up(Speed, apply));
        done?.Invoke();
        animIsRunning = false;
    }
}
