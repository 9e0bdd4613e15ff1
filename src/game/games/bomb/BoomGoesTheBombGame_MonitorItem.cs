namespace Halvenor;

/// <summary>The TV monitor on a game's set: dark until a game or the reveal screen switches it on.</summary>
public sealed class BoomGoesTheBombGame_MonitorItem : Component
{
    const string Speech = "Halvenor";
    const float SequenceStep = 0.8f;

    public required Material TVEmissiveMaterial;
    public required Label countDownText;
    public required SceneObject textParent;
    public required SceneObject imageParent;
    public required SceneObject offImage;
    public SceneObject? onImage;

    Routine? messageRoutine;
    bool switched;

    // A house that loads while a reveal plays has its TV switched on before this first frame, which must not undo it.
    protected override void OnFirstFrame()
    {
        if (!switched)
            StopTVActive();
    }

    public void StopTVActive()
    {
        switched = true;
        TVAnnouncerController.instance.OrNull()?.Hide();
        Tween.Stop(Owner);
        TVEmissiveMaterial.SetColor(Material.EmissionColor, Color.Black);
        textParent.SetActive(false);
        imageParent.SetActive(false);
        offImage.SetActive(true);
        onImage?.SetActive(false);
    }

    public void SetTVActive()
    {
        switched = true;
        TVAnnouncerController.instance.OrNull()?.Show();
        TVEmissiveMaterial.SetColor(Material.EmissionColor, Color.White);
        countDownText.Text = "";
        SwitchOn();
    }

    public void ShowMessage(string message, bool use2DRollOff)
    {
        switched = true;
        offImage.SetActive(false);
        onImage?.SetActive(true);
        var presenter = TVAnnouncerController.instance.OrNull();
        presenter?.Show();
        if (use2DRollOff)
            presenter?.ShowMessage(message, Owner.Position, Speech);
        else
            presenter?.ShowMessage(message, Speech);
        countDownText.Text = message;
        textParent.SetActive(true);
        imageParent.SetActive(true);
        TVEmissiveMaterial.SetColor(Material.EmissionColor, Color.White);
    }

    public void ResetText() => countDownText.Text = "";

    /// <summary>Shows whatever item is first in a list that someone else empties, a step at a time.</summary>
    public void ShowSequence(List<string> items)
    {
        messageRoutine?.Stop();
        messageRoutine = StartRoutine(Display(items));
    }

    IEnumerator<Wait> Display(List<string> items)
    {
        SetTVActive();
        while (items.Count > 0)
        {
            countDownText.Text = items[0].Replace('_', ' ');
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(SequenceStep);
        messageRoutine = null;
    }

    void SwitchOn()
    {
        textParent.SetActive(true);
        imageParent.SetActive(true);
        offImage.SetActive(false);
        onImage?.SetActive(true);
    }
}
