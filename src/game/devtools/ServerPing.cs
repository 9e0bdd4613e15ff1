using System.Text;

namespace Halvenor;

/// <summary>At a fixed rate, moves a known player in their house and checks that a spectator sees them there.</summary>
public sealed class ServerPing : Component
{
    const string LOGSFOLDER = "/Ping Test Logs";
    const string ERRORSFOLDER = "/Ping Test Errors";

    static readonly Vector3 _moveA = new(4.1f, 0, 26);
    static readonly Vector3 _moveB = new(5.1f, 0, 23);

    public required Button testButton;
    public required Label display;
    public float RunTestRate = 120;

    readonly StringBuilder outputString = new();
    readonly StringBuilder errorString = new();
    string? PLAYERNAME = DevAccounts.KnownPlayer;
    Client hub = null!;
    Routine? test;
    House? currentHouse;
    Json reply = Json.Absent;
    int _testCount;

    // Where the house said the known player's walk ends. A walk to a spot somebody stands on ends beside them, so this
    // is where a spectator must see the player, rather than the target itself.
    Vector3 walkedTo;

    string Stamp => $"{reply["timestamp"].Date:T}";
    Vector3 Target => _testCount % 2 == 0 ? _moveA : _moveB;

    public void Test()
    {
        test?.Stop();
        LeaveHouse();
        outputString.Clear();
        errorString.Clear();
        test = StartRoutine(Run());
    }

    public void WriteToFiles()
    {
        HVLogger.Debug("writing files to: " + App.DataFolder + LOGSFOLDER);
        File.AppendAllText(App.DataFolder + LOGSFOLDER + "/DebugLog.txt", $"{outputString}");
        if (errorString.Length > 0)
            File.AppendAllText(App.DataFolder + ERRORSFOLDER + "/ErrorLog.txt", $"{errorString}");
    }

    protected override void OnCreate()
    {
        Directory.CreateDirectory(App.DataFolder + LOGSFOLDER);
        Directory.CreateDirectory(App.DataFolder + ERRORSFOLDER);
        hub = DevAccounts.NewHub("Ping", Owner);
        testButton.Clicked += Test;
        Test();
        Every(RunTestRate, RunTestRate, EndPeriod);
    }

    static string Describe(Vector3 point) =>
        FormattableString.Invariant($"({point.X:0.0}, {point.Y:0.0}, {point.Z:0.0})");

    void EndPeriod()
    {
        if (currentHouse is not null)
            Error("House was not null on disconnect");
        WriteToFiles();
        Test();
    }

    void Note(string line)
    {
        outputString.AppendLine(line);
        Show();
    }

    void Error(string line)
    {
        errorString.AppendLine("Error in test " + _testCount + " at " + $"{Time.Now:T}").AppendLine(line);
        Show();
    }

    // A test's steps soon run past the bottom of the card, so what went wrong comes first, where it can't be missed.
    void Show() => display.Text = $"{errorString}{outputString}";

    void LeaveHouse()
    {
        if (currentHouse is not null)
            DevAccounts.Leave(currentHouse);
        currentHouse = null;
    }

    /// <summary>Waits for a request's reply. An error is written down and ends the test.</summary>
    IEnumerator<Wait> Ask(Action<Action<Json>> request)
    {
        Json? answer = null;
        request(received => answer = received);
        yield return Wait.Until(() => answer is not null);
        if (DevAccounts.ErrorOf(reply = answer!) is not { } error)
            yield break;
        Error(error);
        test!.Stop();
    }

    Wait LogIn(string name, string password)
    {
        hub.Auth.Logout();
        return Wait.For(
            Ask(done => hub.Auth.Login(name, password, done, callbackError: error => done(new() { ["error"] = error })))
        );
    }

    IEnumerator<Wait> Open(Action<Action<House>> connect, string connected)
    {
        var isComplete = false;
        connect(house =>
        {
            (currentHouse = house).onCompleteHouseState += () => isComplete = true;
            Note(connected);
        });
        yield return Wait.Until(() => isComplete);
        currentHouse!.finishSetup();
    }

