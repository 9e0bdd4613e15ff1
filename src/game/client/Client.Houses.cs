/*
 * Finds, opens and looks after the houses the client is connected to. A lookup in the directory
 * leads to Open, which files the house under its id, points Game at the same server and hands the
 * house to the caller. From then on OnUpdate drives every held house each frame, while a timer
 * looks for closed sockets and gives those houses up. The player's own house is retried through
 * RetryMyHouse up to a limit, whereas a watched house reports its failure to the caller.
 */
namespace API;

public sealed partial class Client
{
    const float SocketCheckSeconds = 10;
    const int MaxConnectAttempts = 5;

    public readonly Dictionary<string, House> houses = [];
    public int connectToMyHouseFailedTimes;

    readonly List<House> housesThisFrame = [];

    public void connectToMyHouse(Action<House>? callback = null, bool resetConnectionCounter = true)
    {
        // Retries pass false here; if they reset the count, the limit would never be reached.
        if (resetConnectionCounter)
            connectToMyHouseFailedTimes = 0;
        Dir.GetMyHouseServer(
            reply =>
            {
                connectToMyHouseFailedTimes = 0;
                var server = reply["server"];
                Open(new LiveHouse(server["id"].Text, server["url"].Text, this), server, callback);
            },
            _ => RetryMyHouse(callback)
        );
    }

    /// <summary>Calls <paramref name="failed"/> when the backend can't say where the house is.</summary>
    public void watchHouse(string houseId, Action<House>? callback = null, Action? failed = null) =>
        Dir.GetSpectatorServer(
            houseId,
            reply => Open(new WatchingHouse(houseId, reply["server"]["url"].Text, this), reply["server"], callback),
            _ => failed?.Invoke()
        );

    public void watchClip(Clip clipSummary, Action<ClipHouse>? callback = null) =>
        RE.GetClipData(
            clipSummary.id,
            data =>
            {
                var house = new ClipHouse(clipSummary.houseId, clipSummary, data, this);
                houses[house.id] = house;
                callback?.Invoke(house);
            }
        );

    /// <summary>Gives up a house whose socket has closed. Whoever hears its <c>onLostConnection</c> reconnects.</summary>
    public void ReconnectHouse(House house)
    {
        // A house is given up once. The flag is set before the listeners run, so a listener that
        // calls back in here returns at once.
        if (house.disconnected || house.isGivenUp)
            return;
        house.isGivenUp = true;
        house.onLostConnection?.Invoke();
        // A newer connection may already hold this id.
        if (houses.GetValueOrDefault(house.id) == house)
            houses.Remove(house.id);
    }

    /// <summary>A watched house that can't be reached calls <paramref name="failed"/>; the own house retries.</summary>
    public void ReconnectToHouseFromPopup(House house, Action? failed = null)
    {
        // The count carries on from earlier failures, and a successful lookup clears it.
        if (house is LiveHouse)
            connectToMyHouse(house.onReload, resetConnectionCounter: false);
        else if (house is WatchingHouse)
            watchHouse(house.id, house.onReload, failed);
    }

    public void connectGameServiceURL() =>
        Dir.GetMyHouseServer(reply => Game = new(reply["server"]["apiUrl"].Text, reply["server"]["id"].Text, this));

    public void CheckSockets()
    {
        // The copy is needed because ReconnectHouse removes entries from the dictionary being
        // walked.
        foreach (var house in houses.Values.OfType<LiveHouse>().ToList())
            if (house.socket?.state == nameof(SocketState.Closed))
                ReconnectHouse(house);
    }

    protected override void OnFirstFrame() => Every(SocketCheckSeconds, SocketCheckSeconds, CheckSockets);

    protected override void OnUpdate()
    {
        housesThisFrame.Clear();
        // An update may add or remove houses, which would break a direct walk over the dictionary.
        // Hence the copy, and the check below that skips a house removed earlier in the same
        // frame.
        housesThisFrame.AddRange(houses.Values);
        foreach (var house in housesThisFrame)
            if (houses.ContainsValue(house))
                house.update();
    }

    void Open(House house, Json server, Action<House>? callback)
    {
        houses[house.id] = house;
        Game = new(server["apiUrl"].Text, house.id, this);
        callback?.Invoke(house);
    }

    void RetryMyHouse(Action<House>? callback)
    {
        // Counted before comparing: failures one to four go on to ask about the player, and the
        // fifth gives up.
        if (++connectToMyHouseFailedTimes >= MaxConnectAttempts)
        {
            GiveUpMyHouse();
            return;
        }
        HR.GetMyPlayer(player =>
        {
            if (player is not null && !isStandalone)
                SettingsManager.instance.OrNull()?.PlayerUpdate(player);
            // No player means the answer isn't known, so the lookup is tried again, as it is for a
            // player who has a house. Only a known player without a house ends the attempts early.
            if (player is null || !string.IsNullOrEmpty(player.houseId))
                connectToMyHouse(callback, resetConnectionCounter: false);
            else if (BottomBarUI.instance.Exists())
                GiveUpMyHouse();
        });
    }

    void GiveUpMyHouse()
    {
        if (!isStandalone)
            MyHouseScreen.BackToProfile();
    }
}
