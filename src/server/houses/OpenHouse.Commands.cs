using System.Text.Json;

namespace Halvenor.Server;

// A command is named by its type and subType, as in "chat/say".
sealed partial class OpenHouse
{
    readonly Dictionary<string, Action<HouseCommand>> commands = [];
    readonly Dictionary<string, Action<SpectatorCommand>> spectatorCommands = [];
    readonly Dictionary<string, Action<CommandData>> cues = [];

    /// <summary>Several features may share a command: each is called, and passes over ids that aren't its own.</summary>
    public void On(string command, Action<HouseCommand> handler) =>
        commands[command] = commands.GetValueOrDefault(command) + handler;

    public void OnSpectator(string command, Action<SpectatorCommand> handler) =>
        spectatorCommands.Add(command, handler);

    /// <summary>Names something that a journey can ask for with <see cref="HouseServer.Start"/>.</summary>
    public void OnCue(string cue, Action<CommandData> start) => cues.Add(cue, start);

    public void Start(string cue, CommandData details)
    {
        if (!cues.TryGetValue(cue, out var start))
            throw new ArgumentException($"There is no cue \"{cue}\". The cues are: {string.Join(", ", cues.Keys)}.");
        start(details);
    }

    /// <summary>Issues a command for a bot, under the same rules as a player's. False if it is refused.</summary>
    public bool Perform(Resident sender, string command, object? data = null)
    {
        try
        {
            Obey(command, new(sender, new(data), Reply: (_, _) => { }));
            return true;
        }
        catch (Exception refusal) when (refusal is CommandRefused or Refusal)
        {
            return false;
        }
    }

    public void Receive(Visitor visitor, byte[] message)
    {
        var subType = "";
        try
        {
            var envelope = Unwrap(message);
            subType = envelope.Text("subType");
            var command = $"{envelope.Text("type")}/{subType}";
            if (World.Faults is { } faults && faults.Covers(command))
            {
                if (faults.Strikes())
                    throw new CommandRefused(Faults.Message);
                if (faults.Delay > TimeSpan.Zero)
                {
                    RouteLater(faults.Delay, visitor, subType, command, envelope["data"]);
                    return;
                }
            }
            Route(visitor, command, envelope["data"]);
        }
        catch (Exception refusal) when (refusal is CommandRefused or Refusal or JsonException)
        {
            Refuse(visitor, subType, refusal);
        }
        catch (Exception fault)
        {
            ReportFault(fault);
        }
    }

    /// <summary>As the services read a body: a member named twice is refused, rather than one of the two taken.</summary>
    static CommandData Unwrap(byte[] message)
    {
        try
        {
            using var document = JsonDocument.Parse(message, new() { AllowDuplicateProperties = false });
            return new(document.RootElement.Clone());
        }
        catch (JsonException)
        {
            throw new CommandRefused("A command must be JSON, with no member named twice.");
        }
    }

    /// <summary>A command held up by the house's clock. One whose socket has closed meanwhile is never carried out.</summary>
    void RouteLater(TimeSpan delay, Visitor visitor, string subType, string command, CommandData data) =>
        Clock.After(
            delay.TotalSeconds,
            () =>
            {
                if (visitor.IsDismissed)
                    return;
                try
                {
                    Route(visitor, command, data);
                }
                catch (Exception refusal) when (refusal is CommandRefused or Refusal)
                {
                    Refuse(visitor, subType, refusal);
                }
            }
        );

    void Refuse(Visitor visitor, string subType, Exception refusal) =>
        visitor.Send(Envelope(subType, new { message = refusal.Message }, status: "error"));

    void Route(Visitor visitor, string command, CommandData data)
    {
        if (!visitor.IsSpectator)
            Obey(command, new(ResidentNamed(visitor.PlayerId), data, Reply));
        else if (command == "spectator/watchHouse")
            Subscribe(visitor, viewer: null);
        else
        {
            CommandRefused.Unless(spectatorCommands.TryGetValue(command, out var handler), "Spectators can't do that.");
            CommandRefused.Unless(visitor.IsSubscribed, "You need to subscribe to the house first.");
            handler(new(visitor.PlayerId, data, Reply));
        }
        SaveSoon();

        void Reply(string subType, object answer) => visitor.Send(Envelope(subType, answer));
    }

    void Obey(string name, HouseCommand command)
    {
        CommandRefused.Unless(commands.TryGetValue(name, out var handler), "There is no such command.");
        CommandRefused.Unless(!command.Sender.Evicted || name == PowerObjects.Check, "You have left the house.");
        handler(command);
    }
}
