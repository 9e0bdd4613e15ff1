/*
 * Shows another player's profile over their avatar and handles the actions on it: paging,
 * favouriting, whispering and closing. A caller that has the whole data calls ViewHouseMate; one
 * with just an id and name calls FetchAndViewHouseMate, which requests the rest and ends there
 * too. Since replies can cross, a caller that must wait takes a ticket from Ask first and shows
 * its result only if IsLatest still accepts it. ViewHouseMate empties the old lists, fills the
 * pages and sets ActiveID, which the favourite and whisper actions use. Close runs the caller's
 * callback and empties the lists again.
 */
namespace Halvenor;

/// <summary>
/// Another player's profile, with their avatar behind it: answers and links, badges, quiz results, pictures, statistics
/// and the houses they lived in. Its fills also build the player's own pages in the dressing room.
/// </summary>
public sealed partial class HouseMateProfileScreen : UIItem
{
    const float FavouriteBounceSeconds = 1;
    public static HouseMateProfileScreen instance = null!;

    public required ProfileImageIcon housemateImageIcon;
    public required Label housemateName;
    public required Label housemateStatus;
    public required Label housemateCountryName;
    public required Image flagImage;
    public required Label followingCountHousemate;
    public required Label followersCountHousemate;
    public SceneObject? profileVerifiedHousemate;
    public SceneObject? profileAlumHousemate;
    public required SceneObject favouriteMark;
    public Button? giftButton;

    /// <summary>Holds <see cref="housemateStatus"/>, and is shown only while there is a standing to show.</summary>
    public SceneObject? statusChip;

    /// <summary>Shown for a housemate of the player's own house, who can be sent a whisper from here.</summary>
    public SceneObject? whisperButton;

    /// <summary>Shown in its place for everyone else, whom this build has no way to message.</summary>
    public SceneObject? messageButton;
    public required SceneObject OtherHousemateOverlayObject;
    public AvatarAlterationStation? alterationStation;

    public ProfileImageIcon? housemateImageIconMe;
    public Label? housemateNameMe;
    public Image? flagImageMe;
    public SceneObject? profileVerifiedMe;
    public SceneObject? profileAlumMe;

    /// <summary>
    /// Paired by index with ProfileButtonImages: ShowProfileScreen(2) shows the third screen and
    /// paints the third button as selected.
    /// </summary>
    public List<UIItem> ProfileScreens = [];
    public List<Image> ProfileButtonImages = [];
    public Sprite? ProfileButtonSpriteSelected;
    public Sprite? ProfileButtonSpriteDeselected;
    public Color? ProfileButtonColorSelected;
    public Color? ProfileButtonColorDeselected;
    public Color ProfileButtonTextSelected = new(0.5f, 0.5f, 0.5f, 1);
    public Color ProfileButtonTextDeselected = Color.White;
    public AudioController? audioController;
    public AudioClip? clickClip;
    public required SceneObject RightHandSideLists;

    public required ScrollView profileScroll;
    public required ScrollView statsScroll;
    public required ScrollView historyScroll;
    public required ScrollView quizResultsScroll;
    public required ScrollView galleryScroll;

    public required SceneObject quizDataContainer;
    public ProfileEditUIItem? editorUI;

    /// <summary>
    /// Run by Close unless it is told to ignore it. ViewHouseMate replaces it without running the
    /// one before.
    /// </summary>
    public Action? onCloseAction;
    public bool isFavourited;
    /// <summary>
    /// Starts at negative infinity so that the first tap passes the wait in MarkAsFavourite however
    /// early it comes.
    /// </summary>
    public float lastTimeFav_bounceTimer = float.NegativeInfinity;
    public CanvasGroup canvasGroup = null!;

    /// <summary>
    /// Empty until the first profile is shown. CountFollows compares it with the id it asked about,
    /// so a late count for another player is dropped.
    /// </summary>
    public string ActiveID { get; private set; } = "";
    public string ActiveName { get; private set; } = "";

