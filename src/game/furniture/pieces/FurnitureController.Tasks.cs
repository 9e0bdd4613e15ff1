namespace Halvenor;

public sealed partial class FurnitureController
{
    /// <summary>The task screen's pictures: a chore done for pay, and one that the have-nots had to do.</summary>
    public const int PaidTask = 0;
    public const int MandatoryTask = 1;

    readonly Queue<(int TaskIndex, int Reward)> tasksToAnnounce = [];
    Routine? announcing;

    /// <summary>
    /// Puts a finished task and what it paid up on the house's task screens, for the few seconds that the screen's own
    /// animation shows them. A task that paid nothing isn't shown.
    /// </summary>
    public void AnnounceTask(int taskIndex, int reward)
    {
        if (reward <= 0)
            return;
        tasksToAnnounce.Enqueue((taskIndex, reward));
        if (announcing is not { IsRunning: true })
            announcing = StartRoutine(AnnounceInTurn());
    }

    // A screen shows one task for the whole of its animation, so a task finished while another is up waits its turn.
    IEnumerator<Wait> AnnounceInTurn()
    {
        while (tasksToAnnounce.TryDequeue(out var task))
        {
            List<SceneObject> shown = [];
            foreach (var item in furnitureDictionary.Values)
            {
                if (!item.Exists() || item.Owner.Find("Announcement") is not { } announcement)
                    continue;
                announcement.SetActive(true);
                shown.Add(announcement);
                if (announcement.GetInChildren<Animator>() is { } animator)
                {
                    animator.SetInteger("TaskIndex", task.TaskIndex);
                    animator.SetInteger("_Reward", task.Reward);
                }
            }
            yield return Wait.Until(() =>
                shown.TrueForAll(announcement => !announcement.Exists() || !announcement.IsActive)
            );
        }
    }
}
