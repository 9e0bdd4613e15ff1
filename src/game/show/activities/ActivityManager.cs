namespace Halvenor;

/// <summary>Makes an object for each of the house's activities, and knows who is taking part in one.</summary>
public sealed partial class ActivityManager : Component
{
    public enum ActivityType
    {
        vote,
        veto,
        nomination,
        publicVote,
        secretMission,
        preliminaryNomination,
        None,
    }

    public static ActivityManager instance = null!;

    /// <summary>In this order: vote, veto, nomination, public vote, secret mission.</summary>
    public required Template[] ActivityPrefabs;

    public readonly Dictionary<string, IActivity> runningActivities = [];
    public readonly List<string> runningPlayers = [];

    public void AddRunningActivity(Activity activity)
    {
        if (!Enum.TryParse<ActivityType>(activity.type, ignoreCase: false, out var type) || type == ActivityType.None)
            throw new ArgumentException($"There is no activity of the type \"{activity.type}\".");
        // A watched house hears of a public vote twice, as an activity and as a public vote: the first one stays.
        if (runningActivities.ContainsKey(activity.id))
            return;
        var copy = ActivityPrefabs[TemplateIndex(type)].Instantiate(Owner).Require<IActivity>();
        runningActivities[activity.id] = copy;
        copy.Subscribe(activity);
    }

    public void RemoveRunningActivity(string id)
    {
        if (!runningActivities.Remove(id, out var activity))
            return;
        if (activity.Exists())
        {
            activity.UnSubscribe();
            activity.Owner.Destroy();
        }
    }

    public void ClearActivities()
    {
        foreach (var id in runningActivities.Keys.ToList())
            RemoveRunningActivity(id);
        runningActivities.Clear();
        runningPlayers.Clear();
    }

    public void AddRunningPlayers(List<Housemate> housemates) =>
        runningPlayers.AddRange(housemates.Select(mate => mate.id));

    public void RemoveRunningPlayers(List<Housemate> housemates)
    {
        foreach (var housemate in housemates)
            runningPlayers.Remove(housemate.id);
    }

    public bool IsPlayerInActivity(string? id) => id is not null && runningPlayers.Contains(id);

    public List<IActivity> GetAllPublicVotes() =>
        [.. runningActivities.Values.Where(activity => activity is PublicVote)];

    protected override void OnCreate() => instance = this;

    static int TemplateIndex(ActivityType type) =>
        type switch
        {
            ActivityType.preliminaryNomination => (int)ActivityType.nomination,
            _ => (int)type,
        };
}