    /// <summary>Counts the profiles asked for, so that only the one asked for last is shown when replies cross.</summary>
    int asked;

    /// <summary>A ticket for a profile about to be fetched; a later ticket or a profile shown meanwhile voids it.</summary>
    public int Ask() => ++asked;

    /// <summary>
    /// If one row takes ticket 4 and another then takes 5, ticket 4 is refused from then on,
    /// whichever reply comes first.
    /// </summary>
    public bool IsLatest(int ticket) => ticket == asked;

    static DataManager Local => DataManager.instance;
    static CharacterSetupController Character => CharacterSetupController.instance;

    /// <summary>
    /// Fetches a player's profile, record and the name of their house, then shows them. Screens that hold only a
    /// player's id and name come this way.
    /// </summary>
    public void FetchAndViewHouseMate(string name, string id, string status, Action? callback)
    {
        // The ticket is taken before the first request and looked at only in View, after the last.
        // The requests run one after another, as the house to ask for is known only from the
        // player's record.
        var (hr, ticket) = (Client.instance.HR, Ask());
        hr.GetProfile(
            id,
            profile =>
                hr.GetPlayerById(
                    id,
                    player =>
                    {
                        // A player without a house has no name to look up, so the house request is
                        // skipped.
                        if (string.IsNullOrEmpty(player.houseId))
                            View(profile, player);
                        else
                            Client.instance.RE.GetHouse(
                                player.houseId,
                                house =>
                                {
                                    player.houseName = house.name;
                                    View(profile, player);
                                },
                                Unavailable
                            );
                    },
                    Unavailable
                ),
            Unavailable
        );

        void View(Profile profile, Player player)
        {
            if (IsLatest(ticket))
                ViewHouseMate(name, id, player.characterString, profile, status, player, callback, false);
        }
    }

    // The tap that asked for it would otherwise seem to do nothing.
    internal static void Unavailable(string error)
    {
        HVLogger.DebugWarning($"A profile could not be fetched: {error}");
        Dialogs.Show("Profile unavailable", "Something went wrong. Please try again in a moment.");
    }

    public void ViewHouseMate(
        string name,
        string id,
        string? characterString,
        Profile profile,
        string status,
        Player player,
        Action? callback,
        bool toGifting
    )
    {
        // The number is not kept: raising the count is enough to void a fetch still on its way.
        // With ticket 7 pending, this makes the count 8, and the late reply can't replace the
        // profile shown now.
        Ask();
        HouseInfoUIItem.instance.OrNull()?.DoHide();
        // A menu open on something in the house would stand over the profile.
        if (UIInteractionLayer.instance.OrNull() is { } menu && menu.IsOpen())
            menu.ForceCancel();
        (onCloseAction, ActiveID, ActiveName) = (callback, id, name);
        // Comes before the fills below, which would otherwise add to the last player's rows. The
        // gallery is not among the lists emptied here; FillUpGallery empties its own.
        ClearData();
        ShowProfileScreen(0);
        profileScroll.Position = new(0, 1);
        followingCountHousemate.Text = player.following.ToString();
        followersCountHousemate.Text = player.followers.ToString();
        FillUpProfile(
            name,
            profile,
            status,
            profileScroll.Content.Owner,
            player.houseName,
            player.houseId,
            player.tier,
            null,
            player.alumni,
            player.verified,
            player.images,
            null
        );
        // The player's own id leads to their avatar screen instead. The steps below, from the
        // overlay to the gallery, are for others and are skipped.
        if (id == Local.GetPlayerID())
        {
            OpenOwnCharacter();
            return;
        }

        OtherHousemateOverlayObject.SetActive(true);
        Character.ShowCharacterScreen(asBackdrop: true, null);
        MouseOrbit.Instance.OrNull()?.UpdateViewToNewTarget(CharacterCameraStyle.HeadOpponent, instant: true);
        // OnCreate leaves the owner inactive, so it is switched on before the show begins.
        Owner.SetActive(true);
        DoShow();
        Character.ChangeAndShowAvatar(characterString);

        housemateImageIcon.Clear();
        housemateImageIcon.Setup(id, name, player.tier, player.images, player.verified, player.alumni);
        housemateCountryName.Text = CountryOf(profile) ?? "";
        housemateName.Text = name;
        housemateStatus.Text = status;
        // An empty status, as for a player with no standing in a show, hides the chip instead of
        // leaving it blank.
        statusChip?.SetActive(status != "");
        // Without a house listing to ask, the player counts as no favourite, and the next tap on
        // the mark would send a request to add them.
        isFavourited = HouseListing.instance.OrNull()?.IsThisPlayerAFavorite(id) ?? false;
        favouriteMark.SetActive(isFavourited);
        // True only for someone in the current live house who has not been evicted. An evicted
        // housemate, or a player met while no live house is open, gets the message button, so the
        // two buttons are never switched on together.
        var isHousemate =
            HouseManager.instance.currentHouse is LiveHouse { housemates: var housemates }
            && housemates.TryGetValue(id, out var housemate)
            && !housemate.evicted;
        whisperButton?.SetActive(isHousemate);
        messageButton?.SetActive(!isHousemate);

        FillUpBadges(id, BadgeList, null);
        FillUpCycleAndStats(
            profile,
            player.houseId ?? "",
            historyScroll.Content.Owner,
            HouseNameText,
            statsScroll.Content.Owner,
            player
        );
        FillUpQuizResults(id, quizResultsScroll.Content.Owner, name, null);
        FillUpGallery(profile, galleryScroll.Content.Owner);
        ChangeStatsTab(0);
        // Left to the end, so that the gift button is clicked with this player's id, name and
        // pages already in place.
        if (toGifting)
            giftButton?.Click();
    }

