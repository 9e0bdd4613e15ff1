namespace Halvenor.Tests;

public sealed class SpareRoomTests
{
    /// <summary>An 80 degree lens, as a tall window's game shot widens to.</summary>
    static readonly float Half = MathF.Tan(40 * MathF.PI / 180);

    /// <summary>
    /// What a shot is about, off the lens's middle near the foot of a wide lens, is given the band's spare height as
    /// drawn in the asked ratio: split by angle, the room under it came out nearly twice the room over it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.06f, 0.63f, -0.55f, -0.1f)]
    [InlineData(0.3f, 0.06f, 0.63f, -0.55f, -0.1f)]
    [InlineData(0.5f, 0.2f, 0.9f, -0.2f, 0.15f)]
    [InlineData(0, 0.1f, 0.5f, -0.3f, 0)]
    public void TheSpareIsSharedAsDrawn(float toward, float foot, float top, float lowest, float highest)
    {
        var (under, over) = ((2 * foot - 1) * Half, (2 * top - 1) * Half);
        var down = KeepsItsWidth.SplitTheSpare(lowest, highest, under, over, toward);

        Assert.NotNull(down);
        var below = MathF.Tan(lowest + down.Value) - under;
        var above = over - MathF.Tan(highest + down.Value);
        Assert.True(below >= -1e-4f && above >= -1e-4f, $"{below} below and {above} above");
        Assert.Equal(toward, below / (below + above), 3);
    }

    [Fact]
    public void WhatIsTallerThanTheBandHasNoShare() =>
        Assert.Null(KeepsItsWidth.SplitTheSpare(-0.6f, 0.6f, -0.2f * Half, 0.2f * Half, 0.5f));
}
