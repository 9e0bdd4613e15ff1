namespace Halvenor.Content;

// Other players' profiles, the own house's housemates, log and clips on the profile page, the clip viewer and the
// house's charts.
sealed partial class MainScene
{
    public HouseMateProfileScreen HousemateProfile =>
        field ??= HousemateProfileView.Build(
            ProfileEditor,
            MenuAudio,
            () =>
            {
                if (HouseMateProfileScreen.instance.OrNull() is { } profile)
                    GiftingUIItem.instance.OrNull()?.ShowMenu(profile.ActiveID, profile.ActiveName);
            }
        );
    public ClipFullSizeScreen ClipViewer => field ??= ClipViewerView.Build(SpectatorChatPanel("Clip chat"), MenuAudio);
    public UIItem HouseCharts => field ??= HouseChartsView.Build();
    public HousematesUIItem HousematesPanel => field ??= HousemateLists.Panel();
    public ClipsUIItem ClipsPanel => field ??= HousemateLists.ClipsPanel();

    partial void AddProfiles()
    {
        Add(HousemateProfile);
        HousemateProfile.objectsToCounterActivate.Add(ProfileView.Cards);
        // The gifting station stands with the avatar on the profile, and a double tap there zooms in and out.
        HousemateProfile.alterationStation = GiftingStation.Station;
        // A profile opened from a watched house stands in front of the spectators' panel and the chat too.
        HousemateProfile.Owner.Add(new CanvasCover { covered = [HouseHud.Owner.Root, Watched.FullScreen.Owner] });
        Add(ClipViewer);
        Menus.Frame.CoveredBy.Add(ClipViewer.Owner);
        Add(HouseCharts);
        Add(HousematesPanel);
        Add(ClipsPanel);
        var loader = ProfilePage.housemateImageLoader;
        ProfileView.Housemates.Holding(
            HousemateLists.Compact(loader, MenuAudio, () => HousematesPanel.ShowHousematesView(loader))
        );
        ProfileView.Log.Holding(HousemateLists.Log());
        ProfileView.Clips.Parent!.Parent!.Holding(
            LinkButton("Every clip", () => ClipsPanel.ShowHomescreenClipsView()).Pinned(Alignment.TopRight, 76, 22)
        );
        var smallButtons = ProfileView.Buttons.ProfileScreenSmallButtons;
        smallButtons[ProfileScreenButtonsManager.LogBox].Owner.Holding(CountBadges.Logs());
        smallButtons[ProfileScreenButtonsManager.ClipsBox].Owner.Holding(CountBadges.Clips());
        HudTools.Holding(TileButton("Stats", Icons.Chart, () => HouseCharts.DoShow()));
    }
}
