/*
 * Checks the client's request layer against scripted replies: which callbacks run and in what
 * order, what the player is shown, when a request is tried again, and how addresses, headers and
 * tokens are built. Many tests send through Probe, which writes each callback into the shared
 * outcome list, so comparing that list checks both choice and order. Others call a service
 * directly and read the recorded Requests.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Halvenor.Tests;

public class RequestTests : ScriptedTest
{
    const string ForThePlayer = """{"error":{"showToUser":true,"message":"That name is taken."}}""";

    readonly List<string> outcome = [];

    /// <summary>
    /// A success must hold readable JSON, and its status is added to it: 201 with {"a":1} arrives
    /// as {"a":1,"status":201}. A failure passes its text on even when it is plain or empty. A
    /// success that is no JSON, or a failure with broken JSON, is only logged, and then not even
    /// "after" runs.
    /// </summary>
    [Theory]
    [InlineData(201, """{"a":1}""", """ok {"a":1,"status":201}|after""")]
    [InlineData(404, "no such thing", "failed no such thing|after")]
    [InlineData(500, "", "failed |after")]
    [InlineData(400, """{"error":{"showToUser":false}}""", """failed {"error":{"showToUser":false}}|after""")]
    [InlineData(200, "<html>secret", "logged")]
    [InlineData(200, "", "logged")]
    [InlineData(400, """{"error":"secret""", "logged")]
    public void AReplyReachesAtMostOneCallback(int status, string body, string expected)
    {
        Answer("/auth/api/probe", body, status);
        Probe();
        Settle();
        // A log line that quotes the reply turns into "leaked", which no case expects, so the body
        // has to stay out of the log.
        outcome.AddRange(TakeErrors().Select(error => error.Contains("secret") ? "leaked" : "logged"));
        Assert.Equal(expected, string.Join('|', outcome));
    }

    /// <summary>
    /// The whole body must match: one trailing space is enough to raise no notice. A GET raises
    /// none either, yet the failure callback gets the body in each case.
    /// </summary>
    [Theory]
    [InlineData("POST", "Update Needed", "Update Required")]
    [InlineData("POST", "server maintenance", "Server under Maintenance")]
    [InlineData("POST", "server maintenance ", null)]
    [InlineData("GET", "update needed", null)]
    public void AFailedPostRaisesItsNoticeAndStillReportsTheFailure(string method, string body, string? notice)
    {
        SceneObject.Spawn("Notices").Add(new ConnectionCheck { Enabled = false });
        Answer("/hr/api/probe", body, 503);
        var text = Await<string>(failed =>
            Routine.Start(
                method == "GET"
                    ? Hub.HR.Get("/probe", _ => { }, failed)
                    : Hub.HR.Post("/probe", new(), _ => { }, failed)
            )
        );
        Assert.Equal((body, notice), (text, (Dialogs.Current as MessagePrompt)?.Title));
    }

    [Fact]
    public void ARequestTimesOutAfterAMinute()
    {
        // Holds the reply open until the client gives up, so only the timeout can end the request.
        Script["/auth/api/probe"] = context => Task.Delay(Timeout.Infinite, context.RequestAborted);
        Probe();
        // The request must have reached the server before the clock moves, or the 59 seconds might
        // pass before its timeout has begun.
        SpinWait.SpinUntil(() => !Requests.IsEmpty, TimeSpan.FromSeconds(10));
        Clock.Advance(TimeSpan.FromSeconds(59));
        Assert.False(SpinWait.SpinUntil(() => Worker.IsIdle, TimeSpan.FromSeconds(0.1)));

        Clock.Advance(TimeSpan.FromSeconds(1));
        Settle();
        Assert.Equal(["failed ", "after"], outcome);
    }

    [Fact]
    public void AnErrorForThePlayerIsShownBeforeItsCallbackRuns()
    {
        Answer("/auth/api/probe", ForThePlayer, 409);
        Probe();
        Settle();
        var popup = Assert.IsType<MessagePrompt>(Dialogs.Current);
        Assert.Equal(("Authentication Error", "That name is taken."), (popup.Title, popup.Message));

        // Until the popup is dismissed the failure callback is held back, while "after" has
        // already run. That reverses the usual order, and the text arrives empty because the
        // player has seen the message.
        popup.Dismiss();
        Assert.Equal(["after", "failed "], outcome);
    }

    /// <summary>
    /// Only 401 gives the stored token up, so the second request is a device connection. Any other
    /// status here, even with a message for the player, leads to another token login.
    /// </summary>
    [Theory]
    [InlineData(401, "{}", false)]
    [InlineData(401, ForThePlayer, false)]
    [InlineData(500, "{}", true)]
    [InlineData(500, ForThePlayer, true)]
    [InlineData(429, "", true)]
    [InlineData(403, "Server Maintenance", true)]
    [InlineData(426, "update needed", true)]
    public void OnlyARefusedTokenCostsTheAccount(int status, string body, bool triesAgain)
    {
        Storage.instance.authToken = "kept";
        Answer("/auth/api/token_login", body, status);
        Hub.InitializeAuth();
        Settle();
        // A popup holds back the callback behind it, so it has to go before the next try can come.
        Dialogs.Current?.Dismiss();
        RunSeconds(2);
        Settle();
        Assert.Contains(triesAgain ? "/token_login" : "/device/connect", Requests.ElementAt(1));
    }

    [Fact]
    public void AFailedSignUpWaitsBeforeItsNextTry()
    {
        Hub.createTempUser();
        Settle();
        Assert.Single(Requests);
        RunSeconds(2);
        Settle();
        // Nothing is scripted, so sign-up gets a 404. Counting distinct entries also shows that
        // the next try is not an exact repeat of the first.
        Assert.Equal(2, Requests.Distinct().Count());
    }

    [Fact]
    public void AResetRequestKeepsItsErrorCallbackWhileTheDeviceRegisters()
    {
        Answer("/auth/api/device/register", """{"device":{"id":"d1"}}""");
        Answer("/auth/api/email_reset_password", "no", 400);
        Assert.Equal(
            "no",
            Await<string>(failed =>
                Hub.Auth.Email_reset_password("Robin", _ => failed("success"), callbackError: failed)
            )
        );
    }

    [Fact]
    public void OutsideTextStaysOneSegmentOrOneQueryValue()
    {
        // Outside text must not add a parameter, a path step or a fragment. The name ".." is
        // escaped twice, since URL handling reads %2E%2E as a parent step and would drop a
        // segment. The requests may arrive in any order, so they are sorted before comparing.
        Hub.RE.SearchLiveHouses("", "a b&tier=3#", null);
        Hub.HR.GetPlayerById("../my/settings?", null);
        Hub.HR.GetPlayerBadges("..", null);
        Settle();
        Assert.Equal(
            [
                "GET /hr/api/players/%252E%252E/badges",
                "GET /hr/api/players/..%2Fmy%2Fsettings%3F?",
                "GET /realestate/api/houses/list?sortBy=housematesOnline&sortOrder=-1&status=live&search=a%20b%26tier%3D3%23&lastId=&",
            ],
            Requests.Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void AStampedReplySetsTheServerClock()
    {
        // Ninety seconds behind the client's own time, so a clock that ignored the reply would
        // give another value.
        var serverTime = Time.UtcNow.AddSeconds(-90);
        var clock = TrueTime.Instance;
        Answer("/hr/api/custom_config", new Json { ["timestamp"] = Json.From(serverTime) }.ToString());
        Await<Json>(Hub.HR.get_custom_config);
        Assert.Equal(serverTime, clock.ServerUtcNow);
    }

    [Fact]
    public void APictureIsFetchedOnceEvenIfItsFirstCallerGoesAway()
    {
        Script["/storage/player-images/p/portrait/i.png"] = context =>
            context.Response.Body.WriteAsync(new Bitmap(65, 65).EncodePng()).AsTask();
        // Stopped at once, so its callback must never run, but the picture must still reach the
        // next caller.
        Routine.Start(Hub.S3.getPlayerImage("p", "portrait", "i", _ => Assert.Fail("It was stopped."))).Stop();

        var picture = Await<Bitmap?>(done => Routine.Start(Hub.S3.getPlayerImage("p", "portrait", "i", done)));
        Assert.NotNull(picture);
        // Asking for "latest" gives the very same bitmap object, and the single request at the end
        // shows that nothing was fetched again.
        Assert.Same(
            picture,
            Await<Bitmap?>(done => Routine.Start(Hub.S3.getPlayerImage("p", "portrait", "latest", done)))
        );
        Assert.Single(Requests);
    }

    [Fact]
    public void APickedFileIsFetchedAndAFormIsUploadedWithTheServiceToken()
    {
        Script["/picked.png"] = context => context.Response.Body.WriteAsync(new Bitmap(8, 8).EncodePng()).AsTask();
        Script["/hr/api/form"] = context =>
            context.Response.WriteAsync($"[\"{context.Request.Headers["hv-auth-token"]}\"]");
        var picker = SceneObject.Spawn("Picker").Add(new BrowserFileLoadingDialog());
        // The result comes in before a callback is set; the picker has to deliver it to the one
        // assigned afterwards.
        picker.FileDialogResult($"{Address}picked.png");
        Assert.Equal(8, Await<Bitmap>(done => picker.callback = done).Width);

        Hub.HR.token = "pass";
        Assert.Equal("pass", Await<Json>(done => Routine.Start(Hub.HR.Upload("/form", new(), done)))[0].Text);
    }

    [Fact]
    public void EveryServiceRequestNamesTheClientVersionAndCarriesATokenOnlyOnceOneIsSet()
    {
        ConcurrentQueue<string> seen = [];
        Script["/hr/api/echo"] = Script["/speech/api/polly/stream_speech"] = context =>
        {
            var headers = context.Request.Headers;
            // Trimming removes the space left by a missing token, so null and "" both read as "GET
            // 3.3.0".
            seen.Enqueue($"{context.Request.Method} {headers["hv-version"]} {headers["hv-auth-token"]}".TrimEnd());
            return context.Response.WriteAsync("{}");
        };
        (string Token, Action Send)[] requests =
        [
            (null!, () => Routine.Start(Hub.HR.Get("/echo", _ => { }))),
            ("hr", () => Routine.Start(Hub.HR.Get("/echo", _ => { }))),
            ("hr", () => Routine.Start(Hub.HR.Post("/echo", new(), _ => { }))),
            ("hr", () => Routine.Start(Hub.HR.Delete("/echo", new(), _ => { }))),
            ("hr", () => Routine.Start(Hub.HR.Upload("/echo", new(), _ => { }))),
            ("", () => Routine.Start(Hub.HR.Get("/echo", _ => { }))),
            ("speech", () => Hub.Polly.GetPollyPCM_streaming("Hello", _ => { })),
        ];
        foreach (var (token, send) in requests)
        {
            // Settling after each send keeps the order fixed and lets the request finish before
            // the token changes for the next one.
            Hub.HR.token = Hub.Polly.token = token;
            send();
            Settle();
        }
        Assert.Equal(
            [
                "GET 3.3.0",
                "GET 3.3.0 hr",
                "POST 3.3.0 hr",
                "DELETE 3.3.0 hr",
                "POST 3.3.0 hr",
                "GET 3.3.0",
                "POST 3.3.0 speech",
            ],
            seen
        );
    }

    /// <summary>
    /// Records "after" from the callback that follows either result, and "ok" or "failed" with what
    /// each was given.
    /// </summary>
    void Probe() =>
        Hub.StartRoutine(
            Hub.Auth.Post(
                "/probe",
                new(),
                null,
                () => outcome.Add("after"),
                reply => outcome.Add($"ok {reply}"),
                text => outcome.Add($"failed {text}")
            )
        );
}
