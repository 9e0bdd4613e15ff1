namespace Halvenor.Tests;

public sealed class DunkTankTests
{
    /// <summary>
    /// Completions as the house sends them: where nothing exploded it names the winner alone; where a round exploded it
    /// names those the blast caught, the first of whom falls in, and the winner apart from them.
    /// </summary>
    [Theory]
    [InlineData("", "me", DunkTank.YouWin)]
    [InlineData("", "bot", DunkTank.StayedDry)]
    [InlineData("me,bot", "cy", DunkTank.InTheWater)]
    [InlineData("bot,me", "cy", DunkTank.StayedDry)]
    [InlineData("bot", "me", DunkTank.YouWin)]
    [InlineData("bot,cy", "", DunkTank.StayedDry)]
    public void EachPlayerReadsTheirOwnFate(string caught, string winner, string fate) =>
        Assert.Equal(fate, DunkTank.FateOf(caught.Split(',', StringSplitOptions.RemoveEmptyEntries), winner, "me"));
}
