namespace Halvenor;

/// <summary>The older chore panel: tap the button a given number of times before the clock runs out.</summary>
public sealed class ChoreUIItem : UIItem
{
    public static ChoreUIItem instance = null!;

    public required Label ChoreCounter;
    public required Label ChoreTimeLeftText;
    public required SceneObject HaveScreen;
    public required SceneObject HaveNotScreen;
    public required SceneObject ChoreNow;
    public required SceneObject ChoreSoon;
    public int count;
    public int countToReach;
    public DateTime choreEndTime;

    public void SetupChore(int countToReach, bool isActive, DateTime endTime)
    {
        if (isActive)
            choreEndTime = endTime;
        ChoreNow.SetActive(isActive);
        ChoreSoon.SetActive(!isActive);
        count = 0;
        ChoreCounter.Text = countToReach + " times";
        this.countToReach = countToReach;
    }

    public void ShowChore() => DoShow();

    public void ButtonPressed()
    {
        if (++count < countToReach)
            return;
        DirectorController.instance.OrNull()?.ChoreUpdate(count);
        DoHide();
    }

    protected override void OnFirstFrame() => instance = this;

    protected override void OnEnable()
    {
        if (PlayerController.s_mainPlayer.OrNull()?.houseMate is not { } me)
            return;
        HaveScreen.SetActive(me.have);
        HaveNotScreen.SetActive(!me.have);
    }

    protected override void OnUpdate()
    {
        var left = choreEndTime - DateTime.Now;
        ChoreTimeLeftText.Text = $"{(int)left.TotalHours}:{left.Minutes}:{left.Seconds}";
    }
}

/// <summary>The older challenge panel: a question answered with a number.</summary>
public sealed class ChallengeUIItem : UIItem
{
    public static ChallengeUIItem instance = null!;

    public required Label questionText;
    public required TextField inputField;
    public required Label challengeEndTimeText;
    public DateTime challengeEndTime;

    public void SetupAndShowChallenge(string question, bool gameOver, DateTime endTime)
    {
        questionText.Text = question;
        challengeEndTime = endTime;
        challengeEndTimeText.Text = endTime.ToShortTimeString();
        if (gameOver)
            DoHide();
        else
            DoShow();
    }

    public void SubmitAnswer()
    {
        if (!int.TryParse(inputField.Text.Trim(), out var answer))
        {
            Dialogs.Show("Challenge", "Your answer must be a whole number.", new DialogButton("OK"));
            return;
        }
        DirectorController.instance.OrNull()?.ChallengeSubmitted(answer);
        inputField.Text = "";
        DoHide();
    }

    protected override void OnFirstFrame()
    {
        instance = this;
        DoHide();
    }
}
