using Halvenor.Providers;

namespace Halvenor.Tests;

public class SurveyTests
{
    [Theory]
    [InlineData("12.9", 12)]
    [InlineData("20", 20)]
    [InlineData("0.99", 0)]
    [InlineData("-3", 0)]
    [InlineData("twelve", 0)]
    public void APanelPaysTheWholePartOfItsRewardText(string rewardText, int paid) =>
        Assert.Equal(paid, SurveyProvider_Pollfish.Payment(rewardText));

    [Theory]
    [InlineData(new[] { 0.5, 0.7 }, 0)]
    [InlineData(new[] { 1.5, 2.5 }, 3)]
    [InlineData(new[] { 12.5, 7.75 }, 19)]
    public void AWallPaysEachRewardRoundedDown(double[] amounts, int paid) =>
        Assert.Equal(
            paid,
            SurveyProvider_inBrain.Payment(amounts.Select((amount, i) => new SurveyReward($"{i}", (decimal)amount)))
        );
}
