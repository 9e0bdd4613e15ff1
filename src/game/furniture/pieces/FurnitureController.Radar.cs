/*
 * Keeps the floating markers and their arrows at the screen's edge in step with the furniture,
 * frame by frame. OnUpdate first runs FollowPieces, which matches each marker to its piece and
 * switches arrows one by one, then turns the whole arrow group on or off by IsRadarWanted. An
 * arrow is on show only when both its own switch and the group's alpha allow it, so
 * IsArrowShownFor tests the two together.
 */
namespace Halvenor;

public sealed partial class FurnitureController
{
    /// <summary>Past this many arrows, only important markers get one.</summary>
    const int OrdinaryArrowLimit = 3;

    CanvasGroup? hotSpotRadarGroup;

    /// <summary>
    /// A missing screen, camera or main player makes this false, whereas a missing RevealScreen
    /// counts as no reveal in progress.
    /// </summary>
    static bool IsRadarWanted =>
        MyHouseGameFullScreen.instance.OrNull() is { IsActiveAndEnabled: true }
        && SimsStyleCamera.instance.OrNull() is { IsBandicootCamOn: false }
        && PlayerController.s_mainPlayer.OrNull() is { } me
        && IsFree(me)
        && RevealScreen.instance.OrNull()?.isRevealInProgress() != true
        && !TutorialSequencer.IsAnyTutorialInProgress()
        && !HouseManager.instance.Entranceplaying();

    protected override void OnUpdate()
    {
        FollowPieces();
        if (!hotSpotRadarGroup.Exists())
            return;
        var isWanted = IsRadarWanted;
        // Alpha is compared with its end values, so a group caught halfway, say at 0.5, gets the
        // call again.
        if (isWanted && hotSpotRadarGroup.Alpha != 1)
            hotSpotRadarGroup.On();
        else if (!isWanted && hotSpotRadarGroup.Alpha != 0)
            hotSpotRadarGroup.Off();
    }

    void FollowPieces()
    {
        var arrowsShown = 0;
        // Arrows are handed out in dictionary order, so earlier markers use up the ordinary limit
        // first.
        foreach (var (id, marker) in hotSpotDictionary)
        {
            if (marker.OrNull()?.GetAttachedFurnitureItem().OrNull() is not { } piece)
                continue;
            if (marker.Owner.ActiveSelf != piece.Owner.IsActive)
                marker.Owner.SetActive(piece.Owner.IsActive);
            if (!radarItems.TryGetValue(id, out var arrow) || !arrow.Exists())
                continue;
            arrow.Enabled = piece.Owner.IsActive && DeservesArrow(marker, arrowsShown);
            if (arrow.Enabled)
                arrowsShown++;
        }
    }

    /// <summary>Whether a marker's arrow is on show at the screen's edge, where a tap reaches it.</summary>
    public bool IsArrowShownFor(string hotSpotId) =>
        hotSpotRadarGroup is { Alpha: > 0 }
        && radarItems.TryGetValue(hotSpotId, out var arrow)
        && arrow.Exists()
        && arrow is { Enabled: true, image.Enabled: true }
        && arrow.Owner.IsActive;

    /// <summary>
    /// With three arrows counted, an ordinary marker gets none, while an important one still does
    /// and raises the count to four.
    /// </summary>
    static bool DeservesArrow(HotSpotItem marker, int arrowsShown) =>
        !marker.IsOnScreen
        && (arrowsShown < OrdinaryArrowLimit || marker.IsHighImportanceType())
        && (
            marker.hotSpotType != HotSpotItem.HotSpotType.powerObject || HouseManager.instance.getPowerObjectsAllowed()
        );

    /// <summary>
    /// A missing manager gives null, which passes these tests and leaves the player free.
    /// </summary>
    static bool IsFree(PlayerController player) =>
        GameManager.instance.OrNull()?.IsPlayerInGame(player.playerID) != true
        && GameManager.instance.OrNull()?.GetPlayingGame() is not TreasureHunt
        && ActivityManager.instance.OrNull()?.IsPlayerInActivity(player.playerID) != true
        && string.IsNullOrEmpty(player.GetChore());
}
