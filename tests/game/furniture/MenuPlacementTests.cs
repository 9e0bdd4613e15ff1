namespace Halvenor.Tests;

public sealed class MenuPlacementTests : EngineTest
{
    // The ring of a housemate's menu: five buttons about its middle, in units of the interface.
    static readonly Rect Ring = new(-202, -160, 404, 320);

    // In a 1280x720 window, from its middle, upwards: the tools' column under the purse, and the chat's panel open over
    // its bar at the bottom left.
    static readonly Rect Tools = new(536, 50, 88, 230);
    static readonly Rect OpenChat = new(-624, -280, 408, 253);

    public static TheoryData<string, Vector2, Vector2, Rect[], Vector2> Placements =>
        new()
        {
            // The menu stands 50 units above its target's foot.
            { "room all round: over the target", new(40, -70), new(40, -120), [], new(40, -70) },
            {
                "under the tools, clear of them: left as it is",
                new(400, -150),
                new(400, -200),
                [Tools],
                new(400, -150)
            },
            // Down under the tools would take the target out of the menu's reach: it goes left, and down from the top.
            { "beside the tools: moved left", new(400, 200), new(400, 150), [Tools], new(330, 188) },
            { "over the open chat: up is the shorter way", new(-300, 60), new(-300, 10), [OpenChat], new(-300, 137) },
            {
                "right of the open chat: right is shorter",
                new(-110, -200),
                new(-110, -250),
                [OpenChat],
                new(-10, -188)
            },
            // A target past the window's edge takes its menu with it, as far as the leash.
            { "a target gone out at the left", new(-700, 50), new(-700, 0), [], new(-438, 50) },
            // A menu held under the pointer while its housemate walks on goes with them once they reach the leash.
            { "held while the target walks off", new(0, 0), new(300, -50), [], new(38, 0) },
        };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AMenuMovesTheLeastWayThatKeepsItClearAndNearItsTarget(
        string what,
        Vector2 wished,
        Vector2 target,
        Rect[] covered,
        Vector2 expected
    )
    {
        Screen.Resize(1280, 720);
        var placed = UIOffsetter.Place(wished, target, Ring, covered, scale: 1);
        Assert.True(Vector2.Distance(placed, expected) < 0.01f, $"{what}: at {placed}, not {expected}");
    }

    /// <summary>A menu opened over a target near each edge, in windows of several shapes, with the window's controls
    /// around it: every button whole in the window and clear of them, and its target within reach.</summary>
    [Theory]
    [InlineData(1280, 720, 0, -330)] // the player low in the window: Cancel went under the bottom edge
    [InlineData(1280, 720, 620, 0)] // beside the tools column
    [InlineData(1280, 720, -630, 340)] // up in the corner under the house's name
    [InlineData(720, 1280, 340, 0)] // upright, against the right edge
    [InlineData(720, 1280, 0, -630)] // upright, down among the chat's bar and the rooms' switcher
    [InlineData(1920, 1080, 940, -520)] // a large window scales the reach and the margins alike
    [InlineData(768, 1024, -370, 480)]
    [InlineData(1024, 576, 500, -280)]
    public void AMenuNearAnEdgeIsPulledInUntilEveryButtonIsClear(int width, int height, float x, float y)
    {
        Screen.Resize(width, height);
        var scale = UIOffsetter.Scale;
        var half = new Vector2(width, height) / 2;
        var reach = new Rect(Ring.Min * scale, Ring.Size * scale);
        // A bar along the top and one along the bottom, 72 units tall, as the house's name plate and the chat's bar.
        Rect[] covered =
        [
            new(-half.X, half.Y - 72 * scale, width, 72 * scale),
            new(-half.X, -half.Y, width, 72 * scale),
        ];
        var target = new Vector2(x, y);

        var box = new Rect(
            UIOffsetter.Place(target + new Vector2(0, 50 * scale), target, reach, covered, scale) + reach.Min,
            reach.Size
        );

        var edge = UIOffsetter.EdgeMargin * scale - 0.01f;
        Assert.InRange(box.X, -half.X + edge, half.X - edge - box.Width);
        Assert.InRange(box.Y, -half.Y + edge, half.Y - edge - box.Height);
        Assert.All(covered, bar => Assert.False(box.Overlaps(bar), $"{box} over {bar}"));
    }
}
