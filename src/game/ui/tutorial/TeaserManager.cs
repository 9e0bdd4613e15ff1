/*
 * Runs the trailer as a chain in which each stage starts the next: StartTeaser loads the house,
 * the furniture's callback is LoadPlayers, and CastAndPlay makes and dresses the cast, plays the
 * sequence and calls HandOver. The cast stands in a fixed array of slots, and each member's
 * dressing routine goes into a list that has to finish before the loading screen lifts. The
 * in-progress flag is set at the start and cleared by TeaserFinished, once the loading screen that
 * HandOver shows has hidden.
 */
namespace Halvenor;

/// <summary>Stages the show's trailer for a new player, in a house of its own with six stand-in housemates.</summary>
public sealed partial class TeaserManager : Component
{
    const int SlotCount = 8;
    const int FirstFemaleSlot = 1;
    const int FirstMaleSlot = 5;
    const int StandInsOfEachGender = 3;
    const float SnapshotSeconds = 0.2f;
    static readonly Vector3 Wings = new(1200, 0, 0);

    public static TeaserManager instance = null!;

    public required Camera teaserCamera;
    public required AudioSource teaserAudioSource;
    public required AudioMixerSnapshot teaserSnapShot;
    public required AudioMixerSnapshot teaserFinishedSnapshot;
    public required Template PlayerPrefab;
    public required string furnitureTextAsset;
    public string housePrefabName = "house2";

    /// <summary>The player is in 0, the women in 1 to 3 and the men in 5 to 7. Filled only while the teaser runs.</summary>
    public readonly PlayerController?[] playersInLocalWorld = new PlayerController?[SlotCount];

    readonly List<Routine> dressing = [];
    bool isTeaserInProgress;

    static SimsStyleCamera HouseCamera => SimsStyleCamera.instance;
    static LoadingScreenOpaque LoadingScreen => LoadingScreenOpaque.instance;
    static TVAnnouncerController? tvAnnouncerController => TVAnnouncerController.instance.OrNull();

    /// <summary>
    /// Skips empty slots, such as 4. It reads the array anew at each enumeration, so it yields
    /// nobody once the array is cleared.
    /// </summary>
    public IEnumerable<PlayerController> Cast => playersInLocalWorld.OfType<PlayerController>();

    public static bool IsTeaserInProgress() => instance.OrNull()?.isTeaserInProgress == true;

    public void StartTeaser()
    {
        if (isTeaserInProgress)
            return;
        isTeaserInProgress = true;
        LoadingScreen.DoShow("Loading Game Introduction", LoadingAnimationStyle.loadingBar);
        StartRoutine(LoadHouse());
    }

    public void LoadPlayers() => StartRoutine(CastAndPlay());

    /// <summary>
    /// Creates a cast member far out in the wings, while the place they are to take goes to
    /// Initialize as pos. The method returns before they are dressed: the routine added to the
    /// dressing list tells CastAndPlay when they are ready. A gender that IsFemale doesn't accept
    /// gets the male race.
    /// </summary>
    public void CreatePlayer(
        string name,
        string? gender,
        string characterString,
        Housemate? houseMate,
        string playerId,
        Vector3 pos,
        int index
    )
    {
        var player = playersInLocalWorld[index] = PlayerPrefab
            .Instantiate(Wings, Quaternion.Identity)
            .Require<PlayerController>();
        (player.houseMate, player.playerName, player.playerID) = (houseMate!, name, playerId);
        (player.inHouse, player.isOnline, player.cash) = (true, true, 0);
        player.downloadProfilePict("latest");
        var race = DataManager.IsFemale(gender) ? DataManager.FemaleRace : DataManager.MaleRace;
        player.Initialize(race, characterString, "", pos, null);
        dressing.Add(StartRoutine(FinishDressing(player)));
    }

    /// <summary>
    /// Handles the end of the loading screen's hiding, and unsubscribes itself so that later hides
    /// don't run it again.
    /// </summary>
    public void TeaserFinished()
    {
        teaserAudioSource.Stop();
        teaserFinishedSnapshot.TransitionTo(SnapshotSeconds);
        isTeaserInProgress = false;
        LoadingScreen.onHideComplete -= TeaserFinished;
    }

    protected override void OnCreate() => instance = this;

    static void SetHouseCameraActive(bool active)
    {
        HouseCamera.Owner.SetActive(active);
        HouseCamera.GetActiveCamera().Owner.SetActive(active);
    }

