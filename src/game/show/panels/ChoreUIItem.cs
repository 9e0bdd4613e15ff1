/*
 * Drives two panels that pass the player's input to DirectorController. The chore panel counts
 * presses from SetupChore until countToReach and then reports the count; the challenge panel turns
 * the typed text into an int and reports that. Both redraw their countdown in OnUpdate through
 * ChoreUIItem.TimeLeft. The static instances are set in OnFirstFrame, so callers must not use them
 * before that frame.
 */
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
        // The end time is taken over for an active chore alone; otherwise the countdown goes on
        // from the earlier value.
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
        // The count goes up before the test, so with countToReach at 3 the first two presses
        // return here and the third reports 3.
        if (++count < countToReach)
            return;
        ChoreNow.SetActive(false);
        ChoreSoon.SetActive(true);
        DirectorController.instance.OrNull()?.ChoreUpdate(count);
    }

    protected override void OnFirstFrame() => instance = this;

    protected override void OnEnable()
    {
        if (PlayerController.s_mainPlayer.OrNull()?.houseMate is not { } me)
            return;
        HaveScreen.SetActive(me.have);
        HaveNotScreen.SetActive(!me.have);
    }

    protected override void OnUpdate() => ChoreTimeLeftText.Text = TimeLeft(choreEndTime);

    /// <summary>Hours, minutes and seconds to a local time, without leading zeros; negative once it has passed.</summary>
    public static string TimeLeft(DateTime end)
    {
        var left = end - Time.Now;
        // TotalHours is cut to a whole number so that days stay in the hours: 26 hours, 5 minutes
        // and 9 seconds left gives "26:5:9", where Hours would give 2.
        return $"{(int)left.TotalHours}:{left.Minutes}:{left.Seconds}";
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

    /// <summary>What an answer that is no whole number counts as.</summary>
    public const int NoNumber = -999;

    public void SetupAndShowChallenge(string question, bool gameOver, DateTime endTime)
    {
        questionText.Text = question;
        inputField.Text = "";
        challengeEndTime = endTime;
        challengeEndTimeText.Text = ChoreUIItem.TimeLeft(endTime);
        if (gameOver)
            DoHide();
        else
            DoShow();
    }

    public void SubmitAnswer()
    {
        // Text such as "12.5", or a number beyond int's range, fails to parse and is sent as -999,
        // just like an empty field.
        var answer = int.TryParse(inputField.Text.Trim(), out var number) ? number : NoNumber;
        DoHide();
        DirectorController.instance.OrNull()?.ChallengeSubmitted(answer);
    }

    protected override void OnFirstFrame()
    {
        instance = this;
        DoHide();
    }

    protected override void OnUpdate() => challengeEndTimeText.Text = ChoreUIItem.TimeLeft(challengeEndTime);
}
