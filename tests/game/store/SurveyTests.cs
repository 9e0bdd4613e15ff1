using API;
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

    const string TooLarge = "This survey's reward of 900 ZO Veza is more than one survey can pay, so it was not paid.";
    const string OverAllowance = "This survey's reward would go past today's limit.";

    // What the backend's answer to a reward's claim comes to: asked again later (no text; after a sign-in that ran out,
    // once the player is back), or turned down for good with the reason told in its own words.
    [Theory]
    [InlineData(409, OverAllowance)]
    [InlineData(422, TooLarge)]
    [InlineData(401, null)]
    [InlineData(400, "Halvenor turned this reward's claim down, so it was not paid.")]
    [InlineData(403, "Halvenor turned this reward's claim down, so it was not paid.")]
    [InlineData(0, null)]
    [InlineData(408, null)]
    [InlineData(429, null)]
    [InlineData(500, null)]
    [InlineData(503, null)]
    public void AClaimTurnedDownSaysWhy(int status, string? told)
    {
        var answer = ClaimAnswer.Of(new("Something went wrong.", status));
        Assert.Equal(
            told,
            answer.IsRefused ? IAP_Popup.WhyNotPaid(answer.Refusal, new(TooLarge, OverAllowance)) : null
        );
    }
}
