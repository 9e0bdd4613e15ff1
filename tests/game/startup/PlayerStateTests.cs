/*
 * Checks the player's saved and served state against scripted server replies, from preferences and
 * purchases to entry times, shared links and the rating prompt. A test sets replies with Answer or
 * Script, acts through Me, Local or the data managers, lets the work play out with Settle and then
 * looks at the recorded requests through Sent. The constructor signs a user in and settles before
 * each test, so replies that a test scripts only apply from then on.
 */
using System.Globalization;
using Halvenor.Providers;
using Microsoft.AspNetCore.Http;

namespace Halvenor.Tests;

public class PlayerStateTests : ScriptedTest
{
    const string CustomStorage = "/hr/api/my/custom_storage";

    public PlayerStateTests()
    {
        Hub.playerId = "me";
        Hub.isUser = true;
        Settle();
    }

    [Fact]
    public void PreferencesAreMergedWithTheServersBeforeAnyUpload()
    {
        DataController.instance.GetPreferences();
        // No reply for the preferences is scripted yet, so this change has nothing to merge with
        // and must wait instead of being uploaded.
        DataController.instance.SetReadPrivateMessageDateTime("ann");
        Settle();
        Assert.Empty(Sent("POST " + CustomStorage));

        Answer(CustomStorage, """{"customStorage":{"data":{"LastTokenGiftTime":"5"}}}""");
        DataController.instance.SaveUnreadPrivateMessageCount("bob", 0);
        Settle();
        // The one upload must hold the server's gift time and both local marks, so the mark for
        // ann, made before the merge, was not lost.
        Assert.Matches("LastTokenGiftTime.*Atann.*Atbob", Assert.Single(Sent("POST " + CustomStorage)));

        // Preferences belong to one player: under another id the gift time reads as the Unix
        // epoch, not as the value fetched before.
        Hub.playerId = "someone else";
        Assert.Equal(DateTime.UnixEpoch, DataController.instance.GetLastTokenTimeGift());
    }

    [Fact]
    public void AnEvictionLastsUntilTheNextHouse()
    {
        DataManager.instance.SetHouseId("first house");
        Me.SetEvicted(true);
        // Neither the same id again nor an empty one counts as a new house, so the eviction
        // outlasts both.
        DataManager.instance.SetHouseId("first house");
        DataManager.instance.SetHouseId("");
        Assert.True(Me.GetEvicted());

        DataManager.instance.SetHouseId("second house");
        Assert.False(Me.GetEvicted());
    }

    [Fact]
    public void ResendingTheCharacterKeepsTheSavedEmotes()
    {
        Me.PlayerUpdate(new(new Json { ["id"] = "me", ["emotes"] = "my own emotes" }));
        DataController.instance.SendCharacterAndImageIdToGame();
        Settle();
        Assert.Contains("my own emotes", Assert.Single(Sent("/my/character")));
    }

