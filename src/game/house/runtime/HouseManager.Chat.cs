/*
 * Sends the player's chat, shows what arrives, and keeps count of unread whispers. An incoming
 * line is censored first, then given to the screen that fits the kind of house being shown, and a
 * fresh one also makes its speaker's avatar talk.
 */
namespace Halvenor;

public sealed partial class HouseManager
{
    const float RepeatGuardSeconds = 2;

    static readonly TimeSpan FreshLine = TimeSpan.FromSeconds(5);

    // Slurs, each written backwards so that the source doesn't spell them out.
    public static readonly List<string> CensoredWords =
    [
        .. new[] { "gaf", "toggaf", "stoggaf", "ekyd", "yobyttab", "yob yttab", "reggin" }.Select(word =>
            string.Concat(word.Reverse())
        ),
    ];

    readonly Censor censor = new(CensoredWords);
    string lastMessage = "";
    float lastMessageSent;

    public void SendChat(string message)
    {
        // The same text sent again after 1.5 seconds is dropped, but a different text passes at
        // once. A dropped repeat doesn't restart the two seconds.
        if (Commands is null || (message == lastMessage && Time.Elapsed - lastMessageSent < RepeatGuardSeconds))
            return;
        (lastMessage, lastMessageSent) = (message, Time.Elapsed);
        Commands.say(message);
    }

    public void markChatAsRead() => Commands?.markChatAsRead();

    public void ReceiveChat(Chat chat)
    {
        chat.text = censor.CensorText(chat.text);
        if (currentHouse is ClipHouse)
            ClipFullSizeScreen.instance.OrNull()?.AddMessage(chat);
        else if (currentHouse is WatchingHouse)
            OtherHouseFullScreen.Instance.OrNull()?.AddMessage(chat);
        else
            MyHouseGameFullScreen.instance.AddMessage(chat);

        // Age is measured on the server's clock, so history loaded on joining doesn't set avatars
        // talking.
        if (TrueTime.Instance.ServerUtcNow - chat.createdAt < FreshLine && !chat.text.Contains("Nudged"))
            GetPlayerForID(chat.housemateId)?.PlayTalkedAnimation();
    }

    // Every connection lists old whispers again, so they are counted afresh rather than added to the stored count.
    void CountUnreadWhispers(PrivateChat whisper)
    {
        var (data, sender) = (DataController.instance, whisper.housemateId);
        var readUntil = data.GetReadPrivateMessageDateTime(sender);
        if (IsSignedInPlayer(sender) || whisper.createdAt <= readUntil)
            return;
        var others = currentHouse
            ?.getHousemate(sender)
            ?.privateChats.Values.Count(other =>
                other.id != whisper.id && other.housemateId == sender && other.createdAt > readUntil
            );
        // The whisper itself is left out of the count by id and added back as one. With 2 stored
        // and 3 other unread, the result is max(2, 4) = 4; a stored count is never lowered here.
        data.SaveUnreadPrivateMessageCount(
            sender,
            Math.Max(data.GetUnreadPrivateMessageCount(sender), (others ?? 0) + 1)
        );
        ChatViewController.CalculateAllUnreadCounterPrivate();
    }
}
