/*
 * Fills a house's log list from a scripted server route and reads the rows back from top to
 * bottom. The route's handler looks at the two page fields on each request: sort order "1" gets
 * the newer entries and any other gets the first page. A test therefore sets the first page before
 * LogList starts the load, and can change the newer entries while the list is running.
 */
using Microsoft.AspNetCore.Http;

namespace Halvenor.Tests;

/// <summary>A house's log as it fills from the first page and then from the newer entries.</summary>
public class HouseLogListTests : ScriptedTest
{
    const string Logs = "/realestate/api/houses/h1/logs";

    string first = FirstPage;
    string newer = "[]";

    public HouseLogListTests()
    {
        Hub.playerId = "me";
        Hub.isUser = true;
        Script[Logs] = context =>
            context.Response.WriteAsync(
                $$"""{"houseLogs":{{(context.Request.Query["sortOrder"] == "1" ? newer : first)}}}"""
            );
        ScreensFixture.HouseManager();
    }

    /// <summary>Newest first, over the house's first two days.</summary>
    const string FirstPage = """
        [{"id":"3","description":"Lunch","time":"2030-01-02T11:00:00Z"},
         {"id":"2","description":"Breakfast","time":"2030-01-02T08:00:00Z"},
         {"id":"1","description":"Moved in","time":"2030-01-01T20:00:00Z"}]
        """;

    [Fact]
    public void ANewDaysHeaderGoesAboveItsEntryAtTheTop()
    {
        var list = LogList();
        Settle();
        // The first page arrives newest first, so a day's header has to end up above the last
        // entry of that day to arrive.
        Assert.Equal(["Day 2", "Lunch", "Breakfast", "Day 1", "Moved in"], Shown(list));

        // This page runs oldest first. Tea joins Day 2 under the header already there, the snack
        // opens Day 3, and the wake-up call goes between that header and the snack.
        newer = """
            [{"id":"4","description":"Tea","time":"2030-01-02T17:00:00Z"},
             {"id":"5","description":"Midnight snack","time":"2030-01-03T00:30:00Z"},
             {"id":"6","description":"Wake-up call","time":"2030-01-03T07:00:00Z"}]
            """;
        // The list asks for newer entries by itself as time passes, so the clock must run before
        // the reply can settle.
        RunSeconds(6);
        Settle();
        Assert.Equal(
            ["Day 3", "Wake-up call", "Midnight snack", "Day 2", "Tea", "Lunch", "Breakfast", "Day 1", "Moved in"],
            Shown(list)
        );
    }

    [Fact]
    public void TheHousesFirstDayIsHeadedToo()
    {
        // A lone entry has no neighbour from another day to set off a header, yet it must still
        // get one.
        first = """[{"id":"1","description":"Moved in","time":"2030-01-01T20:00:00Z"}]""";
        var list = LogList();
        Settle();
        Assert.Equal(["Day 1", "Moved in"], Shown(list));
    }

    static LogsListCompact LogList()
    {
        var content = new SceneObject("Content");
        static SceneObject Line(string name) =>
            new SceneObject(name).Holding(new SceneObject("Text").With(new Label()));
        var list = new SceneObject("Log")
            .Holding(content)
            .Add(
                new LogsListCompact
                {
                    isMyHouseLogsList = false,
                    isConnectedHouseLogsList = false,
                    logsGridParent = content,
                    logPrefab = new("Log row", () => ScreensFixture.LogRow()),
                    clipPrefab = new("Clip row", () => ScreensFixture.LogRow()),
                    newDayPrefab = new("Day", () => Line("Day")),
                    loaderPrefab = new("Loader", () => new SceneObject("Loader")),
                }
            );
        list.Owner.Place();
        // Days follow the calendar date, not spans of 24 hours from this time: 00:30 on the 3rd is
        // only 39.5 hours later but falls on Day 3.
        list.LoadLogsListForHouse(
            new HouseSummary { id = "h1", createdAt = new DateTime(2030, 1, 1, 9, 0, 0, DateTimeKind.Utc) }
        );
        return list;
    }

    /// <summary>
    /// Takes the first label in each row, which for a log row is its name and not its day or time.
    /// </summary>
    static List<string> Shown(LogsListCompact list) =>
        [.. list.logsGridParent.Children.Select(row => row.GetInChildren<Label>()!.Text)];
}
