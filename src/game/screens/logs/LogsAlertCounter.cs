namespace Halvenor;

/// <summary>The badge with the number of unread entries of a list, which the list reports through the house runtime.</summary>
public class LogsAlertCounter : Component
{
    public required Label text;
    public required Image image;
    public Animator? animator;

    protected virtual ref Action<int>? Reports => ref HouseManager.instance.onUnreadLogsCountUpdated;

    protected override void OnFirstFrame() => Reports += Show;

    protected override void OnDestroy()
    {
        if (HouseManager.instance.Exists())
            Reports -= Show;
    }

    void Show(int count)
    {
        var isShown = count != 0;
        image.Enabled = text.Enabled = isShown;
        animator?.ResetTrigger(isShown ? "hide" : "show");
        animator?.SetTrigger(isShown ? "show" : "hide");
        if (isShown)
            text.Text = count.ToString();
    }
}
