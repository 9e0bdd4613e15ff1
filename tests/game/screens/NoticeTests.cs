namespace Halvenor.Tests;

/// <summary>The on-screen notice, which stands aside for the controls on the screen.</summary>
public class NoticeTests : EngineTest
{
    // A control under the notice's own place: in another overlay, or beside it in its own (a toast row's button).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNoticeCoversNoControl(bool besideIt)
    {
        var toasts = new SceneObject("Toasts").With(new Canvas()).Place();
        var notice = new SceneObject("Notice")
            .Sized(600, 48)
            .Anchored(Alignment.Top, y: -200)
            .With(new Image())
            .With(new CanvasGroup(), out var group)
            .Place(toasts);
        var button = new SceneObject("Clear").Sized(200, 100).Anchored(Alignment.TopLeft, 300, -180).With(new Button());
        button.Place(besideIt ? toasts : new SceneObject("House").With(new Canvas()).Place());
        RunFrames();

        notice.Add(new OnScreenNotice { canvasGroup = group }).FireOnTime(5);
        var (shown, control) = (Bounds(notice), Bounds(button));
        Assert.False(shown.Overlaps(control), $"the notice at {shown} over the button at {control}");
        Assert.True(shown.Min.X >= 0 && shown.Max.X <= Screen.Width && shown.Min.Y >= 0, "the notice on the screen");
    }

    static Rect Bounds(SceneObject member) =>
        Rect.Between(
            Canvas.RootOf(member)!.WorldToScreen(member.Rect.WorldPoint(Vector2.Zero)),
            Canvas.RootOf(member)!.WorldToScreen(member.Rect.WorldPoint(Vector2.One))
        );
}
