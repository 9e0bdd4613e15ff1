/*
 * Shows a player from whichever source is at hand and fills in the rest as it arrives. The Setup
 * overloads bind the icon, and OnUpdate then polls the loader and HouseManager for the portrait,
 * flag, marks and live housemate. Once that housemate is found, the icon listens to its online
 * events, which ClearUp must end before the icon is bound to another or destroyed.
 */
namespace Halvenor;

/// <summary>
/// One player's portrait, name and marks. It is bound to a player record, to a housemate's summary or to a live
/// housemate, and moves on to the live housemate by itself as soon as the house has one.
/// </summary>
public sealed partial class ProfileImageIcon : Component
{
    public required Image playerImage;
    public Image? profileImage;
    public Image? profileImage2;
    public Label? textName;
    public Label? textName2;
    public Image? flagImage;
    public Image? tierImage;
    public Sprite[] tierSprites = [];
    public Label? tierNumber;
    public SceneObject? verifiedImage;
    public SceneObject? alumniImage;
    public SceneObject? highlighter;

    public PlayerController? controller;
    public string? playerId;
    public HousemateImageLoader? housemateImageLoader;

    /// <summary>Kept here for the icon's owner.</summary>
    public Player? PlayerData;

    /// <summary>
    /// Set while this icon's handlers are attached to the housemate's events, and null otherwise.
    /// ClearUp relies on it to detach them.
    /// </summary>
    Housemate? followed;

    // A housemate's summary carries no tier or marks: they come with the player's record, which the loader fetches.
    bool marksAwaited;

    public void Setup(
        string playerId,
        string playerName,
        int tier,
        IReadOnlyDictionary<string, string> images,
        bool verified,
        bool alumni
    )
    {
        this.playerId = playerId;
        marksAwaited = false;
        ShowMarks(tier, verified, alumni);
        ShowName(playerName);
        if (images.TryGetValue("portrait", out var imageId))
            HouseManager.instance.StartRoutine(
                Client.instance.S3.getPlayerImage(playerId, "portrait", imageId, Arrived)
            );
        offlineImage?.Owner.SetActive(true);

        void Arrived(Bitmap? picture)
        {
            // The icon may have been bound to another player during the download, so a picture
            // that comes late for the earlier id is dropped.
            if (picture is not null && this.Exists() && this.playerId == playerId)
                ShowProfileImages(new(picture));
        }
    }

    /// <summary>
    /// Clear a reused icon first, as Seat does: a housemate still followed from before could keep
    /// the summary's standing from being drawn.
    /// </summary>
    public void Setup(string playerId, HousemateSummary summary, HousemateImageLoader? loader)
    {
        (this.playerId, housemateImageLoader) = (playerId, loader);
        marksAwaited = true;
        // Comes before the standing because it may bind the live housemate, whose status is then
        // already drawn and newer than the summary's.
        TryToGetPlayerController();
        ShowName(summary.name);
        if (followed is null)
            ShowStanding(
                isOnline: false,
                summary.won,
                summary.evicted,
                summary.nominated,
                summary.headOfHouse,
                alone: false
            );
    }

    /// <summary>
    /// Leaves playerId as it was. An icon bound in no other way has none, so OnUpdate skips the
    /// lookup and the flag for it.
    /// </summary>
    public void Setup(PlayerController controller, HousemateImageLoader? loader)
    {
        // Detaches first, so that binding the same housemate twice does not attach the handlers
        // twice.
        ClearUp();
        Owner.SetActive(true);
        this.controller = controller;
        ShowName(controller.playerName);
        if (controller.playerProfilePict is { } portrait)
            ShowPortrait(portrait);

        followed = controller.houseMate;
        if (followed is null)
            return;
        followed.onIsOnline += onIsOnline;
        followed.onIsOffline += onIsOffline;
        // The events tell of changes from here on, so the present state is drawn once by hand.
        ShowStatus(followed.isOnline);
    }

    public void TryToGetPlayerController()
    {
        // The loader's picture fills an empty portrait but does not replace one already shown,
        // which may be the live housemate's.
        if (playerImage.Sprite is null && housemateImageLoader.OrNull()?.GetHousematePic(playerId) is { } portrait)
            ShowPortrait(portrait);

        var house = HouseManager.instance;
        if (playerId is null || !house.Exists() || !house.IsHouse3DReady())
            return;
        // A housemate without a picture yet is not bound here; OnUpdate tries again on later
        // frames.
        if (house.GetPlayerForID(playerId).OrNull() is { playerProfilePict: not null } housemate)
            Setup(housemate, housemateImageLoader);
    }

