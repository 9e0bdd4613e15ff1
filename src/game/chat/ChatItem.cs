/*
 * Shows one chat message and lets the player report it. Bind fills the line from a Chat and keeps
 * the raw text, which OnResolutionChange writes again when the window changes. OnUpdate fades out
 * the new-message highlight and, where positionOverPlayer is set, keeps the line at its sender's
 * place on screen. A long press runs OfferReportIfHeld, which hands this line to the report popup.
 */
namespace Halvenor;

/// <summary>One line of a chat panel.</summary>
public sealed partial class ChatItem : Component
{
    const float HighlightSeconds = 5;
    const float LongPressSeconds = 3;

    public required Label chatText;
    public required SceneObject chatImageObject;
    public required RawImage chatImage;
    public required Button chatImageButton;
    public SceneObject? newChatHighlight;
    public CanvasGroup? newChatHighlightCanvasGroup;
    public bool positionOverPlayer;
    public Vector3 playerOffset;

    public string chatID = "";
    public string senderID = "";
    public string originalString = "";
    public Chat chatDataObject = null!;
    public SceneObject? playerPos;
    public bool isLandscape;

    Routine? _reportOpenRoutine;
    float timerToHide;

    /// <summary>
    /// Setting it also writes the label under "Time", if there is one: a clock time up to a day
    /// old, a date after that.
    /// </summary>
    public DateTime TimeSent
    {
        get;
        set => Owner.DepthFirst("Time")?.Get<Label>()?.Text = Stamp(field = value, TimeSpan.FromDays(1));
    }

    /// <summary>The local time of something recent, and otherwise its date.</summary>
    public static string Stamp(DateTime utc, TimeSpan recent) =>
        utc.ToLocalTime().ToString(TrueTime.Instance.ServerUtcNow - utc > recent ? "d" : "t");

    public void Bind(Chat chat, string text, PlayerController? sender, bool landscape)
    {
        (chatDataObject, chatID, originalString, isLandscape) = (chat, chat.id, text, landscape);
        (senderID, playerPos) = (sender?.playerID ?? "", sender?.Owner);
        TimeSent = chat.createdAt;
        chatText.Text = text;
        ShowOffEmoji.Write(chatText, text, landscape);
    }

    /// <summary>
    /// Only false acts: it destroys the highlight for good. True leaves things as they are, and
    /// cannot bring back one already gone.
    /// </summary>
    public void SetShowNewChatNotice(bool show)
    {
        if (!show)
            newChatHighlight.OrNull()?.DestroyNow();
    }

    public void OnResolutionChange(Vector2 size) => ShowOffEmoji.Write(chatText, originalString, isLandscape);

    protected override void OnCreate()
    {
        // Letting go or sliding off stops the wait, so the dialog needs an unbroken press.
        void Cancel() => _reportOpenRoutine?.Stop();
        Owner.Add(
            new PointerTrigger
            {
                Pressed = () => _reportOpenRoutine = StartRoutine(OfferReportIfHeld()),
                Released = Cancel,
                Exited = Cancel,
            }
        );
    }

    protected override void OnEnable() => DeviceChange.OnResolutionChange += OnResolutionChange;

    protected override void OnDisable() => DeviceChange.OnResolutionChange -= OnResolutionChange;

    protected override void OnUpdate()
    {
        if (newChatHighlight.Exists())
        {
            timerToHide += Time.Delta;
            // Fades evenly: after 2 of the 5 seconds alpha is 0.6, and at 5 the highlight is
            // destroyed, which ends this branch.
            newChatHighlightCanvasGroup?.Alpha = 1 - timerToHide / HighlightSeconds;
            SetShowNewChatNotice(timerToHide < HighlightSeconds);
        }
        if (positionOverPlayer && playerPos.Exists() && Camera.Main is { } camera)
        {
            Owner.Position = camera.WorldToScreenPoint(playerPos.Position + playerOffset) with { Z = 0 };
            // Full size within 2 units of the camera, half at 3.5, and never below 0.3, reached at
            // 4.1.
            Owner.LocalScale = new(
                Maths.Clamp((5 - Vector3.Distance(camera.Owner.Position, playerPos.Position)) / 3, 0.3f, 1)
            );
        }
    }

    IEnumerator<Wait> OfferReportIfHeld()
    {
        yield return Wait.RealSeconds(LongPressSeconds);
        // The show's own lines have nobody to report.
        if (Input.IsHeld(MouseButton.Left) && senderID != "")
            Dialogs.Show(
                "Report Chat Message",
                "Do you want to report this chat message to Halvenor?",
                new("Yes", () => ReportPopup.Instance.Open(this)),
                new("No")
            );
    }
}
