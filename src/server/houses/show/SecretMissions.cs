namespace Halvenor.Server;

/// <summary>
/// The missions that the diary room hands out in secret: only the agent is told of one, for as long as it runs, and is
/// rewarded when it ends.
/// </summary>
sealed class SecretMissions(OpenHouse house) : HouseFeature
{
    /// <summary>How long an agent has to carry a mission out.</summary>
    public const double MissionSeconds = 20;

    readonly Dictionary<string, (Resident Agent, Resident Target, object Record)> running = [];

    /// <summary>The agents and targets of the missions under way.</summary>
    public IEnumerable<Resident> Involved =>
        running.Values.SelectMany(mission => new[] { mission.Agent, mission.Target });

    public override void Open() { }

    public override void Describe(CompleteState state)
    {
        if (state.Viewer is { } viewer)
            state.Add(
                "missions",
                running.Values.Where(mission => mission.Agent.Id == viewer.Id).Select(mission => mission.Record)
            );
    }

    /// <summary>
    /// A script that runs the mission to its end, and then rewards the agent. A mission whose target leaves the house
    /// can't be carried out: it ends there, unrewarded.
    /// </summary>
    public IEnumerable<Pause> Carry(Resident agent, Resident target, string description, Action reward)
    {
        var id = house.NewId();
        var mission = new
        {
            id,
            type = "secretMission",
            taskId = id,
            rewardType = "cash",
            startTime = house.Clock.Now,
            endTime = house.Clock.In(MissionSeconds),
            housemateId = agent.Id,
            config = new { title = "Secret mission", description },
        };
        running[id] = (agent, target, mission);
        house.TellOnly([agent], "createdSecretMission", new { mission });
        yield return Pause.Until(() => !target.IsPresent, atMost: MissionSeconds);
        running.Remove(id);
        house.TellOnly([agent], "removedSecretMission", new { missionId = id });
        if (agent.IsPresent && target.IsPresent)
            reward();
    }
}
