namespace Halvenor;

// The stage show that presents a new house's contestants before the player goes in.
public sealed partial class MyHouseScreen
{
    const string EntranceScene = "HouseEntrance";

    /// <summary>Call once the entrance scene has loaded.</summary>
    public void OnEntranceSceneLoaded() =>
        Client.instance.RE.GetHouse(
            Settings.GetHouseId(),
            house => HouseManager.instance.StartRoutine(PresentContestants(house.housemates)),
            _ => LeaveEntrance()
        );

    IEnumerator<Wait> PresentContestants(List<HousemateSummary> housemates)
    {
        var players = new Player?[housemates.Count];
        var poses = new PlayerEntrance?[housemates.Count];
        foreach (var (index, housemate) in housemates.Index())
        {
            Client.instance.HR.GetPlayerById(housemate.id, player => players[index] = player);
            Client.instance.HR.GetEntrance(housemate.id, pose => poses[index] = pose);
        }
        yield return Wait.While(() => Array.IndexOf(players, null) >= 0 || Array.IndexOf(poses, null) >= 0);

        Loading.DoHide(false);
        var show = EntranceManager.Instance!;
        show.onPlayableComplete += LeaveEntrance;
        show.SetContestantRecipes([.. poses.OfType<PlayerEntrance>()], [.. players.OfType<Player>()]);
    }

    void LeaveEntrance()
    {
        Scenes.Unload(EntranceScene);
        Loading.DoShow("LOADING");
        StartHouseEntry();
    }
}
