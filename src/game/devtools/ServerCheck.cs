namespace Halvenor;

/// <summary>Once an hour, while its switch is on: signs up, logs in both ways, and watches the live houses in turn.</summary>
public sealed class ServerCheck : LoggingTool
{
    const float Hour = 3600;
    const int MostHousesWatched = 100;
    const int DirectoryAttempts = 3;

    public required Toggle testServer;

    readonly List<HouseSummary> housesList = [];
    Client client = null!;
    string userName = "";
    float timerClockSeconds;

    (float Second, Action Check)[] Marks =>
        field ??= [(5, SignUp), (30, LogInByPassword), (60, LogInByToken), (90, DownloadHouses)];

    List<HouseSummary> LiveHouses => housesList.FindAll(house => house.status == "live");

    protected override void OnUpdate()
    {
        if (!testServer.IsOn)
            return;
        var now = timerClockSeconds + Time.Delta;
        foreach (var (second, check) in Marks)
            if (timerClockSeconds < second && second <= now)
                check();
        timerClockSeconds = now % Hour;
    }

    void SignUp()
    {
        client.OrNull()?.Owner.Destroy();
        client = DevAccounts.NewHub(Owner.Name, Owner);
        userName = "SERVERCHECK_" + Guid.NewGuid();
        client.Auth.Signup(
            userName,
            DevAccounts.Password,
            reply =>
            {
                var error = DevAccounts.ErrorOf(reply);
                testServer.IsOn &= error is null;
                CreateNewLog(error is null ? "good signup " : "ERROR IN SIGNUP: " + error);
            }
        );
    }

    void LogInByPassword()
    {
        client.Auth.Logout();
        client.Auth.RegisterDevice(_ =>
            client.Auth.Login(
                userName,
                DevAccounts.Password,
                _ => CreateNewLog("good password login"),
                callbackError: error => CreateNewLog("ERROR password login: " + error)
            )
        );
    }

    void LogInByToken() =>
        client.Auth.TokenLogin(
            _ => CreateNewLog(client.isUser ? "good token login" : "ERROR token login: refused"),
            error => CreateNewLog("ERROR token login: " + error)
        );

    void DownloadHouses()
    {
        housesList.Clear();
        DownloadPage(lastId: null);
    }

    void DownloadPage(string? lastId) =>
        client.RE.ListHouses(
            lastId,
            page =>
            {
                housesList.AddRange(page);
                if (page.Count > 0)
                {
                    DownloadPage(page.last.id);
                    return;
                }
                CreateNewLog("downloaded all houses ");
                FindServers(new([.. housesList.Take(1).Union(LiveHouses)]), attempt: 1);
            }
        );

    void FindServers(Queue<HouseSummary> waiting, int attempt)
    {
        if (!waiting.TryPeek(out var house))
        {
            CreateNewLog("got all spectator servers");
            Watch(watched: 0);
            return;
        }

        void Next()
        {
            waiting.Dequeue();
            FindServers(waiting, attempt: 1);
        }

        client.Dir.GetSpectatorServer(
            house.id,
            _ => Next(),
            error =>
            {
                CreateNewLog("ERROR, spectator server not found: " + error.Text);
                if (attempt < DirectoryAttempts)
                    FindServers(waiting, attempt + 1);
                else
                    Next();
            }
        );
    }

    void Watch(int watched)
    {
        if (LiveHouses is not [_, ..] live)
        {
            CreateNewLog("ERROR, there is no live house to watch");
            return;
        }
        var summary = Rng.Pick(live);
        client.watchHouse(
            summary.id,
            house =>
            {
                house.onLostConnection += () => CreateNewLog("ERROR, spectator live onLostConnection: " + summary.name);
                house.onCompleteHouseState += () => React((WatchingHouse)house, summary, watched + 1);
            }
        );
    }

    void React(WatchingHouse house, HouseSummary summary, int watched)
    {
        house.finishSetup();
        house.spectatorInteractions!.reactToHouse(Reaction.happy);
        house.onSpectatorReactions = reactions =>
        {
            if (reactions.happy <= 0)
                return;
            // Only once: each further reaction would start a chain of its own.
            house.onSpectatorReactions = null;
            client.Dir.GetSpectatorServer(
                house.id,
                reply =>
                    new GameService(reply["server"]["apiUrl"].Text, house.id, client).GetCycleStatistics(cycles =>
                        Judge(house, summary, watched, cycles.Keys.DefaultIfEmpty().Max())
                    ),
                error => CreateNewLog("ERROR, spectator live GetSpectatorServer: " + summary.name + " : " + error.Text)
            );
        };
    }

    void Judge(House house, HouseSummary summary, int watched, int latestDay)
    {
        DevAccounts.Leave(house);
        if ((Time.UtcNow - summary.createdAt).TotalDays >= latestDay + 2)
            CreateNewLog(
                "ERROR, spectator houses cycleStats are not up to date (older than 2 days): " + summary.name + " : "
            );
        else if (watched < Math.Min(housesList.Count, MostHousesWatched))
            Watch(watched);
        else
            CreateNewLog("good spectator live connections and reactions: " + summary.name);
    }
}