    /// <summary>
    /// The avatar is read only after initialization. The first swimsuit recipe is put on if there
    /// is one; otherwise the look stays as built. The last wait also ends if the player is
    /// destroyed meanwhile, so a lost cast member can't hold up the show.
    /// </summary>
    static IEnumerator<Wait> FinishDressing(PlayerController player)
    {
        yield return Wait.Until(() => player.Initialized);
        var avatar = player.Avatar!;
        if (avatar.AvailableRecipes.GetValueOrDefault("Swimsuit") is [var swimwear, ..])
        {
            avatar.SetSlot(swimwear);
            avatar.BuildCharacter();
        }
        if (player.playerID == DataManager.instance.GetPlayerID())
            PlayerController.s_mainPlayer = player;
        yield return Wait.While(() => player.Exists() && (avatar.IsBuilding || player.IsVanished));
    }

    IEnumerator<Wait> LoadHouse()
    {
        var isHouse3DReady = false;
        // The callback only sets a flag, so the wait below works whether it comes during this call
        // or many frames later.
        HouseManager.instance.LoadHouseBasePrefab(housePrefabName, () => isHouse3DReady = true, "scene", true);
        yield return Wait.Until(() => isHouse3DReady);
        HouseCamera.GetActiveCamera().Enabled = false;
        HouseCamera.SetViewMode(SimsStyleCamera.ViewMode.OusideMode, false);
        HouseCamera.roof.SetActive(true);
        yield return Wait.Frame;
        // The house's present furniture is cleared before the teaser's own is loaded, or the two
        // sets would stand together. LoadPlayers runs as the callback, so casting follows the
        // furniture.
        FurnitureController.instance.ClearFurniture();
        FurnitureController.instance.LoadFurnitureFromJSON(furnitureTextAsset, LoadPlayers);
    }

    IEnumerator<Wait> CastAndPlay()
    {
        var (me, settings) = (DataManager.instance, SettingsManager.instance);
        HouseManager.instance.RebuildNavMesh();
        // Both default lists must be there before the cast is made: the null-forgiving reads below
        // rely on this wait.
        yield return Wait.Until(() =>
            Navigation.Mesh is not null
            && settings is { defaultPlayersListFemale: not null, defaultPlayersListMale: not null }
        );
        CreatePlayer(
            me.GetPlayerName() ?? "",
            me.GetGenderString(),
            me.GetCharacterString(),
            null,
            me.GetPlayerID(),
            Vector3.Zero,
            0
        );
        CreateStandIns(settings.defaultPlayersListFemale!, FirstFemaleSlot, Vector3.Right);
        CreateStandIns(settings.defaultPlayersListMale!, FirstMaleSlot, Vector3.Forward);
        // The members dress at the same time, so this lasts as long as the slowest. The loading
        // screen stays up until then, and the list is emptied for the next run.
        yield return Wait.While(() => dressing.Exists(routine => routine.IsRunning));
        dressing.Clear();

        SetHouseCameraActive(false);
        ProfileUIItem.instance.Owner.SetActive(false);
        CharacterSetupController.instance.HideCharacterScreen();
        LoadingScreen.DoHide(hideImmediate: false);
        yield return Wait.For(PlaySequence());
        HandOver();
    }

    void CreateStandIns(List<DefaultPlayer> standIns, int firstSlot, Vector3 spacing)
    {
        // A player who kept a ready-made look shouldn't meet their twin.
        var others = standIns.Where(standIn => standIn.characterString != DataManager.instance.GetCharacterString());
        // The twin is filtered out before the last three are taken, so an earlier entry fills the
        // gap. The index sets both place and slot: the women stand at 1, 2 and 3 times the spacing
        // in slots 1, 2 and 3, clear of the player at zero. A shorter list leaves slots empty.
        foreach (var (i, standIn) in others.TakeLast(StandInsOfEachGender).Index())
            CreatePlayer(
                standIn.id,
                standIn.gender,
                standIn.characterString ?? "",
                null,
                standIn.id,
                spacing * (i + 1),
                firstSlot + i
            );
    }

    void HandOver()
    {
        playableDirectorsParentObject.SetActive(false);
        teaserCanvas.Owner.SetActive(false);
        // Cast reads the array, so the players are destroyed before it is cleared. The main player
        // was one of them, and that reference is dropped too.
        foreach (var player in Cast)
            player.Owner.Destroy();
        Array.Clear(playersInLocalWorld);
        PlayerController.s_mainPlayer = null;
        tvAnnouncerController?.Hide();
        SetHouseCameraActive(true);
        HouseCamera.SetCameraMotionDisabled(false, false);

        LoadingScreen.DoShow("Loading", LoadingAnimationStyle.fastEyeTransition);
        // Subscribed only now, because the loading screen is also hidden before the sequence, and
        // that hide mustn't count as the teaser's end.
        LoadingScreen.onHideComplete += TeaserFinished;
        CharacterSetupController.instance.ShowCharacterbackdrop();
    }
}