    public void Close() => Close(ignoreCallback: false);

    /// <summary>
    /// The callback runs first, while the overlay and the lists are still there. Passing true
    /// closes the profile without sending the player back to where they came from.
    /// </summary>
    public void Close(bool ignoreCallback)
    {
        if (!ignoreCallback)
            onCloseAction?.Invoke();
        OtherHousemateOverlayObject.SetActive(false);
        DoHide();
        ClearData();
        // The camera returns to the play screen's framing only if that profile item is there,
        // active and enabled; otherwise it is left as the callback set it.
        if (ProfileUIItem.instance.OrNull() is { Owner.IsActive: true, Enabled: true })
            MouseOrbit.Instance.OrNull()?.UpdateViewToNewTarget(CharacterCameraStyle.LockedFullLeftPlayScreen, true);
    }

    /// <summary>
    /// Shows one page and hides the rest; an index outside the list hides them all. The click sound
    /// plays on each call, so also when ViewHouseMate opens page 0.
    /// </summary>
    public void ShowProfileScreen(int index)
    {
        for (var i = 0; i < ProfileScreens.Count; i++)
            if (i == index)
                ProfileScreens[i].DoShow();
            else
                ProfileScreens[i].DoHide();
        // Stops at the shorter list: with six screens and four buttons, buttons 0 to 3 are painted
        // and the last two screens have none.
        for (var i = 0; i < ProfileScreens.Count && i < ProfileButtonImages.Count; i++)
        {
            var (button, isSelected) = (ProfileButtonImages[i], i == index);
            // A sprite or colour that was not set leaves the button's own in place. The tints for
            // icon and label have defaults, so they are applied each time.
            if ((isSelected ? ProfileButtonSpriteSelected : ProfileButtonSpriteDeselected) is { } sprite)
                button.Sprite = sprite;
            if ((isSelected ? ProfileButtonColorSelected : ProfileButtonColorDeselected) is { } fill)
                button.Color = fill;
            var tint = isSelected ? ProfileButtonTextSelected : ProfileButtonTextDeselected;
            button.Owner.DepthFirst("Icon")?.Get<Image>()?.Color = tint;
            button.Owner.GetInChildren<Label>()?.Color = tint;
        }
        audioController?.PlaySFX(clickClip, false, 1, false);
    }

