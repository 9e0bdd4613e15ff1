namespace Halvenor;

// The timed stress tests.
public sealed partial class LoadTester
{
    const float ShortestInterval = 0.033f;
    const float ChatGrace = 4;

    public required TextField count;
    public required TextField interval;
    public required TextField time;

    readonly Dictionary<string, float> messageOutbox = [];
    readonly List<string> sayStamps = [];
    float totaldelay;
    float longestTransit;

    public int messagesSent { get; private set; }
    public int messagesReceived { get; private set; }
    public int messagesReceivedUnique { get; private set; }
    public int movesOut { get; private set; }
    public int movesIn { get; private set; }

    /// <summary>Moves that came back to the dummy who made them.</summary>
    public int movesInUnique { get; private set; }
    public float AverageTransit => totaldelay / messagesReceivedUnique;

    static string ResultsFile => Path.Combine(App.DataFolder, "Assets/TestReultsTimings.txt");

    public void StressLoadChat() => Run(ChatTest);

    public void RunMoveTest() => Run(MoveTest);

    public void StressLoadHousematesListingListings() =>
        Run(plan =>
            ListingTest(
                plan,
                "Sending Housemate Listing, Total Sent:",
                "Receiving Housemate Listing, Total Received:",
                (hub, replied) => hub.HR.GetPlayerById(hub.playerId, _ => replied()),
                (hub, replied) => hub.HR.GetProfile(hub.playerId, _ => replied()),
                (hub, replied) => hub.RE.GetHouse(hub.houses.Keys.FirstOrDefault(""), _ => replied())
            )
        );

    public void StressLoadSpectatorListings() =>
        Run(plan =>
            ListingTest(
                plan,
                "Sending Spectator Listing, Total Sent:",
                "Receiving Spectator Listing, Total Received:",
                (hub, replied) => hub.RE.ListingData(_ => replied()),
                (hub, replied) => hub.RE.ListLiveHouses(null, _ => replied()),
                (hub, replied) => hub.RE.ListHouses(null, _ => replied()),
                (hub, replied) => hub.HR.get_custom_config(_ => replied())
            )
        );

    void Run(Func<Plan, IEnumerator<Wait>> test)
    {
        if (Number(count) is { } batch && Number(interval) is { } pause && Number(time) is { } duration)
            StartRoutine(
                test(new(Math.Max((int)batch, 1), MathF.Max(pause, ShortestInterval), MathF.Max(duration, 1)))
            );
    }

    /// <summary>Makes rows, and gives back what refreshes them.</summary>
    Action Watch(params (string Title, Func<object> Value)[] figures)
    {
        var rows = Array.ConvertAll(figures, figure => _CreateNewLog(figure.Title));
        void Refresh()
        {
            foreach (var (row, figure) in rows.Zip(figures))
                row.UpdateCount(figure.Value());
        }
        Refresh();
        return Refresh;
    }

    IEnumerator<Wait> ChatTest(Plan plan)
    {
        messageOutbox.Clear();
        sayStamps.Clear();
        (totaldelay, longestTransit, messagesSent, messagesReceived, messagesReceivedUnique) = (0, 0, 0, 0, 0);
        var refresh = Watch(
            ("Sending Say Messages, Total Sent:", () => messagesSent),
            ("Sending Say Messages, Total Received:", () => messagesReceived),
            ("Sending Say Messages, Total Received Unique:", () => messagesReceivedUnique),
            ("Max Message Transit Time: ", () => longestTransit),
            ("Messages not receieved: ", () => messageOutbox.Count),
            ("Average Transit Time : ", () => AverageTransit)
        );
        Directory.CreateDirectory(Path.GetDirectoryName(ResultsFile)!);
        File.AppendAllLines(ResultsFile, ["Time.unscaledTime , logAvgTime ,maxTime , messageOutbox \r\n"]);

        for (var timer = 0f; timer < plan.Duration; timer += plan.Interval)
        {
            for (var i = 0; i < plan.Batch; i++)
                testClients.ForEach(Say);
            yield return Wait.RealSeconds(plan.Interval);
            refresh();
            File.AppendAllLines(
                ResultsFile,
                [FormattableString.Invariant($"{Time.Now:t},{AverageTransit},{longestTransit},{messageOutbox.Count}")]
            );
        }

        var deadline = Time.RealElapsed + ChatGrace;
        yield return Wait.Until(() => messageOutbox.Count == 0 || Time.RealElapsed >= deadline);
        refresh();
    }

    void Say(Client hub)
    {
        if (hub.houses.Values.FirstOrDefault()?.interactions is not { } commands)
            return;
        var text = $"{Guid.NewGuid()}";
        commands.say(text);
        messageOutbox[text] = Time.RealElapsed;
        messagesSent++;
    }

    // Only the first dummy to hear a line measures it.
    void ReceiveChat(Client hub, Chat line)
    {
        messagesReceived++;
        if (!messageOutbox.Remove(line.text, out var sentAt))
            return;
        var transit = Time.RealElapsed - sentAt;
        (totaldelay, longestTransit) = (totaldelay + transit, MathF.Max(longestTransit, transit));
        sayStamps.Add($"{hub.playerId} : {line.text} : {transit}");
        messagesReceivedUnique++;
    }

    IEnumerator<Wait> MoveTest(Plan plan)
    {
        (movesOut, movesIn, movesInUnique) = (0, 0, 0);
        var perBatch = plan.Batch * houseConnections.Count;
        var refresh = Watch(
            ("Sending Move Messages: " + perBatch, () => movesOut),
            ("Receiving Move Messages: " + perBatch, () => movesIn),
            ("Receiving Move Messages Unique: " + perBatch, () => movesInUnique)
        );
        for (var timer = 0f; timer < plan.Duration || movesInUnique < movesOut; timer += plan.Interval)
        {
            for (var i = 0; i < plan.Batch && timer < plan.Duration; i++)
            {
                houseConnections.ForEach(house => house.interactions!.moveTo(Rng.InsideUnitSphere, "Kitchen"));
                movesOut += houseConnections.Count;
            }
            yield return Wait.RealSeconds(plan.Interval);
            refresh();
        }
    }

    void addHouseMate(Client hub, Housemate resident) =>
        resident.onMovedTo += made =>
        {
            movesIn++;
            if (made.housemateId == hub.playerId)
                movesInUnique++;
        };

    IEnumerator<Wait> ListingTest(
        Plan plan,
        string sentTitle,
        string receivedTitle,
        params Action<Client, Action>[] requests
    )
    {
        var (sent, received) = (0, 0);
        var refresh = Watch((sentTitle, () => sent), (receivedTitle, () => received));
        var step = plan.Interval / (2 * Math.Max(testClients.Count / HouseSize, 1));
        for (var timer = 0f; timer < plan.Duration && testClients.Count > 0; timer += 3 * step * testClients.Count)
        {
            foreach (
                var (hub, request) in testClients.SelectMany(_ => requests, (hub, request) => (hub, request)).ToList()
            )
            {
                yield return Wait.RealSeconds(step);
                sent++;
                request(hub, (() => received++) + refresh);
                refresh();
            }
        }
    }

    readonly record struct Plan(int Batch, float Interval, float Duration);
}
