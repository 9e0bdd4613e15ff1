/*
 * Runs the screen over the player's house, from opening to closing. OnCreate registers the
 * instance and leaves it inactive; OpenClipFullScreen prepares the camera and activates it, and
 * CloseClipFullScreen undoes this unless something holds the player in the house.
 * UpdateCanvasGroupAlpha ties being active to being visible. While active, OnUpdate refreshes the
 * vote and chore panels, closes a hotspot panel whose options have gone, and shows the buttons
 * that suit the camera's view.
 */
namespace Halvenor;

/// <summary>The interface over the player's own house. Others read its being active as that house being on show.</summary>
public sealed partial class MyHouseGameFullScreen : Component
{
    /// <summary>
    /// Set in OnCreate, so it must not be used before then.
    /// </summary>
    public static MyHouseGameFullScreen instance = null!;

    public required CanvasGroup canvasGroup;
    public required Rectangle rect;
    public required Label houseName;
    public required Button exitLockViewButton;
    public required Button getUpFromBedViewButton;
    public List<AudioMixerSnapshot> houseSnapshots = [];
    public List<AudioMixerSnapshot> menuSnapshots = [];

    /// <summary>
    /// Looked up at each use and null while there is no main player, so callers keep it in a local
    /// and test it first.
    /// </summary>
    static PlayerController? Me => PlayerController.s_mainPlayer.OrNull();
    static SimsStyleCamera HouseCamera => SimsStyleCamera.instance;
    static CharacterSetupController Character => CharacterSetupController.instance;
    static bool IsRevealRunning => RevealScreen.instance.OrNull()?.isRevealInProgress() == true;
    static bool IsInGame =>
        PlayerController.mainPlayerId is { } id && GameManager.instance.OrNull()?.IsPlayerInGame(id) == true;
    static bool IsInActivity =>
        PlayerController.mainPlayerId is { } id && ActivityManager.instance.OrNull()?.IsPlayerInActivity(id) == true;
    /// <summary>
    /// Blocks CloseClipFullScreen. WhyHeldInHouse tests the same five conditions in its own order,
    /// so a condition added here needs a message there, or the player is held without a reason.
    /// </summary>
    static bool IsHeldInHouse =>
        TutorialSequencer.IsAnyTutorialInProgress()
        || HouseManager.instance.IsEntrancePlaying()
        || IsInGame
        || IsInActivity
        || IsRevealRunning;

    /// <summary>Why the player can't leave the house just now, in words for them, or null when they can.</summary>
    public static string? WhyHeldInHouse =>
        // A game comes first: a tour under way stands aside for it, out of sight.
        IsInGame ? "You're playing! You can leave once the game is over."
        : TutorialSequencer.IsAnyTutorialInProgress() ? "Finish or skip the tour, then you can leave."
        : HouseManager.instance.IsEntrancePlaying() ? "You can leave once your entrance is over."
        : IsInActivity ? "You can leave once you've finished what you're doing."
        : IsRevealRunning ? "You can leave once the reveal is over."
        : null;

    public void OpenClipFullScreen()
    {
        // Runs even when the screen is already open, so the house sound comes back in that case
        // too.
        houseSnapshots.ForEach(snapshot => snapshot.TransitionTo(3));
        if (!HouseCamera.Exists() || Owner.ActiveSelf)
            return;

        MemoryWall.instance.OrNull()?.Refresh();
        var camera = HouseCamera.GetActiveCamera();
        camera.Owner.SetActive(false);
        camera.Owner.SetActive(true);
        ProfileUIItem.instance.Owner.SetActive(false);
        HideTouchOptions(false);
        houseName.Text = HouseManager.instance.GetHouseName() ?? "";
        // This activates the screen. Until here Owner.ActiveSelf is false, which is what let the
        // method past its early return.
        UpdateCanvasGroupAlpha(1);
        Character.HideCharacterScreen();
        HouseCamera.SetCameraMotionDisabled(false, true);
        camera.Enabled = true;

        // A running reveal takes the camera first. Otherwise the view starts zoomed out, also with
        // no player, unless the player is in the diary room.
        if (Me is not null && IsRevealRunning)
            HouseCamera.ZoomIntoRevealArea(true);
        else if (Me?.IsInDiaryRoom() != true)
            HouseCamera.SetInitialHouseZoomedOut();
    }

