namespace Halvenor;

/// <summary>The base of every screen, popup and overlay: one way to appear and disappear.</summary>
public class UIItem : Component
{
    const float FadeStepSeconds = 0.03f;

    public bool Fade;
    public bool FadeInScale;
    public bool FadeOutLeft;
    public bool FadeInRight;

    /// <summary>Opens and closes with a sound and with fades, whatever the other flags say.</summary>
    public bool isPopup;
    public Action? onHideComplete;
    public Action? onShowComplete;

    /// <summary>Switched on when a show completes, and off when a hide does.</summary>
    public List<SceneObject> objectsToCoActivate = [];

    /// <summary>Switched off when a show completes, and on when a hide does.</summary>
    public List<SceneObject> objectsToCounterActivate = [];

    Routine? runningfadeIn;
    Routine? runningfadeOut;

    public CanvasGroup group => field ??= Owner.GetOrAdd<CanvasGroup>();
    public bool Hidden => group.Alpha == 0;

    public virtual void DoShow()
    {
        Owner.SetActive(true);
        Show();
    }

    public virtual void DoHide() => Hide(disableOnHide: true);

    /// <returns>The fade, where one is started.</returns>
    public virtual Routine? Show()
    {
        runningfadeOut?.Stop();
        group.Alpha = 0;
        Owner.SetActive(true);
        if (!Owner.IsActive)
        {
            SetVisible(true);
            return null;
        }

        if (isPopup)
            AudioManager.Instance.OrNull()?.PlaySound("popupOpen");
        // A show fade has no host, so it runs to its end even if the panel is switched off meanwhile.
        if (isPopup || FadeInScale)
            return runningfadeIn = Routine.Start(_fadeInScale());
        if (FadeInRight || Fade)
            return runningfadeIn = Routine.Start(_fadeIn());

        SetVisible(true);
        onShowComplete?.Invoke();
        return null;
    }

    /// <param name="disableOnHide">Matters only without a fade: a fade-out always deactivates the panel.</param>
    /// <returns>The fade, where one is started.</returns>
    public virtual Routine? Hide(bool disableOnHide)
    {
        runningfadeIn?.Stop();
        if (!Owner.IsActive)
        {
            Owner.SetActive(false);
            return null;
        }

        if (isPopup)
            AudioManager.Instance.OrNull()?.PlaySound("popupClose");
        if (isPopup || FadeOutLeft || Fade)
        {
            // Only the latest fade can be stopped by a show, so an earlier one would close the panel again after it.
            runningfadeOut?.Stop();
            return runningfadeOut = StartRoutine(_fadeOut());
        }

        SetVisible(false);
        onHideComplete?.Invoke();
        if (disableOnHide)
            Owner.SetActive(false);
        return null;
    }

    /// <summary>No fade and no sound, and the panel takes input only if it did before.</summary>
    public void ShowImmediate()
    {
        group.Alpha = 1;
        Owner.SetActive(true);
        onShowComplete?.Invoke();
    }

    public void HideImmediate()
    {
        group.Alpha = 0;
        Owner.SetActive(false);
        onHideComplete?.Invoke();
    }

    protected override void OnCreate()
    {
        onHideComplete = onCompleteHide + onHideComplete;
        onShowComplete = onCompleteShow + onShowComplete;
    }

    protected void SetTakesInput(bool takesInput) =>
        (group.Interactable, group.BlocksPointer, group.IgnoreParentGroups) = (takesInput, takesInput, false);

    /// <summary>Lowers the alpha from 1 to 0.</summary>
    protected IEnumerator<Wait> FadeAway()
    {
        for (var alpha = 1f; alpha > 0; )
        {
            group.Alpha = alpha -= 8 * Time.Delta;
            yield return Wait.Seconds(FadeStepSeconds);
        }
        group.Alpha = 0;
    }

    void onCompleteShow()
    {
        objectsToCounterActivate.ForEach(other => other.SetActive(false));
        objectsToCoActivate.ForEach(other => other.SetActive(true));
    }

    void onCompleteHide()
    {
        objectsToCounterActivate.ForEach(other => other.SetActive(true));
        objectsToCoActivate.ForEach(other => other.SetActive(false));
    }

    void SetVisible(bool visible)
    {
        group.Alpha = visible ? 1 : 0;
        SetTakesInput(visible);
    }

    IEnumerator<Wait> _fadeIn() => Appear(rate: 4, growing: null);

    IEnumerator<Wait> _fadeInScale()
    {
        yield return Wait.Seconds(FadeStepSeconds);
        yield return Wait.For(Appear(rate: 6, growing: Owner.Find("Contents") ?? Owner));
    }

    IEnumerator<Wait> Appear(float rate, SceneObject? growing)
    {
        SetTakesInput(true);
        for (var shown = 0f; shown < 1 && this.Exists(); )
        {
            group.Alpha = shown = Maths.Clamp01(shown + rate * Time.Delta);
            growing?.LocalScale = new(shown);
            yield return Wait.Seconds(FadeStepSeconds);
        }
        if (this.Exists())
            onShowComplete?.Invoke();
    }

    IEnumerator<Wait> _fadeOut()
    {
        SetTakesInput(false);
        yield return Wait.For(FadeAway());
        yield return Wait.Seconds(0.5f);
        Owner.SetActive(false);
        onHideComplete?.Invoke();
    }
}
