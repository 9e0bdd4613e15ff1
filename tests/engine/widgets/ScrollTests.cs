/*
 * Checks scroll views, built 300 by 300 by List, and a pager, under wheel and drag. Position runs
 * from 1 at the top to 0 at the bottom, and Offset counts units from the top. A pull past an end
 * may show in both for a while, but must be gone once the view rests.
 */
namespace Halvenor.Tests;

public class ScrollTests : WidgetTest
{
    [Theory]
    [InlineData(100, true, true)]
    [InlineData(100, false, false)]
    [InlineData(20_000, true, false)]
    [InlineData(20_000, false, true)]
    public void PullingPastAnEndShowsInThePositionAndSpringsBack(float length, bool byWheel, bool atTop)
    {
        var view = List(Box(300, length));
        view.VerticalPosition = atTop ? 1 : 0;
        var (rest, seen) = (view.Offset, new List<float>());
        view.Scrolled += position => seen.Add(position.Y);

        // The wheel is sent without a place, so the pointer must already be over the view.
        Send(InputKind.PointerMove, Middle);
        if (byWheel)
            Send(InputKind.Wheel, wheel: new(0, atTop ? 1 : -1));
        else
            Drag(Middle, new(0, atTop ? -100 : 100));
        RunSeconds(1.5f);

        // By now the view has sprung back, so the overshoot shows only in the positions gathered
        // on the way.
        Assert.True(atTop ? seen.Max() > 1.01f : seen.Min() < 0);
        Assert.Equal(rest.Y, view.Offset.Y, 0.1f);
        Assert.InRange(view.VerticalPosition, 0, 1);
        Assert.False(view.IsMoving);
    }

    [Fact]
    public void ContentThatShrinksIsNotAPull()
    {
        var view = List(Box(300, 2000));
        view.VerticalPosition = 0;
        view.Content.Height = 500;
        // This is read before any frame: the old offset of 1700 lies beyond the new limit of 200
        // and must not count as a pull.
        Assert.Equal(0, view.VerticalPosition);
        RunFrames();
        Assert.Equal(200, view.Offset.Y, 0.1f);
    }

    [Fact]
    public void ADragGoesToTheViewThatMovesThatWayGlidesOnAndClicksNothing()
    {
        var clicks = 0;
        var strip = Box(2000, 300).Anchored(Alignment.Left).With(new Button { Clicked = () => clicks++ });
        var inner = new ScrollView
        {
            Content = strip.Rect,
            Horizontal = true,
            Vertical = false,
        };
        var outer = List(Box(300, 2000).Holding(Box(300, 300).Anchored(Alignment.Top).With(inner).Holding(strip)));

        Drag(Middle, new(-100, 5));
        RunSeconds(3);
        // The drag covered only 100; the rest is glide.
        Assert.True(inner.Offset.X > 150);
        Assert.Equal(0, outer.Offset.Y);

        // The inner view does not scroll vertically, so the wheel passes to the outer one.
        Send(InputKind.Wheel, wheel: new(0, -1));
        RunSeconds(1);
        Assert.Equal(ScrollView.UnitsPerNotch, outer.Offset.Y, 0.1f);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void APagerSnapsToWholePages()
    {
        var pages = Box(300, 300).With(new Pager(), out var pager).Holding(Box(), Box()).Place(Root);
        Drag(Middle, new(-20, 0));
        Assert.Equal(0, pager.Page);
        Drag(Middle, new(-90, 0));
        // Whether the drag or this call turns to it, the second page is the last and the pager
        // must stop there.
        pager.NextPage();
        RunSeconds(1);
        AssertAt(pages.Rect.WorldBounds, pages.Children[1]);
    }

    ScrollView List(SceneObject content)
    {
        var view = new ScrollView { Content = content.Anchored(Alignment.Top).Rect };
        Box(300, 300).With(new Mask()).With(view).Holding(content).Place(Root);
        RunFrames();
        return view;
    }
}
