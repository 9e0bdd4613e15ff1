/*
 * Checks what viewers are told about housemates and clips: standings, sort keys, statistics,
 * charts, and a clip's scene, name and day. Most tests pass values to a static function and
 * compare the result. The chart test needs a working component, which Charts builds with its
 * toggles and colours and fills with statistics; the test then flips toggles and reads the bar
 * chart back.
 */
using HousemateMoney = API.Data.Stats.HousemateMoney;

namespace Halvenor.Tests;

public class WatchingTests : EngineTest
{
    /// <summary>
    /// The two lists rank the same flags differently. For an evicted nominee the compact list says
    /// "Evicted" and the panel "Nominated". The compact list also joins nomination with being a
    /// have-not, where the panel gives the nomination alone.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, "Winner", "H.O.H")]
    [InlineData(false, false, true, false, "Nominated and Have Not", "Nominated")]
    [InlineData(false, false, true, true, "Nominated", "Nominated")]
    [InlineData(false, true, true, false, "Evicted", "Nominated")]
    [InlineData(false, false, false, false, "Have Not", "Have Not")]
    public void EachListNamesAHousematesStanding(
        bool won,
        bool evicted,
        bool nominated,
        bool have,
        string compact,
        string panel
    )
    {
        // Head of house follows the won flag, so the first row is both: the compact list names the
        // win and the panel the headship.
        var housemate = new HousemateSummary
        {
            won = won,
            evicted = evicted,
            nominated = nominated,
            have = have,
            headOfHouse = won,
        };
        Assert.Equal(compact, HousematesListCompact.StatusOf(housemate).Text);
        Assert.Equal(panel, HouseMateProfileScreen.StatusOf(nominated, won, evicted, have));
    }

    [Fact]
    public void AnEvictedHeadOfHouseOutranksEveryNomineeInThePanel()
    {
        // Eviction does not lower the head's key, which stays above that of a nominee.
        var head = new HousemateSummary { headOfHouse = true, evicted = true };
        Assert.Equal(99, HousematesUIItem.SortKey(head));
        Assert.True(HousematesUIItem.SortKey(head) > HousematesUIItem.SortKey(new() { nominated = true, have = true }));
    }

    /// <summary>
    /// The last two rows differ by one character, 50 against 49 for title and body together, and
    /// that alone decides between a height of 110 and the compact 70. The 44-character body needs
    /// 160.
    /// </summary>
    [Theory]
    [InlineData("No. chores failed: ", "3", true, 70)]
    [InlineData("Most recent house: ", "The Grand Old Manor of Magpie Heights, North", false, 160)]
    [InlineData("Contestant is not currently in a house", "twelve chars", false, 110)]
    [InlineData("Contestant is not currently in a hous", "twelve chars", true, 70)]
    public void AStatisticsRowIsCompactUnlessItsTextIsLong(string title, string body, bool compact, int height) =>
        Assert.Equal((compact, height), HouseMateProfileScreen.StatsRowLayout(title, body));

    /// <summary>
    /// With no nominations there is nothing to divide by, and the rate is 100. Otherwise it is the
    /// nominations survived over all nominations: 2 of 3 gives 66.6667.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(2, 1, 50)]
    [InlineData(3, 1, 66.66667f)]
    public void TheSurvivalRateIsTheShareOfNominationsSurvived(int nominated, int evicted, float rate) =>
        Assert.Equal(rate, HouseMateProfileScreen.SurvivalRate(nominated, evicted), 4);

    [Fact]
    public void MoneyEarnedCountsWinsGiftsAndChoresAndSpendingIsShownPositive()
    {
        // Spending is held as negative amounts. Earned is 100 + 50 + 30 = 180, and spent is 40 +
        // 10 with the sign turned.
        var money = new HousemateMoney
        {
            wonGame = 100,
            gotGift = 50,
            choreCompleted = 30,
            boughtClothes = -40,
            gaveGift = -10,
        };
        Assert.Equal((180, 50), (ChartControlTest.Earned(money), ChartControlTest.Spent(money)));
    }