    [Fact]
    public void ASavedDateReadsTheSameAfterTheMachinesLanguageChanges()
    {
        var (before, taken) = (CultureInfo.CurrentCulture, new DateTime(2026, 6, 10, 13, 5, 0));
        try
        {
            CultureInfo.CurrentCulture = new("en-US");
            DataManager.instance.SetLastReviewDeferred(taken);
            CultureInfo.CurrentCulture = new("de-DE");
            Assert.Equal(taken, DataManager.instance.GetLastReviewDeferred());

            // A date already stored in the German form must be readable too. Read month first, it
            // would become 6 October.
            Stored.Values.SetString(DataController.reviewDeferredKey, "10.06.2026 13:05:00");
            Assert.Equal(taken, DataManager.instance.GetLastReviewDeferred());
        }
        finally
        {
            // The culture is put back even when an assertion fails, or later code on this thread
            // would format by German rules.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void ACatalogueIsFetchedUntilItArrivesAndThenNoMore()
    {
        Answer("/hr/api/store/available_hashes", """{"hashes":{"clothing":"v1"}}""");
        // This refresh asks for the catalogue in vain, the second receives it and the third has no
        // need to ask, which makes two requests.
        Refresh();
        Answer("/hr/api/store/clothing/available/all", """{"clothing":[{"key":"hat"}]}""");
        Refresh();
        Refresh();
        Assert.NotNull(Me.GetClothingFromKey("hat"));
        Assert.Equal(2, Sent("/clothing/available").Count);
    }

    [Fact]
    public void OverlappingRefreshesListEveryOwnedPageOnce()
    {
        // Serves two pages: asked for what follows "a" it gives the last one, otherwise the first,
        // with hasMore set.
        Script["/hr/api/store/audio/list_owned"] = context =>
            context.Response.WriteAsync(
                context.Request.Query["lastId"] == "a"
                    ? """{"purchasedAudio":[{"id":"b"}]}"""
                    : """{"hasMore":true,"purchasedAudio":[{"id":"a"}]}"""
            );
        // Not settled before the next refresh, so the two overlap; if both added their pages, "a"
        // or "b" would be listed twice.
        Me.RefreshPurchases();
        Refresh();
        Assert.Equal(["a", "b"], Me.PurchasedAudio.Select(audio => audio.id));
    }

    [Fact]
    public void OneReloadIsPendingAndItComesSoonerWhileWaitingForAHouse()
    {
        Me.SetWaitingForHouse();
        Me.LoadPlayer();
        RunSeconds(30 + 2 * 5);
        Settle();
        // The exact count matters: a second reload pending beside the first would send more
        // requests in the same time.
        Assert.Equal(5, Sent("/my/player").Count);
    }

    /// <summary>
    /// Waiting and being allowed overlap: at 14 seconds both hold, and at 15 the waiting is over.
    /// The id "-" counts as having no house, so neither holds.
    /// </summary>
    [Theory]
    [InlineData("house", 0, true, false)]
    [InlineData("house", 14, true, true)]
    [InlineData("house", 15, false, true)]
    [InlineData("-", 1, false, false)]
    public void EntryOpensAfterItsTime(string houseId, int secondsLater, bool isWaiting, bool isAllowed)
    {
        Local.SetHouseId(houseId);
        Local.SetEntryTime(Time.UtcNow);
        Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        Assert.Equal((isWaiting, isAllowed), (Me.isWaitingForEntry(), Me.IsEntryAllowed()));
    }

    [Fact]
    public void ASharedWatchLinkCountsOnceTheAccountIsARealOne()
    {
        Answer("/hr/api/players/ann", """{"player":{"id":"ann","houseId":"h1"}}""");
        Answer("/realestate/api/houses/h1", """{"house":{"name":"Fern"}}""");
        Local.SetTempPlayerName("TEMP1234");
        RunSeconds(2);
        Settle();
        ((LocalLinksAndPush)Me.linksAndPush).Open(
            Await<string>(done => Me.CreateDeepLink(SettingsManager.WatchLink + "ann", done))
        );
        Settle();
        // With a temporary name the opened link is only remembered; the invitation goes out once
        // the name changes to a real one.
        Assert.Empty(Sent("/invited"));

        Local.SetTempPlayerName("Robin");
        Settle();
        Assert.EndsWith("""{"theirId":"ann"}""", Assert.Single(Sent("/invited")));
        Assert.Equal("Fern", Me.GetWatchPlayerRedirect()?.houseName);
        Assert.Single(Sent("/my/push_token"));
    }

    [Fact]
    public void EntryWindowsAreOpenStrictlyBetweenTheirDates()
    {
        Json Hours(params int[] fromNow) => Json.ArrayOf(fromNow, hours => Json.From(Time.UtcNow.AddHours(hours)));
        var config = ConfigManager.instance;
        Assert.False(config.IsEntryOpen(1));

        // Tiers count from 1. Tier 1 runs from -1 to 1 hour and is open; tier 2 starts exactly now
        // and tier 3 ends exactly now, so both are closed. Tier 4 has an end but no start and is
        // open, while tiers with neither date are closed.
        var data = new Json
        {
            ["tierEntranceStartTimes"] = Hours(-1, 0, -1),
            ["tierEntranceEndTimes"] = Hours(1, 1, 0, 1),
        };
        config.SetConfig(new() { ["customConfig"] = new() { ["data"] = data } });
        Assert.Equal([1, 4], Enumerable.Range(0, 10).Where(config.IsEntryOpen));
        Assert.Null(config.GetWinnerAnnouncedDateTime());
    }

    [Fact]
    public void AResetTokenNeverReachesTheLog()
    {
        Me.OnLinkReceived(null, "halvenor://open?Invite&PlayerID=ann&ResetPasswordToken=sesame&more");
        // Finding "ann" proves that the link was logged at all; otherwise the next check would
        // pass on an empty log.
        Assert.Contains(Log, line => line.Contains("ann"));
        Assert.DoesNotContain(Log, line => line.Contains("sesame"));
    }

    /// <summary>
    /// "No" ends the prompt for good as reviewed, while "Yes" leads to a second prompt, where
    /// "Later" stores the present time as the deferral.
    /// </summary>
    [Theory]
    [InlineData(true, false, "No")]
    [InlineData(false, true, "Yes", "Later")]
    public void TheRatingPromptIsEndedOrDeferred(bool isReviewed, bool isDeferred, params string[] presses)
    {
        Me.MaybeShowRateMe();
        foreach (var caption in presses)
        {
            Assert.IsType<MessagePrompt>(Dialogs.Current).Press(caption);
            RunFrames(2);
        }
        Assert.Null(Dialogs.Current);
        Assert.Equal((isReviewed, isDeferred), (Local.GetReviewed(), Local.GetLastReviewDeferred() == Time.UtcNow));
    }

    static void Refresh()
    {
        Me.RefreshPurchases();
        Settle();
    }

    /// <summary>
    /// Matches a part of the recorded text, which holds method, path and body, among all requests
    /// recorded so far.
    /// </summary>
    List<string> Sent(string part) => [.. Requests.Where(request => request.Contains(part))];
}