    public void Clear()
    {
        marksAwaited = false;
        ClearUp();
        (playerId, controller) = (null, null);
        ShowPortrait(null);
        textName2?.Text = "";
    }

    /// <summary>Stops following the housemate's comings and goings.</summary>
    public void ClearUp()
    {
        followed?.onIsOnline -= onIsOnline;
        followed?.onIsOffline -= onIsOffline;
        followed = null;
    }

    public string? GetProfileID() => controller.OrNull()?.playerID;

    public void RemoveAndDestroy() => Owner.Destroy();

    protected override void OnEnable()
    {
        // Images without a sprite are hidden until Show gives them one.
        foreach (var image in (ReadOnlySpan<Image?>)[playerImage, profileImage, profileImage2])
            if (image is { Sprite: null })
                image.Owner.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (playerId is not null)
        {
            // The lookup repeats until the live housemate is bound and playerImage shows its
            // picture, and starts again if that picture changes.
            if (
                !controller.Exists()
                || playerImage.Sprite is null
                || playerImage.Sprite != controller.playerProfilePict
            )
                TryToGetPlayerController();
            ShowFlag();
        }
        // Compares with the image that ShowProfileImages fills, so a new picture is also noticed
        // on an icon without a playerId.
        if (controller.OrNull()?.playerProfilePict is { } portrait && portrait != (profileImage ?? playerImage).Sprite)
            ShowPortrait(portrait);
        ShowLastOnline();
        ShowMarksOnceKnown();
    }

    protected override void OnDestroy()
    {
        // An icon that follows no one has no handlers to detach.
        if (followed is null)
            return;
        ClearUp();
        Owner.SetActive(false);
    }

    void ShowMarks(int tier, bool verified, bool alumni)
    {
        verifiedImage?.SetActive(verified);
        alumniImage?.SetActive(alumni);
        // With 5 sprites, tiers 0 to 4 have a picture. Tier 7 leaves the sprite already there, or
        // hides the image if there is none; the number shows either way.
        var hasTier = tier >= 0 && tier < tierSprites.Length;
        if (hasTier)
            tierImage?.Sprite = tierSprites[tier];
        tierImage?.Owner.SetActive(hasTier || tierImage.Sprite is not null);
        tierNumber?.Text = tier.ToString();
    }

    void ShowMarksOnceKnown()
    {
        if (!marksAwaited || housemateImageLoader.OrNull()?.GetPlayer(playerId) is not { } player)
            return;
        // Dropped once the record is there, so the marks are set once for each binding to a
        // summary.
        marksAwaited = false;
        ShowMarks(player.tier, player.verified, player.alumni);
    }

    static void Show(Image? image, Sprite? sprite)
    {
        image?.Sprite = sprite;
        image?.Owner.SetActive(sprite is not null);
    }

    void ShowName(string name)
    {
        textName?.Text = name;
        // A label that reads markup gets the name as literal text, or characters in it could be
        // taken for tags.
        textName2?.Text = textName2.UsesMarkup ? Markup.Literal(name) : name;
    }

    void ShowPortrait(Sprite? portrait)
    {
        Show(playerImage, portrait);
        ShowProfileImages(portrait);
    }

    void ShowProfileImages(Sprite? portrait)
    {
        // Without a profileImage, playerImage takes the portrait in its place.
        Show(profileImage ?? playerImage, portrait);
        Show(profileImage2, portrait);
    }

    void ShowFlag()
    {
        // Looks for a flag while the image is empty and the profile has arrived. A player who gave
        // no country, or NoCountry, keeps it empty.
        if (flagImage is not { Sprite: null } || housemateImageLoader.OrNull()?.GetProfile(playerId) is not { } profile)
            return;
        var country = profile.quizAnswers.Find(static answer => answer.type == "Country")?.answer ?? Flags.NoCountry;
        if (country != Flags.NoCountry)
            Show(flagImage, Flags.Of(country));
    }
}
