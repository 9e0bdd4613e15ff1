/*
 * Passes chat lines and clearing on to one or two chat views, and remembers in
 * shouldChatViewBeVisible whether the chat is wanted. ShowChatView and HideChatView change that
 * wish; code that calls ChatViewController.HideAll directly, as OpenPanel does, folds the chat
 * without touching it.
 */
namespace Halvenor;

public sealed partial class MyHouseGameFullScreen
{
    static readonly TimeSpan FreshLineAge = TimeSpan.FromMinutes(2);

    public ChatViewController chatView = null!;
    public ChatViewController? chatView2;
    public bool shouldChatViewBeVisible = true;

    public void AddMessage(Chat m)
    {
        // Age is measured on the server's clock, so older lines, such as history being loaded,
        // stay silent. The player's own lines make no sound either.
        var isFresh = TrueTime.Instance.ServerUtcNow - m.createdAt < FreshLineAge;
        if (isFresh && m.housemateId != PlayerController.mainPlayerId)
            AudioManager.Instance.OrNull()?.PlaySound("NewChat");
        chatView?.AddMessage(m);
        chatView2?.AddMessage(m);
    }

    public void ClearMessages()
    {
        chatView?.ClearMessages();
        chatView2?.ClearMessages();
    }

    public void ClearChat(bool fromRoom)
    {
        chatView?.ClearChat();
        chatView2?.ClearChat();
    }

    public void ShowChatView()
    {
        shouldChatViewBeVisible = true;
        ChatViewController.ShowAll();
    }

    public void HideChatView()
    {
        shouldChatViewBeVisible = false;
        ChatViewController.HideAll();
    }

    public void SwitchToCloseView()
    {
        if (Owner.IsActive)
            ShowChatView();
    }

    public void SwitchToDiaryRoomView() => HideChatView();

    /// <summary>
    /// Restores the chat after a temporary fold, but leaves it hidden if HideChatView was the last
    /// wish, as in the diary room.
    /// </summary>
    public void ShowChatViewIfItWasOpen()
    {
        if (shouldChatViewBeVisible)
            ChatViewController.ShowAll();
    }

    /// <summary>Hears of the player's changes of room. The chat views follow rooms by themselves.</summary>
    public void RefreshChatView() { }

    public void ShowReceivedReactions(Reactions reactions)
    {
        if (Owner.IsActive && OtherHouseFullScreen.Instance.Exists())
            StartRoutine(OtherHouseFullScreen.Instance._showReceivedReaction(reactions, rect.Owner));
    }
}