    public void CloseClipFullScreen() => CloseClipFullScreen(backToProfileUI: true);

    /// <summary>
    /// Does nothing when the screen isn't active or the player is held, so callers can't take it
    /// that the screen has closed. Pass false when another character screen is to follow.
    /// </summary>
    public void CloseClipFullScreen(bool backToProfileUI)
    {
        if (!Owner.IsActive || IsHeldInHouse)
            return;

        nextEventUIItem.HideImmediate();
        UIInteractionLayer.instance.OrNull()?.ClearOptions(false);
        menuSnapshots.ForEach(snapshot => snapshot.TransitionTo(1));
        // A piece's choice that closes brings the chat back if it was wanted; leaving folds it all the same.
        ChangeFurnitureScreen.instance.OrNull()?.Close();
        ChatViewController.HideAll();
        HouseManager.instance.ListCurrentEvents();
        HideTouchOptions(false);
        BottomBarUI.instance.ButtonPressed(BottomBarUI.ProfileTab);
        HouseCamera.GetActiveCamera().Enabled = false;
        // Deactivates the screen, so Owner.IsActive is false for the steps after this one.
        UpdateCanvasGroupAlpha(0);
        rect.AnchoredPosition = Vector2.Zero;
        HouseCamera.SetCameraMotionDisabled(true, false);
        ViewHouse();
        if (backToProfileUI)
            ProfileUIItem.instance.ShowCharacterNormally();
    }

    /// <summary>
    /// Any alpha but 0 keeps the screen active, so 0.5 still updates while 0 stops it.
    /// </summary>
    public void UpdateCanvasGroupAlpha(float alpha)
    {
        canvasGroup.Alpha = alpha;
        Owner.SetActive(alpha != 0);
    }

    public void ExitLockViewButtonPressed()
    {
        HouseCamera.ToggleRenderPlayer(true);
        ViewHouse();
    }

    public void GetUpFromBedViewButtonPressed()
    {
        // The view returns to the house even if the player turns out not to be sitting on
        // anything.
        ViewHouse();
        if (Me is not { sittingDownFurniture: { } bed } me)
            return;
        me.UpdateCharacter_Utility("hide_slots_utility", Character.recipeToRemoveAllButUnderwear);
        // Sends the player to the standing place of the first seat, so the piece must have at
        // least one.
        me.MoveTo(bed.Seats[0].transformStanding.Position, bed.room, null);
    }

    protected override void OnCreate()
    {
        instance = this;
        exitLockViewButton.Clicked += ExitLockViewButtonPressed;
        getUpFromBedViewButton.Clicked += GetUpFromBedViewButtonPressed;
        // Starts hidden; OpenClipFullScreen relies on this to run its full set-up the first time.
        Owner.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // These two come before the player check because they hide their own panels when there is
        // no player.
        ShowPublicVote();
        ShowChore();
        if (Me is not { } me)
            return;
        // With no record the comparison is false, so nothing is closed.
        if (hotspot?.AreAllOptionsAvailable() == false)
            HideHotSpotUI();
        ShowViewButtons(me);
    }

    static void ViewHouse() => HouseCamera.SetViewMode(SimsStyleCamera.ViewMode.HouseMode, false);

    void ShowViewButtons(PlayerController me)
    {
        // The exit button suits views that lock the camera on something, but is withheld during a
        // reveal, a game or a tutorial.
        var mode = HouseCamera.GetViewMode();
        var isLocked =
            mode
            is SimsStyleCamera.ViewMode.RevealMode
                or SimsStyleCamera.ViewMode.FurnitureModeMemoryWall
                or SimsStyleCamera.ViewMode.FurnitureModeCloseUp;
        // A tour that turns the view to the TV turns it back itself, as it goes on.
        exitLockViewButton.Owner.SetActive(
            isLocked && !IsRevealRunning && !IsInGame && !TutorialSequencer.IsAnyTutorialInProgress()
        );
        // Needs both the furniture view and a bed under the player; sitting on another kind of
        // piece doesn't show it.
        getUpFromBedViewButton.Owner.SetActive(
            mode == SimsStyleCamera.ViewMode.FurnitureMode
                && me.sittingDownFurniture.OrNull()?.interactionType == FurnitureItem.InteractionType.Bed
        );
    }
}
