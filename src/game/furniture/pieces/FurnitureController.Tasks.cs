namespace Halvenor;

public sealed partial class FurnitureController
{
    /// <summary>The task screen's pictures: a chore done for pay, and one that the have-nots had to do.</summary>
    public const int PaidTask = 0;
    public const int MandatoryTask = 1;

    /// <summary>
    /// Puts a finished task and what it paid up on the house's task screens, for the few seconds that the screen's own
    /// animation shows them. A task that paid nothing isn't shown.
    /// </summary>
    public void AnnounceTask(int taskIndex, int reward)
    {
        if (reward <= 0)
            return;
        foreach (var item in furnitureDictionary.Values)
        {
            if (!item.Exists() || item.Owner.Find("Announcement") is not { } announcement)
                continue;
            announcement.SetActive(true);
            if (announcement.GetInChildren<Animator>() is { } animator)
            {
                animator.SetInteger("TaskIndex", taskIndex);
                animator.SetInteger("_Reward", reward);
            }
        }
    }
}
