/*
 * Carries out the button pressed on the hotspot panel. Offer hands the button's index to
 * HotSpotOptionHandler for an offer or to CancelFormHandler for the give-up form; both end in
 * FinishChoice, which closes the panel. Act picks the action from the hotSpotType, hotSpotId and
 * furnitureId that OpenPanel stored. The wardrobe and photo booth close this screen through
 * LeaveFor and return through ComeBack.
 */
using HotSpotType = Halvenor.HotSpotItem.HotSpotType;

namespace Halvenor;

// What follows from a choice on the hotspot panel.
public sealed partial class MyHouseGameFullScreen
{
    /// <summary>
    /// These are button positions, so they depend on the order of the options offered.
    /// TryToCancelChore lists "Cancel" first, which makes index 0 the one that gives the chore up.
    /// </summary>
    const int GiveUpOption = 0;
    const int PlayArcadeOption = 0;

    FurnitureItem? Piece => FurnitureController.instance.GetFurnitureItem(furnitureId, true);

    public void HotSpotOptionHandler(int option)
    {
        if (option == CancelOption)
            Decline();
        else
        {
            Play(hotspotSelect);
            Act(option);
        }
        FinishChoice();
    }

    /// <summary>
    /// Any index but 0 keeps the chore going, so "Continue" at index 1 goes through Decline.
    /// </summary>
    void CancelFormHandler(int option)
    {
        if (option != GiveUpOption)
            Decline();
        else
        {
            Play(hotspotSelect);
            if (IsChore)
                HouseManager.instance.CurrentHouse?.interactions?.cancelChore();
        }
        FinishChoice();
    }

    void Decline()
    {
        Play(hotspotCancel);
        ViewHouse();
    }

    void FinishChoice()
    {
        HideTouchOptions(false);
        // The click that chose must not also send the player walking.
        MovementControllerDemoLocal.localPlayerInstance.OrNull()?.CancelInput();
    }

    void Act(int option)
    {
        switch (hotSpotType)
        {
            // This guard stands first and takes all the kinds that IsChore lists, whichever option
            // was pressed.
            case var _ when IsChore:
                HouseManager.instance.StartChore(hotSpotId);
                ViewHouse();
                break;
            case HotSpotType.wardrobe:
                VisitWardrobe();
                break;
            case HotSpotType.photobooth:
                VisitPhotoBooth(isForVote: false);
                break;
            case HotSpotType.dailyQuiz:
                OnPiece<QuizMachineInteractable>()?.StartQuiz();
                break;
            case HotSpotType.surveyQuiz:
                OnPiece<QuizMachineInteractable>()?.StartSurvey();
                break;
            case HotSpotType.powerObject:
                PowerObjectPopup.instance.OrNull()?.DoShow();
                break;
            // Index 0 starts the game; any other index falls to the next case and shows the
            // scores.
            case HotSpotType.arcadeGame when option == PlayArcadeOption:
                OnPiece<ArcadeInteractable>()?.StartGame();
                break;
            case HotSpotType.arcadeGame:
                OnPiece<ArcadeInteractable>()?.ViewScores();
                break;
            case HotSpotType.radioAd:
                OnPiece<RadioInteractable>()?.PlayAudioAdNow();
                break;
            // Takes the kinds not handled above and reports the option's index to the house. House
            // rules match no case, so choosing there just closes the panel.
            case not HotSpotType.houseRules:
                ViewHouse();
                HouseManager.instance.InteractWithHotspot(hotSpotId, option);
                break;
        }
    }

    T? OnPiece<T>()
        where T : Component => Piece?.Owner.GetInChildren<T>();

    /// <summary>
    /// The walk to the wardrobe begins at once, and the character screen replaces the house half a
    /// second later. If the piece isn't found, the walk is skipped but the screen still opens.
    /// </summary>
    void VisitWardrobe()
    {
        if (Piece is { } wardrobe)
            Me?.MoveTo(wardrobe.Owner.Position, wardrobe.room, null);
        LeaveFor(() => Character.ShowCharacterScreen(ComeBack, null));
    }

    void VisitPhotoBooth(bool isForVote) =>
        LeaveFor(() =>
        {
            Character.ShowPhototbooth(isForVote, ComeBack);
            Character.alterationStation.IsPhotoBoothFromGame = true;
        });

    // Timed by the house runtime, which stays active when this screen closes.
    void LeaveFor(Action open) =>
        HouseManager.instance.After(
            0.5f,
            () =>
            {
                // False leaves the profile character unshown, since open brings up another
                // character screen straight after.
                CloseClipFullScreen(false);
                Character.UpdateViewToNewTarget(CharacterCameraStyle.Full);
                open();
            }
        );

    void ComeBack()
    {
        OpenClipFullScreen();
        Character.ResetAndHideAvatar();
    }
}
