namespace Halvenor.Server;

/// <summary>Public lines, whispers, voice messages and nudges, and the history of what was said.</summary>
sealed class Conversation(OpenHouse house) : HouseFeature
{
    public const int LongestLine = 1000;

    const int PageSize = 30;
    const int LinesKept = 600;
    const int LongestVoiceSeconds = 120;

    readonly ChatHistory history = house.Saved<ChatHistory>();

    /// <summary>Holds back a player who talks too fast, here and in the spectators' chat.</summary>
    public ChatPace Pace { get; } = new(house.Clock);

    public event Action<Resident, ChatLine>? Said;
    public event Action<Resident, Resident, ChatLine>? Whispered;
    public event Action<Resident, Resident>? Nudged;

    /// <summary>Oldest first. Clients ask for these once their scene is ready, so the complete state has none.</summary>
    public IReadOnlyList<ChatLine> Lines => history.Lines;

    public override void Open()
    {
        house.On(
            "chat/say",
            command =>
            {
                var text = command.Data.Text("text", LongestLine);
                Pace.Take(command.Sender);
                Say(command.Sender, NewLine(command.Sender, text));
            }
        );
        house.On("chat/whisper", Whisper);
        house.On("chat/nudge", Nudge);
        house.On("chat/getVoiceMessageUploadUrl", OfferVoiceUpload);
        house.On("chat/sendVoiceMessage", SendVoiceMessage);
        house.On("chat/markAsRead", command => command.Sender.ChatReadAt = house.Clock.Now);
        house.On("chat/listHouseChat", command => command.Reply("listHouseChat", PageOf(Lines, command.Data)));
        house.On("chat/listPrivateChatWithPlayer", ListWhispers);
        house.OnSpectator(
            "spectator/listHouseChat",
            command => command.Reply("listHouseChat", PageOf(Lines, command.Data))
        );
        house.OnCue("announcement", details => Announce(details.Text("text", LongestLine)));
    }

    /// <summary>A line in the show's own voice.</summary>
    public void Announce(string text) => Publish(new(house.NewId(), "", "", text, house.Clock.Now) { Admin = true });

    public ChatLine NewLine(Resident speaker, string text) =>
        new(house.NewId(), speaker.Id, speaker.RoomId, text, house.Clock.Now);

    public void Say(Resident speaker, ChatLine line)
    {
        Publish(line);
        house.World.Statistics.Count(speaker.Id, Stat.Chats);
        Said?.Invoke(speaker, line);
    }

    /// <summary>Newest first, and strictly older than the cursor.</summary>
    static object PageOf(IEnumerable<ChatLine> lines, CommandData request)
    {
        var cursor = request.TextOrNull("lastId");
        var older = lines.Where(line => cursor is null || string.CompareOrdinal(line.Id, cursor) < 0).ToList();

        // Clients sort a page by time and keep its order among equals, so each instant's lines stay in their order.
        var messages = older.TakeLast(PageSize).OrderByDescending(line => line.CreatedAt);
        return new { hasMore = older.Count > PageSize, messages };
    }

    static void Keep(List<ChatLine> lines, ChatLine line)
    {
        lines.Add(line);
        if (lines.Count > LinesKept)
            lines.RemoveAt(0);
    }

    void Publish(ChatLine line)
    {
        Keep(history.Lines, line);
        house.Tell("said", new { message = line });
    }

    void Whisper(HouseCommand command)
    {
        var (sender, listener, text) = (command.Sender, TargetOf(command), command.Data.Text("text", LongestLine));
        Pace.Take(sender);
        CommandRefused.Unless(
            sender.IsBot || house.World.Wallets.TryDebit(sender.Id, Currency.Whispers, 1),
            "You have no whispers left."
        );
        var line = NewLine(sender, text) with { Type = "whisper", ToHousemateId = listener.Id };
        Keep(history.Whispers, line);
        house.TellOnly([sender, listener], "whispered", new { message = line });
        house.World.Statistics.Count(sender.Id, Stat.Whispers);
        Whispered?.Invoke(sender, listener, line);
    }

