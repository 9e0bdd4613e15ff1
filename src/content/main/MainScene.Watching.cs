/*
 * Sets up watching other houses: the listing, the house popup and the watched house's screens. The
 * full screen is also listed among what covers the menu frame.
 */
namespace Halvenor.Content;

sealed partial class MainScene
{
    public HouseListing Listing => field ??= ListingViews.Listing(WatchPage, HouseInfo.group);
    public HouseInfoUIItem HouseInfo =>
        field ??= HouseInfoView.Popup(MenuAudio, loader => HousematesPanel.ShowHousematesView(loader));
    public WatchedHouseView Watched => field ??= new(SpectatorChatPanel("Watched house chat"), MenuAudio, PublicVote);

    partial void AddWatching()
    {
        // Reading the property builds the listing onto the watch page, so it needs no root of its
        // own.
        _ = Listing;
        Add(HouseInfo.Owner, Watched.Screen.Owner, Watched.FullScreen.Owner, Watched.WayBack);
        HouseRuntime.otherHouseScreen = Watched.Screen;
        Menus.Frame.CoveredBy.Add(Watched.FullScreen.Owner);
    }
}