    IEnumerator<Wait> Run()
    {
        Note("Starting new test........ " + _testCount++ + " " + Time.UtcNow.Ticks);
        Note("Registering: " + Time.UtcNow.Ticks);
        yield return Wait.For(Ask(hub.Auth.RegisterDevice));
        Note("Registered: " + Stamp);
        Note("Connecting Device");
        yield return Wait.For(Ask(hub.Auth.ConnectDevice));
        Note("Connected Device: " + Stamp);
        if (PLAYERNAME is null)
            yield return Wait.For(MakeKnownPlayer());

        var (name, password) = ("TEMP" + Guid.NewGuid(), "TEMP" + Guid.NewGuid());
        Note("Signing up new temp player");
        yield return Wait.For(Ask(done => hub.Auth.Signup(name, password, done)));
        Note("Signed up new temp player: " + Stamp);
        yield return Wait.For(MoveKnownPlayer());

        var (PLAYERID, HOUSEID) = (hub.playerId, currentHouse!.id);
        Note("Disconnect from house");
        LeaveHouse();
        Note("Logging out as new temp player to spectate");
        yield return LogIn(name, password);
        yield return Wait.For(Spectate(PLAYERID, HOUSEID));
        LeaveHouse();
        hub.Auth.Logout();
    }

    IEnumerator<Wait> MakeKnownPlayer()
    {
        var name = "PING_" + Guid.NewGuid();
        yield return Wait.For(Ask(done => hub.Auth.Signup(name, DevAccounts.Password, done)));
        yield return Wait.For(
            Ask(done => hub.HR.UseToken(false, (_, _) => done(new()), error => done(new() { ["error"] = error })))
        );
        for (string? houseId = null; string.IsNullOrEmpty(houseId); )
        {
            hub.HR.GetMyPlayer(player => houseId = player?.houseId);
            yield return Wait.Seconds(1);
        }
        PLAYERNAME = name;
    }

    IEnumerator<Wait> MoveKnownPlayer()
    {
        Note("Logging out as new temp player");
        Note("Logging in as known player");
        yield return LogIn(PLAYERNAME!, DevAccounts.Password);
        Note("Logged in as known player: " + Stamp);
        yield return Wait.Seconds(3);

        Note("Connecting to known player house");
        yield return Wait.For(
            Open(
                opened => hub.connectToMyHouse(opened, resetConnectionCounter: false),
                "Connected to known player house"
            )
        );
        Note("onCompleteHouseState to known player house");
        Note("Sending Move known player");
        Move? made = null;
        currentHouse!.getHousemate(hub.playerId)!.onMovedTo += move => made = move;
        currentHouse.enter();
        currentHouse.interactions!.moveTo(Target, "Garden");
        yield return Wait.Until(() => made is not null);
        walkedTo = made!.toPosition;
        Note("Received Moved known player: " + Describe(walkedTo));
    }

    IEnumerator<Wait> Spectate(string playerId, string houseId)
    {
        Note("Listing houses......" + Stamp);
        Page<HouseSummary>? live = null;
        hub.RE.ListLiveHouses(null, page => live = page);
        yield return Wait.Until(() => live is not null);
        Note(string.Concat(live!.Select(house => house.name + "\n")));

        yield return Wait.For(Open(opened => hub.watchHouse(houseId, opened), "Watching Known Player house: " + Stamp));
        var player = currentHouse!.getHousemate(playerId)!;
        Note("Starting Watch Position at: " + Describe(player.position));
        Note("Desired Position at: " + Describe(walkedTo));
        if (Vector3.Round(player.position) == Vector3.Round(walkedTo))
        {
            Note("Spectated Known Player moved: " + Describe(player.position));
            Note("Spectator position iscorrect: True");
            yield break;
        }

        Move? seen = null;
        player.onMovedTo += move => seen = move;
        yield return Wait.Until(() => seen is not null);
        Note("Spectated Known Player move: " + Describe(seen!.toPosition));
        if (Vector3.Round(seen.toPosition) == Vector3.Round(walkedTo))
            Note("Spectator positon correct: True");
        else
            Error("The spectator saw the known player at " + Describe(seen.toPosition));
    }
}
