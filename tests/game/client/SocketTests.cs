/*
 * Drives the client's house connections against a local socket server that records each command
 * and sends it back, so a test chooses the incoming events by what it sends. The constructor
 * registers the socket and the directory's answer, which must be in place before Connect asks for
 * the house. Connect then counts lost connections in a shared field and lets the traffic settle.
 * Tests compare that count, the recorded commands and the logged warnings with what the client
 * should have noticed.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Runtime.CompilerServices;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Halvenor.Tests;

public class SocketTests : ScriptedTest
{
    /// <summary>
    /// Echo adds to this while handling a server request as the test reads it, hence a concurrent
    /// queue.
    /// </summary>
    readonly ConcurrentQueue<string> commands = [];
    readonly List<string> warnings = [];
    /// <summary>
    /// Raised only by the handler that Connect attaches, so houses a test constructs itself don't
    /// count here.
    /// </summary>
    int losses;

    public SocketTests()
    {
        Script["/socket"] = Echo;
        PointDirectoryAt($"ws://{Address.Authority}/socket");
        // An event holds on to its handlers, so Dispose has to remove this one, or it would go on
        // noting entries for a finished test.
        Logbook.Written += NoteWarning;
    }

    public override void Dispose()
    {
        Logbook.Written -= NoteWarning;
        base.Dispose();
    }

    [Fact]
    public void EventsAreSortedAndQueuedInOrderPastOneThatIsUnreadable()
    {
        var socket = Connect().socket!;
        // Each é takes two bytes in UTF-8, so the text is 100,000 characters but 200,000 bytes,
        // and mixing up the two counts would spoil it.
        var longText = new string('é', 100_000);
        socket.Send("chat", "say", new() { ["text"] = "hi" });
        socket.Send("test", "connected", new());
        socket.GetWebSocket().SendString("not JSON");
        socket.Send("test", "second", longText);
        // Four messages come back, but "connected" is kept in connectedEvent and the unreadable
        // one becomes an error, which leaves "say" and "second" in the queue.
        RunUntil(() => socket.eventsReceived.Count == 2);

        Assert.Equal("""{"type":"chat","subType":"say","data":{"text":"hi"}}""", commands.First());
        Assert.Equal(longText, socket.eventsReceived.Last()["data"].Text);
        Assert.NotNull(socket.connectedEvent);
        Assert.StartsWith("Error in socket receive handler: ", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void AnOldSocketsClosesAreReportedOnceAndSpareTheNewerHouse()
    {
        var old = Connect();
        // The directory gives both connections the id "house", so the newer one takes the older
        // one's place in Hub.houses.
        var newer = Connect();
        old.socket!.Close();
        Settle();
        // Entering through the closed socket gives the old house a second chance to report its
        // loss, and the count must stay at one.
        old.enter();
        Settle();

        Assert.Equal(1, losses);
        Assert.Same(newer, Hub.houses["house"]);
        // Closed here on purpose, so neither the close nor the command after it is an error.
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void LeavingAHouseIsNeitherALossNorAnError()
    {
        var house = Connect();
        house.enter();
        house.disconnect();
        house.socket!.Close();
        Settle();
        // The wait gives any delayed check time to mistake the deliberate close for a loss.
        RunSeconds(10);
        Assert.Equal((0, "Closed", 1), (losses, house.socket.state, commands.Count));
    }

    [Fact]
    public void AHouseThatWasLeftIsLetGo()
    {
        // The house is made in a separate method so that no local here keeps it alive. The second
        // collection frees what the finalizers let go of.
        var left = EnterAndLeave();
        RunSeconds(1);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Empty(Hub.houses);
        Assert.False(left.IsAlive, "the house, its events and its connection are still held");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference EnterAndLeave()
    {
        var house = Connect();
        house.enter();
        house.disconnect();
        house.socket!.Close();
        Settle();
        return new(house);
    }

    [Fact]
    public void EveryTenSecondsALiveHouseWhoseConnectionEndedUnheardIsGivenUp()
    {
        var live = Connect();
        var url = $"ws://{Address.Authority}/socket";
        // These two are put into Hub.houses by hand. "left" is disconnected beforehand and
        // "watched" is another kind of house, so only the live one should be given up.
        var left = new LiveHouse("left", url, Hub);
        var watched = new WatchingHouse("watched", url, Hub);
        left.disconnect();
        (Hub.houses["left"], Hub.houses["watched"]) = (left, watched);
        Settle();
        // The platform's connection went without a word, as a dropped network can.
        foreach (var house in new[] { live, left, watched })
            house.socket!.GetWebSocket().m_Socket = null;
        // Two frames are too short for the ten-second check, so nothing is lost yet, while the
        // eleven seconds below are sure to include one.
        RunFrames(2);
        Assert.Equal(0, losses);

        RunSeconds(11);
        Assert.Equal(1, losses);
        Assert.Equal(["left", "watched"], Hub.houses.Keys.Order());
    }

    [Fact]
    public void AHouseThatCannotBeReachedIsGivenUp()
    {
        // Replaces the constructor's answer with an address that has no socket behind it.
        PointDirectoryAt($"ws://{Address.Authority}/nowhere");
        Connect();
        // Connect still returns a house, since it is handed over before the failure is reported.
        // That is also why the loss handler is attached in time to count it.
        Assert.Equal((1, 0), (losses, Hub.houses.Count));
        Assert.Contains(warnings, warning => warning.StartsWith("API | SOCKET | closed"));
    }

    [Fact]
    public void AVoiceMessageIsAnnouncedOnceItsUploadHasSucceeded()
    {
        var house = Connect();
        house.interactions = new(house, "me");
        Answer("/bucket", "", 204);
        var announced = false;
        // The upload is started before its form data exists and can go on only when
        // setUploadVoiceMessageFormData supplies the address and fields.
        Hub.S3.uploadAudioMessage(house, [1, 2], 7, () => announced = true);
        house.setUploadVoiceMessageFormData(
            new()
            {
                ["url"] = $"{Address}bucket",
                ["fields"] = new() { ["key"] = "voice.wav" },
            }
        );
        RunUntil(() => announced && commands.Count == 2);

        Assert.Contains("filename=\"file.wav\"", Requests.Last());
        // The announced address is the form's url joined to its key by a slash: "bucket" and
        // "voice.wav" give "bucket/voice.wav".
        Assert.Contains($"\"url\":\"{Address}bucket/voice.wav\",\"audioDuration\":7", commands.Last());
    }

    [Fact]
    public void TheDirectoryIsAskedFiveTimesAtMost()
    {
        // The directory answers 503 to each request, so the number of requests is the number of
        // attempts.
        Answer("/directory/api/houses/mine", "", 503);
        Hub.connectToMyHouse();
        Settle();
        Assert.Equal(5, Requests.Count(request => request.EndsWith("/houses/mine")));
    }

    void PointDirectoryAt(string url) =>
        Answer(
            "/directory/api/houses/mine",
            new Json
            {
                ["server"] = new() { ["id"] = "house", ["url"] = url },
            }.ToString()
        );

    House Connect()
    {
        // The loss handler is attached before the house is passed on, so a connection that fails
        // straight after opening is still counted.
        var house = Await<House>(done =>
            Hub.connectToMyHouse(opened =>
            {
                opened.onLostConnection += () => losses++;
                done(opened);
            })
        );
        Settle();
        return house;
    }

    async Task Echo(HttpContext context)
    {
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var buffer = new byte[1 << 20];
        // The loop ends at the part that carries a close status, and the reply after it completes
        // the closing handshake. Each part is recorded by itself, so a message split in two would
        // count as two commands.
        while (await socket.ReceiveAsync(buffer, default) is { CloseStatus: null } part)
        {
            commands.Enqueue(Encoding.UTF8.GetString(buffer, 0, part.Count));
            // EndOfMessage is passed along so that a message received in parts reaches the client
            // as one. Replies are binary even when the command came as text.
            await socket.SendAsync(buffer[..part.Count], WebSocketMessageType.Binary, part.EndOfMessage, default);
        }
        await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", default);
    }

    void NoteWarning(LogEntry entry)
    {
        if (entry.Type == LogType.Warning)
            warnings.Add(entry.Message);
    }
}
