namespace Halvenor;

/// <summary>The bar over the menus, with the clock and the way to the notifications.</summary>
public sealed class TopBarUIItem : UIItem
{
    public static TopBarUIItem instance = null!;

    public required Rectangle topBarRectTransform;
    public required Label timeText;
    public SceneObject? notificationButton;
    public int barHeight = 60;

    Rectangle? initialParent;
    float clockTickTimer = 1;

    /// <summary>What the show last said about chores. The bar has no sign for it: the house itself shows them.</summary>
    public bool IsChoreAvailable { get; private set; }

    public void ShowChoreAvailable(bool show) => IsChoreAvailable = show;

    public void SetBarHeight(int height)
    {
        barHeight = height;
        topBarRectTransform.AnchoredPosition = new(0, -height / 2);
        topBarRectTransform.Height = height;
        ScreenContainerUIItem.instance.SetBarHeight(height);
    }

    /// <summary>Moves the bar to another parent, or with none back to its own.</summary>
    public void Transfer(Rectangle? newParent)
    {
        Owner.SetParent((newParent ?? initialParent)?.Owner);
        Owner.Scaled(1).Turned();
        topBarRectTransform.AnchoredPosition = Vector2.Zero;
        topBarRectTransform.SetLeft(0);
        topBarRectTransform.SetRight(0);
    }

    protected override void OnCreate()
    {
        instance = this;
        initialParent = Owner.Parent is { HasRect: true } parent ? parent.Rect : null;
        base.OnCreate();
    }

    protected override void OnUpdate()
    {
        notificationButton?.SetActive(Client.instance.isUser);
        if ((clockTickTimer -= Time.Delta) > 0)
            return;
        clockTickTimer = 1;
        var now = TrueTime.Instance.LocalNow;
        timeText.Text = $"{now.Hour:00}{(timeText.Text.Contains(':') ? ' ' : ':')}{now.Minute:00}";
    }
}

/// <summary>Keeps the menu's pages below the top bar.</summary>
public sealed class ScreenContainerUIItem : Component
{
    public static ScreenContainerUIItem instance = null!;

    public required Rectangle contenRectTransform;
    public int barHeight = 60;

    public void SetBarHeight(int height) => contenRectTransform.SetTop(barHeight = height);

    protected override void OnCreate() => instance = this;
}
