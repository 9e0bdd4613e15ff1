/*
 * Holds which house is open and takes it down again. Much else reads currentHouse, where null
 * means that none is open. ResetHouse first stops what still works on the house, then clears
 * currentHouse and tells the listeners, and last removes avatars, room audio, games, activities
 * and furniture. Each frame OnUpdate applies the static hide flags to the loaded scene.
 */
namespace Halvenor;

/// <summary>
/// Owns the house that the player is looking at: its scene, its connection and its housemates. It is always active,
/// so other components host their routines on it.
/// </summary>
public sealed partial class HouseManager : Component
{
    public static HouseManager instance = null!;
    public static bool hideHouse0;
    public static bool hideHouse1;
    public static bool hideHouse2;

    public MyHouseScreen? myHouseScreen;
    public OtherHouseScreen? otherHouseScreen;
    public TutorialSequencer? InHouseTutorialSequencer;
    public TutorialSequencer? spectatorHouseTutorial;
    public string houseBaseId = "tier1";
    public int tier = 1;
    public string houseName = "";
    public House? currentHouse;

    /// <summary>A complete state is about to be applied.</summary>
    public Action? OnHouseConnected;
    public Action? OnHouseDisconnected;

    /// <summary>The scene matches the complete state, and the house's view is open.</summary>
    public Action? houseFinalized;
    public Action<int>? onUnreadLogsCountUpdated;
    public Action<int>? onUnreadClipsCountUpdated;

    public House? CurrentHouse => currentHouse;
    /// <summary>
    /// Callers get "-1" rather than null when no house is open, so they must not take a non-null id
    /// for an open house.
    /// </summary>
    public string houseId => currentHouse?.id ?? "-1";

    static SimsStyleCamera HouseCamera => SimsStyleCamera.instance;

    public ClipHouse? GetCurrentHouseAsClipHouse() => currentHouse as ClipHouse;

    /// <summary>
    /// With no house open this is false, whatever id DataManager holds.
    /// </summary>
    public bool IsCurrentHouseMine() => currentHouse is { } house && house.id == DataManager.instance.GetHouseId();

    public string GetHouseBaseId() => houseBaseId;

    public int GetTier() => tier;

    /// <summary>
    /// The open house's own name wins, and the stored houseName serves only while there is none.
    /// </summary>
    public string GetHouseName() => currentHouse?.name ?? houseName;

    public void ResetHouse()
    {
        StopApplyingCompleteState();
        ChatViewController.DeleteAllChats();
        eventsArray = null;
        RevealScreen.instance.OrNull()?.StopRevealInProgress();
        // The ids are copied to a list first, because changing a dictionary while its keys are
        // being walked can throw. This has to come before currentHouse is cleared, which is where
        // the ids are read from.
        foreach (var id in currentHouse?.iceBreakers.Keys.ToList() ?? [])
            RemoveIceBreaker(id);
        StopEntrance();
        // Cleared before the event, so that listeners which look at the manager already find no
        // house.
        currentHouse = null;
        OnHouseDisconnected?.Invoke();

        DestroyAvatars();
        DestroyRoomAudio();
        PlayerController.s_mainPlayer = null;
        ClearHouseContents();
    }

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        if (MobileChatClickTrap.instance.OrNull() is { canvasGroupPortrait.Interactable: false })
            DeviceChange.SetPortraitAllowedOnPhone(false);
        if (!houseInstance.Exists())
            return;
        // Flags and children are paired by position: hideHouse0 governs the first child. The loop
        // stops at the shorter of the two, so a scene with two children ignores hideHouse2, and a
        // fourth child is never touched.
        ReadOnlySpan<bool> hidden = [hideHouse0, hideHouse1, hideHouse2];
        for (var i = 0; i < Math.Min(hidden.Length, houseInstance.Children.Count); i++)
            houseInstance.Children[i].SetActive(!hidden[i]);
    }

    static void ClearHouseContents()
    {
        // OrNull lets a reset go through when one of these controllers does not exist.
        GameManager.instance.OrNull()?.ClearGames();
        ActivityManager.instance.OrNull()?.ClearActivities();
        FurnitureController.instance.OrNull()?.ClearFurniture();
    }

    static bool IsSignedInPlayer(string id) => id == DataManager.instance.GetPlayerID();
}
