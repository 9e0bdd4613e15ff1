/*
 * Builds widgets straight from the engine's types and checks them by pixel colour, by value and by
 * what the screen shows. One camera is spawned first and lasts throughout, as the canvas step
 * narrows its viewport and then points it at a texture. The canvas and effects steps destroy what
 * they place, so nothing is left behind the next sheet, while the controls sheet stays up for the
 * pictures and the allocation count. The builders at the end name their boxes, and the pointer
 * steps aim at those names.
 */
using Halvenor.Content;

namespace Halvenor.Journeys;

/// <summary>The engine's widgets, bare of the game's kit.</summary>
static class WidgetsJourney
{
    static readonly Color[] Colors = [Theme.Main, Theme.Live, Theme.Gold, Theme.Sky];

    [Journey("widgets")]
    static void Play()
    {
        var camera = SceneObject.Spawn("Camera").Tagged(Camera.MainTag).At(0, 0, -5).Add(new Camera());
        EveryKindOfCanvasIsUpright(camera);
        EffectsDrawWhatTheySay();
        ControlsAnswerThePointer();
    }

    static void EveryKindOfCanvasIsUpright(Camera camera)
    {
        Step("camera, texture and world canvases");
        // The red child spans 0.5 to 1 both ways, so it fills the canvas's upper right quarter
        // with blue below it.
        static SceneObject Marked(Canvas canvas) =>
            Box("Canvas", Color.Blue).With(canvas).Holding(Box("Corner", Color.Red).Spanning(new(0.5f), Vector2.One));
        // Here x is the canvas's middle column. With the middle row at 360, height 400 must hit
        // red and 320 the blue under it; an upside-down picture would swap them.
        static bool IsUpright(Bitmap picture, int x) =>
            picture.GetPixel(x + 40, 400) == Color.Red && picture.GetPixel(x + 40, 320) == Color.Blue;

        var world = Marked(new() { Mode = CanvasMode.World }).Sized(400, 200).Scaled(0.01f).Place();
        Expect(IsUpright(Look(), 640));
        world.DestroyNow();

        // The right half's middle column is 640 + 320 = 960.
        camera.Viewport = new(0.5f, 0, 0.5f, 1);
        var half = Marked(new() { Mode = CanvasMode.Camera, Camera = camera }).Place();
        Expect(IsUpright(Look(), 960));

        (camera.Viewport, camera.Target) = (Rect.Unit, new(256, 256));
        // The half canvas must stay alive here, since it is what the camera draws into the texture
        // that the monitor shows.
        var shown = new SceneObject("Monitor")
            .With(new Canvas())
            .With(new RawImage { Texture = camera.Target })
            .Place();
        Expect(IsUpright(Look(), 640));
        camera.Target = null;
        shown.DestroyNow();
        half.DestroyNow();
    }

    static void EffectsDrawWhatTheySay()
    {
        Step("masks, fills, grey-out and group alpha");
        static SceneObject Square(int place, Image image) =>
            new SceneObject("Square").With(image).Sized(100, 100).Anchored(Alignment.BottomLeft, place * 100);
        var outside = new Material(Shader.Transparent);
        outside.SetFloat(Graphic.MaskTest, Graphic.OutsideMask);
        var corner = Bitmap.Shade(30, 30, uv => uv is { X: < 0.33f, Y: > 0.67f } ? Color.Red : Color.Blue);
        var hole = new SceneObject("Hole").Sized(40, 40).With(new Mask { CornerRadius = Image.Round });
        // The veil is larger than its mask and drawn by the outside test, so red surrounds the
        // round hole and green shows through it.
        hole.Holding(new SceneObject("Veil").Sized(100, 100).With(new Image { Color = Color.Red, Material = outside }));
        var canvas = Box("Canvas", Color.Black)
            .With(new Canvas())
            .Holding(
                Square(0, new() { Color = Color.Green }).Holding(hole),
                Square(1, new() { Fill = ImageFill.Clockwise, FillAmount = 0.25f }),
                Square(2, new() { Sprite = new(corner), Material = Graphic.GreyOut }),
                Square(3, new()).With(new CanvasGroup { Alpha = 0.5f }),
                Square(4, new() { Sprite = new(corner) { Border = new(10) } })
            )
            .Place();

        var screen = Look();
        Expect(screen.GetPixel(50, 50) == Color.Green && screen.GetPixel(90, 50) == Color.Red);
        // A quarter turn clockwise from the top fills the upper right quarter: 175 lies in it, 125
        // shows the black canvas.
        Expect(screen.GetPixel(175, 75) == Color.White && screen.GetPixel(125, 75) == Color.Black);
        // Plain red has no blue in it, so equal R and B above 0.2 means the corner was greyed.
        Expect(screen.GetPixel(210, 90) is { R: > 0.2f } grey && grey.R == grey.B);
        Expect(screen.GetPixel(350, 50).R is > 0.45f and < 0.55f);
        // The border keeps the red corner 10 pixels wide. Stretched with the rest it would grow to
        // about 33 and cover the second point, 25 in from the left and top.
        Expect(screen.GetPixel(405, 95) == Color.Red && screen.GetPixel(425, 75) == Color.Blue);
        canvas.DestroyNow();
    }

