namespace API;

/// <summary>A house's connection to its server: commands go out in envelopes, and events wait here for the house.</summary>
public sealed class Socket
{
    public readonly string url;
    public Queue<Json> eventsReceived = [];

    /// <summary>The newest complete state that the house has not applied yet.</summary>
    public Json? completeHouseStateEvent;
    public Json? connectedEvent;
    public Action? onConnectedEvent;

    readonly WebSocket ws;
    readonly House house;
    bool isClosedHere;

    public Socket(string url, House house)
    {
        (this.url, this.house) = (url, house);
        ws = new(new(url));
        ws.OnMessage += Receive;
        ws.OnClose += ReportClose;
        // A network that fails is the player's weather, not the game's fault: the house reconnects or says so.
        ws.OnError += text => HVLogger.DebugWarning("API | SOCKET | error : " + text);
        // The routine ends with the connection, or with the hub, after which nobody would read the connection.
        house.client.StartRoutine(ws.Connect()).Finished += _ => ws.Close();
    }

    /// <summary>The name of a <see cref="SocketState"/>.</summary>
    public string state => (ws.m_Socket?.State ?? SocketState.Closed).ToString();

    public WebSocket GetWebSocket() => ws;

    /// <summary>A command for a connection that has closed is dropped with a warning: the close was reported already.</summary>
    public void Send(string type, string subType, Json data)
    {
        if (ws.m_Socket?.State is not SocketState.Open)
        {
            HVLogger.DebugWarning($"API | SOCKET | {subType} not sent, as the connection is {state}");
            return;
        }
        ws.SendString(
            new Json
            {
                ["type"] = type,
                ["subType"] = subType,
                ["data"] = data,
            }.ToString()
        );
    }

    /// <summary>Closes the connection on purpose, so its end is no fault; the house still notices it has gone.</summary>
    public void Close()
    {
        isClosedHere = true;
        ws.Close();
    }

    void Receive(SocketMessage message)
    {
        try
        {
            Route(Json.Parse(message.Data));
        }
        catch (Exception exception)
        {
            HVLogger.DebugError("Error in socket receive handler: " + exception);
        }
    }

    void Route(Json message)
    {
        switch (message["subType"].Text)
        {
            case "completeHouseState":
                completeHouseStateEvent = message;
                break;
            case "connected":
                connectedEvent = message;
                onConnectedEvent?.Invoke();
                break;
            default:
                eventsReceived.Enqueue(message);
                break;
        }
    }

    void ReportClose(SocketClose close)
    {
        var line = $"API | SOCKET | closed : {close.Code} : {close.Reason} : {close.WasClean}";
        // Leaving a house on purpose, or dropping a connection gone stale during a pause, is no fault.
        if (house.disconnected || isClosedHere)
            HVLogger.DebugApi(line);
        else
            HVLogger.DebugWarning(line);
        house.client.ReconnectHouse(house);
    }
}