    /// <summary>
    /// The index counts the children themselves, with or without a UIItem. If the second of three
    /// has none, index 2 still means the third, and the second is left as it is.
    /// </summary>
    public void ChangeStatsTab(int index)
    {
        var children = RightHandSideLists.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Get<UIItem>() is { } list)
                if (i == index)
                    list.DoShow();
                else
                    list.DoHide();
    }

    public void MarkAsFavourite()
    {
        // Drops taps within a second of the last accepted one. After a tap at 10.0, one at 10.6 is
        // dropped and one at 11.0 passes; a dropped tap does not restart the wait.
        if (Time.Elapsed - lastTimeFav_bounceTimer < FavouriteBounceSeconds)
            return;
        lastTimeFav_bounceTimer = Time.Elapsed;
        var hr = Client.instance.HR;
        if (isFavourited)
            hr.UnmarkFavouritePlayer(ActiveID, _ => Favourited(false));
        else
            hr.MarkFavouritePlayer(ActiveID, ActiveName, _ => Favourited(true));

        // Runs on the reply, so the mark changes once the request has been answered and not on the
        // tap itself.
        void Favourited(bool isOn)
        {
            favouriteMark.SetActive(isOn);
            isFavourited = isOn;
            // The counts are read afresh from the player's record instead of being raised or
            // lowered by one here.
            CountFollows(ActiveID);
            // ViewHouseMate asks the house listing whether a player is a favourite, so the listing
            // is handed the new list after each change.
            hr.ListFavouritePlayers(null, page => HouseListing.instance.OrNull()?.SetFavPlayers([.. page]));
        }
    }

    public void ResetCharacterPosition()
    {
        OtherHousemateOverlayObject.SetActive(true);
        MouseOrbit.Instance.OrNull()?.UpdateViewToNewTarget(CharacterCameraStyle.HeadOpponent, instant: false);
    }

    public void Whisper() => WhisperUIItem.instance.OpenWhisperUI(ActiveID, ActiveName);

    public void HideOtherHousemateButton() => OtherHousemateOverlayObject.SetActive(false);

    public static void ShowNotAvailableMessage() =>
        Dialogs.Show("Not Available in DEMO", "This section is not available in this demo", new DialogButton("OK"));

    public bool IsOpen() => Owner.IsActive;

    public void ClearData()
    {
        // These parts are found by name and hidden, not destroyed. Three children mean a search
        // for Data_0 to Data_2, and a name that is not found is passed over.
        for (var i = 0; i < quizDataContainer.Children.Count; i++)
            quizDataContainer.DepthFirst("Data_" + i)?.SetActive(false);
        // Rows in these lists are made anew for each profile, so they are destroyed. Counting down
        // keeps the indexes still to come valid if a child leaves the list at once.
        foreach (
            var list in (ReadOnlySpan<SceneObject>)
                [BadgeList, statsScroll.Content.Owner, historyScroll.Content.Owner, quizResultsScroll.Content.Owner]
        )
            for (var i = list.Children.Count - 1; i >= 0; i--)
                list.Children[i].Destroy();
    }

    protected override void OnCreate()
    {
        // The other screens reach this one through the static instance, so it has to be created
        // before any of them opens a profile.
        instance = this;
        canvasGroup = group;
        base.OnCreate();
        Owner.SetActive(false);
    }

    /// <summary>
    /// Leaves the house clip's full screen for the player's own avatar. The callback undoes this on
    /// the way back: it reopens the clip and hides the avatar.
    /// </summary>
    void OpenOwnCharacter()
    {
        MyHouseGameFullScreen.instance.OrNull()?.CloseClipFullScreen(false);
        Character.UpdateViewToNewTarget(CharacterCameraStyle.Full);
        Character.ShowCharacterScreen(
            () =>
            {
                MyHouseGameFullScreen.instance.OrNull()?.OpenClipFullScreen();
                Character.ResetAndHideAvatar();
            },
            null
        );
    }
}
