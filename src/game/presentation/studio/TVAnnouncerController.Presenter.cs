namespace Halvenor;

public sealed partial class TVAnnouncerController
{
    /// <summary>How long the studio stays on after the last word.</summary>
    const float LingerSeconds = 10;

    public required SceneObject PresenterObject;
    public required DynamicAvatar PresenterAvatar;

    Animator? animator;
    Routine? hideRoutine;
    Routine? lipSync;

    public void ShowMessage(string message, string channel) =>
        PollyRequests.Instance.RequestSentence(message, channel, playImmediatelyOnceDownloaded: false, receivedData);

    /// <summary>Heard from a place in the house. The lips move only for a sentence that was preloaded.</summary>
    public void ShowMessage(string message, Vector3 locationOfVoice, string channel) =>
        PollyRequests.Instance.RequestSentence(
            message,
            locationOfVoice,
            channel,
            playImmediatelyOnceDownloaded: true,
            receivedData
        );

    public void receivedData(AudioClip? currentClip, string visemeString)
    {
        hideRoutine?.Stop();
        hideRoutine = currentClip is null ? null : After(currentClip.Length + LingerSeconds, Hide);
        PollyRequests.Instance.PlayOneShot(currentClip);
        lipSync?.Stop();
        lipSync = StartRoutine(MoveLips(VisemeData.FromSpeechMarks(visemeString)));
    }

    public void ParseData(VisemeData data) => animator?.SetTrigger(data.stringValue);

    public void ParseDataAndCancel(VisemeData data) => animator?.ResetTrigger(data.stringValue);

    void TurnOnPresentser()
    {
        PresenterAvatar.Owner.SetActive(true);
        LoadingScreenOpaque.instance.onShowComplete -= TurnOnPresentser;
    }

    void WakePresenter()
    {
        PresenterAvatar.Owner.SetActive(true);
        PresenterAvatar.BuildEnabled = true;
        animator = PresenterAvatar.Animator;
        PresenterObject.Get<ExpressionPlayer>()?.Enabled = true;
    }

    /// <summary>Of the marks that fall within one frame, only the last is left set. The final one is always silence.</summary>
    IEnumerator<Wait> MoveLips(List<VisemeData> visemes)
    {
        var timeTracker = 0f;
        for (var i = 0; i < visemes.Count; i++)
        {
            while (timeTracker < visemes[i].time)
            {
                yield return Wait.Frame;
                timeTracker += Time.Delta;
            }
            ParseDataAndCancel(visemes[Math.Max(i - 1, 0)]);
            if (i < visemes.Count - 1)
                ParseData(visemes[i]);
        }
        animator?.SetTrigger(VisemeData.Silence);
    }
}
