/*
 * Drives buttons, groups, hit tests and a drop-down list with sent input. Click handlers write to
 * heard, so the order and number of reactions can be compared, while the hit test asks Pointer
 * directly. Order of placing matters, since of two overlapping boxes under Root the later one lies
 * in front.
 */
namespace Halvenor.Tests;

public class PointerTests : WidgetTest
{
    /// <summary>
    /// Each test gets its own instance of the class, and so an empty list.
    /// </summary>
    readonly List<string> heard = [];

    [Fact]
    public void AClickBubblesToTheButtonAndItsTriggersEvenIfItHidesItself()
    {
        var box = Box(100, 100).With(new Button(), out var button).Holding(Box(20, 20)).Place(Root);
        // This throw must not keep the second handler or the trigger from running; it ends up as
        // the one error taken below.
        button.Clicked += () => throw new InvalidOperationException("first");
        button.Clicked += () => box.SetActive(false);
        box.Add(new PointerTrigger { Clicked = () => heard.Add("trigger") });

        Click(Middle);
        Assert.Equal(["trigger"], heard);
        Assert.False(box.ActiveSelf);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void ALongPressOrALeavingReleaseIsNoClick()
    {
        Box(100, 100)
            .With(new Button { Clicked = () => heard.Add("click"), LongPressed = () => heard.Add("long") })
            .Place(Root);
        // The pointer goes down inside and comes up 200 to the right, beyond the box's half width
        // of 50, so nothing is heard.
        Drag(Middle, new(200, 0));
        Send(InputKind.PointerDown, Middle);
        RunSeconds(1);
        // The long press has used up this release; only the click after it is heard as one.
        Send(InputKind.PointerUp, Middle);
        Click(Middle);
        Assert.Equal(["long", "click"], heard);
    }

    /// <summary>
    /// A group that blocks without being interactable swallows the click; one that does not block
    /// lets it reach the back; a child that ignores its parent groups is clicked in spite of both.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, "front")]
    [InlineData(false, true, false, "")]
    [InlineData(true, false, false, "back")]
    [InlineData(false, false, true, "front")]
    public void GroupsDecideWhoIsClicked(bool interactable, bool blocks, bool ignoreParents, string expected)
    {
        Clickable("back").Place(Root);
        new SceneObject("Group")
            .With(new CanvasGroup { Interactable = interactable, BlocksPointer = blocks })
            .Holding(Clickable("front").With(new CanvasGroup { IgnoreParentGroups = ignoreParents }))
            .Place(Root);
        Click(Middle);
        Assert.Equal(expected, string.Concat(heard));
    }

    [Fact]
    public void HitsComeFrontToBackAcrossCanvasesAndRespectMasksAndMirrors()
    {
        var camera = SceneObject.Spawn("Camera").Tagged(Camera.MainTag).At(0, 0, -5).Add(new Camera());
        Box(50, 50).Named("mirrored").Scaled(-1, 1, 0).Turned(roll: 30).Place(Root);
        Box(10, 10).At(30, 0, 0).With(new Mask()).Holding(Box(500, 500).Named("masked")).Place(Root);
        Box(9, 9)
            .Named("camera")
            .With(
                new Canvas
                {
                    Mode = CanvasMode.Camera,
                    Camera = camera,
                    SortingOrder = 9,
                }
            )
            .Place();
        Box(100, 100).Named("world").Scaled(0.01f).With(new Canvas { Mode = CanvasMode.World }).Place();
        RunFrames();

        // The mask's box spans 25 to 35 right of the middle, so its oversized child is not hit
        // here.
        Assert.Equal(["mirrored", "camera", "world"], Pointer.HitsAt(Middle).Select(hit => hit.Owner.Name));
        Assert.Equal(["camera"], Pointer.HitsAt(Middle + new Vector2(0, 80)).Select(hit => hit.Owner.Name));

        // Asked together, each pixel finds what it finds alone: the mirror, the mask's inside and outside, nothing.
        Vector2[] pixels =
        [
            Middle,
            Middle + new Vector2(0, 80),
            Middle + new Vector2(32, 0),
            Middle + new Vector2(60, 0),
            new(1, 1),
        ];
        var tops = new Graphic?[pixels.Length];
        Pointer.TopsAt(pixels, tops);
        Assert.Equal(pixels.Select(Pointer.TopAt).Select(top => top?.Owner.Name), tops.Select(top => top?.Owner.Name));
        // Two rows of nulls would also be equal, so one known hit is required.
        Assert.Contains("masked", tops.Select(top => top?.Owner.Name));
    }

    SceneObject Clickable(string name) => Box(100, 100).With(new Button { Clicked = () => heard.Add(name) });

    [Fact]
    public void ADropDownListClosesWhenItsFieldMovesOrTheWindowChanges()
    {
        var choice = new Dropdown
        {
            Options = ["Low", "High"],
            ListBuilder = () => Box(),
            ItemBuilder = (option, _) => Box(height: 40),
        };
        var field = Box(200, 40).With(choice).Anchored(Alignment.BottomLeft, 100, 300).Place(Root);
        Click(field.Rect.WorldBounds.Center);
        // The list is found by its VerticalLayout, and its second child is High, which has the
        // value 1.
        var high = Scenes.Find<VerticalLayout>()!.Owner.Children[1];
        Click(high.Rect.WorldBounds.Center);
        Assert.Equal((1, false), (choice.Value, choice.IsOpen));

        Click(field.Rect.WorldBounds.Center);
        RunFrames();
        // Frames alone leave the list open, so the closings below come from the move and the
        // resize.
        Assert.True(choice.IsOpen);
        field.Rect.AnchoredPosition += new Vector2(0, 50);
        RunFrames();
        Assert.False(choice.IsOpen);

        Click(field.Rect.WorldBounds.Center);
        Screen.Resize(2560, 1440);
        try
        {
            RunFrames();
            Assert.False(choice.IsOpen);
        }
        finally
        {
            // Screen is shared between tests, so its size goes back even when the assertion
            // throws.
            Screen.Resize(1280, 720);
        }
    }
}
