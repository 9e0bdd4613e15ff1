using System.Globalization;

namespace Halvenor;

/// <summary>Plays many dummy players at once, each on a hub of its own. This file takes them into their houses.</summary>
public sealed partial class LoadTester : LoggingTool
{
    const float Pace = 0.5f;
    const float LongestWait = 600;
    const int HouseSize = 8;

    public required TextField userCount;
    public required Toggle say;
    public required Toggle move;
    public required Toggle listing;
    public required Toggle housemate;

    public readonly List<Client> testClients = [];
    public readonly List<House> houseConnections = [];

    readonly string testID = $"{Guid.NewGuid()}";
    readonly Dictionary<Client, House> clientHouseConnections = [];
    readonly Dictionary<string, int> completeHouseStates = [];
    readonly Dictionary<string, TextLog> housePlayerCounts = [];
    readonly Dictionary<string, string> answers = [];
    TextLog disconnectCounterText = null!;
    Action? RunTest;
    int signedUpId;
    int requestCount;
    int disconnectCounter;

    public void Registration() => Register(everyEighth: false);

    public void RegistrationEveryEight() => Register(everyEighth: true);

    public void FinalizeHouseEntry(bool everyEighth) => StartRoutine(EnterHouses(everyEighth));

    public void ConnectClientsToHouse() => StartRoutine(Connect());

    public void DisconnectClientsToHouse()
    {
        BeginStep("Disconnecting Clients....");
        foreach (var house in clientHouseConnections.Values)
        {
            DevAccounts.Leave(house);
            CountReply();
        }
        clientHouseConnections.Clear();
    }

    public void RunTests() => RunTest?.Invoke();

    public void onSayToggle(bool on) => Choose(StressLoadChat, on);

    public void onMoveToggle(bool on) => Choose(RunMoveTest, on);

    public void onListingToggle(bool on) => Choose(StressLoadSpectatorListings, on);

    public void onHousematesListingToggle(bool on) => Choose(StressLoadHousematesListingListings, on);

    public void GetQuestions(List<QuestionnaireQuestion> questions)
    {
        currentLoggingItem.UpdateCount(requestCount++);
        if (answers.Count != questions.Count)
            questions.ForEach(question => answers[question.id] = "404");
    }

    protected override void OnCreate()
    {
        UserSaveData.InitDefaultData();
        say.Changed += onSayToggle;
        move.Changed += onMoveToggle;
        listing.Changed += onListingToggle;
        housemate.Changed += onHousematesListingToggle;
        CreateNewLog("Test ID: " + testID);
        disconnectCounterText = _CreateNewLog("Disconnect Counter: ", "0");
    }

    /// <summary>None, with a row that says why, for text that is no number.</summary>
    float? Number(TextField field)
    {
        if (float.TryParse(field.Text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number))
            return number;
        _CreateNewLog($"{field.Owner.Name} must be a number");
        return null;
    }

    void Choose(Action test, bool on) => RunTest = on ? RunTest + test : RunTest - test;

    void BeginStep(string title)
    {
        requestCount = 0;
        CreateNewLog(title, "0");
    }

    void CountReply() => currentLoggingItem.UpdateCount(++requestCount);

    void Register(bool everyEighth)
    {
        if (Number(userCount) is { } dummies)
            StartRoutine(SignUp((int)dummies, everyEighth));
    }

    IEnumerator<Wait> SignUp(int dummies, bool everyEighth)
    {
        BeginStep("Registering....");
        var progress = currentLoggingItem;
        for (var i = signedUpId; i < signedUpId + dummies; i++)
        {
            yield return Wait.RealSeconds(Pace);
            progress.UpdateCount(i);
            var name = testID + " Dummy Player : " + i;
            testClients.Add(DevAccounts.NewHub(name, Owner));
            testClients[^1].Auth.Signup(name, DevAccounts.Password, SignupCallback_LoadTest);
        }

        yield return Wait.Until(() => requestCount >= dummies);
        signedUpId += dummies;
        testClients.RemoveAll(hub => !hub.isUser);
        FinalizeHouseEntry(everyEighth);
    }

