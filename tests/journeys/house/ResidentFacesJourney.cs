/*
 * Clicks another housemate's face and checks that the profile screen opens on that player's ID,
 * with the house camera's view mode the same before and after.
 */
namespace Halvenor.Journeys;

/// <summary>A face in the chat's strip of residents opens that housemate's profile.</summary>
static class ResidentFacesJourney
{
    [Journey("resident-face-opens-profile")]
    static void AFaceOpensItsProfile()
    {
        GivenInHouse();
        // The player's own face and faces out of view are passed over, as the click needs a
        // visible target; First throws if none is left.
        var face = Scenes
            .FindAll<ProfileImageIcon>()
            .First(icon =>
                icon.Owner.Name == "Resident"
                && icon.controller is { } housemate
                && housemate != Myself
                && Sight.IsInView(icon.Owner)
            );
        var housemate = face.controller!;
        var view = HouseCameraView();
        Click(face);
        Until(() => HouseMateProfileScreen.instance.IsOpen(), what: $"{housemate.playerName}'s profile");
        Expect(HouseMateProfileScreen.instance.ActiveID == housemate.playerID, "the profile of the face clicked");
        Expect(HouseCameraView() == view, "the house camera left where it was");
        Picture("resident-face-profile");
    }

    static SimsStyleCamera.ViewMode HouseCameraView() => SimsStyleCamera.instance.GetViewMode();
}
