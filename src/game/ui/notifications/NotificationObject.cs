/*
 * Runs a toast's whole life in one routine: unfold, count the seconds on show, call onHide, leave,
 * destroy itself. The clear button and the swipe remove nothing themselves; they change waitTimer
 * or hideNow, and IsShowing then ends the wait. Setup fills in the labels and starts the routine.
 */
namespace Halvenor;

/// <summary>A toast in a column, which goes when its time is up, when it is cleared or when it is swiped left.</summary>
public sealed class NotificationObject : Component, IDragHandler
{
    const float LifeSeconds = 20;
    const float Speed = 2;
    const float FoldedHeight = 35;
    const float OpenHeight = 180;
    const float SwipeDistance = 100;
    const float OffScreenX = -500;

    public required Label notificationTitle;
    public required Label notificationMessage;
    public required Label notificationTime;
    public required Button clearButton;

    bool hideNow;
    float waitTimer;
    Action? onHide;
    float swiped;

    Rectangle rectTransform => Owner.Rect;
    bool IsShowing => waitTimer < LifeSeconds && !hideNow;

    public void Setup(string message, string title, DateTime time, Action? onHide)
    {
        (notificationTitle.Text, notificationMessage.Text) = (title, message);
        notificationTime.Text = TimeSinceTextUpdater.AgeOf(time);
        this.onHide = onHide;
        // Uses up the remaining time, so a cleared toast fades out just as an expired one does.
        clearButton.Clicked += () => waitTimer = LifeSeconds;
        Owner.SetAsFirstSibling();
        ShowWaitDestroy();
    }

    public void ShowWaitDestroy() => StartRoutine(_ShowWaitDestroy());

    public void ShowNotification()
    {
        if (IsShowing)
            NotificationsUIItem.instance.OpenNotifications();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        // Movement to the right becomes zero. Dividing by the scale turns the pointer's distance
        // into the toast's own units.
        var moved = MathF.Min(Input.MouseDelta.X / Owner.WorldScale.X, 0);
        MoveTo(rectTransform.AnchoredPosition.X + moved);
        // Since moved is zero or negative, subtracting it adds up the distance: -60 and then -50
        // make 110, past the limit of 100. Once set, hideNow stays set.
        hideNow |= (swiped -= moved) > SwipeDistance;
    }

    static Wait Phase(Action<float> apply) => Wait.For(Ramp.Up(Speed, apply));

    void MoveTo(float x) => rectTransform.AnchoredPosition = rectTransform.AnchoredPosition with { X = x };

    IEnumerator<Wait> _ShowWaitDestroy()
    {
        var group = Require<CanvasGroup>();
        yield return Phase(t =>
            (group.Alpha, rectTransform.Height) = (t, Ease.OutQuart.Between(FoldedHeight, OpenHeight, t))
        );
        for (; IsShowing; waitTimer += Time.Delta)
            yield return Wait.Frame;
        // Called before the leaving animation, while the toast still exists.
        onHide?.Invoke();

        if (hideNow)
            yield return Phase(t => MoveTo(Ease.OutQuart.Between(rectTransform.AnchoredPosition.X, OffScreenX, t)));
        else
        {
            yield return Phase(t => group.Alpha = 1 - t);
            yield return Phase(t => rectTransform.Height = Ease.OutQuart.Between(OpenHeight, FoldedHeight, t));
        }
        Owner.Destroy();
    }
}

/// <summary>Marks a plain notification row.</summary>
public sealed class Basic_NotificationObject : Component;
