namespace Halvenor;

/// <summary>Switches between the small landscape chat and the tall one in which the player types.</summary>
public sealed class MobileChatClickTrap : Component
{
    public static MobileChatClickTrap instance = null!;

    public required SceneObject chatViewPortrait;
    public required ChatViewController chatViewControllerPortrait;
    public required ChatViewController chatViewControllerLandscape;
    public required LandscapeChatView chatViewLandscape;
    public required CanvasGroup canvasGroupPortrait;
    public required NativeEditBox inputBoxPortrait;

    public void Click()
    {
        if (ChatViewController.IsPrivateChatOpen() && SettingsManager.instance.GetWhisperCount() <= 0)
        {
            chatViewControllerLandscape.OfferWhispers();
            return;
        }

        chatViewLandscape.Owner.SetActive(false);
        chatViewPortrait.SetActive(true);
        DeviceChange.SetPortraitAllowedOnPhone(true);
        chatViewControllerPortrait.Reopen();
        // Now, so that no keystroke is lost, and again once the click that opened it has run its course.
        TakeKeyboard();
        After(0.2f, TakeKeyboard);
    }

    public void ClosePortraitChat()
    {
        chatViewPortrait.SetActive(false);
        canvasGroupPortrait.Off();
    }

    protected override void OnCreate() => instance = this;

    void TakeKeyboard()
    {
        if (!chatViewPortrait.IsActive)
            return;
        canvasGroupPortrait.On();
        inputBoxPortrait.SetFocus(true);
    }
}

/// <summary>The frame of the landscape chat, which stands aside while the portrait one is open.</summary>
public sealed class LandscapeChatView : Component;

/// <summary>The frame of the portrait chat. It starts closed; however it closes, the landscape chat comes back.</summary>
public sealed class PortraitChatView : Component
{
    public static PortraitChatView instance = null!;

    public required LandscapeChatView landscape;

    protected override void OnCreate()
    {
        instance = this;
        Owner.SetActive(false);
    }

    /// <summary>Closes it even while the house around it is hidden, when it could not hear its own closing.</summary>
    public void Close()
    {
        Owner.SetActive(false);
        landscape.Owner.SetActive(true);
    }

    protected override void OnDisable()
    {
        DeviceChange.SetPortraitAllowedOnPhone(false);
        landscape.Owner.SetActive(true);
    }
}
