namespace Halvenor;

// The panel's five tabs, and its slide in and out at the right edge.
public sealed partial class SpectatorChatViewController
{
    const float SlideRate = 2;

    public void OpenTabs()
    {
        chatRoutine?.Stop();
        if (chatState != ChatState.closed)
            return;
        StartSlide(ClosedAt, OpenX);
        // The state changes as the slide starts, not when it lands, so a chat line arriving
        // mid-slide already counts as seen by an open panel.
        chatState = ChatState.open;
        audioController.PlaySFX(clickClip);
    }

    public void CloseTabs()
    {
        chatRoutine?.Stop();
        if (chatState != ChatState.open)
            return;
        StartSlide(OpenX, ClosedAt);
        chatState = ChatState.closed;
        ShowTabs(chat: false, events: false, housemates: false, log: false, cameras: false);
        showGroup(showItemsWhenClosed, true);
        audioController.PlaySFX(clickClip);
    }

    public void OpenChatTab()
    {
        OpenTab(chat: true);
        bottomBar?.SetActive(true);
        unreadChat = 0;
    }

    public void OpenEventsTab() => OpenTab(events: true);

    public void OpenLogTab() => OpenTab(log: true);

    public void OpenHousematesTab() => OpenTab(housemates: true);

    public void OpenCamerasTab() => OpenTab(cameras: true);

    public void showGroup(SceneObject[] group, bool show)
    {
        foreach (var item in group)
            item.SetActive(show);
    }

    void OpenTab(
        bool chat = false,
        bool events = false,
        bool log = false,
        bool housemates = false,
        bool cameras = false
    )
    {
        // On a panel that is already open this starts no new slide and plays no click.
        OpenTabs();
        ShowTabs(chat, events, housemates, log, cameras);
        if (!chat)
            bottomBar?.SetActive(false);
    }

    /// <param name="cameras">None leaves the cameras tab as it is.</param>
    void ShowTabs(bool chat, bool events, bool housemates, bool log, bool? cameras)
    {
        Switch(chatTabItems, chatTabItemsHide, chat);
        Switch(eventsTabItems, eventsTabItemsHide, events);
        Switch(housematesTabItems, housematesTabItemsHide, housemates);
        Switch(logTabItems, logTabItemsHide, log);
        if (cameras is { } shown)
            Switch(cameraTabItems, cameraTabItemsHide, shown);
    }

    void Switch(SceneObject[] items, SceneObject[] standIns, bool open)
    {
        showGroup(items, open);
        showGroup(standIns, !open);
    }

    void StartSlide(float start, float end)
    {
        chatRoutine?.Stop();
        chatRoutine = StartRoutine(Slide(start, end));
    }

    IEnumerator<Wait> Slide(float start, float end)
    {
        var rect = Owner.Rect;
        for (var t = 0f; ; )
        {
            // Progress runs from 0 to 1, so at a rate of 2 the slide takes half a second: a frame
            // of 0.1 seconds adds 0.2. The cap makes the last step land exactly on the end.
            t = Math.Min(1, t + SlideRate * Time.Delta);
            rect.AnchoredPosition = new(start + (end - start) * t, rect.AnchoredPosition.Y);
            yield return Wait.Frame;
            if (t >= 1)
                yield break;
        }
    }
}
