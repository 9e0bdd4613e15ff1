/*
 * Checks that DDRWorship.Judge grades a round by its share of wrong moves.
 */
namespace Halvenor.Tests;

public sealed class DDRWorshipTests
{
    /// <summary>
    /// Two wrong of four is exactly half and stays SomeWrong; three of five is MostWrong, and moves
    /// never given count as wrong.
    /// </summary>
    [Theory]
    [InlineData("l u d r", "l u d r", DDRWorship.Outcome.AllRight)]
    [InlineData("l u x x", "l u d r", DDRWorship.Outcome.SomeWrong)]
    [InlineData("l x x x", "l u d r", DDRWorship.Outcome.MostWrong)]
    [InlineData("l u x x x", "l u d r l", DDRWorship.Outcome.MostWrong)]
    [InlineData("l u", "l u d r l", DDRWorship.Outcome.MostWrong)]
    public void More_than_half_the_moves_wrong_angers_the_idol(
        string given,
        string right,
        DDRWorship.Outcome outcome
    ) => Assert.Equal(outcome, DDRWorship.Judge(given.Split(' '), right.Split(' ')));
}
