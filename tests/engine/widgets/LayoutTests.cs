/*
 * Checks where boxes land after layout, in pixels with y up from the bottom left of a 1280 by 720
 * screen. The tests build trees of boxes, run frames so that layout happens, and compare bounds,
 * sizes or the count of layout passes. Prose stands in for text, whose height depends on its
 * width.
 */
namespace Halvenor.Tests;

public class LayoutTests : WidgetTest
{
    [Fact]
    public void OffsetsPositionAndParentStayInStep()
    {
        var box = Box().Stretched(new Insets(10, 20, 30, 40)).Place(Root);
        // The insets run left, top, right, bottom: 1280 - 10 - 30 = 1240 wide and 720 - 20 - 40 =
        // 660 high.
        AssertAt(new(10, 40, 1240, 660), box);

        box.Position += new Vector3(5, 0, 0);
        Assert.Equal(new(15, 40), box.Rect.OffsetMin);

        Screen.Resize(1000, 500);
        RunFrames();
        // The move turned the side insets into 15 and 25, and these hold at the new size: 1000 -
        // 40 = 960.
        AssertAt(new(15, 40, 960, 440), box);
    }

    [Fact]
    public void ReparentingKeepsThePlaceOnScreenAcrossScales()
    {
        var other = new SceneObject("Other").With(new Canvas { ScaleFactor = 2 }).Place();
        var box = Box().Stretched(10).Place(Box(200, 100).Anchored(Alignment.TopLeft).Place(Root));

        box.SetParent(other);
        RunFrames();
        AssertAt(new(10, 630, 180, 80), box);
    }

    [Theory]
    [InlineData(400, 230, 100)]
    [InlineData(200, 30, 100)]
    [InlineData(130, 0, 60)]
    public void FlexibleChildrenTakeWhatIsSpareAndGiveWayFirst(float room, float flexible, float plain)
    {
        // The fixed box and two gaps take 70. In a room of 200 the plain text keeps its 100 and
        // the flexible one gets 30 of its 80; at 130 the flexible one gets nothing and the plain
        // one 60.
        SceneObject[] children = [Box(50, 20), Box().With(new Prose(80)).Flexible(), Box().With(new Prose(100))];
        Box(room, 40)
            .Anchored(Alignment.BottomLeft)
            .With(new HorizontalLayout { Spacing = 10 })
            .Holding(children)
            .Place(Root);
        RunFrames();

        AssertAt(new(0, 20, 50, 20), children[0]);
        AssertAt(new(60, 0, flexible, 40), children[1]);
        AssertAt(new(room - plain, 0, plain, 40), children[2]);
    }

    [Fact]
    public void HeightsFollowWidthsThroughNestedGroupsInOneFrame()
    {
        var row = Box().With(new HorizontalLayout()).Holding(Box(100, 5), Box().With(new Prose(600)));
        var last = Box(height: 30);
        var column = Box(420).With(new VerticalLayout { Padding = 10 }).Fitted().Holding(row, last).Place(Root);
        RunFrames();
        // Inside the padding the row has 400 and its text 300, so a length of 600 wraps to two
        // lines of 10.
        Assert.Equal(20 + 20 + 30, column.Rect.Height);

        column.Rect.Width = 220;
        RunFrames();
        Assert.Equal(20 + 60 + 30, column.Rect.Height);

        last.SetActive(false);
        RunFrames();
        Assert.Equal(20 + 60, column.Rect.Height);

        // Changes made while the column is inactive must still count once it returns.
        column.SetActive(false);
        last.SetActive(true);
        row.Destroy();
        RunFrames();
        column.SetActive(true);
        RunFrames();
        Assert.Equal(20 + 30, column.Rect.Height);
    }

    [Fact]
    public void AGridWrapsAtItsWidth()
    {
        var grid = Box(210)
            .Anchored(Alignment.BottomLeft)
            .With(new GridLayout { CellSize = new(100, 50), Spacing = new(10) })
            .Fitted()
            .Holding(Box(), Box().OutsideLayout(), Box(), Box())
            .Place(Root);
        RunFrames();

        // Two cells and a gap fill 210, and the box outside the layout takes no cell, so the last
        // child wraps.
        AssertAt(new(110, 60, 100, 50), grid.Children[2]);
        AssertAt(new(0, 0, 100, 50), grid.Children[3]);
    }

    [Fact]
    public void OnlyWhatChangedIsLaidOutAndAnIdleScreenCostsNothing()
    {
        static SceneObject Row(int _) =>
            Box()
                .With(new HorizontalLayout())
                .Holding(Enumerable.Range(0, 9).Select(_ => Box(20, 20).With(new Button())));
        var list = Box(400).With(new VerticalLayout()).Fitted().Holding(Enumerable.Range(0, 50).Select(Row));
        Box(400, 400).With(new Mask()).With(new ScrollView { Content = list.Rect }).Holding(list).Place(Root);
        Send(InputKind.PointerMove, Middle);
        RunFrames(20);

        var (passes, bytes) = (Layout.Passes, GC.GetAllocatedBytesForCurrentThread());
        RunFrames(10);
        Assert.Equal((passes, bytes), (Layout.Passes, GC.GetAllocatedBytesForCurrentThread()));

        list.Children[7].Children[0].Rect.Height = 30;
        RunFrames();
        // The taller button affects its row and the list, not the other 49 rows.
        Assert.InRange(Layout.Passes - passes, 2, 4);
    }

    /// <summary>Wraps like text, in lines of 10.</summary>
    sealed class Prose(float length) : Widget, ILayoutContent
    {
        /// <summary>
        /// Height is worked out from the current width, so the width must be set first; anything
        /// under 1 counts as 1, which avoids dividing by zero.
        /// </summary>
        public LayoutSize Measure(Axis axis) =>
            new(0, axis == Axis.Horizontal ? length : 10 * MathF.Ceiling(length / MathF.Max(Rectangle.Width, 1)));
    }
}
