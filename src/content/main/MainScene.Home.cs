/*
 * Makes the house tab, the profile page, the house's interface and their popups, and ties them to
 * the rest of the scene. The properties build each screen on first use, so they can refer to one
 * another in any order. AddHome then adds the roots, registers the tabs with the bottom bar, and
 * passes the shared answer editor, chat and report forms to the screens that use them.
 */
namespace Halvenor.Content;

sealed partial class MainScene
{
    public MyHouseScreen HouseTab => field ??= new SceneObject("House tab").Add(new MyHouseScreen());
    public AccountPopups AccountPopups => field ??= new();
    public ProfileEditUIItem ProfileEditor => field ??= HomePopups.AnswerEditor();

    public ProfilePageView ProfileView =>
        field ??= new(AccountPopups, new(Settings, () => FreeEntry.DoShow(), EditAnswer), MenuAudio);
    public ProfileUIItem ProfilePage => ProfileView.Screen;

    public HouseHudView HudView => field ??= new(() => Settings.DoShow(), MenuAudio);
    public MyHouseGameFullScreen HouseHud => HudView.Screen;
    public SceneObject HudTools => HudView.Tools;

    /// <summary>
    /// Needs the profile's cards, while the profile view needs a way to open this form. The view
    /// takes a lambda that reads FreeEntry only when called, which keeps the two from building each
    /// other without end.
    /// </summary>
    HouseApplication FreeEntry => field ??= HomePopups.Application(ProfileView.Cards);

    partial void AddHome()
    {
        // Kept in PlayerState for other code to open, and in a local so that it can be added
        // below.
        var rules = PlayerState.HouseRulesPopup = HomePopups.HouseRules();
        Add(HouseTab.Owner, ProfileView.Backgrounds, ProfilePage.Owner, HouseHud.Owner, HudView.SharePopupRoot);
        Add([ProfileEditor.Owner, FreeEntry.Owner, rules.Owner, .. AccountPopups.Roots]);

        Menus.Bar.screens[BottomBarUI.HouseTab] = HouseTab.Owner;
        Menus.Bar.screens[BottomBarUI.ProfileTab] = ProfilePage.Owner;
        Menus.Frame.CoveredBy.Add(HouseHud.Owner);
        AccountPopups.HandTo(Menus.Bar);
        HouseRuntime.myHouseScreen = HouseTab;

        // The guide and the answers panel share one editor, the same one that EditAnswer opens
        // from the profile.
        Character.Guide.profileEditUIItem = Character.Panel.Answers.Editor = ProfileEditor;
        CharacterStage.Orbit.myCharacterButton = ProfileView.EditLookButton;
        ProfileEditor.alterationStation = Character.Panel.Station;

        HouseHud.rect.Owner.Holding(OwnChat.Root);
        (HouseHud.chatView, HouseHud.chatView2) = (OwnChat.Landscape, OwnChat.Portrait);
        ProfileView.AccountRows.Holding(
            ProfilePageView.AccountRow("Report a player", Icons.Flag, () => Report.Open(), Theme.Sky),
            ProfilePageView.AccountRow("My reports", Icons.Document, () => ReportList.Open(), Theme.Sky)
        );
    }

    /// <summary>
    /// Does nothing while there is no player profile.
    /// </summary>
    void EditAnswer(string title)
    {
        if (PlayerState.getProfile() is { } profile)
            ProfileEditor.Open(profile, title);
    }
}
