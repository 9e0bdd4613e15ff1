namespace Halvenor.Content;

public static partial class Kit
{
    const float IndicatorRoom = 10;

    /// <summary>
    /// A scrolling column that takes the room it is given. Entries go under <paramref name="content"/>, and
    /// <paramref name="empty"/> shows while none is active. <c>.Out(out ScrollView view)</c> hands out the view.
    /// </summary>
    public static SceneObject ScrollList(string name, out SceneObject content, SceneObject? empty = null) =>
        Scroll(name, content = Column().Spaced(Theme.Gap), empty);

    public static SceneObject ScrollGrid(
        string name,
        Vector2 cell,
        out SceneObject content,
        SceneObject? empty = null
    ) => Scroll(name, content = Grid(cell), empty);

    /// <summary>A row that scrolls sideways. Give it a height.</summary>
    public static SceneObject ScrollRow(string name, out SceneObject content, SceneObject? empty = null) =>
        Scroller(name, content = Row().Docked(Alignment.Left, 0, new(0, 0, 0, IndicatorRoom)), empty, Axis.Horizontal);

    /// <summary>Scrolls a column or a grid.</summary>
    public static SceneObject Scroll(string name, SceneObject content, SceneObject? empty = null) =>
        Scroller(name, content.Docked(Alignment.Top, 0, new(0, 0, IndicatorRoom, 0)), empty, Axis.Vertical);

    /// <summary>Pages side by side, turned by a swipe or by code.</summary>
    public static SceneObject Carousel(string name, out Pager pager, params IEnumerable<SceneObject?> pages) =>
        new SceneObject(name).Filled(Color.Clear, 0).Clipped().Grow().With(new Pager(), out pager).Holding(pages);

    static SceneObject Scroller(string name, SceneObject content, SceneObject? empty, Axis axis)
    {
        var isVertical = axis == Axis.Vertical;
        var track = Area(
                "Track",
                Area("Indicator").Filled(Theme.Quiet.WithAlpha(0.4f), Image.Round).Out(out Image indicator)
            )
            .Docked(isVertical ? Alignment.Right : Alignment.Bottom, 4);
        var view = new ScrollView
        {
            Content = content.Rect,
            Vertical = isVertical,
            Horizontal = !isVertical,
            Indicator = indicator,
        };
        var list = new SceneObject(name)
            .Filled(Color.Clear, 0)
            .Clipped()
            .With(view)
            .Holding(content.Named("Content"), track);
        return empty is null ? list : list.Holding(empty.Stretched()).With(new EmptyListSign(content, empty));
    }

    sealed class EmptyListSign(SceneObject content, SceneObject sign) : Component
    {
        protected override void OnLateUpdate()
        {
            var isEmpty = true;
            for (var i = 0; isEmpty && i < content.Children.Count; i++)
                isEmpty = !content.Children[i].ActiveSelf;
            sign.SetActive(isEmpty);
        }
    }
}
