namespace Halvenor.Tests;

public sealed class MenuPlacementTests : EngineTest
{
    // The ring of the player's own menu: four buttons about its middle, in units of the interface.
    static readonly Rect Ring = new(-202, -160, 404, 320);

    /// <summary>A menu opened over a point near each edge, in a wide and a tall window, measured from the window's
    /// middle, upwards, in pixels.</summary>
    [Theory]
    [InlineData(1280, 720, 0, -330)] // the player low in the window: Cancel went under the bottom edge
    [InlineData(1280, 720, 620, 0)] // beside the tools column
    [InlineData(1280, 720, -630, 340)] // up in the corner under the house's name
    [InlineData(720, 1280, 340, 0)] // upright, against the right edge
    [InlineData(720, 1280, -350, 600)] // upright, the memory wall at the top left
    [InlineData(720, 1280, 0, -630)] // upright, down among the chat's bar and the rooms' switcher
    [InlineData(1920, 1080, 940, -520)] // a large window scales the reach and the margins alike
    public void AMenuNearAnEdgeIsPulledInUntilEveryButtonIsClear(int width, int height, float x, float y)
    {
        Screen.Resize(width, height);
        var scale = UIOffsetter.Scale;
        var reach = new Rect(Ring.Min * scale, Ring.Size * scale);

        var middle = UIOffsetter.Inside(new(x, y), reach);

        var (kept, half) = (UIOffsetter.KeptClear, new Vector2(width, height) / 2);
        var (low, high) = (middle + reach.Min, middle + reach.Max);
        Assert.InRange(low.X, -half.X + kept.Left * scale - 0.01f, float.MaxValue);
        Assert.InRange(high.X, float.MinValue, half.X - kept.Right * scale + 0.01f);
        Assert.InRange(low.Y, -half.Y + kept.Bottom * scale - 0.01f, float.MaxValue);
        Assert.InRange(high.Y, float.MinValue, half.Y - kept.Top * scale + 0.01f);
    }

    [Fact]
    public void AMenuWithRoomAroundItStaysOverItsTarget()
    {
        Screen.Resize(720, 1280);
        Assert.Equal(1, UIOffsetter.Scale, 3);
        Assert.Equal(new Vector2(40, -120), UIOffsetter.Inside(new(40, -120), Ring));
    }
}