    void ListWhispers(HouseCommand command)
    {
        var other = house.ResidentNamed(command.Data.Text("housemateId"));
        var whispers = history.Whispers.Where(line => line.IsBetween(command.Sender, other));
        command.Reply("listPrivateChatWithPlayer", PageOf(whispers, command.Data));
    }

    void Nudge(HouseCommand command)
    {
        var target = TargetOf(command);
        Pace.Take(command.Sender);
        house.Tell("nudged", new { byHousemateId = command.Sender.Id, targetHousemateId = target.Id });
        house.World.Statistics.Count(command.Sender.Id, Stat.Nudges);
        house.World.Statistics.Count(target.Id, Stat.Nudged);
        Nudged?.Invoke(command.Sender, target);
    }

    void OfferVoiceUpload(HouseCommand command) =>
        command.Reply(
            "voiceMessageUploadUrl",
            new { formData = house.World.Bucket.VoiceForm(house.Id, command.Sender.Id) }
        );

    void SendVoiceMessage(HouseCommand command)
    {
        var audioId = house.World.Bucket.UploadedVoice(
            house.Id,
            command.Sender.Id,
            command.Data.Text("url", Bucket.LongestAddress)
        );
        var seconds = Math.Clamp(command.Data.Int("audioDuration"), 0, LongestVoiceSeconds);
        CommandRefused.Unless(audioId is not null, "You have uploaded no such recording.");
        Pace.Take(command.Sender);
        Say(
            command.Sender,
            NewLine(command.Sender, "") with
            {
                Type = "voice",
                AudioId = audioId,
                AudioDuration = seconds,
            }
        );
    }

    Resident TargetOf(HouseCommand command)
    {
        var target = house.ResidentNamed(command.Data.Text("targetHousemateId"));
        CommandRefused.Unless(target != command.Sender && !target.Evicted, "Choose another housemate.");
        return target;
    }

    sealed class ChatHistory
    {
        public List<ChatLine> Lines { get; set; } = [];
        public List<ChatLine> Whispers { get; set; } = [];
    }
}

/// <summary>
/// A chat's slow mode: a few lines in a row, then one every few seconds, so that nobody's burst can push everyone
/// else's lines out of the history. Bots keep their own pace.
/// </summary>
sealed class ChatPace(HouseClock clock)
{
    const int LinesInARow = 5;
    const int MostRemembered = 256;
    static readonly TimeSpan Spacing = TimeSpan.FromSeconds(3);

    // When each sender will have caught up with the lines already allowed.
    readonly Dictionary<string, DateTimeOffset> caughtUp = [];

    public void Take(Resident sender)
    {
        if (!sender.IsBot)
            Take(sender.Id);
    }

    /// <summary>Counts one more line from the sender, or refuses it with how long to wait.</summary>
    public void Take(string senderId)
    {
        // A guest, who may not talk at all, is told so by the chat itself.
        if (senderId == "")
            return;
        var now = clock.Now;
        var due = caughtUp.GetValueOrDefault(senderId, now);
        due = due < now ? now : due;
        var wait = due - now - Spacing * (LinesInARow - 1);
        CommandRefused.Unless(
            wait <= TimeSpan.Zero,
            $"You're sending messages too fast. Wait {SecondsIn(wait)} before you say more."
        );
        if (caughtUp.Count >= MostRemembered)
            foreach (var (id, until) in caughtUp.Where(entry => entry.Value <= now).ToList())
                caughtUp.Remove(id);
        caughtUp[senderId] = due + Spacing;
    }

    static string SecondsIn(TimeSpan wait) =>
        (int)Math.Ceiling(wait.TotalSeconds) is var seconds and > 1 ? $"{seconds} seconds" : "a second";
}