    static void ControlsAnswerThePointer()
    {
        Step("controls");
        // Rows append their number, so exactly "33" later means one click on that row and none on
        // another.
        var clicked = "";
        var rows = new SceneObject("Rows")
            .Docked(Alignment.Top, 0)
            .With(new VerticalLayout { Padding = 12, Spacing = 8 })
            .Fitted()
            .Holding(
                Enumerable.Range(1, 40).Select(i => Row($"Row {i}").With(new Button { Clicked = () => clicked += i }))
            );
        var (wheel, slider) = (new ColorWheel(), Slider());
        var choice = new Dropdown
        {
            Options = ["Low", "Medium", "High"],
            ListBuilder = () => Box("List", Theme.Well, 14),
            ItemBuilder = (option, _) => Row(option.Text),
        };
        // Putting the dropdown on the row gives it the owner that the form card needs below. The
        // row keeps the name Quality after the caption turns to High, so it can be clicked again.
        choice.Caption = Row("Quality").With(choice).GetInChildren<Label>();
        // Three columns and two rows fill 1280 by 720: 3 × 394 + 2 × 24 + 48 = 1278, and 2 × 324 +
        // 24 + 48 = 720.
        new SceneObject("Canvas")
            .With(new Image { Gradient = new(Theme.BackdropTop, Theme.BackdropBottom) })
            .With(new Canvas())
            .With(new CanvasScaler())
            .With(
                new GridLayout
                {
                    Padding = 24,
                    Spacing = new(24),
                    CellSize = new(394, 324),
                }
            )
            .Holding(
                Card("List").With(new Mask()).With(new ScrollView { Content = rows.Rect }).Holding(rows),
                Card("Wheel").Holding(new SceneObject("Colour").Stretched(24).With(wheel)),
                Card("Form")
                    .With(new VerticalLayout { Padding = 24, Spacing = 24 })
                    .Holding(choice.Owner, slider.Owner),
                Card("Bars").Holding(new SceneObject("Chart").Stretched(16).With(Bars())),
                Card("Pie").Holding(new SceneObject("Chart").Stretched(16).With(Pie())),
                Card("Empty").Holding(new SceneObject("Chart").Stretched(60).With(new PieChart()))
            )
            .Place();

        Expect(!Screen.Shows("Row 33"));
        Click("List/Row 33");
        Expect(clicked == "33" && Screen.Shows("Row 33"));
        Slide("Volume", 0.75f);
        Expect(MathF.Abs(slider.Value - 7.5f) < 0.1f);
        // The drag ends far below the wheel, so an exact black shows the selection held at its
        // limit.
        Drag("Colour", 500, -500);
        Expect(wheel.Selection == Color.Black);
        wheel.Selection = Theme.Live;
        Click("Quality");
        Click("High");
        Expect(choice is { Value: 2, IsOpen: false } && Screen.Shows("High"));
        // Opened again so that the list is in the pictures and in the measured frame.
        Click("Quality");
        Picture("widgets");

        Step("a steady frame allocates nothing");
        // One frame runs unmeasured first, so that work left over from the clicks and the picture
        // is not counted.
        GameLoop.Step(FrameTime);
        var before = GC.GetAllocatedBytesForCurrentThread();
        GameLoop.Step(FrameTime);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Expect(allocated == 0, $"no allocation, not {allocated} bytes");

        Step("the same sheet at twice the size");
        ResizeWindow(2560, 1440);
        Linger(0.3f);
        Picture("widgets-1440");
    }

    static SceneObject Box(string name, Color color, float radius = 0) =>
        new SceneObject(name).With(new Image { Color = color, CornerRadius = radius });

    static SceneObject Card(string name) =>
        new SceneObject(name).With(
            new Image
            {
                Color = Theme.Card,
                CornerRadius = 14,
                Shadow = new(Color.Black.WithAlpha(0.5f), 16, 6),
            }
        );

    static SceneObject Row(string text) =>
        Box(text, Theme.Raised, 10)
            .With(new HorizontalLayout { Padding = 12 })
            .Holding(new SceneObject("Text").With(new Label { Text = text }));

    /// <summary>
    /// Add hands back the component where With hands back the object, so callers reach the box
    /// through the slider's Owner.
    /// </summary>
    static Slider Slider()
    {
        var (fill, handle) = (
            Box("Fill", Theme.Live, Image.Round).Stretched(),
            Box("Handle", Color.White, Image.Round)
        );
        return Box("Volume", Theme.Well, Image.Round)
            .Sized(height: 12)
            .Holding(fill, handle.Sized(24, 24))
            .Add(
                new Slider
                {
                    Max = 10,
                    FillRect = fill.Rect,
                    Handle = handle.Rect,
                }
            );
    }

    static BarChart Bars()
    {
        var chart = new BarChart().AddSeries("Wins", Colors[0]).AddSeries("Nominations", Colors[1]);
        // Wins climb 3, 8, 13, 18 while nominations fall 9, 6, 3, 0, so the last group has an
        // empty bar; the long name tries the labels.
        foreach (var (i, name) in new[] { "Ada", "Bartholomew the Long", "Cleo", "Dev" }.Index())
        {
            chart.AddGroup(name);
            chart.SetValue("Wins", name, 3 + i * 5);
            chart.SetValue("Nominations", name, 9 - i * 3);
        }
        return chart;
    }

    static PieChart Pie() =>
        new PieChart()
            .AddCategory("Ada", Colors[0], 1200)
            .AddCategory("Cleo", Colors[2], 450)
            .AddCategory("Dev", Colors[3], 300);
}
