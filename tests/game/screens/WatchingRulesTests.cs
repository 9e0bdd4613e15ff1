/*
 * Checks the rules for watching houses by calling static functions directly: which houses count as
 * hot, and how spectators' names and chat lines are shortened, measured and worded.
 */
namespace Halvenor.Tests;

public class WatchingRulesTests
{
    /// <summary>
    /// The share is rounded to the nearest whole house, with halves going to the even number: 15 at
    /// 10 percent is 1.5 and gives 2, while 5 gives 0.5 and so none.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 1)]
    [InlineData(10, 20, 2)]
    [InlineData(10, 30, 3)]
    [InlineData(4, 10, 0)]
    [InlineData(15, 10, 2)]
    [InlineData(5, 10, 0)]
    public void OnlyTheMostWatchedShareOfTheListedHousesIsHot(int listed, float percent, int hot)
    {
        List<HouseSummary> fewestFirst =
        [
            .. Enumerable.Range(0, listed).Select(i => new HouseSummary { id = $"h{i}" }),
        ];
        var hotOnes = fewestFirst.FindAll(house => HouseListing.IsAmongTheLast(fewestFirst, house.id, percent));
        // The list runs from least to most watched, so the hot houses are its tail: h7 to h9 for
        // 30 percent of 10.
        Assert.Equal(fewestFirst[(listed - hot)..], hotOnes);
        Assert.False(HouseListing.IsAmongTheLast(fewestFirst, "elsewhere", 100));
        Assert.False(HouseListing.IsAmongTheLast([], "h0", 100));
    }

    /// <summary>
    /// Ordinary names are cut to 15 characters, those starting with TEMP to 7.
    /// </summary>
    [Theory]
    [InlineData("Bartholomew Smithers", "Bartholomew Smi")]
    [InlineData("TEMPa1b2c3d4", "TEMPa1b")]
    [InlineData("TEMP5", "TEMP5")]
    [InlineData("Ann", "Ann")]
    public void ASpectatorsNameIsKeptShort(string name, string shown) =>
        Assert.Equal(shown, SpectatorChatViewController.ShortName(name));

    [Theory]
    [InlineData(0, 35)]
    [InlineData(34, 35)]
    [InlineData(35, 70)]
    [InlineData(69, 70)]
    [InlineData(70, 105)]
    public void ALineGrowsByOneRowForEveryThirtyFiveCharactersBegun(int characters, float height) =>
        Assert.Equal(height, SpectatorChatViewController.LineHeight(characters));

    /// <summary>
    /// Strip takes out live markup, so tags that survive it were made plain text by LineText.
    /// </summary>
    [Theory]
    [InlineData("Eve", "hello", "Eve : hello")]
    [InlineData("<b>Eve</b>", "<color=red>hi</color> <size=500>", "<b>Eve</b> : <color=red>hi</color> <size=500>")]
    public void ASpectatorsWordsAreShownAsTyped(string name, string text, string shown) =>
        Assert.Equal(shown, Markup.Strip(SpectatorChatItem.LineText(name, text)));
}