    void SignupCallback_LoadTest(Json reply)
    {
        CreateNewLog(
            DevAccounts.ErrorOf(reply) is { } error
                ? "Sign up failed : " + error
                : "Sign up successful : " + reply["user"]["username"].Text
        );
        CountReply();
    }

    IEnumerator<Wait> EnterHouses(bool everyEighth)
    {
        yield return Wait.For(
            AskEveryone(
                "Setting Timezones.....",
                hub => hub.HR.SetMyTimezone("0", _ => currentLoggingItem.UpdateCount(requestCount++))
            )
        );
        yield return Wait.For(AskEveryone("Applying for house.....", ApplyForEntry));
        if (!everyEighth)
            yield break;
        var kept = testClients.Where((_, i) => (testClients.Count - i) % HouseSize == 0).ToList();
        testClients.RemoveAll(hub => !kept.Contains(hub));
    }

    /// <summary>Two dummies at a time, and then waits for their replies.</summary>
    IEnumerator<Wait> AskEveryone(string title, Action<Client> ask)
    {
        BeginStep(title);
        foreach (var pair in testClients.Chunk(2).ToList())
        {
            yield return Wait.Seconds(Pace);
            Array.ForEach(pair, ask);
        }
        var deadline = Time.Elapsed + LongestWait;
        yield return Wait.Until(() => requestCount >= testClients.Count || Time.Elapsed > deadline);
    }

    void ApplyForEntry(Client hub) =>
        hub.HR.RedeemInAppPurchase(
            new()
            {
                ["id"] = $"{Guid.NewGuid()}",
                ["item"] = "token",
                ["quantity"] = 1,
            },
            (settings, _) =>
            {
                if (settings is not null)
                    hub.HR.UseToken(false, (_, _) => CountReply());
            }
        );

    IEnumerator<Wait> Connect()
    {
        var (row, connected) = (_CreateNewLog("Connecting Clients....", "0"), 0);
        foreach (var hub in testClients.ToList())
        {
            hub.connectToMyHouse(
                house =>
                {
                    ConnectToHouse(hub, house);
                    row.UpdateCount(++connected);
                },
                resetConnectionCounter: false
            );
            yield return Wait.Seconds(Pace);
        }
    }

    void ConnectToHouse(Client hub, House house)
    {
        clientHouseConnections[hub] = house;
        house.socket!.onConnectedEvent += house.enter;
        house.onCompleteHouseState += () => StartRoutine(MoveIn(hub, house));
        house.onLostConnection += () =>
        {
            HVLogger.Debug("Lost connection to house " + house.name);
            if (!completeHouseStates.ContainsKey(house.id))
                return;
            CountResidents(house, -1);
            disconnectCounterText.UpdateCount(++disconnectCounter);
        };
        house.onReload += replacement =>
        {
            HVLogger.Debug("reloaded house " + house.name + " to be replaced with " + replacement.name);
            ConnectToHouse(hub, replacement);
        };
    }

    void CountResidents(House house, int change)
    {
        if (completeHouseStates.TryAdd(house.id, 0))
            housePlayerCounts[house.id] = _CreateNewLog(house.name + " player count : ");
        housePlayerCounts[house.id].UpdateCount(completeHouseStates[house.id] += change);
    }

    IEnumerator<Wait> MoveIn(Client hub, House house)
    {
        CountResidents(house, +1);
        house.finishSetup();
        houseConnections.Add(house);
        foreach (var resident in house.housemates.Values)
            addHouseMate(hub, resident);
        house.onAddHousemate += resident => addHouseMate(hub, resident);
        house.onChat += line => ReceiveChat(hub, line);
        house.interactions?.ListChat();
        yield return Wait.Seconds(1);
        house.enter();
    }
}
