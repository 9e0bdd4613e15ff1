/*
 * Opens and closes a panel by running two tweens at once, one on its alpha and one on its
 * position. The alpha callback also switches the panel's object on and off, so the fade decides
 * when the panel is really gone. Open stops camera motion and Close allows it again, so the two
 * calls belong in pairs.
 */
namespace Halvenor;

/// <summary>A small panel that slides in from the left with a player's name. Nothing in the game opens it.</summary>
public sealed class GiftScreen : Component
{
    const float FadeInSeconds = 0.1f;
    const float SlideSeconds = 0.3f;

    public static GiftScreen? instance;

    public PlayerController? player;
    public required Label titleText;
    public CanvasGroup canvasGroup = null!;
    public Rectangle rect = null!;

    public void Open()
    {
        SimsStyleCamera.instance.OrNull()?.SetCameraMotionDisabled(true);
        titleText.Text = player.OrNull()?.playerName ?? "";
        Owner.SetActive(true);
        canvasGroup.Alpha = 0;
        // A panel 400 wide starts at x = -400, just its own width to the left, and slides to 0.
        var aside = new Vector2(-rect.Width, 0);
        rect.AnchoredPosition = aside;
        // The fade starts at 0.01 because an alpha of exactly 0 would make the callback deactivate
        // the panel.
        Tween.Value(Owner, 0.01f, 1, FadeInSeconds, UpdateCanvasGroupAlpha, Ease.InOutCubic);
        Tween.Value(
            Owner,
            aside,
            Vector2.Zero,
            SlideSeconds,
            position => MoveGuiElement(position.X, position.Y),
            Ease.InOutCubic
        );
    }

    public void Close()
    {
        SimsStyleCamera.instance.OrNull()?.SetCameraMotionDisabled(false);
        Owner.SetActive(true);
        // A fade of no length, delayed by the slide's 0.3 seconds, keeps the panel visible until
        // it has slid out and then deactivates it.
        Tween.Value(Owner, 1, 0, 0, UpdateCanvasGroupAlpha, Ease.InOutCubic, delay: SlideSeconds);
        rect.AnchoredPosition = Vector2.Zero;
        var aside = new Vector2(-rect.Width, 0);
        Tween.Value(
            Owner,
            Vector2.Zero,
            aside,
            SlideSeconds,
            position => MoveGuiElement(position.X, position.Y),
            Ease.InOutCubic
        );
    }

    /// <summary>The panel is active exactly while it can be seen.</summary>
    public void UpdateCanvasGroupAlpha(float alpha)
    {
        Owner.SetActive(alpha != 0);
        canvasGroup.Alpha = alpha;
    }

    public void MoveGuiElement(float x, float y) => rect.AnchoredPosition = new(x, y);

    protected override void OnCreate()
    {
        instance = this;
        canvasGroup = Owner.GetOrAdd<CanvasGroup>();
        rect = Require<Rectangle>();
        Owner.SetActive(false);
    }
}

/// <summary>Marks a gift's row among the notifications.</summary>
public sealed class Gift_NotificationObject : Component;