    [Fact]
    public void AtMostFiveActivitiesAreChartedEachInAColourOfItsOwn()
    {
        var charts = Charts();
        // Six activities, one more than the chart takes, so that the last can be seen to be shut
        // out.
        var activities = new[]
        {
            charts.timeOnline,
            charts.chats,
            charts.whispers,
            charts.nudges,
            charts.vetos,
            charts.hohCount,
        };
        (int Size, int Gap) Bars() => ((int)charts.mainBarChart.BarSize, (int)charts.mainBarChart.BarSeparation);

        // The bar size is 120 shared among the active activities, and the separation is 10 more:
        // 120 and 130 for one, 40 and 50 for three, 24 and 34 for five.
        Click(activities[0]);
        Assert.Equal((120, 130), Bars());
        Click(activities[1]);
        Click(activities[2]);
        Assert.Equal((40, 50), Bars());
        Click(activities[3]);
        Click(activities[4]);
        Assert.Equal((24, 34), Bars());
        // At the limit only a toggle that is off is locked. Those that are on must stay usable, or
        // no place could be freed.
        Assert.False(activities[5].IsInteractable);
        Assert.True(activities[4].IsInteractable);

        // Turning one off frees a place for the sixth. The first is then turned off and on again,
        // so colours are handed back and taken out anew, which is where a duplicate could slip in.
        Click(activities[1]);
        Assert.True(activities[5].IsInteractable);
        Click(activities[5]);
        Click(activities[0]);
        Click(activities[0]);
        var colours = charts.mainBarChart.Series.Select(series => series.Color).ToList();
        Assert.Equal(5, colours.Count);
        Assert.Equal(colours.Count, colours.Distinct().Count());
        // The record of used colours must match the bars exactly, as a colour left in it or
        // missing from it would upset later picks.
        Assert.True(colours.ToHashSet().SetEquals(charts.usedMaterials));

        static void Click(Toggle toggle) => toggle.IsOn = !toggle.IsOn;
    }

    /// <summary>
    /// The bundle alone does not settle the scene: tiers 1 and 6 share one but differ in extension.
    /// </summary>
    [Theory]
    [InlineData(1, "retrohv", "house")]
    [InlineData(4, "house2", "scene")]
    [InlineData(6, "retrohv", "scene")]
    public void AClipOfTheTopTiersPlaysInTheirOwnScene(int tier, string bundle, string extension) =>
        Assert.Equal(new HouseScene(bundle, extension), ClipFullSizeScreen.SceneOfTier(tier));

    [Fact]
    public void AClipIsListedByItsBareNameOnTheDayOfTheHouseItBegan()
    {
        // Only the text between the quotation marks is kept.
        Assert.Equal("Pool party", ClipUIItem.CleanName("New Clip \"Pool party\""));
        var house = new HouseSummary { createdAt = new DateTime(2030, 1, 1, 9, 0, 0, DateTimeKind.Utc) };
        // Days change with the date: 06:00 on the 2nd is 21 hours after the start and already Day
        // 2, while 14 hours after it is 23:00 on Day 1.
        Assert.Equal("Day 2", HouseDays.DayText(house, new DateTime(2030, 1, 2, 6, 0, 0, DateTimeKind.Utc)));
        Assert.Equal("Day 1", HouseDays.DayText(house, house.createdAt.AddHours(14)));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void AHaveNotIsMarkedOnlyWhileNeitherEvictedNorNominated(bool evicted, bool nominated, bool marked)
    {
        var button = SceneObject
            .Spawn("Housemate")
            .Add(new HousemateUIButton { haveNotObject = new SceneObject("Have not") });
        // The housemate is a have-not in each case, so only eviction or nomination can hide the
        // mark.
        button.Setup("Sam", "sam", null, evicted, isHOH: false, isHaveNot: true, nominated, controller: null);
        Assert.Equal(marked, button.haveNotObject!.ActiveSelf);
    }

    static ChartControlTest Charts()
    {
        // The toggles are told apart by index alone: each must go to one field below, in step with
        // the array's length.
        var toggles = Enumerable.Range(0, 13).Select(_ => new Toggle()).ToArray();
        var owner = SceneObject.Spawn("Charts");
        foreach (var toggle in toggles)
            owner.Holding(new SceneObject("Toggle").With(new Image()).With(toggle));
        var charts = owner.Add(
            new ChartControlTest
            {
                mainBarChart = new SceneObject("Activity").With(new BarChart()).Place(owner).Require<BarChart>(),
                competitionBarChart = new SceneObject("Competitions")
                    .With(new BarChart())
                    .Place(owner)
                    .Require<BarChart>(),
                pieChartEarned = new PieChart(),
                pieChartSpent = new PieChart(),
                pieChartGifted = new PieChart(),
                topPerformer = new SceneObject("Top"),
                cycleParent = new SceneObject("Cycles"),
                cyclePrefab = new("Cycle", () => new SceneObject("Cycle")),
                timeOnline = toggles[0],
                choresCompleted = toggles[1],
                choresMissed = toggles[2],
                chats = toggles[3],
                whispers = toggles[4],
                nudges = toggles[5],
                hohCount = toggles[6],
                competitionsWon = toggles[7],
                vetos = toggles[8],
                nominations = toggles[9],
                cashEarned = toggles[10],
                cashGifted = toggles[11],
                cashSpent = toggles[12],
                availableMaterials =
                [
                    Color.Red,
                    Color.Green,
                    Color.Blue,
                    Color.White,
                    Color.Black,
                    Color.Hex(0x808080),
                ],
            }
        );
        // The component gets two frames to start before the statistics are handed to it and the
        // chart is set up.
        RunFrames(2);
        charts.advancedPlayerStats = [new() { id = "a", chats = 3 }, new() { id = "b", chats = 5 }];
        charts.SetUpAdvancedBarChart();
        return charts;
    }
}
