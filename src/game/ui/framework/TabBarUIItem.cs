/*
 * Keeps a row of tab highlights in step with the selected index and tidies each page once its
 * slide ends. The first frame collects the pages' scroll views and selects the default tab. After
 * that the MoveGuiElement methods place a page, and the MoveGuiElementEnd ones settle it against
 * currentlySelected.
 */
namespace Halvenor;

/// <summary>Lights one of a row of tabs. The scene itself switches or slides their pages.</summary>
public sealed class TabBarUIItem : ScreenListener
{
    public required List<Image> tabHighlighters;
    public List<Rectangle> tabRectTransforms = [];
    public int DefaultSelected;

    /// <summary>A wide screen has room for every page at once.</summary>
    public bool allOnLandscape;
    public int currentlySelected;

    /// <summary>
    /// Same order as tabRectTransforms, with null for a page that has no scroll view; empty until
    /// the first frame.
    /// </summary>
    List<ScrollView?> scrollRects = [];

    public void SelectTabItem(int i)
    {
        foreach (var (index, highlighter) in tabHighlighters.Index())
            highlighter.Owner.SetActive(index == i);
        currentlySelected = i;
    }

    public void MoveGuiElement0(Vector2 position) => tabRectTransforms[0].AnchoredPosition = position;

    public void MoveGuiElement1(Vector2 position) => tabRectTransforms[1].AnchoredPosition = position;

    public void MoveGuiElement2(Vector2 position) => tabRectTransforms[2].AnchoredPosition = position;

    public void MoveGuiElementEnd0() => SettlePage(0);

    public void MoveGuiElementEnd1() => SettlePage(1);

    public void MoveGuiElementEnd2() => SettlePage(2);

    protected override void OnCreate()
    {
        Listen();
        // Applied once by hand, so the size at the start counts too.
        ResolutionChanged(Screen.Size);
    }

    protected override void OnFirstFrame()
    {
        scrollRects = tabRectTransforms.ConvertAll(page => page.Owner.GetInChildren<ScrollView>(includeInactive: true));
        SelectTabItem(DefaultSelected);
    }

    protected override void ResolutionChanged(Vector2 size)
    {
        if (allOnLandscape && HasShape(size, portrait: false))
            tabRectTransforms.SetListActiveState(true);
    }

    void SettlePage(int tab)
    {
        // SelectTabItem must have taken the new index by now, or the page just chosen would be
        // switched off.
        if (tab != currentlySelected)
            tabRectTransforms[tab].Owner.SetActive(false);
        scrollRects[tab]?.Enabled = true;
    }
}
