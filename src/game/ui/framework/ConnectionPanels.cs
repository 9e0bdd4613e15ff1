/*
 * Holds the notices about the connection and about waiting. The connecting screen polls the client
 * each update and puts itself away once the client is ready, while the others are reached through
 * a static instance. Those instances are set as the components start, so callers must allow for
 * null before then.
 */
namespace Halvenor;

/// <summary>Shown from the start until the player is signed in.</summary>
public sealed class ConnectingUIItem : Component
{
    const float DotSeconds = 0.5f;

    public static ConnectingUIItem instance = null!;

    public required Label text;
    public required CanvasGroup canvasGroup;

    float counter;
    int dots;

    protected override void OnCreate()
    {
        instance = this;
        canvasGroup.Alpha = 1;
    }

    protected override void OnUpdate()
    {
        // The dots run 1, 2, 3, 0 and round again, one step just over every half second.
        if ((counter += Time.Delta) > DotSeconds)
        {
            (counter, dots) = (0, (dots + 1) % 4);
            text.Text = "Connecting" + new string('.', dots);
        }
        // Comparing with true also keeps the screen up while there is no client yet.
        if (Client.instance.OrNull()?.isReady() != true)
            return;
        canvasGroup.Alpha = 0;
        Owner.SetActive(false);
    }
}

public sealed class DisconnectedUIItem : UIItem
{
    public static DisconnectedUIItem instance = null!;

    public void ShowDisconnectedNotice() => DoShow();

    protected override void OnFirstFrame()
    {
        instance = this;
        Owner.SetActive(false);
    }
}

public sealed class ConnectionLostPopup : UIItem
{
    public static ConnectionLostPopup? Instance { get; private set; }

    /// <summary>The popup is only ever up while the house is out of reach.</summary>
    public bool Connected => false;

    protected override void OnFirstFrame() => Instance = this;
}

/// <summary>A message that fades in over a second, and stays.</summary>
public sealed class WaitingPopup : Component
{
    public static WaitingPopup? Instance { get; private set; }

    public void ShowWaitingMessage(string message)
    {
        var canvasGroup = Require<CanvasGroup>();
        Owner.GetInChildren<Label>()!.Text = message;
        // The ramp applies its first step before it first waits, and ends on exactly 1.
        StartRoutine(Ramp.Up(1, alpha => canvasGroup.Alpha = alpha));
    }

    protected override void OnCreate() => Instance = this;
}
