namespace Halvenor;

// The stage show that presents a new house's contestants before the player goes in. It plays once, the first time a
// player goes into a house that opened with them among its first housemates; never for one who joins a running house,
// nor for one coming back.
public sealed partial class MyHouseScreen
{
    const string EntranceScene = "HouseEntrance";

    /// <summary>How long the housemates' records may take before the house is entered without the show.</summary>
    const float SecondsToGatherContestants = 20;

    Scene? sceneBeforeEntrance;
    bool areMenusCleared;

    /// <summary>The entrance stage show is loading or on, and the house entry waits for it.</summary>
    public bool IsEntranceOnStage { get; private set; }

    /// <summary>Call once the entrance scene has loaded.</summary>
    public void OnEntranceSceneLoaded() =>
        Client.instance.RE.GetHouse(
            Settings.GetHouseId(),
            house => HouseManager.instance.StartRoutine(PresentContestants(house.housemates)),
            _ => LeaveEntrance()
        );

    static bool IsEntranceDue(HouseSummary house) =>
        !DataManager.instance.GetEntranceSeen(house.id)
        && house.housemates.Exists(mate => mate.id == DataManager.instance.GetPlayerID() && mate.openingNight)
        && EntranceTemplate is not null;

    static SceneTemplate? EntranceTemplate => ContentLibrary.Current.BuiltIn.Find<SceneTemplate>(EntranceScene);

    void StageEntrance(HouseSummary house)
    {
        Logbook.Info($"The entrance stage presents the first housemates of {house.name}");
        DataManager.instance.SetEntranceSeen(house.id);
        IsEntranceOnStage = true;
        recheck?.Stop();
        HouseManager.instance.StartRoutine(LoadEntrance());
    }

    IEnumerator<Wait> LoadEntrance()
    {
        var load = Scenes.Load(EntranceTemplate!, LoadMode.Additive);
        yield return Wait.Until(() => load.IsDone);
        // The loading screen draws with the show's camera while the show's scene is the active one.
        sceneBeforeEntrance = Scenes.Active;
        Scenes.Active = Scenes.Named(EntranceScene)!;
        OnEntranceSceneLoaded();
    }

    IEnumerator<Wait> PresentContestants(List<HousemateSummary> housemates)
    {
        var show = EntranceManager.Instance;
        var present = housemates.FindAll(mate => !mate.evicted);
        var count = show.Exists() ? show.contestants.Length : 0;
        if (present.Count < count || count == 0)
        {
            LeaveEntrance();
            yield break;
        }

        var players = new Player?[count];
        var poses = new PlayerEntrance?[count];
        foreach (var (index, housemate) in present.Take(count).Index())
        {
            Client.instance.HR.GetPlayerById(housemate.id, player => players[index] = player);
            Client.instance.HR.GetEntrance(housemate.id, pose => poses[index] = pose);
        }
        var giveUpAt = Time.Elapsed + SecondsToGatherContestants;
        bool IsGathered() => Array.IndexOf(players, null) < 0 && Array.IndexOf(poses, null) < 0;
        yield return Wait.Until(() => IsGathered() || Time.Elapsed > giveUpAt);
        if (!IsGathered())
        {
            LeaveEntrance();
            yield break;
        }

        ClearTheMenus(true);
        Loading.DoHide(false);
        show!.onPlayableComplete += LeaveEntrance;
        show.SetContestantRecipes([.. poses.OfType<PlayerEntrance>()], [.. players.OfType<Player>()]);
    }

    // The stage has the whole window: the bars and the profile behind it give way while it is on.
    void ClearTheMenus(bool clear)
    {
        areMenusCleared = clear;
        if (clear)
        {
            TopBarUIItem.instance.OrNull()?.DoHide();
            ProfileUIItem.instance.OrNull()?.Owner.SetActive(false);
            CharacterSetupController.instance.OrNull()?.HideCharacterScreen();
        }
        else
            TopBarUIItem.instance.OrNull()?.DoShow();
        Bar.OrNull()?.Owner.SetActive(!clear);
    }

    void LeaveEntrance()
    {
        if (sceneBeforeEntrance is { } scene && Scenes.Active.Name == EntranceScene)
            Scenes.Active = scene;
        sceneBeforeEntrance = null;
        Scenes.Unload(EntranceScene);
        IsEntranceOnStage = false;
        if (areMenusCleared)
            ClearTheMenus(false);
        Loading.DoShow("LOADING");
        // A show given up before it began still holds the entry that led to it.
        ResetEntryPressed();
        StartHouseEntry();
    }
}
