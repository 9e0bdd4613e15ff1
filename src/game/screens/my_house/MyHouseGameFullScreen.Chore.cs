/*
 * Shows the chore under way, with its time left, reward, title and icon. OnUpdate calls ShowChore,
 * which finds the chore by the player's chore id and hides the panel when there is none. KindOf
 * and Describe turn the chore's type into a title and icon, and choreShown remembers what the
 * labels hold so that they are rewritten only on a change.
 */
using HotSpotType = Halvenor.HotSpotItem.HotSpotType;

namespace Halvenor;

// The panel of the chore that the player is doing.
public sealed partial class MyHouseGameFullScreen
{
    public required UIItem choreInProgress;
    public required Label choreTimeLeft;
    public required Label choreReward;
    public required TimerIcon choreTimerIcon;
    public required Image choreTimerImage;
    public required Label choreTimerTitle;

    /// <summary>One for each <see cref="HotSpotType"/>.</summary>
    public required Sprite[] hotSpotIcons;

    (Chore Chore, int Seconds)? choreShown;

    /// <summary>
    /// A type that doesn't parse becomes none, which Describe titles "Chore in progress".
    /// </summary>
    static ChoreEnum KindOf(Chore chore) => Enum.TryParse(chore.type, out ChoreEnum kind) ? kind : ChoreEnum.none;

    static (string Title, HotSpotType Icon) Describe(ChoreEnum kind) =>
        kind switch
        {
            ChoreEnum.workout => ("Workout in progress", HotSpotType.excercise),
            ChoreEnum.dancing => ("Dancing", HotSpotType.dance),
            ChoreEnum.showering => ("Showering", HotSpotType.shower),
            ChoreEnum.makeDinner => ("Making Dinner", HotSpotType.makeDinner),
            ChoreEnum.eatDinner => ("Eating Dinner", HotSpotType.eatDinner),
            ChoreEnum.sunbathing => ("Sun bathing", HotSpotType.sunbath),
            _ => ("Chore in progress", HotSpotType.chore),
        };

    /// <summary>
    /// The enum's number is the index, so the sprites must keep the enum's order. A number past the
    /// end gives null.
    /// </summary>
    Sprite? IconOf(HotSpotType type) => hotSpotIcons.ElementAtOrDefault((int)type);

    void ShowChore()
    {
        if (Me is not { } me || me.GetChore() is not { Length: > 0 } id)
        {
            choreInProgress.Owner.SetActive(false);
            return;
        }
        // When the id has no record, the panel stays as it was instead of being hidden.
        if (HouseManager.instance.getChore(id) is not { } chore)
            return;
        if (!choreInProgress.Owner.ActiveSelf)
            choreInProgress.DoShow();

        // Held at zero once the end time has passed. With 90 of 120 seconds left the timer icon
        // gets 0.75; a duration of zero gives 0 and avoids the division.
        var left = Math.Max(0, TrueTime.Instance.ConvertServerEndTimeToLocalTimeSpan(me.GetLockedTime()).TotalSeconds);
        choreTimerIcon.UpdateValue(chore.duration > 0 ? (float)left / chore.duration : 0);
        // The icon above moves with fractions of a second, but the labels need new text only when
        // the chore or the whole second changes.
        if (choreShown == (chore, (int)left))
            return;
        choreShown = (chore, (int)left);
        var (title, icon) = Describe(KindOf(chore));
        // Whole seconds under a day print as exactly eight characters, so 90 gives "00:01:30".
        choreTimeLeft.Text = TimeSpan.FromSeconds((int)left).ToString()[..8];
        choreReward.Text = chore.reward.ToString();
        choreTimerTitle.Text = title;
        choreTimerImage.Sprite = IconOf(icon);
    }
}
