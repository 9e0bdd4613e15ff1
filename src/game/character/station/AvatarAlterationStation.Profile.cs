/*
 * Opens the profile subsections: OpenProfilePage picks the page by its alteration type and has it
 * filled from the stored profile or from data requested by player id. Stats, history and answers
 * are shown at once. Quiz results, badges and the gallery wait for a callback, which goes through
 * Reveal to check that the page is still open.
 */
namespace Halvenor;

// The player's own profile, whose pages the housemate profile screen fills.
public sealed partial class AvatarAlterationStation
{
    public ScrollView? profileScrollOther;
    public ScrollView? profileScrollProfile;
    public ScrollView? galleryScroll;
    public Label? HouseNameText;

    /// <summary>Fills the page of answers.</summary>
    public Action<Profile>? ShowAnswers;

    /// <summary>
    /// Null when there is no such screen; the callers then skip the filling.
    /// </summary>
    static HouseMateProfileScreen? Filler => HouseMateProfileScreen.instance.OrNull();

    public void SetupPersonalityInfo(Profile profile)
    {
        // Stored first, so that a later OpenProfilePage reads this same profile.
        Settings.SetProfile(profile);
        FillAnswers(profile);
    }

    void OpenProfilePage(AlterationType page)
    {
        if (
            profileScrollOther is null
            || Settings.getProfile() is not { } profile
            || Settings.myPlayer is not { } player
        )
            return;
        // Stats, quiz, achievements and history share this one content object.
        var (data, content) = (DataManager.instance, profileScrollOther.Content.Owner);
        switch (page)
        {
            case AlterationType.personality_info when profileScrollProfile is not null:
                ShowFromTop(profileScrollProfile);
                FillAnswers(profile);
                break;
            case AlterationType.personality_stats:
                // History calls the same method, but passes the content third, with the house name
                // label, instead of fifth.
                Filler?.FillUpCycleAndStats(profile, data.GetHouseId(), null, null, content, player);
                ShowFromTop(profileScrollOther);
                break;
            case AlterationType.personality_quiz:
                Filler?.FillUpQuizResults(
                    data.GetPlayerID(),
                    content,
                    player.name,
                    () => Reveal(page, profileScrollOther)
                );
                break;
            case AlterationType.personality_achievements:
                Filler?.FillUpBadges(data.GetPlayerID(), content, () => Reveal(page, profileScrollOther));
                break;
            case AlterationType.gallery:
                // Asks for the profile afresh instead of using the stored one; FillGallery runs
                // with the reply.
                Client.instance.HR.GetProfile(data.GetPlayerID(), FillGallery);
                break;
            case AlterationType.history:
                ShowFromTop(profileScrollOther);
                Filler?.FillUpCycleAndStats(profile, data.GetHouseId(), content, HouseNameText, null, player);
                break;
        }
    }

    void FillAnswers(Profile profile) => ShowAnswers?.Invoke(profile);

    void FillGallery(Profile profile)
    {
        // Shown before it is filled, unlike the quiz and badges, so a late reply fills nothing.
        if (Reveal(AlterationType.gallery, galleryScroll))
            Filler?.FillUpGallery(profile, galleryScroll?.Content.Owner);
    }

    /// <summary>Shows a page that has been filled, unless the player has moved on meanwhile.</summary>
    bool Reveal(AlterationType page, ScrollView? list)
    {
        // If the player goes from the quiz to the stats before the reply, the open type is
        // personality_stats and the quiz is refused. Back at the menu currentSubSection is null,
        // which matches no page.
        if (currentSubSection?.alterationType != page || list is null)
            return false;
        ShowFromTop(list);
        return true;
    }
}
